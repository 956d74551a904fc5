/*
 * Checks the shapes MeshBuilder makes and the rules Mesh keeps for its arrays, sub-meshes and
 * copies. The builder table feeds one theory that compares counts and bounds, while separate tests
 * check winding and texture repeat. Others assign arrays to a Mesh directly to see what it rejects
 * or clears, or edit a MeshFilter's own copy to see that the shared mesh is left alone. Each test
 * opens a HeadlessHost before it builds a mesh.
 */
using System.Numerics;

namespace Pitvane.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Entries hold functions, not meshes, so that building waits until the test has opened its
    /// host. The counts follow from the arguments: a box has 6 faces of 4 vertices, 24, and 6 * 2 *
    /// 3 = 36 indices; the strip's 40 by 2 cells give 41 rows of 3 vertices and 80 quads of 6
    /// indices; the closed loft's 10 vertices are 2 rings of 4 + 1, one more than the profile has
    /// points.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, int, int, Vector3, Vector3> Builders() => new()
    {
        { "box", () => MeshBuilder.Box(new Vector3(2, 4, 6)), 24, 36, new Vector3(-1, -2, -3), new Vector3(1, 2, 3) },
        { "offset box", () => MeshBuilder.Box(Vector3.One, new Vector3(5, 0, 0)), 24, 36, new Vector3(4.5f, -0.5f, -0.5f), new Vector3(5.5f, 0.5f, 0.5f) },
        { "rounded box", () => MeshBuilder.RoundedBox(new Vector3(2, 1, 4), 0.25f, 3), 6 * 64, 6 * 49 * 6, new Vector3(-1, -0.5f, -2), new Vector3(1, 0.5f, 2) },
        { "cylinder", () => MeshBuilder.Cylinder(0.5f, 2f, 16), 4 * 16 + 6, 12 * 16, new Vector3(-0.5f, -1, -0.5f), new Vector3(0.5f, 1, 0.5f) },
        { "open cylinder", () => MeshBuilder.Cylinder(1f, 1f, 8, capped: false), 18, 48, new Vector3(-1, -0.5f, -1), new Vector3(1, 0.5f, 1) },
        { "strip", () => MeshBuilder.PlaneStrip(8, 200, 40, 2), 3 * 41, 6 * 80, new Vector3(-4, 0, 0), new Vector3(4, 0, 200) },
        { "loft", () => MeshBuilder.Loft(new[] { Vector3.Zero, new Vector3(0, 0, 10), new Vector3(0, 0, 20) },
            new[] { new Vector2(-1, 0), new Vector2(1, 0), new Vector2(1, 1) }), 9, 24, new Vector3(-1, 0, 0), new Vector3(1, 1, 20) },
        { "closed loft", () => MeshBuilder.Loft(new[] { Vector3.Zero, new Vector3(0, 0, 5) },
            new[] { new Vector2(-1, -1), new Vector2(-1, 1), new Vector2(1, 1), new Vector2(1, -1) }, closedProfile: true), 10, 24, new Vector3(-1, -1, 0), new Vector3(1, 1, 5) },
    };

    [Theory]
    [MemberData(nameof(Builders))]
    public void Builders_make_the_expected_counts_and_bounds(string name, Func<Mesh> build, int vertices, int indices, Vector3 min, Vector3 max)
    {
        using var host = new HeadlessHost();
        var mesh = build();
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(indices, mesh.Triangles.Length);
        Assert.Equal(vertices, mesh.Normals.Length);
        Assert.Equal(vertices, mesh.Uv.Length);
        AssertNear(min, mesh.Bounds.Min, name);
        AssertNear(max, mesh.Bounds.Max, name);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("rounded box")]
    [InlineData("cylinder")]
    [InlineData("closed loft")]
    public void Closed_shapes_face_outwards_with_clockwise_front_faces(string name)
    {
        using var host = new HeadlessHost();
        Mesh mesh = name switch
        {
            "box" => MeshBuilder.Box(new Vector3(2, 1, 3)),
            "rounded box" => MeshBuilder.RoundedBox(new Vector3(2, 1, 3), 0.3f, 2),
            "cylinder" => MeshBuilder.Cylinder(1, 2, 12),
            _ => MeshBuilder.Loft(new[] { Vector3.Zero, new Vector3(0, 0, 4) },
                new[] { new Vector2(-1, -1), new Vector2(-1, 1), new Vector2(1, 1), new Vector2(1, -1) }, closedProfile: true),
        };
        var v = mesh.Vertices;
        var tris = mesh.Triangles;
        var centre = mesh.Bounds.Center;
        for (int i = 0; i < tris.Length; i += 3)
        {
            var a = v[tris[i]]; var b = v[tris[i + 1]]; var c = v[tris[i + 2]];
            // For a front face this cross product points out of the shape, so its dot with the
            // direction from the centre must be positive. The test works because these shapes are
            // convex around their bounds centre.
            var n = Vector3.Cross(b - a, c - a);
            // Triangles with next to no area have no usable normal, so they are passed over.
            if (n.LengthSquared() < 1e-12f) continue;
            var outward = (a + b + c) / 3 - centre;
            // For a loft's open ends the centroid test is still valid: its walls surround the axis.
            if (name == "closed loft") outward.Z = 0;
            Assert.True(Vector3.Dot(n, outward) > 0, $"{name}: triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Strip_faces_up_and_its_texture_repeats_along_it()
    {
        using var host = new HeadlessHost();
        var mesh = MeshBuilder.PlaneStrip(10, 100, 10);
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        Assert.True(Vector3.Cross(v[t[1]] - v[t[0]], v[t[2]] - v[t[0]]).Y > 0);
        // Over a length of 100 the V coordinate peaks at 10, one repeat for 10 units.
        Assert.Equal(10f, mesh.Uv.Max(uv => uv.Y), 3);
    }

    [Fact]
    public void Attributes_and_indices_are_checked_against_the_vertices()
    {
        using var host = new HeadlessHost();
        var mesh = new Mesh("m") { Vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY } };
        mesh.Triangles = new[] { 0, 2, 1 };
        // Rejected in turn: index 3 when only 0 to 2 exist, a count that is no multiple of three,
        // and two normals for three vertices. The normal checked below comes from 0, 2, 1, so the
        // refused arrays must not have replaced it: UnitY cross UnitX is -UnitZ.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = new[] { 0, 1, 3 });
        Assert.Throws<ArgumentException>(() => mesh.Triangles = new[] { 0, 1 });
        Assert.Throws<ArgumentException>(() => mesh.Normals = new Vector3[2]);
        mesh.RecalculateNormals();
        AssertNear(-Vector3.UnitZ, mesh.Normals[0], "normal");

        // Shrinking the vertices clears triangles that would point past them, with an error.
        mesh.Vertices = new[] { Vector3.Zero };
        Assert.Empty(mesh.Triangles);
        Assert.True(host.Logged("Mesh 'm'"));
    }

    [Fact]
    public void Sub_meshes_keep_their_own_triangles()
    {
        using var host = new HeadlessHost();
        var mesh = MeshBuilder.Box(Vector3.One);
        var all = mesh.Triangles;
        mesh.SubMeshCount = 2;
        // The box's 36 indices are split into 6 and 30, and Triangles must join them again in
        // sub-mesh order.
        mesh.SetTriangles(all[..6], 0);
        mesh.SetTriangles(all[6..], 1);
        Assert.Equal(6, mesh.GetIndexCount(0));
        Assert.Equal(30, mesh.GetIndexCount(1));
        Assert.Equal(all, mesh.Triangles);
    }

    [Fact]
    public void Mesh_filters_make_their_own_copy_on_request_only()
    {
        using var host = new HeadlessHost();
        var shared = MeshBuilder.Box(Vector3.One);
        var a = new SceneObject("a").AddComponent<MeshFilter>();
        var b = new SceneObject("b").AddComponent<MeshFilter>();
        a.SharedMesh = shared;
        b.SharedMesh = shared;
        var own = a.Mesh;
        Assert.NotSame(shared, own);
        Assert.Same(own, a.Mesh);
        // Cutting the copy down to one vertex must not touch the shared mesh, which keeps its 24.
        own.Vertices = new[] { Vector3.Zero };
        Assert.Equal(24, b.SharedMesh!.VertexCount);
        EngineObject.DestroyImmediate(a.SceneObject);
        Assert.False(own.IsAlive());
        Assert.True(shared.IsAlive());
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, string what)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{what}: expected {expected}, got {actual}");
    }
}
