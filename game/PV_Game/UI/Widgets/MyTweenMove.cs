/*
 * Slides its object after a delay, in either direction. PlayAnimation works out the delay, length
 * and ends, then restarts a routine. The routine waits in real time, puts the object at the
 * starting end and leaves the movement to TweenPosition.
 */
using System.Collections;
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>Moves its object between two local positions when its manager plays (forward from→to, backward to→from).</summary>
public sealed class MyTweenMove : MyTween
{
    public Vector3 from;
    public Vector3 to;

    [NotCopied] public float currentDelay;
    [NotCopied] public float currentDuration;
    [NotCopied] public Vector3 currentFrom;
    [NotCopied] public Vector3 currentTo;
    [NotCopied] private RoutineHandle _waiting;

    protected override void Start() => Transform.LocalPosition = from;

    public override void PlayAnimation(bool forward, float baseTime)
    {
        // With delay 0.25 and base time 0.2 the wait is 0.05 s forward and 0.15 s backward; a
        // delay above 1 comes out negative backward, which Play treats as no wait.
        currentDelay = DelayFor(forward, baseTime);
        currentDuration = duration * baseTime;
        currentFrom = forward ? from : to;
        currentTo = forward ? to : from;
        if (currentDelay == 0f || currentDuration == 0f) ArcadeLog.Log("yo");
        _waiting.Stop();
        _waiting = StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        if (currentDelay > 0f) yield return new WaitForSecondsRealtime(currentDelay);
        if (currentDuration <= 0f)
        {
            Transform.LocalPosition = currentTo;
            yield break;
        }
        // Set after the wait, so the object keeps its previous place during the delay.
        Transform.LocalPosition = currentFrom;
        TweenPosition.Begin(SceneObject, currentDuration, currentTo);
    }

    /// <summary>
    /// Cancels a play still in its delay; a TweenPosition already begun is not touched.
    /// </summary>
    public override void StopAnimation() => _waiting.Stop();

    /// <summary>Takes the object's current place (its widget's local centre) as both ends.</summary>
    public void Reset()
    {
        var p = GetComponent<UIWidget>() is { } w ? Transform.LocalPosition + w.localCenter : Transform.LocalPosition;
        from = p;
        to = p;
    }
}
