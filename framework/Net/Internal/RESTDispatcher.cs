/*
 * Carries one HTTP request at a time from preparation to answer. SendRequest resolves the address,
 * builds the body, signs if needed, applies the headers and sends; MakeCall then polls until the
 * request is done, reads the answer and raises Completed. A request that cannot be prepared or
 * sent also ends in Completed, but within the SendRequest call itself, so listeners must be
 * attached beforehand. The polling routine and the web request are the shared state, and both are
 * released before a finished answer is announced.
 */
using System.Collections;
using System.Net;
using Pitvane.Engine;
using WebRequest = Pitvane.Engine.WebRequest;

namespace Mireth.Tolvane.Net.Internal;

/// <summary>
/// Sends one request over HTTP: builds its address, body and headers, signs it when it carries OAuth
/// credentials, and polls it once per frame until the answer is in.
/// </summary>
public sealed partial class RESTDispatcher : IRESTDispatcher
{
    private RESTRequest? _request;
    private RESTResponse _response;
    private RESTService.ServiceCallDelegate? _callback;
    private RESTService.ServiceCallProgressDelegate? _progressCallback;
    /// <summary>
    /// Non-null while a sent request is being polled, which makes it the busy marker that
    /// SendRequest checks.
    /// </summary>
    private IEnumerator? _requestEnumerator;
    /// <summary>
    /// Set only once a request is fully prepared; until then SendRequest disposes its local one on
    /// each failure.
    /// </summary>
    private WebRequest? _webRequest;
    private float _progress;
    private readonly Func<float, bool> _makeCall;

    public event Action<IRESTDispatcher>? Completed;

    public RESTDispatcher()
    {
        _makeCall = MakeCall;
    }

    public RESTDispatcher(RESTRequest request, RESTService.ServiceCallDelegate? callback, RESTService.ServiceCallProgressDelegate? progressCallback)
        : this()
    {
        _request = request;
        _callback = callback;
        _progressCallback = progressCallback;
    }

    public RESTRequest? Request { get => _request; set => _request = value; }

    public RESTResponse Response { get => _response; set => _response = value; }

    /// <summary>
    /// Held alongside the request; the end of a call is signalled through Completed.
    /// </summary>
    public RESTService.ServiceCallDelegate? Callback { get => _callback; set => _callback = value; }

    public RESTService.ServiceCallProgressDelegate? ProgressCallback { get => _progressCallback; set => _progressCallback = value; }

    /// <summary>0..1: the upload while there is a body to send, else the download.</summary>
    public float Progress => _progress;

    public void SendRequest(Uri baseUri)
    {
        if (_requestEnumerator is not null)
        {
            // The refused call leaves the response alone and does not raise Completed, since
            // listeners would take that for the end of the running request.
            Log.Error("This RESTDispatcher is already dealing with a request.");
            return;
        }
        if (_request is null || _request.IsDisposed)
        {
            Fail(0, "The RESTDispatcher has no request to send.");
            return;
        }
        var request = _request;
        if (!TryBuildAddress(baseUri, request, out var address, out var signedAddress, out var addressError))
        {
            Fail(HttpStatusCode.BadRequest, addressError);
            return;
        }
        var verb = Verb(request);
        // A copy, so replacing a header for the signature leaves the caller's request unchanged.
        var headers = new List<KeyValuePair<string, string>>();
        foreach (var kv in request.Headers!) headers.Add(kv);

        WebRequest web;
        try
        {
            web = new WebRequest(address, verb);
        }
        catch (ArgumentException e)
        {
            Fail(0, e.Message);
            return;
        }
        if (!TryBuildBody(request, web, out var formFields))
        {
            web.Dispose();
            // Refuse has already stored the reason in the response; calling Fail here would
            // overwrite it.
            Completed?.Invoke(this);
            return;
        }

        if (request.OAuthRequestData is { } oauth)
        {
            var parameters = SignatureParameters(request, signedAddress, formFields);
            // The address is signed without its query, whose parameters go into the list instead:
            // "/items?x=1" is signed as "/items" with x=1 among the parameters. The verb is the
            // one the request is sent with, as the signature covers it.
            var signed = OAuthUtilities.Authenticate(signedAddress.GetLeftPart(UriPartial.Path), verb, oauth.ConsumerKey, oauth.ConsumerSecret,
                oauth.TokenKey, oauth.TokenSecret, parameters);
            if (signed.Header is null || signed.Contents is null)
            {
                // Sending it unsigned would hand the server a request its caller meant to authenticate.
                web.Dispose();
                Fail(0, "The request was not sent: its OAuth 1.0a credentials are incomplete.");
                return;
            }
            // Header names ignore case in HTTP, so a caller's own entry is removed in any spelling
            // and only the signed one is sent.
            headers.RemoveAll(h => string.Equals(h.Key, signed.Header, StringComparison.OrdinalIgnoreCase));
            headers.Add(new(signed.Header, signed.Contents));
        }

        try
        {
            foreach (var h in headers) web.SetRequestHeader(h.Key, h.Value);
        }
        catch (ArgumentException)
        {
            web.Dispose();
            Fail(HttpStatusCode.BadRequest, "A header of the RESTRequest holds a line break or an invalid name.");
            return;
        }

        _webRequest = web;
        _progress = 0f;
        try
        {
            web.Send();
        }
        catch (InvalidOperationException e)
        {
            // Cleared before Fail, because a Completed handler may dispose this dispatcher or send
            // again.
            _webRequest = null;
            web.Dispose();
            Fail(0, e.Message);
            return;
        }
        _requestEnumerator = RoutineUtils.StartNonBehaviour(_makeCall);
    }

