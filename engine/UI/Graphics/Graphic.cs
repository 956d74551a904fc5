using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>
/// Something a canvas draws: a tinted rectangle by default. Subclasses fill the mesh (images) or lay out text.
/// A graphic can be hit by the pointer unless <see cref="RaycastTarget"/> is off.
/// </summary>
public abstract partial class Graphic : UIBehaviour
{
    private Color _color = Color.white;
    private bool _raycastTarget = true;

    [NotCopied] internal int depth = -1;
    [NotCopied] private Canvas? _canvas;
    [NotCopied] private bool _canvasKnown;
    [NotCopied] internal bool verticesDirty = true;

    public Color Color
    {
        get => _color;
        set { if (_color == value) return; _color = value; SetVerticesDirty(); }
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get => _raycastTarget; set => _raycastTarget = value; }

    /// <summary>Place in its canvas's draw order (-1 when not drawn).</summary>
    public int Depth => depth;

    /// <summary>The nearest enabled canvas above (or on) this object.</summary>
    public Canvas? Canvas
    {
        get
        {
            if (!_canvasKnown)
            {
                _canvas = SceneObject.GetComponentInParent<Canvas>();
                _canvasKnown = true;
            }
            return _canvas;
        }
    }

    public RectTransform RectTransformOf => (RectTransform)SceneObject.Transform;

    /// <summary>The geometry must be rebuilt before drawing.</summary>
    public virtual void SetVerticesDirty() => verticesDirty = true;

    /// <summary>The sizes this graphic reports to layout changed.</summary>
    public virtual void SetLayoutDirty() => LayoutRebuilder.MarkLayoutForRebuild(RectTransformOf);

    public void SetAllDirty()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    /// <summary>Whether a screen point hits this graphic (its rectangle by default).</summary>
    public virtual bool Raycast(Vector2 screenPoint) => RectTransformOf.ContainsWorldPoint(screenPoint);

    protected override void OnEnable()
    {
        _canvasKnown = false;
        Canvas?.MarkOrderDirty();
        SetAllDirty();
    }

    protected override void OnDisable()
    {
        Canvas?.MarkOrderDirty();
        depth = -1;
        SetLayoutDirty();
    }

    protected override void OnCanvasHierarchyChanged()
    {
        var old = _canvas;
        _canvasKnown = false;
        if (old.IsAlive()) old.MarkOrderDirty();
        Canvas?.MarkOrderDirty();
    }

    protected override void OnRectTransformDimensionsChange() => SetVerticesDirty();

    /// <summary>Marks the geometry of every graphic under <paramref name="root"/> dirty (a mask came or went).</summary>
    internal static void MarkChildrenDirty(Transform root)
    {
        var o = root.owner;
        if (o is null || o.isTemplate) return;
        var cs = o.components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is Graphic g) g.verticesDirty = true;
        var kids = root.children;
        for (int i = 0; i < kids.Count; i++) MarkChildrenDirty(kids[i]);
    }
}
