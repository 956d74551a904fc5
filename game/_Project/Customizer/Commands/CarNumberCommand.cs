using Mireth.Tolvane;
using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>
/// Puts the two digits' images on the number materials. The first number command loads all twenty digit images
/// into the group; until they are in, only the last record that arrived is kept, and it is applied when they come.
/// </summary>
public sealed class CarNumberCommand : CarCustomizerCommand
{
    public const string ASSET_FOLDER = "CarCustomizer/Numbers/";
    public const string DIFF_FILENAME = "/img_diff";
    public const string MASK_FILENAME = "/img_mask";

    private string _currentLeftNubmer = string.Empty;
    private string _currentRightNubmer = string.Empty;
    private readonly string[] _assetPaths;
    private CarCustomizerNumberPanelData? _queuedData;
    private bool _assetsLoaded;

    public CarNumberCommand(CarModel car, AssetGroup group) : base(car, group)
    {
        var missing = new List<string>(20);
        for (int d = 0; d <= 9; d++)
        {
            var diff = ASSET_FOLDER + d + DIFF_FILENAME;
            var mask = ASSET_FOLDER + d + MASK_FILENAME;
            if (!_group.Contains(diff)) missing.Add(diff);
            if (!_group.Contains(mask)) missing.Add(mask);
        }
        _assetPaths = missing.ToArray();
        if (_assetPaths.Length == 0) _assetsLoaded = true;
        else Request(_assetPaths, OnAssetsLoaded);
    }

    /// <summary>Whether the digit images are in the group.</summary>
    public bool AssetsLoaded => _assetsLoaded;

    public override void Execute(object data)
    {
        if (data is not CarCustomizerNumberPanelData number) return;
        if (!_assetsLoaded)
        {
            _queuedData = number;
            return;
        }
        if (!string.Equals(number.LeftNumberName, _currentLeftNubmer, StringComparison.Ordinal)
            && Apply(number.LeftNumberName, left: true)) _currentLeftNubmer = number.LeftNumberName;
        if (!string.Equals(number.RightNumberName, _currentRightNubmer, StringComparison.Ordinal)
            && Apply(number.RightNumberName, left: false)) _currentRightNubmer = number.RightNumberName;
    }

    private void OnAssetsLoaded(Asset[] assets)
    {
        _assetsLoaded = true;
        if (_queuedData is not { } queued) return;
        _queuedData = null;
        Execute(queued);
    }

    /// <summary>A digit whose images the group lacks (logged by the group) leaves that number as it is.</summary>
    private bool Apply(string digit, bool left)
    {
        var main = _group.GetAsset(ASSET_FOLDER + digit + DIFF_FILENAME)?.CastTo<Texture2D>();
        var mask = _group.GetAsset(ASSET_FOLDER + digit + MASK_FILENAME)?.CastTo<Texture2D>();
        if (main is null || mask is null) return false;
        if (left)
        {
            _car.LeftNumberMain = main;
            _car.LeftNumberMask = mask;
        }
        else
        {
            _car.RightNumberMain = main;
            _car.RightNumberMask = mask;
        }
        return true;
    }
}
