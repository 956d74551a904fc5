using Pitvane.Engine.Desktop;

namespace Pitvane.Desktop.Tests;

/// <summary>A fact that needs a real window: skipped, with the reason, only when the machine has no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = NoDisplayReason();

    /// <summary>Why window tests cannot run here, or null when a display is there.</summary>
    public static string? NoDisplayReason() =>
        DisplayProbe.IsAvailable(out var reason) ? null : reason + " (scripts/test.sh runs the tests under Xvfb.)";
}
