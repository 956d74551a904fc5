/*
 * Builds one tile per driver and one per series, then fills the driver tiles over several frames.
 * OnViewCreate reads the lists and the first-run flag, OnViewStart creates the tiles and starts
 * LoadDrivers, and a tap goes through OnDriverClicked, which picks the next state by Mode, to
 * SetNextView, which pushes the screen. _driversList and _driversBlocks are parallel: the same
 * index means the same driver, and filling and filtering both depend on it. OnViewCreate resets
 * Mode, so a caller that wants the favourite pick has to set it after creation and before the
 * start.
 */
using System.Collections;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Controls.FavouriteDriver;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

/// <summary>
/// Every driver of the league as a tile, sorted by last name, under a row of series tiles that filter the list.
/// Browsing, a tap opens the driver's page; in the first run it picks the favourite driver and moves on to the
/// customizer (or home once the first run is done). Tiles fill in within a slice of each frame.
/// </summary>
public sealed class DriverSelectScreen : BaseTorvexScreen
{
    public enum ScreenMode
    {
        FeaturedDriverSelect = 0,
        FavouriteDriverSelect = 1,
        None = 2,
    }

    public enum NextScreenState
    {
        None = 0,
        MainMenu = 1,
        CarCustomization = 2,
        DriverDetails = 3,
    }

    internal SceneObject? _topMenuBarTemplate;
    [NotCopied] private TopMenuBar? _topMenuBar;
    internal Transform? _driversContainer;
    internal Transform? _seriesContainer;
    internal SeriesContainer? _allSeriesContainer;
    internal DriverInfoControl? _driverInfo;
    internal DriverBlock? _driverBlockTemplate;
    internal SeriesContainer? _seriesContainerTemplate;
    internal SceneObject? _dividerTemplate;
    /// <summary>Shown when the league has no drivers (an empty list says so rather than showing nothing).</summary>
    internal SceneObject? _emptyMessage;
    [NotCopied] private PrefsManager? _prefsManager;
    /// <summary>
    /// Index into _driversList, not a driver id. It is set only for the favourite pick and
    /// otherwise stays 0.
    /// </summary>
    [NotCopied] private int _startingIndex;
    [NotCopied] private bool _hasCompletedFTUX;
    /// <summary>
    /// Chosen in OnDriverClicked and read in SetNextView; None pushes nothing.
    /// </summary>
    [NotCopied] private NextScreenState _nextState;
    [NotCopied] private Driver? _driver;
    [NotCopied] private List<Driver> _driversList = new();
    [NotCopied] private List<DriverBlock> _driversBlocks = new();
    [NotCopied] private List<Series> _seriesList = new();
    /// <summary>
    /// Keyed by series id, with -1 for the tile that shows all series.
    /// </summary>
    [NotCopied] private Dictionary<int, SeriesContainer> _seriesInScene = new();
    [NotCopied] private ScreenMode _mode = ScreenMode.None;

    public ScreenMode Mode { get => _mode; set => _mode = value; }

