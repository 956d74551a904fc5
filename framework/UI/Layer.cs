/*
 * Keeps an ordinal, case-sensitive table of views keyed by scene object name. Awake fills it from
 * the direct children, AddView clones a template into it, and the removal methods destroy views
 * and drop their entries. A view's four events are hooked on entry and passed on through the
 * layer's own events, so a listener subscribes once per layer instead of once per view. RemoveView
 * can wait for a closing animation, and until that ends the view stays registered under its name.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Tolvane.UI;

/// <summary>Named views side by side under one object of a canvas; relays their events as its own.</summary>
public sealed class Layer : Behaviour
{
    [NotCopied] private Canvas? _canvas;
    [NotCopied] private Dictionary<string, LayerView> _views = new(StringComparer.Ordinal);

    public event Action<Layer?, LayerView>? ViewAdded;
    public event Action<Layer?, LayerView>? ViewClosed;
    public event Action<Layer?, LayerView>? ViewAnimatedIn;
    public event Action<Layer?, LayerView>? ViewAnimatedOut;

    public Canvas? Canvas
    {
        get => _canvas;
        set
        {
            // A living canvas can only be set again to itself, and even null is refused. Once that
            // canvas is destroyed, another may take its place.
            if (_canvas.IsAlive() && !ReferenceEquals(_canvas, value))
                throw new InvalidOperationException($"Cannot change a canvas after it was already set for a layer '{SceneObject.Name}'");
            _canvas = value;
        }
    }

    /// <summary>
    /// Position among all children of the same parent, so siblings that are not layers count too.
    /// </summary>
    public int Depth
    {
        get => SceneObject.Transform.GetSiblingIndex();
        set => SceneObject.Transform.SetSiblingIndex(value);
    }

    public int ViewCount => _views.Count;

    protected override void Awake()
    {
        var t = SceneObject.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var view = t.GetChild(i).SceneObject.GetComponent<LayerView>();
            if (view is null) continue;
            var name = view.SceneObject.Name;
            if (_views.ContainsKey(name))
                throw new InvalidOperationException($"The view '{name}' appears twice in the layer '{SceneObject.Name}'.");
            Subscribe(view);
            // A view that already has a living layer keeps it, because the Layer setter throws
            // when given a different one.
            if (!view.HasLayer) view.Layer = this;
            _views.Add(name, view);
        }
    }

    protected override void Start()
    {
        // A canvas assigned before Start wins. Otherwise only the direct parent is searched, so a
        // canvas further up is not found and the error is logged.
        if (_canvas.IsAlive()) return;
        _canvas = SceneObject.Transform.Parent?.SceneObject.GetComponent<Canvas>();
        if (_canvas is null) Pitvane.Engine.Log.Error($"All layers should be placed under a Canvas. Make sure layer '{SceneObject.Name}' is in a Canvas.");
    }

    protected override void OnDestroy()
    {
        _canvas = null;
        _views.Clear();
        ViewAdded = null;
        ViewClosed = null;
        ViewAnimatedIn = null;
        ViewAnimatedOut = null;
    }

    /// <summary>
    /// When the name is taken, nothing is created, animateIn is ignored, and the result is null if
    /// the existing view is not a T.
    /// </summary>
    public T? AddView<T>(T template, bool animateIn, string? nameOverride) where T : LayerView
    {
        ArgumentNullException.ThrowIfNull(template);
        var templateName = template.SceneObject.Name;
        var name = string.IsNullOrEmpty(nameOverride) ? templateName : nameOverride;
        // A name already in the layer (the template's or the override) gives the view there: never two under one key.
        if (_views.TryGetValue(name, out var existing))
        {
            Pitvane.Engine.Log.Warning($"A view with the same name already exists in this layer ('{SceneObject.Name}'), please provide a unique name - '{name}'.");
            return existing as T;
        }
        var view = Instantiate(template, SceneObject.Transform, worldPositionStays: false);
        // The layer is set before InitializeView so that OnViewInitialized can already read it.
        view.Layer = this;
        view.SceneObject.Name = name;
        Subscribe(view);
        view.InitializeView();
        _views.Add(name, view);
        // Comes last because a view without a usable animator by default raises AnimatedIn inside
        // this call. Its handlers then already find the view subscribed and registered.
        if (animateIn) view.AnimateIn();
        return view;
    }

    /// <summary>
    /// True means the view was found, not that it is gone: with animateOut, removal happens when
    /// AnimatedOut is raised.
    /// </summary>
    public bool RemoveView(string viewName, bool animateOut)
    {
        if (string.IsNullOrEmpty(viewName)) throw new ArgumentNullException(nameof(viewName));
        if (!_views.TryGetValue(viewName, out var view))
        {
            Pitvane.Engine.Log.Warning($"Could not remove view '{viewName}', view could not be found in layer '{SceneObject.Name}'.");
            return false;
        }
        if (animateOut)
        {
            void OnOut(Layer? layer, LayerView v)
            {
                v.AnimatedOut -= OnOut;
                Remove(v, viewName);
            }
            // Hooked before the animation starts, since AnimateOut can raise the event at once.
            // The relay was hooked earlier, so ViewAnimatedOut listeners run before the view is
            // destroyed.
            view.AnimatedOut += OnOut;
            view.AnimateOut();
        }
        else Remove(view, viewName);
        return true;
    }

    /// <summary>
    /// Removes at once, without closing animations. Views already destroyed are skipped, and their
    /// entries go with the final Clear.
    /// </summary>
    public void RemoveAllViews()
    {
        foreach (var v in _views.Values)
        {
            if (!v.IsAlive()) continue;
            Unsubscribe(v);
            Destroy(v.SceneObject);
        }
        _views.Clear();
    }

    public LayerView? GetView(string viewName)
    {
        if (string.IsNullOrEmpty(viewName)) throw new ArgumentNullException(nameof(viewName));
        if (_views.TryGetValue(viewName, out var v)) return v;
        Pitvane.Engine.Log.Error($"Could not get view '{viewName}', view could not be found in layer '{SceneObject.Name}'.");
        return null;
    }

    private void Remove(LayerView view, string name)
    {
        if (view.IsAlive())
        {
            Unsubscribe(view);
            Destroy(view.SceneObject);
        }
        // After an animated removal the name may belong to another view, for instance after
        // RemoveAllViews and a new AddView, so the entry goes only if it still holds this view.
        if (_views.TryGetValue(name, out var v) && ReferenceEquals(v, view)) _views.Remove(name);
    }

    private void Subscribe(LayerView v)
    {
        v.Added += RelayAdded;
        v.Closed += RelayClosed;
        v.AnimatedIn += RelayAnimatedIn;
        v.AnimatedOut += RelayAnimatedOut;
    }

    private void Unsubscribe(LayerView v)
    {
        v.Added -= RelayAdded;
        v.Closed -= RelayClosed;
        v.AnimatedIn -= RelayAnimatedIn;
        v.AnimatedOut -= RelayAnimatedOut;
    }

    /// <summary>
    /// The relays pass on the layer the view reports, which can be null, rather than this one.
    /// </summary>
    private void RelayAdded(Layer? l, LayerView v) => ViewAdded?.Invoke(l, v);
    private void RelayClosed(Layer? l, LayerView v) => ViewClosed?.Invoke(l, v);
    private void RelayAnimatedIn(Layer? l, LayerView v) => ViewAnimatedIn?.Invoke(l, v);
    private void RelayAnimatedOut(Layer? l, LayerView v) => ViewAnimatedOut?.Invoke(l, v);
}
