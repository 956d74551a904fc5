/*
 * Checks OAuth 1.0 request signing with HMAC-SHA1 in stages: percent-encoding, the signature base
 * string, and the finished Authorization header. Tests that compare literal text pass in a fixed
 * timestamp and nonce; AuthenticateForOAuth10 takes neither, so its tests look at the shape of
 * those values or at an absent header. A headless host is made current before a test body runs, so
 * that what the signing code logs can be read from its Messages. xUnit builds a new instance per
 * test, so one test's messages do not reach the next.
 */
using Mireth.Tolvane.Net;
using Pitvane.Engine;

namespace Pitvane.Framework.Tests.Net;

public sealed class OAuthSigningTests : IDisposable
{
    // The photo-sharing example published with OAuth Core 1.0, appendix A (consumer "printer", token for "jane").
    private const string PhotosUrl = "http://photos.example.net/photos";
    private const string ConsumerKey = "dpf43f3p2l4k3l03";
    private const string ConsumerSecret = "kd24iq12o263ja94";
    private const string Token = "nnch734d00sl2jdk";
    private const string TokenSecret = "pfsferu6ol9j7j98";

    /// <summary>
    /// Raw, unencoded pairs. "file" sorts before the oauth_ names and "size" after them, so the
    /// expected base string shows that query and oauth parameters are merged into one sorted list.
    /// </summary>
    private static readonly KeyValuePair<string, string>[] PhotoQuery =
    {
        new("file", "vacation.jpg"),
        new("size", "original"),
    };

    private readonly HeadlessHost _host = new();

    public OAuthSigningTests() => _host.MakeCurrent();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_published_photos_example_gives_its_base_string_and_signature()
    {
        // Three parts joined by '&': verb, encoded address, encoded parameter list. The list is
        // encoded as a whole, which turns its own '=' into %3D and its '&' into %26.
        var baseString = OAuthUtilities.SignatureBase(PhotosUrl, "GET", ConsumerKey, Token, PhotoQuery, "1191242096", "kllo9940pd9333jh");
        Assert.Equal(
            "GET&http%3A%2F%2Fphotos.example.net%2Fphotos&file%3Dvacation.jpg%26oauth_consumer_key%3Ddpf43f3p2l4k3l03" +
            "%26oauth_nonce%3Dkllo9940pd9333jh%26oauth_signature_method%3DHMAC-SHA1%26oauth_timestamp%3D1191242096" +
            "%26oauth_token%3Dnnch734d00sl2jdk%26oauth_version%3D1.0%26size%3Doriginal",
            baseString);

        var header = OAuthUtilities.Authenticate(PhotosUrl, "GET", ConsumerKey, ConsumerSecret, Token, TokenSecret, PhotoQuery,
            "1191242096", "kllo9940pd9333jh");
        Assert.Equal("Authorization", header.Header);
        // The signature is Base64 text, so it can hold '+', '/' and '='. In the header they must
        // appear as %2B, %2F and %3D.
        Assert.Contains("oauth_signature=\"tR3%2BTy81lMeYAr%2FFid0kMTYa%2FWM%3D\"", header.Contents);
    }

    [Fact]
    public void Two_legged_signing_has_no_token_part_and_signs_with_the_consumer_secret_and_an_ampersand()
    {
        var header = OAuthUtilities.Authenticate(PhotosUrl, "GET", ConsumerKey, ConsumerSecret, null, null, PhotoQuery, "1191242096", "abcdef0123");
        Assert.DoesNotContain("oauth_token", header.Contents);
        // Single also fails if the message is logged twice. It runs before the direct
        // SignatureBase call below, so it counts what Authenticate alone has logged.
        Assert.Single(_host.Messages, m => m.Message == "'token' is null or empty. Assuming 2-legged OAuth.");

        var baseString = OAuthUtilities.SignatureBase(PhotosUrl, "GET", ConsumerKey, null, PhotoQuery, "1191242096", "abcdef0123");
        // With no token secret the key still keeps its '&' separator. The base string comes from
        // the code under test, so this recomputation checks the key and the hash, not the base
        // string.
        var expected = Convert.ToBase64String(System.Security.Cryptography.HMACSHA1.HashData(
            System.Text.Encoding.UTF8.GetBytes(ConsumerSecret + "&"), System.Text.Encoding.UTF8.GetBytes(baseString)));
        Assert.Contains("oauth_signature=\"" + OAuthUtilities.Encode(expected) + "\"", header.Contents);
    }

    [Theory]
    [InlineData(null, "cs", "tk", "ts", "'consumerKey' cannot be null or empty")]
    [InlineData("", "cs", null, null, "'consumerKey' cannot be null or empty")]
    [InlineData("ck", "cs", "tk", "", "'token' has been set; but, 'tokenSecret' is missing")]
    [InlineData("ck", "cs", "tk", null, "'token' has been set; but, 'tokenSecret' is missing")]
    public void Incomplete_credentials_give_no_header_and_log_an_error(string? key, string? secret, string? token, string? tokenSecret, string error)
    {
        // Failure is told by a result whose two members are null, not by an exception; null and
        // empty credentials are treated alike.
        var header = OAuthUtilities.AuthenticateForOAuth10(PhotosUrl, "GET", key, secret, token, tokenSecret, null);
        Assert.Null(header.Header);
        Assert.Null(header.Contents);
        Assert.Contains(_host.Messages, m => m.Level == LogLevel.Error && m.Message == error);
    }

