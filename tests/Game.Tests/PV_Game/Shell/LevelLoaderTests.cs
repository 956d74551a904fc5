using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Shell;

[Collection(ArcadeCollection.Name)]
public sealed class LevelLoaderTests : IDisposable
{
    private readonly ArcadeFixture _arcade = new();

    public LevelLoaderTests()
    {
        foreach (var (index, name) in new[] { (0, "Bootstrap"), (2, "GameNight"), (3, "Game"), (5, "LoadingLevel"), (7, "MainMenu") })
            _arcade.Host.Engine.Scenes.Register(index, name, _ => new SceneObject(name + " Root"));
    }

    public void Dispose() => _arcade.Dispose();

    private static LevelLoader? Carrier() => SceneObject.FindObjectOfType<LevelLoader>();

    [Fact]
    public void Without_the_loading_scene_the_target_loads_at_once_and_the_callback_is_dropped()
    {
        int called = 0;
        LevelLoader.LoadLevel(LevelLoader.Game, false, () => called++);
        _arcade.Host.Step();
        Assert.Equal("Game", SceneManager.ActiveScene.Name);
        Assert.Null(Carrier());
        // One more frame gives a late callback its chance before the count is checked.
        _arcade.Host.Step();
        Assert.Equal(0, called);
    }

    [Theory]
    [InlineData(LevelLoader.Bootstrap, "Level Loader 0")]
    [InlineData(LevelLoader.GameNight, "Level Loader 2")]
    [InlineData(LevelLoader.MainMenu, "Level Loader 7")]
    public void With_the_loading_scene_a_surviving_carrier_holds_the_target_and_callback(int target, string name)
    {
        int called = 0;
        LevelLoader.LoadLevel(target, true, () => called++);
        _arcade.Host.Step();
        Assert.Equal("LoadingLevel", SceneManager.ActiveScene.Name);
        var carrier = Carrier();
        Assert.NotNull(carrier);
        Assert.Equal(name, carrier!.SceneObject.Name);
        Assert.True(carrier.SceneObject.SurvivesSceneLoads);
        Assert.Equal(target, carrier.levelToLoad);
        carrier.actionCallback!();
        Assert.Equal(1, called);
    }

    [Fact]
    public void The_profile_code_changes_scene_through_the_loader_once_the_arcade_started()
    {
        // Building the splash scene is what fills in SceneLoader, so the null check must come
        // before it and the call through the service after it.
        Assert.Null(ArcadeServices.SceneLoader);
        Mireth.Project.Scenes.SplashScene.Build(SceneManager.ActiveScene);
        ArcadeServices.SceneLoader!.LoadLevel(LevelLoader.GameNight, true, null);
        _arcade.Host.Step();
        Assert.Equal(LevelLoader.GameNight, Carrier()!.levelToLoad);
    }

    [Fact]
    public void The_trophy_room_button_turns_landscape_on_press_down_and_leaves_through_the_loading_scene_after_the_delay()
    {
        Screen.Orientation = ScreenOrientation.Portrait;
        var button = new SceneObject("ToTrophyRoom").AddComponent<PVGameToTrophyRoomButton>();
        _arcade.Host.Step();

        // A release alone must leave the orientation as it was; the portrait value set above makes
        // a change visible.
        button.OnPress(false);
        _arcade.Host.Step();
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);

        button.OnPress(true);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
        // 30 frames a second: the carrier appears only once 0.75 s have passed.
        for (int i = 0; i < 20; i++) _arcade.Host.Step();
        Assert.Null(Carrier());
        // Twenty frames are about 0.67 s, still short of the delay. 0.75 s is 22.5 frames, so the
        // carrier is due around frame 23, well within these ten more.
        Assert.True(_arcade.Host.StepUntil(() => Carrier() is not null, 10));
        _arcade.Host.Step();
        var carrier = Carrier()!;
        Assert.Equal(LevelLoader.Bootstrap, carrier.levelToLoad);
        // The button's handler is recognised by its method name, without being run.
        Assert.Equal(nameof(PVGameToTrophyRoomButton.OnLoaderComplete), carrier.actionCallback!.Method.Name);
        Assert.Equal("LoadingLevel", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_staying_object_survives_the_next_scene_load()
    {
        var kept = new SceneObject("Kept");
        kept.AddComponent<StaysInTheScene>();
        // The control case: an object without the component must be gone, or the survival of the
        // other would prove nothing.
        var gone = new SceneObject("Gone");
        LevelLoader.LoadLevel(LevelLoader.Game, false, null);
        _arcade.Host.Step();
        _arcade.Host.Step();
        Assert.True(kept.IsAlive());
        Assert.False(gone.IsAlive());
    }
}

/// <summary>
/// Shares the collection with the tests above, so the static scene and service state is not used by
/// two tests at once.
/// </summary>
[Collection(ArcadeCollection.Name)]
public sealed class LevelLoaderChainTests : IDisposable
{
    private readonly ArcadeFixture _arcade = new();

    public void Dispose() => _arcade.Dispose();

    [Theory]
    [InlineData(LevelLoader.MainMenu)]
    [InlineData(LevelLoader.Bootstrap)]
    public void The_loading_scene_takes_the_loaders_carrier_and_runs_its_callback_in_the_frame_the_target_is_asked_for(int target)
    {
        var scenes = _arcade.Host.Engine.Scenes;
        Mireth.Project.Scenes.CompanionScenes.Register(scenes);
        // A light stand-in for the target, so the chain is what is tested.
        scenes.Register(target, "Target", _ => new SceneObject("Target Root"));
        string? sceneAtCallback = null;
        int calls = 0;
        LevelLoader.LoadLevel(target, true, () =>
        {
            calls++;
            // Records the active scene at the moment of the call, since by the time the assertions
            // run it could already have changed.
            sceneAtCallback = SceneManager.ActiveScene.Name;
        });
        _arcade.Host.Step();
        Assert.Equal(ArcadeScenes.LoadingLevelName, SceneManager.ActiveScene.Name);
        // Two frames, the carrier is taken, a frame, then the 1.5 s hold of real time.
        Assert.True(_arcade.Host.StepUntil(() => calls > 0, 120));
        // StepUntil stops in the frame of the callback: the carrier is already gone but the
        // loading scene is still active. The target becomes active one step later.
        Assert.Null(SceneObject.FindObjectOfType<LevelLoader>());
        Assert.Equal(ArcadeScenes.LoadingLevelName, sceneAtCallback);
        _arcade.Host.Step();
        Assert.Equal("Target", SceneManager.ActiveScene.Name);
        // Counted again after the target has loaded, so a second call during the change of scene
        // would be noticed.
        Assert.Equal(1, calls);
    }
}
