using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Pitvane.Engine;

namespace Mireth.Tolvane.Net;

/// <summary>OAuth 1.0a request signing with HMAC-SHA1 (RFC 5849).</summary>
public static class OAuthUtilities
{
    public const string AuthorizationHeader = "Authorization";
    private const string SignatureMethod = "HMAC-SHA1";
    private const string Version = "1.0";

    /// <summary>The "Authorization" header for a request, or two nulls when the credentials are incomplete.</summary>
    public static OAuthHeaderData AuthenticateForOAuth10(string apiURL, string httpMethod, string? consumerKey, string? consumerSecret,
        string? token, string? tokenSecret, IDictionary<string, string>? parameters) =>
        Authenticate(apiURL, httpMethod, consumerKey, consumerSecret, token, tokenSecret, parameters);

    /// <summary>As above, for parameter lists that may repeat a name (query and form parameters together).</summary>
    internal static OAuthHeaderData Authenticate(string apiURL, string httpMethod, string? consumerKey, string? consumerSecret,
        string? token, string? tokenSecret, IEnumerable<KeyValuePair<string, string>>? parameters)
    {
        var timestamp = DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        var nonce = Guid.NewGuid().ToString("N")[..10];
        return Authenticate(apiURL, httpMethod, consumerKey, consumerSecret, token, tokenSecret, parameters, timestamp, nonce);
    }

    /// <summary>Signing with a given timestamp and nonce (published test vectors fix both).</summary>
    internal static OAuthHeaderData Authenticate(string apiURL, string httpMethod, string? consumerKey, string? consumerSecret,
        string? token, string? tokenSecret, IEnumerable<KeyValuePair<string, string>>? parameters, string timestamp, string nonce)
    {
        if (string.IsNullOrEmpty(consumerKey))
        {
            Log.Error("'consumerKey' cannot be null or empty");
            return default;
        }
        var hasToken = !string.IsNullOrEmpty(token);
        if (!hasToken)
        {
            Log.Warning("'token' is null or empty. Assuming 2-legged OAuth.");
        }
        else if (string.IsNullOrEmpty(tokenSecret))
        {
            Log.Error("'token' has been set; but, 'tokenSecret' is missing");
            return default;
        }

        var baseString = SignatureBase(apiURL, httpMethod, consumerKey, hasToken ? token : null, parameters, timestamp, nonce);
        // Both secrets are encoded in the key, so a secret holding '&' still signs correctly.
        var key = Encode(consumerSecret ?? string.Empty) + "&" + (hasToken ? Encode(tokenSecret!) : string.Empty);
        var signature = Convert.ToBase64String(HMACSHA1.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(baseString)));

        // Every value is encoded: a key or token holding '"' or ',' must not add header parameters.
        var header = new StringBuilder(256);
        header.Append("OAuth oauth_consumer_key=\"").Append(Encode(consumerKey)).Append("\",");
        if (hasToken) header.Append("oauth_token=\"").Append(Encode(token!)).Append("\",");
        header.Append("oauth_signature_method=\"").Append(SignatureMethod).Append("\",");
        header.Append("oauth_signature=\"").Append(Encode(signature)).Append("\",");
        header.Append("oauth_timestamp=\"").Append(Encode(timestamp)).Append("\",");
        header.Append("oauth_nonce=\"").Append(Encode(nonce)).Append("\",");
        header.Append("oauth_version=\"").Append(Version).Append('"');
        return new OAuthHeaderData(AuthorizationHeader, header.ToString());
    }

    /// <summary>The signature base string: verb, address and the normalised parameters, each encoded.</summary>
    internal static string SignatureBase(string apiURL, string httpMethod, string consumerKey, string? token,
        IEnumerable<KeyValuePair<string, string>>? parameters, string timestamp, string nonce)
    {
        var list = new List<KeyValuePair<string, string>>();
        if (parameters is not null)
            foreach (var p in parameters) list.Add(new(Encode(p.Key ?? string.Empty), Encode(p.Value ?? string.Empty)));
        list.Add(new("oauth_consumer_key", Encode(consumerKey)));
        list.Add(new("oauth_signature_method", SignatureMethod));
        list.Add(new("oauth_version", Version));
        list.Add(new("oauth_timestamp", Encode(timestamp)));
        if (token is not null) list.Add(new("oauth_token", Encode(token)));
        list.Add(new("oauth_nonce", Encode(nonce)));
        // Sorted by encoded name, then encoded value, in byte order.
        list.Sort(static (a, b) =>
        {
            var byName = string.CompareOrdinal(a.Key, b.Key);
            return byName != 0 ? byName : string.CompareOrdinal(a.Value, b.Value);
        });
        var normalised = new StringBuilder();
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0) normalised.Append('&');
            normalised.Append(list[i].Key).Append('=').Append(list[i].Value);
        }
        return Encode(httpMethod.ToUpperInvariant()) + "&" + Encode(apiURL) + "&" + Encode(normalised.ToString());
    }

    /// <summary>Percent-encoding of RFC 5849 section 3.6: unreserved characters stay, every other UTF-8 byte becomes %XX.</summary>
    public static string Encode(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var bytes = Encoding.UTF8.GetBytes(value);
        var sb = new StringBuilder(bytes.Length * 3 / 2);
        foreach (var b in bytes)
        {
            var c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or '_' or '~') sb.Append(c);
            else sb.Append('%').Append("0123456789ABCDEF"[b >> 4]).Append("0123456789ABCDEF"[b & 15]);
        }
        return sb.ToString();
    }
}
