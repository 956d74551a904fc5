/*
 * Softens a texture in place by blurring red, green and blue separately on the processor. Blur
 * copies each channel into its own byte array, and gaussBlur_4 turns the radius into three box
 * widths and runs one box blur for each. Every box blur is a horizontal pass followed by a
 * vertical one over its result. The passes keep a running sum, so the cost per pixel does not grow
 * with the radius. No state is kept between calls.
 */
using Pitvane.Engine;

namespace Mireth.Project.UI;

/// <summary>
/// An approximated Gaussian blur on the processor: three box blurs per colour channel, each a horizontal and a
/// vertical running-sum pass with the edge pixels repeated. Alpha is left as it is.
/// </summary>
public static class ImageBlur
{
    /// <summary>Blurs <paramref name="image"/> in place with <paramref name="radius"/> as the standard deviation and returns it.</summary>
    public static Texture2D Blur(Texture2D image, int radius, float fade)
    {
        ArgumentNullException.ThrowIfNull(image);
        var pixels = image.GetPixels32();
        int w = image.Width, h = image.Height;
        var r = new byte[pixels.Length];
        var g = new byte[pixels.Length];
        var b = new byte[pixels.Length];
        for (int i = 0; i < pixels.Length; i++)
        {
            r[i] = pixels[i].r;
            g[i] = pixels[i].g;
            b[i] = pixels[i].b;
        }
        gaussBlur_4(r, w, h, radius);
        gaussBlur_4(g, w, h, radius);
        gaussBlur_4(b, w, h, radius);
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i].r = Faded(r[i], fade);
            pixels[i].g = Faded(g[i], fade);
            pixels[i].b = Faded(b[i], fade);
        }
        // Only r, g and b of the fetched pixels were changed, so writing the array back keeps each
        // pixel's alpha.
        image.SetPixels32(pixels);
        image.Apply();
        return image;
    }

    /// <summary>
    /// A fade of 1 keeps the value and 0.5 turns 200 into 100; the clamp keeps larger factors from
    /// wrapping round in the byte cast.
    /// </summary>
    private static byte Faded(byte value, float fade) => (byte)Math.Clamp(value * fade, 0f, 255f);

    /// <summary>
    /// Channels are expected in 0..1, since nothing is clamped: (1, 0.5, 0) gives 0xFF7F00.
    /// </summary>
    public static int RGBToInt(float r, float g, float b) =>
        ((int)MathF.Floor(r * 255f) << 16) | ((int)MathF.Floor(g * 255f) << 8) | (int)MathF.Floor(b * 255f);

    public static Color IntToRGB(int clr) =>
        new(((clr >> 16) & 255) / 255f, ((clr >> 8) & 255) / 255f, (clr & 255) / 255f, 1f);

    /// <summary>Widths of <paramref name="n"/> box blurs whose succession approximates a Gaussian of <paramref name="sigma"/>.</summary>
    public static byte[] boxesForGauss(float sigma, int n)
    {
        // Sigma 2 with three boxes gives sqrt(17), about 4.12, so wl becomes 3 and wu 5. mIdeal is
        // then 1.5, which rounds to 2, and the widths are 3, 3, 5.
        float wIdeal = MathF.Sqrt(12f * sigma * sigma / n + 1f);
        int wl = (int)MathF.Floor(wIdeal);
        // Widths must be odd so that a box has a middle pixel.
        if (wl % 2 == 0) wl--;
        int wu = wl + 2;
        float mIdeal = (12f * sigma * sigma - n * wl * wl - 4f * n * wl - 3f * n) / (-4f * wl - 4f);
        int m = (int)MathF.Round(mIdeal, MidpointRounding.ToEven);
        var sizes = new byte[n];
        for (int i = 0; i < n; i++) sizes[i] = (byte)(i < m ? wl : wu);
        return sizes;
    }

    public static byte[] gaussBlur_4(byte[] scl, int w, int h, float r)
    {
        var boxes = boxesForGauss(r, 3);
        // An odd width becomes a reach to either side: 3, 3, 5 give 1, 1, 2.
        for (int i = 0; i < boxes.Length; i++) boxBlur_4(scl, w, h, (boxes[i] - 1) / 2);
        return scl;
    }

    public static void boxBlur_4(byte[] scl, int w, int h, int r)
    {
        // A pass needs 2r + 1 pixels along its direction; a tinier picture gets the widest box that fits.
        boxBlurH_4((byte[])scl.Clone(), scl, w, h, Math.Min(r, (w - 1) / 2));
        // The second clone is taken after the horizontal pass, so this pass blurs that result. A
        // copy is needed because the running sum still subtracts pixels whose places in the output
        // are already overwritten.
        boxBlurT_4((byte[])scl.Clone(), scl, w, h, Math.Min(r, (h - 1) / 2));
    }

    public static void boxBlurH_4(byte[] scl, byte[] tcl, int w, int h, int r)
    {
        float factor = 1f / (r + r + 1);
        for (int i = 0; i < h; i++)
        {
            int ti = i * w, li = ti, ri = ti + r;
            int fv = scl[ti], lv = scl[ti + w - 1];
            // The sum starts as the window just left of the row: r + 1 copies of the first pixel
            // plus the first r pixels. Each step then adds the pixel entering on the right and
            // drops the one leaving on the left.
            float sum = (r + 1) * fv;
            for (int j = 0; j < r; j++) sum += scl[ti + j];
            for (int j = 0; j <= r; j++) { sum += scl[ri++] - fv; tcl[ti++] = Box(sum, factor); }
            for (int j = r + 1; j < w - r; j++) { sum += scl[ri++] - scl[li++]; tcl[ti++] = Box(sum, factor); }
            // Past the right end the last pixel stands in for the missing ones.
            for (int j = w - r; j < w; j++) { sum += lv - scl[li++]; tcl[ti++] = Box(sum, factor); }
        }
    }

    public static void boxBlurT_4(byte[] scl, byte[] tcl, int w, int h, int r)
    {
        float factor = 1f / (r + r + 1);
        for (int i = 0; i < w; i++)
        {
            int ti = i, li = ti, ri = ti + r * w;
            int fv = scl[ti], lv = scl[ti + w * (h - 1)];
            float sum = (r + 1) * fv;
            for (int j = 0; j < r; j++) sum += scl[ti + j * w];
            // Same sliding window as in the horizontal pass, but a step of w moves down one row.
            for (int j = 0; j <= r; j++) { sum += scl[ri] - fv; tcl[ti] = Box(sum, factor); ri += w; ti += w; }
            for (int j = r + 1; j < h - r; j++) { sum += scl[ri] - scl[li]; tcl[ti] = Box(sum, factor); li += w; ri += w; ti += w; }
            for (int j = h - r; j < h; j++) { sum += lv - scl[li]; tcl[ti] = Box(sum, factor); li += w; ti += w; }
        }
    }

    private static byte Box(float sum, float factor) => (byte)Math.Clamp(sum * factor, 0f, 255f);
}
