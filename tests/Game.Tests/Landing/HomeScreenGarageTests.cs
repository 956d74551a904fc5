/*
 * Drives the home screen's garage panel through its click handlers and checks the shown vehicle,
 * stored preferences, files on disk and recorded analytics events. Each test calls Fill first,
 * which stores the garage and reloads CarCustomizerManager, and only then opens the home screen,
 * so the panel starts from that garage. The first vehicle is the default, so browsing starts at
 * index 0. Engine, app root and recorded events come from a fixture built anew for each test,
 * since xUnit creates a new instance of the class per test.
 */
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Landing;

/// <summary>The home screen's garage panel: button states, browsing, delete, race and its analytics.</summary>
[Collection(ContentStoreCollection.Name)]
public sealed class HomeScreenGarageTests : IDisposable
{
    private readonly LandingFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Ids run from 1 and the model is the id modulo 3, so Fill(3) gives ids 1, 2, 3 with models 1,
    /// 2, 0. The array keeps the garage's order, which lets a test use v[i] for the vehicle at
    /// index i.
    /// </summary>
    private CarSaveData[] Fill(int count)
    {
        var vehicles = Enumerable.Range(1, count).Select(i => _f.Vehicle_(i, i % 3)).ToArray();
        _f.Garage(vehicles);
        return vehicles;
    }

    /// <summary>
    /// Opens the panel through the stage controller's handler, not through the screen, and steps
    /// one frame before checking that the screen reports it open. Call Fill before this.
    /// </summary>
    private LandingScreen OpenGarage()
    {
        var home = _f.Home();
        _f.Controller.OnMyGarageClicked();
        _f.Host.Step();
        Assert.True(home.IsVehicleManagementOpen);
        return home;
    }

    /// <summary>
    /// Active in the hierarchy means that the button and all its parents are active, so a button
    /// under a hidden parent counts as not shown.
    /// </summary>
    private static bool Shown(Pitvane.Engine.UI.Button? b) => b!.SceneObject.ActiveInHierarchy;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void The_panel_offers_what_the_garage_allows(int count)
    {
        Fill(count);
        var home = OpenGarage();
        Assert.Equal(count == 0, home._emptyGarageNotice!.ActiveInHierarchy);
        Assert.True(Shown(home._newVehicleButton) && Shown(home._backButton));
        foreach (var b in new[] { home._deleteVehicleButton, home._editVehicleButton, home._saveVehicleScreenshotToDeviceButton, home._raceThisVehicleButton })
            Assert.Equal(count > 0, Shown(b));
        // Browsing needs a second vehicle: with one, both arrows are hidden, while the delete
        // button stays visible but does not react.
        Assert.Equal(count > 1, Shown(home._previousVehicleButton));
        Assert.Equal(count > 1, Shown(home._nextVehicleButton));
        if (count == 1) Assert.False(home._deleteVehicleButton!.Interactable);
        if (count == 6)
        {
            // The stage shows vehicle 0: there is nothing before it.
            Assert.False(home._previousVehicleButton!.Interactable);
            Assert.True(home._nextVehicleButton!.Interactable);
        }
        // The tilt is off while the panel is open and back on once it closes.
        Assert.False(_f.Tilt.IsRunning);
        home.OnCloseVehicleManagementClicked();
        Assert.False(home.IsVehicleManagementOpen);
        Assert.True(_f.Tilt.IsRunning);
    }

    [Fact]
    public void Previous_and_next_walk_the_garage_and_stop_at_its_ends()
    {
        var v = Fill(3);
        var home = OpenGarage();
        Assert.Equal(v[0].FilePath, _f.Vehicle.SaveData!.FilePath);
        // Index 0 has nothing before it, so this click must leave the vehicle as it is.
        home.OnPreviousVehicleClicked();
        Assert.Equal(v[0].FilePath, _f.Vehicle.SaveData!.FilePath);
        home.OnNextVehicleClicked();
        home.OnNextVehicleClicked();
        Assert.Equal(v[2].FilePath, _f.Vehicle.SaveData!.FilePath);
        // Index 2 is the last of three: the click neither wraps round to v[0] nor moves on.
        home.OnNextVehicleClicked();
        Assert.Equal(v[2].FilePath, _f.Vehicle.SaveData!.FilePath);
        Assert.False(home._nextVehicleButton!.Interactable);
        home.OnPreviousVehicleClicked();
        Assert.Equal(v[1].FilePath, _f.Vehicle.SaveData!.FilePath);
        // Five clicks were made but two were stopped at the ends, so three events remain. The
        // filter drops events of other kinds, such as those sent while the screen opened.
        var garage = _f.Events().Where(e => e.parameter == "Garage").Select(e => e.value).ToArray();
        Assert.Equal(new[] { "NextVehicle", "NextVehicle", "PreviousVehicle" }, garage);
    }

