/*
 * Checks how the draw list collects quads, groups them into commands and is emptied between
 * frames. Rectangles and text glyphs both end up as quads of four vertices, and neighbouring quads
 * share a command while texture and clip stay the same. Tests fill the list of the host's graphics
 * directly and read back its commands, vertices and counts. Since stepping the host empties the
 * list, a test must read what it added before the next step.
 */
using System.Numerics;

namespace Pitvane.Engine.Tests.Rendering;

public class DrawListTests
{
    [Fact]
    public void Quads_with_the_same_texture_and_clip_share_one_command()
    {
        using var host = new HeadlessHost();
        var list = host.Engine.Graphics.DrawList;
        var tex = new Texture2D(4, 4);
        list.AddRect(new Rect(0, 0, 10, 10), new Color32(255, 0, 0, 255), tex);
        list.AddRect(new Rect(10, 0, 10, 10), new Color32(0, 255, 0, 255), tex);
        // With no texture given, this quad cannot join the two before it and starts the second
        // command.
        list.AddRect(new Rect(20, 0, 10, 10), new Color32(0, 0, 255, 255));
        list.PushClip(new Rect(0, 0, 100, 100));
        // Also untextured, but the clip pushed above makes it a third command.
        list.AddRect(new Rect(30, 0, 10, 10), new Color32(0, 0, 255, 255));
        // A nested clip is cut to the one around it: 50 to 150 within 0 to 100 leaves 50 to 100.
        list.PushClip(new Rect(50, 50, 100, 100));
        Assert.Equal(new Rect(50, 50, 50, 50), list.CurrentClip);
        list.PopClip();
        list.PopClip();
        Assert.False(list.IsClipping);

        var commands = list.Commands;
        Assert.Equal(3, commands.Length);
        Assert.Equal(2, commands[0].QuadCount);
        Assert.Same(tex, commands[0].Texture);
        Assert.Null(commands[1].Texture);
        Assert.True(commands[2].Clipped);
        Assert.Equal(4, list.QuadCount);

        var v = list.Vertices;
        Assert.Equal(16, v.Length);
        // Vertex 4 is the first corner of the second quad. Vertex 5 is one step along y, with v
        // going from 0 to 1.
        Assert.Equal(new Vector2(10, 0), v[4].Position);
        Assert.Equal(new Vector2(10, 10), v[5].Position);
        Assert.Equal(new Vector2(0, 1), v[5].Uv);
        // The two pushes are already popped, so one more pop has nothing to remove and must throw.
        Assert.Throws<InvalidOperationException>(() => list.PopClip());
    }

    [Fact]
    public void A_new_frame_starts_empty_and_stale_items_are_not_drawn()
    {
        using var host = new HeadlessHost();
        var list = host.Engine.Graphics.DrawList;
        host.Step();
        list.AddRect(new Rect(0, 0, 1, 1), new Color32(1, 1, 1, 1));
        Assert.Equal(1, list.QuadCount);
        host.Step();
        Assert.Equal(0, list.QuadCount);
        Assert.True(list.Vertices.IsEmpty);
        // Adding again must count from zero, with nothing left from the earlier frame.
        list.AddRect(new Rect(0, 0, 1, 1), new Color32(1, 1, 1, 1));
        list.AddRect(new Rect(0, 0, 1, 1), new Color32(1, 1, 1, 1));
        Assert.Equal(2, list.QuadCount);
    }

    [Fact]
    public void Text_goes_in_as_glyph_quads_through_the_transform()
    {
        using var host = new HeadlessHost();
        var g = host.Engine.Graphics;
        var layout = new TextLayout();
        layout.Layout("Hi!", TextSettings.For(g.DefaultFont, 20) with { Width = 100, Height = 30 });
        // The matrix scales first and then moves, so a glyph corner p lands at 2p + (100, 200).
        g.DrawList.AddText(layout, Matrix3x2.CreateScale(2) * Matrix3x2.CreateTranslation(100, 200), new Color(1, 1, 1, 0.5f));
        Assert.Equal(3, g.DrawList.QuadCount);
        // The three glyphs share a texture and a clip, hence one command.
        Assert.Single(g.DrawList.Commands.ToArray());
        var first = layout.Glyphs[0];
        var v = g.DrawList.Vertices[0];
        Assert.Equal(new Vector2(100 + first.Min.X * 2, 200 + first.Min.Y * 2), v.Position);
        // Half opacity is 127.5 of 255 and is rounded up.
        Assert.Equal(128, v.Color.a);
    }

    [Fact]
    public void Steady_filling_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var g = host.Engine.Graphics;
        var tex = new Texture2D(4, 4);
        var layout = new TextLayout();
        layout.Layout("Standings", TextSettings.For(g.DefaultFont, 24) with { Width = 200, Height = 40 });
        // Every third rectangle is textured, so the texture keeps changing and the 500 quads fall
        // into 334 runs. Fill is called directly, never as a delegate, so calling it allocates
        // nothing by itself.
        void Fill()
        {
            var list = g.DrawList;
            list.Clear();
            list.PushClip(new Rect(0, 0, 500, 500));
            for (int i = 0; i < 500; i++) list.AddRect(new Rect(i, i, 10, 10), new Color32(9, 9, 9, 255), i % 3 == 0 ? tex : null);
            for (int i = 0; i < 50; i++) list.AddText(layout, new Vector2(0, i * 10), Color.white);
            list.PopClip();
        }
        // A first round outside the measurement lets buffers grow and glyphs be drawn, which may
        // allocate.
        Fill();
        // One-off runtime work (a method's tier-up on a busy machine) may allocate once: the fewest of three rounds counts.
        long fewest = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            // Counts this thread only, so work on other threads does not disturb the result.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 10; i++) Fill();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
    }
}
