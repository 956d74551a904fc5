namespace Pitvane.Engine;

/// <summary>What sampling outside 0..1 reads.</summary>
public enum TextureWrapMode
{
    Repeat,
    Clamp,
}
