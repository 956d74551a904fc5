/*
 * Steps a headless host and checks what each camera recorded for the frame, along with read back,
 * temporary render textures and screenshots. A test sets up cameras and renderers, steps once so
 * the frame is drawn, then reads LastFrame, where every camera has a pass listing its draws.
 * Drawing happens only within a step, so changes made after it are not in the record. Pixels are
 * read from the active render texture, or from the screen when that is null.
 */
using System.Numerics;

namespace Pitvane.Engine.Tests.Rendering;

public class FrameRecordTests
{
    [Fact]
    public void Each_camera_records_what_it_draws_in_depth_order()
    {
        using var host = new HeadlessHost();
        var far = new SceneObject("far") { Layer = 0 };
        far.Transform.Position = new Vector3(0, 0, -10);
        var ui = new SceneObject("ui");
        var main = far.AddComponent<Camera>();
        // Bit n of the mask stands for layer n, so this camera sees layer 0 only and the overlay,
        // with bit 5, layer 5 only.
        main.CullingMask = 1 << 0;
        var overlay = ui.AddComponent<Camera>();
        overlay.CullingMask = 1 << 5;
        // A higher depth than the main camera's puts the overlay second in the record.
        overlay.Depth = 1;
        overlay.ClearFlags = CameraClearFlags.Depth;

        var lit = new Material(Shader.Get("Lit"));
        var car = MaterialTests.MakeRenderer("car", lit);
        var hud = MaterialTests.MakeRenderer("hud", lit);
        hud.SceneObject.Layer = 5;
        // The overlay camera is at the origin, so the hud needs to be in front of it to be drawn.
        hud.SceneObject.Transform.Position = new Vector3(0, 0, 5);
        var hidden = MaterialTests.MakeRenderer("hidden", lit);
        // Two separate ways to be left out: the renderer switched off here, the whole object
        // switched off below.
        hidden.Enabled = false;
        var inactive = MaterialTests.MakeRenderer("inactive", lit);
        inactive.SceneObject.SetActive(false);

        host.Step();
        var frame = host.Engine.Graphics.LastFrame;
        Assert.Equal(host.Engine.Time.FrameCount, frame.Frame);
        Assert.Equal(2, frame.Cameras.Count);
        Assert.Same(main, frame.Cameras[0].Camera);
        var mainPass = frame.PassOf(main)!;
        Assert.True(mainPass.Contains(car));
        Assert.False(mainPass.Contains(hud));
        Assert.False(mainPass.Contains(hidden));
        Assert.False(mainPass.Contains(inactive));
        Assert.True(frame.PassOf(overlay)!.Contains(hud));
        // The car is at the origin and the camera at z −10, so the distance is 10.
        Assert.Equal(10, mainPass.Draws[0].Distance, 3);
        Assert.Same(lit, mainPass.Draws[0].Material);
    }

    [Fact]
    public void Opaque_draws_come_first_and_transparent_ones_far_to_near()
    {
        using var host = new HeadlessHost();
        new SceneObject("cam").AddComponent<Camera>();
        var glass = new Material(Shader.Get("Transparent"));
        var solid = new Material(Shader.Get("Unlit"));
        // Made in the order near, far, wall, the reverse of the expected result, so leaving the
        // draws in creation order would fail.
        var near = MaterialTests.MakeRenderer("near glass", glass);
        near.Transform.Position = new Vector3(0, 0, 5);
        var farGlass = MaterialTests.MakeRenderer("far glass", glass);
        farGlass.Transform.Position = new Vector3(0, 0, 50);
        var wall = MaterialTests.MakeRenderer("wall", solid);
        // The wall is farthest of all and still has to come first, so being opaque outranks
        // distance.
        wall.Transform.Position = new Vector3(0, 0, 80);

        host.Step();
        var draws = host.Engine.Graphics.LastFrame.Cameras[0].Draws;
        Assert.Equal(new[] { "wall", "far glass", "near glass" }, draws.Select(d => d.Renderer!.Name).ToArray());
    }

    [Fact]
    public void Things_behind_beyond_or_beside_the_view_are_culled_but_bent_ones_only_by_depth()
    {
        using var host = new HeadlessHost();
        var cam = new SceneObject("cam").AddComponent<Camera>();
        // Brings the far plane in to 100, so the object at z 150 is beyond it.
        cam.FarClipPlane = 100;
        var unlit = new Material(Shader.Get("Unlit"));
        var bend = new Material(Shader.Get("Bend"));
        MaterialTests.MakeRenderer("behind", unlit).Transform.Position = new Vector3(0, 0, -5);
        MaterialTests.MakeRenderer("beyond", unlit).Transform.Position = new Vector3(0, 0, 150);
        MaterialTests.MakeRenderer("beside", unlit).Transform.Position = new Vector3(200, 0, 10);
        // Same place as "beside", but the Bend shader shifts points sideways when drawing, so the
        // unbent position cannot tell whether it is out of view. Only depth may cull it.
        MaterialTests.MakeRenderer("bent beside", bend).Transform.Position = new Vector3(200, 0, 10);
        MaterialTests.MakeRenderer("seen", unlit).Transform.Position = new Vector3(0, 0, 10);

        host.Step();
        // Sorted by name because this test is about which objects are drawn, not their order.
        var names = host.Engine.Graphics.LastFrame.Cameras[0].Draws.Select(d => d.Renderer!.Name).OrderBy(n => n).ToArray();
        Assert.Equal(new[] { "bent beside", "seen" }, names);
    }

