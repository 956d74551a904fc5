/*
 * Drives the finish panel of one race in a real window and checks both its values and its pixels.
 * The test hands Drive to InPortrait; Drive sets up a profile one mission short of the next level,
 * completes a mission, and captures one frame during the animation and one after the panel
 * settles. It returns the frames, texts and screen rectangles as an Outcome, which the asserts
 * then read. The race facts and scene override are static, so Drive clears them even when it
 * fails.
 */
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI2D;
using static Pitvane.Desktop.Tests.Arcade.ArcadeWindowKit;

namespace Pitvane.Desktop.Tests.Arcade;

/// <summary>The results of a day race with a mission completing on a level's last step, in the portrait window.</summary>
[Collection(WindowCollection.Name)]
public sealed class ResultsWindowTests(WindowFixture window)
{
    /// <summary>
    /// Ring is measured with the Box frame, Income and RaceAgain with the Shown frame; each
    /// rectangle is only meaningful for its own capture.
    /// </summary>
    private sealed record Outcome(FrameCapture Box, FrameCapture Shown, Rect Ring, Rect Income, Rect RaceAgain, string Level, bool LevelUpSaved,
        string Distance, string IncomeText);

    [DisplayFact]
    public void A_race_ends_in_the_results_with_the_mission_box_a_level_up_and_the_buttons()
    {
        var r = InPortrait(window, Drive);
        r.Box.SavePng(ShotPath("arcade-results-mission.png"));
        r.Shown.SavePng(ShotPath("arcade-results.png"));

        Assert.Equal("2", r.Level);
        Assert.True(r.LevelUpSaved, "the level-up was saved");
        // The 1250 fed in through RaceFacts comes out as 1367, the metre-to-yard ratio (1250 ×
        // 1.0936); the trailing space stops a longer number such as 13670 from matching.
        Assert.StartsWith("1367 ", r.Distance);
        Assert.Equal("$120", r.IncomeText);
        // The box: the ring in track yellow over the navy plate.
        Assert.True(Count(r.Box, ArcadeStyle.TrackYellow, 30, (int)r.Ring.x, (int)r.Ring.y, (int)r.Ring.width, (int)r.Ring.height) > 200, "the level ring");
        // The results: yellow income and race-again button, white text on the boxes.
        Assert.True(Count(r.Shown, ArcadeStyle.TrackYellow, 30, (int)r.Income.x, (int)r.Income.y, (int)r.Income.width, (int)r.Income.height) > 150, "the income");
        Assert.True(Count(r.Shown, ArcadeStyle.TrackYellow, 14, (int)r.RaceAgain.x, (int)r.RaceAgain.y, (int)r.RaceAgain.width, (int)r.RaceAgain.height) > 3000, "race again");
    }

    private static Outcome Drive(DesktopHost host)
    {
        var engine = host.Engine;
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.ClearColor = new Color(0.35f, 0.55f, 0.8f);
        var profile = StartArcade(engine);
        var root = ArcadeRoot();
        var panel = AddPanel(engine, root, "PV_Game/UI/Finish Panel");
        GameUIPanels.ActualScene = SceneType.Game;
        FinishedGUI.RaceFacts = () => new ResultsFacts
        {
            Scene = SceneType.Game, RaceDistance = 1250f, RaceCoins = 120.4f, BestDistance = 2400f, TotalCoins = profile.data.total.coins, Lap = 1,
        };
        try
        {
            host.RunFrame();
            profile.data.playerLevel = 1;
            // One below the requirement, so the single InstantComplete below takes the level from
            // 1 to 2.
            profile.data.completedMissionsCount = Profile.getRequirementsForNextLevel(1) - 1;
            profile.data.tutorialData.levelUp = false;
            var ring = MissionDoneContainerLevelUpAnimation.Instance!;
            // Seeding comes before the mission completes, so the ring starts from the old level.
            ring.Seed(profile.data);
            MissionContainer.currentMissions[0]!.InstantComplete();
            var gui = panel.GetComponentInChildren<FinishedGUI>(includeInactive: true)!;
            gui.SceneObject.SetActive(true);
            gui.RefreshGUI();
            gui.SetMissionDoneGUI();
            gui.ComeIn();
            // Removing the stored profile here means a key found at the end was written while the
            // results were playing.
            engine.Prefs.DeleteKey(Profile.XML_DATA);

            // Into the first row's pulses, with the ring filling.
            RunFor(host, 1.6);
            var box = Capture(host);
            var ringBox = ScreenBox(root, ring.foreground!);
            // The alpha test stops just short of 1 to tolerate float rounding.
            Until(host, () => !gui.IsAnimating && gui.mainWidget!.alpha >= 0.999f, 20);
            RunFor(host, 0.4);
            var shown = Capture(host);
            return new Outcome(box, shown, ringBox, ScreenBox(root, gui.income!), ScreenBox(root, gui.raceButton!), ring.levelNumber!.text,
                engine.Prefs.HasKey(Profile.XML_DATA) && profile.data.tutorialData.levelUp, gui.distance!.text, gui.income!.text);
        }
        finally
        {
            FinishedGUI.RaceFacts = null;
            GameUIPanels.ActualScene = null;
        }
    }

    private static void Until(DesktopHost host, Func<bool> done, double seconds)
    {
        if (!WindowClock.RunUntil(host, done, seconds)) throw new TimeoutException("The results did not come in.");
    }
}
