using System.Globalization;
using Pitvane.Engine;

namespace Mireth.Tolvane;

/// <summary>
/// Colour text forms. The stored form is six upper-case hex digits RRGGBB without a prefix; the readers also
/// take the "#" that the garage's colour fields carry.
/// </summary>
public static class ColorExtensions
{
    public static string ToHex(this Color32 colour) =>
        string.Create(CultureInfo.InvariantCulture, $"{colour.r:X2}{colour.g:X2}{colour.b:X2}");

    public static string ToHex(this Color colour) => ToHex((Color32)colour);

    /// <summary>Opaque colour from RRGGBB (characters after the sixth ignored); white for an empty or too short text.</summary>
    public static Color ToColorRGB(this string? source)
    {
        if (!TryDigits(source, 6, out var digits)) return Color.white;
        return new Color32(HexByte(digits, 0), HexByte(digits, 2), HexByte(digits, 4), 255);
    }

    /// <summary>Colour from AARRGGBB; white for an empty or too short text.</summary>
    public static Color ToColorARGB(this string? source)
    {
        if (!TryDigits(source, 8, out var digits)) return Color.white;
        return new Color32(HexByte(digits, 2), HexByte(digits, 4), HexByte(digits, 6), HexByte(digits, 0));
    }

    private static bool TryDigits(string? source, int count, out ReadOnlySpan<char> digits)
    {
        digits = default;
        if (string.IsNullOrEmpty(source)) return false;
        var span = source.AsSpan();
        if (span[0] == '#') span = span[1..];
        if (span.Length < count)
        {
            Log.Warning($"Colour text '{source}' has fewer than {count} hexadecimal digits; using white.");
            return false;
        }
        digits = span;
        return true;
    }

    private static byte HexByte(ReadOnlySpan<char> digits, int start)
    {
        if (!byte.TryParse(digits.Slice(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            throw new FormatException($"'{digits.Slice(start, 2).ToString()}' is not a hexadecimal byte.");
        return value;
    }

    /// <summary>Red, green and blue bytes each within max(0, epsilon); alpha ignored.</summary>
    public static bool ApproximatelyRGB(this Color32 colour, Color32 other, int epsilon)
    {
        var e = Math.Max(0, epsilon);
        return Math.Abs(colour.r - other.r) <= e && Math.Abs(colour.g - other.g) <= e && Math.Abs(colour.b - other.b) <= e;
    }

    public static string ToString(Color colour) =>
        string.Format(CultureInfo.CurrentCulture, "R: {0}, G: {1}, B: {2}, A: {3}", colour.r, colour.g, colour.b, colour.a);

    public static string ToString(Color32 colour) =>
        string.Format(CultureInfo.CurrentCulture, "R: {0}, G: {1}, B: {2}, A: {3}", colour.r, colour.g, colour.b, colour.a);

    public static Color GetAverageColor(this Color[] colours) => GetAverageColor(colours, 1);

    /// <summary>Mean red, green and blue of every <paramref name="quality"/>-th colour; alpha 1.</summary>
    public static Color GetAverageColor(this Color[] colours, int quality)
    {
        ArgumentNullException.ThrowIfNull(colours);
        ArgumentOutOfRangeException.ThrowIfLessThan(quality, 1);
        if (colours.Length == 0) throw new ArgumentException("At least one colour is needed.", nameof(colours));
        float r = 0f, g = 0f, b = 0f;
        int n = 0;
        for (int i = 0; i < colours.Length; i += quality)
        {
            r += colours[i].r;
            g += colours[i].g;
            b += colours[i].b;
            n++;
        }
        return new Color(r / n, g / n, b / n, 1f);
    }
}
