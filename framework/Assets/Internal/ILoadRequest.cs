namespace Mireth.Tolvane.Internal;

/// <summary>One queued batch of loads, evaluated once per frame by the asset manager.</summary>
public interface ILoadRequest
{
    bool IsComplete { get; }

    Asset[]? Assets { get; }

    AssetGroup Group { get; }

    /// <summary>0..1.</summary>
    float Progress { get; }

    Action<Asset[]>? CompletedCallback { get; }

    Action<string, float>? ProgressCallback { get; }

    void Evaluate();
}
