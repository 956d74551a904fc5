namespace Mireth.Tolvane.Net;

/// <summary>OAuth 1.0a credentials a request is signed with; supplied by the caller at run time.</summary>
public interface IOAuthRequest
{
    string? ConsumerKey { get; set; }
    string? ConsumerSecret { get; set; }
    string? TokenKey { get; set; }
    string? TokenSecret { get; set; }
}
