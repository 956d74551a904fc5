using System.Numerics;
using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.Results;

/// <summary>A race in its real scene, from the profile the garage left to the results it ends in, with mouse presses.</summary>
internal static class RaceToResults
{
    /// <summary>Saves the profile as <paramref name="setUp"/> leaves it, loads the race scene and runs until the race is on.</summary>
    public static GameMode Start(ArcadeFixture f, int scene, Action<Profile>? setUp = null)
    {
        CompanionScenes.Register(f.Host.Engine.Scenes);
        ArcadeServices.SceneLoader = LevelLoaderService.Instance;
        var menu = f.StartScene();
        // A player who has picked a steering already: no first-race choice stops the race.
        menu.data.playerSetup.swipe_control = 1;
        setUp?.Invoke(menu);
        f.EndScene();
        // A road of its own seed (the game takes the clock's): the race picture's moments come out the same each run.
        ArcadeServices.RaceSeed = 23;
        SceneManager.LoadScene(scene);
        f.Host.Step(2);
        Assert.True(f.Host.StepUntil(() => GameMode.Instance is { state: GameMode.eState.ingame }, 600), "the race");
        return GameMode.Instance!;
    }

    /// <summary>Runs until the results are shown and have come in whole.</summary>
    public static FinishedGUI Shown(ArcadeFixture f)
    {
        FinishedGUI? gui = null;
        Assert.True(f.Host.StepUntil(() => (gui = FinishedGUI.instance) is { IsAnimating: false, activeMenu: true } g
            && g.mainWidget!.SceneObject.ActiveInHierarchy && g.raceButton!.Transform.LocalScale.X >= 0.999f, 2400), "the results");
        return gui!;
    }

    /// <summary>A press and release of the mouse on <paramref name="widget"/> where the screen shows it.</summary>
    public static void Press(HeadlessHost host, UIWidget widget)
    {
        var root = SceneObject.FindObjectOfType<UIRoot>()!;
        Vector2 at = root.WorldToScreen(widget.worldCenter);
        host.Engine.Input.SimulateMouseDown(at);
        host.Step();
        host.Engine.Input.SimulateMouseUp(at);
        host.Step();
    }
}
