namespace Pitvane.Engine.UI2D;

/// <summary>The axis a scroll view moves its content along.</summary>
public enum UIScrollViewMovement
{
    Horizontal,
    Vertical,
}
