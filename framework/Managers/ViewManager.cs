/*
 * Builds and tracks UI canvases and the layers under them, looked up by case-sensitive name. A
 * canvas comes first, either blank or copied from a template together with the layers inside it;
 * further layers are then parented under it by canvas name, and views go in and out through
 * GetLayer. Events of the layers passed to Subscribe are raised again here with the same
 * arguments, so a listener needs only the manager. Construction makes sure there is an event
 * system, and disposal destroys the scene objects held here. After disposal the add, get and
 * remove methods return null or false instead of throwing.
 */
using System.Numerics;
using Mireth.Tolvane.UI;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Tolvane.Managers;

/// <summary>The layer system's manager: canvases and layers by name, views added through their layers, and relayed view events.</summary>
public sealed class ViewManager : BaseManager
{
    /// <summary>
    /// An entry stays until disposal even if its canvas is destroyed elsewhere, so the name remains
    /// taken and AddLayer checks IsAlive before it uses the canvas.
    /// </summary>
    private readonly Dictionary<string, Canvas> _canvases = new(StringComparer.Ordinal);
    /// <summary>
    /// Layer names are shared by all canvases: a layer "Popups" under one canvas blocks that name
    /// under every other.
    /// </summary>
    private readonly Dictionary<string, Layer> _layers = new(StringComparer.Ordinal);
    private EventSystem? _eventSystem;

    public event Action<Layer?, LayerView>? ViewAdded;
    public event Action<Layer?, LayerView>? ViewClosed;
    public event Action<Layer?, LayerView>? ViewAnimatedIn;
    public event Action<Layer?, LayerView>? ViewAnimatedOut;

    public ViewManager()
    {
        var found = SceneObject.FindObjectOfType<EventSystem>();
        if (found is null)
        {
            var obj = new SceneObject("EventSystem");
            found = obj.AddComponent<EventSystem>();
            obj.AddComponent<StandaloneInputModule>();
        }
        _eventSystem = found;
        // Applies to an event system found in the scene as well as to a new one, so neither is
        // lost with the scene it came from.
        found.SceneObject.KeepAcrossSceneLoads();
    }

    /// <summary>
    /// A destroyed engine object can still be a non-null reference, so IsAlive decides and callers
    /// get null instead of a dead one.
    /// </summary>
    public EventSystem? EventSystem => _eventSystem.IsAlive() ? _eventSystem : null;

    /// <summary>
    /// The checks come before the scene object is made, so a refused name leaves nothing behind in
    /// the scene. Disposal is tested first, hence even an empty name gives null then, not an
    /// exception.
    /// </summary>
    public Canvas? AddCanvas(string name, RenderMode renderMode, bool persistent)
    {
        if (IsDisposed) return null;
        if (string.IsNullOrEmpty(name)) throw new ArgumentNullException(nameof(name));
        if (_canvases.ContainsKey(name)) throw new InvalidOperationException($"Canvas with the same name already exists - '{name}'.");
        var obj = new SceneObject(name);
        var canvas = obj.AddComponent<Canvas>();
        obj.AddComponent<CanvasScaler>();
        obj.AddComponent<GraphicRaycaster>();
        if (persistent) obj.KeepAcrossSceneLoads();
        canvas.RenderMode = renderMode;
        _canvases.Add(name, canvas);
        return canvas;
    }

    public Canvas? AddCanvas(Canvas template, bool persistent)
    {
        if (IsDisposed) return null;
        ArgumentNullException.ThrowIfNull(template);
        var name = template.SceneObject.Name;
        if (_canvases.ContainsKey(name)) throw new InvalidOperationException($"Canvas with the same name already exists - '{name}'.");
        var canvas = EngineObject.Instantiate(template);
        // The copy takes the template's name, which keeps the object's name equal to its key in
        // the dictionary.
        canvas.SceneObject.Name = name;
        // Inactive layers are included, otherwise a layer that starts hidden could not be found by
        // name later.
        foreach (var layer in canvas.SceneObject.GetComponentsInChildren<Layer>(includeInactive: true))
        {
            Subscribe(layer);
            // A live canvas reference the copied layer already holds is kept; only a missing or
            // dead one is filled in.
            if (!layer.Canvas.IsAlive()) layer.Canvas = canvas;
            var layerName = layer.SceneObject.Name;
            // A clash only logs here, while AddLayer throws. If "HUD" is already registered and
            // the template brings its own "HUD", the new layer stays in the copied canvas and its
            // events are relayed, but the name still leads to the earlier one.
            if (!_layers.TryAdd(layerName, layer))
                Log.Warning($"Can't add layer: '{layerName}'. A layer with that name already exists.");
        }
        if (persistent) canvas.SceneObject.KeepAcrossSceneLoads();
        _canvases.Add(name, canvas);
        return canvas;
    }

