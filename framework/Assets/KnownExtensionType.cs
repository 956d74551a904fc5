namespace Mireth.Tolvane;

/// <summary>A file extension (lower case, with its dot) and the asset type it stands for.</summary>
public sealed class KnownExtensionType(string extension, AssetType type)
{
    public string Extension { get; } = extension;

    public AssetType Type { get; } = type;
}
