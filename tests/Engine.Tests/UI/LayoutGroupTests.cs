/*
 * Compares the rectangles produced by the stack, grid and fitter components with numbers worked
 * out by hand. The trees come from the Root and Child helpers, and InRoot gives a child's
 * rectangle in the root's space, measured from the root's pivot with y growing upwards. Some tests
 * force a rebuild at once; others only step the host, which also proves that the change itself
 * scheduled the layout. The last test counts rebuilds, so that an unchanged tree costs none.
 */
using System.Numerics;
using Pitvane.Engine.UI;
using static Pitvane.Engine.Tests.UI.UiTree;

namespace Pitvane.Engine.Tests.UI;

/// <summary>Layout with no renderer: build a tree, lay it out in a rectangle, check positions and sizes.</summary>
public sealed class LayoutGroupTests
{
    [Fact]
    public void VerticalGroupStacksPreferredSizesAndSharesFlexibleSpace()
    {
        using var host = new HeadlessHost();
        var root = Root(300, 400);
        // With the pivot at the bottom-left corner, expected rectangles read as distances from
        // that corner. The first child therefore has the highest y.
        root.Pivot = new Vector2(0, 0);
        var group = root.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom: the inner width is 300 - 10 - 20 = 270 and the
        // inner height 400 - 5 - 15 = 380.
        group.Padding = new RectOffset(10, 20, 5, 15);
        group.Spacing = 10;
        // Leaves B, the only child with a flexible height, as the only one that can take spare
        // space.
        group.ChildForceExpandHeight = false;
        var a = Child(root, "A");
        a.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 50;
        var b = Child(root, "B");
        var be = b.SceneObject.AddComponent<LayoutElement>();
        be.PreferredHeight = 40;
        be.FlexibleHeight = 1;
        var c = Child(root, "C");
        // Only a minimum is set, and it also serves as the preferred height, since that cannot be
        // smaller.
        c.SceneObject.AddComponent<LayoutElement>().MinHeight = 30;

        LayoutRebuilder.ForceRebuildLayoutImmediate(root);

        // Inner height 380; preferred 50 + 40 + 30 + 2 spacings = 140; B takes the 240 left over.
        Near(new Rect(10, 345, 270, 50), InRoot(a, root));
        // B is 40 + 240 = 280 high and ends one spacing below A: 345 - 10 - 280 = 55.
        Near(new Rect(10, 55, 270, 280), InRoot(b, root));
        Near(new Rect(10, 15, 270, 30), InRoot(c, root));
        // The group reports its children's 140 plus the top and bottom padding of 5 + 15, whatever
        // height the root has.
        Near(140 + 20, group.PreferredHeight);
    }

    [Fact]
    public void HorizontalGroupShrinksBetweenMinAndPreferredAndAligns()
    {
        using var host = new HeadlessHost();
        var root = Root(200, 100);
        root.Pivot = Vector2.Zero;
        var group = root.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        // Centres each child on its own across the row: A at (100 - 40) / 2 = 30 and B at (100 -
        // 20) / 2 = 40.
        group.ChildAlignment = TextAnchor.MiddleCenter;
        var a = Child(root, "A");
        var ae = a.SceneObject.AddComponent<LayoutElement>();
        ae.MinWidth = 50; ae.PreferredWidth = 150; ae.PreferredHeight = 40;
        var b = Child(root, "B");
        var bElement = b.SceneObject.AddComponent<LayoutElement>();
        bElement.MinWidth = 50; bElement.PreferredWidth = 150; bElement.PreferredHeight = 20;

        LayoutRebuilder.ForceRebuildLayoutImmediate(root);
        // 200 lies halfway between min 100 and preferred 300: each child gets 100.
        Near(new Rect(0, 30, 100, 40), InRoot(a, root));
        Near(new Rect(100, 40, 100, 20), InRoot(b, root));

        // Room to spare and no flexible child: the row is centred.
        root.SizeDelta = new Vector2(400, 100);
        LayoutRebuilder.ForceRebuildLayoutImmediate(root);
        // The row needs 300 of the 400, so the spare 100 is split into 50 on each side. No child
        // grows past its preferred width.
        Near(new Rect(50, 30, 150, 40), InRoot(a, root));
        Near(new Rect(200, 40, 150, 20), InRoot(b, root));
    }

