namespace Pitvane.Engine;

/// <summary>
/// The engine's scenes: the registry of scene builders by build index and name, the loaded scenes,
/// the holder of objects kept across loads, and the loads waiting for the end of the frame.
/// </summary>
public sealed class SceneSystem
{
    private readonly GameEngine _engine;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> _byIndex = new();
    private readonly Dictionary<string, int> _indexByName = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<PendingLoad> _pending = new();
    private Scene? _building;
    private Scene _active;

    private sealed class PendingLoad
    {
        public required string Name;
        public int BuildIndex;
        public LoadSceneMode Mode;
        public bool Unload;
        public SceneLoadOperation? Operation;
        public bool Prepared;
    }

    internal SceneSystem(GameEngine engine)
    {
        _engine = engine;
        SurvivorScene = new Scene("DontDestroyOnLoad", -1, survivor: true) { IsLoaded = true };
        _active = new Scene("Untitled", -1) { IsLoaded = true };
        _loaded.Add(_active);
    }

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Holder of objects that survive single scene loads.</summary>
    public Scene SurvivorScene { get; }

    public Scene ActiveScene => _active;

    /// <summary>The scene new objects land in: the one being built, else the active one.</summary>
    internal Scene ActiveSceneForNewObjects => _building ?? _active;

    public int LoadedSceneCount => _loaded.Count;

    public Scene GetLoadedScene(int i) => _loaded[i];

    public Scene? GetSceneByName(string name)
    {
        foreach (var s in _loaded) if (s.Name == name) return s;
        return null;
    }