    internal TopMenuBar? TopBar => _topMenuBar;
    internal IReadOnlyList<Driver> DriversList => _driversList;
    internal IReadOnlyList<DriverBlock> DriverBlocks => _driversBlocks;
    internal IReadOnlyDictionary<int, SeriesContainer> SeriesTiles => _seriesInScene;
    internal NextScreenState NextState => _nextState;
    internal int StartingIndex => _startingIndex;

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        _topMenuBar = TopMenuBar.CreateUnder(_topMenuBarTemplate, Transform);
        Mode = ScreenMode.FeaturedDriverSelect;
        _prefsManager = AppController.Instance.GetManager<PrefsManager>();
        _hasCompletedFTUX = false;
        _prefsManager?.GetBool(UserDefines.CompletedFTUX, out _hasCompletedFTUX);
        // Without loaded driver data the list is empty, not null, so the loops below need no null
        // check and the empty message can show.
        _driversList = StaticAssets.Drivers is null ? new List<Driver>() : StaticAssets.GetDriversList(true);
        _seriesList = StaticAssets.Series is null ? new List<Series>() : new List<Series>(StaticAssets.Series.Values);
        _driversBlocks = new List<DriverBlock>();
        _seriesInScene = new Dictionary<int, SeriesContainer>();
        if (_allSeriesContainer is not null)
        {
            _seriesInScene[-1] = _allSeriesContainer;
            // The toggle's new value is ignored: a change in either direction applies this filter.
            _allSeriesContainer.Toggle?.OnValueChanged.AddListener(_ => OnSeriesToggled(-1));
        }
    }

    protected override void OnViewStart()
    {
        base.OnViewStart();
        if (_driversContainer is not null && _driverBlockTemplate is not null)
        {
            // Adds blocks in list order, which keeps them aligned with _driversList. If the
            // container or the template is missing, no blocks exist, and the later loops stop at
            // the shorter of the two counts.
            foreach (var _ in _driversList)
            {
                var block = Instantiate(_driverBlockTemplate.SceneObject, _driversContainer, false).GetComponent<DriverBlock>()!;
                block.Transform.LocalScale = System.Numerics.Vector3.One;
                block.SceneObject.SetActive(true);
                _driversBlocks.Add(block);
            }
        }
        _emptyMessage?.SetActive(_driversList.Count == 0);
        for (int i = 0; i < _seriesList.Count && _seriesContainer is not null && _seriesContainerTemplate is not null; i++)
        {
            var series = _seriesList[i];
            var tile = Instantiate(_seriesContainerTemplate.SceneObject, _seriesContainer, false).GetComponent<SeriesContainer>()!;
            tile.Transform.LocalScale = System.Numerics.Vector3.One;
            tile.SceneObject.SetActive(true);
            tile.SetSeriesImage(StaticAssets.GetSeriesIconImage(series.Id));
            tile.seriesId = series.Id;
            tile.SetActiveSeries(false);
            // Dividers go only between tiles: three series give two dividers, and the last tile
            // gets none.
            if (i != _seriesList.Count - 1 && _dividerTemplate is not null)
            {
                var divider = Instantiate(_dividerTemplate, _seriesContainer, false);
                divider.Transform.LocalScale = System.Numerics.Vector3.One;
                divider.SetActive(true);
            }
            // A local of this pass, so each listener keeps its own series id. Capturing the loop
            // counter instead would leave all listeners sharing its final value.
            int id = series.Id;
            tile.Toggle?.OnValueChanged.AddListener(_ => OnSeriesToggled(id));
            _seriesInScene[id] = tile;
        }
        // Has to follow the creation of the blocks, because LoadDrivers fills the ones already in
        // _driversBlocks.
        StartRoutine(LoadDrivers());
        switch (Mode)
        {
            case ScreenMode.FeaturedDriverSelect:
                Track("FeaturedDriver");
                break;
            case ScreenMode.FavouriteDriverSelect:
                _topMenuBar?.SetTitleText("PICK YOUR", "FAVORITE DRIVER", false);
                _startingIndex = StoredFavouriteIndex();
                Track("FTUX_FavoriteDriver");
                break;
            // Turns None into the browsing mode, since OnDriverClicked has no case for None and a
            // tap would then open nothing.
            default:
                Mode = ScreenMode.FeaturedDriverSelect;
                Track("FeaturedDriver");
                break;
        }
    }

    private static void Track(string state) => AnalyticsManager.GetInstance()?.TrackState(state, string.Empty, string.Empty);

    /// <summary>
    /// Turns the stored driver id into a position in the sorted list. If id 42 is the fourth driver
    /// the result is 3; with no stored id, or one no longer in the list, it is 0.
    /// </summary>
    private int StoredFavouriteIndex()
    {
        if (_prefsManager is null || !_prefsManager.GetInt(UserDefines.SelectedDriverId, out var id)) return 0;
        int i = _driversList.FindIndex(d => d.Id == id);
        return i < 0 ? 0 : i;
    }

    protected override void OnFocusChanged(bool hasFocus) => InputEnabled = hasFocus;

    protected override void OnEnableInput(bool enabled) { }

    /// <summary>Fills the tiles, as many a frame as fit in the frame's slice; a tile takes taps once it is filled in.</summary>
    public IEnumerator LoadDrivers()
    {
        // The screen's own build fills the frame it is pushed in; the tiles start in the next one.
        yield return null;
        var budget = new FrameBudget(FrameBudget.Boot);
        for (int i = 0; i < _driversList.Count && i < _driversBlocks.Count; i++)
        {
            // Falls back to the plain list record when the lookup gives null, so the tile is still
            // filled. The variable belongs to this pass, so each click listener keeps its own
            // driver.
            var record = StaticAssets.GetDriverDetailsWithImages(_driversList[i].Id) ?? _driversList[i];
            var block = _driversBlocks[i];
            // The routine runs across frames, so a tile may have been destroyed since it was
            // created; such a tile is skipped and the index still moves on.
            if (block.IsAlive())
            {
                block.SetDriver(record);
                block.Button?.OnClick.AddListener(() => OnDriverClicked(record));
            }
            // Checked after the work, so each slice fills at least one tile even if that tile
            // alone uses up the budget. Restart comes after the yield, so the wait for the next
            // frame is not counted.
            if (budget.Spent)
            {
                yield return null;
                budget.Restart();
            }
        }
    }

    /// <summary>
    /// Marks one series tile as active and shows only that series' drivers. With tiles -1, 1 and 2,
    /// a call with 2 activates tile 2 alone and hides each driver whose seriesId is not 2; a call
    /// with -1 shows them all. Tiles not yet filled are switched too, since LoadDrivers does not
    /// look at whether a tile is visible.
    /// </summary>
    public void OnSeriesToggled(int seriesId)
    {
        foreach (var (key, tile) in _seriesInScene)
            if (tile.IsAlive()) tile.SetActiveSeries(key == seriesId);
        for (int i = 0; i < _driversList.Count && i < _driversBlocks.Count; i++)
        {
            if (!_driversBlocks[i].IsAlive()) continue;
            // Exact match: a driver in two series (code 12) shows under all series only.
            _driversBlocks[i].SceneObject.SetActive(seriesId == -1 || seriesId == _driversList[i].seriesId);
        }
        // A new filter shows its list from the first row, not wherever the old list was scrolled to.
        if (_driversContainer is RectTransform content)
        {
            // Stops a scroll still in motion first, as it could otherwise carry the list away from
            // the top position set below.
            content.GetComponentInParent<ScrollRect>()?.StopMovement();
            content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, 0f);
        }
        ControlSounds.Click();
    }

    /// <summary>
    /// The next state and _driver must both be set before SetNextView, which takes no arguments and
    /// reads them from the fields.
    /// </summary>
    public void OnDriverClicked(Driver selectedDriver)
    {
        ArgumentNullException.ThrowIfNull(selectedDriver);
        var analytics = AnalyticsManager.GetInstance();
        switch (Mode)
        {
            case ScreenMode.FeaturedDriverSelect:
                analytics?.LogEvent("Driver", "FeaturedDriverDetails", selectedDriver.FullName);
                _driver = selectedDriver;
                _nextState = NextScreenState.DriverDetails;
                break;
            case ScreenMode.FavouriteDriverSelect:
                analytics?.LogEvent("FTUXDriver", "FavoriteDriver", selectedDriver.FullName);
                // Stores the same key that StoredFavouriteIndex and the driver's page read, so the
                // choice shows up in both.
                _prefsManager?.SetInt(UserDefines.SelectedDriverId, selectedDriver.Id);
                _driver = selectedDriver;
                // Uses the first-run flag as read in OnViewCreate; a change to the preference
                // after that is not seen here.
                _nextState = _hasCompletedFTUX ? NextScreenState.MainMenu : NextScreenState.CarCustomization;
                break;
        }
        ControlSounds.Click();
        SetNextView();
    }

    public void SetNextView()
    {
        StaticAssets.DESTROY_ASSETS();
        var gc = GameController.Instance;
        switch (_nextState)
        {
            case NextScreenState.MainMenu:
                PushOwn(gc.GetAsset<LandingScreen>("MenuModeGroup", AssetPaths.UI.LandingScreen));
                break;
            case NextScreenState.CarCustomization:
                PushOwn(gc.GetAsset<View>("MenuModeGroup", AssetPaths.UI.CarCustomizerHomeScreen));
                break;
            case NextScreenState.DriverDetails:
                var template = gc.GetAsset<DriverDetailsScreen>("MenuModeGroup", AssetPaths.UI.DriverDetailsScreen);
                // Pushes through the "Screens" stack and keeps the returned page, because the
                // driver goes to the pushed view and not to the template. Without a template or a
                // page, the list stays open.
                var page = template is null ? null : gc.ViewManager?["Screens"]?.Push(template);
                if (page is not null && _driver is not null) page.SetDriver(_driver);
                break;
        }
    }

    public void OnBackButton(InteractableControl control)
    {
        // Back does nothing until the first run is complete, so the user cannot leave the
        // favourite pick for the landing screen this way.
        if (!_hasCompletedFTUX) return;
        PushOwn(GameController.Instance.GetAsset<LandingScreen>("MenuModeGroup", AssetPaths.UI.LandingScreen));
    }

    private void PushOwn(View? template)
    {
        // A missing template or parent stack leaves the current screen in place.
        if (template is not null) ParentStack?.Push(template);
    }
}
