/*
 * Runs a one-shot countdown whose length is loaded by Restore and whose run flags live in the base
 * class. Restore or Reset fills the remaining time, Start lets Update subtract frame time, and
 * reaching zero stops the timer before Completed is raised. One-off listeners sit in a dictionary
 * keyed by whole second, one observer per key, created at the first subscription. After Dispose,
 * Update does nothing and the methods that change time or listeners throw.
 */
namespace Mireth.Tolvane;

/// <summary>
/// Counts down from <see cref="Duration"/>; one-off listeners fire when the remaining time's nearest whole
/// second matches theirs, and <see cref="Completed"/> fires at zero.
/// </summary>
public sealed class CountdownTimer : TimerBase, IEquatable<CountdownTimer>
{
    /// <summary>
    /// Zero until Restore is called, so a fresh timer that is started completes on its first
    /// Update.
    /// </summary>
    private float _duration;
    private float _currentTime;
    private readonly Dictionary<int, EventObserverArg1<CountdownTimer>> _timeIndexListeners = new();

    public event Action<CountdownTimer>? Completed;

    public CountdownTimer(int id) : base(id) { }

    public float Duration => _duration;
    public override float CurrentTime => _currentTime;

    private protected override void OnReset() => _currentTime = _duration;

    /// <summary>
    /// Sets both the length and the remaining time, with negative input becoming 0. The run flags
    /// are left alone: a running timer carries on from the new time, a stopped one still needs
    /// Start.
    /// </summary>
    public void Restore(float time)
    {
        ThrowIfDisposed("Cannot restore a timer that has been disposed of.");
        _duration = Math.Max(0f, time);
        _currentTime = _duration;
    }

    public void SubscribeOnce(int timeIndex, EventObserverArg1<CountdownTimer>.Handler listener)
    {
        CheckListenerArgs("Cannot subscribe to a countdown timer that has been disposed of.", timeIndex, listener);
        if (!_timeIndexListeners.TryGetValue(timeIndex, out var observer))
        {
            observer = new EventObserverArg1<CountdownTimer>();
            _timeIndexListeners[timeIndex] = observer;
        }
        observer.SubscribeOnce(listener);
    }

    public bool Unsubscribe(int timeIndex, EventObserverArg1<CountdownTimer>.Handler listener)
    {
        CheckListenerArgs("Cannot unsubscribe from a countdown timer that has been disposed of.", timeIndex, listener);
        return _timeIndexListeners.TryGetValue(timeIndex, out var observer) && observer.Unsubscribe(listener);
    }

    public void UnsubscribeAll(int timeIndex)
    {
        ThrowIfDisposed("Cannot unsubscribe from a countdown timer that has been disposed of.");
        CheckIndex(timeIndex);
        // The emptied observer stays under its key and is reused by the next SubscribeOnce for
        // that second.
        if (_timeIndexListeners.TryGetValue(timeIndex, out var observer)) observer.Clear();
    }

    public void UnsubscribeAll()
    {
        ThrowIfDisposed("Cannot unsubscribe from a countdown timer that has been disposed of.");
        foreach (var observer in _timeIndexListeners.Values) observer.Dispose();
        _timeIndexListeners.Clear();
    }

    public override void Update(float deltaTime)
    {
        if (_disposed || !_isRunning || _isPaused) return;
        _currentTime -= deltaTime;
        if (_timeIndexListeners.Count > 0)
        {
            // Nearest whole second, halves to the even neighbour.
            var second = (int)MathF.Round(_currentTime, MidpointRounding.ToEven);
            // Only the second reached on this tick is looked up: 2.4 and 2.5 left both give 2,
            // while 3.5 gives 4. This comes before the zero check, so a listener matched on the
            // last tick is called before Completed.
            if (_timeIndexListeners.TryGetValue(second, out var observer)) observer.Call(this);
        }
        if (_currentTime <= 0f)
        {
            // State is settled before the event goes out, so a Completed handler can call Restore
            // or Reset and then Start without this method overwriting the result. An overshoot
            // such as -0.01 is shown to it as 0.
            _isRunning = false;
            _currentTime = 0f;
            Completed?.Invoke(this);
        }
    }

    /// <summary>Marks itself disposed before <see cref="Disposing"/> runs.</summary>
    public override void Dispose()
    {
        if (_disposed) return;
        _isRunning = false;
        _isPaused = false;
        _duration = 0f;
        _currentTime = 0f;
        // Set before the observers and Disposing run, so a handler that calls Dispose again
        // returns at once and one that calls Start gets an exception.
        _disposed = true;
        foreach (var observer in _timeIndexListeners.Values) observer.Dispose();
        _timeIndexListeners.Clear();
        RaiseDisposing();
    }

    private void CheckListenerArgs(string disposedMessage, int timeIndex, EventObserverArg1<CountdownTimer>.Handler listener)
    {
        // The disposed check comes first: a disposed timer throws InvalidOperationException even
        // when the index or listener is bad too.
        ThrowIfDisposed(disposedMessage);
        CheckIndex(timeIndex);
        ArgumentNullException.ThrowIfNull(listener);
    }

    private static void CheckIndex(int timeIndex)
    {
        if (timeIndex < 0) throw new ArgumentException("The supplied 'timeIndex' cannot be below 0.", nameof(timeIndex));
    }

    public bool Equals(CountdownTimer? other) => other is not null && ReferenceEquals(this, other);
    public override bool Equals(object? obj) => obj is CountdownTimer t && Equals(t);
    public override int GetHashCode() => base.GetHashCode();

    /// <summary>
    /// Two nulls compare as unequal here, so a null test needs "is null" rather than ==.
    /// </summary>
    public static bool operator ==(CountdownTimer? a, CountdownTimer? b) => a is not null && ReferenceEquals(a, b);
    public static bool operator !=(CountdownTimer? a, CountdownTimer? b) => !(a == b);
}
