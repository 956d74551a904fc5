/*
 * Checks the life of one ScreenshotUtility capture on a headless host. A request points the camera
 * at a pooled temporary render texture, the picture arrives through ScreenshotTaken when Step
 * finishes the frame, and camera and pool are then restored. Setup puts camera and utility on one
 * object and records both events for the test to inspect. Other tests interrupt a capture before
 * the frame ends and use the pool's in-use count to detect a target that was not returned.
 */
using Mireth.Tolvane.Utilities;
using Pitvane.Engine;

namespace Pitvane.Framework.Tests.Textures;

public sealed class ScreenshotUtilityTests
{
    /// <summary>
    /// The list and the counter are returned empty and filled later by the event handlers. As
    /// nothing else is put in the scene, the clear colour is the colour expected in the picture.
    /// </summary>
    private static (Camera Camera, ScreenshotUtility Shooter, List<Texture2D> Taken, Counter AboutToBeTaken) Setup(Color32 clear)
    {
        var o = new SceneObject("Camera");
        var camera = o.AddComponent<Camera>();
        camera.ClearColor = clear;
        var shooter = o.AddComponent<ScreenshotUtility>();
        var taken = new List<Texture2D>();
        var about = new Counter();
        shooter.ScreenshotTaken += taken.Add;
        shooter.ScreenshotAboutToBeTaken += () => about.Count++;
        return (camera, shooter, taken, about);
    }

    /// <summary>
    /// A class, so that the handler in Setup and the test share one count; an int in the returned
    /// tuple would be a copy that stays at 0.
    /// </summary>
    public sealed class Counter
    {
        public int Count;
    }

    [Fact]
    public void A_capture_renders_the_camera_at_the_end_of_the_frame_and_hands_over_the_picture()
    {
        using var host = new HeadlessHost();
        host.Step();
        var (camera, shooter, taken, about) = Setup(new Color32(20, 40, 60, 255));

        shooter.TakeScreenshot();
        // The announcement is raised inside TakeScreenshot itself, while the picture has to wait
        // for the end of the frame.
        Assert.Equal(1, about.Count);
        Assert.Equal("ScreenshotUtilityRenderTexture", camera.TargetTexture!.Name);
        // No size was set and the camera had no target, so 1280 x 720 comes from the defaults.
        Assert.Equal((1280, 720), (camera.TargetTexture.Width, camera.TargetTexture.Height));
        Assert.Empty(taken);

        host.Step();
        var picture = Assert.Single(taken);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.Equal(TextureFormat.ARGB32, picture.Format);
        Assert.Equal(new Color32(20, 40, 60, 255), picture.GetPixel32(640, 10));
        Assert.True(host.Logged("[ScreenshotUtility] Taking Screenshot"));
        // The temporary target went back to the pool and the camera draws to the window again.
        Assert.Null(camera.TargetTexture);
        Assert.Null(RenderTexture.Active);
        Assert.Equal(0, host.Engine.Graphics.TemporaryTextures.InUseCount);
    }

    [Fact]
    public void A_second_request_in_the_same_frame_only_warns()
    {
        using var host = new HeadlessHost();
        var (_, shooter, taken, about) = Setup(new Color32(1, 2, 3, 255));
        shooter.TakeScreenshot();
        shooter.TakeScreenshot();
        Assert.True(host.Logged("[ScreenshotUtility] Screenshot already being taken"));
        // Three frames leave time for a second picture to turn up if the refused request had been
        // queued after all.
        host.Step(3);
        Assert.Single(taken);
        Assert.Equal(1, about.Count);
        // A finished capture must release the busy state, or this request would only warn again.
        shooter.TakeScreenshot();
        host.Step();
        Assert.Equal(2, taken.Count);
    }

    [Fact]
    public void Without_alpha_the_picture_is_rgb()
    {
        using var host = new HeadlessHost();
        var (_, shooter, taken, _) = Setup(new Color32(9, 9, 9, 255));
        shooter.UseAlpha = false;
        shooter.TakeScreenshot();
        host.Step();
        Assert.Equal(TextureFormat.RGB24, taken[0].Format);
    }

