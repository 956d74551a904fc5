namespace Pitvane.Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: pauses with the time scale.</summary>
    Normal = 0,
    /// <summary>Real time: runs while the game is paused.</summary>
    UnscaledTime = 2,
}
