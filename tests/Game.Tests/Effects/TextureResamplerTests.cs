/*
 * Checks how textures are resized, by point sampling and by bilinear mixing, and how large the
 * blurred backdrop is for a given screen. Sources are built in memory with known colours, so a
 * wrong sample shows up as a wrong value. Both resamplers hand back the texture they were given,
 * which is why the tests compare the reference and then read the same object again. A headless
 * host lives as long as each test.
 */
using Mireth.Project.UI;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Effects;

public sealed class TextureResamplerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Texture2D Numbered(int w, int h)
    {
        var tex = new Texture2D(w, h, TextureFormat.RGBA32, false);
        var pixels = new Color32[w * h];
        // Encodes each position in its colour: red and green hold x and y modulo 256, blue the
        // blocks of 256. At 1920 wide x / 256 stays below 8, so blue cannot mix up column and row
        // blocks; pixel (300, 600) becomes (44, 88, 17).
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                pixels[y * w + x] = new Color32((byte)(x % 256), (byte)(y % 256), (byte)((x / 256) + (y / 256) * 8), 255);
        tex.SetPixels32(pixels);
        return tex;
    }

    [Fact]
    public void Point_scaling_a_1920x1080_picture_to_a_quarter_takes_every_fourth_pixel_of_every_fourth_row()
    {
        var tex = Numbered(1920, 1080);
        // Read before scaling, because the call changes this texture in place and the old pixels
        // could not be read afterwards.
        var source = tex.GetPixels32();
        Assert.Same(tex, TextureResampler.Point(tex, 480, 270));
        Assert.Equal((480, 270), (tex.Width, tex.Height));
        var scaled = tex.GetPixels32();
        for (int y = 0; y < 270; y += 13)
            for (int x = 0; x < 480; x += 7)
                Assert.Equal(source[y * 4 * 1920 + x * 4], scaled[y * 480 + x]);
    }

    /// <summary>
    /// The width is cut down, not rounded: 1920 * 100 / 1080 is 177.8 and gives 177.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 177, 100)]
    [InlineData(2340, 1080, 216, 100)]
    [InlineData(1280, 720, 177, 100)]
    [InlineData(576, 1024, 56, 100)]
    public void The_backdrop_is_100_pixels_high_and_as_wide_as_the_screens_shape(int w, int h, int bw, int bh) =>
        Assert.Equal((bw, bh), BlurredBackground.BackdropSize(w, h));

    [Fact]
    public void A_texture_of_the_asked_size_comes_back_untouched()
    {
        var tex = Numbered(8, 4);
        // Version stands in for a pixel comparison: if it is unchanged after the call, nothing was
        // written.
        int version = tex.Version;
        Assert.Same(tex, TextureResampler.Bilinear(tex, 8, 4));
        Assert.Equal(version, tex.Version);
    }

    [Fact]
    public void Bilinear_scaling_mixes_neighbours_by_their_distance()
    {
        // Two columns 0 and 200: three new columns sit at 0, 1/3 and 2/3 of the way.
        var tex = new Texture2D(2, 2, TextureFormat.RGBA32, false);
        tex.SetPixels32(new[] { new Color32(0, 0, 0, 255), new Color32(200, 0, 0, 255), new Color32(0, 0, 0, 255), new Color32(200, 0, 0, 255) });
        TextureResampler.Bilinear(tex, 3, 2);
        Assert.Equal(0, tex.GetPixel32(0, 0).r);
        Assert.InRange(tex.GetPixel32(1, 0).r, 66, 67);
        Assert.InRange(tex.GetPixel32(2, 0).r, 133, 134);
    }
}
