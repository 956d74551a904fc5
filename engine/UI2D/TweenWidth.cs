/*
 * Drives the widget's width in whole units; without a widget it reads as 0 and writes are dropped.
 */
namespace Pitvane.Engine.UI2D;

/// <summary>Tweens the width of its object's widget.</summary>
public sealed class TweenWidth : UISizeTween
{
    public override int value
    {
        get => Widget?.width ?? 0;
        set { if (Widget is { } w) w.width = value; }
    }

    public static TweenWidth Begin(SceneObject target, float duration, int width)
    {
        var t = BeginTween<TweenWidth>(target, duration);
        t.to = width;
        // Called after the goal is stored, so it sees the new width.
        t.AfterBegin();
        return t;
    }
}
