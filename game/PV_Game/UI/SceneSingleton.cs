using Pitvane.Engine;

/// <summary>The per-scene singletons' accessor rule: the stored instance while it lives, else the first one found in the loaded scenes.</summary>
internal static class SceneSingleton
{
    public static T? Get<T>(ref T? stored) where T : Component
    {
        if (!stored.IsAlive()) stored = SceneObject.FindObjectOfType<T>();
        return stored;
    }
}