    [Fact]
    public void With_the_camera_target_the_capture_reads_it_and_leaves_it_in_place()
    {
        using var host = new HeadlessHost();
        var (camera, shooter, taken, _) = Setup(new Color32(200, 10, 10, 255));
        // The odd size of 64 x 32 proves which target was read, since the default capture is 1280
        // x 720.
        var target = new RenderTexture(64, 32, 24, RenderTextureFormat.ARGB32);
        camera.TargetTexture = target;
        shooter.UseCameraTargetTexture = true;
        shooter.TakeScreenshot();
        host.Step();
        var picture = Assert.Single(taken);
        Assert.Equal((64, 32), (picture.Width, picture.Height));
        // (63, 31) is the last pixel of the target, so the read covered its whole area.
        Assert.Equal(new Color32(200, 10, 10, 255), picture.GetPixel32(63, 31));
        Assert.Same(target, camera.TargetTexture);
        // Unlike a capture with a temporary target, which ends with no active texture, this one
        // leaves the caller's target active.
        Assert.Same(target, RenderTexture.Active);
    }

    [Fact]
    public void Deactivating_mid_capture_gives_the_camera_back_to_the_window_and_a_later_capture_works()
    {
        using var host = new HeadlessHost();
        var (camera, shooter, taken, _) = Setup(new Color32(5, 6, 7, 255));
        shooter.TakeScreenshot();
        // No frame has run yet, so the two checks below require the clean-up to happen during
        // deactivation and not at the end of the frame.
        shooter.SceneObject.SetActive(false);
        Assert.Null(camera.TargetTexture);
        Assert.Equal(0, host.Engine.Graphics.TemporaryTextures.InUseCount);

        shooter.SceneObject.SetActive(true);
        shooter.TakeScreenshot();
        Assert.False(host.Logged("[ScreenshotUtility] Screenshot already being taken"));
        // Only the new capture delivers; the interrupted one must not add a picture of its own.
        host.Step();
        Assert.Single(taken);
        Assert.Null(camera.TargetTexture);
    }

    [Fact]
    public void Destroying_the_component_mid_capture_returns_the_temporary_target()
    {
        using var host = new HeadlessHost();
        var (camera, shooter, taken, _) = Setup(new Color32(5, 6, 7, 255));
        shooter.TakeScreenshot();
        // Takes effect at once, before the frame can end, so the pending capture has to be dropped
        // and its target returned without the component.
        EngineObject.DestroyImmediate(shooter);
        host.Step();
        Assert.Empty(taken);
        Assert.Null(camera.TargetTexture);
        Assert.Equal(0, host.Engine.Graphics.TemporaryTextures.InUseCount);
    }

    [Fact]
    public void An_inactive_object_takes_no_capture_and_keeps_its_camera_on_the_window()
    {
        using var host = new HeadlessHost();
        var (camera, shooter, taken, about) = Setup(new Color32(5, 6, 7, 255));
        shooter.SceneObject.SetActive(false);
        shooter.TakeScreenshot();
        // The refusal comes before any side effect: no announcement, no redirected camera, and no
        // busy state that would block the later capture.
        Assert.True(host.Logged("no screenshot taken"));
        Assert.Null(camera.TargetTexture);
        Assert.Equal(0, about.Count);
        shooter.SceneObject.SetActive(true);
        shooter.TakeScreenshot();
        host.Step();
        Assert.Single(taken);
    }

    [Fact]
    public void Subclasses_hear_creation_and_each_capture()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("Camera");
        o.AddComponent<Camera>();
        var shooter = o.AddComponent<CountingShooter>();
        Assert.Equal(1, shooter.Created);
        shooter.TakeScreenshot();
        // No Step has run, so the hook is called within TakeScreenshot and not when the picture is
        // ready.
        Assert.Equal(1, shooter.Captures);
    }

    public sealed class CountingShooter : ScreenshotUtility
    {
        public int Created;
        public int Captures;
        protected override void OnScreenshotUtilityCreate() => Created++;
        protected override void OnTakeScreenshot() => Captures++;
    }
}
