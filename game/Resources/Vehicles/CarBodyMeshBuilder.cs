using System.Numerics;
using Pitvane.Engine;

namespace Mireth.Project.Resources.Vehicles;

/// <summary>
/// Builds a stock-car body from its <see cref="CarBodyShape"/>: cross-sections (<see cref="CarBodyRing"/>) lofted
/// along the car, smooth-shaded with sharp creases where panels meet, wheel openings cut where the arches rise,
/// then mirrored; plus spoiler, splitter, lamps, the decal places and the wheel.
/// </summary>
internal static partial class CarBodyMeshBuilder
{
    private const float Step = 0.05f;

    public static CarBodyMeshes Build(CarBodyShape shape)
    {
        var body = new MeshAccumulator(4) { DropMirrorPlaneFaces = true };
        var runs = Stations(shape);
        var grids = new Vector3[runs.Count][][];
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            grids[r] = new Vector3[run.Count][];
            for (int i = 0; i < run.Count; i++)
            {
                grids[r][i] = new Vector3[CarBodyRing.Count];
                CarBodyRing.Evaluate(shape, run[i].Z, run[i].InsideArchEdge, grids[r][i]);
            }
        }
        for (int r = 0; r < runs.Count; r++)
        {
            // Beyond a cut the body goes on unchanged above the opening: shade across it there.
            var before = r > 0 ? grids[r - 1][Math.Max(0, grids[r - 1].Length - 2)] : null;
            var after = r + 1 < runs.Count ? grids[r + 1][Math.Min(1, grids[r + 1].Length - 1)] : null;
            EmitRun(body, shape, runs[r], grids[r], before, after);
            if (r > 0) Bridge(body, grids[r - 1][^1], grids[r][0]);
        }
        AddSpoiler(body, shape);
        AddSplitter(body, shape);
        AddLamps(body, shape);

