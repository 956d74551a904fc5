/*
 * Handles the menu bar's section buttons. Each handler gives GoToSection a target and a last step;
 * GoToSection locks the buttons, logs the move, stores the new section and then runs that step.
 * The step answers whether the move took hold: for screens that is Push's result, and false undoes
 * the lock and the stored section. The handlers share the current section held by GameController
 * and the bar's trophy state, which the badge set-up fills.
 */
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Modes;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane.UI.Experimental;

public partial class TopMenuBar
{
    public const string MenuDataEvent = "MenuData";
    public const string FromToParameter = "FromTo";
    private const string MenuModeGroup = "MenuModeGroup";
    private const string ScreensStack = "Screens";

    public void OnHomeButtonClicked(TopMenuBarSections sectionToGoTo) =>
        GoToSection(sectionToGoTo, () => PushScreen<LandingScreen>(AssetPaths.UI.LandingScreen));

    public void OnCustomizeButtonClicked(TopMenuBarSections sectionToGoTo) =>
        GoToSection(sectionToGoTo, () => PushScreen<View>(AssetPaths.UI.CarCustomizerHomeScreen));

    public void OnRaceScheduleButtonClicked(TopMenuBarSections sectionToGoTo) =>
        GoToSection(sectionToGoTo, () => PushScreen<View>(AssetPaths.UI.RaceScheduleScreen));

    public void OnVideosButtonclicked(TopMenuBarSections sectionToGoTo) =>
        GoToSection(sectionToGoTo, () => PushScreen<View>(AssetPaths.UI.NewsArticlesScreen));

    public void OnAllDriversClicked(TopMenuBarSections sectionToGoTo) =>
        GoToSection(sectionToGoTo, () =>
        {
            var template = GameController.Instance.GetAsset<DriverSelectScreen>(MenuModeGroup, AssetPaths.UI.DriverSelectScreen);
            // Set before the push, so the mode is in place when the screen opens. A missing asset
            // goes on as null, which Push answers with false.
            if (template is not null) template.Mode = DriverSelectScreen.ScreenMode.FeaturedDriverSelect;
            return Push(template);
        });

    public void OnAllTracksButtonClicked(TopMenuBarSections sectionToGoTo) =>
        GoToSection(sectionToGoTo, () => PushScreen<View>(AssetPaths.UI.TrackSelectScreen));

    // Leaves the companion: there is no push to refuse.
    public void OnPlayRaceDayButtonClicked(TopMenuBarSections sectionToGoTo) =>
        GoToSection(sectionToGoTo, () =>
        {
            GameController.Instance.ModeManager?.ChangeMode<PVGameMode>();
            return true;
        });

    public void OnTrophyRoomButtonClicked(TopMenuBarSections sectionToGoTo) =>
        GoToSection(sectionToGoTo, () =>
        {
            var template = GameController.Instance.GetAsset<TrophyRoomScreen>(MenuModeGroup, AssetPaths.UI.TrophyRoomScreen);
            // The way back from the zoomed room sets this same flag to false, but on the room it
            // has just pushed.
            if (template is not null) template.IsComingFromLandingScreen = true;
            return Push(template);
        });

    /// <summary>
    /// The common steps: nothing for the current section; otherwise every button off, the "MenuData" event, the
    /// section stored before the screen exists, the click, then the section's own step. A refused push gives the
    /// buttons and the section back.
    /// </summary>
    private void GoToSection(TopMenuBarSections sectionToGoTo, Func<bool> ownStep)
    {
        var gc = GameController.Instance;
        var from = gc.CurrentActiveAppSection;
        // Returns before the buttons are locked, since nothing on this path would unlock them
        // again.
        if (sectionToGoTo == from) return;
        MakeButtonsNotInteractible();
        // A move from HOME to VIDEOS gives "HOME : VIDEOS"; the trophy room adds a third part, as
        // in "HOME : TROPHY_ROOM : Tile State: Default".
        var value = from + " : " + sectionToGoTo;
        if (sectionToGoTo == TopMenuBarSections.TROPHY_ROOM) value += " : " + _currentTrophyState;
        AnalyticsManager.GetInstance()?.LogEvent(MenuDataEvent, FromToParameter, value);
        // A new screen's own bar reads this section in Start to choose its highlight, so it must
        // be stored before the push.
        gc.CurrentActiveAppSection = sectionToGoTo;
        ControlSounds.Click();
        if (ownStep()) return;
        // Reached only when the step answers false; after a successful one this bar's buttons stay
        // off. The analytics event is not taken back.
        MakeButtonsInteractible();
        gc.CurrentActiveAppSection = from;
    }

    private static bool PushScreen<TView>(string path) where TView : View =>
        Push(GameController.Instance.GetAsset<TView>(MenuModeGroup, path));

    /// <summary>
    /// False when the template, the view manager or the stack is missing, or when the stack's own
    /// Push returns null.
    /// </summary>
    private static bool Push(View? template) =>
        template is not null && GameController.Instance.ViewManager?[ScreensStack]?.Push(template) is not null;
}
