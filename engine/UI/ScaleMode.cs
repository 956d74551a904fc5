/*
 * Names the choices for sizing canvas units against the screen.
 */
namespace Pitvane.Engine.UI;

public enum ScaleMode
{
    ConstantPixelSize = 0,
    ScaleWithScreenSize = 1,
    ConstantPhysicalSize = 2,
}
