/*
 * Defines the life cycle that ModeManager drives: it creates a mode, subscribes to its events and
 * calls LoadAssets. The subclass reports back through the protected methods, and IsReady is what
 * lets the manager start calling Update. Disposal runs the subclass's clean-up once and then drops
 * the listeners.
 */
using Pitvane.Engine;

namespace Mireth.Tolvane;

/// <summary>
/// A phase of the app with its own set-up and clean-up. <see cref="LoadAssets"/> ends, now or later, with
/// <see cref="MarkAsReady"/> or <see cref="MarkAsFailed"/>; a mode never throws out of its loading.
/// </summary>
public abstract class Mode : IDisposable
{
    public delegate void ModeEventDelegate(Mode mode);
    public delegate void LoadProgressDelegate(Mode mode, float progress);

    private bool _disposed;
    /// <summary>
    /// Pausing does not by itself stop Update, since the manager looks only at IsReady; a mode that
    /// must stand still checks IsPaused.
    /// </summary>
    private bool _isPaused;
    private bool _isReady;
    private ModeManager? _modeManager;

    public event ModeEventDelegate? Ready;
    public event ModeEventDelegate? LoadFailed;
    public event LoadProgressDelegate? LoadProgress;

    public bool IsReady => _isReady;
    public bool IsPaused => _isPaused;

    internal bool IsDisposed => _disposed;

    /// <summary>The manager that created this mode.</summary>
    internal ModeManager? __Manager
    {
        get => _modeManager;
        set => _modeManager = value;
    }

    public virtual void Dispose()
    {
        if (_disposed) return;
        // Set before OnDispose, so a nested Dispose call returns at once.
        _disposed = true;
        OnDispose();
        Ready = null;
        LoadFailed = null;
        LoadProgress = null;
        GC.SuppressFinalize(this);
    }

    protected abstract void OnDispose();

    public abstract void LoadAssets(object[] args);

    public virtual void Update(float deltaTime) { }

    protected virtual void OnPaused() { }

    protected virtual void OnResumed() { }

    public void Pause()
    {
        // Set before the hook, so OnPaused already sees IsPaused as true; a repeated call runs the
        // hook again.
        _isPaused = true;
        OnPaused();
    }

    public void Resume()
    {
        _isPaused = false;
        OnResumed();
    }

    protected void ReportProgress(float progress)
    {
        Log.Info($"Mode '{GetType().Name}' is reporting a progress value of '{progress.ToString(System.Globalization.CultureInfo.InvariantCulture)}'.");
        // Listeners get the clamped value while the log shows the raw one: 1.3 is logged as 1.3
        // and passed on as 1.
        LoadProgress?.Invoke(this, Math.Clamp(progress, 0f, 1f));
    }

    protected void MarkAsReady()
    {
        // Set before the event, so handlers already see IsReady as true.
        _isReady = true;
        Ready?.Invoke(this);
    }

    protected void MarkAsFailed()
    {
        Log.Info($"Mode '{GetType().Name}' has called MarkAsFailed().");
        LoadFailed?.Invoke(this);
    }
}
