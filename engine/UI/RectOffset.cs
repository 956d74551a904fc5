/*
 * Stores whole-number padding for layout code and compares it by value, with the operators, the
 * object overload and the hash all covering the same four sides.
 */
namespace Pitvane.Engine.UI;

/// <summary>Padding on the four sides of a rectangle.</summary>
public struct RectOffset : IEquatable<RectOffset>
{
    public int Left, Right, Top, Bottom;

    public RectOffset(int left, int right, int top, int bottom)
    {
        Left = left; Right = right; Top = top; Bottom = bottom;
    }

    public static RectOffset All(int value) => new(value, value, value, value);

    /// <summary>
    /// Total taken from the width, not one side: All(4) gives 8 here and 8 in Vertical.
    /// </summary>
    public readonly int Horizontal => Left + Right;
    public readonly int Vertical => Top + Bottom;

    public readonly bool Equals(RectOffset o) => Left == o.Left && Right == o.Right && Top == o.Top && Bottom == o.Bottom;
    public override readonly bool Equals(object? obj) => obj is RectOffset o && Equals(o);
    public override readonly int GetHashCode() => HashCode.Combine(Left, Right, Top, Bottom);
    public static bool operator ==(RectOffset a, RectOffset b) => a.Equals(b);
    public static bool operator !=(RectOffset a, RectOffset b) => !a.Equals(b);
}
