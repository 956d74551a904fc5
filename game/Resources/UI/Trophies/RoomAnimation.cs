/*
 * Builds animator clips and states in code. Clip comes first because it sets the length, which
 * Fade, Scale and MoveY then read as the end time of their curves; each returns the same clip, so
 * calls chain. OnTrigger adds the finished clip to a layer as a state under the clip's own name.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Trophies;

/// <summary>Small builders for the trophy rooms' animator clips: a fade, a scale and events on a child path.</summary>
internal static class RoomAnimation
{
    public static AnimationClip Clip(string name, float seconds, params (float Time, string Event)[] events)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.ClampForever, Length = seconds };
        foreach (var (time, e) in events) clip.AddEvent(time, e);
        return clip;
    }

    public static AnimationClip Fade(this AnimationClip clip, string path, float from, float to, bool easeOut = true)
    {
        clip.SetCurve(path, typeof(CanvasGroup), "Alpha", Curve(from, to, clip.Length, easeOut));
        return clip;
    }

    public static AnimationClip Scale(this AnimationClip clip, string path, float from, float to, bool easeOut = true)
    {
        clip.SetCurve(path, typeof(RectTransform), "LocalScale.x", Curve(from, to, clip.Length, easeOut));
        clip.SetCurve(path, typeof(RectTransform), "LocalScale.y", Curve(from, to, clip.Length, easeOut));
        return clip;
    }

    public static AnimationClip MoveY(this AnimationClip clip, string path, float from, float to, bool easeOut = true)
    {
        clip.SetCurve(path, typeof(RectTransform), "AnchoredPosition.y", Curve(from, to, clip.Length, easeOut));
        return clip;
    }

    /// <summary>A state entered from anywhere when <paramref name="parameter"/> is set (a trigger, or a bool that is true).</summary>
    public static AnimatorState OnTrigger(this AnimatorControllerLayer layer, AnimationClip clip, string parameter)
    {
        var state = layer.AddState(clip.Name, clip);
        // Barring a transition to itself keeps a bool that stays true from restarting the state it
        // has already entered.
        layer.AddAnyStateTransition(state).When(parameter).CanTransitionToSelf = false;
        return state;
    }

    /// <summary>
    /// A clip of 0.02 seconds or less holds the end value from time zero and ignores the start
    /// value: a 0.01 second fade from 0 to 1 shows 1 at once.
    /// </summary>
    private static AnimationCurve Curve(float from, float to, float seconds, bool easeOut) =>
        seconds <= 0.02f ? AnimationCurve.Constant(0f, seconds, to)
        : easeOut ? AnimationCurve.EaseOut(0f, from, seconds, to) : AnimationCurve.EaseIn(0f, from, seconds, to);
}
