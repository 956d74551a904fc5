/*
 * Shows one driver's record and stores that driver's id as the favourite when the button is
 * pressed. SetDriver keeps the record and fills the texts and pictures. OnViewStart compares the
 * record's id with the stored one, so the driver has to be set before then for the page to open
 * with the right favourite state. ShowFavourite keeps the flag and the button's look in step, and
 * OnEnableInput reads that flag whenever input is switched. Back pushes the driver list.
 */
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Controls.DetailsControls;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

/// <summary>
/// One driver's page: name as the title, home town, birthday, rookie year, the full-body picture, number and series
/// icon, and a button that makes the driver the user's favourite. Back returns to the driver list.
/// </summary>
public sealed class DriverDetailsScreen : View
{
    public const string FactBackingImagePath = "Images/Drivers/bg-featured-driver1";
    public const string SetAsFavouriteText = "SET AS FAVORITE";
    public const string YourFavouriteText = "YOUR FAVORITE";

    internal SceneObject? _topMenuBarGameObject;
    internal Text? _titleLabel1;
    internal Text? _titleLabel2;
    internal Button? _favoriteDriverButton;
    internal Image? _favoriteDriverbuttonArrowImage;
    internal Image? _favoriteDriverbuttonCheckmarkImage;
    internal Image? _driverImage;
    internal Image? _driverNumberImage;
    internal Image? _driverSeriesImage;
    internal Text? _homeTownText;
    internal Text? _birthdayText;
    internal Text? _rookieYearText;
    internal Button? _backButton;
    [NotCopied] private Driver? _driver;
    [NotCopied] private float _cellWidth;
    internal DriverDetailsStatsPanel? _details;
    [NotCopied] private Action? _onBack;
    [NotCopied] private Action? _onFavourite;
    /// <summary>
    /// Written only by ShowFavourite. OnEnableInput and the click handler read it, so a driver
    /// already chosen cannot be picked again.
    /// </summary>
    [NotCopied] private bool _isFavourite;

    internal Driver? Driver => _driver;

