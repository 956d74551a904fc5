/*
 * Checks how a camera turns world points into screen and viewport points and back, and how its
 * rectangle, aspect, bend, depth and tag settings act. Each test starts a headless host, whose
 * screen is 1280 × 720 here, and poses a camera through MakeCamera. Expected values come from
 * simple geometry, such as the tangent of half the vertical view angle times the distance. The
 * order of the host and the camera matters, as the camera reads its default size from the running
 * engine's screen.
 */
using System.Numerics;

namespace Pitvane.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(Vector3 position, Quaternion rotation)
    {
        var o = new SceneObject("Camera");
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        return o.AddComponent<Camera>();
    }

    [Fact]
    public void A_point_straight_ahead_is_in_the_middle_of_the_screen()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(new Vector3(0, 2, -10), Quaternion.Identity);
        var p = cam.WorldToScreenPoint(new Vector3(0, 2, 40));
        Assert.Equal(640, p.X, 2);
        Assert.Equal(360, p.Y, 2);
        // The z of a screen point is the distance along the view direction: 40 − (−10) = 50.
        Assert.Equal(50, p.Z, 3);
    }

    [Fact]
    public void Right_and_up_in_the_world_are_right_and_up_on_screen()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(Vector3.Zero, Quaternion.Identity);
        cam.FieldOfView = 90;
        // At distance 10 with a 90 degree vertical view, y = 10 is the top edge.
        var top = cam.WorldToViewportPoint(new Vector3(0, 10, 10));
        Assert.Equal(1f, top.Y, 3);
        var right = cam.WorldToScreenPoint(new Vector3(5, 0, 10));
        Assert.True(right.X > 640);
        // A camera turned 90 degrees to the right looks along +x.
        var turned = MakeCamera(Vector3.Zero, Mathf.Euler(0, 90, 0));
        var ahead = turned.WorldToScreenPoint(new Vector3(10, 0, 0));
        Assert.Equal(640, ahead.X, 2);
        // Facing +x, the camera has −z on its right, so a point at z −3 lands right of the middle.
        Assert.True(turned.WorldToScreenPoint(new Vector3(10, 0, -3)).X > 640);
    }

    /// <summary>
    /// Covers both projections with pixels in different parts of the screen; the third number is
    /// the distance in front of the camera.
    /// </summary>
    [Theory]
    [InlineData(false, 100f, 50f, 5f)]
    [InlineData(false, 1000f, 700f, 120f)]
    [InlineData(true, 10f, 600f, 3f)]
    [InlineData(true, 1270f, 20f, 40f)]
    public void Screen_and_world_points_convert_both_ways(bool ortho, float sx, float sy, float depth)
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(new Vector3(3, 4, -20), Mathf.Euler(10, 30, 0));
        cam.Orthographic = ortho;
        cam.OrthographicSize = 7;
        // Depth goes in as z and must come back as z. The camera is both moved and turned, so a
        // transform left out in one direction shows up.
        var world = cam.ScreenToWorldPoint(new Vector3(sx, sy, depth));
        var back = cam.WorldToScreenPoint(world);
        Assert.Equal(sx, back.X, 1);
        Assert.Equal(sy, back.Y, 1);
        Assert.Equal(depth, back.Z, 2);
    }

    [Fact]
    public void Projection_maps_the_near_and_far_planes_to_the_depth_range()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(Vector3.Zero, Quaternion.Identity);
        cam.NearClipPlane = 0.5f;
        cam.FarClipPlane = 200f;
        var p = cam.ProjectionMatrix;
        // The view looks along +z, so points on the planes have positive z. Dividing by w after
        // the transform gives the final depth: −1 at the near plane, 1 at the far one.
        var near = Vector4.Transform(new Vector4(0, 0, 0.5f, 1), p);
        var far = Vector4.Transform(new Vector4(0, 0, 200f, 1), p);
        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
        Assert.Equal(16f / 9f, cam.Aspect, 4);
    }

    [Fact]
    public void The_viewport_rectangle_and_target_texture_set_the_pixel_rectangle()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(Vector3.Zero, Quaternion.Identity);
        // The rectangle is in fractions of the target: half of 1280 and of 720 give 640 and 360.
        cam.Rect = new Rect(0.5f, 0, 0.5f, 0.5f);
        Assert.Equal(new Rect(640, 0, 640, 360), cam.PixelRect);
        // A target texture takes the screen's place: the same fractions of 256 × 128 give 128 ×
        // 64, and the aspect follows as 2.
        cam.TargetTexture = new RenderTexture(256, 128, 16);
        Assert.Equal(new Rect(128, 0, 128, 64), cam.PixelRect);
        Assert.Equal(2f, cam.Aspect, 4);
    }

    [Fact]
    public void Bend_moves_points_sideways_by_the_square_of_the_distance()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(new Vector3(0, 3, -10), Quaternion.Identity);
        var bend = new Vector4(20, 0, 0, 0);
        var bent = BendMath.Bend(new Vector3(1, 0, 90), cam, bend);
        // dz = 100 m ahead: 20 × 1² = 20 m to the camera's right.
        Assert.Equal(new Vector3(21, 0, 90), bent);
        // From z −10 to 40 is 50 m, so the shift is 20 × 0.5² = 5.
        Assert.Equal(5f, BendMath.Offset(40, -10, bend), 4);
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_main_and_depth_orders_cameras()
    {
        using var host = new HeadlessHost();
        var a = MakeCamera(Vector3.Zero, Quaternion.Identity);
        var b = MakeCamera(Vector3.Zero, Quaternion.Identity);
        // Two enabled cameras exist, but without the tag neither counts as main.
        Assert.Null(Camera.Main);
        b.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(b, Camera.Main);
        // The lowest depth comes first: b leads at −5 until a is set to −10.
        b.Depth = -5;
        Assert.Same(b, Camera.AllCameras[0]);
        a.Depth = -10;
        Assert.Same(a, Camera.AllCameras[0]);
        // The tag alone is not enough: b keeps it but is disabled, and a never had it.
        b.Enabled = false;
        Assert.Null(Camera.Main);
    }

    [Theory]
    [InlineData(9f / 21f)]   // narrower than framed: the view widens
    [InlineData(0.5625f)]    // as framed
    [InlineData(0.75f)]      // wider: more at the sides, the height as set
    public void A_view_framed_for_one_shape_shows_at_least_the_same_width_and_height_on_another(float aspect)
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(Vector3.Zero, Quaternion.Identity);
        cam.FieldOfView = 60f;
        cam.FramedAspect = 0.5625f;
        cam.Aspect = aspect;
        // At distance 10 the framed shot shows 10 * tan(30) up and that times 0.5625 to the side.
        float halfH = 10f * MathF.Tan(30f * Mathf.Deg2Rad), halfW = halfH * 0.5625f;
        // Here halfH is about 5.77 and halfW about 3.25. In the viewport 0.5 is the middle and 1
        // the right or top edge, so a value up to 1 means the framed edge is still in view.
        var side = cam.WorldToViewportPoint(new Vector3(halfW, 0f, 10f));
        var top = cam.WorldToViewportPoint(new Vector3(0f, halfH, 10f));
        Assert.InRange(side.X, 0.5f, 1.0001f);
        Assert.InRange(top.Y, 0.5f, 1.0001f);
        // Exactly one of the two edges stays on the border of the picture.
        Assert.True(MathF.Abs(side.X - 1f) < 1e-3f || MathF.Abs(top.Y - 1f) < 1e-3f);
        // For 9:21 the vertical angle has to grow to about 74.3 degrees to keep 3.25 m in view at
        // the side. At or above the framed shape it stays 60.
        if (aspect >= 0.5625f) Assert.Equal(60f, cam.ViewFieldOfView, 3);
        else Assert.True(cam.ViewFieldOfView > 60f);
        // The projection and its inverse agree.
        var back = cam.ViewportToWorldPoint(new Vector3(side.X, side.Y, 10f));
        Assert.Equal(halfW, back.X, 3);
    }

    [Fact]
    public void Without_a_framed_aspect_the_field_of_view_is_drawn_as_set()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(Vector3.Zero, Quaternion.Identity);
        cam.FieldOfView = 40f;
        // Far narrower than the screen's own shape, yet the angle must not widen, since no framed
        // aspect was given.
        cam.Aspect = 0.3f;
        Assert.Equal(40f, cam.ViewFieldOfView, 3);
        // NaN reads back as 0 and is not kept, so it cannot spread into the view angle.
        cam.FramedAspect = float.NaN;
        Assert.Equal(0f, cam.FramedAspect);
    }
}
