using System.Numerics;

namespace Pitvane.Engine.UI2D;

/// <summary>Pivots as fractions of a rectangle (0,0 bottom-left, 1,1 top-right).</summary>
public static class UIPivotMath
{
    public static Vector2 Offset(UIPivot pivot)
    {
        int p = (int)pivot;
        return new Vector2((p % 3) * 0.5f, 1f - (p / 3) * 0.5f);
    }

    /// <summary>The pivot nearest to a fraction of the rectangle.</summary>
    public static UIPivot FromOffset(Vector2 offset)
    {
        int col = offset.X < 0.25f ? 0 : offset.X > 0.75f ? 2 : 1;
        int row = offset.Y > 0.75f ? 0 : offset.Y < 0.25f ? 2 : 1;
        return (UIPivot)(row * 3 + col);
    }
}
