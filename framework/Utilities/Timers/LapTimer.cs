namespace Mireth.Tolvane;

/// <summary>A stopwatch with a lap list and an <see cref="Interval"/> event once per accumulated second.</summary>
public sealed class LapTimer : TimerBase, IEquatable<LapTimer>
{
    public const float INTERVAL = 1.0f;

    private float _currentTime;
    private float _accumulatedTime;
    private readonly List<float> _lapTimes = new();

    public event Action<LapTimer>? Interval;

    public LapTimer(int id) : base(id) { }

    public override float CurrentTime => _currentTime;
    public IReadOnlyList<float> LapTimes => _lapTimes.AsReadOnly();

    internal float AccumulatedTime => _accumulatedTime;

    private protected override void OnReset()
    {
        _lapTimes.Clear();
        _currentTime = 0f;
        _accumulatedTime = 0f;
    }

    public void Restore(float time, IEnumerable<float>? lapTimes)
    {
        ThrowIfDisposed("Cannot restore a timer that has been disposed of.");
        _accumulatedTime = 0f;
        _currentTime = Math.Max(0f, time);
        _lapTimes.Clear();
        if (lapTimes is not null) _lapTimes.AddRange(lapTimes);
    }

    public void NewLap()
    {
        ThrowIfDisposed("Cannot start new lap for a timer that has been disposed of.");
        _lapTimes.Add(_currentTime);
        _currentTime = 0f;
        _accumulatedTime = 0f;
    }

    public override void Update(float deltaTime)
    {
        if (_disposed || !_isRunning || _isPaused) return;
        _currentTime += deltaTime;
        _accumulatedTime += deltaTime;
        // At most one Interval per tick; a long frame leaves the surplus for later ticks.
        if (_accumulatedTime >= INTERVAL)
        {
            _accumulatedTime -= INTERVAL;
            Interval?.Invoke(this);
        }
    }

    /// <summary>Subscribers of <see cref="Disposing"/> still see the timer as not disposed.</summary>
    public override void Dispose()
    {
        if (_disposed) return;
        _isRunning = false;
        _isPaused = false;
        _currentTime = 0f;
        _lapTimes.Clear();
        RaiseDisposing();
        ClearDisposing();
        _disposed = true;
    }

    public bool Equals(LapTimer? other) => other is not null && ReferenceEquals(this, other);
    public override bool Equals(object? obj) => obj is LapTimer t && Equals(t);
    public override int GetHashCode() => base.GetHashCode();

    // Identity: two none values are not equal either.
    public static bool operator ==(LapTimer? a, LapTimer? b) => a is not null && ReferenceEquals(a, b);
    public static bool operator !=(LapTimer? a, LapTimer? b) => !(a == b);
}
