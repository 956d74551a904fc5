using System.Numerics;

namespace Pitvane.Engine.UI2D;

/// <summary>What a widget draws with: the frame's draw list, its own space mapped to screen pixels, its final alpha.</summary>
public readonly struct UIDrawContext
{
    public UIDrawContext(DrawList2D list, in Matrix3x2 toScreen, float alpha, float pixelScale)
    {
        List = list;
        ToScreen = toScreen;
        Alpha = alpha;
        PixelScale = pixelScale;
    }

    public DrawList2D List { get; }

    /// <summary>The widget's own space to screen pixels (origin bottom-left).</summary>
    public Matrix3x2 ToScreen { get; }

    /// <summary>The widget's alpha times every alpha above it.</summary>
    public float Alpha { get; }

    /// <summary>Screen pixels per unit of the widget's space.</summary>
    public float PixelScale { get; }

    public Vector2 Map(float x, float y) => Vector2.Transform(new Vector2(x, y), ToScreen);

    /// <summary>A rectangle of the widget's space, textured with <paramref name="uv"/> of <paramref name="texture"/>.</summary>
    public void AddRect(Rect local, Rect uv, Color32 color, Texture? texture) =>
        List.AddQuad(texture, Map(local.xMin, local.yMin), Map(local.xMin, local.yMax), Map(local.xMax, local.yMax),
            Map(local.xMax, local.yMin), uv, color);

    /// <summary>A rectangle with one colour at the bottom and another at the top.</summary>
    public void AddGradientRect(Rect local, Rect uv, Color32 bottom, Color32 top, Texture? texture) =>
        List.AddQuad(texture,
            new Vertex2D(Map(local.xMin, local.yMin), new Vector2(uv.xMin, uv.yMin), bottom),
            new Vertex2D(Map(local.xMin, local.yMax), new Vector2(uv.xMin, uv.yMax), top),
            new Vertex2D(Map(local.xMax, local.yMax), new Vector2(uv.xMax, uv.yMax), top),
            new Vertex2D(Map(local.xMax, local.yMin), new Vector2(uv.xMax, uv.yMin), bottom));
}
