/*
 * Writes a driver's names and number picture when Driver is set, and switches the number's object
 * on or off through ShowDriverNumber. Both setters return early when nothing changes, so the
 * creation step applies the starting flag itself.
 */
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls.FavouriteDriver;

/// <summary>A driver's first and last name with the number picture, which can be hidden.</summary>
public sealed class DriverInfoControl : Control
{
    internal Text? _firstNameTextField;
    internal Text? _lastNameTextField;
    internal Image? _driverNumberImage;
    internal bool _showDriverNumber = true;
    [NotCopied] private Driver? _driver;

    public Driver? Driver
    {
        get => _driver;
        set
        {
            // A different object with the same id counts as no change, so edited names on it are
            // not taken over.
            if (_driver is not null && value is not null && _driver.Id == value.Id) return;
            _driver = value;
            if (value is null) return;
            if (_firstNameTextField is not null) _firstNameTextField.Value = value.FirstName ?? string.Empty;
            if (_lastNameTextField is not null) _lastNameTextField.Value = value.LastName ?? string.Empty;
            if (_driverNumberImage is null) return;
            // The image is made fully transparent while its sprite is swapped and turned white
            // afterwards, which shows the new sprite untinted.
            _driverNumberImage.Color = new Color(0f, 0f, 0f, 0f);
            _driverNumberImage.Sprite = StaticAssets.GetDriverNumberImage(value.Id);
            _driverNumberImage.Color = Color.white;
            _driverNumberImage.SceneObject.SetActive(true);
        }
    }

    public bool ShowDriverNumber
    {
        get => _showDriverNumber;
        set
        {
            if (_showDriverNumber == value) return;
            _showDriverNumber = value;
            _driverNumberImage?.SceneObject.SetActive(value);
        }
    }

    /// <summary>
    /// The setter ignores a value equal to the current one, so a flag that starts as false would
    /// not reach the picture without this step.
    /// </summary>
    protected override void OnControlCreate() => _driverNumberImage?.SceneObject.SetActive(_showDriverNumber);

    public void Clear() { }
}
