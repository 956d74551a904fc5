using System.Collections;
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// On each arcade scene's interface root: creates the scene's panels from its list into <see cref="GameUIPanels"/>
/// when it is created, and one frame later brings them into the scene's starting visibility.
/// </summary>
public sealed class GuiRootPanelLoader : Behaviour
{
    /// <summary>The scene's touch-gesture component: off until the panels are set up, then on in races and gone in the menu.</summary>
    public Behaviour? gestures;

    public GuiRootPanel[] panels = Array.Empty<GuiRootPanel>();

    protected override void Awake()
    {
        // The scene's touch detector, when the root was made from a template that could not name it.
        if (!gestures.IsAlive()) gestures = SceneObject.FindObjectOfType<Gestures>();
        if (gestures.IsAlive()) gestures!.Enabled = false;
        GameUIPanels.Initialize();
        foreach (var type in new[] { SceneType.Main_Menu, SceneType.Game, SceneType.AllScene, SceneType.Game_Night })
        {
            if (!EqualsSceneName(type)) continue;
            GameUIPanels.ActualScene = type;
            break;
        }
        if (GameUIPanels.ActualScene is null)
            ArcadeLog.Error(SceneName + " névvel ellátott scene, nincs fölvéve a SceneType enum-ba.");
        CreatePanels();
        StartRoutine(GuiInitialize());
    }

    protected override void OnDestroy() => GameUIPanels.Destroy();

    /// <summary>The scene the interface root lives in.</summary>
    private string SceneName => SceneObject.Scene?.Name ?? SceneManager.ActiveScene.Name;

    public bool EqualsSceneName(SceneType type) => SceneName == type.ToString().Replace("_", " ");

    private bool Takes(GuiRootPanel entry)
    {
        var actual = GameUIPanels.ActualScene;
        bool taken = entry.sceneType == SceneType.AllScene
            || (actual is { } a && (entry.sceneType == a || (entry.sceneType == SceneType.Game && a == SceneType.Game_Night)));
        return taken && (!entry.onlyInDebugBuild || ArcadeUIHooks.IsDebug());
    }

    private void CreatePanels()
    {
        foreach (var entry in panels)
        {
            if (entry is null || !Takes(entry)) continue;
            var panel = entry.panel.IsAlive() ? Instantiate(entry.panel!) : null;
            if (panel is null)
            {
                ArcadeLog.Error("Hiányzó " + nameof(UIPanel));
                Enabled = false;
                continue;
            }
            var t = panel.Transform;
            t.SetParent(Transform, false);
            t.LocalScale = new Vector3(entry.localScale.X, entry.localScale.Y, 1f);
            t.LocalPosition = Vector3.Zero;
            if (panel.GetComponent<UIPanel>() is { } p) p.SetAnchor(Transform, 1, 1, 1, 1);
            int cut = panel.Name.IndexOf('(');
            if (cut >= 0) panel.Name = panel.Name[..cut];
            GameUIPanels.AddPanel(entry.panelName, panel);
        }
    }

    /// <summary>The panels' starting visibility, one frame after they were made.</summary>
    private IEnumerator GuiInitialize()
    {
        yield return null;
        var scene = SceneName;
        if (scene == "Main Menu")
        {
            if (gestures.IsAlive()) Destroy(gestures!);
            GameUIPanels.GetMainWitget(PanelName.Options_Panel)?.SceneObject.SetActive(false);
        }
        else if (scene is "Game" or "Game Night")
        {
            if (GetComponent<GUIRoot>() is null) SceneObject.AddComponent<GUIRoot>();
            if (gestures.IsAlive()) gestures!.Enabled = true;
            GameUIPanels.GetPanel(PanelName.Moving_Elements_Panel)?.SetActive(false);
            var pause = GameUIPanels.GetPanel(PanelName.Pause_Panel);
            GameUIPanels.GetMainWitget(pause)?.SceneObject.SetActive(false);
            pause?.SetActive(false);
            if (GameUIPanels.GetPanel(PanelName.Finish_Panel) is { } finish)
            {
                finish.SetActive(true);
                GameUIPanels.GetMainWitget(finish)?.SceneObject.SetActive(false);
                finish.Transform.Find("FinishReason Widget")?.SceneObject.SetActive(false);
            }
            if (!ArcadeUIHooks.IsAndroidTV()) GameUIPanels.GetPanel(PanelName.Swiper_Or_Tap_Panel)?.SetActive(true);
        }
    }
}
