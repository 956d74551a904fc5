using System.Numerics;

namespace Mireth.Tolvane.Input;

/// <summary>A finished swipe: where it started and ended, how long it took and how fast it went.</summary>
public sealed class SwipeEventArgs : InputEventArgs
{
    public SwipeEventArgs() : base((int)InputEventType.SwipeEnd) { }

    public Vector2 StartPosition { get; set; }
    public Vector2 EndPosition { get; set; }
    public Vector2 Delta { get; set; }
    /// <summary>Seconds of unscaled time.</summary>
    public float Duration { get; set; }
    /// <summary>Pixels per second.</summary>
    public float Speed { get; set; }
    public int PointerId { get; set; }

    public override string ToString() =>
        $"[SwipeEventArgs: StartPosition={StartPosition}, EndPosition={EndPosition}, Delta={Delta}, Duration={Duration}, Speed={Speed}, PointerId={PointerId}";
}
