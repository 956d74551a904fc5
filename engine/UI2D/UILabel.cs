using System.Numerics;

namespace Pitvane.Engine.UI2D;

/// <summary>
/// A widget that draws text: colour markup "[RRGGBB]…[-]", a vertical gradient, alignment, wrapping, and the
/// overflow rules (shrink, clamp, resize to the text). Its font's symbols draw as inline pictures.
/// Text is laid out by the engine's <see cref="TextLayout"/>, the same as the canvas's.
/// </summary>
public partial class UILabel : UIWidget
{
    private string _text = string.Empty;
    private UIFont? _font;
    private int _fontSize = 24;
    private bool _bold;
    private UILabelAlignment _alignment = UILabelAlignment.Automatic;
    private UILabelOverflow _overflow = UILabelOverflow.ShrinkContent;
    private bool _supportEncoding = true;
    private float _lineSpacing = 1f;
    private bool _applyGradient;
    private Color _gradientTop = Color.white;
    private Color _gradientBottom = new(0.7f, 0.7f, 0.7f, 1f);
    private UILabelEffect _effect = UILabelEffect.None;
    private Color _effectColor = Color.black;
    private Vector2 _effectDistance = new(1f, 1f);

    [NotCopied] private TextLayout? _layout;
    [NotCopied] private TextLayout? _measure;
    [NotCopied] private string? _prepareCharacters;
    [NotCopied] private bool _dirty = true;
    [NotCopied] private float _laidScale = -1f;
    [NotCopied] private int _laidWidth = -1, _laidHeight = -1;
    [NotCopied] private float _finalSize;
    [NotCopied] private Vector2 _printedSize;

    // Text set from characters (SetText) lives here until something reads it as a string.
    [NotCopied] private char[]? _chars;
    [NotCopied] private int _charCount;
    [NotCopied] private bool _useChars;

    /// <summary>The text as set, markup included.</summary>
    public string text
    {
        get
        {
            if (_useChars)
            {
                _text = new string(_chars!, 0, _charCount);
                _useChars = false;
            }
            return _text;
        }
        set
        {
            value ??= string.Empty;
            var same = value.AsSpan().SequenceEqual(Current);
            _text = value;
            _useChars = false;
            if (!same) MarkChanged();
        }
    }

