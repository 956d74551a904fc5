using System.Numerics;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// The one place where the engine's left-handed space meets OpenGL's right-handed one: z is negated between camera
/// space and clip space (view × flip, flip × projection), so clip coordinates, and with them the picture, are exactly
/// the engine's. Also turns the engine's row-vector matrices into the column-vector form GLSL multiplies with.
/// </summary>
internal static class GlSpace
{
    /// <summary>Negates z.</summary>
    public static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to OpenGL eye space (camera looking down -z).</summary>
    public static Matrix4x4 View(in Matrix4x4 worldToCamera) => worldToCamera * FlipZ;

    /// <summary>OpenGL eye space to clip space (the engine's projection after undoing the flip).</summary>
    public static Matrix4x4 Projection(in Matrix4x4 projection) => FlipZ * projection;

    /// <summary>
    /// Raylib hands a System.Numerics matrix to GL as the column-vector matrix with the same rows, so a row-vector
    /// transform is passed transposed.
    /// </summary>
    public static Matrix4x4 ForGl(in Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    // Our front faces wind clockwise on screen; GL calls counter-clockwise "front", so culling is mirrored.
    public const int CullGlFront = 0;
    public const int CullGlBack = 1;
}
