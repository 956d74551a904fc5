/*
 * Turns a frame's 2D draw list into a small number of indexed draws. Draw first makes sure the
 * buffers are large enough, then BuildBatches copies the vertices and groups neighbouring
 * commands, and only then is the vertex buffer uploaded and the batches drawn in list order.
 * Vertices keep their list positions, so a batch is just a range of quads plus its clip, textures
 * and optional material. Small 16-bit indices are reused for each chunk of quads by moving the
 * attribute pointers. The batch and vertex arrays are kept between frames and overwritten.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// Draws the 2D draw list with few GL draw calls: every quad goes into one vertex buffer per frame, and runs of
/// commands that share a clip rectangle and use at most eight textures between them are drawn at once, each vertex
/// naming its texture unit. Commands with a material of their own are drawn alone with the material's program.
/// </summary>
internal sealed unsafe class OverlayRenderer
{
    private const int MaxTextures = 8;
    private const int ChunkQuads = 16384; // 16-bit indices reach 65,536 vertices
    private const uint PositionSlot = 0, TexCoordSlot = 1, ColorSlot = 3, TextureSlot = 5;

    /// <summary>
    /// 24 bytes in this order: position at 0, texture coordinate at 8, colour at 16, texture unit
    /// at 20. PointAttributes repeats these offsets, so both change together.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct GpuVertex
    {
        public float X, Y, U, V;
        public Color32 Color;
        public float Texture;
    }

    /// <summary>
    /// A contiguous range of quads drawn by one call; FirstTexture is where its block of
    /// MaxTextures entries begins in _batchTextures.
    /// </summary>
    private struct Batch
    {
        public int FirstQuad, QuadCount, TextureCount, FirstTexture;
        public bool Clipped;
        public Rect Clip;
        public Material? Material;
    }

    private readonly ShaderLibrary _shaders;
    private static readonly int GrabTextureId = Engine.Shader.PropertyToID("_GrabTexture");
    private static readonly int GrabTexelSizeId = Engine.Shader.PropertyToID("_GrabTexelSize");

    private readonly UiAtlas _atlas = new();
    private readonly BackdropGrab _grab = new();
    /// <summary>
    /// Indexed by texture count, 1 to 8, hence the extra element; entry 0 stays empty because a
    /// batch opens with one texture.
    /// </summary>
    private readonly ShaderProgram?[] _programs = new ShaderProgram?[MaxTextures + 1];
    private uint _vao, _vbo, _ebo;
    private int _capacityQuads;
    private GpuVertex[] _vertices = Array.Empty<GpuVertex>();
    private Batch[] _batches = new Batch[64];
    private uint[] _batchTextures = new uint[64 * MaxTextures];
    private int _batchCount;

    public OverlayRenderer(ShaderLibrary shaders) => _shaders = shaders;

    /// <summary>GL draw calls the last frame took (for tests and tuning).</summary>
    public int LastDrawCalls { get; private set; }

    public void Draw(GraphicsState g, DrawList2D list, int width, int height)
    {
        LastDrawCalls = 0;
        var commands = list.Commands;
        if (commands.Length == 0) return;
        EnsureResources(list.QuadCount);
        BuildBatches(commands, list.Vertices, list.Frame);
        fixed (GpuVertex* v = _vertices)
            Rlgl.UpdateVertexBuffer(_vbo, v, list.QuadCount * 4 * sizeof(GpuVertex), 0);

        // Y runs upwards from 0 at the bottom, matching GL's scissor and fragment coordinates, so
        // clip rectangles need no flip.
        var ortho = Matrix4x4.CreateOrthographicOffCenter(0, width, 0, height, -1, 1);
        // Sends out what Raylib has queued, so it is drawn beneath the 2D list and under its own
        // state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableVertexArray(_vao);
        Rlgl.EnableVertexBufferElement(_ebo);

        bool scissor = false;
        Rect scissorRect = default;
        // No chunk is bound yet, so the first batch sets the attribute pointers whatever an
        // earlier frame left in the vertex array.
        int boundChunk = -1;
        for (int b = 0; b < _batchCount; b++)
        {
            ref var batch = ref _batches[b];
            // The rectangle matters only while clipping is on; two unclipped batches in a row
            // cause no scissor calls.
            if (batch.Clipped != scissor || (scissor && batch.Clip != scissorRect))
            {
                if (batch.Clipped) Scissor(batch.Clip);
                else Rlgl.DisableScissorTest();
                scissor = batch.Clipped;
                scissorRect = batch.Clip;
            }
            int chunk = batch.FirstQuad / ChunkQuads;
            if (chunk != boundChunk)
            {
                PointAttributes(chunk * ChunkQuads * 4);
                boundChunk = chunk;
            }
            // Fetched before the program is enabled, because a first use compiles it and leaves no
            // shader bound.
            var builtIn = BuiltIn(batch.TextureCount);
            // A material whose overlay program is null is drawn with the built-in one, and the
            // test below then binds its texture the plain way.
            var program = batch.Material is null ? builtIn : _shaders.Overlay(batch.Material.Shader.Definition) ?? builtIn;
            Rlgl.EnableShader(program.Id);
            ShaderProgram.SetMatrix(program.Mvp, ortho);
            int extra = 0;
            if (batch.Material is { } material && !ReferenceEquals(program, builtIn))
            {
                // Unit 0 is kept for the quad's own texture, so the material's textures start at
                // 1.
                int next = RaylibRenderer.BindMaterialTextures(g, program, material, firstSlot: 1);
                // The grab happens here, between draws, so it holds the batches already drawn but
                // not this one.
                if (material.Shader.Definition.ReadsBackdrop) next = BindBackdrop(program, next, width, height);
                Bind(0, _batchTextures[batch.FirstTexture]);
                ShaderProgram.SetInt(program.MainTex, 0);
                // The highest unit used beyond 0. If the material takes units 1 and 2 and the
                // backdrop 3, next is 4 and units 3 to 1 are unbound after the draw.
                extra = next - 1;
            }
            else
            {
                for (int t = 0; t < batch.TextureCount; t++) Bind(t, _batchTextures[batch.FirstTexture + t]);
            }
            // Indices count from the chunk's start: quad 20,000 is in chunk 1, so its first index
            // is (20,000 - 16,384) * 6 = 21,696.
            int firstIndex = (batch.FirstQuad - chunk * ChunkQuads) * 6;
            Rlgl.DrawVertexArrayElements(firstIndex, batch.QuadCount * 6, null);
            LastDrawCalls++;
            for (int t = extra; t >= 1; t--) Bind(t, 0);
        }
        // Unbinds the vertex array and program and turns scissoring off; depth testing and face
        // culling remain disabled on return.
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        if (scissor) Rlgl.DisableScissorTest();
    }

    /// <summary>Copies the frame drawn so far into "_GrabTexture" on <paramref name="unit"/>; returns the next free unit.</summary>
    private int BindBackdrop(ShaderProgram program, int unit, int width, int height)
    {
        _grab.Grab(unit, width, height);
        ShaderProgram.SetInt(program.LocationOf(GrabTextureId), unit);
        // Programs multiply fragment positions by the first two components to get 0..1 coordinates
        // in the grab; the last two are its size in pixels.
        ShaderProgram.SetVector(program.LocationOf(GrabTexelSizeId), new Vector4(1f / width, 1f / height, width, height));
        Rlgl.ActiveTextureSlot(0);
        return unit + 1;
    }

    private void BuildBatches(ReadOnlySpan<DrawCommand2D> commands, ReadOnlySpan<Vertex2D> source, int frame)
    {
        // Comes before the generation is read, so that only a change during the pass itself
        // triggers the second pass.
        _atlas.DropDead();
        int generation = _atlas.Generation;
        BuildBatchesOnce(commands, source, frame);
        // The atlas was emptied halfway: earlier quads point at room now reused, so place everything again.
        if (_atlas.Generation != generation) BuildBatchesOnce(commands, source, frame);
    }

    private void BuildBatchesOnce(ReadOnlySpan<DrawCommand2D> commands, ReadOnlySpan<Vertex2D> source, int frame)
    {
        _batchCount = 0;
        int open = -1;
        for (int c = 0; c < commands.Length; c++)
        {
            ref readonly var cmd = ref commands[c];
            // A material that is dead or has no overlay program is dropped here, which lets its
            // quads join ordinary batches.
            var material = cmd.Material is { } m && m.IsAlive() && ShaderLibrary.HasOverlay(m.Shader.Definition) ? m : null;
            // Quads that sample inside 0..1 can use the shared atlas; a material's shader sees the texture itself.
            uint texture;
            Vector4 uvTransform;
            // TryPlace runs only for quads that passed the first two tests; if it fails, the
            // command uses its own texture with an unchanged transform.
            if (material is null && InsideUnit(source, cmd) && _atlas.TryPlace(cmd.Texture, frame, out var placed))
            {
                texture = placed.Id;
                uvTransform = placed.Transform;
            }
            else
            {
                texture = RaylibRenderer.TextureId(cmd.Texture);
                uvTransform = new Vector4(1, 1, 0, 0);
            }
            // A run never crosses a 16-bit index chunk: split commands that would.
            int start = cmd.FirstQuad, end = cmd.FirstQuad + cmd.QuadCount;
            while (start < end)
            {
                // Cuts at the next chunk boundary: 10 quads from 16,380 become 4 quads up to
                // 16,384 and 6 after it.
                int pieceEnd = Math.Min(end, (start / ChunkQuads + 1) * ChunkQuads);
                open = AddRun(open, start, pieceEnd - start, texture, uvTransform, material, cmd.Clipped, cmd.Clip, source);
                start = pieceEnd;
            }
        }
    }

    /// <summary>
    /// Adds quads to the open batch or starts a new one, copies their vertices, and returns the
    /// batch the next run may join, or -1 for none.
    /// </summary>
    private int AddRun(int open, int firstQuad, int quadCount, uint texture, Vector4 uv, Material? material, bool clipped, Rect clip, ReadOnlySpan<Vertex2D> source)
    {
        int slot = -1;
        if (open >= 0)
        {
            ref var b = ref _batches[open];
            bool sameChunk = b.FirstQuad / ChunkQuads == firstQuad / ChunkQuads;
            if (material is null && b.Material is null && b.Clipped == clipped && (!clipped || b.Clip == clip) && sameChunk)
            {
                // Reuses the unit if the batch already holds this texture, otherwise takes the
                // next free one; with all eight taken, slot stays -1 and a new batch opens.
                slot = SlotOf(ref b, texture);
                if (slot < 0 && b.TextureCount < MaxTextures)
                {
                    slot = b.TextureCount++;
                    _batchTextures[b.FirstTexture + slot] = texture;
                }
            }
        }
        if (slot < 0)
        {
            open = OpenBatch(firstQuad, material, texture, clipped, clip);
            slot = 0;
        }
        // Measured from the batch's first quad to the run's end, so runs must arrive in ascending,
        // adjacent order: a batch from 10 joined by quads 14 to 16 holds 7. The array is indexed
        // afresh because OpenBatch may have replaced it.
        _batches[open].QuadCount = firstQuad + quadCount - _batches[open].FirstQuad;
        float index = slot;
        int end = (firstQuad + quadCount) * 4;
        for (int v = firstQuad * 4; v < end; v++)
        {
            ref readonly var s = ref source[v];
            // The transform scales by its first two components and shifts by the last two, moving
            // 0..1 coordinates into the texture's place in the atlas.
            _vertices[v] = new GpuVertex
            {
                X = s.Position.X, Y = s.Position.Y,
                U = s.Uv.X * uv.X + uv.Z, V = s.Uv.Y * uv.Y + uv.W,
                Color = s.Color, Texture = index,
            };
        }
        // A material's quads are drawn alone.
        return material is null ? open : -1;
    }

    /// <summary>
    /// Coordinates outside 0..1 would read neighbouring atlas images instead of wrapping or
    /// clamping; the small tolerance absorbs rounding.
    /// </summary>
    private static bool InsideUnit(ReadOnlySpan<Vertex2D> source, in DrawCommand2D cmd)
    {
        int end = (cmd.FirstQuad + cmd.QuadCount) * 4;
        for (int v = cmd.FirstQuad * 4; v < end; v++)
        {
            var uv = source[v].Uv;
            if (uv.X < -1e-4f || uv.X > 1.0001f || uv.Y < -1e-4f || uv.Y > 1.0001f) return false;
        }
        return true;
    }

    private int OpenBatch(int firstQuad, Material? material, uint texture, bool clipped, Rect clip)
    {
        if (_batchCount == _batches.Length)
        {
            Array.Resize(ref _batches, _batches.Length * 2);
            // Both arrays grow together, since batch i owns the entries from i * MaxTextures on.
            Array.Resize(ref _batchTextures, _batches.Length * MaxTextures);
        }
        int i = _batchCount++;
        _batches[i] = new Batch
        {
            FirstQuad = firstQuad,
            TextureCount = 1,
            FirstTexture = i * MaxTextures,
            Clipped = clipped,
            Clip = clip,
            Material = material,
        };
        _batchTextures[i * MaxTextures] = texture;
        return i;
    }

    private int SlotOf(ref Batch b, uint texture)
    {
        for (int t = 0; t < b.TextureCount; t++)
            if (_batchTextures[b.FirstTexture + t] == texture) return t;
        return -1;
    }

    private static void Bind(int unit, uint texture)
    {
        Rlgl.ActiveTextureSlot(unit);
        if (texture == 0) Rlgl.DisableTexture();
        else Rlgl.EnableTexture(texture);
    }

    private static void Scissor(Rect r)
    {
        // Rounds outwards so partly covered pixels stay visible: 10.4 to 20.2 becomes 10 to 21, a
        // width of 11. An inverted rectangle gets size 0, because GL rejects negative sizes.
        int x0 = (int)MathF.Floor(r.xMin), y0 = (int)MathF.Floor(r.yMin);
        int x1 = (int)MathF.Ceiling(r.xMax), y1 = (int)MathF.Ceiling(r.yMax);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void EnsureResources(int quads)
    {
        if (_ebo == 0)
        {
            var indices = new ushort[ChunkQuads * 6];
            for (int q = 0; q < ChunkQuads; q++)
            {
                int v = q * 4, i = q * 6;
                // Two triangles per quad sharing the corner 0 to 2 diagonal: 0, 1, 2 and 0, 2, 3.
                // The last quad ends at vertex 65,535, the largest ushort.
                indices[i] = (ushort)v; indices[i + 1] = (ushort)(v + 1); indices[i + 2] = (ushort)(v + 2);
                indices[i + 3] = (ushort)v; indices[i + 4] = (ushort)(v + 2); indices[i + 5] = (ushort)(v + 3);
            }
            _vao = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(_vao);
            // Loaded once, as the pattern is the same for any frame.
            fixed (ushort* p = indices) _ebo = Rlgl.LoadVertexBufferElement(p, indices.Length * 2, false);
            Rlgl.DisableVertexArray();
        }
        if (quads <= _capacityQuads) return;
        // At least doubles, starting from 1,024, so a slowly growing list does not reallocate each
        // frame: 1,500 quads after 1,024 give 2,048. Old vertices are discarded, which is fine
        // before BuildBatches fills them.
        _capacityQuads = Math.Max(quads, Math.Max(1024, _capacityQuads * 2));
        _vertices = new GpuVertex[_capacityQuads * 4];
        Rlgl.EnableVertexArray(_vao);
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        fixed (GpuVertex* p = _vertices) _vbo = Rlgl.LoadVertexBuffer(p, _vertices.Length * sizeof(GpuVertex), true);
        // The vertex array still refers to the unloaded buffer, so its pointers must be set again
        // for the new one.
        PointAttributes(0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        Rlgl.EnableVertexAttribute(TexCoordSlot);
        Rlgl.EnableVertexAttribute(ColorSlot);
        Rlgl.EnableVertexAttribute(TextureSlot);
        Rlgl.DisableVertexArray();
    }

    /// <summary>The built-in program for a batch of <paramref name="textures"/> textures, its samplers on units 0..n-1.</summary>
    private ShaderProgram BuiltIn(int textures)
    {
        var p = _programs[textures];
        if (p is not null) return p;
        p = _shaders.Compile2D(textures);
        Rlgl.EnableShader(p.Id);
        int* units = stackalloc int[MaxTextures];
        for (int i = 0; i < MaxTextures; i++) units[i] = i;
        int loc = Raylib.GetShaderLocation(p.Shader, "textures");
        // Sampler units are stored in the program, so setting them once at compile time is enough;
        // just the first n entries are sent.
        if (loc >= 0) Rlgl.SetUniform(loc, units, (int)ShaderUniformDataType.Int, textures);
        Rlgl.DisableShader();
        _programs[textures] = p;
        return p;
    }

    /// <summary>Points the attributes at the vertices from <paramref name="firstVertex"/> on (one 16-bit index chunk).</summary>
    private void PointAttributes(int firstVertex)
    {
        // Needs _vao bound. Chunk 1 starts at vertex 65,536, so with a 24-byte stride the offset
        // is 1,572,864 and index 0 means that vertex.
        int stride = sizeof(GpuVertex), at = firstVertex * stride;
        Rlgl.EnableVertexBuffer(_vbo);
        Rlgl.SetVertexAttribute(PositionSlot, 2, Rlgl.FLOAT, false, stride, at);
        Rlgl.SetVertexAttribute(TexCoordSlot, 2, Rlgl.FLOAT, false, stride, at + 8);
        Rlgl.SetVertexAttribute(ColorSlot, 4, Rlgl.UNSIGNED_BYTE, true, stride, at + 16);
        Rlgl.SetVertexAttribute(TextureSlot, 1, Rlgl.FLOAT, false, stride, at + 20);
    }

    public void Release()
    {
        _atlas.Release();
        _grab.Release();
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        if (_ebo != 0) Rlgl.UnloadVertexBuffer(_ebo);
        if (_vao != 0) Rlgl.UnloadVertexArray(_vao);
        // Zeroed ids and capacity make EnsureResources rebuild the buffers if Draw is called
        // again.
        _vbo = _ebo = _vao = 0;
        _capacityQuads = 0;
    }
}
