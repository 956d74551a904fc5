using System.Numerics;
using Pitvane.Engine;

namespace Mireth.Tolvane.Input;

/// <summary>
/// Reports two-finger pinches (begin, move, end). With multi-touch off the mouse stands in: a control-key drag
/// pinches around the point where the button went down.
/// </summary>
public sealed class PinchInputProcessor : InputProcessor
{
    public const int TOUCH_COUNT = 2;

    private readonly Dictionary<int, PinchEventData> _pinchEventData = new();
    private bool _allowActivationOnStandalone;
    private Vector2 _mousePosition;

    public sealed class PinchEventData
    {
        public int pointerId;
        public TouchPhase phase;
        public Vector2 startPosition;
        public Vector2 position;
        public Vector2 lastPosition;
        public Vector2 deltaPosition;
    }

    public bool AllowActivationOnStandalone { get => _allowActivationOnStandalone; set => _allowActivationOnStandalone = value; }

    public int ActiveRecordCount => _pinchEventData.Count;

    private static InputState In => InputState.For(GameEngine.Current);

    private static bool Emulated => !In.MultiTouchEnabled;

    private static bool ControlHeld => In.GetKey(KeyCode.LeftControl) || In.GetKey(KeyCode.RightControl);

    public override bool IsSupported() => _allowActivationOnStandalone || (In.TouchSupported && In.MultiTouchEnabled);

    public override void PreProcess() => _mousePosition = In.MousePosition;

    public override bool ShouldProcessThisFrame()
    {
        var input = In;
        if (!Emulated)
        {
            if (input.TouchCount != TOUCH_COUNT) return false;
            return input.GetTouch(0).Phase != TouchPhase.Stationary || input.GetTouch(1).Phase != TouchPhase.Stationary;
        }
        return _pinchEventData.ContainsKey(0) || input.GetMouseButtonDown(0) || (input.GetMouseButton(0) && ControlHeld);
    }

    public override void Process()
    {
        if (Emulated) ProcessEmulated();
        else ProcessTouches();
    }

    private PinchEventData GetRecord(int pointerId, Vector2 position)
    {
        if (!_pinchEventData.TryGetValue(pointerId, out var r))
        {
            r = new PinchEventData { pointerId = pointerId, phase = TouchPhase.Began, startPosition = position, position = position, lastPosition = position };
            _pinchEventData[pointerId] = r;
        }
        return r;
    }

    private void ProcessTouches()
    {
        var input = In;
        var t0 = input.GetTouch(0);
        var t1 = input.GetTouch(1);
        var r0 = GetRecord(t0.FingerId, t0.Position);
        var r1 = GetRecord(t1.FingerId, t1.Position);
        bool bothBegan = r0.phase == TouchPhase.Began && r1.phase == TouchPhase.Began;
        Apply(r0, t0);
        Apply(r1, t1);
        var center = (r0.position + r1.position) * 0.5f;
        var lastCenter = (r0.lastPosition + r1.lastPosition) * 0.5f;
        var delta = center - lastCenter;
        var size = Vector2.Distance(r1.position, center);
        if (bothBegan)
        {
            DispatchEvent(new PinchEventArgs(InputEventType.PinchBegin) { Center = center, Delta = delta, Size = size });
        }
        else if (IsEnd(t0.Phase) || IsEnd(t1.Phase))
        {
            DispatchEvent(new PinchEventArgs(InputEventType.PinchEnd));
            _pinchEventData.Clear();
        }
        else if (t0.Phase == TouchPhase.Moved || t1.Phase == TouchPhase.Moved)
        {
            DispatchEvent(new PinchEventArgs(InputEventType.PinchMove) { Center = center, Delta = delta, Size = size });
        }
    }

    private static bool IsEnd(TouchPhase p) => p is TouchPhase.Ended or TouchPhase.Canceled;

    private static void Apply(PinchEventData r, Touch t)
    {
        r.phase = t.Phase;
        r.lastPosition = r.position;
        r.position = t.Position;
        r.deltaPosition = t.DeltaPosition;
    }

    private void ProcessEmulated()
    {
        var input = In;
        var r = GetRecord(0, _mousePosition);
        if (r.phase == TouchPhase.Began)
        {
            r.phase = TouchPhase.Stationary;
            DispatchEvent(new PinchEventArgs(InputEventType.PinchBegin) { Center = r.startPosition, Delta = Vector2.Zero, Size = 0f });
            return;
        }
        r.lastPosition = r.position;
        r.position = _mousePosition;
        r.deltaPosition = r.position - r.lastPosition;
        if (ControlHeld && !input.GetMouseButtonUp(0))
        {
            if (r.deltaPosition.LengthSquared() < 1e-6f)
            {
                r.phase = TouchPhase.Stationary;
                return;
            }
            r.phase = TouchPhase.Moved;
            // The mouse is one finger and its mirror image through the start the other: the size is the full distance.
            DispatchEvent(new PinchEventArgs(InputEventType.PinchMove)
            {
                Center = r.startPosition,
                Delta = r.deltaPosition,
                Size = 2f * Vector2.Distance(r.startPosition, _mousePosition),
            });
            return;
        }
        DispatchEvent(new PinchEventArgs(InputEventType.PinchEnd));
        _pinchEventData.Remove(0);
    }
}
