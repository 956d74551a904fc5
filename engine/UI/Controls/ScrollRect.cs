using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>
/// A viewport onto larger content that the user drags or scrolls. After a drag the content keeps moving and slows
/// down (inertia); past an edge it springs back (elastic) or stops (clamped). <see cref="OnValueChanged"/> reports
/// the normalized position whenever the content moved, by the user or by code.
/// </summary>
public sealed partial class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler
{
    private RectTransform? _content;
    private bool _horizontal = true;
    private bool _vertical = true;
    private MovementType _movementType = MovementType.Elastic;
    private float _elasticity = 0.1f;
    private bool _inertia = true;
    private float _decelerationRate = 0.135f;
    private float _scrollSensitivity = 20f;
    private float _snapInterval;
    private RectTransform? _viewport;
    private Scrollbar? _horizontalScrollbar;
    private Scrollbar? _verticalScrollbar;
    private UIEvent<Vector2> _onValueChanged = new();

    [NotCopied] private Vector2 _velocity;
    [NotCopied] private Vector2 _wheelCarry;
    [NotCopied] private bool _dragging;
    [NotCopied] private Vector2 _pointerStartLocal;
    [NotCopied] private Vector2 _contentStartPosition;
    [NotCopied] private Vector2 _prevPosition;
    [NotCopied] private Rect _prevContentBounds;
    [NotCopied] private Rect _prevViewBounds;
    [NotCopied] private bool _havePrevious;
    [NotCopied] private Rect _viewBounds;
    [NotCopied] private Rect _contentBounds;
    [NotCopied] private readonly Vector3[] _corners = new Vector3[4];

    public RectTransform? Content { get => _content; set => _content = value; }
    public bool Horizontal { get => _horizontal; set => _horizontal = value; }
    public bool Vertical { get => _vertical; set => _vertical = value; }
    public MovementType MovementType { get => _movementType; set => _movementType = value; }
    /// <summary>Seconds-ish the content takes to spring back (smooth-damp time).</summary>
    public float Elasticity { get => _elasticity; set => _elasticity = value; }
    public bool Inertia { get => _inertia; set => _inertia = value; }
    /// <summary>Fraction of velocity left after one second of coasting.</summary>
    public float DecelerationRate { get => _decelerationRate; set => _decelerationRate = value; }
    /// <summary>Content units moved per wheel notch.</summary>
    public float ScrollSensitivity { get => _scrollSensitivity; set => _scrollSensitivity = value; }
    /// <summary>
    /// Where the content comes to rest: whole multiples of this many units scrolled from its start, or its far end
    /// (0: anywhere). A wheel notch then moves one step, and a drag ends gliding onto the nearest step.
    /// </summary>
    public float SnapInterval { get => _snapInterval; set => _snapInterval = float.IsFinite(value) ? MathF.Max(0f, value) : 0f; }
    /// <summary>The visible area; the scroll rect's own rectangle when not set.</summary>
    public RectTransform? Viewport { get => _viewport; set => _viewport = value; }
    public Scrollbar? HorizontalScrollbar { get => _horizontalScrollbar; set => SetScrollbar(ref _horizontalScrollbar, value, 0); }
    public Scrollbar? VerticalScrollbar { get => _verticalScrollbar; set => SetScrollbar(ref _verticalScrollbar, value, 1); }
    public UIEvent<Vector2> OnValueChanged { get => _onValueChanged; set => _onValueChanged = value ?? new UIEvent<Vector2>(); }

    /// <summary>Content speed in units per second.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    public bool IsDragging => _dragging;

    private RectTransform ViewRect => _viewport.IsAlive() ? _viewport : (RectTransform)SceneObject.Transform;

    /// <summary>Stops the content where it is (no more inertia).</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>0 shows the left edge of the content, 1 the right edge.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the bottom of the content, 1 the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        float cMin = axis == 0 ? _contentBounds.xMin : _contentBounds.yMin;
        float vMin = axis == 0 ? _viewBounds.xMin : _viewBounds.yMin;
        float cSize = axis == 0 ? _contentBounds.width : _contentBounds.height;
        float vSize = axis == 0 ? _viewBounds.width : _viewBounds.height;
        if (cSize <= vSize) return vMin > cMin ? 1f : 0f;
        return (vMin - cMin) / (cSize - vSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (!_content.IsAlive()) return;
        if (float.IsNaN(value)) value = 0f;
        UpdateBounds();
        float cMin = axis == 0 ? _contentBounds.xMin : _contentBounds.yMin;
        float vMin = axis == 0 ? _viewBounds.xMin : _viewBounds.yMin;
        float cSize = axis == 0 ? _contentBounds.width : _contentBounds.height;
        float vSize = axis == 0 ? _viewBounds.width : _viewBounds.height;
        var hidden = cSize - vSize;
        var targetMin = vMin - value * hidden;
        var delta = targetMin - cMin;
        var ap = _content.AnchoredPosition;
        var now = axis == 0 ? ap.X : ap.Y;
        var next = now + delta;
        if (MathF.Abs(next - now) > 0.01f)
        {
            if (axis == 0) ap.X = next; else ap.Y = next;
            _content.AnchoredPosition = ap;
        }
        if (axis == 0) _velocity.X = 0f; else _velocity.Y = 0f;
        UpdateBounds();
    }

    private void SetScrollbar(ref Scrollbar? field, Scrollbar? value, int axis)
    {
        if (field.IsAlive()) field.OnValueChanged.RemoveListener(axis == 0 ? SetHorizontalFromScrollbar : SetVerticalFromScrollbar);
        field = value;
        // While disabled, OnEnable subscribes it: doing it here too would move the content twice per bar change.
        if (value is not null && IsActiveAndEnabled) value.OnValueChanged.AddListener(axis == 0 ? SetHorizontalFromScrollbar : SetVerticalFromScrollbar);
    }

    private void SetHorizontalFromScrollbar(float v) => SetNormalizedPosition(v, 0);
    private void SetVerticalFromScrollbar(float v) => SetNormalizedPosition(v, 1);

    protected override void OnEnable()
    {
        if (_horizontalScrollbar.IsAlive()) _horizontalScrollbar.OnValueChanged.AddListener(SetHorizontalFromScrollbar);
        if (_verticalScrollbar.IsAlive()) _verticalScrollbar.OnValueChanged.AddListener(SetVerticalFromScrollbar);
    }

    protected override void OnDisable()
    {
        if (_horizontalScrollbar.IsAlive()) _horizontalScrollbar.OnValueChanged.RemoveListener(SetHorizontalFromScrollbar);
        if (_verticalScrollbar.IsAlive()) _verticalScrollbar.OnValueChanged.RemoveListener(SetVerticalFromScrollbar);
        _dragging = false;
        _velocity = Vector2.Zero;
    }
}
