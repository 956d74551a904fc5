/*
 * Draws one camera pass into the frame or a render texture: viewport, clear, lights, meshes,
 * particles, flares, then the state 2D drawing expects. Mesh draws run between BeginMeshPhase and
 * EndMeshPhase, while fields record the bound program, material and pipeline so that DrawMeshes
 * changes only what differs. Lights must be collected before that phase, because a lit program
 * receives them on its first use in the pass. The light and instance arrays are shared scratch
 * space, so passes have to run one after another.
 */
using System.Numerics;
using Raylib_cs;

namespace Pitvane.Engine.Desktop;

public sealed partial class RaylibRenderer
{
    private const int MaxLights = 4;
    /// <summary>
    /// The w component tells the kinds apart: 0 marks a direction, 1 a position. Entries from
    /// _lightCount on may be left over from an earlier pass.
    /// </summary>
    private readonly Vector4[] _lightVectors = new Vector4[MaxLights];
    private readonly Vector4[] _lightColors = new Vector4[MaxLights];
    private int _lightCount;

    private void DrawPass(GraphicsState g, CameraPass pass, int screenW, int screenH)
    {
        // The full size of the surface being drawn to, which Clear compares with the pass's
        // rectangle.
        int tw = screenW, th = screenH;
        bool toTexture = pass.Target is not null;
        if (toTexture)
        {
            var target = GpuRenderTarget.Resolve(pass.Target!);
            Raylib.BeginTextureMode(target.Target);
            tw = target.Width;
            th = target.Height;
        }
        var r = pass.PixelRect;
        int x = (int)MathF.Round(r.x), y = (int)MathF.Round(r.y);
        // A size never falls below one pixel: a width of 0.4 rounds to 0 and becomes 1.
        int w = Math.Max(1, (int)MathF.Round(r.width)), h = Math.Max(1, (int)MathF.Round(r.height));
        Rlgl.Viewport(x, y, w, h);
        Clear(pass, x, y, w, h, tw, th);

        var view = GlSpace.View(pass.WorldToCamera);
        var projection = GlSpace.Projection(pass.Projection);
        CollectLights(g);
        Rlgl.EnableDepthTest();
        var draws = pass.Draws;
        BeginMeshPhase();
        // DrawMeshes returns how many draws it consumed, at least 1, so the loop moves on and a
        // merged run is not drawn again.
        for (int i = 0; i < draws.Count;) i += DrawMeshes(g, draws, i, view, projection, pass.Position);
        EndMeshPhase();
        // Particles and flares blend over the picture, so they come after the meshes. Particles
        // are still depth tested against them; flares switch the test off.
        if (pass.Particles.Count > 0) DrawParticles(pass, view, projection, g.BendVector);
        if (pass.Flares.Count > 0) DrawFlares(pass, view, projection, g.BendVector);

        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        // The last mesh pipeline may have turned depth writes off. GL's depth clear obeys this
        // mask, so leaving it off would keep the next pass from clearing depth.
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        if (toTexture)
        {
            Raylib.EndTextureMode();
            // Ending a render texture binds the window: a letterboxed frame goes on in its own framebuffer.
            _letterbox.Resume();
        }
    }