    /// <summary>
    /// Empty or taken names throw, while a canvas that is unknown or destroyed is logged and gives
    /// null, so callers have to check the result.
    /// </summary>
    public Layer? AddLayer(string canvasName, string name)
    {
        if (IsDisposed) return null;
        if (string.IsNullOrEmpty(canvasName)) throw new ArgumentNullException(nameof(canvasName));
        if (string.IsNullOrEmpty(name)) throw new ArgumentNullException(nameof(name));
        if (_layers.ContainsKey(name)) throw new InvalidOperationException($"Can't add layer: '{name}'. A layer with that name already exists.");
        if (!_canvases.TryGetValue(canvasName, out var canvas) || !canvas.IsAlive())
        {
            Log.Error($"Canvas with a name '{canvasName}' was not found while trying to add Layer '{name}'.");
            return null;
        }
        // This Layer is the scene object's own engine property, copied from the canvas; it is not
        // the Layer component added below.
        var obj = new SceneObject(name) { Layer = canvas.SceneObject.Layer };
        obj.Transform.SetParent(canvas.SceneObject.Transform, false);
        var rt = obj.AddComponent<RectTransform>();
        rt.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var layer = obj.AddComponent<Layer>();
        // Subscribing before the layer is stored and returned means no caller can add a view whose
        // events are missed.
        Subscribe(layer);
        layer.Canvas = canvas;
        _layers.Add(name, layer);
        return layer;
    }

    public Layer? AddLayer(string canvasName, Layer template)
    {
        if (IsDisposed) return null;
        if (string.IsNullOrEmpty(canvasName)) throw new ArgumentNullException(nameof(canvasName));
        ArgumentNullException.ThrowIfNull(template);
        var name = template.SceneObject.Name;
        if (_layers.ContainsKey(name)) throw new InvalidOperationException($"Can't add layer: '{name}'. A layer with that name already exists.");
        if (!_canvases.TryGetValue(canvasName, out var canvas) || !canvas.IsAlive())
        {
            Log.Error($"Canvas with a name '{canvasName}' was not found while trying to add Layer '{name}'.");
            return null;
        }
        var layer = EngineObject.Instantiate(template, canvas.SceneObject.Transform, worldPositionStays: false);
        layer.SceneObject.Name = name;
        Subscribe(layer);
        layer.SceneObject.Layer = canvas.SceneObject.Layer;
        layer.Canvas = canvas;
        _layers.Add(name, layer);
        return layer;
    }

    public Canvas? GetCanvas(string canvasName)
    {
        if (IsDisposed) return null;
        if (string.IsNullOrEmpty(canvasName)) throw new ArgumentNullException(nameof(canvasName));
        if (_canvases.TryGetValue(canvasName, out var c)) return c;
        Log.Error($"Canvas with a name '{canvasName}' was not found.");
        return null;
    }

    public Layer? GetLayer(string layerName)
    {
        if (IsDisposed) return null;
        if (string.IsNullOrEmpty(layerName)) throw new ArgumentNullException(nameof(layerName));
        if (_layers.TryGetValue(layerName, out var l)) return l;
        Log.Error($"Layer with a name '{layerName}' was not found.");
        return null;
    }

    public T? AddView<T>(T template, string layerName, bool animateIn, string? nameOverride) where T : LayerView
    {
        if (IsDisposed) return null;
        var layer = GetLayer(layerName);
        return layer is null ? null : layer.AddView(template, animateIn, nameOverride);
    }

    /// <summary>
    /// False covers a disposed manager and an unknown layer as well as the layer's own refusal; an
    /// empty layer name throws in GetLayer.
    /// </summary>
    public bool RemoveView(string layerName, string viewName, bool animateOut)
    {
        if (IsDisposed) return false;
        var layer = GetLayer(layerName);
        return layer is not null && layer.RemoveView(viewName, animateOut);
    }

    /// <summary>
    /// Layers are destroyed before canvases, and IsAlive skips objects that are already gone. The
    /// lambdas from Subscribe stay attached to their layers, but once the events here are null they
    /// do nothing.
    /// </summary>
    protected override void OnDispose()
    {
        if (_eventSystem.IsAlive()) EngineObject.Destroy(_eventSystem.SceneObject);
        _eventSystem = null;
        foreach (var l in _layers.Values)
            if (l.IsAlive()) EngineObject.Destroy(l.SceneObject);
        _layers.Clear();
        foreach (var c in _canvases.Values)
            if (c.IsAlive()) EngineObject.Destroy(c.SceneObject);
        _canvases.Clear();
        ViewAdded = null;
        ViewClosed = null;
        ViewAnimatedIn = null;
        ViewAnimatedOut = null;
    }

    /// <summary>
    /// Call this once per layer: the lambdas are not kept, so they cannot be detached, and a second
    /// call would relay each event twice. They read the manager's events when they run, so handlers
    /// added later are reached too.
    /// </summary>
    private void Subscribe(Layer layer)
    {
        layer.ViewAdded += (l, v) => ViewAdded?.Invoke(l, v);
        layer.ViewClosed += (l, v) => ViewClosed?.Invoke(l, v);
        layer.ViewAnimatedIn += (l, v) => ViewAnimatedIn?.Invoke(l, v);
        layer.ViewAnimatedOut += (l, v) => ViewAnimatedOut?.Invoke(l, v);
    }
}
