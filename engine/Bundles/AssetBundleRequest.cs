namespace Pitvane.Engine;

/// <summary>An asynchronous load from an <see cref="AssetBundle"/>.</summary>
public sealed class AssetBundleRequest : AsyncOperation
{
    internal AssetBundleRequest() { }

    /// <summary>The loaded object (the first one for a load of all); null when none.</summary>
    public object? Asset { get; private set; }

    /// <summary>Every loaded object, in the bundle's order.</summary>
    public object[] AllAssets { get; private set; } = Array.Empty<object>();

    internal void Finish(object? asset, object[] all)
    {
        Asset = asset;
        AllAssets = all;
        Complete();
    }
}
