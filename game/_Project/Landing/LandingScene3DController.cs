/*
 * Fills the home scene's tiles and answers its buttons. Awake wires the buttons and finds the
 * stage customizer, so it has to run before the favourite driver is set up, or the stage keeps its
 * colour and number. The setup methods and the next-race routine are public and started by their
 * callers; they store the chosen driver, track and video, which the click handlers read later so
 * that the opened page matches the tile. Each click handler plays the click sound, and all but the
 * garage one also set the active app section.
 */
using System.Collections;
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Modes;
using Mireth.Project.Models;
using Mireth.Project.Models.Tables;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

/// <summary>
/// The home scene's controller: the favourite driver, a featured track drawn at random, the video tile, the next
/// race and the buttons for the garage, race schedule, videos, race day and trophy room.
/// </summary>
public sealed partial class LandingScene3DController : Behaviour
{
    public const string FavoriteDriverPref = "__sdid";
    public const string LandingEvent = "Landing";
    public const int NextRaceSeries = 1;

    internal FingerRotationCamera? _cameraRotation;
    internal SceneObject? _allLanding3DObjects;
    internal LandingSceneVehicle? _landingSceneVehicle;
    internal Image? _randomFeaturedTrackImage;
    internal Text? _randomFeaturedTrackNameText;
    internal Image? _favoriteDriverImage;
    internal Image? _favoriteDriverNumberImage;
    internal Text? _favoriteDriverFirstNameText, _favoriteDriverLastNameText;
    internal Button? _myGarageButton, _raceScheduleButton, _videosButton, _favoriteDriverButton, _featuredTrackButton, _playRaceDayButton, _trophyRoomButton;
    internal string _currentTrophyState = string.Empty;

    [NotCopied] private Track? _randomFeaturedTrack;
    [NotCopied] private Driver? _favoriteDriver;
    [NotCopied] private Camera? _mainCamera;
    [NotCopied] private LandingScreen? _landingScreen;
    [NotCopied] private LandingSceneCustomizer? _customizer;
    /// <summary>
    /// Filled in Awake and paired by index with Buttons(); null means Awake has not run and there
    /// is nothing to unhook.
    /// </summary>
    [NotCopied] private Action[]? _handlers;

    public LandingSceneVehicle? LandingSceneVehicle => _landingSceneVehicle;
    public Driver? FavoriteDriver => _favoriteDriver;
    public Track? FeaturedTrack => _randomFeaturedTrack;
    internal Camera? MainCamera => _mainCamera;

    protected override void Awake()
    {
        if (_allLanding3DObjects is not null) GameController.Instance.Set3DLandingObjects(_allLanding3DObjects);
        _mainCamera = Camera.Main;
        // The order has to match Buttons(): index 0 is the garage in both, index 6 the trophy
        // room. Swapping entries in only one of them makes a button run another's action.
        _handlers = new Action[] { OnMyGarageClicked, OnRaceScheduleClicked, OnVideosClicked, OnFavoriteDriverClicked, OnFeaturedTrackClicked, OnPlayRaceDayClicked, OnTrophyRoomClicked };
        var buttons = Buttons();
        // A button the scene does not assign is null in the array and is skipped, which keeps the
        // later indexes in step.
        for (int i = 0; i < buttons.Length; i++) buttons[i]?.OnClick.AddListener(_handlers[i]);
        _customizer = GetComponent<LandingSceneCustomizer>();
    }

    protected override void OnDestroy()
    {
        if (_handlers is null) return;
        var buttons = Buttons();
        // A button may already be destroyed when the scene is torn down, so only living ones are
        // unhooked.
        for (int i = 0; i < buttons.Length; i++)
            if (buttons[i].IsAlive()) buttons[i]!.OnClick.RemoveListener(_handlers[i]);
    }

    /// <summary>
    /// Unassigned buttons stay in the array as null instead of being left out, because Awake and
    /// OnDestroy use the position to find the handler.
    /// </summary>
    private Button?[] Buttons() => new[] { _myGarageButton, _raceScheduleButton, _videosButton, _favoriteDriverButton, _featuredTrackButton, _playRaceDayButton, _trophyRoomButton };

