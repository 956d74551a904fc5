/*
 * Builds the body, wheel, glow and number meshes for model ids 0 to 2 and measures them against
 * the shape they were built from. Tests get their meshes through Meshes, which builds a model on
 * first request and hands the same object to later callers, so a test may read the arrays but must
 * not change them. Triangles turns a sub-mesh's index list into corner points and a face normal
 * for the tests that look at faces. X runs across the car, Y up and Z from tail to nose, with the
 * ground at Y 0.
 */
using System.Numerics;
using Mireth.Project.Resources.Vehicles;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Vehicles;

/// <summary>The body meshes of the three models: size, symmetry, outward normals, livery layout and open wheel arches.</summary>
public sealed class CarBodyMeshTests
{
    /// <summary>
    /// Static because xUnit creates a new instance of the class for each test; an instance field
    /// would rebuild the meshes each time. Access goes through the lock in Meshes.
    /// </summary>
    private static readonly Dictionary<int, CarBodyMeshes> Built = new();

    private static CarBodyMeshes Meshes(int model)
    {
        // The build runs inside the lock, so a second caller for the same model waits for the
        // first result instead of building its own.
        lock (Built)
        {
            if (!Built.TryGetValue(model, out var m)) Built[model] = m = CarBodyMeshBuilder.Build(CarBodyShape.ForModel(model));
            return m;
        }
    }

