/*
 * Moves the selection from one control to a neighbour when a navigation step arrives. OnMove picks
 * the finder for the direction; each finder returns the assigned neighbour in Explicit mode, or
 * searches with FindSelectable if the mode covers that axis. The search reads the list that
 * OnEnable and OnDisable keep in the UI system, so disabled controls are not candidates.
 */
using System.Numerics;

namespace Pitvane.Engine.UI;

public partial class Selectable
{
    public virtual void OnMove(AxisEventData eventData)
    {
        var next = eventData.MoveDir switch
        {
            MoveDirection.Left => FindSelectableOnLeft(),
            MoveDirection.Right => FindSelectableOnRight(),
            MoveDirection.Up => FindSelectableOnUp(),
            MoveDirection.Down => FindSelectableOnDown(),
            _ => null,
        };
        // An explicit neighbour has not been filtered by the search, so it is checked here;
        // without a target the event stays unused.
        if (next is null || !next.IsActiveAndEnabled) return;
        eventData.Use();
        next.Select();
    }

    /// <summary>
    /// Explicit is compared as a whole value before the axis bits are tested, and its neighbour may
    /// be null.
    /// </summary>
    public Selectable? FindSelectableOnLeft() => _navigation.Mode == NavigationMode.Explicit ? _navigation.SelectOnLeft
        : (_navigation.Mode & NavigationMode.Horizontal) != 0 ? FindSelectable(-Vector2.UnitX) : null;

    public Selectable? FindSelectableOnRight() => _navigation.Mode == NavigationMode.Explicit ? _navigation.SelectOnRight
        : (_navigation.Mode & NavigationMode.Horizontal) != 0 ? FindSelectable(Vector2.UnitX) : null;

    public Selectable? FindSelectableOnUp() => _navigation.Mode == NavigationMode.Explicit ? _navigation.SelectOnUp
        : (_navigation.Mode & NavigationMode.Vertical) != 0 ? FindSelectable(Vector2.UnitY) : null;

    public Selectable? FindSelectableOnDown() => _navigation.Mode == NavigationMode.Explicit ? _navigation.SelectOnDown
        : (_navigation.Mode & NavigationMode.Vertical) != 0 ? FindSelectable(-Vector2.UnitY) : null;

    /// <summary>The interactable selectable whose centre lies most nearly in <paramref name="direction"/> (screen space).</summary>
    public Selectable? FindSelectable(Vector2 direction)
    {
        if (SceneObject.Transform is not RectTransform own) return null;
        var from = own.WorldRect.center;
        Selectable? best = null;
        float bestScore = float.NegativeInfinity;
        var all = UISystem.For(SceneObject.Engine).selectables;
        for (int i = 0; i < all.Count; i++)
        {
            var s = all[i];
            if (ReferenceEquals(s, this) || !s.IsInteractable() || s._navigation.Mode == NavigationMode.None) continue;
            if (s.SceneObject.Transform is not RectTransform rt) continue;
            var to = rt.WorldRect.center - from;
            var along = Vector2.Dot(direction, to);
            // Drops candidates behind or exactly sideways, and a centre equal to ours, whose
            // squared length of zero would break the division.
            if (along <= 0f) continue;
            // Prefer close and straight ahead: the score falls with distance squared over alignment.
            var score = along / to.LengthSquared();
            // Going right, an offset of (100, 0) scores 0.01 and (60, 80) scores 0.006, so the
            // first wins; on a tie the earlier registered one stays.
            if (score > bestScore) { bestScore = score; best = s; }
        }
        return best;
    }
}
