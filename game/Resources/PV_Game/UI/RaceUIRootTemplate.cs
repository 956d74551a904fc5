/*
 * Assembles the interface root of the race scenes: ArcadeUI.Root sets up the object,
 * GuiRootPanelLoader receives the table of panels, and RaceInterface is added last. Each table
 * entry pairs a panel template with the kind of scene it belongs to and the name it is known by. A
 * new race panel needs its template, a PanelName and an entry here.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The race scenes' interface root: the UI camera, the race interface and the loader with the race's panels.</summary>
[ResourceBuilder(PATH)]
internal static class RaceUIRootTemplate
{
    public const string PATH = "PV_Game/UI/Race UI Root";

    public static object Build()
    {
        var root = SceneObject.CreateTemplate("UI Root(3D)");
        // The scene's logical buttons (GameInputController) own the keys and the pad.
        ArcadeUI.Root(root, logicalButtons: true);
        var loader = root.AddComponent<GuiRootPanelLoader>();
        // Loads the template at once, while the root is being built. The path is the same constant
        // the panel's ResourceBuilder attribute carries, so renaming it there keeps both sides in
        // step.
        GuiRootPanel Entry(string path, SceneType type, PanelName name, bool debug = false) => new()
        {
            panel = Resources.Load<SceneObject>(path),
            sceneType = type,
            panelName = name,
            onlyInDebugBuild = debug,
        };
        // Message and Buy are entered for all scenes, the others for the game scene; the debug
        // panel is also flagged for debug builds only.
        loader.panels = new[]
        {
            Entry(MessagePanelTemplate.PATH, SceneType.AllScene, PanelName.Message_Panel),
            Entry(MovingElementsPanelTemplate.PATH, SceneType.Game, PanelName.Moving_Elements_Panel),
            Entry(PausePanelTemplate.PATH, SceneType.Game, PanelName.Pause_Panel),
            Entry(IngamePanelTemplate.PATH, SceneType.Game, PanelName.Ingame_Panel),
            Entry(IntroPanelTemplate.PATH, SceneType.Game, PanelName.Intro_Panel),
            Entry(SwiperOrTapPanelTemplate.PATH, SceneType.Game, PanelName.Swiper_Or_Tap_Panel),
            Entry(BuyPanelTemplate.PATH, SceneType.AllScene, PanelName.Buy_Panel),
            Entry(FinishPanelTemplate.PATH, SceneType.Game, PanelName.Finish_Panel),
            Entry(MissionPanelTemplate.PATH, SceneType.Game, PanelName.Mission_Panel),
            Entry(InGameDebugPanelTemplate.PATH, SceneType.Game, PanelName.InGameDebug_Panel, debug: true),
        };
        root.AddComponent<RaceInterface>();
        return root;
    }
}
