using Pitvane.Engine;

namespace Mireth.Tolvane;

/// <summary>
/// A named set of loaded assets, released together when its owner disposes it. The group named "Master"
/// is never emptied.
/// </summary>
public sealed class AssetGroup : IAssetContainer
{
    private const string MasterName = "Master";

    private readonly string _name;
    private readonly Dictionary<string, Asset> _assetMap = new(StringComparer.Ordinal);
    private bool _disposed;
    private readonly Action<Asset> _onAssetDisposing;

    public event Action<AssetGroup>? Disposing;

    public AssetGroup(string name)
    {
        _name = name;
        _onAssetDisposing = OnAssetDisposing;
    }

    public string Name => _name;

    public bool IsDisposed => _disposed;

    public int Count => _assetMap.Count;

    public Asset[] Assets
    {
        get
        {
            if (_assetMap.Count == 0) return Array.Empty<Asset>();
            var all = new Asset[_assetMap.Count];
            _assetMap.Values.CopyTo(all, 0);
            return all;
        }
    }

    public bool Contains(string path)
    {
        if (string.IsNullOrEmpty(path)) throw new ArgumentNullException(nameof(path));
        return _assetMap.ContainsKey(path);
    }

    public Asset? GetAsset(string path)
    {
        if (string.IsNullOrEmpty(path)) throw new ArgumentNullException(nameof(path));
        if (_assetMap.TryGetValue(path, out var asset)) return asset;
        Log.Error($"This AssetGroup does not have a loaded Asset with the path '{path}'.");
        return null;
    }

    public Asset?[] GetAssets(string[] paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        var found = new Asset?[paths.Length];
        for (int i = 0; i < paths.Length; i++) found[i] = GetAsset(paths[i]);
        return found;
    }

    /// <summary>Stores the asset under its path, replacing an asset stored there before.</summary>
    public Asset AddAsset(Asset asset)
    {
        if (asset is null) throw new ArgumentNullException(nameof(asset));
        if (_assetMap.TryGetValue(asset.Path, out var old))
        {
            if (ReferenceEquals(old, asset)) return asset;
            // The replaced asset stays alive for whoever holds it, but it no longer speaks for this path.
            old.Disposing -= _onAssetDisposing;
        }
        asset.Disposing += _onAssetDisposing;
        _assetMap[asset.Path] = asset;
        return asset;
    }

    public void Dispose()
    {
        if (_disposed || string.Equals(_name, MasterName, StringComparison.Ordinal)) return;
        foreach (var asset in _assetMap.Values)
        {
            asset.Disposing -= _onAssetDisposing;
            asset.Dispose();
        }
        _assetMap.Clear();
        Disposing?.Invoke(this);
        Disposing = null;
        GameEngine.CurrentOrNull?.Resources.UnloadUnusedAssets();
        _disposed = true;
    }

    private void OnAssetDisposing(Asset asset)
    {
        asset.Disposing -= _onAssetDisposing;
        if (!_assetMap.TryGetValue(asset.Path, out var stored))
        {
            Log.Warning($"This AssetGroup does not contain any Asset with the path '{asset.Path}'.");
            return;
        }
        // Only the asset stored under the path may remove it.
        if (ReferenceEquals(stored, asset)) _assetMap.Remove(asset.Path);
    }
}
