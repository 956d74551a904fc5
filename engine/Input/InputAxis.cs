namespace Pitvane.Engine;

/// <summary>A named axis: keys push it towards -1 or +1 at <see cref="Sensitivity"/>, it falls back at
/// <see cref="Gravity"/>; a gamepad stick or the mouse feeds it directly.</summary>
public sealed class InputAxis
{
    public InputAxis(string name) => Name = name;

    public string Name { get; }
    public KeyCode Negative { get; init; }
    public KeyCode Positive { get; init; }
    public KeyCode AltNegative { get; init; }
    public KeyCode AltPositive { get; init; }
    /// <summary>Gamepad axis index that feeds the value, or -1.</summary>
    public int GamepadAxis { get; init; } = -1;
    public bool InvertGamepad { get; init; }
    /// <summary>Mouse movement fed in: 0 none, 1 x, 2 y, 3 scroll wheel.</summary>
    public int MouseSource { get; init; }
    public float Sensitivity { get; init; } = 3f;
    public float Gravity { get; init; } = 3f;
    public float Dead { get; init; } = 0.19f;
    /// <summary>Pressing the opposite direction starts from zero.</summary>
    public bool Snap { get; init; } = true;

    internal float value;
}
