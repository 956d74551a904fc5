/*
 * Boots the whole app headlessly, against a loopback league server or with no network, and checks
 * where the start ends: the menu with its first screen, or the loading screen with an error. Each
 * test gets its own data folder; Online and Offline build a BootFixture on it, so two starts in
 * one test share what the first one stored. BootFixture.Boot steps the host until the menu is
 * ready or the boot flow has failed, and the tests then read the app's statics, view stacks,
 * preferences and log. Failures are provoked by registering a resource whose factory returns null
 * before the boot scene is loaded.
 */
using System.Reflection;
using System.Text.Json;
using Mireth.Project;
using Mireth.Project.Managers;
using Mireth.Project.Modes;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane;
using Mireth.Tolvane.Audio;
using Mireth.Tolvane.Localization;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Boot;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, which these need
/// because the app keeps its state in process-wide statics.
/// </summary>
[Collection(ContentStoreCollection.Name)]
public sealed class BootFlowTests : IClassFixture<LeagueServerFixture>, IDisposable
{
    private readonly LeagueServerFixture _league;
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the GUID gives every test an
    /// empty folder of its own.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "pv-boot-" + Guid.NewGuid().ToString("N"));

    public BootFlowTests(LeagueServerFixture league)
    {
        _league = league;
        // The server is shared by the whole class; the reset keeps one test's changes to it out of
        // the next.
        _league.Reset();
    }

    public void Dispose()
    {
        // A test's app is disposed when its method ends, before this runs. A folder that was not
        // created is accepted, while other errors, such as a file still open, surface.
        try { Directory.Delete(_data, true); } catch (DirectoryNotFoundException) { }
    }

    private BootFixture Online() => new(_data, _league.Server.BaseAddress.AbsoluteUri);

    /// <summary>
    /// Works on the same folder as Online, so after an online start it finds the downloaded copy.
    /// The closed port makes a request fail even if code ignores the reachability setting.
    /// </summary>
    private BootFixture Offline() => new(_data, BootFixture.ClosedPort, offline: true);

