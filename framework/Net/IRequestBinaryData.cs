namespace Mireth.Tolvane.Net;

/// <summary>A binary part of a request body.</summary>
public interface IRequestBinaryData
{
    /// <summary>The part's MIME type, or null.</summary>
    string? ContentType { get; }

    byte[] ToByteArray();
}
