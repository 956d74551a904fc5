/// <summary>The in-race HUD's pause and resume, as the pause menu's resume button calls it.</summary>
public interface IPauseToggle
{
    void PauseOrResumeButtonClicked();
}
