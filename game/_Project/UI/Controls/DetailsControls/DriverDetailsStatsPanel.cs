/*
 * Fills a carousel panel with a driver's three facts and two of its pictures. Initialize comes
 * first: it hides the images, settles which driver record to use and writes the facts. LoadAssets
 * then takes the full-body and vehicle pictures from that record, so the texts can stand before
 * the pictures do. CleanupDetails hides both pictures again, destroys what the panel's lists hold
 * and calls the asset clean-up in StaticAssets.
 */
using System.Globalization;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls.DetailsControls;

/// <summary>A driver's facts and pictures as one panel of a details carousel.</summary>
public sealed class DriverDetailsStatsPanel : GridControlItem
{
    internal DriverFactControl? _hometownFactControl;
    internal DriverFactControl? _birthdayFactControl;
    internal DriverFactControl? _rookieYearFactControl;
    internal LayoutElement? _layout;
    internal Image? _driverImage;
    internal Image? _vehicleImage;
    internal Image? _teamImage;
    internal Image? _seriesImage;
    internal Image? _makeImage;
    internal Transform? _horizontalGrid;
    [NotCopied] private Driver? _driverInfo;
    [NotCopied] private List<Image>? _driverImages;
    [NotCopied] private List<Sprite>? _driverAssets;

    public LayoutElement? Layout => _layout;

    public Driver? Driver => _driverInfo;

    public void Initialize(Driver driver)
    {
        ArgumentNullException.ThrowIfNull(driver);
        // A panel used for a second driver must not keep the first one's pictures on view.
        // LoadAssets turns on only the driver and vehicle images again.
        foreach (var image in new[] { _vehicleImage, _driverImage, _teamImage, _makeImage, _seriesImage })
            image?.SceneObject.SetActive(false);
        // The looked-up record replaces the one passed in, so Driver may return another object
        // than the caller gave; the caller's record stays when the lookup finds none.
        _driverInfo = StaticAssets.GetDriverDetailsWithImages(driver.Id) ?? driver;
        Fact(_hometownFactControl, "HOMETOWN:", _driverInfo.HomeTown);
        Fact(_birthdayFactControl, "BIRTHDAY:", _driverInfo.Birthday);
        Fact(_rookieYearFactControl, "TORVEX ROOKIE YEAR:", _driverInfo.RookieYear.ToString(CultureInfo.InvariantCulture));
    }

    public void LoadAssets()
    {
        _driverImages = new List<Image>();
        _driverAssets = new List<Sprite>();
        // Before Initialize there is no record to take pictures from, so only the two empty lists
        // are made.
        if (_driverInfo is null) return;
        Show(_driverImage, DriverBlock.Picture(_driverInfo, AssetConstants.DriverImages.FullBodyCachePath(_driverInfo.Id)));
        Show(_vehicleImage, DriverBlock.Picture(_driverInfo, AssetConstants.DriverImages.VehicleCachePath(_driverInfo.Id)));
    }

    public void CleanupDetails()
    {
        _vehicleImage?.SceneObject.SetActive(false);
        _driverImage?.SceneObject.SetActive(false);
        // The alive test passes over sprites that were already destroyed elsewhere.
        if (_driverAssets is not null)
            foreach (var sprite in _driverAssets) if (sprite.IsAlive()) EngineObject.Destroy(sprite);
        if (_driverImages is not null)
            foreach (var image in _driverImages) if (image.IsAlive()) EngineObject.Destroy(image.SceneObject);
        // With both lists null, a second call skips the loops until LoadAssets makes new ones.
        _driverAssets = null;
        _driverImages = null;
        StaticAssets.DESTROY_ASSETS();
    }

    private static void Fact(DriverFactControl? control, string label, string? text)
    {
        if (control is null) return;
        control.Label = label;
        control.Text = text ?? string.Empty;
    }

    private static void Show(Image? image, Sprite? sprite)
    {
        if (image is null) return;
        image.Sprite = sprite;
        image.SceneObject.SetActive(true);
    }
}
