using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The options panel: over a dimmed garage, the music and sound switches, the steering pair and the back button slide in from the sides.</summary>
[ResourceBuilder(PATH)]
internal static class OptionsPanelTemplate
{
    public const string PATH = "PV_Game/UI/Options Panel";

    public static object Build()
    {
        var root = ArcadeUI.PanelTemplate("Options Panel", 30);
        var panel = root.AddComponent<OptionsPanelController>();
        var main = ArcadeUI.Widget(root, "Options Widget", 720, 1280);
        panel.mainWidget = main;
        var w = main.SceneObject.AddComponent<OptionsWidgetController>();
        var o = main.SceneObject;
        ArcadeUI.Dimmer(o, root);
        ArcadeUI.Sprite(o, "Shadow", ArcadeStyle.Shadow, 660, 800, 0, 22, 1, sliced: true);
        ArcadeUI.Sprite(o, "Plate", ArcadeStyle.PanelNavy, 620, 760, 0, 30, 2, sliced: true);
        ArcadeUI.Label(o, "Title", "", ArcadeStyle.TitleSize, 560, 64, 0, 340, 4, ArcadeStyle.TrackYellow, bold: true, key: "Options.Title");

        w.musicButton = OptionControls.Switch(o, "Music Button", SwitchAnim.eWhichType.Music, "icon_music", "Options.Music", 0, 220, 6);
        w.soundButton = OptionControls.Switch(o, "Sound Button", SwitchAnim.eWhichType.Sound, "icon_sound", "Options.Sound", 0, 90, 6);
        var (_, tap, swipe) = OptionControls.Steering(o, -50, 6);
        w.tapButton = tap;
        w.swipeButton = swipe;
        w.backButton = ArcadeUI.Button(o, "Back Button", ArcadeStyle.ButtonGrey, "", 300, 100, 0, -230, 6, key: "Options.Back");

        (w.musicButtonIn, w.musicButtonOut) = ArcadeUI.Markers(w.musicButton, -900, 0);
        (w.soundButtonIn, w.soundButtonOut) = ArcadeUI.Markers(w.soundButton, 900, 0);
        (w.tapButtonIn, w.tapButtonOut) = ArcadeUI.Markers(tap, -900, 0);
        (w.swipeButtonIn, w.swipeButtonOut) = ArcadeUI.Markers(swipe, 900, 0);
        (w.backButtonIn, w.backButtonOut) = ArcadeUI.Markers(w.backButton, 0, -900);
        return root;
    }
}
