using Pitvane.Engine;

namespace Mireth.Tolvane.Extensions;

/// <summary>Image helpers: full rectangle, alpha by pixel format, average colour, blending one texture over another, box blur.</summary>
public static class Texture2DExtensions
{
    public static Rect GetFullRect(this Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Rect(0, 0, texture.Width, texture.Height);
    }

    /// <summary>Whether the texture's pixel format has an alpha channel; formats outside the known table are an error.</summary>
    public static bool UsesAlphaChannel(this Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var format = texture.Format;
        switch (format)
        {
            case TextureFormat.Alpha8:
            case TextureFormat.ARGB4444:
            case TextureFormat.RGBA32:
            case TextureFormat.ARGB32:
            case TextureFormat.DXT5:
            case TextureFormat.RGBA4444:
            case TextureFormat.RGBAHalf:
            case TextureFormat.RGBAFloat:
            case TextureFormat.PVRTC_RGBA2:
            case TextureFormat.PVRTC_RGBA4:
            case TextureFormat.ETC2_RGBA1:
            case TextureFormat.ETC2_RGBA8:
            case TextureFormat.ASTC_RGBA_4x4:
            case TextureFormat.ASTC_RGBA_5x5:
            case TextureFormat.ASTC_RGBA_6x6:
            case TextureFormat.ASTC_RGBA_8x8:
            case TextureFormat.ASTC_RGBA_10x10:
            case TextureFormat.ASTC_RGBA_12x12:
                return true;
            case TextureFormat.RGB24:
            case TextureFormat.RGB565:
            case TextureFormat.R16:
            case TextureFormat.DXT1:
            case TextureFormat.BGRA32:
            case TextureFormat.RHalf:
            case TextureFormat.RGHalf:
            case TextureFormat.RFloat:
            case TextureFormat.RGFloat:
            case TextureFormat.YUY2:
            case TextureFormat.PVRTC_RGB2:
            case TextureFormat.PVRTC_RGB4:
            case TextureFormat.ETC_RGB4:
            case TextureFormat.EAC_R:
            case TextureFormat.EAC_R_SIGNED:
            case TextureFormat.EAC_RG:
            case TextureFormat.EAC_RG_SIGNED:
            case TextureFormat.ETC2_RGB:
            case TextureFormat.ASTC_RGB_4x4:
            case TextureFormat.ASTC_RGB_5x5:
            case TextureFormat.ASTC_RGB_6x6:
            case TextureFormat.ASTC_RGB_8x8:
            case TextureFormat.ASTC_RGB_10x10:
            case TextureFormat.ASTC_RGB_12x12:
                return false;
            default:
                throw new ArgumentOutOfRangeException(nameof(format), format,
                    string.Format(System.Globalization.CultureInfo.InvariantCulture, "UsesAlphaChannel has encountered an unsupported TextureFormat of '{0}'.", format));
        }
    }

    /// <summary>Average of every hundredth pixel.</summary>
    public static Color GetAverageColor(this Texture2D texture) => GetAverageColor(texture, 100);

    public static Color GetAverageColor(this Texture2D texture, int quality)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return texture.GetPixels().GetAverageColor(quality);
    }

    /// <summary>
    /// A new texture of <paramref name="top"/> blended over <paramref name="bottom"/>. Textures of different sizes
    /// cannot be blended: that is logged and answered with a 1x1 red texture.
    /// </summary>
    public static Texture2D CombineTextures(this Texture2D bottom, Texture2D top)
    {
        ArgumentNullException.ThrowIfNull(bottom);
        ArgumentNullException.ThrowIfNull(top);
        if (bottom.Width != top.Width || bottom.Height != top.Height)
        {
            Log.Error("Textures must be the same size to be blended");
            var red = new Texture2D(1, 1, TextureFormat.ARGB32, false);
            red.SetPixel(0, 0, Color.red);
            red.Apply();
            return red;
        }
        var result = new Texture2D(bottom.Width, bottom.Height, TextureFormat.ARGB32, false);
        var below = bottom.GetPixels();
        var above = top.GetPixels();
        var blended = new Color[below.Length];
        for (int i = 0; i < blended.Length; i++) blended[i] = AlphaBlend(above[i], below[i]);
        result.SetPixels(blended);
        result.Apply();
        return result;
    }

    /// <summary>
    /// <paramref name="top"/> over <paramref name="bottom"/> (straight alpha): alpha = top.a + bottom.a × (1 − top.a),
    /// each colour channel the premultiplied sum divided by that alpha. Alphas are taken within 0..1, so the result
    /// never leaves 0..1; two transparent colours give transparent black.
    /// </summary>
    public static Color AlphaBlend(Color top, Color bottom)
    {
        float at = Mathf.Clamp01(top.a), ab = Mathf.Clamp01(bottom.a);
        float a = at + ab * (1f - at);
        if (a <= 0f) return Color.clear;
        return new Color(
            BlendSubpixel(top.r, bottom.r, at, ab) / a,
            BlendSubpixel(top.g, bottom.g, at, ab) / a,
            BlendSubpixel(top.b, bottom.b, at, ab) / a,
            a);
    }

    /// <summary>One channel of top over bottom, premultiplied: top × alphaTop + bottom × alphaBottom × (1 − alphaTop).</summary>
    public static float BlendSubpixel(float top, float bottom, float alphaTop, float alphaBottom) =>
        top * alphaTop + bottom * alphaBottom * (1f - alphaTop);

    /// <summary>
    /// A new texture blurred <paramref name="iterations"/> times with a box of half of <paramref name="radius"/>
    /// (2 × (radius / 2) − 1 samples each way). A radius below 2 would average nothing and is refused.
    /// </summary>
    public static Texture2D BlurImage(this Texture2D input, int radius, int iterations, bool mipmap)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentOutOfRangeException.ThrowIfLessThan(radius, 2);
        var pixels = input.GetPixels();
        int width = input.Width, height = input.Height;
        int half = (int)(radius * 0.5f);
        for (int i = 0; i < iterations; i++)
            pixels = VerticalBlur(HorizontalBlur(pixels, width, height, half), width, height, half);
        var result = new Texture2D(width, height, input.Format, mipmap);
        result.SetPixels(pixels);
        result.Apply();
        return result;
    }

    /// <summary>
    /// Averages red, green and blue over the flat indexes y × width + x + j, j from 1 − radius to radius − 1,
    /// skipping indexes outside the array (near a row's ends the window reaches into the neighbouring row). Alpha is kept.
    /// </summary>
    public static Color[] HorizontalBlur(Color[] pixels, int width, int height, int radius) =>
        Blur(pixels, width, height, radius, step: 1);

    /// <summary>The same window along the column (indexes y × width + x + width × i), cut at the top and bottom edges.</summary>
    public static Color[] VerticalBlur(Color[] pixels, int width, int height, int radius) =>
        Blur(pixels, width, height, radius, step: width);

    private static Color[] Blur(Color[] pixels, int width, int height, int radius, int step)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        var result = new Color[pixels.Length];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int centre = y * width + x;
                if ((uint)centre >= (uint)pixels.Length) continue;
                float r = 0f, g = 0f, b = 0f;
                int n = 0;
                for (int j = 1 - radius; j <= radius - 1; j++)
                {
                    int index = centre + j * step;
                    if ((uint)index >= (uint)pixels.Length) continue;
                    var p = pixels[index];
                    r += p.r;
                    g += p.g;
                    b += p.b;
                    n++;
                }
                var keep = pixels[centre];
                result[centre] = n == 0 ? keep : new Color(r / n, g / n, b / n, keep.a);
            }
        }
        return result;
    }
}
