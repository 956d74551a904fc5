using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Customizer;

/// <summary>A pressed or dragged spot of one of the picker's areas, as 0..1 across and up the area.</summary>
public sealed class ColorPickerArea : Behaviour, IPointerDownHandler, IDragHandler, IInitializePotentialDragHandler
{
    [NotCopied] public Action<Vector2>? Picked;

    public void OnPointerDown(PointerEventData eventData) => Pick(eventData);

    public void OnDrag(PointerEventData eventData) => Pick(eventData);

    // A drag starts at once: the spot follows the pointer from the first pixel.
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    private void Pick(PointerEventData eventData)
    {
        if (Transform is not RectTransform rt) return;
        var r = rt.Rect;
        var local = rt.WorldToLocalPoint(eventData.Position);
        Picked?.Invoke(new Vector2(Math.Clamp((local.X - r.x) / r.width, 0f, 1f), Math.Clamp((local.Y - r.y) / r.height, 0f, 1f)));
    }
}
