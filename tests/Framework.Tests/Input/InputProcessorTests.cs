/*
 * Drives the swipe, pinch and keyboard processors through an InputManager on a headless host,
 * using simulated touches, mouse, keys and an on-screen keyboard. A test registers a processor,
 * hooks the event types it cares about through Listen, simulates input on In and calls Frame to
 * commit that input and tick the manager. Dispatched events gather in _events in the order they
 * arrive, and the asserts read them from there. Simulated input has no effect on the processors
 * until a Frame follows it.
 */
using System.Numerics;
using Mireth.Tolvane;
using Mireth.Tolvane.Input;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;

namespace Pitvane.Framework.Tests.Input;

/// <summary>
/// xUnit builds a new instance for each test, so the host, manager and event list start fresh and
/// exact event counts hold.
/// </summary>
public sealed class InputProcessorTests : IDisposable
{
    /// <summary>
    /// The 0.1 matches the delta that Frame passes to the manager, so expected times can be counted
    /// in frames.
    /// </summary>
    private readonly HeadlessHost _host = new(0.1f);
    private readonly InputManager _manager = new();
    private readonly List<InputEventArgs> _events = new();

    private InputState In => _host.Engine.Input;

    /// <summary>One frame: input committed, then the manager's tick as the host would run it.</summary>
    private void Frame()
    {
        // The host steps first so that the manager's update reads this frame's input and not the
        // last one's.
        _host.Step();
        _manager.OnUpdate(0.1f);
        _manager.OnPostUpdate(0.1f);
    }

    /// <summary>
    /// Puts the events of the given types into one list, which keeps their order across types. The
    /// int cast is needed because Subscribe takes event ids as plain integers.
    /// </summary>
    private void Listen(InputProcessor p, params InputEventType[] types)
    {
        foreach (var t in types) p.Subscribe((int)t, (_, e) => _events.Add((InputEventArgs)e));
    }

    [Fact]
    public void OneProcessorPerTypeAndRemovalDisposes()
    {
        var swipe = _manager.RegisterProcessor<SwipeInputProcessor>();
        Assert.NotNull(swipe);
        // A second registration of the same type gives null, not the processor already registered.
        Assert.Null(_manager.RegisterProcessor<SwipeInputProcessor>());
        Assert.Same(swipe, _manager.GetProcessor<SwipeInputProcessor>());
        Assert.True(_manager.ContainsProcessor(typeof(SwipeInputProcessor)));
        Assert.Throws<ArgumentNullException>(() => _manager.ContainsProcessor(null!));
        Assert.True(_manager.RemoveProcessor<SwipeInputProcessor>());
        Assert.True(swipe!.IsDisposed);
        Assert.False(_manager.RemoveProcessor<SwipeInputProcessor>());
        // The reference held from registration outlives the removal, but dispatching on it throws.
        var ex = Assert.Throws<InvalidOperationException>(() => swipe.DispatchEvent(new SwipeEventArgs()));
        Assert.Equal("Cannot perform any actions on a disposed InputProcessor.", ex.Message);

        // A processor disposed by its owner leaves at the next post-update; its type can then come back.
        var pinch = _manager.RegisterProcessor<PinchInputProcessor>()!;
        pinch.Dispose();
        Frame();
        Assert.Equal(0, _manager.ProcessorCount);
        Assert.NotNull(_manager.RegisterProcessor<PinchInputProcessor>());
    }

