using System.Numerics;

namespace Pitvane.Engine;

/// <summary>A corner of a 2D quad: position in screen pixels (origin bottom-left), texture coordinate (0,0 bottom-left), colour.</summary>
public struct Vertex2D
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color32 Color;

    public Vertex2D(Vector2 position, Vector2 uv, Color32 color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
