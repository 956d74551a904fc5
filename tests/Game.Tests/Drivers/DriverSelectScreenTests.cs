/*
 * Drives the driver selection screen in its two modes: browsing, where a tap opens a driver's
 * page, and the first-run pick, where a tap stores the favourite and moves on. Browsing tests push
 * the screen through OpenList, which waits for the tiles to fill, and then act on the series
 * filter, the chips or a tile. First-run tests set CompletedFTUX to 0 before boot and take the
 * screen the app brings up itself. DriversList and DriverBlocks are read side by side, so one
 * index must mean the same driver in both.
 */
using Mireth.Project.Defines;
using Mireth.Project.UI.Screens;
using Mireth.Project.UI.Controls;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Game.Tests.Boot;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Drivers;

[Collection(ContentStoreCollection.Name)]
public sealed class DriverSelectScreenTests
{
    /// <summary>
    /// Pushes the list and returns it once its tiles are filled. The check over the tiles is also
    /// true when there are none, so a league without drivers passes the wait at once.
    /// </summary>
    private static DriverSelectScreen OpenList(OfflineApp app)
    {
        var template = Resources.Load<SceneObject>(AssetPaths.UI.DriverSelectScreen)!.GetComponent<DriverSelectScreen>()!;
        app.Screens.Push(template);
        var list = app.WaitFor<DriverSelectScreen>();
        // One driver per frame: wait until the last tile is filled in.
        Assert.True(app.App.Host.StepUntil(() => list.DriverBlocks.All(b => b._driverAssets!.ActiveSelf), 60));
        return list;
    }

    /// <summary>
    /// Joins last name and id of the drivers whose tile is active, in list order; series 2 gives
    /// "Adams6,Brook9". The id tells the two Adams apart. This works because the filter hides tiles
    /// and leaves both lists aligned.
    /// </summary>
    private static string Shown(DriverSelectScreen list) => string.Join(",",
        list.DriversList.Where((_, i) => list.DriverBlocks[i].SceneObject.ActiveSelf).Select(d => d.LastName + d.Id));

    /// <summary>
    /// Moss has code 12, so filters 1 and 2 must both leave her out; a test on digits or on part of
    /// the code would let her in. Series 4 has no drivers and gives an empty string, while -1
    /// stands for all series.
    /// </summary>
    [Theory]
    [InlineData(-1, "Adams,Adams,Brook,Moss,Young", "ALL")]
    [InlineData(2, "Adams6,Brook9", "crestline")]
    [InlineData(1, "Young5", "TORVEX")]
    [InlineData(3, "Adams8", "HARBOR")]
    [InlineData(4, "", null)]
    public void Drivers_are_sorted_by_last_name_and_a_series_shows_only_its_exact_code(int series, string expected, string? logged)
    {
        using var app = new OfflineApp(DriverLeague.Document());
        var list = OpenList(app);
        // Last names alone are compared, which leaves the order of the two Adams (6 and 8) open.
        Assert.Equal(new[] { "Adams", "Adams", "Brook", "Moss", "Young" }, list.DriversList.Select(d => d.LastName));
        // Every tile shows before a series is chosen; the tile shows its record's names.
        Assert.All(list.DriverBlocks, b => Assert.True(b.SceneObject.ActiveSelf));
        Assert.Equal(list.DriversList[2].FirstName, list.DriverBlocks[2]._driverFirstName!.Value);

        list.OnSeriesToggled(series);
        var shown = Shown(list);
        // The ids are trimmed for the same tie: "Adams6" and "Adams8" both become "Adams", so
        // either order passes.
        if (series == -1) Assert.Equal(expected, string.Join(",", shown.Split(',').Select(s => s.TrimEnd("0123456789".ToCharArray()))));
        else Assert.Equal(expected, shown);
        // Only the chosen chip is active: full alpha; the others are dimmed to 0.3.
        foreach (var (id, chip) in list.SeriesTiles)
        {
            // The all chip is drawn by its text and a series chip by its image, so the alpha is
            // read from whichever one the chip uses.
            var graphic = chip.isAll ? (Pitvane.Engine.UI.Graphic)chip._seriesText! : chip._seriesImage!;
            Assert.Equal(id == series ? 1f : 0.3f, graphic.Color.a, 3);
        }
        // A null name means the case makes no claim about an event, as for the empty series 4.
        if (logged is not null)
            Assert.True(app.App.Host.StepUntil(() => app.Events().Contains("Driver SeriesFilter=" + logged), TimeSpan.FromSeconds(30)), string.Join(", ", app.Events()));
    }

