namespace Mireth.Tolvane;

/// <summary>Kinds of timer the host can create.</summary>
public enum Timer
{
    LapTimer = 0,
    CountdownTimer = 1,
}
