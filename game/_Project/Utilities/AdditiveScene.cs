using Pitvane.Engine;

namespace Mireth.Project.Utilities;

/// <summary>Loads a scene over the open ones and calls back once, when that scene has loaded.</summary>
public static class AdditiveScene
{
    public static void Load(string name, Action<Scene> loaded)
    {
        ArgumentNullException.ThrowIfNull(loaded);
        Action<Scene, LoadSceneMode>? handler = null;
        handler = (scene, _) =>
        {
            if (scene.Name != name) return;
            SceneManager.SceneLoaded -= handler;
            loaded(scene);
        };
        SceneManager.SceneLoaded += handler;
        SceneManager.LoadScene(name, LoadSceneMode.Additive);
    }
}
