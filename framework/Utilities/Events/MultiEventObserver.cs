/*
 * Routes subscriptions and calls by key to separate EventObserver instances, which hold the
 * callbacks and apply the duplicate and one-off rules. Subscribing creates a key's observer when
 * needed; calling or unsubscribing never does. Dispose drops all observers, after which
 * subscribing and calling throw.
 */
namespace Mireth.Tolvane;

/// <summary>One <see cref="EventObserver"/> per key, made on the first subscription to that key.</summary>
public class MultiEventObserver<TKey> : IDisposable where TKey : notnull
{
    private readonly Dictionary<TKey, EventObserver> _eventListeners = new();
    private bool _disposed;

    public bool IsDisposed => _disposed;

    public bool Subscribe(TKey eventId, EventObserver.Handler listener) => ObserverFor(eventId, listener).Subscribe(listener);

    public bool SubscribeOnce(TKey eventId, EventObserver.Handler listener) => ObserverFor(eventId, listener).SubscribeOnce(listener);

    private EventObserver ObserverFor(TKey eventId, EventObserver.Handler listener)
    {
        if (_disposed) throw new InvalidOperationException("Cannot subscribe to a disposed MultiEventObserver.");
        // Checked before the lookup, so a null listener does not leave an empty observer behind.
        ArgumentNullException.ThrowIfNull(listener);
        if (!_eventListeners.TryGetValue(eventId, out var observer))
        {
            observer = new EventObserver();
            _eventListeners[eventId] = observer;
        }
        return observer;
    }

    public bool Unsubscribe(TKey eventId, EventObserver.Handler listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        // Needs no disposed check: Dispose empties the table, so the lookup fails and the result
        // is false.
        return _eventListeners.TryGetValue(eventId, out var observer) && observer.Unsubscribe(listener);
    }

    /// <summary>
    /// Empties the key's observer but keeps it for reuse. True means the key had an observer, even
    /// one without callbacks.
    /// </summary>
    public bool Clear(TKey eventId)
    {
        if (_disposed || !_eventListeners.TryGetValue(eventId, out var observer)) return false;
        observer.Clear();
        return true;
    }

    public void Clear()
    {
        foreach (var observer in _eventListeners.Values) observer.Dispose();
        _eventListeners.Clear();
    }

    public void Call(TKey eventId, object sender, EventArgs args)
    {
        if (_disposed) throw new InvalidOperationException("Cannot issue an event Call to a disposed MultiEventObserver.");
        ArgumentNullException.ThrowIfNull(sender);
        // A key nobody has subscribed to is silently ignored.
        if (_eventListeners.TryGetValue(eventId, out var observer)) observer.Call(sender, args);
    }

    public virtual void Dispose()
    {
        if (_disposed) return;
        // Runs before the flag is set, so OnDispose finds the table already empty and IsDisposed
        // still false.
        Clear();
        OnDispose();
        _disposed = true;
        GC.SuppressFinalize(this);
    }

    protected virtual void OnDispose() { }
}
