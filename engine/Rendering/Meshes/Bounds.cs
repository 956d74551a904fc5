/*
 * Represents an axis-aligned box as a centre and half-size, from which size and corners are
 * computed on demand. Growing the box goes through its corners: they are widened, then turned back
 * into centre and half-size by SetMinMax. Nothing orders or checks the values, so callers must
 * pass a minimum that does not exceed the maximum on any axis.
 */
using System.Globalization;
using System.Numerics;

namespace Pitvane.Engine;

/// <summary>An axis-aligned box: centre and half-size.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 Center;
    public Vector3 Extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = size * 0.5f;
    }

    /// <summary>
    /// For corners (0, 0, 0) and (4, 2, 2) this gives centre (2, 1, 1) and extents (2, 1, 1); the
    /// constructor does the halving of the size.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public Vector3 Size
    {
        readonly get => Extents * 2f;
        set => Extents = value * 0.5f;
    }

    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        Center = (min + max) * 0.5f;
        Extents = (max - min) * 0.5f;
    }

    /// <summary>
    /// A default box is a point at the origin, not an empty box: adding (4, 0, 0) to it gives a box
    /// from 0 to 4 on x. Start from a box at the first point to leave the origin out.
    /// </summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other)
    {
        // The two opposite corners are enough, since they hold the other box's extremes on each
        // axis.
        Encapsulate(other.Min);
        Encapsulate(other.Max);
    }

    public readonly bool Contains(Vector3 p)
    {
        var min = Min;
        var max = Max;
        // Points exactly on a face count as inside.
        return p.X >= min.X && p.Y >= min.Y && p.Z >= min.Z && p.X <= max.X && p.Y <= max.Y && p.Z <= max.Z;
    }

    public readonly bool Intersects(Bounds o)
    {
        var a0 = Min; var a1 = Max; var b0 = o.Min; var b1 = o.Max;
        // The boxes overlap only if their ranges overlap on all three axes; boxes that merely
        // touch count as intersecting.
        return a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y && a0.Z <= b1.Z && a1.Z >= b0.Z;
    }

    /// <summary>The box around this box after a transform (for world bounds of renderers).</summary>
    public readonly Bounds Transformed(in Matrix4x4 m)
    {
        var c = Vector3.Transform(Center, m);
        // Absolute values add up the furthest reach of the rotated and scaled half-axes, so the
        // result encloses the transformed box without visiting eight corners. Translation affects
        // only the centre. A quarter turn about z takes extents (2, 1, 1) to (1, 2, 1).
        var e = new Vector3(
            MathF.Abs(m.M11) * Extents.X + MathF.Abs(m.M21) * Extents.Y + MathF.Abs(m.M31) * Extents.Z,
            MathF.Abs(m.M12) * Extents.X + MathF.Abs(m.M22) * Extents.Y + MathF.Abs(m.M32) * Extents.Z,
            MathF.Abs(m.M13) * Extents.X + MathF.Abs(m.M23) * Extents.Y + MathF.Abs(m.M33) * Extents.Z);
        return new Bounds { Center = c, Extents = e };
    }

    /// <summary>
    /// Compares floats exactly, so boxes that differ only by rounding are unequal.
    /// </summary>
    public readonly bool Equals(Bounds o) => Center == o.Center && Extents == o.Extents;
    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override readonly int GetHashCode() => HashCode.Combine(Center, Extents);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"Center: {Center}, Extents: {Extents}");
}
