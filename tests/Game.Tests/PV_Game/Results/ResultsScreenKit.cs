/*
 * Builds a complete results screen in code, so tests can run FinishedGUI without loading a scene.
 * Build creates the root, hangs the parts under one main widget and assigns them to the
 * FinishedGUI fields, using W for single widgets and Mover for a part with its two placeholders.
 * The main widget is returned inactive: the caller sets the race facts and activates it, then
 * refreshes or animates it. Object names matter as well as fields, since some parts are looked up
 * by name.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.Results;

/// <summary>A results widget built in code the way the race scenes hold it: moving parts, their placeholders, the mission box.</summary>
internal static class ResultsScreenKit
{
    /// <summary>
    /// Creates a child object with one widget on it, placed relative to its parent. Taking a
    /// Component as parent lets widgets, the root and progress bars all serve, and returning T lets
    /// the call fill a typed field directly.
    /// </summary>
    public static T W<T>(Component parent, string name, float x = 0, float y = 0, int w = 100, int h = 40) where T : UIWidget, new()
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        var widget = o.AddComponent<T>();
        widget.SetDimensions(w, h);
        return widget;
    }

    public static FinishedGUI Build(HeadlessHost host)
    {
        host.Engine.Screen.SetSize(576, 1024);
        var root = new SceneObject("UI Root").AddComponent<UIRoot>();
        root.SceneObject.AddComponent<UICamera>();
        root.SceneObject.AddComponent<UIPanel>();
        var main = W<UIWidget>(root, "Finish Widget", 0, 0, 500, 900);
        // Switched off before FinishedGUI is added, so the screen doesn't become active while its
        // fields are still being filled.
        main.SceneObject.SetActive(false);
        var gui = main.SceneObject.AddComponent<FinishedGUI>();
        gui.mainWidget = main;
        gui.backGround = W<UISprite>(main, "Background");
        gui.resultsContainer = W<UIWidget>(main, "Results");
        gui.logo = W<UISprite>(main, "Logo");
        gui.screenshot = W<UITexture>(main, "Screenshot");
        gui.screenshotBorder = W<UISprite>(main, "Frame");
        (gui.top, gui.topIn, gui.topOut) = Mover(main, "Top", 400);
        (gui.bottom, gui.bottomIn, gui.bottomOut) = Mover(main, "Bottom", -400);
        (gui.distContainer, gui.distContainerIn, gui.distContainerOut) = Mover(main, "Dist", 100);
        (gui.cashContainer, gui.cashContainerIn, gui.cashContainerOut) = Mover(main, "Cash", 0);
        (gui.advertContainer, gui.advertContainerIn, gui.advertContainerOut) = Mover(main, "Advert", -50);
        (gui.friendContainer, gui.friendContainerIn, gui.friendContainerOut) = Mover(main, "Friend", -100);
        // The friend part starts hidden, although its placeholders exist like those of the other
        // moving parts.
        gui.friendContainer.SceneObject.SetActive(false);
        (gui.bottomButtonsBG, gui.bottomButtonsBGIn, gui.bottomButtonsBGOut) = Mover(main, "ButtonsBG", -300);
        (gui.proceedButton, gui.proceedButtonIn, gui.proceedButtonOut) = Mover(main, "Proceed", -350);
        (gui.ourGamesButton, gui.ourGamesButtonIn, gui.ourGamesButtonOut) = Mover(main, "OurGames", -350);
        (gui.gamecenterButton, gui.gamecenterButtonIn, gui.gamecenterButtonOut) = Mover(main, "GameCenter", -350);
        (gui.mission_resultsButton, gui.mission_resultsButtonIn, gui.mission_resultsButtonOut) = Mover(main, "Missions", -350);
        gui.raceButton = W<UISprite>(main, "RaceAgain");
        gui.bottomButtonsContainer = W<UIWidget>(main, "BottomButtons");
        gui.distContainerBG = W<UISprite>(gui.distContainer, "BG");
        gui.cashContainerBG = W<UISprite>(gui.cashContainer, "BG");
        gui.distance = W<UILabel>(gui.distContainer, "Distance");
        gui.distanceLabel = W<UILabel>(gui.distContainer, "Caption");
        gui.income = W<UILabel>(gui.cashContainer, "Income");
        gui.bestDistance = W<UILabel>(gui.distContainer, "Best");
        gui.totalIncome = W<UILabel>(gui.cashContainer, "Total");

        var box = W<UIWidget>(main, "MissionDone");
        gui.missionDoneContainer = box;
        gui.missionDoneContainerCollider = box.SceneObject.AddComponent<UICollider>();
        var rows = W<UIWidget>(box, "ActualMissionsForDone");
        // The rows stand at heights 100, 0 and -100 for i = 1, 2 and 3. A row starts at x = -600,
        // the same place as its Out marker, with In at 0 and Out2 at 600 on the far side.
        for (int i = 1; i <= 3; i++)
        {
            var row = W<UIWidget>(rows, "Mission" + i, -600, 200 - i * 100);
            W<UILabel>(W<UIWidget>(row, "MissionDetails"), "Label");
            // Looks up the MissionDetails object created by the statement before, so the order of
            // these two matters: the null-forgiving mark would let a missing object through.
            new SceneObject("Progress Bar", row.Transform.Find("MissionDetails")!).AddComponent<UIProgressBar>();
            W<UISprite>(W<UISprite>(row, "IconHolder"), "Icon");
            // The markers are siblings of the row, not its children, so they keep their places
            // while the row moves between them.
            W<UIWidget>(rows, "Mission" + i + "Out", -600, 200 - i * 100);
            W<UIWidget>(rows, "Mission" + i + "Out2", 600, 200 - i * 100);
            W<UIWidget>(rows, "Mission" + i + "In", 0, 200 - i * 100);
        }
        var header = W<UIWidget>(box, "LevelHeaderResults", 0, 300);
        var container = W<UIWidget>(header, "LevelContainer");
        var ringBar = new SceneObject("ProgressBar", container.Transform);
        ringBar.AddComponent<UIProgressBar>();
        // The bar component is passed as the parent, which puts the label and both sprites under
        // the bar's own object. The lookup of LevelNumber below relies on that.
        W<UILabel>(ringBar.GetComponent<UIProgressBar>()!, "LevelNumber");
        W<UISprite>(ringBar.GetComponent<UIProgressBar>()!, "Background");
        W<UISprite>(ringBar.GetComponent<UIProgressBar>()!, "Foreground");
        var ring = header.SceneObject.AddComponent<MissionDoneContainerLevelUpAnimation>();
        ring.progressbar = ringBar.GetComponent<UIProgressBar>();
        ring.levelNumber = ringBar.Transform.Find("LevelNumber")!.SceneObject.GetComponent<UILabel>();
        return gui;
    }

    /// <summary>
    /// Returns the part, its In place and its Out place, in the order the callers unpack them. The
    /// part starts on its In place and Out lies 700 to the right at the same height: "Top" with 400
    /// gives (0, 400), (0, 400) and (700, 400). The three are siblings, so moving the part leaves
    /// its targets alone.
    /// </summary>
    private static (UIWidget, UIWidget, UIWidget) Mover(UIWidget parent, string name, float y) =>
        (W<UIWidget>(parent, name, 0, y), W<UIWidget>(parent, name + "In", 0, y), W<UIWidget>(parent, name + "Out", 700, y));
}