    [Fact]
    public void InactiveAndIgnoringChildrenAreSkipped()
    {
        using var host = new HeadlessHost();
        var root = Root(100, 300);
        root.Pivot = Vector2.Zero;
        var group = root.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The children keep the heights they were created with, so no preferred heights are
        // needed.
        group.ChildControlHeight = false;
        group.ChildForceExpandHeight = false;
        var a = Child(root, "A", 100, 50);
        var hidden = Child(root, "Hidden", 100, 50);
        hidden.SceneObject.SetActive(false);
        var ignored = Child(root, "Ignored", 10, 10);
        ignored.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var b = Child(root, "B", 100, 70);
        host.Step();
        Near(new Rect(0, 250, 100, 50), InRoot(a, root));
        // B follows A directly (250 - 70 = 180): the two skipped children leave no gap.
        Near(new Rect(0, 180, 100, 70), InRoot(b, root));

        // Showing the child must schedule a layout by itself, as only a step follows. It takes its
        // place in sibling order, between A and B, and pushes B down by 50.
        hidden.SceneObject.SetActive(true);
        host.Step();
        Near(new Rect(0, 200, 100, 50), InRoot(hidden, root));
        Near(new Rect(0, 130, 100, 70), InRoot(b, root));
    }

    /// <summary>
    /// Each row ends with the expected bottom-left corners of cells 0, 1 and 2. The columns start
    /// at x 0 and 110; the rows start at y 300 - 90 = 210 and 210 - 10 - 90 = 110. For LowerRight
    /// with a horizontal axis, cell 0 is at (110, 110), cell 1 goes left to (0, 110) and cell 2
    /// starts the row above at (110, 210).
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 0f, 210f, 110f, 210f, 0f, 110f)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, 0f, 210f, 0f, 110f, 110f, 210f)]
    [InlineData(GridCorner.LowerRight, GridAxis.Horizontal, 110f, 110f, 0f, 110f, 110f, 210f)]
    public void GridFillsCellsFromItsStartCorner(GridCorner corner, GridAxis axis,
        float x0, float y0, float x1, float y1, float x2, float y2)
    {
        using var host = new HeadlessHost();
        // Exactly two cells and one gap wide, so alignment has no spare width to share out.
        var root = Root(210, 300);
        root.Pivot = Vector2.Zero;
        var grid = root.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 90);
        grid.Spacing = new Vector2(10, 10);
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        var cells = new RectTransform[3];
        // The 5 x 5 size must be overwritten by the grid's cell size.
        for (int i = 0; i < 3; i++) cells[i] = Child(root, "Cell" + i, 5, 5);

        LayoutRebuilder.ForceRebuildLayoutImmediate(root);
        // A block of 2x2 cells (210 x 190) hangs from the top-left; cells are 100 x 90 with 10 between.
        Near(new Rect(x0, y0, 100, 90), InRoot(cells[0], root));
        Near(new Rect(x1, y1, 100, 90), InRoot(cells[1], root));
        Near(new Rect(x2, y2, 100, 90), InRoot(cells[2], root));
        // Two rows and one gap, 2 * 90 + 10, not the 300 the root happens to have.
        Near(190f, grid.PreferredHeight);
    }

    [Theory]
    [InlineData(GridConstraint.FixedRowCount)]
    [InlineData(GridConstraint.FixedColumnCount)]
    [InlineData(GridConstraint.Flexible)]
    public void GridWithEveryChildHiddenLaysOutWithoutError(GridConstraint constraint)
    {
        using var host = new HeadlessHost();
        var root = Root(800, 150);
        var grid = root.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 150);
        grid.Constraint = constraint;
        grid.ConstraintCount = 1;
        var cells = new RectTransform[3];
        for (int i = 0; i < 3; i++) cells[i] = Child(root, "Cell" + i);
        // Hidden before the first rebuild, so the grid has to work out its rows and columns from
        // zero cells.
        foreach (var c in cells) c.SceneObject.SetActive(false);
        LayoutRebuilder.ForceRebuildLayoutImmediate(root);
        // The host's message log is searched too, so an error that is logged rather than thrown
        // also fails the test.
        Assert.DoesNotContain(host.Messages, m => m.Level == LogLevel.Error);
        // Shown again, they take their cells.
        cells[1].SceneObject.SetActive(true);
        LayoutRebuilder.ForceRebuildLayoutImmediate(root);
        Near(new Vector2(100, 150), cells[1].Rect.size);
    }

    [Fact]
    public void FlexibleGridWrapsToTheWidth()
    {
        using var host = new HeadlessHost();
        var root = Root(350, 500);
        root.Pivot = Vector2.Zero;
        var grid = root.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Padding = new RectOffset(10, 10, 10, 10);
        // Centres the block of columns as a whole. The single cell in the last row stays in the
        // first column.
        grid.ChildAlignment = TextAnchor.UpperCenter;
        for (int i = 0; i < 7; i++) Child(root, "Cell" + i);
        LayoutRebuilder.ForceRebuildLayoutImmediate(root);
        // 330 inner width holds 3 columns: 3 rows; the block of 300 is centred (15 spare each side + padding).
        Near(new Rect(25, 440, 100, 50), InRoot(root.GetChild(0) as RectTransform ?? throw new Exception(), root));
        // Index 5 is the third column of the second row: x = 25 + 2 * 100 and y = 440 - 50.
        Near(new Rect(225, 390, 100, 50), InRoot((RectTransform)root.GetChild(5), root));
        Near(new Rect(25, 340, 100, 50), InRoot((RectTransform)root.GetChild(6), root));
        Near(10 + 10 + 150, grid.PreferredHeight);
    }

    [Fact]
    public void ContentSizeFitterSizesToGroupAndFollowsNewChildren()
    {
        using var host = new HeadlessHost();
        // The root keeps its central pivot here, so the viewport runs from -100 to 100 in y and
        // its top edge is at 100.
        var viewport = Root(300, 200);
        var content = Child(viewport, "Content");
        // Anchored along the whole top edge with the pivot on it, so the width comes from the
        // viewport and a growing height extends downwards.
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var group = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 5;
        group.ChildForceExpandHeight = false;
        var fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        // Only the height is fitted; fitting the width as well would compete with the stretched
        // anchors.
        fitter.VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 4; i++) Child(content, "Row" + i).SceneObject.AddComponent<LayoutElement>().PreferredHeight = 20;
        host.Step();
        Near(4 * 20 + 3 * 5, content.Rect.height);
        Near(300, content.Rect.width);

        // Adding a row to a content that is already laid out must resize it after a plain step,
        // with no forced rebuild.
        Child(content, "Row4").SceneObject.AddComponent<LayoutElement>().PreferredHeight = 20;
        host.Step();
        Near(5 * 20 + 4 * 5, content.Rect.height);
        // The content hangs from the top of the viewport.
        Near(100, InRoot(content, viewport).yMax);
    }

    [Theory]
    [InlineData(RatioFitMode.WidthControlsHeight, 2f, 100f, 50f)]
    [InlineData(RatioFitMode.HeightControlsWidth, 2f, 200f, 100f)]
    [InlineData(RatioFitMode.FitInParent, 1f, 200f, 200f)]
    [InlineData(RatioFitMode.EnvelopeParent, 1f, 400f, 400f)]
    public void RatioFitterKeepsTheRatio(RatioFitMode mode, float ratio, float width, float height)
    {
        // The ratio is width divided by height. From the child's 100 x 100, a ratio of 2 gives 100
        // / 2 = 50 high or 100 * 2 = 200 wide. Inside the 400 x 200 parent, a ratio of 1 fits at
        // 200 x 200, and covers it only at 400 x 400, overflowing in height.
        using var host = new HeadlessHost();
        var root = Root(400, 200);
        var c = Child(root, "C", 100, 100);
        var f = c.SceneObject.AddComponent<RatioFitter>();
        f.FitMode = mode;
        f.AspectRatio = ratio;
        host.Step();
        Near(new Vector2(width, height), c.Rect.size);
    }

    [Fact]
    public void NothingChangedMeansNothingRebuilt()
    {
        using var host = new HeadlessHost();
        var ui = UISystem.For(host.Engine);
        var root = Root(300, 300);
        root.SceneObject.AddComponent<VerticalLayoutGroup>();
        for (int i = 0; i < 5; i++) Child(root, "C" + i);
        host.Step();
        // Taken after the first step, because the initial layout counts as a rebuild too.
        var count = ui.LayoutRebuildCount;
        host.Step(5);
        Assert.Equal(count, ui.LayoutRebuildCount);
        Assert.Equal(0, ui.PendingLayoutCount);

        root.GetChild(2).SceneObject.AddComponent<LayoutElement>().PreferredHeight = 10;
        // Checked before stepping: the change is queued at once but not yet laid out. Adding the
        // element and setting its height share one entry.
        Assert.Equal(1, ui.PendingLayoutCount);
        host.Step();
        Assert.Equal(count + 1, ui.LayoutRebuildCount);
    }
}
