namespace Pitvane.Engine;

/// <summary>
/// Draws something of its object with materials, one per sub-mesh. <see cref="SharedMaterial"/> reads and writes the
/// slot as it is; <see cref="Material"/> gives this renderer its own copy on first access (destroyed with it).
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material?[] _materials = Array.Empty<Material?>();

    /// <summary>Slots whose material this renderer made for itself.</summary>
    [NotCopied] private Material?[] _instances = Array.Empty<Material?>();
    [NotCopied] internal GraphicsState? graphics;

    /// <summary>The entry of the scene's lightmap list that holds this renderer's baked light; −1 for none.</summary>
    public int LightmapIndex = -1;

    /// <summary>Where in that lightmap: scale x, y and offset x, y of the second texture coordinates.</summary>
    public System.Numerics.Vector4 LightmapScaleOffset = new(1f, 1f, 0f, 0f);

    /// <summary>The first slot's material as assigned (shared with other renderers).</summary>
    public Material? SharedMaterial
    {
        get { ThrowIfDead(); return _materials.Length > 0 ? _materials[0] : null; }
        set
        {
            ThrowIfDead();
            if (_materials.Length == 0) _materials = new Material?[1];
            _materials[0] = value;
        }
    }

    /// <summary>
    /// This renderer's own material in the first slot: made from the shared one on first access, so changes touch
    /// no other renderer. Assigning sets the slot.
    /// </summary>
    public Material? Material
    {
        get
        {
            ThrowIfDead();
            return _materials.Length == 0 ? null : InstanceAt(0);
        }
        set => SharedMaterial = value;
    }

    /// <summary>A copy of the slots as assigned.</summary>
    public Material?[] SharedMaterials
    {
        get { ThrowIfDead(); return (Material?[])_materials.Clone(); }
        set
        {
            ThrowIfDead();
            _materials = value is null ? Array.Empty<Material?>() : (Material?[])value.Clone();
        }
    }

    /// <summary>Every slot as this renderer's own instance (made on first access).</summary>
    public Material?[] Materials
    {
        get
        {
            ThrowIfDead();
            var result = new Material?[_materials.Length];
            for (int i = 0; i < result.Length; i++) result[i] = InstanceAt(i);
            return result;
        }
        set => SharedMaterials = value;
    }

    public int MaterialCount => _materials.Length;

    /// <summary>The material drawn in a slot, as assigned (no instance is made).</summary>
    internal Material? MaterialAt(int slot) => slot < _materials.Length ? _materials[slot] : null;

    /// <summary>Bounds of what is drawn, in world space.</summary>
    public abstract Bounds Bounds { get; }

    private Material? InstanceAt(int slot)
    {
        var shared = _materials[slot];
        if (shared is null || !shared.IsAlive()) return null;
        if (_instances.Length < _materials.Length) Array.Resize(ref _instances, _materials.Length);
        if (ReferenceEquals(_instances[slot], shared)) return shared;
        var instance = new Material(shared) { Name = shared.Name + " (Instance)" };
        _instances[slot] = instance;
        _materials[slot] = instance;
        return instance;
    }

    protected override void OnEnable()
    {
        graphics ??= GameEngine.Current.Graphics;
        graphics.AddRenderer(this);
    }

    protected override void OnDisable() => graphics?.RemoveRenderer(this);

    protected override void OnDestroy()
    {
        for (int i = 0; i < _instances.Length; i++)
        {
            var m = _instances[i];
            if (m is not null && m.IsAlive()) DestroyImmediate(m);
        }
        _instances = Array.Empty<Material?>();
    }
}
