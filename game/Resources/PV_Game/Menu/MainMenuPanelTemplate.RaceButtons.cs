/*
 * Builds the row with the day and night race buttons, both driven by RaceButton and told apart by
 * its nightRace flag. The row must exist before MainWidgetSlides runs, because that method finds
 * the buttons by the paths RaceButtons/DayRace and RaceButtons/NightRace and throws if either is
 * missing.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

internal static partial class MainMenuPanelTemplate
{
    /// <summary>The day race (yellow) and the night race (teal, with its countdown and tickets) over the car view.</summary>
    private static void RaceButtons(SceneObject main)
    {
        var row = ArcadeUI.Node(main, "RaceButtons", 0, -206);
        // Centres at -170 and 170 with a width of 320 put the buttons at -330 to -10 and 10 to
        // 330, a gap of 20.
        var day = ArcadeUI.Button(row, "DayRace", ArcadeStyle.ButtonYellow, "", 320, 100, -170, 0, 4, key: "MainMenuPanel.Race Button");
        day.SceneObject.AddComponent<RaceButton>();
        ArcadeUI.Focusable(day.SceneObject, ButtonSelectedEffect.SelectedEffectType.MainMenu_Mission, first: true);
        var night = ArcadeUI.Button(row, "NightRace", ArcadeStyle.ButtonTeal, "", 320, 100, 170, 0, 4, key: "MainMenuPanel.Night Race Button");
        var button = night.SceneObject.AddComponent<RaceButton>();
        button.nightRace = true;
        ArcadeUI.Focusable(night.SceneObject, ButtonSelectedEffect.SelectedEffectType.MainMenu_NightRace);
        button.icon = night;
        button.countdownText = ArcadeUI.Label(night.SceneObject, "Countdown", "", ArcadeStyle.BodySize, 300, 36, 0, -74, 5, color: ArcadeStyle.SteelLight);
        button.ticketText = ArcadeUI.Label(night.SceneObject, "Tickets", "", ArcadeStyle.BodySize, 60, 44, 136, 30, 6, color: ArcadeStyle.TrackYellow, bold: true);
    }
}
