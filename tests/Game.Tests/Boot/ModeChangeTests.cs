/*
 * Follows the app from a booted menu into race day, back home or to the trophy room, and between
 * menu pages. The constructor boots a complete app with the first run marked as done, so each test
 * begins in a ready MenuMode. GoRacing makes the change to PVGameMode and checks what the menu
 * released; ComeBack imitates the arcade's way back and waits for the requested mode. Scene loads,
 * mode changes and animations need host steps, so nearly every action is followed by a wait on a
 * condition.
 */
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Modes;
using Mireth.Project.Scenes;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Boot;

[Collection(ContentStoreCollection.Name)]
public sealed class ModeChangeTests : IClassFixture<LeagueServerFixture>, IDisposable
{
    /// <summary>
    /// One folder for each test, as xUnit builds the class anew every time.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "pv-modes-" + Guid.NewGuid().ToString("N"));
    private readonly BootFixture _app;

    public ModeChangeTests(LeagueServerFixture league)
    {
        league.Reset();
        _app = new BootFixture(_data, league.Server.BaseAddress.AbsoluteUri);
        // Written before Boot; otherwise the start would end in the favourite driver pick and not
        // on the home screen.
        _app.Prefs.SetInt(UserDefines.CompletedFTUX, 1);
        // Boot alone is also true for a failed start, hence the second condition.
        Assert.True(_app.Boot() && _app.MenuReady, "the boot did not reach the menu");
    }

    public void Dispose()
    {
        // The app is shut down before its data folder is deleted under it.
        _app.Dispose();
        try { Directory.Delete(_data, true); } catch (DirectoryNotFoundException) { }
    }

    private ModeManager Modes => _app.Modes!;

    /// <summary>Race day: what the leaving mode held is gone before the next mode exists.</summary>
    private void GoRacing()
    {
        // These references are taken before the change, because afterwards the root no longer
        // gives access to the old canvas and the mode is another one.
        var menu = (MenuMode)Modes.CurrentMode!;
        var music = menu.Music!;
        var groups = _app.Root.AssetManager!;
        var menuGroup = groups.GetAssetGroup("MenuModeGroup");
        var ftuxGroup = groups.GetAssetGroup("FtuxGroup");
        var canvas = _app.Root.UICanvas!;
        var seen = new List<string>();
        // The handler notes the state at the moment the new mode is announced. Checks made after
        // ChangeMode would also pass if the menu were released too late.
        Modes.ModeChanged += mode =>
        {
            if (mode is not PVGameMode) return;
            seen.Add("music " + (music.IsAlive() ? "alive" : "gone"));
            seen.Add("groups " + (menuGroup.IsDisposed && ftuxGroup.IsDisposed ? "disposed" : "held"));
            seen.Add("views " + (_app.Root.ViewManager is null && _app.Root.LoadingViewManager is null ? "disposed" : "held"));
        };

        Modes.ChangeMode<PVGameMode>();

        // The list must match in full, so a second announcement of the mode, which would add three
        // more entries, fails as well.
        Assert.Equal(new[] { "music gone", "groups disposed", "views disposed" }, seen);
        Assert.Null(_app.Root.UICanvas);
        _app.Host.Step();
        // The root has already dropped the canvas, but the object itself is destroyed only with
        // the step before this line.
        Assert.False(canvas.IsAlive());
        Assert.True(_app.Host.StepUntil(() => Modes.CurrentMode is PVGameMode { IsReady: true }, 30));
    }

    [Fact]
    public void Race_day_releases_the_menu_and_loads_the_arcade_in_portrait()
    {
        var analytics = AnalyticsManager.GetInstance();

        GoRacing();

        Assert.Equal("Splash", SceneManager.ActiveScene.Name);
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        // The screen size follows the orientation: in portrait the height is the larger side.
        Assert.Equal((576, 1024), (Screen.Width, Screen.Height));
        Assert.Null(SceneObject.FindObjectOfType<Canvas>());
        // What lives for the whole process stays; the boot scene's updater went with its scene.
        Assert.True(_app.Root.IsAlive() && AppController.Instance.IsAlive() && analytics.IsAlive());
        Assert.Null(_app.Root.UpdateManager);
        Assert.NotEmpty(StaticAssets.Drivers);
        Assert.True(CarCustomizerManager.IsInitialized());
    }

