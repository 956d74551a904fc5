using System.Numerics;

namespace Pitvane.Engine;

/// <summary>One finger on the screen this frame. Positions are pixels, origin bottom-left.</summary>
public struct Touch
{
    public int FingerId;
    public Vector2 Position;
    public Vector2 RawPosition;
    /// <summary>Movement since the last frame.</summary>
    public Vector2 DeltaPosition;
    /// <summary>Seconds since the touch last moved (or began).</summary>
    public float DeltaTime;
    public TouchPhase Phase;
    public int TapCount;
}
