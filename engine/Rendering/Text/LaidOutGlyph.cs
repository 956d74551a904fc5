using System.Numerics;

namespace Pitvane.Engine;

/// <summary>A glyph quad of a laid-out text: corners in layout units (y up), atlas coordinates (v up) and colour.</summary>
public struct LaidOutGlyph
{
    public Vector2 Min;
    public Vector2 Max;
    public Vector2 UvMin;
    public Vector2 UvMax;
    public Color32 Color;
    /// <summary>The glyph atlas page; null for an inline icon.</summary>
    public Texture2D? Atlas;

    /// <summary>The character an inline icon stands for (0 for a glyph); its quad is the icon's box on the line.</summary>
    public int Icon;

    /// <summary>Index of the character in the tag-free text.</summary>
    public int CharIndex;
}
