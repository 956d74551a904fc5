using System.Numerics;
using Pitvane.Engine;

namespace Mireth.Project.Resources.Vehicles;

/// <summary>
/// A stock-car wheel turned on a lathe about the local x axis, its face towards +x: a tyre with rounded shoulders
/// and a steel rim with a dished face, hub and five lug nuts. The vertex colour's red marks the rim (1) against the
/// rubber (0), so one tyre material paints the rim in its colour.
/// </summary>
internal static class CarWheelMeshBuilder
{
    private const int Segments = 40;

    private readonly record struct ProfilePoint(float R, float A, bool Rim, bool Hard);

    public static Mesh Build(float radius, float width, string name)
    {
        float hw = width * 0.5f, rim = radius * 0.66f;
        // From the inner disc's centre, out and over the tread, then down the outer face into the rim's dish.
        var profile = new[]
        {
            new ProfilePoint(0f, -hw + 0.05f, false, false),
            new ProfilePoint(rim, -hw + 0.03f, false, true),
            new ProfilePoint(rim + 0.01f, -hw + 0.015f, false, true),
            new ProfilePoint(radius - 0.06f, -hw, false, false),
            new ProfilePoint(radius - 0.018f, -hw + 0.012f, false, false),
            new ProfilePoint(radius, -hw + 0.045f, false, false),
            new ProfilePoint(radius, hw - 0.045f, false, false),
            new ProfilePoint(radius - 0.018f, hw - 0.012f, false, false),
            new ProfilePoint(radius - 0.06f, hw, false, false),
            new ProfilePoint(rim + 0.012f, hw - 0.012f, false, true),
            new ProfilePoint(rim + 0.012f, hw - 0.012f, true, true),
            new ProfilePoint(rim, hw - 0.004f, true, true),
            new ProfilePoint(rim - 0.018f, hw - 0.018f, true, true),
            new ProfilePoint(rim - 0.024f, hw - 0.085f, true, true),
            new ProfilePoint(rim * 0.45f, hw - 0.075f, true, true),
            new ProfilePoint(rim * 0.3f, hw - 0.05f, true, false),
            new ProfilePoint(rim * 0.12f, hw - 0.042f, true, false),
            new ProfilePoint(0f, hw - 0.04f, true, false),
        };
        var mesh = new MeshAccumulator(1);
        int m = profile.Length;
        // Segment normals in the (r, a) plane: (da, -dr) faces out of the tyre for this winding of the profile.
        var segment = new Vector2[m - 1];
        for (int k = 0; k < m - 1; k++)
        {
            var d = new Vector2(profile[k + 1].R - profile[k].R, profile[k + 1].A - profile[k].A);
            var n = new Vector2(d.Y, -d.X);
            segment[k] = n.LengthSquared() > 1e-12f ? Vector2.Normalize(n) : Vector2.Zero;
        }
        float vTotal = 0f;
        var vAt = new float[m];
        for (int k = 1; k < m; k++) vAt[k] = vTotal += Vector2.Distance(new(profile[k].R, profile[k].A), new(profile[k - 1].R, profile[k - 1].A));

        for (int k = 0; k < m - 1; k++)
        {
            var a = profile[k];
            var b = profile[k + 1];
            var na = EdgeNormal(segment, k, k, a.Hard);
            var nb = EdgeNormal(segment, k, k + 1, b.Hard);
            bool rimStrip = a.Rim && b.Rim;
            var colour = rimStrip ? new Color32(255, 255, 255, 255) : new Color32(0, 0, 0, 255);
            int first = mesh.VertexCount;
            for (int i = 0; i <= Segments; i++)
            {
                float phi = MathF.Tau * i / Segments;
                float c = MathF.Cos(phi), s = MathF.Sin(phi);
                mesh.Add(new Vector3(a.A, a.R * c, a.R * s), Normal(na, c, s), new Vector2(i / (float)Segments, vAt[k] / vTotal), colour);
                mesh.Add(new Vector3(b.A, b.R * c, b.R * s), Normal(nb, c, s), new Vector2(i / (float)Segments, vAt[k + 1] / vTotal), colour);
            }
            for (int i = 0; i < Segments; i++)
            {
                int p = first + i * 2;
                mesh.Quad(0, p, p + 1, p + 3, p + 2);
            }
        }
        AddLugNuts(mesh, rim * 0.3f, hw - 0.045f);
        return mesh.ToMesh(name);
    }

    private static Vector2 EdgeNormal(Vector2[] segment, int strip, int point, bool hard)
    {
        if (hard) return segment[strip];
        var sum = Vector2.Zero;
        if (point - 1 >= 0) sum += segment[point - 1];
        if (point < segment.Length) sum += segment[point];
        return sum.LengthSquared() > 1e-12f ? Vector2.Normalize(sum) : segment[strip];
    }

    private static Vector3 Normal(Vector2 n, float c, float s)
    {
        var v = new Vector3(n.Y, n.X * c, n.X * s);
        return v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitX;
    }

    private static void AddLugNuts(MeshAccumulator mesh, float circle, float face)
    {
        for (int i = 0; i < 5; i++)
        {
            float phi = MathF.Tau * i / 5f;
            var centre = new Vector3(face + 0.012f, circle * MathF.Cos(phi), circle * MathF.Sin(phi));
            int start = mesh.VertexCount;
            mesh.Box(0, centre, new Vector3(0.024f, 0.026f, 0.026f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, phi));
            _ = start;
        }
    }
}
