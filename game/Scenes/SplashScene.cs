using Pitvane.Engine;

namespace Mireth.Project.Scenes;

/// <summary>The arcade game's first scene: a dark camera that forwards to the menu.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(Scene scene)
    {
        ArcadeServices.SceneLoader ??= LevelLoaderService.Instance;
        new SceneObject("SplashInitializer").AddComponent<SplashInitializer>();
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.ClearColor = new Color(0.02f, 0.02f, 0.03f, 1f);
        camera.AddComponent<SplashForwarder>();
    }
}
