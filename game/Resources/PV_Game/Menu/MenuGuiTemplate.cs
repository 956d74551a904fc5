using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The menu's interface root: the arcade's UI root and camera, the garage panel as the main menu panel, the options, credits and missions panels, the upgrade panel, the buy panel and, in debug builds, the debug strip.</summary>
[ResourceBuilder("PV_Game/Menu/MenuGUI")]
internal static class MenuGuiTemplate
{
    public static object Build()
    {
        var root = SceneObject.CreateTemplate("UI Root(3D)");
        // The scene's logical buttons (GameInputController) own the keys and the pad.
        ArcadeUI.Root(root, logicalButtons: true);
        var loader = root.AddComponent<GuiRootPanelLoader>();
        var res = GameEngine.Current.Resources;
        loader.panels = new[]
        {
            new GuiRootPanel { panel = res.Load<SceneObject>("PV_Game/Menu/MainMenuPanel"), sceneType = SceneType.Main_Menu, panelName = PanelName.Main_Menu_Panel },
            // Before the upgrade panel: these widgets are switched on once while the loader looks for them, and
            // their show must not find the upgrade panel yet to hide it.
            new GuiRootPanel { panel = res.Load<SceneObject>(OptionsPanelTemplate.PATH), sceneType = SceneType.Main_Menu, panelName = PanelName.Options_Panel },
            new GuiRootPanel { panel = res.Load<SceneObject>(CreditsPanelTemplate.PATH), sceneType = SceneType.Main_Menu, panelName = PanelName.Credits_Panel },
            new GuiRootPanel { panel = res.Load<SceneObject>(MissionPanelTemplate.PATH), sceneType = SceneType.Main_Menu, panelName = PanelName.Mission_Panel },
            new GuiRootPanel { panel = res.Load<SceneObject>(MainMenuPlusPanelTemplate.PATH), sceneType = SceneType.Main_Menu, panelName = PanelName.Main_Menu_Plus_Panel },
            // Over the garage: the confirmation of the night-race entry and the tier upgrade.
            new GuiRootPanel { panel = res.Load<SceneObject>(BuyPanelTemplate.PATH), sceneType = SceneType.Main_Menu, panelName = PanelName.Buy_Panel },
            new GuiRootPanel { panel = res.Load<SceneObject>(DebugPanelTemplate.PATH), sceneType = SceneType.Main_Menu, panelName = PanelName.Debug_Panel, onlyInDebugBuild = true },
        };
        return root;
    }
}
