/*
 * Sends requests through dispatchers and reports their results. Call wraps a request in a
 * dispatcher; AddDispatcher hooks its Completed event, lists it and either sends it or leaves it
 * waiting. On completion HandleCompleted runs the callbacks, disposes the dispatcher and, on a
 * queued service, starts the next one. The list of dispatchers is the shared state, and on a
 * queued service its first entry is the call under way. The list is not locked, so calls and
 * completions must not overlap on different threads.
 */
using Mireth.Tolvane.Net.Internal;
using Pitvane.Engine;

namespace Mireth.Tolvane.Net;

/// <summary>
/// A REST client bound to one base address. Calls go out at once, or, when queued, strictly one after the
/// other: each only once the previous one's callbacks have run.
/// </summary>
public sealed class RESTService : IDisposable
{
    public delegate void ServiceCallDelegate(RESTResponse response);

    public delegate void ServiceCallProgressDelegate(RESTRequest request, float progress);

    private readonly Uri _baseUri;
    private readonly bool _isQueued;
    private readonly List<IRESTDispatcher?> _dispatchers = new();
    private bool _disposed;
    private readonly Action<IRESTDispatcher> _handleCompleted;

    public event Action<RESTResponse>? CallCompleted;

    public RESTService(Uri baseUri) : this(baseUri, false) { }

    public RESTService(Uri baseUri, bool isQueued)
    {
        ArgumentNullException.ThrowIfNull(baseUri);
        // Rejects a relative address at construction instead of at the first call.
        if (!baseUri.IsAbsoluteUri) throw new ArgumentException("The base address must be absolute.", nameof(baseUri));
        _baseUri = baseUri;
        _isQueued = isQueued;
        _handleCompleted = HandleCompleted;
    }

    public Uri Domain => _baseUri;

    public bool IsQueued => _isQueued;

    public bool IsDisposed => _disposed;

    /// <summary>Calls waiting or under way (a queued service sends only the first).</summary>
    public int PendingCount => _dispatchers.Count;

    public void Call(RESTRequest request, ServiceCallDelegate? completeCallback, ServiceCallProgressDelegate? progressCallback)
    {
        ArgumentNullException.ThrowIfNull(request);
        AddDispatcher(new RESTDispatcher(request, completeCallback, progressCallback));
    }

    /// <summary>
    /// For callers that bring their own dispatcher type: it is created without arguments and gets
    /// its request and callbacks through properties before it can be sent.
    /// </summary>
    public void Call<TDispatcher>(RESTRequest request, ServiceCallDelegate? callback, ServiceCallProgressDelegate? progressCallback)
        where TDispatcher : IRESTDispatcher, new()
    {
        ArgumentNullException.ThrowIfNull(request);
        var dispatcher = new TDispatcher
        {
            Request = request,
            Callback = callback,
            ProgressCallback = progressCallback,
        };
        AddDispatcher(dispatcher);
    }

    private void AddDispatcher(IRESTDispatcher dispatcher)
    {
        // Hooking the event and listing the dispatcher come before sending, so one that completes
        // inside SendRequest is still handled and removed.
        dispatcher.Completed += _handleCompleted;
        _dispatchers.Add(dispatcher);
        // When queued, a count of 1 means that nothing else is under way, so the new call starts
        // now. With a count of 2 or more it waits for HandleCompleted to reach it.
        if (!_isQueued) dispatcher.SendRequest(_baseUri);
        else if (_dispatchers.Count == 1) ProcessNextInQueue();
    }

    private void ProcessNextInQueue()
    {
        while (_dispatchers.Count > 0)
        {
            var next = _dispatchers[0];
            if (next is not null)
            {
                next.SendRequest(_baseUri);
                return;
            }
            _dispatchers.RemoveAt(0);
        }
    }

    private void HandleCompleted(IRESTDispatcher dispatcher)
    {
        // Read before the dispatcher is disposed below; the callback and the event both receive
        // this value.
        var response = dispatcher.Response;
        // A throwing listener must not stall the queue behind it.
        try
        {
            dispatcher.Callback?.Invoke(response);
        }
        catch (Exception e)
        {
            Log.Error($"[RESTService] A request's callback failed: {e}");
        }
        try
        {
            CallCompleted?.Invoke(response);
        }
        catch (Exception e)
        {
            Log.Error($"[RESTService] A CallCompleted listener failed: {e}");
        }
        dispatcher.Completed -= _handleCompleted;
        dispatcher.Dispose();
        if (_isQueued)
        {
            // The finished entry leaves only after the callbacks. A Call made inside one therefore
            // sees a count of at least 2 and waits, and the line below starts whichever call is
            // next. The count is checked because a callback may have disposed the service and
            // emptied the list.
            if (_dispatchers.Count > 0) _dispatchers.RemoveAt(0);
            ProcessNextInQueue();
        }
        else
        {
            // Unqueued calls may finish in any order, so the entry is looked up instead of taken
            // from the front.
            _dispatchers.Remove(dispatcher);
        }
    }

    /// <summary>
    /// Disposes the waiting calls along with those under way; a repeated call does nothing.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        for (int i = 0; i < _dispatchers.Count; i++) _dispatchers[i]?.Dispose();
        _dispatchers.Clear();
        _disposed = true;
    }
}
