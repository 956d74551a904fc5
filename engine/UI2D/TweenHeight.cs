/*
 * Drives the widget's height in whole units; without a widget it reads as 0 and writes are
 * dropped.
 */
namespace Pitvane.Engine.UI2D;

/// <summary>Tweens the height of its object's widget.</summary>
public sealed class TweenHeight : UISizeTween
{
    public override int value
    {
        get => Widget?.height ?? 0;
        set { if (Widget is { } w) w.height = value; }
    }

    public static TweenHeight Begin(SceneObject target, float duration, int height)
    {
        var t = BeginTween<TweenHeight>(target, duration);
        t.to = height;
        // Called after the goal is stored, so it sees the new height.
        t.AfterBegin();
        return t;
    }
}
