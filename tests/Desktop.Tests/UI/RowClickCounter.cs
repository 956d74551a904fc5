using Pitvane.Engine;

namespace Pitvane.Desktop.Tests.UI;

/// <summary>Counts the clicks a drivers row receives (bound to the row's button as a persistent listener).</summary>
public sealed class RowClickCounter : Behaviour
{
    [NotCopied] public UiDemoScene? Scene;

    public void CountClick()
    {
        if (Scene is not null) Scene.RowClicks++;
    }
}
