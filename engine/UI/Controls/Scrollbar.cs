/*
 * Turns presses and drags on a track into a value from 0 to 1 and places the handle to match. A
 * press beside the handle pages the value in OnPointerDown, while OnBeginDrag records where the
 * handle was gripped and OnDrag passes the pointer to UpdateDrag. Both routes end in Set, which
 * clamps, redraws through UpdateVisuals and raises the event. The raw _value is stored unsnapped;
 * Value rounds it to a step on reading.
 */
using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>A handle in a track: <see cref="Value"/> 0..1 is its place, <see cref="Size"/> 0..1 its length. Drag the handle or click the track.</summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    private RectTransform? _handleRect;
    private ScrollbarDirection _direction = ScrollbarDirection.LeftToRight;
    private float _value;
    private float _size = 0.2f;
    private int _numberOfSteps;
    private UIEvent<float> _onValueChanged = new();

    /// <summary>
    /// Grip point relative to the handle's centre, in the handle's local space; zero makes the
    /// centre follow the pointer.
    /// </summary>
    [NotCopied] private Vector2 _dragOffset;

    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }
    public ScrollbarDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }
    public UIEvent<float> OnValueChanged { get => _onValueChanged; set => _onValueChanged = value ?? new UIEvent<float>(); }

    public float Value
    {
        // With 5 steps a raw 0.3 reads as round(1.2) / 4 = 0.25; the test for more than 1 also
        // keeps the divisor above zero.
        get => _numberOfSteps > 1 ? MathF.Round(_value * (_numberOfSteps - 1)) / (_numberOfSteps - 1) : _value;
        set => Set(value, sendCallback: true);
    }

    public float Size { get => _size; set { var s = Math.Clamp(value, 0f, 1f); if (s == _size) return; _size = s; UpdateVisuals(); } }

    /// <summary>Snaps the value to this many positions (0 or 1: continuous).</summary>
    public int NumberOfSteps { get => _numberOfSteps; set { _numberOfSteps = Math.Clamp(value, 0, 11); Set(_value, true); } }

    public void SetValueWithoutNotify(float value) => Set(value, sendCallback: false);

    private int Axis => _direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft ? 0 : 1;
    private bool Reversed => _direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    private void Set(float value, bool sendCallback)
    {
        // Math.Clamp lets NaN through, so it becomes 0 first.
        if (float.IsNaN(value)) value = 0f;
        // Snapped values are compared, so a raw change within one step is stored but neither
        // redrawn nor announced.
        var before = Value;
        _value = Math.Clamp(value, 0f, 1f);
        if (before == Value) return;
        UpdateVisuals();
        if (sendCallback) _onValueChanged.Invoke(Value);
    }

    private void UpdateVisuals()
    {
        if (!_handleRect.IsAlive()) return;
        var min = Vector2.Zero;
        var max = Vector2.One;
        // The start moves only over the room the handle leaves: value 0.25 and size 0.2 give 0.2,
        // so the handle covers 0.2 to 0.4 of the track, or 0.6 to 0.8 when reversed.
        var start = Value * (1f - _size);
        if (Reversed) start = 1f - start - _size;
        if (Axis == 0) { min.X = start; max.X = start + _size; }
        else { min.Y = start; max.Y = start + _size; }
        _handleRect.Set(min, max, _handleRect.Pivot, Vector2.Zero, Vector2.Zero);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable() || !_handleRect.IsAlive()) return;
        _dragOffset = Vector2.Zero;
        if (_handleRect.ContainsWorldPoint(eventData.PressPosition))
            _dragOffset = _handleRect.WorldToLocalPoint(eventData.PressPosition) - _handleRect.Rect.center;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        UpdateDrag(eventData.Position);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // A press on the track (not the handle) pages towards the pointer.
        if (eventData.Button != PointerButton.Left || !IsInteractable() || !_handleRect.IsAlive()) return;
        if (_handleRect.ContainsWorldPoint(eventData.Position)) return;
        var local = _handleRect.WorldToLocalPoint(eventData.Position);
        var towards = Axis == 0 ? local.X : local.Y;
        // A page is one handle length but at least 0.1, so a tiny handle still moves. It is added
        // to the raw value, which lets pages shorter than a step add up until the snapped value
        // changes.
        var step = MathF.Max(_size, 0.1f) * (towards > 0 ? 1f : -1f) * (Reversed ? -1f : 1f);
        Value = _value + step;
    }

    private void UpdateDrag(Vector2 screen)
    {
        if (!_handleRect.IsAlive() || _handleRect.Parent is not RectTransform track) return;
        var local = track.WorldToLocalPoint(screen) - _dragOffset - track.Rect.position;
        var r = track.Rect;
        var handleSpan = (Axis == 0 ? r.width : r.height) * _size;
        var free = (Axis == 0 ? r.width : r.height) - handleSpan;
        // A handle as long as its track has nowhere to go, and the division below would be by
        // zero.
        if (free <= 0f) return;
        // On a track 200 wide with size 0.2 the handle takes 40 and leaves 160; a pointer 100 from
        // the start gives 80 / 160 = 0.5.
        var along = (Axis == 0 ? local.X : local.Y) - handleSpan * 0.5f;
        var v = Math.Clamp(along / free, 0f, 1f);
        Value = Reversed ? 1f - v : v;
    }
}
