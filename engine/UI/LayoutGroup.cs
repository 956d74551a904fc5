/*
 * Common ground for layout groups: it collects the children, stores the group's own wanted sizes
 * and offers helpers for aligning and placing. The order is horizontal input, then vertical input
 * after the width is set, with each axis's set pass following its input pass. The child list and
 * the three totals carry results between those passes, so a derived class has to fill the totals
 * through SetLayoutInputForAxis before reading them. Changes to settings, state or dimensions lead
 * to LayoutRebuilder, which queues the root of the affected layout.
 */
using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>Base of the groups that lay out their active children (those that do not ignore layout).</summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement, ILayoutGroup
{
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    [NotCopied] private List<RectTransform>? _rectChildren;
    /// <summary>
    /// X holds the horizontal totals and Y the vertical ones.
    /// </summary>
    [NotCopied] private Vector2 _totalMin, _totalPreferred, _totalFlexible;

    public RectOffset Padding { get => _padding; set { if (_padding == value) return; _padding = value; SetDirty(); } }
    public TextAnchor ChildAlignment { get => _childAlignment; set { if (_childAlignment == value) return; _childAlignment = value; SetDirty(); } }

    /// <summary>The children laid out in the last pass, in sibling order.</summary>
    protected List<RectTransform> RectChildren => _rectChildren ??= new List<RectTransform>();

    protected RectTransform Rect => (RectTransform)SceneObject.Transform;

    /// <summary>
    /// Refills the shared list in place, so overrides must call this before using RectChildren.
    /// Inactive children are left out and take up no cell or spacing.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        var list = RectChildren;
        list.Clear();
        var kids = Rect.children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (kids[i] is not RectTransform rt || rt.owner is null || !rt.owner.RawActiveInHierarchy) continue;
            if (LayoutUtility.IgnoresLayout(rt)) continue;
            list.Add(rt);
        }
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    public float MinWidth => _totalMin.X;
    public float PreferredWidth => _totalPreferred.X;
    public float FlexibleWidth => _totalFlexible.X;
    public float MinHeight => _totalMin.Y;
    public float PreferredHeight => _totalPreferred.Y;
    public float FlexibleHeight => _totalFlexible.Y;
    public int LayoutPriority => 0;

    protected float GetTotalMinSize(int axis) => axis == 0 ? _totalMin.X : _totalMin.Y;
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? _totalPreferred.X : _totalPreferred.Y;
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? _totalFlexible.X : _totalFlexible.Y;

    /// <summary>
    /// Writes one axis only, so the vertical pass leaves the horizontal totals intact.
    /// </summary>
    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0) { _totalMin.X = min; _totalPreferred.X = preferred; _totalFlexible.X = flexible; }
        else { _totalMin.Y = min; _totalPreferred.Y = preferred; _totalFlexible.Y = flexible; }
    }

    /// <summary>0 for left/upper, 0.5 for centre/middle, 1 for right/lower.</summary>
    protected float GetAlignmentOnAxis(int axis)
    {
        // The anchor's number is read as a cell of a 3 by 3 table, row by row: 5 gives 5 % 3 = 2,
        // so 1 (right), and 5 / 3 = 1, so 0.5 (middle).
        var a = (int)_childAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>Offset from the start edge (left, or top) where content of the given size begins.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var size = axis == 0 ? Rect.Rect.width : Rect.Rect.height;
        var required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        // With size 200, padding of 10 on both sides and content of 100, the surplus is 80 and
        // centring starts at 10 + 40 = 50. Content that is too large makes the surplus negative,
        // so centred content sticks out on both sides.
        var surplus = size - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child along an axis, measured from the left or top edge, and sets its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size, float scale = 1f)
    {
        var aMin = child.AnchorMin; var aMax = child.AnchorMax; var sd = child.SizeDelta; var ap = child.AnchoredPosition;
        var pivot = child.Pivot;
        if (axis == 0)
        {
            aMin.X = 0f; aMax.X = 0f; sd.X = size;
            // The position refers to the pivot, not the edge: pos 20, size 100 and pivot 0.5 give
            // 70 at scale 1.
            ap.X = pos + size * pivot.X * scale;
        }
        else
        {
            aMin.Y = 1f; aMax.Y = 1f; sd.Y = size;
            // Layout counts down from the top while y grows upwards, hence the signs: pos 20, size
            // 40 and pivot 0.5 give -40 at scale 1.
            ap.Y = -pos - size * (1f - pivot.Y) * scale;
        }
        // Skips the write when the child already sits as wanted.
        if (aMin == child.AnchorMin && aMax == child.AnchorMax && sd == child.SizeDelta && ap == child.AnchoredPosition) return;
        child.Set(aMin, aMax, pivot, ap, sd);
    }

    /// <summary>Places a child along an axis without changing its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos)
    {
        var size = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
        SetChildAlongAxis(child, axis, pos, size);
    }

    protected void SetDirty()
    {
        if (!IsActiveAndEnabled) return;
        LayoutRebuilder.MarkLayoutForRebuild(Rect);
    }

    /// <summary>
    /// Enabling and disabling go straight to the rebuilder, past the active check in SetDirty,
    /// because the layout must also be redone when the group stops taking part.
    /// </summary>
    protected override void OnEnable() => LayoutRebuilder.MarkLayoutForRebuild(Rect);

    protected override void OnDisable() => LayoutRebuilder.MarkLayoutForRebuild(Rect);

    protected override void OnRectTransformDimensionsChange() => SetDirty();
}
