/*
 * Carries one form part as raw bytes with the values for its headers; text is turned into UTF-8
 * and passes through the same byte constructor.
 */
namespace Pitvane.Engine;

/// <summary>One part of a multipart/form-data body: a field, or a file when <see cref="FileName"/> is set.</summary>
public sealed class MultipartFormSection
{
    public MultipartFormSection(string name, string value)
        : this(name, System.Text.Encoding.UTF8.GetBytes(value ?? string.Empty), null, "text/plain; charset=utf-8")
    {
    }

    public MultipartFormSection(string name, byte[] data, string? fileName = null, string? contentType = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Data = data ?? Array.Empty<byte>();
        FileName = fileName;
        // Without an explicit type the file name decides: null gives UTF-8 text, while any name,
        // even an empty one, gives application/octet-stream.
        ContentType = contentType ?? (fileName is null ? "text/plain; charset=utf-8" : "application/octet-stream");
    }

    public string Name { get; }
    public byte[] Data { get; }
    public string? FileName { get; }
    public string ContentType { get; }
}
