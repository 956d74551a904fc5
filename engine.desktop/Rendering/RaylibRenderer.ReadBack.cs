using Raylib_cs;

namespace Pitvane.Engine.Desktop;

public sealed partial class RaylibRenderer
{
    /// <summary>
    /// Reads a rectangle of the window's drawn frame or of a render texture into a bottom-row-first image.
    /// Call it at the end of a frame, before the frame is presented.
    /// </summary>
    public unsafe void ReadPixels(RenderTexture? source, int x, int y, int width, int height,
        Color32[] destination, int destinationWidth, int destX, int destY)
    {
        ArgumentNullException.ThrowIfNull(destination);
        Rlgl.DrawRenderBatchActive();
        if (source is null)
        {
            // The app area: the window, or the letterbox's framebuffer bound while the frame is drawn. Top row first.
            int sw = _frameWidth, sh = _frameHeight;
            byte* top = Rlgl.ReadScreenPixels(sw, sh);
            if (top == null) throw new InvalidOperationException("The window's frame could not be read back.");
            try { Copy((Color32*)top, sw, sh, topFirst: true, x, y, width, height, destination, destinationWidth, destX, destY); }
            finally { Raylib.MemFree(top); }
            return;
        }
        if (source.gpuData is not GpuRenderTarget target)
        {
            // Nothing was ever drawn into it: it reads as cleared.
            return;
        }
        // GL textures keep their first row at the bottom, as we do.
        var data = (Color32*)Rlgl.ReadTexturePixels(target.Target.Texture.Id, target.Width, target.Height, PixelFormat.UncompressedR8G8B8A8);
        if (data == null) throw new InvalidOperationException($"Render texture '{source.Name}' could not be read back.");
        try
        {
            Copy(data, target.Width, target.Height, topFirst: false, x, y, width, height, destination, destinationWidth, destX, destY);
            if (!source.HasAlpha) ForceOpaque(destination, destinationWidth, destX, destY, width, height);
        }
        finally { Raylib.MemFree(data); }
    }

    private static unsafe void Copy(Color32* src, int sw, int sh, bool topFirst, int x, int y, int width, int height,
        Color32[] destination, int destinationWidth, int destX, int destY)
    {
        for (int row = 0; row < height; row++)
        {
            int sy = y + row;
            if ((uint)sy >= (uint)sh) continue;
            int srcRow = topFirst ? sh - 1 - sy : sy;
            int dy = destY + row;
            for (int col = 0; col < width; col++)
            {
                int sx = x + col;
                if ((uint)sx >= (uint)sw) continue;
                int di = dy * destinationWidth + destX + col;
                if ((uint)di >= (uint)destination.Length) continue;
                destination[di] = src[srcRow * sw + sx];
            }
        }
    }

    private static void ForceOpaque(Color32[] destination, int destinationWidth, int destX, int destY, int width, int height)
    {
        for (int row = 0; row < height; row++)
            for (int col = 0; col < width; col++)
            {
                int di = (destY + row) * destinationWidth + destX + col;
                if ((uint)di < (uint)destination.Length) destination[di].a = 255;
            }
    }
}
