using System.Numerics;
using Pitvane.Engine;

/// <summary>One entry of the interface root's panel list: the template, the scene that takes it, its registry key, scale and debug flag.</summary>
public sealed class GuiRootPanel
{
    public SceneObject? panel;
    public SceneType sceneType;
    public PanelName panelName;
    public Vector2 localScale = Vector2.One;
    public bool onlyInDebugBuild;
}