    [Theory]
    [InlineData("en-US", "Loading")]
    [InlineData("hu-HU", "Betöltés")]
    public void On_the_way_into_race_day_the_loading_scene_reads_its_text_in_the_players_language(string culture, string expected)
    {
        // The culture outlives the test unless it is restored, so the finally block below puts it
        // back even when an assertion fails.
        var before = System.Globalization.CultureInfo.CurrentUICulture;
        System.Globalization.CultureInfo.CurrentUICulture = new System.Globalization.CultureInfo(culture);
        try
        {
            Modes.ChangeMode<PVGameMode>();
            Assert.True(_app.Host.StepUntil(() => SceneManager.ActiveScene.Name == LoadingLevelScene.Name, TimeSpan.FromSeconds(30)),
                "the loading scene did not come; scene " + SceneManager.ActiveScene.Name);
            // Gives the scene's objects one frame to set themselves up before the label is read.
            _app.Host.Step();
            var label = SceneObject.Find("Loading Label")!.GetComponent<Pitvane.Engine.UI2D.UILabel>()!;
            Assert.Equal(expected, label.text);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentUICulture = before;
        }
    }

    /// <summary>The return list's templates whose screens no page of the app has yet.</summary>
    private static readonly string[] NotYetBuilt =
    {
        AssetPaths.UI.MainMenuScreen, AssetPaths.UI.GarageScreen, AssetPaths.UI.MenuOverlay, AssetPaths.UI.EmptyGarageOverlay,
    };

    /// <summary>
    /// Registers a stand-in for each of <see cref="NotYetBuilt"/>; every other screen, overlay and sound of the list
    /// is the real one, and must be registered.
    /// </summary>
    private void StandInForMissingMenuAssets()
    {
        foreach (var path in ReturnToMenuMode.ResourcePaths(AssetPaths.MenuModeAssets))
        {
            if (_app.Host.Engine.Resources.Exists(path)) continue;
            // A path that is neither registered nor listed as unbuilt fails here, which catches a
            // misspelt path or a screen that lost its registration.
            Assert.Contains(path, NotYetBuilt);
            var name = path;
            _app.Host.Engine.Resources.Register(path, () => SceneObject.CreateTemplate(name));
        }
    }

    /// <summary>
    /// Counts the reports of the updater that ComeBack finds in the scene; zero means that nobody
    /// started it.
    /// </summary>
    private int _sceneUpdaterReports;

    /// <summary>What the arcade's buttons do: landscape again, scene 0 requested, and in that frame the mode change.</summary>
    private void ComeBack<TMode>(bool sceneKeepsItsUpdater) where TMode : Mode, new()
    {
        // The replacement scene builds an app root and nothing else, so the returning mode has to
        // provide the updater itself.
        if (!sceneKeepsItsUpdater)
        {
            _app.Host.Engine.Scenes.Register(41, "BootWithoutUpdater", _ =>
                new SceneObject("GameController").AddComponent<GameController>());
        }
        // The order matters: the screen turns first, the scene is requested next, and the mode
        // changes without a host step in between, so the new mode starts while the scene change is
        // fresh.
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        _app.Host.Engine.Scenes.LoadScene(sceneKeepsItsUpdater ? CompanionScenes.BootBuildIndex : 41);
        // A started update reports its first progress at once: count what the scene's updater reports.
        var sceneUpdater = SceneObject.FindObjectOfType<UpdateManager>();
        // Subscribed before ChangeMode, so a report sent during the change itself is counted. In a
        // scene without an updater the count stays at 0.
        if (sceneUpdater is not null) sceneUpdater.OnLoadingProgress += (_, _) => _sceneUpdaterReports++;
        Modes.ChangeMode<TMode>();
        // The log text ends the wait early when the flow fails; the assertion after it then shows
        // the last messages instead of a bare timeout.
        Assert.True(_app.Host.StepUntil(() => Modes.CurrentMode is TMode { IsReady: true } || _app.Host.Logged("flow failed"),
            TimeSpan.FromSeconds(60)));
        Assert.True(Modes.CurrentMode!.IsReady, string.Join("\n", _app.Host.Messages.Select(m => m.Message).TakeLast(10)));
    }