    [Fact]
    public void MouseSwipeReportsStartEndDurationAndSpeed()
    {
        In.TouchSupported = false;
        var swipe = _manager.RegisterProcessor<SwipeInputProcessor>()!;
        Listen(swipe, InputEventType.SwipeEnd);
        // Not supported without a touch screen (and no editor here): nothing happens.
        In.SimulateMouseDown(new Vector2(10, 10));
        Frame();
        In.SimulateMouseUp(new Vector2(110, 10));
        Frame();
        Assert.Empty(_events);

        // Touch 4 starts in the first frame and ends in the third, two frames later: 2 x 0.1 s
        // gives the duration of 0.2, and 100 units over 0.2 s gives the speed of 500.
        In.TouchSupported = true;
        In.SimulateTouch(4, new Vector2(10, 10));
        Frame();
        In.SimulateTouch(4, new Vector2(60, 10));
        Frame();
        // The last move and the end fall in the same frame, and the end position must still be the
        // moved one, (110, 10).
        In.SimulateTouch(4, new Vector2(110, 10));
        In.SimulateTouchEnd(4);
        Frame();
        var e = Assert.IsType<SwipeEventArgs>(Assert.Single(_events));
        Assert.Equal(4, e.PointerId);
        Assert.Equal(new Vector2(10, 10), e.StartPosition);
        Assert.Equal(new Vector2(110, 10), e.EndPosition);
        Assert.Equal(new Vector2(100, 0), e.Delta);
        Assert.Equal(0.2f, e.Duration, 3);
        Assert.Equal(500f, e.Speed, 1);
        Assert.StartsWith("[SwipeEventArgs: StartPosition=", e.ToString());
        // The record of a touch goes away with its end, so a finished swipe leaves nothing behind.
        Assert.Equal(0, swipe.ActiveRecordCount);
    }

    [Fact]
    public void ATouchThatBeginsAndEndsInOneFrameHasZeroDuration()
    {
        In.TouchSupported = true;
        var swipe = _manager.RegisterProcessor<SwipeInputProcessor>()!;
        Listen(swipe, InputEventType.SwipeEnd);
        In.SimulateTouch(1, new Vector2(5, 5));
        In.SimulateTouchEnd(1);
        Frame();
        var e = (SwipeEventArgs)Assert.Single(_events);
        Assert.Equal(0f, e.Duration);
        // The touch did not move either, so 0 distance over 0 seconds gives NaN. Code that reads
        // Speed has to allow for it.
        Assert.True(float.IsNaN(e.Speed));
    }

    [Fact]
    public void PausedProcessorsKeepListenersButDoNothing()
    {
        In.TouchSupported = true;
        var swipe = _manager.RegisterProcessor<SwipeInputProcessor>()!;
        Listen(swipe, InputEventType.SwipeEnd);
        // A touch that begins and ends during the pause leaves neither an event nor a record. The
        // listener was added before the pause and still fires for touch 2 once the pause is
        // lifted.
        swipe.IsPaused = true;
        In.SimulateTouch(1, new Vector2(5, 5));
        Frame();
        In.SimulateTouchEnd(1);
        Frame();
        Assert.Empty(_events);
        Assert.Equal(0, swipe.ActiveRecordCount);
        swipe.IsPaused = false;
        In.SimulateTouch(2, new Vector2(5, 5));
        Frame();
        In.SimulateTouchEnd(2);
        Frame();
        Assert.Single(_events);
    }

    [Fact]
    public void TwoFingersPinchBeginTwiceThenMoveAndEnd()
    {
        In.TouchSupported = true;
        var pinch = _manager.RegisterProcessor<PinchInputProcessor>()!;
        Listen(pinch, InputEventType.PinchBegin, InputEventType.PinchMove, InputEventType.PinchEnd);
        In.SimulateTouch(0, new Vector2(100, 100));
        In.SimulateTouch(1, new Vector2(200, 100));
        Frame();
        // This frame gives no PinchMove. The only move event comes from the next frame, as its
        // center shows.
        In.SimulateTouch(1, new Vector2(220, 100));
        Frame();
        In.SimulateTouch(1, new Vector2(240, 100));
        Frame();
        // Lifting one finger ends the pinch while the other is still down, and the records of both
        // are dropped.
        In.SimulateTouchEnd(0);
        Frame();
        var kinds = _events.Select(e => (InputEventType)e.EventType).ToArray();
        Assert.Equal(new[] { InputEventType.PinchBegin, InputEventType.PinchBegin, InputEventType.PinchMove, InputEventType.PinchEnd }, kinds);
        var move = (PinchEventArgs)_events[2];
        // The fingers are at x 100 and 240, so the center is 170. It was 160 in the frame before,
        // hence the delta of 10, and the size is half the distance of 140.
        Assert.Equal(new Vector2(170, 100), move.Center);
        Assert.Equal(new Vector2(10, 0), move.Delta);
        Assert.Equal(70f, move.Size, 3);
        Assert.Equal(0, pinch.ActiveRecordCount);
    }

