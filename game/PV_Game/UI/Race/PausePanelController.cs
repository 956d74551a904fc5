using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The pause panel: its menu is hidden until the HUD opens it.</summary>
public sealed class PausePanelController : Behaviour
{
    public UIWidget? mainWidget;

    protected override void Start() => mainWidget?.SceneObject.SetActive(false);
}
