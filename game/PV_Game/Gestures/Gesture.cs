using System.Numerics;
using Pitvane.Engine;

/// <summary>One finger's gesture: where it began, how far it moved, when, and whether it has raised its event.</summary>
public sealed class Gesture
{
    public Vector2 start;
    public Vector2 delta;
    public float tstart;
    public float tdelta;
    public bool processed;

    public void clear(Touch touch)
    {
        start = touch.Position;
        delta = Vector2.Zero;
        tstart = Time.SinceStart;
        tdelta = 0f;
        processed = false;
    }
}
