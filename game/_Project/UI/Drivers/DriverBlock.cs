using Mireth.Project.Defines;
using Mireth.Project.Models.Tables;
using Pitvane.Engine;
using Pitvane.Engine.UI;

/// <summary>
/// A driver's tile in the driver list: full-body picture and number over the driver's colour, first and last name.
/// It shows its loading circle until <see cref="SetDriver"/> fills it in.
/// </summary>
public class DriverBlock : Behaviour
{
    internal Image? _driverNumber;
    internal Image? _driverImage;
    internal Text? _driverFirstName;
    internal Text? _driverLastName;
    internal Image? _driverBackground;
    internal SceneObject? _loadingCircle;
    internal SceneObject? _driverAssets;
    internal Button? _button;

    /// <summary>The tile's button (taps open the driver or choose the favourite).</summary>
    public Button? Button => _button;

    public void SetDriver(Driver d)
    {
        ArgumentNullException.ThrowIfNull(d);
        Show(_driverNumber, Picture(d, AssetConstants.DriverImages.DriverNumberCachePath(d.Id)));
        Show(_driverImage, Picture(d, AssetConstants.DriverImages.FullBodyCachePath(d.Id)));
        if (_driverFirstName is not null) _driverFirstName.Value = d.FirstName ?? string.Empty;
        if (_driverLastName is not null) _driverLastName.Value = d.LastName ?? string.Empty;
        if (_driverBackground is not null) _driverBackground.Color = d.Color;
        _loadingCircle?.SetActive(false);
        _driverAssets?.SetActive(true);
    }

    internal static Sprite? Picture(Driver d, string path) => d.images.TryGetValue(path, out var s) && s.IsAlive() ? s : null;

    /// <summary>A picture that is missing from the cache leaves its image hidden rather than a white block.</summary>
    internal static void Show(Image? image, Sprite? sprite)
    {
        if (image is null) return;
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }
}
