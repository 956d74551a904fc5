/*
 * Draws the active roots each frame and builds the ordered widget list that picking also reads.
 * RunRender lays out waiting labels, then for each root calls Collect, which walks the hierarchy,
 * sorts what it found, and hands back entries to fill under their panel's clip. Collect refills
 * one shared list, so its result holds only until the next call and must not be kept.
 */
using System.Numerics;

namespace Pitvane.Engine.UI2D;

public sealed partial class UI2DSystem
{
    /// <summary>
    /// A widget with its sort keys; Alpha is already multiplied by the alphas of the objects above
    /// it.
    /// </summary>
    internal struct DrawEntry
    {
        public UIWidget Widget;
        public UIPanel? Panel;
        public float Alpha;
        public int PanelDepth;
        public int PanelOrder;
        public int Depth;
        public int Order;
    }

    // A cached delegate: sorting with an IComparer makes a new delegate on every call.
    private static readonly Comparison<DrawEntry> EntryOrder = static (a, b) =>
    {
        int c = a.PanelDepth.CompareTo(b.PanelDepth);
        if (c != 0) return c;
        // Separates panels of equal depth, so their widgets never interleave.
        c = a.PanelOrder.CompareTo(b.PanelOrder);
        if (c != 0) return c;
        c = a.Depth.CompareTo(b.Depth);
        // Order is unique within one collection, which matters because List.Sort does not keep
        // equal items in place.
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    };

    private readonly List<DrawEntry> _entries = new(128);
    private readonly List<UIPanel> _panels = new(16);
    private int _order;
    private bool _includeTransparent;

    /// <summary>
    /// The visible widgets of a root in draw order (bottom first): panels by depth, then widgets by depth, ties in
    /// hierarchy order. Also the order presses are tested in, top first.
    /// </summary>
    internal List<DrawEntry> Collect(UIRoot root, bool includeTransparent = false)
    {
        _entries.Clear();
        _panels.Clear();
        _order = 0;
        _includeTransparent = includeTransparent;
        Walk(root.SceneObject.Transform, null, 1f);
        _entries.Sort(EntryOrder);
        return _entries;
    }

