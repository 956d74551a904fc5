using System.Reflection;

namespace Mireth.Tolvane;

/// <summary>
/// A callback held without keeping its owner alive: the target weakly, the method strongly. Once the owner
/// is collected the callback is skipped. Static methods have no owner and stay callable.
/// </summary>
internal sealed class WeakCallback<TDelegate> where TDelegate : Delegate
{
    private readonly (WeakReference<object>? Target, MethodInfo Method)[] _parts;
    private readonly Type _type;

    public WeakCallback(TDelegate callback)
    {
        _type = callback.GetType();
        var list = callback.GetInvocationList();
        _parts = new (WeakReference<object>?, MethodInfo)[list.Length];
        for (int i = 0; i < list.Length; i++)
            _parts[i] = (list[i].Target is { } t ? new WeakReference<object>(t) : null, list[i].Method);
    }

    /// <summary>The callback rebuilt from the owners still alive; null when none is.</summary>
    public TDelegate? Get()
    {
        Delegate? combined = null;
        foreach (var (target, method) in _parts)
        {
            if (target is null)
            {
                combined = Delegate.Combine(combined, Delegate.CreateDelegate(_type, method));
            }
            else if (target.TryGetTarget(out var owner))
            {
                combined = Delegate.Combine(combined, Delegate.CreateDelegate(_type, owner, method));
            }
        }
        return combined as TDelegate;
    }
}
