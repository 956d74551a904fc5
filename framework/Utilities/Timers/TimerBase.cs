/*
 * Keeps the run flags that a concrete timer's Update reads to decide whether time moves. Start,
 * Stop, Reset, Pause and Resume only switch flags, apart from Reset, which then calls OnReset for
 * the subclass to put its time back. Each subclass sets the disposed flag in its own Dispose, and
 * from then on those five methods throw.
 */
namespace Mireth.Tolvane;

/// <summary>The run state both timers share: id, running, paused, disposed, and the switches between them.</summary>
public abstract class TimerBase : ITimer
{
    private readonly int _id;
    private protected bool _isRunning;
    private protected bool _isPaused;
    private protected bool _disposed;

    private protected TimerBase(int id) => _id = id;

    public event Action<ITimer>? Disposing;

    public int ID => _id;
    public abstract float CurrentTime { get; }
    public bool IsRunning => _isRunning;
    public bool IsPaused => _isPaused;
    public bool IsDisposed => _disposed;

    public void Start()
    {
        ThrowIfDisposed("Cannot start a timer that has been disposed of.");
        // Clearing the pause means Start also wakes a paused timer; the time already counted is
        // kept.
        _isPaused = false;
        _isRunning = true;
    }

    public void Stop()
    {
        ThrowIfDisposed("Cannot stop a timer that has been disposed of.");
        _isRunning = false;
        _isPaused = false;
    }

    public void Reset()
    {
        ThrowIfDisposed("Cannot reset a timer that has been disposed of.");
        _isRunning = false;
        _isPaused = false;
        OnReset();
    }

    /// <summary>Puts the timer's own time back after <see cref="Reset"/> stopped it.</summary>
    private protected abstract void OnReset();

    public void Pause()
    {
        ThrowIfDisposed("Cannot pause a timer that has been disposed of.");
        // Pausing a stopped timer does nothing, so paused implies running.
        if (_isRunning && !_isPaused) _isPaused = true;
    }

    public void Resume()
    {
        ThrowIfDisposed("Cannot resume a timer that has been disposed of.");
        if (_isRunning && _isPaused) _isPaused = false;
    }

    public abstract void Update(float deltaTime);

    public abstract void Dispose();

    /// <summary>
    /// C# lets only the declaring class raise an event, so subclasses go through this method.
    /// </summary>
    private protected void RaiseDisposing() => Disposing?.Invoke(this);

    private protected void ClearDisposing() => Disposing = null;

    private protected void ThrowIfDisposed(string message)
    {
        if (_disposed) throw new InvalidOperationException(message);
    }

    /// <summary>
    /// Timers with the same id share a hash code but stay unequal, because equality is by
    /// reference.
    /// </summary>
    public override int GetHashCode() => _id.GetHashCode();
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
}
