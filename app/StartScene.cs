using Pitvane.Engine;

namespace Pitvane;

/// <summary>The scene the app opens on: an empty stage with one camera.</summary>
internal static class StartScene
{
    public const int BuildIndex = 0;
    public const string Name = "Start";

    public static void Register(SceneSystem scenes) => scenes.Register(BuildIndex, Name, Build);

    private static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
    }
}
