/*
 * Drives the loading scene frame by frame and checks what happens on which frame.
 * LevelLoader.LoadLevel opens the loading scene at once and leaves a carrier object with the
 * pending change. On the third frame the carrier goes and the singletons are cleared, and then the
 * callback runs before the target scene exists. Quit and resume presses are sent as OnPress
 * messages, with recorders behind the scene loader and the pause toggle to show what the buttons
 * asked for.
 */
using Mireth.Project.Scenes;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.UI;

/// <summary>The loading scene's frame-counted sequence, the singletons it forgets, and the quit and resume buttons.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class LoadingSceneTests
{
    /// <summary>
    /// The build index under which Setup registers the target scene. It also appears in the
    /// carrier's name, "Level Loader 3".
    /// </summary>
    private const int Target = 3;

    /// <summary>Records the frame the target scene's first object woke, and the frame the callback ran.</summary>
    private sealed class Marks
    {
        /// <summary>
        /// −1 means "has not happened yet", and the tests rely on that when they wait for a value
        /// of 0 or more.
        /// </summary>
        public int TargetAwake = -1;
        public int Callback = -1;
        public bool TargetExistedAtCallback;
    }

    private sealed class TargetProbe : Behaviour
    {
        /// <summary>
        /// Static because the scene's factory creates the probe itself, so no test can hand it an
        /// instance. It must be set before the target loads, or the wake-up frame goes unrecorded.
        /// </summary>
        public static Marks? M;
        protected override void Awake() { if (M is not null) M.TargetAwake = Time.FrameCount; }
    }

    private static Marks Setup(ArcadeFixture f)
    {
        // Both registrations have to come before any load, since scenes are asked for by index.
        CompanionScenes.Register(f.Host.Engine.Scenes);
        f.Host.Engine.Scenes.Register(Target, "Game", _ => new SceneObject("Race").AddComponent<TargetProbe>());
        var m = new Marks();
        TargetProbe.M = m;
        return m;
    }

    [Fact]
    public void It_takes_the_pending_change_on_its_third_frame_clears_the_singletons_and_loads_the_target_without_a_hold()
    {
        using var f = new ArcadeFixture();
        var m = Setup(f);
        // With scaled time stopped, a wait measured in game time would never end. The sequence
        // passes only if it counts frames or real time.
        f.Host.Engine.Time.TimeScale = 0f;
        int start = Time.FrameCount;
        LevelLoader.LoadLevel(Target, true, () =>
        {
            m.Callback = Time.FrameCount;
            m.TargetExistedAtCallback = SceneObject.FindObjectOfType<TargetProbe>() is not null;
        });
        var carrier = SceneObject.FindObjectOfType<LevelLoader>()!;
        Assert.Equal("Level Loader 3", carrier.SceneObject.Name);
        // No step has run yet, so the loading scene is already active when LoadLevel returns.
        Assert.Equal(LoadingLevelScene.Name, SceneManager.ActiveScene.Name);
        // Singletons of the scene before, still referenced (kept alive here so only the clean-up can clear them).
        var kept = new SceneObject("Kept");
        kept.KeepAcrossSceneLoads();
        var root = kept.AddComponent<GUIRoot>();
        kept.AddComponent<MessagePanelController>();

        // Two frames must leave the carrier and both singletons untouched. The third then does
        // both jobs, so an early clean-up fails here as surely as a late one.
        f.Host.Step(2);
        Assert.True(carrier.IsAlive());
        Assert.Same(root, GUIRoot.Instance);
        Assert.NotNull(MessagePanelController.instance);
        f.Host.Step();
        Assert.False(carrier.IsAlive());
        Assert.Null(GUIRoot.Instance);
        Assert.Null(MessagePanelController.instance);

        // One more frame drawn with the loading scene, with the game's time stopped, then the target is asked for.
        Assert.Equal(-1, m.Callback);
        Assert.True(f.Host.StepUntil(() => m.Callback >= 0, 5));
        // The clean-up falls on frame 3 after the start, so 4 is the earliest frame that leaves
        // the loading scene one more to be drawn. The range allows one frame of slack.
        Assert.InRange(m.Callback - start, 4, 5);
        // A callback given to LoadLevel runs before the target's objects are there, so it cannot
        // look them up.
        Assert.False(m.TargetExistedAtCallback);
        f.Host.Step();
        Assert.Equal("Game", SceneManager.ActiveScene.Name);
        Assert.True(m.TargetAwake >= m.Callback);
    }

    [Fact]
    public void The_clean_up_forgets_every_per_scene_singleton_it_knows_and_those_other_parts_add()
    {
        using var f = new ArcadeFixture();
        f.StartScene();
        var keep = new SceneObject("Singletons");
        keep.AddComponent<GUIRoot>();
        keep.AddComponent<MessagePanelController>();
        // Assigned by hand, whereas GUIRoot and MessagePanelController take their static slot when
        // added, as the test above shows.
        BuyPanelController.instance = keep.AddComponent<BuyPanelController>();
        // StartScene has filled these three. Without the checks, the null assertions below could
        // pass without any clearing.
        Assert.NotNull(Profile._Instance);
        Assert.NotNull(CarClasses.instance);
        Assert.NotNull(Missions.instance);
        int more = 0;
        Action clear = () => more++;
        LoadingScreen.AlsoClear(clear);
        // Adding the same delegate again must not make it run twice, hence the expected count of
        // 1. It is held in a variable so that both calls pass the same one.
        LoadingScreen.AlsoClear(clear);

        LoadingScreen.CleanUpSingletons();
        Assert.Null(Profile._Instance);
        Assert.Null(CarClasses.instance);
        Assert.Null(Missions.instance);
        Assert.Null(GUIRoot.Instance);
        Assert.Null(MessagePanelController.instance);
        Assert.Null(BuyPanelController.instance);
        Assert.Equal(1, more);
    }

    [Fact]
    public void Without_a_pending_change_it_loads_its_own_target_and_runs_no_callback()
    {
        using var f = new ArcadeFixture();
        var m = Setup(f);
        SceneManager.LoadScene(LevelLoader.LoadingLevel);
        // The scene was opened without LevelLoader, so there is no pending change to take, and the
        // screen's own field decides where to go.
        SceneObject.FindObjectOfType<LoadingScreen>()!.levelToLoad = Target;
        Assert.True(f.Host.StepUntil(() => SceneManager.ActiveScene.Name == "Game", 80));
        Assert.Equal(-1, m.Callback);
    }

    [Fact]
    public void A_target_that_is_not_in_the_build_is_an_error_not_a_crash()
    {
        using var f = new ArcadeFixture();
        Setup(f);
        // Setup registers its target under 3, and 13 is unknown to the engine. After 60 frames the
        // loading scene is still active and the error is in the log.
        LevelLoader.LoadLevel(13, true, null);
        f.Host.Step(60);
        Assert.True(f.Host.Logged("The scene with build index 13 is not part of this build"));
        Assert.Equal(LoadingLevelScene.Name, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_quit_button_acts_on_press_down_turns_to_landscape_at_once_and_asks_for_home_once_the_screen_has_turned()
    {
        using var f = new ArcadeFixture();
        f.Host.Engine.Screen.Orientation = ScreenOrientation.Portrait;
        var calls = new List<(int Level, bool Loading, Action? Callback)>();
        // The quit button goes through this service, so the recorder catches the request and no
        // scene is loaded.
        ArcadeServices.SceneLoader = new RecordingLoader(calls);
        var quit = new SceneObject("Quit").AddComponent<QuitButton>();
        quit.SceneObject.SendMessage("OnPress", false);
        f.Host.Step(30);
        Assert.Empty(calls);
        Assert.Equal(ScreenOrientation.Portrait, f.Host.Engine.Screen.Orientation);

        quit.SceneObject.SendMessage("OnPress", true);
        Assert.Equal(ScreenOrientation.LandscapeLeft, f.Host.Engine.Screen.Orientation);
        // Not inside the press: a frame is drawn in the new shape first.
        Assert.Empty(calls);
        f.Host.Step(2);
        var call = Assert.Single(calls);
        Assert.Equal((0, true), (call.Level, call.Loading));
        Assert.NotNull(call.Callback);
    }

    [Fact]
    public void The_quit_button_waits_at_most_three_quarters_of_a_second_for_a_screen_that_turns_slowly()
    {
        using var f = new ArcadeFixture();
        f.Host.Engine.Screen.Orientation = ScreenOrientation.Portrait;
        var calls = new List<(int Level, bool Loading, Action? Callback)>();
        ArcadeServices.SceneLoader = new RecordingLoader(calls);
        var quit = new SceneObject("Quit").AddComponent<QuitButton>();

        quit.SceneObject.SendMessage("OnPress", true);
        // A device that has not turned yet still reports its portrait size.
        f.Host.Engine.Screen.SetSize(576, 1024);
        // At 30 frames a second, 20 frames are about 0.67 s, just short of the 0.75 s limit. The
        // 10 further frames allowed below reach 1 s.
        f.Host.Step(20);
        Assert.Empty(calls);
        Assert.True(f.Host.StepUntil(() => calls.Count > 0, 10));
        // Measured in unscaled time from the fixture's start. The margins cover the frame grid, as
        // the limit rarely falls exactly on a frame.
        Assert.InRange(f.Host.Engine.Time.UnscaledTime, QuitButton.Delay - 0.04, QuitButton.Delay + 0.1);
    }

    [Fact]
    public void The_spinner_turns_on_real_time_while_the_game_is_paused()
    {
        using var f = new ArcadeFixture();
        var circle = new SceneObject("Circle").AddComponent<LoadingCircle>();
        f.Host.Engine.Time.TimeScale = 0f;
        f.Host.Step(15);
        // −200 degrees a second for half a second.
        Assert.Equal(-100f, NormalisedZ(circle.Transform.LocalEulerAngles.Z), 0);
    }

    [Fact]
    public void The_resume_button_resumes_through_the_in_race_panels_hud_on_press_down_only()
    {
        using var f = new ArcadeFixture();
        var entry = PanelKit.Entry(PanelKit.Panel("Ingame Panel"), SceneType.Game, PanelName.Ingame_Panel);
        // Added to the template, so the probe that gets the call is the copy on the created panel.
        // The test holds no reference to that copy, which is why the count is static.
        entry.panel!.AddComponent<PauseProbe>();
        PanelKit.LoadScene(f.Host, "Game", PanelKit.Root(entry));
        var resume = new SceneObject("Resume").AddComponent<ResumeButton>();
        f.Host.Step();
        resume.SceneObject.SendMessage("OnPress", false);
        Assert.Equal(0, PauseProbe.Calls);
        resume.SceneObject.SendMessage("OnPress", true);
        Assert.Equal(1, PauseProbe.Calls);
        // The count is static and outlives the fixture, so it is put back for the next run.
        PauseProbe.Calls = 0;
    }

    /// <summary>
    /// Brings an angle from 0 to 360 into the range around zero: 260 becomes −100, while 180 stays
    /// 180.
    /// </summary>
    private static float NormalisedZ(float z) => z > 180f ? z - 360f : z;

    private sealed class PauseProbe : Behaviour, IPauseToggle
    {
        public static int Calls;
        public void PauseOrResumeButtonClicked() => Calls++;
    }

    private sealed class RecordingLoader(List<(int, bool, Action?)> calls) : IArcadeSceneLoader
    {
        public void LoadLevel(int levelToLoad, bool withLoadingScreen, Action? callback) => calls.Add((levelToLoad, withLoadingScreen, callback));
    }
}
