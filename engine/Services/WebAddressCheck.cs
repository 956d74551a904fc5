namespace Pitvane.Engine;

/// <summary>The one rule for addresses handed to a browser: absolute http or https, nothing else.</summary>
public static class WebAddressCheck
{
    public static bool IsWebPage(string? address, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        uri = parsed;
        return true;
    }
}
