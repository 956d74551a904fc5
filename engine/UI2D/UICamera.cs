using System.Numerics;

namespace Pitvane.Engine.UI2D;

/// <summary>
/// The eye of a UI root: converts between screen pixels and the root's world space and turns the engine's touches
/// (the mouse is the first touch), wheel, keys and gamepad into notifications sent to objects by name:
/// "OnPress" (true on the way down, false on release), "OnClick" (released where it was pressed, without a drag),
/// "OnDragStart", "OnDrag" (delta in units), "OnDragEnd" and "OnScroll" (wheel notches). The topmost collider under a
/// touch takes it; the press also selects its object. Place it on the root's object.
/// </summary>
public sealed partial class UICamera : Behaviour
{
    /// <summary>Pixels a touch must move before it is a drag rather than a tap.</summary>
    public float dragThreshold = 10f;

    public bool useTouch = true;
    public bool useKeyboard = true;
    public bool useController = true;

    /// <summary>Raised after every press notification (the object and whether it went down).</summary>
    [NotCopied] public Action<SceneObject, bool>? onPress;

    /// <summary>Raised after every click notification.</summary>
    [NotCopied] public Action<SceneObject>? onClick;

    [NotCopied] private readonly Dictionary<int, TouchState> _touches = new();
    [NotCopied] private UIRoot? _root;

    private sealed class TouchState
    {
        public SceneObject? Pressed;
        public Vector2 Start;
        public Vector2 Last;
        public bool Dragging;
    }

    public UIRoot? root => _root.IsAlive() ? _root : _root = GetComponentInParent<UIRoot>();

    /// <summary>The object the last press or key move selected (per engine; none at first).</summary>
    public static SceneObject? selectedObject
    {
        get => UI2DSystem.For(GameEngine.Current).SelectedObject;
        set => UI2DSystem.For(GameEngine.Current).SelectedObject = value;
    }

    /// <summary>Where the touch being handled is, in screen pixels.</summary>
    public static Vector2 currentTouchPosition { get; private set; }

    public Vector3 ScreenToWorldPoint(Vector2 screen) => root?.ScreenToWorld(screen) ?? new Vector3(screen, 0f);

    public Vector2 WorldToScreenPoint(Vector3 world) => root?.WorldToScreen(world) ?? new Vector2(world.X, world.Y);

    /// <summary>The topmost enabled collider's object under a screen point (none when nothing takes it).</summary>
    public SceneObject? Raycast(Vector2 screen)
    {
        var r = root;
        if (r is null || !r.IsActiveAndEnabled) return null;
        var world = r.ScreenToWorld(screen);
        var entries = UI2DSystem.For(SceneObject.Engine).Collect(r, includeTransparent: true);
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            var o = e.Widget.SceneObject;
            var col = o.GetComponent<UICollider>();
            if (col is null || !col.IsActiveAndEnabled) continue;
            if (e.Panel is { clipping: true } p && !p.IsVisible(world)) continue;
            var local = o.Transform.InverseTransformPoint(world);
            var rect = e.Widget.localRect;
            float pad = col.padding;
            if (local.X >= rect.xMin - pad && local.X <= rect.xMax + pad && local.Y >= rect.yMin - pad && local.Y <= rect.yMax + pad)
                return o;
        }
        return null;
    }

    protected override void Update()
    {
        var input = SceneObject.Engine.Input;
        if (useTouch) ProcessTouches(input);
        ProcessWheel(input);
        if (useKeyboard || useController) ProcessKeys(input);
    }

    private void ProcessTouches(InputState input)
    {
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            currentTouchPosition = t.Position;
            bool known = _touches.TryGetValue(t.FingerId, out var s);
            if (t.Phase == TouchPhase.Began || !known)
            {
                if (known && s!.Pressed.IsAlive()) Release(s, t.Position, canceled: true);
                s ??= new TouchState();
                _touches[t.FingerId] = s;
                Press(s, t.Position);
            }
            if (t.Phase is TouchPhase.Moved or TouchPhase.Stationary) Move(s!, t.Position);
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                Move(s!, t.Position);
                Release(s!, t.Position, t.Phase == TouchPhase.Canceled);
                _touches.Remove(t.FingerId);
            }
        }
    }

    private void Press(TouchState s, Vector2 at)
    {
        s.Start = at;
        s.Last = at;
        s.Dragging = false;
        s.Pressed = Raycast(at);
        if (s.Pressed is null) return;
        UI2DSystem.For(SceneObject.Engine).SelectedObject = s.Pressed;
        Notify(s.Pressed, "OnPress", true);
        onPress?.Invoke(s.Pressed, true);
    }

    private void Move(TouchState s, Vector2 at)
    {
        if (at == s.Last) return;
        var target = s.Pressed;
        if (target.IsAlive() && !s.Dragging && Vector2.Distance(at, s.Start) > dragThreshold)
        {
            s.Dragging = true;
            Notify(target!, "OnDragStart", null);
        }
        if (s.Dragging && target.IsAlive())
        {
            float k = root is { } r ? r.activeHeight / r.screenSize.Y : 1f;
            Notify(target!, "OnDrag", (at - s.Last) * k);
        }
        s.Last = at;
    }

    private void Release(TouchState s, Vector2 at, bool canceled)
    {
        var target = s.Pressed;
        s.Pressed = null;
        if (!target.IsAlive()) return;
        if (s.Dragging) Notify(target!, "OnDragEnd", null);
        Notify(target!, "OnPress", false);
        onPress?.Invoke(target!, false);
        if (!canceled && !s.Dragging && ReferenceEquals(Raycast(at), target))
        {
            Notify(target!, "OnClick", null);
            onClick?.Invoke(target!);
        }
    }

    private void ProcessWheel(InputState input)
    {
        var wheel = input.MouseScrollDelta.Y;
        if (wheel == 0f || !input.MousePresent) return;
        var over = Raycast(input.MousePosition);
        if (over is not null) Notify(over, "OnScroll", wheel);
    }

    /// <summary>Sends a notification to the object; drags and wheel turns a control does not take go on to the scroll view it lies in.</summary>
    internal static void Notify(SceneObject target, string message, object? argument)
    {
        if (!target.IsAlive()) return;
        target.SendMessage(message, argument);
        if (message is "OnDragStart" or "OnDrag" or "OnDragEnd" or "OnScroll" && target.GetComponent<UIScrollView>() is null
            && target.GetComponentInParent<UIScrollView>() is { } view)
            view.SceneObject.SendMessage(message, argument);
    }
}
