/*
 * Checks where UI2D rectangles end up for a given pivot, position, anchor set and screen size.
 * Each test creates a HeadlessHost, builds a root and widgets through UI2DTree, changes a property
 * and compares world corners or sizes. Pivot, size and alpha changes can be read straight away,
 * but anchors and dimension callbacks take effect in host.Step, so those tests step before they
 * assert. The default root is 720x1280 units around the origin, -360 to 360 by -640 to 640, and
 * the expected numbers follow from that.
 */
using System.Numerics;
using Pitvane.Engine.UI2D;

namespace Pitvane.Engine.Tests.UI2D;

/// <summary>Anchors and layout, with no renderer: build a tree, settle it, read the corners.</summary>
public sealed class UI2DLayoutTests
{
    /// <summary>
    /// Width is height times the screen's aspect: 1280 * 576 / 1024 = 720 in the first row. In the
    /// later rows the manual height equals the pixel height, so one unit is one pixel.
    /// </summary>
    [Theory]
    // screen, manual height -> root size in units
    [InlineData(576, 1024, 1280, 720, 1280)]
    [InlineData(1280, 720, 720, 1280, 720)]
    [InlineData(500, 1000, 1000, 500, 1000)]
    public void The_root_is_a_virtual_screen_of_its_manual_height_centred_on_it_and_converts_to_pixels(int sw, int sh, int mh, float w, float h)
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host, sw, sh, mh);
        UI2DTree.Near(new Rect(-w / 2, -h / 2, w, h), UI2DTree.World(root));
        // The root's top-right corner is the screen's top-right pixel, its centre the screen's centre.
        var px = root.WorldToScreen(new Vector3(w / 2, h / 2, 0));
        Assert.Equal(sw, px.X, 2);
        Assert.Equal(sh, px.Y, 2);
        var back = root.ScreenToWorld(new Vector2(sw * 0.25f, sh * 0.75f));
        Assert.Equal(-w / 4, back.X, 2);
        Assert.Equal(h / 4, back.Y, 2);
    }

    /// <summary>
    /// The position is where the pivot point lies. With Top at (0, 40) the 100x40 widget hangs down
    /// from y = 40, which puts its bottom at 0 and its left at -50.
    /// </summary>
    [Theory]
    // pivot, position -> rectangle
    [InlineData(UIPivot.Center, 0f, 0f, -50f, -20f)]
    [InlineData(UIPivot.BottomLeft, 10f, 5f, 10f, 5f)]
    [InlineData(UIPivot.TopRight, 0f, 0f, -100f, -40f)]
    [InlineData(UIPivot.Top, 0f, 40f, -50f, 0f)]
    [InlineData(UIPivot.Right, 100f, 0f, 0f, -20f)]
    public void A_widgets_corners_follow_its_pivot_and_position(UIPivot pivot, float x, float y, float left, float bottom)
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var w = UI2DTree.Widget<UIWidget>(root, "W", 100, 40, x, y);
        // rawPivot leaves the position alone, so the rectangle shifts around it; the pivot setter
        // would move the position to hold the rectangle still.
        w.rawPivot = pivot;
        UI2DTree.Near(new Rect(left, bottom, 100, 40), UI2DTree.World(w));
        // Corners run clockwise: 0 bottom left, 1 top left, 2 top right, 3 bottom right.
        var c = w.worldCorners;
        Assert.Equal(new Vector3(left, bottom + 40, 0), c[1]);
        Assert.Equal(new Vector3(left + 100, bottom, 0), c[3]);
    }

    [Fact]
    public void Changing_the_pivot_keeps_the_rectangle_in_place()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var w = UI2DTree.Widget<UIWidget>(root, "W", 100, 40, 0, 0);
        var before = UI2DTree.World(w);
        w.pivot = UIPivot.BottomLeft;
        UI2DTree.Near(before, UI2DTree.World(w));
        Assert.Equal(new Vector3(-50, -20, 0), w.Transform.LocalPosition);
    }

    /// <summary>
    /// Each side is the target's left or bottom edge + relative * target size + absolute. Third
    /// row: left -360 + 20 = -340, right 360 - 20 = 340, bottom -640 + 20 = -620, and top, with
    /// relative 0, -640 + 120 = -520, giving 680x100.
    /// </summary>
    [Theory]
    // left (rel, abs), bottom, right, top -> rectangle in a 720x1280 root
    [InlineData(0f, 0f, 0f, 0f, 1f, 0f, 1f, 0f, -360f, -640f, 720f, 1280f)]
    [InlineData(0f, 1f, 0f, 1f, 1f, 1f, 1f, 1f, -359f, -639f, 720f, 1280f)]
    [InlineData(0f, 20f, 0f, 20f, 1f, -20f, 0f, 120f, -340f, -620f, 680f, 100f)]
    [InlineData(0.5f, -50f, 1f, -100f, 0.5f, 50f, 1f, 0f, -50f, 540f, 100f, 100f)]
    public void Four_anchors_place_a_widget_inside_its_target(float lr, float la, float br, float ba, float rr, float ra, float tr, float ta,
        float x, float y, float w, float h)
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var widget = UI2DTree.Widget<UIWidget>(root, "W", 10, 10);
        widget.SetAnchor(root.Transform, lr, la, br, ba, rr, ra, tr, ta);
        host.Step();
        UI2DTree.Near(new Rect(x, y, w, h), UI2DTree.World(widget));
    }

    [Fact]
    public void A_panel_anchored_to_the_root_gives_its_widgets_a_region_to_anchor_to_and_follows_a_new_screen_shape()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var panel = UI2DTree.Panel(root, "Panel");
        // The four whole numbers are offsets from the matching sides, so 1 on each shifts the
        // panel by a unit and keeps its size: left -359, top 641.
        panel.SetAnchor(root.Transform, 1, 1, 1, 1);
        var bar = UI2DTree.Widget<UIWidget>(panel, "Bar", 10, 10);
        // A bar across the panel's top, 80 units tall.
        bar.SetAnchor(panel.Transform, 0f, 0f, 1f, -80f, 1f, 0f, 1f, 0f);
        host.Step();
        UI2DTree.Near(new Rect(-359, 561, 720, 80), UI2DTree.World(bar));

        // A landscape screen: the root is wider, and the panel and bar follow on the next layout.
        host.Engine.Screen.SetSize(1024, 576);
        host.Step();
        // The new root is about 2275.56 units wide, while widget sizes are whole units, so the
        // comparison allows a little over half a unit.
        float w = 1280f * 1024f / 576f;
        UI2DTree.Near(new Rect(-w / 2 + 1, 561, w, 80), UI2DTree.World(bar), 0.6f);
    }

    [Fact]
    public void One_anchored_side_moves_the_widget_without_resizing_it_and_reset_anchors_leaves_it_where_it_is()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var target = UI2DTree.Widget<UIWidget>(root, "Target", 200, 100, 100, 0);
        var w = UI2DTree.Widget<UIWidget>(root, "W", 50, 30);
        // The target's right edge is 100 + 200 / 2 = 200, plus 10 gives a left side at 210. The
        // other sides have no target, so the 50x30 size and the vertical centre hold.
        w.leftAnchor.Set(target.Transform, 1f, 10f);
        host.Step();
        UI2DTree.Near(new Rect(210, -15, 50, 30), UI2DTree.World(w));

        w.ResetAnchors();
        target.Transform.LocalPosition = new Vector3(-100, 0, 0);
        host.Step();
        Assert.False(w.isAnchored);
        UI2DTree.Near(new Rect(210, -15, 50, 30), UI2DTree.World(w));
    }

    [Fact]
    public void An_anchor_to_a_later_sibling_sees_that_siblings_anchored_place_in_the_same_frame()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        // The follower is created first, so laying out in tree order alone would give it the
        // leader's old 10x10 rectangle. The leader has to be settled before it: 720 - 100 - 100 =
        // 520 wide.
        var follower = UI2DTree.Widget<UIWidget>(root, "Follower", 10, 10);
        var leader = UI2DTree.Widget<UIWidget>(root, "Leader", 10, 10);
        leader.SetAnchor(root.Transform, 100, 100, -100, -100);
        follower.SetAnchor(leader.Transform);
        host.Step();
        UI2DTree.Near(UI2DTree.World(leader), UI2DTree.World(follower));
        Assert.Equal(520, follower.width);
    }

    [Fact]
    public void The_absolute_offset_of_one_anchor_can_be_changed_at_run_time()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var blocker = UI2DTree.Widget<UIWidget>(root, "Blocker", 10, 10);
        blocker.SetAnchor(root.Transform);
        host.Step();
        Assert.Equal(1280, blocker.height);
        blocker.bottomAnchor.absolute = 130;
        host.Step();
        Assert.Equal(1150, blocker.height);
        Assert.Equal(-640f + 130f, UI2DTree.World(blocker).y, 2);
    }

    [Fact]
    public void The_rectangle_setter_places_by_the_bottom_left_corner_whatever_the_pivot()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var w = UI2DTree.Widget<UIWidget>(root, "W");
        w.rawPivot = UIPivot.TopRight;
        // With a top-right pivot the position has to land at the far corner for (10, 20) to be the
        // bottom left. Sizes round to whole units: 30.4 to 30, 40.6 to 41.
        w.SetRect(10, 20, 30.4f, 40.6f);
        UI2DTree.Near(new Rect(10, 20, 30, 41), UI2DTree.World(w));
        w.SetDimensions(0, -5);
        Assert.Equal((UIWidget.MinSize, UIWidget.MinSize), (w.width, w.height));
    }

    [Fact]
    public void Alpha_multiplies_into_every_rectangle_below()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var panel = UI2DTree.Panel(root, "Panel");
        panel.alpha = 0.5f;
        var outer = UI2DTree.Widget<UIWidget>(panel, "Outer");
        outer.alpha = 0.5f;
        var inner = UI2DTree.Widget<UIWidget>(outer, "Inner");
        inner.alpha = 0.8f;
        Assert.Equal(0.2f, inner.finalAlpha, 4);
        Assert.Equal(0.25f, outer.finalAlpha, 4);
        Assert.Same(panel, inner.panel);
    }

    [Fact]
    public void The_dimension_handler_set_in_start_hears_the_first_layout_then_only_real_changes()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var w = UI2DTree.Widget<UIWidget>(root, "W", 100, 100);
        var probe = w.SceneObject.AddComponent<DimensionProbe>();
        host.Step();
        Assert.Equal(1, probe.Calls);
        Assert.Equal(new[] { 100 }, probe.Widths);

        host.Step(3);
        Assert.Equal(1, probe.Calls);

        w.width = 150;
        host.Step();
        Assert.Equal(new[] { 100, 150 }, probe.Widths);

        // An anchor change is a change even when the size comes out the same.
        w.SetAnchor(root.Transform, 285, 590, -285, -590);
        host.Step();
        Assert.Equal(3, probe.Calls);
        host.Step();
        Assert.Equal(3, probe.Calls);

        // A replacing handler hears the next layout once, the old one nothing more.
        int second = 0;
        w.onDimensionsChanged = () => second++;
        host.Step(2);
        Assert.Equal(1, second);
        Assert.Equal(3, probe.Calls);
    }

    [Fact]
    public void An_inactive_widget_is_not_laid_out_and_reports_on_the_layout_after_it_is_shown()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var w = UI2DTree.Widget<UIWidget>(root, "W", 10, 10);
        w.SetAnchor(root.Transform);
        int calls = 0;
        w.onDimensionsChanged = () => calls++;
        w.SceneObject.SetActive(false);
        // The anchors would stretch it to 720, but the width stays 10 while hidden, and the
        // pending report waits instead of being lost.
        host.Step(2);
        Assert.Equal(0, calls);
        Assert.Equal(10, w.width);
        w.SceneObject.SetActive(true);
        host.Step();
        Assert.Equal(1, calls);
        Assert.Equal(720, w.width);
    }

    /// <summary>
    /// Hooks the widget on its own object from Start, so the handler is set during the first step
    /// and still hears that step's layout.
    /// </summary>
    private sealed class DimensionProbe : Behaviour
    {
        public int Calls;
        public List<int> Widths = new();

        protected override void Start()
        {
            var w = GetComponent<UIWidget>()!;
            w.onDimensionsChanged = () => { Calls++; Widths.Add(w.width); };
        }
    }
}
