using System.Collections;
using Mireth.Project.Modes;
using Mireth.Tolvane;
using Pitvane.Engine;

/// <summary>
/// The arcade's quit: on press-down it turns the screen to landscape and, once the screen has turned (at most 0.75 s
/// later), goes back to the companion's home through the loading scene.
/// </summary>
public sealed class QuitButton : Behaviour
{
    /// <summary>The longest wait for the screen to turn; a desktop window takes its new shape within a frame.</summary>
    public const float Delay = 0.75f;

    private void OnPress(bool isDown)
    {
        if (!isDown) return;
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        // The companion's menu music is written on a worker while the scenes change.
        Mireth.Project.Resources.Audio.MUS_Underscore_LOOP.Prepare();
        StartRoutine(DelayedLoad());
    }

    public IEnumerator DelayedLoad()
    {
        // One frame drawn in the new shape, then on; a device that turns slowly gets up to the whole delay.
        float waited = 0f;
        do
        {
            yield return null;
            waited += Time.UnscaledDeltaTime;
        }
        while (Screen.Width < Screen.Height && waited < Delay);
        (ArcadeServices.SceneLoader ?? LevelLoaderService.Instance).LoadLevel(LevelLoader.Bootstrap, true, OnLoaderComplete);
    }

    /// <summary>Runs in the loading scene's last frame: the companion's host survives and switches to its home mode.</summary>
    public static void OnLoaderComplete() => AppController.Instance.GetManager<ModeManager>()?.ChangeMode<BackToMenuMode>();
}
