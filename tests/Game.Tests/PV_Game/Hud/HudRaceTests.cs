/*
 * Runs the HUD inside the real day race rather than on hand-made widgets. Race loads the scene
 * with a fixed seed and stored steering choice, and gives short access to the host, the GameMode
 * and the IngameGUI. Most tests first step until the race is ingame, then press a button, tap a
 * key or call a HUD method, and count frames to check what happens when. One step is a thirtieth
 * of a second of real time, and it passes even while a pause holds TimeScale at 0, which is why
 * menus and countdowns can be stepped during a pause.
 */
using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.Hud;

/// <summary>The in-race HUD in the real day race on a fixed 30 Hz clock: start, counters, pause and resume, the back key, the first-race steering choice.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class HudRaceTests
{
    private sealed class Race : IDisposable
    {
        public readonly ArcadeFixture F = new();

        public Race(int steering = 1)
        {
            // Set before the scene is loaded, so the race builds itself from this seed and runs
            // alike each time.
            ArcadeServices.RaceSeed = 5;
            CompanionScenes.Register(F.Host.Engine.Scenes);
            SceneManager.LoadScene(RaceScene.DayBuildIndex);
            // Set before the first step. With 1 the race starts by itself; with 2 it stops and
            // asks for the steering.
            Profile.Data.playerSetup.swipe_control = steering;
        }

        public HeadlessHost Host => F.Host;
        public GameMode Mode => GameMode.Instance!;
        public IngameGUI Hud => IngameGUI.Instance!;

        /// <summary>
        /// 200 steps are about 6.7 s. A race that has not started by then fails the test here, and
        /// not in some later check.
        /// </summary>
        public void UntilIngame() => Assert.True(Host.StepUntil(() => Mode.state == GameMode.eState.ingame, 200), "the race reached ingame");

        public void Dispose()
        {
            // A test may end in a pause with time at 0, so the scale is put back while the host
            // still exists.
            Host.Engine.Time.TimeScale = 1f;
            F.Dispose();
        }
    }

    [Fact]
    public void The_race_scene_has_its_interface_the_hud_registers_as_the_races_panels_and_its_parts_come_in_at_the_start()
    {
        using var r = new Race();
        Assert.Equal(SceneType.Game, GameUIPanels.ActualScene);
        Assert.IsType<RaceInterface>(ArcadeServices.RaceHud);
        r.Host.Step();
        Assert.NotNull(GUIRoot.Instance);
        Assert.NotNull(r.Hud);
        Assert.True(GameUIPanels.GetMainWitget(PanelName.Intro_Panel)!.SceneObject.ActiveSelf, "the intro shows the missions");
        r.UntilIngame();
        Assert.False(GameUIPanels.GetMainWitget(PanelName.Intro_Panel)!.SceneObject.ActiveSelf);
        Assert.True(r.Hud.ActiveInagmeGui);
        // Gives the parts time to slide in; after it each must rest exactly on its target.
        r.Host.StepSeconds(2.5f);
        var pause = r.Hud.pauseAnim!;
        Assert.Equal(pause.InSide!.Transform.LocalPosition, pause.Transform.LocalPosition);
        Assert.Equal(PauseBTNAnim.RestingAlpha, pause.GetComponent<UIWidget>()!.alpha, 2);
        Assert.Equal(r.Hud.fuelAnim!.Target!.Transform.LocalPosition, r.Hud.fuelAnim.Transform.LocalPosition);
        Assert.True(r.Hud.fuelAnim.ProgressBarSlider!.value > 0.5f, "the fuel bar filled");

        // The counters follow the race's statistics.
        r.Host.StepSeconds(2f);
        var stats = r.Mode.raceStats;
        Assert.True(stats.YardDistance > 20f, "the car drove");
        // Written each frame from the race's statistics (as they stood when the HUD updated).
        Assert.InRange(int.Parse(r.Hud.statsDisplay.distanceLabel!.text), (int)stats.YardDistance - 15, (int)stats.YardDistance);
        // Coins an icon pays after the HUD's update of a frame show on the next one.
        Assert.True(r.Host.StepUntil(() => r.Hud.statsDisplay.incomeLabel!.text == ((int)MathF.Floor(stats.coins)).ToString(), 5),
            $"the coins label reads {r.Hud.statsDisplay.incomeLabel!.text} for {stats.coins} coins");
    }

    [Fact]
    public void A_pause_stops_time_at_once_shows_the_menu_once_the_parts_are_out_and_a_resume_runs_time_after_a_real_time_countdown()
    {
        using var r = new Race();
        r.UntilIngame();
        r.Host.StepSeconds(3f);
        var hud = r.Hud;
        hud.PauseOrResumeButtonClicked();
        Assert.Equal(GameMode.eState.pause, r.Mode.state);
        Assert.Equal(0f, r.Host.Engine.Time.TimeScale);
        Assert.Equal(0f, UISound.volume);
        Assert.Equal(IngameGUI.GUIActions.OpenPauseMenu, hud.nextGUIAction);
        // The button is dead while the parts move out, and comes back only when the race runs
        // again.
        Assert.False(hud.pauseButtonCollider!.Enabled);
        // A second press while the parts move is dropped.
        hud.PauseOrResumeButtonClicked();
        Assert.Equal(GameMode.eState.pause, r.Mode.state);
        // 20 frames, about 0.67 s, are enough for the parts to leave although TimeScale is 0: they
        // move by real time.
        r.Host.Step(20);
        Assert.Equal(IngameGUI.GUIActions.None, hud.nextGUIAction);
        var menu = GameUIPanels.GetMainWitget(PanelName.Pause_Panel)!;
        Assert.True(menu.SceneObject.ActiveInHierarchy);
        var z = r.Mode.CarPos.Z;
        r.Host.StepSeconds(2f);
        // Exact equality is meant: in two seconds of pause the car may not move at all.
        Assert.Equal(z, r.Mode.CarPos.Z);

        hud.PauseOrResumeButtonClicked();
        Assert.Equal(IngameGUI.GUIActions.ResumeIngame, hud.nextGUIAction);
        Assert.True(r.Host.StepUntil(() => hud.enableResumeTimer, 90), "the countdown started once the menu was hidden");
        // The countdown is already running here, yet game time still stands still until it ends.
        Assert.Equal(0f, r.Host.Engine.Time.TimeScale);
        Assert.False(menu.SceneObject.ActiveSelf);
        // After 17 frames (0.57 s) the race is still paused and after 19 (0.63 s) it runs, which
        // places the end of the countdown near 0.6 s.
        r.Host.Step(17);
        Assert.Equal(GameMode.eState.pause, r.Mode.state);
        r.Host.Step(2);
        Assert.Equal(GameMode.eState.ingame, r.Mode.state);
        Assert.Equal(1f, r.Host.Engine.Time.TimeScale);
        Assert.Equal(1f, UISound.volume);
        Assert.True(hud.pauseButtonCollider.Enabled);
    }

    [Fact]
    public void The_back_key_pauses_and_is_then_held_for_two_seconds_of_real_time()
    {
        using var r = new Race();
        r.UntilIngame();
        r.Host.StepSeconds(3f);
        r.Host.Engine.Input.SimulateKeyTap(KeyCode.Escape);
        r.Host.Step();
        Assert.Equal(GameMode.eState.pause, r.Mode.state);
        // By now the parts are out, so the next tap is refused because the key is held, not
        // because a move is under way.
        r.Host.Step(20);
        r.Host.Engine.Input.SimulateKeyTap(KeyCode.Escape);
        r.Host.Step();
        Assert.Equal(IngameGUI.GUIActions.None, r.Hud.nextGUIAction);
        // The third tap comes 67 frames, or 2.2 s, after the first, but only 46 frames after the
        // refused one. It is taken, so a refused tap does not start the two seconds again.
        r.Host.Step(45);
        r.Host.Engine.Input.SimulateKeyTap(KeyCode.Escape);
        r.Host.Step();
        Assert.Equal(IngameGUI.GUIActions.ResumeIngame, r.Hud.nextGUIAction);
    }

    [Fact]
    public void A_pause_during_the_entrance_is_taken_and_the_gauges_entrance_completes_after_it()
    {
        using var r = new Race();
        r.UntilIngame();
        // Four frames in, the gauge has reached its place but its bar has not opened yet: the
        // pause falls between the two stages of the entrance.
        r.Host.Step(4);
        var fuel = r.Hud.fuelAnim!;
        Assert.True(fuel.isMovingFinished);
        Assert.False(fuel.barOpened);
        var middle = fuel.ProgressBarMiddle!;
        r.Hud.PauseOrResumeButtonClicked();
        Assert.Equal(GameMode.eState.pause, r.Mode.state);
        r.Host.Step(30);
        r.Hud.PauseOrResumeButtonClicked();
        Assert.True(r.Host.StepUntil(() => r.Mode.state == GameMode.eState.ingame, 120));
        // The opening left undone by the pause has to finish in this time.
        r.Host.StepSeconds(1.5f);
        Assert.True(fuel.barOpened);
        // The bar pieces are back down in their frame, not left 480 units up.
        Assert.Equal(0f, middle.Transform.LocalPosition.Y + fuel.ProgressBarContainer!.Transform.LocalPosition.Y - 0f, 0);
        Assert.True(fuel.ProgressBarSlider!.value > 0.9f);
    }

    [Fact]
    public void The_first_race_stops_for_the_steering_choice_and_a_pick_stores_it_and_starts_the_race()
    {
        using var r = new Race(steering: 2);
        Assert.True(r.Host.StepUntil(() => r.Mode.state == GameMode.eState.pause, 200), "the race stopped for the choice");
        Assert.Equal(0f, r.Host.Engine.Time.TimeScale);
        var choice = GameUIPanels.GetPanel(PanelName.Swiper_Or_Tap_Panel)!;
        var control = choice.GetComponent<ControlPanelController>()!;
        Assert.True(control.mainWidget!.SceneObject.ActiveSelf);
        Assert.False(r.Hud.ActiveInagmeGui);
        // The back key does nothing until a pick.
        r.Host.Engine.Input.SimulateKeyTap(KeyCode.Escape);
        r.Host.Step();
        Assert.Equal(IngameGUI.GUIActions.None, r.Hud.nextGUIAction);

        // Sends the press straight to the button. The choice is stored and time runs again within
        // the call; the race state follows in the next steps.
        control.mainWidget.Transform.Find("Swipe Button")!.SceneObject.SendMessage("OnPress", true);
        Assert.Equal(1, Profile.Data.playerSetup.swipe_control);
        Assert.Equal(1f, r.Host.Engine.Time.TimeScale);
        Assert.True(r.Hud.ActiveInagmeGui);
        r.Host.Step(2);
        Assert.Equal(GameMode.eState.ingame, r.Mode.state);
    }

    [Theory]
    [InlineData(SceneType.Game, "Lap 3")]
    [InlineData(SceneType.Game_Night, "")]
    public void A_milestone_shows_the_lap_text_in_day_races_and_no_text_at_night(SceneType scene, string text)
    {
        using var r = new Race();
        r.UntilIngame();
        // Without this wait the race's own lap popup could be on screen and be taken for the one
        // shown here.
        UntilOwnFirstLapShown(r);
        ArcadeLocalization.Language = "English";
        // The day race stays loaded and only the scene type is changed, so this value alone
        // decides whether the label is shown.
        GameUIPanels.ActualScene = scene;
        r.Hud.ShowMileStoneGUI(3);
        Assert.Equal(scene == SceneType.Game, r.Hud.milestoneLabel!.SceneObject.ActiveSelf);
        if (text.Length > 0) Assert.Equal(text, r.Hud.milestoneLabel.text);
        r.Host.Step(8);
        Assert.Equal(1f, r.Hud.milestoneGUI!.alpha, 2);
        // 2.5 s cover the 2 s a lap popup stays up and its fade.
        r.Host.StepSeconds(2.5f);
        Assert.Equal(0f, r.Hud.milestoneGUI.alpha, 2);
    }

    /// <summary>The popup is up 1 s for a near miss and 2 s for a lap; another one while it is up keeps it up for its own whole time.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_popup_while_one_is_up_keeps_it_up_for_its_own_whole_time(bool nearMiss)
    {
        using var r = new Race();
        r.UntilIngame();
        UntilOwnFirstLapShown(r);
        // No traffic to pass: the race's own near misses would show the popup too.
        var spawner = r.Mode.spawnManager!;
        // Switched off before the cars are removed, so that no new ones appear while the popup is
        // being timed.
        spawner.Enabled = false;
        foreach (var e in spawner.enemies)
            if (e.IsAlive()) EngineObject.Destroy(e.SceneObject);
        spawner.enemies.Clear();
        var hud = r.Hud;
        var popup = nearMiss ? hud.nearmissGUI! : hud.milestoneGUI!;
        float shownFor = nearMiss ? IngameGUI.NearMissShownFor : IngameGUI.MilestoneShownFor;
        // The lap number matters for the milestone only; a near miss has no text to set.
        void Show(int lap)
        {
            if (nearMiss) hud.ShowNearMissGUI();
            else hud.ShowMileStoneGUI(lap);
        }

        Show(2);
        r.Host.StepSeconds(shownFor * 0.5f);
        Assert.Equal(1f, popup.alpha, 2);
        Show(3);
        // Past the first one's time, within the second's.
        r.Host.StepSeconds(shownFor * 0.8f);
        Assert.Equal(1f, popup.alpha, 2);
        // Goes on to 1.5 T plus 0.4 s for the fade, which is 1.9 s in all for a near miss and 3.4
        // s for a lap.
        r.Host.StepSeconds(shownFor * 0.2f + 0.4f);
        Assert.Equal(0f, popup.alpha, 2);
    }

    /// <summary>The race shows its own first lap as it starts: past it and its popup's time, the popup is the test's.</summary>
    private static void UntilOwnFirstLapShown(Race r)
    {
        Assert.True(r.Host.StepUntil(() => r.Mode.lap >= 1, 400), "the race counted its first lap");
        r.Host.StepSeconds(IngameGUI.MilestoneShownFor + 0.5f);
        Assert.Equal(0f, r.Hud.milestoneGUI!.alpha, 2);
    }

    [Fact]
    public void Two_missions_done_in_one_frame_are_shown_one_after_the_other_six_seconds_each()
    {
        using var r = new Race();
        r.UntilIngame();
        var hud = r.Hud;
        // Raises the event by hand, twice with no step between, so both missions arrive in the
        // same frame.
        MissionContainer.missionCompleted!(MissionContainer.currentMissions[0]!, 0);
        MissionContainer.missionCompleted!(MissionContainer.currentMissions[1]!, 1);
        r.Host.Step();
        Assert.True(hud.isMissionDoneAnimating);
        // Mission 0 has left the queue and is on screen, which puts mission 1 at its head.
        Assert.Equal(1, hud.missionDoneList[0]);
        // The race may complete missions of its own meanwhile: they queue behind.
        r.Host.StepSeconds(5.8f);
        Assert.Equal(1, hud.missionDoneList[0]);
        // 5.8 s and 0.4 s lie on either side of the six seconds, so the change of banner must fall
        // between the two checks.
        r.Host.StepSeconds(0.4f);
        Assert.True(hud.missionDoneList.Count == 0 || hud.missionDoneList[0] != 1, "the second banner started after six seconds");
        Assert.True(hud.isMissionDoneAnimating);
        // The queue alone does not tell what is on screen; the icon proves that mission 1's banner
        // is the one shown.
        Assert.Equal(MissionIcons.SpriteFor(MissionContainer.currentMissions[1]!.task), hud.iconHolder_icon!.spriteName);
    }

    [Fact]
    public void The_race_end_sends_the_parts_out_and_then_the_hud_goes()
    {
        using var r = new Race();
        r.UntilIngame();
        r.Host.StepSeconds(3f);
        r.Hud.GoOut();
        Assert.Equal(IngameGUI.GUIActions.DeActivateMe, r.Hud.nextGUIAction);
        var hud = r.Hud.SceneObject;
        // The HUD must stay active while its parts slide out, still there after 10 frames and gone
        // after 20. Switching it off at once would cut the movement short.
        r.Host.Step(10);
        Assert.True(hud.ActiveSelf);
        r.Host.Step(10);
        Assert.False(hud.ActiveSelf);
    }
}
