/*
 * Each update looks up the rectangle again from the object's transform and writes the interpolated
 * alpha to it, so with no rectangle found a read gives 1 and a write does nothing.
 */
namespace Pitvane.Engine.UI2D;

/// <summary>Tweens the alpha of its object's rectangle (widget or panel).</summary>
public sealed class TweenAlpha : UITweener
{
    public float from = 1f;
    public float to = 1f;

    public float value
    {
        get => Target()?.alpha ?? 1f;
        set { if (Target() is { } r) r.alpha = value; }
    }

    private UIRect? Target() => UIRect.FindRect(SceneObject.Transform);

    /// <summary>
    /// The factor is not clamped here: going from 0 to 1, a factor of 1.2 passes 1.2 on.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => value = from + (to - from) * factor;

    protected override void StartFromCurrent() => from = value;

    public static TweenAlpha Begin(SceneObject target, float duration, float alpha)
    {
        var t = BeginTween<TweenAlpha>(target, duration);
        t.to = alpha;
        t.AfterBegin();
        return t;
    }
}
