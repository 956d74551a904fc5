/*
 * Replays a fixed rendering load through Raylib so its cost can be set against the engine's. The
 * constructor does the preparation: it uploads meshes, compiles the programs, sorts the draws,
 * computes light values, fills the atlas and splits the text into lines, and it needs an open
 * Raylib window because it creates GPU resources. DrawFrame then runs Draw3D, Draw2D and an
 * optional screenshot between BeginDrawing and EndDrawing. Draw3D swaps in its own matrices and
 * render state and puts 2D state back before Draw2D runs. A program number, 0 to 3, ties together
 * the shaders, their uniform locations and the materials.
 */
using System.Numerics;
using Pitvane.Bench.Rendering;
using Raylib_cs;

namespace Pitvane.Bench.Raw;

/// <summary>
/// <see cref="RenderLoadScene"/> drawn with Raylib-cs and hand-written GLSL directly: the same three meshes (their
/// vertex data copied from the engine's mesh builder once, at setup), the same ten materials over four programs, the
/// same 200 draws ordered as the engine orders them (program, material, mesh, near to far), and the same 500 quads
/// and 2,000 glyphs from one atlas. Nothing of the engine is touched while a frame is drawn. Instanced, each run of
/// one mesh and one material goes out in one DrawMeshInstanced call, as the engine batches them.
/// </summary>
internal sealed unsafe class RawRenderTwin : IRawTwin, IDisposable
{
    private readonly Raylib_cs.Mesh[] _meshes;
    /// <summary>
    /// The index carries meaning: odd programs are lit, and 2 and above bend. The constructor,
    /// ProgramOf and Draw3D all rely on this numbering.
    /// </summary>
    private readonly Raylib_cs.Shader[] _programs = new Raylib_cs.Shader[4]; // unlit, lit, bend unlit, bend lit
    private readonly Material[] _materials = new Material[RenderLoadScene.MaterialCount];
    private readonly (int Mesh, int Material, Matrix4x4 Transform)[] _draws = new (int, int, Matrix4x4)[RenderLoadScene.MeshDraws];
    private readonly RawAtlas _atlas = new();
    private readonly Rectangle _textureA, _textureB;
    private readonly RawFont[] _fonts = new RawFont[3];
    private readonly int[] _lineLengths;
    private readonly Vector4[] _lightVectors = new Vector4[2], _lightColors = new Vector4[2];
    /// <summary>
    /// The first index is the program, the second the position in LocationNames, which Draw3D uses
    /// as literal numbers, so the two must change together. A uniform the program lacks is stored
    /// as -1.
    /// </summary>
    private readonly int[,] _locations = new int[4, 6]; // cameraPosition, bend, ambient, lightCount, lightVector, lightColor
    private static readonly string[] LocationNames = { "cameraPosition", "bend", "ambient", "lightCount", "lightVector", "lightColor" };
    /// <summary>
    /// Mirroring z twice cancels out, so Draw3D can put one flip at the end of the view and another
    /// at the start of the projection without changing their product.
    /// </summary>
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1, 1, -1);

    private readonly bool _instanced;
    /// <summary>
    /// Scratch space that DrawRuns refills for each run, sized for the extreme case of one run
    /// holding every draw.
    /// </summary>
    private readonly Matrix4x4[] _runTransforms = new Matrix4x4[RenderLoadScene.MeshDraws];

    public RawRenderTwin(bool instanced)
    {
        _instanced = instanced;
        var source = RenderLoadScene.BuildMeshes();
        _meshes = new Raylib_cs.Mesh[source.Length];
        for (int i = 0; i < source.Length; i++) _meshes[i] = Upload(source[i].Vertices, source[i].Normals, source[i].Uv, source[i].Triangles);

        for (int p = 0; p < 4; p++)
        {
            bool lit = (p & 1) == 1, bend = p >= 2;
            _programs[p] = Raylib.LoadShaderFromMemory(RawGlsl.Variant(RawGlsl.Vertex, bend, instanced), RawGlsl.Variant(lit ? RawGlsl.Lit : RawGlsl.Unlit, bend, instanced));
            // When compiling fails, Raylib hands back its default shader instead of an error, so
            // comparing ids is how a failure shows. Without this the twin would time the wrong
            // program.
            if (_programs[p].Id == Rlgl.GetShaderIdDefault()) throw new InvalidOperationException("A raw program did not compile.");
            // Raylib feeds per-instance matrices to the attribute the model-matrix slot names.
            if (instanced) _programs[p].Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_programs[p], "instanceTransform");
            for (int n = 0; n < LocationNames.Length; n++) _locations[p, n] = Raylib.GetShaderLocation(_programs[p], LocationNames[n]);
        }
        for (int m = 0; m < _materials.Length; m++)
        {
            _materials[m] = Raylib.LoadMaterialDefault();
            _materials[m].Shader = _programs[ProgramOf(m)];
            var c = RenderLoadScene.MaterialColor(m);
            _materials[m].Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));
        }

        var order = new int[RenderLoadScene.MeshDraws];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        var eye = RenderLoadScene.CameraPosition;
        // Sorting indices puts equal material and mesh pairs side by side, which DrawRuns depends
        // on. Material repeats every 10 draws and mesh every 3, so a pair recurs every 30, giving
        // 30 runs of 6 or 7 draws. Within a run distance decides: draw 30 at (0.8, 1.5, 10) is
        // about 22.5 from the eye and goes before draw 0 at (-15.2, 0, 4), about 22.9 away.
        Array.Sort(order, (a, b) =>
        {
            int c = ProgramOf(a % RenderLoadScene.MaterialCount).CompareTo(ProgramOf(b % RenderLoadScene.MaterialCount));
            if (c == 0) c = (a % RenderLoadScene.MaterialCount).CompareTo(b % RenderLoadScene.MaterialCount);
            if (c == 0) c = (a % 3).CompareTo(b % 3);
            if (c == 0) c = Vector3.Distance(eye, RenderLoadScene.MeshPosition(a)).CompareTo(Vector3.Distance(eye, RenderLoadScene.MeshPosition(b)));
            return c;
        });
        for (int k = 0; k < order.Length; k++)
        {
            int i = order[k];
            // With row vectors the left factor applies first, so the mesh turns about its own
            // origin and is then moved into place.
            var world = Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitY, RenderLoadScene.MeshYaw(i) * MathF.PI / 180))
                * Matrix4x4.CreateTranslation(RenderLoadScene.MeshPosition(i));
            // Raylib multiplies column vectors: a System.Numerics (row-vector) transform goes in transposed.
            _draws[k] = (i % 3, i % RenderLoadScene.MaterialCount, Matrix4x4.Transpose(world));
        }

        var e = RenderLoadScene.SunEuler * (MathF.PI / 180);
        // The right-hand quaternion applies first: pitch, then yaw. For angles of 45 and 30
        // degrees, +z becomes roughly (0.35, -0.71, 0.61). Roll is left out, which matches only
        // while SunEuler.Z is 0.
        var sun = Quaternion.CreateFromAxisAngle(Vector3.UnitY, e.Y) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, e.X);
        _lightVectors[0] = new Vector4(Vector3.Transform(Vector3.UnitZ, sun), 0);
        _lightColors[0] = new Vector4(1, 1, 1, 0);
        _lightVectors[1] = new Vector4(RenderLoadScene.LampPosition, 1);
        // The fourth component holds the lamp's range; the sun, whose vector has w = 0 instead of
        // 1, stores 0 there.
        _lightColors[1] = new Vector4(1, 1, 1, RenderLoadScene.LampRange);

        var a = Raylib.GenImageColor(64, 64, Rgba(RenderLoadScene.TextureA));
        var b = Raylib.GenImageColor(32, 32, Rgba(RenderLoadScene.TextureB));
        _textureA = _atlas.Place(a);
        _textureB = _atlas.Place(b);
        Raylib.UnloadImage(a);
        Raylib.UnloadImage(b);
        // Pixel sizes 14, 20 and 26 land in slots 0, 1 and 2; Draw2D recovers the slot as (size -
        // 14) / 6.
        for (int f = 0; f < 3; f++) _fonts[f] = _atlas.AddFont(Pitvane.Engine.Font.DefaultPath, RawFont.PixelHeight(14 + f * 6));
        _atlas.Upload();

        // Lines as the engine's load makes them: whole captions until the glyphs run out, then a cut one.
        int perLine = RawFont.GlyphCount(RenderLoadScene.Caption);
        var lengths = new List<int>();
        for (int glyphs = 0; glyphs < RenderLoadScene.Glyphs;)
        {
            int take = Math.Min(perLine, RenderLoadScene.Glyphs - glyphs);
            // A cut line takes as many characters as glyphs are still owed. Characters that draw
            // nothing would leave it short, so the loop counts the glyphs the cut text really
            // yields and goes round again if some remain.
            int length = take < perLine ? take : RenderLoadScene.Caption.Length;
            lengths.Add(length);
            glyphs += RawFont.GlyphCount(RenderLoadScene.Caption.AsSpan(0, length));
        }
        _lineLengths = lengths.ToArray();
    }

    /// <summary>
    /// RawShot clears this through the ref once the image is written, so one request saves one
    /// frame.
    /// </summary>
    private string? _savePath;

    /// <summary>Writes the next frame drawn to a PNG at <paramref name="path"/>.</summary>
    public void SaveNextFrame(string path) => _savePath = path;

    /// <summary>
    /// Counts objects, not calls: it is 200 in instanced mode too.
    /// </summary>
    public int MeshDrawsLastFrame { get; private set; }
    public int QuadsLastFrame { get; private set; }

    /// <summary>
    /// Material 7 picks Shaders[2], "Bend", which falls through to 3, the bending lit program.
    /// </summary>
    private static int ProgramOf(int material) => RenderLoadScene.Shaders[material % RenderLoadScene.Shaders.Length] switch
    {
        "Unlit" => 0,
        "Lit" => 1,
        "Bend/Unlit" => 2,
        _ => 3,
    };

    /// <summary>One whole frame, presented.</summary>
    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(48, 77, 120, 255));
        Draw3D();
        Draw2D();
        // This must come after Draw2D has flushed its batch and before EndDrawing swaps the
        // buffers, or the image would miss part of the frame.
        RawShot.SaveIfAsked(ref _savePath);
        Raylib.EndDrawing();
    }

    private void Draw3D()
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, RenderLoadScene.CameraPitch * MathF.PI / 180);
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(pitch) * Matrix4x4.CreateTranslation(RenderLoadScene.CameraPosition), out var worldToCamera);
        // Left-handed camera space to GL's: z is flipped between view and projection.
        var view = worldToCamera * FlipZ;
        var projection = FlipZ * Perspective(60, w / (float)h, 0.3f, RenderLoadScene.CameraFar);

        // Flushes anything queued so far, which would otherwise be drawn later with the 3D
        // matrices.
        Rlgl.DrawRenderBatchActive();
        var savedView = Rlgl.GetMatrixModelview();
        var savedProjection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0); // our front faces wind clockwise once z is flipped

        var camera = RenderLoadScene.CameraPosition;
        var ambient = new Vector3(0.35f, 0.36f, 0.4f);
        for (int p = 0; p < _programs.Length; p++)
        {
            var s = _programs[p];
            Raylib.SetShaderValue(s, _locations[p, 0], &camera, ShaderUniformDataType.Vec3);
            var bend = RenderLoadScene.Bend;
            // Programs 0 and 1 are built without bending, so the location may be -1 there.
            if (_locations[p, 1] >= 0) Raylib.SetShaderValue(s, _locations[p, 1], &bend, ShaderUniformDataType.Vec4);
            if ((p & 1) == 0) continue;
            int count = _lightVectors.Length;
            Raylib.SetShaderValue(s, _locations[p, 2], &ambient, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, _locations[p, 3], &count, ShaderUniformDataType.Int);
            fixed (Vector4* v = _lightVectors) Raylib.SetShaderValueV(s, _locations[p, 4], v, ShaderUniformDataType.Vec4, count);
            fixed (Vector4* c = _lightColors) Raylib.SetShaderValueV(s, _locations[p, 5], c, ShaderUniformDataType.Vec4, count);
        }
        if (_instanced) DrawRuns();
        else
        {
            for (int k = 0; k < _draws.Length; k++)
            {
                var d = _draws[k];
                Raylib.DrawMesh(_meshes[d.Mesh], _materials[d.Material], d.Transform);
            }
        }
        MeshDrawsLastFrame = _draws.Length;

        // Returns to what Raylib's 2D drawing expects: back faces culled, blending on and no depth
        // test, so that later quads cover earlier ones.
        Rlgl.SetCullFace(1);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixModelView(savedView);
        Rlgl.SetMatrixProjection(savedProjection);
    }

    private void DrawRuns()
    {
        for (int k = 0; k < _draws.Length;)
        {
            var first = _draws[k];
            int n = 0;
            // The first draw matches itself, so n is at least 1 and the outer loop advances. The
            // first run is material 1 with mesh 0: draws 21, 51, up to 171, so n is 6.
            while (k + n < _draws.Length && _draws[k + n].Mesh == first.Mesh && _draws[k + n].Material == first.Material)
            {
                _runTransforms[n] = _draws[k + n].Transform;
                n++;
            }
            fixed (Matrix4x4* m = _runTransforms) Raylib.DrawMeshInstanced(_meshes[first.Mesh], _materials[first.Material], m, n);
            k += n;
        }
    }

    private void Draw2D()
    {
        int h = Raylib.GetRenderHeight();
        var atlas = _atlas.Texture;
        int quads = 0;
        for (int i = 0; i < RenderLoadScene.UiQuads; i++)
        {
            // Quad 26 is at (50, 34), 46 by 30; in a window 720 high its top edge becomes 720 - 34
            // - 30 = 656.
            var r = RenderLoadScene.UiRect(i);
            var src = RenderLoadScene.UiTexture(i) switch { 0 => _textureA, 1 => _textureB, _ => _atlas.White };
            // Our rectangles have their origin bottom-left; Raylib's 2D is top-left.
            Raylib.DrawTexturePro(atlas, src, new Rectangle(r.x, h - r.y - r.height, r.width, r.height), Vector2.Zero, 0, Rgba(RenderLoadScene.UiColor(i)));
            quads++;
        }
        for (int t = 0; t < _lineLengths.Length; t++)
        {
            bool cut = _lineLengths[t] < RenderLoadScene.Caption.Length;
            var font = _fonts[(RenderLoadScene.TextSize(t, cut) - 14) / 6];
            var at = RenderLoadScene.TextPosition(t);
            quads += font.Draw(atlas, RenderLoadScene.Caption.AsSpan(0, _lineLengths[t]), new Vector2(at.X, h - at.Y), Raylib_cs.Color.White);
        }
        Rlgl.DrawRenderBatchActive();
        QuadsLastFrame = quads;
    }

    /// <summary>A GL-style perspective (z from -1 at near to 1 at far) for a camera looking down +z.</summary>
    private static Matrix4x4 Perspective(float fovDegrees, float aspect, float n, float f)
    {
        // Dividing by 360 halves the angle while converting to radians: 60 degrees gives 1 / tan
        // 30°, about 1.73.
        float ys = 1f / MathF.Tan(fovDegrees * MathF.PI / 360), xs = ys / aspect;
        // The 1 in the third row copies z into w. At z = n the numerator comes to -n, and -n / n =
        // -1; at z = f it comes to f, giving 1.
        return new Matrix4x4(xs, 0, 0, 0, 0, ys, 0, 0, 0, 0, (f + n) / (f - n), 1, 0, 0, -2f * f * n / (f - n), 0);
    }

    private static Raylib_cs.Mesh Upload(Vector3[] positions, Vector3[] normals, Vector2[] uv, int[] triangles)
    {
        var mesh = new Raylib_cs.Mesh(positions.Length, triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        positions.CopyTo(mesh.VerticesAs<Vector3>());
        // Normals and texture coordinates are optional: an array whose length differs from the
        // positions is skipped.
        if (normals.Length == positions.Length) normals.CopyTo(mesh.NormalsAs<Vector3>());
        if (uv.Length == positions.Length) uv.CopyTo(mesh.TexCoordsAs<Vector2>());
        var indices = mesh.IndicesAs<ushort>();
        // Indices are stored in 16 bits, so a mesh passed here must keep its vertex indices at or
        // below 65535.
        for (int i = 0; i < triangles.Length; i++) indices[i] = (ushort)triangles[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// Rounds to the nearest step and clamps out-of-range input: 0.5 gives 127.5, which rounds to
    /// 128.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);

    private static Raylib_cs.Color Rgba(Pitvane.Engine.Color32 c) => new(c.r, c.g, c.b, c.a);

    public void Dispose()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
        foreach (var p in _programs) Raylib.UnloadShader(p);
        // Frees just the map array of each material. UnloadMaterial would also unload the shader,
        // which several materials share and the loop above has already released.
        foreach (var m in _materials) Raylib.MemFree(m.Maps);
        _atlas.Dispose();
    }
}
