using Pitvane.Engine;

/// <summary>
/// A process-wide event whose listeners belong to a component: a listener whose owner was destroyed (a menu scene
/// that is gone) is dropped instead of being called. It starts with one listener that does nothing.
/// </summary>
public sealed class OwnedListeners<T>
{
    private readonly List<(Behaviour? Owner, Action<T> Handler)> _listeners = new() { (null, static _ => { }) };

    public void Add(Behaviour owner, Action<T> handler) => _listeners.Add((owner, handler));

    public void Raise(T value)
    {
        DropDead();
        foreach (var (_, handler) in _listeners.ToArray()) handler(value);
    }

    public int Count
    {
        get
        {
            DropDead();
            return _listeners.Count;
        }
    }

    private void DropDead() => _listeners.RemoveAll(static s => s.Owner is not null && !s.Owner.IsAlive());
}
