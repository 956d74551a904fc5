/*
 * Lays out a string, reports its size to layout and draws it. Setters drop cached results through
 * Changed, or only mark the geometry dirty when the measured size is kept. Two caches live side by
 * side: the layout that is drawn, keyed by rectangle size and scale, and the measured sizes that
 * the preferred width and height read. Draw refreshes the first through EnsureLayout, then hands
 * it to the draw list with a matrix and a colour.
 */
using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>
/// A text laid into the rectangle: font and size, alignment, wrapping and truncation, line spacing, and rich tags
/// (colour, size, bold). It reports its size to layout: the unwrapped width and the height wrapped at its width.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string _text = string.Empty;
    private Font? _font;
    private int _fontSize = 14;
    private FontStyle _fontStyle = FontStyle.Normal;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    private bool _richText = true;
    private float _lineSpacing = 1f;

    [NotCopied] private TextLayout? _layout;
    /// <summary>
    /// Kept apart from the drawn layout, so that measuring does not overwrite it.
    /// </summary>
    [NotCopied] private TextLayout? _measure;
    [NotCopied] private Vector2 _laidSize = new(-1f, -1f);
    [NotCopied] private float _laidScale = -1f;
    [NotCopied] private Vector2 _unwrapped;
    [NotCopied] private bool _unwrappedKnown;
    [NotCopied] private float _wrappedHeight;
    /// <summary>
    /// NaN equals no width, itself included, so it marks the height as not measured.
    /// </summary>
    [NotCopied] private float _wrappedForWidth = float.NaN;

    public string Value
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            Changed();
        }
    }

    /// <summary>The font; the engine's default font (DejaVu Sans) when none is set.</summary>
    public Font? Font { get => _font; set { if (ReferenceEquals(_font, value)) return; _font = value; Changed(); } }
    public int FontSize { get => _fontSize; set { value = Math.Max(1, value); if (_fontSize == value) return; _fontSize = value; Changed(); } }
    public FontStyle FontStyle { get => _fontStyle; set { if (_fontStyle == value) return; _fontStyle = value; Changed(); } }
    /// <summary>
    /// Skips Changed, keeping the measured sizes; the dirty flag alone makes EnsureLayout lay the
    /// text out again.
    /// </summary>
    public TextAnchor Alignment { get => _alignment; set { if (_alignment == value) return; _alignment = value; SetVerticesDirty(); } }
    public HorizontalWrapMode HorizontalOverflow { get => _horizontalOverflow; set { if (_horizontalOverflow == value) return; _horizontalOverflow = value; Changed(); } }
    public VerticalWrapMode VerticalOverflow { get => _verticalOverflow; set { if (_verticalOverflow == value) return; _verticalOverflow = value; SetVerticesDirty(); } }
    public bool SupportRichText { get => _richText; set { if (_richText == value) return; _richText = value; Changed(); } }
    public float LineSpacing { get => _lineSpacing; set { if (_lineSpacing == value) return; _lineSpacing = value; Changed(); } }

    private void Changed()
    {
        _unwrappedKnown = false;
        _wrappedForWidth = float.NaN;
        // A size no ordinary rectangle has, which forces a new layout. The scale is kept for
        // GetLayout to reuse.
        _laidSize = new Vector2(-1f, -1f);
        SetAllDirty();
    }

    /// <summary>
    /// A font that is no longer alive counts as none.
    /// </summary>
    private Font ResolvedFont => _font.IsAlive() ? _font : SceneObject.Engine.Graphics.DefaultFont;

    private TextSettings Settings(float width, float height, float pixelScale)
    {
        var s = TextSettings.For(ResolvedFont, _fontSize);
        s.Color = Color.white;
        s.RichText = _richText;
        s.Bold = _fontStyle == FontStyle.Bold;
        s.Width = width;
        s.Height = height;
        s.Wrap = _horizontalOverflow == HorizontalWrapMode.Wrap;
        s.TruncateVertically = _verticalOverflow == VerticalWrapMode.Truncate;
        var a = (int)_alignment;
        // The anchor's number is read as three columns by three rows: the remainder gives the
        // column, the whole quotient the row. Value 5 gives AlignX 1 and AlignY 0.5.
        s.AlignX = (a % 3) * 0.5f;
        s.AlignY = 1f - (a / 3) * 0.5f;
        s.LineSpacing = _lineSpacing;
        s.PixelScale = pixelScale;
        return s;
    }

    /// <summary>The text laid into the current rectangle (for tests and hit lookups).</summary>
    public TextLayout GetLayout()
    {
        // Uses the scale of the last layout, or 1 before there was one.
        EnsureLayout(_laidScale > 0f ? _laidScale : 1f);
        return _layout!;
    }

    private void EnsureLayout(float pixelScale)
    {
        var r = RectTransformOf.Rect;
        var size = r.size;
        // The dirty flag is tested but not cleared here; Draw does that.
        if (_layout is not null && size == _laidSize && pixelScale == _laidScale && !verticesDirty) return;
        _layout ??= new TextLayout();
        _layout.Layout(_text, Settings(size.X, size.Y, pixelScale));
        _laidSize = size;
        _laidScale = pixelScale;
    }

    // Sizes are measured once per text and once per width it is wrapped at: layout asks often, the text rarely changes.
    private Vector2 Unwrapped()
    {
        if (_unwrappedKnown) return _unwrapped;
        _measure ??= new TextLayout();
        // Measured at scale 1, so the reported size does not depend on how large the text appears
        // on screen.
        _unwrapped = _measure.Measure(_text, Settings(0f, 0f, 1f), 0f);
        _unwrappedKnown = true;
        return _unwrapped;
    }

    private float WrappedHeight()
    {
        var width = RectTransformOf.Rect.width;
        if (_horizontalOverflow != HorizontalWrapMode.Wrap || width <= 0f) return Unwrapped().Y;
        if (_wrappedForWidth == width) return _wrappedHeight;
        // The call also fills the field read after it. Text 300 wide in a rectangle of 400 needs
        // no second measuring, as wrapping would not change it.
        if (Unwrapped().X <= width) _wrappedHeight = _unwrapped.Y;
        else
        {
            _measure ??= new TextLayout();
            _wrappedHeight = _measure.Measure(_text, Settings(0f, 0f, 1f), width).Y;
        }
        _wrappedForWidth = width;
        return _wrappedHeight;
    }

    /// <summary>
    /// Nothing to prepare: the preferred sizes below are measured when first read.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    public float MinWidth => 0f;
    public float PreferredWidth => Unwrapped().X;
    public float FlexibleWidth => -1f;
    public float MinHeight => 0f;
    /// <summary>
    /// Depends on the rectangle's present width, so the width must be set before this is read.
    /// </summary>
    public float PreferredHeight => WrappedHeight();
    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;

    protected internal override void Draw(in DrawContext context)
    {
        if (_text.Length == 0) { verticesDirty = false; return; }
        var m = SceneObject.Transform.LocalToWorldMatrix;
        // The square root of the area scale, which rotation does not change and mirroring does not
        // make negative: stretching by 2 and 8 gives 4. A collapsed object gives 0 and is laid out
        // at 1.
        var scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        EnsureLayout(scale > 0f ? scale : 1f);
        // Must follow EnsureLayout, which would otherwise miss changes signalled only by this
        // flag, such as a new alignment.
        verticesDirty = false;
        var r = RectTransformOf.Rect;
        // Layout units start at the rectangle's bottom-left; the object's matrix takes them to the screen
        // (through the camera, as a flat approximation, on a world-space canvas).
        Matrix3x2 toScreen;
        // The offset is where the rectangle's own corner lands: with no rotation or scaling, a
        // corner at (-50, -10) on an object at (300, 200) gives (250, 190).
        if (t_projection is null)
            toScreen = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41 + r.x * m.M11 + r.y * m.M21, m.M42 + r.x * m.M12 + r.y * m.M22);
        else
        {
            // Projects the corner and the points one unit right and up from it; the differences
            // serve as the axes for the whole text.
            var o = LocalToScreen(new Vector2(r.x, r.y));
            var ox = LocalToScreen(new Vector2(r.x + 1f, r.y)) - o;
            var oy = LocalToScreen(new Vector2(r.x, r.y + 1f)) - o;
            toScreen = new Matrix3x2(ox.X, ox.Y, oy.X, oy.Y, o.X, o.Y);
        }
        // Settings lays the text out in white, so colour, tint and canvas alpha enter here.
        var tint = EffectiveColor;
        tint.a *= context.Alpha;
        context.List.AddText(_layout!, toScreen, tint);
    }
}
