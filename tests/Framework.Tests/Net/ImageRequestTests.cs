/*
 * Tests images as request bodies and as answers of RESTService. RequestImageData encodes a texture
 * as PNG or JPEG, an image content type sends the field named image as the body, and an image
 * accept type turns the answer into a texture. Transfers to the test server go through
 * CallAndWait, while refused requests and the local dispatcher answer inside Call, so those
 * results are asserted straight after it. Checker makes the sample textures.
 */
using System.Net;
using Mireth.Tolvane.Net;
using Pitvane.Engine;
using Pitvane.Framework.Tests.Core;
using HttpMethod = Mireth.Tolvane.Net.HttpMethod;

namespace Pitvane.Framework.Tests.Net;

[Collection(SingletonCollection.Name)]
public sealed class ImageRequestTests : RestTestBase
{
    private static Texture2D Checker(int w, int h)
    {
        var t = new Texture2D(w, h, TextureFormat.RGBA32, false);
        // Pixels whose x and y add up to an even number are red and the others blue, so (0, 0) is
        // red at any size. The upload test relies on that.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                t.SetPixel32(x, y, (x + y) % 2 == 0 ? new Color32(255, 0, 0, 255) : new Color32(0, 0, 255, 255));
        t.Apply();
        return t;
    }

    /// <summary>
    /// Only the lower end is limited: -5 becomes 0, but 150 is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(150, 150)]
    [InlineData(80, 80)]
    public void Image_data_keeps_a_quality_of_at_least_zero(int asked, int kept) =>
        Assert.Equal(kept, new RequestImageData(Checker(2, 2), RequestImageData.RequestImageDataType.JPEG, asked).Quality);

    [Fact]
    public void Image_data_names_its_file_and_type_by_kind()
    {
        var png = new RequestImageData(Checker(2, 2));
        var jpg = new RequestImageData(Checker(2, 2), RequestImageData.RequestImageDataType.JPEG, 90);
        // Without a kind or quality the texture is sent as PNG with quality 100.
        Assert.Equal(("Image.png", "image/png", 100), (png.GetFileName(), png.ContentType, png.Quality));
        Assert.Equal(("Image.jpeg", "image/jpeg"), (jpg.GetFileName(), jpg.ContentType));
        // The leading bytes show that the data is really encoded in the kind that ContentType
        // names.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png.ToByteArray()[..4]);
        Assert.Equal(new byte[] { 0xFF, 0xD8 }, jpg.ToByteArray()[..2]);
    }

    [Fact]
    public void An_image_body_is_sent_encoded_with_its_type()
    {
        MapRecorded("/api/upload");
        using var service = new RESTService(BaseUri);
        var request = RESTRequest.Create("upload", ContentType.ImagePng, AcceptType.ApplicationJson, HttpMethod.Put);
        // The field has to be called image, because an image content type looks for its body under
        // that name.
        request.SetBinaryField("image", new RequestImageData(Checker(3, 2)));

        var response = CallAndWait(service, request);

        Assert.False(response.HasError);
        Assert.True(Arrivals.TryDequeue(out var got));
        Assert.Equal("PUT", got.Method);
        Assert.Equal("image/png", got.Headers["Content-Type"]);
        // The starting size does not matter, as LoadImage resizes the texture to the decoded 3 by
        // 2.
        var decoded = new Texture2D(1, 1);
        Assert.True(decoded.LoadImage(got.Body));
        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        // An exact colour can be expected because PNG is lossless; a JPEG body could shift it.
        Assert.Equal(new Color32(255, 0, 0, 255), decoded.GetPixel32(0, 0));
    }

    [Theory]
    [InlineData(false, "Cannot locate required binary field named 'image' to serve as the body.")]
    [InlineData(true, "Binary field 'image' does not contain any image data.")]
    public void An_image_body_needs_image_data_in_its_image_field(bool plainBytes, string message)
    {
        using var service = new RESTService(BaseUri);
        var request = RESTRequest.Create("upload", ContentType.ImageJpg);
        // Plain bytes are refused even when labelled image/jpeg, since the field must hold
        // RequestImageData. In the other case the field is missing altogether, which gives a
        // different message.
        if (plainBytes) request.SetBinaryField("image", new RequestBinaryData(new byte[] { 1, 2 }, "image/jpeg"));
        RESTResponse? got = null;
        service.Call(request, r => got = r, null);
        // The callback has already run with BadRequest when Call returns, so no server path is
        // mapped and nothing is awaited.
        Assert.Equal(HttpStatusCode.BadRequest, got!.Value.StatusCode);
        Assert.Equal(message, got.Value.ErrorMessage);
    }

    [Fact]
    public void An_image_answer_becomes_a_texture_and_a_broken_one_is_an_error()
    {
        var png = Checker(5, 4).EncodeToPNG();
        Server.MapBytes("/api/picture.png", png, "image/png");
        // Only the first 20 bytes are served, so the transfer succeeds and the decoding is what
        // fails.
        Server.MapBytes("/api/broken.png", png[..20], "image/png");
        using var service = new RESTService(BaseUri);

        var good = CallAndWait(service, RESTRequest.Create("picture.png", ContentType.QueryString, AcceptType.ImagePng, HttpMethod.Get));
        Assert.False(good.HasError);
        Assert.NotNull(good.Texture);
        Assert.Equal((5, 4), (good.Texture!.Width, good.Texture.Height));
        // The texture's pixels cannot be read back, so only its size is compared.
        Assert.False(good.Texture.IsReadable);

        var broken = CallAndWait(service, RESTRequest.Create("broken.png", ContentType.QueryString, AcceptType.ImagePng, HttpMethod.Get));
        Assert.Null(broken.Texture);
        Assert.Equal("The answer could not be decoded as an image.", broken.ErrorMessage);
    }

    [Fact]
    public void A_texture_resource_answers_through_the_local_dispatcher_and_stays_usable()
    {
        Host.Engine.Resources.Register("Images/Checker", () => Checker(2, 2));
        using var service = new RESTService(BaseUri);
        RESTResponse? got = null;
        RESTResponse? missing = null;
        service.Call<LocalTexture2DDispatcher>(RESTRequest.Create("Images/Checker", ContentType.QueryString), r => got = r, null);
        service.Call<LocalTexture2DDispatcher>(RESTRequest.Create("Images/None", ContentType.QueryString), r => missing = r, null);

        Assert.Equal(HttpStatusCode.OK, got!.Value.StatusCode);
        // The texture goes to the caller, so it must still be alive after the call has finished.
        Assert.True(got.Value.Texture.IsAlive());
        Assert.Equal(2, got.Value.Texture!.Width);
        Assert.Equal("Could not load Texture2D from Resources path: Images/None", missing!.Value.ErrorMessage);
    }
}
