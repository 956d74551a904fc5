using System.Collections;
using Pitvane.Engine;

namespace Mireth.Tolvane;

/// <summary>
/// The <see cref="Asset"/> of a downloaded bundle: lists its contents, loads single objects or all of them
/// asynchronously, and wraps each loaded object in an asset of its own. Load callbacks are held weakly, so a
/// load does not keep its caller alive.
/// </summary>
public sealed partial class BundleAsset : Asset, IAssetContainer
{
    public delegate void LoadAssetCompleteHandler(Asset? asset);

    public delegate void LoadAssetListCompleteHandler(Asset[] asset);

    public delegate void LoadProgressHandler(float progress);

    private readonly bool _isScenesBundle;
    private string[] _assetNames;
    private readonly Dictionary<string, Asset> _assetMap = new(StringComparer.Ordinal);
    private readonly List<LoadRequest> _loadRequests = new();
    private IEnumerator? _loadingHandler;
    private readonly AssetBundle _bundle;
    private readonly Action<Asset> _onObjectAssetDisposing;

    public BundleAsset(string path, AssetBundle bundle) : base(path, bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        _bundle = bundle;
        _onObjectAssetDisposing = OnObjectAssetDisposing;
        var scenes = bundle.GetAllScenePaths();
        if (scenes.Length > 0)
        {
            _isScenesBundle = true;
            _assetNames = scenes;
        }
        else
        {
            _assetNames = bundle.GetAllAssetNames();
            _loadingHandler = RoutineUtils.StartNonBehaviour(Tick);
        }
    }

    public bool IsScenesBundle => _isScenesBundle;

    /// <summary>The bundle's object names (scene paths for a scenes bundle); empty once disposed.</summary>
    public string[] Names => IsDisposed ? Array.Empty<string>() : (string[])_assetNames.Clone();

    /// <summary>The objects loaded so far.</summary>
    public Asset[] Assets
    {
        get
        {
            if (IsDisposed || _isScenesBundle || _assetMap.Count == 0) return Array.Empty<Asset>();
            var all = new Asset[_assetMap.Count];
            _assetMap.Values.CopyTo(all, 0);
            return all;
        }
    }

    /// <summary>Bundles are read through their loads, not by path.</summary>
    public Asset? GetAsset(string path) => throw new NotImplementedException("GetAsset is not supported on a BundleAsset; use LoadAsset.");

    public bool LoadAsset(string assetPath, LoadAssetCompleteHandler completedCallback, LoadProgressHandler? progressCallback)
    {
        CheckLoadable();
        if (string.IsNullOrEmpty(assetPath)) throw new ArgumentNullException("name");
        ArgumentNullException.ThrowIfNull(completedCallback);
        if (_assetMap.TryGetValue(assetPath, out var loaded))
        {
            completedCallback(loaded);
            return true;
        }
        if (!_bundle.Contains(assetPath))
        {
#if DEBUG
            Log.Error($"The BundleAsset '{Path}' does not contain an asset with the path '{assetPath}'.");
#endif
            completedCallback(null);
            return false;
        }
        _loadRequests.Add(new LoadRequest(assetPath, _bundle.LoadAssetAsync(assetPath), new WeakCallback<Delegate>(completedCallback),
            progressCallback is null ? null : new WeakCallback<LoadProgressHandler>(progressCallback), true));
        return true;
    }

    public bool LoadAllAssets(LoadAssetListCompleteHandler completedCallback, LoadProgressHandler? progressCallback) =>
        QueueLoadAll(typeof(object), completedCallback, progressCallback);

    /// <summary>Loads only the objects of type <typeparamref name="T"/>.</summary>
    public bool LoadAllAssets<T>(LoadAssetListCompleteHandler completedCallback, LoadProgressHandler? progressCallback) =>
        QueueLoadAll(typeof(T), completedCallback, progressCallback);

    private bool QueueLoadAll(Type type, LoadAssetListCompleteHandler completedCallback, LoadProgressHandler? progressCallback)
    {
        CheckLoadable();
        ArgumentNullException.ThrowIfNull(completedCallback);
        _loadRequests.Add(new LoadRequest(null, _bundle.LoadAllAssetsAsync(type), new WeakCallback<Delegate>(completedCallback),
            progressCallback is null ? null : new WeakCallback<LoadProgressHandler>(progressCallback), false));
        return true;
    }

    private void CheckLoadable()
    {
        if (IsDisposed) throw new InvalidOperationException("You cannot load an asset from a disposed BundleAsset object.");
        if (_isScenesBundle) throw new InvalidOperationException("You cannot load an asset from a BundleAsset that contains scenes.");
    }

    protected override void OnDispose()
    {
        foreach (var asset in _assetMap.Values) asset.Disposing -= _onObjectAssetDisposing;
        _assetMap.Clear();
        _assetNames = Array.Empty<string>();
        _loadRequests.Clear();
        RoutineUtils.StopNonBehaviour(_loadingHandler);
        _loadingHandler = null;
        _bundle.Unload(true);
    }
}
