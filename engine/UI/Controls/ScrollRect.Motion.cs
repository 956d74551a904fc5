/*
 * Moves the content under the view in response to drags, the wheel and its own momentum. The drag
 * and wheel handlers place the content directly; LateUpdate then measures the drag's speed, or,
 * once the drag is over, coasts, springs back or glides to a step. CalculateOffset, Scrolled and
 * the normalized position read bounds cached by UpdateBounds, so that has to run after anything
 * moves and before they are used. LateUpdate ends by comparing with the previous frame to update
 * the scrollbars and raise the value-changed event.
 */
using System.Numerics;

namespace Pitvane.Engine.UI;

public sealed partial class ScrollRect
{
    /// <summary>
    /// Pressing catches coasting content before any drag has begun.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        _velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !_content.IsAlive()) return;
        UpdateBounds();
        // Both starting points are kept so that OnDrag works from the total pointer travel, not
        // from per-event steps whose errors would add up.
        _pointerStartLocal = ViewRect.WorldToLocalPoint(eventData.Position);
        _contentStartPosition = _content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !_content.IsAlive()) return;
        var local = ViewRect.WorldToLocalPoint(eventData.Position);
        UpdateBounds();
        var position = _contentStartPosition + (local - _pointerStartLocal);
        // The cached bounds belong to the current position, so the offset is asked for the move
        // still to be made. Adding it puts the content exactly at its limit; the elastic case then
        // takes back a damped part of the overshoot.
        var offset = CalculateOffset(position - _content.AnchoredPosition);
        position += offset;
        if (_movementType == MovementType.Elastic)
        {
            // Past an edge the content follows the pointer less and less.
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, _viewBounds.width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, _viewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        // The velocity is left as it is: LateUpdate coasts on from it.
        _dragging = false;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !_content.IsAlive()) return;
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        // Wheel up shows what is above: the content moves down.
        delta.Y = -delta.Y;
        if (_vertical && !_horizontal)
        {
            // With one scrolling axis, the stronger wheel direction drives it, so a sideways swipe
            // also scrolls a column.
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0f;
        }
        if (_horizontal && !_vertical)
        {
            // A plain wheel on a row: down shows what lies to the right, so the content moves left.
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = -delta.Y;
            delta.Y = 0f;
        }
        if (_snapInterval > 0f)
        {
            StepByWheel(delta);
            return;
        }
        var position = _content.AnchoredPosition + delta * _scrollSensitivity;
        // Clamped content is trimmed here. Elastic content may pass the edge and is pulled back by
        // LateUpdate.
        if (_movementType == MovementType.Clamped) position += CalculateOffset(position - _content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    // A notch is one step; a touchpad's fractions add up to whole steps.
    private void StepByWheel(Vector2 delta)
    {
        var move = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !_horizontal : !_vertical) continue;
            // Scrolling on: a row's content moves left (-x), a column's up (+y).
            float notches = axis == 0 ? -delta.X : delta.Y;
            float carry = axis == 0 ? _wheelCarry.X : _wheelCarry.Y;
            // A turn the other way starts afresh.
            if (carry * notches < 0f) carry = 0f;
            carry += notches;
            // Truncating keeps the sign, so both directions work alike: three turns of 0.4 carry
            // 1.2, which makes one step and leaves 0.2.
            int steps = (int)MathF.Truncate(carry);
            carry -= steps;
            if (axis == 0) _wheelCarry.X = carry; else _wheelCarry.Y = carry;
            if (steps == 0) continue;
            var (scrolled, hidden) = Scrolled(axis);
            // From between two steps (or the far end) the first notch goes to the next step in its direction.
            float at = scrolled / _snapInterval;
            // With steps of 100 and 250 scrolled, one notch on gives 2 + 1 = 300 and one back
            // gives 3 - 1 = 200. The 0.001 lets 299.95 count as already on 300, so the next notch
            // reaches 400.
            float from = steps > 0 ? MathF.Floor(at + 0.001f) : MathF.Ceiling(at - 0.001f);
            // The inner Max matters because Math.Clamp throws when its upper limit is below its
            // lower one.
            var target = Math.Clamp((from + steps) * _snapInterval, 0f, MathF.Max(0f, hidden));
            if (axis == 0) { move.X = scrolled - target; _velocity.X = 0f; }
            else { move.Y = target - scrolled; _velocity.Y = 0f; }
        }
        if (move != Vector2.Zero) SetContentAnchoredPosition(_content!.AnchoredPosition + move);
    }

    /// <summary>How far the content is scrolled from its start along <paramref name="axis"/>, and how far it can be.</summary>
    private (float Scrolled, float Hidden) Scrolled(int axis) => axis == 0
        ? (_viewBounds.xMin - _contentBounds.xMin, _contentBounds.width - _viewBounds.width)
        : (_contentBounds.yMax - _viewBounds.yMax, _contentBounds.height - _viewBounds.height);

    /// <summary>The resting place nearest <paramref name="scrolled"/>: a whole step within reach, or the far end.</summary>
    private float RestNear(float scrolled, float hidden)
    {
        if (hidden <= 0f) return 0f;
        var step = Math.Clamp(MathF.Round(scrolled / _snapInterval) * _snapInterval, 0f, hidden);
        // The far end need not be a whole step: with steps of 100 and 250 hidden, 240 rests at 250
        // and 210 at 200.
        return MathF.Abs(hidden - scrolled) < MathF.Abs(step - scrolled) ? hidden : step;
    }

    /// <summary>How far the content has to move to rest on its nearest step (zero when not snapping or already there).</summary>
    private Vector2 SnapOffset()
    {
        if (_snapInterval <= 0f) return Vector2.Zero;
        var offset = Vector2.Zero;
        if (_horizontal)
        {
            var (s, h) = Scrolled(0);
            // The signs differ by axis because scrolling on moves content left but up: 130
            // scrolled with a rest at 100 gives +30 here and -30 vertically.
            var d = s - RestNear(s, h);
            if (MathF.Abs(d) > 0.01f) offset.X = d;
        }
        if (_vertical)
        {
            var (s, h) = Scrolled(1);
            var d = RestNear(s, h) - s;
            if (MathF.Abs(d) > 0.01f) offset.Y = d;
        }
        return offset;
    }

    /// <summary>
    /// Callers must have checked that the content is alive. A locked axis keeps its current
    /// coordinate, and the bounds are refreshed after a move so that later steps in the same frame
    /// see it.
    /// </summary>
    private void SetContentAnchoredPosition(Vector2 position)
    {
        var ap = _content!.AnchoredPosition;
        if (!_horizontal) position.X = ap.X;
        if (!_vertical) position.Y = ap.Y;
        if (position == ap) return;
        _content.AnchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>Runs after the frame's updates: coasting, springing back, and the value-changed report.</summary>
    protected override void LateUpdate()
    {
        if (!_content.IsAlive()) return;
        UpdateBounds();
        var dt = SceneObject.Engine.Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        var snap = _dragging ? Vector2.Zero : SnapOffset();
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero || snap != Vector2.Zero) && dt > 0f)
        {
            var position = _content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float v = axis == 0 ? _velocity.X : _velocity.Y;
                float off = axis == 0 ? offset.X : offset.Y;
                float p = axis == 0 ? position.X : position.Y;
                float toRest = axis == 0 ? snap.X : snap.Y;
                // Once the coast has less than about a step left in it, the content glides onto the nearest step.
                if (off == 0f && toRest != 0f && MathF.Abs(v) < 2f * _snapInterval)
                {
                    float target = p + toRest;
                    p = SmoothDamp(p, target, ref v, _elasticity, dt);
                    if (MathF.Abs(target - p) < 0.5f) { p = target; v = 0f; }
                }
                else if (_movementType == MovementType.Elastic && off != 0f)
                {
                    // The velocity passes into the spring, so a fast coast runs on past the edge
                    // before it turns back.
                    p = SmoothDamp(p, p + off, ref v, _elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (_inertia)
                {
                    // The power makes the slowdown independent of frame rate: two half-second
                    // frames at 0.135 each keep about 0.367, together 0.135.
                    v *= MathF.Pow(_decelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                if (axis == 0) { _velocity.X = v; position.X = p; }
                else { _velocity.Y = v; position.Y = p; }
            }
            if (_movementType == MovementType.Clamped)
            {
                // The earlier offset was for the position before this frame's move, so it is
                // worked out again.
                offset = CalculateOffset(position - _content.AnchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }
        if (_dragging && _inertia && dt > 0f)
        {
            // Needs _prevPosition from the last frame, so it must come before the update below.
            // The blend smooths jerky pointer input: at 60 frames per second each frame
            // contributes a sixth, and from 0.1 s upwards the fresh speed replaces the old.
            var fresh = (_content.AnchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, fresh, MathF.Min(1f, dt * 10f));
        }
        var pos = _content.AnchoredPosition;
        // A resized view or content counts as a change too, since it alters the normalized
        // position. The first pass records the state and sets the scrollbars without raising the
        // event.
        if (!_havePrevious || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || pos != _prevPosition)
        {
            var first = !_havePrevious;
            UpdateScrollbars();
            _prevPosition = pos;
            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
            _havePrevious = true;
            if (!first) _onValueChanged.Invoke(NormalizedPositionFromBounds());
        }
    }

    private Vector2 NormalizedPositionFromBounds()
    {
        // The same rule as GetNormalizedPosition, but on the cached bounds. A view of 100 starting
        // at 0 over content of 300 starting at -50 gives 50 / 200 = 0.25; content that doesn't
        // exceed the view gives 0 or 1.
        static float N(float vMin, float cMin, float vSize, float cSize) =>
            cSize <= vSize ? (vMin > cMin ? 1f : 0f) : (vMin - cMin) / (cSize - vSize);
        return new Vector2(
            N(_viewBounds.xMin, _contentBounds.xMin, _viewBounds.width, _contentBounds.width),
            N(_viewBounds.yMin, _contentBounds.yMin, _viewBounds.height, _contentBounds.height));
    }

    private void UpdateScrollbars()
    {
        var n = NormalizedPositionFromBounds();
        if (_horizontalScrollbar.IsAlive())
        {
            // The handle shows the visible share and shrinks while content is pulled past an edge:
            // a view of 100 over 400 gives 0.25, and 20 past the edge gives 0.2.
            _horizontalScrollbar.Size = _contentBounds.width > 0 ? Math.Clamp((_viewBounds.width - MathF.Abs(CalculateOffset(Vector2.Zero).X)) / _contentBounds.width, 0f, 1f) : 1f;
            // A notifying set would come back through SetHorizontalFromScrollbar, which zeroes the
            // velocity and so would end the coast.
            _horizontalScrollbar.SetValueWithoutNotify(n.X);
        }
        if (_verticalScrollbar.IsAlive())
        {
            _verticalScrollbar.Size = _contentBounds.height > 0 ? Math.Clamp((_viewBounds.height - MathF.Abs(CalculateOffset(Vector2.Zero).Y)) / _contentBounds.height, 0f, 1f) : 1f;
            _verticalScrollbar.SetValueWithoutNotify(n.Y);
        }
    }

    /// <summary>The view and the content's bounds, both in the view's local space.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (!_content.IsAlive()) { _contentBounds = default; return; }
        // Going through world corners takes the content's scale and rotation into account; the
        // result is the upright box around them.
        _content.GetWorldCorners(_corners);
        var inv = view.WorldToLocalMatrix;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(_corners[i], inv);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        // Content smaller than the view keeps its place relative to its pivot.
        var size = new Vector2(x1 - x0, y1 - y0);
        var pivot = _content.Pivot;
        var center = new Vector2((x0 + x1) * 0.5f, (y0 + y1) * 0.5f);
        var excess = _viewBounds.size - size;
        // The box is padded to the view's size on the side away from the pivot. Content 100 wide
        // in a view of 300 with pivot 0 has its centre shifted by +100, so its left edge stays put
        // and nothing counts as hidden.
        if (excess.X > 0f) { center.X -= excess.X * (pivot.X - 0.5f); size.X = _viewBounds.width; }
        if (excess.Y > 0f) { center.Y -= excess.Y * (pivot.Y - 0.5f); size.Y = _viewBounds.height; }
        _contentBounds = new Rect(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);
    }

    /// <summary>How far the content would have to move (after moving by <paramref name="delta"/>) to be back inside its limits.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (_movementType == MovementType.Unrestricted) return offset;
        float minX = _contentBounds.xMin + delta.X, maxX = _contentBounds.xMax + delta.X;
        float minY = _contentBounds.yMin + delta.Y, maxY = _contentBounds.yMax + delta.Y;
        if (_horizontal)
        {
            // A view from 0 to 100 over content from 10 to 310 gives -10. The left edge is tested
            // before the right, and the top before the bottom.
            if (minX > _viewBounds.xMin) offset.X = _viewBounds.xMin - minX;
            else if (maxX < _viewBounds.xMax) offset.X = _viewBounds.xMax - maxX;
        }
        if (_vertical)
        {
            if (maxY < _viewBounds.yMax) offset.Y = _viewBounds.yMax - maxY;
            else if (minY > _viewBounds.yMin) offset.Y = _viewBounds.yMin - minY;
        }
        return offset;
    }

    /// <summary>
    /// Grows ever more slowly and stays below the view size: 100 past the edge of a 200 view gives
    /// about 43. The sign follows the overshoot.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>Critically damped spring towards <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // True when the step reached or passed the target from the starting side; it then stops
        // there with zero velocity. The division needs dt above zero, which LateUpdate checks.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = (result - target) / dt;
        }
        return result;
    }
}