    private static void Clear(CameraPass pass, int x, int y, int w, int h, int tw, int th)
    {
        if (pass.ClearFlags == CameraClearFlags.Nothing) return;
        // GL clears ignore the viewport and obey only the scissor. On a 1280x720 target, a pass of
        // 640x720 at 0,0 has w < tw and needs the scissor, or it would wipe the other half too.
        bool partial = x > 0 || y > 0 || w < tw || h < th;
        if (partial)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
        }
        if (pass.ClearFlags == CameraClearFlags.Depth)
        {
            // Clearing with colour writes masked clears only depth.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            Color32 c = pass.ClearColor;
            Rlgl.ClearColor(c.r, c.g, c.b, c.a);
            Rlgl.ClearScreenBuffers();
        }
        if (partial) Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Fills the light arrays in two rounds, directional lights first and the others second, each
    /// in list order until MaxLights is reached. With three point lights listed before two
    /// directional ones, slots 0 and 1 get the directional lights, slots 2 and 3 the first two
    /// point lights, and the third is left out.
    /// </summary>
    private void CollectLights(GraphicsState g)
    {
        _lightCount = 0;
        var lights = g.Lights;
        // Directional lights first: they matter everywhere.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < lights.Count && _lightCount < MaxLights; i++)
            {
                var l = lights[i];
                if (!l.IsActiveAndEnabled || (l.Type == LightType.Directional) != (pass == 0)) continue;
                var t = l.Transform;
                var c = l.Color;
                float k = l.Intensity;
                if (l.Type == LightType.Directional)
                {
                    var d = t.Forward;
                    _lightVectors[_lightCount] = new Vector4(d, 0f);
                    // Intensity is multiplied into the colour, and w carries the range, which is 0
                    // here because a directional light has none.
                    _lightColors[_lightCount] = new Vector4(c.r * k, c.g * k, c.b * k, 0f);
                }
                else
                {
                    _lightVectors[_lightCount] = new Vector4(t.Position, 1f);
                    _lightColors[_lightCount] = new Vector4(c.r * k, c.g * k, c.b * k, l.Range);
                }
                _lightCount++;
            }
        }
    }

    // State of the mesh phase of a pass: what is bound now, so consecutive draws only change what differs.
    private ShaderProgram? _boundProgram;
    private Material? _boundMaterial;
    /// <summary>
    /// The definition whose blend, depth write and cull settings are in force; null means unknown,
    /// which forces ApplyPipeline.
    /// </summary>
    private ShaderDefinition? _boundPipeline;
    /// <summary>
    /// Number of texture units in use, counted from unit 0.
    /// </summary>
    private int _boundSlots;
    private int _passStamp;

    /// <summary>
    /// Particles, flares and 2D drawing change GL state without updating these fields, so each pass
    /// starts by forgetting them. The new stamp makes every program take the pass's shared values
    /// again.
    /// </summary>
    private void BeginMeshPhase()
    {
        _passStamp++;
        _boundProgram = null;
        _boundMaterial = null;
        _boundPipeline = null;
        _boundSlots = 0;
    }

    /// <summary>
    /// Unbinds the textures as well, so a render texture sampled in this pass is not still bound
    /// when a later pass draws into it.
    /// </summary>
    private void EndMeshPhase()
    {
        UnbindSlots(_boundSlots);
        _boundSlots = 0;
        Rlgl.DisableShader();
        _boundProgram = null;
        _boundMaterial = null;
    }

    /// <summary>
    /// Longer runs are split: 70 equal draws go out as 32, 32 and 6 over three DrawMeshes calls,
    /// and the later two find program and material already bound.
    /// </summary>
    private const int MaxInstances = 32;
    private readonly Matrix4x4[] _instanceMatrices = new Matrix4x4[MaxInstances];
    private readonly Matrix4x4[] _instanceNormals = new Matrix4x4[MaxInstances];

    /// <summary>Draws draws[first] and the following draws of the same mesh and material in one go; returns how many.</summary>
    private unsafe int DrawMeshes(GraphicsState g, IReadOnlyList<MeshDraw> draws, int first, in Matrix4x4 view, in Matrix4x4 projection, Vector3 cameraPosition)
    {
        var draw = draws[first];
        var material = draw.Material;
        var def = material.Shader.Definition;
        var program = _shaders!.For(material, g.Globals);
        var mesh = GpuMesh.Resolve(draw.Mesh);
        // Two different definitions with equal settings need no GL calls, so the settings are
        // compared when the references differ.
        if (!ReferenceEquals(def, _boundPipeline) && (_boundPipeline is null || !SamePipeline(def, _boundPipeline)))
            ApplyPipeline(def);
        _boundPipeline = def;

        if (!ReferenceEquals(program, _boundProgram))
        {
            Rlgl.EnableShader(program.Id);
            _boundProgram = program;
            // Uniform values belong to a program, so even the same material must be uploaded again
            // after a switch.
            _boundMaterial = null;
            // A GL program keeps its uniforms while another is in use: with programs A, B, A in
            // one pass, the second A skips this block. Values that differ between draws therefore
            // must not be set here.
            if (program.PassStamp != _passStamp)
            {
                // Values shared by every draw of the pass go up once per program.
                program.PassStamp = _passStamp;
                ShaderProgram.SetMatrix(program.View, view);
                ShaderProgram.SetMatrix(program.Projection, projection);
                ShaderProgram.SetVector3(program.CameraPosition, cameraPosition);
                if (program.Lit)
                {
                    var a = g.AmbientLight;
                    ShaderProgram.SetVector(program.Ambient, new Vector4(a.r, a.g, a.b, a.a));
                    ShaderProgram.SetInt(program.LightCount, _lightCount);
                    fixed (Vector4* v = _lightVectors) ShaderProgram.SetVectors(program.LightVector, v, _lightCount);
                    fixed (Vector4* c = _lightColors) ShaderProgram.SetVectors(program.LightColor, c, _lightCount);
                }
            }
        }
        if (!ReferenceEquals(material, _boundMaterial))
        {
            // The next material may use fewer units: after one with three textures, a material
            // with one would leave units 1 and 2 bound.
            UnbindSlots(_boundSlots);
            _boundSlots = BindMaterial(g, program, material, firstSlot: 0);
            _boundMaterial = material;
        }

        if (program.Instanced)
        {
            int n = 0;
            while (n < MaxInstances && first + n < draws.Count)
            {
                var next = draws[first + n];
                // Only neighbours merge, which keeps the draw order: A, A, B, A becomes runs of 2,
                // 1 and 1.
                if (n > 0 && (!ReferenceEquals(next.Material, material) || !ReferenceEquals(next.Mesh, draw.Mesh) || next.SubMesh != draw.SubMesh)) break;
                // A matrix that cannot be inverted, such as one with a zero scale on an axis, gets
                // identity for its normals.
                var world = next.LocalToWorld;
                _instanceMatrices[n] = GlSpace.ForGl(world);
                // Normals take the inverse transpose; for column-vector GLSL that is our row-vector inverse as it stands.
                _instanceNormals[n] = Matrix4x4.Invert(world, out var inverse) ? inverse : Matrix4x4.Identity;
                n++;
            }
            fixed (Matrix4x4* m = _instanceMatrices) ShaderProgram.SetMatrices(program.Models, m, n);
            fixed (Matrix4x4* m = _instanceNormals) ShaderProgram.SetMatrices(program.Normals, m, n);
            mesh.Draw(draw.SubMesh, n);
            return n;
        }

        // Registered shaders get one draw per renderer with the classic matrices.
        var model = draw.LocalToWorld;
        ShaderProgram.SetMatrix(program.Model, model);
        // Row-vector order: model first, projection last. A negative location means the program
        // lacks the uniform, so the multiplications are spared.
        if (program.Mvp >= 0) ShaderProgram.SetMatrix(program.Mvp, model * view * projection);
        // Normals take the inverse transpose; for column-vector GLSL that is our row-vector inverse as it stands.
        if (program.Normal >= 0)
            ShaderProgram.SetMatrixRaw(program.Normal, Matrix4x4.Invert(model, out var inverse) ? inverse : Matrix4x4.Identity);
        mesh.Draw(draw.SubMesh);
        return 1;
    }

    /// <summary>
    /// Compares exactly the settings ApplyPipeline reads. One added there must be added here, or a
    /// change in it would be skipped.
    /// </summary>
    private static bool SamePipeline(ShaderDefinition a, ShaderDefinition b) =>
        a.Blend == b.Blend && a.DepthWrite == b.DepthWrite && a.Cull == b.Cull;

    private static readonly int CubeId = Shader.PropertyToID("_Cube"), CubeOnId = Shader.PropertyToID("_CubeOn");

    /// <summary>Uploads a material's properties (globals first, the material's own over them); returns texture units used.</summary>
    private static int BindMaterial(GraphicsState g, ShaderProgram program, Material material, int firstSlot)
    {
        // Programs that reflect a "_Cube" map fall back to their own sky on materials without one.
        int cubeOn = program.LocationOf(CubeOnId);
        // Written for both cases, since the program would otherwise keep the 1 set by an earlier
        // material.
        if (cubeOn >= 0) ShaderProgram.SetFloat(cubeOn, material.GetTexture(CubeId) is { } cube && cube.IsAlive() ? 1f : 0f);
        ShaderProgram.SetVector(program.MainTexSt, material.GetTextureTransform(Material.MainTexId));
        int slot = firstSlot;
        // The main texture takes the first unit only if the program samples it. With it and two
        // more textures from slot 0, units 0 to 2 are used and 3 is returned.
        if (program.MainTex >= 0)
        {
            BindTexture(slot, material.MainTexture);
            ShaderProgram.SetInt(program.MainTex, slot);
            slot++;
        }
        return BindMaterialTextures(g, program, material, slot);
    }

    /// <summary>Global values, then the material's own over them, and its colour.</summary>
    private static void UploadValues(GraphicsState g, ShaderProgram program, Material material)
    {
        // An earlier material may have overridden a global in this same program, so globals go up
        // again with each material, except those it overrides itself.
        foreach (var kv in g.Globals.VectorTable)
            if (!material.VectorProperties.ContainsKey(kv.Key)) ShaderProgram.SetVector(program.LocationOf(kv.Key), kv.Value);
        foreach (var kv in g.Globals.FloatTable)
            if (!material.FloatProperties.ContainsKey(kv.Key)) ShaderProgram.SetFloat(program.LocationOf(kv.Key), kv.Value);
        foreach (var kv in material.VectorProperties) ShaderProgram.SetVector(program.LocationOf(kv.Key), kv.Value);
        foreach (var kv in material.FloatProperties) ShaderProgram.SetFloat(program.LocationOf(kv.Key), kv.Value);
        var c = material.Color;
        ShaderProgram.SetVector(program.Color, new Vector4(c.r, c.g, c.b, c.a));
    }

    private static readonly Dictionary<int, int> TransformIds = new();

    /// <summary>Id of "<name>_ST", the scale and offset uniform of a texture property.</summary>
    private static int TransformId(int textureId)
    {
        // Cached because this runs for each extra texture bound, and building the name, such as
        // "_Cube_ST" from "_Cube", allocates a string.
        if (!TransformIds.TryGetValue(textureId, out var id))
            TransformIds[textureId] = id = Shader.PropertyToID(Shader.PropertyName(textureId) + "_ST");
        return id;
    }

    private static void BindTexture(int slot, Texture? texture)
    {
        // The unit is selected before TextureId runs, so a texture made on first use is handled on
        // this unit and EnableTexture then sets the final binding.
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(TextureId(texture));
    }

    private static void UnbindSlots(int slots)
    {
        for (int i = slots - 1; i >= 0; i--)
        {
            Rlgl.ActiveTextureSlot(i);
            Rlgl.DisableTexture();
        }
        // Runs even when no slots were in use, so unit 0 is the active one afterwards.
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>The GL texture to sample for an engine texture (white when none).</summary>
    internal static uint TextureId(Texture? texture) => texture switch
    {
        Texture2D t when t.IsAlive() => GpuTexture.Resolve(t),
        RenderTexture rt when rt.IsAlive() => GpuRenderTarget.Resolve(rt).Target.Texture.Id,
        _ => Rlgl.GetTextureIdDefault(),
    };

    private static void ApplyPipeline(ShaderDefinition def)
    {
        // Only blending, depth writes and culling are set here; the depth test stays on for the
        // whole mesh phase.
        switch (def.Blend)
        {
            case Engine.BlendMode.Opaque:
                Rlgl.DisableColorBlend();
                break;
            case Engine.BlendMode.Alpha:
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
                break;
            case Engine.BlendMode.Additive:
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive);
                break;
        }
        if (def.DepthWrite) Rlgl.EnableDepthMask();
        else Rlgl.DisableDepthMask();
        switch (def.Cull)
        {
            // The sides are swapped on purpose: the engine's back faces are culled as GL's front
            // faces, and the other way round.
            case CullMode.Back:
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(GlSpace.CullGlFront);
                break;
            case CullMode.Front:
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(GlSpace.CullGlBack);
                break;
            default:
                Rlgl.DisableBackfaceCulling();
                break;
        }
    }
}
