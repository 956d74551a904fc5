using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The menu's interface root: the arcade's UI root and camera and the garage panel as the main menu panel.</summary>
[ResourceBuilder("PV_Game/Menu/MenuGUI")]
internal static class MenuGuiTemplate
{
    public static object Build()
    {
        var root = SceneObject.CreateTemplate("UI Root(3D)");
        root.AddComponent<UIRoot>().manualHeight = ArcadeStyle.RootHeight;
        root.AddComponent<UICamera>();
        var loader = root.AddComponent<GuiRootPanelLoader>();
        var panel = GameEngine.Current.Resources.Load<SceneObject>("PV_Game/Menu/MainMenuPanel");
        loader.panels = new[] { new GuiRootPanel { panel = panel, sceneType = SceneType.Main_Menu, panelName = PanelName.Main_Menu_Panel } };
        return root;
    }
}
