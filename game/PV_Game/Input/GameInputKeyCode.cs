using Pitvane.Engine;

/// <summary>One logical button's binding: keys (any of them), and in TV mode named axes pushed one way.</summary>
public sealed class GameInputKeyCode
{
    public List<KeyCode> keyCodes = new();
    public List<string> axisInputNames = new();

    /// <summary>+1, −1, or 0 for no axis.</summary>
    public int axisOrientation;
}
