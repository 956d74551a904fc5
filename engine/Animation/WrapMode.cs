namespace Pitvane.Engine;

public enum WrapMode
{
    /// <summary>The clip's own mode (once for clips).</summary>
    Default = 0,
    /// <summary>Plays to the end and stops.</summary>
    Once = 1,
    Loop = 2,
    PingPong = 4,
    /// <summary>Plays to the end and holds the last pose.</summary>
    ClampForever = 8,
}
