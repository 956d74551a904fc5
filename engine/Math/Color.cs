/*
 * Float colour arithmetic, conversion to and from byte colours, and parsing of colour text.
 * Arithmetic does not clamp, so channels may leave 0..1 until the conversion to Color32 limits
 * them. TryParseHtml reads text after a '#' as hex digits and looks other text up in the name
 * table. Both routes end in a 0xRRGGBBAA number that is unpacked through Color32 and converted
 * back to floats.
 */
using System.Globalization;

namespace Pitvane.Engine;

/// <summary>Linear RGBA colour with float channels in 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    public static Color white => new(1, 1, 1, 1);
    public static Color black => new(0, 0, 0, 1);
    public static Color clear => new(0, 0, 0, 0);
    public static Color red => new(1, 0, 0, 1);
    public static Color green => new(0, 1, 0, 1);
    public static Color blue => new(0, 0, 1, 1);
    /// <summary>
    /// Not pure yellow: as bytes this is 255, 235, 4, while the parsed name "yellow" gives 255,
    /// 255, 0.
    /// </summary>
    public static Color yellow => new(1, 0.92156863f, 0.015686275f, 1);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1);

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    }

    /// <summary>
    /// Extrapolates when t is outside 0..1: from 0 to 1 with t = 1.5 a channel becomes 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    public static Color operator *(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
    public static Color operator *(Color a, float k) => new(a.r * k, a.g * k, a.b * k, a.a * k);
    public static Color operator +(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    public static Color operator -(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    public static bool operator ==(Color a, Color b) => a.Equals(b);
    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);
    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// Clamping comes before scaling so that 1.2 saturates at 255 instead of overflowing the byte.
    /// Ties round to even: 0.5 gives 127.5, stored as 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Mathf.Clamp01(v) * 255f);

    /// <summary>Parses "#RRGGBB", "RRGGBB", "#RRGGBBAA" or "#RGB". False on anything else.</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        // Set first so that failing paths hand back white along with false.
        color = white;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var s = text.Trim();
        if (s[0] != '#') return TryParseColourName(s, out color);
        s = s[1..];
        // Short forms double each digit, so "#F80" becomes FF8800; a fourth digit becomes the
        // alpha pair.
        if (s.Length is 3 or 4) s = s.Length == 3 ? string.Concat(s[0], s[0], s[1], s[1], s[2], s[2]) : string.Concat(s[0], s[0], s[1], s[1], s[2], s[2], s[3], s[3]);
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits carry no alpha, so they move up one byte and the low byte is filled with 255:
        // FF8800 becomes FF8800FF. The unpacking below then fits both lengths.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    // The colour names the HTML syntax accepts besides hex.
    private static readonly Dictionary<string, uint> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = 0xFF0000FF, ["cyan"] = 0x00FFFFFF, ["blue"] = 0x0000FFFF, ["darkblue"] = 0x0000A0FF,
        ["lightblue"] = 0xADD8E6FF, ["purple"] = 0x800080FF, ["yellow"] = 0xFFFF00FF, ["lime"] = 0x00FF00FF,
        ["fuchsia"] = 0xFF00FFFF, ["white"] = 0xFFFFFFFF, ["silver"] = 0xC0C0C0FF, ["grey"] = 0x808080FF,
        ["gray"] = 0x808080FF, ["black"] = 0x000000FF, ["orange"] = 0xFFA500FF, ["brown"] = 0xA52A2AFF,
        ["maroon"] = 0x800000FF, ["green"] = 0x008000FF, ["olive"] = 0x808000FF, ["navy"] = 0x000080FF,
        ["teal"] = 0x008080FF, ["aqua"] = 0x00FFFFFF, ["magenta"] = 0xFF00FFFF,
    };

    /// <summary>
    /// Case is ignored by the table's comparer. Table values can differ from the static colours of
    /// the same name: "green" is 0x008000FF here, but the green property has a full green channel.
    /// </summary>
    private static bool TryParseColourName(string name, out Color color)
    {
        color = white;
        if (!Names.TryGetValue(name, out var v)) return false;
        color = new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>
    /// Exact comparison without tolerance, so results of arithmetic may differ from a literal
    /// colour by rounding, and a NaN channel makes a colour unequal to itself.
    /// </summary>
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");
}
