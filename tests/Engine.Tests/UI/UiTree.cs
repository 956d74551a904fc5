/*
 * Builds bare rectangle trees without a canvas and compares the resulting rectangles within a
 * tolerance. Root and Child set a size and leave anchors and pivot at their defaults; a test
 * changes those itself. InRoot then turns a laid-out rectangle into root coordinates, which the
 * Near overloads can check.
 */
using System.Numerics;
using Pitvane.Engine.UI;

namespace Pitvane.Engine.Tests.UI;

/// <summary>Small helpers to build rectangle trees in tests.</summary>
internal static class UiTree
{
    public static RectTransform Root(float width, float height, string name = "Root")
    {
        var o = new SceneObject(name);
        var rt = o.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(width, height);
        return rt;
    }

    public static RectTransform Child(RectTransform parent, string name, float width = 100f, float height = 100f)
    {
        var o = new SceneObject(name, parent);
        var rt = o.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(width, height);
        return rt;
    }

    /// <summary>The rectangle in the root's space as (left, bottom, width, height), for asserting layout.</summary>
    public static Rect InRoot(RectTransform rt, RectTransform root)
    {
        // Corner 0 is used as the lower left and corner 2 as the upper right. Two opposite corners
        // describe the rectangle fully as long as it is not rotated against the root.
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Going through the root's inverse matrix takes out the root's own position and scale.
        var inv = root.WorldToLocalMatrix;
        var a = Vector3.Transform(corners[0], inv);
        var b = Vector3.Transform(corners[2], inv);
        return Rect.MinMax(a.X, a.Y, b.X, b.Y);
    }

    /// <summary>
    /// The bound is inclusive, and a NaN fails because its comparison is false.
    /// </summary>
    public static void Near(float expected, float actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Measures the distance, not each axis: an offset of 0.008 on both axes is about 0.0113 and
    /// fails at the default tolerance.
    /// </summary>
    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Rect expected, Rect actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance
            && MathF.Abs(expected.width - actual.width) <= tolerance && MathF.Abs(expected.height - actual.height) <= tolerance,
            $"expected {expected}, got {actual}");
}