    public bool SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene)) return false;
        _active = scene;
        return true;
    }

    /// <summary>Registers a scene builder; the builder creates the scene's root objects.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        if (_indexByName.TryGetValue(name, out var existing) && existing != buildIndex)
            throw new InvalidOperationException($"The scene name '{name}' is already registered at build index {existing}.");
        _byIndex[buildIndex] = (name, build);
        _indexByName[name] = buildIndex;
    }

    public bool IsRegistered(string name) => _indexByName.ContainsKey(name);
    public bool IsRegistered(int buildIndex) => _byIndex.ContainsKey(buildIndex);

    public string? NameOf(int buildIndex) => _byIndex.TryGetValue(buildIndex, out var e) ? e.Name : null;

    public void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Request(Resolve(buildIndex), buildIndex, mode, null);

    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Request(name, Resolve(name), mode, null);

    public SceneLoadOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var name = Resolve(buildIndex);
        var op = new SceneLoadOperation(name);
        Request(name, buildIndex, mode, op);
        return op;
    }

    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var index = Resolve(name);
        var op = new SceneLoadOperation(name);
        Request(name, index, mode, op);
        return op;
    }

    /// <summary>Unloads a loaded scene by name at the end of the frame; null when no such scene is loaded.</summary>
    public SceneLoadOperation? UnloadSceneAsync(string name)
    {
        if (GetSceneByName(name) is null && !_pending.Exists(p => !p.Unload && p.Name == name))
        {
            Log.Warning($"Cannot unload the scene '{name}': it is not loaded.");
            return null;
        }
        var op = new SceneLoadOperation(name);
        _pending.Add(new PendingLoad { Name = name, Unload = true, Operation = op, Prepared = true });
        if (!_engine.InFrame) ProcessPending();
        return op;
    }

    private string Resolve(int buildIndex) =>
        _byIndex.TryGetValue(buildIndex, out var e) ? e.Name
        : throw new ArgumentException($"Scene with build index {buildIndex} is not registered.", nameof(buildIndex));

    private int Resolve(string name) =>
        _indexByName.TryGetValue(name, out var i) ? i
        : throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));

    private void Request(string name, int index, LoadSceneMode mode, SceneLoadOperation? op)
    {
        _pending.Add(new PendingLoad { Name = name, BuildIndex = index, Mode = mode, Operation = op, Prepared = op is null });
        // Outside a frame (start-up, tests) a plain load happens at once; async ones always span frames.
        if (!_engine.InFrame && op is null) ProcessPending();
    }

    /// <summary>Runs at the end of a frame: performs the loads and unloads asked for; true when a scene was loaded.</summary>
    internal bool ProcessPending()
    {
        if (_pending.Count == 0) return false;
        bool loaded = false;
        int i = 0;
        while (i < _pending.Count)
        {
            var p = _pending[i];
            if (!p.Prepared)
            {
                // Async loads report progress for one frame before they happen.
                p.Prepared = true;
                p.Operation!.SetProgress(0.9f);
                i++;
                continue;
            }
            if (p.Operation is { AllowSceneActivation: false })
            {
                i++;
                continue;
            }
            _pending.RemoveAt(i);
            if (p.Unload) DoUnload(p.Name);
            else
            {
                DoLoad(p.Name, p.BuildIndex, p.Mode);
                loaded = true;
            }
            p.Operation?.Finish();
        }
        return loaded;
    }

    private void DoLoad(string name, int index, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            var old = _loaded.ToArray();
            _loaded.Clear();
            foreach (var s in old) Tear(s);
            // The baked light belongs to the scenes it was made for: a new scene starts with its own (none here).
            _engine.Graphics.lightmaps = Array.Empty<LightmapData>();
        }
        var scene = new Scene(name, index);
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single || _loaded.Count == 1) _active = scene;
        var previous = _building;
        _building = scene;
        try
        {
            _byIndex[index].Build(scene);
        }
        catch (Exception e)
        {
            Log.Error($"Building the scene '{name}' failed: {e}");
        }
        finally
        {
            _building = previous;
        }
        scene.IsLoaded = true;
        SceneLoaded?.Invoke(scene, mode);
    }

    private void DoUnload(string name)
    {
        var scene = GetSceneByName(name);
        if (scene is null) return;
        _loaded.Remove(scene);
        Tear(scene);
        if (ReferenceEquals(_active, scene))
        {
            if (_loaded.Count == 0)
            {
                _active = new Scene("Untitled", -1) { IsLoaded = true };
                _loaded.Add(_active);
            }
            else _active = _loaded[0];
        }
    }

    private void Tear(Scene s)
    {
        // OnDestroy hooks may make new objects in the scene being torn down; they go with it.
        for (int pass = 0; pass < 16 && s.roots.Count > 0; pass++)
            foreach (var root in s.roots.ToArray())
                if (!root.destroyed) root.DestroyNow();
        s.roots.Clear();
        s.IsLoaded = false;
        SceneUnloaded?.Invoke(s);
    }

    /// <summary>All scenes whose objects are live: the kept-objects holder first, then the loaded scenes.</summary>
    internal IEnumerable<Scene> AllScenes()
    {
        yield return SurvivorScene;
        foreach (var s in _loaded) yield return s;
    }

    /// <summary>Visits objects depth first; stops when the visitor returns false.</summary>
    internal void Walk(Func<SceneObject, bool> visitor, bool includeInactive)
    {
        if (!WalkScene(SurvivorScene, visitor, includeInactive)) return;
        for (int i = 0; i < _loaded.Count; i++)
            if (!WalkScene(_loaded[i], visitor, includeInactive)) return;
    }

    private static bool WalkScene(Scene s, Func<SceneObject, bool> visitor, bool includeInactive)
    {
        var roots = s.roots;
        for (int i = 0; i < roots.Count; i++)
            if (!WalkObject(roots[i], visitor, includeInactive)) return false;
        return true;
    }

    private static bool WalkObject(SceneObject o, Func<SceneObject, bool> visitor, bool includeInactive)
    {
        if (o.destroyed) return true;
        if (!includeInactive && !o.RawActiveInHierarchy) return true;
        if (!visitor(o)) return false;
        var kids = o.transform.children;
        for (int i = 0; i < kids.Count; i++)
            if (!WalkObject(kids[i].owner!, visitor, includeInactive)) return false;
        return true;
    }

    /// <summary>Destroys every object, kept ones included (shutdown).</summary>
    internal void DestroyAll()
    {
        foreach (var s in _loaded.ToArray()) Tear(s);
        _loaded.Clear();
        Tear(SurvivorScene);
    }
}
