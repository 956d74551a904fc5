/*
 * Checks how TextLayout turns a string and TextSettings into lines and glyph quads: wrapping,
 * alignment, truncation, rich text, and the atlas bitmaps behind the glyphs. Expected sizes are
 * taken from the font's own measurements rather than written as numbers. Lines, Glyphs and the
 * preferred sizes describe the latest Layout call, so a test that compares two calls saves the
 * first result before making the second. Y grows upwards in layout space.
 */
namespace Pitvane.Engine.Tests.Rendering;

public class TextLayoutTests
{
    private static TextSettings Settings(Font font, float size, float width, float height) =>
        TextSettings.For(font, size) with { Width = width, Height = height };

    [Fact]
    public void Wrapping_breaks_at_spaces_and_inside_words_longer_than_a_line()
    {
        using var host = new HeadlessHost();
        var font = host.Engine.Graphics.DefaultFont;
        var layout = new TextLayout();
        float word = font.MeasureString("Driver", 20);
        // One and a half words wide, a line holds one Driver but not two. The lines measure
        // exactly a word, so the space at the break is not counted, and the 18 glyphs are 3 * 6
        // letters, the spaces making none.
        var s = Settings(font, 20, word * 1.5f, 500) with { Wrap = true };

        layout.Layout("Driver Driver Driver", s);
        Assert.Equal(3, layout.Lines.Length);
        Assert.All(layout.Lines.ToArray(), l => Assert.Equal(word, l.Width, 2));
        Assert.Equal(18, layout.Glyphs.Length);

        layout.Layout("Supercalifragilistic", s with { Width = word });
        Assert.True(layout.Lines.Length >= 3);
        Assert.All(layout.Lines.ToArray(), l => Assert.True(l.Width <= word + 0.01f));
        // The preferred width is that of the unwrapped text, however many lines it was broken
        // into.
        Assert.Equal(font.MeasureString("Supercalifragilistic", 20), layout.PreferredWidth, 2);

        // A newline in the text starts a new line even with Wrap off.
        layout.Layout("one\ntwo", s with { Wrap = false });
        Assert.Equal(2, layout.Lines.Length);
    }

