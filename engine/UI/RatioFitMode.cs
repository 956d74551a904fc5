/*
 * Selects how RatioFitter derives its size, with None leaving the rectangle untouched.
 */
namespace Pitvane.Engine.UI;

public enum RatioFitMode
{
    None = 0,
    WidthControlsHeight = 1,
    HeightControlsWidth = 2,
    FitInParent = 3,
    EnvelopeParent = 4,
}
