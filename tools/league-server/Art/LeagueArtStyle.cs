/*
 * Holds the colours, the fonts and the colour arithmetic that the art classes share. Font serves
 * its typefaces from a cache filled on first use, Parse turns hex text into a colour, and Shade
 * derives a lighter or darker tone from one. Apart from that cache, nothing here changes at run
 * time.
 */
using SkiaSharp;

namespace Pitvane.LeagueServer.Art;

/// <summary>The product palette and type, shared by every picture of the sample league.</summary>
internal static class LeagueArtStyle
{
    public static readonly SKColor Navy = new(0x0B, 0x1F, 0x3A);
    public static readonly SKColor NightNavyLight = new(0x23, 0x39, 0x5B);
    public static readonly SKColor Teal = new(0x12, 0x42, 0x5B);
    public static readonly SKColor SteelDark = new(0x44, 0x44, 0x44);
    public static readonly SKColor SteelLight = new(0xBB, 0xBB, 0xBB);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Yellow = new(0xFB, 0xDC, 0x1C);
    public static readonly SKColor Orange = new(0xFF, 0xA1, 0x00);
    public static readonly SKColor Gold = new(0xE8, 0xB9, 0x3A);
    public static readonly SKColor Asphalt = new(0x2B, 0x2B, 0x2B);
    public static readonly SKColor Kerb = new(0xD0, 0x21, 0x21);

    public const float Stroke = 2f;

    /// <summary>
    /// Filled by the first Font call and kept from then on, so a later change of PITVANE_FONT has
    /// no effect. FakeBold means that Bold is only the regular face again and has to be thickened
    /// when drawn.
    /// </summary>
    private static readonly Lazy<(SKTypeface Regular, SKTypeface Bold, bool FakeBold)> Typefaces = new(LoadTypefaces);

    /// <summary>
    /// Makes a new SKFont on each call around the shared typeface; the caller disposes the font,
    /// not the typeface.
    /// </summary>
    public static SKFont Font(float size, bool bold = false)
    {
        (SKTypeface regular, SKTypeface boldFace, bool fakeBold) = Typefaces.Value;
        return new SKFont(bold ? boldFace : regular, size)
        {
            Embolden = bold && fakeBold,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };
    }

    public static SKColor Parse(string hex)
    {
        // Expects six hex digits without a leading #: FBDC1C gives FB, DC and 1C, fully opaque.
        // Other characters throw a FormatException.
        int value = int.Parse(hex, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
        return new SKColor((byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>
    /// The amount runs from -1 to 1 and is the share of the way to black or white. Gold's red of
    /// 232 at -0.3 becomes 232 - 69.6 = 162.4, rounded to 162. Alpha is kept.
    /// </summary>
    public static SKColor Shade(SKColor color, float amount)
    {
        // Negative darkens towards black, positive lightens towards white.
        float t = Math.Abs(amount);
        byte target = amount < 0 ? (byte)0 : (byte)255;
        return new SKColor(Mix(color.Red, target, t), Mix(color.Green, target, t), Mix(color.Blue, target, t), color.Alpha);
    }

    private static byte Mix(byte from, byte to, float t) => (byte)Math.Round(from + (to - from) * t);

    private static (SKTypeface, SKTypeface, bool) LoadTypefaces()
    {
        string? configured = Environment.GetEnvironmentVariable("PITVANE_FONT");
        const string dejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        const string dejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
        // A configured font wins if it exists and loads; otherwise the DejaVu files are tried,
        // then Skia's default face.
        if (!string.IsNullOrEmpty(configured) && File.Exists(configured))
        {
            SKTypeface? face = SKTypeface.FromFile(configured);
            if (face is not null)
            {
                return (face, face, true);
            }
        }

        SKTypeface regular = (File.Exists(dejaVu) ? SKTypeface.FromFile(dejaVu) : null) ?? SKTypeface.Default;
        SKTypeface? bold = File.Exists(dejaVuBold) ? SKTypeface.FromFile(dejaVuBold) : null;
        return bold is null ? (regular, regular, true) : (regular, bold, false);
    }
}
