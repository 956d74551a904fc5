/*
 * A keyboard starts at Visible and leaves it at most once.
 */
namespace Pitvane.Engine;

public enum TouchScreenKeyboardStatus
{
    Visible = 0,
    Done = 1,
    Canceled = 2,
    LostFocus = 3,
}
