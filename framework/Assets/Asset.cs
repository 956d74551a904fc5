using Pitvane.Engine;

namespace Mireth.Tolvane;

/// <summary>
/// One loaded object (engine object, text or bytes) and the path it came from. Disposing releases it:
/// objects made at load time are destroyed, packaged ones go back to the resources.
/// </summary>
public class Asset : IDisposable
{
    private object? _asset;
    private bool _disposed;
    private readonly string _path;
    private bool _shouldDestroy;

    public event Action<Asset>? Disposing;

    public Asset(string path, object? data)
    {
        _path = path;
        _asset = data;
    }

    public string Path => _path;

    /// <summary>The loaded object; none once disposed (or when the load found nothing).</summary>
    public object? Data => _disposed ? null : _asset;

    /// <summary>True for objects created by the load (downloaded textures and clips): disposal destroys them.</summary>
    public bool ShouldDestroy { get => _shouldDestroy; set => _shouldDestroy = value; }

    public bool IsDisposed => _disposed;

    public virtual void Dispose()
    {
        if (_disposed) return;
        OnDispose();
        Disposing?.Invoke(this);
        _asset = null;
        _disposed = true;
        Disposing = null;
        GC.SuppressFinalize(this);
    }

    protected virtual void OnDispose()
    {
        if (_asset is not EngineObject obj || !obj.IsAlive()) return;
        if (_shouldDestroy) EngineObject.Destroy(obj);
        else GameEngine.CurrentOrNull?.Resources.UnloadAsset(obj);
    }

    /// <summary>
    /// The data as <typeparamref name="T"/>: for a template object, the object itself when T is the object
    /// type, else its T component; otherwise the data when it is a T. None once disposed.
    /// </summary>
    public T? CastTo<T>() where T : class
    {
        if (_disposed) return null;
        if (_asset is SceneObject so)
        {
            if (typeof(T) == typeof(SceneObject)) return so as T;
            return so.IsAlive() ? so.GetComponent<T>() : null;
        }
        return _asset as T;
    }
}
