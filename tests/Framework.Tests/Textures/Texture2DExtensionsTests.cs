/*
 * Covers the Texture2D helpers for full rectangle, alpha detection, average colour, alpha blending
 * and box blur. Blending and the one-directional blurs are checked on plain Color values and
 * arrays, which need no host; tests that create textures start a HeadlessHost first.
 * CombineTextures and BlurImage then show the same arithmetic carried through to whole textures.
 * Expected values are worked out by hand and compared to a few decimals.
 */
using Mireth.Tolvane.Extensions;
using Pitvane.Engine;

namespace Pitvane.Framework.Tests.Textures;

public sealed class Texture2DExtensionsTests
{
    [Fact]
    public void Full_rect_covers_the_texture()
    {
        using var host = new HeadlessHost();
        // The sides differ so that swapped width and height would show.
        Assert.Equal(new Rect(0, 0, 7, 3), new Texture2D(7, 3).GetFullRect());
    }

    [Theory]
    [InlineData(TextureFormat.RGBA32, true)]
    [InlineData(TextureFormat.ARGB32, true)]
    [InlineData(TextureFormat.Alpha8, true)]
    [InlineData(TextureFormat.DXT5, true)]
    [InlineData(TextureFormat.ASTC_RGBA_12x12, true)]
    [InlineData(TextureFormat.RGB24, false)]
    [InlineData(TextureFormat.BGRA32, false)]
    [InlineData(TextureFormat.DXT1, false)]
    [InlineData(TextureFormat.EAC_RG_SIGNED, false)]
    [InlineData(TextureFormat.ASTC_RGB_4x4, false)]
    public void Alpha_follows_the_pixel_format(TextureFormat format, bool expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, new Texture2D(2, 2, format, false).UsesAlphaChannel());
    }

    /// <summary>
    /// A format missing from the table throws instead of passing for one without alpha, so
    /// supporting another format means adding it there.
    /// </summary>
    [Theory]
    [InlineData(TextureFormat.RGB9e5Float)]
    [InlineData(TextureFormat.BC7)]
    [InlineData(TextureFormat.DXT5Crunched)]
    [InlineData(TextureFormat.RG16)]
    [InlineData(TextureFormat.R8)]
    public void Formats_outside_the_table_are_an_out_of_range_error(TextureFormat format)
    {
        using var host = new HeadlessHost();
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(2, 2, format, false).UsesAlphaChannel());
        Assert.Equal("format", e.ParamName);
        // Contains is used because ArgumentOutOfRangeException appends the parameter name to its
        // message.
        Assert.Contains($"UsesAlphaChannel has encountered an unsupported TextureFormat of '{format}'.", e.Message);
    }

    [Fact]
    public void Average_colour_samples_every_nth_pixel_with_alpha_one()
    {
        using var host = new HeadlessHost();
        var t = new Texture2D(200, 1);
        // Only x = 0 and x = 100 are red. The default step lands on red pixels alone, so no blue
        // shows in its average, and their alpha of 0.2 is replaced by 1.
        for (int x = 0; x < 200; x++) t.SetPixel(x, 0, x % 100 == 0 ? new Color(1, 0, 0, 0.2f) : new Color(0, 0, 1, 1));
        Assert.Equal(new Color(1, 0, 0, 1), t.GetAverageColor());
        // A step of 1 takes in all 200 pixels: 2 / 200 gives 0.01 red and 198 / 200 gives 0.99
        // blue.
        var all = t.GetAverageColor(1);
        Assert.Equal(0.01f, all.r, 4);
        Assert.Equal(0.99f, all.b, 4);
    }

    /// <summary>
    /// The second case has 4 x 5 = 20 pixels, as many as the 5 x 4 bottom, so comparing pixel
    /// counts would miss it; width and height must each match.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 5)]
    public void Textures_of_different_sizes_give_a_red_pixel_and_an_error(int topWidth, int topHeight)
    {
        using var host = new HeadlessHost();
        var result = new Texture2D(5, 4).CombineTextures(new Texture2D(topWidth, topHeight));
        // A size mismatch does not throw: the caller gets a 1 x 1 red texture and has to notice
        // the logged error.
        Assert.Equal((1, 1), (result.Width, result.Height));
        Assert.Equal(TextureFormat.ARGB32, result.Format);
        Assert.Equal(Color.red, result.GetPixel(0, 0));
        Assert.True(host.Logged("Textures must be the same size to be blended"));
    }

    /// <summary>
    /// Rows hold top, bottom and expected result. With t and b as the two alphas, the resulting
    /// alpha is t + b(1 - t), and the colour is the weighted sum divided by it. For half over half
    /// that is 0.5 + 0.25 = 0.75, with red 0.5 / 0.75 and green 0.25 / 0.75. At a resulting alpha
    /// of 0 there is nothing to divide by, and every channel is 0.
    /// </summary>
    public static TheoryData<Color, Color, Color> Blends() => new()
    {
        // Opaque over anything is the top colour, still opaque (alpha 1, not 2).
        { new Color(0.2f, 0.4f, 0.6f, 1f), new Color(1f, 1f, 1f, 1f), new Color(0.2f, 0.4f, 0.6f, 1f) },
        // Half red over opaque blue.
        { new Color(1f, 0f, 0f, 0.5f), new Color(0f, 0f, 1f, 1f), new Color(0.5f, 0f, 0.5f, 1f) },
        // Transparent top leaves the bottom as it was.
        { new Color(1f, 1f, 1f, 0f), new Color(0.3f, 0.2f, 0.1f, 0.8f), new Color(0.3f, 0.2f, 0.1f, 0.8f) },
        // Half over half: alpha 0.75, colour weighted 2:1 towards the top.
        { new Color(1f, 0f, 0f, 0.5f), new Color(0f, 1f, 0f, 0.5f), new Color(2f / 3f, 1f / 3f, 0f, 0.75f) },
        // Nothing over nothing.
        { new Color(1f, 1f, 1f, 0f), new Color(1f, 1f, 1f, 0f), new Color(0f, 0f, 0f, 0f) },
        // Alphas outside 0..1 are taken as their limits.
        { new Color(0f, 1f, 0f, 3f), new Color(1f, 0f, 0f, 1f), new Color(0f, 1f, 0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void Alpha_blend_puts_top_over_bottom(Color top, Color bottom, Color expected)
    {
        var c = Texture2DExtensions.AlphaBlend(top, bottom);
        Assert.Equal(expected.r, c.r, 4);
        Assert.Equal(expected.g, c.g, 4);
        Assert.Equal(expected.b, c.b, 4);
        Assert.Equal(expected.a, c.a, 4);
    }

    [Fact]
    public void Blend_subpixel_is_one_premultiplied_channel()
    {
        // Arguments are top, bottom, top alpha and bottom alpha. The result, 0.25 + 0.4 = 0.65, is
        // not yet divided by the combined alpha.
        Assert.Equal(0.5f * 0.5f + 0.8f * 1f * 0.5f, Texture2DExtensions.BlendSubpixel(0.5f, 0.8f, 0.5f, 1f), 5);
        // A top alpha of 1 leaves the bottom a share of 0, so the top value comes through
        // unchanged.
        Assert.Equal(0.3f, Texture2DExtensions.BlendSubpixel(0.3f, 0.9f, 1f, 1f), 5);
    }

    [Fact]
    public void Combining_blends_every_pixel_into_a_new_argb_texture()
    {
        using var host = new HeadlessHost();
        var bottom = new Texture2D(2, 1);
        bottom.SetPixels(new[] { new Color(0, 0, 1, 1), new Color(0, 1, 0, 1) });
        var top = new Texture2D(2, 1);
        // The first top pixel is transparent and the second opaque, so the result must be blue
        // from the bottom, then red from the top.
        top.SetPixels(new[] { new Color(1, 0, 0, 0), new Color(1, 0, 0, 1) });
        var result = bottom.CombineTextures(top);
        Assert.Equal(TextureFormat.ARGB32, result.Format);
        Assert.False(result.HasMipmaps);
        Assert.Equal(new Color32(0, 0, 255, 255), result.GetPixel32(0, 0));
        Assert.Equal(new Color32(255, 0, 0, 255), result.GetPixel32(1, 0));
        Assert.NotSame(bottom, result);
    }

    [Fact]
    public void Horizontal_blur_reaches_into_the_neighbouring_row_and_keeps_alpha()
    {
        // 3 x 2 image, flat indexes 0..5; only index 2 (end of the first row) is white.
        var pixels = new Color[6];
        for (int i = 0; i < 6; i++) pixels[i] = new Color(0, 0, 0, 0.5f);
        pixels[2] = new Color(1, 1, 1, 0.9f);
        // A last argument of 2 averages the flat indexes i - 1 to i + 1, so blurred[1] is (0 + 0 +
        // 1) / 3. Rows are not kept apart, which is why index 3 picks up light from index 2.
        var blurred = Texture2DExtensions.HorizontalBlur(pixels, 3, 2, 2);
        Assert.Equal(1f / 3f, blurred[1].r, 4);
        Assert.Equal(1f / 3f, blurred[2].r, 4);
        // The first pixel of the second row sees the end of the first.
        Assert.Equal(1f / 3f, blurred[3].r, 4);
        Assert.Equal(0f, blurred[5].r, 4);
        // Index 0 has only two neighbours inside the array.
        Assert.Equal(0f, blurred[0].r, 4);
        // Alpha is taken from the source pixel. Averaged like the colours it would be (0.5 + 0.9 +
        // 0.5) / 3, about 0.63, at both places.
        Assert.Equal(0.9f, blurred[2].a, 4);
        Assert.Equal(0.5f, blurred[3].a, 4);
    }

    [Fact]
    public void Vertical_blur_is_cut_at_the_top_and_bottom()
    {
        // 1 x 3 column: white at the bottom.
        var pixels = new[] { new Color(1, 1, 1, 1), new Color(0, 0, 0, 1), new Color(0, 0, 0, 1) };
        // The divisor is the number of pixels inside the column: the end pixel gives (1 + 0) / 2 =
        // 0.5, while the middle one has all three and gives 1 / 3.
        var blurred = Texture2DExtensions.VerticalBlur(pixels, 1, 3, 2);
        Assert.Equal(0.5f, blurred[0].r, 4);
        Assert.Equal(1f / 3f, blurred[1].r, 4);
        Assert.Equal(0f, blurred[2].r, 4);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(4)]
    public void Blur_image_uses_half_the_radius_so_4_and_5_both_average_three(int radius)
    {
        using var host = new HeadlessHost();
        var input = new Texture2D(5, 5, TextureFormat.RGBA32, false);
        input.Fill(new Color32(0, 0, 0, 255));
        input.SetPixel(2, 2, Color.white);
        // Integer division turns both 5 and 4 into 2. One round blurs in both directions, so the
        // white centre becomes 1/3 x 1/3 = 1/9. Pixels are stored as bytes, hence the tolerance of
        // two decimals.
        var result = input.BlurImage(radius, 1, mipmap: false);
        Assert.Equal(TextureFormat.RGBA32, result.Format);
        // A 3x3 box: the centre's light spreads to its eight neighbours at a ninth each.
        Assert.Equal(1f / 9f, result.GetPixel(2, 2).r, 2);
        Assert.Equal(1f / 9f, result.GetPixel(1, 3).r, 2);
        // Two columns from the centre, just outside the 3 x 3 box.
        Assert.Equal(0f, result.GetPixel(0, 2).r, 2);
        // The second round spreads the already blurred pixels by one more, so light now reaches
        // the column that stayed black after one.
        var twice = input.BlurImage(radius, 2, mipmap: true);
        Assert.True(twice.HasMipmaps);
        Assert.True(twice.GetPixel(0, 2).r > 0f);
    }

    [Fact]
    public void Blur_radius_below_two_is_refused()
    {
        using var host = new HeadlessHost();
        // Halving 1 in integers gives 0, which leaves no window to average over.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(4, 4).BlurImage(1, 1, false));
    }
}
