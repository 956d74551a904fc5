/*
 * Forwards each call to the registry of the engine that is current at that moment; the property
 * looks it up on every use, so no registry is held here.
 */
namespace Pitvane.Engine;

/// <summary>Static resource façade over the engine bound to this thread.</summary>
public static class Resources
{
    private static ResourceRegistry S => GameEngine.Current.Resources;

    public static T? Load<T>(string path) where T : class => S.Load<T>(path);
    public static object? Load(string path) => S.Load(path);
    public static ResourceRequest LoadAsync(string path) => S.LoadAsync(path);
    public static void UnloadAsset(object asset) => S.UnloadAsset(asset);
    public static AsyncOperation UnloadUnusedAssets() => S.UnloadUnusedAssets();
}
