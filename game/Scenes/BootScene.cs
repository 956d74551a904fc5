using Pitvane.Engine;

namespace Mireth.Project.Scenes;

/// <summary>
/// The companion's first scene: the camera, the home stage's root (hidden until the home screen shows it), the
/// content updater, the analytics front, the trophy manager and the app root, which boots the app when it starts.
/// </summary>
public static class BootScene
{
    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.ClearColor = new Color(0.043f, 0.047f, 0.063f, 1f);

        // Hidden until the home screen shows it (also when this scene comes back after the arcade).
        var landing = LandingStage.Build(cam);

        var updaterObject = new SceneObject("UpdateManager");
        var updater = updaterObject.AddComponent<Managers.UpdateManager>();

        new SceneObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        new SceneObject("TrophyManager").AddComponent<TrophyManager>();

        var rootObject = new SceneObject("GameController");
        rootObject.SetActive(false);
        var root = rootObject.AddComponent<GameController>();
        root._landingScene3DObjects = landing;
        root._updateManager = updater;
        // Activated last: its creation registers the managers with the scene's references already in place.
        rootObject.SetActive(true);
    }
}
