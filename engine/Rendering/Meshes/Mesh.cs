/*
 * Keeps triangle geometry in private arrays that callers can replace only through checked setters.
 * Two rules hold between calls: each optional vertex attribute is either empty or as long as the
 * vertex array, and each index is below the vertex count. So vertices must be set first, then
 * attributes and triangles, with SubMeshCount raised before a further sub-mesh is filled. Geometry
 * edits raise a version number that tells the backend to upload again. Public getters return
 * copies, while the internal Raw members expose the stored arrays without copying.
 */
using System.Numerics;

namespace Pitvane.Engine;

/// <summary>
/// Triangle geometry built in code: vertices with optional normals, texture coordinates and colours, and one index
/// list per sub-mesh (one material each). Front faces wind clockwise seen from outside (left-handed world).
/// The backend re-uploads after any change (<see cref="Version"/>).
/// </summary>
public sealed class Mesh : EngineObject
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Vector2[] _uv = Array.Empty<Vector2>();
    private Color32[] _colors = Array.Empty<Color32>();
    /// <summary>
    /// There is at least one sub-mesh at any time, even in an empty mesh.
    /// </summary>
    private List<int[]> _subMeshes = new() { Array.Empty<int>() };
    private Bounds _bounds;

    [NotCopied] internal object? gpuData;
    [NotCopied] internal GraphicsState? graphics;
    /// <summary>
    /// Only raised during a mesh's life, including by Clear, so an earlier uploaded version cannot
    /// match newer content.
    /// </summary>
    [NotCopied] private int _version = 1;

    public Mesh()
    {
        // Remembered so that the GPU data can later be handed back to the graphics state it was
        // made under; null when no engine is running.
        graphics = GameEngine.CurrentOrNull?.Graphics;
    }

    public Mesh(string name) : this() => Name = name;

    /// <summary>Changes with every edit; the backend compares it with what it uploaded.</summary>
    public int Version => _version;

    /// <summary>The backend's GPU copy. Engine code never reads it.</summary>
    public object? GpuData
    {
        get => gpuData;
        set => gpuData = value;
    }

    public int VertexCount { get { ThrowIfDead(); return _vertices.Length; } }

    /// <summary>A copy of the vertex positions; setting copies too and recomputes the bounds.</summary>
    public Vector3[] Vertices
    {
        get { ThrowIfDead(); return (Vector3[])_vertices.Clone(); }
        // A null array converts to an empty span, so assigning null removes the vertices instead
        // of throwing.
        set => SetVertices(value);
    }

    public Vector3[] Normals
    {
        get { ThrowIfDead(); return (Vector3[])_normals.Clone(); }
        set => SetNormals(value);
    }

    /// <summary>Texture coordinates, (0,0) at the texture's bottom-left.</summary>
    public Vector2[] Uv
    {
        get { ThrowIfDead(); return (Vector2[])_uv.Clone(); }
        set => SetUVs(value);
    }

    public Color32[] Colors32
    {
        get { ThrowIfDead(); return (Color32[])_colors.Clone(); }
        set => SetColors(value);
    }

    public Color[] Colors
    {
        get
        {
            ThrowIfDead();
            var result = new Color[_colors.Length];
            // Colours are stored as Color32, so what is read here has been through that conversion
            // and may differ slightly from what was set.
            for (int i = 0; i < result.Length; i++) result[i] = _colors[i];
            return result;
        }
        set
        {
            ThrowIfDead();
            // Null becomes an empty array, which SetColors takes as removing the colours.
            var c = new Color32[value?.Length ?? 0];
            for (int i = 0; i < c.Length; i++) c[i] = value![i];
            SetColors(c);
        }
    }

    /// <summary>Indices of every sub-mesh in order; setting makes a single sub-mesh.</summary>
    public int[] Triangles
    {
        get
        {
            ThrowIfDead();
            // With one sub-mesh a clone is enough. Otherwise the lists are joined: lengths 6 and 3
            // give 9 indices, and the border between them is lost if the result is assigned back.
            if (_subMeshes.Count == 1) return (int[])_subMeshes[0].Clone();
            int n = 0;
            foreach (var s in _subMeshes) n += s.Length;
            var all = new int[n];
            int at = 0;
            foreach (var s in _subMeshes) { s.CopyTo(all, at); at += s.Length; }
            return all;
        }
        set
        {
            ThrowIfDead();
            var tris = value ?? Array.Empty<int>();
            // Checked before anything changes, so a rejected array leaves the mesh as it was.
            CheckIndices(tris);
            _subMeshes = new List<int[]> { tris.ToArray() };
            _version++;
        }
    }

    public int SubMeshCount
    {
        get { ThrowIfDead(); return _subMeshes.Count; }
        set
        {
            ThrowIfDead();
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), "A mesh has at least one sub-mesh.");
            while (_subMeshes.Count < value) _subMeshes.Add(Array.Empty<int>());
            // Shrinking drops the last sub-meshes with their indices; growing appends empty ones.
            if (_subMeshes.Count > value) _subMeshes.RemoveRange(value, _subMeshes.Count - value);
            _version++;
        }
    }

    public Bounds Bounds
    {
        get { ThrowIfDead(); return _bounds; }
        // A box set by hand leaves the version alone and lasts until vertices are set, bounds are
        // recalculated or the mesh is cleared.
        set { ThrowIfDead(); _bounds = value; }
    }

    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        ThrowIfDead();
        _vertices = vertices.ToArray();
        // Attributes whose length no longer fits are dropped without an error. Going from 4 to 6
        // vertices discards 4 normals, so set them again afterwards; with an unchanged count they
        // are kept as they are.
        if (_normals.Length != 0 && _normals.Length != _vertices.Length) _normals = Array.Empty<Vector3>();
        if (_uv.Length != 0 && _uv.Length != _vertices.Length) _uv = Array.Empty<Vector2>();
        if (_colors.Length != 0 && _colors.Length != _vertices.Length) _colors = Array.Empty<Color32>();
        // Fewer vertices can leave indices pointing past the end, which would break
        // RecalculateNormals. A sub-mesh with one such index loses its whole list, while the
        // others keep theirs.
        for (int s = 0; s < _subMeshes.Count; s++)
        {
            var tris = _subMeshes[s];
            for (int i = 0; i < tris.Length; i++)
            {
                if ((uint)tris[i] < (uint)_vertices.Length) continue;
                Log.Error($"Mesh '{RawName}': sub-mesh {s} refers to vertex {tris[i]}, but only {_vertices.Length} vertices are left; its triangles were cleared.");
                _subMeshes[s] = Array.Empty<int>();
                break;
            }
        }
        RecalculateBounds();
        _version++;
    }

    public void SetNormals(ReadOnlySpan<Vector3> normals)
    {
        ThrowIfDead();
        // An empty span passes the check and removes the normals.
        CheckAttribute(normals.Length, "normals");
        _normals = normals.ToArray();
        _version++;
    }

    public void SetUVs(ReadOnlySpan<Vector2> uv)
    {
        ThrowIfDead();
        CheckAttribute(uv.Length, "texture coordinates");
        _uv = uv.ToArray();
        _version++;
    }

    public void SetColors(ReadOnlySpan<Color32> colors)
    {
        ThrowIfDead();
        CheckAttribute(colors.Length, "colours");
        _colors = colors.ToArray();
        _version++;
    }

    /// <summary>Sets the indices of one sub-mesh (three per triangle, each below the vertex count).</summary>
    public void SetTriangles(ReadOnlySpan<int> triangles, int subMesh)
    {
        ThrowIfDead();
        // The cast turns a negative index into a huge number, so one comparison catches both ends
        // of the range.
        if ((uint)subMesh >= (uint)_subMeshes.Count)
            throw new ArgumentOutOfRangeException(nameof(subMesh), $"Mesh '{RawName}' has {_subMeshes.Count} sub-meshes; there is no sub-mesh {subMesh}.");
        // Validates against the current vertices, so these must be set first: with 4 vertices, 0,
        // 1, 2, 0, 2, 3 is accepted and an index of 4 throws.
        CheckIndices(triangles);
        _subMeshes[subMesh] = triangles.ToArray();
        _version++;
    }

    private void CheckIndices(ReadOnlySpan<int> triangles)
    {
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{RawName}': {triangles.Length} indices do not make whole triangles.", nameof(triangles));
        for (int i = 0; i < triangles.Length; i++)
        {
            if ((uint)triangles[i] >= (uint)_vertices.Length)
                throw new ArgumentException($"Mesh '{RawName}': index {triangles[i]} at {i} is outside the {_vertices.Length} vertices.", nameof(triangles));
        }
    }

    public int[] GetTriangles(int subMesh)
    {
        ThrowIfDead();
        return (int[])_subMeshes[subMesh].Clone();
    }

    public int GetIndexCount(int subMesh) => _subMeshes[subMesh].Length;

    /// <summary>Empties the mesh.</summary>
    public void Clear()
    {
        ThrowIfDead();
        _vertices = Array.Empty<Vector3>();
        _normals = Array.Empty<Vector3>();
        _uv = Array.Empty<Vector2>();
        _colors = Array.Empty<Color32>();
        // One empty sub-mesh remains, so triangles can be set for sub-mesh 0 straight away.
        _subMeshes = new List<int[]> { Array.Empty<int>() };
        _bounds = default;
        _version++;
    }

    public void RecalculateBounds()
    {
        ThrowIfDead();
        // Without vertices there is no first point to start from, so the box becomes zero-sized at
        // the origin.
        if (_vertices.Length == 0)
        {
            _bounds = default;
            return;
        }
        Vector3 min = _vertices[0], max = _vertices[0];
        for (int i = 1; i < _vertices.Length; i++)
        {
            min = Vector3.Min(min, _vertices[i]);
            max = Vector3.Max(max, _vertices[i]);
        }
        _bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals from the triangles (area weighted); shared vertices average their faces.</summary>
    public void RecalculateNormals()
    {
        ThrowIfDead();
        var normals = new Vector3[_vertices.Length];
        // Normals are summed across all sub-meshes, so a vertex used by two of them is smoothed
        // over the border. Duplicate vertices at one position are not merged, which keeps an edge
        // hard.
        foreach (var tris in _subMeshes)
        {
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                // Clockwise front faces in a left-handed world: (b - a) x (c - a) points outwards.
                var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                // The cross product is left unnormalised because its length is twice the
                // triangle's area, which gives larger faces more weight. For a (0, 0, 0), b (0, 0,
                // 1), c (1, 0, 0) it is (0, 1, 0), pointing up.
                normals[a] += n;
                normals[b] += n;
                normals[c] += n;
            }
        }
        // Vertices that no triangle uses, or whose faces cancel out or have no area, have a sum
        // near zero. Normalising that would give NaN, so they point up instead.
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        _normals = normals;
        _version++;
    }

    /// <summary>
    /// These spans view the stored arrays directly. Setters install new arrays, so a span taken
    /// before an edit still shows the old data.
    /// </summary>
    internal ReadOnlySpan<Vector3> RawVertices => _vertices;
    internal ReadOnlySpan<Vector3> RawNormals => _normals;
    internal ReadOnlySpan<Vector2> RawUv => _uv;
    internal ReadOnlySpan<Color32> RawColors => _colors;
    internal ReadOnlySpan<int> RawTriangles(int subMesh) => _subMeshes[subMesh];

    private void CheckAttribute(int length, string what)
    {
        // Zero is allowed because it means the attribute is absent.
        if (length != 0 && length != _vertices.Length)
            throw new ArgumentException($"Mesh '{RawName}' has {_vertices.Length} vertices; {length} {what} do not match.");
    }

    private protected override void OnDestroyRequested()
    {
        // The GPU data is queued with the graphics state instead of being freed here. Clearing the
        // field afterwards keeps a repeated call from queuing it twice.
        if (gpuData is not null) graphics?.QueueGpuRelease(gpuData);
        gpuData = null;
    }

    protected override EngineObject CopyAsset()
    {
        var copy = (Mesh)CloneMemberwise();
        // Each array is cloned so that the two meshes share no geometry storage.
        copy._vertices = (Vector3[])_vertices.Clone();
        copy._normals = (Vector3[])_normals.Clone();
        copy._uv = (Vector2[])_uv.Clone();
        copy._colors = (Color32[])_colors.Clone();
        copy._subMeshes = new List<int[]>(_subMeshes.Count);
        foreach (var s in _subMeshes) copy._subMeshes.Add((int[])s.Clone());
        // The copy starts without GPU data; sharing it would let both meshes queue the same data
        // for release.
        copy.gpuData = null;
        copy._version = 1;
        // Prefers the engine running now and falls back to the source's graphics state when there
        // is none.
        copy.graphics = GameEngine.CurrentOrNull?.Graphics ?? graphics;
        return copy;
    }
}
