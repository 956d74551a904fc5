using Pitvane.Engine;

namespace Mireth.Tolvane;

/// <summary>Posing an object from a legacy clip at a chosen time, without leaving the clip playing.</summary>
public static class AnimationExtensions
{
    /// <summary>Poses the object as clip <paramref name="clipName"/> stands at <paramref name="time"/>; nothing without such a clip.</summary>
    public static void SampleClipAtTime(this Animation animation, string clipName, float time)
    {
        var state = animation[clipName];
        if (state is null) return;
        state.Time = time;
        // Nearly still, so the sample shows exactly the asked-for time.
        state.Speed = 0.0001f;
        animation.Play(clipName);
        animation.Sample();
        state.Speed = 1f;
        animation.Stop();
    }

    /// <summary>Poses the object at the last instant of the clip.</summary>
    public static void SampleEndOfClip(this Animation animation, string clipName)
    {
        var state = animation[clipName];
        if (state is null) return;
        animation.SampleClipAtTime(clipName, state.Length - 0.0001f);
    }
}
