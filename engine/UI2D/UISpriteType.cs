namespace Pitvane.Engine.UI2D;

/// <summary>How a sprite fills its widget.</summary>
public enum UISpriteType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: the border keeps its size, the middle stretches.</summary>
    Sliced,
    /// <summary>Only <see cref="UISprite.fillAmount"/> of the picture, from one side.</summary>
    Filled,
}
