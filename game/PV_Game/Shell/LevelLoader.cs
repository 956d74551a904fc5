using Pitvane.Engine;

/// <summary>
/// The one way arcade code changes scene, and the carrier of a pending load through the loading scene: a surviving
/// object "Level Loader N" holds the target and the callback until the loading scene takes them.
/// </summary>
public sealed class LevelLoader : Behaviour, ILevelLoadCarrier
{
    public const int Bootstrap = ArcadeScenes.Bootstrap;
    public const int GameNight = ArcadeScenes.GameNight;
    public const int Game = ArcadeScenes.Game;
    public const int LoadingLevel = ArcadeScenes.LoadingLevel;
    public const int MainMenu = ArcadeScenes.MainMenu;

    public int levelToLoad;
    [NotCopied] public Action? actionCallback;

    int ILevelLoadCarrier.levelToLoad => levelToLoad;
    Action? ILevelLoadCarrier.actionCallback => actionCallback;

    /// <summary>
    /// Without the loading scene the target loads at once and the callback is dropped (every caller that passes one
    /// uses the loading scene); with it a carrier is left for the loading scene and scene 5 loads.
    /// </summary>
    public static void LoadLevel(int levelToLoad, bool withLoadingScreen, Action? callback)
    {
        if (!withLoadingScreen)
        {
            SceneManager.LoadScene(levelToLoad);
            return;
        }
        var carrier = new SceneObject("Level Loader " + levelToLoad.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var loader = carrier.AddComponent<LevelLoader>();
        carrier.KeepAcrossSceneLoads();
        loader.levelToLoad = levelToLoad;
        loader.actionCallback = callback;
        SceneManager.LoadScene(LoadingLevel);
    }

    /// <summary>The same as <see cref="LoadLevel"/> with the loading scene; nothing calls it.</summary>
    public void LoadLevelWithLoadingScreen(int levelToLoad, Action? callback) => LoadLevel(levelToLoad, true, callback);
}
