/*
 * Checks the image blur on tiny pictures whose results can be worked out by hand: box widths, flat
 * pictures, a single dot, edges and the fade, plus packing colours into integers. Blur changes the
 * given texture in place, and its last argument scales the colours but not the alpha.
 */
using Mireth.Project.UI;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Effects;

public sealed class BlurMathTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Box widths are odd so that each box has a centre pixel. Variances add up as (w * w - 1) /
    /// 12: widths 3, 3, 5 give 40 / 12 = 3.33, near the wanted 2 * 2 = 4.
    /// </summary>
    [Theory]
    [InlineData(2f, 3, new byte[] { 3, 3, 5 })]
    [InlineData(1f, 3, new byte[] { 1, 1, 3 })]
    [InlineData(3f, 3, new byte[] { 5, 5, 7 })]
    public void Box_widths_approximate_the_gaussian(float sigma, int n, byte[] expected) =>
        Assert.Equal(expected, ImageBlur.boxesForGauss(sigma, n));

    [Fact]
    public void A_uniform_picture_stays_as_it_is_and_alpha_is_never_touched()
    {
        var tex = new Texture2D(20, 12, TextureFormat.RGBA32, false);
        var pixels = new Color32[20 * 12];
        // Alpha differs between neighbours (0, 7, 14 and so on), so averaging it would show at
        // once, while the flat colours must come out unchanged.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color32(90, 140, 210, (byte)(i * 7 % 256));
        tex.SetPixels32(pixels);

        Assert.Same(tex, ImageBlur.Blur(tex, 2, 1f));

        var after = tex.GetPixels32();
        for (int i = 0; i < after.Length; i++)
        {
            Assert.Equal(new Color32(90, 140, 210, pixels[i].a), after[i]);
        }
    }

    [Fact]
    public void A_bright_dot_spreads_evenly_and_the_fade_darkens()
    {
        var tex = new Texture2D(15, 15, TextureFormat.RGBA32, false);
        tex.Fill(new Color32(0, 0, 0, 255));
        tex.SetPixel32(7, 7, new Color32(255, 255, 255, 255));
        ImageBlur.Blur(tex, 2, 1f);
        var centre = tex.GetPixel32(7, 7).r;
        Assert.InRange(centre, 1, 254);
        // Symmetric about the dot, falling off with distance.
        Assert.Equal(tex.GetPixel32(5, 7).r, tex.GetPixel32(9, 7).r);
        Assert.Equal(tex.GetPixel32(7, 5).r, tex.GetPixel32(7, 9).r);
        Assert.True(tex.GetPixel32(6, 7).r > tex.GetPixel32(4, 7).r);
        // The corner is seven pixels from the dot on both axes, beyond the reach of this blur, so
        // it stays exactly black.
        Assert.Equal(0, tex.GetPixel32(0, 0).r);

        var faded = new Texture2D(8, 8, TextureFormat.RGBA32, false);
        faded.Fill(new Color32(200, 100, 50, 255));
        ImageBlur.Blur(faded, 2, 0.5f);
        // On a flat picture the blur itself changes nothing, so halving is due to the fade alone.
        Assert.Equal(new Color32(100, 50, 25, 255), faded.GetPixel32(3, 3));
    }

    [Fact]
    public void A_box_pass_repeats_the_edge_pixels()
    {
        // One row 0,0,0,0,0,0,0,30 with radius 1: the last output averages 0, 30 and the repeated 30.
        var row = new byte[] { 0, 0, 0, 0, 0, 0, 0, 30 };
        var output = new byte[8];
        // Each output averages three pixels: index 6 gives (0 + 0 + 30) / 3 = 10 and index 7 gives
        // (0 + 30 + 30) / 3 = 20. Counting the outside as 0 would give 10 at the end.
        ImageBlur.boxBlurH_4(row, output, 8, 1, 1);
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0, 0, 10, 20 }, output);
    }

    [Fact]
    public void A_picture_narrower_than_the_widest_box_still_blurs()
    {
        var tex = new Texture2D(3, 2, TextureFormat.RGBA32, false);
        tex.Fill(new Color32(10, 20, 30, 255));
        ImageBlur.Blur(tex, 2, 1f);
        Assert.Equal(new Color32(10, 20, 30, 255), tex.GetPixel32(2, 1));
    }

    [Fact]
    public void Colours_pack_into_integers_and_back()
    {
        // Red takes the top byte: 1 becomes FF, 128/255 becomes 80 and 0 becomes 00. Alpha is not
        // packed, so unpacking gives full alpha.
        Assert.Equal(0xFF8000, ImageBlur.RGBToInt(1f, 128f / 255f, 0f));
        var c = ImageBlur.IntToRGB(0x336699);
        Assert.Equal(new Color32(0x33, 0x66, 0x99, 255), (Color32)c);
    }
}
