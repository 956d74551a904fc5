using Mireth.Tolvane;
using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>
/// Puts a hood design's image and mask on the decal. The pair applied last (by any hood-design command of the
/// process) is released where the new pair does not reuse it.
/// </summary>
public sealed class HoodDesignCommand(CarModel car, AssetGroup group) : CarCustomizerCommand(car, group)
{
    public const string ASSET_FOLDER = "CarCustomizer/HoodDecals/";
    public const string DIFF_FILENAME = "/img_Diff";
    public const string MASK_FILENAME = "/img_Mask";
    public const int DIFF_INDEX = 0;
    public const int MASK_INDEX = 1;

    private static readonly Asset?[] _loadedAssets = new Asset?[2];

    /// <summary>The image (0) and mask (1) assets a hood-design command applied last.</summary>
    public static IReadOnlyList<Asset?> LoadedAssets => _loadedAssets;

    /// <summary>Forgets the applied pair without releasing it; tests share the process-wide state.</summary>
    internal static void ResetForTests() => Array.Clear(_loadedAssets);

    public override void Execute(object data)
    {
        if (data is not CarCustomizerAssetPanelData asset) return;
        var paths = new string[2];
        paths[DIFF_INDEX] = ASSET_FOLDER + asset.AssetName + DIFF_FILENAME;
        paths[MASK_INDEX] = ASSET_FOLDER + asset.AssetName + MASK_FILENAME;
        if (_group.Contains(paths[DIFF_INDEX])) Loaded(_group.GetAsset(paths[DIFF_INDEX]), _group.GetAsset(paths[MASK_INDEX]));
        // Matched by path: a missing image is absent from the result rather than holding its place.
        else Request(paths, assets => Loaded(Find(assets, paths[DIFF_INDEX]), Find(assets, paths[MASK_INDEX])));
    }

    private void Loaded(Asset? diff, Asset? mask)
    {
        PlayPaintSound();
        var main = diff?.CastTo<Texture2D>();
        var maskTexture = mask?.CastTo<Texture2D>();
        if (main is null || maskTexture is null) return;
        _car.HoodDesignMain = main;
        _car.HoodDesignMask = maskTexture;
        foreach (var old in _loadedAssets)
            if (old is not null && !ReferenceEquals(old, diff) && !ReferenceEquals(old, mask)) old.Dispose();
        _loadedAssets[DIFF_INDEX] = diff;
        _loadedAssets[MASK_INDEX] = mask;
    }
}
