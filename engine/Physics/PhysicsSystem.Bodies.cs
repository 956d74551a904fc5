using System.Numerics;

namespace Pitvane.Engine;

public sealed partial class PhysicsSystem
{
    // Penetration left alone so resting bodies do not jitter.
    private const float Slop = 0.002f;

    private static bool IsFree(Rigidbody? b) => b is not null && !b.IsKinematic && !b.Driven;

    private void Integrate(Rigidbody b, float dt)
    {
        if (b.IsKinematic) return;
        var t = b.Transform;
        if (b.Driven)
        {
            // The game sets the velocity; pending forces wait until the body is free (a push given as control ends).
            t.Position += b.Velocity * dt;
            if (!b.FreezeRotation && b.AngularVelocity != Vector3.Zero) t.Rotation = Spin(t.Rotation, b.AngularVelocity, dt);
            return;
        }

        b.RefreshMass();
        var v = b.Velocity;
        if (b.UseGravity) v += Gravity * dt;
        v += b.force / b.Mass * dt;
        var w = b.AngularVelocity;
        if (!b.FreezeRotation) w += b.ApplyInverseInertia(b.torque) * dt;
        else w = Vector3.Zero;
        b.force = Vector3.Zero;
        b.torque = Vector3.Zero;
        v *= MathF.Max(0f, 1f - b.Drag * dt);
        w *= MathF.Max(0f, 1f - b.AngularDrag * dt);
        w = b.ClampSpin(w);
        b.Velocity = v;
        b.AngularVelocity = w;

        // Move the centre of mass and turn about it.
        var rot = t.Rotation;
        var comLocal = b.CenterOfMass;
        var com = t.Position + Vector3.Transform(comLocal, rot) + v * dt;
        if (w != Vector3.Zero) rot = Spin(rot, w, dt);
        t.SetPositionAndRotation(com - Vector3.Transform(comLocal, rot), rot);
    }

    private static Quaternion Spin(Quaternion rot, Vector3 w, float dt)
    {
        var angle = w.Length() * dt;
        if (angle <= 0f) return rot;
        var turn = Quaternion.CreateFromAxisAngle(w / w.Length(), angle);
        return Quaternion.Normalize(turn * rot);
    }

    /// <summary>The ground plane: corners below y 0 push free bodies up, with bounce and friction; slow bodies on a face rest.</summary>
    private void GroundContacts()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            b.grounded = false;
            b.groundCount = 0;
            b.groundLowest = float.MaxValue;
        }
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.IsTrigger) continue;
            var b = c.AttachedRigidbody;
            if (!IsFree(b)) continue;
            c.ComputeWorldBox().Corners(corners);
            for (int k = 0; k < 8; k++)
            {
                var y = corners[k].Y;
                if (y < b!.groundLowest) b.groundLowest = y;
                if (y <= Slop && b.groundCount < b.groundPoints.Length) b.groundPoints[b.groundCount++] = corners[k];
            }
        }
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!IsFree(b)) continue;
            if (b.groundLowest == float.MaxValue)
            {
                // A body without colliders rests on its own origin.
                var p = b.Transform.Position;
                b.groundLowest = p.Y;
                if (p.Y <= Slop) b.groundPoints[b.groundCount++] = p;
            }
            if (b.groundCount == 0) continue;
            b.grounded = true;
            for (int pass = 0; pass < 2; pass++)
                for (int k = 0; k < b.groundCount; k++)
                    ResolvePoint(b, null, b.groundPoints[k], Vector3.UnitY);
            if (b.groundLowest < -Slop) b.Transform.Position += new Vector3(0f, -b.groundLowest, 0f);
            // Rest only on a face (three corners or more): a box on an edge or corner still topples.
            if (b.groundCount >= 3 && b.Velocity.LengthSquared() < RestSpeed * RestSpeed && b.AngularVelocity.LengthSquared() < RestSpeed * RestSpeed)
            {
                b.Velocity = Vector3.Zero;
                b.AngularVelocity = Vector3.Zero;
            }
        }
    }

    /// <summary>
    /// An impulse at one contact point between <paramref name="a"/> and <paramref name="b"/> (none: the ground or a
    /// static collider), normal pointing from b to a. Only free bodies change; the others count as infinite mass.
    /// </summary>
    private void ResolvePoint(Rigidbody? a, Rigidbody? b, Vector3 p, Vector3 n)
    {
        bool freeA = IsFree(a), freeB = IsFree(b);
        if (!freeA && !freeB) return;
        var ra = a is null ? Vector3.Zero : p - a.WorldCenterOfMass;
        var rb = b is null ? Vector3.Zero : p - b.WorldCenterOfMass;
        var va = a is null ? Vector3.Zero : a.Velocity + Vector3.Cross(a.AngularVelocity, ra);
        var vb = b is null ? Vector3.Zero : b.Velocity + Vector3.Cross(b.AngularVelocity, rb);
        var rel = va - vb;
        var vn = Vector3.Dot(rel, n);
        if (vn >= 0f) return;

        var kn = Effective(a, freeA, ra, n) + Effective(b, freeB, rb, n);
        if (kn <= 0f) return;
        var e = vn < -1f ? Bounce : 0f;
        var jn = -(1f + e) * vn / kn;
        Apply(a, freeA, ra, n * jn);
        Apply(b, freeB, rb, -n * jn);

        var tangent = rel - n * vn;
        var vt = tangent.Length();
        if (vt < 1e-5f) return;
        tangent /= vt;
        var kt = Effective(a, freeA, ra, tangent) + Effective(b, freeB, rb, tangent);
        if (kt <= 0f) return;
        var jt = MathF.Min(vt / kt, Friction * jn);
        Apply(a, freeA, ra, -tangent * jt);
        Apply(b, freeB, rb, tangent * jt);
    }

    private static float Effective(Rigidbody? body, bool free, Vector3 r, Vector3 dir)
    {
        if (!free) return 0f;
        var k = 1f / body!.Mass;
        if (!body.FreezeRotation) k += Vector3.Dot(dir, Vector3.Cross(body.ApplyInverseInertia(Vector3.Cross(r, dir)), r));
        return k;
    }

    private static void Apply(Rigidbody? body, bool free, Vector3 r, Vector3 impulse)
    {
        if (!free) return;
        body!.Velocity += impulse / body.Mass;
        if (!body.FreezeRotation) body.AngularVelocity += body.ApplyInverseInertia(Vector3.Cross(r, impulse));
    }
}
