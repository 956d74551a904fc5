namespace Pitvane.Engine;

/// <summary>Colour formats of render textures. Default is the window's own format (no alpha kept on read-back).</summary>
public enum RenderTextureFormat
{
    ARGB32,
    Default,
    DefaultHDR,
}
