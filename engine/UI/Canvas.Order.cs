namespace Pitvane.Engine.UI;

public sealed partial class Canvas
{
    [NotCopied] private List<Graphic>? _graphics;
    [NotCopied] private bool _orderDirty = true;

    /// <summary>The graphics drawn by this root canvas in draw order (later ones on top).</summary>
    public IReadOnlyList<Graphic> OrderedGraphics
    {
        get
        {
            EnsureOrder();
            return _graphics!;
        }
    }

    /// <summary>Draw order must be collected again (a graphic was enabled, moved or reordered).</summary>
    public void MarkOrderDirty()
    {
        if (owner is null || destroyed) return;
        var root = RootCanvas;
        root._orderDirty = true;
    }

    /// <summary>Marks the draw order of the canvas above <paramref name="t"/> (if any) dirty.</summary>
    internal static void MarkOrderDirtyAbove(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var o = p.owner;
            if (o is null || o.destroyed) return;
            var cs = o.components;
            for (int i = 0; i < cs.Count; i++)
            {
                if (cs[i] is Canvas c && !c.destroyed)
                {
                    c.MarkOrderDirty();
                    if (!c._overrideSorting) { /* the root was marked through RootCanvas */ }
                    return;
                }
            }
        }
    }

    private void EnsureOrder()
    {
        _graphics ??= new List<Graphic>(64);
        if (!_orderDirty) return;
        _orderDirty = false;
        _graphics.Clear();
        Collect(SceneObject.Transform, isSelf: true);
        for (int i = 0; i < _graphics.Count; i++) _graphics[i].depth = i;
    }

    private void Collect(Transform t, bool isSelf)
    {
        var o = t.owner!;
        if (!o.RawActiveInHierarchy) return;
        var cs = o.components;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (!isSelf && c is Canvas nested && nested.IsActiveAndEnabled && nested._overrideSorting) return;
        }
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is Graphic g && g.IsActiveAndEnabled) _graphics!.Add(g);
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) Collect(kids[i], isSelf: false);
    }
}
