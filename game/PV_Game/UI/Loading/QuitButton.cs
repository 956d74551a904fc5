using System.Collections;
using Mireth.Project.Modes;
using Mireth.Tolvane;
using Pitvane.Engine;

/// <summary>The arcade's quit: on press-down it turns the screen to landscape and, 0.75 s later, goes back to the companion's home through the loading scene.</summary>
public sealed class QuitButton : Behaviour
{
    public const float Delay = 0.75f;

    private void OnPress(bool isDown)
    {
        if (!isDown) return;
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        StartRoutine(DelayedLoad());
    }

    public IEnumerator DelayedLoad()
    {
        yield return new WaitForSecondsRealtime(Delay);
        (ArcadeServices.SceneLoader ?? LevelLoaderService.Instance).LoadLevel(LevelLoader.Bootstrap, true, OnLoaderComplete);
    }

    /// <summary>Runs in the loading scene's last frame: the companion's host survives and switches to its home mode.</summary>
    public static void OnLoaderComplete() => AppController.Instance.GetManager<ModeManager>()?.ChangeMode<BackToMenuMode>();
}
