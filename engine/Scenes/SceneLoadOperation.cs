namespace Pitvane.Engine;

/// <summary>An asynchronous scene load or unload.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>While false the load stops at 0.9 progress and waits.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal void Finish() => Complete();
}
