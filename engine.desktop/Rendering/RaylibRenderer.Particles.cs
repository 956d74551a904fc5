using System.Numerics;
using Raylib_cs;

namespace Pitvane.Engine.Desktop;

public sealed partial class RaylibRenderer
{
    private uint _particleTexture;

    /// <summary>
    /// Camera-facing quads through Raylib's batch, with the pass's matrices; a bending material moves each particle
    /// sideways as the bending shaders move the world around it, so smoke and sparks stay on the bent road.
    /// </summary>
    private void DrawParticles(CameraPass pass, in Matrix4x4 view, in Matrix4x4 projection, Vector4 bendVector)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableShader();
        Rlgl.SetMatrixProjection(GlSpace.ForGl(projection));
        Rlgl.SetMatrixModelView(GlSpace.ForGl(view));
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.EnableColorBlend();
        // Only camera passes carry particles.
        var camera = pass.Camera!.Transform;
        var right = camera.Right;
        var up = camera.Up;
        float eyeZ = camera.Position.Z;
        var systems = pass.Particles;
        for (int s = 0; s < systems.Count; s++)
        {
            var ps = systems[s];
            var material = ps.Material is { } m && m.IsAlive() ? m : null;
            var blend = material?.Shader.Definition.Blend ?? Engine.BlendMode.Additive;
            bool bends = material?.Shader.Definition.Bends ?? false;
            Rlgl.SetBlendMode(blend == Engine.BlendMode.Alpha ? Raylib_cs.BlendMode.Alpha : Raylib_cs.BlendMode.Additive);
            Rlgl.SetTexture(material?.MainTexture is { } tex ? TextureId(tex) : ParticleTexture());
            Color tint = material?.Color ?? Color.white;
            var t = ps.Transform;
            bool world = ps.WorldSpace;
            var particles = ps.Particles;
            Rlgl.Begin(DrawMode.Quads);
            for (int i = 0; i < particles.Length; i++)
            {
                if ((i & 1023) == 1023)
                {
                    // Keep each run inside the batch's limit.
                    Rlgl.End();
                    Rlgl.Begin(DrawMode.Quads);
                }
                ref readonly var p = ref particles[i];
                var c = world ? p.Position : t.TransformPoint(p.Position);
                if (bends) c += right * BendMath.Offset(c.Z, eyeZ, bendVector);
                var r = right * (p.Size * 0.5f);
                var u = up * (p.Size * 0.5f);
                Billboard(c, r, u, p.Color * tint);
            }
            Rlgl.End();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableDepthMask();
    }

    /// <summary>One camera-facing quad of the soft dot around <paramref name="c"/>, spanned by half-extents r and u.</summary>
    private static void Billboard(Vector3 c, Vector3 r, Vector3 u, Color32 col)
    {
        Rlgl.Color4ub(col.r, col.g, col.b, col.a);
        Corner(c - r - u, 0, 0);
        Corner(c - r + u, 0, 1);
        Corner(c + r + u, 1, 1);
        Corner(c + r - u, 1, 0);
    }

    /// <summary>
    /// Each flare as a camera-facing additive glow of the soft dot, sized by its distance so it keeps its size on
    /// screen, over the pass's picture (no depth test: a glare outshines what stands before the lamp's edge).
    /// </summary>
    private void DrawFlares(CameraPass pass, in Matrix4x4 view, in Matrix4x4 projection, Vector4 bendVector)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableShader();
        Rlgl.SetMatrixProjection(GlSpace.ForGl(projection));
        Rlgl.SetMatrixModelView(GlSpace.ForGl(view));
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive);
        Rlgl.SetTexture(ParticleTexture());
        var camera = pass.Camera!.Transform;
        var right = camera.Right;
        var up = camera.Up;
        var eye = camera.Position;
        // Half the picture's height at one unit of depth.
        float halfHeight = pass.Camera.Orthographic ? pass.Camera.OrthographicSize : MathF.Tan(pass.Camera.FieldOfView * MathF.PI / 360f);
        Rlgl.Begin(DrawMode.Quads);
        var flares = pass.Flares;
        for (int i = 0; i < flares.Count; i++)
        {
            var f = flares[i];
            var c = f.Transform.Position;
            if (f.Bends) c += right * BendMath.Offset(c.Z, eye.Z, bendVector);
            float depth = pass.Camera.Orthographic ? 1f : MathF.Max(Vector3.Dot(c - eye, camera.Forward), 0.01f);
            float half = f.Brightness * halfHeight * depth / 8f;
            var r = right * half;
            var u = up * half;
            Billboard(c, r, u, f.Color);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>A soft round dot, made once.</summary>
    private unsafe uint ParticleTexture()
    {
        if (_particleTexture != 0) return _particleTexture;
        const int size = 32;
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                float a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                pixels[y * size + x] = new Color32(255, 255, 255, (byte)(a * a * 255));
            }
        fixed (Color32* p = pixels) _particleTexture = Rlgl.LoadTexture(p, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
        GpuTexture.ApplySampling(_particleTexture, FilterMode.Bilinear, TextureWrapMode.Clamp);
        return _particleTexture;
    }

    private void ReleaseParticleTexture()
    {
        if (_particleTexture != 0) Rlgl.UnloadTexture(_particleTexture);
        _particleTexture = 0;
    }
}
