namespace Pitvane.Engine.UI;

/// <summary>
/// Queues and runs layout. A change marks the highest ancestor reached through layout groups; the pass before
/// drawing rebuilds each marked root once: sizes wanted bottom-up, then set top-down, horizontal before vertical.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Marks the layout that <paramref name="rect"/> takes part in for the next layout pass.</summary>
    public static void MarkLayoutForRebuild(RectTransform? rect)
    {
        if (rect is null || rect.destroyed || rect.owner is null || rect.owner.isTemplate) return;
        UISystem.For(rect.owner.Engine).QueueLayout(FindRoot(rect));
    }

    /// <summary>Lays out <paramref name="rect"/> and everything under it at once.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (rect.owner is null) return;
        UISystem.For(rect.owner.Engine).RebuildNow(rect);
    }

    internal static RectTransform FindRoot(RectTransform rect)
    {
        var root = rect;
        while (root.Parent is RectTransform p && HasActiveLayoutGroup(p)) root = p;
        return root;
    }

    internal static bool HasActiveLayoutGroup(RectTransform rt)
    {
        var cs = rt.owner!.components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is ILayoutGroup && cs[i] is Behaviour b && b.IsActiveAndEnabled) return true;
        return false;
    }
}
