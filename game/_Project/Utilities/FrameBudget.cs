using System.Diagnostics;

namespace Mireth.Project.Managers;

/// <summary>
/// A slice of one frame for work that spans frames (building records, filling a list): do items while
/// <see cref="Spent"/> is false, then yield to the next frame and <see cref="Restart"/>. At least one item fits in
/// every slice, so the work always moves on.
/// </summary>
public sealed class FrameBudget
{
    /// <summary>The slice the boot's work takes of a frame: the screen still draws its 30 frames a second around it.</summary>
    public static TimeSpan Boot { get; set; } = TimeSpan.FromMilliseconds(24);

    private readonly Stopwatch _clock = new();
    private readonly long _slice;

    public FrameBudget(TimeSpan slice)
    {
        _slice = (long)(slice.TotalSeconds * Stopwatch.Frequency);
        _clock.Start();
    }

    /// <summary>True once this frame's slice is used up.</summary>
    public bool Spent => _clock.ElapsedTicks >= _slice;

    public void Restart() => _clock.Restart();
}
