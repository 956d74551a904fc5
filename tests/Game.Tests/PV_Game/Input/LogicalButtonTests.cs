/*
 * Checks how keys, pad buttons and axes turn into the logical buttons that
 * GameInputController.InputActive reports. The constructor starts one controller per test case; a
 * test sets raw input, steps a frame so the controller can pick it up, then asks for a button and
 * slot. A key press can be read repeatedly during its frame, while an axis press is used up by the
 * first read in each slot. The last two tests cover the interface hooks and InputID equality.
 */
using Pitvane.Engine;
using Button = GameInputController.ButtunType;

namespace Pitvane.Game.Tests.PV_Game.Input;

[Collection(ArcadeCollection.Name)]
public sealed class LogicalButtonTests : IDisposable
{
    private readonly ArcadeFixture _arcade = new();
    private readonly GameInputController _controller;

    /// <summary>
    /// The controller starts under the default platform kind, ANDROID; tests that need TV mode
    /// switch afterwards.
    /// </summary>
    public LogicalButtonTests()
    {
        _controller = new SceneObject("GameInputController").AddComponent<GameInputController>();
        _arcade.Host.Step();
    }

    public void Dispose() => _arcade.Dispose();

    private InputState In => _arcade.Host.Engine.Input;

    [Theory]
    [InlineData(Button.Ok, KeyCode.Return)]
    [InlineData(Button.Ok, KeyCode.KeypadEnter)]
    [InlineData(Button.Ok, KeyCode.JoystickButton0)]
    [InlineData(Button.Ok, KeyCode.JoystickButton9)]
    [InlineData(Button.Back, KeyCode.B)]
    [InlineData(Button.Back, KeyCode.Escape)]
    [InlineData(Button.Back, KeyCode.JoystickButton1)]
    [InlineData(Button.NextCar, KeyCode.JoystickButton5)]
    [InlineData(Button.PrevCar, KeyCode.JoystickButton4)]
    [InlineData(Button.ButtonY, KeyCode.JoystickButton3)]
    [InlineData(Button.ButtonX, KeyCode.JoystickButton2)]
    [InlineData(Button.Right, KeyCode.RightArrow)]
    [InlineData(Button.Left, KeyCode.LeftArrow)]
    [InlineData(Button.Up, KeyCode.UpArrow)]
    [InlineData(Button.Down, KeyCode.DownArrow)]
    public void A_bound_key_gives_its_button_on_the_frame_it_goes_down_only(Button button, KeyCode key)
    {
        // The key is never released, so the false result on the next frame shows that holding does
        // not repeat.
        In.SimulateKeyDown(key);
        _arcade.Host.Step();
        Assert.True(_controller.InputActive(button, 0));
        Assert.True(_controller.InputActive(button, 1));
        // Every caller of the frame gets a key-bound press.
        Assert.True(_controller.InputActive(button, 0));
        foreach (Button other in Enum.GetValues<Button>())
            if (other != button) Assert.False(_controller.InputActive(other, 0), other + " fired for " + key);
        _arcade.Host.Step();
        Assert.False(_controller.InputActive(button, 0));
    }

    /// <summary>
    /// Each row holds a label for failure messages, the axis number, the pushed value and the
    /// expected button. On axis 1, -1 is up and 1 is down.
    /// </summary>
    public static TheoryData<string, int, float, Button> Axes => new()
    {
        { "stick right", 0, 1f, Button.Right },
        { "stick left", 0, -1f, Button.Left },
        { "stick up", 1, -1f, Button.Up },
        { "stick down", 1, 1f, Button.Down },
        { "left trigger", 4, 1f, Button.NextTuning },
        { "right trigger", 5, 1f, Button.PrevTuning },
    };

