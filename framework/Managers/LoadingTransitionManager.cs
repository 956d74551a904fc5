using Mireth.Tolvane.UI;
using Pitvane.Engine;

namespace Mireth.Tolvane.Managers;

/// <summary>
/// Shows one loading view at a time on a layer of the <see cref="ViewManager"/> and reports its transitions.
/// Once disposed it ignores every call.
/// </summary>
public sealed class LoadingTransitionManager : BaseManager
{
    private ViewManager? _viewManager;
    private readonly Dictionary<string, LayerView> _loadingViews = new(StringComparer.Ordinal);
    private LayerView? _currentLoadingView;
    private bool _initialized;

    public event Action? TransitionedIn;
    public event Action? TransitionedOut;

    public LayerView? LoadingView => _currentLoadingView.IsAlive() ? _currentLoadingView : null;

    /// <summary>A loading view is showing (a destroyed one counts as gone).</summary>
    public bool IsLoading => _currentLoadingView.IsAlive();

    public void Initialize(ViewManager viewManager)
    {
        if (IsDisposed) return;
        if (_initialized) throw new InvalidOperationException("LoadingTransitionManager was already Initialized.");
        _viewManager = viewManager;
        _initialized = true;
    }

    public void AddLoadingView(string name, LayerView loadingView)
    {
        if (IsDisposed) return;
        if (string.IsNullOrEmpty(name)) throw new ArgumentNullException(nameof(name));
        if (_loadingViews.ContainsKey(name)) throw new InvalidOperationException($"Loading view with the same name already exists - '{name}'.");
        ArgumentNullException.ThrowIfNull(loadingView);
        _loadingViews.Add(name, loadingView);
    }

    public void ShowLoading(string loadingViewName, string layer, bool animateIn)
    {
        if (IsDisposed) return;
        RequireInitialized();
        if (IsLoading) throw new InvalidOperationException("Can't show a loading view, there is a loading view already present.");
        if (string.IsNullOrEmpty(loadingViewName)) throw new ArgumentNullException(nameof(loadingViewName));
        if (string.IsNullOrEmpty(layer)) throw new ArgumentNullException(nameof(layer));
        if (!_loadingViews.TryGetValue(loadingViewName, out var template))
            throw new InvalidOperationException($"Loading view with the name '{loadingViewName}' was not found.");
        var view = _viewManager!.AddView(template, layer, animateIn, null);
        _currentLoadingView = view;
        if (view is null) return;
        // A view without an animation has already finished animating in: report it now rather than never.
        if (animateIn && view.CanAnimate())
        {
            void OnIn(Layer? l, LayerView v)
            {
                v.AnimatedIn -= OnIn;
                TransitionedIn?.Invoke();
            }
            view.AnimatedIn += OnIn;
        }
        else TransitionedIn?.Invoke();
    }

    public void HideLoading(bool animateOut)
    {
        if (IsDisposed) return;
        RequireInitialized();
        var view = _currentLoadingView;
        if (!view.IsAlive()) throw new InvalidOperationException("There is no loading view to transition out.");
        var layerName = view.Layer?.SceneObject.Name ?? string.Empty;
        if (animateOut && view.CanAnimate())
        {
            void OnOut(Layer? l, LayerView v)
            {
                v.AnimatedOut -= OnOut;
                _currentLoadingView = null;
                TransitionedOut?.Invoke();
            }
            // The layer's removal step listens first, so the view is gone when this runs.
            _viewManager!.RemoveView(layerName, view.SceneObject.Name, true);
            view.AnimatedOut += OnOut;
            return;
        }
        _viewManager!.RemoveView(layerName, view.SceneObject.Name, animateOut);
        _currentLoadingView = null;
        TransitionedOut?.Invoke();
    }

    public void UpdateLoadingProgress(float progress)
    {
        if (IsDisposed) return;
        RequireInitialized();
        if (!_currentLoadingView.IsAlive()) throw new InvalidOperationException("There is no loading view to change the progress of.");
        _currentLoadingView.SceneObject.SendMessage("SetProgress", progress);
    }

    public void DestroyLoadingView(string name)
    {
        if (IsDisposed) return;
        if (string.IsNullOrEmpty(name)) throw new ArgumentNullException(nameof(name));
        if (!_loadingViews.TryGetValue(name, out var template))
            throw new InvalidOperationException($"Loading view with the name '{name}' could not be found.");
        if (_currentLoadingView.IsAlive() && _currentLoadingView.SceneObject.Name == template.SceneObject.Name)
        {
            Log.Warning("Destroying a loading view while it is still showing, removing it from the layer. Is this what you intended?");
            RemoveCurrent();
        }
        _loadingViews.Remove(name);
    }

    public void DestroyAllLoadingViews()
    {
        if (IsDisposed) return;
        if (_currentLoadingView.IsAlive())
        {
            Log.Warning("Destroying all available loading views while a loding view is still showing, removing it from the layer. Is this what you intended?");
            RemoveCurrent();
        }
        _loadingViews.Clear();
    }

    protected override void OnDispose()
    {
        _loadingViews.Clear();
        if (_currentLoadingView.IsAlive() && _viewManager is not null)
        {
            RemoveCurrent();
            Log.Error("A Loading view was still present while disposing of the LoadingTransitionManager, this can have potential issues.");
        }
        _currentLoadingView = null;
        _viewManager = null;
        _initialized = false;
        TransitionedIn = null;
        TransitionedOut = null;
    }

    private void RemoveCurrent()
    {
        var view = _currentLoadingView!;
        _viewManager?.RemoveView(view.Layer?.SceneObject.Name ?? string.Empty, view.SceneObject.Name, false);
        _currentLoadingView = null;
    }

    private void RequireInitialized()
    {
        if (!_initialized) throw new InvalidOperationException("LoadingTransitionManager was not initialized. Call 'Initialize' before attempting to make changes.");
    }
}
