namespace Pitvane.Engine.UI;

/// <summary>
/// Shared part of the toolkit's events: persistent listeners (copied with templates) run first, in the order
/// added, then the run-time listeners in the order added. Run-time listeners are never copied.
/// </summary>
public abstract class UIEventBase
{
    private List<PersistentCall> _persistentCalls = new();

    public int PersistentListenerCount => _persistentCalls.Count;

    public PersistentCall GetPersistentCall(int index) => _persistentCalls[index];

    /// <summary>Adds a listener stored with the template: a method of <paramref name="target"/> by name.</summary>
    public PersistentCall AddPersistentListener(EngineObject target, string methodName, PersistentArgument argument = PersistentArgument.EventDefined)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        var call = new PersistentCall { Target = target, MethodName = methodName, Argument = argument };
        _persistentCalls.Add(call);
        return call;
    }

    public bool RemovePersistentListener(EngineObject target, string methodName)
    {
        for (int i = 0; i < _persistentCalls.Count; i++)
        {
            var c = _persistentCalls[i];
            if (ReferenceEquals(c.Target, target) && c.MethodName == methodName)
            {
                _persistentCalls.RemoveAt(i);
                return true;
            }
        }
        return false;
    }

    protected void InvokePersistent(object? argument, bool hasArgument)
    {
        for (int i = 0; i < _persistentCalls.Count; i++) _persistentCalls[i].Invoke(argument, hasArgument);
    }
}
