using System.Text;

namespace Pitvane.Engine;

/// <summary>
/// One HTTP(S) request or local file read. Built on the main thread, sent with <see cref="Send"/>, transferred
/// on a worker, and completed on the main thread by the engine's <see cref="HttpService"/> in the frame's
/// early update. Routines can <c>yield return</c> it. Any status outside 2xx is an error.
/// </summary>
public sealed partial class WebRequest : AsyncOperation, IDisposable
{
    public const string GetVerb = "GET";
    public const string PostVerb = "POST";
    public const string PutVerb = "PUT";
    public const string DeleteVerb = "DELETE";
    public const string HeadVerb = "HEAD";

    private readonly Dictionary<string, string> _requestHeaders = new(StringComparer.OrdinalIgnoreCase);
    private Dictionary<string, string> _responseHeaders = new(StringComparer.OrdinalIgnoreCase);
    private byte[]? _body;
    private string? _bodyContentType;
    private byte[]? _data;
    private string? _text;
    private bool _sent;
    private bool _disposed;

    public WebRequest(string url, string method = GetVerb)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        ArgumentException.ThrowIfNullOrEmpty(method);
        Url = url;
        Method = method.ToUpperInvariant();
    }

    /// <summary>GET of an address.</summary>
    public static WebRequest Get(string url) => new(url, GetVerb);

    /// <summary>POST of form fields (URL-encoded, or multipart when the form holds binary data).</summary>
    public static WebRequest Post(string url, WebForm form)
    {
        ArgumentNullException.ThrowIfNull(form);
        var (body, type) = form.Encode();
        return new WebRequest(url, PostVerb).SetBody(body, type);
    }

    /// <summary>POST of fields as application/x-www-form-urlencoded.</summary>
    public static WebRequest Post(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var (body, type) = WebBodies.UrlEncoded(fields);
        return new WebRequest(url, PostVerb).SetBody(body, type);
    }

    /// <summary>POST of sections as multipart/form-data.</summary>
    public static WebRequest Post(string url, IReadOnlyList<MultipartFormSection> sections)
    {
        var (body, type) = WebBodies.Multipart(sections);
        return new WebRequest(url, PostVerb).SetBody(body, type);
    }

    /// <summary>POST of a raw text body.</summary>
    public static WebRequest Post(string url, string body, string contentType = "text/plain; charset=utf-8") =>
        new WebRequest(url, PostVerb).SetBody(Encoding.UTF8.GetBytes(body ?? string.Empty), contentType);

    public static WebRequest Put(string url, byte[] body, string contentType = "application/octet-stream") =>
        new WebRequest(url, PutVerb).SetBody(body, contentType);

    public static WebRequest Put(string url, string body, string contentType = "text/plain; charset=utf-8") =>
        Put(url, Encoding.UTF8.GetBytes(body ?? string.Empty), contentType);

    public static WebRequest Delete(string url) => new(url, DeleteVerb);

    public static WebRequest Head(string url) => new(url, HeadVerb);

    /// <summary>The address as given. Never log it whole; use <see cref="WebAddress.ForLog"/>.</summary>
    public string Url { get; }

    /// <summary>The verb, upper case; any token is allowed ("CREATE" too).</summary>
    public string Method { get; }

    /// <summary>Whole-request time limit; zero takes the service's default.</summary>
    public TimeSpan Timeout { get; set; }

    /// <summary>
    /// Longest wait for the next bytes (the connection, the answer's head, each part of the body); zero waits as long
    /// as <see cref="Timeout"/> allows. A server that stalls mid-answer fails as "Request timeout".
    /// </summary>
    public TimeSpan IdleTimeout { get; set; }

    /// <summary>
    /// Runs on the transfer's worker as soon as the answer is complete (or failed), before a frame sees the request
    /// done: for work on the bytes that need not wait for the main loop, such as checking and storing a download or
    /// sending the next request. It must not touch engine state; its exceptions are swallowed.
    /// </summary>
    public Action<WebRequestWorkerResult>? WorkerCompleted { get; set; }

    /// <summary>Largest answer body kept, in bytes; zero takes the service's default.</summary>
    public long MaxDownloadBytes { get; set; }

    /// <summary>Raw body and its content type; replaces any earlier body.</summary>
    public WebRequest SetBody(byte[] body, string contentType = "application/octet-stream")
    {
        ThrowIfSent();
        _body = body ?? Array.Empty<byte>();
        _bodyContentType = contentType;
        return this;
    }

    public byte[]? Body => _body;

    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ThrowIfSent();
        // Header injection: a line break would start a header of the caller's choosing.
        if ((value ?? string.Empty).AsSpan().IndexOfAny('\r', '\n') >= 0 || name.AsSpan().IndexOfAny("\r\n:") >= 0)
            throw new ArgumentException("Header names and values cannot hold line breaks.", nameof(value));
        _requestHeaders[name] = value ?? string.Empty;
    }

    public string? GetRequestHeader(string name) => _requestHeaders.TryGetValue(name, out var v) ? v : null;

    public IReadOnlyDictionary<string, string> RequestHeaders => _requestHeaders;

    // ---- results (valid once IsDone) ----

    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>True once done with anything but success.</summary>
    public bool HasError => IsDone && Result != WebRequestResult.Success;

    /// <summary>Transport or status error text; null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>HTTP status; 200 for a local file read; 0 when no answer arrived.</summary>
    public int StatusCode { get; private set; }

    public IReadOnlyDictionary<string, string> ResponseHeaders => _responseHeaders;

    public string? GetResponseHeader(string name) => _responseHeaders.TryGetValue(name, out var v) ? v : null;

    /// <summary>The answer body (empty for HEAD and failed transfers); null until done.</summary>
    public byte[]? Data => _data;

    /// <summary>The answer body as text, decoded by the answer's charset (UTF-8 when none).</summary>
    public string? Text
    {
        get
        {
            if (_data is null) return null;
            return _text ??= DecodeText(_data, GetResponseHeader("Content-Type"));
        }
    }

    /// <summary>0..1 of the body sent; 1 for requests without a body once the answer has begun.</summary>
    public float UploadProgress { get; private set; }

    /// <summary>0..1 of the body received; stays 0 while the length is unknown.</summary>
    public float DownloadProgress { get; private set; }

    public long DownloadedBytes { get; private set; }

    public long UploadedBytes { get; private set; }

    public bool IsSent => _sent;

    public bool IsLocalFile => WebAddress.IsFile(Url);

    /// <summary>Sends through the engine bound to this thread.</summary>
    public WebRequest Send() => GameEngine.Current.Net.Send(this);

    /// <summary>Stops the transfer; the request completes as a connection error "Request aborted".</summary>
    public void Abort()
    {
        if (IsDone || !_sent) return;
        RequestAbort();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_sent && !IsDone) RequestAbort();
        _data = null;
        _text = null;
        _body = null;
    }

    private void ThrowIfSent()
    {
        if (_sent) throw new InvalidOperationException("The request has been sent already.");
    }

    internal void MarkSent() => _sent = true;

    internal string? BodyContentType => _bodyContentType;

    internal void Finish(WebRequestResult result, string? error, int status, Dictionary<string, string> headers, byte[] data)
    {
        Result = result;
        Error = error;
        StatusCode = status;
        _responseHeaders = headers;
        _data = _disposed ? null : data;
        DownloadedBytes = data.LongLength;
        if (result == WebRequestResult.Success)
        {
            DownloadProgress = 1f;
            UploadProgress = 1f;
        }
        Complete();
    }

    internal void UpdateProgress(float upload, float download, long sent, long received)
    {
        UploadProgress = upload;
        DownloadProgress = download;
        UploadedBytes = sent;
        DownloadedBytes = received;
        SetProgress(download);
    }

    private static string DecodeText(byte[] data, string? contentType)
    {
        var encoding = Encoding.UTF8;
        if (contentType is not null)
        {
            var at = contentType.IndexOf("charset=", StringComparison.OrdinalIgnoreCase);
            if (at >= 0)
            {
                var name = contentType[(at + 8)..].Trim().Trim('"');
                var end = name.IndexOf(';');
                if (end >= 0) name = name[..end].Trim();
                try { encoding = Encoding.GetEncoding(name); }
                catch (ArgumentException) { encoding = Encoding.UTF8; }
            }
        }
        var text = encoding.GetString(data);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }
}
