/*
 * Checks how anchors, pivot, offsets and size turn into a rectangle, and how that rectangle
 * follows its parent. None of the tests steps the host: positions have to be right as soon as a
 * property is set or read. Unless moved, the root's pivot is its centre, so a 400 x 200 root spans
 * -200 to 200 and -100 to 100.
 */
using System.Numerics;
using Pitvane.Engine.UI;
using static Pitvane.Engine.Tests.UI.UiTree;

namespace Pitvane.Engine.Tests.UI;

public sealed class RectTransformTests
{
    [Fact]
    public void AddingRectTransformKeepsHierarchyAndDefaults()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("P");
        var o = new SceneObject("C", parent.Transform);
        var rt = o.AddComponent<RectTransform>();
        // Adding the component replaces the object's plain transform, and the parent link has to
        // survive the swap.
        Assert.Same(rt, o.Transform);
        Assert.Same(parent.Transform, rt.Parent);
        Assert.Equal(new Vector2(100, 100), rt.SizeDelta);
        // The default pivot is the centre, so the rectangle starts at minus half the size.
        Assert.Equal(new Rect(-50, -50, 100, 100), rt.Rect);
    }

    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect in parent (400x200, pivot at centre)
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 50f, 30f, -190f, -80f, 50f, 30f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -10f, -190f, -95f, 380f, 190f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -5f, -5f, 40f, 40f, 155f, 55f, 40f, 40f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 60f, -200f, 0f, 400f, 60f)]
    public void AnchorsPivotAndSizePlaceTheRectangle(float aMinX, float aMinY, float aMaxX, float aMaxY, float pX, float pY,
        float apX, float apY, float sdX, float sdY, float x, float y, float w, float h)
    {
        // Third row as an example: the anchor is the parent's top-right corner (200, 100), the
        // offset of -5 puts the pivot at (195, 95), and a pivot of (1, 1) places the 40 x 40 box
        // at (155, 55). Where the anchors are apart, the size is added to their span: 400 - 20 =
        // 380 in the second row.
        using var host = new HeadlessHost();
        var root = Root(400, 200);
        var c = Child(root, "C");
        c.Set(new(aMinX, aMinY), new(aMaxX, aMaxY), new(pX, pY), new(apX, apY), new(sdX, sdY));
        Near(new Rect(x, y, w, h), InRoot(c, root));
    }

    [Fact]
    public void OffsetsMoveEdgesAndParentResizeCascades()
    {
        using var host = new HeadlessHost();
        var root = Root(400, 200);
        var c = Child(root, "C");
        c.AnchorMin = Vector2.Zero;
        c.AnchorMax = Vector2.One;
        c.OffsetMin = new Vector2(10, 20);
        // Measured from the parent's top-right corner, so negative values move the edges inwards:
        // 400 - 10 - 30 = 360 wide and 200 - 20 - 40 = 140 high.
        c.OffsetMax = new Vector2(-30, -40);
        Near(new Rect(-190, -80, 360, 140), InRoot(c, root));
        Near(new Vector2(10, 20), c.OffsetMin);
        Near(new Vector2(-30, -40), c.OffsetMax);

        var grandchild = Child(c, "G");
        grandchild.Stretch();
        // The offsets stay fixed while the size follows: 600 - 40 = 560 and 300 - 60 = 240. The
        // stretched grandchild has to follow through its own parent.
        root.SizeDelta = new Vector2(600, 300);
        Near(new Rect(-290, -130, 560, 240), InRoot(c, root));
        Near(new Rect(-290, -130, 560, 240), InRoot(grandchild, root));
    }

    [Fact]
    public void SettingLocalPositionUpdatesAnchoredPosition()
    {
        using var host = new HeadlessHost();
        var root = Root(400, 200);
        var c = Child(root, "C");
        c.AnchorMin = c.AnchorMax = new Vector2(1, 1);
        Near(new Vector2(200, 100), new Vector2(c.LocalPosition.X, c.LocalPosition.Y));
        // The anchor is at (200, 100) from the root's centre, so the anchored position becomes 150
        // - 200 = -50 and 60 - 100 = -40.
        c.LocalPosition = new Vector3(150, 60, 0);
        Near(new Vector2(-50, -40), c.AnchoredPosition);
        // The anchor moves to (250, 150), which carries the child to (200, 110).
        root.SizeDelta = new Vector2(500, 300);
        // The anchored position is kept when the parent resizes.
        Near(new Vector2(200, 110), new Vector2(c.LocalPosition.X, c.LocalPosition.Y));
    }

    [Fact]
    public void WorldCornersFollowScaleAndInsetFromEdge()
    {
        using var host = new HeadlessHost();
        var root = Root(400, 200);
        root.LocalScale = new Vector3(2, 2, 1);
        root.LocalPosition = new Vector3(400, 200, 0);
        var c = Child(root, "C");
        c.SetInsetAndSizeFromParentEdge(RectEdge.Top, 10, 50);
        // Each call sets one axis only, so the top inset and height from the call before remain.
        c.SetInsetAndSizeFromParentEdge(RectEdge.Left, 20, 80);
        var corners = new Vector3[4];
        c.GetWorldCorners(corners);
        // Parent spans 0..800 x 0..400 on screen; child is 20..100 from the left, 10..60 from the top in parent units.
        Near(new Vector2(40, 280), new Vector2(corners[0].X, corners[0].Y));
        // Corner 0 is the bottom left and corner 2 the top right. The scale doubles the distances:
        // x is 2 * 20 to 2 * 100, and y is 400 - 2 * 60 to 400 - 2 * 10.
        Near(new Vector2(200, 380), new Vector2(corners[2].X, corners[2].Y));
        Assert.True(c.ContainsWorldPoint(new Vector2(100, 300)));
        Assert.False(c.ContainsWorldPoint(new Vector2(30, 300)));
    }
}
