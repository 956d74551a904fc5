namespace Pitvane.Engine;

/// <summary>Application-wide state of one engine: quit requests, focus, target frame rate, platform.</summary>
public sealed class ApplicationState
{
    private Func<bool>? _quitRequested;

    /// <summary>Raised when the user closes the window; a subscriber returning false cancels the quit.</summary>
    public event Func<bool> QuitRequested
    {
        add => _quitRequested += value;
        remove => _quitRequested -= value;
    }

    /// <summary>Raised when code asks the host to quit (the host then closes).</summary>
    public event Action? QuitAccepted;

    public bool HasFocus { get; internal set; } = true;

    /// <summary>Frames per second the host paces to; -1 means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The quality tier in use (0 low, 1 high; what each holds is the renderer's business).</summary>
    public int QualityLevel { get; set; } = 1;

    public bool IsQuitting { get; private set; }

    internal bool AskQuit()
    {
        var handlers = _quitRequested;
        if (handlers is not null)
        {
            foreach (Func<bool> h in handlers.GetInvocationList())
                if (!h()) return false;
        }
        IsQuitting = true;
        QuitAccepted?.Invoke();
        return true;
    }
}
