/*
 * Checks rigid body motion in a headless world with fixed steps of 0.02 s: resting, falling,
 * spinning, drag, force modes, driven bodies and teleports. Helpers imported from PhysicsWorld
 * build the host, bodies and static boxes. Each test sets up a body, steps the host and compares
 * the state with values worked out by hand. Velocity changes from impulses show at once, while
 * plain forces wait for the next step.
 */
using System.Numerics;
using static Pitvane.Engine.Tests.Physics.PhysicsWorld;

namespace Pitvane.Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// The poses cover a flat drop, tilted drops and a start at height 0.2, where the
    /// one-metre-high box already overlaps the ground and has to be pushed out.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f)]
    [InlineData(3f, 25f, 0f)]
    [InlineData(8f, 10f, 35f)]
    [InlineData(0.2f, 0f, 60f)]
    public void A_dropped_box_comes_to_rest_flat_on_the_ground(float height, float tiltX, float tiltZ)
    {
        using var host = Host();
        var body = Body("Box", new Vector3(0, height, 0), new Vector3(2f, 1f, 4f), mass: 1000f);
        body.Transform.Rotation = Mathf.Euler(tiltX, 0, tiltZ);
        body.AngularDrag = 0.05f;
        host.StepSeconds(8f);

        // Exact zero is meant: a body at rest must be brought to a full stop, not left with a tiny
        // drift.
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Assert.True(body.IsGrounded);
        var bounds = body.GetComponent<BoxCollider>()!.Bounds;
        Assert.InRange(bounds.Min.Y, -0.01f, 0.01f);
        // Lying on one of its faces: some box axis stands straight up.
        var t = body.Transform;
        var up = MathF.Max(MathF.Abs(t.Up.Y), MathF.Max(MathF.Abs(t.Right.Y), MathF.Abs(t.Forward.Y)));
        Assert.True(up > 0.999f, $"box still tilted: best axis {up}");
    }

    [Fact]
    public void A_falling_box_follows_gravity_until_it_lands()
    {
        using var host = Host();
        var body = Body("Box", new Vector3(0, 20, 0), Vector3.One);
        host.Step(50); // one second
        // Semi-implicit Euler: v = g t exactly, y = 20 − g Δ² n(n+1)/2.
        Assert.Equal(-9.81f, body.Velocity.Y, 3);
        // The factor 0.0004 is the step squared, 0.02². With n = 50 the drop is 9.81 × 0.0004 ×
        // 1275, about 5.003, so the box is near 14.997 and still far from landing.
        Assert.Equal(20f - 9.81f * 0.0004f * 50 * 51 / 2, body.Transform.Position.Y, 3);
    }

    [Fact]
    public void An_impulse_at_a_corner_spins_the_box_about_its_centre()
    {
        using var host = Host();
        var body = Body("Box", new Vector3(0, 10, 0), Vector3.One, gravity: false);
        // A unit cube of mass 1 has inertia 1/6 on every axis: an impulse (0,0,1) half a metre to the right
        // gives torque (0,−0.5,0) and spin −3 rad/s about y.
        body.AddForceAtPosition(new Vector3(0, 0, 1), new Vector3(0.5f, 10f, 0f), ForceMode.Impulse);
        Assert.Equal(new Vector3(0, 0, 1), body.Velocity);
        Assert.Equal(0f, body.AngularVelocity.X, 5);
        Assert.Equal(-3f, body.AngularVelocity.Y, 4);
        Assert.Equal(0f, body.AngularVelocity.Z, 5);
        host.Step(10);
        // The centre moves straight on while the box turns.
        Assert.Equal(0.2f, body.Transform.Position.Z, 4);
        Assert.Equal(0f, body.Transform.Position.X, 4);
        // Ten steps at -3 rad/s turn it by 0.6 rad, about 34 degrees. The check holds whether the
        // angle is given as -34 or as 326.
        Assert.True(MathF.Abs(body.Transform.EulerAngles.Y) > 30f);
    }

    [Theory]
    [InlineData(7f)]
    [InlineData(50f)]
    public void The_spin_clamp_holds_under_a_huge_torque(float max)
    {
        using var host = Host();
        var body = Body("Car", new Vector3(0, 30, 0), new Vector3(2f, 1.3f, 5f), mass: 1000f, gravity: false);
        body.MaxAngularVelocity = max;
        body.AddTorque(new Vector3(0, 10_000_000f, 0));
        host.Step(1);
        Assert.Equal(max, body.AngularVelocity.Length(), 3);
        Assert.True(body.AngularVelocity.Y > 0);
        // Assigning the spin directly must be clamped as well, and at once: no step runs before
        // the check.
        body.AngularVelocity = new Vector3(1000, 0, 0);
        Assert.Equal(max, body.AngularVelocity.Length(), 3);
    }

    /// <summary>
    /// For 100 on a mass of 2 in a 0.02 s step: Force gives 100 / 2 × 0.02 = 1, Acceleration 100 ×
    /// 0.02 = 2, Impulse 100 / 2 = 50, and VelocityChange the full 100.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1f)]
    [InlineData(ForceMode.Acceleration, 2f)]
    [InlineData(ForceMode.Impulse, 50f)]
    [InlineData(ForceMode.VelocityChange, 100f)]
    public void Force_modes_scale_by_mass_and_step_as_named(ForceMode mode, float expectedSpeed)
    {
        using var host = Host();
        var body = Body("Box", new Vector3(0, 10, 0), Vector3.One, mass: 2f, gravity: false);
        body.AddForce(new Vector3(100f, 0, 0), mode);
        host.Step(1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Fact]
    public void Drag_slows_a_body_and_a_kinematic_body_ignores_forces()
    {
        using var host = Host();
        var body = Body("Box", new Vector3(0, 10, 0), Vector3.One, gravity: false);
        body.Velocity = new Vector3(0, 0, 10);
        body.Drag = 5f;
        host.Step(1);
        // Drag takes off a share of the speed per step: 5 × 0.02 is a tenth, so 10 becomes 9.
        Assert.Equal(10f * (1f - 5f * 0.02f), body.Velocity.Z, 4);

        var still = Body("Still", new Vector3(10, 10, 0), Vector3.One);
        still.IsKinematic = true;
        still.AddForce(new Vector3(0, 1000, 0), ForceMode.Impulse);
        host.Step(5);
        Assert.Equal(new Vector3(10, 10, 0), still.Transform.Position);
    }

    [Fact]
    public void The_centre_of_mass_is_local_to_the_body()
    {
        using var host = Host();
        var body = Body("Box", new Vector3(100, 10, 50), Vector3.One, gravity: false);
        body.Transform.Rotation = Mathf.Euler(0, 90, 0);
        body.CenterOfMass = new Vector3(0, 0, 1);
        // Local +z turned 90° about y is world +x.
        Assert.Equal(101f, body.WorldCenterOfMass.X, 4);
        Assert.Equal(50f, body.WorldCenterOfMass.Z, 4);
        // A push straight through the centre of mass has no lever arm, so it must cause no spin,
        // even with the centre moved away from the middle of the box.
        body.AddForceAtPosition(new Vector3(0, 5, 0), body.WorldCenterOfMass, ForceMode.Impulse);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        body.ResetCenterOfMass();
        Assert.True(body.CenterOfMass.Length() < 1e-4f);
    }

    [Fact]
    public void A_driven_body_moves_by_its_velocity_without_gravity_and_keeps_a_push_for_when_it_is_free()
    {
        using var host = Host();
        var car = Body("Car", new Vector3(0, 0.65f, 0), new Vector3(2, 1.3f, 5), mass: 1000f, gravity: false, driven: true);
        car.Velocity = new Vector3(0, 0, 30);
        car.AddForce(new Vector3(0, 5000, 0), ForceMode.Impulse);
        car.Velocity = new Vector3(0, 0, 30); // the race overwrites the velocity each frame
        // This force stays pending while the body is driven. Once free, 1,000,000 / 1000 × 0.02
        // adds 20 m/s upwards, well over the 15 checked below. The earlier impulse is gone, since
        // it changed the velocity that was then overwritten.
        car.AddForce(new Vector3(0, 1_000_000, 0));
        host.Step(10);
        // Ten steps at 30 m/s cover 30 × 0.2 = 6 metres.
        Assert.Equal(6f, car.Transform.Position.Z, 3);
        Assert.Equal(0.65f, car.Transform.Position.Y, 4);
        car.Driven = false;
        host.Step(1);
        Assert.True(car.Velocity.Y > 15f, "the pending force acts once the body is free");
    }

    [Fact]
    public void Writing_the_transform_teleports_the_body_without_contacts()
    {
        using var host = Host();
        var car = Body("Car", new Vector3(0, 1, 0), new Vector3(2, 2, 4), gravity: false, driven: true);
        var recorder = car.SceneObject.AddComponent<ContactRecorder>();
        StaticBox("Wall", new Vector3(0, 1, 20), new Vector3(10, 2, 1), trigger: false);
        StaticBox("Gate", new Vector3(0, 1, 40), new Vector3(10, 2, 1), trigger: true);
        host.Step(1);
        // The jump crosses both the wall at 20 and the gate at 40. If it were treated as movement,
        // the recorder would hold events from them.
        car.Transform.Position = new Vector3(0, 1, 60);
        host.Step(3);
        Assert.Empty(recorder.Events);
        Assert.Equal(60f, car.Transform.Position.Z, 4);
    }

    [Fact]
    public void The_same_scene_gives_the_same_result_every_run()
    {
        // Being static, the local function cannot capture anything from the test, and each call
        // builds its own host, so the two runs share no objects.
        static (Vector3, Quaternion) Run()
        {
            using var host = Host();
            var wall = Body("Wall", new Vector3(0, 1, 10), new Vector3(6, 2, 2), mass: 1000f, gravity: false, driven: true);
            var box = Body("Box", new Vector3(0.7f, 3, 0), new Vector3(1.5f, 1, 3), mass: 300f);
            box.Velocity = new Vector3(0.3f, 2, 20);
            box.AngularVelocity = new Vector3(1, 2, 0.5f);
            host.Step(300);
            return (box.Transform.Position, box.Transform.Rotation);
        }
        var first = Run();
        var second = Run();
        // The comparison is exact, with no tolerance: after 300 steps with a spinning box, even a
        // small difference in the order of the calculations could show up.
        Assert.Equal(first, second);
    }
}
