using SkiaSharp;

namespace Pitvane.Engine;

/// <summary>
/// A font's glyphs rasterised at one pixel size into fixed-size pages. Latin-1 is rasterised up front; any other
/// character is added the first time a text needs it.
/// </summary>
public sealed class FontAtlas : IDisposable
{
    private readonly Font _font;
    private readonly SKFont _skFont;
    private readonly SKPaint _paint;
    private readonly Dictionary<int, GlyphInfo> _glyphs = new();
    private readonly List<FontAtlasPage> _pages = new();
    private readonly int _pageSize;
    private readonly ushort[] _glyphScratch = new ushort[1];
    private readonly float[] _widthScratch = new float[1];
    private readonly SKRect[] _boundsScratch = new SKRect[1];

    internal FontAtlas(Font font, int pixelSize)
    {
        _font = font;
        PixelSize = pixelSize;
        _skFont = font.CreateSkFont(pixelSize, forRaster: true);
        _paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var m = _skFont.Metrics;
        Ascent = -m.Ascent;
        Descent = m.Descent;
        LineHeight = -m.Ascent + m.Descent + m.Leading;
        _pageSize = pixelSize <= 24 ? 256 : pixelSize <= 48 ? 512 : pixelSize <= 96 ? 1024 : 2048;
        RequestRange(0x20, 0xFF);
    }

    public int PixelSize { get; }

    /// <summary>Pixels from the baseline up to the top of the tallest glyphs.</summary>
    public float Ascent { get; }

    /// <summary>Pixels from the baseline down to the lowest glyphs (positive).</summary>
    public float Descent { get; }

    /// <summary>Baseline to baseline distance in pixels.</summary>
    public float LineHeight { get; }

    public int PageCount => _pages.Count;

    public int GlyphCount => _glyphs.Count;

    /// <summary>The textures of the pages, for uploading or inspection.</summary>
    public Texture2D GetPageTexture(int index) => _pages[index].Texture;

    /// <summary>The glyph of a character, rasterising it first when new. Characters the font lacks draw as '?'.</summary>
    public GlyphInfo GetGlyph(int codepoint)
    {
        if (_glyphs.TryGetValue(codepoint, out var g)) return g;
        g = Rasterise(codepoint);
        FlushPages();
        return g;
    }

    /// <summary>Makes sure every character of <paramref name="text"/> is in the atlas (one upload for all new ones).</summary>
    public void RequestCharacters(ReadOnlySpan<char> text)
    {
        bool added = false;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            if (_glyphs.ContainsKey(cp)) continue;
            Rasterise(cp);
            added = true;
        }
        if (added) FlushPages();
    }

    public bool HasGlyph(int codepoint) => _glyphs.ContainsKey(codepoint);

    private void RequestRange(int first, int last)
    {
        for (int cp = first; cp <= last; cp++)
        {
            if (cp is >= 0x7F and < 0xA0) continue; // control characters
            Rasterise(cp);
        }
        FlushPages();
    }

    private GlyphInfo Rasterise(int codepoint)
    {
        int drawn = codepoint;
        ushort id = _skFont.GetGlyph(codepoint);
        if (id == 0 && !IsSpace(codepoint))
        {
            drawn = '?';
            id = _skFont.GetGlyph('?');
        }
        _glyphScratch[0] = id;
        _skFont.GetGlyphWidths(_glyphScratch, _widthScratch, _boundsScratch, null);
        float advance = _widthScratch[0];
        var b = _boundsScratch[0];
        GlyphInfo info;
        if (IsSpace(codepoint) || b.Width <= 0 || b.Height <= 0)
        {
            info = new GlyphInfo(codepoint, advance, 0, 0, 0, 0, 0, 0, null);
        }
        else
        {
            int left = (int)MathF.Floor(b.Left), top = (int)MathF.Floor(b.Top);
            int w = (int)MathF.Ceiling(b.Right) - left + 1, h = (int)MathF.Ceiling(b.Bottom) - top + 1;
            var page = PageWithRoom(w, h, out int x, out int y);
            page.Draw(char.ConvertFromUtf32(drawn), x - left, y - top, _skFont, _paint);
            info = new GlyphInfo(codepoint, advance, x, y, w, h, left, -top, page);
        }
        _glyphs[codepoint] = info;
        return info;
    }

    private FontAtlasPage PageWithRoom(int w, int h, out int x, out int y)
    {
        if (_pages.Count > 0 && _pages[^1].TryPlace(w, h, out x, out y)) return _pages[^1];
        int size = _pageSize;
        while (size < Math.Max(w, h) + 2) size *= 2;
        var page = new FontAtlasPage(size, $"{_font.RawName} {PixelSize}px #{_pages.Count}");
        _pages.Add(page);
        if (!page.TryPlace(w, h, out x, out y)) throw new InvalidOperationException("A glyph does not fit an empty atlas page.");
        return page;
    }

    private void FlushPages()
    {
        for (int i = 0; i < _pages.Count; i++) _pages[i].Flush();
    }

    private static bool IsSpace(int cp) => cp == ' ' || cp == '\u00A0' || cp == '\t' || cp == '\u2009' || cp == '\u200A' || cp == '\u2002' || cp == '\u2003';

    public void Dispose()
    {
        foreach (var p in _pages) p.Dispose();
        _pages.Clear();
        _skFont.Dispose();
        _paint.Dispose();
    }
}
