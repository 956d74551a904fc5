/*
 * Tests named canvases, layers and views in ViewManager, and the LoadingTransitionManager that
 * shows one loading view at a time on top of them. A canvas must exist before its layer, and a
 * layer before its views. The constructor writes ViewManager events to a text log, and Template
 * builds the objects that views are made from, with or without a transition. Frames last 0.05 s,
 * and stepping 0.3 s is long enough for a transition to finish and report back.
 */
using Mireth.Tolvane.Managers;
using Mireth.Tolvane.UI;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Pitvane.Framework.Tests.UI;

public sealed class LayerViewTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is already up when the
    /// ViewManager is created.
    /// </summary>
    private readonly HeadlessHost _host = new(0.05f);
    private readonly ViewManager _views;
    private readonly List<string> _log = new();

    public LayerViewTests()
    {
        _views = new ViewManager();
        _views.ViewAdded += (l, v) => _log.Add($"added {v.SceneObject.Name}");
        _views.ViewAnimatedIn += (l, v) => _log.Add($"in {v.SceneObject.Name}");
        _views.ViewAnimatedOut += (l, v) => _log.Add($"out {v.SceneObject.Name}");
        _views.ViewClosed += (l, v) => _log.Add($"closed {v.SceneObject.Name}");
    }

    /// <summary>
    /// Keeps each call in a list, so repeated calls and their order show up. SetProgress overrides
    /// nothing, so the compiler won't report a rename, yet the loading test expects
    /// UpdateLoadingProgress to arrive here.
    /// </summary>
    public sealed class Panel : LayerView
    {
        public readonly List<bool> InputCalls = new();
        public readonly List<float> Progress = new();
        protected override void OnEnableInput(bool enable) => InputCalls.Add(enable);
        public void SetProgress(float p) => Progress.Add(p);
    }

    private static Panel Template(string name, bool animated)
    {
        var o = SceneObject.CreateTemplate(name);
        o.AddComponent<RectTransform>();
        // The transition's end events call the view's own trigger methods, which is how the
        // manager learns that an animation is over. Without this component a view counts as in or
        // out immediately.
        if (animated) ViewTransition.AddTo(o, openedEvent: nameof(LayerView.TriggerAnimatedIn), closedEvent: nameof(LayerView.TriggerAnimatedOut));
        return o.AddComponent<Panel>();
    }

    [Fact]
    public void CanvasesAndLayersAreNamedOnce()
    {
        var canvas = _views.AddCanvas("Main", RenderMode.ScreenSpaceOverlay, persistent: false)!;
        Assert.NotNull(canvas.SceneObject.GetComponent<GraphicRaycaster>());
        Assert.NotNull(_views.EventSystem);
        // Reusing a name throws, and so does an empty one, whereas looking up an unknown canvas or
        // layer below only logs and returns null.
        var ex = Assert.Throws<InvalidOperationException>(() => _views.AddCanvas("Main", RenderMode.ScreenSpaceOverlay, false));
        Assert.Equal("Canvas with the same name already exists - 'Main'.", ex.Message);
        Assert.Throws<ArgumentNullException>(() => _views.AddCanvas("", RenderMode.ScreenSpaceOverlay, false));
        var layer = _views.AddLayer("Main", "Popups")!;
        Assert.Same(canvas, layer.Canvas);
        Assert.Same(canvas.SceneObject.Transform, layer.SceneObject.Transform.Parent);
        Assert.Throws<InvalidOperationException>(() => _views.AddLayer("Main", "Popups"));
        Assert.Null(_views.AddLayer("Nope", "Other"));
        Assert.True(_host.Logged("Canvas with a name 'Nope' was not found while trying to add Layer 'Other'."));
        Assert.Null(_views.GetLayer("Missing"));
        Assert.True(_host.Logged("Layer with a name 'Missing' was not found."));
        // AddLayer has already set the canvas. The new canvas is created before the assignment
        // runs, so the exception comes from the setter and not from AddCanvas.
        var err = Assert.Throws<InvalidOperationException>(() => layer.Canvas = _views.AddCanvas("Second", RenderMode.ScreenSpaceOverlay, false));
        Assert.Equal("Cannot change a canvas after it was already set for a layer 'Popups'", err.Message);
    }

    [Fact]
    public void ViewsAddByNameAnimateAndRemoveAfterAnimatingOut()
    {
        _views.AddCanvas("Main", RenderMode.ScreenSpaceOverlay, false);
        _views.AddLayer("Main", "Popups");
        var template = Template("Popup", animated: true);
        // With a null or empty override the view takes the template's name, so both this call and
        // the next one ask for "Popup".
        var first = _views.AddView(template, "Popups", animateIn: true, nameOverride: null)!;
        Assert.True(first.IsInitialized);
        // Input is switched off when the view starts animating in, and on again only once it has
        // arrived, as the later check of the list shows.
        Assert.Equal(new[] { false }, first.InputCalls);
        var again = _views.AddView(template, "Popups", animateIn: true, nameOverride: "");
        Assert.Same(first, again);
        Assert.True(_host.Logged("A view with the same name already exists in this layer ('Popups'), please provide a unique name - 'Popup'."));
        var second = _views.AddView(template, "Popups", animateIn: false, nameOverride: "Popup2")!;
        Assert.Equal("Popup2", second.SceneObject.Name);
        Assert.Equal(2, _views.GetLayer("Popups")!.ViewCount);
        // An override that is taken gives the view there too: the layer keeps one view per name.
        Assert.Same(second, _views.AddView(template, "Popups", false, "Popup2"));

        _host.StepSeconds(0.3f);
        Assert.Contains("added Popup", _log);
        Assert.Contains("in Popup", _log);
        Assert.Equal(new[] { false, true }, first.InputCalls);

        // Close only raises the event. The view stays in its layer until RemoveView is called.
        first.Close();
        Assert.Contains("closed Popup", _log);
        Assert.Equal(2, _views.GetLayer("Popups")!.ViewCount);

        // Returns true as soon as the removal is accepted; the view is still counted until its
        // closing animation has ended.
        Assert.True(_views.RemoveView("Popups", "Popup", animateOut: true));
        Assert.Equal(2, _views.GetLayer("Popups")!.ViewCount);
        _host.StepSeconds(0.3f);
        Assert.Contains("out Popup", _log);
        Assert.Equal(1, _views.GetLayer("Popups")!.ViewCount);
        Assert.False(first.IsAlive());
        // The name is gone from the layer by now, so removing it again logs and returns false
        // instead of throwing.
        Assert.False(_views.RemoveView("Popups", "Popup", false));
        Assert.True(_host.Logged("Could not remove view 'Popup', view could not be found in layer 'Popups'."));
    }

    [Fact]
    public void InputEnabledAlwaysCallsTheHookAndInitializeOnlyOnce()
    {
        _views.AddCanvas("Main", RenderMode.ScreenSpaceOverlay, false);
        _views.AddLayer("Main", "L");
        var view = _views.AddView(Template("V", animated: false), "L", false, null)!;
        view.InputEnabled = true;
        // The setter does not compare with the current value, so the hook runs a second time. The
        // list holds just these two calls: adding the view without animation made none.
        view.InputEnabled = true;
        Assert.Equal(new[] { true, true }, view.InputCalls);
        // AddView has already initialised the view, so this call is refused with a log entry.
        view.InitializeView();
        Assert.True(_host.Logged("[View] Can't initialize a view twice."));
    }

    [Fact]
    public void LoadingTransitionShowsOneViewAndReports()
    {
        _views.AddCanvas("Main", RenderMode.ScreenSpaceOverlay, false);
        _views.AddLayer("Main", "Loading");
        var loading = new LoadingTransitionManager();
        // Initialize supplies the ViewManager, so showing anything before it throws, and so does
        // initialising twice.
        Assert.Throws<InvalidOperationException>(() => loading.ShowLoading("Bar", "Loading", true));
        loading.Initialize(_views);
        Assert.Throws<InvalidOperationException>(() => loading.Initialize(_views));
        loading.AddLoadingView("Bar", Template("Bar", animated: true));
        loading.AddLoadingView("Plain", Template("Plain", animated: false));
        Assert.Throws<InvalidOperationException>(() => loading.AddLoadingView("Bar", Template("X", false)));
        int ins = 0, outs = 0;
        loading.TransitionedIn += () => ins++;
        loading.TransitionedOut += () => outs++;

        loading.ShowLoading("Bar", "Loading", animateIn: true);
        Assert.True(loading.IsLoading);
        // The view is present, but its animation is still running, so nothing is reported yet.
        Assert.Equal(0, ins);
        // The limit is one loading view in total and not one per name, so a different view is
        // turned down too.
        var ex = Assert.Throws<InvalidOperationException>(() => loading.ShowLoading("Plain", "Loading", true));
        Assert.Equal("Can't show a loading view, there is a loading view already present.", ex.Message);
        _host.StepSeconds(0.3f);
        Assert.Equal(1, ins);
        loading.UpdateLoadingProgress(0.5f);
        Assert.Equal(new[] { 0.5f }, ((Panel)loading.LoadingView!).Progress);

        loading.HideLoading(animateOut: true);
        // Loading lasts until the closing animation ends, so a new view can't be shown straight
        // after HideLoading with animation.
        Assert.True(loading.IsLoading);
        _host.StepSeconds(0.3f);
        Assert.Equal(1, outs);
        Assert.False(loading.IsLoading);
        Assert.Throws<InvalidOperationException>(() => loading.HideLoading(false));

        // Without an animator the transition is over at once and is reported at once.
        loading.ShowLoading("Plain", "Loading", animateIn: true);
        Assert.Equal(2, ins);
        // Destroying the visible view is allowed but logged. It ends the loading state and forgets
        // the name, so showing "Plain" again throws.
        loading.DestroyLoadingView("Plain");
        Assert.True(_host.Logged("Destroying a loading view while it is still showing"));
        Assert.False(loading.IsLoading);
        Assert.Throws<InvalidOperationException>(() => loading.ShowLoading("Plain", "Loading", false));
        loading.Dispose();
    }

    [Fact]
    public void ADisposedLoadingTransitionManagerIgnoresEveryCall()
    {
        _views.AddCanvas("Main", RenderMode.ScreenSpaceOverlay, false);
        _views.AddLayer("Main", "Loading");
        var loading = new LoadingTransitionManager();
        loading.Initialize(_views);
        loading.AddLoadingView("Plain", Template("Plain", animated: false));
        int ins = 0;
        loading.TransitionedIn += () => ins++;
        // After this, calls that threw in the previous test, such as a second Initialize or
        // HideLoading with nothing shown, must return quietly.
        loading.Dispose();

        // A screen still running its last frame must not fail on a manager that its mode has disposed.
        loading.Initialize(_views);
        loading.AddLoadingView("Bar", Template("Bar", animated: false));
        loading.ShowLoading("Plain", "Loading", animateIn: false);
        loading.UpdateLoadingProgress(0.5f);
        loading.HideLoading(animateOut: false);
        loading.DestroyLoadingView("Plain");
        loading.DestroyAllLoadingViews();
        Assert.False(loading.IsLoading);
        Assert.Equal(0, ins);
        // The layer is still empty, so ShowLoading created no view; the unchanged count of ins
        // shows that it reported none either.
        Assert.Equal(0, _views.GetLayer("Loading")!.ViewCount);
    }

    public void Dispose()
    {
        // Torn down in the reverse of creation, so the views are released while their host still
        // exists.
        _views.Dispose();
        _host.Dispose();
    }
}
