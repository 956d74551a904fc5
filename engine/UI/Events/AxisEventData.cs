/*
 * Carries one navigation step to move handlers; Selectable.OnMove picks the neighbour from
 * MoveDir, not from MoveVector.
 */
using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>A navigation step (arrow keys, stick).</summary>
public sealed class AxisEventData : BaseEventData
{
    public AxisEventData(EventSystem? eventSystem) : base(eventSystem) { }

    public Vector2 MoveVector { get; set; }
    public MoveDirection MoveDir { get; set; } = MoveDirection.None;
}
