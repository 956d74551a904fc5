using System.Numerics;
using Pitvane.Engine;

namespace Mireth.Project.Resources.Vehicles;

/// <summary>Vertices and per-sub-mesh triangles gathered by the vehicle mesh builders before they make a mesh.</summary>
internal sealed class MeshAccumulator
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color32> _colors = new();
    private readonly List<int>[] _subMeshes;

    public MeshAccumulator(int subMeshes)
    {
        _subMeshes = new List<int>[subMeshes];
        for (int i = 0; i < subMeshes; i++) _subMeshes[i] = new List<int>();
    }

    public int VertexCount => _positions.Count;

    /// <summary>Drops faces lying in the plane x = 0: where two mirrored halves meet they would only be seams.</summary>
    public bool DropMirrorPlaneFaces { get; init; }

    public Vector3 Position(int index) => _positions[index];

    public Vector3 Normal(int index) => _normals[index];

    public int Add(Vector3 position, Vector3 normal, Vector2 uv) => Add(position, normal, uv, new Color32(255, 255, 255, 255));

    public int Add(Vector3 position, Vector3 normal, Vector2 uv, Color32 color)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        _colors.Add(color);
        return _positions.Count - 1;
    }

    /// <summary>
    /// A triangle whose front faces the way its vertices' normals point: front faces wind clockwise seen from
    /// outside, that is cross(b - a, c - a) along the outward normal. Slivers of no area are dropped.
    /// </summary>
    public void Triangle(int subMesh, int a, int b, int c)
    {
        var pa = _positions[a];
        var face = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        if (face.LengthSquared() < 1e-14f) return;
        if (DropMirrorPlaneFaces && MathF.Abs(pa.X) < 1e-6f && MathF.Abs(_positions[b].X) < 1e-6f && MathF.Abs(_positions[c].X) < 1e-6f) return;
        var outward = _normals[a] + _normals[b] + _normals[c];
        var list = _subMeshes[subMesh];
        list.Add(a);
        if (Vector3.Dot(face, outward) >= 0f) { list.Add(b); list.Add(c); }
        else { list.Add(c); list.Add(b); }
    }

    /// <summary>Two triangles over the corners a, b, c, d in order around the quad.</summary>
    public void Quad(int subMesh, int a, int b, int c, int d)
    {
        Triangle(subMesh, a, b, c);
        Triangle(subMesh, a, c, d);
    }

    /// <summary>A box of flat faces around <paramref name="center"/>, its axes given by <paramref name="rotation"/>.</summary>
    public void Box(int subMesh, Vector3 center, Vector3 size, Quaternion rotation)
    {
        var e = size * 0.5f;
        for (int axis = 0; axis < 3; axis++)
            for (int sign = -1; sign <= 1; sign += 2)
            {
                var n = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ } * sign;
                var u = axis == 0 ? Vector3.UnitY : Vector3.UnitX;
                var v = Vector3.Cross(n, u);
                var c = n * Vector3.Dot(Vector3.Abs(n), e);
                var du = u * Vector3.Dot(Vector3.Abs(u), e);
                var dv = v * Vector3.Dot(Vector3.Abs(v), e);
                var wn = Vector3.Transform(n, rotation);
                int i0 = Add(center + Vector3.Transform(c - du - dv, rotation), wn, new Vector2(0, 0));
                int i1 = Add(center + Vector3.Transform(c - du + dv, rotation), wn, new Vector2(0, 1));
                int i2 = Add(center + Vector3.Transform(c + du + dv, rotation), wn, new Vector2(1, 1));
                int i3 = Add(center + Vector3.Transform(c + du - dv, rotation), wn, new Vector2(1, 0));
                Quad(subMesh, i0, i1, i2, i3);
            }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_positions));
        mesh.SetNormals(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_normals));
        mesh.SetUVs(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_uv));
        mesh.SetColors(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_colors));
        mesh.SubMeshCount = _subMeshes.Length;
        for (int i = 0; i < _subMeshes.Length; i++)
            mesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_subMeshes[i]), i);
        return mesh;
    }
}
