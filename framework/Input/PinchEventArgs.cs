using System.Numerics;

namespace Mireth.Tolvane.Input;

/// <summary>A pinch that began, moved or ended: its centre, how the centre moved, and its size.</summary>
public sealed class PinchEventArgs : InputEventArgs
{
    public PinchEventArgs(InputEventType type) : base((int)type) { }

    public Vector2 Center { get; set; }
    public Vector2 Delta { get; set; }
    public float Size { get; set; }
}
