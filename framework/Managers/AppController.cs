using Pitvane.Engine;

namespace Mireth.Tolvane;

/// <summary>
/// The host: owns the managers in registration order (their tick and disposal order) and the timers,
/// relays quit and focus notifications, and disposes the managers when it goes.
/// </summary>
public sealed partial class AppController : SingletonComponent<AppController>
{
    public delegate bool ApplicationQuitDelegate();

    private int _index;
    private bool _hasStarted;
    private readonly List<BaseManager> _managers = new();
    private readonly HashSet<Type> _registeredTypes = new();
    private float _deltaTime;
    private float _fixedDeltaTime;
    private float _gcAccumTime;
    private Func<bool>? _quitHandler;

    private const float GcInterval = 10f;

    /// <summary>Invoked when the application is asked to quit; the last subscriber's false cancels the quit.</summary>
    public event ApplicationQuitDelegate? QuitRequested;

    public event Action<bool>? FocusChanged;

    public bool HasStarted => _hasStarted;

    internal float GcAccumTime => _gcAccumTime;

    /// <summary>The host's own creation step is empty: no duplicate check and no creation hook.</summary>
    protected override void Awake() { }

    protected override void OnEnable()
    {
        _quitHandler ??= OnQuitRequested;
        Application.QuitRequested += _quitHandler;
    }

    protected override void OnDisable()
    {
        if (_quitHandler is not null) Application.QuitRequested -= _quitHandler;
    }

    protected override void Start() => _hasStarted = true;

    public TManager? RegisterManager<TManager>() where TManager : BaseManager, new()
    {
        if (!_registeredTypes.Add(typeof(TManager))) return null;
        var manager = new TManager { Controller = this };
        _managers.Add(manager);
        return manager;
    }

    public TManager? GetManager<TManager>() where TManager : BaseManager
    {
        if (!_registeredTypes.Contains(typeof(TManager))) return null;
        for (int i = 0; i < _managers.Count; i++)
            if (_managers[i] is TManager m) return m;
        return null;
    }

    public bool ContainsManager<TManager>() where TManager : BaseManager => _registeredTypes.Contains(typeof(TManager));

    public bool RemoveManager<TManager>() where TManager : BaseManager
    {
        if (!_registeredTypes.Contains(typeof(TManager))) return false;
        for (int i = 0; i < _managers.Count; i++)
        {
            var m = _managers[i];
            if (m.GetType() != typeof(TManager)) continue;
            m.Dispose();
            _managers.RemoveAt(i);
            break;
        }
        _registeredTypes.Remove(typeof(TManager));
        return true;
    }

    // The loops below re-read the count each step: a timer or manager that removes itself shifts the list.
    protected override void Update()
    {
        _deltaTime = Time.DeltaTime;
        _gcAccumTime += _deltaTime;
        for (_index = 0; _index < _timers.Count; _index++)
            _timers[_index].Update(_deltaTime);
        for (_index = 0; _index < _managers.Count; _index++)
        {
            var m = _managers[_index];
            if (!m.IsDisposed) m.OnUpdate(_deltaTime);
        }
        if (_gcAccumTime >= GcInterval)
        {
            GC.Collect();
            _gcAccumTime = 0f;
        }
    }

    protected override void FixedUpdate()
    {
        _fixedDeltaTime = Time.FixedDeltaTime;
        for (_index = 0; _index < _managers.Count; _index++)
        {
            var m = _managers[_index];
            if (!m.IsDisposed) m.OnFixedStepUpdate(_fixedDeltaTime);
        }
    }

    protected override void LateUpdate()
    {
        for (_index = 0; _index < _managers.Count; _index++)
        {
            var m = _managers[_index];
            if (!m.IsDisposed) m.OnPostUpdate(_deltaTime);
        }
    }

    protected override void OnApplicationFocus(bool hasFocus) => FocusChanged?.Invoke(hasFocus);

    private bool OnQuitRequested()
    {
        // A multicast call returns the last subscriber's result.
        var handlers = QuitRequested;
        return handlers is null || handlers();
    }

    /// <summary>Disposes every manager in registration order; the list and the registered set stay as they are.</summary>
    protected override void OnBehaviourDestroy()
    {
        for (_index = 0; _index < _managers.Count; _index++)
            _managers[_index].Dispose();
    }
}