    /// <summary>The Accept header value for an accept type; null for <see cref="AcceptType.DontCare"/>.</summary>
    public static string? GetAcceptTypeHeader(RESTRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        return request.AcceptType switch
        {
            AcceptType.ApplicationJson => MimeTypes.APPLICATION_JSON,
            AcceptType.ApplicationXml => MimeTypes.APPLICATION_XML,
            AcceptType.ImagePng => MimeTypes.IMAGE_PNG,
            AcceptType.ImageJpg => MimeTypes.IMAGE_JPEG,
            _ => null,
        };
    }

    /// <summary>
    /// Inferred falls to the last arm along with any undefined value: with a query string it
    /// becomes GET, with a JSON body POST.
    /// </summary>
    internal static string Verb(RESTRequest request) => request.Method switch
    {
        HttpMethod.Create => "CREATE",
        HttpMethod.Delete => "DELETE",
        HttpMethod.Get => "GET",
        HttpMethod.Head => "HEAD",
        HttpMethod.Post => "POST",
        HttpMethod.Put => "PUT",
        _ => request.ContentType == ContentType.QueryString ? "GET" : "POST",
    };

    /// <summary>
    /// Returning true asks for another poll on a later frame, false ends the polling.
    /// </summary>
    private bool MakeCall(float time)
    {
        var web = _webRequest;
        if (web is null) return false;
        if (!web.IsDone)
        {
            _progress = web.Body is { Length: > 0 } ? web.UploadProgress : web.DownloadProgress;
            _progressCallback?.Invoke(_request!, _progress);
            return true;
        }
        _response = ReadResponse(web, _request?.AcceptType ?? AcceptType.DontCare);
        // The request is released and both fields are cleared before Completed is raised, so a
        // handler may call SendRequest again without meeting the busy check. The response is read
        // first because it needs the live request.
        web.Dispose();
        _webRequest = null;
        _requestEnumerator = null;
        Completed?.Invoke(this);
        return false;
    }

    /// <summary>
    /// Status 0 stands for a failure without an HTTP status, such as a missing request or
    /// incomplete credentials.
    /// </summary>
    private void Fail(HttpStatusCode status, string message)
    {
        _response = new RESTResponse(status) { ErrorMessage = message };
        Completed?.Invoke(this);
    }

    /// <summary>
    /// Polling is stopped before the web request is disposed, so MakeCall does not run on a
    /// disposed one. A request still in flight is dropped without raising Completed, and the
    /// RESTRequest itself is not disposed here.
    /// </summary>
    public void Dispose()
    {
        RoutineUtils.StopNonBehaviour(_requestEnumerator);
        _webRequest?.Dispose();
        _requestEnumerator = null;
        _webRequest = null;
        Completed = null;
        _callback = null;
        _progressCallback = null;
    }
}
