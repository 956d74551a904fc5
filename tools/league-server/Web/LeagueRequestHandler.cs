/*
 * Answers each request by passing its path through ordered checks: the log, the method, forced
 * failures, replaced bodies and then the league edition being served. HandleAsync does the
 * routing, while the setters change state that later requests read, possibly on other threads,
 * hence the concurrent collections and volatile fields. Bodies leave through WriteAsync, which
 * also covers HEAD. Paths are compared ordinally, so letter case matters.
 */
using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Http;
using Pitvane.LeagueServer.Content;

namespace Pitvane.LeagueServer.Web;

/// <summary>Answers every request of the sample league: document, pictures, feed, thumbnails, player page.</summary>
internal sealed class LeagueRequestHandler
{
    public const string ContentRoot = "/cdn/";
    private const string PlayerPageSuffix = "_default/index.html";
    private const int MaxLoggedRequests = 10_000;

    /// <summary>
    /// Keys must have the form of Request.Path: unescaped, with a leading slash and no query, such
    /// as "/json/tpv_videos-bc".
    /// </summary>
    private readonly ConcurrentDictionary<string, int> _failures = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _requests = new();
    private volatile int _version = LeagueContent.FirstVersion;
    private readonly ConcurrentDictionary<string, byte[]> _bodies = new(StringComparer.Ordinal);
    private volatile byte[]? _documentOverride;

    public int Version
    {
        get => _version;
        set
        {
            // The lookup throws for a version outside 1 to 2 before the store, so a bad value
            // leaves the served version unchanged. It also generates the edition now if nothing
            // has yet.
            _ = LeagueContent.Edition(value);
            _version = value;
        }
    }

    public void SetFailure(string path, int statusCode) => _failures[path] = statusCode;

    public void SetDocumentOverride(byte[]? body) => _documentOverride = body;

    public void SetBodyOverride(string path, byte[] body) => _bodies[path] = body;

    /// <summary>
    /// The served version and the request log survive this call.
    /// </summary>
    public void ClearFailures()
    {
        _failures.Clear();
        _bodies.Clear();
        _documentOverride = null;
    }

    public IReadOnlyList<string> RequestedPaths() => _requests.ToArray();

    public void ClearRequestLog() => _requests.Clear();

    public async Task HandleAsync(HttpContext context)
    {
        HttpRequest request = context.Request;
        HttpResponse response = context.Response;
        string path = request.Path.Value ?? "/";
        // Logging comes before the checks, so refused, failed and dropped requests are recorded
        // too.
        Log(path);
        response.Headers.CacheControl = "no-store";

        if (!HttpMethods.IsGet(request.Method) && !HttpMethods.IsHead(request.Method))
        {
            response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            response.Headers.Allow = "GET, HEAD";
            return;
        }

        // Failures are looked up before replaced bodies, so a path that has both keeps failing
        // until the failures are cleared.
        if (_failures.TryGetValue(path, out int failure))
        {
            if (failure <= 0)
            {
                // A dropped connection, for tests of transport errors.
                context.Abort();
                return;
            }

            response.StatusCode = failure;
            return;
        }

        if (_bodies.TryGetValue(path, out byte[]? body))
        {
            await WriteAsync(context, body, "application/octet-stream");
            return;
        }

        LeagueEdition edition = LeagueContent.Edition(_version);
        if (path.StartsWith(ContentRoot, StringComparison.Ordinal))
        {
            // Dropping "/cdn/" leaves a path relative to the content root, the form in which the
            // document names its pictures. An unknown one falls through to the 404 at the end.
            string relative = path[ContentRoot.Length..];
            if (relative == LeagueContent.DocumentPath)
            {
                // The override stands in for the document only; a body set for this same path has
                // already answered above.
                await WriteAsync(context, _documentOverride ?? edition.Document, "application/json; charset=utf-8");
                return;
            }

            if (LeagueContent.TryGetImage(_version, relative, out byte[] png))
            {
                await WriteAsync(context, png, "image/png");
                return;
            }
        }
        else if (path == "/" + LeagueContent.FeedPath)
        {
            await WriteAsync(context, edition.Feed, "application/json; charset=utf-8");
            return;
        }
        else if (path.StartsWith("/" + LeaguePaths.ThumbnailRoot, StringComparison.Ordinal))
        {
            if (LeagueContent.TryGetThumbnail(_version, path[1..], out byte[] png))
            {
                await WriteAsync(context, png, "image/png");
                return;
            }
        }
        else if (path.EndsWith(PlayerPageSuffix, StringComparison.Ordinal))
        {
            await WritePlayerPageAsync(context, edition, path);
            return;
        }

        response.StatusCode = StatusCodes.Status404NotFound;
    }

    private static async Task WritePlayerPageAsync(HttpContext context, LeagueEdition edition, string path)
    {
        // "/{accountId}/{playerId}_default/index.html?videoId={id}&cache={n}"
        string[] parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        string videoId = context.Request.Query["videoId"].ToString();
        // The lookup comes first so that the record's fields are read only when a video was found.
        // For account "a" and player "p", "/a/p_default/index.html" splits into "a", "p_default"
        // and "index.html"; a known video under another account still gets the 404 page.
        bool found = edition.TryGetVideo(videoId, out VideoRecord video)
            && parts.Length == 3
            && parts[0] == video.AccountId
            && parts[1] == video.PlayerId + "_default";
        context.Response.StatusCode = found ? StatusCodes.Status200OK : StatusCodes.Status404NotFound;
        context.Response.Headers.ContentSecurityPolicy = PlayerPage.ContentSecurityPolicy;
        context.Response.Headers.XContentTypeOptions = "nosniff";
        string html = found ? PlayerPage.Render(video) : PlayerPage.RenderNotFound(videoId);
        await WriteAsync(context, Encoding.UTF8.GetBytes(html), "text/html; charset=utf-8");
    }

    private static async Task WriteAsync(HttpContext context, byte[] body, string contentType)
    {
        HttpResponse response = context.Response;
        response.ContentType = contentType;
        // The length is set before the HEAD check, so HEAD reports the size that GET would send.
        response.ContentLength = body.Length;
        if (HttpMethods.IsHead(context.Request.Method))
        {
            return;
        }

        await response.Body.WriteAsync(body, context.RequestAborted);
    }

    private void Log(string path)
    {
        _requests.Enqueue(path);
        // The 10,001st entry pushes out the oldest. It loops because parallel requests may enqueue
        // before either trims.
        while (_requests.Count > MaxLoggedRequests && _requests.TryDequeue(out _))
        {
        }
    }
}
