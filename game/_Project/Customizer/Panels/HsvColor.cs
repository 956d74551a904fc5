/*
 * Converts between RGB and hue, saturation and value, hue being a fraction of a full turn; alpha
 * is ignored going in and 1 coming out.
 */
using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>Hue, saturation and value (each 0 to 1) to and from opaque colours.</summary>
public static class HsvColor
{
    public static Color ToRgb(float h, float s, float v)
    {
        h = (h - MathF.Floor(h)) * 6f;
        // Rounding can wrap a tiny negative hue to 6, which the remainder returns to sector 0.
        int sector = (int)h % 6;
        float f = h - MathF.Floor(h);
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        return sector switch
        {
            0 => new Color(v, t, p, 1f),
            1 => new Color(q, v, p, 1f),
            2 => new Color(p, v, t, 1f),
            3 => new Color(p, q, v, 1f),
            4 => new Color(t, p, v, 1f),
            _ => new Color(v, p, q, 1f),
        };
    }

    public static (float H, float S, float V) FromRgb(Color c)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b)), min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        float d = max - min;
        float h = 0f;
        if (d > 0f)
        {
            if (max == c.r) h = (c.g - c.b) / d / 6f;
            else if (max == c.g) h = ((c.b - c.r) / d + 2f) / 6f;
            else h = ((c.r - c.g) / d + 4f) / 6f;
            // Red with more blue than green comes out negative: (1, 0, 0.5) gives -0.083, wrapped
            // to 0.917.
            if (h < 0f) h += 1f;
        }
        // Greys keep hue 0; black gets saturation 0 without dividing by zero.
        return (h, max > 0f ? d / max : 0f, max);
    }
}
