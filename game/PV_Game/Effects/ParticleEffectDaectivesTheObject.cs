using Pitvane.Engine;

/// <summary>Switches its object off once its particle system has run its course (or <see cref="time"/> seconds).</summary>
public sealed class ParticleEffectDaectivesTheObject : Behaviour
{
    public float time = 5f;
    [NotCopied] public float startTime;

    protected override void Start()
    {
        if (GetComponent<ParticleSystem>() is { } ps) time = ps.Duration;
    }

    protected override void OnEnable() => startTime = Time.SinceStart;

    protected override void Update()
    {
        if (Time.SinceStart - startTime > time) SceneObject.SetActive(false);
    }
}
