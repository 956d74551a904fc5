using Mireth.Project;
using Mireth.Project.Modes;
using Mireth.Project.Scenes;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;
using Pitvane.Engine.UI2D;
using Pitvane.LeagueServer;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;
using static Pitvane.Desktop.Tests.Journey.JourneySteps;

namespace Pitvane.Desktop.Tests.Journey;

/// <summary>
/// A player past the first run, on the sample league, driven through the real app with clicks and keys only: home,
/// race day, a day race from the garage driven with the arrow keys to its end, the results, back to the garage, the
/// league's home and its trophy room, which opens on the star the race earned. Each stop is a screenshot the
/// test reads. The first run before it is <see cref="JourneyWindowTests"/>.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RaceJourneyWindowTests(WindowFixture window)
{
    private sealed class Stops : Trip
    {
        public string? RaceEnd, StarredTrophy;
        public int StarsBefore, StarsAfter;
        public (int W, int H) Race;
        public Rect Congratulations;
        public bool BackInGarage, RaceDrove;
        public float Distance;
    }

    [DisplayFact]
    public void A_player_races_from_home_to_the_results_and_finds_the_star_the_race_earned_in_the_trophy_room()
    {
        var s = Run(window, "race-journey", Drive);
        s.SaveShots("race-journey-");
        var shots = s.ShotsByName();

        // A day race, driven until it ended, then its results.
        Assert.True(s.Race.H > s.Race.W, $"the race window is {s.Race.W}x{s.Race.H}");
        Assert.True(s.RaceDrove, $"the race drove ({s.Distance:F0} m)");
        Assert.NotNull(s.RaceEnd);
        var race = shots["2-race"];
        var sky = race.GetPixel(race.Width / 2, race.Height - 8);
        Assert.True(sky.b > sky.r, $"the sky over the road ({sky})");
        Assert.True(Count(shots["3-results"], new Rect(0, 0, race.Width, race.Height), c => Close(ArcadeStyle.TrackYellow, c, 14)) > 3000, "the results' race-again button");
        Assert.True(s.BackInGarage, "the results led back to the garage");

        // The race earned a star: the trophy room opens on its congratulations.
        Assert.NotNull(s.StarredTrophy);
        Assert.True(s.StarsAfter > s.StarsBefore, $"{s.StarredTrophy}: {s.StarsBefore} -> {s.StarsAfter} stars");
        var room = shots["6-trophy-star"];
        Assert.True(Count(room, s.Congratulations, c => !Dark(c)) > s.Congratulations.width * s.Congratulations.height * 0.2f, "the star's panel");

        // Nothing the player did logged an error.
        Assert.True(!s.Errors().Any(), string.Join("\n", s.Errors()));
    }

    private static Stops Drive(DesktopHost host, SampleLeagueServer league)
    {
        var s = new Stops();
        var engine = host.Engine;
        var home = (LandingScreen)BootToHome(host, league);

        // 1. Race day, then a day race from the garage's race button.
        RaceDayToGarage(host, home, 1.2);
        var dayRace = SceneObject.FindObjectsOfType<RaceButton>().First(b => !b.nightRace);
        ClickWidget(host, dayRace.GetComponent<UIWidget>()!);
        Wait(host, () => GameMode.Instance is { } gm && (gm.state == GameMode.eState.ingame || SwipeChoice() is not null), 40, "the race");
        if (SwipeChoice() is not null)
        {
            // The first race asks how to steer; its buttons take presses once the panel has come in and rested.
            Settle(host, 1.0);
            Snap(host, s, "1-steering-choice");
            var asked = new WindowClock.Watch(host);
            while (GameMode.Instance is not { state: GameMode.eState.ingame })
            {
                if (asked.Seconds > 10) throw new TimeoutException("The steering choice did not start the race.");
                if (SwipeChoice() is { } choice) ClickWidget(host, choice.swipeButton!);
                Settle(host, 0.5);
            }
        }

        // 2. The race, driven with the arrow keys until it ends, and its results.
        var race = GameMode.Instance!;
        s.StarsBefore = TotalStars();
        s.Race = (host.Backend.RenderWidth, host.Backend.RenderHeight);
        Settle(host, 1.5);
        Snap(host, s, "2-race");
        DriveUntilTheEnd(host, race, 60);
        s.Distance = race.raceStats.distance;
        s.RaceDrove = s.Distance > 50f;
        s.RaceEnd = race.gameOverReason.ToString();
        var gui = FinishedGUI.instance ?? GameUIPanels.GetPanel(PanelName.Finish_Panel)!.GetComponentInChildren<FinishedGUI>(includeInactive: true)!;
        Wait(host, () => gui.mainWidget!.SceneObject.ActiveInHierarchy && !gui.IsAnimating && gui.raceButton!.Transform.LocalScale.X >= 0.999f, 30, "the results");
        Settle(host, 0.5);
        Snap(host, s, "3-results");

        // 3. Back to the garage (the back key), then the league's home through the garage's "< League".
        Key(host, KeyCode.Escape);
        Wait(host, () => SceneManager.ActiveScene.Name == MainMenuScene.Name && CarSelection.Instance is { } c && c.actualAlpha <= 0f, 30, "the garage again");
        Settle(host, 1.0);
        s.BackInGarage = true;
        Snap(host, s, "4-garage-again");
        var quit = SceneObject.FindObjectsOfType<QuitButton>()[0];
        ClickWidget(host, quit.GetComponent<UIWidget>()!);
        Wait(host, () => Modes()?.CurrentMode is BackToMenuMode { IsReady: true } or MenuMode { IsReady: true } && TopScreen() is LandingScreen { InputEnabled: true }, 40, "home from the arcade");
        Settle(host, 0.6);

        // 4. The trophy room: it opens on the star the race earned.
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
            Snap(host, s, "5-trophy-room");
            Click(host, Centre(front._trophiesZoomButton!));
            Wait(host, () => TopScreen() is TrophyRoomZoomedInScreen { InputEnabled: true }, 30, "the zoomed room");
        }
        Wait(host, () => TopScreen() is TrophyRoomZoomedInScreen z && z._congratulationsPanel!.ActiveInHierarchy, 10,
            $"the star's congratulations ({s.StarsBefore} stars before, race {s.RaceEnd} after {s.Distance:F0} m)");
        var zoomed = (TrophyRoomZoomedInScreen)TopScreen()!;
        s.StarsAfter = TotalStars();
        s.StarredTrophy = engine.Prefs.GetString(TrophyManager.MOST_RECENT_UNLOCK_TROPHY_NAME_PREF);
        Settle(host, 1.2);
        s.Congratulations = Shrink(((RectTransform)zoomed._congratulationsStarBackground!.Transform).WorldRect, 0.9f);
        Snap(host, s, "6-trophy-star");

        return s;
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

    private static bool Dark(Color32 c) => c.r < 40 && c.g < 50 && c.b < 80;
}
