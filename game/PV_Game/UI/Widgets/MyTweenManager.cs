using Pitvane.Engine;

/// <summary>
/// Plays the <see cref="MyTween"/>s on its object and its active descendants together, alternately forward and
/// backward (with mirrored delays); everything is timed in units of <see cref="baseTime"/>.
/// </summary>
public sealed class MyTweenManager : Behaviour
{
    public float baseTime = 0.2f;
    public float baseDelay;
    public bool forward = true;

    [NotCopied] public float maxDelay = 0.5f;
    [NotCopied] public List<MyTween> Tweens = new();

    protected override void Awake()
    {
        Tweens = new List<MyTween>(GetComponentsInChildren<MyTween>());
        maxDelay = baseDelay;
        foreach (var t in Tweens)
        {
            float a = t.delay * baseTime;
            float b = a > baseTime ? a : baseTime - a;
            maxDelay = MathF.Max(maxDelay, MathF.Max(a, b));
        }
    }

    public void StartTweens()
    {
        foreach (var t in Tweens)
        {
            if (!t.IsAlive()) continue;
            t.SceneObject.SetActive(true);
            t.PlayAnimation(forward, baseTime);
        }
        forward = !forward;
    }

    /// <summary>The next play goes forward again; plays in progress go on.</summary>
    public void StopTweens() => forward = true;

    public float MaxDelay() => maxDelay;
}
