/*
 * Exercises the orbit camera control by simulating mouse input on a headless host and reading back
 * the yaw, the pitch and the pivot's rotation. Each test builds a Rig, which sets up a pivot with
 * a camera behind it, initialises the control and switches it on. Input is taken up as the host
 * steps, so every simulated event needs a step after it. The closing tests cover the enabler that
 * switches the control, the fixed screenshot pose, and the snapshot set-up that moves the pivot to
 * another parent.
 */
using System.Numerics;
using Mireth.Project.Customizer;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Pitvane.Game.Tests.Customizer;

public class CarCustomizerCameraControlTests
{
    private sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly Transform Pivot;
        public readonly Transform Camera;
        public readonly CarCustomizerCameraControl Control;

        public Rig(float startYaw = 0f, bool reverse = false)
        {
            Pivot = new SceneObject("CameraPivot").Transform;
            // The start yaw is put on the pivot before Init, because the control takes its first
            // horizontal angle from there.
            Pivot.Rotation = Mathf.Euler(0f, startYaw, 0f);
            Camera = new SceneObject("Camera", Pivot).Transform;
            // Six units behind the pivot, so that turning the pivot swings the camera around it;
            // the pitch test relies on this distance.
            Camera.LocalPosition = new Vector3(0f, 0f, -6f);
            Control = new SceneObject("Editor").AddComponent<CarCustomizerCameraControl>();
            Control._reverse = reverse;
            Control.Init(Pivot, null);
            Control.IsRunning = true;
            Host.Step();
        }

        public InputState Input => Host.Engine.Input;

