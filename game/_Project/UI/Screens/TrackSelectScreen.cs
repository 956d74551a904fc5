/*
 * Lets the user pick a track from a carousel and opens its details page. OnViewStart runs
 * LoadTracks, which adds one item per frame, starts LoadTrackImages and restores the stored
 * position. The picture routine runs on by itself and is held back through _isLoadingPaused, which
 * the drag handlers set and clear. A tap on an item selects it and then takes the same path as the
 * select button, which stores the position for the next visit.
 */
using System.Collections;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Controls.FavouriteDriver;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

/// <summary>
/// Every track in a carousel sorted by name, the selected one's name over two lines above it. Pictures decode one
/// track every 0.1 s, never while the carousel is dragged; the last opened track ("__ltsi") is selected again.
/// </summary>
public sealed class TrackSelectScreen : BaseTorvexScreen
{
    internal SceneObject? _topMenuBarTemplate;
    internal CarouselControl? _carousel;
    internal Button? _backButton;
    internal Button? _selectButton;
    internal TrackInfoControl? _trackInfo;
    internal Text? _titleTextLine1;
    internal Text? _titleTextLine2;
    internal TrackGridControlItem? _favouriteDriverItemTemplate;
    /// <summary>Shown when the league has no tracks.</summary>
    internal SceneObject? _emptyMessage;
    [NotCopied] private PrefsManager? _prefsManager;
    [NotCopied] private int _startingIndex;
    /// <summary>
    /// Items in carousel order. LoadTrackImages walks this list, so an item missing from it would
    /// never get its picture.
    /// </summary>
    [NotCopied] private List<TrackGridControlItem> _addedTracks = new();
    /// <summary>
    /// Ids of the tracks whose pictures were already requested, so that a further run of
    /// LoadTrackImages skips them.
    /// </summary>
    [NotCopied] private List<int> _loadedTracks = new();
    /// <summary>
    /// Handle of LoadTrackImages, kept so that OnViewDestroy can stop it midway.
    /// </summary>
    [NotCopied] private RoutineHandle _loadingCoroutine;
    /// <summary>
    /// Polled by LoadTrackImages before each item. Setting it does not interrupt the picture in
    /// hand, only holds back the next one.
    /// </summary>
    [NotCopied] private bool _isLoadingPaused;
    [NotCopied] private readonly WaitForSeconds _waitForShort = new(0.1f);
    [NotCopied] private readonly WaitForSeconds _waitForLong = new(0.5f);
    [NotCopied] private Action? _onBack, _onSelect, _onBeginDrag, _onEndDrag;
    [NotCopied] private Action<CarouselControl>? _onSelection;
    [NotCopied] private Action<InteractableControl>? _onTrackClicked;

