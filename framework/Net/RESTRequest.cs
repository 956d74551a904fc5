/*
 * Collects what one HTTP call needs until it is sent. Four ordered maps hold the headers, value
 * fields, binary fields and query parameters, and the public Set, Contains and Remove methods work
 * on them, mostly through the private helpers at the end. Those methods ignore empty names and
 * have no effect once the request is disposed; a setter reports a refusal by returning false
 * instead of throwing. RequestHelper can turn the exposed field maps into a body.
 */
namespace Mireth.Tolvane.Net;

/// <summary>
/// One call of a <see cref="RESTService"/>: a route relative to the service's address, how its body is built and
/// its answer read, and its headers, fields and query parameters (each kept in the order added).
/// </summary>
public sealed class RESTRequest : IDisposable
{
    private readonly string _route;
    private ContentType _contentType;
    private AcceptType _acceptType;
    private HttpMethod _method;
    private bool _disposed;
    private IOAuthRequest? _oAuthRequest;
    /// <summary>
    /// Names in these maps compare ordinally, so "Accept" and "accept" are two entries. Setting a
    /// name again replaces its value but keeps its original position.
    /// </summary>
    private readonly OrderedDictionary<string, string> _headers = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, RequestFieldValue> _fields = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, IRequestBinaryData> _binaryFields = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, string> _queryParameters = new(StringComparer.Ordinal);

    private RESTRequest(string route, ContentType contentType, AcceptType acceptType, HttpMethod method)
    {
        // A null route counts as an empty one, so Route is not null for later readers.
        _route = route ?? string.Empty;
        _contentType = contentType;
        _acceptType = acceptType;
        _method = method;
    }

    /// <summary>
    /// The verb stays HttpMethod.Inferred unless Method is set afterwards.
    /// </summary>
    public static RESTRequest Create(string route, ContentType contentType) =>
        new(route, contentType, AcceptType.DontCare, HttpMethod.Inferred);

    public static RESTRequest Create(string route, ContentType contentType, HttpMethod method) =>
        new(route, contentType, AcceptType.DontCare, method);

    public static RESTRequest Create(string route, ContentType contentType, AcceptType acceptType, HttpMethod method) =>
        new(route, contentType, acceptType, method);

    /// <summary>
    /// Copies the entries into the request's own maps, so later changes to the caller's
    /// dictionaries do not reach it, though the binary parts themselves are shared. The entries
    /// bypass the checks of the Set methods: a header with an empty value is kept here but refused
    /// by SetHeader.
    /// </summary>
    public static RESTRequest Create(string route, ContentType contentType, AcceptType acceptType, HttpMethod method,
        IDictionary<string, string>? headers, IDictionary<string, RequestFieldValue>? fields, IDictionary<string, IRequestBinaryData>? binaryFields)
    {
        var request = new RESTRequest(route, contentType, acceptType, method);
        if (headers is not null) foreach (var kv in headers) request._headers[kv.Key] = kv.Value;
        if (fields is not null) foreach (var kv in fields) request._fields[kv.Key] = kv.Value;
        if (binaryFields is not null) foreach (var kv in binaryFields) request._binaryFields[kv.Key] = kv.Value;
        return request;
    }

    public string Route => _route;

    public ContentType ContentType { get => _contentType; set => _contentType = value; }

    public AcceptType AcceptType { get => _acceptType; set => _acceptType = value; }

    public HttpMethod Method { get => _method; set => _method = value; }

    public IOAuthRequest? OAuthRequestData { get => _oAuthRequest; set => _oAuthRequest = value; }

    public bool IsDisposed => _disposed;

    /// <summary>Extra request headers; null once disposed.</summary>
    public IReadOnlyDictionary<string, string>? Headers => _disposed ? null : _headers;

    /// <summary>
    /// Null once disposed, which RequestHelper takes as no fields. Until then this is the live map
    /// and not a copy, so fields set later show up in a reference obtained earlier.
    /// </summary>
    public IReadOnlyDictionary<string, RequestFieldValue>? Fields => _disposed ? null : _fields;

    public IReadOnlyDictionary<string, IRequestBinaryData>? BinaryFields => _disposed ? null : _binaryFields;

    public IReadOnlyDictionary<string, string>? QueryParameters => _disposed ? null : _queryParameters;

    public bool SetQueryParameter(string name, string value) => Set(_queryParameters, name, value);

    public bool SetHeader(string name, string value) => Set(_headers, name, value);

    public bool ContainsQueryParameter(string name) => Has(_queryParameters, name);

    public bool ContainsHeader(string name) => Has(_headers, name);

    public bool ContainsValueField(string name) => Has(_fields, name);

    public bool ContainsBinaryField(string name) => Has(_binaryFields, name);

    public void RemoveQueryParameter(string name) => Drop(_queryParameters, name);

    public void RemoveHeader(string name) => Drop(_headers, name);

    public void RemoveValueField(string name) => Drop(_fields, name);

    public void RemoveBinaryField(string name) => Drop(_binaryFields, name);

    public bool SetValueField(string name, bool value) => SetField(name, new RequestFieldValue(value));

    /// <summary>
    /// Integers arrive here as well, through their implicit conversion to double. A long beyond
    /// 2^53 can lose its last digits on the way.
    /// </summary>
    public bool SetValueField(string name, double value) => SetField(name, new RequestFieldValue(value));

    public bool SetValueField(string name, RequestFieldValue value) => SetField(name, value);

    /// <summary>
    /// An empty text is refused, and a value already stored under the name stays in place. To store
    /// an empty text, pass a RequestFieldValue to the overload above.
    /// </summary>
    public bool SetValueField(string name, string value)
    {
        if (string.IsNullOrEmpty(value)) return false;
        return SetField(name, new RequestFieldValue(value));
    }

    public bool SetBinaryField(string name, IRequestBinaryData contents)
    {
        if (_disposed || contents is null || string.IsNullOrEmpty(name)) return false;
        // Keeps a reference to the part and does not read its bytes, so the part must stay usable
        // until the body is built.
        _binaryFields[name] = contents;
        return true;
    }

    /// <summary>
    /// Empties the headers and both field maps and lets go of the credentials; nothing is called on
    /// the binary parts. The flag then makes the map properties return null and the setters return
    /// false, while Route and Method stay readable. A second call does nothing.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        _headers.Clear();
        _fields.Clear();
        _binaryFields.Clear();
        _oAuthRequest = null;
        _disposed = true;
    }

    private bool SetField(string name, RequestFieldValue value)
    {
        if (_disposed || string.IsNullOrEmpty(name)) return false;
        _fields[name] = value;
        return true;
    }

    /// <summary>
    /// Shared by headers and query parameters. An empty value does not delete an entry: after
    /// SetHeader("X-A", "1"), SetHeader("X-A", "") returns false and "1" remains, so use
    /// RemoveHeader for that.
    /// </summary>
    private bool Set(OrderedDictionary<string, string> map, string name, string value)
    {
        if (_disposed || string.IsNullOrEmpty(name) || string.IsNullOrEmpty(value)) return false;
        map[name] = value;
        return true;
    }

    /// <summary>
    /// Answers false for a null name too, which ContainsKey alone would reject with an exception.
    /// </summary>
    private bool Has<T>(OrderedDictionary<string, T> map, string name) =>
        !_disposed && !string.IsNullOrEmpty(name) && map.ContainsKey(name);

    /// <summary>
    /// Removing a name that is not there is no error and goes unreported.
    /// </summary>
    private void Drop<T>(OrderedDictionary<string, T> map, string name)
    {
        if (!_disposed && !string.IsNullOrEmpty(name)) map.Remove(name);
    }
}
