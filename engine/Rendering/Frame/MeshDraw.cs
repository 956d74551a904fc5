using System.Numerics;

namespace Pitvane.Engine;

/// <summary>One sub-mesh of one renderer as a camera draws it this frame.</summary>
public readonly struct MeshDraw
{
    public MeshDraw(Renderer? renderer, Mesh mesh, int subMesh, Material material, in Matrix4x4 localToWorld, float distance, int queue)
    {
        Renderer = renderer;
        Mesh = mesh;
        SubMesh = subMesh;
        Material = material;
        LocalToWorld = localToWorld;
        Distance = distance;
        Queue = queue;
    }

    /// <summary>The renderer drawn, or null for a draw the engine made itself (a blit's quad).</summary>
    public Renderer? Renderer { get; }
    public Mesh Mesh { get; }
    public int SubMesh { get; }
    public Material Material { get; }
    public Matrix4x4 LocalToWorld { get; }

    /// <summary>Depth of the renderer's centre in front of the camera.</summary>
    public float Distance { get; }

    public int Queue { get; }
}
