namespace Mireth.Tolvane.Input;

/// <summary>Turns the raw input of each frame into typed events for the listeners of each event type.</summary>
public abstract class InputProcessor : MultiEventObserver<int>
{
    private bool _paused;

    /// <summary>A paused processor does no work but keeps its listeners and records.</summary>
    public bool IsPaused { get => _paused; set => _paused = value; }

    public abstract bool IsSupported();
    public abstract bool ShouldProcessThisFrame();
    public virtual void PreProcess() { }
    public abstract void Process();

    public void DispatchEvent(InputEventArgs args)
    {
        if (IsDisposed) throw new InvalidOperationException("Cannot perform any actions on a disposed InputProcessor.");
        ArgumentNullException.ThrowIfNull(args);
        Call(args.EventType, this, args);
    }
}
