/// <summary>Scene changes of the arcade, through its loading scene.</summary>
public interface IArcadeSceneLoader
{
    void LoadLevel(int levelToLoad, bool withLoadingScreen, Action? callback);
}
