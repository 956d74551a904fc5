namespace Pitvane.Engine.UI2D;

/// <summary>Where a widget's position sits on its rectangle (the nine-way pivot).</summary>
public enum UIPivot
{
    TopLeft = 0,
    Top = 1,
    TopRight = 2,
    Left = 3,
    Center = 4,
    Right = 5,
    BottomLeft = 6,
    Bottom = 7,
    BottomRight = 8,
}
