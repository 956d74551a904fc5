/*
 * Forwards each static call and event subscription to the scene system of the current engine,
 * holding no state of its own.
 */
namespace Pitvane.Engine;

/// <summary>Static scene façade over the engine bound to this thread.</summary>
public static class SceneManager
{
    /// <summary>
    /// Looked up on each use, so a call reaches whichever engine is current at that moment.
    /// </summary>
    private static SceneSystem S => GameEngine.Current.Scenes;

    public static Scene ActiveScene => S.ActiveScene;
    public static int LoadedSceneCount => S.LoadedSceneCount;
    public static Scene GetLoadedScene(int index) => S.GetLoadedScene(index);
    public static Scene? GetSceneByName(string name) => S.GetSceneByName(name);
    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadScene(buildIndex, mode);
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadScene(name, mode);
    public static SceneLoadOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadSceneAsync(buildIndex, mode);
    public static SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadSceneAsync(name, mode);
    public static SceneLoadOperation? UnloadSceneAsync(string name) => S.UnloadSceneAsync(name);
    public static bool SetActiveScene(Scene scene) => S.SetActiveScene(scene);

    /// <summary>
    /// The handler is stored on the current engine's scene system, not here. Unsubscribe while the
    /// same engine is current, or the removal goes to a different scene system and the handler
    /// stays attached.
    /// </summary>
    public static event Action<Scene, LoadSceneMode> SceneLoaded
    {
        add => S.SceneLoaded += value;
        remove => S.SceneLoaded -= value;
    }

    public static event Action<Scene> SceneUnloaded
    {
        add => S.SceneUnloaded += value;
        remove => S.SceneUnloaded -= value;
    }
}
