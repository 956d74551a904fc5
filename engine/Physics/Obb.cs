using System.Numerics;

namespace Pitvane.Engine;

/// <summary>An oriented box in world space: centre, three unit axes and the half size along each.</summary>
internal readonly struct Obb
{
    public readonly Vector3 Center;
    public readonly Vector3 AxisX, AxisY, AxisZ;
    public readonly Vector3 Half;

    public Obb(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        Half = half;
    }

    public Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public float HalfOn(int i) => i == 0 ? Half.X : i == 1 ? Half.Y : Half.Z;

    public Bounds AxisAlignedBounds()
    {
        var e = new Vector3(
            MathF.Abs(AxisX.X) * Half.X + MathF.Abs(AxisY.X) * Half.Y + MathF.Abs(AxisZ.X) * Half.Z,
            MathF.Abs(AxisX.Y) * Half.X + MathF.Abs(AxisY.Y) * Half.Y + MathF.Abs(AxisZ.Y) * Half.Z,
            MathF.Abs(AxisX.Z) * Half.X + MathF.Abs(AxisY.Z) * Half.Y + MathF.Abs(AxisZ.Z) * Half.Z);
        return new Bounds { Center = Center, Extents = e };
    }

    /// <summary>Half the box's extent projected on a unit direction.</summary>
    public float Radius(Vector3 dir) =>
        MathF.Abs(Vector3.Dot(AxisX, dir)) * Half.X + MathF.Abs(Vector3.Dot(AxisY, dir)) * Half.Y + MathF.Abs(Vector3.Dot(AxisZ, dir)) * Half.Z;

    public Vector3 ClosestPoint(Vector3 p)
    {
        var d = p - Center;
        var result = Center;
        for (int i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            var h = HalfOn(i);
            result += axis * Math.Clamp(Vector3.Dot(d, axis), -h, h);
        }
        return result;
    }

    /// <summary>How deep <paramref name="p"/> lies inside the box (its smallest distance to a face); negative outside.</summary>
    public float Depth(Vector3 p)
    {
        var d = p - Center;
        var depth = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            var inside = HalfOn(i) - MathF.Abs(Vector3.Dot(d, Axis(i)));
            if (inside < depth) depth = inside;
        }
        return depth;
    }

    /// <summary>The eight corners.</summary>
    public void Corners(Span<Vector3> corners)
    {
        var x = AxisX * Half.X; var y = AxisY * Half.Y; var z = AxisZ * Half.Z;
        int k = 0;
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sy = -1; sy <= 1; sy += 2)
                for (int sz = -1; sz <= 1; sz += 2)
                    corners[k++] = Center + x * sx + y * sy + z * sz;
    }

    /// <summary>
    /// Separating-axis test of two boxes. On overlap gives the axis of least penetration, pointing from
    /// <paramref name="b"/> towards <paramref name="a"/>, and the depth along it.
    /// </summary>
    public static bool Overlap(in Obb a, in Obb b, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY;
        depth = float.MaxValue;
        var t = a.Center - b.Center;
        for (int i = 0; i < 3; i++)
        {
            if (!TestAxis(a.Axis(i), a, b, t, ref normal, ref depth)) return false;
            if (!TestAxis(b.Axis(i), a, b, t, ref normal, ref depth)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                var len = axis.LengthSquared();
                if (len < 1e-8f) continue; // parallel edges: the face axes already decide
                if (!TestAxis(axis / MathF.Sqrt(len), a, b, t, ref normal, ref depth)) return false;
            }
        return true;
    }

    private static bool TestAxis(Vector3 axis, in Obb a, in Obb b, Vector3 t, ref Vector3 normal, ref float depth)
    {
        var dist = Vector3.Dot(t, axis);
        var overlap = a.Radius(axis) + b.Radius(axis) - MathF.Abs(dist);
        if (overlap < 0f) return false;
        // Face axes come first, so an edge axis wins only when clearly shallower (keeps normals steady).
        if (overlap < depth - 1e-4f)
        {
            depth = overlap;
            normal = dist >= 0f ? axis : -axis;
        }
        return true;
    }
}
