/*
 * Checks which markup RichTextParser takes as tags and what styles it gives the remaining text.
 * Strip returns only the text, while Parse fills a RichTextResult with the text and its style
 * runs. These tests open no HeadlessHost, so parsing has to work without a running engine.
 */
namespace Pitvane.Engine.Tests.Rendering;

public class RichTextTests
{
    /// <summary>
    /// A tag with an unknown name or a bad value stays as text, and then its closing tag has
    /// nothing to close and stays too. A valid opening tag that is merely left unclosed is still
    /// removed.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<b>bold</b> text", "bold text")]
    [InlineData("<color=#FF0000>red</color>", "red")]
    [InlineData("<color=red>red</color>", "red")]
    [InlineData("<size=40>big</size>", "big")]
    [InlineData("a <unknown>tag</unknown>", "a <unknown>tag</unknown>")]
    [InlineData("stray </b> end", "stray </b> end")]
    [InlineData("<color=#XYZ>bad</color>", "<color=#XYZ>bad</color>")]
    [InlineData("<color=nocolour>x</color>", "<color=nocolour>x</color>")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<size=>x</size>", "<size=>x</size>")]
    [InlineData("unclosed <b>bold", "unclosed bold")]
    [InlineData("<<b>x</b>", "<x")]
    public void Tags_are_removed_and_everything_else_stays(string input, string expected)
    {
        Assert.Equal(expected, RichTextParser.Strip(input));
    }

    [Fact]
    public void Runs_carry_nested_styles_in_order()
    {
        var r = new RichTextResult();
        // Styles nest, so closing b and size leaves e with the colour alone. The last hex pair,
        // 80, is alpha 128.
        RichTextParser.Parse("a<color=#00FF0080>b<size=30>c<b>d</b></size>e</color>f", r);
        Assert.Equal("abcdef", r.ToString());
        var runs = r.Runs;
        Assert.Equal(6, runs.Count);
        Assert.False(runs[0].HasColor);
        Assert.True(runs[1].HasColor && !runs[1].HasSize);
        Assert.Equal(new Color32(0, 255, 0, 128), (Color32)runs[1].Color);
        Assert.True(runs[2].HasSize && runs[2].Size == 30 && !runs[2].Bold);
        Assert.True(runs[3].Bold && runs[3].HasSize && runs[3].HasColor);
        Assert.True(runs[4].HasColor && !runs[4].HasSize && !runs[4].Bold);
        Assert.False(runs[5].HasColor);
        Assert.Equal("abcdef".Length, runs.Sum(x => x.Length));
    }

    /// <summary>
    /// Tag and colour names ignore case, quotes round a value are dropped, and six hex digits mean
    /// full alpha.
    /// </summary>
    [Theory]
    [InlineData("<color=orange>x</color>", 255, 165, 0)]
    [InlineData("<color=\"#102030\">x</color>", 16, 32, 48)]
    [InlineData("<COLOR=Lime>x</COLOR>", 0, 255, 0)]
    public void Colour_values_read_as_hex_quoted_or_by_name(string input, int r, int g, int b)
    {
        var result = new RichTextResult();
        RichTextParser.Parse(input, result);
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, 255), (Color32)result.Runs[0].Color);
    }
}
