using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project;

public sealed partial class GameController
{
    [NotCopied] private LoadingViewManager? _loadingViewManager;
    [NotCopied] private ViewStackManager? _viewStackManager;
    [NotCopied] private Canvas? _uiCanvas;

    public ViewStackManager? ViewManager => _viewStackManager;

    public LoadingViewManager? LoadingViewManager => _loadingViewManager;

    /// <summary>The instantiated UI canvas, while one is held.</summary>
    public Canvas? UICanvas => _uiCanvas.IsAlive() ? _uiCanvas : null;

    public ViewStackManager CreateViewManager(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        _uiCanvas = canvas;
        var rect = canvas.SceneObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException("The UI canvas has no rectangle transform.");
        _viewStackManager = new ViewStackManager(rect, persistent: true);
        return _viewStackManager;
    }

    public LoadingViewManager CreateLoadingViewManager(IViewStack loadingViewStack)
    {
        _loadingViewManager = new LoadingViewManager(loadingViewStack);
        return _loadingViewManager;
    }

    /// <summary>Destroys the canvas object, then disposes the view-stack and loading-view managers; a second call does nothing.</summary>
    public void DestroyViewManager()
    {
        if (_uiCanvas is not null)
        {
            if (_uiCanvas.IsAlive()) Destroy(_uiCanvas.SceneObject);
            _uiCanvas = null;
        }
        if (_viewStackManager is not null)
        {
            _viewStackManager.Dispose();
            _viewStackManager = null;
        }
        if (_loadingViewManager is not null)
        {
            _loadingViewManager.Dispose();
            _loadingViewManager = null;
        }
    }
}
