/*
 * Checks that a downloaded PNG becomes a texture registered with the engine, and that bad data or
 * a failed request gives null, an error text and no leftover texture. Png makes the image with the
 * engine's own encoder, the loopback server delivers it, Run steps the host until the request is
 * done, and GetTexture decodes the result.
 */
namespace Pitvane.Engine.Tests.Net;

public sealed class WebRequestTextureTests : IDisposable
{
    private const int MaxFrames = 20_000_000;

    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    /// <summary>A 3×2 PNG whose bottom-left pixel is red and the rest blue.</summary>
    public static byte[] Png()
    {
        var t = new Texture2D(3, 2);
        t.Fill(new Color32(0, 0, 255, 255));
        // A single odd pixel in a corner reveals an image that was flipped or mirrored on its way.
        t.SetPixel32(0, 0, new Color32(255, 0, 0, 255));
        var png = t.EncodeToPNG();
        // The temporary texture is destroyed at once, so it is not left behind beside the decoded
        // one.
        EngineObject.DestroyImmediate(t);
        return png;
    }

    private WebRequest Run(string path)
    {
        var req = WebRequest.Get(_server.Url(path)).Send();
        Assert.True(_host.StepUntil(() => req.IsDone, MaxFrames));
        return req;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_downloaded_png_decodes_into_a_run_time_texture(bool readable)
    {
        _server.MapBytes("/img/driver%2012.png", Png(), "image/png");
        _server.MapBytes("/img/driver 12.png", Png(), "image/png");

        var texture = Run("/img/driver%2012.png").GetTexture(readable, out var error);

        Assert.Null(error);
        Assert.NotNull(texture);
        Assert.Equal("driver 12", texture.Name);
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.Equal(readable, texture.IsReadable);
        // Pixels can be checked only when a readable texture was asked for; the other case stops
        // at size and name.
        if (readable)
        {
            Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixel32(0, 0));
            Assert.Equal(new Color32(0, 0, 255, 255), texture.GetPixel32(2, 1));
        }
        Assert.True(_host.Engine.Graphics.Textures.Contains(texture));
    }

    [Fact]
    public void Data_that_is_no_image_or_a_failed_request_gives_no_texture()
    {
        _server.MapText("/fake.png", "not an image");
        // Taken before decoding, so the check below shows that a failed decode registers nothing.
        int before = _host.Engine.Graphics.Textures.TextureCount;

        Assert.Null(Run("/fake.png").GetTexture(true, out var error));
        Assert.Equal("The data is not a PNG or JPEG image", error);
        Assert.Equal(before, _host.Engine.Graphics.Textures.TextureCount);

        Assert.Null(Run("/gone.png").GetTexture(true, out error));
        Assert.Contains("404", error);
    }
}
