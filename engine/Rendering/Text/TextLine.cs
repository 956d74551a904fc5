namespace Pitvane.Engine;

/// <summary>One laid-out line: its glyphs, its characters in the tag-free text, width and baseline (layout units).</summary>
public struct TextLine
{
    public int FirstGlyph;
    public int GlyphCount;
    public int FirstChar;
    public int CharCount;

    /// <summary>Width without trailing spaces.</summary>
    public float Width;

    /// <summary>Left edge after alignment.</summary>
    public float X;

    /// <summary>Baseline height from the rectangle's bottom.</summary>
    public float Baseline;

    /// <summary>Line advance (font line height × spacing at the line's largest size).</summary>
    public float Height;
}
