namespace Pitvane.Engine;

/// <summary>An asynchronous resource load; <see cref="Asset"/> is set when done (null when missing).</summary>
public sealed class ResourceRequest : AsyncOperation
{
    internal ResourceRequest(string path) => Path = path;

    public string Path { get; }

    public object? Asset { get; private set; }

    internal void Finish(object? asset)
    {
        Asset = asset;
        Complete();
    }
}
