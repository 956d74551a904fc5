/*
 * Answers HTTP requests on the loopback address so tests can exercise real network code. The
 * constructor binds a port and starts the accept loop, which gives each request its own task; that
 * task looks up a handler by path and replies 404 when none is mapped. Tests may add routes while
 * requests run, so the route table is read and written under a lock.
 */
using System.Net;
using System.Net.Sockets;

namespace Pitvane.Framework.Tests.Assets;

/// <summary>A real HTTP server on 127.0.0.1 and a free port, with one handler per path.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, Func<HttpListenerContext, Task>> _routes = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LoopbackServer()
    {
        // A port can be taken between probing and binding; try a few.
        for (int attempt = 0; ; attempt++)
        {
            Port = FreePort();
            // The port of a failed attempt must go, or the next Start would try to bind it as
            // well.
            _listener.Prefixes.Clear();
            _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            // Failures on attempts 0 to 4 are swallowed and another port is tried; a sixth failure
            // leaves the constructor.
            try
            {
                _listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
            }
        }
        _loop = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>Cancelled when the server stops: handlers that wait use it so they end.</summary>
    public CancellationToken Stopping => _stop.Token;

    public void Map(string path, Func<HttpListenerContext, Task> handler)
    {
        lock (_routes) _routes[path] = handler;
    }

    public void MapBytes(string path, byte[] body, string contentType = "application/octet-stream", int status = 200) =>
        Map(path, async ctx =>
        {
            ctx.Response.StatusCode = status;
            ctx.Response.ContentType = contentType;
            // Headers go out with the first body write, so status, type and length are set before
            // it.
            ctx.Response.ContentLength64 = body.Length;
            await ctx.Response.OutputStream.WriteAsync(body);
            ctx.Response.Close();
        });

    public void MapText(string path, string text, string contentType = "text/plain; charset=utf-8", int status = 200) =>
        MapBytes(path, System.Text.Encoding.UTF8.GetBytes(text), contentType, status);

    /// <summary>A port nothing listens on (bound and released at once).</summary>
    public static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception) when (_stop.IsCancellationRequested || !_listener.IsListening) { return; }
            catch (HttpListenerException) { continue; }
            // Not awaited, so a slow handler does not hold up the next request.
            _ = Task.Run(() => Handle(ctx));
        }
    }

    private async Task Handle(HttpListenerContext ctx)
    {
        Func<HttpListenerContext, Task>? handler;
        // AbsolutePath has no query string: a request for /a?x=1 finds the handler mapped as /a.
        lock (_routes) _routes.TryGetValue(ctx.Request.Url!.AbsolutePath, out handler);
        try
        {
            if (handler is null)
            {
                ctx.Response.StatusCode = 404;
                ctx.Response.Close();
                return;
            }
            await handler(ctx);
        }
        catch (Exception)
        {
            // Dropping the connection lets the client see a failure instead of waiting for a
            // reply.
            try { ctx.Response.Abort(); } catch (ObjectDisposedException) { }
        }
    }

    public void Dispose()
    {
        // Cancelled before the listener stops, so the loop takes the resulting exception as its
        // signal to return.
        _stop.Cancel();
        try { _listener.Stop(); } catch (ObjectDisposedException) { }
        _listener.Close();
        try { _loop.Wait(TimeSpan.FromSeconds(5)); } catch (AggregateException) { }
        _stop.Dispose();
    }
}
