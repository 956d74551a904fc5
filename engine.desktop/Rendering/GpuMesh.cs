/*
 * Keeps vertex and index buffers for a mesh and draws its sub-meshes from them. Resolve is the way
 * in: it hands back the copy cached in the mesh's gpuData while the version numbers agree, and
 * otherwise releases that copy and uploads a fresh one. Upload picks between an indexed layout and
 * an expanded one by vertex count, and Draw follows the same choice through Indexed. GL calls run
 * throughout, so a current GL context is needed.
 */
using System.Numerics;
using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// The GPU copy of a <see cref="Mesh"/>: one vertex array with position, texture coordinate, normal and colour
/// buffers and one index buffer per sub-mesh. Meshes past 16-bit indices are drawn unindexed.
/// </summary>
internal sealed class GpuMesh
{
    private const uint PositionSlot = 0, TexCoordSlot = 1, NormalSlot = 2, ColorSlot = 3;

    public uint Vao;
    public uint[] Buffers = Array.Empty<uint>();
    public uint[] IndexBuffers = Array.Empty<uint>();
    /// <summary>
    /// Indices per sub-mesh; in the unindexed layout this is also the number of expanded vertices,
    /// since each index became one vertex.
    /// </summary>
    public int[] IndexCounts = Array.Empty<int>();
    /// <summary>Unindexed meshes: first vertex of each sub-mesh.</summary>
    public int[] FirstVertex = Array.Empty<int>();
    public bool Indexed;
    /// <summary>
    /// The mesh version these buffers were built from; a difference makes Resolve rebuild them.
    /// </summary>
    public int Version;

    public static GpuMesh Resolve(Mesh mesh)
    {
        // A null or foreign gpuData gives null here and leads straight to a first upload.
        var gpu = mesh.gpuData as GpuMesh;
        if (gpu is not null && gpu.Version == mesh.Version) return gpu;
        gpu?.Release();
        gpu = Upload(mesh);
        mesh.gpuData = gpu;
        return gpu;
    }

