/*
 * Places a local box in world space for contact tests, or in another transform's space, from the
 * matrices as they stand at each call.
 */
using System.Numerics;

namespace Pitvane.Engine;

/// <summary>A box collider: <see cref="Center"/> and <see cref="Size"/> in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override Obb ComputeWorldBox()
    {
        var t = Transform;
        var m = t.LocalToWorldMatrix;
        var half = Size * 0.5f;
        var ax = Vector3.TransformNormal(Vector3.UnitX, m);
        var ay = Vector3.TransformNormal(Vector3.UnitY, m);
        var az = Vector3.TransformNormal(Vector3.UnitZ, m);
        var lx = ax.Length(); var ly = ay.Length(); var lz = az.Length();
        // Axis lengths carry the scale: size 2 at scale 3 gives half 1 * 3 = 3. A zero-length axis
        // falls back to a unit vector instead of dividing by zero; Abs keeps halves non-negative,
        // which the Clamp in Obb.ClosestPoint needs.
        return new Obb(
            Vector3.Transform(Center, m),
            lx > 0 ? ax / lx : Vector3.UnitX,
            ly > 0 ? ay / ly : Vector3.UnitY,
            lz > 0 ? az / lz : Vector3.UnitZ,
            new Vector3(MathF.Abs(half.X) * lx, MathF.Abs(half.Y) * ly, MathF.Abs(half.Z) * lz));
    }

    internal override Bounds BoundsIn(Transform space)
    {
        var toSpace = Transform.LocalToWorldMatrix * space.WorldToLocalMatrix;
        return new Bounds(Center, Size).Transformed(toSpace);
    }
}
