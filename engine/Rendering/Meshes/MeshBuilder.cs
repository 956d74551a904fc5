using System.Numerics;

namespace Pitvane.Engine;

/// <summary>
/// Meshes built from a few numbers: boxes, rounded boxes, cylinders, flat strips and lofts along a path.
/// All have normals and texture coordinates; front faces wind clockwise seen from outside.
/// </summary>
public static partial class MeshBuilder
{
    /// <summary>A box of <paramref name="size"/> around <paramref name="center"/>: 24 vertices, 12 triangles.</summary>
    public static Mesh Box(Vector3 size, Vector3 center = default)
    {
        var d = new MeshData();
        var e = size * 0.5f;
        Face(d, center, Vector3.UnitX, Vector3.UnitY, e);
        Face(d, center, -Vector3.UnitX, Vector3.UnitY, e);
        Face(d, center, Vector3.UnitY, Vector3.UnitZ, e);
        Face(d, center, -Vector3.UnitY, -Vector3.UnitZ, e);
        Face(d, center, Vector3.UnitZ, Vector3.UnitY, e);
        Face(d, center, -Vector3.UnitZ, Vector3.UnitY, e);
        return d.ToMesh("Box");
    }

    private static void Face(MeshData d, Vector3 center, Vector3 n, Vector3 up, Vector3 e)
    {
        // Seen from outside, "right" is n x up in a left-handed world.
        var right = Vector3.Cross(n, up);
        var c = center + n * Vector3.Dot(Abs(n), e);
        var u = right * Vector3.Dot(Abs(right), e);
        var v = up * Vector3.Dot(Abs(up), e);
        int a = d.Add(c - u - v, n, new Vector2(0, 0));
        int b = d.Add(c - u + v, n, new Vector2(0, 1));
        int cc = d.Add(c + u + v, n, new Vector2(1, 1));
        int dd = d.Add(c + u - v, n, new Vector2(1, 0));
        d.Quad(a, b, cc, dd);
    }

