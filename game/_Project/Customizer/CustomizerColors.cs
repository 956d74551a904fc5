using System.Globalization;
using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>The colour texts of the vehicle save: "#RRGGBB" for the record, six digits for the hand-over, RGBA for analytics.</summary>
public static class CustomizerColors
{
    /// <summary>Six upper-case hexadecimal digits of the colour's 8-bit channels (red, green, blue).</summary>
    public static string ToHex(Color color)
    {
        Color32 c = color;
        return c.r.ToString("X2", CultureInfo.InvariantCulture) + c.g.ToString("X2", CultureInfo.InvariantCulture)
            + c.b.ToString("X2", CultureInfo.InvariantCulture);
    }

    public static string ToRecord(Color color) => "#" + ToHex(color);

    /// <summary>A colour from "#RRGGBB" (opaque); false for any other text.</summary>
    public static bool TryParse(string? text, out Color colour)
    {
        colour = Color.white;
        if (text is null || text.Length != 7 || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        colour = new Color32((byte)(v >> 16), (byte)(v >> 8), (byte)v, 255);
        return true;
    }

    public static string ToAnalytics(Color color) => string.Format(CultureInfo.InvariantCulture,
        "RGBA({0:F3}, {1:F3}, {2:F3}, {3:F3})", color.r, color.g, color.b, color.a);

    /// <summary>A number id as its digit; 0 when it is not a number.</summary>
    public static int Digit(string? numberId) =>
        int.TryParse(numberId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
