/*
 * Covers invokes scheduled from inside an invoke, routines whose wait condition throws, Euler
 * angle conversion, transform parenting, and the copying of structs held in collections. Tests
 * with scene objects create a HeadlessHost first and step it by hand, while the Euler tests are
 * plain arithmetic. Vectors are compared through AssertNear, by distance, and rotations by the
 * absolute dot product of their quaternions, since exact float equality would fail on rounding.
 */
using System.Collections;
using System.Numerics;

namespace Pitvane.Engine.Tests.Core;

/// <summary>Re-entrant calls, unusual copies and conversions the loop and the copier must survive.</summary>
public class EdgeCaseTests
{
    public sealed class Runner : Behaviour
    {
        public int Calls;
        public bool Again;
        public void Tick()
        {
            Calls++;
            // A zero delay must mean the next frame here. If it ran in the same pass, a method
            // that schedules itself would keep that frame from ending.
            if (Again) Invoke(nameof(Tick), 0f);
        }
    }

    [Fact]
    public void An_invoke_with_no_delay_scheduled_from_an_invoked_method_runs_next_frame()
    {
        using var host = new HeadlessHost();
        var r = new SceneObject("r").AddComponent<Runner>();
        r.Again = true;
        r.Invoke(nameof(Runner.Tick), 0f);
        host.Step();
        Assert.Equal(1, r.Calls);
        // One call per step: the first step gave 1, and two more give 3.
        host.Step(2);
        Assert.Equal(3, r.Calls);
    }

    [Fact]
    public void A_routine_whose_condition_throws_ends_and_does_not_run_on()
    {
        using var host = new HeadlessHost();
        var r = new SceneObject("r").AddComponent<Runner>();
        bool after = false;
        IEnumerator Body()
        {
            // The exception is thrown when the engine polls the condition, not inside the routine
            // body, so the body has no chance to catch it.
            yield return new WaitUntil(() => throw new InvalidOperationException("bad condition"));
            after = true;
        }
        var h = r.StartRoutine(Body());
        host.Step(3);
        Assert.False(after);
        Assert.False(h.IsRunning);
        Assert.True(host.Logged("bad condition"));
    }

    /// <summary>A hand-written routine that keeps going after Dispose, unlike compiler-made iterators.</summary>
    private sealed class Stubborn : IEnumerator
    {
        public int Steps;
        public object Current { get; } = new WaitUntil(() => throw new InvalidOperationException("stubborn condition"));
        /// <summary>
        /// Never reports an end and counts its calls, so Steps grows whenever the engine resumes
        /// the routine.
        /// </summary>
        public bool MoveNext() { Steps++; return true; }
        public void Reset() { }
    }

