namespace Pitvane.Engine.Desktop;

public sealed partial class RaylibRenderer
{
    private OverlayRenderer? _overlay;

    /// <summary>GL draw calls the 2D draw list took last frame.</summary>
    internal int OverlayDrawCalls => _overlay?.LastDrawCalls ?? 0;

    /// <summary>The 2D draw list over everything: screen pixels, origin bottom-left, alpha blended, scissor clipped.</summary>
    private void DrawOverlay(GraphicsState g, int w, int h)
    {
        _overlay ??= new OverlayRenderer(_shaders!);
        _overlay.Draw(g, g.DrawList, w, h);
    }

    /// <summary>Uploads a material's values and binds its textures other than the main one from <paramref name="firstSlot"/> on; returns the next free unit.</summary>
    internal static int BindMaterialTextures(GraphicsState g, ShaderProgram program, Material material, int firstSlot)
    {
        UploadValues(g, program, material);
        int slot = firstSlot;
        foreach (var kv in material.TextureProperties)
        {
            if (kv.Key == Material.MainTexId) continue;
            int loc = program.LocationOf(kv.Key);
            if (loc < 0) continue;
            BindTexture(slot, kv.Value);
            ShaderProgram.SetInt(loc, slot);
            ShaderProgram.SetVector(program.LocationOf(TransformId(kv.Key)), material.GetTextureTransform(kv.Key));
            slot++;
        }
        Raylib_cs.Rlgl.ActiveTextureSlot(0);
        return slot;
    }
}
