/*
 * Taps the garage's CompanionButton in the real menu scene and follows the way out. The
 * orientation must change with the tap itself, while the loading scene may take a few steps; the
 * limit of 5 makes a longer wait fail the test.
 */
using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

[Collection(ArcadeCollection.Name)]
public class CompanionButtonTests
{
    [Fact]
    public void The_garage_button_back_to_the_league_turns_the_screen_and_leaves_through_the_loading_scene()
    {
        using var m = new MenuSceneFixture();
        var button = m.At<UISprite>("Main Widget/CompanionButton");
        Assert.NotNull(button.SceneObject.GetComponent<QuitButton>());
        Assert.StartsWith("< ", button.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<UILabel>()!.text);

        m.Tap(button);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
        // Once the screen has turned, without a fixed wait.
        Assert.True(m.Host.StepUntil(() => SceneManager.ActiveScene.Name == ArcadeScenes.LoadingLevelName, 5));
    }
}