        var wheelX = shape.WheelX;
        var bodyMesh = body.ToMesh(shape.Name + "_Body");
        return new CarBodyMeshes
        {
            Shape = shape,
            Body = bodyMesh,
            Glow = Shell(bodyMesh, GlowShell, shape.Name + "_Glow"),
            Hood = HoodMesh(shape),
            LeftNumber = NumberMesh(shape, tens: true),
            RightNumber = NumberMesh(shape, tens: false),
            Wheel = CarWheelMeshBuilder.Build(shape.WheelRadius, shape.WheelWidth, shape.Name + "_Wheel"),
            WheelPositions = new[]
            {
                new Vector3(-wheelX, shape.WheelRadius, shape.FrontAxleZ),
                new Vector3(wheelX, shape.WheelRadius, shape.FrontAxleZ),
                new Vector3(-wheelX, shape.WheelRadius, shape.RearAxleZ),
                new Vector3(wheelX, shape.WheelRadius, shape.RearAxleZ),
            },
        };
    }

    /// <summary>How far the glow's shell stands off the body.</summary>
    public const float GlowShell = 0.03f;

    /// <summary>A copy of a mesh with every vertex moved along its normal.</summary>
    internal static Mesh Shell(Mesh source, float offset, string name)
    {
        var v = source.Vertices;
        var n = source.Normals;
        for (int i = 0; i < v.Length; i++) v[i] += n[i] * offset;
        var shell = new Mesh(name);
        shell.SetVertices(v);
        shell.SetNormals(n);
        shell.SetUVs(source.Uv);
        shell.SubMeshCount = source.SubMeshCount;
        for (int s = 0; s < source.SubMeshCount; s++) shell.SetTriangles(source.GetTriangles(s), s);
        return shell;
    }

    internal readonly record struct Station(float Z, bool InsideArchEdge);

    /// <summary>
    /// Stations from tail to nose: even steps, denser round the rounded ends and the arches, exactly on every edge
    /// where a panel changes. Each arch edge is a step in the section (the opening's side wall), so the list is cut
    /// there into runs that are shaded apart.
    /// </summary>
    internal static List<List<Station>> Stations(CarBodyShape s)
    {
        var zs = new List<float>();
        for (float z = s.Rear; z <= s.Front + 1e-4f; z += Step) zs.Add(z);
        for (int i = 0; i <= 14; i++)
        {
            // Superellipse parameter: the plan width follows sin, so steps bunch up where it turns fastest.
            float a = MathF.PI * 0.5f * i / 14f;
            float d = MathF.Pow(MathF.Max(0f, MathF.Cos(a)), 2f / CarBodyRing.RoundPower);
            zs.Add(s.Front - s.NoseRound + s.NoseRound * d);
            zs.Add(s.Rear + s.TailRound - s.TailRound * d);
        }
        zs.AddRange(new[] { s.CowlZ, s.RoofFrontZ, s.RoofRearZ, s.DeckZ, GlassFrontZ(s), GlassRearZ(s) });
        foreach (var p in s.PillarZ) { zs.Add(p - s.PillarWidth * 0.5f); zs.Add(p + s.PillarWidth * 0.5f); }
        var edges = new List<float>();
        foreach (var axle in new[] { s.FrontAxleZ, s.RearAxleZ })
        {
            float r = s.ArchRadius;
            for (int i = 1; i < 24; i++) zs.Add(axle + r * MathF.Cos(MathF.PI * i / 24f));
            edges.Add(axle - r);
            edges.Add(axle + r);
        }
        zs.Sort();
        var merged = new List<float>();
        foreach (var z in zs)
        {
            if (z < s.Rear - 1e-4f || z > s.Front + 1e-4f) continue;
            if (merged.Count > 0 && z - merged[^1] < 0.004f)
            {
                // The nose's tip closes the body: it replaces a station that crowds it.
                if (z >= s.Front - 1e-4f) merged[^1] = s.Front;
                continue;
            }
            merged.Add(Math.Clamp(z, s.Rear, s.Front));
        }
        // Drop stations that crowd an arch edge; the edges themselves come in below.
        merged.RemoveAll(z => edges.Exists(e => MathF.Abs(z - e) < 0.006f));

        var runs = new List<List<Station>> { new() };
        int next = 0;
        edges.Sort();
        foreach (var z in merged)
        {
            while (next < edges.Count && edges[next] < z)
            {
                float e = edges[next];
                bool entering = next % 2 == 0;
                // Outside station, then a cut, then the opening's edge (or the other way round on the way out).
                runs[^1].Add(new Station(entering ? e - 0.002f : e, !entering));
                runs.Add(new List<Station> { new(entering ? e : e + 0.002f, entering) });
                next++;
            }
            runs[^1].Add(new Station(z, false));
        }
        return runs;
    }

    internal static float GlassFrontZ(CarBodyShape s) => s.CowlZ - 0.16f * (s.CowlZ - s.RoofFrontZ);

    internal static float GlassRearZ(CarBodyShape s) => s.RoofRearZ - 0.3f * (s.RoofRearZ - s.DeckZ);

    /// <summary>Which sub-mesh a strip of the section between points k and k + 1 belongs to at z.</summary>
    internal static int SubMeshOf(CarBodyShape s, int k, float z)
    {
        if (k < CarBodyRing.SideStart) return CarBodyMeshes.TrimSubMesh;
        if (k == CarBodyRing.GlassBase || k == CarBodyRing.GlassLow)
        {
            if (z < GlassRearZ(s) || z > GlassFrontZ(s)) return CarBodyMeshes.PaintSubMesh;
            foreach (var p in s.PillarZ)
                if (MathF.Abs(z - p) < s.PillarWidth * 0.5f) return CarBodyMeshes.PaintSubMesh;
            return CarBodyMeshes.GlassSubMesh;
        }
        if (k >= CarBodyRing.RoofEdge)
        {
            bool windshield = z > s.RoofFrontZ && z < s.CowlZ;
            bool rearGlass = z < s.RoofRearZ && z > s.DeckZ;
            return windshield || rearGlass ? CarBodyMeshes.GlassSubMesh : CarBodyMeshes.PaintSubMesh;
        }
        return CarBodyMeshes.PaintSubMesh;
    }

    // Panels: runs of section points shaded and mapped together; they meet where a crease may be.
    private static readonly (int from, int to)[] Panels =
    {
        (CarBodyRing.FloorCentre, CarBodyRing.FloorOut), (CarBodyRing.FloorOut, CarBodyRing.WellTop),
        (CarBodyRing.WellTop, CarBodyRing.SideStart), (CarBodyRing.SideStart, CarBodyRing.SideEnd),
        (CarBodyRing.SideEnd, CarBodyRing.GlassBase), (CarBodyRing.GlassBase, CarBodyRing.RoofEdge),
        (CarBodyRing.RoofEdge, CarBodyRing.RoofCentre),
    };

    private static void EmitRun(MeshAccumulator mesh, CarBodyShape s, List<Station> run, Vector3[][] grid, Vector3[]? beyondStart, Vector3[]? beyondEnd)
    {
        int n = run.Count, m = CarBodyRing.Count;
        var before = new Vector3[n, m];
        var after = new Vector3[n, m];
        Normals(s, grid, beyondStart, beyondEnd, before, after);
        float height = 0f;
        for (float z = s.Rear; z <= s.Front; z += Step) height = MathF.Max(height, s.Top[z]);
        height += 0.02f;

        for (int side = 0; side < 2; side++)
        {
            foreach (var (from, to) in Panels)
            {
                var index = new int[n, to - from + 1];
                for (int i = 0; i < n; i++)
                    for (int k = from; k <= to; k++)
                    {
                        var p = grid[i][k];
                        var normal = k == from ? after[i, k] : before[i, k];
                        var uv = LiveryUv(s, p, k, from, height);
                        if (side == 1)
                        {
                            p.X = -p.X;
                            normal.X = -normal.X;
                            uv.Y = 1f - uv.Y;
                        }
                        index[i, k - from] = mesh.Add(p, normal, uv);
                    }
                for (int i = 0; i < n - 1; i++)
                {
                    float zMid = (run[i].Z + run[i + 1].Z) * 0.5f;
                    for (int k = from; k < to; k++)
                    {
                        int sub = SubMeshOf(s, k, zMid);
                        int j = k - from;
                        mesh.Quad(sub, index[i, j], index[i, j + 1], index[i + 1, j + 1], index[i + 1, j]);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Area-weighted normals of each point, on the side of the strip before it and after it. Points that coincide
    /// (a greenhouse or arch that is not there) share their neighbours' normals unless a crease is marked.
    /// </summary>
    private static void Normals(CarBodyShape s, Vector3[][] grid, Vector3[]? beyondStart, Vector3[]? beyondEnd, Vector3[,] before, Vector3[,] after)
    {
        int n = grid.Length, m = CarBodyRing.Count;
        var accPrev = new Vector3[n, m];
        var accNext = new Vector3[n, m];
        for (int i = 0; i < n; i++)
            for (int k = 0; k < m - 1; k++)
            {
                // Strip k at stations i-1..i+1: cross(profile direction, travel) points outwards on the right half.
                var dk = grid[i][k + 1] - grid[i][k];
                var di = Along(grid, i, k, beyondStart, beyondEnd) + Along(grid, i, k + 1, beyondStart, beyondEnd);
                if (di.LengthSquared() < 1e-12f) di = Vector3.UnitZ;
                var face = Vector3.Cross(dk, di);
                accNext[i, k] += face;
                accPrev[i, k + 1] += face;
            }
        for (int i = 0; i < n; i++)
        {
            float g = CarBodyRing.Greenhouse(s, grid[i][0].Z);
            int a = 0;
            while (a < m)
            {
                int b = a;
                while (b + 1 < m && Vector3.DistanceSquared(grid[i][b + 1], grid[i][a]) < 1e-8f) b++;
                int crease = -1;
                for (int k = a; k <= b && crease < 0; k++)
                    if (CarBodyRing.IsHard(k, g)) crease = k;
                var prev = accPrev[i, a];
                var next = accNext[i, b];
                var both = Safe(prev + next, prev, next);
                var nb = crease >= 0 ? Safe(prev, next, both) : both;
                var na = crease >= 0 ? Safe(next, prev, both) : both;
                for (int k = a; k <= b; k++)
                {
                    // Around a crease, points before it belong to the panel before, points after it to the one after.
                    before[i, k] = crease < 0 ? both : k <= crease ? nb : na;
                    after[i, k] = crease < 0 ? both : k < crease ? nb : na;
                    if (grid[i][k].X < 1e-5f)
                    {
                        before[i, k] = Centre(before[i, k]);
                        after[i, k] = Centre(after[i, k]);
                    }
                }
                a = b + 1;
            }
        }
    }

    /// <summary>Direction of travel at point k of station i, reaching past the run's ends where the section goes on alike.</summary>
    private static Vector3 Along(Vector3[][] grid, int i, int k, Vector3[]? beyondStart, Vector3[]? beyondEnd)
    {
        int n = grid.Length;
        var p = grid[i][k];
        var next = i + 1 < n ? grid[i + 1][k] : Continues(beyondEnd, k, p) ?? p;
        var prev = i > 0 ? grid[i - 1][k] : Continues(beyondStart, k, p) ?? p;
        return next - prev;
    }

    private static Vector3? Continues(Vector3[]? ring, int k, Vector3 p)
    {
        if (ring is null) return null;
        var q = ring[k];
        return MathF.Abs(q.X - p.X) < 0.01f && MathF.Abs(q.Y - p.Y) < 0.01f ? q : null;
    }

    private static Vector3 Safe(Vector3 v, Vector3 fallback, Vector3 last)
    {
        if (v.LengthSquared() > 1e-16f) return Vector3.Normalize(v);
        if (fallback.LengthSquared() > 1e-16f) return Vector3.Normalize(fallback);
        return last.LengthSquared() > 1e-16f ? Vector3.Normalize(last) : Vector3.UnitY;
    }

    // On the centre line both halves meet: no sideways lean, or the seam shows.
    private static Vector3 Centre(Vector3 n)
    {
        n.X = 0f;
        return n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    /// <summary>Livery coordinates of a right-half point: sides seen from the side, the top seen from above.</summary>
    internal static Vector2 LiveryUv(CarBodyShape s, Vector3 p, int k, int panelStart, float height)
    {
        float u = (p.Z - s.Rear) / s.Length;
        if (panelStart < CarBodyRing.SideStart) return new Vector2(u, 0.005f);
        if (panelStart == CarBodyRing.SideStart) return new Vector2(u, 0.02f + 0.3f * p.Y / height);
        return new Vector2(u, 0.5f - 0.16f * p.X / s.HalfWidth);
    }

    /// <summary>The side wall of a wheel opening: the step between the last section outside it and the first inside.</summary>
    private static void Bridge(MeshAccumulator mesh, Vector3[] first, Vector3[] second)
    {
        // The section inside the opening has its well raised; the wall faces from the outside one towards it.
        bool secondInside = second[CarBodyRing.WellTop].Y > first[CarBodyRing.WellTop].Y;
        var inside = secondInside ? second : first;
        var outside = secondInside ? first : second;
        var normal = new Vector3(0, 0, MathF.Sign(inside[0].Z - outside[0].Z));
        for (int side = 0; side < 2; side++)
        {
            float mx = side == 0 ? 1f : -1f;
            for (int k = 0; k < CarBodyRing.SideEnd; k++)
            {
                int a = mesh.Add(Mirror(outside[k], mx), normal, Vector2.Zero);
                int b = mesh.Add(Mirror(outside[k + 1], mx), normal, Vector2.Zero);
                int c = mesh.Add(Mirror(inside[k + 1], mx), normal, Vector2.Zero);
                int d = mesh.Add(Mirror(inside[k], mx), normal, Vector2.Zero);
                mesh.Quad(CarBodyMeshes.TrimSubMesh, a, b, c, d);
            }
        }
    }

    private static Vector3 Mirror(Vector3 p, float mx) => new(p.X * mx, p.Y, p.Z);
}