    [Fact]
    public void Two_signings_in_the_same_second_differ_in_their_nonce()
    {
        // Two calls in a row can share a timestamp, so the nonce has to tell them apart.
        var a = OAuthUtilities.AuthenticateForOAuth10(PhotosUrl, "GET", ConsumerKey, ConsumerSecret, Token, TokenSecret, null);
        var b = OAuthUtilities.AuthenticateForOAuth10(PhotosUrl, "GET", ConsumerKey, ConsumerSecret, Token, TokenSecret, null);
        var nonceA = Part(a.Contents!, "oauth_nonce");
        Assert.Matches("^[0-9a-f]{10}$", nonceA);
        Assert.NotEqual(nonceA, Part(b.Contents!, "oauth_nonce"));
        Assert.Matches("^[0-9]+$", Part(a.Contents!, "oauth_timestamp"));
    }

    [Fact]
    public void Parameters_are_encoded_and_sorted_before_the_oauth_entries()
    {
        var query = new Dictionary<string, string> { ["z"] = "last", ["a"] = "x y", ["a b"] = "1&admin=2" };
        var baseString = OAuthUtilities.SignatureBase(PhotosUrl, "GET", ConsumerKey, Token, query, "1", "n");
        // Splitting on '&' gives three parts because the list's own separators are encoded. One
        // unescape removes the outer layer only: x%2520y becomes x%20y, the form in which the
        // pairs were sorted and joined.
        var normalised = Uri.UnescapeDataString(baseString.Split('&')[2]);
        Assert.StartsWith("a=x%20y&a%20b=1%26admin%3D2&oauth_consumer_key=", normalised);
        Assert.EndsWith("&oauth_version=1.0&z=last", normalised);
    }

    [Fact]
    public void Repeated_names_sort_by_value()
    {
        // An array of pairs, since a dictionary cannot hold "a3" twice. With equal names the
        // values decide: "2%20q" comes before "a".
        var pairs = new KeyValuePair<string, string>[] { new("a3", "a"), new("a3", "2 q"), new("a2", "r b") };
        var baseString = OAuthUtilities.SignatureBase("http://example.com/request", "POST", "9djdj82h48djs9d2", null, pairs, "137131201", "7d8f3e4a");
        var normalised = Uri.UnescapeDataString(baseString.Split('&')[2]);
        Assert.StartsWith("a2=r%20b&a3=2%20q&a3=a&oauth_consumer_key=9djdj82h48djs9d2&", normalised);
    }

    [Fact]
    public void The_header_lists_its_parts_in_fixed_order_and_encodes_every_value()
    {
        // The key holds a quote and a comma that would close its value and start a new part if
        // written raw. Encoded, they leave the count of comma-separated parts below at seven.
        var header = OAuthUtilities.Authenticate(PhotosUrl, "GET", "key\",oauth_x=\"1", ConsumerSecret, "tok,en", TokenSecret, null, "1191242096", "kllo9940pd");
        var contents = header.Contents!;
        Assert.StartsWith("OAuth oauth_consumer_key=\"key%22%2Coauth_x%3D%221\",oauth_token=\"tok%2Cen\",oauth_signature_method=\"HMAC-SHA1\",oauth_signature=\"", contents);
        Assert.EndsWith("\",oauth_timestamp=\"1191242096\",oauth_nonce=\"kllo9940pd\",oauth_version=\"1.0\"", contents);
        // Seven parts, no spaces after the scheme.
        Assert.Equal(7, contents["OAuth ".Length..].Split(',').Length);
        Assert.DoesNotContain(" ", contents["OAuth ".Length..]);
    }

    /// <summary>
    /// Non-ASCII text is escaped per UTF-8 byte, so "é" gives two escapes. The hex digits are upper
    /// case, which matters because the encoded text is itself signed.
    /// </summary>
    [Theory]
    [InlineData("abcXYZ019-._~", "abcXYZ019-._~")]
    [InlineData("a b", "a%20b")]
    [InlineData("=&+/", "%3D%26%2B%2F")]
    [InlineData("é", "%C3%A9")]
    public void Encoding_keeps_only_unreserved_characters(string raw, string encoded) => Assert.Equal(encoded, OAuthUtilities.Encode(raw));

    private static string Part(string header, string name)
    {
        // The 2 skips '=' and the opening quote. Matching name plus =" keeps "oauth_signature"
        // from hitting "oauth_signature_method". The name must be present: a miss gives -1, and
        // the slice then starts at an unrelated place.
        var at = header.IndexOf(name + "=\"", StringComparison.Ordinal) + name.Length + 2;
        return header[at..header.IndexOf('"', at)];
    }
}
