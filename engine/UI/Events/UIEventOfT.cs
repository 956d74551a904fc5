/*
 * Calls typed run-time listeners after the stored persistent ones. Adding or removing builds a new
 * array and never edits the old one, so Invoke can walk the array it took at the start. A listener
 * removed during a call still runs in that round, and one added waits for the next.
 */
namespace Pitvane.Engine.UI;

/// <summary>An event with one argument (a toggle's value, a scroll position, the control that was clicked).</summary>
public class UIEvent<T> : UIEventBase
{
    [NotCopied] private Action<T>[] _listeners = Array.Empty<Action<T>>();

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var a = new Action<T>[_listeners.Length + 1];
        _listeners.CopyTo(a, 0);
        a[^1] = listener;
        _listeners = a;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Only the first match goes, so a listener added twice stays once.
        var i = Array.IndexOf(_listeners, listener);
        if (i < 0) return;
        var a = new Action<T>[_listeners.Length - 1];
        Array.Copy(_listeners, 0, a, 0, i);
        Array.Copy(_listeners, i + 1, a, i, _listeners.Length - i - 1);
        _listeners = a;
    }

    public void RemoveAllListeners() => _listeners = Array.Empty<Action<T>>();

    public void Invoke(T argument)
    {
        if (PersistentListenerCount > 0) InvokePersistent(argument, hasArgument: true);
        var ls = _listeners;
        for (int i = 0; i < ls.Length; i++)
        {
            // A throwing listener is logged and the ones after it still run.
            try { ls[i](argument); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
