/*
 * Resamples a texture on the CPU. The static entry points copy the source pixels into a working
 * struct, set the source step per new pixel, fill the new array row by row, then write it back
 * into the same texture object. Callers therefore get back the instance they passed in, already
 * changed for everyone who holds it.
 */
using Pitvane.Engine;

namespace Mireth.Project.UI;

/// <summary>Resizes a texture in place by nearest-point or bilinear sampling; the working arrays live only during a call.</summary>
public struct TextureResampler
{
    public Color32[]? texColors;
    public Color32[]? newColors;
    public int w;
    public float ratioX;
    public float ratioY;
    public int w2;

    public static Texture2D Point(Texture2D tex, int newWidth, int newHeight) => ScaleTexture(tex, newWidth, newHeight, false);

    public static Texture2D Bilinear(Texture2D tex, int newWidth, int newHeight) => ScaleTexture(tex, newWidth, newHeight, true);

    public static Texture2D ScaleTexture(Texture2D tex, int newWidth, int newHeight, bool useBilinear)
    {
        ArgumentNullException.ThrowIfNull(tex);
        // A matching size returns early, with no pixel read or upload.
        if (tex.Width == newWidth && tex.Height == newHeight) return tex;
        var s = new TextureResampler
        {
            texColors = tex.GetPixels32(),
            newColors = new Color32[newWidth * newHeight],
            w = tex.Width,
            w2 = newWidth,
        };
        if (useBilinear)
        {
            // Equals (Width - 1) / newWidth: from 4 to 8 pixels the step is 0.375, so x = 7 lands
            // at 2.625 and mixes pixels 2 and 3 with weight 0.625 on pixel 3. A source one pixel
            // wide gives step 0, so every x reads column 0.
            s.ratioX = 1f / ((float)newWidth / (tex.Width - 1));
            s.ratioY = 1f / ((float)newHeight / (tex.Height - 1));
            s.BilinearScale(newHeight);
        }
        else
        {
            // From 4 to 8 pixels the step is 0.5, so x = 7 reads source pixel 3.
            s.ratioX = (float)tex.Width / newWidth;
            s.ratioY = (float)tex.Height / newHeight;
            s.PointScale(newHeight);
        }
        // The source pixels were copied out above, before the resize, and the new array has to
        // match the new size.
        tex.Resize(newWidth, newHeight);
        tex.SetPixels32(s.newColors);
        tex.Apply();
        s.ClearData();
        return tex;
    }

    /// <summary>New pixel (x, y) is the source pixel (trunc(ratioX x), trunc(ratioY y)).</summary>
    public readonly void PointScale(int height)
    {
        var src = texColors!;
        var dst = newColors!;
        for (int y = 0; y < height; y++)
        {
            // The row is truncated before multiplying by the width; otherwise the offset could
            // fall in the middle of a row.
            int thisY = (int)(ratioY * y) * w;
            int yw = y * w2;
            for (int x = 0; x < w2; x++) dst[yw + x] = src[thisY + (int)(ratioX * x)];
        }
    }

    /// <summary>Each new pixel mixes the four source pixels around its place, unclamped per channel.</summary>
    public readonly void BilinearScale(int height)
    {
        var src = texColors!;
        var dst = newColors!;
        // The struct stores the source width but not its height, so the height comes from the
        // pixel count.
        int sourceHeight = src.Length / w;
        for (int y = 0; y < height; y++)
        {
            int yFloor = (int)MathF.Floor(y * ratioY);
            int y1 = yFloor * w;
            // The last row and column have no neighbour beyond them: they pair with themselves.
            int y2 = Math.Min(yFloor + 1, sourceHeight - 1) * w;
            int yw = y * w2;
            float ly = y * ratioY - yFloor;
            for (int x = 0; x < w2; x++)
            {
                int xFloor = (int)MathF.Floor(x * ratioX);
                int xNext = Math.Min(xFloor + 1, w - 1);
                float lx = x * ratioX - xFloor;
                var top = Color.LerpUnclamped(src[y1 + xFloor], src[y1 + xNext], lx);
                var bottom = Color.LerpUnclamped(src[y2 + xFloor], src[y2 + xNext], lx);
                dst[yw + x] = Color.LerpUnclamped(top, bottom, ly);
            }
        }
    }

    public void ClearData()
    {
        texColors = null;
        newColors = null;
    }
}
