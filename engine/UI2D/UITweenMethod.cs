namespace Pitvane.Engine.UI2D;

/// <summary>The easing of a tween.</summary>
public enum UITweenMethod
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
}