    [Fact]
    public void The_way_home_rebuilds_the_canvas_takes_over_the_scene_updater_and_shows_the_home_screen()
    {
        // The app's own resources, with nothing standing in: the menu list names screens this build does not have.
        GoRacing();

        ComeBack<BackToMenuMode>(sceneKeepsItsUpdater: true);

        Assert.IsType<LandingScreen>(_app.Stack("Screens")!.TopView);
        Assert.Equal(0, _app.Stack("LoadingScreens")!.Count);
        var updater = _app.Root.UpdateManager;
        Assert.NotNull(updater);
        // An updater on the root's own object would be one the root had added; this one must
        // belong to the scene.
        Assert.NotSame(_app.Root.SceneObject, updater!.SceneObject);
        Assert.False(updater.UpdateFinished);
        // Taken over, not started.
        Assert.Same(SceneObject.FindObjectOfType<UpdateManager>(), updater);
        Assert.Equal(0, _sceneUpdaterReports);
        var mode = (BackToMenuMode)Modes.CurrentMode!;
        Assert.True(mode.Music.IsAlive() && mode.Music!.IsPlaying);
        // The scene's copy of the root destroyed itself; the kept one goes on.
        Assert.Single(SceneObject.FindObjectsOfType<GameController>());
        // Going to race day and back must leave a single orientation entry; a count that grew with
        // each trip would mean that an entry was not taken off.
        Assert.Equal(1, ScreenOrientationStack.Count);
    }

