/*
 * Chooses a straight cut or a pie sweep for filled images.
 */
namespace Pitvane.Engine.UI;

public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,
    Radial90 = 2,
    Radial180 = 3,
    Radial360 = 4,
}
