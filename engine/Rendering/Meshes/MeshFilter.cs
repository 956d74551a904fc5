namespace Pitvane.Engine;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? _mesh;
    [NotCopied] private Mesh? _instance;

    /// <summary>The mesh as assigned, shared with other filters.</summary>
    public Mesh? SharedMesh
    {
        get { ThrowIfDead(); return _mesh; }
        set { ThrowIfDead(); _mesh = value; }
    }

    /// <summary>This filter's own copy of the mesh (made on first access; an empty mesh when none is set).</summary>
    public Mesh Mesh
    {
        get
        {
            ThrowIfDead();
            if (_instance is not null && ReferenceEquals(_instance, _mesh) && _instance.IsAlive()) return _instance;
            _instance = _mesh is not null && _mesh.IsAlive() ? Instantiate(_mesh) : new Mesh();
            _instance.Name = (_mesh?.IsAlive() == true ? _mesh.Name : "Mesh") + " Instance";
            _mesh = _instance;
            return _instance;
        }
        set => SharedMesh = value;
    }

    // Runs whether the filter or its whole object is destroyed.
    internal override void RunDestroyHooks(bool runDisable)
    {
        base.RunDestroyHooks(runDisable);
        if (_instance is not null && _instance.IsAlive()) DestroyImmediate(_instance);
        _instance = null;
    }
}
