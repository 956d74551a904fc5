/*
 * Finds overlapping colliders once per step and remembers each overlapping pair across steps, so
 * enter and collision events are queued only when an overlap begins. FindPairs refreshes the
 * boxes, sorts and sweeps them, and hands candidates to TestPair, which stamps the pair and, for
 * solid contacts, pushes the bodies apart and applies impulses. EndEpisodes must run after the
 * whole sweep, since it drops the pairs whose stamp is old. Events are only queued here;
 * DispatchEvents delivers them afterwards.
 */
using System.Numerics;

namespace Pitvane.Engine;

public sealed partial class PhysicsSystem
{
    private struct Pair
    {
        public Collider A, B;
        public int IdA, IdB;
        public int Stamp;
        public bool Trigger;
    }

    private readonly Dictionary<long, Pair> _pairs = new(128);
    private int _stamp;

    /// <summary>
    /// The smaller id goes in the high half, so ids 3 and 7 give one key in either order; the sweep
    /// may swap a and b between steps.
    /// </summary>
    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Broad phase by sorted intervals along z, then box tests, pushes and the pair episodes.</summary>
    private void FindPairs()
    {
        _stamp++;
        if (_sortedDirty)
        {
            _sorted.Clear();
            _sorted.AddRange(_colliders);
            _sortedDirty = false;
        }
        for (int i = 0; i < _sorted.Count; i++)
        {
            var c = _sorted[i];
            // Boxes are taken once for the whole sweep: pushes by Separate do not refresh them, so
            // later pairs still test the positions from before.
            c.worldBox = c.ComputeWorldBox();
            c.worldBounds = c.worldBox.AxisAlignedBounds();
        }
        // Insertion sort: the order changes little from step to step, so this is near linear.
        for (int i = 1; i < _sorted.Count; i++)
        {
            var c = _sorted[i];
            var z = c.worldBounds.Min.Z;
            int j = i - 1;
            while (j >= 0 && _sorted[j].worldBounds.Min.Z > z)
            {
                _sorted[j + 1] = _sorted[j];
                j--;
            }
            _sorted[j + 1] = c;
        }
        for (int i = 0; i < _sorted.Count; i++)
        {
            var a = _sorted[i];
            var maxZ = a.worldBounds.Max.Z;
            for (int j = i + 1; j < _sorted.Count; j++)
            {
                var b = _sorted[j];
                // Sorted by Min.Z, so once one collider starts beyond maxZ, the rest do too.
                if (b.worldBounds.Min.Z > maxZ) break;
                TestPair(a, b);
            }
        }
        EndEpisodes();
    }

    private void TestPair(Collider a, Collider b)
    {
        if (!a.worldBounds.Intersects(b.worldBounds)) return;
        var ba = a.AttachedRigidbody;
        var bb = b.AttachedRigidbody;
        if (ba is null && bb is null) return;
        if (ReferenceEquals(ba, bb)) return;
        // IgnoreLayerCollision writes both directions, so checking one side's mask is enough.
        if ((_layerMasks[a.SceneObject.Layer & 31] & (1u << (b.SceneObject.Layer & 31))) == 0) return;
        if (!Obb.Overlap(a.worldBox, b.worldBox, out var normal, out var depth)) return;

        var trigger = a.IsTrigger || b.IsTrigger;
        var key = Key(a.physicsId, b.physicsId);
        bool isNew = !_pairs.TryGetValue(key, out var pair);
        if (isNew) pair = new Pair { A = a, B = b, IdA = a.physicsId, IdB = b.physicsId, Trigger = trigger };
        pair.Stamp = _stamp;
        _pairs[key] = pair;
        if (trigger)
        {
            if (isNew) QueueTrigger(EventKind.TriggerEnter, a, b);
            return;
        }

        // Contact points: corners of each box inside the other; edge crossings fall back to the overlap's middle.
        Span<Vector3> points = stackalloc Vector3[16];
        int count = 0;
        Span<Vector3> corners = stackalloc Vector3[8];
        a.worldBox.Corners(corners);
        for (int k = 0; k < 8; k++) if (b.worldBox.Depth(corners[k]) >= 0f) points[count++] = corners[k];
        b.worldBox.Corners(corners);
        for (int k = 0; k < 8; k++) if (a.worldBox.Depth(corners[k]) >= 0f) points[count++] = corners[k];
        if (count == 0)
        {
            var lo = Vector3.Max(a.worldBounds.Min, b.worldBounds.Min);
            var hi = Vector3.Min(a.worldBounds.Max, b.worldBounds.Max);
            points[count++] = (lo + hi) * 0.5f;
        }

        // Queued before the push and impulses below, so the reported relative velocity is the one
        // before this pair is resolved.
        if (isNew) QueueCollision(a, b, ba, bb, points[..count], normal, depth);
        Separate(ba, bb, normal, depth);
        for (int k = 0; k < count; k++) ResolvePoint(ba, bb, points[k], normal);
    }

    /// <summary>Moves the free side(s) out of the overlap along the normal (from b to a), by inverse mass.</summary>
    private static void Separate(Rigidbody? a, Rigidbody? b, Vector3 normal, float depth)
    {
        bool freeA = IsFree(a), freeB = IsFree(b);
        if (!freeA && !freeB) return;
        // With depth 0.012 the push is 0.01; masses 1 and 3 then move 0.0075 and 0.0025. A side
        // that is not free has weight 0 and stays put.
        var push = MathF.Max(0f, depth - Slop);
        if (push <= 0f) return;
        float wa = freeA ? 1f / a!.Mass : 0f, wb = freeB ? 1f / b!.Mass : 0f;
        var sum = wa + wb;
        if (freeA) a!.Transform.Position += normal * (push * wa / sum);
        if (freeB) b!.Transform.Position -= normal * (push * wb / sum);
    }

    /// <summary>Pairs not seen this step end their episode; triggers report exit unless a collider left the world.</summary>
    private void EndEpisodes()
    {
        foreach (var (key, pair) in _pairs)
        {
            if (pair.Stamp == _stamp) continue;
            _pairs.Remove(key);
            if (!pair.Trigger) continue;
            // Removal sets physicsId to -1 and adding again gives a new id, so a collider that
            // left and came back does not match either.
            bool stillThere = pair.A.physicsId == pair.IdA && pair.B.physicsId == pair.IdB && pair.A.IsAlive() && pair.B.IsAlive();
            if (stillThere) QueueTrigger(EventKind.TriggerExit, pair.A, pair.B);
        }
    }
}
