namespace Pitvane.Engine;

/// <summary>Work that completes over frames: scene loads, resource loads, web requests.</summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public bool IsDone { get; private set; }

    /// <summary>0..1.</summary>
    public float Progress { get; protected set; }

    /// <summary>Raised once on completion; a subscriber added after completion runs at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    protected internal void Complete()
    {
        if (IsDone) return;
        Progress = 1f;
        IsDone = true;
        var c = _completed;
        _completed = null;
        c?.Invoke(this);
    }

    internal void SetProgress(float p) => Progress = p;
}