    [Fact]
    public void A_hand_written_routine_whose_condition_throws_is_not_stepped_again()
    {
        using var host = new HeadlessHost();
        var r = new SceneObject("r").AddComponent<Runner>();
        var body = new Stubborn();
        var h = r.StartRoutine(body);
        host.Step(3);
        // The single MoveNext is the one that handed out the failing condition. The engine itself
        // has to drop the routine, because disposing or stepping this one would not end it.
        Assert.Equal(1, body.Steps);
        Assert.False(h.IsRunning);
        Assert.True(host.Logged("stubborn condition"));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 45f, 0f)]
    [InlineData(0f, 0f, 60f)]
    [InlineData(20f, 130f, 250f)]
    [InlineData(350f, 10f, 5f)]
    [InlineData(-40f, 200f, 90f)]
    public void Euler_and_ToEuler_round_trip(float x, float y, float z)
    {
        var q = Mathf.Euler(x, y, z);
        var back = Mathf.Euler(Mathf.ToEuler(q));
        // The quaternions are compared, not the angles, because different angles can name one
        // rotation, such as pitch -40 and 320. The absolute value is needed because q and -q are
        // also the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{Mathf.ToEuler(q)}");
    }

    [Fact]
    public void Euler_turns_z_then_x_then_y_in_a_left_handed_world()
    {
        // Yaw 90 turns forward (+z) to the right (+x); pitch 90 turns forward down; roll 90 turns right up.
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Mathf.Euler(0, 90, 0)));
        AssertNear(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Mathf.Euler(90, 0, 0)));
        AssertNear(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Mathf.Euler(0, 0, 90)));
        // Roll first, then pitch, then yaw: the x axis rolled up to +y is then pitched to... stays +y? pitch about x moves y to +z, then yaw about y moves +z to +x.
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, Mathf.Euler(90, 90, 90)));
        var e = Mathf.ToEuler(Mathf.Euler(10, 20, 30));
        // The angles can be compared directly here because pitch 20 or less is far from 90, where
        // yaw and roll can no longer be told apart. The tolerance is wider to allow for rounding
        // in both conversions.
        AssertNear(new Vector3(10, 20, 30), e, 1e-3f);
    }

    [Fact]
    public void World_and_local_agree_under_a_scaled_and_rotated_parent_and_reparenting_keeps_the_pose()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Vector3(1, 2, 3);
        parent.Transform.LocalRotation = Mathf.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // Scale 2 makes (0,0,1) into (0,0,2), yaw 90 turns that to (2,0,0), and adding the parent
        // position (1,2,3) gives (3,2,3).
        AssertNear(new Vector3(3, 2, 3), child.Transform.Position);
        AssertNear(child.Transform.Position, parent.Transform.TransformPoint(child.Transform.LocalPosition));
        child.Transform.Position = new Vector3(1, 2, 5);
        // The inverse path: (1,2,5) less (1,2,3) is (0,0,2), undoing the yaw gives (-2,0,0), and
        // dividing by scale 2 gives (-1,0,0).
        AssertNear(new Vector3(-1, 0, 0), child.Transform.LocalPosition);

        // Moving the parent after the child was read still moves the child.
        _ = child.Transform.Position;
        // The read above gives any cached world position a chance to be filled, so this change
        // must invalidate it. Local (-1,0,0) then lands on (0,0,2) from a parent at the origin.
        parent.Transform.LocalPosition = new Vector3(0, 0, 0);
        AssertNear(new Vector3(0, 0, 2), child.Transform.Position);

        var other = new SceneObject("o");
        other.Transform.LocalRotation = Mathf.Euler(0, 0, 90);
        other.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        var wp = child.Transform.Position;
        var wr = child.Transform.Rotation;
        child.Transform.SetParent(other.Transform, worldPositionStays: true);
        AssertNear(wp, child.Transform.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(wr, child.Transform.Rotation)) > 0.99999f);
        // The child had world scale 2 from its old parent, and under a parent of scale 0.5 it
        // takes local scale 4 to keep that size.
        AssertNear(new Vector3(4, 4, 4), child.Transform.LocalScale);

        // With worldPositionStays false the local values are carried over untouched, so scale 4
        // stays and the world pose changes instead.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        AssertNear(new Vector3(4, 4, 4), child.Transform.LocalScale);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// A value type holding two references: copying the struct alone would leave the copy pointing
    /// at the source's child and sharing its list.
    /// </summary>
    public struct Slot
    {
        public SceneObject? Target;
        public List<int> Values;
    }

    /// <summary>
    /// Holds the same struct in an array, in a list and directly in a field, since the copier has
    /// to look inside all three.
    /// </summary>
    public sealed class SlotHolder : Behaviour
    {
        public Slot[] Slots = Array.Empty<Slot>();
        public List<Slot> SlotList = new();
        public Slot Single;
    }

    [Fact]
    public void Structs_inside_arrays_and_lists_have_their_references_remapped_and_lists_copied()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var holder = root.AddComponent<SlotHolder>();
        holder.Slots = new[] { new Slot { Target = child, Values = new() { 1 } } };
        holder.SlotList.Add(new Slot { Target = child, Values = new() { 2 } });
        holder.Single = new Slot { Target = child, Values = new() { 3 } };

        var copy = EngineObject.Instantiate(root);
        var copyChild = copy.Transform.GetChild(0).SceneObject;
        var h = copy.GetComponent<SlotHolder>()!;
        // The target must be the child of the copy, not the child of the source.
        Assert.Same(copyChild, h.Slots[0].Target);
        Assert.Same(copyChild, h.SlotList[0].Target);
        Assert.Same(copyChild, h.Single.Target);
        Assert.NotSame(holder.Slots[0].Values, h.Slots[0].Values);
        Assert.NotSame(holder.SlotList[0].Values, h.SlotList[0].Values);
        Assert.NotSame(holder.Single.Values, h.Single.Values);
        Assert.Equal(new[] { 1 }, h.Slots[0].Values);
    }
}
