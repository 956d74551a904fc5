/*
 * Turns mouse and touch state into handler calls. Each pointer keeps one PointerEventData between
 * frames; its position and raycast are refreshed first, then ProcessButton handles press and
 * release, ProcessMove updates hovering and ProcessDrag starts or continues a drag. Later steps
 * read what earlier ones stored, such as PointerPress, PointerDrag and Dragging, so the order
 * matters. A finger's state is dropped on release, while a mouse button's stays.
 */
using System.Numerics;

namespace Pitvane.Engine.UI;

public sealed partial class StandaloneInputModule
{
    private void ProcessMouse(EventSystem es, InputState input)
    {
        var left = GetPointer(es, MouseLeftId, out var created);
        var pos = input.MousePosition;
        // A new pointer has no earlier position, so its movement is zero rather than a jump from
        // the origin.
        left.Delta = created ? Vector2.Zero : pos - left.Position;
        left.Position = pos;
        left.ScrollDelta = input.MouseScrollDelta;
        left.Button = PointerButton.Left;
        Raycast(es, left);

        ProcessButton(es, left, input.GetMouseButtonDown(0), input.GetMouseButtonUp(0));
        ProcessMove(left);
        ProcessDrag(es, left);

        for (int b = 1; b <= 2; b++)
        {
            var id = b == 1 ? MouseRightId : MouseMiddleId;
            var down = input.GetMouseButtonDown(b);
            var up = input.GetMouseButtonUp(b);
            // A button gets a record when first used and is processed each frame from then on.
            if (!down && !up && !input.GetMouseButton(b) && !_pointers.ContainsKey(id)) continue;
            var d = GetPointer(es, id, out _);
            d.Position = left.Position;
            d.Delta = left.Delta;
            d.Button = (PointerButton)b;
            d.PointerCurrentRaycast = left.PointerCurrentRaycast;
            // The left pointer does the hovering for all three; sharing its PointerEnter keeps a
            // right or middle press from sending a second enter.
            d.PointerEnter = left.PointerEnter;
            ProcessButton(es, d, down, up);
            ProcessDrag(es, d);
        }

        if (left.IsScrolling && left.PointerCurrentRaycast.SceneObject is { } over)
            ExecuteEvents.ExecuteHierarchy(over, left, ExecuteEvents.ScrollHandler);
    }

