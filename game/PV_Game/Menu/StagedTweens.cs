using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The tween steps of the garage's staged widgets: fades, moves and size changes that skip a missing part, and the
/// chaining of one step to the end of a tween (at once when the part is missing, so a sequence never stalls).
/// </summary>
internal static class StagedTweens
{
    public static UITweener? Fade(UIRect? w, float seconds, float alpha, float delay = 0f) =>
        w is null ? null : Delayed(TweenAlpha.Begin(w.SceneObject, seconds, alpha), delay);

    public static UITweener? Move(UIWidget? w, UIWidget? to, float seconds) =>
        w is null || to is null ? null : TweenPosition.Begin(w.SceneObject, seconds, to.Transform.LocalPosition);

    public static UITweener? Turn(UIWidget? w, Vector3 euler, float seconds, float delay = 0f) =>
        w is null ? null : Delayed(TweenRotation.Begin(w.SceneObject, seconds, euler), delay);

    public static UITweener? Width(UIWidget? w, int width, float seconds) => w is null ? null : TweenWidth.Begin(w.SceneObject, seconds, width);

    public static UITweener? Height(UIWidget? w, int height, float seconds) => w is null ? null : TweenHeight.Begin(w.SceneObject, seconds, height);

    public static UITweener? Scale(UIWidget? w, Vector3 scale, float seconds, float delay = 0f) =>
        w is null ? null : Delayed(TweenScale.Begin(w.SceneObject, seconds, scale), delay);

    private static UITweener Delayed(UITweener t, float delay)
    {
        if (delay > 0f && t.duration > 0f)
        {
            t.delay = delay;
            t.PlayForward();
        }
        return t;
    }

    /// <summary>Runs <paramref name="next"/> when <paramref name="tween"/> ends, or at once without one.</summary>
    public static void Then(UITweener? tween, Action next)
    {
        if (tween is null) next();
        else tween.AddOnFinished(next);
    }

    /// <summary>Puts <paramref name="w"/> where the marker stands.</summary>
    public static void Place(UIWidget? w, UIWidget? at)
    {
        if (w is not null && at is not null) w.Transform.LocalPosition = at.Transform.LocalPosition;
    }

    /// <summary>Gives <paramref name="w"/> the marker's place and size.</summary>
    public static void Fit(UIWidget? w, UIWidget? marker)
    {
        if (w is null || marker is null) return;
        w.Transform.LocalPosition = marker.Transform.LocalPosition;
        w.SetDimensions(marker.width, marker.height);
    }

    public static void Alpha(UIRect? w, float alpha)
    {
        if (w is not null) w.alpha = alpha;
    }

    /// <summary>
    /// The first step of a movement: it starts unless one of its kind runs. A dropped request runs nothing: the
    /// callbacks added for it since the running one began are taken off again.
    /// </summary>
    public static bool TryBegin(ref bool running, List<Action> callbacks, ref int callbacksOfRunning)
    {
        if (running)
        {
            if (callbacks.Count > callbacksOfRunning) callbacks.RemoveRange(callbacksOfRunning, callbacks.Count - callbacksOfRunning);
            return false;
        }
        running = true;
        callbacksOfRunning = callbacks.Count;
        return true;
    }

    /// <summary>The end of a movement: cleared first (a callback may ask for the next one), then its callbacks, once.</summary>
    public static void End(ref bool running, ref List<Action> callbacks, ref int callbacksOfRunning)
    {
        running = false;
        callbacksOfRunning = 0;
        RunOnce(ref callbacks);
    }

    /// <summary>Runs a one-shot callback list and hands back a new empty one.</summary>
    public static void RunOnce(ref List<Action> callbacks)
    {
        var run = callbacks;
        callbacks = new List<Action>();
        foreach (var c in run) c();
    }
}