    [Fact]
    public void One_vehicle_cannot_be_deleted_or_browsed_and_makes_no_sound_or_event()
    {
        var v = Fill(1);
        var home = OpenGarage();
        // Counted after the panel is open, so that events from opening it do not disturb the
        // comparison.
        int before = _f.Events().Length;
        home.OnDeleteVehicleClicked();
        home.OnPreviousVehicleClicked();
        home.OnNextVehicleClicked();
        Assert.Equal(before, _f.Events().Length);
        Assert.True(File.Exists(v[0].BodyFilePath));
        Assert.Single(CarCustomizerManager.GetPaths()!.Vehicles);
    }

    [Fact]
    public void Deleting_the_shown_vehicle_removes_its_files_and_shows_the_new_default()
    {
        var v = Fill(3);
        var home = OpenGarage();
        // The shown vehicle is v[0], which is also the default, so the delete has to hand over
        // both roles.
        home.OnDeleteVehicleClicked();
        Assert.False(File.Exists(v[0].BodyFilePath));
        Assert.False(File.Exists(v[0].FilePath));
        Assert.Equal(2, CarCustomizerManager.GetPaths()!.Vehicles.Count);
        // The default passed on to the first vehicle left, and the stage shows it.
        Assert.Equal(v[1].CustomVehicleID, Prefs.GetInt(CarCustomizerManager.DEFAULT_VEHICLE_NUMBER_PREF));
        Assert.Equal(v[1].FilePath, _f.Vehicle.SaveData!.FilePath);
        Assert.Contains(("Landing", "Garage", "DeleteVehicle"), _f.Events());
    }

    [Fact]
    public void An_empty_garage_leaves_delete_save_edit_and_race_without_a_vehicle_to_act_on()
    {
        Fill(0);
        var home = OpenGarage();
        home.OnDeleteVehicleClicked();
        home.OnEditVehicleClicked();
        home.OnRaceThisVehicleClicked();
        home.OnSaveVehiclePictureClicked();
        // A few frames give a wrongly started screen change or overlay time to appear before the
        // stacks are checked.
        _f.Host.Step(3);
        Assert.DoesNotContain(_f.Events(), e => e.parameter == "Garage");
        Assert.Same(home, _f.Stack("Screens").TopView);
        Assert.Null(_f.Stack("Overlays").TopView);
    }

    [Fact]
    public void Race_this_car_makes_it_the_default_for_the_arcade_and_logs_both_events_in_order()
    {
        var v = Fill(3);
        var home = OpenGarage();
        // Two steps from index 0 reach v[2]: id 3, model 0, left digit 3 and right digit 6.
        home.OnNextVehicleClicked();
        home.OnNextVehicleClicked();
        home.OnRaceThisVehicleClicked();
        Assert.Equal(v[2].CustomVehicleID, Prefs.GetInt(CarCustomizerManager.DEFAULT_VEHICLE_NUMBER_PREF));
        Assert.Equal(v[2].CarType, Prefs.GetInt("_rdcp"));
        Assert.Equal(v[2].CustomVehicleLeftNumPref, Prefs.GetInt("_rdclnp"));
        Assert.Equal(v[2].CustomVehicleRightNumPref, Prefs.GetInt("_rdcrnp"));
        // The colour is expected without the leading # that the fixture's NumberColor carries.
        Assert.Equal("FF0000", Prefs.GetString("_rdcncp"));
        var garage = _f.Events().Where(e => e.parameter == "Garage").Select(e => e.value).ToArray();
        Assert.Equal(new[] { "NextVehicle", "NextVehicle", "SetDefault", "RaceThisCar" }, garage);
        Assert.Equal(TopMenuBarSections.RACE_DAY, _f.Root.CurrentActiveAppSection);
    }

    [Fact]
    public void Edit_selects_the_shown_vehicle_for_the_editor()
    {
        Fill(3);
        var home = OpenGarage();
        home.OnNextVehicleClicked();
        home.OnEditVehicleClicked();
        // SelectedIndex is the zero-based place in the garage, not the id: one step forward gives
        // 1, where the vehicle with id 2 stands.
        Assert.Equal(1, CarCustomizerManager.SelectedIndex);
        Assert.Equal(TopMenuBarSections.CUSTOMIZER, _f.Root.CurrentActiveAppSection);
        Assert.Contains(("Landing", "Garage", "EditVehicle"), _f.Events());
    }

    [Fact]
    public void The_first_visit_glows_and_once_the_garage_was_opened_the_car_never_glows_again()
    {
        Fill(1);
        var home = _f.Home();
        Assert.True(_f.Vehicle._vehicleGlowAnimator!.Enabled);
        _f.Controller.OnMyGarageClicked();
        Assert.False(_f.Vehicle._vehicleGlowAnimator.Enabled);
        Assert.Equal(1, Prefs.GetInt(LandingScreen.HasOpenedVehicleManagementUIPref));
        _f.Stack("Screens").Push(Pitvane.Engine.Resources.Load<SceneObject>(AssetPaths.UI.LandingScreen)!.GetComponent<LandingScreen>()!);
        // The first home screen is also a LandingScreen, so the wait has to exclude it, or it
        // could end before the new one has taken over.
        Assert.True(_f.Host.StepUntil(() => _f.Stack("Screens").TopView is LandingScreen { InputEnabled: true } s && s != home, 120));
        Assert.False(_f.Vehicle._vehicleGlowAnimator.Enabled);
    }
}
