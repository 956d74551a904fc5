using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

public partial class CarouselControl
{
    /// <summary>
    /// Runs whenever the scroll position changed and after each centring: picks the item in the middle zone,
    /// scales and fades the items by their distance from the middle, and drifts the content towards centring.
    /// </summary>
    public virtual void OnScrollValueChanged(Vector2 scrollValues)
    {
        var reference = _scaleReference.IsAlive() ? _scaleReference! : RectTransform;
        if (reference is null) return;
        var toReference = reference.WorldToLocalMatrix;
        float h = reference.Rect.width * 0.5f;
        int i = 0;
        for (var node = GridItems.First; node is not null; node = node.Next, i++)
        {
            var item = node.Value;
            if (!item.IsAlive()) continue;
            var itemTransform = item.SceneObject.Transform;
            float x = Vector3.Transform(itemTransform.Position, toReference).X;
            float d = MathF.Abs(x);
            var group = item.SceneObject.GetComponent<CanvasGroup>();
            var image = item.SceneObject.GetComponent<Image>();
            if (d > h)
            {
                itemTransform.LocalScale = new Vector3(_startScale, _startScale, 1f);
                ApplyOpacity(group, image, _startAlpha);
                continue;
            }

            if (i != _selectedIndex && !_setSelectedIndex)
            {
                _selectedIndex = i;
                _selectionChangedEvent.Invoke(this);
            }
            // 1 in the exact middle, 0 at the zone's edge.
            float t = h > 0f ? MathF.Abs(d / h - 1f) : 1f;
            float scale = _endScale == _startScale ? _endScale : SmoothStep(_startScale, _endScale, t);
            float alpha = _endAlpha == _startAlpha ? _endAlpha : SmoothStep(_startAlpha, _endAlpha, t);
            itemTransform.LocalScale = new Vector3(scale, scale, 1f);
            if (_isTrophyCarousel)
            {
                _adjacentToSelectedIndexScale = SmoothStep(_startScale, _adjacentToSelectedIndexEndScale, t);
                // All three start from the others' height, which is updated last.
                _firstPosition = SmoothStep(_thirdPosition, LocalHeight(_firstPositionTransform), t);
                _secondPosition = SmoothStep(_thirdPosition, LocalHeight(_secondPositionTransform), t);
                _thirdPosition = SmoothStep(_thirdPosition, LocalHeight(_thirdPositionTransform), t);
            }
            ApplyOpacity(group, image, alpha);

            if (_wheelTarget >= 0) continue;
            if (d > _centerThreshold)
            {
                if (ContentArea.IsAlive())
                {
                    var p = ContentArea!.LocalPosition;
                    p.X += x > 0f ? -_driftSpeed : _driftSpeed;
                    ContentArea.LocalPosition = p;
                }
            }
            else if (_scrollRect.IsAlive() && MathF.Abs(_scrollRect!.Velocity.X) < _stopVelocityThreshold)
            {
                _scrollRect.StopMovement();
            }
        }
    }

    /// <summary>
    /// A wheel notch glides the content to the next or previous item (wheel down or right is next); notches
    /// that come while it glides go on from the item it is heading for. A drag takes over at once.
    /// </summary>
    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!_scrollRect.IsAlive() || !_scrollRect!.IsActiveAndEnabled || ItemCount < 2) return;
        var delta = eventData.ScrollDelta;
        _wheelAccumulated += MathF.Abs(delta.Y) >= MathF.Abs(delta.X) ? -delta.Y : delta.X;
        // Fine-grained wheels send fractions of a notch.
        if (MathF.Abs(_wheelAccumulated) < 0.5f) return;
        int step = _wheelAccumulated > 0f ? 1 : -1;
        _wheelAccumulated = 0f;
        int from = _wheelTarget >= 0 ? _wheelTarget : Math.Max(0, _selectedIndex);
        int target = Math.Clamp(from + step, 0, ItemCount - 1);
        if (target == from && _wheelTarget < 0) return;
        _wheelTarget = target;
        _scrollRect.StopMovement();
    }

    private void Glide()
    {
        var target = _wheelTarget < ItemCount ? this[_wheelTarget] : null;
        var reference = _scaleReference.IsAlive() ? _scaleReference! : RectTransform;
        if (target is null || reference is null || !ContentArea.IsAlive() || _scrollRect is { IsDragging: true })
        {
            _wheelTarget = -1;
            return;
        }
        float x = Vector3.Transform(target.SceneObject.Transform.Position, reference.WorldToLocalMatrix).X;
        if (MathF.Abs(x) <= 0.5f)
        {
            _wheelTarget = -1;
            return;
        }
        // Eases out: most of the way in the first tenth of a second, never overshooting.
        float k = 1f - MathF.Exp(-WheelGlideRate * Time.UnscaledDeltaTime);
        float move = MathF.Abs(x) <= 1f ? x : x * k;
        var p = ContentArea!.LocalPosition;
        p.X -= move;
        ContentArea.LocalPosition = p;
    }

    private static float LocalHeight(Transform? marker) => marker.IsAlive() ? marker!.LocalPosition.Y : 0f;

    private static void ApplyOpacity(CanvasGroup? group, Image? image, float alpha)
    {
        if (group is not null)
        {
            group.Alpha = alpha;
            return;
        }
        if (image is null) return;
        var c = image.Color;
        image.Color = new Color(c.r, c.g, c.b, alpha);
    }

    // Replaces the grid's layout pass: centres a selection set from code, then places the trophy heights.
    protected override void LateUpdate()
    {
        if (_setSelectedIndex)
        {
            _wheelTarget = -1;
            CenterOnItem(_selectedIndex);
        }
        if (_wheelTarget >= 0) Glide();
        if (!_isTrophyCarousel) return;
        int s = _selectedIndex;
        int i = 0;
        for (var node = GridItems.First; node is not null; node = node.Next, i++)
        {
            var item = node.Value;
            if (!item.IsAlive()) continue;
            var t = item.SceneObject.Transform;
            if (i == s)
            {
                if (!TrophyJump) SetLocalHeight(t, _firstPosition);
            }
            else if (i == s + 1 || (s >= 0 && i == s - 1))
            {
                t.LocalScale = new Vector3(_adjacentToSelectedIndexScale, _adjacentToSelectedIndexScale, 1f);
                SetLocalHeight(t, _secondPosition);
            }
            else
            {
                // The far trophies stand further back than the neighbours: never drawn larger than they are.
                if (t.LocalScale.X > _adjacentToSelectedIndexScale)
                    t.LocalScale = new Vector3(_adjacentToSelectedIndexScale, _adjacentToSelectedIndexScale, 1f);
                SetLocalHeight(t, _thirdPosition);
            }
        }
    }

    private static void SetLocalHeight(Transform t, float y)
    {
        var p = t.LocalPosition;
        if (p.Y == y) return;
        p.Y = y;
        t.LocalPosition = p;
    }
}
