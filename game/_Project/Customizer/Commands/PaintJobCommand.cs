using Mireth.Tolvane;
using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>
/// Puts a paint scheme's mask on the body. The mask applied last (by any paint-scheme command of the process) is
/// released when another takes its place.
/// </summary>
public sealed class PaintJobCommand(CarModel car, AssetGroup group) : CarCustomizerCommand(car, group)
{
    public const string ASSET_FOLDER = "CarCustomizer/Wraps/";
    public const string MASK_FILENAME = "/img_Mask";

    private static Asset? _loadedAsset;

    /// <summary>The mask asset a paint-scheme command applied last.</summary>
    public static Asset? LoadedAsset => _loadedAsset;

    /// <summary>Forgets the applied mask without releasing it; tests share the process-wide state.</summary>
    internal static void ResetForTests() => _loadedAsset = null;

    public override void Execute(object data)
    {
        if (data is not CarCustomizerAssetPanelData asset) return;
        var path = ASSET_FOLDER + asset.AssetName + MASK_FILENAME;
        if (_group.Contains(path)) Loaded(_group.GetAsset(path));
        else Request(new[] { path }, assets => Loaded(Find(assets, path)));
    }

    private void Loaded(Asset? asset)
    {
        PlayPaintSound();
        var texture = asset?.CastTo<Texture2D>();
        if (texture is null) return;
        _car.PaintJob = texture;
        if (_loadedAsset is not null && !ReferenceEquals(_loadedAsset, asset)) _loadedAsset.Dispose();
        _loadedAsset = asset;
    }
}
