namespace Mireth.Tolvane;

/// <summary>A stopwatch with a lap list and an <see cref="Interval"/> event once per accumulated second.</summary>
public sealed class LapTimer : ITimer, IEquatable<LapTimer>
{
    public const float INTERVAL = 1.0f;

    private readonly int _id;
    private float _currentTime;
    private float _accumulatedTime;
    private readonly List<float> _lapTimes = new();
    private bool _isRunning;
    private bool _isPaused;
    private bool _disposed;

    public event Action<ITimer>? Disposing;
    public event Action<LapTimer>? Interval;

    public LapTimer(int id) => _id = id;

    public int ID => _id;
    public float CurrentTime => _currentTime;
    public bool IsRunning => _isRunning;
    public bool IsPaused => _isPaused;
    public bool IsDisposed => _disposed;
    public IReadOnlyList<float> LapTimes => _lapTimes.AsReadOnly();

    internal float AccumulatedTime => _accumulatedTime;

    public void Start()
    {
        ThrowIfDisposed("Cannot start a timer that has been disposed of.");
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
        _lapTimes.Clear();
        _currentTime = 0f;
        _accumulatedTime = 0f;
    }

    public void Pause()
    {
        ThrowIfDisposed("Cannot pause a timer that has been disposed of.");
        if (_isRunning && !_isPaused) _isPaused = true;
    }

    public void Resume()
    {
        ThrowIfDisposed("Cannot resume a timer that has been disposed of.");
        if (_isRunning && _isPaused) _isPaused = false;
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

    public void Update(float deltaTime)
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
    public void Dispose()
    {
        if (_disposed) return;
        _isRunning = false;
        _isPaused = false;
        _currentTime = 0f;
        _lapTimes.Clear();
        Disposing?.Invoke(this);
        Disposing = null;
        _disposed = true;
    }

    private void ThrowIfDisposed(string message)
    {
        if (_disposed) throw new InvalidOperationException(message);
    }

    public bool Equals(LapTimer? other) => other is not null && ReferenceEquals(this, other);
    public override bool Equals(object? obj) => obj is LapTimer t && Equals(t);
    public override int GetHashCode() => _id.GetHashCode();

    // Identity: two none values are not equal either.
    public static bool operator ==(LapTimer? a, LapTimer? b) => a is not null && ReferenceEquals(a, b);
    public static bool operator !=(LapTimer? a, LapTimer? b) => !(a == b);
}
