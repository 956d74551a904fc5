using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>
/// Keeps a scrolling row of equal cells from showing a cut one at rest: the gaps widen so that the view holds a whole
/// number of cells, and the row's scrolling comes to rest a whole cell at a time. Sits on the row's scroll view.
/// </summary>
public sealed class WholeCellRow : UIBehaviour
{
    internal HorizontalLayoutGroup? _row;
    internal ScrollRect? _scroll;
    internal float _cellWidth;
    internal float _minimumGap;

    /// <summary>Cells the view shows whole at a time (from the last fit).</summary>
    public int CellsInView { get; private set; }

    protected override void OnEnable() => Fit();

    protected override void OnRectTransformDimensionsChange() => Fit();

    private void Fit()
    {
        if (!_row.IsAlive() || !_scroll.IsAlive() || _cellWidth <= 0f || RectTransform is not { } view) return;
        float inside = view.Rect.width - _row!.Padding.Horizontal;
        if (inside <= _cellWidth) return;
        int cells = Math.Max(1, (int)MathF.Floor((inside + _minimumGap) / (_cellWidth + _minimumGap)));
        // One cell alone: the next one waits just past the view's right edge.
        float gap = cells > 1 ? (inside - cells * _cellWidth) / (cells - 1) : MathF.Max(_minimumGap, view.Rect.width - _row.Padding.Left - _cellWidth);
        CellsInView = cells;
        _row.Spacing = gap;
        _scroll!.SnapInterval = _cellWidth + gap;
    }
}
