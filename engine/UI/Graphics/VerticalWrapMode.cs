namespace Pitvane.Engine.UI;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the height are left out.</summary>
    Truncate = 0,
    /// <summary>Lines run past the rectangle.</summary>
    Overflow = 1,
}
