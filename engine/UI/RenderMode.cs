namespace Pitvane.Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over everything, in screen pixels.</summary>
    ScreenSpaceOverlay = 0,
    /// <summary>Screen-sized, drawn by a camera at a plane distance.</summary>
    ScreenSpaceCamera = 1,
    /// <summary>A rectangle placed in the 3D world.</summary>
    WorldSpace = 2,
}
