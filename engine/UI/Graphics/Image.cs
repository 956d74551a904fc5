using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>
/// A sprite (or a plain colour without one) drawn in the rectangle: stretched, nine-sliced, tiled, or filled to a
/// fraction (a progress bar). It reports the sprite's size to layout.
/// </summary>
public sealed partial class Image : Graphic, ILayoutElement
{
    private ImageType _type = ImageType.Simple;
    private bool _preserveAspect;
    private bool _fillCenter = true;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private int _fillOrigin;
    private float _pixelsPerUnitMultiplier = 1f;

    public ImageType Type { get => _type; set { if (_type == value) return; _type = value; SetAllDirty(); } }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get => _preserveAspect; set { if (_preserveAspect == value) return; _preserveAspect = value; SetVerticesDirty(); } }

    public bool FillCenter { get => _fillCenter; set { if (_fillCenter == value) return; _fillCenter = value; SetVerticesDirty(); } }
    public FillMethod FillMethod { get => _fillMethod; set { if (_fillMethod == value) return; _fillMethod = value; SetVerticesDirty(); } }

    /// <summary>0..1: how much of a filled image shows.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (_fillAmount == v) return;
            _fillAmount = v;
            SetVerticesDirty();
        }
    }

    public bool FillClockwise { get => _fillClockwise; set { if (_fillClockwise == value) return; _fillClockwise = value; SetVerticesDirty(); } }

    /// <summary>Where the fill starts: 0 left/bottom, 1 right/top for linear fills; the corner or edge for radial fills.</summary>
    public int FillOrigin { get => _fillOrigin; set { if (_fillOrigin == value) return; _fillOrigin = value; SetVerticesDirty(); } }

    /// <summary>Scales the borders of a sliced image.</summary>
    public float PixelsPerUnitMultiplier { get => _pixelsPerUnitMultiplier; set { _pixelsPerUnitMultiplier = MathF.Max(0.01f, value); SetVerticesDirty(); } }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    public float MinWidth => 0f;
    public float PreferredWidth => NativeSize.X;
    public float FlexibleWidth => -1f;
    public float MinHeight => 0f;
    public float PreferredHeight => NativeSize.Y;
    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        var size = NativeSize;
        if (size == Vector2.Zero) return;
        var rt = RectTransformOf;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = size;
    }

    /// <summary>The part of the rectangle the picture covers (shrunk to the sprite's proportions when asked).</summary>
    public Rect DrawingRect()
    {
        var r = RectTransformOf.Rect;
        var size = NativeSize;
        if (!_preserveAspect || size.X <= 0f || size.Y <= 0f || _type is ImageType.Sliced or ImageType.Tiled) return r;
        var spriteRatio = size.X / size.Y;
        var rectRatio = r.height > 0f ? r.width / r.height : spriteRatio;
        var pivot = RectTransformOf.Pivot;
        if (spriteRatio > rectRatio)
        {
            var h = r.width / spriteRatio;
            return new Rect(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
        }
        var w = r.height * spriteRatio;
        return new Rect(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
    }
}
