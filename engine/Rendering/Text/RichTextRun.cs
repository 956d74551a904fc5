namespace Pitvane.Engine;

/// <summary>A stretch of tag-free text with one style: [Start, Start + Length) of <see cref="RichTextResult.Text"/>.</summary>
public readonly struct RichTextRun
{
    public RichTextRun(int start, int length, bool hasColor, Color color, bool hasSize, float size, bool bold)
    {
        Start = start;
        Length = length;
        HasColor = hasColor;
        Color = color;
        HasSize = hasSize;
        Size = size;
        Bold = bold;
    }

    public int Start { get; }
    public int Length { get; }

    /// <summary>Whether a colour tag is in force (else the text's own colour applies).</summary>
    public bool HasColor { get; }
    public Color Color { get; }

    /// <summary>Whether a size tag is in force (else the text's own size applies).</summary>
    public bool HasSize { get; }
    public float Size { get; }

    public bool Bold { get; }
}
