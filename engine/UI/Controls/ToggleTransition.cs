/*
 * Chooses whether a toggle's check mark switches at once or fades over 0.1 seconds.
 */
namespace Pitvane.Engine.UI;

public enum ToggleTransition
{
    None = 0,
    Fade = 1,
}
