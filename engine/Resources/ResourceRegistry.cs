namespace Pitvane.Engine;

/// <summary>
/// Maps resource paths ("UI/Screens/LandingScreen") to builders. A load builds once and caches; the built
/// object is owned by the resource (templates and assets refuse Destroy) until it is unloaded.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly GameEngine _engine;
    private readonly Dictionary<string, Func<object>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);

    internal ResourceRegistry(GameEngine engine) => _engine = engine;

    /// <summary>Registers (or replaces) the builder of a path. Paths have no extension.</summary>
    public void Register(string path, Func<object> builder)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(builder);
        _builders[Normalize(path)] = builder;
    }

    /// <summary>Registers every builder of a catalogue (an app's editor data).</summary>
    public void RegisterAll(IEnumerable<KeyValuePair<string, Func<object>>> builders)
    {
        foreach (var kv in builders) Register(kv.Key, kv.Value);
    }

    /// <summary>Registers every <see cref="ResourceBuilderAttribute"/> class of an assembly.</summary>
    public int RegisterAssembly(System.Reflection.Assembly assembly)
    {
        int count = 0;
        foreach (var type in assembly.GetTypes())
        {
            var attrs = type.GetCustomAttributes(typeof(ResourceBuilderAttribute), false);
            if (attrs.Length == 0) continue;
            const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static;
            // A builder of several paths may take the path it builds.
            var byPath = type.GetMethod("Build", flags, new[] { typeof(string) });
            var build = byPath is null
                ? type.GetMethod("Build", flags, Type.EmptyTypes)
                    ?? throw new InvalidOperationException($"The resource builder {type.FullName} has no public static Build() or Build(string path).")
                : null;
            var plain = build is null ? null : (Func<object>)Delegate.CreateDelegate(typeof(Func<object>), build);
            var withPath = byPath is null ? null : (Func<string, object>)Delegate.CreateDelegate(typeof(Func<string, object>), byPath);
            foreach (ResourceBuilderAttribute a in attrs)
            {
                var path = a.Path;
                Register(path, plain ?? (() => withPath!(path)));
                count++;
            }
        }
        return count;
    }

    public bool Exists(string path) => _builders.ContainsKey(Normalize(path));

    public IEnumerable<string> Paths => _builders.Keys;

    /// <summary>The resource at <paramref name="path"/> as T, or null when there is none of that type.</summary>
    public T? Load<T>(string path) where T : class => Load(path) as T;

    public object? Load(string path)
    {
        if (path is null) return null;
        var key = Normalize(path);
        if (_cache.TryGetValue(key, out var cached))
        {
            if (cached is not EngineObject eo || eo.IsAlive()) return cached;
            _cache.Remove(key);
        }
        if (!_builders.TryGetValue(key, out var build)) return null;
        object built;
        _engine.MakeCurrent();
        _engine.buildingResources++;
        try
        {
            built = build();
        }
        catch (Exception e)
        {
            _engine.Log.Write(LogLevel.Error, $"Building the resource '{key}' failed: {e}");
            return null;
        }
        finally
        {
            _engine.buildingResources--;
        }
        if (built is EngineObject owned)
        {
            owned.MarkResourceOwned();
            if (string.IsNullOrEmpty(owned.RawName)) owned.Name = LastSegment(key);
        }
        _cache[key] = built;
        return built;
    }

    /// <summary>Loads in the background; completes at the next frame's routine phase at the earliest.</summary>
    public ResourceRequest LoadAsync(string path)
    {
        var req = new ResourceRequest(path);
        req.SetProgress(0.5f);
        var frame = _engine.Time.FrameCount;
        void Hook()
        {
            if (_engine.Time.FrameCount <= frame) return;
            _engine.RemoveFrameHook(FramePhase.EarlyUpdate, Hook);
            req.Finish(Load(path));
        }
        _engine.AddFrameHook(FramePhase.EarlyUpdate, Hook);
        return req;
    }

    public bool IsLoaded(string path) => _cache.ContainsKey(Normalize(path));

    /// <summary>
    /// Unloads one asset on request: it leaves the cache and, unless it is a template, its data is freed
    /// (the caller says nothing uses it any more). The next load builds it again.
    /// </summary>
    public void UnloadAsset(object asset)
    {
        string? found = null;
        foreach (var kv in _cache)
            if (ReferenceEquals(kv.Value, asset)) { found = kv.Key; break; }
        if (found is null) return;
        _cache.Remove(found);
        if (asset is EngineObject eo and not SceneObject) eo.ForceDestroy();
    }

    /// <summary>
    /// Drops every cached asset; what nothing references any more is left to the collector. Nothing is
    /// destroyed, since we cannot tell which assets are still in use elsewhere.
    /// </summary>
    public AsyncOperation UnloadUnusedAssets()
    {
        _cache.Clear();
        var op = new ResourceRequest(string.Empty);
        op.Finish(null);
        return op;
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    private static string LastSegment(string path)
    {
        var i = path.LastIndexOf('/');
        return i < 0 ? path : path[(i + 1)..];
    }
}
