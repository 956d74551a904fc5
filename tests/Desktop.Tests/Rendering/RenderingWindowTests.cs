/*
 * Exercises the renderer in a real window: the full test scene, render textures and their
 * resizing, 2D clipping, and screenshots to a file. The tests share one pattern: inside
 * window.Invoke they build objects, run frames until a behaviour has captured pixels, work out
 * expected screen points and destroy what they made. The assertions then run outside on the
 * returned values. Frame loops have an upper limit, so a capture that never arrives fails the test
 * instead of hanging it. Pixel coordinates count from the bottom left.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;

namespace Pitvane.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class RenderingWindowTests(WindowFixture window)
{
    private static string ShotPath(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    [DisplayFact]
    public void The_test_scene_draws_the_bent_road_the_lit_car_the_picture_and_the_text()
    {
        var r = window.Invoke(host =>
        {
            var scene = TestScene.Build();
            var grabber = scene.Root.AddComponent<EndOfFrameGrabber>();
            for (int i = 0; i < 10 && grabber.Capture is null; i++) host.RunFrame();
            var camera = scene.Camera;
            // The bend is worked out here on the CPU and compared below with where the shader drew
            // the marker, so the two rules must agree.
            var bent = camera.WorldToScreenPoint(BendMath.Bend(TestScene.MarkerPosition, camera, TestScene.Bend));
            var straight = camera.WorldToScreenPoint(TestScene.MarkerPosition);
            // The body's centre is at world (0, 0.55, 4) and it is 4.2 long, so its back face is
            // at z = 1.9. The offset gives (0, 0.5, 1.85), just in front of that face as the
            // camera sees it.
            var body = camera.WorldToScreenPoint(scene.CarBody.Transform.Position + new Vector3(0, -0.05f, -2.15f));
            // Everything the assertions need is read out here, before the scene is destroyed.
            var result = (grabber.Capture, bent, straight, body, small: scene.SmallText.Glyphs.Length, large: scene.LargeText.Glyphs.Length,
                smallOrigin: scene.SmallTextOrigin, largeOrigin: scene.LargeTextOrigin, largeHeight: scene.LargeText.PreferredHeight);
            EngineObject.DestroyImmediate(scene.Root);
            Shader.SetGlobalVector(BendMath.BendVectorName, Vector4.Zero);
            return result;
        });

        var shot = r.Capture!;
        shot.SavePng(ShotPath("rendering-scene.png"));

        // The marker is drawn where the bend rule puts it, not where it is.
        Assert.True(r.bent.X - r.straight.X > 50, $"bend moved the marker only from {r.straight} to {r.bent}");
        AssertNear(TestScene.MarkerColor, shot.GetPixel((int)r.bent.X, (int)r.bent.Y), 10, $"bent marker at {r.bent}");
        // The straight place must not show the marker colour, which rules out a marker drawn
        // unbent or twice.
        Assert.NotEqual(TestScene.MarkerColor, shot.GetPixel((int)r.straight.X, (int)r.straight.Y));

        // The sky is the clear colour; the car body is lit red.
        AssertNear(TestScene.Sky, shot.GetPixel(shot.Width - 20, shot.Height - 20), 2, "sky");
        var paint = shot.GetPixel((int)r.body.X, (int)r.body.Y);
        // Lighting changes the brightness of the paint, so only the dominance of red is checked
        // and not an exact colour.
        Assert.True(paint.r > 100 && paint.r > paint.g * 2 && paint.r > paint.b * 2, $"car body reads {paint}");

        // The decoded picture shows upright: red at its top-left, yellow at its bottom-right.
        var p = TestScene.PictureRect;
        // The samples are the quadrant centres. The rectangle starts at (40, 40) and is 256 wide
        // and high, so the top-left one is at (40 + 64, 40 + 192) = (104, 232).
        AssertNear(TestScene.TopLeft, shot.GetPixel((int)(p.x + p.width * 0.25f), (int)(p.y + p.height * 0.75f)), 3, "picture top-left");
        AssertNear(TestScene.TopRight, shot.GetPixel((int)(p.x + p.width * 0.75f), (int)(p.y + p.height * 0.75f)), 3, "picture top-right");
        AssertNear(TestScene.BottomLeft, shot.GetPixel((int)(p.x + p.width * 0.25f), (int)(p.y + p.height * 0.25f)), 3, "picture bottom-left");
        AssertNear(TestScene.BottomRight, shot.GetPixel((int)(p.x + p.width * 0.75f), (int)(p.y + p.height * 0.25f)), 3, "picture bottom-right");

        // Both texts put light ink on the sky, the large one much more.
        int smallInk = Ink(shot, (int)r.smallOrigin.X, (int)r.smallOrigin.Y, 600, 40);
        int largeInk = Ink(shot, (int)r.largeOrigin.X, (int)r.largeOrigin.Y, 600, (int)r.largeHeight);
        // The small text has 28 characters, 23 without its spaces, so the limit of 20 holds
        // whether or not spaces get glyphs. TORVEX has six letters.
        Assert.True(r.small > 20 && r.large == 6);
        Assert.True(smallInk > 300, $"small text inked {smallInk} pixels");
        Assert.True(largeInk > smallInk * 2, $"large text inked {largeInk} pixels, small {smallInk}");
    }

    [DisplayFact]
    public void A_camera_renders_into_a_render_texture_that_reads_back_and_draws_upright()
    {
        var r = window.Invoke(host =>
        {
            var root = new SceneObject("RT scene");
            var rt = new RenderTexture(128, 64, 24, RenderTextureFormat.ARGB32) { Name = "Mirror" };
            var camObject = new SceneObject("RT camera", root.Transform);
            var cam = camObject.AddComponent<Camera>();
            cam.TargetTexture = rt;
            cam.ClearColor = new Color32(10, 120, 10, 255);
            // An unlit box in the upper half of the camera's view.
            var box = new SceneObject("Box", root.Transform);
            box.Transform.Position = new Vector3(0, 1.2f, 6);
            box.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(2, 1, 1));
            box.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Get("Unlit")) { Color = new Color32(250, 250, 250, 255) };
            var screenCam = new SceneObject("Screen camera", root.Transform).AddComponent<Camera>();
            screenCam.ClearColor = new Color32(0, 0, 0, 255);
            // An empty culling mask makes this camera draw no objects; it only clears the window
            // to black behind the 2D quad.
            screenCam.CullingMask = 0;
            screenCam.Depth = 1;
            var shower = root.AddComponent<ShowTexture>();
            shower.Texture = rt;
            var reader = root.AddComponent<EndOfFrameReader>();
            reader.Source = rt;
            var grabber = root.AddComponent<EndOfFrameGrabber>();
            // The two captures come from separate behaviours, so the loop waits for both. The
            // reader sets Screen right after Pixels without another wait, so Pixels alone shows
            // that it is done.
            for (int i = 0; i < 10 && (grabber.Capture is null || reader.Pixels is null); i++) host.RunFrame();
            // The camera still targets rt here, so the box's point is in texture pixels, 128 by
            // 64.
            var result = (reader.Pixels!, grabber.Capture!, screen: reader.Screen!, boxScreen: cam.WorldToScreenPoint(box.Transform.Position));
            EngineObject.DestroyImmediate(root);
            // The render texture is no child of root, so it needs its own destroy call.
            EngineObject.DestroyImmediate(rt);
            return result;
        });

        var (pixels, capture, screen, boxScreen) = r;
        capture.SavePng(ShotPath("render-texture.png"));
        Assert.Equal(new Color32(10, 120, 10, 255), pixels.GetPixel32(2, 2));
        Assert.Equal(new Color32(250, 250, 250, 255), pixels.GetPixel32((int)boxScreen.X, (int)boxScreen.Y));
        Assert.True(boxScreen.Y > 32, "the box should sit in the upper half of the render texture");

        // Shown on screen at 4x, the box is in the upper half of the shown rectangle.
        var shownBox = capture.GetPixel((int)(ShowTexture.At.x + boxScreen.X * 4), (int)(ShowTexture.At.y + boxScreen.Y * 4));
        AssertNear(new Color32(250, 250, 250, 255), shownBox, 3, "shown box");
        AssertNear(new Color32(10, 120, 10, 255), capture.GetPixel((int)ShowTexture.At.x + 8, (int)ShowTexture.At.y + 8), 3, "shown background");

        // The engine's own screen read-back agrees with the backend's, row for row.
        foreach (var (x, y) in new[] { (10, 10), ((int)ShowTexture.At.x + 8, (int)ShowTexture.At.y + 8), (700, 500) })
            Assert.Equal(capture.GetPixel(x, y), screen.GetPixel32(x, y));
    }

    [DisplayFact]
    public void A_render_texture_given_a_new_size_is_rebuilt_and_drawn_at_that_size()
    {
        var r = window.Invoke(host =>
        {
            var rt = new RenderTexture(64, 32, 16, RenderTextureFormat.ARGB32);
            var cam = new SceneObject("RT camera").AddComponent<Camera>();
            cam.TargetTexture = rt;
            cam.ClearColor = new Color32(200, 0, 0, 255);
            // This frame draws into the texture at 64 by 32, so the SetSize below has to replace a
            // target already in use.
            host.RunFrame();
            rt.SetSize(20, 10);
            // A new clear colour tells a fresh drawing from leftovers: old content would read red.
            cam.ClearColor = new Color32(0, 0, 200, 255);
            var reader = cam.SceneObject.AddComponent<EndOfFrameReader>();
            reader.Source = rt;
            for (int i = 0; i < 5 && reader.Pixels is null; i++) host.RunFrame();
            // (19, 9) is the last pixel of a 20 by 10 image, so it also shows that the clear
            // reached the far corner.
            var result = (reader.Pixels!.Width, reader.Pixels.Height, corner: reader.Pixels.GetPixel32(19, 9));
            EngineObject.DestroyImmediate(cam.SceneObject);
            EngineObject.DestroyImmediate(rt);
            return result;
        });
        Assert.Equal((20, 10), (r.Width, r.Height));
        Assert.Equal(new Color32(0, 0, 200, 255), r.corner);
    }

    [DisplayFact]
    public void Clip_rectangles_cut_2d_drawing()
    {
        var capture = window.Invoke(host =>
        {
            var root = new SceneObject("Clip scene");
            root.AddComponent<Camera>().ClearColor = new Color32(0, 0, 0, 255);
            root.AddComponent<ClippedQuads>();
            var grabber = root.AddComponent<EndOfFrameGrabber>();
            for (int i = 0; i < 10 && grabber.Capture is null; i++) host.RunFrame();
            var c = grabber.Capture!;
            EngineObject.DestroyImmediate(root);
            return c;
        });
        capture.SavePng(ShotPath("clip.png"));
        // The red quad covers 50 to 350 on both axes but the clip only 100 to 200. (150, 150) is
        // inside both, while the next two points are inside the quad and outside the clip, one to
        // the right and one above.
        Assert.Equal(new Color32(255, 0, 0, 255), capture.GetPixel(150, 150));
        Assert.Equal(new Color32(0, 0, 0, 255), capture.GetPixel(250, 150));
        Assert.Equal(new Color32(0, 0, 0, 255), capture.GetPixel(150, 250));
        // The blue quad is added after PopClip and lies wholly outside the clip, so it shows only
        // if the clip has ended.
        Assert.Equal(new Color32(0, 0, 255, 255), capture.GetPixel(450, 450));
    }

    [DisplayFact]
    public void A_screenshot_can_be_asked_for_mid_frame_and_lands_as_a_png()
    {
        var path = ShotPath("screen-capture.png");
        // A file left by an earlier run would let the test pass without a new screenshot.
        if (File.Exists(path)) File.Delete(path);
        window.Invoke(host =>
        {
            var cam = new SceneObject("Shot camera").AddComponent<Camera>();
            cam.ClearColor = new Color32(12, 34, 56, 255);
            host.RunFrame();
            ScreenCapture.CaptureScreenshot(path);
            // The request is made between two frames, and this second frame gives it a picture to
            // save.
            host.RunFrame();
            EngineObject.DestroyImmediate(cam.SceneObject);
            return 0;
        });
        // The 1 by 1 size is only a start; LoadImage gives the texture the size of the file's
        // image, which the width check relies on.
        var t = new Texture2D(1, 1);
        Assert.True(t.LoadImage(File.ReadAllBytes(path)));
        Assert.True(t.Width >= 1280);
        Assert.Equal(new Color32(12, 34, 56, 255), t.GetPixel32(5, 5));
    }

    /// <summary>
    /// Counts the light pixels in a rectangle, cut off at the top and right edges of the shot; x0
    /// and y0 must not be negative. The sky (90, 150, 220) fails both limits, while white and the
    /// large text's pale yellow pass, as blue is not tested.
    /// </summary>
    private static int Ink(FrameCapture shot, int x0, int y0, int w, int h)
    {
        int n = 0;
        for (int y = y0; y < y0 + h && y < shot.Height; y++)
            for (int x = x0; x < x0 + w && x < shot.Width; x++)
            {
                var c = shot.GetPixel(x, y);
                if (c.r > 200 && c.g > 200) n++;
            }
        return n;
    }

    /// <summary>
    /// Compares red, green and blue separately, each within the tolerance, and ignores alpha.
    /// </summary>
    private static void AssertNear(Color32 expected, Color32 actual, int tolerance, string what)
    {
        bool ok = Math.Abs(expected.r - actual.r) <= tolerance && Math.Abs(expected.g - actual.g) <= tolerance && Math.Abs(expected.b - actual.b) <= tolerance;
        Assert.True(ok, $"{what}: expected about {expected}, got {actual}");
    }

    private sealed class ShowTexture : Behaviour
    {
        public static readonly Rect At = new(700, 100, 512, 256);
        public Texture? Texture;

        /// <summary>
        /// The quad is added again in each LateUpdate, so it is part of whichever frame the grabber
        /// captures.
        /// </summary>
        protected override void LateUpdate() => GameEngine.Current.Graphics.DrawList.AddRect(At, new Color32(255, 255, 255, 255), Texture);
    }

    private sealed class ClippedQuads : Behaviour
    {
        protected override void LateUpdate()
        {
            var list = GameEngine.Current.Graphics.DrawList;
            list.PushClip(new Rect(100, 100, 100, 100));
            list.AddRect(new Rect(50, 50, 300, 300), new Color32(255, 0, 0, 255));
            list.PopClip();
            list.AddRect(new Rect(400, 400, 100, 100), new Color32(0, 0, 255, 255));
        }
    }
}
