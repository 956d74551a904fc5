using System.Numerics;

namespace Pitvane.Engine.Tests.UI2D;

/// <summary>A root with a minimum width: narrow windows fit that width and the virtual screen grows taller.</summary>
public class UI2DRootWidthTests
{
    [Theory]
    [InlineData(576, 1024, 720f, 1280f)]    // the design shape: 1280 tall, 720 wide
    [InlineData(480, 800, 768f, 1280f)]     // wider: the height holds, more room at the sides
    [InlineData(450, 1050, 720f, 1680f)]    // narrower: the width holds, the screen grows taller
    public void The_virtual_screen_keeps_the_minimum_width(int w, int h, float width, float height)
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host, w, h);
        root.minimumWidth = 720;
        Assert.Equal(width, root.size.X, 2);
        Assert.Equal(height, root.size.Y, 2);
        Assert.Equal(h / height, root.pixelsPerUnit, 4);
        // The screen's corners are the virtual screen's corners, both ways.
        var corner = root.ScreenToWorld(new Vector2(w, h));
        Assert.Equal(width / 2f, corner.X, 2);
        Assert.Equal(height / 2f, corner.Y, 2);
        Assert.Equal(new Vector2(w, h), root.WorldToScreen(corner));
    }
}
