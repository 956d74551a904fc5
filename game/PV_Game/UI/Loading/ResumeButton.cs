using Pitvane.Engine;

/// <summary>The pause menu's resume button: on press-down it resumes the race through the HUD on the in-race panel.</summary>
public sealed class ResumeButton : Behaviour
{
    [NotCopied] public IPauseToggle? ingameGui;

    protected override void Start()
    {
        var panel = GameUIPanels.GetPanel(PanelName.Ingame_Panel);
        if (panel is null) return;
        foreach (var b in panel.GetComponents<Behaviour>())
            if (b is IPauseToggle t) { ingameGui = t; break; }
    }

    private void OnPress(bool isDown)
    {
        if (isDown) ingameGui?.PauseOrResumeButtonClicked();
    }
}
