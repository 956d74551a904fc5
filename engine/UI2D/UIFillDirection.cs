namespace Pitvane.Engine.UI2D;

/// <summary>The side a filled sprite or a progress bar grows from.</summary>
public enum UIFillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
