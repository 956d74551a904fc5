/*
 * Builds a race calendar of three lists, one shown at a time, beside a featured track.
 * OnViewCreate copies the lists from one inactive template; OnOpened adds the series toggles,
 * draws the track and starts LoadFeaturedLogo, which picks the first series, fetches the races and
 * starts one FillScheduleContainer routine per list. As the lists are filled up front,
 * OnSeriesFilterClicked only switches which one is active. PreCloseCleanup empties them again, and
 * the button handlers push other screens on the parent stack.
 */
using System.Collections;
using System.Numerics;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Controls.ContentGrid.RaceSchedule;
using Mireth.Project.UI.Controls.FavouriteDriver;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

/// <summary>
/// The coming races, one list per series (1, 2 and 3) switched by a row of series toggles, with month headers and
/// lines between races of a month; a featured track drawn at random with a more-info button to its page.
/// </summary>
public sealed class RaceScheduleScreen : BaseTorvexScreen
{
    public const string LogoPathFormat = "img_TrackLogo";

    internal SceneObject? _topMenuBarTemplate;
    internal Button? _backButton;
    internal Button? _moreInfoButton;
    internal TextButton? _featuredFilterButton;
    internal GridControl? _scheduleGridControl;
    internal ScrollRect? _contentScrollRect;
    internal Image? _featuredTrackLogo;
    internal Text? _featuredTrackName;
    internal RaceSeriesFilterGroup? _filterGroup;
    internal RaceScheduleGridControlItem? _scheduleItemTemplate;
    internal MonthSeparatorGridControlItem? _monthSeparatorTemplate;
    internal GridControlItem? _horizontalSeparator;
    /// <summary>Shown over an empty list: no coming races in the shown series.</summary>
    internal SceneObject? _emptyMessage;
    [NotCopied] private Track? _featuredTrack;
    [NotCopied] private RoutineHandle _loadingEnumerator;
    /// <summary>
    /// Copies of _scheduleGridControl for the series ids 1, 2 and 3. They stay null when that
    /// template is missing, so code that walks Lists has to check each entry.
    /// </summary>
    [NotCopied] private GridControl? _scheduleAGridControl, _scheduleBGridControl, _scheduleCGridControl;
    /// <summary>
    /// Local scale of the template list, read before copying so that CopyList can give it to each
    /// copy.
    /// </summary>
    [NotCopied] private Vector3 _vect;
    /// <summary>
    /// Rows of all three lists together, hidden ones included. PreCloseCleanup clears it along with
    /// the lists, so it keeps no rows that they have dropped.
    /// </summary>
    [NotCopied] private List<RaceScheduleGridControlItem> _raceCells = new();
    [NotCopied] private bool _showFeaturedOnly;
    /// <summary>
    /// Starts as the first series of the table, so picking that one on opening does not count as a
    /// change.
    /// </summary>
    [NotCopied] private Series? _currentCupSeries;
    [NotCopied] private List<Series> _cupSeries = new();
    [NotCopied] private List<Race> _filteredRaces1 = new(), _filteredRaces2 = new(), _filteredRaces3 = new();
    /// <summary>
    /// Turns true with the first selection made once _seriesControlsSetup is set; before that no
    /// filter event is logged.
    /// </summary>
    [NotCopied] private bool _initialSeriesSet;
    /// <summary>
    /// False until OnOpened has added its toggles. A selection made before then still switches the
    /// list, but returns ahead of the analytics part.
    /// </summary>
    [NotCopied] private bool _seriesControlsSetup;
    [NotCopied] private Action? _onBack, _onMoreInfo;
    [NotCopied] private Action<InteractableControl>? _onFeaturedFilter, _onSeriesFilter;
    [NotCopied] private Action<GridControlItem?>? _onFeaturedRace;

