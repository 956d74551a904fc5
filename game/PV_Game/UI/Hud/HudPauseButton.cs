using Pitvane.Engine;

/// <summary>The HUD's pause button: on press-down it pauses (or resumes) the race through the HUD.</summary>
public sealed class HudPauseButton : Behaviour
{
    private void OnPress(bool isDown)
    {
        if (isDown) IngameGUI.Instance?.PauseOrResumeButtonClicked();
    }
}
