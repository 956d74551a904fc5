/*
 * Checks labels from markup parsing to finished layout, mostly without drawing. RichTextParser
 * turns bracket codes into plain text and colour runs, and UILabel.GetLayout gives the glyphs,
 * lines and counts that most tests read. Others check how overflow rules change the label's size
 * or font size. The last two measure bytes allocated on the current thread, so the order of
 * warm-up, counter reading and text access matters there.
 */
using System.Numerics;
using Pitvane.Engine.UI2D;

namespace Pitvane.Engine.Tests.UI2D;

/// <summary>Labels: colour markup, gradient, icons, alignment and the resize rules; headless through the text layout.</summary>
public sealed class UI2DLabelTests
{
    /// <summary>
    /// The last number counts colour runs, uncoloured stretches included: a, b, c and d make four.
    /// A code needs six or eight hex digits, so XYZ123 and 12345 stay as text, and so does a
    /// closing mark with nothing open. A colour left open lasts to the end.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", 1)]
    [InlineData("[FF0000]red[-] rest", "red rest", 2)]
    [InlineData("[00FF00]a[0000FF]b[-]c[-]d", "abcd", 4)]
    [InlineData("[-]stays", "[-]stays", 1)]
    [InlineData("[XYZ123]stays", "[XYZ123]stays", 1)]
    [InlineData("[12345]short", "[12345]short", 1)]
    [InlineData("[FF000080]half", "half", 1)]
    [InlineData("price [ffc000]5[-]", "price 5", 2)]
    public void Colour_markup_is_read_and_other_brackets_stay(string text, string plain, int runs)
    {
        var r = new RichTextResult();
        RichTextParser.ParseColorMarkup(text, r);
        Assert.Equal(plain, r.ToString());
        Assert.Equal(runs, r.Runs.Count);
    }

    [Fact]
    public void Markup_colours_nest_and_end_where_they_are_closed()
    {
        var r = new RichTextResult();
        RichTextParser.ParseColorMarkup("[00FF00]a[0000FF]b[-]c[-]d", r);
        // Both sides are cast to Color32, so the comparison is made in whole bytes and not in
        // floats.
        Assert.Equal((Color32)new Color(0, 1, 0), (Color32)r.Runs[0].Color);
        Assert.Equal((Color32)new Color(0, 0, 1), (Color32)r.Runs[1].Color);
        // Closing blue returns to the green still open around it; after the second close, d has no
        // colour of its own.
        Assert.Equal((Color32)new Color(0, 1, 0), (Color32)r.Runs[2].Color);
        Assert.False(r.Runs[3].HasColor);
        // The same result object is filled again, and its first run is now the new text's, so
        // parsing discards earlier content. The last two digits are alpha: hex 80 is 128.
        RichTextParser.ParseColorMarkup("[FF000080]x", r);
        Assert.Equal(128, ((Color32)r.Runs[0].Color).a);
    }

    [Fact]
    public void A_label_colours_its_glyphs_by_the_markup_and_draws_it_as_written_when_encoding_is_off()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var label = UI2DTree.Widget<UILabel>(root, "L", 400, 60);
        label.text = "[FF0000]AB[-]C";
        var g = label.GetLayout().Glyphs;
        // Markup makes no glyphs: A, B and C are left, and C falls back to the label's white.
        Assert.Equal(3, g.Length);
        Assert.Equal(new Color32(255, 0, 0, 255), g[0].Color);
        Assert.Equal(new Color32(255, 255, 255, 255), g[2].Color);

