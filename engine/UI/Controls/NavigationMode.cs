/*
 * Selects how a Navigation finds its targets; Automatic equals Horizontal | Vertical.
 */
namespace Pitvane.Engine.UI;

public enum NavigationMode
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Automatic = 3,
    Explicit = 4,
}
