using System.Numerics;

namespace Pitvane.Engine.UI2D;

/// <summary>One named picture of an atlas: its pixels in the atlas texture (origin bottom-left) and its nine-slice border.</summary>
public sealed class UISpriteData
{
    public UISpriteData(string name, Rect pixels, Vector4 border)
    {
        this.name = name;
        this.pixels = pixels;
        this.border = border;
    }

    public string name { get; }

    public Rect pixels { get; }

    /// <summary>Left, bottom, right, top border in pixels; zero for a picture that only stretches.</summary>
    public Vector4 border { get; }

    public bool hasBorder => border != Vector4.Zero;
}