    /// <summary>
    /// Builds the vertex arrays on the processor first, then records the buffers and attribute
    /// layout in one vertex array object.
    /// </summary>
    private static unsafe GpuMesh Upload(Mesh mesh)
    {
        var gpu = new GpuMesh { Version = mesh.Version };
        int n = mesh.VertexCount;
        int subMeshes = mesh.SubMeshCount;
        // With 65,535 vertices the highest index is 65,534, which fits a ushort; one vertex more
        // than 65,535 switches to the expanded layout.
        gpu.Indexed = n <= ushort.MaxValue;

        Vector3[] positions, normals;
        Vector2[] uvs;
        Color32[] colors;
        if (gpu.Indexed)
        {
            positions = mesh.RawVertices.ToArray();
            normals = Fill(mesh.RawNormals, n, Vector3.UnitY);
            uvs = Fill(mesh.RawUv, n, Vector2.Zero);
            colors = Fill(mesh.RawColors, n, new Color32(255, 255, 255, 255));
        }
        else
        {
            // Expand every index into its own vertex so no index buffer is needed.
            int total = 0;
            for (int s = 0; s < subMeshes; s++) total += mesh.GetIndexCount(s);
            positions = new Vector3[total];
            normals = new Vector3[total];
            uvs = new Vector2[total];
            colors = new Color32[total];
            gpu.FirstVertex = new int[subMeshes];
            var srcN = mesh.RawNormals; var srcU = mesh.RawUv; var srcC = mesh.RawColors; var srcP = mesh.RawVertices;
            int at = 0;
            for (int s = 0; s < subMeshes; s++)
            {
                // Sub-meshes lie end to end: with 90,000 and 30,000 indices the first vertices are
                // 0 and 90,000, and the arrays hold 120,000 entries.
                gpu.FirstVertex[s] = at;
                foreach (var i in mesh.RawTriangles(s))
                {
                    positions[at] = srcP[i];
                    // Missing normals point up, missing coordinates are zero and missing colours
                    // are white, the same defaults Fill gives the indexed layout.
                    normals[at] = srcN.Length > 0 ? srcN[i] : Vector3.UnitY;
                    uvs[at] = srcU.Length > 0 ? srcU[i] : Vector2.Zero;
                    colors[at] = srcC.Length > 0 ? srcC[i] : new Color32(255, 255, 255, 255);
                    at++;
                }
            }
        }

        // The vertex array must stay bound until the attributes are set, because it records which
        // buffer and format each slot reads.
        gpu.Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(gpu.Vao);
        gpu.Buffers = new uint[4];
        // Byte sizes follow the element types: 12 for three floats, 8 for two floats, 4 for four
        // colour bytes.
        fixed (Vector3* p = positions) gpu.Buffers[0] = Rlgl.LoadVertexBuffer(p, positions.Length * 12, false);
        Rlgl.SetVertexAttribute(PositionSlot, 3, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        fixed (Vector2* p = uvs) gpu.Buffers[1] = Rlgl.LoadVertexBuffer(p, uvs.Length * 8, false);
        Rlgl.SetVertexAttribute(TexCoordSlot, 2, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(TexCoordSlot);
        fixed (Vector3* p = normals) gpu.Buffers[2] = Rlgl.LoadVertexBuffer(p, normals.Length * 12, false);
        Rlgl.SetVertexAttribute(NormalSlot, 3, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(NormalSlot);
        fixed (Color32* p = colors) gpu.Buffers[3] = Rlgl.LoadVertexBuffer(p, colors.Length * 4, false);
        // Normalised, so a byte of 255 reaches the shader as 1.0.
        Rlgl.SetVertexAttribute(ColorSlot, 4, Rlgl.UNSIGNED_BYTE, true, 0, 0);
        Rlgl.EnableVertexAttribute(ColorSlot);

        gpu.IndexCounts = new int[subMeshes];
        gpu.IndexBuffers = new uint[subMeshes];
        for (int s = 0; s < subMeshes; s++)
        {
            var tris = mesh.RawTriangles(s);
            gpu.IndexCounts[s] = tris.Length;
            // The buffer id stays 0 for an empty or unindexed sub-mesh; Draw and Release both rely
            // on that slot not being a real buffer.
            if (!gpu.Indexed || tris.Length == 0) continue;
            var shorts = new ushort[tris.Length];
            for (int i = 0; i < tris.Length; i++) shorts[i] = (ushort)tris[i];
            fixed (ushort* p = shorts) gpu.IndexBuffers[s] = Rlgl.LoadVertexBufferElement(p, shorts.Length * 2, false);
        }
        Rlgl.DisableVertexArray();
        return gpu;
    }

    private static T[] Fill<T>(ReadOnlySpan<T> source, int n, T fallback)
    {
        // A source whose length differs from the vertex count is replaced whole by the fallback,
        // so the buffers keep one entry per vertex.
        if (source.Length == n) return source.ToArray();
        var a = new T[n];
        Array.Fill(a, fallback);
        return a;
    }

    /// <summary>Draws one sub-mesh <paramref name="instances"/> times with whatever program is bound.</summary>
    public unsafe void Draw(int subMesh, int instances = 1)
    {
        int count = IndexCounts[subMesh];
        if (count == 0) return;
        Rlgl.EnableVertexArray(Vao);
        if (Indexed)
        {
            // The vertex array remembers a single index buffer, so the one for this sub-mesh is
            // bound before each indexed draw.
            Rlgl.EnableVertexBufferElement(IndexBuffers[subMesh]);
            if (instances == 1) Rlgl.DrawVertexArrayElements(0, count, null);
            else Rlgl.DrawVertexArrayElementsInstanced(0, count, null, instances);
        }
        else if (instances == 1)
        {
            Rlgl.DrawVertexArray(FirstVertex[subMesh], count);
        }
        else
        {
            Rlgl.DrawVertexArrayInstanced(FirstVertex[subMesh], count, instances);
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Frees the GL objects but keeps their ids in the fields, so the object must not be drawn or
    /// released again afterwards.
    /// </summary>
    public void Release()
    {
        foreach (var b in Buffers) Rlgl.UnloadVertexBuffer(b);
        foreach (var b in IndexBuffers) if (b != 0) Rlgl.UnloadVertexBuffer(b);
        Rlgl.UnloadVertexArray(Vao);
    }
}
