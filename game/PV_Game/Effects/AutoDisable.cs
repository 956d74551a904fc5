using Pitvane.Engine;

/// <summary>Switches its object off <see cref="after"/> seconds after it is made (at once for 0).</summary>
public sealed class AutoDisable : Behaviour
{
    public float after;

    protected override void Awake()
    {
        if (after > 0f) Invoke(nameof(_disable), after);
        else SceneObject.SetActive(false);
    }

    public void _disable() => SceneObject.SetActive(false);
}
