namespace Pitvane.Engine;

/// <summary>
/// A rasterised glyph in an atlas page: its advance and bitmap placement in pixels at the atlas's size. The bitmap
/// rectangle is in page pixels with y measured down from the page's top edge.
/// </summary>
public readonly struct GlyphInfo
{
    internal GlyphInfo(int codepoint, float advance, int x, int y, int width, int height, float bearingX, float bearingY, FontAtlasPage? page)
    {
        Codepoint = codepoint;
        Advance = advance;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        BearingX = bearingX;
        BearingY = bearingY;
        Page = page;
    }

    public int Codepoint { get; }

    /// <summary>Pen advance in pixels (hinted, at the atlas size).</summary>
    public float Advance { get; }

    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Left edge of the bitmap relative to the pen.</summary>
    public float BearingX { get; }

    /// <summary>Top edge of the bitmap above the baseline.</summary>
    public float BearingY { get; }

    /// <summary>The page holding the bitmap; null for glyphs with nothing to draw (spaces).</summary>
    internal FontAtlasPage? Page { get; }

    /// <summary>The page's texture; null for glyphs with nothing to draw.</summary>
    public Texture2D? Texture => Page?.Texture;
}
