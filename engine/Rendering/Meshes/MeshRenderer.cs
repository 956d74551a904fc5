namespace Pitvane.Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>, sub-mesh i with material slot i.</summary>
public sealed class MeshRenderer : Renderer
{
    [NotCopied] private MeshFilter? _filter;

    /// <summary>The mesh drawn, or null when the object has no filter or mesh.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (_filter is null || !_filter.IsAlive()) _filter = GetComponent<MeshFilter>();
            var mesh = _filter?.SharedMesh;
            return mesh is not null && mesh.IsAlive() ? mesh : null;
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh is null) return new Bounds(Transform.Position, default);
            return mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);
        }
    }
}
