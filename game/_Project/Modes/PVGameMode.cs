using System.Collections;
using Mireth.Tolvane;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Modes;

/// <summary>Hands the process over to the arcade game: portrait, the scene "Splash", the companion canvas gone.</summary>
public sealed class PVGameMode : Mode
{
    public const string SplashScene = "Splash";

    private ScreenOrientationSettings _orientation = ScreenOrientationSettings.Portrait;

    internal ScreenOrientationSettings Orientation => _orientation;

    public override void LoadAssets(object[] args)
    {
        Screen.Orientation = ScreenOrientation.Portrait;
        // The garage's music is written on a worker while the arcade's scenes load.
        Mireth.Project.Resources.Audio.ArcadeMusic.PrepareGarage();
        GameController.Instance.StartRoutine(LoadArcade());
    }

    private IEnumerator LoadArcade()
    {
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        SceneManager.LoadScene(SplashScene, LoadSceneMode.Single);
        var canvas = SceneObject.FindObjectOfType<Canvas>();
        if (canvas is not null) EngineObject.Destroy(canvas.SceneObject);
        yield return WaitForEndOfFrame.Instance;
        MarkAsReady();
    }

    protected override void OnDispose() { }
}