    internal GridControl?[] Lists => new[] { _scheduleAGridControl, _scheduleBGridControl, _scheduleCGridControl };
    internal Track? FeaturedTrack => _featuredTrack;
    internal Series? CurrentSeries => _currentCupSeries;
    internal IReadOnlyList<RaceScheduleGridControlItem> RaceCells => _raceCells;
    /// <summary>
    /// Set by each fill as it ends, so it is true from the first one on. UpdateEmptyMessage waits
    /// for it, so that a list still to be filled is not reported as empty.
    /// </summary>
    internal bool IsFilled { get; private set; }

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        TopMenuBar.CreateUnder(_topMenuBarTemplate, Transform);
        // The buttons go off here; LoadFeaturedLogo switches them on after it has picked the first
        // series.
        OnEnableInput(false);
        _backButton?.OnClick.AddListener(_onBack ??= OnBackButtonClicked);
        _moreInfoButton?.OnClick.AddListener(_onMoreInfo ??= OnMoreInfoButtonClicked);
        _featuredFilterButton?.OnClicked.AddListener(_onFeaturedFilter ??= OnFeaturedFilterButtonClicked);
        _scheduleGridControl?.GridItemClicked.AddListener(_onFeaturedRace ??= OnFeaturedRaceClicked);
        if (_scheduleGridControl is not null)
        {
            _scheduleGridControl.SceneObject.SetActive(false);
            _vect = _scheduleGridControl.Transform.LocalScale;
            _scheduleAGridControl = CopyList("ScheduleA");
            _scheduleBGridControl = CopyList("ScheduleB");
            _scheduleCGridControl = CopyList("ScheduleC");
        }
        // A list of its own gives the series fixed positions: index 0 is the starting series here
        // and the toggle that OnOpened turns on. A missing table gives an empty list and no
        // current series.
        _cupSeries = StaticAssets.Series is null ? new List<Series>() : new List<Series>(StaticAssets.Series.Values);
        _currentCupSeries = _cupSeries.Count > 0 ? _cupSeries[0] : null;
    }

    private GridControl CopyList(string name)
    {
        // Without a scroll view the copy goes directly under the screen.
        var copy = Instantiate(_scheduleGridControl!.SceneObject, _contentScrollRect?.Content ?? Transform, true);
        copy.Name = name;
        copy.SetActive(false);
        // Applied after the copy has its new parent, so the list ends up with the template's local
        // scale whatever the parenting did to it.
        copy.Transform.LocalScale = _vect;
        return copy.GetComponent<GridControl>()!;
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        InputEnabled = false;
        for (int i = 0; i < _cupSeries.Count && _filterGroup?.seriesToggleTemplate is not null; i++)
        {
            var toggle = _filterGroup.AddLast(_filterGroup.seriesToggleTemplate, null);
            toggle.Initialize(_cupSeries[i]);
            toggle.OnClicked.AddListener(_onSeriesFilter ??= OnSeriesFilterClicked);
            toggle.IsOn = i == 0;
            // Dividers go only between toggles: three series give toggle, divider, toggle,
            // divider, toggle.
            if (i != _cupSeries.Count - 1 && _filterGroup.divider is not null) _filterGroup.AddLast(_filterGroup.divider, null);
        }
        // The label names the mode a tap would switch to, not the current one.
        if (_featuredFilterButton is not null) _featuredFilterButton.Text = _showFeaturedOnly ? "ALL TRACKS" : "FEATURED TRACKS";
        _featuredTrack = StaticAssets.Tracks is null ? null : StaticAssets.GetRandomTrack();
        StartRoutine(LoadFeaturedLogo());
        _seriesControlsSetup = true;
    }

    public IEnumerator LoadFeaturedLogo()
    {
        if (_featuredTrackLogo is not null)
            _featuredTrackLogo.Sprite = _featuredTrack is null ? null : TrackGridControlItem.Picture(_featuredTrack, AssetConstants.TrackImages.TrackLogo);
        if (_featuredTrackName is not null) _featuredTrackName.Value = (_featuredTrack?.Name ?? "No tracks yet").ToUpperInvariant();
        _moreInfoButton?.SceneObject.SetActive(_featuredTrack is not null);
        yield return null;
        // The handler ignores items that are not series toggles. This runs after a yield, when
        // OnOpened has already set _seriesControlsSetup, so it uses up the unlogged first
        // selection.
        if (_filterGroup is not null && _filterGroup.ItemCount > 0 && _filterGroup[0] is { } first) OnSeriesFilterClicked(first);
        // Hides the logo when there is no track or no picture for it, so no blank image is left on
        // the page.
        _featuredTrackLogo?.SceneObject.SetActive(_featuredTrackLogo.Sprite is not null);
        OnEnableInput(true);
        bool haveRaces = StaticAssets.Races is not null;
        // Series 1, 2 and 3 belong to lists A, B and C. The switches in OnSeriesFilterClicked and
        // UpdateEmptyMessage repeat this pairing and must change with it.
        _filteredRaces1 = haveRaces ? StaticAssets.GetRacesForCupSeries(1, true) : new List<Race>();
        _filteredRaces2 = haveRaces ? StaticAssets.GetRacesForCupSeries(2, true) : new List<Race>();
        _filteredRaces3 = haveRaces ? StaticAssets.GetRacesForCupSeries(3, true) : new List<Race>();
        yield return null;
        if (_scheduleAGridControl is not null) _loadingEnumerator = StartRoutine(FillScheduleContainer(_filteredRaces1, _scheduleAGridControl));
        if (_scheduleBGridControl is not null) _loadingEnumerator = StartRoutine(FillScheduleContainer(_filteredRaces2, _scheduleBGridControl));
        if (_scheduleCGridControl is not null) _loadingEnumerator = StartRoutine(FillScheduleContainer(_filteredRaces3, _scheduleCGridControl));
    }

    /// <summary>Builds a whole list at once: a month header before the first race of each month, a line between races of one month.</summary>
    public IEnumerator FillScheduleContainer(List<Race> filteredRaces, GridControl scheduleGridControl)
    {
        // The -1 values mean no race seen yet. Races must come in ascending order, since only a
        // later month or year opens a new header. Months 11, 11 and then 1 of the next year give
        // header, line, header: the year test catches January, which the month test alone would
        // miss because 1 is less than 11.
        int month = -1, year = -1;
        foreach (var race in filteredRaces)
        {
            var start = race.StartDateTime;
            bool header;
            if (year == -1 || year < start.Year)
            {
                month = -1;
                year = start.Year;
                header = true;
            }
            else header = month == -1 || month < start.Month;
            if (header)
            {
                // Recorded even without a header template, so later races of the month are still
                // told apart from a new month.
                month = start.Month;
                if (_monthSeparatorTemplate is not null)
                {
                    var h = scheduleGridControl.AddLast(_monthSeparatorTemplate, null);
                    h.SceneObject.SetActive(true);
                    h.Date = start;
                }
            }
            else if (_horizontalSeparator is not null)
            {
                scheduleGridControl.AddLast(_horizontalSeparator, null).SceneObject.SetActive(true);
            }
            // Without a row template the headers and lines are still added; only the rows are left
            // out.
            if (_scheduleItemTemplate is null) continue;
            var row = scheduleGridControl.AddLast(_scheduleItemTemplate, null);
            row.SceneObject.SetActive(true);
            row.Initialize(race);
            _raceCells.Add(row);
        }
        // Has to come before UpdateEmptyMessage, which shows nothing for an empty list while this
        // is false.
        IsFilled = true;
        UpdateEmptyMessage();
        yield return null;
        _loadingEnumerator = default;
    }

    public void OnSeriesFilterClicked(InteractableControl control)
    {
        // Anything but a toggle with a series is ignored, so a divider or an uninitialized toggle
        // changes nothing.
        if (control is not SeriesToggleGridControlItem { Series: { } series }) return;
        // Read before the current series is replaced, for the comparison at the end. With no
        // current series it is -1.
        int previous = _currentCupSeries?.Id ?? -1;
        _currentCupSeries = series;
        string value = series.Id switch { 1 => "Summit", 2 => "Crestline", 3 => "Lakeshore", _ => string.Empty };
        var shown = series.Id switch { 1 => _scheduleAGridControl, 2 => _scheduleBGridControl, 3 => _scheduleCGridControl, _ => null };
        // A series id other than 1 to 3 has no list: the list shown before stays active, although
        // the current series has changed.
        if (shown is not null)
        {
            foreach (var list in Lists) list?.SceneObject.SetActive(ReferenceEquals(list, shown));
            shown.IsInteractable = InputEnabled;
            if (_contentScrollRect is not null) _contentScrollRect.VerticalNormalizedPosition = 1f;
        }
        control.IsInteractable = InputEnabled;
        InputEnabled = true;
        UpdateEmptyMessage();
        if (!_seriesControlsSetup) return;
        // Opening on series 1 compares 1 with 1 and logs nothing. A tap on series 2 then logs
        // "Crestline", and a second tap on it logs nothing because the id is unchanged.
        if (series.Id != previous && _initialSeriesSet) AnalyticsManager.GetInstance()?.LogEvent("RaceSchedule", "SeriesFilter", value);
        _initialSeriesSet = true;
    }

    private void UpdateEmptyMessage()
    {
        if (_emptyMessage is null) return;
        var shown = _currentCupSeries?.Id switch { 1 => _scheduleAGridControl, 2 => _scheduleBGridControl, 3 => _scheduleCGridControl, _ => null };
        // With no series at all the message shows at once. Otherwise it waits for a fill, then
        // shows if the current series has no list or its list has no items.
        _emptyMessage.SetActive(_cupSeries.Count == 0 || (IsFilled && (shown is null || shown.ItemCount == 0)));
    }

    public void OnFeaturedFilterButtonClicked(InteractableControl control)
    {
        _showFeaturedOnly = !_showFeaturedOnly;
        if (_featuredFilterButton is not null) _featuredFilterButton.Text = _showFeaturedOnly ? "ALL TRACKS" : "FEATURED TRACKS";
    }

    public void OnMoreInfoButtonClicked()
    {
        var gc = GameController.Instance;
        gc.CurrentActiveAppSection = TopMenuBarSections.ALL_TRACKS;
        var template = gc.GetAsset<TrackDetailsScreen>("MenuModeGroup", AssetPaths.UI.TrackDetailsScreen);
        var page = template is null ? null : ParentStack?.Push(template);
        if (page is not null && _featuredTrack is not null)
        {
            // The page exists only after Push, so the track is handed over here;
            // TrackDetailsScreen reads it at the end of the frame.
            page.SetTrack(_featuredTrack);
            page.PreviousScreen = DetailsScreen.PrevScreenState.RaceSchedule;
        }
        // Logged whether or not the page opened, with an empty name when no track was drawn.
        AnalyticsManager.GetInstance()?.LogEvent("RaceSchedule", "FeaturedTrack", _featuredTrack?.Name ?? string.Empty);
    }

    public void OnFeaturedRaceClicked(GridControlItem? control)
    {
        if (control is not RaceScheduleGridControlItem { Race: { } race }) return;
        // Needs a value of its own because the lookup is skipped when DataManager is null; that
        // case ends in the error below, like an unknown track id.
        Track? track = null;
        if (GameController.Instance.DataManager?.TryGetTrack(race.TrackId, out track) == true && track is not null)
        {
            var template = GameController.Instance.GetAsset<TrackDetailsScreen>("MenuModeGroup", AssetPaths.UI.TrackDetailsScreen);
            var page = template is null ? null : ParentStack?.Push(template);
            // The track was found, so a page that cannot be pushed ends here without the error
            // below.
            if (page is null) return;
            page.SetTrack(track);
            page.PreviousScreen = DetailsScreen.PrevScreenState.RaceSchedule;
            return;
        }
        Log.Error("[" + SceneObject.Name + "] - Could not retrieve track information for track with ID '"
            + race.TrackId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "'.");
    }

    public void OnBackButtonClicked()
    {
        var landing = GameController.Instance.GetAsset<LandingScreen>("MenuModeGroup", AssetPaths.UI.LandingScreen);
        if (landing is not null) ParentStack?.Push(landing);
    }

    public override void PreCloseCleanup()
    {
        StaticAssets.DESTROY_ASSETS();
        base.PreCloseCleanup();
        // LoadFeaturedLogo decides again on the next opening whether the logo is shown.
        _featuredTrackLogo?.SceneObject.SetActive(false);
        StopRoutine(_loadingEnumerator);
        _loadingEnumerator = default;
        foreach (var list in Lists) list?.Clear();
        _raceCells.Clear();
    }

    protected override void OnEnableInput(bool enabled)
    {
        // Covers only these two buttons; the lists and toggles get their state in
        // OnSeriesFilterClicked.
        if (_moreInfoButton is not null) _moreInfoButton.Interactable = enabled;
        if (_backButton is not null) _backButton.Interactable = enabled;
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        InputEnabled = hasFocus;
        // Reported on each gain of focus, not once per view, so returning to this screen can
        // report it again.
        if (hasFocus) AnalyticsManager.GetInstance()?.TrackState("RaceSchedule", string.Empty, string.Empty);
    }
}
