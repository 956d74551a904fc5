using System.Globalization;

namespace Mireth.Tolvane;

/// <summary>
/// One bundle to download: its absolute address, its version, whether a stored copy of that version may be
/// reused, and the SHA-256 of its bytes, without which it is not downloaded.
/// </summary>
public struct BundleRequest
{
    private Uri? _url;
    private int _version;
    private bool _cache;
    private string? _sha256;

    public BundleRequest(Uri? url, int version, bool cache)
    {
        _url = url;
        _version = version;
        _cache = cache;
        _sha256 = null;
    }

    public BundleRequest(Uri? url, int version, bool cache, string? sha256) : this(url, version, cache) => _sha256 = sha256;

    public Uri? Url { readonly get => _url; set => _url = value; }

    /// <summary>At least 1.</summary>
    public int Version { readonly get => _version; set => _version = Math.Max(1, value); }

    public bool Cache { readonly get => _cache; set => _cache = value; }

    /// <summary>The expected SHA-256 of the downloaded bytes, as 64 hexadecimal digits.</summary>
    public string? Sha256 { readonly get => _sha256; set => _sha256 = value; }

    /// <summary>An absolute address, a version above 0 and a well-formed hash to check the download against.</summary>
    public readonly bool IsValid => _url is { IsAbsoluteUri: true } && _version > 0 && IsSha256(_sha256);

    public readonly override string ToString() =>
        "[" + nameof(BundleRequest) + ": " + string.Format(CultureInfo.InvariantCulture, "Url={0}, Version={1}, Cache={2}",
            _url is { IsAbsoluteUri: true } ? _url.AbsoluteUri : _url?.OriginalString, _version, _cache ? "True" : "False") + "]";

    private static bool IsSha256(string? hash)
    {
        if (hash is null || hash.Length != 64) return false;
        foreach (var c in hash)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }
}
