/*
 * Builds the intro panel as a tree of scene objects: a root, one full-size widget carrying
 * IntroGUI, and three rows from MissionRow. The rows come first because MissionRow's Label, Bar
 * and Icon look up their parts by path inside a finished row, and the results fill IntroGUI's
 * fields. The widget is left inactive.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The race intro: the three current missions on plates near the bottom of the screen, filled when first shown.</summary>
[ResourceBuilder(PATH)]
internal static class IntroPanelTemplate
{
    public const string PATH = "PV_Game/UI/Intro Panel";

    public static object Build()
    {
        var root = ArcadeUI.PanelTemplate("Intro Panel", 10);
        var main = ArcadeUI.Widget(root, "Intro Widget", 720, 1280);
        main.SceneObject.SetActive(false);
        var intro = main.SceneObject.AddComponent<IntroGUI>();
        var rows = new UISprite[3];
        // Rows are 96 high and step down by 106, leaving gaps of 10: the centres fall at -330,
        // -436 and -542.
        for (int i = 0; i < 3; i++) rows[i] = MissionRow.Build(main.SceneObject, "Mission " + (i + 1), 0, -330 - i * 106, 2, 640);
        (intro.mission_text1, intro.mission_text2, intro.mission_text3) = (MissionRow.Label(rows[0]), MissionRow.Label(rows[1]), MissionRow.Label(rows[2]));
        (intro.progress1, intro.progress2, intro.progress3) = (MissionRow.Bar(rows[0]), MissionRow.Bar(rows[1]), MissionRow.Bar(rows[2]));
        intro.Icon = new UISprite?[3];
        for (int i = 0; i < 3; i++) intro.Icon[i] = MissionRow.Icon(rows[i]);
        return root;
    }
}
