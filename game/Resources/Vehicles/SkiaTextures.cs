/*
 * Creates RGBA bitmaps for painting and copies finished ones into textures, turning the rows over
 * on the way. ToTexture reads four bytes per pixel in RGBA order with no row padding, the layout
 * NewBitmap sets up, so pass it bitmaps made there.
 */
using Pitvane.Engine;
using SkiaSharp;

namespace Mireth.Project.Resources.Vehicles;

/// <summary>Skia bitmaps to textures: Skia's rows run top-down, a texture's row 0 is the bottom row.</summary>
internal static class SkiaTextures
{
    public static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));

    public static Texture2D ToTexture(SKBitmap bitmap, string name, TextureWrapMode wrap = TextureWrapMode.Clamp)
    {
        int w = bitmap.Width, h = bitmap.Height;
        var pixels = new Color32[w * h];
        var span = bitmap.GetPixelSpan();
        for (int y = 0; y < h; y++)
        {
            // With h = 320, texture row 0 reads from bitmap row 319.
            int src = (h - 1 - y) * w * 4, dst = y * w;
            for (int x = 0; x < w; x++, src += 4)
                pixels[dst + x] = new Color32(span[src], span[src + 1], span[src + 2], span[src + 3]);
        }
        var texture = new Texture2D(w, h) { Name = name, WrapMode = wrap };
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    public static SKColor Sk(Color32 c) => new(c.r, c.g, c.b, c.a);
}
