using Mireth.Tolvane;
using Pitvane.Engine;

namespace Mireth.Project.Flow;

/// <summary>Loads a list of resources into an asset group; fails when any of them does not load.</summary>
public sealed class LoadAssetsFlowStep : FlowStep
{
    private readonly string _assetGroupName;
    private readonly string[] _assets;
    private Asset[]? _loaded;

    public LoadAssetsFlowStep(string assetGroupName, string[] assets)
    {
        _assetGroupName = assetGroupName;
        _assets = (string[])assets.Clone();
    }

    /// <summary>The loaded assets once the step has completed.</summary>
    public Asset[]? Assets => _loaded;

    public override void Execute(object[] data)
    {
        IsRunning = true;
        var manager = GameController.Instance.AssetManager!;
        var group = manager.GetAssetGroup(_assetGroupName);
        manager.LoadResourceAssets(_assets, group, OnAssetsLoaded, null);
    }

    private void OnAssetsLoaded(Asset[] assets)
    {
        // A path that did not load may come back as an asset without data or not at all: both fail the step.
        var loaded = new HashSet<string>(StringComparer.Ordinal);
        foreach (var asset in assets)
            if (asset.Data is not null) loaded.Add(asset.Path);
        bool failed = false;
        foreach (var path in _assets)
        {
            if (loaded.Contains(path)) continue;
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "The asset '{0}' failed to load.", path));
            failed = true;
        }
        if (failed)
        {
            MarkAsFailed();
            return;
        }
        _loaded = (Asset[])assets.Clone();
        MarkAsCompleted();
    }
}
