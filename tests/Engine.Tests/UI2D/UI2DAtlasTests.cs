/*
 * Checks the atlas from packing to drawing: lookup by name, refused input, what a sprite draws for
 * a given name, drawing order and panel clipping. Pictures are solid colours made in memory by
 * UI2DLabelTests.Solid, so no image files are needed. The drawing tests step the host and read the
 * quads, vertices or commands of that frame.
 */
using System.Numerics;
using Pitvane.Engine.UI2D;

namespace Pitvane.Engine.Tests.UI2D;

public sealed class UI2DAtlasTests
{
    [Fact]
    public void Packed_pictures_are_found_by_name_with_their_pixels_and_borders_and_pack_the_same_every_time()
    {
        using var host = new HeadlessHost();
        var images = new[]
        {
            new UIAtlasImage("panel", 40, 40, UI2DLabelTests.Solid(40, 40, new Color32(18, 66, 91, 255)), new Vector4(8, 8, 8, 8)),
            new UIAtlasImage("coin", 16, 16, UI2DLabelTests.Solid(16, 16, new Color32(251, 220, 28, 255))),
            new UIAtlasImage("dot", 3, 3, UI2DLabelTests.Solid(3, 3, new Color32(255, 255, 255, 255))),
        };
        var a = UIAtlasPacker.Pack("A", images);
        var b = UIAtlasPacker.Pack("A", images);
        // The names come back in ordinal order, not in the input order of panel, coin, dot.
        Assert.Equal(new[] { "coin", "dot", "panel" }, a.spriteNames);
        // Comparing pixel rectangles, not just names, shows that the layout itself repeats.
        foreach (var n in a.spriteNames) Assert.Equal(a.GetSprite(n)!.pixels, b.GetSprite(n)!.pixels);

        var coin = a.GetSprite("coin")!;
        Assert.Equal(16, coin.pixels.width);
        // An offset of 8 lands in the middle of the 16x16 coin, away from its edges, and so reads
        // the picture's own colour.
        var px = a.texture.GetPixel32((int)coin.pixels.x + 8, (int)coin.pixels.y + 8);
        Assert.Equal(new Color32(251, 220, 28, 255), px);
        Assert.True(a.GetSprite("panel")!.hasBorder);
        Assert.Null(a.GetSprite(""));
        Assert.Null(a.GetSprite("missing"));

        // No two pictures (with their gutters) overlap.
        var rects = a.spriteNames.Select(n => a.GetSprite(n)!.pixels).ToArray();
        // Starting j at i + 1 tests each pair once and keeps a rectangle from being compared with
        // itself.
        for (int i = 0; i < rects.Length; i++)
        for (int j = i + 1; j < rects.Length; j++)
            Assert.False(rects[i].Overlaps(rects[j]), $"{rects[i]} overlaps {rects[j]}");
    }

    [Fact]
    public void Two_pictures_of_one_name_are_refused()
    {
        var img = new UIAtlasImage("x", 2, 2, UI2DLabelTests.Solid(2, 2, new Color32(0, 0, 0, 255)));
        Assert.Throws<ArgumentException>(() => UIAtlasPacker.Pack("A", new[] { img, img }));
        // A 2x2 picture needs 4 pixels; with 3 the constructor itself throws, before any packing.
        Assert.Throws<ArgumentException>(() => new UIAtlasImage("y", 2, 2, new Color32[3]));
    }

    [Fact]
    public void A_sprite_reads_its_name_back_and_draws_nothing_for_an_empty_or_unknown_name()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var atlas = UIAtlasPacker.Pack("A", new[] { new UIAtlasImage("on", 8, 8, UI2DLabelTests.Solid(8, 8, new Color32(0, 255, 10, 255))) });
        var sprite = UI2DTree.Widget<UISprite>(root, "S", 50, 50);
        sprite.atlas = atlas;
        sprite.spriteName = "on";
        host.Step();
        // The sprite is the tree's sole drawing widget, so the quad count of the whole frame is
        // its own.
        int drawn = host.Engine.Graphics.DrawList.QuadCount;
        Assert.Equal(1, drawn);
        Assert.Equal("on", sprite.spriteName);

        sprite.spriteName = "";
        host.Step();
        Assert.Equal(0, host.Engine.Graphics.DrawList.QuadCount);
        sprite.spriteName = "off";
        host.Step();
        // An unknown name is kept and read back although it yields no quad, so a bad name stays
        // visible to the caller.
        Assert.Equal("off", sprite.spriteName);
        Assert.Equal(0, host.Engine.Graphics.DrawList.QuadCount);
    }

    [Fact]
    public void Depth_orders_drawing_inside_a_panel_and_panel_depth_orders_panels()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var atlas = UIAtlasPacker.Pack("A", new[]
        {
            new UIAtlasImage("red", 2, 2, UI2DLabelTests.Solid(2, 2, new Color32(255, 0, 0, 255))),
        });
        var front = UI2DTree.Panel(root, "Front", depth: 5);
        var back = UI2DTree.Panel(root, "Back", depth: 1);
        // All three share one picture and differ by tint. The vertex colour comes from the
        // widget's color, which lets the test tell the quads apart.
        UISprite Make(UIPanel p, string name, int depth, Color c)
        {
            var s = UI2DTree.Widget<UISprite>(p, name, 10, 10);
            s.atlas = atlas; s.spriteName = "red"; s.depth = depth; s.color = c;
            return s;
        }
        // Creation order is F1, B2, B1, the reverse of the expected drawing order, so a pass
        // cannot come from creation order.
        Make(front, "F1", 0, new Color(0, 0, 1));
        Make(back, "B2", 9, new Color(0, 1, 0));
        Make(back, "B1", 2, new Color(1, 0, 0));
        host.Step();
        var v = host.Engine.Graphics.DrawList.Vertices;
        // Three quads of four vertices each, so the quads start at 0, 4 and 8. The back panel
        // comes first with B1 (depth 2) before B2 (depth 9). F1 is last despite its depth of 0,
        // because panel depth outranks widget depth.
        Assert.Equal(12, v.Length);
        Assert.Equal(new Color32(255, 0, 0, 255), v[0].Color);
        Assert.Equal(new Color32(0, 255, 0, 255), v[4].Color);
        Assert.Equal(new Color32(0, 0, 255, 255), v[8].Color);
    }

    [Fact]
    public void A_clipping_panel_cuts_its_widgets_to_its_region_on_screen()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host, 720, 1280, 1280);
        var atlas = UIAtlasPacker.Pack("A", new[] { new UIAtlasImage("w", 2, 2, UI2DLabelTests.Solid(2, 2, new Color32(255, 255, 255, 255))) });
        var panel = UI2DTree.Panel(root, "Clip");
        panel.clipping = true;
        panel.baseClipRegion = new Vector4(0, 0, 200, 100);
        var s = UI2DTree.Widget<UISprite>(panel, "S", 400, 400);
        s.atlas = atlas; s.spriteName = "w";
        host.Step();
        var cmd = host.Engine.Graphics.DrawList.Commands[0];
        Assert.True(cmd.Clipped);
        // The region is centred on the screen's centre (360, 640): 360 - 100 = 260 and 640 - 50 =
        // 590. The 400x400 sprite is larger on both axes, so the clip is the region's size and not
        // the sprite's.
        Assert.Equal(new Rect(260, 590, 200, 100), cmd.Clip);
    }
}
