/*
 * Walks from the garage into the missions panel and back, then through the options and their
 * credits, and last takes the F12 picture. Drive presses the buttons, waits, captures each stage
 * and returns flags and the picture's path in an Outcome, on which the test method asserts once
 * the run is over. The order matters: each panel is closed before the next is opened, and the
 * options' one back button is pressed twice, first for the credits and then for the options
 * themselves.
 */
using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI2D;
using static Pitvane.Desktop.Tests.Arcade.ArcadeWindowKit;

namespace Pitvane.Desktop.Tests.Arcade;

/// <summary>
/// The garage's panels in the portrait window: the missions panel opened and closed with the mouse, the options
/// with the credits rolling and closed again, and the showroom's F12 picture.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MenuPanelsWindowTests(WindowFixture window)
{
    /// <summary>
    /// F12Path stays null when no picture was reported within the frame limit at the end of Drive.
    /// </summary>
    private sealed record Outcome(FrameCapture Garage, FrameCapture Missions, FrameCapture Back, FrameCapture Options,
        FrameCapture Credits, FrameCapture CreditsLater, FrameCapture OptionsAgain, FrameCapture GarageAgain,
        Rect MissionsBox, Rect CreditsWindow, bool MissionsShown, bool MissionsHiddenAfter, bool CreditsShown, bool CreditsClosedByBack,
        bool OptionsClosed, string? F12Path);

    [DisplayFact]
    public void The_missions_panel_and_the_options_credits_open_from_the_garage_and_back_returns()
    {
        var r = InPortrait(window, Drive);
        r.Garage.SavePng(ShotPath("arcade-menu-garage-buttons.png"));
        r.Missions.SavePng(ShotPath("arcade-menu-missions.png"));
        r.Back.SavePng(ShotPath("arcade-menu-missions-back.png"));
        r.Options.SavePng(ShotPath("arcade-menu-options.png"));
        r.Credits.SavePng(ShotPath("arcade-menu-credits.png"));
        r.CreditsLater.SavePng(ShotPath("arcade-menu-credits-later.png"));
        r.GarageAgain.SavePng(ShotPath("arcade-menu-options-back.png"));

        Assert.True(r.MissionsShown, "the missions panel came in");
        Assert.True(r.MissionsHiddenAfter, "back closed the missions panel");
        Assert.True(r.CreditsShown, "the credits came in");
        Assert.True(r.CreditsClosedByBack, "the first back closed the credits only");
        Assert.True(r.OptionsClosed, "the second back closed the options");
        Assert.NotNull(r.F12Path);
        // The 2 by 2 size is only a start: loading the file replaces it, so the size asserted
        // below is the picture's own.
        var picture = new Texture2D(2, 2);
        Assert.True(picture.LoadImage(File.ReadAllBytes(r.F12Path!)));
        Assert.Equal((2550, 3300), (picture.Width, picture.Height));
        EngineObject.DestroyImmediate(picture);
    }

    private static Outcome Drive(DesktopHost host)
    {
        var engine = host.Engine;
        var root = LoadGarage(host);
        var garage = Capture(host);
        var menu = GameUIPanels.GetPanel(PanelName.Main_Menu_Panel)!;
        // The widget's active state tells whether the panel is open; the back button is looked up
        // on the panel object instead.
        var missionsWidget = GameUIPanels.GetMainWitget(PanelName.Mission_Panel)!;

        Click(host, root, menu.Transform.Find("Main Widget/MissionsButton")!.SceneObject.GetComponent<UIWidget>()!);
        // The widget comes in half a second after the press; its back button takes presses 1.5 s after that.
        RunFor(host, 2.4);
        // Half a second and 1.5 s make 2.0 s, so the 2.4 s run leaves 0.4 s to spare before the
        // back button is pressed.
        bool missionsShown = missionsWidget.SceneObject.ActiveInHierarchy;
        var missions = Capture(host);
        var missionsBox = ScreenBox(root, missionsWidget.Transform.Find("Missions")!.SceneObject.GetComponent<UIWidget>()!);

        var missionsPanel = GameUIPanels.GetPanel(PanelName.Mission_Panel)!;
        Click(host, root, missionsPanel.Transform.Find("Back Button")!.SceneObject.GetComponent<UIWidget>()!);
        RunFor(host, 2.4);
        bool missionsHidden = !missionsWidget.SceneObject.ActiveInHierarchy;
        var back = Capture(host);

        Click(host, root, GarageOptionsButton());
        RunFor(host, 2.0);
        var optionsShot = Capture(host);
        var optionsWidget = GameUIPanels.GetMainWitget(PanelName.Options_Panel)!;
        Click(host, root, optionsWidget.Transform.Find("Credits Button")!.SceneObject.GetComponent<UIWidget>()!);
        RunFor(host, 1.0);
        var creditsPanel = GameUIPanels.GetPanel(PanelName.Credits_Panel)!;
        var credits = creditsPanel.GetComponent<CreditsContoller>()!;
        // This flag is the credits controller's own, not the active state of its scene object.
        bool creditsShown = credits.activeSelf;
        var creditsShot = Capture(host);
        RunFor(host, 1.5);
        // Taken 1.5 s after the first credits picture, to show the roll at a later point.
        var creditsLater = Capture(host);
        var creditsWindow = ScreenBox(root, creditsPanel.Transform.Find("Credits Screen/Scroll Bar")!.SceneObject.GetComponent<UIWidget>()!);

        var backButton = GameUIPanels.GetPanel(PanelName.Options_Panel)!.Transform.Find("Back Button")!.SceneObject.GetComponent<UIWidget>()!;
        Click(host, root, backButton);
        RunFor(host, 0.5);
        // The first press must close the credits and leave the options open; a press that closed
        // both would fail here.
        bool closedCredits = !credits.activeSelf && optionsWidget.SceneObject.ActiveInHierarchy;
        var optionsAgain = Capture(host);
        // With the 0.5 s above, 1.8 s pass between the two presses of the same button.
        RunFor(host, 1.3);
        Click(host, root, backButton);
        RunFor(host, 2.4);
        bool optionsClosed = !optionsWidget.SceneObject.ActiveInHierarchy;
        var garageAgain = Capture(host);

        var f12 = SceneObject.FindObjectOfType<CameraScreenshotCreator>()!;
        engine.Input.SimulateKeyDown(KeyCode.F12);
        // The frame between key down and key up lets the engine see the key held before it is
        // released.
        host.RunFrame();
        engine.Input.SimulateKeyUp(KeyCode.F12);
        // The picture may take several frames, so the loop ends as soon as a path appears; the
        // limit of 600 frames keeps a failed picture from hanging the run, and the null path then
        // fails the test's assertion.
        for (int i = 0; i < 600 && f12.LastPath is null; i++) host.RunFrame();
        return new Outcome(garage, missions, back, optionsShot, creditsShot, creditsLater, optionsAgain, garageAgain, missionsBox, creditsWindow,
            missionsShown, missionsHidden, creditsShown, closedCredits, optionsClosed, f12.LastPath);
    }
}
