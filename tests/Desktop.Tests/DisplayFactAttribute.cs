using Pitvane.Engine.Desktop;

namespace Pitvane.Desktop.Tests;

/// <summary>A fact that needs a real window: skipped, with the reason, only when the machine has no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayProbe.IsAvailable(out var reason))
            Skip = reason + " (scripts/test.sh runs the tests under Xvfb.)";
    }
}
