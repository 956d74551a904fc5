using System.Numerics;

namespace Pitvane.Engine;

/// <summary>The physics settings of the engine bound to this thread.</summary>
public static class Physics
{
    private static PhysicsSystem S => GameEngine.Current.Physics;

    public static Vector3 Gravity { get => S.Gravity; set => S.Gravity = value; }

    /// <summary>Whether bodies rest on the ground plane at y 0.</summary>
    public static bool GroundPlane { get => S.GroundPlane; set => S.GroundPlane = value; }

    /// <summary>Makes colliders on the two layers pass through each other (and not see each other as triggers).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => S.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => S.GetIgnoreLayerCollision(layer1, layer2);
}