    private void ProcessTouches(EventSystem es, InputState input)
    {
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            var d = GetPointer(es, t.FingerId, out var created);
            d.Delta = created || t.Phase == TouchPhase.Began ? Vector2.Zero : t.Position - d.Position;
            d.Position = t.Position;
            d.Button = PointerButton.Left;
            Raycast(es, d);
            var pressed = t.Phase == TouchPhase.Began;
            var released = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            // Makes the press send its enters afresh, after exits to anything still in Hovered.
            if (pressed) d.PointerEnter = null;
            ProcessButton(es, d, pressed, released);
            if (!released)
            {
                ProcessMove(d);
                ProcessDrag(es, d);
            }
            else
            {
                HandlePointerExitAndEnter(d, null);
                _pointers.Remove(t.FingerId);
            }
        }
    }

    private void ProcessButton(EventSystem es, PointerEventData d, bool pressed, bool released)
    {
        var over = d.PointerCurrentRaycast.SceneObject;
        if (pressed)
        {
            d.EligibleForClick = true;
            // Zero movement keeps ProcessDrag idle in the frame of the press.
            d.Delta = Vector2.Zero;
            d.Dragging = false;
            // Set before the initialize call below, so a handler there can turn the threshold off
            // for this press.
            d.UseDragThreshold = true;
            d.PressPosition = d.Position;
            d.PointerPressRaycast = d.PointerCurrentRaycast;
            d.Reset();

            var selectHandler = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
            // A press whose nearest select handler is not the selected object clears the
            // selection; so does one on empty space.
            if (!ReferenceEquals(selectHandler, es.CurrentSelectedGameObject)) es.SetSelectedGameObject(null, d);

            HandlePointerExitAndEnter(d, over);
            // An object with a click handler but no down handler becomes the press target too, or
            // it could not be clicked.
            var newPressed = ExecuteEvents.ExecuteHierarchy(over, d, ExecuteEvents.PointerDownHandler)
                ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
            var now = SceneObject.Engine.Time.UnscaledTime;
            // Measured from press to press: clicks on one object pressed at 1.00, 1.25 and 1.60 s
            // count 1, 2 and 1.
            if (newPressed is not null && ReferenceEquals(newPressed, d.LastPress) && now - d.ClickTime < 0.3f) d.ClickCount++;
            else d.ClickCount = 1;
            d.ClickTime = now;
            d.PointerPress = newPressed;
            d.RawPointerPress = over;
            d.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
            if (d.PointerDrag is not null) ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.InitializePotentialDragHandler);
        }
        if (!released) return;

        ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        // A click needs the release over the same object that took the press. A drop is tried only
        // when no click is sent, and goes to what lies under the pointer.
        if (d.PointerPress is not null && ReferenceEquals(d.PointerPress, clickHandler) && d.EligibleForClick)
            ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerClickHandler);
        else if (d.PointerDrag is not null && d.Dragging)
            ExecuteEvents.ExecuteHierarchy(over, d, ExecuteEvents.DropHandler);
        d.EligibleForClick = false;
        if (d.PointerPress is not null) d.LastPress = d.PointerPress;
        d.PointerPress = null;
        d.RawPointerPress = null;
        // The drop handler has run by now and still saw Dragging and PointerDrag set.
        if (d.PointerDrag is not null && d.Dragging) ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.EndDragHandler);
        d.Dragging = false;
        d.PointerDrag = null;
        if (!ReferenceEquals(over, d.PointerEnter))
        {
            // Leaves everything before entering again, so shared ancestors get an exit and an
            // enter too.
            HandlePointerExitAndEnter(d, null);
            HandlePointerExitAndEnter(d, over);
        }
    }

    private void ProcessMove(PointerEventData d) => HandlePointerExitAndEnter(d, d.PointerCurrentRaycast.SceneObject);

    private void ProcessDrag(EventSystem es, PointerEventData d)
    {
        if (!d.IsPointerMoving || d.PointerDrag is null) return;
        if (!d.PointerDrag.IsAlive()) { d.PointerDrag = null; return; }
        if (!d.Dragging)
        {
            var threshold = es.PixelDragThreshold;
            // Squared lengths avoid a root: with a threshold of 10, a move of (6, 8) gives 100 >=
            // 100 and starts the drag.
            if (!d.UseDragThreshold || (d.PressPosition - d.Position).LengthSquared() >= threshold * threshold)
            {
                ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.BeginDragHandler);
                d.Dragging = true;
            }
        }
        if (!d.Dragging) return;
        // A drag takes over from the press: no click follows.
        if (!ReferenceEquals(d.PointerPress, d.PointerDrag))
        {
            // Reached when press and drag belong to different objects. One object holding both
            // keeps its press and can still be clicked on release.
            ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerUpHandler);
            d.EligibleForClick = false;
            d.PointerPress = null;
            d.RawPointerPress = null;
        }
        ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.DragHandler);
    }

    /// <summary>Sends exits to the objects the pointer left and enters to those it reached, up to their common ancestor.</summary>
    private static void HandlePointerExitAndEnter(PointerEventData d, SceneObject? newEnter)
    {
        if (newEnter is null || d.PointerEnter is null || !d.PointerEnter.IsAlive())
        {
            // With no new target, or no live old one to climb from, Hovered is the record of who
            // is owed an exit; Execute skips dead objects.
            for (int i = d.Hovered.Count - 1; i >= 0; i--)
                ExecuteEvents.Execute(d.Hovered[i], d, ExecuteEvents.PointerExitHandler);
            d.Hovered.Clear();
            d.PointerEnter = null;
            if (newEnter is null) return;
        }
        if (ReferenceEquals(d.PointerEnter, newEnter)) return;

        // Moving between two buttons on one panel stops at the panel: the first button gets an
        // exit, the second an enter, the panel neither.
        Transform? common = null;
        if (d.PointerEnter is not null)
        {
            for (var t = d.PointerEnter.transform; t is not null && common is null; t = t.Parent)
                if (newEnter.transform.IsChildOf(t)) common = t;
            for (var t = d.PointerEnter.transform; t is not null && !ReferenceEquals(t, common); t = t.Parent)
            {
                ExecuteEvents.Execute(t.owner, d, ExecuteEvents.PointerExitHandler);
                d.Hovered.Remove(t.owner!);
            }
        }
        d.PointerEnter = newEnter;
        for (var t = newEnter.transform; t is not null && !ReferenceEquals(t, common); t = t.Parent)
        {
            ExecuteEvents.Execute(t.owner, d, ExecuteEvents.PointerEnterHandler);
            if (!d.Hovered.Contains(t.owner!)) d.Hovered.Add(t.owner!);
        }
    }
}
