using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>What the pointer hit: the graphic's object, its canvas order and depth, and where.</summary>
public struct RaycastResult
{
    public SceneObject? SceneObject;
    public Graphic? Graphic;
    public BaseRaycaster? Module;
    public int SortingOrder;
    public int Depth;
    public Vector2 ScreenPosition;
    /// <summary>Order among the results of one raycast (0 is on top).</summary>
    public int Index;

    public readonly bool IsValid => SceneObject is not null && SceneObject.IsAlive();

    public void Clear() => this = default;
}