    [Theory]
    [MemberData(nameof(Axes))]
    public void In_tv_mode_a_held_axis_gives_one_press_per_slot_until_it_rests(string what, int axis, float value, Button button)
    {
        PlatformChecker.platformType = PlatformTypes.ANDROID_TV;
        // The controller's own focus movement would take slot 0's direction presses first.
        _controller.inputActive = false;
        In.SetGamepadAxis(axis, value);
        _arcade.Host.Step();
        Assert.True(_controller.InputActive(button, 0), what);
        // The first read used up slot 0's press, so this one fails within the same frame, while
        // slot 1 keeps its own.
        Assert.False(_controller.InputActive(button, 0), what + ": a second caller of the slot");
        Assert.True(_controller.InputActive(button, 1), what + ": the other slot has its own press");
        _arcade.Host.Step();
        Assert.False(_controller.InputActive(button, 0), what + ": held");
        In.SetGamepadAxis(axis, 0f);
        // The controller needs a frame that sees the axis at zero before the same direction counts
        // as a new press.
        _arcade.Host.Step();
        Assert.False(_controller.InputActive(button, 0));
        In.SetGamepadAxis(axis, value);
        _arcade.Host.Step();
        Assert.True(_controller.InputActive(button, 0), what + ": pushed again after resting");
    }

    [Theory]
    [InlineData(KeyCode.JoystickButton13, Button.Right)]
    [InlineData(KeyCode.JoystickButton12, Button.Left)]
    [InlineData(KeyCode.JoystickButton10, Button.Up)]
    [InlineData(KeyCode.JoystickButton11, Button.Down)]
    public void The_d_pad_axes_come_from_the_pads_direction_buttons(KeyCode pad, Button button)
    {
        PlatformChecker.platformType = PlatformTypes.ANDROID_TV;
        _controller.inputActive = false;
        In.SimulateKeyDown(pad);
        _arcade.Host.Step();
        Assert.True(_controller.InputActive(button, 0));
    }

    [Fact]
    public void The_desktops_pad_is_read_on_a_phone_kind_too_and_the_triggers_rest_at_zero()
    {
        // Nothing has set the kind here, so this is the default; a stick press is still given once
        // per slot, as in TV mode.
        Assert.Equal(PlatformTypes.ANDROID, PlatformChecker.PlatformType);
        _controller.inputActive = false;
        In.SetGamepadAxis(0, 1f);
        _arcade.Host.Step();
        Assert.True(_controller.InputActive(Button.Right, 0));
        Assert.False(_controller.InputActive(Button.Right, 0));
        // A trigger rests at 0 and, as the last assert shows, a full pull of 1 on axis 4 reads as
        // -1.
        Assert.Equal(0f, In.GetAxisRaw(ArcadeInputAxes.LeftTrigger));
        Assert.Equal(0f, In.GetAxisRaw(ArcadeInputAxes.RightTrigger));
        In.SetGamepadAxis(4, 1f);
        _arcade.Host.Step();
        Assert.Equal(-1f, In.GetAxisRaw(ArcadeInputAxes.LeftTrigger));
    }

    [Fact]
    public void The_interface_reads_the_platform_kind_and_the_remotes_blocker_from_the_input_code()
    {
        Assert.False(ArcadeUIHooks.IsAndroidTV());
        PlatformChecker.platformType = PlatformTypes.ANDROID_TV;
        Assert.True(ArcadeUIHooks.IsAndroidTV());
        // Both names reach the same flag: a write through either one is read back through the
        // other.
        ArcadeUIHooks.InputBlocker = true;
        Assert.True(SpecialInputController.inputBlocker);
        SpecialInputController.inputBlocker = false;
        Assert.False(ArcadeUIHooks.InputBlocker);
    }

    [Fact]
    public void Input_ids_compare_by_name_and_button_and_are_never_equal_to_other_things()
    {
        var a = new GameInputController.InputID("Stick Horizontal", Button.Right);
        Assert.True(a.Equals(new GameInputController.InputID("Stick Horizontal", Button.Right)));
        Assert.False(a.Equals(new GameInputController.InputID("Stick Horizontal", Button.Left)));
        Assert.False(a.Equals(new GameInputController.InputID("D-PAD Horizontal", Button.Right)));
        // The cast picks the object overload; null, and a string with the same text as the name,
        // must both compare unequal.
        Assert.False(a.Equals((object?)null));
        Assert.False(a.Equals("Stick Horizontal"));
    }
}
