namespace Pitvane.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple = 0,
    /// <summary>Nine pieces: corners kept at their size, edges and centre stretched.</summary>
    Sliced = 1,
    /// <summary>The sprite repeated over the rectangle.</summary>
    Tiled = 2,
    /// <summary>Only a part shown, as <see cref="Image.FillAmount"/> says.</summary>
    Filled = 3,
}