    [Fact]
    public void Headless_read_back_gives_the_clear_colour_with_rows_in_place()
    {
        using var host = new HeadlessHost();
        var cam = new SceneObject("cam").AddComponent<Camera>();
        cam.ClearColor = new Color32(10, 20, 30, 255);
        var rt = RenderTexture.GetTemporary(64, 32, 24, RenderTextureFormat.ARGB32);
        var offscreen = new SceneObject("off").AddComponent<Camera>();
        // This camera draws into the texture and the other one to the screen, each with its own
        // clear colour, so a read from the wrong place shows.
        offscreen.TargetTexture = rt;
        offscreen.ClearColor = new Color32(200, 100, 50, 255);
        host.Step();

        var fromScreen = new Texture2D(8, 8);
        // With no active render texture, ReadPixels takes its pixels from the screen.
        RenderTexture.Active = null;
        fromScreen.ReadPixels(new Rect(0, 0, 8, 8), 0, 0);
        Assert.Equal(new Color32(10, 20, 30, 255), fromScreen.GetPixel32(3, 3));

        var fromTarget = new Texture2D(64, 32, TextureFormat.RGB24, false);
        // A marker colour that neither camera uses, to tell untouched pixels from copied ones.
        fromTarget.Fill(new Color32(1, 1, 1, 255));
        RenderTexture.Active = rt;
        // Only the part inside the target is read; the rest keeps its pixels.
        fromTarget.ReadPixels(new Rect(32, 0, 64, 32), 0, 0);
        Assert.Equal(new Color32(200, 100, 50, 255), fromTarget.GetPixel32(0, 0));
        Assert.Equal(new Color32(1, 1, 1, 255), fromTarget.GetPixel32(40, 5));
        // Cleared before the release, so that the active target is not a texture already handed
        // back to the pool.
        RenderTexture.Active = null;
        RenderTexture.ReleaseTemporary(rt);
    }

    [Fact]
    public void Temporary_render_textures_are_reused_and_freed_when_idle()
    {
        using var host = new HeadlessHost();
        var pool = host.Engine.Graphics.TemporaryTextures;
        var a = RenderTexture.GetTemporary(128, 128, 24);
        RenderTexture.ReleaseTemporary(a);
        var b = RenderTexture.GetTemporary(128, 128, 24);
        Assert.Same(a, b);
        // The only pooled texture is out again as b, so this request needs a new one although the
        // size matches.
        var c = RenderTexture.GetTemporary(128, 128, 24);
        Assert.NotSame(a, c);
        Assert.Equal(2, pool.InUseCount);
        RenderTexture.ReleaseTemporary(b);
        RenderTexture.ReleaseTemporary(c);
        // Releasing c twice must only be logged; it must not throw or count twice.
        RenderTexture.ReleaseTemporary(c);
        Assert.True(host.Logged("did not hand it out"));
        // Long enough unused for the pool to drop both textures, which also destroys them: a is no
        // longer alive.
        host.Step(70);
        Assert.Equal(0, pool.Count);
        Assert.False(a.IsAlive());
    }

    [Fact]
    public void A_screenshot_asked_for_mid_frame_is_written_once_the_frame_is_drawn()
    {
        using var host = new HeadlessHost();
        var cam = new SceneObject("cam").AddComponent<Camera>();
        cam.ClearColor = new Color32(5, 10, 15, 255);
        var path = Path.Combine(host.DataPath, "shots", "frame.png");
        // This only files the request. The image is written when the next step has drawn the
        // frame, so no file may exist yet.
        ScreenCapture.CaptureScreenshot(path);
        Assert.False(File.Exists(path));
        host.Step();
        // The 1 × 1 size is only a start; LoadImage resizes the texture to the picture.
        var t = new Texture2D(1, 1);
        Assert.True(t.LoadImage(File.ReadAllBytes(path)));
        Assert.Equal((host.Engine.Screen.Width, host.Engine.Screen.Height), (t.Width, t.Height));
        Assert.Equal(new Color32(5, 10, 15, 255), t.GetPixel32(3, 3));
        Assert.True(host.Logged("Screenshot saved to"));

        // A folder that cannot be made is reported, not thrown.
        var blocked = Path.Combine(host.DataPath, "file");
        // A plain file now has the name that the next path uses as a folder, so the folder cannot
        // be created.
        File.WriteAllText(blocked, "");
        ScreenCapture.CaptureScreenshot(Path.Combine(blocked, "x.png"));
        host.Step();
        Assert.True(host.Logged("Screenshot could not be saved"));
    }
}
