using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>The state of one pointer (a mouse button or a finger) as the event system tracks it.</summary>
public sealed class PointerEventData : BaseEventData
{
    public PointerEventData(EventSystem? eventSystem) : base(eventSystem) { }

    /// <summary>-1, -2, -3 for the left, right and middle mouse buttons; the finger id for touches.</summary>
    public int PointerId { get; set; }
    public PointerButton Button { get; set; }
    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; set; }
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }
    public Vector2 ScrollDelta { get; set; }
    public float ClickTime { get; set; }
    public int ClickCount { get; set; }
    public bool EligibleForClick { get; set; }
    public bool UseDragThreshold { get; set; } = true;
    public bool Dragging { get; set; }

    /// <summary>The object the pointer is over (the deepest hovered one).</summary>
    public SceneObject? PointerEnter { get; set; }
    /// <summary>The object that took the press (a down or click handler).</summary>
    public SceneObject? PointerPress { get; set; }
    public SceneObject? LastPress { get; set; }
    /// <summary>The object hit when pressed, handler or not.</summary>
    public SceneObject? RawPointerPress { get; set; }
    /// <summary>The object that takes drags.</summary>
    public SceneObject? PointerDrag { get; set; }

    public RaycastResult PointerCurrentRaycast;
    public RaycastResult PointerPressRaycast;

    /// <summary>Every object that received an enter and not yet an exit.</summary>
    public List<SceneObject> Hovered { get; } = new();

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
    public bool IsScrolling => ScrollDelta.LengthSquared() > 0f;
}
