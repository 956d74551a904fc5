using Mireth.Tolvane.Attributes;
using Mireth.Tolvane.Internal;
using Pitvane.Engine;

namespace Mireth.Tolvane.Managers;

/// <summary>
/// Owns every object the framework loads by path, in named groups that their owners release at once.
/// Queued load requests are polled once per frame; their callbacks get progress and the finished assets.
/// </summary>
[BoilerplateDescription("Advanced asset management API.")]
public sealed partial class AssetManager : BaseManager
{
    public const string MASTER_GROUP_NAME = "Master";

    private const string CallbackMessage = "You must supply a callback to be notified for when the assets have finished loading.";

    private readonly AssetGroup _masterGroup = new(MASTER_GROUP_NAME);
    private readonly Dictionary<string, AssetGroup> _groupMap = new(StringComparer.Ordinal);
    private readonly List<ILoadRequest> _loadRequests = new();
    private readonly Action<AssetGroup> _onGroupDisposing;
    private readonly GameEngine _engine;

    public AssetManager()
    {
        _engine = GameEngine.Current;
        _onGroupDisposing = OnGroupDisposing;
        ContentServerBaseAddress = _engine.Settings.Get(EngineSettings.ContentUrlVariable);
        StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
    }

    public AssetGroup MasterGroup => _masterGroup;

    /// <summary>Scheme and host of the league's content server (the saved-texture key rule).</summary>
    public string? ContentServerBaseAddress { get; set; }

    /// <summary>The app's packaged streaming folder.</summary>
    public string StreamingAssetsPath { get; set; }

    /// <summary>Requests queued and not yet complete.</summary>
    public int QueuedRequestCount => _loadRequests.Count;

    public AssetGroup[] Groups
    {
        get
        {
            if (_groupMap.Count == 0) return Array.Empty<AssetGroup>();
            var all = new AssetGroup[_groupMap.Count];
            _groupMap.Values.CopyTo(all, 0);
            return all;
        }
    }

    /// <summary>The group of that name, made on first use; any letter case of "master" names the master group.</summary>
    public AssetGroup GetAssetGroup(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentNullException(nameof(name));
        if (string.Equals(name.ToLowerInvariant(), "master", StringComparison.Ordinal)) return _masterGroup;
        if (!_groupMap.TryGetValue(name, out var group))
        {
            group = new AssetGroup(name);
            group.Disposing += _onGroupDisposing;
            _groupMap.Add(name, group);
        }
        return group;
    }

    public Asset? FindAssetInGroup(string groupName, string path, bool enforceReload)
    {
        if (string.IsNullOrEmpty(groupName))
        {
            Log.Error("FindAssetInGroup cannot take a null or empty 'groupName' argument.");
            return null;
        }
        if (string.IsNullOrEmpty(path))
        {
            Log.Error("FindAssetInGroup cannot take a null or empty 'path' argument.");
            return null;
        }
        AssetGroup? group = string.Equals(groupName, MASTER_GROUP_NAME, StringComparison.Ordinal) ? _masterGroup : null;
        if (group is null && !_groupMap.TryGetValue(groupName, out group))
        {
            Log.Warning($"FindAssetInGroup could not find an AssetGroup in the AssetManager with the name '{groupName}'.");
            return null;
        }
        return enforceReload ? EnforceAssetLoad(groupName, path) : group.GetAsset(path);
    }

    /// <summary>Loads a resource at once and stores it in the group (data none when the resource is missing).</summary>
    public Asset EnforceAssetLoad(string groupName, string pathName)
    {
        var group = GetAssetGroup(groupName);
        if (string.IsNullOrEmpty(pathName)) throw new ArgumentNullException(nameof(pathName));
        var asset = new Asset(pathName, _engine.Resources.Load(pathName));
        return group.AddAsset(asset);
    }

    /// <summary>The asset type of a path's extension; ByteArray when the extension is unknown or absent.</summary>
    public static AssetType DetermineAssetTypeFromPath(string path)
    {
        if (string.IsNullOrEmpty(path)) return AssetType.ByteArray;
        var name = path;
        var cut = name.IndexOfAny(['?', '#']);
        if (cut >= 0 && Uri.TryCreate(path, UriKind.Absolute, out _)) name = name[..cut];
        var slash = name.LastIndexOfAny(['/', '\\']);
        if (slash >= 0) name = name[(slash + 1)..];
        var dot = name.LastIndexOf('.');
        if (dot < 0) return AssetType.ByteArray;
        var extension = name[dot..].ToLowerInvariant();
        foreach (var known in KnownExtensionTypes.ToArray())
            if (known.Extension == extension) return known.Type;
        return AssetType.ByteArray;
    }

    public override void OnUpdate(float deltaTime)
    {
        // The count is read on each step: a callback may queue a request that is evaluated in this pass.
        for (int i = 0; i < _loadRequests.Count; i++)
        {
            var request = _loadRequests[i];
            if (request.IsComplete) continue;
            request.Evaluate();
            request.ProgressCallback?.Invoke("Loading assets", request.Progress * 100f);
            if (!request.IsComplete) continue;
            Complete(request);
        }
        if (_loadRequests.Count > 0) _loadRequests.RemoveAll(static r => r.IsComplete);
    }

    private static void Complete(ILoadRequest request)
    {
        var assets = request.Assets ?? Array.Empty<Asset>();
        if (request.CompletedCallback is not null)
        {
            request.CompletedCallback(assets);
            return;
        }
        if (request is HTTPLoadRequest { CompleteCallback: { } single })
            single(assets.Length == 1 ? assets[0] : null);
    }

    protected override void OnDispose()
    {
        _masterGroup.Dispose();
        foreach (var group in Groups)
        {
            group.Disposing -= _onGroupDisposing;
            group.Dispose();
        }
        _groupMap.Clear();
    }

    private void OnGroupDisposing(AssetGroup group)
    {
        group.Disposing -= _onGroupDisposing;
        if (_groupMap.TryGetValue(group.Name, out var stored) && ReferenceEquals(stored, group))
            _groupMap.Remove(group.Name);
    }
}
