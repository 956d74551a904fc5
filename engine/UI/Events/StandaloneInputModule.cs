/*
 * Keeps the module's settings and pointer records and runs its frame. Process picks touches or the
 * mouse, lets that path send its pointer events, then sends navigation if the event system allows
 * it. GetPointer and Raycast serve both paths, and Deactivate closes whatever presses, drags and
 * hovers are open.
 */
using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>
/// The standard pointer-and-key module: the mouse (or each finger on a touch screen) is raycast into the canvases
/// every frame and sends enter/exit, down/up/click, drag and scroll events; Submit, Cancel and the arrow axes go to
/// the selected object.
/// </summary>
public sealed partial class StandaloneInputModule : BaseInputModule
{
    public const int MouseLeftId = -1;
    public const int MouseRightId = -2;
    public const int MouseMiddleId = -3;

    private string _horizontalAxis = "Horizontal";
    private string _verticalAxis = "Vertical";
    private string _submitButton = "Submit";
    private string _cancelButton = "Cancel";
    /// <summary>
    /// Moves per second while a direction is held, once the first repeat has waited _repeatDelay
    /// seconds.
    /// </summary>
    private float _inputActionsPerSecond = 10f;
    private float _repeatDelay = 0.5f;

    /// <summary>
    /// Keyed by pointer id. Mouse entries last until Deactivate, finger entries until release.
    /// </summary>
    [NotCopied] private readonly Dictionary<int, PointerEventData> _pointers = new();
    [NotCopied] private readonly List<int> _removeScratch = new();
    /// <summary>
    /// Scratch list reused by each raycast and emptied after it.
    /// </summary>
    [NotCopied] private readonly List<RaycastResult> _results = new(16);
    [NotCopied] private AxisEventData? _axisData;
    [NotCopied] private BaseEventData? _baseData;
    [NotCopied] private float _nextMoveTime;
    [NotCopied] private int _consecutiveMoves;
    [NotCopied] private Vector2 _lastMoveVector;

    public string HorizontalAxis { get => _horizontalAxis; set => _horizontalAxis = value; }
    public string VerticalAxis { get => _verticalAxis; set => _verticalAxis = value; }
    public string SubmitButton { get => _submitButton; set => _submitButton = value; }
    public string CancelButton { get => _cancelButton; set => _cancelButton = value; }
    public float InputActionsPerSecond { get => _inputActionsPerSecond; set => _inputActionsPerSecond = value; }
    public float RepeatDelay { get => _repeatDelay; set => _repeatDelay = value; }

    /// <summary>The last state of a pointer, or null when it was never seen.</summary>
    public PointerEventData? GetLastPointerEventData(int pointerId) => _pointers.TryGetValue(pointerId, out var d) ? d : null;

    public override bool IsPointerOverGameObject(int pointerId)
    {
        // While the left mouse button has no record, -1 stands for any pointer: true when one of
        // them is over a live object.
        if (pointerId == -1 && !_pointers.ContainsKey(-1))
        {
            foreach (var kv in _pointers)
                if (kv.Value.PointerEnter.IsAlive()) return true;
            return false;
        }
        return _pointers.TryGetValue(pointerId, out var d) && d.PointerEnter.IsAlive();
    }

    public override void Process()
    {
        var es = EventSystem;
        if (es is null) return;
        var input = InputState.For(SceneObject.Engine);
        bool usedEvent = false;
        // Touches made from the mouse take the mouse path instead of the touch one.
        if (input.TouchCount > 0 && !input.TouchesFromMouse) ProcessTouches(es, input);
        else if (input.MousePresent) ProcessMouse(es, input);
        if (es.SendNavigationEvents)
        {
            if (!usedEvent) usedEvent = SendMoveEvent(es, input);
            // A move that a handler used holds back Submit and Cancel for this frame.
            if (!usedEvent) SendSubmitOrCancel(es, input);
        }
    }

    /// <summary>
    /// Ends open gestures without completing them: a press gets its up but no click, a drag its end
    /// but no drop. The records are cleared last, so later use starts from new pointers.
    /// </summary>
    public override void Deactivate()
    {
        foreach (var kv in _pointers)
        {
            var d = kv.Value;
            if (d.PointerPress.IsAlive()) ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerUpHandler);
            if (d.Dragging && d.PointerDrag.IsAlive()) ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.EndDragHandler);
            HandlePointerExitAndEnter(d, null);
        }
        _pointers.Clear();
    }

    private PointerEventData GetPointer(EventSystem es, int id, out bool created)
    {
        created = !_pointers.TryGetValue(id, out var d);
        if (created)
        {
            d = new PointerEventData(es) { PointerId = id };
            _pointers[id] = d;
        }
        return d!;
    }

    private void Raycast(EventSystem es, PointerEventData d)
    {
        es.RaycastAll(d, _results);
        // Relies on RaycastAll putting the topmost hit first. The default value has a null
        // SceneObject, which the callers read as nothing hit.
        d.PointerCurrentRaycast = _results.Count > 0 ? _results[0] : default;
        _results.Clear();
    }

}
