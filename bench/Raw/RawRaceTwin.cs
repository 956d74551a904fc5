using System.Numerics;
using Pitvane.Engine;
using Raylib_cs;

namespace Pitvane.Bench.Raw;

/// <summary>
/// One race frame drawn with Raylib-cs directly: what the engine drew in the frame it is made from (every window
/// pass's meshes, the road segments, cars, signs and sky, with their materials, and every HUD quad and glyph) is copied
/// once, meshes and textures uploaded once, and each frame replays it with one DrawMesh per draw and the 2D in
/// Raylib's own quad batch. Programs are <see cref="RawGlsl"/>'s (lit or unlit, bent or not, by the engine material's
/// shader); the vehicle shaders' extra layers are drawn as their base texture and colour, so the raw side does no
/// more work than the engine. Particles and passes into render textures are left out (counted in
/// <see cref="Skipped"/>).
/// </summary>
internal sealed unsafe class RawRaceTwin : IRawTwin, IDisposable
{
    private readonly struct Pass(Matrix4x4 view, Matrix4x4 projection, Vector3 eye, Rect viewport, Color32 clear, CameraClearFlags flags, int first, int count)
    {
        public readonly Matrix4x4 View = view, Projection = projection;
        public readonly Vector3 Eye = eye;
        public readonly Rect Viewport = viewport;
        public readonly Color32 Clear = clear;
        public readonly CameraClearFlags Flags = flags;
        public readonly int First = first, Count = count;
    }

    private readonly struct Draw(int mesh, int material, Matrix4x4 transform)
    {
        public readonly int Mesh = mesh, Material = material;
        public readonly Matrix4x4 Transform = transform;
    }

    private readonly struct Look(int program, Pitvane.Engine.BlendMode blend, bool depthWrite, CullMode cull)
    {
        public readonly int Program = program;
        public readonly Pitvane.Engine.BlendMode Blend = blend;
        public readonly bool DepthWrite = depthWrite;
        public readonly CullMode Cull = cull;
    }

    private readonly struct Quads(int texture, int first, int count, bool clipped, Rect clip)
    {
        public readonly int Texture = texture, First = first, Count = count;
        public readonly bool Clipped = clipped;
        public readonly Rect Clip = clip;
    }

    private readonly Raylib_cs.Shader[] _programs = new Raylib_cs.Shader[4]; // unlit, lit, bend unlit, bend lit
    private readonly int[,] _locations = new int[4, 6]; // cameraPosition, bend, ambient, lightCount, lightVector, lightColor
    private static readonly string[] LocationNames = { "cameraPosition", "bend", "ambient", "lightCount", "lightVector", "lightColor" };
    private readonly List<Raylib_cs.Mesh> _meshes = new();
    private readonly List<Raylib_cs.Material> _materials = new();
    private readonly List<Look> _looks = new();
    private readonly List<uint> _textures = new();
    private readonly Pass[] _passes;
    private readonly Draw[] _draws;
    private readonly Vertex2D[] _vertices;
    private readonly Quads[] _quads;
    private readonly Vector4 _bend;
    private readonly Vector3 _ambient;
    private readonly Vector4[] _lightVectors = new Vector4[4], _lightColors = new Vector4[4];
    private readonly int _lightCount;

