using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Pitvane.LeagueServer.Web;

namespace Pitvane.LeagueServer;

/// <summary>
/// The sample league's servers in one loopback listener: the content server (document and pictures,
/// below <see cref="BaseAddress"/>), the web site (video feed and thumbnails, below
/// <see cref="SiteBaseAddress"/>) and the video player's page host (<see cref="PlayerBaseAddress"/>).
/// </summary>
public sealed class SampleLeagueServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly LeagueRequestHandler _handler;
    private int _stopped;
    private int _disposed;

    private SampleLeagueServer(WebApplication app, LeagueRequestHandler handler, Uri root)
    {
        _app = app;
        _handler = handler;
        SiteBaseAddress = root;
        PlayerBaseAddress = root;
        BaseAddress = new Uri(root, LeagueRequestHandler.ContentRoot);
    }

    private static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(1);

    /// <summary>The content server's root, ending in "/": the document and every picture path are relative to it.</summary>
    public Uri BaseAddress { get; }

    /// <summary>The web site's root (scheme and host only, ending in "/"): the feed and thumbnails are relative to it.</summary>
    public Uri SiteBaseAddress { get; }

    /// <summary>The host of the video player's pages ("/{account}/{player}_default/index.html?videoId=...").</summary>
    public Uri PlayerBaseAddress { get; }

    public Uri DocumentAddress => new(BaseAddress, LeagueContent.DocumentPath);

    public Uri FeedAddress => new(SiteBaseAddress, LeagueContent.FeedPath);

    /// <summary>The version of the league being served (1 at start).</summary>
    public int DocumentVersion => _handler.Version;

    /// <summary>
    /// Starts listening on 127.0.0.1. Port 0 takes a free port. The league is generated on the first
    /// request; pictures are drawn when first asked for.
    /// </summary>
    public static async Task<SampleLeagueServer> StartAsync(int port = 0, CancellationToken cancellationToken = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(port);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(port, IPEndPoint.MaxPort);
        var handler = new LeagueRequestHandler();
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(options =>
        {
            options.AddServerHeader = false;
            options.Limits.MaxRequestBodySize = 0;
            options.Listen(IPAddress.Loopback, port);
        });
        builder.Services.AddSingleton<IHostLifetime, EmbeddedHostLifetime>();
        // Open requests (a picture being drawn, a held connection) must not hold up the owner's exit for long.
        builder.Services.Configure<HostOptions>(static o => o.ShutdownTimeout = ShutdownTimeout);
        WebApplication app = builder.Build();
        app.Run(handler.HandleAsync);
        await app.StartAsync(cancellationToken).ConfigureAwait(false);

        string address = app.Urls.First();
        var root = new Uri(address.EndsWith('/') ? address : address + "/");

        // Generate the first publish off the caller's thread so the first request is quick.
        _ = Task.Run(() => LeagueContent.Edition(LeagueContent.FirstVersion), CancellationToken.None);
        return new SampleLeagueServer(app, handler, root);
    }

    /// <summary>Serves another version of the league from the next request on (1 or 2).</summary>
    public void UseDocumentVersion(int version) => _handler.Version = version;

    /// <summary>
    /// Makes requests for this address answer with <paramref name="statusCode"/> and no body
    /// (a status of 0 drops the connection instead). The query is not part of the match.
    /// </summary>
    public void FailRequest(Uri address, int statusCode = 404)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!address.IsAbsoluteUri)
        {
            throw new ArgumentException("Give an absolute address below this server's root.", nameof(address));
        }

        _handler.SetFailure(Uri.UnescapeDataString(address.AbsolutePath), statusCode);
    }

    /// <summary>Serves this text in place of the generated document (null serves the generated one again).</summary>
    public void OverrideDocument(string? text) =>
        _handler.SetDocumentOverride(text is null ? null : Encoding.UTF8.GetBytes(text));

    /// <summary>Serves these bytes in place of the generated document (null serves the generated one again).</summary>
    public void OverrideDocumentBytes(byte[]? body) => _handler.SetDocumentOverride(body?.ToArray());

    /// <summary>Answers requests for this address with these bytes and status 200 (a broken picture, say).</summary>
    public void OverrideResponse(Uri address, byte[] body)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(body);
        if (!address.IsAbsoluteUri)
        {
            throw new ArgumentException("Give an absolute address below this server's root.", nameof(address));
        }

        _handler.SetBodyOverride(Uri.UnescapeDataString(address.AbsolutePath), body.ToArray());
    }

    /// <summary>Undoes every <see cref="FailRequest"/>, <see cref="OverrideDocument"/> and <see cref="OverrideResponse"/>.</summary>
    public void ClearFailures() => _handler.ClearFailures();

    /// <summary>The paths asked for so far, oldest first (the last 10,000).</summary>
    public IReadOnlyList<string> RequestedPaths => _handler.RequestedPaths();

    public void ClearRequestLog() => _handler.ClearRequestLog();

    public async Task StopAsync(CancellationToken cancellationToken = default)
    {
        if (Interlocked.Exchange(ref _stopped, 1) != 0)
        {
            return;
        }

        await _app.StopAsync(cancellationToken).ConfigureAwait(false);
    }

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
        {
            return;
        }

        await StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }
}
