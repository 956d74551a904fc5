/// <summary>The arcade scene a panel belongs to; a value matches the scene named like it with blanks for underscores.</summary>
public enum SceneType
{
    Main_Menu = 0,
    Game = 1,
    AllScene = 2,
    Game_Night = 3,
}
