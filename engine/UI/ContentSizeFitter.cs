/*
 * Resizes a RectTransform to its measured minimum or preferred size, one axis at a time. A changed
 * mode, enabling, disabling or a new rectangle size marks it through LayoutRebuilder; the
 * SetLayout methods do the fitting by way of Fit.
 */
namespace Pitvane.Engine.UI;

/// <summary>Sizes its own rectangle to the minimum or preferred size its layout elements report.</summary>
public sealed class ContentSizeFitter : UIBehaviour, ILayoutSelfController
{
    private FitMode _horizontalFit = FitMode.Unconstrained;
    private FitMode _verticalFit = FitMode.Unconstrained;

    public FitMode HorizontalFit { get => _horizontalFit; set { if (_horizontalFit == value) return; _horizontalFit = value; SetDirty(); } }
    public FitMode VerticalFit { get => _verticalFit; set { if (_verticalFit == value) return; _verticalFit = value; SetDirty(); } }

    public void SetLayoutHorizontal() => Fit(0, _horizontalFit);

    public void SetLayoutVertical() => Fit(1, _verticalFit);

    /// <summary>
    /// Axis 0 is horizontal and 1 vertical, matching the cast to RectAxis. An unconstrained axis
    /// keeps its size, and an object without a RectTransform is left alone.
    /// </summary>
    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained || SceneObject.Transform is not RectTransform rt) return;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors((RectAxis)axis, size);
    }

    protected override void OnEnable() => SetDirty();
    protected override void OnDisable() => SetDirty();
    protected override void OnRectTransformDimensionsChange() => SetDirty();

    private void SetDirty()
    {
        if (SceneObject.Transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }
}
