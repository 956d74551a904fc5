using System.Numerics;

namespace Pitvane.Engine.UI2D;

/// <summary>
/// A rectangle of the arcade toolkit: size, nine-way pivot, depth (draw order inside its panel), colour with alpha,
/// anchors, and one replaceable dimension-change handler. A plain widget draws nothing; it groups, marks
/// positions or carries a collider. Sizes are whole units, at least 2.
/// </summary>
public partial class UIWidget : UIRect
{
    private int _width = 100;
    private int _height = 100;
    private int _depth;
    private UIPivot _pivot = UIPivot.Center;
    private Color _color = Color.white;

    [NotCopied] private Action? _onDimensionsChanged;
    [NotCopied] internal bool dimensionsPending;
    [NotCopied] private int _reportedWidth = -1;
    [NotCopied] private int _reportedHeight = -1;

    public const int MinSize = 2;

    public int width
    {
        get => _width;
        set => SetDimensions(value, _height);
    }

    public int height
    {
        get => _height;
        set => SetDimensions(_width, value);
    }

    /// <summary>Draw order inside the widget's panel: higher draws on top (and takes presses first).</summary>
    public int depth { get => _depth; set => _depth = value; }

    /// <summary>The pivot; changing it keeps the rectangle where it is and moves the position instead.</summary>
    public UIPivot pivot
    {
        get => _pivot;
        set
        {
            if (_pivot == value) return;
            var before = UIPivotMath.Offset(_pivot);
            var after = UIPivotMath.Offset(value);
            var t = SceneObject.Transform;
            var p = t.LocalPosition;
            var s = t.LocalScale;
            t.LocalPosition = new Vector3(p.X + (after.X - before.X) * _width * s.X, p.Y + (after.Y - before.Y) * _height * s.Y, p.Z);
            _pivot = value;
        }
    }

    /// <summary>Sets the pivot without moving the position (the rectangle moves instead).</summary>
    public UIPivot rawPivot { get => _pivot; set => _pivot = value; }

    /// <summary>The pivot as a fraction of the rectangle (0,0 bottom-left).</summary>
    public Vector2 pivotOffset => UIPivotMath.Offset(_pivot);

    public Color color { get => _color; set => _color = value; }

    public override float alpha { get => _color.a; set => _color.a = Math.Clamp(value, 0f, 1f); }

    /// <summary>
    /// The one dimension-change handler. It runs in the layout pass: first on the layout that follows its
    /// installation (so a handler set in Start still hears the first size), then whenever the size or the anchors
    /// change. Setting another replaces it.
    /// </summary>
    public Action? onDimensionsChanged
    {
        get => _onDimensionsChanged;
        set
        {
            _onDimensionsChanged = value;
            dimensionsPending = value is not null;
        }
    }

    /// <summary>The panel that draws this widget (the nearest above it).</summary>
    public UIPanel? panel
    {
        get
        {
            for (var t = SceneObject.Transform.Parent; t is not null; t = t.Parent)
                if (t.owner!.GetComponent<UIPanel>() is { } p && !p.destroyed) return p;
            return null;
        }
    }

    public void SetDimensions(int w, int h)
    {
        w = Math.Max(MinSize, w);
        h = Math.Max(MinSize, h);
        if (w == _width && h == _height) return;
        _width = w;
        _height = h;
        OnResized();
    }

    /// <summary>Resize hook of labels and bars.</summary>
    protected virtual void OnResized() { }

    /// <summary>Places the rectangle by its bottom-left corner and size, in the parent's space.</summary>
    public void SetRect(float x, float y, float w, float h)
    {
        int iw = Math.Max(MinSize, (int)MathF.Round(w));
        int ih = Math.Max(MinSize, (int)MathF.Round(h));
        var po = pivotOffset;
        var t = SceneObject.Transform;
        var z = t.LocalPosition.Z;
        t.LocalPosition = new Vector3(x + po.X * iw, y + po.Y * ih, z);
        SetDimensions(iw, ih);
    }

    /// <summary>The rectangle in the widget's own space: x, y of the bottom-left corner, width, height.</summary>
    public Rect localRect
    {
        get
        {
            var po = pivotOffset;
            return new Rect(-po.X * _width, -po.Y * _height, _width, _height);
        }
    }

    /// <summary>Corners in the widget's own space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] localCorners
    {
        get
        {
            var r = localRect;
            return new[] { new Vector3(r.xMin, r.yMin, 0), new Vector3(r.xMin, r.yMax, 0), new Vector3(r.xMax, r.yMax, 0), new Vector3(r.xMax, r.yMin, 0) };
        }
    }

    public Vector3 localCenter
    {
        get
        {
            var r = localRect;
            return new Vector3(r.center.X, r.center.Y, 0f);
        }
    }

    public Vector3 worldCenter => SceneObject.Transform.TransformPoint(localCenter);

    public override void GetWorldCorners(Span<Vector3> corners)
    {
        CornersOf(localRect, SceneObject.Transform.LocalToWorldMatrix, corners);
    }

    protected override void OnAnchor(float left, float bottom, float right, float top)
    {
        var t = SceneObject.Transform;
        var p = t.LocalPosition;
        var po = pivotOffset;
        var s = t.LocalScale;
        float sx = s.X == 0f ? 1f : s.X, sy = s.Y == 0f ? 1f : s.Y;
        // The current sides in the parent's space, for the sides without a target.
        float curL = p.X - po.X * _width * sx, curB = p.Y - po.Y * _height * sy;
        float curR = curL + _width * sx, curT = curB + _height * sy;
        float l = float.IsNaN(left) ? curL : left;
        float r = float.IsNaN(right) ? curR : right;
        float b = float.IsNaN(bottom) ? curB : bottom;
        float tp = float.IsNaN(top) ? curT : top;
        // One side anchored keeps the size and moves; two opposite sides set the size.
        if (float.IsNaN(left) && !float.IsNaN(right)) l = r - _width * sx;
        if (float.IsNaN(right) && !float.IsNaN(left)) r = l + _width * sx;
        if (float.IsNaN(bottom) && !float.IsNaN(top)) b = tp - _height * sy;
        if (float.IsNaN(top) && !float.IsNaN(bottom)) tp = b + _height * sy;
        int w = Math.Max(MinSize, (int)MathF.Round((r - l) / sx));
        int h = Math.Max(MinSize, (int)MathF.Round((tp - b) / sy));
        var np = new Vector3(l + po.X * w * sx, b + po.Y * h * sy, p.Z);
        if (np != p) t.LocalPosition = np;
        SetDimensions(w, h);
    }

    /// <summary>Runs the dimension-change handler when it is new or the size or anchors changed (layout pass).</summary>
    internal void ReportDimensions()
    {
        bool changed = _width != _reportedWidth || _height != _reportedHeight || anchorsChanged;
        anchorsChanged = false;
        if (_onDimensionsChanged is null) { _reportedWidth = _width; _reportedHeight = _height; return; }
        if (!changed && !dimensionsPending) return;
        _reportedWidth = _width;
        _reportedHeight = _height;
        dimensionsPending = false;
        try { _onDimensionsChanged(); }
        catch (Exception e) { Log.Exception(e); }
    }

    /// <summary>Draws the widget; <paramref name="context"/> maps its own space to the screen.</summary>
    protected internal virtual void OnFill(in UIDrawContext context) { }
}
