/*
 * Drives the home camera's tilt with simulated mouse input and reads the resulting angles frame by
 * frame. The constructor sets up a garage and shows the home, and a test then switches the tilt
 * on, presses, moves and steps the host. Each input helper steps one frame, so that frame counts
 * towards the turning the tests measure. Yaw and pitch are taken as offsets from the rest pose.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Landing;

/// <summary>The drag-to-tilt of the home camera at the fixed 30 Hz step: clamps, turning rate, ease back, rest when off.</summary>
[Collection(ContentStoreCollection.Name)]
public sealed class FingerRotationCameraTests : IDisposable
{
    private readonly LandingFixture _f = new();

    public FingerRotationCameraTests()
    {
        _f.Garage();
        _f.Show();
    }

    public void Dispose() => _f.Dispose();

    private Vector3 Angles => _f.Camera.Transform.EulerAngles;

    /// <summary>
    /// DeltaAngle takes the short way round: from a rest of 5 degrees to a camera at 355 it gives
    /// -10, not 350.
    /// </summary>
    private float Yaw => Mathf.DeltaAngle(_f.Tilt.RestAngles.Y, Angles.Y);

    private float Pitch => Mathf.DeltaAngle(_f.Tilt.RestAngles.X, Angles.X);

    private void Press(Vector2 at)
    {
        _f.Host.Engine.Input.SimulateMouseDown(at);
        _f.Host.Step();
    }

    private void MoveBy(Vector2 delta)
    {
        _f.Host.Engine.Input.SimulateMouseMove(_f.Host.Engine.Input.MousePosition + delta);
        _f.Host.Step();
    }

    [Fact]
    public void While_off_every_frame_puts_the_camera_back_to_rest()
    {
        var rest = _f.Tilt.RestAngles;
        _f.Camera.Transform.EulerAngles = rest + new Vector3(3f, 7f, 0f);
        _f.Host.Step();
        Assert.Equal(rest.Y, Angles.Y, 0.01f);
        // Dragging does nothing either.
        Press(new Vector2(400, 300));
        MoveBy(new Vector2(100, 0));
        Assert.Equal(0f, Yaw, 0.01f);
        Assert.False(_f.Tilt.IsDragging);
    }

    /// <summary>
    /// Yaw runs against the drag and pitch with it. 100 pixels ask for 20 degrees and are held at
    /// 10 or 5; 20 pixels stay inside the range and give 4, and -15 give -3.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, -10f, 0f)]
    [InlineData(-100f, 0f, 10f, 0f)]
    [InlineData(20f, 0f, -4f, 0f)]
    [InlineData(0f, 100f, 0f, 5f)]
    [InlineData(0f, -15f, 0f, -3f)]
    public void A_drag_asks_for_angles_within_the_range_and_the_camera_turns_at_most_30_degrees_a_second(float dx, float dy, float yaw, float pitch)
    {
        _f.Tilt.ActivateCamera();
        Press(new Vector2(400, 300));
        Assert.True(_f.Tilt.IsDragging);
        MoveBy(new Vector2(dx, dy));
        // 0.2 degrees per pixel, clamped to ±10 of yaw and ±5 of pitch round the rest pose.
        Assert.Equal(_f.Tilt.RestAngles.Y + yaw, _f.Tilt.TargetAngles.Y, 0.01f);
        Assert.Equal(_f.Tilt.RestAngles.X + pitch, _f.Tilt.TargetAngles.X, 0.01f);
        float asked = MathF.Sqrt(yaw * yaw + pitch * pitch);
        // One 1/30 s frame turns one degree at most.
        Assert.InRange(MathF.Sqrt(Yaw * Yaw + Pitch * Pitch), MathF.Min(asked, 1f) - 0.05f, 1.05f);
        // At one degree a frame the largest offset, 10 degrees, takes ten frames, so twenty leave
        // room to settle.
        for (int i = 0; i < 20; i++) _f.Host.Step();
        Assert.Equal(yaw, Yaw, 0.1f);
        Assert.Equal(pitch, Pitch, 0.1f);
    }

    [Fact]
    public void On_release_the_camera_eases_back_to_rest_within_half_a_second()
    {
        _f.Tilt.ActivateCamera();
        Press(new Vector2(400, 300));
        MoveBy(new Vector2(100, 0));
        // Lets the camera reach the full 10 degrees first, so the way back is measured from a
        // known angle.
        for (int i = 0; i < 15; i++) _f.Host.Step();
        Assert.Equal(-10f, Yaw, 0.1f);
        _f.Host.Engine.Input.SimulateMouseUp(_f.Host.Engine.Input.MousePosition);
        _f.Host.Step();
        Assert.False(_f.Tilt.IsDragging);
        float previous = MathF.Abs(Yaw);
        int frames = 0;
        // The frame limit keeps the loop from running on if the camera never gets back to rest.
        while (MathF.Abs(Yaw) > 0.001f && frames < 30)
        {
            _f.Host.Step();
            Assert.True(MathF.Abs(Yaw) <= previous + 1e-4f, "the ease back turned away from rest");
            previous = MathF.Abs(Yaw);
            frames++;
        }
        // 0.5 s at 30 frames a second, after the frame's end.
        Assert.InRange(frames, 10, 17);
        Assert.Equal(0f, Yaw, 0.001f);
    }

    [Fact]
    public void Deactivated_mid_drag_the_camera_snaps_back_to_rest()
    {
        _f.Tilt.ActivateCamera();
        Press(new Vector2(400, 300));
        MoveBy(new Vector2(-60, 0));
        for (int i = 0; i < 10; i++) _f.Host.Step();
        // Eleven frames have turned the camera well away, so the zero after a single further step
        // can only come from a snap, not from easing.
        Assert.True(Yaw > 5f);
        _f.Tilt.DeactivateCamera();
        _f.Host.Step();
        Assert.Equal(0f, Yaw, 0.01f);
        Assert.False(_f.Tilt.IsRunning);
    }
}