    /// <summary>Copies what <paramref name="engine"/> drew in its last frame.</summary>
    public RawRaceTwin(GameEngine engine)
    {
        for (int p = 0; p < 4; p++)
        {
            bool lit = (p & 1) == 1, bend = p >= 2;
            _programs[p] = Raylib.LoadShaderFromMemory(RawGlsl.Variant(RawGlsl.Vertex, bend, false), RawGlsl.Variant(lit ? RawGlsl.Lit : RawGlsl.Unlit, bend, false));
            if (_programs[p].Id == Rlgl.GetShaderIdDefault()) throw new InvalidOperationException("A raw program did not compile.");
            for (int n = 0; n < LocationNames.Length; n++) _locations[p, n] = Raylib.GetShaderLocation(_programs[p], LocationNames[n]);
        }

        var g = engine.Graphics;
        _bend = g.BendVector;
        var a = g.AmbientLight;
        _ambient = new Vector3(a.r, a.g, a.b);
        _lightCount = Lights(g.Lights, _lightVectors, _lightColors);

        var meshes = new Dictionary<(Pitvane.Engine.Mesh, int), int>();
        var materials = new Dictionary<Pitvane.Engine.Material, int>(ReferenceEqualityComparer.Instance);
        var textures = new Dictionary<Texture, int>(ReferenceEqualityComparer.Instance);
        var passes = new List<Pass>();
        var draws = new List<Draw>();
        foreach (var pass in g.LastFrame.Cameras)
        {
            Skipped += pass.Particles.Count;
            if (pass.Target is not null)
            {
                Skipped += pass.Draws.Count;
                continue;
            }
            int first = draws.Count;
            foreach (var d in pass.Draws)
            {
                if (!meshes.TryGetValue((d.Mesh, d.SubMesh), out var mesh))
                {
                    meshes[(d.Mesh, d.SubMesh)] = mesh = _meshes.Count;
                    _meshes.Add(Upload(d.Mesh, d.SubMesh));
                }
                if (!materials.TryGetValue(d.Material, out var material))
                {
                    materials[d.Material] = material = _materials.Count;
                    AddMaterial(d.Material, textures);
                }
                // Raylib multiplies column vectors: a System.Numerics (row-vector) transform goes in transposed.
                draws.Add(new Draw(mesh, material, Matrix4x4.Transpose(d.LocalToWorld)));
            }
            var flip = Matrix4x4.CreateScale(1, 1, -1);
            passes.Add(new Pass(Matrix4x4.Transpose(pass.WorldToCamera * flip), Matrix4x4.Transpose(flip * pass.Projection), pass.Position,
                pass.PixelRect, pass.ClearColor, pass.ClearFlags, first, draws.Count - first));
        }
        _passes = passes.ToArray();
        _draws = draws.ToArray();

        var list = g.DrawList;
        _vertices = list.Vertices.ToArray();
        var quads = new List<Quads>();
        foreach (var c in list.Commands) quads.Add(new Quads(TextureIndex(c.Texture, textures), c.FirstQuad, c.QuadCount, c.Clipped, c.Clip));
        _quads = quads.ToArray();
        QuadCount = list.QuadCount;
    }

    public int MeshDraws => _draws.Length;
    public int QuadCount { get; }

    /// <summary>Particle systems and draws into render textures of the engine's frame that the twin does not draw.</summary>
    public int Skipped { get; }

    /// <summary>The lights as the engine's backend hands them to its lit programs: directional ones first, four at most.</summary>
    private static int Lights(IReadOnlyList<Light> lights, Vector4[] vectors, Vector4[] colors)
    {
        int n = 0;
        for (int pass = 0; pass < 2; pass++)
            foreach (var l in lights)
            {
                if (n == vectors.Length || !l.IsActiveAndEnabled || (l.Type == LightType.Directional) != (pass == 0)) continue;
                var c = l.Color;
                float k = l.Intensity;
                bool sun = l.Type == LightType.Directional;
                vectors[n] = sun ? new Vector4(l.Transform.Forward, 0f) : new Vector4(l.Transform.Position, 1f);
                colors[n] = new Vector4(c.r * k, c.g * k, c.b * k, sun ? 0f : l.Range);
                n++;
            }
        return n;
    }