    [Fact]
    public void The_arcade_quit_button_goes_home_through_the_loading_scene()
    {
        StandInForMissingMenuAssets();
        GoRacing();
        var host = _app.Host;
        // The splash goes on to the menu through the loading scene; the button works in any arcade scene.
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.Name == MainMenuScene.Name, 240));
        var quit = new SceneObject("Quit").AddComponent<QuitButton>();
        // Unscaled time is used for the measurement, so a changed time scale in the arcade does
        // not distort it.
        double pressed = host.Engine.Time.UnscaledTime;
        // The message finds its handler by name, so renaming OnPress on the button is not caught
        // by the compiler.
        quit.SceneObject.SendMessage("OnPress", true);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);

        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.Name == ArcadeScenes.LoadingLevelName, 60), "active scene " + SceneManager.ActiveScene.Name + ": " + string.Join("\n", host.Messages.Select(m => m.Level + " " + m.Message).TakeLast(15)));
        double loading = host.Engine.Time.UnscaledTime;
        // The loading scene comes once the screen has turned, not after a fixed wait, and moves on once it has freed
        // memory, without a hold.
        Assert.True(Screen.Width > Screen.Height);
        // Delay is the upper limit here: the turned screen should bring the loading scene sooner
        // than that.
        Assert.True(loading - pressed < QuitButton.Delay, $"the loading scene came after {loading - pressed:0.00} s");
        Assert.True(host.StepUntil(() => Modes.CurrentMode is BackToMenuMode, 120), "scene " + SceneManager.ActiveScene.Name + ": " + string.Join("\n", host.Messages.Select(m => m.Level + " " + m.Message).TakeLast(15)));
        // The lower bound of two frames shows that the loading scene was really on for a moment;
        // the upper bound of half a second rules out a fixed hold.
        Assert.InRange(host.Engine.Time.UnscaledTime - loading, 2 * host.Engine.Time.UnscaledDeltaTime, 0.5);
        Assert.Equal(CompanionScenes.BootSceneName, SceneManager.ActiveScene.Name);
        Assert.True(host.StepUntil(() => Modes.CurrentMode is BackToMenuMode { IsReady: true }, TimeSpan.FromSeconds(60)));
        Assert.IsType<LandingScreen>(_app.Stack("Screens")!.TopView);
        Assert.Null(SceneObject.FindObjectOfType<LevelLoader>());
    }

    [Fact]
    public void Without_an_updater_in_the_scene_the_way_to_the_trophy_room_adds_one_and_updates()
    {
        StandInForMissingMenuAssets();
        GoRacing();

        ComeBack<PVGameToTrophyRoomMode>(sceneKeepsItsUpdater: false);

        Assert.IsType<TrophyRoomScreen>(_app.Stack("Screens")!.TopView);
        var updater = _app.Root.UpdateManager;
        Assert.NotNull(updater);
        // With no updater in the scene, the root must have put one on its own object.
        Assert.Same(_app.Root.SceneObject, updater!.SceneObject);
        // Unlike an updater taken over from the scene, an added one is started, so its update has
        // to reach its end.
        Assert.True(_app.Host.StepUntil(() => updater.UpdateFinished, TimeSpan.FromSeconds(60)));
        Assert.Equal(ScreenOrientation.LandscapeLeft, ScreenOrientationStack.Peek().orientation);
        Assert.Equal(1, ScreenOrientationStack.Count);

        // Race day again from the trophy room releases this mode like the menu.
        var canvas = _app.Root.UICanvas!;
        Modes.ChangeMode<PVGameMode>();
        // The view manager is gone as soon as ChangeMode returns, whereas the canvas needs the
        // step that follows.
        Assert.Null(_app.Root.ViewManager);
        _app.Host.Step();
        Assert.False(canvas.IsAlive());
    }

    [Fact]
    public void The_way_back_fails_with_its_step_index_when_a_menu_asset_is_missing()
    {
        GoRacing();
        // Registered after GoRacing, so the way into race day is untouched and only the way back
        // meets the resource that does not load.
        _app.Host.Engine.Resources.Register("UI/Screens/MainMenuScreen", () => null!);

        // Repeats ComeBack's sequence by hand, since ComeBack asserts a ready mode and this test
        // wants the failure.
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        _app.Host.Engine.Scenes.LoadScene(CompanionScenes.BootBuildIndex);
        Modes.ChangeMode<BackToMenuMode>();

        Assert.True(_app.Host.StepUntil(() => _app.Host.Logged("[BackToMenuMode] The BackToMenuMode flow failed at step index '1'."), 300), string.Join("\n", _app.Host.Messages.Select(m => m.Level + " " + m.Message).TakeLast(25)));
        Assert.True(_app.Host.Logged("The asset 'UI/Screens/MainMenuScreen' failed to load."));
        Assert.False(Modes.CurrentMode!.IsReady);
        Assert.Null(_app.Stack("Screens")!.TopView);
    }

    private string Log(int lines = 20) => string.Join("\n", _app.Host.Messages.Select(m => m.Level + " " + m.Message).TakeLast(lines));

    /// <summary>
    /// Arguments are evaluated from left to right, so the message is built after the wait and shows
    /// the scene and log as they stand when the wait has ended.
    /// </summary>
    private void WaitFor(Func<bool> done, string what, double seconds = 60) =>
        Assert.True(_app.Host.StepUntil(done, TimeSpan.FromSeconds(seconds)), $"{what} (scene {SceneManager.ActiveScene.Name}):\n{Log()}");

    /// <summary>What the garage holds: the catalogue class by class, the owned cars, the selected one and the carousel.</summary>
    private static string Garage()
    {
        // A missing class becomes "-" and a car without tuning an empty entry, so gaps stay
        // visible: a class with cars 1 and 2 followed by a missing one reads "1,2 | -".
        var classes = CarClasses.Instance!.carClasses.Select(c => c is null ? "-" : string.Join(",", c.carTemplates.Select(t => t?.GetComponent<CarTuning>()?.ID)));
        var owned = Profile.Data.playerCars.cars!.Where(c => c is not null).Select(c => c!.carID + "/" + c.carName);
        return $"classes [{string.Join(" | ", classes)}] owned [{string.Join(", ", owned)}] selected {Profile.Data.playerCars.selectedCarID}"
            + $" shown {Profile.Instance!.selectedCar?.GetComponent<CarTuning>()?.ID} carousel {CarSelection.Instance?.CarCount()}";
    }

    /// <summary>
    /// The scene name alone is not enough: the carousel and the main menu panel appear on their
    /// own, and the tests use both the garage data and its buttons.
    /// </summary>
    private void WaitForGarage() =>
        WaitFor(() => SceneManager.ActiveScene.Name == MainMenuScene.Name && CarSelection.Instance is not null && GameUIPanels.GetPanel(PanelName.Main_Menu_Panel) is not null, "the garage", 90);

    [Fact]
    public void A_night_race_left_by_the_results_cup_for_the_trophy_room_gives_the_whole_garage_back_on_race_day()
    {
        var host = _app.Host;
        GoRacing();
        WaitForGarage();
        // The garage is kept as a string, so one comparison at the end covers catalogue, owned
        // cars, selection and carousel, and a failure shows both states.
        var before = Garage();
        // Guards the later comparison: two garages whose first class is missing would be equal
        // too, and would prove nothing.
        Assert.DoesNotContain("classes [-", before);

        // A night race on a ticket, ended as the player ends it, then the results' cup.
        Profile.Data.total.tickets = 1;
        // Set before the race starts, together with the ticket that the night race needs.
        Profile.Data.playerSetup.swipe_control = 1;
        Assert.True(DailyEventController.Instance!.StartNightRace());
        WaitFor(() => SceneManager.ActiveScene.Name == RaceScene.NightName && GameMode.Instance is { state: GameMode.eState.ingame }, "the night race");
        Assert.NotEqual(-1, CarClasses.loadClass);
        // Ends the race directly with the reason of a finished run, so the test need not drive the
        // distance.
        GameMode.Instance!.GameOver(GameMode.eGameOverReason.Finished);
        // The results count as ready once the animation is over and the race button has grown to
        // full size; 0.999 leaves room for rounding in the scale.
        WaitFor(() => FinishedGUI.instance is { IsAnimating: false, activeMenu: true } gui && gui.mainWidget!.SceneObject.ActiveInHierarchy
            && gui.raceButton!.Transform.LocalScale.X >= 0.999f, "the results");
        var cup = SceneObject.FindObjectOfType<PVGameToTrophyRoomButton>()!;
        cup.SceneObject.SendMessage("OnPress", true);
        WaitFor(() => Modes.CurrentMode is PVGameToTrophyRoomMode { IsReady: true } && _app.Stack("Screens")?.TopView is TrophyRoomScreen { InputEnabled: true }, "the trophy room");

        // BACK to the home screen, and race day from there.
        var room = (TrophyRoomScreen)_app.Stack("Screens")!.TopView!;
        // The room's welcome panel may or may not be open. If it is, its continue button has to be
        // pressed before the room accepts input.
        if (room._FTUXPanel is { ActiveInHierarchy: true }) room._FTUXPanelContinueButton!.OnClick.Invoke();
        WaitFor(() => room.InputEnabled, "the room's welcome to close");
        room._backButton!.OnClick.Invoke();
        // Also waits for the race day button, which the next line presses and which may come later
        // than the screen itself.
        WaitFor(() => _app.Stack("Screens")!.TopView is LandingScreen { InputEnabled: true } l && l.SceneController?._playRaceDayButton is not null, "home");
        ((LandingScreen)_app.Stack("Screens")!.TopView!).SceneController!._playRaceDayButton!.OnClick.Invoke();
        WaitFor(() => Modes.CurrentMode is PVGameMode { IsReady: true }, "race day");
        WaitForGarage();

        Assert.Equal(before, Garage());
        // Equal garages could also come from handing out a first car again; this message would
        // betray such an attempt.
        Assert.False(host.Logged("no first car to give"), Log());

        // And the day race from there drives an owned car.
        var owned = Profile.Data.playerCars.selectedCarID;
        // The garage has a button for each kind of race, so the one that is not for the night race
        // is picked by its flag.
        SceneObject.FindObjectsOfType<RaceButton>().First(b => !b.nightRace).OnClick();
        WaitFor(() => SceneManager.ActiveScene.Name == RaceScene.DayName && GameMode.Instance is not null && Profile.Instance is not null, "the day race");
        // The car on the track must be the one selected in the garage, and the next line checks
        // that it is also owned.
        Assert.Equal(owned, Profile.Instance!.selectedCar!.GetComponent<CarTuning>()!.ID);
        Assert.True(Profile.Data.playerCars.HasCar(owned));
    }

    [Fact]
    public void Toggle_audio_pauses_and_resumes_the_menu_music()
    {
        var menu = (MenuMode)Modes.CurrentMode!;
        // The same call pauses and resumes, so the test needs both calls to see both directions.
        menu.ToggleAudio();
        Assert.False(menu.Music!.IsPlaying);
        menu.ToggleAudio();
        Assert.True(menu.Music.IsPlaying);
    }

    [Fact]
    public void The_logo_button_pushes_a_new_home_screen_which_enters_the_home_section()
    {
        Assert.True(_app.Host.StepUntil(() => _app.Stack("Screens")!.TopView is LandingScreen { InputEnabled: true }, 120));
        var shown = _app.Stack("Screens")!.TopView;
        // Set to another section on purpose; if it were HOME already, the last assertion could not
        // tell whether the new screen had set it.
        _app.Root.CurrentActiveAppSection = TopMenuBarSections.ALL_TRACKS;
        var logo = new SceneObject("Logo");
        logo.AddComponent<RectTransform>();
        // The logo control has no click of its own here: the test presses this Button beside it,
        // and the navigation follows from that.
        var button = logo.AddComponent<Button>();
        logo.AddComponent<Mireth.Project.UI.Controls.PVLogoButton>();
        Assert.True(button.Interactable);

        button.OnClick.Invoke();
        Assert.Contains(SceneObject.FindObjectsOfType<Pitvane.Engine.AudioSource>(), a => a.IsPlaying && a.Clip?.Name == "UI_ButtonClick_Generic");

        // The old home screen has the same type, so the test also asks for a different instance;
        // otherwise the wait would end at once.
        Assert.True(_app.Host.StepUntil(() => _app.Stack("Screens")!.TopView is LandingScreen { InputEnabled: true } top && top != shown, 120));
        // The button leaves the section alone; the new home screen, once made, makes it the home section.
        Assert.Equal(TopMenuBarSections.HOME, _app.Root.CurrentActiveAppSection);
    }

    [Fact]
    public void A_section_page_opens_from_its_path_and_its_back_button_returns_home()
    {
        Assert.True(_app.Host.StepUntil(() => _app.Stack("Screens")!.TopView is LandingScreen { InputEnabled: true }, 120));
        var landing = (LandingScreen)_app.Stack("Screens")!.TopView!;
        var tracks = landing.MenuBar!._allTracksButton;

        tracks!.OnClick.Invoke();
        // Waits for enabled input as well as for the type, because a page on top of the stack may
        // still be opening.
        Assert.True(_app.Host.StepUntil(() => _app.Stack("Screens")!.TopView is TrackSelectScreen { InputEnabled: true }, 120), string.Join("\n", _app.Host.Messages.Select(m => m.Level + " " + m.Message).TakeLast(25)) + " top=" + _app.Stack("Screens")!.TopView);
        Assert.Equal(TopMenuBarSections.ALL_TRACKS, _app.Root.CurrentActiveAppSection);

        ((TrackSelectScreen)_app.Stack("Screens")!.TopView!)._backButton!.OnClick.Invoke();
        Assert.True(_app.Host.StepUntil(() => _app.Stack("Screens")!.TopView is LandingScreen { InputEnabled: true }, 120));
        Assert.Equal(TopMenuBarSections.HOME, _app.Root.CurrentActiveAppSection);
        // The menu music plays on after a page closed.
        Assert.True(((MenuMode)Modes.CurrentMode!).Music!.IsPlaying);
    }
}
