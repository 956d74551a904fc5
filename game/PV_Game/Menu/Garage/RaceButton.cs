using System.Collections;
using System.Globalization;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The garage's day or night race button: on press-down it resets the per-race preferences, counts the race and
/// leaves the garage; a frame later (a second later on the TV box) the day race loads through the loading scene,
/// or the night race's entry offer opens on the buy panel. It keeps the night countdown and the tickets shown.
/// </summary>
public sealed class RaceButton : Behaviour
{
    public const string AnalyticsState = "RaceDay";
    public const float TvDelay = 1f;

    public bool nightRace;
    public UIWidget? icon;
    public UILabel? countdownText;
    public UILabel? ticketText;

    [NotCopied] public bool nextScene;

    /// <summary>A press was taken and its scene change or offer has not come yet (also over the TV box's wait).</summary>
    [NotCopied] public bool starting;
    [NotCopied] private MainMenuGUI? mainMenuGui;
    [NotCopied] private int _shownTickets = int.MinValue;
    [NotCopied] private int _shownSecond = int.MinValue;

    protected override void Start()
    {
        nextScene = false;
        mainMenuGui = GameUIPanels.GetPanel(PanelName.Main_Menu_Panel)?.GetComponent<MainMenuGUI>();
        bool lit = nightRace && DailyEventController.Instance?.IsNightRaceAvailable() == true;
        if (icon is not null) icon.alpha = lit ? 1f : 0.3f;
        if (countdownText is not null) countdownText.alpha = lit ? 0f : 1f;
    }

    private void OnPress(bool isDown)
    {
        if (isDown) OnClick();
    }

    public void OnClick()
    {
        if (MainMenuGUI.isRunningAnimation() || nextScene || starting) return;
        starting = true;
        AnalyticsManager.GetInstance()?.TrackState(AnalyticsState, string.Empty, string.Empty);
        RacePreferences.ResetForRace();
        ArcadeServices.Sound?.PlayButtonTapSound();
        // A night race counts once its entry is paid (the buy panel's confirm): a cancelled offer is no race.
        if (!nightRace)
        {
            CountRace();
            mainMenuGui?.switchOtherPanel(false);
        }
        if (PlatformKind.IsTv) StartRoutine(NextScene());
        else nextScene = true;
    }

    /// <summary>One more race run since the last car bought; saved.</summary>
    public static void CountRace()
    {
        Profile.Data.playerStat.races_before_buy_newcar++;
        Profile.Save();
    }

    private IEnumerator NextScene()
    {
        yield return new WaitForSeconds(TvDelay);
        nextScene = true;
    }

    protected override void Update()
    {
        // The countdown moves by seconds: its text is made again only when one has passed.
        int second = (int)Time.UnscaledTime;
        if (countdownText is not null && second != _shownSecond && DailyEventController.Instance is { } daily)
        {
            _shownSecond = second;
            countdownText.text = daily.GetNightRaceFormattedCountown();
        }
        if (ticketText is not null)
        {
            int tickets = Profile.Instance is { } p ? p.data.total.tickets : 0;
            if (tickets != _shownTickets)
            {
                _shownTickets = tickets;
                ticketText.text = tickets > 0 ? tickets.ToString(CultureInfo.InvariantCulture) : string.Empty;
            }
        }
        if (!nextScene || MainMenuGUI.isRunningAnimation()) return;
        nextScene = false;
        if (nightRace)
        {
            // The offer can be cancelled: the button takes a new press once it shows.
            starting = false;
            BuyPanelController.ShowNightRaceOffer();
            return;
        }
        Profile.Instance?.SetNightRace(false, 0, -1);
        LevelLoader.LoadLevel(LevelLoader.Game, true, null);
    }
}
