/*
 * Holds run-time listeners in an array that is replaced, never changed in place, so Invoke can
 * loop over the array it took while listeners add or remove others.
 */
namespace Pitvane.Engine.UI;

/// <summary>An event without argument (a button's click).</summary>
public class UIEvent : UIEventBase
{
    [NotCopied] private Action[] _listeners = Array.Empty<Action>();

    public int ListenerCount => _listeners.Length;

    /// <summary>
    /// The same listener added twice is called twice.
    /// </summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var a = new Action[_listeners.Length + 1];
        _listeners.CopyTo(a, 0);
        a[^1] = listener;
        _listeners = a;
    }

    /// <summary>
    /// Removes the first equal delegate and ignores an unknown one. From [A, B, C], B gives i = 1:
    /// one element is copied before it, one after.
    /// </summary>
    public void RemoveListener(Action listener)
    {
        var i = Array.IndexOf(_listeners, listener);
        if (i < 0) return;
        var a = new Action[_listeners.Length - 1];
        Array.Copy(_listeners, 0, a, 0, i);
        Array.Copy(_listeners, i + 1, a, i, _listeners.Length - i - 1);
        _listeners = a;
    }

    /// <summary>Drops the run-time listeners (persistent ones stay).</summary>
    public void RemoveAllListeners() => _listeners = Array.Empty<Action>();

    /// <summary>
    /// Persistent listeners run first; a change made during the loop counts from the next Invoke.
    /// </summary>
    public void Invoke()
    {
        InvokePersistent(null, hasArgument: false);
        var ls = _listeners;
        for (int i = 0; i < ls.Length; i++)
        {
            try { ls[i](); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
