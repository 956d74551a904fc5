/*
 * Shows a driver's featured and number pictures on a home tile as soon as Driver is set, taking
 * both from StaticAssets by id. When the tile is destroyed it disposes the two asset handles and
 * runs the StaticAssets clean-up.
 */
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Mireth.Tolvane;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>A home tile of a driver: the featured picture and the number picture, both hidden until a driver is set.</summary>
public sealed class FeaturedDriverGridControlItem : ButtonGridControlItem
{
    internal Image? _driverImage;
    internal Image? _numberImage;
    [NotCopied] private Driver? _driver;
    [NotCopied] internal Asset? _driverImageAsset;
    [NotCopied] internal Asset? _driverNumberAsset;

    public Driver? Driver
    {
        get => _driver;
        set
        {
            // There is no test for an equal id here, so setting the same driver again fetches both
            // pictures again.
            _driver = value;
            if (value is null) return;
            Show(_driverImage, StaticAssets.GetFeaturedDriverImage(value.Id));
            Show(_numberImage, StaticAssets.GetDriverNumberImage(value.Id));
        }
    }

    private static void Show(Image? image, Sprite? sprite)
    {
        if (image is null) return;
        image.Sprite = sprite;
        image.SceneObject.SetActive(true);
    }

    protected override void OnControlDestroy()
    {
        // This class does not fill either handle itself; whoever sets them leaves their disposal
        // to the tile.
        _driverImageAsset?.Dispose();
        _driverNumberAsset?.Dispose();
        StaticAssets.DESTROY_ASSETS();
        base.OnControlDestroy();
    }
}