    /// <summary>
    /// The normal is the cross product of the edges a-b and a-c, so it follows the winding:
    /// (0,0,0), (1,0,0), (0,1,0) gives (0,0,1), and swapping two corners flips it. A triangle
    /// without area gives NaN, which fails a "greater than 0" check. i0 is the first corner's
    /// vertex index, for looking up its stored normal.
    /// </summary>
    private static IEnumerable<(Vector3 a, Vector3 b, Vector3 c, Vector3 n, int i0)> Triangles(Mesh mesh, int sub)
    {
        var v = mesh.Vertices;
        var t = mesh.GetTriangles(sub);
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = v[t[i]]; var b = v[t[i + 1]]; var c = v[t[i + 2]];
            yield return (a, b, c, Vector3.Normalize(Vector3.Cross(b - a, c - a)), t[i]);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_body_has_its_shapes_length_width_and_height_and_stands_on_its_wheels(int model)
    {
        var m = Meshes(model);
        var s = m.Shape;
        var b = m.Body.Bounds;
        Assert.Equal(s.Length, b.Size.Z, 0.06f);
        Assert.Equal(2 * s.HalfWidth, b.Size.X, 0.06f);
        Assert.InRange(b.Max.Y, s.RoofY, s.RoofY + 0.2f);
        // The lowest body point must leave a gap above the ground, while the wheels below reach Y
        // 0 because their centre height equals their radius.
        Assert.InRange(b.Min.Y, 0.05f, 0.25f);
        // Wheels touch the ground, inside the body's width.
        foreach (var w in m.WheelPositions)
        {
            Assert.Equal(s.WheelRadius, w.Y, 0.001f);
            // The outer face lies half a wheel width beyond the centre: a wheel 0.3 wide at X 0.8
            // reaches 0.95 and needs a half width above that.
            Assert.True(MathF.Abs(w.X) + s.WheelWidth * 0.5f < s.HalfWidth, $"wheel at {w} sticks out of the body");
        }
        // The wheel mesh has its axle along X, so its diameter shows in Y and its width in X.
        var wb = m.Wheel.Bounds;
        Assert.Equal(2 * s.WheelRadius, wb.Size.Y, 0.01f);
        Assert.Equal(s.WheelWidth, wb.Size.X, 0.03f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_body_is_mirror_symmetric_and_its_normals_are_unit_length(int model)
    {
        var mesh = Meshes(model).Body;
        var set = new HashSet<(int, int, int)>();
        var v = mesh.Vertices;
        // The set has to be complete before the lookup starts, since a vertex's mirror partner can
        // come later in the array.
        foreach (var p in v) set.Add(Key(p));
        foreach (var p in v) Assert.Contains(Key(new Vector3(-p.X, p.Y, p.Z)), set);
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 0.001f);
    }

    /// <summary>
    /// Rounds to thousandths so that tiny float differences between the two sides still match: X
    /// 0.1234 becomes 123 and its mirror -123. The cast to int also makes 0 and -0 the same key,
    /// which lets a vertex on the centre line be its own partner.
    /// </summary>
    private static (int, int, int) Key(Vector3 p) => ((int)MathF.Round(p.X * 1000), (int)MathF.Round(p.Y * 1000), (int)MathF.Round(p.Z * 1000));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Paint_faces_outwards_with_smooth_normals_on_its_front(int model)
    {
        var m = Meshes(model);
        var normals = m.Body.Normals;
        int sides = 0, tops = 0;
        foreach (var (a, b, c, n, i0) in Triangles(m.Body, CarBodyMeshes.PaintSubMesh))
        {
            var centre = (a + b + c) / 3f;
            // The front of every face agrees with its vertices' normals (winding and shading match).
            Assert.True(Vector3.Dot(n, normals[i0]) > 0f, $"face at {centre} winds against its normal");
            // Picks faces in the outer tenth of the half width that look mostly sideways; their
            // normal must point to the side they are on.
            if (MathF.Abs(centre.X) > 0.9f * m.Shape.HalfWidth && MathF.Abs(n.X) > 0.5f)
            {
                Assert.Equal(MathF.Sign(centre.X), MathF.Sign(n.X));
                sides++;
            }
            // Picks faces near the centre line and above 0.5. The absolute value lets downward
            // faces in as well, so that a wrongly wound top face reaches the assertion instead of
            // being filtered out.
            if (MathF.Abs(centre.X) < 0.2f * m.Shape.HalfWidth && centre.Y > 0.5f && MathF.Abs(n.Y) > 0.5f)
            {
                Assert.True(n.Y > 0f, $"top face at {centre} faces down");
                tops++;
            }
        }
        // Without a minimum count the test would pass when the filters above match nothing.
        Assert.True(sides > 100 && tops > 100, $"only {sides} side and {tops} top faces checked");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_livery_lays_the_sides_and_the_top_in_three_bands_along_the_length(int model)
    {
        var m = Meshes(model);
        var s = m.Shape;
        var v = m.Body.Vertices;
        var uv = m.Body.Uv;
        var n = m.Body.Normals;
        foreach (var index in m.Body.GetTriangles(CarBodyMeshes.PaintSubMesh))
        {
            var p = v[index];
            var t = uv[index];
            Assert.InRange(t.X, 0f, 1f);
            Assert.InRange(t.Y, 0f, 1f);
            // u runs from the tail (0) to the nose (1) everywhere, so a stripe along the car stays straight.
            Assert.Equal((p.Z - s.Rear) / s.Length, t.X, 0.001f);
            // Only steep vertices clearly below the Top curve count as sides; the rounded shoulder
            // between side and top is not tied to a band. Right sides use the low third of v, left
            // sides the high third and the top the middle, each with about 0.01 of slack at the
            // borders.
            if (MathF.Abs(n[index].X) > 0.95f && p.Y < s.Top[p.Z] - 0.05f)
            {
                if (p.X > 0) Assert.InRange(t.Y, 0f, 0.34f);
                else Assert.InRange(t.Y, 0.66f, 1f);
            }
            if (n[index].Y > 0.95f && p.Y > s.Top[p.Z]) Assert.InRange(t.Y, 0.33f, 0.67f);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Nothing_painted_covers_a_wheel_and_the_glass_sits_above_the_belt(int model)
    {
        var m = Meshes(model);
        var s = m.Shape;
        // X of the wheel's inner face. Faces closer to the centre line than this lie between the
        // wheels and cannot hide one from the side.
        float inner = s.WheelX - s.WheelWidth * 0.5f;
        foreach (var sub in new[] { CarBodyMeshes.PaintSubMesh, CarBodyMeshes.GlassSubMesh, CarBodyMeshes.LampSubMesh })
            foreach (var (a, b, c, _, _) in Triangles(m.Body, sub))
            {
                var centre = (a + b + c) / 3f;
                if (MathF.Abs(centre.X) < inner) continue;
                foreach (var axle in new[] { s.FrontAxleZ, s.RearAxleZ })
                {
                    // Distance in side view from the wheel's centre, which sits one radius above
                    // the ground. With radius 0.35 and the axle at Z 1.5, a face centred at Y
                    // 0.75, Z 1.5 is 0.4 away and passes.
                    float d = Vector2.Distance(new Vector2(centre.Y, centre.Z), new Vector2(s.WheelRadius, axle));
                    Assert.True(d > s.WheelRadius, $"sub-mesh {sub} face at {centre} covers the wheel at z {axle}");
                }
            }
        int glass = 0;
        foreach (var (a, b, c, _, _) in Triangles(m.Body, CarBodyMeshes.GlassSubMesh))
        {
            var centre = (a + b + c) / 3f;
            Assert.True(centre.Y > s.Top[centre.Z], $"glass at {centre} is below the belt");
            Assert.InRange(centre.Z, s.DeckZ, s.CowlZ);
            glass++;
        }
        Assert.True(glass > 50);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_number_places_read_left_to_right_from_each_side_with_the_tens_first(int model)
    {
        var m = Meshes(model);
        // Mean Z of a number mesh's vertices on one door, with side 1 for positive X and -1 for
        // negative X. Vertices near the centre line or above the Top curve are left out, and an
        // empty selection fails before the division by zero.
        float Centre(Mesh mesh, int side)
        {
            float sum = 0; int count = 0;
            foreach (var p in mesh.Vertices)
                if (MathF.Sign(p.X) == side && MathF.Abs(p.X) > 0.7f * m.Shape.HalfWidth && p.Y < m.Shape.Top[p.Z]) { sum += p.Z; count++; }
            Assert.True(count > 0);
            return sum / count;
        }
        // Seen from the right, left to right runs towards the nose; seen from the left, towards the tail.
        Assert.True(Centre(m.LeftNumber, 1) < Centre(m.RightNumber, 1));
        Assert.True(Centre(m.LeftNumber, -1) > Centre(m.RightNumber, -1));
        foreach (var mesh in new[] { m.LeftNumber, m.RightNumber, m.Hood })
        {
            var v = mesh.Vertices;
            var uv = mesh.Uv;
            for (int i = 0; i < v.Length; i++)
            {
                Assert.InRange(uv[i].X, 0f, 1f);
                Assert.InRange(uv[i].Y, 0f, 1f);
            }
        }
        // The digit's u grows in the reading direction on each door.
        var lv = m.LeftNumber.Vertices;
        var luv = m.LeftNumber.Uv;
        for (int i = 0; i + 1 < lv.Length; i++)
        {
            if (lv[i].Y > m.Shape.Top[lv[i].Z] || lv[i + 1].Y > m.Shape.Top[lv[i + 1].Z]) continue;
            // Pairs that span both sides or share the same Z say nothing about the reading
            // direction.
            if (MathF.Sign(lv[i].X) != MathF.Sign(lv[i + 1].X) || MathF.Abs(lv[i].Z - lv[i + 1].Z) < 1e-4f) continue;
            float du = luv[i + 1].X - luv[i].X, dz = lv[i + 1].Z - lv[i].Z;
            // On the right door u grows with Z, so the product of signs is 1; on the left door u
            // grows as Z falls, so it is -1. Both equal the sign of X.
            if (MathF.Abs(du) > 1e-5f) Assert.Equal(MathF.Sign(lv[i].X), MathF.Sign(du) * MathF.Sign(dz));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_body_closes_at_its_nose_and_tail(int model)
    {
        var s = Meshes(model).Shape;
        var runs = CarBodyMeshBuilder.Stations(s);
        Assert.Equal(s.Rear, runs[0][0].Z);
        Assert.Equal(s.Front, runs[^1][^1].Z);
        // At the ends the section shrinks to the centre line: no opening is left in the nose or the tail.
        Assert.Equal(0f, CarBodyRing.PlanWidth(s, s.Front), 0.0001f);
        Assert.Equal(0f, CarBodyRing.PlanWidth(s, s.Rear), 0.0001f);
        // Carried over from one run to the next, so the order is checked across the joins too.
        // Equal Z values are allowed, and negative infinity lets the first station pass.
        float previous = float.NegativeInfinity;
        foreach (var run in runs)
            foreach (var st in run)
            {
                Assert.True(st.Z >= previous, "stations run from tail to nose");
                previous = st.Z;
            }
    }

    /// <summary>
    /// Shell vertex i belongs to body vertex i. The dot product measures how far it moved along the
    /// body normal, and that must equal GlowShell; the equal lengths are asserted first because one
    /// index walks all the arrays.
    /// </summary>
    [Fact]
    public void The_glow_shell_stands_off_the_body_along_its_normals()
    {
        var m = Meshes(1);
        var body = m.Body.Vertices;
        var normals = m.Body.Normals;
        var shell = m.Glow.Vertices;
        Assert.Equal(body.Length, shell.Length);
        for (int i = 0; i < body.Length; i++)
            Assert.Equal(CarBodyMeshBuilder.GlowShell, Vector3.Dot(shell[i] - body[i], normals[i]), 0.0001f);
        Assert.Equal(m.Body.GetTriangles(0), m.Glow.GetTriangles(0));
    }

    [Fact]
    public void The_wheel_marks_its_rim_for_the_tyre_colour_and_keeps_the_rubber_black()
    {
        var wheel = Meshes(0).Wheel;
        var colours = wheel.Colors32;
        var v = wheel.Vertices;
        float radius = Meshes(0).Shape.WheelRadius;
        int rim = 0, rubber = 0;
        for (int i = 0; i < v.Length; i++)
        {
            // Distance from the axle, which runs along X. The red channel tells the two parts
            // apart: 255 is rim and must stay within 70% of the radius, and any other vertex must
            // have exactly 0, so no blended values are accepted.
            float r = MathF.Sqrt(v[i].Y * v[i].Y + v[i].Z * v[i].Z);
            if (colours[i].r == 255) { rim++; Assert.True(r < radius * 0.7f, $"rim vertex at radius {r}"); }
            else { rubber++; Assert.Equal(0, colours[i].r); }
        }
        Assert.True(rim > 100 && rubber > 100);
    }
}
