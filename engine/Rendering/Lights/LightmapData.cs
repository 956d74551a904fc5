namespace Pitvane.Engine;

/// <summary>One entry of the scene's lightmap list: the baked light of the renderers that name its index.</summary>
public sealed class LightmapData
{
    public Texture2D? LightmapColor;
}
