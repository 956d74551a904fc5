/*
 * Pairs a byte array with an optional content type; null content becomes an empty array, and
 * ToByteArray returns the stored array, not a copy.
 */
namespace Mireth.Tolvane.Net;

public sealed class RequestBinaryData : IRequestBinaryData
{
    private readonly byte[] bytes;
    private readonly string? contentType;

    public RequestBinaryData(byte[] content, string? contentType)
    {
        bytes = content ?? Array.Empty<byte>();
        this.contentType = contentType;
    }

    public string? ContentType => contentType;

    public byte[] ToByteArray() => bytes;
}
