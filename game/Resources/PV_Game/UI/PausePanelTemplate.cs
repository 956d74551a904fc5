/*
 * Builds the pause menu under one widget and stores each moving element in PauseWidgetController.
 * Rows come from MissionRow, switches and steering buttons from OptionControls, so a change there
 * also alters the panels that share them. Once an element stands at its resting place,
 * ArcadeUI.Markers gives it an In and an Out marker, with offsets of 900 sideways, up or down. An
 * element added here needs its own field and marker pair as well.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The pause menu: top and bottom plates, the music and sound switches, resume and quit, the steering pair and the three mission rows.</summary>
[ResourceBuilder(PATH)]
internal static class PausePanelTemplate
{
    public const string PATH = "PV_Game/UI/Pause Panel";

    public static object Build()
    {
        var root = ArcadeUI.PanelTemplate("Pause Panel", 35);
        var panel = root.AddComponent<PausePanelController>();
        var main = ArcadeUI.Widget(root, "Pause Widget", 720, 1280);
        panel.mainWidget = main;
        var w = main.SceneObject.AddComponent<PauseWidgetController>();
        var o = main.SceneObject;
        ArcadeUI.Dimmer(o, root);

        w.top = ArcadeUI.Sprite(o, "Top", ArcadeStyle.PanelNavy, 640, 120, 0, 540, 2, sliced: true);
        ArcadeUI.Label(w.top.SceneObject, "Title", "", ArcadeStyle.TitleSize, 560, 64, 0, 0, 3, ArcadeStyle.TrackYellow, bold: true, key: "Pause.Title");
        // The three rows are 96 high and 106 apart, which leaves gaps of 10; their markers
        // alternate left, right, left.
        w.mission1 = MissionRow.Build(o, "Mission 1", 0, 400, 4);
        w.mission2 = MissionRow.Build(o, "Mission 2", 0, 294, 4);
        w.mission3 = MissionRow.Build(o, "Mission 3", 0, 188, 4);
        w.music = OptionControls.Switch(o, "Music", SwitchAnim.eWhichType.Music, "icon_music", "Options.Music", 0, 50, 6);
        w.sounds = OptionControls.Switch(o, "Sounds", SwitchAnim.eWhichType.Sound, "icon_sound", "Options.Sound", 0, -70, 6);
        // Without a first-race controller, Steering gives the buttons OptionsTapAndSwipeButton, so
        // they act as plain option buttons. They hang directly under this widget, not under the
        // steering holder, and so can be given markers like the other elements. The returned
        // controller is not needed here, as the buttons already refer to it.
        var (_, tap, swipe) = OptionControls.Steering(o, -195, 6);
        w.tapButton = tap;
        w.swipeButton = swipe;
        var resume = ArcadeUI.Button(o, "Resume Button", ArcadeStyle.ButtonYellow, "", 300, 110, 150, -340, 6, key: "Pause.Resume");
        resume.SceneObject.AddComponent<ResumeButton>();
        // Resume is the one control of this menu marked as first for focus; Steering marks its tap
        // button so only for the first race.
        ArcadeUI.Focusable(resume.SceneObject, ButtonSelectedEffect.SelectedEffectType.PauseMenu_ResumeButton, first: true);
        w.resumeButton = resume;
        var quit = ArcadeUI.Button(o, "Quit Button", ArcadeStyle.ButtonGrey, "", 240, 110, -180, -340, 6, key: "Pause.Quit");
        quit.SceneObject.AddComponent<PauseMenuQuitButton>();
        ArcadeUI.Focusable(quit.SceneObject, ButtonSelectedEffect.SelectedEffectType.PauseMenu_ExitButton);
        w.quitButton = quit;
        w.bottom = ArcadeUI.Sprite(o, "Bottom", ArcadeStyle.Stripe, 640, 20, 0, -440, 2);

        (w.topIn, w.topOut) = ArcadeUI.Markers(w.top, 0, 900);
        (w.mission1In, w.mission1Out) = ArcadeUI.Markers(w.mission1, -900, 0);
        (w.mission2In, w.mission2Out) = ArcadeUI.Markers(w.mission2, 900, 0);
        (w.mission3In, w.mission3Out) = ArcadeUI.Markers(w.mission3, -900, 0);
        (w.musicIn, w.musicOut) = ArcadeUI.Markers(w.music, 900, 0);
        (w.soundsIn, w.soundsOut) = ArcadeUI.Markers(w.sounds, -900, 0);
        (w.tapButtonIn, w.tapButtonOut) = ArcadeUI.Markers(tap, -900, 0);
        (w.swipeButtonIn, w.swipeButtonOut) = ArcadeUI.Markers(swipe, 900, 0);
        (w.resumeButtonIn, w.resumeButtonOut) = ArcadeUI.Markers(resume, 0, -900);
        (w.quitButtonIn, w.quitButtonOut) = ArcadeUI.Markers(quit, 0, -900);
        (w.bottomIn, w.bottomOut) = ArcadeUI.Markers(w.bottom, 0, -900);
        return root;
    }
}
