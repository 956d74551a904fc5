/*
 * Tests how ScreenShotCreator turns a reported moment into a picture, and how ScreenShotToFinsh
 * hands that picture to the results. A request first marks the picture as existing, and the
 * drawing follows when the host steps, so tests step between asking and looking. Creator sets up
 * one camera with a known clear colour, and the checks on pose, target and pixels build on it.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.Results;

[Collection(ArcadeCollection.Name)]
public sealed class ScreenShotCreatorTests : IDisposable
{
    private readonly ArcadeFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A single camera leaves no doubt which one is used, and the fixed seed makes random choices
    /// repeat. The final step lets the creator register itself and switch the camera off before a
    /// test begins.
    /// </summary>
    private (ScreenShotCreator Creator, Camera Cam) Creator()
    {
        var cam = new SceneObject("ScreenshotCam").AddComponent<Camera>();
        // A position away from the origin, so that a camera reset to its default place would not
        // pass for one put back.
        cam.Transform.Position = new Vector3(3, 2, -6);
        cam.ClearColor = new Color(0.2f, 0.4f, 0.6f, 1f);
        var creator = new SceneObject("Screenshots").AddComponent<ScreenShotCreator>();
        creator.screenshotCameras = new Camera?[] { cam };
        creator._random = new Random(3);
        _f.Host.Step();
        return (creator, cam);
    }

    [Fact]
    public void A_reported_moment_renders_one_frame_of_a_screenshot_camera_into_the_picture_and_puts_it_back()
    {
        var (creator, cam) = Creator();
        Assert.Same(creator, ArcadeServices.Screenshots);
        Assert.False(cam.Enabled, "screenshot cameras draw only for a picture");
        Assert.Equal(1f, cam.Aspect);
        // Taken before the request, because the picture may move the camera and the later check
        // compares against these values.
        var pose = (cam.Transform.Position, cam.Transform.Rotation);

        ArcadeServices.Screenshots!.CreateScreenshotAfter("NearMiss", 0f);
        // True before the step below, so it tells that a picture was accepted and not that it has
        // been drawn.
        Assert.True(creator.rules.existsScreenshot);
        _f.Host.Step();
        // Drawn once at the end of that frame and put back in the same step: the camera never joins the frame.
        Assert.Same(cam, creator.lastTaken?.Camera);
        Assert.False(cam.Enabled);
        Assert.Null(cam.TargetTexture);
        Assert.Equal(pose, (cam.Transform.Position, cam.Transform.Rotation));

        var picture = creator.GetScreenshotTexture()!;
        Assert.Equal((500, 500), (picture.Width, picture.Height));
        Assert.Equal(TextureFormat.RGB24, picture.Format);
        // Nothing stands before the camera, so the middle of the 500 by 500 picture shows the
        // clear colour.
        Assert.Equal((Color32)cam.ClearColor, picture.GetPixel32(250, 250));
    }

    [Fact]
    public void A_picture_asked_for_after_its_object_was_switched_off_and_on_again_is_still_drawn()
    {
        var (creator, cam) = Creator();
        // Switching the object off ends its routines, the picture loop among them.
        creator.SceneObject.SetActive(false);
        _f.Host.Step();
        creator.SceneObject.SetActive(true);

        creator.CreateScreenshot(ScreenShotEvent.NearMiss);
        _f.Host.Step();

        Assert.Same(cam, creator.lastTaken?.Camera);
    }

    [Fact]
    public void A_delayed_moment_waits_on_game_time_and_unknown_names_are_ignored()
    {
        var (creator, _) = Creator();
        creator.CreateScreenshotAfter("Fireworks", 0f);
        Assert.False(creator.rules.existsScreenshot);
        creator.CreateScreenshotAfter("GameOver", 1f);
        // At 0.9 seconds the one-second delay is still running. The next 0.2 bring it to 1.1, and
        // the moment is taken.
        _f.Host.StepSeconds(0.9f);
        Assert.False(creator.rules.existsScreenshot);
        _f.Host.StepSeconds(0.2f);
        Assert.Equal(ScreenShotEvent.GameOver, creator.rules.lastEvent);
    }

    [Fact]
    public void The_results_picture_is_replaced_and_the_one_shown_before_is_freed()
    {
        var (creator, _) = Creator();
        creator.CreateScreenshot(ScreenShotEvent.Collision);
        _f.Host.Step(3);
        var o = new SceneObject("Screenshot");
        var texture = o.AddComponent<UITexture>();
        var toFinish = o.AddComponent<ScreenShotToFinsh>();
        toFinish.Refresh();
        var first = (Texture2D)texture.mainTexture!;
        // A second refresh without a new picture still makes a new texture. The old one must be
        // freed during the call, as no step follows before the check.
        toFinish.Refresh();
        Assert.NotSame(first, texture.mainTexture);
        Assert.False(first.IsAlive());
        EngineObject.Destroy(o);
        // The last texture is fetched while the component can still be read. The step then carries
        // out the destruction, which has to free the texture too.
        var second = (Texture2D)texture.mainTexture!;
        _f.Host.Step();
        Assert.False(second.IsAlive());
    }
}
