/*
 * Checks what the engine's input object reports frame by frame for keys, mouse buttons, touches,
 * axes, scroll and text. Each test makes its own headless host, queues raw events with calls such
 * as SetKey or SimulateMouseDown, calls host.Step, and only then reads the state. Edges such as
 * GetKeyDown must last a single step, while held state stays until a release is shown. Much of the
 * file pins down events that arrive together between two steps: the press is shown first and the
 * release is carried to the following step.
 */
using System.Numerics;

namespace Pitvane.Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void KeyEdgesLastOneFrameAndATapInOneFrameIsHeldForAFrame()
    {
        using var host = new HeadlessHost();
        var input = host.Engine.Input;
        input.SetKey(KeyCode.Escape, true);
        host.Step();
        // The step that takes the press in shows both the edge and the held state. The next step
        // gets no new event, so the edge must expire while GetKey stays true.
        Assert.True(input.GetKeyDown(KeyCode.Escape));
        Assert.True(input.GetKey(KeyCode.Escape));
        // The full name is needed: inside this namespace the bare word Input would resolve to the
        // test namespace Pitvane.Engine.Tests.Input, not to the engine's type.
        Assert.True(Pitvane.Engine.Input.BackPressed);
        host.Step();
        Assert.False(input.GetKeyDown(KeyCode.Escape));
        Assert.True(input.GetKey(KeyCode.Escape));
        input.SetKey(KeyCode.Escape, false);
        host.Step();
        Assert.True(input.GetKeyUp(KeyCode.Escape));
        Assert.False(input.GetKey(KeyCode.Escape));

        // A tap inside one frame: pressed and held that frame, let go the next.
        input.SimulateKeyTap(KeyCode.Space);
        host.Step();
        Assert.True(input.GetKeyDown(KeyCode.Space));
        Assert.False(input.GetKeyUp(KeyCode.Space));
        Assert.True(input.GetKey(KeyCode.Space));
        // The test sets up no button mapping, so this also checks that "Jump" answers to Space by
        // default.
        Assert.True(input.GetButtonDown("Jump"));
        host.Step();
        Assert.False(input.GetKeyDown(KeyCode.Space));
        Assert.True(input.GetKeyUp(KeyCode.Space));
        Assert.False(input.GetKey(KeyCode.Space));
        // The carried release is an edge too, so one further step must clear it and leave nothing
        // held.
        host.Step();
        Assert.False(input.GetKeyUp(KeyCode.Space));
        Assert.False(input.AnyKey);
    }

    /// <summary>
    /// Buttons 0 to 2 share the same carry-over rule, but only button 0 also acts as a touch, which
    /// is why the touch checks are guarded.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AClickInsideOnePollIsHeldForAFrameAndReleasedTheNext(int button)
    {
        using var host = new HeadlessHost();
        var input = host.Engine.Input;
        input.SimulateMouseDown(new Vector2(40, 30), button);
        input.SimulateMouseUp(new Vector2(40, 30), button);
        host.Step();
        Assert.True(input.GetMouseButtonDown(button));
        Assert.True(input.GetMouseButton(button));
        Assert.False(input.GetMouseButtonUp(button));
        Assert.True(input.AnyKey);
        // Assert.Single returns the only element, so this line checks the count and the phase at
        // once.
        if (button == 0) Assert.Equal(TouchPhase.Began, Assert.Single(input.Touches).Phase);

        host.Step();
        Assert.False(input.GetMouseButtonDown(button));
        Assert.False(input.GetMouseButton(button));
        Assert.True(input.GetMouseButtonUp(button));
        Assert.False(input.AnyKey);
        if (button == 0) Assert.Equal(TouchPhase.Ended, Assert.Single(input.Touches).Phase);

        host.Step();
        Assert.False(input.GetMouseButtonUp(button));
        // The touch is still listed in the frame that reports Ended and is dropped one step later:
        // Began, Ended, gone.
        Assert.Equal(0, input.TouchCount);
    }

    /// <summary>
    /// All taps are queued before the first step, so the input must spread them over later frames
    /// and merge none. Two taps should read as down, up, down, up over four frames.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Mouse0, 2)]
    [InlineData(KeyCode.Mouse0, 3)]
    [InlineData(KeyCode.Mouse1, 2)]
    [InlineData(KeyCode.LeftArrow, 2)] // two quick taps of a steering key inside one frame: two lane changes
    [InlineData(KeyCode.JoystickButton0, 3)]
    public void SeveralTapsInsideOneFrameEachShowAPressAndARelease(KeyCode key, int taps)
    {
        using var host = new HeadlessHost();
        var input = host.Engine.Input;
        for (int c = 0; c < taps; c++)
        {
            // Mouse codes have to go through the mouse calls, which take a button index.
            // Subtracting Mouse0 gives it, so Mouse1 becomes 1. Keyboard and gamepad codes use the
            // key tap.
            if (key >= KeyCode.Mouse0 && key <= KeyCode.Mouse6)
            {
                input.SimulateMouseDown(new Vector2(40, 30), key - KeyCode.Mouse0);
                input.SimulateMouseUp(new Vector2(40, 30), key - KeyCode.Mouse0);
            }
            else input.SimulateKeyTap(key);
        }
        int downs = 0, ups = 0;
        // Each tap needs one frame for its press and one for its release. The two frames added on
        // top show that no further edge follows: two taps run for 6 frames, three for 8.
        for (int frame = 0; frame < 2 * taps + 2; frame++)
        {
            host.Step();
            Assert.False(input.GetKeyDown(key) && input.GetKeyUp(key), $"frame {frame}: both edges at once");
            // Presses and releases alternate: held exactly between a press and its release.
            if (input.GetKeyDown(key)) Assert.Equal(downs++, ups);
            // The press check passes the old value of downs, while this one raises ups first, so
            // both compare equal counts. The first tap compares 0 with 0, then downs is 1, and its
            // release compares 1 with 1. A second press without a release between would compare 1
            // with 0 and fail.
            if (input.GetKeyUp(key)) Assert.Equal(downs, ++ups);
            Assert.Equal(downs > ups, input.GetKey(key));
        }
        // The alternation checks alone would pass if no edge ever appeared, so the totals are
        // needed to prove that no tap was lost.
        Assert.Equal(taps, downs);
        Assert.Equal(taps, ups);
        Assert.False(input.AnyKey);
    }

    [Fact]
    public void APressAfterAQuickClicksCarriedReleaseComesTheFrameAfterTheRelease()
    {
        using var host = new HeadlessHost();
        var input = host.Engine.Input;
        input.SimulateMouseDown(Vector2.Zero);
        input.SimulateMouseUp(Vector2.Zero);
        host.Step();
        // The next press comes before the carried release is shown: the release first, then the press, so the
        // pointer handlers see the first click end and the second begin.
        input.SimulateMouseDown(Vector2.Zero);
        host.Step();
        Assert.True(input.GetMouseButtonUp(0));
        Assert.False(input.GetMouseButtonDown(0));
        Assert.False(input.GetMouseButton(0));
        // The second press was queued before the previous step but had to wait behind the carried
        // release, so it first shows here.
        host.Step();
        Assert.True(input.GetMouseButtonDown(0));
        Assert.True(input.GetMouseButton(0));
        // This release is queued after its press has already been shown, so nothing is carried and
        // the next step reports it.
        input.SimulateMouseUp(Vector2.Zero);
        host.Step();
        Assert.True(input.GetMouseButtonUp(0));
        Assert.False(input.GetMouseButton(0));
        Assert.False(input.AnyKey);
    }

    [Fact]
    public void LosingFocusLetsKeysGoButKeepsTheMouse()
    {
        using var host = new HeadlessHost();
        var input = host.Engine.Input;
        input.SimulateKeyDown(KeyCode.W);
        input.SetGamepadButton(0, true);
        input.SimulateMouseDown(new Vector2(5, 5));
        host.Step();
        // ReleaseKeys queues releases that show as ordinary up edges on the next step. The mouse
        // button is pressed beforehand so the test can prove that it is left alone.
        input.ReleaseKeys();
        host.Step();
        Assert.True(input.GetKeyUp(KeyCode.W));
        // Gamepad button 0 is read back as the key code JoystickButton0, so it is let go together
        // with the keyboard.
        Assert.True(input.GetKeyUp(KeyCode.JoystickButton0));
        Assert.True(input.GetMouseButton(0));
        Assert.False(input.GetMouseButtonUp(0));
    }

    [Fact]
    public void MouseActsAsTheFirstTouch()
    {
        using var host = new HeadlessHost();
        var input = host.Engine.Input;
        input.SimulateMouseDown(new Vector2(100, 50));
        host.Step();
        Assert.True(input.GetMouseButtonDown(0));
        Assert.Equal(1, input.TouchCount);
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        Assert.Equal(0, input.GetTouch(0).FingerId);
        Assert.Equal(new Vector2(100, 50), input.GetTouch(0).Position);

        // No move is queued before this step, so the touch must turn from Began to Stationary by
        // itself.
        host.Step();
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).Phase);
        input.SimulateMouseMove(new Vector2(130, 70));
        host.Step();
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).Phase);
        // The delta is measured from the position in the previous frame: (130, 70) less (100, 50)
        // is (30, 20). The mouse delta must agree with it.
        Assert.Equal(new Vector2(30, 20), input.GetTouch(0).DeltaPosition);
        Assert.Equal(new Vector2(30, 20), input.MouseDelta);

        input.SimulateMouseUp(new Vector2(130, 70));
        host.Step();
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        host.Step();
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void TouchesHaveIdsPhasesAndMultiTouchSwitch()
    {
        using var host = new HeadlessHost();
        var input = host.Engine.Input;
        input.SimulateTouch(3, new Vector2(10, 10));
        input.SimulateTouch(7, new Vector2(200, 10));
        host.Step();
        Assert.Equal(2, input.TouchCount);
        Assert.Equal((3, TouchPhase.Began), (input.GetTouch(0).FingerId, input.GetTouch(0).Phase));
        Assert.Equal((7, TouchPhase.Began), (input.GetTouch(1).FingerId, input.GetTouch(1).Phase));

        // Sending a finger id that is already down moves that touch and starts no new one. Its
        // delta is (220, 15) less (200, 10), or (20, 5), while finger 3 gets no event and stays
        // put.
        input.SimulateTouch(7, new Vector2(220, 15));
        host.Step();
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).Phase);
        Assert.Equal(TouchPhase.Moved, input.GetTouch(1).Phase);
        Assert.Equal(new Vector2(20, 5), input.GetTouch(1).DeltaPosition);

        // With the switch off only the first touch is listed. Finger 7 is hidden, not ended: it is
        // listed again further down although it was never sent anew.
        input.MultiTouchEnabled = false;
        host.Step();
        Assert.Equal(1, input.TouchCount);
        Assert.Equal(3, input.GetTouch(0).FingerId);
        input.MultiTouchEnabled = true;

        // A finger that lands and lifts before a frame is seen once, as ended.
        input.SimulateTouch(9, new Vector2(5, 5));
        input.SimulateTouchEnd(9);
        input.SimulateTouchEnd(3, canceled: true);
        host.Step();
        // Touches keep their order of arrival, and the canceled one holds its slot for this frame,
        // so the list is 3, 7, 9 and the new finger sits at index 2.
        Assert.Equal(TouchPhase.Canceled, input.GetTouch(0).Phase);
        Assert.Equal((9, TouchPhase.Ended), (input.GetTouch(2).FingerId, input.GetTouch(2).Phase));
        host.Step();
        // Fingers 3 and 9 have had their final frame, so finger 7 moves down to index 0 and index
        // 1 is now out of range.
        Assert.Equal(1, input.TouchCount);
        Assert.Equal(7, input.GetTouch(0).FingerId);
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetTouch(1));
    }

    [Fact]
    public void NamedAxesFollowKeysAndGamepad()
    {
        // The long frame of 0.1 s makes the smoothing easy to follow: GetAxis moves by 0.3 a
        // frame, which is 3 units a second.
        using var host = new HeadlessHost(frameTime: 0.1f);
        var input = host.Engine.Input;
        input.SetKey(KeyCode.RightArrow, true);
        host.Step();
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"));
        Assert.Equal(0.3f, input.GetAxis("Horizontal"), 3);
        // Five more steps would take the value to 1.8, so this shows that it stops at 1.
        host.Step(5);
        Assert.Equal(1f, input.GetAxis("Horizontal"), 3);
        input.SetKey(KeyCode.RightArrow, false);
        // After the release the value falls at the same rate: 1 less two steps of 0.3 leaves 0.4.
        host.Step(2);
        Assert.Equal(0.4f, input.GetAxis("Horizontal"), 3);

        input.SetGamepadAxis(1, 0.8f);
        host.Step();
        // The sign flips between the gamepad axis and the named one: 0.8 on gamepad axis 1 reads
        // as -0.8 on "Vertical".
        Assert.Equal(-0.8f, input.GetAxisRaw("Vertical"), 3);
        input.SetGamepadButton(1, true);
        host.Step();
        Assert.True(input.GetButtonDown("Cancel"));
        Assert.True(input.GetKey(KeyCode.JoystickButton1));

        // The unknown axis is read twice on purpose. Both reads give 0, but the log may hold just
        // one message about it.
        Assert.Equal(0f, input.GetAxis("NoSuchAxis"));
        Assert.Equal(0f, input.GetAxis("NoSuchAxis"));
        Assert.Single(host.Messages, m => m.Message.Contains("'NoSuchAxis' is not set up"));
    }

    [Fact]
    public void ScrollAndTextLastOneFrame()
    {
        using var host = new HeadlessHost();
        var input = host.Engine.Input;
        input.SimulateScroll(new Vector2(0, 2));
        input.AddText("ab");
        host.Step();
        Assert.Equal(new Vector2(0, 2), input.MouseScrollDelta);
        Assert.Equal("ab", input.InputString);
        // Scroll and typed text belong to the frame that took them in, so a step without new
        // events must reset both.
        host.Step();
        Assert.Equal(Vector2.Zero, input.MouseScrollDelta);
        Assert.Equal(string.Empty, input.InputString);
    }
}
