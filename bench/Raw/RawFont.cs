using System.Numerics;
using Raylib_cs;

namespace Pitvane.Bench.Raw;

/// <summary>A font's printable ASCII glyphs as rectangles in the atlas.</summary>
internal sealed unsafe class RawFont
{
    private readonly Rectangle[] _source = new Rectangle[95];
    private readonly Vector2[] _offset = new Vector2[95];
    private readonly float[] _advance = new float[95];

    public RawFont(Font font, Rectangle at)
    {
        BaseSize = font.BaseSize;
        int pad = font.GlyphPadding;
        for (int c = 32; c < 127; c++)
        {
            int index = Raylib.GetGlyphIndex(font, c);
            var rec = font.Recs[index];
            var glyph = font.Glyphs[index];
            _source[c - 32] = new Rectangle(at.X + rec.X - pad, at.Y + rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
            _offset[c - 32] = new Vector2(glyph.OffsetX - pad, glyph.OffsetY - pad);
            _advance[c - 32] = glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX;
        }
    }

    public int BaseSize { get; }

    // Raylib sizes a font by its line (ascent plus descent), the engine by its em; DejaVu Sans's line is 1.164 em.
    private const float LineEm = 1.164f;

    /// <summary>The Raylib size that draws glyphs as big as the engine's font size <paramref name="emSize"/>.</summary>
    public static int PixelHeight(float emSize) => Math.Max(1, (int)MathF.Round(emSize * LineEm));

    /// <summary>Characters that make a glyph quad (blanks only move the pen).</summary>
    public static int GlyphCount(ReadOnlySpan<char> text)
    {
        int n = 0;
        foreach (var ch in text) if (!IsBlank(ch)) n++;
        return n;
    }

    private static bool IsBlank(char c) => c is ' ' or '\t';

    /// <summary>Draws a quad per glyph, as DrawTextEx does; returns how many.</summary>
    public int Draw(Texture2D atlas, ReadOnlySpan<char> text, Vector2 topLeft, Color tint)
    {
        float x = topLeft.X;
        int quads = 0;
        foreach (var ch in text)
        {
            int i = Index(ch);
            if (IsBlank(ch))
            {
                x += _advance[i];
                continue;
            }
            var src = _source[i];
            var o = _offset[i];
            Raylib.DrawTexturePro(atlas, src, new Rectangle(x + o.X, topLeft.Y + o.Y, src.Width, src.Height), Vector2.Zero, 0, tint);
            x += _advance[i];
            quads++;
        }
        return quads;
    }

    private static int Index(char c) => c is >= ' ' and < (char)127 ? c - 32 : '?' - 32;
}
