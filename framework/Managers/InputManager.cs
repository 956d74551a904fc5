using Mireth.Tolvane.Input;

namespace Mireth.Tolvane.Managers;

/// <summary>Ticks its input processors each frame: every one pre-processes, then the supported ones with work process.</summary>
public sealed class InputManager : BaseManager
{
    private readonly List<InputProcessor> _processors = new();
    private readonly HashSet<int> _registeredTypes = new();
    private bool _removeDisposedProcessors;

    public int ProcessorCount => _processors.Count;

    protected override void OnDispose() { }

    /// <summary>One processor per type: null when the type is registered already.</summary>
    public TProcessor? RegisterProcessor<TProcessor>() where TProcessor : InputProcessor, new()
    {
        if (!_registeredTypes.Add(typeof(TProcessor).GetHashCode())) return null;
        var p = new TProcessor();
        _processors.Add(p);
        return p;
    }

    public TProcessor? GetProcessor<TProcessor>() where TProcessor : InputProcessor
    {
        if (!_registeredTypes.Contains(typeof(TProcessor).GetHashCode())) return null;
        for (int i = 0; i < _processors.Count; i++)
            if (_processors[i] is TProcessor p) return p;
        return null;
    }

    public bool ContainsProcessor<TProcessor>() where TProcessor : InputProcessor => ContainsProcessor(typeof(TProcessor));

    public bool ContainsProcessor(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return _registeredTypes.Contains(type.GetHashCode());
    }

    public bool RemoveProcessor<TProcessor>() where TProcessor : InputProcessor
    {
        var hash = typeof(TProcessor).GetHashCode();
        if (!_registeredTypes.Contains(hash)) return false;
        for (int i = 0; i < _processors.Count; i++)
        {
            if (_processors[i].GetType() != typeof(TProcessor)) continue;
            _processors[i].Dispose();
            _processors.RemoveAt(i);
            break;
        }
        _registeredTypes.Remove(hash);
        return true;
    }

    public override void OnUpdate(float deltaTime)
    {
        for (int i = 0; i < _processors.Count; i++)
        {
            var p = _processors[i];
            if (p.IsDisposed) { _removeDisposedProcessors = true; continue; }
            if (p.IsPaused) continue;
            p.PreProcess();
        }
        for (int i = 0; i < _processors.Count; i++)
        {
            var p = _processors[i];
            if (p.IsDisposed || p.IsPaused) continue;
            if (p.IsSupported() && p.ShouldProcessThisFrame()) p.Process();
        }
    }

    public override void OnPostUpdate(float deltaTime)
    {
        if (!_removeDisposedProcessors) return;
        for (int i = _processors.Count - 1; i >= 0; i--)
        {
            if (!_processors[i].IsDisposed) continue;
            _registeredTypes.Remove(_processors[i].GetType().GetHashCode());
            _processors.RemoveAt(i);
        }
        _removeDisposedProcessors = false;
    }
}