    [Fact]
    public void ControlDragEmulatesAPinchWithMultiTouchOff()
    {
        In.MultiTouchEnabled = false;
        var pinch = _manager.RegisterProcessor<PinchInputProcessor>()!;
        pinch.AllowActivationOnStandalone = true;
        Listen(pinch, InputEventType.PinchBegin, InputEventType.PinchMove, InputEventType.PinchEnd);
        In.SimulateKeyDown(KeyCode.LeftControl);
        In.SimulateMouseDown(new Vector2(100, 100));
        Frame();
        In.SimulateMouseMove(new Vector2(130, 140));
        Frame();
        // A frame without mouse movement must add no event, which the total of three checks.
        Frame();
        // Releasing Control is enough to end the emulated pinch, although the mouse button is
        // still down.
        In.SimulateKeyUp(KeyCode.LeftControl);
        Frame();
        Assert.Equal(3, _events.Count);
        var begin = (PinchEventArgs)_events[0];
        Assert.Equal(InputEventType.PinchBegin, (InputEventType)begin.EventType);
        Assert.Equal(new Vector2(100, 100), begin.Center);
        var move = (PinchEventArgs)_events[1];
        Assert.Equal(new Vector2(30, 40), move.Delta);
        // The drag of (30, 40) is 50 long, and the reported size is twice that.
        Assert.Equal(100f, move.Size, 3);
        Assert.Equal(InputEventType.PinchEnd, (InputEventType)_events[2].EventType);
    }

    [Fact]
    public void KeyboardUpdatesOncePerChangeAndEndsOnce()
    {
        var keyboard = _manager.RegisterProcessor<KeyboardInputProcessor>()!;
        Listen(keyboard, InputEventType.KeyboardUpdate, InputEventType.KeyboardEnd);
        // Without on-screen keyboard support, opening just returns false. A second open while one
        // is showing also returns false, but logs as well.
        Assert.False(keyboard.OpenKeyboard("", TouchScreenKeyboardType.Default, "name", true, false, false, false, false));
        In.OnScreenKeyboardSupported = true;
        Assert.True(keyboard.OpenKeyboard("", TouchScreenKeyboardType.Default, "name", true, false, false, false, false));
        Assert.False(keyboard.OpenKeyboard("", TouchScreenKeyboardType.Default, "name", true, false, false, false, false));
        Assert.True(_host.Logged("Cannot open a keyboard when one is already opened."));
        var device = In.Keyboard!;
        device.TypeText("ab");
        Frame();
        // The text has not changed since the last frame, so this one must not add another update.
        Frame();
        device.TypeText("c");
        Frame();
        device.Submit();
        Frame();
        Frame();
        // Two updates and one end: the end event repeats the final text, and the extra frame after
        // Submit does not send it again.
        Assert.Equal(new[] { "ab", "abc", "abc" }, _events.Select(e => ((KeyboardEventArgs)e).InputString));
        Assert.Equal(InputEventType.KeyboardEnd, (InputEventType)_events[^1].EventType);
        Assert.False(((KeyboardEventArgs)_events[^1]).WasCancelled);

        Assert.True(keyboard.OpenKeyboard("x", TouchScreenKeyboardType.Default, "", true, false, false, false, false));
        // Cancelling dispatches the end event at once, so no Frame is needed before the assert.
        keyboard.CancelKeyboard();
        Assert.True(((KeyboardEventArgs)_events[^1]).WasCancelled);
        keyboard.Dispose();
        // After disposal, opening throws and no longer reports failure by returning false.
        Assert.Throws<InvalidOperationException>(() => keyboard.OpenKeyboard("", TouchScreenKeyboardType.Default, "", true, false, false, false, false));
    }

    public void Dispose()
    {
        // The manager goes before the host, in reverse order of creation.
        _manager.Dispose();
        _host.Dispose();
    }
}
