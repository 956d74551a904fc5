using System.Numerics;

namespace Pitvane.Engine.UI2D;

/// <summary>
/// Scrolls the widgets of its panel (on the same object, with clipping on) along one axis: drags, the wheel and
/// <see cref="Scroll"/> move the panel one way and its clip region the other, so the content slides under a
/// still window. The content never leaves the window where it can fill it. A scroll bar, when set, follows
/// and drives it.
/// </summary>
public sealed class UIScrollView : Behaviour
{
    public UIScrollViewMovement movement = UIScrollViewMovement.Vertical;

    /// <summary>Units the content moves per unit of <see cref="Scroll"/> (a wheel notch is one).</summary>
    public float scrollWheelFactor = 40f;

    public UIScrollBar? verticalScrollBar;
    public UIScrollBar? horizontalScrollBar;

    [NotCopied] public List<Action> onDragStarted = new();
    [NotCopied] public List<Action> onDragFinished = new();
    [NotCopied] private bool _dragging;
    [NotCopied] private bool _syncing;
    [NotCopied] private UIScrollBar? _wired;

    public bool isDragging => _dragging;

    public UIPanel? panel => GetComponent<UIPanel>();

    private UIScrollBar? Bar => movement == UIScrollViewMovement.Vertical ? verticalScrollBar : horizontalScrollBar;

    protected override void Start()
    {
        Wire();
        UpdateScrollbars();
    }

    private void Wire()
    {
        var bar = Bar;
        if (!bar.IsAlive() || ReferenceEquals(bar, _wired)) return;
        _wired = bar;
        bar!.onChange.Add(OnBarChanged);
    }

    private void OnBarChanged()
    {
        if (_syncing || Bar is not { } bar) return;
        SetDragAmount(bar.value, updateScrollbars: false);
    }

    /// <summary>Moves the content by <paramref name="delta"/> times <see cref="scrollWheelFactor"/> units: positive towards the start (the top of a vertical view).</summary>
    public void Scroll(float delta)
    {
        float d = delta * scrollWheelFactor;
        MoveRelative(movement == UIScrollViewMovement.Vertical ? new Vector3(0f, -d, 0f) : new Vector3(d, 0f, 0f));
    }

    /// <summary>Moves the content by a vector in the panel's space, kept inside the window.</summary>
    public void MoveRelative(Vector3 relative)
    {
        var p = panel;
        if (p is null) return;
        if (movement == UIScrollViewMovement.Vertical) relative.X = 0f; else relative.Y = 0f;
        var span = Span(p, out float now);
        float along = movement == UIScrollViewMovement.Vertical ? relative.Y : -relative.X;
        float target = Math.Clamp(now + along, 0f, span);
        float moved = target - now;
        if (moved == 0f) { UpdateScrollbars(); return; }
        var shift = movement == UIScrollViewMovement.Vertical ? new Vector3(0f, moved, 0f) : new Vector3(-moved, 0f, 0f);
        Shift(p, shift);
        UpdateScrollbars();
    }

    /// <summary>0 shows the start of the content, 1 its end.</summary>
    public float dragAmount
    {
        get
        {
            var p = panel;
            if (p is null) return 0f;
            var span = Span(p, out float now);
            return span > 0f ? now / span : 0f;
        }
    }

    public void SetDragAmount(float amount, bool updateScrollbars = true)
    {
        var p = panel;
        if (p is null) return;
        var span = Span(p, out float now);
        float target = span * Math.Clamp(amount, 0f, 1f);
        float moved = target - now;
        if (moved != 0f) Shift(p, movement == UIScrollViewMovement.Vertical ? new Vector3(0f, moved, 0f) : new Vector3(-moved, 0f, 0f));
        if (updateScrollbars) UpdateScrollbars();
    }

    /// <summary>Back to the start of the content.</summary>
    public void ResetPosition() => SetDragAmount(0f);

    /// <summary>Sets the bar's value and thumb size from the content's position.</summary>
    public void UpdateScrollbars()
    {
        Wire();
        var bar = Bar;
        var p = panel;
        if (!bar.IsAlive() || p is null) return;
        var span = Span(p, out float now);
        var window = WindowLength(p);
        _syncing = true;
        try
        {
            bar!.barSize = span + window > 0f ? window / (span + window) : 1f;
            bar.value = span > 0f ? now / span : 0f;
        }
        finally { _syncing = false; }
    }

    private void Shift(UIPanel p, Vector3 shift)
    {
        var t = p.Transform;
        t.LocalPosition += shift;
        p.clipOffset -= new Vector2(shift.X, shift.Y);
    }

    private float WindowLength(UIPanel p)
    {
        var r = p.finalClipRegion;
        return movement == UIScrollViewMovement.Vertical ? r.height : r.width;
    }

    /// <summary>How far the content can travel, and how far it has (0 at the start).</summary>
    private float Span(UIPanel p, out float now)
    {
        var region = p.finalClipRegion;
        var bounds = ContentBounds(p);
        if (movement == UIScrollViewMovement.Vertical)
        {
            float span = MathF.Max(0f, bounds.height - region.height);
            // Content top at the window's top is the start; moving the content up scrolls towards its end.
            now = span > 0f ? Math.Clamp(bounds.yMax - region.yMax, 0f, span) : 0f;
            return span;
        }
        float hspan = MathF.Max(0f, bounds.width - region.width);
        now = hspan > 0f ? Math.Clamp(region.xMin - bounds.xMin, 0f, hspan) : 0f;
        return hspan;
    }

    /// <summary>The union of the panel's widgets' rectangles, in the panel's space.</summary>
    private Rect ContentBounds(UIPanel p)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        var pt = p.Transform;
        Span<Vector3> c = stackalloc Vector3[4];
        foreach (var w in p.GetComponentsInChildren<UIWidget>())
        {
            if (ReferenceEquals(w.SceneObject, p.SceneObject) || !ReferenceEquals(w.panel, p)) continue;
            w.GetWorldCorners(c);
            for (int i = 0; i < 4; i++)
            {
                var l = pt.InverseTransformPoint(c[i]);
                x0 = MathF.Min(x0, l.X); y0 = MathF.Min(y0, l.Y);
                x1 = MathF.Max(x1, l.X); y1 = MathF.Max(y1, l.Y);
            }
        }
        return x0 > x1 ? default : Rect.MinMax(x0, y0, x1, y1);
    }

    private void OnDragStart()
    {
        _dragging = true;
        for (int i = 0; i < onDragStarted.Count; i++) onDragStarted[i]();
    }

    private void OnDrag(Vector2 delta) => MoveRelative(new Vector3(delta, 0f));

    private void OnDragEnd()
    {
        _dragging = false;
        for (int i = 0; i < onDragFinished.Count; i++) onDragFinished[i]();
    }

    private void OnScroll(float delta) => Scroll(delta);
}
