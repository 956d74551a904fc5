using Pitvane.Engine;

/// <summary>
/// The arcade's named input axes, as the project's input settings: the D-pad made from the pad's direction buttons,
/// the left stick, and the two triggers resting at 0 and pulled towards −1.
/// </summary>
public static class ArcadeInputAxes
{
    public const string DPadHorizontal = "D-PAD Horizontal";
    public const string StickHorizontal = "Stick Horizontal";
    public const string DPadVertical = "D-PAD Vertical";
    public const string StickVertical = "Stick Vertical";
    public const string LeftTrigger = "Left Trigger";
    public const string RightTrigger = "Right Trigger";

    // Engine pad buttons 10..13 are the D-pad up, down, left, right; axes 0, 1 the left stick, 4, 5 the triggers (0..1).
    public static void Define(InputState input)
    {
        if (input.HasAxis(DPadHorizontal)) return;
        input.DefineAxis(new InputAxis(DPadHorizontal) { Negative = KeyCode.JoystickButton12, Positive = KeyCode.JoystickButton13, Snap = true });
        input.DefineAxis(new InputAxis(DPadVertical) { Negative = KeyCode.JoystickButton11, Positive = KeyCode.JoystickButton10, Snap = true });
        input.DefineAxis(new InputAxis(StickHorizontal) { GamepadAxis = 0 });
        input.DefineAxis(new InputAxis(StickVertical) { GamepadAxis = 1, InvertGamepad = true });
        input.DefineAxis(new InputAxis(LeftTrigger) { GamepadAxis = 4, InvertGamepad = true });
        input.DefineAxis(new InputAxis(RightTrigger) { GamepadAxis = 5, InvertGamepad = true });
    }
}
