/*
 * Works out how much room a grid of equal cells wants and then places the children in it. The
 * horizontal input pass must come first, because its base call refills RectChildren, which the
 * other passes read. The vertical input pass can then turn the rectangle's current width into a
 * row count. SetLayoutHorizontal only writes anchors and sizes, while SetLayoutVertical does the
 * placing on both axes, since the column and row counts may depend on width and height together.
 * Property setters queue a new layout through SetDirty.
 */
using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>Children in a grid of equal cells, filled row by row (or column by column) from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private GridCorner _startCorner = GridCorner.UpperLeft;
    private GridAxis _startAxis = GridAxis.Horizontal;
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridConstraint _constraint = GridConstraint.Flexible;
    private int _constraintCount = 2;

    public GridCorner StartCorner { get => _startCorner; set { _startCorner = value; SetDirty(); } }
    public GridAxis StartAxis { get => _startAxis; set { _startAxis = value; SetDirty(); } }
    public Vector2 CellSize { get => _cellSize; set { if (_cellSize == value) return; _cellSize = value; SetDirty(); } }
    public Vector2 Spacing { get => _spacing; set { if (_spacing == value) return; _spacing = value; SetDirty(); } }
    public GridConstraint Constraint { get => _constraint; set { _constraint = value; SetDirty(); } }
    /// <summary>
    /// Kept at 1 or more because the layout passes divide by it.
    /// </summary>
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); SetDirty(); } }

    public override void CalculateLayoutInputHorizontal()
    {
        // The base call collects the children, so it has to run before they are counted.
        base.CalculateLayoutInputHorizontal();
        var n = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up to whole columns; the small subtraction keeps a float error just above
                // a whole number from adding one. With 3 rows, 6 children give 2 columns and 7
                // give 3.
                minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f);
                break;
            default:
                // A flexible grid can shrink to one column but prefers a roughly square shape: 10
                // children have a root of about 3.16, so 4 columns.
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                break;
        }
        // Each column is counted with a gap and one gap is taken off again: 3 columns of 100 with
        // spacing 10 give 330 - 10 = 320, plus padding. The flexible size of -1 means no opinion,
        // so LayoutUtility passes over it.
        SetLayoutInputForAxis(
            Padding.Horizontal + (_cellSize.X + _spacing.X) * minColumns - _spacing.X,
            Padding.Horizontal + (_cellSize.X + _spacing.X) * preferredColumns - _spacing.X,
            -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var n = RectChildren.Count;
        int minRows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minRows = (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                minRows = _constraintCount;
                break;
            default:
                var width = Rect.Rect.width;
                // One spacing is added to the free width because the last cell needs no gap after
                // it: 320 with cells of 100 and spacing 10 gives 330 / 110 = 3 columns. The 0.001
                // stops rounding error from losing a column that fits exactly.
                var cellCountX = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
                minRows = (int)MathF.Ceiling(n / (float)cellCountX);
                break;
        }
        var minSpace = Padding.Vertical + (_cellSize.Y + _spacing.Y) * minRows - _spacing.Y;
        SetLayoutInputForAxis(minSpace, minSpace, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    private void SetCellsAlongAxis(int axis)
    {
        var kids = RectChildren;
        var n = kids.Count;
        if (axis == 0)
        {
            // Sizes first; positions need both axes and are set in the vertical pass.
            for (int i = 0; i < n; i++)
            {
                var c = kids[i];
                // Both anchors go to the top left corner, so the size delta given here is the
                // cell's real size.
                c.Set(new Vector2(0f, 1f), new Vector2(0f, 1f), c.Pivot, c.AnchoredPosition, _cellSize);
            }
            return;
        }
        // Nothing to place (every child hidden): the clamps below would have no room between their bounds.
        if (n == 0) return;
        var size = Rect.Rect.size;
        int cellCountX, cellCountY;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                cellCountX = _constraintCount;
                // Integer division rounded up: 7 children in 3 columns need 2 + 1 = 3 rows.
                cellCountY = n > cellCountX ? n / cellCountX + (n % cellCountX > 0 ? 1 : 0) : 1;
                break;
            case GridConstraint.FixedRowCount:
                cellCountY = _constraintCount;
                cellCountX = n > cellCountY ? n / cellCountY + (n % cellCountY > 0 ? 1 : 0) : 1;
                break;
            default:
                // A cell step of zero or less can't be divided by, so the count becomes unlimited
                // here and is cut down to the children present further below.
                cellCountX = _cellSize.X + _spacing.X <= 0f ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
                cellCountY = _cellSize.Y + _spacing.Y <= 0f ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + _spacing.Y + 0.001f) / (_cellSize.Y + _spacing.Y)));
                break;
        }
        // The corner's number is read as two flags: odd values mirror the columns, values from 2
        // up mirror the rows, so 3 mirrors both.
        int cornerX = (int)_startCorner % 2;
        int cornerY = (int)_startCorner / 2;
        int cellsPerMainAxis, actualX, actualY;
        var m = Math.Max(1, n);
        if (_startAxis == GridAxis.Horizontal)
        {
            // Wrapping uses the full count that fits, while the actual counts cover the occupied
            // block only. With room for 4 columns and 2 children, actualX is 2, so alignment moves
            // a block two cells wide.
            cellsPerMainAxis = cellCountX;
            actualX = Math.Clamp(cellCountX, 1, m);
            actualY = Math.Clamp(cellCountY, 1, (int)MathF.Ceiling(n / (float)cellsPerMainAxis));
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            actualY = Math.Clamp(cellCountY, 1, m);
            actualX = Math.Clamp(cellCountX, 1, (int)MathF.Ceiling(n / (float)cellsPerMainAxis));
        }
        if (actualY < 1) actualY = 1;
        if (actualX < 1) actualX = 1;
        var requiredX = actualX * _cellSize.X + (actualX - 1) * _spacing.X;
        var requiredY = actualY * _cellSize.Y + (actualY - 1) * _spacing.Y;
        // GetStartOffset adds the padding itself, so the required sizes hold only cells and the
        // gaps between them.
        var startX = GetStartOffset(0, requiredX);
        var startY = GetStartOffset(1, requiredY);
        for (int i = 0; i < n; i++)
        {
            int px, py;
            // With 4 cells per main axis, child 6 lands in column 2, row 1 when filling by rows,
            // and in column 1, row 2 when filling by columns.
            if (_startAxis == GridAxis.Horizontal) { px = i % cellsPerMainAxis; py = i / cellsPerMainAxis; }
            else { px = i / cellsPerMainAxis; py = i % cellsPerMainAxis; }
            // Mirrors the index within the occupied block: of 3 columns, column 0 becomes 2.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            SetChildAlongAxis(kids[i], 0, startX + (_cellSize.X + _spacing.X) * px, _cellSize.X);
            SetChildAlongAxis(kids[i], 1, startY + (_cellSize.Y + _spacing.Y) * py, _cellSize.Y);
        }
    }
}
