using Pitvane.Engine;
using Pitvane.Engine.UI2D;

internal static partial class MainMenuPanelTemplate
{
    /// <summary>
    /// The missions button across from the league button, under the header's right end, and the options button:
    /// the header's own when it carries one ("HeaderContainer/Options"), else one between the two.
    /// </summary>
    private static void PanelButtons(SceneObject main)
    {
        var missions = ArcadeUI.Button(main, "MissionsButton", ArcadeStyle.ButtonTeal, "", 190, 64, 250, 455, 4,
            key: "MainMenuPanel.Missions Button");
        missions.SceneObject.AddComponent<MissionsButton>();

        var options = main.Transform.Find("HeaderContainer/Options")?.SceneObject
            ?? ArcadeUI.Button(main, "OptionsButton", ArcadeStyle.ButtonTeal, "", 190, 64, 0, 455, 4, key: "MainMenuPanel.Options Button").SceneObject;
        if (options.GetComponent<UICollider>() is null) options.AddComponent<UICollider>();
        if (options.GetComponent<OptionsButton>() is null) options.AddComponent<OptionsButton>();
        ArcadeUI.Focusable(options, ButtonSelectedEffect.SelectedEffectType.MainMenu_Back);
    }
}