    public void SetupFavoriteDriverButton()
    {
        // Zero means no choice was stored; it also remains when there is no preferences manager to
        // ask.
        int id = 0;
        GameController.Instance.PrefsManager?.GetInt(FavoriteDriverPref, out id, 0);
        var driver = StaticAssets.GetDriverWithImages(id);
        // Stored even when null, because the click handler uses it to decide between the driver's
        // page and the driver list.
        _favoriteDriver = driver;
        if (driver is null)
        {
            // A stored id such as 24 without a matching driver passes true (gone), while id 0
            // passes false (none chosen).
            ShowNoFavoriteDriver(id != 0);
            return;
        }
        var picture = StaticAssets.GetFeaturedDriverImage(driver.Id);
        var number = StaticAssets.GetDriverNumberImage(driver.Id);
        // An image without a sprite is switched off, so a missing picture leaves no empty
        // rectangle; the number image below follows the same rule.
        if (_favoriteDriverImage is not null) { _favoriteDriverImage.Sprite = picture; _favoriteDriverImage.Enabled = picture is not null; }
        if (_favoriteDriverNumberImage is not null) { _favoriteDriverNumberImage.Sprite = number; _favoriteDriverNumberImage.Enabled = number is not null; }
        if (_favoriteDriverFirstNameText is not null) _favoriteDriverFirstNameText.Value = driver.FirstName ?? string.Empty;
        if (_favoriteDriverLastNameText is not null) _favoriteDriverLastNameText.Value = driver.LastName ?? string.Empty;
        // A null number clears the stage images too. The colour goes over without its "#", which
        // the customizer puts in front.
        _customizer?.UpdateDriverNumber(number);
        _customizer?.UpdateColor(driver.ColorString);
    }

    public void SetupRandomFeaturedTrack()
    {
        var track = StaticAssets.GetRandomTrack();
        _randomFeaturedTrack = track;
        // Without a track the tile keeps what it showed, but the field is already null, so a click
        // opens the page with no track set.
        if (track is null) return;
        var logo = StaticAssets.GetTrackLogo(track.Id);
        if (_randomFeaturedTrackImage is not null) { _randomFeaturedTrackImage.Sprite = logo; _randomFeaturedTrackImage.Enabled = logo is not null; }
        if (_randomFeaturedTrackNameText is not null) _randomFeaturedTrackNameText.Value = track.Name ?? string.Empty;
    }

    /// <summary>The feed's first video goes on the video tile; with none the tile stays as it is.</summary>
    public void SetupVideoThumbnail()
    {
        var data = GameController.Instance.DataManager;
        if (data is null || !data.GetLatestNewsArticles(out var articles, 2) || articles.Length == 0) return;
        // Takes the last entry of the answer: index 1 when two articles come back, index 0 when
        // there is only one.
        ShowVideo(articles[^1]);
    }

    /// <summary>Waits for the content store and a race of series 1 still to come (in league time), then shows it.</summary>
    public IEnumerator WaitForNextRaceInfo()
    {
        while (GameController.Instance.DataManager is null) yield return null;
        // Read once after the wait, so the loop below keeps asking this same instance for as long
        // as it runs.
        var data = GameController.Instance.DataManager;
        bool saidNone = false;
        while (true)
        {
            // Asked again on every pass. A race whose start is now or already past does not count,
            // as the difference must be above zero.
            if (data.TryGetNextRace(out var race, NextRaceSeries) && race is not null)
            {
                // The schedule is in league time; so is the clock it is compared with.
                if ((race.StartDateTime - StaticAssets.LeagueNow).TotalMilliseconds > 0)
                {
                    ShowNextRace(race);
                    // The routine ends with the first race shown; to move on to the following race
                    // it has to be started again.
                    yield break;
                }
            }
            // Nothing to count down to: say so (once) while waiting for a race that a later document may bring.
            if (!saidNone && _nextRaceInformation is not null)
            {
                _nextRaceInformation.ShowNoRace();
                // Set only once the tile has been told, so while the tile is missing the message
                // stays due.
                saidNone = true;
            }
            yield return null;
        }
    }

    private static void Sound() => ControlSounds.Click();

    /// <summary>
    /// Without an analytics manager the event is dropped silently and the click carries on.
    /// </summary>
    private static void Event(string parameter, string value) => AnalyticsManager.GetInstance()?.LogEvent(LandingEvent, parameter, value);

    private static TView? Push<TView>(string path) where TView : View => MenuScreens.Push<TView>(path);

    internal void OnMyGarageClicked()
    {
        // Written on every click, together with switching off the glow that invites the user to
        // the garage.
        Prefs.SetInt(LandingScreen.HasOpenedVehicleManagementUIPref, 1);
        _landingSceneVehicle?.DisableVehicleGlow();
        Sound();
        // Looked up at the click rather than in Awake; when no landing screen is found, only the
        // buttons step is skipped.
        _landingScreen = SceneObject.FindObjectOfType<LandingScreen>();
        _landingScreen?.EnableVehicleManagementButtons();
    }

    internal void OnRaceScheduleClicked()
    {
        GameController.Instance.CurrentActiveAppSection = TopMenuBarSections.RACE_SCHEDULE;
        Push<View>(AssetPaths.UI.RaceScheduleScreen);
        Sound();
        Event("General", "RaceSchedule");
    }

