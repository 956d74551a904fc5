/*
 * Carries out one request on a pool thread and hands its outcome back. Start arms the time limits
 * and launches RunAsync, which picks file or HTTP transfer, turns the expected exceptions into a
 * result and error text, runs WorkerCompleted and sets _workerDone last. PollProgress may read the
 * counters while the transfer runs, through volatile reads; result, status, headers and data are
 * plain fields, so FinishFromWorker must wait until WorkerDone is true. Both transfer paths read
 * the body through ReadCappedAsync, which enforces the size cap and restarts the idle limit.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Pitvane.Engine;

// The worker side: everything here runs off the main thread and only writes the worker fields;
// the main thread reads them after it has seen _workerDone.
public sealed partial class WebRequest
{
    private const int ChunkSize = 64 * 1024;

    private CancellationTokenSource? _cts;
    private int _aborted;
    private long _wSent;
    private long _wToSend;
    private long _wReceived;
    /// <summary>
    /// -1 stands for an unknown length, which PollProgress must tell apart from 0, an empty body.
    /// </summary>
    private long _wExpected = -1;
    private int _wAnswered;
    private int _workerDone;
    private WebRequestResult _wResult;
    private string? _wError;
    private int _wStatus;
    private Dictionary<string, string> _wHeaders = new(StringComparer.OrdinalIgnoreCase);
    private byte[] _wData = Array.Empty<byte>();

    internal bool WorkerDone => Volatile.Read(ref _workerDone) != 0;

    private CancellationTokenSource? _idleCts;
    private TimeSpan _idle;

    internal void Start(HttpClient client, long cap, TimeSpan timeout)
    {
        _cts = new CancellationTokenSource();
        if (timeout > TimeSpan.Zero) _cts.CancelAfter(timeout);
        _idle = IdleTimeout;
        var token = _cts.Token;
        if (_idle > TimeSpan.Zero)
        {
            // Apart from the whole-request limit: each arrival of bytes re-arms this one only.
            _idleCts = CancellationTokenSource.CreateLinkedTokenSource(token);
            _idleCts.CancelAfter(_idle);
            // Linked to _cts, this token fires for an abort, the whole-request limit or the idle
            // limit, so the worker watches just one.
            token = _idleCts.Token;
        }
        _wToSend = _body?.LongLength ?? 0;
        // The token is not given to Task.Run itself: if it were cancelled before the task began,
        // RunAsync would not run and _workerDone would stay 0.
        _ = Task.Run(() => RunAsync(client, cap, token));
    }

    /// <summary>Bytes arrived: the idle limit starts again.</summary>
    private void Rearm()
    {
        if (_idleCts is null) return;
        try { _idleCts.CancelAfter(_idle); } catch (ObjectDisposedException) { }
    }

    private void RequestAbort()
    {
        // Set before cancelling, because the worker may wake at once and reads this flag to tell
        // "Request aborted" from "Request timeout".
        Interlocked.Exchange(ref _aborted, 1);
        try { _cts?.Cancel(); } catch (ObjectDisposedException) { }
    }

    /// <summary>Copies the worker's counters into the main-thread view.</summary>
    internal void PollProgress()
    {
        var toSend = Volatile.Read(ref _wToSend);
        var sent = Volatile.Read(ref _wSent);
        var received = Volatile.Read(ref _wReceived);
        var expected = Volatile.Read(ref _wExpected);
        var answered = Volatile.Read(ref _wAnswered) != 0;
        // 50 of 200 bytes sent gives 0.25. With no body to send there is nothing to divide by, so
        // the value jumps from 0 to 1 when the answer's head arrives.
        float up = toSend > 0 ? (float)Math.Min(1.0, (double)sent / toSend) : answered ? 1f : 0f;
        // 600 of 800 bytes gives 0.75; an unknown length (-1) stays at 0, and an empty body counts
        // as 1 once answered.
        float down = expected > 0 ? (float)Math.Min(1.0, (double)received / expected) : expected == 0 && answered ? 1f : 0f;
        UpdateProgress(up, down, sent, received);
    }

    /// <summary>Hands the worker's result to the main-thread view and completes the operation.</summary>
    internal void FinishFromWorker()
    {
        // Must precede Finish, which sets both progress values to 1 on success; polled afterwards,
        // a download of unknown length would fall back to 0.
        PollProgress();
        _idleCts?.Dispose();
        _idleCts = null;
        _cts?.Dispose();
        _cts = null;
        Finish(_wResult, _wError, _wStatus, _wHeaders, _wData);
    }

    private async Task RunAsync(HttpClient client, long cap, CancellationToken token)
    {
        try
        {
            // An address that does not parse as absolute leaves uri null and is reported as
            // malformed; a parsed one with another scheme, such as ftp, is unsupported.
            if (Uri.TryCreate(Url, UriKind.Absolute, out var uri) && uri.IsFile)
                await ReadFileAsync(uri, cap, token).ConfigureAwait(false);
            else if (uri is not null && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
                await SendHttpAsync(client, uri, cap, token).ConfigureAwait(false);
            else
                Fail(WebRequestResult.ConnectionError, uri is null ? "Malformed URL" : "Unsupported protocol");
        }
        catch (OperationCanceledException)
        {
            Fail(WebRequestResult.ConnectionError, Volatile.Read(ref _aborted) != 0 ? "Request aborted" : "Request timeout");
        }
        catch (SizeCapExceededException e)
        {
            Fail(WebRequestResult.DataProcessingError, e.Message);
        }
        catch (HttpRequestException e)
        {
            Fail(WebRequestResult.ConnectionError, Describe(e));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or NotSupportedException)
        {
            Fail(WebRequestResult.ConnectionError, e.Message);
        }
        finally
        {
            // Called before the done flag is set, so a slow continuation also delays the moment
            // the main thread sees the request finish.
            var continuation = WorkerCompleted;
            if (continuation is not null)
            {
                // The continuation's own fault leaves the request as it ended.
                try { continuation(new WebRequestWorkerResult(_wResult, _wStatus, _wError, _wData)); }
                catch (Exception) { }
            }
            // The volatile write publishes the plain fields written before it: a thread that reads
            // 1 here also sees the final result, headers and data.
            Volatile.Write(ref _workerDone, 1);
        }
    }

    /// <summary>
    /// Leaves status and headers alone, so a transfer cut off mid-body fails yet still reports the
    /// status it received.
    /// </summary>
    private void Fail(WebRequestResult result, string error)
    {
        _wResult = result;
        _wError = error;
    }

    private async Task SendHttpAsync(HttpClient client, Uri uri, long cap, CancellationToken token)
    {
        using var message = new HttpRequestMessage(new HttpMethod(Method), uri);
        if (_body is not null)
        {
            message.Content = new UploadContent(_body, n => Interlocked.Add(ref _wSent, n));
            if (_bodyContentType is not null) message.Content.Headers.TryAddWithoutValidation("Content-Type", _bodyContentType);
        }
        foreach (var kv in _requestHeaders)
        {
            // HttpClient keeps content headers on the content object and does not accept them on
            // the message, so a request without a body gets an empty content to hold them.
            // Removing first lets a caller's Content-Type replace the one set with the body.
            if (IsContentHeader(kv.Key))
            {
                message.Content ??= new ByteArrayContent(Array.Empty<byte>());
                message.Content.Headers.Remove(kv.Key);
                message.Content.Headers.TryAddWithoutValidation(kv.Key, kv.Value);
            }
            else
            {
                message.Headers.Remove(kv.Key);
                message.Headers.TryAddWithoutValidation(kv.Key, kv.Value);
            }
        }

        // Returns once the head has arrived, leaving the body unread, so that the cap, the
        // progress and the idle limit can act while it streams in.
        using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        Rearm();
        _wStatus = (int)response.StatusCode;
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        CopyHeaders(response.Headers, headers);
        CopyHeaders(response.Content.Headers, headers);
        _wHeaders = headers;
        var length = response.Content.Headers.ContentLength;
        Volatile.Write(ref _wExpected, length ?? -1);
        Volatile.Write(ref _wAnswered, 1);

        // A HEAD answer may state the length of a body it does not carry, so that length is not
        // held against the cap.
        if (Method != HeadVerb)
        {
            if (length is long n && n > cap) throw new SizeCapExceededException(cap);
            await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            _wData = await ReadCappedAsync(stream, length, cap, token).ConfigureAwait(false);
        }

        // Judged after the body is read, so the content of an error page is kept in _wData as
        // well.
        if (_wStatus is >= 200 and <= 299)
        {
            _wResult = WebRequestResult.Success;
        }
        else
        {
            var version = response.Version.ToString(2);
            // HTTP/2 sends no reason phrase, so the enum name fills in: "HTTP/2.0 404 NotFound"
            // beside "HTTP/1.1 404 Not Found".
            var reason = string.IsNullOrEmpty(response.ReasonPhrase) ? ((HttpStatusCode)_wStatus).ToString() : response.ReasonPhrase;
            _wResult = WebRequestResult.ProtocolError;
            _wError = $"HTTP/{version} {_wStatus} {reason}";
        }
    }

    private async Task ReadFileAsync(Uri uri, long cap, CancellationToken token)
    {
        var path = uri.LocalPath;
        if (!File.Exists(path))
        {
            Fail(WebRequestResult.ConnectionError, "Cannot read the file: it does not exist");
            return;
        }
        if (Method != GetVerb && Method != HeadVerb)
        {
            Fail(WebRequestResult.ConnectionError, "Local files can only be read");
            return;
        }
        await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, ChunkSize, useAsync: true);
        long length = stream.Length;
        // A file read takes on the shape of an HTTP answer, with a status and a Content-Length
        // header, so callers can treat both alike.
        _wStatus = 200;
        _wHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
        {
            ["Content-Length"] = length.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        Volatile.Write(ref _wExpected, length);
        Volatile.Write(ref _wAnswered, 1);
        if (length > cap) throw new SizeCapExceededException(cap);
        if (Method != HeadVerb) _wData = await ReadCappedAsync(stream, length, cap, token).ConfigureAwait(false);
        _wResult = WebRequestResult.Success;
    }

    private async Task<byte[]> ReadCappedAsync(Stream stream, long? length, long cap, CancellationToken token)
    {
        // Sizes the buffer up front when the length is known, held within the cap and the int
        // range; an unknown length starts at 0 and grows.
        var initial = length is long n && n > 0 ? (int)Math.Min(n, Math.Min(cap, int.MaxValue)) : 0;
        using var buffer = new MemoryStream(initial);
        var chunk = new byte[ChunkSize];
        long total = 0;
        while (true)
        {
            var read = await stream.ReadAsync(chunk.AsMemory(), token).ConfigureAwait(false);
            if (read == 0) break;
            total += read;
            // Checked before the chunk is stored, and needed even after the earlier length check,
            // since a server may state no length. Exactly cap bytes still pass.
            if (total > cap) throw new SizeCapExceededException(cap);
            buffer.Write(chunk, 0, read);
            Volatile.Write(ref _wReceived, total);
            Rearm();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Decides which of the two header collections takes a name; one sorted wrongly would be
    /// dropped silently, because TryAddWithoutValidation only returns false.
    /// </summary>
    private static bool IsContentHeader(string name) =>
        name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase) ||
        name.Equals("Expires", StringComparison.OrdinalIgnoreCase) ||
        name.Equals("Last-Modified", StringComparison.OrdinalIgnoreCase) ||
        name.Equals("Allow", StringComparison.OrdinalIgnoreCase);

    private static void CopyHeaders(HttpHeaders from, Dictionary<string, string> to)
    {
        // Repeated headers collapse into one string, so values "a" and "b" under one name read
        // back as "a, b".
        foreach (var h in from) to[h.Key] = string.Join(", ", h.Value);
    }

    /// <summary>
    /// Maps the common transport failures to fixed texts; other causes keep the exception's own
    /// message.
    /// </summary>
    private static string Describe(HttpRequestException e) => e.HttpRequestError switch
    {
        HttpRequestError.NameResolutionError => "Cannot resolve destination host",
        HttpRequestError.ConnectionError => "Cannot connect to destination host",
        HttpRequestError.SecureConnectionError => "Unable to complete SSL connection",
        HttpRequestError.ResponseEnded => "Connection closed before the answer was complete",
        HttpRequestError.InvalidResponse => "Received an invalid answer",
        _ => e.Message,
    };
}
