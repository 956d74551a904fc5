/*
 * Rebuilds the layout of one root in four walks: width inputs, width control, height inputs,
 * height control. Inputs are gathered from the children up, so a group can total what its children
 * report, while control runs from the parent down, so children are placed in a parent that already
 * has its size. Exceptions from a component are logged and the walk goes on.
 */
namespace Pitvane.Engine.UI;

public sealed partial class UISystem
{
    private RectTransform? _currentRoot;

    internal void RebuildNow(RectTransform root)
    {
        // Saved and restored so that a rebuild requested during another one leaves the outer root
        // and flag as they were.
        var was = _inLayout;
        var wasRoot = _currentRoot;
        _inLayout = true;
        try { Rebuild(root); }
        finally { _inLayout = was; _currentRoot = wasRoot; }
    }

    internal void Rebuild(RectTransform root)
    {
        // While this is set and a layout is running, QueueLayout ignores requests for this root,
        // which stops its own output from queuing it again.
        _currentRoot = root;
        CalculateInput(root, horizontal: true);
        Control(root, horizontal: true);
        // Heights come after widths are applied, because an element's height may depend on its
        // final width, as with wrapped text.
        CalculateInput(root, horizontal: false);
        Control(root, horizontal: false);
        _currentRoot = null;
    }

    private static bool Usable(Component c) => !c.destroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    private static void CalculateInput(RectTransform rt, bool horizontal)
    {
        var o = rt.owner!;
        if (!o.RawActiveInHierarchy) return;
        // Without an active layout group nothing here uses the children's inputs, so the descent
        // is skipped.
        if (LayoutRebuilder.HasActiveLayoutGroup(rt))
        {
            var kids = rt.children;
            for (int i = 0; i < kids.Count; i++)
                if (kids[i] is RectTransform child) CalculateInput(child, horizontal);
        }
        var cs = o.components;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not ILayoutElement e || !Usable(cs[i])) continue;
            try
            {
                if (horizontal) e.CalculateLayoutInputHorizontal();
                else e.CalculateLayoutInputVertical();
            }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }

    private static void Control(RectTransform rt, bool horizontal)
    {
        var o = rt.owner!;
        if (!o.RawActiveInHierarchy) return;
        var cs = o.components;
        bool any = false;
        // Self controllers (fitters) first, so groups lay out in the final size.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < cs.Count; i++)
            {
                if (cs[i] is not ILayoutController c || !Usable(cs[i])) continue;
                // Pass 0 accepts only self controllers and pass 1 only the others.
                if ((c is ILayoutSelfController) != (pass == 0)) continue;
                any = true;
                try
                {
                    if (horizontal) c.SetLayoutHorizontal();
                    else c.SetLayoutVertical();
                }
                catch (Exception ex) { Log.Exception(ex); }
            }
        }
        // An object without a usable controller ends the walk; layouts deeper down need a root of
        // their own.
        if (!any) return;
        var kids = rt.children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform child) Control(child, horizontal);
    }
}
