using Pitvane.Engine;

/// <summary>Base of the program's own small tweens, timed in units of their manager's base time.</summary>
public class MyTween : Behaviour
{
    public float duration;
    public float delay;

    public virtual void PlayAnimation(bool forward, float baseTime) { }

    public virtual void StopAnimation() { }

    /// <summary>The delay of a play: <see cref="delay"/> base times forward, mirrored (base time less it) backward.</summary>
    protected float DelayFor(bool forward, float baseTime) => forward ? delay * baseTime : baseTime - delay * baseTime;
}
