/*
 * Answers what size an object wants by asking its layout elements, one property at a time. The
 * public getters pass a property number to Get, and the axis versions choose between width (0) and
 * height. Layout groups use these numbers for the children they control, and IgnoresLayout to
 * decide which children to collect.
 */
namespace Pitvane.Engine.UI;

/// <summary>Reads the layout sizes of an object: per property, the highest-priority element with an opinion wins.</summary>
public static class LayoutUtility
{
    public static float GetMinWidth(RectTransform rect) => Get(rect, 0, 0f);
    /// <summary>
    /// Preferred is raised to the minimum when it is lower: a minimum of 80 and a preferred size of
    /// 50 give 80.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(Get(rect, 0, 0f), Get(rect, 1, 0f));
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, 2, 0f);
    public static float GetMinHeight(RectTransform rect) => Get(rect, 3, 0f);
    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(Get(rect, 3, 0f), Get(rect, 4, 0f));
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, 5, 0f);

    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    private static float Get(RectTransform rect, int property, float fallback)
    {
        var cs = rect.owner!.components;
        float best = fallback;
        int bestPriority = int.MinValue;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not ILayoutElement e || cs[i].destroyed) continue;
            if (cs[i] is Behaviour b && !b.IsActiveAndEnabled) continue;
            // An element that opts out of layout has its sizes disregarded too.
            if (e is ILayoutIgnorer { IgnoreLayout: true }) continue;
            var v = property switch
            {
                0 => e.MinWidth,
                1 => e.PreferredWidth,
                2 => e.FlexibleWidth,
                3 => e.MinHeight,
                4 => e.PreferredHeight,
                _ => e.FlexibleHeight,
            };
            // Negative means no opinion; if no element has one, the fallback is returned.
            if (v < 0f) continue;
            var p = e.LayoutPriority;
            // Priority comes before size: 40 at priority 1 beats 90 at priority 0, while at equal
            // priority the larger 90 wins.
            if (p > bestPriority) { best = v; bestPriority = p; }
            else if (p == bestPriority && v > best) best = v;
        }
        return best;
    }

    /// <summary>Whether a layout group should skip the object.</summary>
    internal static bool IgnoresLayout(RectTransform rect)
    {
        // One active component that asks to be ignored is enough; a disabled one has no effect.
        var cs = rect.owner!.components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is ILayoutIgnorer { IgnoreLayout: true } && cs[i] is Behaviour b && b.IsActiveAndEnabled) return true;
        return false;
    }
}
