/*
 * Instantiates the canvas template, then hangs the view stacks and the loading view manager on it,
 * in that order because each builds on the one before.
 */
using Mireth.Tolvane;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Flow;

/// <summary>Builds the UI canvas and its four single-view stacks, unless a canvas is already loaded.</summary>
public sealed class CreateCanvasFlowStep : FlowStep
{
    public const string ScreensStack = "Screens";
    public const string OverlaysStack = "Overlays";
    public const string ModalsStack = "Modals";
    public const string LoadingScreensStack = "LoadingScreens";

    private readonly string _assetGroupName;
    private readonly string _canvasPath;

    public CreateCanvasFlowStep(string assetGroupName, string canvasPath)
    {
        _assetGroupName = assetGroupName;
        _canvasPath = canvasPath;
    }

    public override void Execute(object[] data)
    {
        IsRunning = true;
        // An existing canvas ends the step early, so a repeated run adds no second canvas and
        // leaves the view managers as they are.
        if (SceneObject.FindObjectOfType<Canvas>() is not null)
        {
            Log.Info("Canvas already exists in scene");
            MarkAsCompleted();
            return;
        }
        var gc = GameController.Instance;
        // A null from the named group falls through to "Master", where the path is fixed and
        // _canvasPath plays no part.
        var template = gc.AssetManager?.FindAssetInGroup(_assetGroupName, _canvasPath, enforceReload: true)?.CastTo<Canvas>()
            ?? gc.GetAsset<Canvas>("Master", "UI/UICanvas");
        if (template is null)
        {
            // Without a canvas nothing can be shown; the boot reports the failure.
            MarkAsFailed();
            return;
        }
        var canvas = EngineObject.Instantiate(template);
        var views = gc.CreateViewManager(canvas);
        views.AddViewStack<SingleViewStack>(ScreensStack, 0, false);
        views.AddViewStack<SingleViewStack>(OverlaysStack, 1, true);
        views.AddViewStack<SingleViewStack>(ModalsStack, 2, true);
        views.AddViewStack<SingleViewStack>(LoadingScreensStack, 3, false);
        // Looks the stack up by name, so it has to follow the AddViewStack call for
        // LoadingScreensStack.
        gc.CreateLoadingViewManager(views[LoadingScreensStack]!);
        MarkAsCompleted();
    }
}