    /// <summary>The shown driver is the stored favourite: the button reads as chosen and takes no presses.</summary>
    internal bool IsFavourite => _isFavourite;
    internal float CellWidth => _cellWidth;

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        TopMenuBar.CreateUnder(_topMenuBarGameObject, Transform);
        // Keeps the favourite button off while the page has no driver yet; ShowFavourite sets it
        // again in OnViewStart.
        OnEnableInput(false);
        // The delegate is kept in a field so that OnViewDestroy can hand the same one to
        // RemoveListener.
        _backButton?.OnClick.AddListener(_onBack ??= OnBackButtonClicked);
        SetText(_titleLabel1, string.Empty);
        SetText(_titleLabel2, string.Empty);
    }

    public void SetDriver(Driver driver)
    {
        ArgumentNullException.ThrowIfNull(driver);
        // The record looked up by id replaces the one passed in; if the lookup gives null, the
        // caller's own record is shown. Every line below reads _driver, not the parameter, so
        // texts and pictures come from the same record.
        _driver = StaticAssets.GetDriverDetailsWithImages(driver.Id) ?? driver;
        // Stays 0 when the view's transform is not a RectTransform.
        _cellWidth = (Transform as RectTransform)?.Rect.width ?? 0f;
        SetText(_titleLabel1, _driver.FirstName);
        SetText(_titleLabel2, _driver.LastName);
        SetText(_homeTownText, _driver.HomeTown);
        SetText(_birthdayText, _driver.Birthday);
        SetText(_rookieYearText, _driver.RookieYear.ToString(System.Globalization.CultureInfo.InvariantCulture));
        DriverBlock.Show(_driverImage, DriverBlock.Picture(_driver, AssetConstants.DriverImages.FullBodyCachePath(_driver.Id)));
        DriverBlock.Show(_driverNumberImage, DriverBlock.Picture(_driver, AssetConstants.DriverImages.DriverNumberCachePath(_driver.Id)));
        // The series icon is found by series id, while the two pictures above use cache paths
        // built from the driver's id.
        DriverBlock.Show(_driverSeriesImage, StaticAssets.GetSeriesIconImage(_driver.seriesId));
    }

    protected override void OnViewStart()
    {
        base.OnViewStart();
        // Nothing stored means no favourite yet (not the driver whose id happens to be 0).
        var prefs = AppController.Instance.GetManager<PrefsManager>();
        int favourite = 0;
        bool hasFavourite = prefs is not null && prefs.GetInt(UserDefines.SelectedDriverId, out favourite);
        _favoriteDriverButton?.OnClick.AddListener(_onFavourite ??= OnFavoriteDriverClicked);
        // With 7 stored and driver 7 on the page this passes true; with driver 8, no stored id or
        // no driver it passes false.
        ShowFavourite(_driver is not null && hasFavourite && favourite == _driver.Id);
        // Fills the page again when a driver was set before the start. Without one, the title
        // labels keep the empty text from OnViewCreate.
        if (_driver is not null) SetDriver(_driver);
    }

    protected override void OnViewDestroy()
    {
        // A button may be gone before its view, hence the alive check. The delegate is null if the
        // step that adds the listener never ran, for example _onFavourite when the view was never
        // started.
        if (_backButton.IsAlive() && _onBack is not null) _backButton!.OnClick.RemoveListener(_onBack);
        if (_favoriteDriverButton.IsAlive() && _onFavourite is not null) _favoriteDriverButton!.OnClick.RemoveListener(_onFavourite);
        StaticAssets.DESTROY_ASSETS();
        base.OnViewDestroy();
    }

    // The end of the opening switches input on: the favourite's button stays dead all the same.
    protected override void OnEnableInput(bool enable)
    {
        if (_favoriteDriverButton is not null) _favoriteDriverButton.Interactable = enable && !_isFavourite;
    }

    protected override void OnFocusChanged(bool hasFocus) { }

    public void OnFavoriteDriverClicked()
    {
        // The method is public, so it checks the button state itself instead of relying on the
        // button to hold back presses.
        if (_favoriteDriverButton is null || !_favoriteDriverButton.Interactable || _isFavourite || _driver is null) return;
        AppController.Instance.GetManager<PrefsManager>()?.SetInt(UserDefines.SelectedDriverId, _driver.Id);
        ControlSounds.Click();
        AnalyticsManager.GetInstance()?.LogEvent("Driver", "FavoriteDriver", _driver.FullName);
        // The page changes to the chosen state at once, without reading the stored id back.
        ShowFavourite(true);
    }

    public void OnBackButtonClicked()
    {
        ControlSounds.Click();
        var template = GameController.Instance.GetAsset<DriverSelectScreen>("MenuModeGroup", AssetPaths.UI.DriverSelectScreen);
        if (template is not null) ParentStack?.Push(template);
    }

    /// <summary>
    /// Sets everything that depends on the favourite state in one place: flag, caption, disabled
    /// colour, pressability and the two icons. The flag is set first and holds even when the page
    /// has no button. For a favourite, the arrow goes, the checkmark shows, and a later
    /// OnEnableInput(true) still leaves the button off.
    /// </summary>
    private void ShowFavourite(bool favourite)
    {
        _isFavourite = favourite;
        if (_favoriteDriverButton is not null)
        {
            var caption = _favoriteDriverButton.SceneObject.GetComponentInChildren<Text>();
            if (caption is not null) caption.Value = favourite ? YourFavouriteText : SetAsFavouriteText;
            // Not pressable, yet not the faded look of a button that is off: the chosen state shows at full colour.
            var colours = _favoriteDriverButton.Colors;
            colours.DisabledColor = favourite ? Color.white : ColorBlock.Default.DisabledColor;
            _favoriteDriverButton.Colors = colours;
            _favoriteDriverButton.Interactable = !favourite;
        }
        _favoriteDriverbuttonArrowImage?.SceneObject.SetActive(!favourite);
        _favoriteDriverbuttonCheckmarkImage?.SceneObject.SetActive(favourite);
    }

    private static void SetText(Text? text, string? value)
    {
        if (text is not null) text.Value = value ?? string.Empty;
    }
}
