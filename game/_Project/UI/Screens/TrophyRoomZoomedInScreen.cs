/*
 * Builds the zoomed trophy carousel and keeps its texts in step with the centred trophy.
 * SetupTrophyRoom turns the trophy records into carousel items, then either opens the star panel
 * on a new star or starts the reveal; a forced panel starts the reveal when it closes. The input
 * block goes up on enable and comes down when the reveal's timers end. Update watches the
 * carousel's index and calls UpdateTrophyInfo when it moves. Leaving clears the stored unlock
 * flag, which would otherwise make the front room zoom in again by itself.
 */
using System.Collections;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Modes;
using Mireth.Project.UI.Controls;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

/// <summary>
/// The close view of the trophy room: every trophy in a carousel with its stars, the centred trophy's name and
/// status, a fact about it, a star panel that congratulates on an earned star or shows a locked one's
/// challenge, and race day. A new star waiting opens the view on its congratulations.
/// </summary>
public sealed partial class TrophyRoomZoomedInScreen : BaseTorvexScreen
{
    public const string CongratulationsConfetti = "CongratulationsConfetti";
    public const string CongratulationsNone = "CongratulationsNone";
    public const string CongratulationsText = "CONGRATULATIONS";
    public const string LockedText = "LOCKED";
    public const string LockedStatusText = "Locked: Tap on the stars to see your challenges and unlock them in order!";
    public const string PreAnimateOutState = "PreAnimateOut";
    public const string ExitingZoomedScreenBool = "ExitingZoomedScreen";

    internal Button? _back;
    internal SceneObject? _inputBlock;
    internal Animator? _roomAnimator;
    internal Button? _trophyFactButton;
    internal Button? _raceDayButton;
    internal SceneObject? _trophyFactsPanel;
    internal Text? _factsPanelBodyText;
    internal SceneObject? _trophyDetailsPanel;
    internal Text? _selectedTrophyName;
    internal Text? _selectedTrophyStatus;
    internal CarouselControl? _trophyCarousel;
    internal SceneObject? _congratulationsPanel;
    internal Text? _congratulationsTitleText;
    internal Image? _congratulationsStarBackground;
    internal Image? _congratulationsStar;
    internal Text? _congratulationsDescriptionText;
    internal Button? _congratulationsCloseButton;
    /// <summary>
    /// The manager's records, not the trophies on screen; the carousel items carry Trophy
    /// components of their own, filled from these.
    /// </summary>
    [NotCopied] private List<Trophy> _trophies = new();
    // None shown yet: the first selection, whichever it is, fills the name and status.
    [NotCopied] private int _currentCarouselIndex = -1;
    /// <summary>
    /// True from SetupTrophyRoom's automatic opening of the star panel until that panel is closed;
    /// it tells the close handler that the reveal is still to come.
    /// </summary>
    [NotCopied] private bool _isForcedCongratulationsScreen;
    internal float _mainTrophyLightRayAlpha = 1f;
    internal float _notMainTrophyLightRayAlpha = 0.25f;
    [NotCopied] private SceneObject? _newTrophyGameObject;
    [NotCopied] private Trophy? _newTrophy;

    /// <summary>
    /// Created once and kept, so that OnViewDestroy can take _onBack off the button by the same
    /// delegate.
    /// </summary>
    [NotCopied] private Action? _onBack, _onClose, _onFact, _onRaceDay, _onFactsPanel;
    [NotCopied] private Trophy? _mostRecent;
    /// <summary>
    /// A value of -1 means no fixed choice, and CentreTarget then looks for the most recent trophy.
    /// SetupTrophyRoom sets 0 to force the first one.
    /// </summary>
    [NotCopied] private int _centreTarget = -1;

    /// <summary>How trophies are picked for a fact (tests fix it).</summary>
    internal static Func<int, int> RandomIndex { get; set; } = Random.Shared.Next;

    internal int CurrentCarouselIndex => _currentCarouselIndex;

