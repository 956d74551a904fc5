/*
 * Shows a driver's full-body picture in a grid tile and fades it together with its shadow. Setting
 * Driver fetches the sprite by id, and Opacity changes only the colours, so the two can be set in
 * either order.
 */
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls.FavouriteDriver;

/// <summary>A driver tile of a button grid: the full-body picture with its shadow, faded by <see cref="Opacity"/>.</summary>
public sealed class DriverGridControlItem : ButtonGridControlItem
{
    internal Image? _driverImage;
    internal Image? _shadowImage;
    [NotCopied] private Driver? _driver;

    public Driver? Driver
    {
        get => _driver;
        set
        {
            // Drivers are compared by id: a new object with the same id is ignored, and Driver
            // goes on returning the first one.
            if (_driver is not null && value is not null && _driver.Id == value.Id) return;
            _driver = value;
            if (_driverImage is null) return;
            if (value is null)
            {
                _driverImage.Enabled = false;
                return;
            }
            _driverImage.Sprite = StaticAssets.GetDriverFullBody(value.Id);
            _driverImage.Enabled = true;
        }
    }

    public float Opacity
    {
        get => _driverImage?.Color.a ?? 0f;
        set
        {
            if (_driverImage is null) return;
            var c = _driverImage.Color;
            // The value is held between 0 and 1, so 1.4 gives 1 and -0.2 gives 0.
            var faded = new Color(c.r, c.g, c.b, Mathf.Clamp01(value));
            _driverImage.Color = faded;
            if (_shadowImage is not null) _shadowImage.Color = faded;
        }
    }
}
