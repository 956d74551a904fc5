namespace Pitvane.Engine.UI2D;

/// <summary>Horizontal placement of a label's lines; <see cref="Automatic"/> follows the pivot.</summary>
public enum UILabelAlignment
{
    Automatic,
    Left,
    Center,
    Right,
}