    internal IReadOnlyList<TrackGridControlItem> AddedTracks => _addedTracks;
    internal IReadOnlyList<int> LoadedTracks => _loadedTracks;
    internal bool IsLoadingPaused => _isLoadingPaused;
    internal bool IsBuilt { get; private set; }
    internal int StartingIndex => _startingIndex;

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        TopMenuBar.CreateUnder(_topMenuBarTemplate, Transform);
        // May be null; the calls on it are conditional, and the carousel then starts at position
        // 0.
        _prefsManager = AppController.Instance.GetManager<PrefsManager>();
        _backButton?.OnClick.AddListener(_onBack ??= OnBackButtonClicked);
        _selectButton?.OnClick.AddListener(_onSelect ??= OnSelectButtonClicked);
        _carousel?.OnSelectionChanged.AddListener(_onSelection ??= OnSelectionChanged);
        _addedTracks = new List<TrackGridControlItem>();
        _loadedTracks = new List<int>();
    }

    protected override void OnViewStart()
    {
        base.OnViewStart();
        StaticAssets.DESTROY_ASSETS();
        AnalyticsManager.GetInstance()?.TrackState("FeaturedTrack", string.Empty, string.Empty);
        StartRoutine(LoadTracks());
    }

    protected override void OnViewDestroy()
    {
        StopRoutine(_loadingCoroutine);
        if (_carousel.IsAlive())
        {
            if (_onSelection is not null) _carousel!.OnSelectionChanged.RemoveListener(_onSelection);
            // The drag handlers are attached in LoadTracks, so these fields are null if it never
            // got that far; removing null from an event does nothing.
            _carousel!.OnCarouselBeginDrag -= _onBeginDrag;
            _carousel.OnCarouselEndDrag -= _onEndDrag;
        }
        if (_backButton.IsAlive() && _onBack is not null) _backButton!.OnClick.RemoveListener(_onBack);
        if (_selectButton.IsAlive() && _onSelect is not null) _selectButton!.OnClick.RemoveListener(_onSelect);
        base.OnViewDestroy();
    }

    protected override void OnEnableInput(bool enabled)
    {
        if (_backButton is not null) _backButton.Interactable = enabled;
        if (_selectButton is not null) _selectButton.Interactable = enabled;
        if (_carousel is not null) _carousel.IsInteractable = enabled;
    }

    protected override void OnFocusChanged(bool hasFocus) => InputEnabled = hasFocus;

    public IEnumerator LoadTracks()
    {
        if (_carousel is null) yield break;
        _carousel.SceneObject.SetActive(true);
        // The delegates are kept in fields so that OnViewDestroy can detach the same ones.
        _carousel.OnCarouselBeginDrag += _onBeginDrag ??= OnCarouselBeginDrag;
        _carousel.OnCarouselEndDrag += _onEndDrag ??= OnCarouselEndDrag;
        yield return WaitForEndOfFrame.Instance;
        // A missing track table is treated as an empty league, which leads to the empty message
        // below.
        var tracks = StaticAssets.Tracks is null ? new List<Track>() : StaticAssets.GetTracksList(true);
        yield return WaitForEndOfFrame.Instance;
        foreach (var track in tracks)
        {
            if (_favouriteDriverItemTemplate is null) break;
            var item = _carousel.AddLast(_favouriteDriverItemTemplate, null);
            item.SceneObject.SetActive(true);
            item.Track = track;
            item.OnClicked.AddListener(_onTrackClicked ??= TrackClicked);
            _addedTracks.Add(item);
            // One item per frame spreads the cost of building a long carousel.
            yield return WaitForEndOfFrame.Instance;
        }
        yield return WaitForEndOfFrame.Instance;
        _startingIndex = 0;
        _emptyMessage?.SetActive(tracks.Count == 0);
        // Fills the info panel with the first track, so it has content even if setting the
        // position below raises no selection change.
        if (tracks.Count > 0 && _trackInfo is not null) _trackInfo.Track = tracks[0];
        // Started only after the last item was added, so the routine finds _addedTracks complete.
        _loadingCoroutine = StartRoutine(LoadTrackImages());
        // Keeps its 0 when there is no prefs manager, which selects the first track.
        int stored = 0;
        _prefsManager?.GetInt(UserDefines.LastTrackSelectedIndex, out stored);
        // A position in the carousel, not a track id, as written by OnSelectButtonClicked. It is
        // set only when there are tracks to select.
        if (tracks.Count > 0) _carousel.SelectedIndex = stored;
        _carousel.SceneObject.SetActive(true);
        IsBuilt = true;
    }

    public IEnumerator LoadTrackImages()
    {
        yield return _waitForShort;
        for (int i = 0; i < _addedTracks.Count; i++)
        {
            while (_isLoadingPaused) yield return null;
            var item = _addedTracks[i];
            // Skipped items use up no wait. With 30 new tracks the first picture is requested
            // after 0.1 s and the last after about 3 s, plus any time spent paused.
            if (!item.IsAlive() || item.Track is null || _loadedTracks.Contains(item.Track.Id)) continue;
            item.OnAllTracksLoaded();
            // Noted by track id, so a second item for the same track would be skipped.
            _loadedTracks.Add(item.Track.Id);
            yield return _waitForShort;
        }
        yield return null;
    }

    public IEnumerator LockLoading()
    {
        _isLoadingPaused = true;
        yield return _waitForLong;
        _isLoadingPaused = false;
    }

    public void OnCarouselBeginDrag() => _isLoadingPaused = true;

    public void OnCarouselEndDrag() => _isLoadingPaused = false;

    public void OnSelectionChanged(CarouselControl carousel)
    {
        // The panel gets the table's entry for the id, not the item's own track. If the table
        // lacks it, the panel keeps its previous track.
        if (carousel.CurrentSelection is TrackGridControlItem { Track: { } t } && _trackInfo is not null
            && StaticAssets.Tracks is not null && StaticAssets.Tracks.TryGetValue(t.Id, out var stored))
            _trackInfo.Track = stored;
    }

    public void TrackClicked(InteractableControl control)
    {
        if (control is not TrackGridControlItem { Track: { } t } item || _carousel is null) return;
        // Must come before OnSelectButtonClicked, which opens whatever the carousel has selected
        // and stores that position.
        _carousel.CurrentSelection = item;
        if (_trackInfo is not null && StaticAssets.Tracks is not null && StaticAssets.Tracks.TryGetValue(t.Id, out var stored)) _trackInfo.Track = stored;
        OnSelectButtonClicked();
    }

    public void OnSelectButtonClicked()
    {
        // Nothing to open before the first item exists.
        if (_carousel?.CurrentSelection is not TrackGridControlItem { Track: { } track }) return;
        var template = GameController.Instance.GetAsset<TrackDetailsScreen>("MenuModeGroup", AssetPaths.UI.TrackDetailsScreen);
        var page = template is null ? null : ParentStack?.Push(template);
        AnalyticsManager.GetInstance()?.LogEvent("Track", "FeaturedTrack", track.Name ?? string.Empty);
        ControlSounds.Click();
        // Stored before the page check, so the position is remembered even when the page did not
        // open. LoadTracks reads it back.
        _prefsManager?.SetInt(UserDefines.LastTrackSelectedIndex, _carousel.SelectedIndex);
        if (page is null) return;
        // Passed after Push, in time for the page's end-of-frame load.
        page.SetTrack(track);
        page.PreviousScreen = DetailsScreen.PrevScreenState.TrackSelect;
    }

    public void OnBackButtonClicked()
    {
        ControlSounds.Click();
        var landing = GameController.Instance.GetAsset<LandingScreen>("MenuModeGroup", AssetPaths.UI.LandingScreen);
        if (landing is not null) ParentStack?.Push(landing);
    }
}
