using System.Numerics;
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Customizer;
using Mireth.Project.Modes;
using Mireth.Project.Scenes;
using Mireth.Project.UI.Overlays;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;
using Pitvane.Engine.UI2D;
using Pitvane.LeagueServer;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;

namespace Pitvane.Desktop.Tests.Journey;

/// <summary>
/// The whole journey of a new player on the sample league, driven through the real app with clicks and keys only:
/// boot, the first-run favourite driver, a car made in the customizer, home with that car on its stage, race day,
/// the arcade's garage with the custom car, a day race to its end, the results, back to the garage, the league's
/// home and its trophy room with the star the race earned, and home again. Each stop is a screenshot the test reads.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class JourneyWindowTests(WindowFixture window)
{
    private static readonly Color32 Paint = new(0xFF, 0xA1, 0x00, 255); // the signal-orange swatch

    private sealed class Stops
    {
        public readonly List<(string Name, FrameCapture Shot)> Shots = new();
        public readonly List<string> Log = new();
        public string? FirstScreen, DriverName, FavouriteName, RaceEnd, StarredTrophy;
        public int StarsBefore, StarsAfter, Vehicles;
        public (int W, int H) Garage, Race;
        public Rect CarOnStage, GarageCar, RaceDayButton, Congratulations;
        public bool BodyBaked, CustomCarShown, BackInGarage, HomeAgain, RaceDrove;
        public float Distance;
    }

    [DisplayFact]
    public void A_new_player_goes_from_boot_through_a_custom_car_and_a_race_to_a_star_in_the_trophy_room()
    {
        Stops s = Companion.CompanionWindow.WithLeague(league => window.Invoke(host => Drive(host, league)));
        foreach (var (name, shot) in s.Shots) shot.SavePng(ShotPath("journey-" + name + ".png"));
        var shots = s.Shots.ToDictionary(p => p.Name, p => p.Shot);

        // First run: the favourite-driver pick, navy with the drivers' coloured tiles.
        Assert.Equal(nameof(DriverSelectScreen), s.FirstScreen);
        Assert.Equal(s.DriverName, s.FavouriteName);
        var first = shots["1-favourite-driver"];
        Assert.True(Close(Navy, first.GetPixel(first.Width / 2, 6), 8), "the page's navy");
        Assert.True(Count(first, new Rect(0, 0, first.Width, first.Height * 0.7f), Saturated) > 20000, "the drivers' tiles");

        // The customizer's editor with the car painted orange and the yellow save button; the save baked a body and kept a vehicle.
        var editor = shots["2-customizer"];
        Assert.True(Count(editor, new Rect(0, editor.Height * 0.3f, editor.Width, editor.Height * 0.6f), Painted) > 5000, "the car painted orange in the editor");
        Assert.True(Count(editor, new Rect(0, 0, editor.Width, editor.Height), c => Close(Yellow, c, 12)) > 2000, "the save button");
        Assert.True(s.BodyBaked, "the car's body was baked to the data folder");
        Assert.Equal(1, s.Vehicles);

        // Home: the new car stands on the stage in its paint, race day is the yellow button.
        var home = shots["3-home"];
        Assert.True(Count(home, s.CarOnStage, Painted) > s.CarOnStage.width * s.CarOnStage.height * 0.2f, "the orange car on the stage");
        Assert.True(Count(home, s.RaceDayButton, c => Close(Yellow, c, 12)) > s.RaceDayButton.width * s.RaceDayButton.height * 0.5f, "race day");

        // The arcade's garage, portrait, with the custom car on its turntable.
        Assert.True(s.Garage.H > s.Garage.W, $"the garage window is {s.Garage.W}x{s.Garage.H}");
        Assert.True(s.CustomCarShown, "the garage shows the custom car (the carousel's car 0 wears the baked body)");
        var garage = shots["4-garage"];
        Assert.True(Count(garage, s.GarageCar, Painted) > s.GarageCar.width * s.GarageCar.height * 0.2f, "the custom car's orange body in the garage");

        // A day race, driven until it ended, then its results.
        Assert.True(s.Race.H > s.Race.W);
        Assert.True(s.RaceDrove, $"the race drove ({s.Distance:F0} m)");
        Assert.NotNull(s.RaceEnd);
        var race = shots["5-race"];
        var sky = race.GetPixel(race.Width / 2, race.Height - 8);
        Assert.True(sky.b > sky.r, $"the sky over the road ({sky})");
        Assert.True(Count(shots["6-results"], new Rect(0, 0, race.Width, race.Height), c => Close(ArcadeStyle.TrackYellow, c, 14)) > 3000, "the results' race-again button");
        Assert.True(s.BackInGarage, "the results led back to the garage");

        // The race earned a star: the trophy room opens on its congratulations.
        Assert.NotNull(s.StarredTrophy);
        Assert.True(s.StarsAfter > s.StarsBefore, $"{s.StarredTrophy}: {s.StarsBefore} -> {s.StarsAfter} stars");
        var room = shots["9-trophy-star"];
        Assert.True(Count(room, s.Congratulations, c => !Dark(c)) > s.Congratulations.width * s.Congratulations.height * 0.2f, "the star's panel");
        Assert.True(s.HomeAgain, "the trophy room led home");
        Assert.True(Count(shots["10-home-again"], s.RaceDayButton, c => Close(Yellow, c, 12)) > s.RaceDayButton.width * s.RaceDayButton.height * 0.5f, "home again");

        // Nothing the player did logged an error.
        Assert.True(s.Log.TrueForAll(l => !l.StartsWith("Error", StringComparison.Ordinal)), string.Join("\n", s.Log.Where(l => l.StartsWith("Error", StringComparison.Ordinal))));
    }

    private static Stops Drive(DesktopHost host, SampleLeagueServer league)
    {
        var s = new Stops();
        var engine = host.Engine;
        var input = engine.Input;
        void Keep(LogLevel level, string message) { lock (s.Log) s.Log.Add(level + " " + message); }
        engine.Log.Logged += Keep;
        input.DeviceInputEnabled = false;
        try
        {
            engine.Settings.Set(NetworkConstants.ContentUrlSetting, league.BaseAddress.AbsoluteUri);
            engine.Settings.Set(NetworkConstants.SiteUrlSetting, league.SiteBaseAddress.AbsoluteUri);
            engine.Settings.Set(NetworkConstants.PlayerUrlSetting, league.PlayerBaseAddress.AbsoluteUri);
            engine.Prefs.DeleteAll();
            CompanionScenes.Install(engine);
            engine.Scenes.LoadScene(CompanionScenes.BootBuildIndex);
            var modes = () => AppController.Instance.GetManager<ModeManager>();

            // 1. Boot to the first run's favourite-driver pick, and pick the first driver.
            Wait(host, () => modes()?.CurrentMode is MenuMode { IsReady: true } && TopScreen() is DriverSelectScreen { InputEnabled: true }, 90, "the first screen");
            var pick = (DriverSelectScreen)TopScreen()!;
            s.FirstScreen = pick.GetType().Name;
            Wait(host, () => pick.DriverBlocks.Count > 0 && pick.DriverBlocks.All(b => b._driverAssets!.ActiveSelf), 10, "the drivers' tiles");
            Settle(host, 0.4);
            Snap(host, s, "1-favourite-driver");
            s.DriverName = pick.DriversList[0].FullName;
            Click(host, Centre(pick.DriverBlocks[0]));

            // 2. The customizer: a model, then the editor; the first-run hint away; save.
            Wait(host, () => TopScreen() is CarCustomizerHome { InputEnabled: true, HasModels: true }, 30, "the model choice");
            var models = (CarCustomizerHome)TopScreen()!;
            s.FavouriteName = FavouriteDriverName();
            Settle(host, 0.5);
            Click(host, Centre(models._carGrid![0]!));
            Settle(host, 0.4);
            Click(host, Centre(models._select!));
            Wait(host, () => TopScreen() is CarCustomizerScreen { InputEnabled: true, Car: not null }, 30, "the editor");
            var editor = (CarCustomizerScreen)TopScreen()!;
            var overlays = GameController.Instance.ViewManager!["Overlays"]!;
            Wait(host, () => overlays.TopView is FTUXOverlay { InputEnabled: true }, 30, "the first-run hint");
            Click(host, Centre(((FTUXOverlay)overlays.TopView!)._closeButton!));
            Wait(host, () => overlays.TopView is null && editor.InputEnabled, 30, "the hint to close");
            // Paint it: the base-colour tab, then the signal-orange swatch.
            Click(host, Centre(editor.Tabs!.GetTab(0)!));
            Settle(host, 0.6);
            var swatches = ((CarCustomizerPanelControl)editor.Tabs.GetPanel("basecolor")!)._itemGrid!;
            CarCustomizerColorOptionItem? swatch = null;
            for (int i = 0; i < swatches.ItemCount; i++)
                if (swatches[i] is CarCustomizerColorOptionItem o && Close(Paint, (Color32)o.Color, 6)) swatch = o;
            Assert.NotNull(swatch);
            Click(host, Centre(swatch!));
            Settle(host, 0.8);
            Snap(host, s, "2-customizer");
            Click(host, Centre(editor._done!));
            Wait(host, () => overlays.TopView is ConfirmOverlay { InputEnabled: true }, 10, "the save question");
            Click(host, Centre(((ConfirmOverlay)overlays.TopView!)._yes!));

            // 3. Home with the new car on the stage.
            Wait(host, () => TopScreen() is LandingScreen { InputEnabled: true } l && l.SceneController?.LandingSceneVehicle is not null, 40, "home");
            var home = (LandingScreen)TopScreen()!;
            var saved = Mireth.Project.Managers.CarCustomizerManager.GetPaths()!.Vehicles;
            s.Vehicles = saved.Count;
            s.BodyBaked = saved.Count == 1 && File.Exists(saved[0].BodyFilePath);
            Settle(host, 1.0);
            var car = Camera.Main!.WorldToScreenPoint(new Vector3(0f, 0.6f, 0f));
            s.CarOnStage = new Rect(car.X - 60, car.Y - 30, 120, 60);
            var raceDay = home.SceneController!._playRaceDayButton!;
            s.RaceDayButton = Shrink(((RectTransform)raceDay.Transform).WorldRect, 0.8f);
            Snap(host, s, "3-home");

            // 4. Race day: the arcade's garage in the portrait window.
            Click(host, Centre(raceDay));
            Wait(host, () => SceneManager.ActiveScene.Name == MainMenuScene.Name && CarSelection.Instance is { } c && c.actualAlpha <= 0f
                && GameUIPanels.GetPanel(PanelName.Main_Menu_Panel) is not null, 40, "the garage");
            Settle(host, 1.2);
            s.Garage = (host.Backend.RenderWidth, host.Backend.RenderHeight);
            var carousel = CarSelection.Instance!;
            var skin = MainMenuComponents.Instance?.CustomSkin;
            s.CustomCarShown = carousel.selected == 0 && skin is not null;
            s.GarageCar = new Rect(s.Garage.W * 0.25f, s.Garage.H * 0.66f, s.Garage.W * 0.5f, s.Garage.H * 0.12f);
            Snap(host, s, "4-garage");

            // 5. A day race from the garage's race button, driven with the arrow keys until it ends.
            var root = UiRoot();
            var dayRace = SceneObject.FindObjectsOfType<RaceButton>().First(b => !b.nightRace);
            ClickWidget(host, root, dayRace.GetComponent<UIWidget>()!);
            Wait(host, () => GameMode.Instance is { } gm && (gm.state == GameMode.eState.ingame || SwipeChoice() is not null), 40, "the race");
            if (SwipeChoice() is not null)
            {
                // The first race asks how to steer; its buttons take presses once the panel has come in and rested.
                Settle(host, 1.0);
                Snap(host, s, "5-steering-choice");
                var asked = new WindowClock.Watch(host);
                while (GameMode.Instance is not { state: GameMode.eState.ingame })
                {
                    if (asked.Seconds > 10) throw new TimeoutException("The steering choice did not start the race.");
                    if (SwipeChoice() is { } choice) ClickWidget(host, UiRoot(), choice.swipeButton!);
                    Settle(host, 0.5);
                }
            }
            var race = GameMode.Instance!;
            s.StarsBefore = TotalStars();
            s.Race = (host.Backend.RenderWidth, host.Backend.RenderHeight);
            Settle(host, 1.5);
            Snap(host, s, "5-race");
            DriveUntilTheEnd(host, race, 60);
            s.Distance = race.raceStats.distance;
            s.RaceDrove = s.Distance > 50f;
            s.RaceEnd = race.gameOverReason.ToString();
            var gui = FinishedGUI.instance ?? GameUIPanels.GetPanel(PanelName.Finish_Panel)!.GetComponentInChildren<FinishedGUI>(includeInactive: true)!;
            Wait(host, () => gui.mainWidget!.SceneObject.ActiveInHierarchy && !gui.IsAnimating && gui.raceButton!.Transform.LocalScale.X >= 0.999f, 30, "the results");
            Settle(host, 0.5);
            Snap(host, s, "6-results");

            // 6. Back to the garage (the back key), then the league's home through the garage's "< League".
            Key(host, KeyCode.Escape);
            Wait(host, () => SceneManager.ActiveScene.Name == MainMenuScene.Name && CarSelection.Instance is { } c && c.actualAlpha <= 0f, 30, "the garage again");
            Settle(host, 1.0);
            s.BackInGarage = true;
            Snap(host, s, "7-garage-again");
            var quit = SceneObject.FindObjectsOfType<QuitButton>()[0];
            ClickWidget(host, UiRoot(), quit.GetComponent<UIWidget>()!);
            Wait(host, () => modes()?.CurrentMode is BackToMenuMode { IsReady: true } or MenuMode { IsReady: true } && TopScreen() is LandingScreen { InputEnabled: true }, 40, "home from the arcade");
            Settle(host, 0.6);

            // 7. The trophy room: it opens on the star the race earned.
            var fromHome = (LandingScreen)TopScreen()!;
            Click(host, Centre(fromHome.SceneController!._trophyRoomButton!));
            Wait(host, () => TopScreen() is TrophyRoomScreen { InputEnabled: true } or TrophyRoomZoomedInScreen { InputEnabled: true }, 30, "the trophy room");
            if (TopScreen() is TrophyRoomScreen { } front)
            {
                // A first visit explains the room; then the trophies open up close.
                Settle(host, 0.5);
                if (front._FTUXPanel is { ActiveInHierarchy: true })
                {
                    Click(host, Centre(front._FTUXPanelContinueButton!));
                    Wait(host, () => !front._FTUXPanel.ActiveInHierarchy && front.InputEnabled, 10, "the room's welcome to close");
                    Settle(host, 0.5);
                }
                Snap(host, s, "8-trophy-room");
                Click(host, Centre(front._trophiesZoomButton!));
                Wait(host, () => TopScreen() is TrophyRoomZoomedInScreen { InputEnabled: true }, 30, "the zoomed room");
            }
            Wait(host, () => TopScreen() is TrophyRoomZoomedInScreen z && z._congratulationsPanel!.ActiveInHierarchy, 10,
                $"the star's congratulations ({s.StarredTrophy}: {s.StarsBefore} -> {s.StarsAfter} stars, race {s.RaceEnd} after {s.Distance:F0} m)");
            var zoomed = (TrophyRoomZoomedInScreen)TopScreen()!;
            s.StarsAfter = TotalStars();
            s.StarredTrophy = engine.Prefs.GetString(TrophyManager.MOST_RECENT_UNLOCK_TROPHY_NAME_PREF);
            Settle(host, 1.2);
            s.Congratulations = Shrink(((RectTransform)zoomed._congratulationsStarBackground!.Transform).WorldRect, 0.9f);
            Snap(host, s, "9-trophy-star");

            // 8. Home again: close the star, back out of the room.
            Click(host, Centre(zoomed._congratulationsCloseButton!));
            Wait(host, () => !zoomed._inputBlock!.ActiveSelf, 15, "the star to close");
            Click(host, Centre(zoomed._back!));
            Wait(host, () => TopScreen() is TrophyRoomScreen { InputEnabled: true }, 30, "the front room");
            var room = (TrophyRoomScreen)TopScreen()!;
            // The zoom-out and the blur's fade settle before the room takes its back button.
            Wait(host, () => GameController.Instance.ViewManager!["Overlays"]!.TopView is null, 10, "the blur to go");
            Settle(host, 1.0);
            Click(host, Centre(room._backButton!));
            Wait(host, () => TopScreen() is LandingScreen { InputEnabled: true }, 30, "home again");
            Settle(host, 1.0);
            s.HomeAgain = true;
            Snap(host, s, "10-home-again");
            return s;
        }
        catch (Exception e)
        {
            // Where it stopped: the picture and the log tell more than the exception alone.
            try { Capture(host).SavePng(ShotPath("journey-stopped.png")); } catch (InvalidOperationException) { }
            throw new InvalidOperationException(e.Message + "\nLast log lines:\n" + string.Join("\n", s.Log.TakeLast(30)), e);
        }
        finally
        {
            engine.Log.Logged -= Keep;
            input.DeviceInputEnabled = true;
            engine.Time.TimeScale = 1f;
            TearDownApp(host);
        }
    }

    /// <summary>
    /// The player weaves across the middle lanes with the arrow keys (left, right, right, left, ...) until the race
    /// ends, by a crash or an empty tank: the lane changes earn the lane-changing trophy's first star.
    /// </summary>
    private static void DriveUntilTheEnd(DesktopHost host, GameMode race, double timeoutSeconds)
    {
        KeyCode[] weave = { KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.LeftArrow };
        var clock = new WindowClock.Watch(host);
        var tap = new WindowClock.Watch(host);
        int next = 0;
        while (race.state == GameMode.eState.ingame)
        {
            if (clock.Seconds > timeoutSeconds) throw new TimeoutException($"The race did not end in {timeoutSeconds} s ({race.raceStats.distance:F0} m).");
            if (tap.Seconds > 0.4)
            {
                Key(host, weave[next++ % weave.Length]);
                tap = new WindowClock.Watch(host);
            }
            else host.RunFrame();
        }
    }

    private static UIRoot UiRoot() => SceneObject.FindObjectOfType<UIRoot>() ?? throw new InvalidOperationException("No arcade interface root.");

    private static SwipeOrTapController? SwipeChoice()
    {
        foreach (var c in SceneObject.FindObjectsOfType<SwipeOrTapController>())
            if (c.SceneObject.ActiveInHierarchy && c.swipeButton is { } b && b.SceneObject.ActiveInHierarchy && b.alpha > 0.5f) return c;
        return null;
    }

    private static int TotalStars()
    {
        int n = 0;
        foreach (var t in TrophyManager.Instance!.Trophies) n += Math.Max(0, Prefs.GetInt(TrophyKeys.State(t.Id)));
        return n;
    }

    private static string? FavouriteDriverName()
    {
        var id = GameController.Instance.PrefsManager!.GetInt(UserDefines.SelectedDriverId, out var v) ? v : -1;
        return Mireth.Project.Managers.StaticAssets.GetDriversList(true).FirstOrDefault(d => d.Id == id)?.FullName;
    }

    private static Vector2 Centre(Component c) => ((RectTransform)c.SceneObject.Transform).WorldRect.center;

    private static Rect Shrink(Rect r, float k) =>
        new(r.center.X - r.width * k / 2f, r.center.Y - r.height * k / 2f, r.width * k, r.height * k);

    private static void ClickWidget(DesktopHost host, UIRoot root, UIWidget widget) => Click(host, root.WorldToScreen(widget.worldCenter));

    private static void Key(DesktopHost host, KeyCode key)
    {
        host.Engine.Input.SimulateKeyDown(key);
        host.RunFrame();
        host.Engine.Input.SimulateKeyUp(key);
        host.RunFrame();
    }

    private static void Wait(DesktopHost host, Func<bool> done, double seconds, string what)
    {
        if (!WindowClock.RunUntil(host, done, seconds))
            throw new TimeoutException($"The journey did not reach {what} in {seconds} s (scene {SceneManager.ActiveScene.Name}, screen {TopScreen()?.SceneObject.Name ?? "none"}).");
    }

    private static void Settle(DesktopHost host, double seconds) => WindowClock.RunFor(host, seconds);

    private static void Snap(DesktopHost host, Stops s, string name) => s.Shots.Add((name, Capture(host)));

    private static bool Saturated(Color32 c) => Math.Max(c.r, Math.Max(c.g, c.b)) - Math.Min(c.r, Math.Min(c.g, c.b)) > 90;

    /// <summary>The orange paint, lit or in shade: red well above green, green well above blue.</summary>
    private static bool Painted(Color32 c) => c.r > 110 && c.g > c.r * 0.35f && c.g < c.r * 0.8f && c.b < c.g * 0.6f;

    private static bool Dark(Color32 c) => c.r < 40 && c.g < 50 && c.b < 80;
}
