/*
 * Checks the colour helpers: writing and reading hex text, comparing with a tolerance, averaging,
 * and text forms. The cases pin down how odd input is treated: short, empty or null text gives
 * white, while a pair that is not hex throws.
 */
using Mireth.Tolvane;
using Pitvane.Engine;

namespace Pitvane.Framework.Tests.Core;

public sealed class ColorExtensionsTests
{
    [Theory]
    [InlineData(255, 0, 0, 255, "FF0000")]
    [InlineData(255, 255, 255, 0, "FFFFFF")]     // alpha is dropped
    [InlineData(26, 43, 60, 255, "1A2B3C")]
    public void ToHex_writes_six_upper_case_digits(byte r, byte g, byte b, byte a, string expected)
    {
        Assert.Equal(expected, new Color32(r, g, b, a).ToHex());
        // The second form goes through floats and must land on the same bytes, for example 26 to
        // 26/255 and back to 1A.
        Assert.Equal(expected, ((Color)new Color32(r, g, b, a)).ToHex());
    }

    [Theory]
    [InlineData("00ff00", 0, 255, 0)]
    [InlineData("00FF00xyz", 0, 255, 0)]     // characters after the sixth are ignored
    [InlineData("#1A2B3C", 26, 43, 60)]     // the garage's colour fields carry "#"
    [InlineData("", 255, 255, 255)]
    [InlineData(null, 255, 255, 255)]
    [InlineData("#FFF", 255, 255, 255)]      // too short: white, no exception
    [InlineData("12345", 255, 255, 255)]
    public void ToColorRGB_reads_opaque_colours(string? text, byte r, byte g, byte b)
    {
        Color32 c = text.ToColorRGB();
        Assert.Equal(new Color32(r, g, b, 255), c);
    }

    [Fact]
    public void A_non_hex_pair_is_a_format_error()
    {
        // Text that is long enough gets parsed, so a bad pair throws instead of falling back to
        // white. In the second case the alpha pair 80 is valid and the red pair ZZ fails.
        Assert.Throws<FormatException>(() => "GG0000".ToColorRGB());
        Assert.Throws<FormatException>(() => "80ZZ0000".ToColorARGB());
    }

    [Fact]
    public void ToColorARGB_reads_alpha_first()
    {
        var c = "80FF0000".ToColorARGB();
        Assert.Equal(1f, c.r);
        Assert.Equal(0f, c.g);
        // Hex 80 is 128, so alpha is 128/255, about 0.502.
        Assert.Equal(128f / 255f, c.a, 5);
        Assert.Equal(Color.white, "".ToColorARGB());
    }

    [Fact]
    public void A_colour_written_and_read_back_keeps_its_bytes_and_comes_back_opaque()
    {
        var original = new Color32(12, 200, 99, 40);
        Assert.Equal(new Color32(12, 200, 99, 255), (Color32)original.ToHex().ToColorRGB());
    }

    [Theory]
    [InlineData(-5, 0, true)]
    [InlineData(-5, 1, false)]   // a negative epsilon behaves as 0
    [InlineData(3, 3, true)]
    [InlineData(3, 4, false)]
    public void ApproximatelyRGB_clamps_epsilon_and_ignores_alpha(int epsilon, int difference, bool expected)
    {
        var a = new Color32(100, 100, 100, 0);
        // Only green differs, by the given amount, while the alphas are 0 and 255. A difference
        // equal to epsilon still matches, as 3 against 3 shows.
        var b = new Color32(100, (byte)(100 + difference), 100, 255);
        Assert.Equal(expected, a.ApproximatelyRGB(b, epsilon));
    }

    [Fact]
    public void The_average_samples_every_quality_th_colour_with_alpha_one()
    {
        var colours = new[] { new Color(1, 0, 0, 0), new Color(0, 1, 0, 0), new Color(0, 0, 1, 0), new Color(0, 0, 0, 0) };
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 1f), colours.GetAverageColor());
        // A quality of 2 takes indexes 0 and 2, red and blue, so red and blue are each 1/2. With
        // no argument the four colours each count, giving 1/4 per channel.
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 1f), colours.GetAverageColor(2));
    }

    [Fact]
    public void Text_forms_list_the_four_channels()
    {
        // Called as a static method because the type's own ToString would win over an extension of
        // the same name.
        Assert.Equal("R: 1, G: 2, B: 3, A: 4", ColorExtensions.ToString(new Color32(1, 2, 3, 4)));
        // Interpolating 0.5f makes the expected text use the current culture's decimal separator.
        Assert.Equal($"R: {0.5f}, G: 0, B: 1, A: 1", ColorExtensions.ToString(new Color(0.5f, 0f, 1f, 1f)));
    }
}
