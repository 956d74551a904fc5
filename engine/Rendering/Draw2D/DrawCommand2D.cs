namespace Pitvane.Engine;

/// <summary>
/// A run of quads that share a texture, material and clip rectangle: quads [FirstQuad, FirstQuad + QuadCount) of
/// <see cref="DrawList2D.Vertices"/>, four vertices each.
/// </summary>
public readonly struct DrawCommand2D
{
    internal DrawCommand2D(Texture? texture, Material? material, int firstQuad, int quadCount, bool clipped, Rect clip)
    {
        Texture = texture;
        Material = material;
        FirstQuad = firstQuad;
        QuadCount = quadCount;
        Clipped = clipped;
        Clip = clip;
    }

    /// <summary>Sampled texture; null draws plain colour.</summary>
    public Texture? Texture { get; }

    /// <summary>Material of special UI effects; null is the default UI shader (texture × vertex colour).</summary>
    public Material? Material { get; }

    public int FirstQuad { get; }
    public int QuadCount { get; }

    /// <summary>Whether drawing is cut to <see cref="Clip"/> (screen pixels, origin bottom-left).</summary>
    public bool Clipped { get; }
    public Rect Clip { get; }

    internal DrawCommand2D WithCount(int count) => new(Texture, Material, FirstQuad, count, Clipped, Clip);
}
