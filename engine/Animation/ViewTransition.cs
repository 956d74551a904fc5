using System.Numerics;
using Pitvane.Engine.UI;

namespace Pitvane.Engine;

/// <summary>
/// The standard open and close animation of a view template: the trigger "AnimateIn" slides it in from 40 units
/// below while it fades in (0.25 s, ease-out) and then calls "MarkAsOpened"; "AnimateOut" slides it down and fades it
/// out (0.2 s, ease-in) and then calls "MarkAsClosed". Until it animates in, the view rests hidden.
/// </summary>
public static class ViewTransition
{
    public const string AnimateInTrigger = "AnimateIn";
    public const string AnimateOutTrigger = "AnimateOut";
    public const string OpenedEvent = "MarkAsOpened";
    public const string ClosedEvent = "MarkAsClosed";
    public const float InSeconds = 0.25f;
    public const float OutSeconds = 0.2f;
    public const float SlideDistance = 40f;

    /// <summary>Gives a view object (template or live) a canvas group and an animator with the two clips.</summary>
    public static Animator AddTo(SceneObject view, Vector2? slide = null, float inSeconds = InSeconds, float outSeconds = OutSeconds,
        string openedEvent = OpenedEvent, string closedEvent = ClosedEvent)
    {
        ArgumentNullException.ThrowIfNull(view);
        var rt = view.Transform as RectTransform ?? view.AddComponent<RectTransform>();
        if (view.GetComponent<CanvasGroup>() is null) view.AddComponent<CanvasGroup>();
        var animator = view.GetComponent<Animator>() ?? view.AddComponent<Animator>();
        animator.Controller = CreateController(rt.AnchoredPosition, slide ?? new Vector2(0f, -SlideDistance), inSeconds, outSeconds, openedEvent, closedEvent);
        return animator;
    }

    /// <summary>States "Hidden" (default), "In" and "Out"; "AnimateIn" and "AnimateOut" lead to the last two from any state.</summary>
    public static AnimatorController CreateController(Vector2 rest, Vector2 slide, float inSeconds, float outSeconds,
        string openedEvent = OpenedEvent, string closedEvent = ClosedEvent)
    {
        return CreateController(
            SlideFade("In", rest + slide, rest, 0f, 1f, inSeconds, easeOut: true, openedEvent),
            SlideFade("Out", rest, rest + slide, 1f, 0f, outSeconds, easeOut: false, closedEvent));
    }

    /// <summary>The same states and triggers around clips of a view's own (a view that animates more than its place and alpha).</summary>
    public static AnimatorController CreateController(AnimationClip inClip, AnimationClip outClip)
    {
        var controller = new AnimatorController("ViewTransition");
        controller.AddParameter(AnimateInTrigger, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(AnimateOutTrigger, AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var hidden = layer.AddState("Hidden", inClip);
        hidden.Speed = 0f;
        var opening = layer.AddState("In", inClip);
        var closing = layer.AddState("Out", outClip);
        layer.AddAnyStateTransition(opening).When(AnimateInTrigger).CanTransitionToSelf = false;
        layer.AddAnyStateTransition(closing).When(AnimateOutTrigger).CanTransitionToSelf = false;
        return controller;
    }

    /// <summary>A clip that moves the anchored position and fades the canvas group, with an event at its end.</summary>
    public static AnimationClip SlideFade(string name, Vector2 from, Vector2 to, float alphaFrom, float alphaTo, float seconds,
        bool easeOut, string? endEvent)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.ClampForever };
        AnimationCurve Curve(float a, float b) => easeOut ? AnimationCurve.EaseOut(0f, a, seconds, b) : AnimationCurve.EaseIn(0f, a, seconds, b);
        if (from.X != to.X) clip.SetCurve("", typeof(RectTransform), "AnchoredPosition.x", Curve(from.X, to.X));
        if (from.Y != to.Y) clip.SetCurve("", typeof(RectTransform), "AnchoredPosition.y", Curve(from.Y, to.Y));
        clip.SetCurve("", typeof(CanvasGroup), "Alpha", Curve(alphaFrom, alphaTo));
        clip.Length = seconds;
        if (!string.IsNullOrEmpty(endEvent)) clip.AddEvent(seconds, endEvent);
        return clip;
    }
}
