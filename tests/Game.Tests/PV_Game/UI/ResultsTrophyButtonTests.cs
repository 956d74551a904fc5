/*
 * Presses the cup on a spawned finish panel and follows the way out: the screen turns at once,
 * while the loading scene comes only after the button's return delay. The companion scenes are
 * installed first, so that there is somewhere to go.
 */
using Mireth.Project.Scenes;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.UI;

[Collection(ArcadeCollection.Name)]
public sealed class ResultsTrophyButtonTests
{
    [Fact]
    public void The_results_cup_turns_the_screen_and_leaves_for_the_trophy_room_through_the_loading_scene()
    {
        using var f = new ArcadeFixture();
        CompanionScenes.Install(f.Host.Engine);
        Screen.Orientation = ScreenOrientation.Portrait;
        var panel = f.Spawn<Pitvane.Engine.UI2D.UIPanel>(FinishPanelTemplate.PATH);
        var cup = panel.Transform.Find("Finish Widget/Results/Bottom Buttons/Achievements")!.SceneObject;
        Assert.NotNull(cup.GetComponent<Pitvane.Engine.UI2D.UICollider>());
        // The results are showing, as after a race.
        for (var t = cup.Transform; t is not null; t = t.Parent) t.SceneObject.SetActive(true);
        f.Host.Step();

        cup.SendMessage("OnPress", false);
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        cup.SendMessage("OnPress", true);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
        // Stops 0.2 seconds short of the delay, when the scene must not have changed; the 12
        // frames allowed next are 0.4 seconds and cover the rest.
        f.Host.StepSeconds(PVGameToTrophyRoomButton.ReturnDelay - 0.2f);
        Assert.NotEqual(ArcadeScenes.LoadingLevelName, SceneManager.ActiveScene.Name);
        // The loading scene passes in a few frames now; it is caught as it shows.
        Assert.True(f.Host.StepUntil(() => SceneManager.ActiveScene.Name == ArcadeScenes.LoadingLevelName, 12));
    }
}
