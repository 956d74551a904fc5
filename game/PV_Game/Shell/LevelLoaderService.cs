/// <summary>The level loader as the service the profile and progression code asks for scene changes.</summary>
public sealed class LevelLoaderService : IArcadeSceneLoader
{
    public static readonly LevelLoaderService Instance = new();

    private LevelLoaderService() { }

    public void LoadLevel(int levelToLoad, bool withLoadingScreen, Action? callback) =>
        LevelLoader.LoadLevel(levelToLoad, withLoadingScreen, callback);
}
