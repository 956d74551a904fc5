using System.Numerics;

namespace Pitvane.Engine;

/// <summary>Growing vertex and index lists the mesh builders fill before making a <see cref="Mesh"/>.</summary>
internal sealed class MeshData
{
    public readonly List<Vector3> Vertices = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> Uv = new();
    public readonly List<int> Triangles = new();

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Vertices.Add(position);
        Normals.Add(normal);
        Uv.Add(uv);
        return Vertices.Count - 1;
    }

    /// <summary>Two triangles over a, b, c, d given clockwise as seen from the front.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangles.Add(a); Triangles.Add(b); Triangles.Add(c);
        Triangles.Add(a); Triangles.Add(c); Triangles.Add(d);
    }

    public void Triangle(int a, int b, int c)
    {
        Triangles.Add(a); Triangles.Add(b); Triangles.Add(c);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Vertices));
        mesh.SetNormals(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Normals));
        mesh.SetUVs(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Uv));
        mesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Triangles), 0);
        return mesh;
    }
}
