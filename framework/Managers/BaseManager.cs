namespace Mireth.Tolvane;

/// <summary>
/// A long-lived service owned by the <see cref="AppController"/>. Created only through
/// <see cref="AppController.RegisterManager{TManager}"/>; the host calls the hooks itself.
/// </summary>
public abstract class BaseManager : IDisposable
{
    private bool _disposed;

    public bool IsDisposed => _disposed;

    /// <summary>The host that registered this manager.</summary>
    public AppController Controller { get; internal set; } = null!;

    /// <summary>Runs once: <see cref="OnDispose"/> still sees <see cref="IsDisposed"/> false.</summary>
    public virtual void Dispose()
    {
        if (_disposed) return;
        OnDispose();
        _disposed = true;
        GC.SuppressFinalize(this);
    }

    protected abstract void OnDispose();

    public virtual void OnUpdate(float deltaTime) { }

    public virtual void OnFixedStepUpdate(float fixedDeltaTime) { }

    public virtual void OnPostUpdate(float deltaTime) { }

    public void Update(float deltaTime)
    {
        if (!_disposed) OnUpdate(deltaTime);
    }

    public void FixedStepUpdate(float fixedDeltaTime)
    {
        if (!_disposed) OnFixedStepUpdate(fixedDeltaTime);
    }

    public void PostUpdate(float deltaTime)
    {
        if (!_disposed) OnPostUpdate(deltaTime);
    }
}
