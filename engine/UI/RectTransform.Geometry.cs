/*
 * Turns anchors, pivot, anchored position and size delta into the cached rectangle and the
 * transform's local position, and keeps both current as the hierarchy changes. Refresh reads the
 * parent's cached rectangle, so a parent must be refreshed before its children, and it recurses
 * only when its own rectangle changed. Position flows both ways: WriteLocalPosition pushes the
 * anchored position out, and OnTransformChanged reads outside moves back in. Changes of parent,
 * order or activation also queue the affected parents for layout.
 */
using System.Numerics;

namespace Pitvane.Engine.UI;

public sealed partial class RectTransform
{
    private Rect ParentRect() => parent is RectTransform p ? p._rect : default;

    private Vector2 ParentSize() => parent is RectTransform p ? p._rect.size : Vector2.Zero;

    private Vector2 AnchorReference()
    {
        var pr = ParentRect();
        // The pivot picks the point between the anchors: anchors 0.2 and 0.6 with pivot 0.5 give
        // 0.4 of the parent's size.
        var refFraction = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return pr.position + pr.size * refFraction;
    }

    /// <summary>Recomputes the rectangle and local position from the parent; cascades to children when the rectangle changed.</summary>
    internal void Refresh()
    {
        var parentSize = ParentSize();
        // With an 800-wide parent, anchors 0.25 to 0.75 and a size delta of 20, the width is 400 +
        // 20 = 420; a pivot of 0.5 then puts the left edge at -210.
        var size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        var r = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var changed = r != _rect;
        _rect = r;
        WriteLocalPosition();
        // Children depend on this rectangle, not on its position, so a pure move stops here.
        if (!changed) return;
        NotifyDimensionsChanged();
        var kids = children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform child) child.Refresh();
    }

    private void WriteLocalPosition()
    {
        var p = AnchorReference() + _anchoredPosition;
        var lp = LocalPosition;
        // Recorded even when nothing is written, since OnTransformChanged compares against it to
        // tell outside moves from this class's own.
        _writtenLocal = p;
        if (lp.X == p.X && lp.Y == p.Y) return;
        _writing = true;
        try { LocalPosition = new Vector3(p, lp.Z); }
        finally { _writing = false; }
    }

    protected override void OnTransformChanged()
    {
        if (_writing) return;
        var lp = LocalPosition;
        if (lp.X == _writtenLocal.X && lp.Y == _writtenLocal.Y) return;
        // Someone moved the transform directly (an animation, a drag): follow it.
        _writtenLocal = new Vector2(lp.X, lp.Y);
        _anchoredPosition = _writtenLocal - AnchorReference();
    }

    internal override void OnAttached()
    {
        // A replaced transform already turned its local position into an anchored position; a copy keeps the
        // anchored position of its original, relative to its new parent.
        base.OnAttached();
        _lastParent = parent;
        // An empty rectangle makes Refresh treat any non-empty result as a change, so components
        // and children are notified.
        _rect = default;
        Refresh();
    }

    protected override void OnParentChanged()
    {
        var old = _lastParent;
        _lastParent = parent;
        // The former parent has lost a child and must lay out the rest again, provided it still
        // exists.
        if (old is RectTransform oldRect && oldRect.IsAlive()) LayoutRebuilder.MarkLayoutForRebuild(oldRect);
        Refresh();
        if (parent is RectTransform p) LayoutRebuilder.MarkLayoutForRebuild(p);
        NotifyCanvasHierarchyChanged(this);
    }

    protected override void OnHierarchyOrderChanged()
    {
        if (parent is RectTransform p) LayoutRebuilder.MarkLayoutForRebuild(p);
        Canvas.MarkOrderDirtyAbove(this);
    }

    internal override void OnActivationChanged()
    {
        base.OnActivationChanged();
        if (parent is RectTransform p && owner is not null && !owner.isTemplate) LayoutRebuilder.MarkLayoutForRebuild(p);
    }

    private void NotifyDimensionsChanged()
    {
        var o = owner;
        if (o is null) return;
        var cs = o.components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is UIBehaviour b && !b.destroyed) b.RunDimensionsChanged();
    }

    /// <summary>
    /// Unlike Refresh, this also descends through plain transforms, so UI components below them
    /// hear of the move.
    /// </summary>
    private static void NotifyCanvasHierarchyChanged(Transform t)
    {
        var o = t.owner;
        if (o is null) return;
        var cs = o.components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is UIBehaviour b && !b.destroyed) b.RunCanvasHierarchyChanged();
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) NotifyCanvasHierarchyChanged(kids[i]);
    }

    /// <summary>Recomputes the rectangle at once (layout normally does this when something changes).</summary>
    public void ForceUpdateRectTransforms() => Refresh();
}
