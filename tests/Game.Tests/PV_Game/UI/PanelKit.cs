using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.UI;

/// <summary>Panel templates and interface roots for the registry tests, and scenes registered under the arcade's names.</summary>
internal static class PanelKit
{
    /// <summary>A panel template with a main widget child (and a first child without one when asked).</summary>
    public static SceneObject Panel(string name, bool plainFirstChild = false, params string[] extraWidgets)
    {
        var p = SceneObject.CreateTemplate(name);
        p.AddComponent<UIPanel>();
        if (plainFirstChild) new SceneObject("Plain", p.Transform);
        var main = new SceneObject("Main Widget", p.Transform);
        main.AddComponent<UIWidget>();
        foreach (var extra in extraWidgets) new SceneObject(extra, p.Transform).AddComponent<UIWidget>();
        return p;
    }

    /// <summary>An interface root template with the loader and the given entries.</summary>
    public static SceneObject Root(params GuiRootPanel[] entries)
    {
        var root = SceneObject.CreateTemplate("UI Root(3D)");
        root.AddComponent<UIRoot>();
        var loader = root.AddComponent<GuiRootPanelLoader>();
        loader.panels = entries;
        var gestures = new SceneObject("Gestures", root.Transform).AddComponent<GestureStandIn>();
        loader.gestures = gestures;
        return root;
    }

    public static GuiRootPanel Entry(SceneObject? template, SceneType type, PanelName name, bool debug = false) =>
        new() { panel = template, sceneType = type, panelName = name, onlyInDebugBuild = debug };

    /// <summary>
    /// Loads a scene of that name holding an instance of <paramref name="rootTemplate"/> (outside a frame the load is
    /// immediate); with <paramref name="input"/> the scene's logical-button controller comes first, as in the arcade's scenes.
    /// </summary>
    public static GuiRootPanelLoader LoadScene(HeadlessHost host, string sceneName, SceneObject rootTemplate, bool input = false)
    {
        int index = 40 + Math.Abs(sceneName.GetHashCode() % 50);
        host.Engine.Scenes.Register(index, sceneName, _ =>
        {
            if (input) new SceneObject("GameInputController").AddComponent<GameInputController>();
            EngineObject.Instantiate(rootTemplate);
        });
        SceneManager.LoadScene(index);
        return SceneObject.FindObjectOfType<GuiRootPanelLoader>()!;
    }

    /// <summary>Stands in for the race's gesture component: only its enabled state matters here.</summary>
    public sealed class GestureStandIn : Behaviour { }
}
