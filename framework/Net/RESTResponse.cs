/*
 * Carries the result of a call to its callbacks as a value type, so each receiver gets its own
 * copy of the status and error message. Each body constructor fills one of text, texture or bytes
 * and leaves the others null, after chaining to the constructor that stores status and headers.
 */
using System.Net;

namespace Mireth.Tolvane.Net;

/// <summary>
/// The outcome of a request: status, the body read as the request asked (text, texture or bytes), the answer's
/// headers, and an error text for transport and building failures and for 4xx/5xx answers.
/// </summary>
public struct RESTResponse
{
    private HttpStatusCode _statusCode;
    private string? _errorMessage;
    private readonly string? _text;
    private readonly Pitvane.Engine.Texture2D? _texture;
    private readonly byte[]? _bytes;
    private readonly Dictionary<string, string>? _headers;

    public RESTResponse(HttpStatusCode statusCode) : this(statusCode, (IDictionary<string, string>?)null) { }

    public RESTResponse(HttpStatusCode statusCode, IDictionary<string, string>? headers)
    {
        _statusCode = statusCode;
        // The copy compares names by exact case, whatever comparer the source dictionary used.
        _headers = headers is null ? new Dictionary<string, string>() : new Dictionary<string, string>(headers);
    }

    public RESTResponse(HttpStatusCode statusCode, string? text, IDictionary<string, string>? headers) : this(statusCode, headers) => _text = text;

    public RESTResponse(HttpStatusCode statusCode, Pitvane.Engine.Texture2D? texture, IDictionary<string, string>? headers) : this(statusCode, headers) => _texture = texture;

    /// <summary>
    /// The array is cloned, so the caller may reuse its buffer afterwards.
    /// </summary>
    public RESTResponse(HttpStatusCode statusCode, byte[]? bytes, IDictionary<string, string>? headers) : this(statusCode, headers) =>
        _bytes = bytes is null ? null : (byte[])bytes.Clone();

    public HttpStatusCode StatusCode { readonly get => _statusCode; set => _statusCode = value; }

    public readonly string? Text => _text;

    public readonly Pitvane.Engine.Texture2D? Texture => _texture;

    public readonly byte[]? Bytes => _bytes;

    /// <summary>
    /// A default RESTResponse runs no constructor and has a null map; the fallback spares readers a
    /// null check.
    /// </summary>
    public readonly IReadOnlyDictionary<string, string> Headers => _headers ?? (IReadOnlyDictionary<string, string>)EmptyHeaders;

    public string? ErrorMessage { readonly get => _errorMessage; set => _errorMessage = value; }

    /// <summary>
    /// Judged by the message alone: a 404 status without a message does not count as an error here.
    /// </summary>
    public readonly bool HasError => !string.IsNullOrEmpty(_errorMessage);

    private static readonly Dictionary<string, string> EmptyHeaders = new();
}
