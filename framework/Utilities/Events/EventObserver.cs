/*
 * Holds callbacks in two lists, one kept across calls and one emptied by each Call. Both subscribe
 * methods share one check, so a callback sits in at most one list. After Dispose, subscribing and
 * calling throw, while Unsubscribe returns false and Clear does nothing.
 */
namespace Mireth.Tolvane;

/// <summary>A subscriber list of (sender, arguments) callbacks: persistent ones and one-off ones.</summary>
public class EventObserver : IDisposable
{
    public delegate void Handler(object sender, EventArgs args);

    private readonly List<Handler> _callbacks = new();
    private readonly List<Handler> _oneOffCallbacks = new();
    private bool _isDisposed;

    public bool IsDisposed => _isDisposed;

    public bool Subscribe(Handler callback) => Add(_callbacks, callback);

    public bool SubscribeOnce(Handler callback) => Add(_oneOffCallbacks, callback);

    private bool Add(List<Handler> list, Handler callback)
    {
        if (_isDisposed) throw new InvalidOperationException("The event observer has already been disposed of. You cannot subscribe to this observer.");
        ArgumentNullException.ThrowIfNull(callback);
        // Checks both lists, so a persistent callback cannot also be added as a one-off, or the
        // reverse.
        if (_callbacks.Contains(callback) || _oneOffCallbacks.Contains(callback)) return false;
        list.Add(callback);
        return true;
    }

    public bool Unsubscribe(Handler callback)
    {
        if (_isDisposed) return false;
        ArgumentNullException.ThrowIfNull(callback);
        // Stopping at the first list that held the callback is enough, as Add never puts it in
        // both.
        return ObserverLists.RemoveAll(_callbacks, callback) || ObserverLists.RemoveAll(_oneOffCallbacks, callback);
    }

    public void Clear()
    {
        if (_isDisposed) return;
        _callbacks.Clear();
        _oneOffCallbacks.Clear();
    }

    /// <summary>One-off callbacks first, then persistent ones, each in subscription order.</summary>
    public void Call(object sender, EventArgs args)
    {
        if (_isDisposed) throw new InvalidOperationException("Cannot execute Call on a disposed EventObserver.");
        ArgumentNullException.ThrowIfNull(sender);
        // Index walks re-read the count: callbacks may subscribe or unsubscribe while we walk.
        for (int i = 0; i < _oneOffCallbacks.Count; i++) _oneOffCallbacks[i](sender, args);
        // Emptied only after the walk: if one-off A subscribes one-off B, the count grows from 1
        // to 2 and B runs in this same Call, then both are dropped.
        _oneOffCallbacks.Clear();
        for (int i = 0; i < _callbacks.Count; i++) _callbacks[i](sender, args);
    }

    public virtual void Dispose()
    {
        if (_isDisposed) return;
        _callbacks.Clear();
        OnDispose();
        // Set after OnDispose, so an override still sees IsDisposed as false.
        _isDisposed = true;
        GC.SuppressFinalize(this);
    }

    protected virtual void OnDispose() { }
}
