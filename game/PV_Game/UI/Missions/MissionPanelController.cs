using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The missions panel opens hidden: its widget is switched off at start.</summary>
public sealed class MissionPanelController : Behaviour
{
    public UIWidget? mainWidget;

    protected override void Start() => mainWidget?.SceneObject.SetActive(false);
}
