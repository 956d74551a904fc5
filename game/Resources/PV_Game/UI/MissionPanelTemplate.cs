using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The missions panel of the menu and the races: the alternating title, the player's level ring, the three mission
/// rows with their skip buttons sliding in from the sides, and the back button rising from below. The back button
/// sits beside the panel's widget, not in it: it must still run once the widget has slid out and switched off.
/// </summary>
[ResourceBuilder(PATH)]
internal static class MissionPanelTemplate
{
    public const string PATH = "PV_Game/UI/Mission Panel";

    public static object Build()
    {
        var root = ArcadeUI.PanelTemplate("Mission Panel", 32);
        // The widget first: the panel's main widget is its first child that bears one.
        var main = ArcadeUI.Widget(root, "Mission Widget", 720, 1280);
        root.AddComponent<MissionPanelController>().mainWidget = main;
        var skip = root.AddComponent<SkipMission>();
        root.AddComponent<MissionDisplays>();
        var w = main.SceneObject.AddComponent<MissionWidgetController>();
        var o = main.SceneObject;
        ArcadeUI.Dimmer(o, root);
        ArcadeUI.Sprite(o, "Shadow", ArcadeStyle.Shadow, 680, 1000, 0, 62, 1, sliced: true);
        ArcadeUI.Sprite(o, "Plate", ArcadeStyle.PanelNavy, 640, 960, 0, 70, 2, sliced: true);

        var titles = ArcadeUI.Widget(o, "Title Container", 600, 80, 0, 480, 3);
        w.missionTitleConatiner = titles;
        w.missionTitle = ArcadeUI.Label(titles.SceneObject, "Title", "", ArcadeStyle.TitleSize, 580, 72, 0, 0, 4, ArcadeStyle.TrackYellow, bold: true);
        var pulse = w.missionTitle.SceneObject.AddComponent<TweenScale>();
        pulse.from = Vector3.One;
        pulse.to = new Vector3(1.08f, 1.08f, 1f);
        pulse.duration = 0.5f;
        pulse.style = UITweenStyle.PingPong;
        w.missionTitleAnimation1 = pulse;

        var ring = LevelRing.Build(o, "LevelHeader", 0, 300, 4, 220);
        w.levelHeader = ring.Header;
        ArcadeUI.Label(o, "Level Caption", "", ArcadeStyle.BodySize, 300, 40, 0, 170, 4, ArcadeStyle.SteelLight, key: "MissionPanel.Level");

        var rows = ArcadeUI.Widget(o, "Missions", 640, 400, 0, -20, 4);
        w.missionsContainer = rows;
        var (m1, m1In, m1Out) = Row(rows.SceneObject, skip, 1, 90, -900);
        var (m2, m2In, m2Out) = Row(rows.SceneObject, skip, 2, -30, 900);
        var (m3, m3In, m3Out) = Row(rows.SceneObject, skip, 3, -150, -900);
        (w.mission1, w.mission1In, w.mission1Out) = (m1, m1In, m1Out);
        (w.mission2, w.mission2In, w.mission2Out) = (m2, m2In, m2Out);
        (w.mission3, w.mission3In, w.mission3Out) = (m3, m3In, m3Out);

        var back = ArcadeUI.Button(root, "Back Button", ArcadeStyle.ButtonGrey, "", 300, 100, 0, -330, 8, key: "Options.Back");
        // One behaviour per scene kind; the widget keeps the one of the scene it starts in.
        var menuBack = back.SceneObject.AddComponent<MainMenuBackButton>();
        menuBack.buttonType = BackButtonType.Missions;
        ArcadeUI.Focusable(back.SceneObject, ButtonSelectedEffect.SelectedEffectType.MainMenu_Back, first: true);
        w.mainMenuBackButton = menuBack;
        w.inGameBackButton = back.SceneObject.AddComponent<InGameResultsBackButton>();
        w.backButton = back;
        (w.backButtonIn, w.backButtonOut) = ArcadeUI.Markers(back, 0, -900);
        // Outside the widget nothing hides it: it waits below the screen until the panel shows.
        back.Transform.LocalPosition = w.backButtonOut.Transform.LocalPosition;
        return root;
    }

    private static (UIWidget Row, UIWidget In, UIWidget Out) Row(SceneObject parent, SkipMission skip, int slot, float y, float outX)
    {
        string n = slot.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var row = MissionRow.Build(parent, "Mission" + n, 0, y, 5, 620, trailing: 120);
        var button = ArcadeUI.Button(row.SceneObject, "Skip", ArcadeStyle.ButtonYellow, "", 110, 64, 240, 0, 8, key: "MissionPanel.Skip");
        ArcadeUI.Focusable(button.SceneObject, ButtonSelectedEffect.SelectedEffectType.Missions_Mission);
        var press = button.SceneObject.AddComponent<MissionSkipPopupButton>();
        press.skipMission = skip;
        press.missionNumber = slot;
        var (i, o) = ArcadeUI.Markers(row, outX, 0);
        return (row, i, o);
    }
}
