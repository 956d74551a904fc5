/*
 * Derives a rectangle's size from its own width, its own height or its parent's size, using a
 * clamped width/height ratio. Property changes, enabling, disabling and dimension changes queue a
 * layout rebuild, and the rebuild then calls the two layout methods, which both run the same
 * update. Since it is a self controller, UISystem runs it ahead of the layout groups on the same
 * object.
 */
using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>Keeps its rectangle at a width/height ratio: one side follows the other, or it fits in or covers the parent.</summary>
public sealed class RatioFitter : UIBehaviour, ILayoutSelfController
{
    private RatioFitMode _fitMode = RatioFitMode.None;
    private float _aspectRatio = 1f;

    public RatioFitMode FitMode { get => _fitMode; set { if (_fitMode == value) return; _fitMode = value; SetDirty(); } }

    /// <summary>Width divided by height.</summary>
    public float AspectRatio
    {
        get => _aspectRatio;
        set
        {
            // The lower bound keeps the ratio above zero, because UpdateRect divides by it.
            value = Math.Clamp(value, 0.001f, 1000f);
            if (_aspectRatio == value) return;
            _aspectRatio = value;
            SetDirty();
        }
    }

    public void SetLayoutHorizontal() => UpdateRect();

    public void SetLayoutVertical() => UpdateRect();

    private void UpdateRect()
    {
        if (SceneObject.Transform is not RectTransform rt) return;
        switch (_fitMode)
        {
            case RatioFitMode.WidthControlsHeight:
                rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, rt.Rect.width / _aspectRatio);
                break;
            case RatioFitMode.HeightControlsWidth:
                rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, rt.Rect.height * _aspectRatio);
                break;
            case RatioFitMode.FitInParent:
            case RatioFitMode.EnvelopeParent:
                var parentSize = rt.Parent is RectTransform p ? p.Rect.size : Vector2.Zero;
                var size = parentSize;
                // True when the parent is wider than the ratio. A 200x100 parent at ratio 1 gives
                // 100 < 200, so FitInParent takes the else branch for 100x100, while
                // EnvelopeParent derives the height for 200x200.
                var widthLimits = size.Y * _aspectRatio < size.X;
                if (widthLimits ^ (_fitMode == RatioFitMode.FitInParent)) size.Y = size.X / _aspectRatio;
                else size.X = size.Y * _aspectRatio;
                // The anchors span the parent, so the size delta is only the difference: 100x100
                // in 200x100 stores (-100, 0).
                rt.Set(Vector2.Zero, Vector2.One, rt.Pivot, Vector2.Zero, size - parentSize);
                break;
        }
    }

    protected override void OnEnable() => SetDirty();
    protected override void OnDisable() => SetDirty();
    protected override void OnRectTransformDimensionsChange() => SetDirty();

    private void SetDirty()
    {
        if (SceneObject.Transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }
}
