namespace Pitvane.Engine.UI;

/// <summary>What a graphic needs to draw itself: the draw list, the canvas groups' alpha, and the canvas scale.</summary>
public readonly struct DrawContext
{
    public DrawContext(DrawList2D list, float alpha, float pixelScale)
    {
        List = list;
        Alpha = alpha;
        PixelScale = pixelScale;
    }

    public DrawList2D List { get; }

    /// <summary>Product of the alphas of the canvas groups above.</summary>
    public float Alpha { get; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float PixelScale { get; }
}
