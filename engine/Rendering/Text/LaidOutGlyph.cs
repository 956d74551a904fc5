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
    public Texture2D Atlas;

    /// <summary>Index of the character in the tag-free text.</summary>
    public int CharIndex;
}
