using Pitvane.Engine;

namespace Mireth.Project.Scenes;

/// <summary>The scenes the app registers: the companion's boot scene (build index 0) and the arcade's scenes.</summary>
public static class CompanionScenes
{
    public const int BootBuildIndex = 0;
    public const string BootSceneName = "Boot";
    public const int SplashBuildIndex = 1;

    /// <summary>Registers the game's editor data (templates, sounds, locales) and its scenes with an engine.</summary>
    public static void Install(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Resources.RegisterAssembly(typeof(CompanionScenes).Assembly);
        engine.Resources.RegisterAll(Resources.Vehicles.NumberArt.Builders());
        engine.Resources.RegisterAll(ShowroomArt.Builders());
        engine.Resources.RegisterAll(Resources.CarCustomizer.CustomizerArt.Builders());
        Register(engine.Scenes);
    }

    public static void Register(SceneSystem scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(BootBuildIndex, BootSceneName, BootScene.Build);
        scenes.Register(SplashBuildIndex, SplashScene.Name, SplashScene.Build);
        scenes.Register(RaceScene.NightBuildIndex, RaceScene.NightName, RaceScene.BuildNight);
        scenes.Register(RaceScene.DayBuildIndex, RaceScene.DayName, RaceScene.BuildDay);
        scenes.Register(LevelLoader.LoadingLevel, LoadingLevelScene.Name, LoadingLevelScene.Build);
        scenes.Register(MainMenuScene.BuildIndex, MainMenuScene.Name, MainMenuScene.Build);
        scenes.Register(CustomizerScenes.EditorBuildIndex, CustomizerScenes.EditorName, CustomizerScenes.BuildEditor);
        scenes.Register(CustomizerScenes.ModelChoiceBuildIndex, CustomizerScenes.ModelChoiceName, CustomizerScenes.BuildModelChoice);
    }
}