    /// <summary>
    /// Goes depth first. Panel and alpha are passed by value, so what one child changes does not
    /// reach its siblings. An inner panel replaces the outer one for sorting and clipping, but the
    /// outer alpha still counts: a 0.5 panel holding a 0.5 widget gives 0.25.
    /// </summary>
    private void Walk(Transform t, UIPanel? panel, float alpha)
    {
        var o = t.owner!;
        // An inactive object cuts off its whole subtree.
        if (!o.RawActiveInHierarchy) return;
        var cs = o.components;
        UIWidget? widget = null;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.destroyed) continue;
            if (c is UIPanel p && p.enabledState)
            {
                panel = p;
                // The index in this list becomes PanelOrder, so panels rank by when the walk first
                // meets them.
                if (!_panels.Contains(p)) _panels.Add(p);
                alpha *= p.alpha;
            }
            else if (c is UIWidget w && w.enabledState && widget is null)
            {
                // Only the first enabled widget of an object counts; later ones are neither listed
                // nor multiplied into the alpha.
                widget = w;
                alpha *= w.alpha;
            }
        }
        // Invisible widgets are not drawn, but they still take presses (a clear wall over the screen).
        if (alpha <= 0.001f && !_includeTransparent) return;
        if (widget is not null)
        {
            // A widget outside any panel gets the lowest depth and order -1, so it sorts below
            // even a panel whose depth is int.MinValue, as panel indices start at 0.
            _entries.Add(new DrawEntry
            {
                Widget = widget,
                Panel = panel,
                Alpha = alpha,
                PanelDepth = panel?.depth ?? int.MinValue,
                PanelOrder = panel is null ? -1 : _panels.IndexOf(panel),
                Depth = widget.depth,
                Order = _order++,
            });
        }
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) Walk(kids[i], panel, alpha);
    }

    private void RunRender()
    {
        // Reset before the early return, so a frame without roots reports zero.
        DrawnRootCount = 0;
        DrawnWidgetCount = 0;
        if (roots.Count == 0) return;
        if (labelsToPrepare.Count > 0) PrepareLabels();
        var list = _engine.Graphics.DrawList;
        for (int r = 0; r < roots.Count; r++)
        {
            var root = roots[r];
            if (root.destroyed || !root.IsActiveAndEnabled) continue;
            DrawnRootCount++;
            var toScreen = root.worldToScreen;
            var entries = Collect(root);
            UIPanel? clipped = null;
            for (int i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                // clipped holds the panel whose clip is pushed, or null. The old clip is popped
                // before a new one is pushed, so at most one is open here and a nested panel's
                // clip is not intersected with its parent's.
                if (!ReferenceEquals(e.Panel, clipped))
                {
                    if (clipped is not null) list.PopClip();
                    clipped = null;
                    if (e.Panel is { clipping: true } p)
                    {
                        list.PushClip(ScreenRect(p, toScreen));
                        clipped = p;
                    }
                }
                var m = e.Widget.SceneObject.Transform.LocalToWorldMatrix * toScreen;
                // Vectors are rows here, so the translation sits in M41 and M42; depth is dropped
                // for flat drawing.
                var m2 = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
                // A widget that throws is logged by name and still counted, and the rest of the
                // root goes on drawing.
                try { e.Widget.OnFill(new UIDrawContext(list, m2, e.Alpha, PixelScale(m))); }
                catch (Exception ex) { _engine.Log.Write(LogLevel.Error, $"Drawing '{e.Widget.SceneObject.RawName}' failed: {ex}"); }
                DrawnWidgetCount++;
            }
            // Balances the last push, or the clip would carry over into the next root.
            if (clipped is not null) list.PopClip();
        }
    }

    /// <summary>
    /// Lays out the labels handed to <see cref="UILabel.PrepareLayout"/> at the scale their root draws them, once
    /// they are placed under an active root; the others wait.
    /// </summary>
    private void PrepareLabels()
    {
        // Runs backwards so that removing an item does not shift those still to be visited.
        for (int i = labelsToPrepare.Count - 1; i >= 0; i--)
        {
            var label = labelsToPrepare[i];
            if (label.destroyed || !label.IsAlive())
            {
                labelsToPrepare.RemoveAt(i);
                continue;
            }
            if (!label.SceneObject.ActiveInHierarchy || RootOf(label.SceneObject.Transform) is not { } root) continue;
            label.PrepareNow(PixelScale(label.SceneObject.Transform.LocalToWorldMatrix * root.worldToScreen));
            labelsToPrepare.RemoveAt(i);
        }
    }

    /// <summary>Screen pixels per unit of a widget drawn with <paramref name="toScreen"/> (1 for a degenerate one).</summary>
    private static float PixelScale(in Matrix4x4 toScreen)
    {
        // The root of the determinant is the mean scale of the two axes: 2 by 3 gives about 2.45.
        // Rotation leaves it unchanged, and Abs covers mirrored widgets.
        float scale = MathF.Sqrt(MathF.Abs(toScreen.M11 * toScreen.M22 - toScreen.M12 * toScreen.M21));
        return scale > 0f ? scale : 1f;
    }

    private UIRoot? RootOf(Transform t)
    {
        // Climbs from the object itself to the nearest usable root; a disabled root on the way is
        // passed over.
        for (var at = t; at is not null; at = at.Parent)
            for (int r = 0; r < roots.Count; r++)
                if (ReferenceEquals(roots[r].SceneObject.Transform, at) && !roots[r].destroyed && roots[r].IsActiveAndEnabled) return roots[r];
        return null;
    }

    /// <summary>
    /// Takes the bounding box of the four transformed corners, so a rotated panel clips to the
    /// upright box around it.
    /// </summary>
    private static Rect ScreenRect(UIPanel p, in Matrix4x4 toScreen)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        p.GetWorldCorners(c);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var s = Vector3.Transform(c[i], toScreen);
            x0 = MathF.Min(x0, s.X); y0 = MathF.Min(y0, s.Y);
            x1 = MathF.Max(x1, s.X); y1 = MathF.Max(y1, s.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }
}
