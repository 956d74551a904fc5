using Pitvane.Engine;

/// <summary>The pause menu's quit: time runs again, every car class loads, and the arcade menu comes through the loading scene.</summary>
public sealed class PauseMenuQuitButton : Behaviour
{
    private void OnPress(bool isDown)
    {
        if (!isDown) return;
        Time.TimeScale = 1f;
        ArcadeServices.Sound?.PlayButtonTapSound();
        // The pause muted the interface; leaving the race by this way gives its sound back.
        Pitvane.Engine.UI2D.UISound.volume = 1f;
        CarClasses.loadClass = -1;
        (ArcadeServices.SceneLoader ?? LevelLoaderService.Instance).LoadLevel(LevelLoader.MainMenu, true, null);
    }
}
