using Pitvane.Engine;

/// <summary>
/// The start-up of an arcade scene, run when its object is created: the device's quality tier, then the scene's
/// global objects from the templates of its <typeparamref name="TComponents"/> (by default the one beside it).
/// </summary>
public abstract class SceneStartup<TComponents> : Behaviour where TComponents : Component
{
    public TComponents? components;

    protected override void Awake()
    {
        components ??= GetComponent<TComponents>();
        SetQuality();
        // The interface's labels look their texts up as they are made: the table must be there before them.
        ArcadeLocalization.EnsureLoaded();
        LoadTemplates();
    }

    /// <summary>The device's quality tier, as every arcade scene sets it when it starts.</summary>
    public void SetQuality() => QualityManager.SetQuality(QualityManager.CalculateQualityLevel());

    public void LoadTemplates()
    {
        if (components is null)
        {
            Log.Error($"[{GetType().Name}] the {SceneKind} scene has no components to build from.");
            return;
        }
        Build(components);
    }

    /// <summary>"menu" or "race", for the log.</summary>
    protected abstract string SceneKind { get; }

    protected abstract void Build(TComponents c);

    /// <summary>
    /// A copy of <paramref name="template"/> at the origin with this object's rotation, under this object, named
    /// <paramref name="name"/> when given; a missing template is logged and gives none.
    /// </summary>
    protected SceneObject? Spawn(SceneObject? template, string? name)
    {
        if (template is null)
        {
            Log.Warning($"[{GetType().Name}] a template of the {SceneKind} scene is not set" + (name is null ? "." : ": " + name + "."));
            return null;
        }
        var instance = Instantiate(template, System.Numerics.Vector3.Zero, Transform.Rotation);
        instance.Transform.SetParent(Transform, worldPositionStays: true);
        if (name is not null) instance.Name = name;
        return instance;
    }
}
