/*
 * Runs the vehicle editor inside a complete offline app, from opening it to leaving by save,
 * discard or early close. Vehicles go into the garage through the static CarCustomizerManager, and
 * its SelectedIndex tells the pushed editor which slot to load, so both must be set before the
 * push. After that a test acts on the editor, its panels or the overlay on top, and steps the host
 * until the awaited state appears, because cars, images, overlays and logged events come some
 * steps later. Results are read from the editor's record and car, from the garage and from the
 * preference string that holds it.
 */
using Mireth.Project;
using Mireth.Project.Managers;
using Mireth.Project.UI.Overlays;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Game.Tests.Boot;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Customizer;

/// <summary>
/// xUnit does not run test classes of one collection in parallel with each other, which matters
/// here because the tests work through static state such as GameController.Instance and
/// CarCustomizerManager.
/// </summary>
[Collection(ContentStoreCollection.Name)]
public sealed class CarCustomizerScreenTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each theory row gets an app
    /// of its own, ended by Dispose.
    /// </summary>
    private readonly OfflineApp _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Looked up on each use, so it works only once the app has set up its controller and view
    /// manager.
    /// </summary>
    private IViewStack Overlays => GameController.Instance.ViewManager!["Overlays"]!;

    /// <summary>Opens the editor on garage slot <paramref name="index"/> (-1 a new vehicle) and waits for its car.</summary>
    private CarCustomizerScreen OpenEditor(int index)
    {
        // The landing screen marks the end of the boot; the asset lookup and the push below come
        // after it.
        _app.WaitFor<LandingScreen>();
        // The push carries no slot number, so the choice travels through this static and has to be
        // set first.
        CarCustomizerManager.SelectedIndex = index;
        var template = GameController.Instance.GetAsset<CarCustomizerScreen>("MenuModeGroup", "UI/Screens/CarCustomizerScreen")!;
        _app.Screens.Push(template);
        var editor = _app.WaitFor<CarCustomizerScreen>();
        // The car arrives later than the screen. Waiting here gives the callers a non-null car,
        // and a car that stays away fails with its own message.
        Assert.True(_app.App.Host.StepUntil(() => editor.Car is not null, 120), "the editor's car did not come");
        return editor;
    }

    /// <summary>
    /// Puts a red vehicle with ID 4 in the garage and returns the object handed to the manager.
    /// Tests that change FilePath on it afterwards rely on the garage holding this same object.
    /// </summary>
    private CarSaveData Stored(int carType)
    {
        var v = CarCustomizerManager.NewDataFile();
        v.CustomVehicleID = 4;
        v.CarType = carType;
        v.BaseColor = "#FF0000";
        // The index -1 adds an entry instead of replacing one. The newcomer takes slot 0 and moves
        // the earlier ones up, so tests open slot 0 and find the same vehicle at 1 after a further
        // add.
        CarCustomizerManager.AddVehicle(v, -1);
        return v;
    }

    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(7, 0, true)]   // not one of the three: model 0, and the log says so
    [InlineData(-5, 0, true)]
    public void The_editor_shows_the_saved_vehicles_model_and_colour_and_falls_back_to_model_0(int stored, int shown, bool logged)
    {
        Stored(stored);
        // The model choice's last pick names another model: an edited vehicle keeps its own.
        _app.App.Prefs.SetInt("__scid", 1);
        var editor = OpenEditor(0);
        Assert.Equal(shown, editor.Car!.CarModelID);
        // The fallback goes into the record as well as onto the car: a stored 7 reads back as 0 in
        // both.
        Assert.Equal(shown, editor.SaveData!.CarType);
        // The cast turns the float channels into bytes, so "#FF0000" compares exactly, with full
        // alpha although the string names none.
        Assert.Equal(new Color32(255, 0, 0, 255), (Color32)editor.Car.BaseColor);
        // Comparing with the flag checks both directions: model 2 must leave the message out, 7
        // and -5 must bring it.
        Assert.Equal(logged, _app.App.Host.Messages.Any(m => m.Message.Contains("is not one of the three")));
    }

    [Fact]
    public void Leaving_by_back_and_yes_discards_the_edit_and_returns_without_saving()
    {
        var stored = Stored(1);
        // This preference holds the garage. It is read after the vehicle was added, so any
        // difference later on comes from the editor.
        var before = _app.App.Prefs.GetString("__scd-pv");
        var editor = OpenEditor(0);
        editor.OnBackButtonClicked();
        // Being on top is not enough: the overlay must also accept input before the test clicks
        // it.
        Assert.True(_app.App.Host.StepUntil(() => Overlays.TopView is ConfirmOverlay { InputEnabled: true }, 120));
        ((ConfirmOverlay)Overlays.TopView!).OnYesClicked();
        _app.WaitFor<LandingScreen>();
        // Compared only once the landing screen is back, so a write made while the editor closes
        // would be noticed too.
        Assert.Equal(before, _app.App.Prefs.GetString("__scd-pv"));
        // Leaving puts the selection back to -1, the value for a new vehicle, so slot 0 does not
        // stay selected.
        Assert.Equal(-1, CarCustomizerManager.SelectedIndex);
        // FilePath names the vehicle's picture; discarding must not produce one.
        Assert.False(File.Exists(stored.FilePath));
    }

    [Fact]
    public void A_save_that_cannot_write_shows_not_saved_and_the_editor_goes_on()
    {
        var stored = Stored(1);
        // A file where the picture's folder should be.
        var blocker = Path.Combine(Path.GetDirectoryName(stored.FilePath)!, "blocker");
        // File.WriteAllBytes creates no folders, so the folder of the picture must already exist
        // at this point.
        File.WriteAllBytes(blocker, new byte[] { 1 });
        // The picture would now need a folder called "blocker", a name the file has taken, so it
        // cannot be written. The path is changed before the editor opens, so that the editor works
        // with it.
        stored.FilePath = Path.Combine(blocker, "shot.png");
        var before = _app.App.Prefs.GetString("__scd-pv");
        var editor = OpenEditor(0);

        editor.OnDoneClicked();
        Assert.True(_app.App.Host.StepUntil(() => Overlays.TopView is ConfirmOverlay { InputEnabled: true }, 120));
        ((ConfirmOverlay)Overlays.TopView!).OnYesClicked();
        // Waiting for the other overlay type keeps the confirm overlay, which may still be
        // closing, from satisfying the condition.
        Assert.True(_app.App.Host.StepUntil(() => Overlays.TopView is GenericOverlay { InputEnabled: true }, 120), "no not-saved overlay");
        // An instantiated object has "(Clone)" after its asset's name; removing it leaves the name
        // to compare.
        Assert.Equal("VehicleNotSavedOverlay", Overlays.TopView!.SceneObject.Name.Replace("(Clone)", ""));
        // The message names the cause, not a guess at the free space.
        Assert.Equal("YOUR VEHICLE WAS NOT SAVED: A FILE IS IN THE WAY OF ITS FOLDER.", ((GenericOverlay)Overlays.TopView).Message);
        Assert.False(editor.IsSaving);
        // The failed save must neither close the editor nor touch the stored garage, so the edit
        // is still there to save again.
        Assert.Same(editor, _app.Screens.TopView);
        Assert.Equal(before, _app.App.Prefs.GetString("__scd-pv"));

        ((GenericOverlay)Overlays.TopView).OnCloseClicked();
        // Closing the message hands input back to the editor after some steps; only then is the
        // Done button checked.
        Assert.True(_app.App.Host.StepUntil(() => editor.InputEnabled, 120));
        Assert.True(editor._done!.Interactable);
    }

    /// <summary>
    /// Gives a record as text, so that one comparison covers all of its serialised content.
    /// IncludeFields is needed because System.Text.Json leaves out public fields by default, and a
    /// change in one would go unseen.
    /// </summary>
    private static string Json(CarSaveData r) => System.Text.Json.JsonSerializer.Serialize(r, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // a save that failed first, then the discard
    public void Edits_left_without_saving_never_reach_a_later_garage_save(bool failedSaveFirst)
    {
        var stored = Stored(1);
        if (failedSaveFirst)
        {
            var blocker = Path.Combine(Path.GetDirectoryName(stored.FilePath)!, "blocker");
            File.WriteAllBytes(blocker, new byte[] { 1 });
            stored.FilePath = Path.Combine(blocker, "shot.png");
            // The path was changed on the object alone; this puts it in the stored garage as well,
            // before the snapshot is taken.
            CarCustomizerManager.Save();
        }
        // Taken as text because the stored object is live: an edit leaking into it would otherwise
        // change both sides of the comparison.
        var before = Json(stored);
        var editor = OpenEditor(0);
        var host = _app.App.Host;
        // A new scheme and new digits.
        editor.Tabs!.GetTab(1)!.IsOn = true;
        // A panel has the same index as its tab: 1 for schemes, 2 for numbers.
        var scheme = (Mireth.Project.Customizer.CarCustomizerAssetPanelControl)editor.Panels[1];
        scheme.ItemClicked(Item(scheme._itemGrid!, "paintjob_camry_flames"));
        editor.Tabs.GetTab(2)!.IsOn = true;
        ((Mireth.Project.Customizer.CarCustomizerNumberPanelControl)editor.Panels[2])._leftNumber!.SelectedIndex = 3;
        // Proves the edits reached the editor's own record. Without this the test could pass
        // simply because nothing had been edited.
        Assert.Equal(("Camry_Flames", "3"), (editor.SaveData!.PaintId, editor.SaveData.NumberIdA));
        if (failedSaveFirst)
        {
            // With the folder blocked, Yes leads to the not-saved overlay, so the edits have been
            // through a save attempt before they are discarded.
            editor.OnDoneClicked();
            Assert.True(host.StepUntil(() => Overlays.TopView is ConfirmOverlay { InputEnabled: true }, 120));
            ((ConfirmOverlay)Overlays.TopView!).OnYesClicked();
            Assert.True(host.StepUntil(() => Overlays.TopView is GenericOverlay { InputEnabled: true }, 120), "no not-saved overlay");
            ((GenericOverlay)Overlays.TopView!).OnCloseClicked();
            // Both conditions are needed before going on: the message is gone and the editor takes
            // input again.
            Assert.True(host.StepUntil(() => Overlays.TopView is null && editor.InputEnabled, 120));
        }
        editor.OnBackButtonClicked();
        Assert.True(host.StepUntil(() => Overlays.TopView is ConfirmOverlay { InputEnabled: true }, 120));
        ((ConfirmOverlay)Overlays.TopView!).OnYesClicked();
        _app.WaitFor<LandingScreen>();

        // The next garage write (a new car here) stores the old vehicle exactly as it was.
        var other = CarCustomizerManager.NewDataFile();
        other.CustomVehicleID = 9;
        CarCustomizerManager.AddVehicle(other, -1);
        // The new car took slot 0, so the old vehicle is now at 1. This checks the garage in
        // memory; after LoadSaves the same check reads what was stored.
        Assert.Equal(before, Json(CarCustomizerManager.GetDataFile(1)));
        CarCustomizerManager.LoadSaves();
        Assert.Equal(before, Json(CarCustomizerManager.GetDataFile(1)));
    }

    [Fact]
    public void A_saved_edit_takes_the_vehicles_own_slot_in_the_garage()
    {
        // Added first, so the vehicle stored next takes slot 0 and this one moves to 1. The edit
        // then has a neighbour it must not disturb.
        var older = CarCustomizerManager.NewDataFile();
        older.CustomVehicleID = 2;
        CarCustomizerManager.AddVehicle(older, -1);
        var stored = Stored(1);
        var editor = OpenEditor(0);
        var host = _app.App.Host;
        editor.Tabs!.GetTab(1)!.IsOn = true;
        var scheme = (Mireth.Project.Customizer.CarCustomizerAssetPanelControl)editor.Panels[1];
        scheme.ItemClicked(Item(scheme._itemGrid!, "paintjob_camry_flames"));
        editor.OnDoneClicked();
        Assert.True(host.StepUntil(() => Overlays.TopView is ConfirmOverlay { InputEnabled: true }, 120));
        ((ConfirmOverlay)Overlays.TopView!).OnYesClicked();
        // A save that succeeds closes the editor without a further click.
        _app.WaitFor<LandingScreen>();

        // Still two vehicles: the save replaced the entry instead of adding a third.
        Assert.Equal(2, CarCustomizerManager.GetPaths()!.Vehicles.Count);
        // Reloading makes the checks below read the stored garage and not objects left in memory.
        CarCustomizerManager.LoadSaves();
        var saved = CarCustomizerManager.GetDataFile(0);
        // The picture path and ID stay those of the stored vehicle while the scheme is the edited
        // one.
        Assert.Equal((stored.FilePath, 4, "Camry_Flames"), (saved.FilePath, saved.CustomVehicleID, saved.PaintId));
        Assert.Equal(2, CarCustomizerManager.GetDataFile(1).CustomVehicleID);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_new_vehicle_takes_its_models_first_scheme_the_first_design_and_digit_and_they_are_painted(int model)
    {
        // A new vehicle takes its model from this preference, unlike a stored one, which keeps its
        // own.
        _app.App.Prefs.SetInt("__scid", model);
        var editor = OpenEditor(-1);
        // If the tab data is missing, the failure shows the last ten log messages.
        Assert.True(editor.TabsData is not null, string.Join("\n", _app.App.Host.Messages.Select(m => m.Message).TakeLast(10)));
        var tabs = editor.TabsData!.tabs;
        var r = editor.SaveData!;
        // The scheme list holds three equal runs, one per model, and the division comes first.
        // With 12 schemes a run is 4 long, so model 0 starts at item 0 and model 2 at item 8.
        Assert.Equal(tabs[1].items[tabs[1].items.Length / 3 * model].itemAssetName, r.PaintId);
        // Checks the position worked out above by another route: the scheme's name must begin with
        // the model's name.
        Assert.StartsWith(Mireth.Project.Vehicles.VehicleModels.NameOf(model)!, r.PaintId);
        Assert.Equal(tabs[3].items[0].itemAssetName, r.DecalId);
        Assert.Equal((tabs[2].items[0].itemAssetName, tabs[2].items[0].itemAssetName), (r.NumberIdA, r.NumberIdB));
        var car = editor.Car!;
        // The record is filled before the images are on the car, so all four textures are awaited
        // before one is traced to its asset.
        Assert.True(_app.App.Host.StepUntil(() => car.PaintJob is not null && car.HoodDesignMain is not null && car.LeftNumberMain is not null
            && car.RightNumberMain is not null, 120), "the vehicle's images were not applied");
        Assert.Equal("CarCustomizer/Numbers/" + r.NumberIdA + "/img_diff", PathOf(car.LeftNumberMain!));
        Assert.True(car.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Finds the asset path of a loaded texture by reference. A copy with the same pixels, or a
    /// texture from outside this group, gives null.
    /// </summary>
    private static string? PathOf(Texture2D texture) => Mireth.Tolvane.AppController.Instance.GetManager<Mireth.Tolvane.Managers.AssetManager>()!
        .GetAssetGroup("CarCustomizerGroup").Assets.FirstOrDefault(a => ReferenceEquals(a.CastTo<Texture2D>(), texture))?.Path;

    [Theory]
    [InlineData("basecolor", false, "VehicleColorSectionClicked", typeof(Mireth.Project.Customizer.BaseColorCommand))]
    [InlineData("paintjob", false, "SchemeSectionClicked", typeof(Mireth.Project.Customizer.PaintJobCommand))]
    [InlineData("paintjob", true, "SchemeSectionClicked", typeof(Mireth.Project.Customizer.PaintJobColorCommand))]
    [InlineData("hooddesign", false, "DecalSectionClicked", typeof(Mireth.Project.Customizer.HoodDesignCommand))]
    [InlineData("hooddesign", true, "DecalSectionClicked", typeof(Mireth.Project.Customizer.HoodDesignColorCommand))]
    [InlineData("carnumber", false, "NumberSectionClicked", typeof(Mireth.Project.Customizer.CarNumberCommand))]
    [InlineData("carnumber", true, "NumberSectionClicked", typeof(Mireth.Project.Customizer.CarNumberColorCommand))]
    [InlineData("wheelscolor", false, "WheelColorSectionClicked", typeof(Mireth.Project.Customizer.WheelsColorCommand))]
    public void Each_tab_builds_its_command_and_logs_its_section(string tab, bool colours, string parameter, Type command)
    {
        var editor = OpenEditor(-1);
        // The flag picks the colour command over the item command of the same tab. The two plain
        // colour tabs, basecolor and wheelscolor, are tried only with false.
        Assert.IsType(command, editor.BuildCommand(tab, colours));
        // Building the command is what logs the section. The event shows up with a delay, hence a
        // wait limited by time and not by steps.
        Assert.True(_app.App.Host.StepUntil(() => _app.Events().Contains("CarCustomizerMenu " + parameter + "=1"), TimeSpan.FromSeconds(30)));
        // An unknown tab gives null and a log message, not an exception.
        Assert.Null(editor.BuildCommand("spoiler", false));
        Assert.True(_app.App.Host.Logged("[CarCustomizerScreen] Could not handle the clicked tab data"));
    }

    /// <summary>
    /// Finds a grid item by its data, so tests do not depend on its position. Empty cells are
    /// skipped, the first match wins, and a missing item throws with its name.
    /// </summary>
    private static Mireth.Project.UI.Controls.GridControlItem Item(Mireth.Project.UI.Controls.GridControl grid, string data)
    {
        for (int i = 0; i < grid.ItemCount; i++)
            if (grid[i] is { } item && item.Data == data) return item;
        throw new InvalidOperationException("no item " + data);
    }

    /// <summary>
    /// Counts events equal to the whole text, so repeated logging of one section can be told from a
    /// single one.
    /// </summary>
    private int Logged(string what) => _app.Events().Count(e => e == what);

    [Fact]
    public void The_tabs_route_each_panel_change_through_its_command_to_the_car_and_the_record()
    {
        _app.App.Prefs.SetInt("__scid", 1);
        var editor = OpenEditor(-1);
        var car = editor.Car!;
        var host = _app.App.Host;
        Assert.Equal(5, editor.Tabs!.Count);
        // The first tab's command is current from the start, without a tap.
        Assert.IsType<Mireth.Project.Customizer.BaseColorCommand>(editor.CurrentCommand);
        // Base colour: a swatch of the first tab paints the body.
        var basePanel = (Mireth.Project.Customizer.CarCustomizerColorPanelControl)editor.Panels[0];
        basePanel.ItemClicked(Item(basePanel._itemGrid!, "royal"));
        // Read from the car and not from the record, which shows that the command reached the
        // paint.
        Assert.Equal("#1F4FBF", Mireth.Project.Customizer.CustomizerColors.ToRecord(car.BaseColor));

        // The scheme tab: its toggle turns on, the command follows, the catcher shows and the section is logged.
        var schemeTab = editor.Tabs.GetTab(1)!;
        schemeTab.IsOn = true;
        Assert.IsType<Mireth.Project.Customizer.PaintJobCommand>(editor.CurrentCommand);
        Assert.True(editor._backingButton!.SceneObject.ActiveSelf);
        // Child 3 of a tab is active only while the tab is on, so this also shows that turning on
        // tab 1 turned tab 0 off.
        Assert.True(schemeTab.Transform.GetChild(3).SceneObject.ActiveSelf && !editor.Tabs.GetTab(0)!.Transform.GetChild(3).SceneObject.ActiveSelf);
        var scheme = (Mireth.Project.Customizer.CarCustomizerAssetPanelControl)editor.Panels[1];
        Assert.True(scheme.IsEnabled && !basePanel.IsEnabled);
        scheme.ItemClicked(Item(scheme._itemGrid!, "paintjob_camry_flames"));
        Assert.Equal("Camry_Flames", editor.SaveData!.PaintId);
        // The record changes at once but the mask loads later. Either sign will do: the texture's
        // own name or the path of its asset.
        Assert.True(host.StepUntil(() => car.PaintJob?.Name?.Contains("Flames") == true || PathOfMask(car) == "CarCustomizer/Wraps/Camry_Flames/img_Mask", 60), "the flames' mask is not on the body");
        // Into colour mode and out again: the command follows the panel each time.
        scheme.SwapActivePanel();
        Assert.IsType<Mireth.Project.Customizer.PaintJobColorCommand>(editor.CurrentCommand);
        scheme.ColorClicked(Item(scheme._colorGrid!, "red"));
        Assert.Equal("#D7191C", Mireth.Project.Customizer.CustomizerColors.ToRecord(car.PaintJobPrimary));
        scheme.SwapActivePanel();
        Assert.IsType<Mireth.Project.Customizer.PaintJobCommand>(editor.CurrentCommand);
        // One event for turning the tab on and one for each of the two swaps make three; picking a
        // scheme or a colour adds none.
        Assert.True(host.StepUntil(() => Logged("CarCustomizerMenu SchemeSectionClicked=1") == 3, TimeSpan.FromSeconds(30)), "scheme section logged " + Logged("CarCustomizerMenu SchemeSectionClicked=1") + " times");

        // An open picker closes when another tab is tapped; the number tab's digits reach the record.
        editor.ColorPicker!.Open();
        Assert.True(editor._backingButton.SceneObject.ActiveSelf);
        editor.Tabs.GetTab(2)!.IsOn = true;
        Assert.False(editor.ColorPicker.IsShown);
        Assert.IsType<Mireth.Project.Customizer.CarNumberCommand>(editor.CurrentCommand);
        var numbers = (Mireth.Project.Customizer.CarCustomizerNumberPanelControl)editor.Panels[2];
        // A new vehicle starts with 7 on both sides, so after the left is set to 3 the record must
        // read "3" and "7".
        Assert.Equal((7, 7), (numbers.LeftNumber, numbers.RightNumber));
        numbers._leftNumber!.SelectedIndex = 3;
        Assert.Equal(("3", "7"), (editor.SaveData.NumberIdA, editor.SaveData.NumberIdB));

        // Wheels, then the backing catcher goes away on a tap.
        editor.Tabs.GetTab(4)!.IsOn = true;
        var wheels = (Mireth.Project.Customizer.CarCustomizerColorPanelControl)editor.Panels[4];
        wheels.ItemClicked(Item(wheels._itemGrid!, "gold"));
        Assert.Equal("#E8B93A", Mireth.Project.Customizer.CustomizerColors.ToRecord(car.WheelColor));
        editor.OnBackingClicked();
        // Turning a tab on shows the catcher, and a tap on it hides it again.
        Assert.False(editor._backingButton.SceneObject.ActiveSelf);

        // No to the save question keeps every edit.
        editor.OnDoneClicked();
        Assert.True(host.StepUntil(() => Overlays.TopView is ConfirmOverlay { InputEnabled: true }, 120));
        ((ConfirmOverlay)Overlays.TopView!).OnNoClicked();
        Assert.True(host.StepUntil(() => Overlays.TopView is null, 120));
        Assert.Same(editor, _app.Screens.TopView);
        Assert.Equal(("Camry_Flames", "3"), (editor.SaveData.PaintId, editor.SaveData.NumberIdA));
        Assert.Equal("#1F4FBF", Mireth.Project.Customizer.CustomizerColors.ToRecord(car.BaseColor));
    }

    /// <summary>
    /// Null while the car has no paint job, so it can be polled before the mask has loaded.
    /// </summary>
    private static string? PathOfMask(Mireth.Project.Customizer.CarModel car) => car.PaintJob is { } t ? PathOf(t) : null;

    [Fact]
    public void Closing_before_the_tab_data_arrives_builds_nothing_and_leaves_no_images_loaded()
    {
        // OpenEditor is not used here because it waits for the car, and this test has to leave
        // earlier. The editor is taken from what Push returns.
        _app.WaitFor<LandingScreen>();
        var template = GameController.Instance.GetAsset<CarCustomizerScreen>("MenuModeGroup", "UI/Screens/CarCustomizerScreen")!;
        var editor = (CarCustomizerScreen)_app.Screens.Push(template)!;
        var host = _app.App.Host;
        // The scene is in (its bodies exist) and the document is on its way: leave at once.
        Assert.True(host.StepUntil(() => SceneObject.FindObjectsOfType<Mireth.Project.Customizer.CarModel>(true).Length > 0, 120));
        // Makes sure the close really happens before the data; otherwise the test would prove
        // nothing.
        Assert.Null(editor.TabsData);
        editor.Close(true);
        // Gives a document still on its way 30 steps to reach the closed editor.
        host.Step(30);
        // Tab data is read only from an editor that still exists; a destroyed one counts as having
        // none.
        Assert.Null(editor.IsAlive() ? editor.TabsData : null);
        var groups = Mireth.Tolvane.AppController.Instance.GetManager<Mireth.Tolvane.Managers.AssetManager>()!.Groups;
        // A disposed or empty group may remain; only a live group that still holds assets fails.
        Assert.DoesNotContain(groups, g => g.Name == "CarCustomizerGroup" && !g.IsDisposed && g.Count > 0);
    }
}
