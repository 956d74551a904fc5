namespace Pitvane.Engine.UI2D;

/// <summary>
/// Makes its object's widget take presses: the UI camera sends the topmost collider under a touch "OnPress",
/// "OnClick", "OnDragStart", "OnDrag", "OnDragEnd" and "OnScroll". Disabled, it lets presses through. A collider
/// with nothing that answers still takes the press (a wall that keeps presses from what lies below).
/// Its area is its widget's rectangle, grown by <see cref="padding"/> units on every side.
/// </summary>
public sealed class UICollider : Behaviour
{
    public float padding;
}
