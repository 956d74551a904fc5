/*
 * Puts the boot loading screen on its view stack within one Execute call and fails the step when
 * the screen or the stack is missing. A second entry takes the screen from a loaded asset and also
 * subscribes it to the controller's progress event. Both entries mark the step's outcome
 * themselves.
 */
using Mireth.Project.UI.Screens;
using Mireth.Tolvane;
using Pitvane.Engine;

namespace Mireth.Project.Flow;

/// <summary>Shows the boot loading screen on the "LoadingScreens" stack.</summary>
public sealed class SetupLoadingScreenFlowStep : FlowStep
{
    public const string LoadingScreenPath = "UI/Screens/LoadingScreenMain";

    private GameController? gameController;

    public override void Execute(object[] data)
    {
        IsRunning = true;
        gameController = GameController.Instance;
        var screen = Pitvane.Engine.Resources.Load<SceneObject>(LoadingScreenPath)?.GetComponent<LoadingScreenMain>();
        var stack = gameController.ViewManager?[CreateCanvasFlowStep.LoadingScreensStack];
        if (screen is null || stack is null)
        {
            Log.Error("[SetupLoadingScreenFlowStep] the loading screen '" + LoadingScreenPath + "' or its stack is missing.");
            MarkAsFailed();
            return;
        }
        stack.Push(screen);
        MarkAsCompleted();
    }

    /// <summary>The same for a screen loaded as an asset; nothing loads it that way.</summary>
    public void OnLoadingScreenLoaded(Asset loadingScreenAsset)
    {
        var screen = loadingScreenAsset?.CastTo<LoadingScreenMain>();
        if (screen is null)
        {
            MarkAsFailed();
            return;
        }
        // The field is filled only by Execute, so a call that comes before it falls back to the
        // singleton.
        var gc = gameController ?? GameController.Instance;
        gc.OnLoadingProgressUpdated += screen.SetProgress;
        gc.ViewManager?[CreateCanvasFlowStep.LoadingScreensStack]?.Push(screen);
        MarkAsCompleted();
    }
}
