/*
 * Speaks just enough HTTP/1.1 over raw sockets to answer correctly, slowly, with an error or not
 * at all. The constructor starts AcceptAsync, which gives each connection its own ServeAsync task.
 * That task reads one request head after another, records the path, looks up the body and answers
 * as Document or Pictures says at that moment. The test thread shares those two fields, the
 * request queue and the list of open clients with the tasks. Dispose cancels the shared token and
 * closes the clients, which ends the tasks.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Pitvane.LeagueServer;

namespace Pitvane.Game.Tests.Content;

/// <summary>
/// A content server of the test's own on a loopback port, serving the sample league's first publish (document and
/// pictures) the way a broken server would, as <see cref="Document"/> and <see cref="Pictures"/> say.
/// </summary>
public sealed class MisbehavingContentServer : IDisposable
{
    public enum Behaviour
    {
        /// <summary>Answers at once, whole.</summary>
        Healthy,
        /// <summary>Takes the connection and never answers.</summary>
        Stall,
        /// <summary>Answers with a head, then one byte a second.</summary>
        Trickle,
        /// <summary>Answers 500 with an empty body.</summary>
        ServerError,
    }

    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<string> _requests = new();
    /// <summary>
    /// Connections still open, so that Dispose can close those that are stalled or idle. Accept,
    /// serve and dispose code run on different threads, so every use takes the lock on this list.
    /// </summary>
    private readonly List<TcpClient> _held = new();

    public MisbehavingContentServer()
    {
        // Port 0 lets the system choose a free port. The number is known only after Start, which
        // is why BaseAddress is set afterwards.
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        BaseAddress = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>The content root: the document and every picture path are below it.</summary>
    public Uri BaseAddress { get; }

    /// <summary>
    /// Volatile because the test sets it while server tasks read it. It is read once per request,
    /// so a change affects the next request and not an answer already under way.
    /// </summary>
    public volatile Behaviour Document = Behaviour.Healthy;
    public volatile Behaviour Pictures = Behaviour.Healthy;

    /// <summary>The paths asked for so far (the connections that sent a request line).</summary>
    public IReadOnlyCollection<string> Requests => _requests.ToArray();

    public int PictureRequests => _requests.Count(p => p.EndsWith(".png", StringComparison.Ordinal));

    public void ClearRequests() => _requests.Clear();

    public void Dispose()
    {
        // Cancelling comes first, so pending accepts, reads and delays end before their sockets
        // close. The token source is disposed last; a task that still asks for its token gets an
        // ObjectDisposedException, which both loops catch.
        _stop.Cancel();
        _listener.Stop();
        lock (_held)
        {
            foreach (var c in _held) c.Dispose();
            _held.Clear();
        }
        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            lock (_held) _held.Add(client);
            // Not awaited, so a stalled or trickling connection does not hold up the next one.
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            while (!_stop.IsCancellationRequested)
            {
                var path = await ReadRequestPathAsync(stream);
                if (path is null) return;
                _requests.Enqueue(path);
                var relative = path.TrimStart('/');
                // The document is compared by exact path and anything else is looked up as a
                // picture of publish 1. An unknown path leaves body null and gets a 404 whatever
                // behaviour is set.
                byte[]? body = relative == LeagueContent.DocumentPath ? LeagueContent.GetDocumentBytes(1)
                    : LeagueContent.TryGetImage(1, relative, out var png) ? png : null;
                var behaviour = relative == LeagueContent.DocumentPath ? Document : Pictures;
                if (body is null)
                {
                    await WriteHeadAsync(stream, 404, 0);
                    continue;
                }
                switch (behaviour)
                {
                    case Behaviour.Stall:
                        // Keeps the connection open without sending a byte. Only cancellation ends
                        // the wait, by throwing, so the return is never reached in practice.
                        await Task.Delay(Timeout.Infinite, _stop.Token);
                        return;
                    case Behaviour.ServerError:
                        await WriteHeadAsync(stream, 500, 0);
                        continue;
                    case Behaviour.Trickle:
                        // The head promises the full length, so the client keeps waiting for the
                        // rest. At one byte a second, a 600-byte body takes about ten minutes.
                        await WriteHeadAsync(stream, 200, body.Length);
                        foreach (var b in body)
                        {
                            await stream.WriteAsync(new[] { b }, _stop.Token);
                            await stream.FlushAsync(_stop.Token);
                            await Task.Delay(1000, _stop.Token);
                        }
                        continue;
                    default:
                        await WriteHeadAsync(stream, 200, body.Length);
                        await stream.WriteAsync(body, _stop.Token);
                        continue;
                }
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
        finally
        {
            // Removal needs the lock because Dispose may be looping over the list, and changing it
            // during the loop would throw.
            lock (_held) _held.Remove(client);
            client.Dispose();
        }
    }

    /// <summary>
    /// The connection is reused for further requests, so Content-Length must be exact: it is how
    /// the client knows where an answer ends, even when that is 0.
    /// </summary>
    private static async Task WriteHeadAsync(NetworkStream stream, int status, int length)
    {
        var reason = status switch { 200 => "OK", 404 => "Not Found", _ => "Internal Server Error" };
        var head = $"HTTP/1.1 {status} {reason}\r\nContent-Length: {length}\r\nContent-Type: {(status == 200 ? "application/octet-stream" : "text/plain")}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
    }

    /// <summary>The path of the next request on the connection (its head is read to the blank line); null at its end.</summary>
    private async Task<string?> ReadRequestPathAsync(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            // Reading single bytes stops exactly at the blank line, so nothing of a following
            // request is swallowed. Requests must have no body, since its bytes would be read as
            // the next head. Zero bytes read means the client closed the connection.
            if (await stream.ReadAsync(one, _stop.Token) == 0) return null;
            head.Append((char)one[0]);
            // A head that passes 16,384 characters without a blank line ends the connection, and
            // its path is not recorded.
            if (head.Length > 16 * 1024) return null;
        }
        // From "GET /a%20b.png?v=1 HTTP/1.1" the second word is taken, the query cut off and the
        // rest unescaped, giving "/a b.png". A line with fewer than two words gives null, which
        // closes the connection.
        var line = head.ToString().Split("\r\n")[0].Split(' ');
        return line.Length >= 2 ? Uri.UnescapeDataString(line[1].Split('?')[0]) : null;
    }
}
