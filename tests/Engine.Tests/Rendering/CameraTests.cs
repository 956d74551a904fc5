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
        Assert.True(turned.WorldToScreenPoint(new Vector3(10, 0, -3)).X > 640);
    }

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
        cam.Rect = new Rect(0.5f, 0, 0.5f, 0.5f);
        Assert.Equal(new Rect(640, 0, 640, 360), cam.PixelRect);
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
        Assert.Equal(5f, BendMath.Offset(40, -10, bend), 4);
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_main_and_depth_orders_cameras()
    {
        using var host = new HeadlessHost();
        var a = MakeCamera(Vector3.Zero, Quaternion.Identity);
        var b = MakeCamera(Vector3.Zero, Quaternion.Identity);
        Assert.Null(Camera.Main);
        b.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(b, Camera.Main);
        b.Depth = -5;
        Assert.Same(b, Camera.AllCameras[0]);
        a.Depth = -10;
        Assert.Same(a, Camera.AllCameras[0]);
        b.Enabled = false;
        Assert.Null(Camera.Main);
    }
}