        /// <summary>Presses at <paramref name="from"/>, moves by <paramref name="delta"/> in one step, releases.</summary>
        public void Drag(Vector2 from, Vector2 delta)
        {
            // Press, move and release each get their own step, so the control meets them in
            // separate frames and has a starting point before the pointer moves.
            Input.SimulateMouseDown(from);
            Host.Step();
            Input.SimulateMouseMove(from + delta);
            Host.Step();
            Input.SimulateMouseUp(from + delta);
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// A height of 400 lies above the 180 pixel dead zone, so a press here can start a drag.
    /// </summary>
    private static readonly Vector2 Middle = new(640f, 400f);

    /// <summary>
    /// The cases amount to 0.2 degrees per pixel: 15 pixels turn the yaw by 3 degrees and 50 pixels
    /// by 10.
    /// </summary>
    [Theory]
    [InlineData(359f, 15f, 2f)]    // 359 + 3 wraps to 2
    [InlineData(1f, -15f, 358f)]   // 1 - 3 wraps to 358
    [InlineData(100f, 50f, 110f)]
    public void Dragging_sideways_turns_the_yaw_by_the_sensitivity_and_wraps_it(float start, float dx, float expected)
    {
        using var rig = new Rig(start);
        rig.Drag(Middle, new Vector2(dx, 0f));
        Assert.Equal(expected, rig.Control.HorizontalRotation, 2);
        Assert.False(rig.Control.IsDragging);
        var expectedRotation = CarCustomizerCameraControl.Orbit(expected, 0f);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared with 1 instead of the components.
        Assert.True(MathF.Abs(Quaternion.Dot(expectedRotation, rig.Pivot.Rotation)) > 0.9999f);
    }

    /// <summary>
    /// At 0.2 degrees per pixel, 50 pixels give 10 degrees and pass unchanged. The two long drags
    /// go far beyond the range and must stop at its ends, 25 and minus 10.
    /// </summary>
    [Theory]
    [InlineData(2000f, 25f)]
    [InlineData(-2000f, -10f)]
    [InlineData(50f, 10f)]
    public void Pitch_stays_within_its_range_whatever_the_drag(float dy, float expected)
    {
        using var rig = new Rig();
        // Start well up the screen so a downward drag is not cut by the window.
        rig.Drag(new Vector2(640f, 500f), new Vector2(0f, dy));
        Assert.Equal(expected, rig.Control.VerticalRotation, 3);
    }

    [Fact]
    public void Dragging_up_turns_the_pivot_up_about_its_left_axis()
    {
        using var rig = new Rig();
        // A hundred pixels give 20 degrees of pitch, inside the range. The sine of 20 degrees is
        // about 0.34, so the view direction rises past 0.3 and a camera six units back drops to
        // about minus 2.
        rig.Drag(new Vector2(640f, 500f), new Vector2(0f, 100f));
        // The view tilts up and the camera behind the pivot swings down under it.
        Assert.True(rig.Camera.Forward.Y > 0.3f, $"the camera looks along {rig.Camera.Forward}");
        Assert.True(rig.Camera.Position.Y < -1f, $"the camera is at {rig.Camera.Position}");
    }

    [Theory]
    [InlineData(180f, false)] // exactly a quarter of 720: no drag
    [InlineData(100f, false)]
    [InlineData(181f, true)]
    public void No_drag_starts_at_or_below_the_bottom_quarter(float y, bool drags)
    {
        using var rig = new Rig(90f);
        Assert.Equal(180f, rig.Control.DeadZone);
        rig.Input.SimulateMouseDown(new Vector2(640f, y));
        rig.Host.Step();
        Assert.Equal(drags, rig.Control.IsDragging);
        // The move is made in all cases. Fifty pixels would turn 90 into 100, so an unchanged 90
        // shows that a press in the dead zone leads to no turning even when the pointer moves
        // afterwards.
        rig.Input.SimulateMouseMove(new Vector2(690f, y));
        rig.Host.Step();
        Assert.Equal(drags ? 100f : 90f, rig.Control.HorizontalRotation, 2);
    }

    [Fact]
    public void Reversed_a_drag_to_the_right_turns_the_yaw_down()
    {
        using var rig = new Rig(90f, reverse: true);
        rig.Drag(Middle, new Vector2(50f, 0f));
        // The same 50 pixels that add 10 degrees in the normal direction take 10 away from 90
        // here.
        Assert.Equal(80f, rig.Control.HorizontalRotation, 2);
    }

    [Fact]
    public void Switched_off_it_ignores_the_pointer_but_an_ongoing_drag_ends_on_the_next_release_while_on()
    {
        using var rig = new Rig(90f);
        rig.Control.IsRunning = false;
        rig.Drag(Middle, new Vector2(50f, 0f));
        Assert.Equal(90f, rig.Control.HorizontalRotation, 2);

        rig.Control.IsRunning = true;
        rig.Input.SimulateMouseDown(Middle);
        rig.Host.Step();
        rig.Control.IsRunning = false;
        rig.Input.SimulateMouseUp(Middle);
        rig.Host.Step();
        // The release came while the control was off and went unnoticed, so the drag still counts
        // as ongoing.
        Assert.True(rig.Control.IsDragging);
        rig.Control.IsRunning = true;
        // The earlier release is already spent, so a new press is needed to get another release
        // that the running control can see.
        rig.Input.SimulateMouseDown(Middle);
        rig.Host.Step();
        rig.Input.SimulateMouseUp(Middle);
        rig.Host.Step();
        Assert.False(rig.Control.IsDragging);
    }

    [Fact]
    public void The_enabler_switches_the_control_on_pointer_down_and_off_when_the_pointer_leaves()
    {
        using var rig = new Rig();
        rig.Control.IsRunning = false;
        var enabler = new SceneObject("Drag area").AddComponent<CustomizerCameraControlEnabler>();
        enabler._cameraControl = rig.Control;
        var e = new PointerEventData(null);
        // The handlers are called directly, without any hit testing, so this covers only the
        // switching and not how pointer events reach the drag area.
        enabler.OnPointerDown(e);
        Assert.True(rig.Control.IsRunning);
        enabler.OnPointerExit(e);
        Assert.False(rig.Control.IsRunning);
    }

    [Fact]
    public void The_screenshot_pose_and_the_previous_pose()
    {
        using var rig = new Rig(40f);
        // From a yaw of 40, this drag leads to yaw 50 and pitch 10, the pose that has to come back
        // after the screenshot.
        rig.Drag(new Vector2(640f, 500f), new Vector2(50f, 50f));
        rig.Control.SetScreenshotPosition();
        Assert.True(MathF.Abs(Quaternion.Dot(CarCustomizerCameraControl.Orbit(127f, 4f), rig.Pivot.Rotation)) > 0.9999f);
        // Restoring works only if the screenshot pose of 127 and 4 was applied to the pivot
        // without replacing the angles reached by dragging.
        rig.Control.SetPreviousPosition();
        Assert.True(MathF.Abs(Quaternion.Dot(CarCustomizerCameraControl.Orbit(50f, 10f), rig.Pivot.Rotation)) > 0.9999f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(300f, -400f)]
    public void After_the_snapshot_set_up_the_pivot_pose_does_not_depend_on_the_orbit(float dx, float dy)
    {
        using var rig = new Rig(15f);
        var parent = new SceneObject("SnapshotParent").Transform;
        parent.Position = new Vector3(1f, 0f, 2f);
        var pivot = rig.Pivot.SceneObject.AddComponent<CameraPivot>();
        pivot._yPos = 0.8f;
        pivot._yRot = 200f;
        pivot._destinationParent = parent;
        // The first case leaves the orbit at yaw 15; the second turns it by 60 degrees and pushes
        // the pitch to its lower limit. The same final pose is expected from both.
        rig.Drag(new Vector2(640f, 500f), new Vector2(dx, dy));

        pivot.SetupCameraForSnapShot();
        Assert.Same(parent, rig.Pivot.Parent);
        // The parent's position of 1, 0, 2 plus the pivot's own height of 0.8 gives this point, so
        // no offset from the old placement may survive the change of parent.
        Assert.Equal(new Vector3(1f, 0.8f, 2f), rig.Pivot.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(Mathf.Euler(0f, 200f, 0f), rig.Pivot.Rotation)) > 0.9999f);
    }
}