    internal bool IsForcedCongratulationsScreen => _isForcedCongratulationsScreen;

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        _back?.OnClick.AddListener(_onBack ??= OnBackClicked);
        _congratulationsCloseButton?.OnClick.AddListener(_onClose ??= OnCongratulationsPanelExitClicked);
        // The selection is read at the moment of the tap, so the fact belongs to whichever trophy
        // is centred then. With nothing selected the tap does nothing.
        _trophyFactButton?.OnClick.AddListener(_onFact ??= () =>
        {
            if (_trophyCarousel?.CurrentSelection?.SceneObject.GetComponent<Trophy>() is { } t) OnTrophyDidYouKnowClicked(t);
        });
        _raceDayButton?.OnClick.AddListener(_onRaceDay ??= OnRaceDayButtonClicked);
        // A tap on the fact panel puts it away.
        _trophyFactsPanel?.GetComponent<Button>()?.OnClick.AddListener(_onFactsPanel ??= () => _trophyFactsPanel!.SetActive(false));
    }

    protected override void OnViewStart()
    {
        base.OnViewStart();
        AnalyticsManager.GetInstance()?.TrackState("TrophyRoomZoomed", string.Empty, string.Empty);
        if (TrophyManager.Instance is null)
        {
            _trophyCarousel?.SceneObject.SetActive(false);
            return;
        }
        SetupTrophyRoom();
        StartRoutine(RemoveBlur());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Stays up until DelayedRemoveInputBlock hides it, which is 1.8 seconds after
        // DelayedTrophyReveal starts: 0.8 before the intro and 1 after it.
        _inputBlock?.SetActive(true);
    }

    protected override void OnEnableInput(bool enabled)
    {
        if (_back is not null) _back.Interactable = enabled;
    }

    protected override void OnFocusChanged(bool hasFocus) { }

    protected override void OnViewDestroy()
    {
        if (_back.IsAlive() && _onBack is not null) _back!.OnClick.RemoveListener(_onBack);
        if (_congratulationsCloseButton.IsAlive()) _congratulationsCloseButton!.OnClick.RemoveAllListeners();
        if (_trophyFactButton.IsAlive()) _trophyFactButton!.OnClick.RemoveAllListeners();
        if (_raceDayButton.IsAlive()) _raceDayButton!.OnClick.RemoveAllListeners();
        ClearLoadedSprite(_congratulationsStarBackground);
        ClearLoadedSprite(_congratulationsStar);
        // OnBackClicked stores the same two values; repeating them here covers a view that is
        // destroyed without the back button.
        Prefs.SetInt(TrophyManager.TROPHY_STATE_UNLOCKED_PREF, 0);
        Prefs.SetInt(TrophyManager.VISITED_TROPHY_ROOM_PREF, 1);
        StaticAssets.DESTROY_ASSETS();
        base.OnViewDestroy();
    }

    /// <summary>Builds the carousel from the trophies with a stored state and decides what opens first.</summary>
    public void SetupTrophyRoom()
    {
        // Relies on the caller: OnViewStart returns early when there is no manager.
        var manager = TrophyManager.Instance!;
        manager.CheckAllTrophies(new CommonStats());
        _trophies = new List<Trophy>(manager.Trophies);
        var mostRecentName = Prefs.GetString(TrophyManager.MOST_RECENT_UNLOCK_TROPHY_NAME_PREF);
        var template = Pitvane.Engine.Resources.Load<SceneObject>(Resources.UI.Trophies.TrophyTemplate.Path);
        _mostRecent = null;
        foreach (var record in _trophies)
        {
            // Skipped records get no item, so a carousel index is not an index into _trophies. If
            // the second record has no stored state, the third one sits at carousel index 1.
            if (!record.IsAlive() || !Prefs.HasKey(TrophyKeys.State(record.Id)) || template is null || _trophyCarousel is null) continue;
            _newTrophyGameObject = Instantiate(template);
            _newTrophyGameObject.Name = record.Name;
            var display = _newTrophyGameObject.GetComponent<Controls.FavouriteDriver.TrophyGridControlItem>()!;
            _newTrophy = _newTrophyGameObject.GetComponent<Trophy>()!;
            _newTrophy.InitTrophy(record);
            display.UpdateVisuals();
            // AddLast returns the item that stays in the carousel, while the instance built above
            // is destroyed a few lines down. The name, the star handler and _mostRecent must
            // therefore use the returned item.
            var copy = _trophyCarousel.AddLast(display, null);
            copy.SceneObject.Name = record.Name;
            var copyTrophy = copy.SceneObject.GetComponent<Trophy>()!;
            copyTrophy.SetStarsButtonOnClick(ShowCongratulationsScreenSingle);
            DestroyImmediate(_newTrophyGameObject);
            _newTrophyGameObject = null;
            if (record.Name == mostRecentName) _mostRecent = copyTrophy;
        }

        // Needs both the flag and a carousel item for the stored name. The reveal is not started
        // in this branch; it waits for the panel to close.
        if (Prefs.GetInt(TrophyManager.TROPHY_STATE_UNLOCKED_PREF) == 1 && _mostRecent is not null)
        {
            _isForcedCongratulationsScreen = true;
            // The state's number doubles as the star number, so the panel opens on the highest
            // star earned: state 3 opens star 3, which counts as earned because 3 < 3 is false.
            ShowCongratulationsScreenSingle(_mostRecent, (int)_mostRecent.TrophyState);
        }
        else
        {
            // A flag without a starred trophy (a video or a car set it): open on the first trophy, nothing to congratulate.
            if (Prefs.GetInt(TrophyManager.TROPHY_STATE_UNLOCKED_PREF) == 1)
            {
                Prefs.SetInt(TrophyManager.TROPHY_STATE_UNLOCKED_PREF, 0);
                // Makes CentreTarget skip its search by name, even if an older trophy name is
                // still stored.
                _centreTarget = 0;
            }
            StartRoutine(DelayedTrophyReveal());
        }
        StartRoutine(SetTrophyToCenterOn());
    }

    /// <summary>The carousel index the view opens on: the most recent trophy, else the fourth (or the last there is).</summary>
    internal int CentreTarget()
    {
        // Returns -1 without a carousel or items, which SetTrophyToCenterOn takes as a sign to
        // leave the selection alone.
        var items = _trophyCarousel?.GetItems();
        if (items is null || items.Count == 0) return -1;
        var name = Prefs.GetString(TrophyManager.MOST_RECENT_UNLOCK_TROPHY_NAME_PREF);
        if (_centreTarget < 0)
        {
            int i = 0;
            for (var n = items.First; n is not null; n = n.Next, i++)
                if (n.Value.SceneObject.GetComponent<Trophy>()?.Name == name) return i;
        }
        // The limit keeps the index inside a short carousel: without a fixed choice, ten items
        // give 3 and two items give min(3, 1) = 1. A fixed choice of 0 stays 0.
        return Math.Min(_centreTarget >= 0 ? _centreTarget : 3, items.Count - 1);
    }

    private IEnumerator SetTrophyToCenterOn()
    {
        // The selection is set at the end of the frame, after SetupTrophyRoom has added its items
        // and settled _centreTarget.
        yield return WaitForEndOfFrame.Instance;
        int target = CentreTarget();
        if (target >= 0 && _trophyCarousel is not null) _trophyCarousel.CurrentSelection = _trophyCarousel[target];
    }

    private IEnumerator RemoveBlur()
    {
        yield return new WaitForSeconds(0.5f);
        GameController.Instance.ViewManager?["Overlays"]?.Pop(false);
    }

    private IEnumerator DelayedTrophyReveal()
    {
        // Started by SetupTrophyRoom in an ordinary opening, or by the star panel's close handler
        // after a forced one. The wait comes before the items' intro animations, which then start
        // together.
        yield return new WaitForSeconds(0.8f);
        var items = _trophyCarousel?.GetItems();
        if (items is not null)
            for (var n = items.First; n is not null; n = n.Next)
                n.Value.SceneObject.GetComponent<Animator>()?.Play(Resources.UI.Trophies.TrophyTemplate.IntroState, 0, 0f);
        StartRoutine(DelayedRemoveInputBlock(1f));
    }

    private IEnumerator DelayedRemoveInputBlock(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        _inputBlock?.SetActive(false);
    }

    protected override void Update()
    {
        var carousel = _trophyCarousel;
        if (carousel is null || carousel.ItemCount == 0 || carousel.CurrentSelection is null) return;
        // The index is compared each frame, so the texts follow the carousel however the selection
        // was changed, and the work below runs only when it differs.
        if (carousel.SelectedIndex != _currentCarouselIndex) UpdateTrophyInfo();
    }

    /// <summary>Name, status and fact button of the centred trophy; its light rays bright, the others' dim.</summary>
    public void UpdateTrophyInfo()
    {
        var carousel = _trophyCarousel!;
        // Stored before the null check, so an item without a Trophy is handled once and not tried
        // again in each frame.
        _currentCarouselIndex = carousel.SelectedIndex;
        var selected = carousel.CurrentSelection?.SceneObject.GetComponent<Trophy>();
        if (selected is null) return;
        if (_selectedTrophyName is not null) _selectedTrophyName.Value = selected.Name.ToUpperInvariant();
        // Any state below Star4 shows the locked text, so a trophy with three stars still gets it;
        // the trophy's own description appears from Star4 on.
        if (_selectedTrophyStatus is not null)
            _selectedTrophyStatus.Value = selected.TrophyState < ETrophyState.Star4 ? LockedStatusText : selected.UnlockedDescription;
        // Nothing to tell about a trophy without facts.
        _trophyFactButton?.SceneObject.SetActive(selected.Facts.Length > 0);
        // Counts along the linked list to match SelectedIndex. It has to advance for items without
        // a Trophy too, or the bright rays would land on the wrong one.
        int i = 0;
        for (var n = carousel.GetItems().First; n is not null; n = n.Next, i++)
            n.Value.SceneObject.GetComponent<Trophy>()?.SetLightRayAlpha(i == _currentCarouselIndex ? _mainTrophyLightRayAlpha : _notMainTrophyLightRayAlpha);
    }

    public void OnTrophyDidYouKnowClicked(Trophy trophy)
    {
        ArgumentNullException.ThrowIfNull(trophy);
        AnalyticsManager.GetInstance()?.LogEvent("TrophyRoomZoom", "FactSelected", trophy.Name);
        // UpdateTrophyInfo already hides the button for such a trophy, but this method is public
        // and can be called directly. Without the check, picking from an empty array would throw.
        if (trophy.Facts.Length == 0)
        {
            _trophyFactButton?.SceneObject.SetActive(false);
            return;
        }
        _trophyFactsPanel?.SetActive(true);
        ControlSounds.Click();
        // The default picker returns a number below its argument, so three facts give index 0, 1
        // or 2. A replacement set by a test must keep to that range.
        if (_factsPanelBodyText is not null) _factsPanelBodyText.Value = trophy.Facts[RandomIndex(trophy.Facts.Length)].text ?? string.Empty;
    }

    public void OnRaceDayButtonClicked()
    {
        // The click goes first: changing mode releases the menu's sound channels.
        ControlSounds.Click();
        GameController.Instance.ModeManager?.ChangeMode<PVGameMode>();
        AnalyticsManager.GetInstance()?.LogEvent("TrophyRoomZoom", "RaceDayButtonSelected", 1L);
    }

    public void OnBackClicked()
    {
        _inputBlock?.SetActive(true);
        // Stores a position in the carousel, not a trophy id; it is -1 if no trophy was centred
        // before the tap.
        Prefs.SetInt(TrophyManager.LAST_SEEN_TROPHY_PREF, _currentCarouselIndex);
        // Cleared at the tap, before the exit animation, because the front room reads this flag
        // when it starts and would zoom straight back in if it were still 1.
        Prefs.SetInt(TrophyManager.TROPHY_STATE_UNLOCKED_PREF, 0);
        Prefs.SetInt(TrophyManager.VISITED_TROPHY_ROOM_PREF, 1);
        var blur = GameController.Instance.GetAsset<View>(MenuMode.MenuModeGroup, AssetPaths.UI.BlurOverlay);
        if (blur is not null) GameController.Instance.ViewManager?["Overlays"]?.Push(blur);
        ControlSounds.Click();
        StartRoutine(DelayedOverlay(1f));
    }

    private IEnumerator DelayedOverlay(float t)
    {
        // Runs as soon as the routine starts, before the wait. The exit flag is set t seconds
        // later, one second when called from OnBackClicked, with the blur already pushed.
        _roomAnimator?.Play(PreAnimateOutState, 0, 0f);
        yield return new WaitForSeconds(t);
        _roomAnimator?.SetBool(ExitingZoomedScreenBool, true);
    }

    /// <summary>
    /// Lets go of the image's reference without destroying the sprite. OnViewDestroy uses it on the
    /// star panel's two images.
    /// </summary>
    public void ClearLoadedSprite(Image? image)
    {
        if (image is not null && image.Sprite is not null) image.Sprite = null;
    }

    public void ClearLoadedSprites(List<Image> images)
    {
        ArgumentNullException.ThrowIfNull(images);
        images.RemoveAll(i => i.Sprite is not null);
    }
}
