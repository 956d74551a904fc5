/*
 * Shared arithmetic for rows and columns, with the direction passed in as isVertical.
 * CalcAlongAxis folds the children's sizes into minimum, preferred and flexible totals, which the
 * base class stores per axis. SetChildrenAlongAxis reads those totals back, compares them with the
 * rectangle's size and gives each child its slot. Totals for an axis must therefore be calculated
 * before children are set on it, and RectChildren must have been filled by the base horizontal
 * pass. Both methods take each child's numbers from GetChildSizes, so measuring and placing agree.
 */
namespace Pitvane.Engine.UI;

/// <summary>Lays children out in a row or a column: along the axis they share the space, across it each fills or aligns.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;
    private bool _childControlWidth = true;
    private bool _childControlHeight = true;
    private bool _childScaleWidth;
    private bool _childScaleHeight;
    private bool _reverseArrangement;

    public float Spacing { get => _spacing; set { if (_spacing == value) return; _spacing = value; SetDirty(); } }
    public bool ChildForceExpandWidth { get => _childForceExpandWidth; set { _childForceExpandWidth = value; SetDirty(); } }
    public bool ChildForceExpandHeight { get => _childForceExpandHeight; set { _childForceExpandHeight = value; SetDirty(); } }
    /// <summary>When on, the group sets the children's widths; when off it only places them.</summary>
    public bool ChildControlWidth { get => _childControlWidth; set { _childControlWidth = value; SetDirty(); } }
    public bool ChildControlHeight { get => _childControlHeight; set { _childControlHeight = value; SetDirty(); } }
    public bool ChildScaleWidth { get => _childScaleWidth; set { _childScaleWidth = value; SetDirty(); } }
    public bool ChildScaleHeight { get => _childScaleHeight; set { _childScaleHeight = value; SetDirty(); } }
    public bool ReverseArrangement { get => _reverseArrangement; set { _reverseArrangement = value; SetDirty(); } }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        bool useScale = axis == 0 ? _childScaleWidth : _childScaleHeight;
        bool forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0f;
        // True when the axis runs across the layout: a column (isVertical) measured on axis 0
        // gives true, on axis 1 false.
        bool alongOtherAxis = isVertical ^ (axis == 1);
        var kids = RectChildren;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            var scale = useScale ? ScaleOf(child, axis) : 1f;
            if (alongOtherAxis)
            {
                // Across the layout the children sit side by side in the same space, so the
                // largest one decides instead of the sum.
                totalMin = MathF.Max(min * scale + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred * scale + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                // Each child brings one spacing and the surplus one is removed after the loop:
                // minimums of 50 and 30 with spacing 10 give 60 + 40 - 10 = 90.
                totalMin += min * scale + _spacing;
                totalPreferred += preferred * scale + _spacing;
                totalFlexible += flexible;
            }
        }
        // Only with children present was a spacing added; without this test an empty group would
        // report less than its padding.
        if (!alongOtherAxis && kids.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        // SetChildrenAlongAxis divides by preferred minus minimum, so preferred must not end up
        // below minimum.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = axis == 0 ? Rect.Rect.width : Rect.Rect.height;
        bool controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        bool useScale = axis == 0 ? _childScaleWidth : _childScaleHeight;
        bool forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        var alignment = GetAlignmentOnAxis(axis);
        bool alongOtherAxis = isVertical ^ (axis == 1);
        var kids = RectChildren;
        // The loops test for inequality with end, so one loop form serves both directions. An
        // empty reversed list starts at -1, equals end at once and runs no step.
        int start = _reverseArrangement ? kids.Count - 1 : 0;
        int end = _reverseArrangement ? -1 : kids.Count;
        int step = _reverseArrangement ? -1 : 1;
        if (alongOtherAxis)
        {
            var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (int i = start; i != end; i += step)
            {
                var child = kids[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                var scale = useScale ? ScaleOf(child, axis) : 1f;
                // A flexible child may fill the inner space, others stop at their preferred size.
                // With 200 inside, a minimum of 50 and a preferred size of 120, the result is 120
                // without flexibility and 200 with it.
                var required = Math.Clamp(inner, min, flexible > 0f ? size : preferred);
                var startOffset = GetStartOffset(axis, required * scale);
                if (controlSize) SetChildAlongAxis(child, axis, startOffset, required, scale);
                else
                {
                    // The group does not own this size, so the child keeps it and is only aligned
                    // in its slot: 80 in a slot of 200, centred, moves by 60.
                    var own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                    SetChildAlongAxis(child, axis, startOffset + (required - own) * alignment, own, scale);
                }
            }
            return;
        }
        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float flexMultiplier = 0f;
        var surplus = size - GetTotalPreferredSize(axis);
        // Space beyond the preferred total goes to flexible children by weight: 90 spare over a
        // total weight of 3 gives 30 per unit. If nobody is flexible, the whole block is aligned
        // instead; its padding is subtracted first because GetStartOffset adds it again.
        if (surplus > 0f)
        {
            if (GetTotalFlexibleSize(axis) == 0f)
                pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else
                flexMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        float lerp = 0f;
        var totalMin = GetTotalMinSize(axis);
        var totalPreferred = GetTotalPreferredSize(axis);
        // Shows how far the children can grow from minimum to preferred: totals of 100 and 300 in
        // a size of 150 give 0.25. Equal totals are left at 0, which avoids dividing by zero and
        // changes nothing, as there is no range to grow through.
        if (totalMin != totalPreferred) lerp = Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f);
        for (int i = start; i != end; i += step)
        {
            var child = kids[i];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            var scale = useScale ? ScaleOf(child, axis) : 1f;
            // When space is short the flexible part is zero and lerp shares out what there is;
            // with a surplus lerp is 1 (or there is no range) and the flexible part is added on
            // top.
            var childSize = min + (preferred - min) * lerp + flexible * flexMultiplier;
            if (controlSize) SetChildAlongAxis(child, axis, pos, childSize, scale);
            else
            {
                var own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                SetChildAlongAxis(child, axis, pos + (childSize - own) * alignment, own, scale);
            }
            // Advances by the slot and not by the child's own size, so a child smaller than its
            // slot does not pull the next one closer.
            pos += childSize * scale + _spacing;
        }
    }

    private static float ScaleOf(RectTransform child, int axis) => axis == 0 ? child.LocalScale.X : child.LocalScale.Y;

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand,
        out float min, out float preferred, out float flexible)
    {
        // An uncontrolled child reports its current size as both minimum and preferred, so the
        // group can neither shrink nor stretch it in its sums.
        if (!controlSize)
        {
            min = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Forced expansion gives a weight of at least 1; a child that asks for 3 keeps 3 and still
        // gets a larger share.
        if (forceExpand) flexible = MathF.Max(flexible, 1f);
    }
}
