namespace Pitvane.Engine;

/// <summary>
/// An object in a scene (or in a template): a transform, an ordered list of components, a name, tag and layer.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    internal readonly GameEngine engine;
    internal readonly List<Component> components = new(4);
    internal Transform transform;
    internal Scene? scene;
    internal bool isTemplate;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private string _tag = Untagged;
    private int _layer;

    /// <summary>Creates an active object at the root of the active scene.</summary>
    public SceneObject(string name = "New Object") : this(name, null) { }

    /// <summary>Creates an active object under <paramref name="parent"/> (its scene or template), or at the scene root.</summary>
    public SceneObject(string name, Transform? parent)
        : this(GameEngine.Current, name, parent, template: parent?.owner?.isTemplate ?? false)
    {
    }

    private SceneObject(GameEngine engine, string name, Transform? parent, bool template, bool detached = false)
    {
        this.engine = engine;
        Name = name;
        isTemplate = template;
        transform = new Transform();
        transform.owner = this;
        components.Add(transform);
        if (detached) return;
        if (parent is not null)
        {
            parent.ThrowIfDead();
            transform.parent = parent;
            parent.children.Add(transform);
            scene = parent.owner!.scene;
            _activeInHierarchy = !isTemplate && parent.owner!._activeInHierarchy;
        }
        else if (!isTemplate)
        {
            scene = engine.Scenes.ActiveSceneForNewObjects;
            scene.roots.Add(this);
            _activeInHierarchy = true;
        }
        if (template) resourceOwned = true;
    }

    /// <summary>Creates a template root: not in any scene, never updated, only instantiated.</summary>
    public static SceneObject CreateTemplate(string name) => new(GameEngine.Current, name, null, template: true);

    internal GameEngine Engine => engine;

    public Transform Transform { get { ThrowIfDead(); return transform; } }

    /// <summary>The scene the object belongs to; null for templates.</summary>
    public Scene? Scene { get { ThrowIfDead(); return scene; } }

    public bool IsTemplate => isTemplate;

    public bool ActiveSelf { get { ThrowIfDead(); return _activeSelf; } }

    public bool ActiveInHierarchy { get { ThrowIfDead(); return _activeInHierarchy; } }

    internal bool RawActiveInHierarchy => _activeInHierarchy;

    public string Tag
    {
        get { ThrowIfDead(); return _tag; }
        set { ThrowIfDead(); _tag = string.IsNullOrEmpty(value) ? Untagged : value; }
    }

    /// <summary>Layer 0..31, read by camera culling masks.</summary>
    public int Layer
    {
        get { ThrowIfDead(); return _layer; }
        set
        {
            ThrowIfDead();
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "A layer is a number from 0 to 31.");
            _layer = value;
        }
    }

    /// <summary>Hidden objects are not listed by tools and not drawn by debug views.</summary>
    public bool Hidden { get; set; }

    public bool SurvivesSceneLoads => scene is not null && scene.IsSurvivorScene;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Keeps this object (moved to the root) across single scene loads.</summary>
    public void KeepAcrossSceneLoads()
    {
        ThrowIfDead();
        if (isTemplate) return;
        if (transform.parent is not null) transform.SetParent(null, true);
        MoveToScene(engine.Scenes.SurvivorScene, asRoot: true);
    }

    public void SetActive(bool value)
    {
        ThrowIfDead();
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parentActive = transform.parent is null ? !isTemplate : transform.parent.owner!._activeInHierarchy;
        var now = parentActive && _activeSelf && !isTemplate;
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        if (!now) engine.Routines.StopAllOnObject(this);
        // Parent first, then children, in both directions: OnEnable/OnDisable run top-down.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            c.OnActivationChanged();
            // A hook may remove components at once; carry on after this one wherever it now is.
            if (i >= components.Count || !ReferenceEquals(components[i], c))
            {
                var at = components.IndexOf(c);
                i = at >= 0 ? at : i - 1;
            }
        }
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].owner!.RefreshActiveInHierarchy();
    }

    internal void MoveToScene(Scene? target, bool asRoot)
    {
        if (scene is not null && asRoot) scene.roots.Remove(this);
        scene = target;
        if (asRoot && target is not null && !target.roots.Contains(this)) target.roots.Add(this);
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].owner!.MoveToScene(target, asRoot: false);
    }
}
