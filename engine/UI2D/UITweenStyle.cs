namespace Pitvane.Engine.UI2D;

/// <summary>How a tween runs: to its end once, over and over from the start, or back and forth.</summary>
public enum UITweenStyle
{
    Once,
    Loop,
    PingPong,
}