    /// <summary>
    /// Sets the text from characters without making a string (a counter that changes every frame); reading
    /// <see cref="text"/> afterwards makes the string once.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Current)) return;
        if (_chars is null || _chars.Length < value.Length) _chars = new char[Math.Max(16, value.Length)];
        value.CopyTo(_chars);
        _charCount = value.Length;
        _useChars = true;
        MarkChanged();
    }

    private ReadOnlySpan<char> Current => _useChars ? _chars.AsSpan(0, _charCount) : _text.AsSpan();

    /// <summary>The font; the engine's default face without symbols when none is set.</summary>
    public UIFont? font { get => _font; set { _font = value; MarkChanged(); } }

    public int fontSize { get => _fontSize; set { _fontSize = Math.Max(1, value); MarkChanged(); } }

    public bool bold { get => _bold; set { _bold = value; MarkChanged(); } }

    public UILabelAlignment alignment { get => _alignment; set { _alignment = value; MarkChanged(); } }

    public UILabelOverflow overflowMethod { get => _overflow; set { _overflow = value; MarkChanged(); } }

    /// <summary>Whether "[RRGGBB]" and "[-]" are read as colours (else drawn as written).</summary>
    public bool supportEncoding { get => _supportEncoding; set { _supportEncoding = value; MarkChanged(); } }

    public float lineSpacing { get => _lineSpacing; set { _lineSpacing = value > 0 ? value : 1f; MarkChanged(); } }

    public bool applyGradient { get => _applyGradient; set => _applyGradient = value; }
    public Color gradientTop { get => _gradientTop; set => _gradientTop = value; }
    public Color gradientBottom { get => _gradientBottom; set => _gradientBottom = value; }

    public UILabelEffect effectStyle { get => _effect; set => _effect = value; }
    public Color effectColor { get => _effectColor; set => _effectColor = value; }
    public Vector2 effectDistance { get => _effectDistance; set => _effectDistance = value; }

    /// <summary>The size the text takes as laid out (after shrinking), in units.</summary>
    public Vector2 printedSize { get { ProcessText(); return _printedSize; } }

    /// <summary>The font size the text is drawn at (below <see cref="fontSize"/> when it shrank to fit).</summary>
    public float finalFontSize { get { ProcessText(); return _finalSize; } }

    private void MarkChanged()
    {
        _dirty = true;
        if (_overflow is UILabelOverflow.ResizeFreely or UILabelOverflow.ResizeHeight) ProcessText();
    }

    protected override void OnResized() => _dirty = true;

    private Font ResolvedFont => _font?.font is { } f && f.IsAlive() ? f : SceneObject.Engine.Graphics.DefaultFont;

    private TextSettings Settings(float size, float width, float height, float pixelScale)
    {
        var s = TextSettings.For(ResolvedFont, size);
        s.Color = Color.white;
        s.ColorMarkup = _supportEncoding;
        s.Icons = _font;
        s.Bold = _bold;
        s.Width = width;
        s.Height = height;
        s.Wrap = _overflow != UILabelOverflow.ResizeFreely && width > 0;
        s.TruncateVertically = _overflow == UILabelOverflow.ClampContent;
        var po = pivotOffset;
        s.AlignX = _alignment switch
        {
            UILabelAlignment.Left => 0f,
            UILabelAlignment.Center => 0.5f,
            UILabelAlignment.Right => 1f,
            _ => po.X,
        };
        s.AlignY = po.Y;
        s.LineSpacing = _lineSpacing;
        s.PixelScale = pixelScale;
        return s;
    }

    /// <summary>Settles the size (resize and shrink rules) for the current text now.</summary>
    public void ProcessText()
    {
        if (!_dirty && _laidWidth == width && _laidHeight == height) return;
        _measure ??= new TextLayout();
        float size = _fontSize;
        switch (_overflow)
        {
            case UILabelOverflow.ResizeFreely:
            {
                var m = _measure.Measure(Current, Settings(size, 0, 0, 1f));
                SetDimensions((int)MathF.Ceiling(m.X), (int)MathF.Ceiling(m.Y));
                _printedSize = m;
                break;
            }
            case UILabelOverflow.ResizeHeight:
            {
                var m = _measure.Measure(Current, Settings(size, 0, 0, 1f), width);
                SetDimensions(width, (int)MathF.Ceiling(m.Y));
                _printedSize = new Vector2(MathF.Min(m.X, width), m.Y);
                break;
            }
            case UILabelOverflow.ShrinkContent:
            {
                // Largest whole size at which the text fits the rectangle, wrapped at its width.
                var m = _measure.Measure(Current, Settings(size, 0, 0, 1f), width);
                while (size > 1f && m.Y > height + 0.01f)
                {
                    size -= 1f;
                    m = _measure.Measure(Current, Settings(size, 0, 0, 1f), width);
                }
                _printedSize = new Vector2(MathF.Min(m.X, width), m.Y);
                break;
            }
            default:
            {
                var m = _measure.Measure(Current, Settings(size, 0, 0, 1f), width);
                _printedSize = new Vector2(MathF.Min(m.X, width), MathF.Min(m.Y, height));
                break;
            }
        }
        _finalSize = size;
        _dirty = false;
        _laidWidth = width;
        _laidHeight = height;
        _laidScale = -1f;
    }

    /// <summary>
    /// Lays the label out at the scale it is drawn before it is first shown, with the glyphs of
    /// <paramref name="characters"/> (the ones its changing text will use) made at that size too: a label that
    /// fades in mid-scene then makes nothing. It happens at the next frame the label is under an active root.
    /// </summary>
    public void PrepareLayout(string? characters = null)
    {
        _prepareCharacters = characters;
        // A text that changes is set from characters: their buffer is made now too.
        if (!string.IsNullOrEmpty(characters)) _chars ??= new char[16];
        var pending = UI2DSystem.For(SceneObject.Engine).labelsToPrepare;
        if (!pending.Contains(this)) pending.Add(this);
    }

    internal void PrepareNow(float pixelScale)
    {
        ProcessText();
        _layout ??= new TextLayout();
        if (!string.IsNullOrEmpty(_prepareCharacters))
        {
            // Measured as a text change measures them (at the font's size, unscaled), then laid out as drawn.
            _measure!.Measure(_prepareCharacters, Settings(_fontSize, 0, 0, 1f), width);
            _layout.Layout(_prepareCharacters, Settings(_finalSize, width, height, pixelScale));
            _laidScale = -1f;
        }
        _prepareCharacters = null;
        if (Current.Length > 0) EnsureLayout(pixelScale);
    }

    /// <summary>The text laid into the rectangle (for tests and hit lookups).</summary>
    public TextLayout GetLayout(float pixelScale = 1f)
    {
        EnsureLayout(pixelScale);
        return _layout!;
    }

    private void EnsureLayout(float pixelScale)
    {
        ProcessText();
        if (_layout is not null && _laidScale == pixelScale) return;
        _layout ??= new TextLayout();
        _layout.Layout(Current, Settings(_finalSize, width, height, pixelScale));
        _laidScale = pixelScale;
    }
}
