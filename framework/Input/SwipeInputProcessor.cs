/*
 * Follows pointers from frame to frame and dispatches one SwipeEventArgs when a pointer is
 * released. Touches are read from the input state inside Process, but the mouse path works on
 * positions sampled in PreProcess, so PreProcess has to run before ShouldProcessThisFrame and
 * Process. GetRecord finds or creates a pointer's record and refreshes it, then TouchStep reports
 * and drops the record if the pointer was released.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Tolvane.Input;

/// <summary>Reports each touch (or, without a touch screen, each left-button mouse drag) as a swipe when it ends.</summary>
public sealed class SwipeInputProcessor : InputProcessor
{
    /// <summary>
    /// Keyed by finger id, or by 0 for the mouse. A record stays until TouchStep sees the release,
    /// so a finger id used again later gets a new start time and position.
    /// </summary>
    private readonly Dictionary<int, SwipePointerData> _swipeData = new();
    private Vector2 _lastMousePosition;
    private Vector2 _mousePosition;

    public sealed class SwipePointerData
    {
        public int pointerId;
        public float startTime;
        public Vector2 startPosition;
        public Vector2 currentPosition;
        public bool pressedLastFrame;
        public bool pressedThisFrame;
        public bool releasedThisFrame;
    }

    private static InputState In => InputState.For(GameEngine.Current);

    public int ActiveRecordCount => _swipeData.Count;

    public override bool IsSupported() => In.TouchSupported;

    public override void PreProcess()
    {
        if (In.TouchSupported) return;
        // The old sample is saved before the new one is read; in the other order the two would be
        // equal and ShouldProcessThisFrame would see no movement.
        _lastMousePosition = _mousePosition;
        _mousePosition = In.MousePosition;
    }

    public override bool ShouldProcessThisFrame()
    {
        var input = In;
        if (input.TouchSupported) return input.TouchCount > 0;
        // The squared length is enough for a test against zero. The button test lets a press
        // through while the mouse stands still.
        return (_mousePosition - _lastMousePosition).LengthSquared() > 0f || input.GetMouseButtonDown(0);
    }

    public override void Process()
    {
        var input = In;
        if (input.TouchSupported)
        {
            for (int i = 0; i < input.TouchCount; i++)
            {
                var t = input.GetTouch(i);
                var record = GetRecord(t.FingerId, input);
                TouchStep(record);
                if (!record.releasedThisFrame) record.currentPosition = TouchPosition(t.FingerId, input);
            }
            return;
        }
        var mouse = GetRecord(0, input);
        TouchStep(mouse);
        if (input.GetMouseButton(0)) mouse.currentPosition = _mousePosition;
    }

    private SwipePointerData GetRecord(int pointerId, InputState input)
    {
        var touch = input.TouchSupported;
        if (!_swipeData.TryGetValue(pointerId, out var r))
        {
            // The start values are set here only; later frames change just the flags and the
            // current position.
            r = new SwipePointerData
            {
                pointerId = pointerId,
                startTime = Time.UnscaledTime,
                startPosition = touch ? TouchPosition(pointerId, input) : _mousePosition,
            };
            _swipeData[pointerId] = r;
        }
        if (touch)
        {
            var phase = TouchPhaseOf(pointerId, input);
            r.pressedThisFrame = phase == TouchPhase.Began;
            // A cancelled touch counts as released, so it is reported as a swipe and its record is
            // dropped too.
            r.releasedThisFrame = phase is TouchPhase.Ended or TouchPhase.Canceled;
            r.currentPosition = TouchPosition(pointerId, input);
        }
        else
        {
            r.pressedThisFrame = input.GetMouseButtonDown(pointerId);
            r.releasedThisFrame = input.GetMouseButtonUp(pointerId);
            r.currentPosition = _mousePosition;
        }
        return r;
    }

    private void TouchStep(SwipePointerData r)
    {
        if (!r.pressedLastFrame && r.pressedThisFrame && !OverUi(r.pointerId)) r.pressedLastFrame = true;
        if (!r.releasedThisFrame) return;
        // Unscaled time keeps the duration independent of the game's time scale. A move from (100,
        // 200) to (400, 600) in 0.5 seconds has a delta of (300, 400), a distance of 500 and a
        // speed of 1000.
        var duration = Time.UnscaledTime - r.startTime;
        var delta = r.currentPosition - r.startPosition;
        DispatchEvent(new SwipeEventArgs
        {
            PointerId = r.pointerId,
            StartPosition = r.startPosition,
            EndPosition = r.currentPosition,
            Delta = delta,
            Duration = duration,
            Speed = Vector2.Distance(r.startPosition, r.currentPosition) / duration,
        });
        _swipeData.Remove(r.pointerId);
    }

    private static bool OverUi(int pointerId)
    {
        var es = EventSystem.Current;
        if (es is null) return false;
        return In.TouchSupported ? es.IsPointerOverGameObject(pointerId) : es.IsPointerOverGameObject();
    }

    private static Vector2 TouchPosition(int fingerId, InputState input)
    {
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.FingerId == fingerId) return t.Position;
        }
        return Vector2.Zero;
    }

    private static TouchPhase TouchPhaseOf(int fingerId, InputState input)
    {
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.FingerId == fingerId) return t.Phase;
        }
        // An id not in the touch list reads as cancelled, which GetRecord turns into a release.
        return TouchPhase.Canceled;
    }
}