    /// <summary>A word longer than the line (a path, a compound) breaks after its last separator that fits, not mid-name.</summary>
    [Theory]
    [InlineData("/home/player/Pictures/Pitvane/Race.png", "/home/player/Pictures/", "Pitvane/Race.png")]
    [InlineData("C:\\Users\\player\\Pictures\\Pitvane\\Race.png", "C:\\Users\\player\\Pictures\\", "Pitvane\\Race.png")]
    [InlineData("Saved /home/player/Pictures/Pitvane", "Saved", "/home/player/Pictures/Pitvane")]
    [InlineData("top-speed-upgrade-engine-level", "top-speed-upgrade-", "engine-level")]
    public void A_word_longer_than_the_line_breaks_after_a_separator(string text, string first, string second)
    {
        using var host = new HeadlessHost();
        var font = host.Engine.Graphics.DefaultFont;
        var layout = new TextLayout();
        // Room for the first line's text and three letters more: a cut mid-word would take them along.
        float width = font.MeasureString(first + " " + second[..3], 20);
        layout.Layout(text, Settings(font, 20, width, 500) with { Wrap = true });

        var lines = layout.Lines.ToArray();
        Assert.True(lines.Length >= 2, $"{lines.Length} lines");
        // A line's characters may include the space it broke at, hence the trim. Only the start of
        // the second line is compared, because the rest may wrap again.
        Assert.Equal(first, text.Substring(lines[0].FirstChar, lines[0].CharCount).TrimEnd());
        Assert.StartsWith(second[..Math.Min(4, second.Length)], text.Substring(lines[1].FirstChar));
        Assert.All(lines, l => Assert.True(l.Width <= width + 0.01f));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    public void Alignment_places_lines_inside_the_rectangle(float alignX, float alignY)
    {
        using var host = new HeadlessHost();
        var font = host.Engine.Graphics.DefaultFont;
        var layout = new TextLayout();
        layout.Layout("Pit", Settings(font, 30, 300, 200) with { AlignX = alignX, AlignY = alignY });
        var line = layout.Lines[0];
        float lineHeight = font.GetLineHeight(30);
        Assert.Equal((300 - line.Width) * alignX, line.X, 2);
        // AlignY 1 puts the line's top at 200, the upper edge; 0 puts it at lineHeight, so that
        // the line rests on the bottom. The baseline lies one ascent below the top.
        float top = 200 - (200 - lineHeight) * (1 - alignY);
        Assert.Equal(top - font.GetAscent(30), line.Baseline, 0);
        Assert.Equal(lineHeight, layout.PreferredHeight, 2);
        foreach (var g in layout.Glyphs)
        {
            // Glyph quads may reach a little past the line's measured width, so 3 units of slack
            // are allowed on either side.
            Assert.InRange(g.Min.X, line.X - 3, line.X + line.Width + 3);
            Assert.InRange(g.Max.Y, line.Baseline, top + 1);
        }
    }

    [Fact]
    public void Vertical_truncation_drops_lines_that_do_not_fit()
    {
        using var host = new HeadlessHost();
        var font = host.Engine.Graphics.DefaultFont;
        var layout = new TextLayout();
        float lh = font.GetLineHeight(20);
        // Room for 2.5 lines keeps two whole ones. The preferred height still counts four, so it
        // tells how much room the full text needs.
        layout.Layout("a\nb\nc\nd", Settings(font, 20, 100, lh * 2.5f) with { TruncateVertically = true });
        Assert.Equal(2, layout.Lines.Length);
        Assert.True(layout.Truncated);
        Assert.Equal(lh * 4, layout.PreferredHeight, 2);
        Assert.Equal(2, layout.Glyphs.Length);
    }

    [Fact]
    public void Rich_text_changes_colour_size_and_weight_per_glyph()
    {
        using var host = new HeadlessHost();
        var font = host.Engine.Graphics.DefaultFont;
        var layout = new TextLayout();
        var s = Settings(font, 20, 500, 100) with { RichText = true, Color = new Color(1, 1, 1, 0.5f) };
        layout.Layout("a<color=#FF0000>b</color><size=40>c</size><b>d</b>", s);
        var g = layout.Glyphs;
        Assert.Equal(4, g.Length);
        // The text colour's alpha of 0.5 multiplies into the tag's colour, so the red glyph gets
        // 128 too, though its tag gives no alpha.
        Assert.Equal(new Color32(255, 255, 255, 128), g[0].Color);
        Assert.Equal(new Color32(255, 0, 0, 128), g[1].Color);
        Assert.True(g[2].Max.Y - g[2].Min.Y > (g[0].Max.Y - g[0].Min.Y) * 1.5f);
        // The tallest size on the line sets its height, and below, the bold letter is measured
        // with the bold font's advance.
        Assert.Equal(font.GetLineHeight(40), layout.PreferredHeight, 2);
        Assert.NotSame(g[0].Atlas, g[2].Atlas);
        float expected = font.GetAdvance('a', 20) + font.GetAdvance('b', 20) + font.GetAdvance('c', 40) + font.Bold.GetAdvance('d', 20);
        Assert.Equal(expected, layout.PreferredWidth, 2);
    }

    [Fact]
    public void Pixel_scale_picks_the_atlas_size_and_keeps_layout_units()
    {
        using var host = new HeadlessHost();
        var font = host.Engine.Graphics.DefaultFont;
        var layout = new TextLayout();
        // The atlas size is font size times pixel scale: 40 * 0.5 = 20 and 40 * 2 = 80. The width
        // in layout units must stay the same.
        layout.Layout("X", Settings(font, 40, 200, 100) with { PixelScale = 0.5f });
        float w1 = layout.PreferredWidth;
        var atlas = layout.Glyphs[0].Atlas;
        layout.Layout("X", Settings(font, 40, 200, 100) with { PixelScale = 2f });
        Assert.Equal(w1, layout.PreferredWidth, 3);
        Assert.NotSame(atlas, layout.Glyphs[0].Atlas);
        Assert.True(font.GetAtlas(20).HasGlyph('X') && font.GetAtlas(80).HasGlyph('X'));
    }

    [Fact]
    public void Glyph_texture_coordinates_point_at_the_glyph_bitmap()
    {
        using var host = new HeadlessHost();
        var font = host.Engine.Graphics.DefaultFont;
        var layout = new TextLayout();
        layout.Layout("I", Settings(font, 32, 100, 100));
        var g = layout.Glyphs[0];
        var tex = g.Atlas!;
        // The middle of the quad samples the inked stem of the "I".
        var c = tex.GetPixelBilinear((g.UvMin.X + g.UvMax.X) / 2, (g.UvMin.Y + g.UvMax.Y) / 2);
        Assert.True(c.a > 0.8f, $"centre alpha {c.a}");
        // Just outside its rectangle there is no ink.
        var outside = tex.GetPixel32((int)(g.UvMax.X * tex.Width) + 1, (int)((g.UvMin.Y + g.UvMax.Y) / 2 * tex.Height));
        Assert.True(outside.a < 40);
    }

    [Fact]
    public void Steady_layout_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var font = host.Engine.Graphics.DefaultFont;
        var layout = new TextLayout();
        var s = Settings(font, 24, 300, 200) with { Wrap = true, RichText = true };
        const string text = "Next race: <color=#FFCC00>Brackwater</color> in <b>3 days</b>, <size=30>§ 12</size>";
        // The first call is left out of the count, since it may fill atlases and grow buffers. The
        // loop then repeats the same text and settings, built beforehand, so that what this thread
        // allocates comes from Layout alone.
        layout.Layout(text, s);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) layout.Layout(text, s);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
