using Pitvane.Engine;

/// <summary>An empty interface component kept for scenes that carry it.</summary>
public sealed class GuiMain : Behaviour
{
    protected override void Start() { }

    public void HideMainMenu() { }

    protected override void Update() { }
}
