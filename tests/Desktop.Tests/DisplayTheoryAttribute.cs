namespace Pitvane.Desktop.Tests;

/// <summary>A theory that needs a real window: skipped, with the reason, only when the machine has no display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = DisplayFactAttribute.NoDisplayReason();
}
