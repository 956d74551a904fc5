/// <summary>Build indices of the arcade's scenes and the companion's.</summary>
public static class ArcadeScenes
{
    public const int Bootstrap = 0;
    public const int GameNight = 2;
    public const int Game = 3;
    public const int LoadingLevel = 5;
    public const int MainMenu = 7;

    public const string LoadingLevelName = "Loading Level";
}