    [Fact]
    public void A_first_start_boots_against_the_league_into_the_favourite_driver_pick()
    {
        using var app = Online();

        // Boot returns true for a failed boot as well as for a ready menu, so MenuReady has to be
        // asked too. The message carries the last 30 log lines, as a failed start can rarely be
        // explained without them.
        var booted = app.Boot();
        Assert.True(booted && app.MenuReady, string.Join("\n", app.Host.Messages.Select(m => m.Level + " " + m.Message).TakeLast(30)));
        Assert.True(app.MenuReady, "the menu mode is not ready");

        // The five managers, in registration order (their tick and disposal order).
        var managers = (List<BaseManager>)typeof(AppController).GetField("_managers", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(AppController.Instance)!;
        // The comparison covers order as well as types. The list is read by reflection from the
        // private field _managers, so renaming that field breaks this test at run time and not at
        // compile time.
        Assert.Equal(new[] { typeof(AssetManager), typeof(AudioManager), typeof(ModeManager), typeof(PrefsManager), typeof(DataManager) },
            managers.Select(m => m.GetType()));

        // Device set-up of the boot mode.
        Assert.False(Input.MultiTouchEnabled);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
        Assert.Equal(30, Application.TargetFrameRate);
        Assert.True(CarCustomizerManager.IsInitialized());

        // Content, locale and reminders.
        Assert.NotEmpty(StaticAssets.Drivers);
        Assert.Equal("en-us", LocalizationService.CurrentLanguage);
        Assert.Equal(9, app.Host.Engine.Notifications.Scheduled.Count);

        // The first screen: the driver pick in favourite mode; the loading screen is gone; the music plays.
        var top = app.Stack("Screens")!.TopView;
        // Assert.IsType wants the exact class, not a subclass, and returns the view already cast.
        var drivers = Assert.IsType<DriverSelectScreen>(top);
        Assert.Equal(DriverSelectScreen.ScreenMode.FavouriteDriverSelect, drivers.Mode);
        Assert.Equal(0, app.Stack("LoadingScreens")!.Count);
        var menu = (MenuMode)app.Modes!.CurrentMode!;
        Assert.True(menu.Music.IsAlive() && menu.Music!.IsPlaying && menu.Music.Loop);
        Assert.Equal("MUS_Underscore_LOOP", menu.Music.Clip!.Name);
        // The boot scene's trophy manager took the menu's seam, and the menu start built one record per trophy.
        Assert.NotNull(MenuServices.InitializeTrophies);
        Assert.NotEmpty(StaticAssets.Trophies);
        // Compares the count with the loaded content and not with a fixed number, so trophies
        // added to the sample league need no change here.
        Assert.Equal(StaticAssets.Trophies.Count, TrophyManager.Instance!.Trophies.Length);

        // The first-run assets were loaded into their group before the audio.
        var ftux = app.Root.AssetManager!.GetAssetGroup("FtuxGroup");
        Assert.True(ftux.Contains("UI/Screens/FTUXWelcomeVideoScreen") && ftux.Contains("UI/Overlays/FTUXOverlay"));

        // The once-per-installation clean-up ran and the root survives scene loads.
        Assert.Equal(1, app.Prefs.GetInt("OldVehiclesCleared"));
        Assert.Same(app.Host.Engine.Scenes.SurvivorScene, app.Root.SceneObject.Scene);
    }

    [Fact]
    public void With_the_first_run_done_the_home_screen_opens_without_the_first_run_assets()
    {
        using (var first = Online())
        {
            // Has to be stored before Boot, because the menu chooses between the driver pick and
            // the home screen while it starts.
            first.Prefs.SetInt("__wyftl3", 1);
            Assert.True(first.Boot());
            Assert.True(first.MenuReady);
            Assert.IsType<LandingScreen>(first.Stack("Screens")!.TopView);
            Assert.Equal(0, first.Root.AssetManager!.GetAssetGroup("FtuxGroup").Count);
        }
    }

    [Fact]
    public void An_offline_start_boots_on_the_local_copy()
    {
        // The first app is fully disposed of before the offline one is built, and the fixture
        // resets the statics on both occasions. The second start can therefore take its content
        // from the data folder alone, not from memory.
        using (var first = Online())
        {
            Assert.True(first.Boot());
            Assert.True(first.MenuReady);
        }
        using var offline = Offline();

        Assert.True(offline.Boot());
        Assert.True(offline.MenuReady, "the offline boot did not reach the menu");
        Assert.NotEmpty(StaticAssets.Drivers);
        Assert.False(offline.BootFailed);
    }

    [Fact]
    public void Without_network_or_local_copy_the_loading_screen_shows_the_network_message()
    {
        using var app = Offline();

        // True here means that the boot ended, not that it succeeded; the log line checked next
        // tells which step stopped it.
        Assert.True(app.Boot());
        // The index is the step's position in the boot flow, so inserting or moving a step ahead
        // of it changes this text.
        Assert.True(app.Host.Logged("[BootFlow] The boot flow failed at step index '2'."));
        Assert.IsType<BootMode>(app.Modes!.CurrentMode);
        var loading = Assert.IsType<LoadingScreenMain>(app.Stack("LoadingScreens")!.TopView);
        Assert.Equal("cannot find database. please ensure device is connected to network.", loading._loadingStatusText!.Value);
        Assert.Equal("!!!", loading._loadingProgressText!.Value);
        Assert.Equal(Pitvane.Engine.UI.TextAnchor.MiddleCenter, loading._loadingProgressText.Alignment);

        // Nothing retries: the app stays on the failed boot.
        app.Host.StepSeconds(5f);
        Assert.IsType<BootMode>(app.Modes.CurrentMode);
        Assert.Null(app.Stack("Screens")!.TopView);
        // Once the status line shows (after 2.5 s) the message is on screen.
        Assert.True(loading._loadingStatusText.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_boot_without_its_locale_data_fails_at_step_three_with_the_network_message()
    {
        using var app = Online();
        // Replaces the resource that the fixture has already installed: the later registration for
        // a path wins, and a factory returning null acts as a resource that does not load.
        app.Host.Engine.Resources.Register("Locales/en-us/data", () => null!);

        Assert.True(app.Boot());

        Assert.True(app.Host.Logged("[LoadLocaleFlowStep] Loading the 'en-us' locale data has failed."));
        Assert.True(app.Host.Logged("[BootFlow] The boot flow failed at step index '3'."));
        Assert.IsType<BootMode>(app.Modes!.CurrentMode);
        var loading = Assert.IsType<LoadingScreenMain>(app.Stack("LoadingScreens")!.TopView);
        Assert.Equal("cannot find database. please ensure device is connected to network.", loading._loadingStatusText!.Value);
        Assert.Equal("!!!", loading._loadingProgressText!.Value);
        // The reminder step after it never ran.
        Assert.Empty(app.Host.Engine.Notifications.Scheduled);
    }

    [Fact]
    public void A_first_run_asset_that_does_not_load_fails_the_menu_and_the_loading_screen_stays()
    {
        using var app = Online();
        app.Host.Engine.Resources.Register("UI/Overlays/FTUXOverlay", () => null!);

        // Boot waits for a ready menu or a failed boot flow. The end expected here is a third one,
        // a menu mode that fails to load, so the test loads scene 0 itself and watches for that
        // mode's log line.
        app.Host.Engine.Scenes.LoadScene(0);
        Assert.True(app.Host.StepUntil(() => app.Host.Logged("Failed to load the Mode 'MenuMode'.") || app.BootFailed,
            TimeSpan.FromSeconds(90)), string.Join("\n", app.Host.Messages.Select(m => m.Level + " " + m.Message).TakeLast(20)));

        Assert.True(app.Host.Logged("The asset 'UI/Overlays/FTUXOverlay' failed to load."));
        var menu = Assert.IsType<MenuMode>(app.Modes!.CurrentMode);
        Assert.False(menu.IsReady);
        Assert.Null(app.Stack("Screens")!.TopView);
        Assert.IsType<LoadingScreenMain>(app.Stack("LoadingScreens")!.TopView);
        // The first-run assets are loaded before the audio, so a failure among them leaves the
        // music uncreated.
        Assert.Null(menu.Music);
    }

    [Fact]
    public void The_old_vehicle_clean_up_empties_the_folders_and_saves_the_emptied_garage_once()
    {
        // The stored garage names a vehicle whose picture lies in the customizer folder, which
        // lets the test check record and file separately.
        var stored = new CarPathList();
        stored.Vehicles.Add(new CarSaveData { FilePath = _data + "/customizer/old.png", CustomVehicleID = 1 });
        Directory.CreateDirectory(_data + "/customizer");
        Directory.CreateDirectory(_data + "/breakdown");
        File.WriteAllBytes(_data + "/customizer/old.png", new byte[] { 1 });
        File.WriteAllBytes(_data + "/breakdown/body1.png", new byte[] { 1 });
        using (var app = Online())
        {
            // System.Text.Json leaves public fields out unless IncludeFields is set. The document
            // is written after the fixture exists but before Boot, because the clean-up runs
            // during the start.
            app.Prefs.SetString("__scd-pv", JsonSerializer.Serialize(stored, new JsonSerializerOptions { IncludeFields = true }));
            app.Prefs.Save();
            Assert.True(app.Boot());

            Assert.Empty(Directory.GetFiles(_data + "/customizer"));
            Assert.Empty(Directory.GetFiles(_data + "/breakdown"));
            Assert.Empty(CarCustomizerManager.GetPaths()!.Vehicles);
            // Saved too: the next start does not bring the vehicles back without their files.
            Assert.DoesNotContain("old.png", app.Prefs.GetString("__scd-pv"));
        }

        // A file made after the first start shows whether the clean-up runs again: the second
        // start shares folder and preferences, finds the clean-up marked as done and must leave
        // the file alone.
        File.WriteAllBytes(_data + "/breakdown/body2.png", new byte[] { 1 });
        using (var again = Online())
        {
            Assert.True(again.Boot());
            Assert.True(File.Exists(_data + "/breakdown/body2.png"));
        }
    }

    [Fact]
    public void An_unreadable_garage_document_does_not_stop_the_boot()
    {
        using var app = Online();
        // The text breaks off inside the array, so parsing throws; the boot must log that and go
        // on to a ready menu.
        app.Prefs.SetString("__scd-pv", "{\"Vehicles\": [ broken");

        Assert.True(app.Boot());
        Assert.True(app.MenuReady);
        Assert.True(app.Host.Logged("[CarCustomizerManager] the saved garage cannot be read"));
    }

    [Fact]
    public void A_boot_scene_without_a_content_updater_still_completes()
    {
        using var app = Online();
        // A scene of this host only, with the analytics manager and the app root but no
        // UpdateManager object.
        app.Host.Engine.Scenes.Register(40, "BootWithoutUpdater", _ =>
        {
            new SceneObject("AnalyticsManager").AddComponent<AnalyticsManager>();
            new SceneObject("GameController").AddComponent<GameController>();
        });
        Assert.True(app.Boot(40));
        Assert.True(app.MenuReady);
        Assert.NotNull(app.Root.UpdateManager);
        // The updater sits on the root's own object, which shows that the root added it and did
        // not find it in the scene.
        Assert.Same(app.Root.SceneObject, app.Root.UpdateManager!.SceneObject);
    }

    [Fact]
    public void GetAsset_of_a_missing_resource_ends_with_a_clear_error()
    {
        using var app = Online();
        Assert.True(app.Boot());

        var missing = app.Root.GetAsset<LandingScreen>("MenuModeGroup", "UI/Screens/NoSuchScreen");
        // The path exists but holds a sound, so this covers the wrong type while the call above
        // covers the missing path. Both give null instead of throwing.
        var wrongType = app.Root.GetAsset<LandingScreen>("MenuModeGroup", "Audio/SFX/UI_ButtonClick_Generic");

        Assert.Null(missing);
        Assert.Null(wrongType);
        Assert.True(app.Host.Logged("[GameController] GetAsset: the resource 'UI/Screens/NoSuchScreen' in the group 'MenuModeGroup' does not exist or is not a LandingScreen."));
    }
}
