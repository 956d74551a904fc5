using System.Net;
using System.Net.NetworkInformation;

namespace Pitvane.Engine;

/// <summary>
/// The engine's web requests: sends them on workers and, once per frame in the early update, copies their
/// progress and completes the finished ones on the main thread. One per engine (<see cref="GameEngine.Net"/>).
/// </summary>
public sealed partial class HttpService
{
    public const long DefaultSizeCap = 256L * 1024 * 1024;

    // One client for the process: sockets are pooled and DNS refreshes with the pool lifetime.
    private static readonly HttpClient s_client = CreateClient();

    private readonly GameEngine _engine;
    private readonly List<WebRequest> _active = new();
    private readonly List<WebRequest> _finished = new();
    // Requests may be sent from a worker (a request's WorkerCompleted sending the next); the list is shared.
    private readonly object _gate = new();
    private NetworkReachability _reachability;
    private float _reachabilityCheckedAt = float.NegativeInfinity;

    internal HttpService(GameEngine engine)
    {
        _engine = engine;
        engine.AddFrameHook(FramePhase.EarlyUpdate, Poll);
    }

    /// <summary>Time limit of requests that set none.</summary>
    public TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(100);

    /// <summary>Size cap of requests that set none.</summary>
    public long DefaultMaxDownloadBytes { get; set; } = DefaultSizeCap;

    /// <summary>Requests sent and not yet completed.</summary>
    public int ActiveCount
    {
        get { lock (_gate) return _active.Count; }
    }

    /// <summary>Aborts every request still in flight (the engine is shutting down).</summary>
    public void AbortAll()
    {
        WebRequest[] active;
        lock (_gate) active = _active.ToArray();
        foreach (var r in active) r.Abort();
    }

    /// <summary>Forces what <see cref="Reachability"/> reports (offline runs and tests); null checks the machine.</summary>
    public NetworkReachability? ReachabilityOverride { get; set; }

    /// <summary>
    /// Whether any network interface other than loopback is up. Looked up at most once a second, since
    /// callers ask every frame.
    /// </summary>
    public NetworkReachability Reachability
    {
        get
        {
            if (ReachabilityOverride is { } forced) return forced;
            var now = _engine.Time.RealtimeSinceStartup;
            if (now - _reachabilityCheckedAt >= 1f || now < _reachabilityCheckedAt)
            {
                _reachability = CheckMachine();
                _reachabilityCheckedAt = now;
            }
            return _reachability;
        }
    }

    /// <summary>
    /// Starts a request; it completes in a later frame's early update. Safe from any thread (a request's
    /// <see cref="WebRequest.WorkerCompleted"/> may send the next one without waiting for a frame).
    /// </summary>
    public WebRequest Send(WebRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (request.IsSent) throw new InvalidOperationException("The request has been sent already.");
        request.MarkSent();
        var cap = request.MaxDownloadBytes > 0 ? request.MaxDownloadBytes : DefaultMaxDownloadBytes;
        var timeout = request.Timeout > TimeSpan.Zero ? request.Timeout : DefaultTimeout;
        lock (_gate) _active.Add(request);
        request.Start(s_client, cap, timeout);
        return request;
    }

    /// <summary>Progress and completion of every request in flight; main thread, once per frame.</summary>
    internal void Poll()
    {
        lock (_gate)
        {
            if (_active.Count == 0) return;
            int kept = 0;
            for (int i = 0; i < _active.Count; i++)
            {
                var r = _active[i];
                if (r.WorkerDone)
                {
                    _finished.Add(r);
                    continue;
                }
                r.PollProgress();
                _active[kept++] = r;
            }
            _active.RemoveRange(kept, _active.Count - kept);
        }
        // Completion runs callbacks that may send new requests: the lists are settled first. Order of sending.
        for (int i = 0; i < _finished.Count; i++)
        {
            try { _finished[i].FinishFromWorker(); }
            catch (Exception e) { _engine.Log.Write(LogLevel.Error, $"[Net] a request's completion handler failed: {e}"); }
        }
        _finished.Clear();
    }

    private static NetworkReachability CheckMachine()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up) continue;
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                return nic.NetworkInterfaceType is NetworkInterfaceType.Wman or NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2
                    ? NetworkReachability.ReachableViaCarrierDataNetwork
                    : NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }
        catch (NetworkInformationException)
        {
        }
        return NetworkReachability.NotReachable;
    }

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.All,
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 10,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            ConnectTimeout = TimeSpan.FromSeconds(30),
        };
        // Each request sets its own limit through cancellation.
        return new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }
}
