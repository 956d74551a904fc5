using System.Numerics;

namespace Pitvane.Engine;

/// <summary>
/// The world bend the bending shaders draw: a point moves along the camera's right axis by
/// bend.x × ((z − camera z) / 100)², with z the world depth. Code that places things where the bent world shows them
/// uses the same rule.
/// </summary>
public static class BendMath
{
    /// <summary>The global shader vector the bending shaders read.</summary>
    public const string BendVectorName = "_QOffset";

    public static readonly int BendVectorId = Shader.PropertyToID(BendVectorName);

    /// <summary>Sideways shift in camera space for a world point.</summary>
    public static float Offset(float worldZ, float cameraZ, Vector4 bend)
    {
        float k = (worldZ - cameraZ) * 0.01f;
        return bend.X * k * k;
    }

    /// <summary>Where a world point is drawn by a bending shader for this camera.</summary>
    public static Vector3 Bend(Vector3 world, Camera camera, Vector4 bend)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var t = camera.Transform;
        return world + t.Right * Offset(world.Z, t.Position.Z, bend);
    }
}
