/*
 * Shows one driver's names, number picture and colours, and opens that driver's details page on a
 * click. Setting Driver stores it and redraws everything; until then the names are empty and the
 * button, divider and number image are hidden. The highlight colour is applied during a redraw, so
 * changing it alone does not alter what is on screen.
 */
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>The chosen driver's name in upper case in the driver's highlight, the number, and a button to the details page.</summary>
public sealed class SelectedDriverControl : Control
{
    internal Image? _dividerImage;
    internal Image? _driverNumberImage;
    internal Image? _menuImage;
    internal Button? _detailsButton;
    internal Text? _firstNameText;
    internal Text? _lastNameText;
    internal Color _highlightColor = Color.white;
    [NotCopied] private Driver? _driver;
    [NotCopied] private Action? _onDetails;

    public Driver? Driver
    {
        get => _driver;
        set
        {
            // No driver keeps the one shown.
            if (value is null) return;
            _driver = value;
            UpdateVisuals();
        }
    }

    protected override void OnControlCreate()
    {
        // The delegate is kept so that the removal at destruction names the same one.
        _detailsButton?.OnClick.AddListener(_onDetails ??= OnDetailsButtonClicked);
        _dividerImage?.SceneObject.SetActive(false);
        // Draws the empty state, or the driver if one was set before this ran.
        UpdateVisuals();
    }

    protected override void OnControlDestroy()
    {
        if (_detailsButton.IsAlive() && _onDetails is not null) _detailsButton!.OnClick.RemoveListener(_onDetails);
        StaticAssets.DESTROY_ASSETS();
    }

    private void UpdateVisuals()
    {
        if (_driver is null)
        {
            if (_firstNameText is not null) _firstNameText.Value = string.Empty;
            if (_lastNameText is not null) _lastNameText.Value = string.Empty;
            _detailsButton?.SceneObject.SetActive(false);
            _dividerImage?.SceneObject.SetActive(false);
            _driverNumberImage?.SceneObject.SetActive(false);
            return;
        }
        _detailsButton?.SceneObject.SetActive(true);
        // One colour for both names, the menu image and the divider: white for a driver with
        // HeaderInvert, the highlight for the others.
        var colour = _driver.HeaderInvert ? Color.white : _highlightColor;
        if (_firstNameText is not null)
        {
            _firstNameText.Value = (_driver.FirstName ?? string.Empty).ToUpperInvariant();
            _firstNameText.Color = colour;
        }
        if (_lastNameText is not null)
        {
            _lastNameText.Value = (_driver.LastName ?? string.Empty).ToUpperInvariant();
            _lastNameText.Color = colour;
        }
        if (_menuImage is not null) _menuImage.Color = colour;
        if (_dividerImage is not null)
        {
            _dividerImage.Color = colour;
            _dividerImage.SceneObject.SetActive(true);
        }
        if (_driverNumberImage is not null)
        {
            // The picture comes from the store's record with this id, not from _driver itself. A
            // driver the store does not hold gets a null sprite, which also clears the number of
            // the driver shown before.
            _driverNumberImage.Sprite = StaticAssets.Drivers is not null && StaticAssets.Drivers.TryGetValue(_driver.Id, out var stored)
                ? DriverBlock.Picture(stored, AssetConstants.DriverImages.DriverNumberCachePath(_driver.Id))
                : null;
            _driverNumberImage.SceneObject.SetActive(true);
        }
    }

    public void OnDetailsButtonClicked()
    {
        // The button is hidden while there is no driver, but this method is public and can be
        // called without it.
        if (_driver is null) return;
        var gc = GameController.Instance;
        var template = gc.GetAsset<DriverDetailsScreen>("MenuModeGroup", AssetPaths.UI.DriverDetailsScreen);
        // Push is given the template and returns the page, so the driver can only be set
        // afterwards. If the asset or the view is missing, page is null and nothing more happens.
        var page = template is null ? null : gc.ViewManager?["Screens"]?.Push(template);
        page?.SetDriver(_driver);
    }
}
