using System.Numerics;
using Pitvane.Engine;

/// <summary>Keeps its renderer's place in the baked lightmaps, so a copy made from a template can get it back.</summary>
public sealed class Tiling : Behaviour
{
    public int LightMapIndexNumber;
    public Vector4 LightMapOffset = new(1f, 1f, 0f, 0f);

    /// <summary>The editor's step: notes the renderer's lightmap index and scale-offset as they are now.</summary>
    public void Record()
    {
        if (GetComponent<Renderer>() is not { } r) return;
        LightMapIndexNumber = r.LightmapIndex;
        LightMapOffset = r.LightmapScaleOffset;
    }
}
