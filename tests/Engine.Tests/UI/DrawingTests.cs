/*
 * Checks the 2D draw list a canvas produces without a window. Each test builds a small UI through
 * UiScene, steps the host so that layout and drawing run, then reads vertices and commands from
 * Graphics.DrawList. Vertices come four to a quad, with index 2 diagonally opposite index 0. Tests
 * find their own quads by an unusual colour or by texture, since the list is shared by the whole
 * frame.
 */
using System.Numerics;
using Pitvane.Engine.UI;

namespace Pitvane.Engine.Tests.UI;

/// <summary>What the canvas puts into the frame's 2D draw list, headless.</summary>
public sealed class DrawingTests
{
    /// <summary>
    /// The default border of zero leaves no fixed edges, so only callers that pass one get a sprite
    /// suited to slicing.
    /// </summary>
    private static Sprite MakeSprite(int w, int h, Vector4 border = default)
    {
        var tex = new Texture2D(w, h);
        return Sprite.Create(tex, new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f), 100f, border);
    }

    [Fact]
    public void ImagesDrawQuadsInScreenPixelsAndCanvasGroupsFade()
    {
        using var host = new HeadlessHost();
        var ui = new UiScene(host);
        var image = ui.Box<Image>("Image", 100, 50, 200, 100);
        image.Color = new Color(1, 0, 0, 1);
        image.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        host.Step();
        var list = host.Engine.Graphics.DrawList;
        var v = list.Vertices.ToArray();
        // Red stays 255 although the group fades the image, so the fade touches alpha only: 0.5 *
        // 255 = 127.5, rounded to 128.
        var mine = Array.FindIndex(v, x => x.Color.r == 255 && x.Color.g == 0);
        Assert.True(mine >= 0);
        // The box starts at (100, 50) and measures 200x100, which puts the opposite corner at
        // (300, 150).
        Assert.Equal(new Vector2(100, 50), v[mine].Position);
        Assert.Equal(new Vector2(300, 150), v[mine + 2].Position);
        Assert.Equal(128, v[mine].Color.a);
    }

    /// <summary>
    /// A quarter of the 200 width is 50 pixels: origin 0 fills 100 to 150, origin 1 fills 250 to
    /// 300 from the far side. Half of the 100 height runs from 50 to 100.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 100f, 50f, 150f, 150f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 250f, 50f, 300f, 150f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 100f, 50f, 300f, 100f)]
    public void LinearFillsShowAFraction(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        using var host = new HeadlessHost();
        var ui = new UiScene(host);
        var image = ui.Box<Image>("Bar", 100, 50, 200, 100);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.Color = new Color(0, 1, 0, 1);
        host.Step();
        var v = host.Engine.Graphics.DrawList.Vertices.ToArray();
        var i = Array.FindIndex(v, x => x.Color.g == 255 && x.Color.r == 0);
        Assert.Equal(new Vector2(x0, y0), v[i].Position);
        Assert.Equal(new Vector2(x1, y1), v[i + 2].Position);
    }

    [Fact]
    public void RadialFillCoversTheRightShareOfTheArea()
    {
        using var host = new HeadlessHost();
        var ui = new UiScene(host);
        var image = ui.Box<Image>("Pie", 0, 0, 100, 100);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.Color = new Color(0, 0, 1, 1);
        // At multiples of 45 degrees the pie of a square covers exactly that share of it.
        foreach (var amount in new[] { 0.125f, 0.25f, 0.5f, 0.75f, 1f })
        {
            image.FillAmount = amount;
            host.Step();
            var v = host.Engine.Graphics.DrawList.Vertices.ToArray();
            float area = 0;
            // Sums every quad of the image's colour, because a pie may be split into several.
            // Testing red as well leaves out white quads.
            for (int q = 0; q + 3 < v.Length; q += 4)
            {
                if (v[q].Color.b != 255 || v[q].Color.r != 0) continue;
                area += Triangle(v[q].Position, v[q + 1].Position, v[q + 2].Position) + Triangle(v[q].Position, v[q + 2].Position, v[q + 3].Position);
            }
            // An eighth is a triangle of 50 * 50 / 2 = 1250, matching 10000 * 0.125. Between those
            // angles the share differs: a sixteenth covers about 518, not 625, so other amounts
            // cannot simply be added to the list.
            Assert.Equal(10000f * amount, area, 0);
        }
        // Half the absolute cross product, so winding does not matter and a collapsed triangle
        // counts as zero.
        static float Triangle(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
    }

    [Fact]
    public void SlicedImagesKeepTheirCornersAndMasksClip()
    {
        using var host = new HeadlessHost();
        var ui = new UiScene(host);
        var panel = ui.Box<Image>("Panel", 100, 100, 300, 200);
        panel.Sprite = MakeSprite(64, 64, new Vector4(16, 16, 16, 16));
        panel.Type = ImageType.Sliced;
        panel.SceneObject.AddComponent<RectMask2D>();
        var child = ui.Box<Image>("Child", 350, 250, 200, 200, (RectTransform)panel.SceneObject.Transform);
        child.Color = new Color(1, 0, 1, 1);
        host.Step();
        var list = host.Engine.Graphics.DrawList;
        var commands = list.Commands.ToArray();
        // The sprite's texture is made for this panel alone, so matching by reference finds its
        // command. Nine quads are the 3x3 pieces of a sliced image.
        var sliced = Array.Find(commands, c => ReferenceEquals(c.Texture, panel.Sprite!.Texture));
        Assert.Equal(9, sliced.QuadCount);
        var v = list.Vertices.ToArray();
        // The bottom-left corner piece is 16 x 16 units.
        Assert.Equal(new Vector2(116, 116), v[sliced.FirstQuad * 4 + 2].Position);
        var clipped = Array.Find(commands, c => c.Clipped);
        // The clip is the mask's own rectangle in screen pixels, carried by the command while the
        // child's geometry is drawn.
        Assert.Equal(new Rect(100, 100, 300, 200), clipped.Clip);
        // Native size comes from the sprite, not from the 300x200 box it is stretched over.
        Assert.Equal(new Vector2(64, 64), panel.NativeSize);
    }

    [Fact]
    public void TextMeasuresForLayoutAndDrawsGlyphs()
    {
        using var host = new HeadlessHost();
        var ui = new UiScene(host);
        var column = ui.Box<VerticalLayoutGroup>("Column", 0, 0, 300, 600);
        // Without this the column could stretch the label towards its own height of 600, and the
        // height would say nothing about the text.
        column.ChildForceExpandHeight = false;
        var label = new SceneObject("Label", column.SceneObject.Transform).AddComponent<Text>();
        label.FontSize = 28;
        label.Value = "Race day is coming, get your car ready for the big one";
        host.Step();
        var rt = label.RectTransformOf;
        Assert.Equal(300f, rt.Rect.width, 1);
        // Wrapped into several lines of about 1.2 em.
        Assert.InRange(rt.Rect.height, 28f * 2, 28f * 6);
        // Preferred width is measured without wrapping; exceeding the column's 300 is what forces
        // the second line.
        Assert.True(label.PreferredWidth > 300f);
        Assert.True(label.GetLayout().Lines.Length >= 2);
        Assert.Contains(host.Engine.Graphics.DrawList.Commands.ToArray(), c => c.Texture is Texture2D);

        var before = rt.Rect.height;
        // Changing the text alone must trigger a new layout in the next frame.
        label.Value = "Short";
        host.Step();
        Assert.True(rt.Rect.height < before);
    }

    [Fact]
    public void SteadyCanvasFramesAllocateNothing()
    {
        using var host = new HeadlessHost();
        var ui = new UiScene(host);
        // The scene mixes the image types that build more than one plain quad. Tiles of 32 do not
        // divide 100 evenly, so cut tiles at the edge are covered too.
        var sliced = ui.Box<Image>("Panel", 100, 100, 300, 200);
        sliced.Sprite = MakeSprite(64, 64, new Vector4(16, 16, 16, 16));
        sliced.Type = ImageType.Sliced;
        var tiled = ui.Box<Image>("Tiles", 0, 0, 100, 100);
        tiled.Sprite = MakeSprite(32, 32);
        tiled.Type = ImageType.Tiled;
        foreach (var method in new[] { FillMethod.Horizontal, FillMethod.Radial360 })
        {
            var filled = ui.Box<Image>("Fill", 500, 100, 100, 100);
            filled.Type = ImageType.Filled;
            filled.FillMethod = method;
            filled.FillAmount = 0.6f;
        }
        // Warm-up frames let buffers grow and caches fill before anything is measured.
        for (int i = 0; i < 5; i++) host.Step();
        // One-off runtime work (a method's tier-up on a busy machine) may allocate once: the fewest of three rounds counts.
        long fewest = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            // The counter covers the current thread only, so tests running in parallel do not
            // disturb it, but allocations on other threads go unseen. Over 100 frames even one
            // small object per frame shows up in each round, and the minimum stays above zero.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) host.Step();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
    }
}
