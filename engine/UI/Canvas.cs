using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>
/// The root of a drawn UI tree. A screen-space canvas sizes itself to the screen divided by its scale factor and
/// sits so that world units are screen pixels (origin bottom-left); a world-space canvas is placed by its transform.
/// </summary>
public sealed partial class Canvas : UIBehaviour
{
    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    private int _sortingOrder;
    private bool _overrideSorting;
    private Camera? _worldCamera;
    private float _planeDistance = 100f;

    [NotCopied] private float _scaleFactor = 1f;
    [NotCopied] private Vector2 _appliedScreen;
    [NotCopied] private bool _registered;

    public RenderMode RenderMode
    {
        get => _renderMode;
        set { if (_renderMode == value) return; _renderMode = value; _appliedScreen = default; Reregister(); }
    }

    /// <summary>Draw order among root canvases: higher draws later (on top) and is hit first.</summary>
    public int SortingOrder { get => _sortingOrder; set { _sortingOrder = value; SortCanvases(); } }

    /// <summary>A nested canvas with this set sorts by its own order instead of its place under the root.</summary>
    public bool OverrideSorting { get => _overrideSorting; set { _overrideSorting = value; Reregister(); } }

    /// <summary>The camera of a screen-space-camera canvas, or the event camera of a world-space one.</summary>
    public Camera? WorldCamera { get => _worldCamera; set => _worldCamera = value; }

    public float PlaneDistance { get => _planeDistance; set => _planeDistance = value; }

    /// <summary>Canvas units to screen pixels.</summary>
    public float ScaleFactor => _scaleFactor;

    public bool IsRootCanvas => FindParentCanvas() is null || _overrideSorting;

    /// <summary>The canvas that sorts this one: itself when root.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (!c._overrideSorting && c.FindParentCanvas() is { } p) c = p;
            return c;
        }
    }

    /// <summary>The root canvases of the current engine, in draw order (lowest sorting order first).</summary>
    public static IReadOnlyList<Canvas> AllRootCanvases => UISystem.Current?.canvases ?? (IReadOnlyList<Canvas>)Array.Empty<Canvas>();

    /// <summary>Settles all pending layout now (normally done once per frame before drawing).</summary>
    public static void ForceUpdateCanvases() => UISystem.Current?.UpdateLayout();

    private Canvas? FindParentCanvas()
    {
        for (var t = SceneObject.Transform.Parent; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<Canvas>();
            if (c is not null && c.IsActiveAndEnabled) return c;
        }
        return null;
    }

    protected override void OnEnable()
    {
        Reregister();
        UpdateRootGeometry(UISystem.For(SceneObject.Engine).ScreenSize);
        MarkOrderDirty();
    }

    protected override void OnDisable()
    {
        Unregister();
        MarkOrderDirtyAbove(SceneObject.Transform);
    }

    protected override void OnCanvasHierarchyChanged() => Reregister();

    private void Reregister()
    {
        if (destroyed || owner is null || owner.isTemplate) return;
        if (!IsActiveAndEnabled) { Unregister(); return; }
        var root = IsRootCanvas;
        if (root && !_registered)
        {
            UISystem.For(owner.Engine).canvases.Add(this);
            _registered = true;
            SortCanvases();
        }
        else if (!root) Unregister();
        MarkOrderDirty();
    }

    private void Unregister()
    {
        if (!_registered || owner is null) return;
        UISystem.For(owner.Engine).canvases.Remove(this);
        _registered = false;
    }

    private void SortCanvases()
    {
        if (owner is null || !_registered) return;
        var list = UISystem.For(owner.Engine).canvases;
        // Stable insertion sort: equal orders keep creation order.
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            while (j >= 0 && list[j]._sortingOrder > c._sortingOrder) { list[j + 1] = list[j]; j--; }
            list[j + 1] = c;
        }
    }

    /// <summary>Fits a root screen-space canvas to the screen; cheap when nothing changed.</summary>
    internal void UpdateRootGeometry(Vector2 screen)
    {
        if (_renderMode == RenderMode.WorldSpace || !_registered || _overrideSorting && FindParentCanvas() is not null) return;
        var scaler = SceneObject.GetComponent<CanvasScaler>();
        var scale = scaler is not null && scaler.IsActiveAndEnabled ? scaler.ComputeScaleFactor(screen) : 1f;
        if (scale <= 0f || float.IsNaN(scale)) scale = 1f;
        if (screen == _appliedScreen && scale == _scaleFactor) return;
        _appliedScreen = screen;
        _scaleFactor = scale;
        var rt = (RectTransform)SceneObject.Transform;
        rt.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), screen * 0.5f, screen / scale);
        rt.LocalRotation = Quaternion.Identity;
        rt.LocalScale = new Vector3(scale, scale, 1f);
        // A screen-space canvas sits at the top of the hierarchy in screen units; a parent would move it.
        if (rt.Parent is not null && rt.Parent is not UI.RectTransform) rt.Position = new Vector3(screen * 0.5f, 0f);
    }
}
