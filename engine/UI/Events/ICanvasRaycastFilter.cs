using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>A component that can refuse pointer hits on the graphics below it (masks).</summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
