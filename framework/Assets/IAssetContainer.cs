namespace Mireth.Tolvane;

/// <summary>Something that holds loaded assets by path.</summary>
public interface IAssetContainer : IDisposable
{
    Asset[] Assets { get; }

    Asset? GetAsset(string path);
}
