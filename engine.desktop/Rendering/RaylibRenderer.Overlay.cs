using Raylib_cs;

namespace Pitvane.Engine.Desktop;

public sealed partial class RaylibRenderer
{
    private const int QuadsPerRun = 1024;
    private const int DiffuseMapLocation = 15;

    /// <summary>The 2D draw list over everything: screen pixels, origin bottom-left, alpha blended, scissor clipped.</summary>
    private unsafe void DrawOverlay(GraphicsState g, int w, int h)
    {
        var list = g.DrawList;
        var commands = list.Commands;
        if (commands.Length == 0) return;
        var vertices = list.Vertices;

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, w, 0, h, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);

        bool scissor = false;
        Rect scissorRect = default;
        for (int c = 0; c < commands.Length; c++)
        {
            ref readonly var cmd = ref commands[c];
            if (cmd.Clipped != scissor || (scissor && cmd.Clip != scissorRect))
            {
                Rlgl.DrawRenderBatchActive();
                if (cmd.Clipped)
                {
                    var r = cmd.Clip;
                    int x0 = (int)MathF.Floor(r.xMin), y0 = (int)MathF.Floor(r.yMin);
                    int x1 = (int)MathF.Ceiling(r.xMax), y1 = (int)MathF.Ceiling(r.yMax);
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
                }
                else Rlgl.DisableScissorTest();
                scissor = cmd.Clipped;
                scissorRect = cmd.Clip;
            }

            ShaderProgram? custom = null;
            int extraSlots = 0;
            if (cmd.Material is { } material && material.IsAlive())
            {
                custom = _shaders!.Overlay(material.Shader.Definition);
                if (custom is not null)
                {
                    Rlgl.DrawRenderBatchActive();
                    var shader = custom.Shader;
                    if (custom.MainTex >= 0) shader.Locs[DiffuseMapLocation] = custom.MainTex;
                    Raylib.BeginShaderMode(shader);
                    Rlgl.EnableShader(custom.Id);
                    // Unit 0 is the quad's texture; the material's other textures go after it.
                    extraSlots = BindOverlayMaterial(g, custom, material);
                }
            }

            Rlgl.SetTexture(TextureId(cmd.Texture));
            int end = cmd.FirstQuad + cmd.QuadCount;
            for (int q = cmd.FirstQuad; q < end; q += QuadsPerRun)
            {
                int runEnd = Math.Min(end, q + QuadsPerRun);
                Rlgl.Begin(DrawMode.Quads);
                for (int i = q; i < runEnd; i++)
                {
                    int v = i * 4;
                    Vertex(vertices[v]);
                    Vertex(vertices[v + 1]);
                    Vertex(vertices[v + 2]);
                    Vertex(vertices[v + 3]);
                }
                Rlgl.End();
            }

            if (custom is not null)
            {
                Rlgl.DrawRenderBatchActive();
                Raylib.EndShaderMode();
                UnbindExtra(extraSlots);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        if (scissor) Rlgl.DisableScissorTest();
    }

    private static void Vertex(in Vertex2D v)
    {
        Rlgl.Color4ub(v.Color.r, v.Color.g, v.Color.b, v.Color.a);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    private static int BindOverlayMaterial(GraphicsState g, ShaderProgram program, Material material)
    {
        UploadValues(g, program, material);
        int slot = 1;
        foreach (var kv in material.TextureProperties)
        {
            if (kv.Key == Material.MainTexId) continue;
            int loc = program.LocationOf(kv.Key);
            if (loc < 0) continue;
            BindTexture(slot, kv.Value);
            ShaderProgram.SetInt(loc, slot);
            slot++;
        }
        Rlgl.ActiveTextureSlot(0);
        return slot - 1;
    }

    private static void UnbindExtra(int count)
    {
        for (int i = count; i >= 1; i--)
        {
            Rlgl.ActiveTextureSlot(i);
            Rlgl.DisableTexture();
        }
        Rlgl.ActiveTextureSlot(0);
    }
}
