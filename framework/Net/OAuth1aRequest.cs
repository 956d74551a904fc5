/*
 * Carries the consumer and token credentials of an OAuth 1.0a request as plain, changeable values.
 * Nothing is checked here, so each may be null or empty. OAuthUtilities applies the rules when
 * signing: without a consumer key it returns an empty header, and without a token it signs as
 * two-legged.
 */
namespace Mireth.Tolvane.Net;

public sealed class OAuth1aRequest : IOAuthRequest
{
    private string? _consumerKey;
    private string? _consumerSecret;
    private string? _tokenKey;
    private string? _tokenSecret;

    public OAuth1aRequest() { }

    /// <summary>Two-legged: no token.</summary>
    public OAuth1aRequest(string? consumerKey, string? consumerSecret)
    {
        _consumerKey = consumerKey;
        _consumerSecret = consumerSecret;
    }

    /// <summary>
    /// A token key needs its secret too: OAuthUtilities does not sign with a token whose secret is
    /// null or empty.
    /// </summary>
    public OAuth1aRequest(string? consumerKey, string? consumerSecret, string? tokenKey, string? tokenSecret)
    {
        _consumerKey = consumerKey;
        _consumerSecret = consumerSecret;
        _tokenKey = tokenKey;
        _tokenSecret = tokenSecret;
    }

    public string? ConsumerKey { get => _consumerKey; set => _consumerKey = value; }
    public string? ConsumerSecret { get => _consumerSecret; set => _consumerSecret = value; }
    public string? TokenKey { get => _tokenKey; set => _tokenKey = value; }
    public string? TokenSecret { get => _tokenSecret; set => _tokenSecret = value; }

    // Secrets stay out of logs.
    public override string ToString() => $"[OAuth1aRequest] ConsumerKey set: {!string.IsNullOrEmpty(_consumerKey)}, Token set: {!string.IsNullOrEmpty(_tokenKey)}";
}
