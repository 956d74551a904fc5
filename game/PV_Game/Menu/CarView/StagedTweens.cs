using Pitvane.Engine.UI2D;

/// <summary>
/// The small moves of the garage's staged widgets: place an item on its marker, fade or slide it, and chain the
/// next step to a tween's end (at once when there is nothing to tween).
/// </summary>
public static class StagedTweens
{
    public static void Place(UIWidget? widget, UIWidget? at)
    {
        if (widget is not null && at is not null) widget.Transform.LocalPosition = at.Transform.LocalPosition;
    }

    public static void SetAlpha(UIRect? w, float alpha)
    {
        if (w is not null) w.alpha = alpha;
    }

    public static UITweener? Fade(UIRect? w, float seconds, float alpha, float delay = 0f)
    {
        if (w is null) return null;
        var t = TweenAlpha.Begin(w.SceneObject, seconds, alpha);
        Delay(t, delay);
        return t;
    }

    public static UITweener? Move(UIWidget? w, UIWidget? to, float seconds) =>
        w is null || to is null ? null : TweenPosition.Begin(w.SceneObject, seconds, to.Transform.LocalPosition);

    /// <summary>Runs <paramref name="next"/> when <paramref name="tween"/> ends, or at once without a tween.</summary>
    public static void Then(UITweener? tween, Action next)
    {
        if (tween is null) next();
        else tween.AddOnFinished(next);
    }

    /// <summary>Runs a callback list once and hands back a new empty one (callers add one-shot callbacks).</summary>
    public static void RunOnce(ref List<Action> callbacks)
    {
        var run = callbacks;
        callbacks = new List<Action>();
        foreach (var c in run) c();
    }

    private static void Delay(UITweener t, float delay)
    {
        if (delay <= 0f) return;
        t.delay = delay;
        t.Play(true);
    }
}
