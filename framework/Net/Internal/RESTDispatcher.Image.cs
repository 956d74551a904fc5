/*
 * Handles images in both directions: TryBuildBody hands image requests to TryBuildImageBody, and
 * ReadResponse hands image answers to ReadImage.
 */
using System.Net;
using Pitvane.Engine;
using WebRequest = Pitvane.Engine.WebRequest;

namespace Mireth.Tolvane.Net.Internal;

// Image bodies and image answers.
public sealed partial class RESTDispatcher
{
    private bool TryBuildImageBody(RESTRequest request, WebRequest web)
    {
        if (!request.BinaryFields!.TryGetValue("image", out var part))
            return Refuse(HttpStatusCode.BadRequest, "Cannot locate required binary field named 'image' to serve as the body.");
        if (part is not RequestImageData image)
            return Refuse(HttpStatusCode.BadRequest, "Binary field 'image' does not contain any image data.");
        // The MIME type follows the request's content type alone; the image data is not consulted
        // for it.
        web.SetBody(image.ToByteArray(), request.ContentType == ContentType.ImageJpg ? MimeTypes.IMAGE_JPEG : MimeTypes.IMAGE_PNG);
        return true;
    }

    /// <summary>The answer decoded into a new texture that keeps no CPU copy; an undecodable body is an error.</summary>
    private static RESTResponse ReadImage(WebRequest web, HttpStatusCode status, Dictionary<string, string> headers, bool failed)
    {
        // A failed answer is not decoded, and ReadResponse adds its error message afterwards. A
        // successful but empty body gives a response without a texture.
        if (failed || web.Data is not { Length: > 0 } data) return new RESTResponse(status, headers);
        var texture = new Texture2D(2, 2, TextureFormat.RGBA32, false);
        if (texture.LoadImage(data, markNonReadable: true)) return new RESTResponse(status, texture, headers);
        // No answer hands this texture out, so it is destroyed here rather than left to the
        // engine.
        EngineObject.Destroy(texture);
        return new RESTResponse(status, headers) { ErrorMessage = "The answer could not be decoded as an image." };
    }
}
