namespace Mireth.Tolvane.Net;

/// <summary>A header name and value; both null when signing failed.</summary>
public readonly struct OAuthHeaderData
{
    private readonly string? _header;
    private readonly string? _contents;

    public OAuthHeaderData(string? header, string? contents)
    {
        _header = header;
        _contents = contents;
    }

    public string? Header => _header;

    public string? Contents => _contents;

    public override string ToString() => $"Header: {_header}, Contents: {_contents}";
}