    /// <summary>
    /// A box with edges and corners rounded to <paramref name="radius"/>, each rounding made of
    /// <paramref name="segments"/> steps. Every face is a grid of (2 × segments + 2)² vertices.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 4, Vector3 center = default)
    {
        if (segments < 1) throw new ArgumentOutOfRangeException(nameof(segments), "A rounding needs at least one segment.");
        var e = size * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(e.X, MathF.Min(e.Y, e.Z)));
        var inner = e - new Vector3(radius);
        var d = new MeshData();
        RoundedFace(d, Vector3.UnitX, Vector3.UnitY, e, inner, radius, segments, center);
        RoundedFace(d, -Vector3.UnitX, Vector3.UnitY, e, inner, radius, segments, center);
        RoundedFace(d, Vector3.UnitY, Vector3.UnitZ, e, inner, radius, segments, center);
        RoundedFace(d, -Vector3.UnitY, -Vector3.UnitZ, e, inner, radius, segments, center);
        RoundedFace(d, Vector3.UnitZ, Vector3.UnitY, e, inner, radius, segments, center);
        RoundedFace(d, -Vector3.UnitZ, Vector3.UnitY, e, inner, radius, segments, center);
        return d.ToMesh("RoundedBox");
    }

    private static void RoundedFace(MeshData d, Vector3 n, Vector3 up, Vector3 e, Vector3 inner, float r, int segments, Vector3 center)
    {
        var right = Vector3.Cross(n, up);
        float eu = Vector3.Dot(Abs(right), e), ev = Vector3.Dot(Abs(up), e), en = Vector3.Dot(Abs(n), e);
        int count = 2 * segments + 2;
        int first = d.Vertices.Count;
        for (int j = 0; j < count; j++)
        {
            float tv = Sample(j, segments, ev, r);
            for (int i = 0; i < count; i++)
            {
                float tu = Sample(i, segments, eu, r);
                var p = n * en + right * tu + up * tv;
                // Push the point onto the sphere of radius r around its nearest inner-box point.
                var core = Vector3.Clamp(p, -inner, inner);
                var dir = p - core;
                var normal = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : n;
                var pos = core + normal * r;
                if (r <= 0f) { pos = p; normal = n; }
                d.Add(center + pos, normal, new Vector2((tu + eu) / (2 * eu), (tv + ev) / (2 * ev)));
            }
        }
        for (int j = 0; j < count - 1; j++)
            for (int i = 0; i < count - 1; i++)
            {
                int a = first + j * count + i;
                d.Quad(a, a + count, a + count + 1, a + 1);
            }
    }

    /// <summary>Grid coordinate: dense across the rounded band at each end, one step across the flat middle.</summary>
    private static float Sample(int index, int segments, float extent, float r)
    {
        if (index <= segments) return -extent + r * index / segments;
        int k = index - segments - 1;
        return extent - r + r * k / segments;
    }

    /// <summary>
    /// A cylinder along y of <paramref name="height"/> centred on <paramref name="center"/>; with caps,
    /// 4 × segments + 6 vertices and 4 × segments triangles.
    /// </summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, bool capped = true, Vector3 center = default)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), "A cylinder needs at least 3 segments.");
        var d = new MeshData();
        float h = height * 0.5f;
        int side = d.Vertices.Count;
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments, a = t * MathF.Tau;
            var n = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            d.Add(center + n * radius + new Vector3(0, -h, 0), n, new Vector2(t, 0));
            d.Add(center + n * radius + new Vector3(0, h, 0), n, new Vector2(t, 1));
        }
        for (int i = 0; i < segments; i++)
        {
            int bl = side + i * 2;
            d.Quad(bl, bl + 1, bl + 3, bl + 2);
        }
        if (!capped) return d.ToMesh("Cylinder");
        for (int cap = 0; cap < 2; cap++)
        {
            bool top = cap == 0;
            var n = top ? Vector3.UnitY : -Vector3.UnitY;
            var y = new Vector3(0, top ? h : -h, 0);
            int mid = d.Add(center + y, n, new Vector2(0.5f, 0.5f));
            for (int i = 0; i <= segments; i++)
            {
                float a = i / (float)segments * MathF.Tau;
                var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                d.Add(center + y + dir * radius, n, new Vector2(0.5f + dir.X * 0.5f, 0.5f + dir.Z * 0.5f));
            }
            for (int i = 0; i < segments; i++)
            {
                if (top) d.Triangle(mid, mid + 2 + i, mid + 1 + i);
                else d.Triangle(mid, mid + 1 + i, mid + 2 + i);
            }
        }
        return d.ToMesh("Cylinder");
    }

    /// <summary>
    /// A flat strip facing up (y = 0) from z = 0 to <paramref name="length"/>, <paramref name="width"/> wide around x = 0:
    /// (across + 1) × (along + 1) vertices. Texture v runs along the strip, one repeat per <paramref name="uvRepeatLength"/>
    /// (default: the width, so square tiles).
    /// </summary>
    public static Mesh PlaneStrip(float width, float length, int segmentsAlong, int segmentsAcross = 1, float uvRepeatLength = 0f)
    {
        if (segmentsAlong < 1 || segmentsAcross < 1) throw new ArgumentOutOfRangeException(nameof(segmentsAlong), "A strip needs at least one segment each way.");
        if (uvRepeatLength <= 0f) uvRepeatLength = width;
        var d = new MeshData();
        int cols = segmentsAcross + 1;
        for (int j = 0; j <= segmentsAlong; j++)
        {
            float z = length * j / segmentsAlong;
            for (int i = 0; i < cols; i++)
            {
                float u = i / (float)segmentsAcross;
                d.Add(new Vector3((u - 0.5f) * width, 0, z), Vector3.UnitY, new Vector2(u, z / uvRepeatLength));
            }
        }
        for (int j = 0; j < segmentsAlong; j++)
            for (int i = 0; i < segmentsAcross; i++)
            {
                int a = j * cols + i;
                d.Quad(a, a + cols, a + cols + 1, a + 1);
            }
        return d.ToMesh("PlaneStrip");
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
