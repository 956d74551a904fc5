namespace Mireth.Tolvane;

/// <summary>
/// One step of a flow: it sets <see cref="IsRunning"/> in <see cref="Execute"/> and ends, now or later,
/// with exactly one of <see cref="MarkAsCompleted"/> or <see cref="MarkAsFailed"/>.
/// </summary>
public abstract class FlowStep : IDisposable
{
    private bool _isRunning;
    private bool _hasCompleted;
    private bool _hasFailed;

    public Action? Completed;
    public Action? Failed;

    public bool IsRunning
    {
        get => _isRunning;
        set => _isRunning = value;
    }

    public bool HasCompleted => _hasCompleted;
    public bool HasFailed => _hasFailed;

    /// <summary>Drops both callbacks; safe to call more than once.</summary>
    public virtual void Dispose()
    {
        Completed = null;
        Failed = null;
        OnDispose();
        GC.SuppressFinalize(this);
    }

    public virtual void Execute(object[] data)
    {
        IsRunning = true;
        MarkAsCompleted();
    }

    protected virtual void OnReset() { }

    protected virtual void OnDispose() { }

    public void MarkAsCompleted()
    {
        if (_hasCompleted || _hasFailed) return;
        _isRunning = false;
        _hasCompleted = true;
        Completed?.Invoke();
    }

    public void MarkAsFailed()
    {
        if (_hasCompleted || _hasFailed) return;
        _hasFailed = true;
        _isRunning = false;
        Failed?.Invoke();
    }

    public void Reset()
    {
        if (_isRunning) return;
        ClearOutcome();
        OnReset();
    }

    internal void ClearOutcome()
    {
        _hasCompleted = false;
        _hasFailed = false;
    }

    internal void ResetFromFlow() => OnReset();

    internal void DisposeFromFlow()
    {
        Completed = null;
        Failed = null;
        OnDispose();
    }
}