        label.supportEncoding = false;
        // With encoding off, all 14 characters are laid out: 8 for the opening code, 2 for AB, 3
        // for the closing mark and 1 for C.
        Assert.Equal("[FF0000]AB[-]C".Length, label.GetLayout().CharacterCount);
    }

    [Fact]
    public void The_gradient_runs_from_the_bottom_colour_at_the_descender_line_to_the_top_colour_at_the_ascender_line()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var label = UI2DTree.Widget<UILabel>(root, "L", 400, 60);
        label.applyGradient = true;
        label.gradientTop = Color.white;
        label.gradientBottom = Color.black;
        // The arguments are a height, then the bottom and top of the range. Height 5 between 0 and
        // 10 is half way, and 20 is held at the top colour.
        Assert.Equal(Color.black, label.GradientAt(0f, 0f, 10f));
        Assert.Equal(Color.white, label.GradientAt(10f, 0f, 10f));
        Assert.Equal(0.5f, label.GradientAt(5f, 0f, 10f).r, 3);
        Assert.Equal(Color.white, label.GradientAt(20f, 0f, 10f));
    }

    [Theory]
    [InlineData(UILabelAlignment.Left, 0f)]
    [InlineData(UILabelAlignment.Center, 0.5f)]
    [InlineData(UILabelAlignment.Right, 1f)]
    public void Alignment_places_the_line_across_the_rectangle(UILabelAlignment alignment, float share)
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var label = UI2DTree.Widget<UILabel>(root, "L", 400, 60);
        // This mode keeps the rectangle at 400 wide, so there is spare room to share out.
        label.overflowMethod = UILabelOverflow.ClampContent;
        label.alignment = alignment;
        label.text = "Go";
        var line = label.GetLayout().Lines[0];
        Assert.Equal((400 - line.Width) * share, line.X, 1);
    }

    [Fact]
    public void Resize_freely_takes_the_texts_size_and_resize_height_keeps_the_width()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var label = UI2DTree.Widget<UILabel>(root, "L", 10, 10);
        label.fontSize = 32;
        label.overflowMethod = UILabelOverflow.ResizeFreely;
        label.text = "Overtake 5 cars";
        var font = host.Engine.Graphics.DefaultFont;
        // Sizes are whole numbers, rounded up so that the text still fits.
        Assert.Equal((int)MathF.Ceiling(font.MeasureString("Overtake 5 cars", 32)), label.width);
        Assert.Equal((int)MathF.Ceiling(font.GetLineHeight(32)), label.height);

        label.overflowMethod = UILabelOverflow.ResizeHeight;
        // At 120 wide the longer text has to wrap, hence the minimum of two line heights below.
        label.width = 120;
        label.text = "Overtake 5 cars without collision";
        Assert.Equal(120, label.width);
        Assert.True(label.height >= 2 * (int)font.GetLineHeight(32), $"height {label.height}");
    }

    [Fact]
    public void Shrink_content_lowers_the_font_until_the_text_fits()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var label = UI2DTree.Widget<UILabel>(root, "L", 200, 80);
        label.fontSize = 48;
        // No overflow method is set, so this relies on shrinking being the default.
        label.text = "A long mission text here";
        Assert.True(label.finalFontSize < 48, $"size {label.finalFontSize}");
        Assert.True(label.printedSize.Y <= 80.01f, $"height {label.printedSize.Y}");
        label.text = "Go";
        // A short text gets the full 48 back, so shrinking leaves fontSize itself unchanged.
        Assert.Equal(48, label.finalFontSize);
    }

    [Fact]
    public void A_font_symbol_is_laid_out_as_an_icon_box_with_its_own_advance_and_no_glyph()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var atlas = UIAtlasPacker.Pack("Icons", new[] { new UIAtlasImage("gold", 4, 4, Solid(4, 4, new Color32(232, 185, 58, 255))) });
        var font = new UIFont(host.Engine.Graphics.DefaultFont);
        font.AddSymbol('§', atlas, "gold", 1.1f);
        var label = UI2DTree.Widget<UILabel>(root, "L", 400, 60);
        label.font = font;
        label.fontSize = 40;
        label.text = "§ 25";
        var g = label.GetLayout().Glyphs;
        Assert.Equal('§', g[0].Icon);
        Assert.Null(g[0].Atlas);
        // The advance is a multiple of the font size: 1.1 * 40 = 44.
        Assert.Equal(44f, g[0].Max.X - g[0].Min.X, 2);
        Assert.Equal(0, g[1].Icon);
        // The icon sits on the line: centred a little above the baseline, inside its box.
        var box = label.IconBox(g[0], atlas.GetSprite("gold")!);
        Assert.True(box.xMin >= g[0].Min.X && box.xMax <= g[0].Max.X);
        Assert.True(box.yMin >= g[0].Min.Y && box.yMax <= g[0].Max.Y);
        // The picture is 4x4, so its box must be square as well.
        Assert.Equal(box.width, box.height, 3);
    }

    /// <summary>
    /// The array has exactly w * h entries, the length UIAtlasImage requires. The atlas tests use
    /// it too.
    /// </summary>
    internal static Color32[] Solid(int w, int h, Color32 c)
    {
        var p = new Color32[w * h];
        Array.Fill(p, c);
        return p;
    }

    [Fact]
    public void A_label_shown_from_characters_lays_them_out_makes_its_text_only_when_read_and_takes_a_string_again()
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var label = UI2DTree.Widget<UILabel>(root, "L", 400, 60);
        label.text = "12";
        Assert.Equal(2, label.GetLayout().CharacterCount);

        Span<char> digits = stackalloc char[8];
        // Digits of a fixed culture: the current one may be another test's, loaded on its first use.
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        // Formats once before the counter is read, so that first-use costs of number formatting
        // are not charged to the label.
        999.TryFormat(digits, out _, provider: invariant);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (int v = 1000; v < 1100; v++)
        {
            v.TryFormat(digits, out var n, provider: invariant);
            // Passes just the n characters written; the rest of the eight-character buffer is left
            // over and must not be shown.
            label.SetText(digits[..n]);
            label.GetLayout();
        }
        // The buffer is made once, on the first change.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 1, 128);
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int v = 2000; v < 2100; v++)
        {
            v.TryFormat(digits, out var n, provider: invariant);
            label.SetText(digits[..n]);
            label.GetLayout();
        }
        // The second hundred must allocate nothing. Reading label.text inside the loop would break
        // this, since that creates the string.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(4, label.GetLayout().CharacterCount);
        Assert.Equal("2099", label.text);

        // The same characters again change nothing; a string takes over, and the same string keeps the layout.
        var layout = label.GetLayout();
        label.SetText("2099");
        // The check is for the same instance, not equal content, so a rebuilt layout would fail.
        Assert.Same(layout, label.GetLayout());
        label.text = "7";
        Assert.Equal(1, label.GetLayout().CharacterCount);
        label.SetText("88");
        // Assigning a string equal to the characters already shown must still leave text and count
        // correct.
        label.text = "88";
        Assert.Equal(("88", 2), (label.text, label.GetLayout().CharacterCount));
        label.text = "";
        Assert.Equal(0, label.GetLayout().CharacterCount);
    }

    /// <summary>
    /// A label kept transparent until it fades in (a counter that shows up mid-scene) does its first layout and makes
    /// its glyphs when it is first drawn; prepared, it does them at the scale it is drawn before, digits included,
    /// and its first visible frame with new digits makes nothing. Unprepared, the same frame makes its layout.
    /// </summary>
    [Theory]
    [InlineData(true, 53)]
    [InlineData(false, 59)]
    public void A_prepared_label_fades_in_with_new_digits_without_making_anything(bool prepared, int size)
    {
        using var host = new HeadlessHost();
        var root = UI2DTree.Root(host);
        var label = UI2DTree.Widget<UILabel>(root, "Yards", 300, 80);
        // A size of its own: no other label has made these glyphs.
        label.fontSize = size;
        label.alpha = 0f;
        label.SetText("12".AsSpan());
        // All ten digits are prepared because the number shown later, 907, uses digits that are
        // not in 12.
        if (prepared) label.PrepareLayout("0123456789");
        // These frames run while the label is still transparent, so preparation happens outside
        // the measured one.
        host.Step(3);

        label.SetText("907".AsSpan());
        label.alpha = 1f;
        // The new text and alpha are set before this reading, so the difference covers the drawing
        // frame alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        // Asks for the layout at the drawn scale, and does so after measuring so that the call
        // cannot affect the count.
        Assert.Equal(3, label.GetLayout(DrawScale(root, label)).Glyphs.Length);
        if (prepared) Assert.Equal(0, made);
        else Assert.True(made > 0, "an unprepared label's first drawing makes its layout");
    }

    /// <summary>The scale the interface draws <paramref name="label"/> at.</summary>
    private static float DrawScale(UIRoot root, UILabel label)
    {
        // The square root of the determinant is the scale whatever the rotation: a uniform scale
        // of 2 gives a determinant of 4 and a result of 2. The absolute value keeps a mirrored
        // matrix from yielding NaN.
        var m = label.SceneObject.Transform.LocalToWorldMatrix * root.worldToScreen;
        return MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
    }
}
