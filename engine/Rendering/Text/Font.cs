using SkiaSharp;

namespace Pitvane.Engine;

/// <summary>
/// A TrueType/OpenType font. Layout metrics (advances, ascent, line height) come from unhinted outlines and scale
/// with the size, so text lays out the same headless and at any window size; drawing uses glyph atlases rasterised
/// at the pixel sizes asked for (<see cref="GetAtlas"/>).
/// </summary>
public sealed class Font : EngineObject
{
    public const string DefaultPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string DefaultBoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private const float MetricsSize = 64f;

    private readonly SKTypeface _typeface;
    private readonly SKFont _metricsFont;
    private readonly bool _embolden;
    private readonly Dictionary<int, FontAtlas> _atlases = new();
    private readonly float[] _latinAdvances = new float[0x250];
    private readonly Dictionary<int, float> _otherAdvances = new();
    private readonly string? _boldPath;
    private Font? _bold;

    private Font(SKTypeface typeface, string path, bool bold, bool embolden, string? boldPath)
    {
        _typeface = typeface;
        Path = path;
        IsBold = bold;
        _embolden = embolden;
        _boldPath = boldPath;
        _metricsFont = CreateSkFont(MetricsSize, forRaster: false);
        var m = _metricsFont.Metrics;
        AscentEm = -m.Ascent / MetricsSize;
        DescentEm = m.Descent / MetricsSize;
        LineHeightEm = (-m.Ascent + m.Descent + m.Leading) / MetricsSize;
        Array.Fill(_latinAdvances, float.NaN);
        Name = System.IO.Path.GetFileNameWithoutExtension(path) + (embolden ? " Bold" : "");
    }

    /// <summary>Loads a font file; throws <see cref="FileNotFoundException"/> or <see cref="InvalidDataException"/>.</summary>
    public static Font Load(string path) => Load(path, bold: false, boldPath: null);

    private static Font Load(string path, bool bold, string? boldPath, bool embolden = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!File.Exists(path)) throw new FileNotFoundException($"The font file '{path}' does not exist.", path);
        var typeface = SKTypeface.FromFile(path, 0)
            ?? throw new InvalidDataException($"The file '{path}' is not a font SkiaSharp can read.");
        return new Font(typeface, path, bold, embolden, boldPath);
    }

    /// <summary>The font the settings name (PITVANE_FONT), else DejaVu Sans.</summary>
    internal static Font LoadDefault(EngineSettings settings, bool bold)
    {
        var configured = settings.Get(EngineSettings.FontVariable);
        string path, boldPath;
        if (!string.IsNullOrEmpty(configured))
        {
            path = configured;
            boldPath = BoldSibling(configured);
        }
        else
        {
            path = DefaultPath;
            boldPath = DefaultBoldPath;
        }
        var font = Load(path, bold: false, boldPath);
        return bold ? font.Bold : font;
    }

    private static string BoldSibling(string path)
    {
        var dir = System.IO.Path.GetDirectoryName(path) ?? "";
        var name = System.IO.Path.GetFileNameWithoutExtension(path);
        return System.IO.Path.Combine(dir, name + "-Bold" + System.IO.Path.GetExtension(path));
    }

    /// <summary>The file the font was read from.</summary>
    public string Path { get; }

    public bool IsBold { get; }

    /// <summary>Ascent, descent and line height as fractions of the font size.</summary>
    public float AscentEm { get; }
    public float DescentEm { get; }
    public float LineHeightEm { get; }

    /// <summary>
    /// The bold face: the family's bold file when there is one next to it, else this outline emboldened.
    /// </summary>
    public Font Bold
    {
        get
        {
            ThrowIfDead();
            if (IsBold) return this;
            if (_bold is not null && _bold.IsAlive()) return _bold;
            if (_boldPath is not null && File.Exists(_boldPath))
            {
                try { _bold = Load(_boldPath, bold: true, boldPath: null); }
                catch (InvalidDataException) { _bold = null; }
            }
            _bold ??= new Font(SKTypeface.FromFile(Path, 0)!, Path, bold: true, embolden: true, boldPath: null);
            return _bold;
        }
    }

    public float GetAscent(float size) => AscentEm * size;
    public float GetDescent(float size) => DescentEm * size;
    public float GetLineHeight(float size) => LineHeightEm * size;

    /// <summary>Whether the font has a glyph for the character.</summary>
    public bool HasCharacter(int codepoint) { ThrowIfDead(); return _metricsFont.GetGlyph(codepoint) != 0; }

    /// <summary>Pen advance of a character at <paramref name="size"/> (missing characters advance like '?').</summary>
    public float GetAdvance(int codepoint, float size)
    {
        ThrowIfDead();
        return AdvanceEm(codepoint) * size;
    }

    /// <summary>Width of the widest line of plain text (lines split at '\n').</summary>
    public float MeasureString(ReadOnlySpan<char> text, float size)
    {
        float widest = 0, line = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == '\n') { widest = MathF.Max(widest, line); line = 0; continue; }
            int cp = ch;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) cp = char.ConvertToUtf32(ch, text[++i]);
            line += AdvanceEm(cp) * size;
        }
        return MathF.Max(widest, line);
    }

    /// <summary>The glyph atlas at a pixel size (1..512), made on first use.</summary>
    public FontAtlas GetAtlas(int pixelSize)
    {
        ThrowIfDead();
        pixelSize = Math.Clamp(pixelSize, 1, 512);
        if (!_atlases.TryGetValue(pixelSize, out var atlas))
        {
            atlas = new FontAtlas(this, pixelSize);
            _atlases[pixelSize] = atlas;
        }
        return atlas;
    }

    public int AtlasCount => _atlases.Count;

    internal float AdvanceEm(int codepoint)
    {
        if ((uint)codepoint < (uint)_latinAdvances.Length)
        {
            var a = _latinAdvances[codepoint];
            if (float.IsNaN(a)) _latinAdvances[codepoint] = a = MeasureAdvance(codepoint);
            return a;
        }
        if (!_otherAdvances.TryGetValue(codepoint, out var v)) _otherAdvances[codepoint] = v = MeasureAdvance(codepoint);
        return v;
    }

    private float MeasureAdvance(int codepoint)
    {
        if (codepoint is '\n' or '\r') return 0f;
        ushort id = _metricsFont.GetGlyph(codepoint);
        if (id == 0 && codepoint != ' ') id = _metricsFont.GetGlyph('?');
        Span<ushort> glyph = stackalloc ushort[1];
        Span<float> width = stackalloc float[1];
        glyph[0] = id;
        _metricsFont.GetGlyphWidths(glyph, width, Span<SKRect>.Empty, null);
        return width[0] / MetricsSize;
    }

    internal SKFont CreateSkFont(float size, bool forRaster)
    {
        var f = new SKFont(_typeface, size)
        {
            Embolden = _embolden,
            Edging = SKFontEdging.Antialias,
            // Layout metrics are unhinted so they scale; bitmaps get light hinting to stay crisp.
            Hinting = forRaster ? SKFontHinting.Slight : SKFontHinting.None,
            Subpixel = !forRaster,
            LinearMetrics = !forRaster,
        };
        return f;
    }

    private protected override void OnDestroyRequested()
    {
        foreach (var a in _atlases.Values) a.Dispose();
        _atlases.Clear();
        _metricsFont.Dispose();
        _typeface.Dispose();
        if (_bold is not null && !ReferenceEquals(_bold, this) && _bold.IsAlive()) DestroyImmediate(_bold);
    }
}
