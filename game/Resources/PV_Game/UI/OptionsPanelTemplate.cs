using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The options panel: over a dimmed garage, the music and sound switches, the steering pair, the language button
/// and the help button on the options screen (which the credits or the help tutorial replace), the credits button
/// beside the help button, and the back button. The back
/// button sits beside the panel's widget, not in it: it closes the credits and must still run once the widget has
/// slid out and switched off.
/// </summary>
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
        ArcadeUI.Sprite(o, "Shadow", ArcadeStyle.Shadow, 660, 920, 0, 32, 1, sliced: true);
        ArcadeUI.Sprite(o, "Plate", ArcadeStyle.PanelNavy, 620, 880, 0, 40, 2, sliced: true);

        // What the credits replace: the title, the switches, the steering pair and the language.
        var screen = ArcadeUI.Widget(o, "Options Screen", 620, 720, 0, 100, 3);
        panel.optionsWindget = screen;
        var s = screen.SceneObject;
        ArcadeUI.Label(s, "Title", "", ArcadeStyle.TitleSize, 560, 64, 0, 320, 4, ArcadeStyle.TrackYellow, bold: true, key: "Options.Title");
        w.musicButton = OptionControls.Switch(s, "Music Button", SwitchAnim.eWhichType.Music, "icon_music", "Options.Music", 0, 200, 6);
        w.soundButton = OptionControls.Switch(s, "Sound Button", SwitchAnim.eWhichType.Sound, "icon_sound", "Options.Sound", 0, 70, 6);
        var (_, tap, swipe) = OptionControls.Steering(s, -60, 6);
        w.tapButton = tap;
        w.swipeButton = swipe;
        var lang = ArcadeUI.Button(s, "Language Button", ArcadeStyle.ButtonTeal, "", 560, 100, 0, -190, 6);
        lang.Transform.Find("Label")!.SceneObject.SetActive(false);
        var caption = ArcadeUI.Label(lang.SceneObject, "Caption", "", ArcadeStyle.HeaderSize, 240, 60, -130, 2, 7, bold: true, key: "Options.Language");
        caption.alignment = UILabelAlignment.Left;
        var current = ArcadeUI.Label(lang.SceneObject, "Language", "", ArcadeStyle.HeaderSize, 240, 60, 130, 2, 7, ArcadeStyle.TrackYellow, bold: true);
        current.alignment = UILabelAlignment.Right;
        lang.SceneObject.AddComponent<ChangeLocalizaton>().langLabel = current;
        ArcadeUI.Focusable(lang.SceneObject, ButtonSelectedEffect.SelectedEffectType.OptionsMenu_Localization);
        var helpButton = ArcadeUI.Button(s, "Help Button", ArcadeStyle.ButtonTeal, "", 270, 90, 145, -315, 6, key: "Options.Help");
        var help = HelpPages.Build(o, screen, 3);
        var openHelp = helpButton.SceneObject.AddComponent<HelpButton>();
        openHelp.tutorial = help;
        openHelp.optionsController = w;

        // Stays while the credits show: its second press closes them.
        var credits = ArcadeUI.Button(o, "Credits Button", ArcadeStyle.ButtonTeal, "", 270, 90, -145, -215, 6, key: "Options.Credits");
        ArcadeUI.Focusable(credits.SceneObject, ButtonSelectedEffect.SelectedEffectType.OptionsMenu_CreditsButton);
        var creditsButton = credits.SceneObject.AddComponent<CreditsButton>();
        creditsButton.optionsController = w;
        creditsButton.tutorial = help;

        var back = ArcadeUI.Button(root, "Back Button", ArcadeStyle.ButtonGrey, "", 300, 100, 0, -335, 6, key: "Options.Back");
        var backButton = back.SceneObject.AddComponent<MainMenuBackButton>();
        backButton.buttonType = BackButtonType.Options;
        ArcadeUI.Focusable(back.SceneObject, ButtonSelectedEffect.SelectedEffectType.MainMenu_Back, first: true);
        backButton.tutorial = help;
        w.backButton = back;

        (w.musicButtonIn, w.musicButtonOut) = ArcadeUI.Markers(w.musicButton, -900, 0);
        (w.soundButtonIn, w.soundButtonOut) = ArcadeUI.Markers(w.soundButton, 900, 0);
        (w.tapButtonIn, w.tapButtonOut) = ArcadeUI.Markers(tap, -900, 0);
        (w.swipeButtonIn, w.swipeButtonOut) = ArcadeUI.Markers(swipe, 900, 0);
        (w.backButtonIn, w.backButtonOut) = ArcadeUI.Markers(back, 0, -900);
        // Outside the widget nothing hides it: it waits below the screen until the panel shows.
        back.Transform.LocalPosition = w.backButtonOut.Transform.LocalPosition;
        return root;
    }
}
