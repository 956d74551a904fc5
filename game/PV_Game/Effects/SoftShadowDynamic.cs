using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// A shadow mesh that leans away from the light: each vertex whose ground point, moved half the light's way, stays
/// inside the shadow's box is pushed half the light's way across the mesh. The object keeps its own rotation for
/// its update and is turned back to where it started after every frame.
/// </summary>
public sealed class SoftShadowDynamic : callbackOnRemoval
{
    public Vector3 bounds = Vector3.One;
    public Vector3 lightDirection = new(0.1f, 0f, -1f);
    [NotCopied] public Transform? tr;
    [NotCopied] public Mesh? mesh;
    [NotCopied] public Vector3[] vertices = Array.Empty<Vector3>();
    [NotCopied] public Quaternion defaultRotation = Quaternion.Identity;
    [NotCopied] private Vector3[] _moved = Array.Empty<Vector3>();

    protected override void Awake()
    {
        tr = Transform;
        // Its own copy: the moved vertices are this shadow's alone.
        mesh = GetComponent<MeshFilter>()?.Mesh;
        vertices = mesh?.Vertices ?? Array.Empty<Vector3>();
        _moved = new Vector3[vertices.Length];
        defaultRotation = Transform.Rotation;
    }

    protected override void Update()
    {
        if (mesh is null || tr is null) return;
        var position = tr.Position;
        var scale = tr.LocalScale;
        float yaw = Mathf.ToEuler(tr.Rotation).Y;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Mathf.Deg2Rad);
        var box = new Bounds(position, bounds);
        // The light as seen in the shadow's own frame.
        var l = Vector3.Transform(lightDirection, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -yaw * Mathf.Deg2Rad));
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var ground = position + Vector3.Transform(new Vector3(v.X * scale.X, 0f, v.Y * scale.Y), turn);
            var probe = new Vector3(ground.X, 0.1f, ground.Z) - 0.5f * lightDirection;
            _moved[i] = box.Contains(probe) ? new Vector3(v.X - 0.5f * l.X, v.Y - 0.5f * l.Z, v.Z) : v;
        }
        mesh.SetVertices(_moved);
        if (GetComponent<Renderer>() is { } r) r.Enabled = true;
    }

    protected override void LateUpdate()
    {
        if (tr is not null) tr.Rotation = defaultRotation;
    }

    public void DisableDynamicShadow()
    {
        if (GetComponent<Renderer>() is { } r) r.Enabled = false;
    }
}