    private void AddMaterial(Pitvane.Engine.Material m, Dictionary<Texture, int> textures)
    {
        var def = m.Shader.Definition;
        int program = (def.Lit ? 1 : 0) + (def.Bends ? 2 : 0);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = _programs[program];
        var colour = m.Color;
        // The glow shell shows only at its rim, by its power and effect: the plain colour stands in scaled by both.
        if (def.BuiltInProgram == VehicleShaderNames.GlowProgram) colour *= Math.Clamp(m.GetFloat("_GlowPower") * m.GetFloat("_GlowEffect"), 0f, 1f);
        var c = (Color32)colour;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(c.r, c.g, c.b, c.a);
        int t = TextureIndex(m.MainTexture, textures);
        if (t >= 0) material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Raylib_cs.Texture2D { Id = _textures[t], Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _materials.Add(material);
        _looks.Add(new Look(program, def.Blend, def.DepthWrite, def.Cull));
    }

    /// <summary>The twin's copy of an engine texture (uploaded on first sight), or −1 for white.</summary>
    private int TextureIndex(Texture? texture, Dictionary<Texture, int> textures)
    {
        if (texture is not Pitvane.Engine.Texture2D t || !t.IsAlive()) return -1;
        if (textures.TryGetValue(t, out var i)) return i;
        var pixels = t.GetPixels32();
        uint id;
        // Rows go up as they stand: GL's first row is v = 0, the engine's bottom row.
        fixed (Color32* p = pixels) id = Rlgl.LoadTexture(p, t.Width, t.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        int filter = t.FilterMode == FilterMode.Point ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        int wrap = t.WrapMode == TextureWrapMode.Repeat ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        textures[t] = i = _textures.Count;
        _textures.Add(id);
        return i;
    }

    /// <summary>One sub-mesh as a Raylib mesh; past 16-bit indices its triangles are spelled out vertex by vertex.</summary>
    private static Raylib_cs.Mesh Upload(Pitvane.Engine.Mesh source, int subMesh)
    {
        var positions = source.Vertices;
        var normals = source.Normals;
        var uv = source.Uv;
        var colors = source.Colors32;
        var triangles = source.GetTriangles(subMesh);
        bool indexed = positions.Length <= ushort.MaxValue;
        int count = indexed ? positions.Length : triangles.Length;
        var mesh = new Raylib_cs.Mesh(count, triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        if (colors.Length == positions.Length) mesh.AllocColors();
        var v = mesh.VerticesAs<Vector3>();
        var n = mesh.NormalsAs<Vector3>();
        var t = mesh.TexCoordsAs<Vector2>();
        var c = colors.Length == positions.Length ? mesh.ColorsAs<Color32>() : default;
        for (int i = 0; i < count; i++)
        {
            int k = indexed ? i : triangles[i];
            v[i] = positions[k];
            if (normals.Length == positions.Length) n[i] = normals[k];
            if (uv.Length == positions.Length) t[i] = uv[k];
            if (!c.IsEmpty) c[i] = colors[k];
        }
        if (indexed)
        {
            mesh.AllocIndices();
            var indices = mesh.IndicesAs<ushort>();
            for (int i = 0; i < triangles.Length; i++) indices[i] = (ushort)triangles[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>One whole frame, presented.</summary>
    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        foreach (var pass in _passes) Draw3D(pass, w, h);
        Draw2D(w, h);
        RawShot.SaveIfAsked(ref _savePath);
        Raylib.EndDrawing();
    }

    private string? _savePath;

    /// <summary>Writes the next frame drawn to a PNG at <paramref name="path"/>.</summary>
    public void SaveNextFrame(string path) => _savePath = path;

    private void Draw3D(in Pass pass, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        var r = pass.Viewport;
        Rlgl.Viewport((int)MathF.Round(r.x), (int)MathF.Round(r.y), Math.Max(1, (int)MathF.Round(r.width)), Math.Max(1, (int)MathF.Round(r.height)));
        if (pass.Flags == CameraClearFlags.Depth) Rlgl.ClearScreenBuffers(); // the race's passes clear to a colour
        else if (pass.Flags != CameraClearFlags.Nothing)
        {
            Rlgl.ClearColor(pass.Clear.r, pass.Clear.g, pass.Clear.b, pass.Clear.a);
            Rlgl.ClearScreenBuffers();
        }
        var savedView = Rlgl.GetMatrixModelview();
        var savedProjection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixModelView(pass.View);
        Rlgl.SetMatrixProjection(pass.Projection);
        Rlgl.EnableDepthTest();

        var eye = pass.Eye;
        var bend = _bend;
        var ambient = _ambient;
        int lights = _lightCount;
        for (int p = 0; p < _programs.Length; p++)
        {
            var s = _programs[p];
            Raylib.SetShaderValue(s, _locations[p, 0], &eye, ShaderUniformDataType.Vec3);
            if (_locations[p, 1] >= 0) Raylib.SetShaderValue(s, _locations[p, 1], &bend, ShaderUniformDataType.Vec4);
            if ((p & 1) == 0) continue;
            Raylib.SetShaderValue(s, _locations[p, 2], &ambient, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, _locations[p, 3], &lights, ShaderUniformDataType.Int);
            fixed (Vector4* v = _lightVectors) Raylib.SetShaderValueV(s, _locations[p, 4], v, ShaderUniformDataType.Vec4, lights);
            fixed (Vector4* c = _lightColors) Raylib.SetShaderValueV(s, _locations[p, 5], c, ShaderUniformDataType.Vec4, lights);
        }

        int look = -1;
        for (int k = pass.First; k < pass.First + pass.Count; k++)
        {
            var d = _draws[k];
            var l = _looks[d.Material];
            if (look < 0 || !SameLook(_looks[look], l)) Apply(l);
            look = d.Material;
            Raylib.DrawMesh(_meshes[d.Mesh], _materials[d.Material], d.Transform);
        }

        Rlgl.SetCullFace(1);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixModelView(savedView);
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.Viewport(0, 0, w, h);
    }

    private static bool SameLook(in Look a, in Look b) => a.Blend == b.Blend && a.DepthWrite == b.DepthWrite && a.Cull == b.Cull;

    private static void Apply(in Look l)
    {
        switch (l.Blend)
        {
            case Pitvane.Engine.BlendMode.Opaque: Rlgl.DisableColorBlend(); break;
            case Pitvane.Engine.BlendMode.Alpha: Rlgl.EnableColorBlend(); Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha); break;
            default: Rlgl.EnableColorBlend(); Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive); break;
        }
        if (l.DepthWrite) Rlgl.EnableDepthMask();
        else Rlgl.DisableDepthMask();
        switch (l.Cull)
        {
            case CullMode.Back: Rlgl.EnableBackfaceCulling(); Rlgl.SetCullFace(0); break; // our front faces wind clockwise once z is flipped
            case CullMode.Front: Rlgl.EnableBackfaceCulling(); Rlgl.SetCullFace(1); break;
            default: Rlgl.DisableBackfaceCulling(); break;
        }
    }

    /// <summary>Every HUD quad and glyph through Raylib's quad batch, one texture switch per engine command.</summary>
    private void Draw2D(int w, int h)
    {
        bool scissor = false;
        // Flipping y turns the quads' winding over.
        Rlgl.DisableBackfaceCulling();
        foreach (var q in _quads)
        {
            if (q.Clipped)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableScissorTest();
                Rlgl.Scissor((int)q.Clip.x, (int)q.Clip.y, (int)q.Clip.width, (int)q.Clip.height);
                scissor = true;
            }
            else if (scissor)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableScissorTest();
                scissor = false;
            }
            Rlgl.SetTexture(q.Texture >= 0 ? _textures[q.Texture] : Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Quads);
            for (int i = q.First * 4; i < (q.First + q.Count) * 4; i++)
            {
                ref var v = ref _vertices[i];
                Rlgl.Color4ub(v.Color.r, v.Color.g, v.Color.b, v.Color.a);
                Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                // Our screen's origin is bottom-left; Raylib's 2D is top-left.
                Rlgl.Vertex2f(v.Position.X, h - v.Position.Y);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        if (scissor) Rlgl.DisableScissorTest();
    }

    public void Dispose()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
        foreach (var p in _programs) Raylib.UnloadShader(p);
        foreach (var m in _materials) Raylib.MemFree(m.Maps);
        foreach (var t in _textures) Rlgl.UnloadTexture(t);
    }
}
