using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Modes;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

/// <summary>
/// The navigation bar each section screen copies under itself: a button per section, the current section
/// highlighted, a trophy badge, a two-line title and a close button. Every move between sections is reported to
/// analytics; a push the stack refuses is undone.
/// </summary>
public partial class TopMenuBar : Behaviour
{
    public const string NewStateString = "Tile State: New Banner";
    public const string UnlockedStateString = "Tile State: Unlocked Star";
    public const string DefaultStateString = "Tile State: Default";
    public const string VisitedTrophyRoomPref = "VisitedTrophyRoom";
    public const string TrophyStateUnlockedPref = "TrophyStateUnlocked";

    internal Text? _titleTextLine1;
    internal Text? _titleTextLine2;
    internal Button? _homeButton;
    internal Button? _closeButton;
    internal Button? _customizeButton;
    internal Image? _customizeIconImage;
    internal Image? _customizeSectionIndicatorImage;
    internal Button? _raceScheduleButton;
    internal Image? _raceScheduleIconImage;
    internal Image? _raceScheduleSectionIndicatorImage;
    internal Button? _videosButton;
    internal Image? _videosIconImage;
    internal Image? _videosSectionIndicatorImage;
    internal Button? _allDriversButton;
    internal Image? _allDriversIconImage;
    internal Image? _allDriversSectionIndicatorImage;
    internal Button? _allTracksButton;
    internal Image? _allTracksIconImage;
    internal Image? _allTracksSectionIndicatorImage;
    internal Button? _playRaceDayButton;
    internal Button? _trophyRoomButton;
    internal SceneObject? _trophyNotifications;
    [NotCopied] private string _currentTrophyState = string.Empty;
    private string _newStateString = NewStateString;
    private string _unlockedStateString = UnlockedStateString;
    private string _defaultStateString = DefaultStateString;

    [NotCopied] private Action[]? _handlers;
    [NotCopied] private Action? _onClose;

    /// <summary>The badge set-up's verdict, sent with the trophy room's analytics event.</summary>
    public string CurrentTrophyState => _currentTrophyState;

    /// <summary>Copies <paramref name="template"/> under <paramref name="screen"/> and gives back its bar (none without a template).</summary>
    public static TopMenuBar? CreateUnder(SceneObject? template, Transform screen)
    {
        if (template is null) return null;
        var copy = Instantiate(template, screen, false);
        return copy.GetComponent<TopMenuBar>();
    }

    protected override void Awake()
    {
        _handlers = new Action[]
        {
            () => OnHomeButtonClicked(TopMenuBarSections.HOME),
            () => OnCustomizeButtonClicked(TopMenuBarSections.CUSTOMIZER),
            () => OnRaceScheduleButtonClicked(TopMenuBarSections.RACE_SCHEDULE),
            () => OnVideosButtonclicked(TopMenuBarSections.VIDEOS),
            () => OnAllDriversClicked(TopMenuBarSections.ALL_DRIVERS),
            () => OnAllTracksButtonClicked(TopMenuBarSections.ALL_TRACKS),
            () => OnPlayRaceDayButtonClicked(TopMenuBarSections.RACE_DAY),
            () => OnTrophyRoomButtonClicked(TopMenuBarSections.TROPHY_ROOM),
        };
        var buttons = SectionButtons();
        for (int i = 0; i < buttons.Length; i++) buttons[i]?.OnClick.AddListener(_handlers[i]);
        _closeButton?.OnClick.AddListener(_onClose ??= OnCloseButtonClicked);
    }

    protected override void Start()
    {
        SetupTrophyNotifications();
        SetActiveSectionIndicators();
    }

    protected override void OnDestroy()
    {
        if (_handlers is not null)
        {
            var buttons = SectionButtons();
            for (int i = 0; i < buttons.Length; i++)
                if (buttons[i].IsAlive()) buttons[i]!.OnClick.RemoveListener(_handlers[i]);
        }
        if (_closeButton.IsAlive() && _onClose is not null) _closeButton!.OnClick.RemoveListener(_onClose);
    }

    /// <summary>Home, customize, race schedule, videos, all drivers, all tracks, race day, trophy room.</summary>
    private Button?[] SectionButtons() => new[]
    {
        _homeButton, _customizeButton, _raceScheduleButton, _videosButton, _allDriversButton, _allTracksButton,
        _playRaceDayButton, _trophyRoomButton,
    };

    /// <summary>Shows the trophy badge for a room never visited or a star waiting to be seen.</summary>
    public void SetupTrophyNotifications()
    {
        // Counters stored since the last look (videos watched, cars saved) may have earned a star.
        TrophyManager.Instance?.CheckAllTrophies(new CommonStats());
        if (Prefs.GetInt(VisitedTrophyRoomPref) != 1)
        {
            _trophyNotifications?.SetActive(true);
            _currentTrophyState = _newStateString;
        }
        else if (Prefs.GetInt(TrophyStateUnlockedPref) == 1)
        {
            _trophyNotifications?.SetActive(true);
            _currentTrophyState = _unlockedStateString;
        }
        else _currentTrophyState = _defaultStateString;
    }

    public void SetActiveSectionIndicators()
    {
        switch (GameController.Instance.CurrentActiveAppSection)
        {
            case TopMenuBarSections.CUSTOMIZER: Highlight(_customizeIconImage, _customizeSectionIndicatorImage); break;
            case TopMenuBarSections.RACE_SCHEDULE: Highlight(_raceScheduleIconImage, _raceScheduleSectionIndicatorImage); break;
            case TopMenuBarSections.VIDEOS: Highlight(_videosIconImage, _videosSectionIndicatorImage); break;
            case TopMenuBarSections.ALL_DRIVERS: Highlight(_allDriversIconImage, _allDriversSectionIndicatorImage); break;
            case TopMenuBarSections.ALL_TRACKS: Highlight(_allTracksIconImage, _allTracksSectionIndicatorImage); break;
        }
    }

    private static void Highlight(Image? icon, Image? indicator)
    {
        if (icon is not null) icon.Color = Color.white;
        indicator?.SceneObject.SetActive(true);
    }

    public void OnCloseButtonClicked()
    {
        ControlSounds.Click();
        GameController.Instance.ViewManager?["Screens"]?.Pop(false);
    }

    /// <summary>Turns the bar into a title bar: both lines shown, the section buttons hidden, home dead.</summary>
    public void SetTitleText(string line1, string line2, bool enablePopScreenCloseButton)
    {
        SetLine(_titleTextLine1, line1);
        SetLine(_titleTextLine2, line2);
        if (enablePopScreenCloseButton) _closeButton?.SceneObject.SetActive(true);
        DisableNavigationButtons();
    }

    private static void SetLine(Text? line, string text)
    {
        if (line is null) return;
        line.Value = text ?? string.Empty;
        line.SceneObject.SetActive(true);
    }

    public void DisableNavigationButtons()
    {
        if (_homeButton is not null) _homeButton.Interactable = false;
        var buttons = SectionButtons();
        for (int i = 1; i < buttons.Length; i++) buttons[i]?.SceneObject.SetActive(false);
    }

    /// <summary>For a title bar over a page with a back button of its own, where a dead home button only clutters.</summary>
    public void HideHomeButton() => _homeButton?.SceneObject.SetActive(false);

    public void MakeButtonsNotInteractible() => SetInteractable(false);

    public void MakeButtonsInteractible() => SetInteractable(true);

    private void SetInteractable(bool on)
    {
        foreach (var b in SectionButtons())
            if (b is not null) b.Interactable = on;
    }
}
