using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using Pitvane.Game.Tests.Menu;

namespace Pitvane.Game.Tests.PV_Game.Input;

/// <summary>
/// The logical buttons and the focus in the real arcade scenes (30 frames a second): the arrows, the pad's stick and
/// shoulders move the focus across the garage and the pause menu, OK presses the focused button, a popup keeps the
/// focus, and on a TV box the scene's controller gives the interface the remote's Back and the car its lane buttons.
/// </summary>
[Collection(ArcadeCollection.Name)]
public sealed class SceneFocusTests
{
    private static GameInputNavigation? Focused => GameInputNavigation.selectedObjectNavigation;

    private static string FocusedName => Focused?.SceneObject.Name ?? "nothing";

    private static void Tap(HeadlessHost host, KeyCode key)
    {
        host.Engine.Input.SimulateKeyTap(key);
        host.Step();
    }

    private static bool Under(SceneObject o, SceneObject parent)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (ReferenceEquals(t.SceneObject, parent)) return true;
        return false;
    }

    private static void FocusOn(HeadlessHost host, string name) =>
        Assert.True(host.StepUntil(() => FocusedName == name, 120), "the focus reached " + name + " (it is on " + FocusedName + ")");

    [Fact]
    public void In_the_garage_the_arrows_and_the_stick_move_the_focus_between_the_race_buttons_and_a_shoulder_turns_the_carousel()
    {
        using var menu = new MenuSceneFixture();
        Assert.Same(GameInputController.Instance, SceneObject.FindObjectOfType<GameInputController>());
        // The day race starts selected once the garage has come in.
        FocusOn(menu.Host, "DayRace");
        var day = Focused!;
        Assert.True(day.isSelected);
        Assert.NotNull(day.effect);
        Assert.True(day.effect!.enableEffect, "the focused button wears its frame");

        Tap(menu.Host, KeyCode.RightArrow);
        Assert.Equal("NightRace", FocusedName);
        Assert.False(day.effect.enableEffect, "the frame left with the focus");
        Tap(menu.Host, KeyCode.LeftArrow);
        Assert.Equal("DayRace", FocusedName);

        // The pad's stick: one step per push, the next only after it came back to rest.
        menu.Host.Engine.Input.SetGamepadAxis(0, 1f);
        menu.Host.Step(3);
        Assert.Equal("NightRace", FocusedName);
        menu.Host.Engine.Input.SetGamepadAxis(0, 0f);
        menu.Host.Step();
        menu.Host.Engine.Input.SetGamepadAxis(0, -1f);
        menu.Host.Step();
        menu.Host.Engine.Input.SetGamepadAxis(0, 0f);
        Assert.Equal("DayRace", FocusedName);

        // Up leaves the race row for the car view above it, and down comes back.
        Tap(menu.Host, KeyCode.UpArrow);
        Assert.NotEqual("DayRace", FocusedName);
        Assert.True(Under(Focused!.SceneObject, menu.Panel), FocusedName + " is a garage control");
        Tap(menu.Host, KeyCode.DownArrow);
        Assert.Contains(FocusedName, new[] { "DayRace", "NightRace" });

        // The right shoulder presses the carousel's right arrow once it has faded in.
        var arrow = menu.Panel.Transform.Find("Main Widget/CarViewContainer/CarPaginatorContainer/Right Arrow")?.SceneObject.GetComponent<GameInputNavigation>()
            ?? SceneObject.FindObjectsOfType<GameInputNavigation>(true).First(n => n.SceneObject.Name == "Right Arrow");
        Assert.True(menu.Host.StepUntil(() => arrow.IsVisible(), 300), "the arrow faded in");
        var carousel = CarSelection.Instance!;
        Assert.Equal(0, carousel.selected);
        Tap(menu.Host, KeyCode.JoystickButton5);
        Assert.True(menu.Host.StepUntil(() => carousel.selected == 1, 120), "the carousel turned to the next car");
    }

    [Fact]
    public void Enter_presses_the_focused_garage_button_and_the_missions_popup_keeps_the_focus_until_it_closes()
    {
        using var menu = new MenuSceneFixture();
        FocusOn(menu.Host, "DayRace");
        var missions = GameUIPanels.GetPanel(PanelName.Mission_Panel)!;
        // Up to the top row, then right to the missions button, and OK presses it.
        Tap(menu.Host, KeyCode.UpArrow);
        for (int i = 0; i < 3 && FocusedName != "MissionsButton"; i++) Tap(menu.Host, KeyCode.RightArrow);
        Assert.Equal("MissionsButton", FocusedName);
        var garageButton = Focused!;
        Tap(menu.Host, KeyCode.Return);
        var screen = GameUIPanels.GetMainWitget(PanelName.Mission_Panel)!;
        Assert.True(menu.Host.StepUntil(() => screen.SceneObject.ActiveInHierarchy, 90), "the missions opened");

        // The popup's back button starts selected once it has come up; no key reaches a garage button behind the veil.
        FocusOn(menu.Host, "Back Button");
        Assert.True(Under(Focused!.SceneObject, missions));
        foreach (var key in new[] { KeyCode.UpArrow, KeyCode.UpArrow, KeyCode.LeftArrow, KeyCode.UpArrow, KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow })
        {
            Tap(menu.Host, key);
            Assert.True(Under(Focused!.SceneObject, missions), FocusedName + " after " + key + " belongs to the missions");
        }
        FocusOn(menu.Host, "Back Button");
        // A back is refused for a moment after the panel appeared.
        var back = Focused!.GetComponent<MainMenuBackButton>()!;
        Assert.True(menu.Host.StepUntil(() => back.backInputTimer < menu.Host.Engine.Time.UnscaledTime, 90));
        Tap(menu.Host, KeyCode.Return);
        Assert.True(menu.Host.StepUntil(() => !screen.SceneObject.ActiveInHierarchy, 120), "the back button closed the missions");
        // The garage gets its focus back where it left it.
        Assert.True(menu.Host.StepUntil(() => ReferenceEquals(Focused, garageButton), 60), "the focus came back to the missions button (it is on " + FocusedName + ")");
    }

    private sealed class Race : IDisposable
    {
        public readonly ArcadeFixture F;

        public Race(bool tv)
        {
            F = new ArcadeFixture();
            if (tv) PlatformChecker.platformType = PlatformTypes.ANDROID_TV;
            ArcadeServices.RaceSeed = 5;
            CompanionScenes.Register(F.Host.Engine.Scenes);
            SceneManager.LoadScene(RaceScene.DayBuildIndex);
            Profile.Data.playerSetup.swipe_control = 1;
            Assert.True(Host.StepUntil(() => GameMode.Instance is { state: GameMode.eState.ingame }, 300), "the race reached ingame");
            Host.StepSeconds(2f);
        }

        public HeadlessHost Host => F.Host;
        public GameMode Mode => GameMode.Instance!;

        public void Dispose()
        {
            Host.Engine.Time.TimeScale = 1f;
            F.Dispose();
        }
    }

    [Fact]
    public void In_the_pause_menu_the_keys_move_between_quit_and_resume_and_ok_resumes()
    {
        using var r = new Race(tv: false);
        Assert.NotNull(SceneObject.FindObjectOfType<GameInputController>());
        Tap(r.Host, KeyCode.Escape);
        Assert.Equal(GameMode.eState.pause, r.Mode.state);
        var pause = GameUIPanels.GetPanel(PanelName.Pause_Panel)!;
        // The time stands still, yet the resume button takes the focus once the menu has come in.
        FocusOn(r.Host, "Resume Button");
        Tap(r.Host, KeyCode.LeftArrow);
        Assert.Equal("Quit Button", FocusedName);
        Tap(r.Host, KeyCode.UpArrow);
        Assert.True(Under(Focused!.SceneObject, pause), FocusedName + " belongs to the pause menu");
        Assert.NotEqual("Quit Button", FocusedName);
        Tap(r.Host, KeyCode.DownArrow);
        Tap(r.Host, KeyCode.RightArrow);
        Assert.Equal("Resume Button", FocusedName);
        // A press while the menu still comes in is dropped: OK once it is in.
        Assert.True(r.Host.StepUntil(() => IngameGUI.Instance!.nextGUIAction == IngameGUI.GUIActions.None, 90));
        Tap(r.Host, KeyCode.Return);
        Assert.Equal(IngameGUI.GUIActions.ResumeIngame, IngameGUI.Instance!.nextGUIAction);
        Assert.True(r.Host.StepUntil(() => r.Mode.state == GameMode.eState.ingame, 200), "the race resumed");
    }

    [Fact]
    public void On_a_tv_box_the_pads_back_pauses_the_race_and_its_shoulders_and_stick_change_lanes()
    {
        using var r = new Race(tv: true);
        Assert.True(ArcadeUIHooks.IsAndroidTV());
        var player = (CarControl_Player)r.Mode.carcontrol!;
        // Wait for a settled lane in the middle of the road, then the right shoulder moves one lane right.
        Assert.True(r.Host.StepUntil(() => player.desiredLane == player.currentLane, 120));
        int lane = player.currentLane;
        Assert.InRange(lane, 1, r.Mode.allLanes.Count - 2);
        Tap(r.Host, KeyCode.JoystickButton5);
        Assert.Equal(lane + 1, player.desiredLane);
        Assert.True(r.Host.StepUntil(() => player.currentLane == lane + 1, 120), "the car reached the lane");
        // The stick left: one lane back.
        r.Host.Engine.Input.SetGamepadAxis(0, -1f);
        r.Host.Step(2);
        Assert.Equal(lane, player.desiredLane);
        r.Host.Engine.Input.SetGamepadAxis(0, 0f);
        Assert.True(r.Host.StepUntil(() => player.currentLane == lane, 120));

        // The pad's B is the remote's Back: it pauses the race.
        Tap(r.Host, KeyCode.JoystickButton1);
        Assert.Equal(GameMode.eState.pause, r.Mode.state);
    }
}