    [Fact]
    public void A_new_series_filter_shows_its_list_from_the_top()
    {
        using var app = new OfflineApp(DriverLeague.Document());
        var list = OpenList(app);
        var content = (Pitvane.Engine.UI.RectTransform)list._driversContainer!;
        var scroll = content.GetComponentInParent<Pitvane.Engine.UI.ScrollRect>()!;
        // The player scrolled down the whole list and flicked it on.
        content.AnchoredPosition = new System.Numerics.Vector2(0f, 420f);
        scroll.Velocity = new System.Numerics.Vector2(0f, 900f);
        list.OnSeriesToggled(2);
        Assert.Equal(0f, content.AnchoredPosition.Y);
        // The speed has to be cleared along with the position. A leftover 900 would carry the list
        // away from the top in the following frames, which is why the position is checked again
        // after three steps.
        Assert.Equal(System.Numerics.Vector2.Zero, scroll.Velocity);
        app.App.Host.Step(3);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Four_series_get_four_chips_three_dividers_and_the_all_chip_first()
    {
        using var app = new OfflineApp(DriverLeague.Document());
        var list = OpenList(app);
        Assert.Equal(new[] { -1, 1, 2, 3, 4 }, list.SeriesTiles.Keys);
        var row = list._seriesContainer!;
        int chips = 0, dividers = 0;
        for (int i = 0; i < row.ChildCount; i++)
        {
            var child = row.GetChild(i).SceneObject;
            if (child.GetComponent<SeriesContainer>() is not null) chips++;
            else if (child.Name.StartsWith("DividerTemplate", StringComparison.Ordinal)) dividers++;
        }
        // Four series chips and the all chip make five, but the dividers number one fewer than the
        // series, not one fewer than the chips.
        Assert.Equal(5, chips);
        Assert.Equal(3, dividers);
    }

    [Fact]
    public void A_group_turns_the_old_chip_off_before_the_new_one_on_so_the_new_filter_wins()
    {
        using var app = new OfflineApp(DriverLeague.Document());
        var list = OpenList(app);
        // Here the filter changes through the toggles' own notifications, not by a direct call, so
        // their order matters: an "off" from chip 1 handled after the "on" from chip 2 could undo
        // the new filter.
        list.SeriesTiles[1].Toggle!.IsOn = true;
        Assert.Equal("Young5", Shown(list));
        list.SeriesTiles[2].Toggle!.IsOn = true;
        Assert.False(list.SeriesTiles[1].Toggle!.IsOn);
        Assert.Equal("Adams6,Brook9", Shown(list));
        list.SeriesTiles[-1].Toggle!.IsOn = true;
        Assert.Equal(5, list.DriverBlocks.Count(b => b.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Browsing_a_tap_opens_the_drivers_page_and_reports_it()
    {
        using var app = new OfflineApp(DriverLeague.Document());
        var list = OpenList(app);
        Assert.Equal(DriverSelectScreen.ScreenMode.FeaturedDriverSelect, list.Mode);
        // Index 3 of Adams, Adams, Brook, Moss, Young is Moss, id 7, whichever way the tie falls.
        list.DriverBlocks[3].Button!.OnClick.Invoke();
        var page = app.WaitFor<DriverDetailsScreen>();
        Assert.Equal(7, page.Driver!.Id);
        Assert.Equal("Moss", page._titleLabel2!.Value);
        Assert.True(app.App.Host.StepUntil(() => app.Events().Contains("Driver FeaturedDriverDetails=Ada Moss"), TimeSpan.FromSeconds(30)));
        // Browsing must leave the favourite key absent, not just at 0.
        Assert.False(app.App.Prefs.HasKey(UserDefines.SelectedDriverId));
    }

    [Theory]
    [InlineData(false, "CarCustomizerHome")]
    [InlineData(true, "LandingScreen")]
    public void The_first_run_pick_stores_the_favourite_and_moves_on_by_the_first_run_flag(bool firstRunDone, string next)
    {
        // With the flag at 0 before boot, the app opens the selection screen by itself in
        // favourite mode, so no push is needed.
        using var app = new OfflineApp(DriverLeague.Document(), beforeBoot: b => b.Prefs.SetInt(UserDefines.CompletedFTUX, 0));
        var pick = app.WaitFor<DriverSelectScreen>();
        Assert.Equal(DriverSelectScreen.ScreenMode.FavouriteDriverSelect, pick.Mode);
        Assert.Equal("FAVORITE DRIVER", pick.TopBar!._titleTextLine2!.Value);
        if (firstRunDone)
        {
            // The flag is read when the screen is made: open a fresh one in the same mode.
            Mireth.Tolvane.AppController.Instance.GetManager<Mireth.Tolvane.Managers.PrefsManager>()!.SetBool(UserDefines.CompletedFTUX, true);
            var again = app.Screens.Push(Resources.Load<SceneObject>(AssetPaths.UI.DriverSelectScreen)!.GetComponent<DriverSelectScreen>()!)!;
            again.Mode = DriverSelectScreen.ScreenMode.FavouriteDriverSelect;
            // The mode is set on the pushed screen before this wait, and pick is replaced so that
            // the tap below goes to the fresh screen and not the one made under the old flag.
            pick = app.WaitFor<DriverSelectScreen>();
        }
        // OpenList is not used here, so the test needs its own wait for the tiles before it
        // presses one.
        Assert.True(app.App.Host.StepUntil(() => pick.DriverBlocks.All(b => b._driverAssets!.ActiveSelf), 60));

        pick.DriverBlocks[0].Button!.OnClick.Invoke();
        // Waiting for a plain View lets both cases share this line; the start of the object's name
        // then tells which screen came up.
        var shown = app.WaitFor<View>();
        Assert.StartsWith(next, shown.SceneObject.Name);
        // The expected id is read from the list because either Adams may come first.
        Assert.Equal(pick.DriversList[0].Id, app.App.Prefs.GetInt(UserDefines.SelectedDriverId));
        Assert.True(app.App.Host.StepUntil(() => app.Events().Contains("FTUXDriver FavoriteDriver=" + pick.DriversList[0].FullName), TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void Back_does_nothing_until_the_first_run_is_done_and_the_customizer_ends_it()
    {
        using var app = new OfflineApp(DriverLeague.Document(), beforeBoot: b => b.Prefs.SetInt(UserDefines.CompletedFTUX, 0));
        var pick = app.WaitFor<DriverSelectScreen>();
        pick.OnBackButton(null!);
        app.App.Host.Step(10);
        // After ten frames the same instance must be on top, so the screen was neither closed nor
        // replaced by a new one.
        Assert.Same(pick, app.Screens.TopView);

        Assert.True(app.App.Host.StepUntil(() => pick.DriverBlocks.All(b => b._driverAssets!.ActiveSelf), 60));
        pick.OnDriverClicked(pick.DriversList[1]);
        // The model choice: no way back in the first run; a pick, then on to the editor.
        var choice = app.WaitFor<CarCustomizerHome>();
        Assert.False(choice._back!.SceneObject.ActiveSelf);
        // The grid can be indexed once the models are there. The item at index 2 is the one that
        // must reach the editor as CarModelID 2.
        Assert.True(app.App.Host.StepUntil(() => choice.HasModels, 60));
        ((ButtonGridControlItem)choice._carGrid![2]!).OnInteractiveButtonClicked();
        choice.OnSelectClicked();
        var editor = app.WaitFor<CarCustomizerScreen>();
        Assert.True(app.App.Host.StepUntil(() => editor.Car is not null, 60));
        Assert.Equal(2, editor.Car!.CarModelID);
        // Reaching the editor does not end the first run: the flag stays 0 here and becomes 1
        // after the confirmed save below.
        Assert.Equal(0, app.App.Prefs.GetInt(UserDefines.CompletedFTUX));
        // In the first run the tab events take their first-run name.
        editor.BuildCommand("paintjob", false);
        Assert.True(app.App.Host.StepUntil(() => app.Events().Contains("FTUXCarCustomizerMenu SchemeSectionClicked=1"), TimeSpan.FromSeconds(30)));
        // Save and confirm: the first run ends with the saved vehicle, home comes up.
        editor.OnDoneClicked();
        app.App.Host.Step(5);
        editor.OnConfirmYesClicked(true);
        app.WaitFor<LandingScreen>();
        Assert.True(editor.Sequence!.Saved, editor.Sequence.Failure);
        // The next start lands on home.
        Assert.Equal(1, app.App.Prefs.GetInt(UserDefines.CompletedFTUX));
        var saved = Mireth.Project.Managers.CarCustomizerManager.GetPaths()!.Vehicles[0];
        // Type 2 is the model picked above and 1 is the id expected for the saved vehicle.
        Assert.Equal((2, 1), (saved.CarType, saved.CustomVehicleID));
        Assert.True(File.Exists(saved.FilePath) && File.Exists(saved.BodyFilePath));
    }

    [Fact]
    public void An_empty_league_shows_no_tiles_and_says_so()
    {
        var doc = DriverLeague.Document();
        // With both arrays empty the all chip must still be there, since its key -1 does not come
        // from the series data.
        doc["drivers"] = new System.Text.Json.Nodes.JsonArray();
        doc["series"] = new System.Text.Json.Nodes.JsonArray();
        using var app = new OfflineApp(doc);
        var list = OpenList(app);
        Assert.Empty(list.DriverBlocks);
        Assert.Equal(new[] { -1 }, list.SeriesTiles.Keys);
        Assert.True(list._emptyMessage!.ActiveSelf);
    }
}
