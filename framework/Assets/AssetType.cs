namespace Mireth.Tolvane;

/// <summary>What a web-loaded file is, by its extension.</summary>
public enum AssetType
{
    Unknown = 0,
    ByteArray = 1,
    Text = 2,
    Bundle = 3,
    Texture = 4,
    TextureNonReadable = 5,
    AudioClip = 6,
    Movie = 7,
}
