/*
 * Plays short physics scenes in a headless host and checks the contact events, collision data, box
 * geometry and pair count that come out. A test makes the host first, builds bodies and boxes
 * through PhysicsWorld, and attaches a ContactRecorder to each object whose events it wants to
 * read. The recorder has to be in place before the step in which contact starts, because it holds
 * only what it hears from then on. After stepping, the test compares the recorded strings in
 * order, so a repeated or missing event fails it.
 */
using System.Numerics;
using static Pitvane.Engine.Tests.Physics.PhysicsWorld;

namespace Pitvane.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_body_driving_through_a_trigger_gets_one_enter_and_one_exit_on_both_sides()
    {
        using var host = Host();
        var car = Body("Car", new Vector3(0, 1, 0), new Vector3(2, 1, 4), gravity: false, driven: true);
        car.Velocity = new Vector3(0, 0, 25);
        var carLog = car.SceneObject.AddComponent<ContactRecorder>();
        // The gate spans z 19.5 to 20.5 and the car reaches 2 m either side of its centre, so they
        // overlap while that centre is between 17.5 and 22.5. At 25 m/s this lasts 0.2 s, about
        // ten steps, which must still give a single enter.
        var gate = StaticBox("Gate", new Vector3(0, 1, 20), new Vector3(12, 4, 1), trigger: true);
        var gateLog = gate.SceneObject.AddComponent<ContactRecorder>();
        host.Step(100); // 50 m: well past the gate
        Assert.Equal(new[] { "enter Gate", "exit Gate" }, carLog.Events);
        Assert.Equal(new[] { "enter Car", "exit Car" }, gateLog.Events);
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("destroy object")]
    public void A_trigger_pair_ended_by_leaving_the_world_reports_no_exit(string how)
    {
        using var host = Host();
        // The car stands still and spans z 17 to 21, so it is inside the gate from the first step
        // and only the gate's removal can end the pair.
        var car = Body("Car", new Vector3(0, 1, 19), new Vector3(2, 1, 4), gravity: false, driven: true);
        var gate = StaticBox("Gate", new Vector3(0, 1, 20), new Vector3(12, 4, 1), trigger: true);
        var log = car.SceneObject.AddComponent<ContactRecorder>();
        host.Step(2);
        Assert.Equal(new[] { "enter Gate" }, log.Events);
        switch (how)
        {
            case "disable collider": gate.Enabled = false; break;
            case "deactivate object": gate.SceneObject.SetActive(false); break;
            default: EngineObject.Destroy(gate.SceneObject); break;
        }
        host.Step(3);
        Assert.Equal(new[] { "enter Gate" }, log.Events);
        if (how == "disable collider")
        {
            // Switched on again while still inside: a new episode.
            gate.Enabled = true;
            // One step is enough: the pair was dropped while the gate was off, so the overlap
            // counts as new.
            host.Step(1);
            Assert.Equal(new[] { "enter Gate", "enter Gate" }, log.Events);
        }
    }

    [Fact]
    public void A_collision_is_reported_once_per_touching_episode_to_both_sides()
    {
        using var host = Host();
        // The player's front is at z 2.5 and the traffic car's rear at 5.5. They close at 10 m/s,
        // so 25 steps (0.5 s) end with the boxes about 2 m into each other.
        var player = Body("Player", new Vector3(0, 0.65f, 0), new Vector3(2, 1.3f, 5), mass: 1000f, gravity: false, driven: true);
        var traffic = Body("Traffic", new Vector3(0.5f, 0.65f, 8), new Vector3(2, 1.3f, 5), mass: 1000f, gravity: false, driven: true);
        player.Velocity = new Vector3(0, 0, 30);
        traffic.Velocity = new Vector3(0, 0, 20);
        var pLog = player.SceneObject.AddComponent<ContactRecorder>();
        var tLog = traffic.SceneObject.AddComponent<ContactRecorder>();
        host.Step(25);
        // Touching once the gap of 3 m has closed (0.3 s): both are driven, so they overlap on.
        Assert.Equal(new[] { "hit Traffic" }, pLog.Events);
        Assert.Equal(new[] { "hit Player" }, tLog.Events);
        var hit = pLog.Collisions[0];
        Assert.Same(traffic, hit.Rigidbody);
        // Relative velocity is the listener's own minus the other's: 30 − 20 = 10 for the player,
        // 20 − 30 = −10 for the traffic car.
        Assert.Equal(new Vector3(0, 0, 10), hit.RelativeVelocity);
        Assert.Equal(new Vector3(0, 0, -10), tLog.Collisions[0].RelativeVelocity);
        Assert.True(hit.ContactCount > 0);
        // The player is behind: it is pushed back along −z; the traffic car forward.
        Assert.Equal(-1f, hit.GetContact(0).Normal.Z, 4);
        Assert.Equal(1f, tLog.Collisions[0].GetContact(0).Normal.Z, 4);
        // The faces meet near z 11.5 (2.5 + 30 × 0.3), inside this range.
        foreach (var c in hit.Contacts) Assert.InRange(c.Point.Z, 5.5f, 12f);

        // Apart, then together again: a second episode.
        traffic.Transform.Position = new Vector3(0.5f, 0.65f, 200);
        // The pair has to be seen apart in a step of its own; moved there and back between two
        // steps, it would look like one unbroken contact.
        host.Step(1);
        traffic.Transform.Position = player.Transform.Position + new Vector3(0, 0, 1);
        host.Step(1);
        Assert.Equal(2, pLog.Collisions.Count);
    }

    [Fact]
    public void A_free_box_bounces_off_a_driven_car_which_keeps_its_speed()
    {
        using var host = Host();
        var car = Body("Car", new Vector3(0, 0.65f, 0), new Vector3(2, 1.3f, 5), mass: 1000f, gravity: false, driven: true);
        car.Velocity = new Vector3(0, 0, 30);
        // The box has gravity and no floor, so it falls as it waits. The 6.5 m gap closes in about
        // 0.22 s, while the two still overlap in height.
        var box = Body("Box", new Vector3(0, 0.65f, 10), new Vector3(2, 1.3f, 2), mass: 100f);
        host.Step(30);
        Assert.Equal(new Vector3(0, 0, 30), car.Velocity);
        // Touching centres are 2.5 + 1 = 3.5 m apart, so 3.4 leaves 0.1 m for penetration.
        Assert.True(box.Transform.Position.Z > car.Transform.Position.Z + 3.4f, "the box is pushed ahead, not passed through");
        Assert.True(box.Velocity.Z > 25f);
    }

    [Fact]
    public void Colliders_of_one_body_never_touch_each_other_and_ignored_layers_pass_through()
    {
        using var host = Host();
        var car = Body("Car", new Vector3(0, 1, 0), new Vector3(2, 1, 4), gravity: false, driven: true);
        // The child has a collider but no Rigidbody, so it belongs to the car's body. Its trigger
        // encloses the car's own box, and that overlap must stay silent.
        var child = new SceneObject("HitTrigger", car.Transform);
        var trigger = child.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(3, 2, 6);
        var log = car.SceneObject.AddComponent<ContactRecorder>();
        // The ghost sits inside both the car's box and the trigger, so only the layer rule keeps
        // it quiet.
        var ghost = StaticBox("Ghost", new Vector3(0, 1, 0), Vector3.One, trigger: false);
        ghost.SceneObject.Layer = 9;
        car.SceneObject.Layer = 8;
        child.Layer = 8;
        Engine.Physics.IgnoreLayerCollision(8, 9, true);
        host.Step(3);
        Assert.Empty(log.Events);
        // Asked with the layers swapped: the rule holds for the pair, whichever comes first.
        Assert.True(Engine.Physics.GetIgnoreLayerCollision(9, 8));
        Engine.Physics.IgnoreLayerCollision(8, 9, false);
        // The check below sorts the two events in descending order, so it does not depend on which
        // one is reported first.
        host.Step(1);
        // The child trigger reports to the body's object too: trigger and box both see the ghost.
        Assert.Equal(new[] { "hit Ghost", "enter Ghost" }, log.Events.OrderBy(e => e).Reverse().ToArray());
    }

    [Fact]
    public void Bounds_and_closest_point_follow_the_turned_box()
    {
        using var host = Host();
        var box = StaticBox("Box", new Vector3(10, 0, 0), new Vector3(2, 2, 6), trigger: true);
        // A quarter turn about y swaps the half sizes 1 and 3, so the box now reaches 3 along x
        // and 1 along z.
        box.Transform.Rotation = Mathf.Euler(0, 90, 0);
        var b = box.Bounds;
        Assert.Equal(3f, b.Extents.X, 4);
        Assert.Equal(1f, b.Extents.Z, 4);
        // The point is clamped to the turned box: x 20 to 10 + 3 = 13, z 5 to 1. A point already
        // inside comes back unchanged, as checked below.
        var p = box.ClosestPoint(new Vector3(20, 0, 5));
        Assert.Equal(13f, p.X, 4);
        Assert.Equal(1f, p.Z, 4);
        Assert.Equal(new Vector3(10.5f, 0.2f, 0.1f), box.ClosestPoint(new Vector3(10.5f, 0.2f, 0.1f)));
        // Center is in the box's own space: its +z now points along world +x, which moves the
        // centre from 10 to 11.
        box.Center = new Vector3(0, 0, 1);
        Assert.Equal(11f, box.Bounds.Center.X, 4);
    }

    [Fact]
    public void The_sweep_along_z_finds_exactly_the_pairs_a_full_search_finds()
    {
        using var host = Host();
        // The fixed seed gives the same layout on each run of the same runtime.
        var random = new Random(7);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 60; i++)
        {
            // Four lanes 3.5 m apart. Turned by at most 7 degrees a car is under 2.6 m wide, so
            // overlaps come only from cars in the same lane.
            var b = Body("Car" + i, new Vector3(random.Next(0, 4) * 3.5f, 0.65f, (float)random.NextDouble() * 300f), new Vector3(2, 1.3f, 5), gravity: false, driven: true);
            b.Transform.Rotation = Mathf.Euler(0, (float)random.NextDouble() * 14f - 7f, 0);
            bodies.Add(b);
        }
        host.Step(1);
        int expected = 0;
        // Starting j at i + 1 counts a pair once and never tests a car against itself: 60 × 59 / 2
        // = 1770 tests.
        for (int i = 0; i < bodies.Count; i++)
            for (int j = i + 1; j < bodies.Count; j++)
            {
                var a = bodies[i].GetComponent<BoxCollider>()!.ComputeWorldBox();
                var c = bodies[j].GetComponent<BoxCollider>()!.ComputeWorldBox();
                if (Obb.Overlap(a, c, out _, out _)) expected++;
            }
        // Without this, a layout with no overlaps would let 0 equal 0 and prove nothing.
        Assert.True(expected > 0, "the layout should have some overlapping cars");
        Assert.Equal(expected, Engine.Physics.PairCount);
    }

    /// <summary>
    /// Within this class the name Engine means this property, not the Pitvane.Engine namespace, so
    /// Engine.Physics reaches the running engine.
    /// </summary>
    private static GameEngine Engine => GameEngine.Current;
}
