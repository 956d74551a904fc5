/*
 * Turns a string and its settings into positioned glyph quads in four passes that Layout runs in a
 * fixed order. Prepare strips markup and fills per-character arrays; BreakLines cuts that sequence
 * into lines; PlaceLines drops lines that do not fit and sets baselines and left edges; EmitGlyphs
 * fetches bitmaps from the font's atlases and writes the quads. Each pass reads what the earlier
 * ones left in the instance's buffers, so an instance holds one result at a time. Line breaks use
 * unhinted advances, and only the last pass depends on the pixel scale.
 */
using System.Numerics;

namespace Pitvane.Engine;

/// <summary>
/// Lays text into a rectangle: rich tags, wrapping, alignment, line spacing, vertical truncation. The result is glyph
/// quads in layout units (origin at the rectangle's bottom-left, y up) ready for <see cref="DrawList2D.AddText"/>,
/// plus the lines and the preferred size. Works headless. Reuse one instance per text: after warm-up a layout
/// allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private readonly RichTextResult _rich = new();
    /// <summary>
    /// Parallel arrays with one entry per UTF-16 unit of the tag-free text, valid below _count.
    /// Ensure grows them together, so they share one length.
    /// </summary>
    private int[] _cp = new int[64];
    private float[] _size = new float[64];
    private float[] _adv = new float[64];
    private bool[] _bold = new bool[64];
    private Color32[] _color = new Color32[64];
    private bool[] _icon = new bool[64];
    private int _count;
    private LaidOutGlyph[] _glyphs = new LaidOutGlyph[64];
    private int _glyphCount;
    private TextLine[] _lines = new TextLine[8];
    private int _lineCount;

    /// <summary>
    /// A view of a reused buffer: read it before the next Layout or Measure on this instance
    /// overwrites it.
    /// </summary>
    public ReadOnlySpan<LaidOutGlyph> Glyphs => _glyphs.AsSpan(0, _glyphCount);

    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, _lineCount);

    /// <summary>Width of the widest line if nothing wrapped.</summary>
    public float PreferredWidth { get; private set; }

    /// <summary>Height of all lines as laid out (wrapped at the width when wrapping), truncated or not.</summary>
    public float PreferredHeight { get; private set; }

    /// <summary>True when lines were left out because they did not fit the height.</summary>
    public bool Truncated { get; private set; }

    /// <summary>Characters of the tag-free text.</summary>
    public int CharacterCount => _count;

    /// <summary>Lays out <paramref name="text"/> with <paramref name="settings"/>, replacing the previous result.</summary>
    public void Layout(ReadOnlySpan<char> text, in TextSettings settings)
    {
        var font = settings.Font ?? throw new ArgumentException("Text settings need a font.", nameof(settings));
        font.ThrowIfDead();
        // Zero, negative and NaN values fall back to 1, which also keeps the divisions by
        // pixelScale defined.
        float baseSize = settings.FontSize > 0 ? settings.FontSize : 1f;
        float spacing = settings.LineSpacing > 0 ? settings.LineSpacing : 1f;
        float pixelScale = settings.PixelScale > 0 ? settings.PixelScale : 1f;
        Prepare(text, settings, font, baseSize);
        BreakLines(settings, font, baseSize, spacing);
        PlaceLines(settings, font, baseSize);
        EmitGlyphs(font, pixelScale);
    }

    /// <summary>Size the text wants: its widest unwrapped line, and its height when wrapped at <paramref name="width"/> (no wrap when 0).</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, in TextSettings settings, float width = 0f)
    {
        // This runs a full layout, so Glyphs and Lines are replaced as well. The returned width
        // ignores wrapping and can therefore exceed the width passed in.
        var s = settings;
        s.Width = width;
        s.Wrap = width > 0;
        s.TruncateVertically = false;
        s.Height = 0;
        Layout(text, s);
        return new Vector2(PreferredWidth, PreferredHeight);
    }

    private void Prepare(ReadOnlySpan<char> text, in TextSettings settings, Font font, float baseSize)
    {
        ReadOnlySpan<char> plain = text;
        // Without markup _rich is not parsed again and may still hold the runs of an earlier text;
        // this flag keeps them from being applied. Colour markup takes precedence when both
        // settings are on.
        bool styled = settings.RichText || settings.ColorMarkup;
        if (settings.ColorMarkup)
        {
            RichTextParser.ParseColorMarkup(text, _rich);
            plain = _rich.Text;
        }
        else if (settings.RichText)
        {
            RichTextParser.Parse(text, _rich);
            plain = _rich.Text;
        }
        Ensure(plain.Length);
        _count = plain.Length;
        Color32 baseColor = settings.Color;
        var bold = font.Bold;
        float widest = 0, line = 0;
        int run = 0;
        var runs = _rich.runs;
        for (int i = 0; i < plain.Length; i++)
        {
            float size = baseSize;
            bool isBold = settings.Bold;
            Color32 color = baseColor;
            // Runs are in order and i only grows, so run moves through the list once instead of
            // being searched for at each character.
            if (styled)
            {
                while (run < runs.Count && i >= runs[run].Start + runs[run].Length) run++;
                if (run < runs.Count)
                {
                    var r = runs[run];
                    if (r.HasSize) size = r.Size;
                    // The tag's alpha is multiplied by the text's own, so fading the text fades
                    // its coloured runs too.
                    if (r.HasColor) color = r.Color.WithAlpha(r.Color.a * settings.Color.a);
                    isBold |= r.Bold;
                }
            }
            int cp = plain[i];
            // A surrogate pair keeps its full code point at the first half's index. The second
            // half gets -1, which has no advance and draws nothing, so CharIndex still counts
            // UTF-16 units.
            if (char.IsLowSurrogate(plain[i]) && i > 0 && char.IsHighSurrogate(plain[i - 1])) cp = -1;
            else if (char.IsHighSurrogate(plain[i]) && i + 1 < plain.Length && char.IsLowSurrogate(plain[i + 1])) cp = char.ConvertToUtf32(plain[i], plain[i + 1]);
            _cp[i] = cp;
            _size[i] = size;
            _bold[i] = isBold;
            _color[i] = color;
            float iconEm = 0f;
            bool icon = cp > 0 && settings.Icons is { } icons && icons.TryGetIcon(cp, out iconEm);
            _icon[i] = icon;
            if (icon) _adv[i] = iconEm * size;
            else _adv[i] = cp < 0 || cp == '\n' || cp == '\r' ? 0f : (isBold ? bold : font).AdvanceEm(cp) * size;
            if (cp == '\n') { widest = MathF.Max(widest, line); line = 0; }
            else line += _adv[i];
        }
        // Trailing spaces count here, whereas TextLine.Width leaves them out.
        PreferredWidth = MathF.Max(widest, line);
    }

    /// <summary>
    /// Greedy wrapping: start is the current line's first character and width the sum of advances
    /// from start up to i. With width 50 and advances of 10, "aaa bbb" overflows at the second b
    /// (50 + 10); the line becomes "aaa", start moves to 4 and width is recounted as 10.
    /// </summary>
    private void BreakLines(in TextSettings settings, Font font, float baseSize, float spacing)
    {
        _lineCount = 0;
        int start = 0;
        float width = 0;
        int lastSpace = -1;
        // After a separator inside a word ("/" of a path, "-"): where a word longer than the line breaks rather
        // than mid-word.
        int lastSeparator = -1;
        bool wrap = settings.Wrap && settings.Width > 0;
        for (int i = 0; i < _count; i++)
        {
            int cp = _cp[i];
            if (cp == '\n')
            {
                // The newline belongs to neither line, so it is in no line's character range.
                AddLine(start, i, font, baseSize, spacing);
                start = i + 1;
                width = 0;
                lastSpace = -1;
                lastSeparator = -1;
                continue;
            }
            bool space = IsBreakingSpace(cp);
            // Spaces do not trigger a wrap; they hang past the edge and AddLine leaves them out of
            // the width. Requiring i > start puts at least one character on each wrapped line,
            // even one wider than the rectangle. The small tolerance absorbs rounding in the sums.
            if (wrap && !space && i > start && width + _adv[i] > settings.Width + 1e-3f)
            {
                // The space at the break is dropped from both lines.
                if (lastSpace >= start)
                {
                    AddLine(start, lastSpace, font, baseSize, spacing);
                    start = lastSpace + 1;
                }
                else if (lastSeparator >= start && lastSeparator + 1 < i)
                {
                    // The separator stays at the end of the upper line, as in "usr/" followed by
                    // "share".
                    AddLine(start, lastSeparator + 1, font, baseSize, spacing);
                    start = lastSeparator + 1;
                }
                else
                {
                    AddLine(start, i, font, baseSize, spacing);
                    start = i;
                }
                width = 0;
                // Characters from the new start up to i were already passed, so their advances are
                // carried over to the new line.
                for (int k = start; k < i; k++) width += _adv[k];
                lastSpace = -1;
                lastSeparator = -1;
            }
            // A separator that opens a line is not recorded, so a leading "/" is not left alone on
            // a line.
            if (space) lastSpace = i;
            else if (IsBreakAfter(cp) && i > start) lastSeparator = i;
            width += _adv[i];
        }
        // Runs even with nothing left: empty text yields one empty line, and "a\n" yields a second
        // one starting at 2.
        AddLine(start, _count, font, baseSize, spacing);
    }

    private void AddLine(int start, int end, Font font, float baseSize, float spacing)
    {
        if (_lineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        float maxSize = 0, width = 0, trimmed = 0;
        for (int k = start; k < end; k++)
        {
            maxSize = MathF.Max(maxSize, _size[k]);
            width += _adv[k];
            // Width stops at the last visible character, so trailing spaces do not shift centred
            // or right-aligned text.
            if (!IsBreakingSpace(_cp[k]) && _cp[k] != '\r') trimmed = width;
        }
        // An empty line takes the size of the newline that ends it, so a blank line inside a size
        // tag keeps that height. At the end of the text the base size applies.
        if (maxSize <= 0) maxSize = start < _count ? _size[start] : baseSize;
        _lines[_lineCount++] = new TextLine
        {
            FirstChar = start,
            CharCount = end - start,
            Width = trimmed,
            Height = font.LineHeightEm * maxSize * spacing,
            // Baseline is filled in by PlaceLines; keep the line's size there meanwhile.
            Baseline = maxSize,
        };
    }

    private void PlaceLines(in TextSettings settings, Font font, float baseSize)
    {
        float total = 0;
        for (int i = 0; i < _lineCount; i++) total += _lines[i].Height;
        // Taken before truncation, so callers can see the height the whole text needs.
        PreferredHeight = total;
        Truncated = false;
        // Keeps whole lines from the top until one does not fit; none remain if the first is
        // already too tall. The total then shrinks to the kept lines so that alignment uses their
        // height.
        if (settings.TruncateVertically)
        {
            float used = 0;
            int fit = 0;
            while (fit < _lineCount && used + _lines[fit].Height <= settings.Height + 1e-3f) used += _lines[fit++].Height;
            if (fit < _lineCount)
            {
                Truncated = true;
                _lineCount = fit;
                total = used;
            }
        }
        // AlignY runs from 0 at the bottom to 1 at the top. With height 100 and total 40, the
        // block's top is at 40 for 0, 70 for 0.5 and 100 for 1.
        float top = settings.Height - (settings.Height - total) * (1f - settings.AlignY);
        for (int i = 0; i < _lineCount; i++)
        {
            ref var line = ref _lines[i];
            // Reads the line's size that AddLine parked in Baseline, before the real baseline
            // overwrites it.
            float size = line.Baseline;
            float ascent = font.AscentEm * size, descent = font.DescentEm * size;
            // Height beyond ascent plus descent is split evenly above and below. For height 13,
            // ascent 9 and descent 2, the baseline lies 10 under the top.
            line.Baseline = top - ascent - (line.Height - ascent - descent) * 0.5f;
            line.X = (settings.Width - line.Width) * settings.AlignX;
            top -= line.Height;
        }
    }

    private void EmitGlyphs(Font font, float pixelScale)
    {
        _glyphCount = 0;
        var bold = font.Bold;
        for (int l = 0; l < _lineCount; l++)
        {
            ref var line = ref _lines[l];
            line.FirstGlyph = _glyphCount;
            float pen = line.X;
            // Lands the baseline on a whole pixel, so glyph rows are not blurred between two.
            float baseline = Snap(line.Baseline, pixelScale);
            int end = line.FirstChar + line.CharCount;
            for (int i = line.FirstChar; i < end; i++)
            {
                int cp = _cp[i];
                float advance = _adv[i];
                if (cp < 0 || cp == '\n' || cp == '\r') continue;
                if (_icon[i])
                {
                    // An icon's box spans the regular font's ascent and descent at this size, and
                    // its Atlas stays null.
                    float size = _size[i];
                    if (_glyphCount == _glyphs.Length) Array.Resize(ref _glyphs, _glyphs.Length * 2);
                    _glyphs[_glyphCount++] = new LaidOutGlyph
                    {
                        Min = new Vector2(pen, baseline - font.DescentEm * size),
                        Max = new Vector2(pen + advance, baseline + font.AscentEm * size),
                        Color = _color[i],
                        Icon = cp,
                        CharIndex = i,
                    };
                }
                else if (!IsBreakingSpace(cp) && cp != '\u00A0')
                {
                    float size = _size[i];
                    // The atlas size is rounded and GetAtlas clamps it to 1..512, so scale maps
                    // bitmap pixels back to layout units. Size 600 at pixel scale 1 uses the 512
                    // atlas with a scale of about 1.17.
                    var atlas = (_bold[i] ? bold : font).GetAtlas((int)MathF.Round(size * pixelScale));
                    var g = atlas.GetGlyph(cp);
                    if (g.Page is { } page)
                    {
                        float scale = size / atlas.PixelSize;
                        // Only the quad's edge is snapped. The pen keeps its exact position, so
                        // rounding does not add up along the line.
                        float x0 = Snap(pen + g.BearingX * scale, pixelScale);
                        float yTop = baseline + g.BearingY * scale;
                        // Page y runs down while v runs up, hence the flip: on a 256 page, a glyph
                        // with Y 64 and height 64 gets v from 0.5 to 0.75.
                        float inv = 1f / page.Size;
                        if (_glyphCount == _glyphs.Length) Array.Resize(ref _glyphs, _glyphs.Length * 2);
                        _glyphs[_glyphCount++] = new LaidOutGlyph
                        {
                            Min = new Vector2(x0, yTop - g.Height * scale),
                            Max = new Vector2(x0 + g.Width * scale, yTop),
                            UvMin = new Vector2(g.X * inv, 1f - (g.Y + g.Height) * inv),
                            UvMax = new Vector2((g.X + g.Width) * inv, 1f - g.Y * inv),
                            Color = _color[i],
                            Atlas = page.Texture,
                            CharIndex = i,
                        };
                    }
                }
                // Spaces and glyphs without a bitmap reach this too, so they move the pen without
                // adding a quad.
                pen += advance;
            }
            line.GlyphCount = _glyphCount - line.FirstGlyph;
        }
    }

    /// <summary>
    /// Rounds to the nearest pixel edge in layout units: 10.3 at scale 2 becomes 21 pixels, which
    /// is 10.5.
    /// </summary>
    private static float Snap(float v, float pixelScale) => MathF.Round(v * pixelScale) / pixelScale;

    private static bool IsBreakAfter(int cp) => cp == '/' || cp == '\\' || cp == '-';

    /// <summary>
    /// The no-break space is left out on purpose of wrapping: it draws nothing, but offers no place
    /// to break.
    /// </summary>
    private static bool IsBreakingSpace(int cp) => cp == ' ' || cp == '\t' || cp == '\u2009' || cp == '\u200A' || cp == '\u2002' || cp == '\u2003';

    /// <summary>
    /// At least doubles the capacity, so growing texts rarely reallocate. Testing _cp alone is
    /// enough only while each parallel array is resized here.
    /// </summary>
    private void Ensure(int n)
    {
        if (_cp.Length >= n) return;
        int size = Math.Max(n, _cp.Length * 2);
        Array.Resize(ref _cp, size);
        Array.Resize(ref _size, size);
        Array.Resize(ref _adv, size);
        Array.Resize(ref _bold, size);
        Array.Resize(ref _color, size);
        Array.Resize(ref _icon, size);
    }
}
