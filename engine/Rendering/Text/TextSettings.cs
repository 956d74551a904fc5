namespace Pitvane.Engine;

/// <summary>How <see cref="TextLayout"/> lays a text into a rectangle (layout units, y up, origin bottom-left).</summary>
public struct TextSettings
{
    public Font Font;

    /// <summary>Font size in layout units (the em height).</summary>
    public float FontSize;

    public Color Color;

    /// <summary>Read colour, size and bold tags (<see cref="RichTextParser"/>).</summary>
    public bool RichText;

    /// <summary>Read the arcade toolkit's colour markup: "[RRGGBB]" (or "[RRGGBBAA]") starts a colour, "[-]" ends it.</summary>
    public bool ColorMarkup;

    /// <summary>Characters drawn as inline pictures instead of glyphs (none: every character is a glyph).</summary>
    public IInlineIcons? Icons;

    /// <summary>Draw the whole text bold.</summary>
    public bool Bold;

    /// <summary>Size of the rectangle the text is laid into.</summary>
    public float Width;
    public float Height;

    /// <summary>Break lines that would pass <see cref="Width"/> (at spaces, or inside a word longer than a line).</summary>
    public bool Wrap;

    /// <summary>Leave out lines that do not fit the height entirely.</summary>
    public bool TruncateVertically;

    /// <summary>Horizontal placement: 0 left, 0.5 centre, 1 right.</summary>
    public float AlignX;

    /// <summary>Vertical placement: 0 bottom, 0.5 middle, 1 top.</summary>
    public float AlignY;

    /// <summary>Multiplier of the font's line height (1 = the font's own).</summary>
    public float LineSpacing;

    /// <summary>Screen pixels per layout unit: picks the atlas size so glyphs are drawn 1:1 (and snapped to pixels).</summary>
    public float PixelScale;

    /// <summary>Defaults: white, left and top aligned, line spacing 1, one pixel per unit.</summary>
    public static TextSettings For(Font font, float fontSize) => new()
    {
        Font = font,
        FontSize = fontSize,
        Color = Color.white,
        AlignX = 0f,
        AlignY = 1f,
        LineSpacing = 1f,
        PixelScale = 1f,
    };
}
