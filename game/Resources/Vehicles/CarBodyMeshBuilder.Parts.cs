using System.Numerics;
using Pitvane.Engine;

namespace Mireth.Project.Resources.Vehicles;

internal static partial class CarBodyMeshBuilder
{
    private const float DecalLift = 0.004f;

    // Lamp atlas regions (u0, v0, u1, v1): headlight, tail light, grille.
    internal static readonly Vector4 HeadlightUv = new(0f, 0.5f, 0.5f, 1f);
    internal static readonly Vector4 TailLightUv = new(0.5f, 0.5f, 1f, 1f);
    internal static readonly Vector4 GrilleUv = new(0f, 0f, 1f, 0.5f);

    private static void AddSpoiler(MeshAccumulator mesh, CarBodyShape s)
    {
        float z = s.Rear + 0.16f;
        float w = CarBodyRing.PlanWidth(s, z) * 0.86f;
        float top = s.Top[z] + 0.01f;
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.45f);
        var up = Vector3.Transform(Vector3.UnitY, lean);
        var centre = new Vector3(0, top, z) + up * (s.SpoilerHeight * 0.5f);
        mesh.Box(CarBodyMeshes.TrimSubMesh, centre, new Vector3(w * 2f, s.SpoilerHeight, 0.012f), lean);
        for (int side = -1; side <= 1; side += 2)
            mesh.Box(CarBodyMeshes.TrimSubMesh, new Vector3(side * w, top + s.SpoilerHeight * 0.42f, z + 0.02f),
                new Vector3(0.014f, s.SpoilerHeight * 0.95f, 0.2f), Quaternion.Identity);
    }

    private static void AddSplitter(MeshAccumulator mesh, CarBodyShape s)
    {
        // The splitter follows the nose's plan a little outside it, just under the body.
        float y = s.Bottom[s.Front - 0.3f] - 0.006f;
        var previous = (l: -1, r: -1, bl: -1, br: -1);
        for (int i = 0; i <= 16; i++)
        {
            float z = s.Front - 0.7f + 0.7f * i / 16f;
            float w = CarBodyRing.PlanWidth(s, MathF.Min(z, s.Front - 0.002f)) * 0.96f + 0.02f;
            float zz = z + 0.025f * i / 16f;
            int l = mesh.Add(new Vector3(-w, y, zz), Vector3.UnitY, Vector2.Zero);
            int r = mesh.Add(new Vector3(w, y, zz), Vector3.UnitY, Vector2.Zero);
            int bl = mesh.Add(new Vector3(-w, y - 0.02f, zz), -Vector3.UnitY, Vector2.Zero);
            int br = mesh.Add(new Vector3(w, y - 0.02f, zz), -Vector3.UnitY, Vector2.Zero);
            if (previous.l >= 0)
            {
                mesh.Quad(CarBodyMeshes.TrimSubMesh, previous.l, l, r, previous.r);
                mesh.Quad(CarBodyMeshes.TrimSubMesh, previous.bl, bl, br, previous.br);
            }
            previous = (l, r, bl, br);
        }
    }

    private static void AddLamps(MeshAccumulator mesh, CarBodyShape s)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            SidePatch(mesh, CarBodyMeshes.LampSubMesh, s, side, s.Front - s.NoseRound * 0.75f, s.Front - 0.05f, 0.7f, 0.9f, HeadlightUv);
            SidePatch(mesh, CarBodyMeshes.LampSubMesh, s, side, s.Rear + 0.03f, s.Rear + s.TailRound * 0.9f, 0.72f, 0.9f, TailLightUv);
            SidePatch(mesh, CarBodyMeshes.LampSubMesh, s, side, s.Front - s.NoseRound * 0.6f, s.Front, 0.2f, 0.56f, GrilleUv);
        }
    }

    /// <summary>The hood design's place: the hood between the cowl and the nose, u across (left to right), v towards the nose.</summary>
    private static Mesh HoodMesh(CarBodyShape s)
    {
        var mesh = new MeshAccumulator(1);
        TopPatch(mesh, 0, s, HoodStart(s), HoodEnd(s), -HoodAcross, HoodAcross, alongZ: false, new Vector4(0, 0, 1, 1));
        return mesh.ToMesh(s.Name + "_Hood");
    }

    // The hood design's place: from a little ahead of the cowl to the nose's rounding, across this share of the top.
    private const float HoodAcross = 0.62f;

    private static float HoodStart(CarBodyShape s) => s.CowlZ + 0.1f;

    private static float HoodEnd(CarBodyShape s) => s.Front - s.NoseRound * 0.6f;

    /// <summary>
    /// Where the hood design lies on the livery: its u range (x, y) and half its width in v where it starts and
    /// where it ends (z, w), centred on v 0.5, as the bake shader reads it.
    /// </summary>
    internal static Vector4 HoodLiveryRect(CarBodyShape s)
    {
        float z0 = HoodStart(s), z1 = HoodEnd(s);
        float HalfV(float z) => 0.16f * CarBodyRing.TopPoint(s, z, HoodAcross).X / s.HalfWidth;
        return new Vector4((z0 - s.Rear) / s.Length, (z1 - s.Rear) / s.Length, HalfV(z0), HalfV(z1));
    }

    /// <summary>
    /// The places of one digit of the race number: on both doors and on the roof. The tens digit stands nearer the
    /// nose on the left side and nearer the tail on the right, so both read left to right from outside.
    /// </summary>
    private static Mesh NumberMesh(CarBodyShape s, bool tens)
    {
        var mesh = new MeshAccumulator(1);
        float centre = (s.NumberFrontZ + s.NumberRearZ) * 0.5f;
        float digit = MathF.Min(0.46f, (s.NumberFrontZ - s.NumberRearZ) * 0.5f);
        // Right side, read from the right: left to right runs towards the nose.
        float rz0 = tens ? centre - digit : centre, rz1 = tens ? centre : centre + digit;
        SidePatch(mesh, 0, s, 1, rz0, rz1, 0.2f, 0.86f, new Vector4(0, 0, 1, 1));
        float lz0 = tens ? centre : centre - digit, lz1 = tens ? centre + digit : centre;
        SidePatch(mesh, 0, s, -1, lz0, lz1, 0.2f, 0.86f, new Vector4(1, 0, 0, 1));
        // Roof, read from the right side.
        float roof = (s.RoofFrontZ + s.RoofRearZ) * 0.5f;
        float rd = MathF.Min(0.3f, (s.RoofFrontZ - s.RoofRearZ) * 0.42f);
        float a = tens ? roof - rd : roof, b = tens ? roof : roof + rd;
        TopPatch(mesh, 0, s, a, b, -0.62f, 0.62f, alongZ: true, new Vector4(0, 1, 1, 0));
        return mesh.ToMesh(s.Name + (tens ? "_LeftNumber" : "_RightNumber"));
    }

    /// <summary>
    /// A patch lying on the side (right for side 1, left for -1) from z0 to z1 and from height fraction h0 to h1,
    /// lifted off the paint. <paramref name="uv"/> maps z0..z1 to u0..u1 and h0..h1 to v0..v1.
    /// </summary>
    private static void SidePatch(MeshAccumulator mesh, int sub, CarBodyShape s, int side, float z0, float z1, float h0, float h1, Vector4 uv)
    {
        const int nz = 32, nh = 8;
        bool atNose = z1 >= s.Front - 0.01f, atTail = z0 <= s.Rear + 0.01f;
        var grid = new Vector3[nz + 1, nh + 1];
        for (int i = 0; i <= nz; i++)
            for (int j = 0; j <= nh; j++)
            {
                // Round the nose and tail the body turns fast: the patch's steps bunch up there so it stays on the paint.
                float t = i / (float)nz;
                if (atNose) t = 1f - (1f - t) * (1f - t);
                else if (atTail) t *= t;
                float z = z0 + (z1 - z0) * t;
                var p = CarBodyRing.SidePoint(s, z, h0 + (h1 - h0) * j / nh);
                grid[i, j] = new Vector3(p.X * side, p.Y, p.Z);
            }
        EmitPatch(mesh, sub, grid, new Vector3(side, 0, 0), uv);
    }

    /// <summary>
    /// A patch on the top (hood, roof) from z0 to z1 and across from x fraction x0 to x1 of the roof edge. With
    /// <paramref name="alongZ"/> u follows z and v follows x; otherwise u follows x and v follows z.
    /// </summary>
    private static void TopPatch(MeshAccumulator mesh, int sub, CarBodyShape s, float z0, float z1, float x0, float x1, bool alongZ, Vector4 uv)
    {
        const int nz = 10, nx = 12;
        var grid = new Vector3[nz + 1, nx + 1];
        for (int i = 0; i <= nz; i++)
            for (int j = 0; j <= nx; j++)
                grid[i, j] = CarBodyRing.TopPoint(s, z0 + (z1 - z0) * i / nz, x0 + (x1 - x0) * j / nx);
        if (alongZ) EmitPatch(mesh, sub, grid, Vector3.UnitY, uv);
        else EmitPatch(mesh, sub, Transpose(grid), Vector3.UnitY, uv);
    }

    private static Vector3[,] Transpose(Vector3[,] g)
    {
        var t = new Vector3[g.GetLength(1), g.GetLength(0)];
        for (int i = 0; i < g.GetLength(0); i++)
            for (int j = 0; j < g.GetLength(1); j++) t[j, i] = g[i, j];
        return t;
    }

    /// <summary>Grid [u, v] of points to triangles with normals from its own slopes, facing <paramref name="outward"/>.</summary>
    private static void EmitPatch(MeshAccumulator mesh, int sub, Vector3[,] grid, Vector3 outward, Vector4 uv)
    {
        int nu = grid.GetLength(0) - 1, nv = grid.GetLength(1) - 1;
        var index = new int[nu + 1, nv + 1];
        for (int i = 0; i <= nu; i++)
            for (int j = 0; j <= nv; j++)
            {
                var du = grid[Math.Min(i + 1, nu), j] - grid[Math.Max(i - 1, 0), j];
                var dv = grid[i, Math.Min(j + 1, nv)] - grid[i, Math.Max(j - 1, 0)];
                var n = Vector3.Cross(du, dv);
                n = n.LengthSquared() > 1e-14f ? Vector3.Normalize(n) : outward;
                if (Vector3.Dot(n, outward) < 0f) n = -n;
                float u = uv.X + (uv.Z - uv.X) * i / nu;
                float v = uv.Y + (uv.W - uv.Y) * j / nv;
                index[i, j] = mesh.Add(grid[i, j] + n * DecalLift, n, new Vector2(u, v));
            }
        for (int i = 0; i < nu; i++)
            for (int j = 0; j < nv; j++)
                mesh.Quad(sub, index[i, j], index[i + 1, j], index[i + 1, j + 1], index[i, j + 1]);
    }
}
