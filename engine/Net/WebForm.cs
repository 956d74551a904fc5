using System.Text;

namespace Pitvane.Engine;

/// <summary>
/// Fields for a POST body. Text fields alone are sent URL-encoded; once binary data is added the form
/// goes as multipart/form-data.
/// </summary>
public sealed class WebForm
{
    private readonly List<MultipartFormSection> _sections = new();
    private bool _hasBinary;

    public int Count => _sections.Count;

    public IReadOnlyList<MultipartFormSection> Sections => _sections;

    public void AddField(string name, string value) => _sections.Add(new MultipartFormSection(name, value ?? string.Empty));

    public void AddField(string name, int value) =>
        AddField(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void AddBinaryData(string name, byte[] data, string? fileName = null, string? mimeType = null)
    {
        _sections.Add(new MultipartFormSection(name, data, fileName ?? "file.dat", mimeType ?? "application/octet-stream"));
        _hasBinary = true;
    }

    public bool IsMultipart => _hasBinary;

    private IEnumerable<KeyValuePair<string, string>> Fields()
    {
        foreach (var s in _sections) yield return new(s.Name, Encoding.UTF8.GetString(s.Data));
    }

    /// <summary>The encoded body and its content type.</summary>
    public (byte[] Body, string ContentType) Encode()
    {
        if (_hasBinary) return WebBodies.Multipart(_sections);
        return WebBodies.UrlEncoded(Fields());
    }
}
