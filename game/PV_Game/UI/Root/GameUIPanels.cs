using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The arcade's panel registry, rebuilt by each scene's interface root: panels by name and, cached by the panel
/// object's name, their main widgets. All arcade code finds panels here, never by searching the scene.
/// </summary>
public static class GameUIPanels
{
    private static Dictionary<PanelName, SceneObject>? uiPanelList;
    private static Dictionary<string, UIWidget> mainWidgetList = new(StringComparer.Ordinal);

    /// <summary>The scene the loader recognised; none until it does.</summary>
    public static SceneType? ActualScene { get; set; }

    public static void Initialize()
    {
        uiPanelList = new Dictionary<PanelName, SceneObject>();
        mainWidgetList = new Dictionary<string, UIWidget>(StringComparer.Ordinal);
        ActualScene = null;
    }

    /// <summary>Forgets the scene and its panels; the main-widget cache stays until the next <see cref="Initialize"/>.</summary>
    public static void Destroy()
    {
        ActualScene = null;
        uiPanelList = null;
    }

    public static void AddPanel(PanelName name, SceneObject panel)
    {
        uiPanelList ??= new Dictionary<PanelName, SceneObject>();
        // A scene list naming one panel twice keeps the first; the second is still created, only not registered.
        if (!uiPanelList.TryAdd(name, panel)) ArcadeLog.Warning(name + " kétszer szerepel.");
    }

    /// <summary>The registered panel; none (with the warning "… nem található.") when it is not registered.</summary>
    public static SceneObject? GetPanel(PanelName name)
    {
        if (uiPanelList is not null && uiPanelList.TryGetValue(name, out var panel) && panel.IsAlive()) return panel;
        ArcadeLog.Warning(name + " nem található.");
        return null;
    }

    /// <summary>
    /// The panel's main widget: its first direct child that bears a widget. Each child probed is activated for the
    /// probe (which runs its activation hooks) and gets its active state back.
    /// </summary>
    public static UIWidget? GetMainWitget(SceneObject? panel)
    {
        if (panel is null || !panel.IsAlive()) return null;
        if (mainWidgetList.TryGetValue(panel.Name, out var cached) && cached.IsAlive()) return cached;
        var t = panel.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            bool was = child.ActiveSelf;
            child.SetActive(true);
            var widget = child.GetComponent<UIWidget>();
            child.SetActive(was);
            if (widget is null) continue;
            mainWidgetList[panel.Name] = widget;
            return widget;
        }
        ArcadeLog.Error("Nincs Widget, " + panel.Name + " panelnál.");
        return null;
    }

    public static UIWidget? GetMainWitget(PanelName name) => GetMainWitget(GetPanel(name));

    /// <summary>The widget on the panel's child at <paramref name="path"/> (the child must exist).</summary>
    public static UIWidget? GetWitget(SceneObject panel, string path)
    {
        var child = panel.Transform.Find(path) ?? throw new InvalidOperationException($"The panel '{panel.Name}' has no child '{path}'.");
        return child.SceneObject.GetComponent<UIWidget>();
    }
}