    internal void OnVideosClicked()
    {
        GameController.Instance.CurrentActiveAppSection = TopMenuBarSections.VIDEOS;
        Push<View>(AssetPaths.UI.NewsArticlesScreen);
        Sound();
        // The event carries an empty name when the feed has given no video yet.
        Event("Video", VideoName() ?? string.Empty);
    }

    /// <summary>
    /// No driver of the league has the stored id (none chosen, or one the league no longer lists): the tile says so
    /// and leads to the drivers to pick from, never to an empty driver page. The choice is kept in case the driver returns.
    /// </summary>
    private void ShowNoFavoriteDriver(bool gone)
    {
        // Only a lost driver is logged; having chosen none is a normal state.
        if (gone) Log.Warning("[LandingScene3DController] the favourite driver is not in the league's drivers; the tile offers the driver list.");
        if (_favoriteDriverImage is not null) { _favoriteDriverImage.Sprite = null; _favoriteDriverImage.Enabled = false; }
        if (_favoriteDriverNumberImage is not null) { _favoriteDriverNumberImage.Sprite = null; _favoriteDriverNumberImage.Enabled = false; }
        if (_favoriteDriverFirstNameText is not null)
            _favoriteDriverFirstNameText.Value = gone ? CompanionText.Get("favoritedriver_gone", "NO LONGER RACING") : CompanionText.Get("favoritedriver_none", "NO DRIVER CHOSEN");
        if (_favoriteDriverLastNameText is not null) _favoriteDriverLastNameText.Value = CompanionText.Get("favoritedriver_pick", "PICK ONE");
    }

    internal void OnFavoriteDriverClicked()
    {
        if (_favoriteDriver is null)
        {
            // Nothing to show on a driver page: the list to choose a new favourite from.
            GameController.Instance.CurrentActiveAppSection = TopMenuBarSections.ALL_DRIVERS;
            var template = GameController.Instance.GetAsset<DriverSelectScreen>(AssetConstants.Groups.MenuMode, AssetPaths.UI.DriverSelectScreen);
            if (template is not null)
            {
                // The mode is set before the push, so the list is already in favourite-picking
                // mode when it goes on the stack.
                template.Mode = DriverSelectScreen.ScreenMode.FeaturedDriverSelect;
                GameController.Instance.ViewManager?["Screens"]?.Push(template);
            }
            Sound();
            // Leaves before the analytics call below, so picking from the list logs no
            // FavoriteDriver event.
            return;
        }
        GameController.Instance.CurrentActiveAppSection = TopMenuBarSections.ALL_DRIVERS;
        var page = Push<DriverDetailsScreen>(AssetPaths.UI.DriverDetailsScreen);
        if (_favoriteDriver is not null) page?.SetDriver(_favoriteDriver);
        Sound();
        Event("FavoriteDriver", _favoriteDriver?.FullName ?? string.Empty);
    }

    internal void OnFeaturedTrackClicked()
    {
        GameController.Instance.CurrentActiveAppSection = TopMenuBarSections.ALL_TRACKS;
        var page = Push<TrackDetailsScreen>(AssetPaths.UI.TrackDetailsScreen);
        // The push may give no page; the sound and the event still follow. PreviousScreen records
        // that the page was reached from the main menu.
        if (page is not null)
        {
            if (_randomFeaturedTrack is not null) page.SetTrack(_randomFeaturedTrack);
            page.PreviousScreen = DetailsScreen.PrevScreenState.MainMenu;
        }
        Sound();
        Event("FeaturedTrack", _randomFeaturedTrack?.Name ?? string.Empty);
    }

    internal void OnPlayRaceDayClicked()
    {
        GameController.Instance.CurrentActiveAppSection = TopMenuBarSections.RACE_DAY;
        Event("General", "RaceDay");
        Sound();
        // Comes last, after the event and the sound; this button changes the game mode and pushes
        // no screen.
        GameController.Instance.ModeManager?.ChangeMode<PVGameMode>();
    }

    internal void OnTrophyRoomClicked()
    {
        GameController.Instance.CurrentActiveAppSection = TopMenuBarSections.TROPHY_ROOM;
        Event("General", "TrophyRoom");
        var template = GameController.Instance.GetAsset<TrophyRoomScreen>(MenuScreens.Group, AssetPaths.UI.TrophyRoomScreen);
        // Set on the template before it is pushed, unlike the detail pages, which are pushed first
        // and then filled. Without a template the click only sets the section, logs and sounds.
        if (template is not null) template.IsComingFromLandingScreen = true;
        Sound();
        if (template is not null) GameController.Instance.ViewManager?["Screens"]?.Push(template);
    }
}
