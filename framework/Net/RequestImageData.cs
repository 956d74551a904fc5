/*
 * Pairs a texture with an image format and supplies what a request body needs from a binary part:
 * content type, file name and bytes. The constructor settles format, quality and content type
 * once, but encoding waits until ToByteArray and is repeated on each call, so the texture must
 * still be usable then.
 */
using Pitvane.Engine;

namespace Mireth.Tolvane.Net;

/// <summary>A texture sent as a PNG or JPEG part of a request body.</summary>
public sealed class RequestImageData : IRequestBinaryData
{
    public enum RequestImageDataType
    {
        JPEG = 0,
        PNG = 1,
    }

    private readonly Texture2D _texture;
    private readonly string _contentType = string.Empty;
    private readonly RequestImageDataType _type;
    private readonly int _quality = 100;

    public RequestImageData(Texture2D texture) : this(texture, RequestImageDataType.PNG, 100) { }

    public RequestImageData(Texture2D texture, RequestImageDataType type, int quality)
    {
        ArgumentNullException.ThrowIfNull(texture);
        _texture = texture;
        _type = type;
        // Only the lower bound is applied here: -5 becomes 0, while 150 stays 150 and reaches the
        // encoder.
        _quality = Math.Max(0, quality);
        _contentType = type switch
        {
            RequestImageDataType.PNG => MimeTypes.IMAGE_PNG,
            RequestImageDataType.JPEG => MimeTypes.IMAGE_JPEG,
            _ => string.Empty,
        };
    }

    public string? ContentType => _contentType;

    public RequestImageDataType Type => _type;

    /// <summary>The JPEG quality asked for; the encoder itself works within 1..100.</summary>
    public int Quality => _quality;

    public string Name => _texture.Name;

    public string GetFileName() => _type switch
    {
        RequestImageDataType.JPEG => "Image.jpeg",
        RequestImageDataType.PNG => "Image.png",
        _ => string.Empty,
    };

    /// <summary>
    /// Quality matters for JPEG only. An undefined type gives no bytes, matching its empty content
    /// type and file name.
    /// </summary>
    public byte[] ToByteArray() => _type switch
    {
        RequestImageDataType.JPEG => _texture.EncodeToJPG(_quality),
        RequestImageDataType.PNG => _texture.EncodeToPNG(),
        _ => Array.Empty<byte>(),
    };
}
