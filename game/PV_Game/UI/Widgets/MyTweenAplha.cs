using System.Collections;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>Fades its object's widget between <see cref="from"/> and <see cref="to"/> when its manager plays.</summary>
public sealed class MyTweenAplha : MyTween
{
    public float from;
    public float to = 1f;

    [NotCopied] public float currentDelay;
    [NotCopied] public float currentDuration;
    [NotCopied] public float currentTo;
    [NotCopied] private RoutineHandle _waiting;

    private UIWidget? Target => GetComponent<UISprite>() ?? GetComponent<UIWidget>();

    protected override void Start()
    {
        if (Target is { } w) w.alpha = from;
    }

    public override void PlayAnimation(bool forward, float baseTime)
    {
        currentDelay = DelayFor(forward, baseTime);
        currentTo = forward ? to : from;
        currentDuration = duration * baseTime;
        _waiting.Stop();
        _waiting = StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        if (currentDelay > 0f) yield return new WaitForSecondsRealtime(currentDelay);
        TweenAlpha.Begin(SceneObject, currentDuration, currentTo);
    }

    public override void StopAnimation() => _waiting.Stop();

    /// <summary>Takes the widget's current alpha as both ends (when the component is first placed).</summary>
    public void Reset()
    {
        var a = Target?.alpha ?? 1f;
        from = a;
        to = a;
    }
}
