using Pitvane.Engine;

namespace Mireth.Tolvane;

// Polling the loads under way, once per frame.
public sealed partial class BundleAsset
{
    /// <summary>A load under way: the requested path (none for a load of all), the engine operation and the weak callbacks.</summary>
    private readonly record struct LoadRequest(string? assetPath, AssetBundleRequest operation, WeakCallback<Delegate> completedCallback,
        WeakCallback<LoadProgressHandler>? progressCallback, bool singleAsset);

    private bool Tick(float deltaTime)
    {
        if (IsDisposed) return false;
        var finished = 0;
        // Callbacks may start further loads; only the requests present now are looked at.
        var count = _loadRequests.Count;
        for (int i = 0; i < count && !IsDisposed; i++)
        {
            var request = _loadRequests[i];
            request.progressCallback?.Get()?.Invoke(request.operation.Progress);
            if (!request.operation.IsDone) continue;
            finished++;
            if (request.singleAsset) CompleteSingle(request);
            else CompleteAll(request);
        }
        if (finished > 0 && !IsDisposed) _loadRequests.RemoveAll(static r => r.operation.IsDone);
        return !IsDisposed;
    }

    private void CompleteSingle(LoadRequest request)
    {
        Asset? asset = null;
        if (request.operation.Asset is { } obj) asset = Store(request.assetPath!, obj);
        if (request.completedCallback.Get() is LoadAssetCompleteHandler done) done(asset);
    }

    private void CompleteAll(LoadRequest request)
    {
        var objects = request.operation.AllAssets;
        var assets = new Asset[objects.Length];
        for (int i = 0; i < objects.Length; i++)
            assets[i] = Store(objects[i] is EngineObject eo ? eo.Name : objects[i].ToString() ?? string.Empty, objects[i]);
        if (request.completedCallback.Get() is LoadAssetListCompleteHandler done) done(assets);
    }

    /// <summary>One asset per name: a name already in the map keeps its asset.</summary>
    private Asset Store(string key, object obj)
    {
        if (_assetMap.TryGetValue(key, out var existing)) return existing;
        var asset = new Asset(key, obj);
        asset.Disposing += _onObjectAssetDisposing;
        _assetMap[key] = asset;
        return asset;
    }

    private void OnObjectAssetDisposing(Asset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (_assetMap.TryGetValue(asset.Path, out var stored) && ReferenceEquals(stored, asset)) _assetMap.Remove(asset.Path);
    }
}
