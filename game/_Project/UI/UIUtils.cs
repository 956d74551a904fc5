using System.Numerics;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI;

/// <summary>Layout helpers for the companion's screens.</summary>
public static class UIUtils
{
    /// <summary>The element's minimum size scaled so that <paramref name="numInRow"/> of them fill the available width.</summary>
    public static Vector2 CalculateMinSize(Vector2 availableArea, LayoutElement layout, int numInRow)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var k = availableArea.X / (layout.MinWidth * numInRow);
        return new Vector2(k * layout.MinWidth, k * layout.MinHeight);
    }
}
