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
        FitScreen(engine.Screen);
    }

    /// <summary>
    /// Window shapes (width / height) the companion lays out for: 4:3 tablets to 64:27 ultra-wide screens. Its canvases
    /// keep the whole reference in view and spread to the edges.
    /// </summary>
    public static readonly (float Min, float Max) CompanionAspects = (4f / 3f, 64f / 27f);

    /// <summary>
    /// Window shapes the arcade lays out for: tall 9:21 phones (fitted to the screens' width, growing taller) to 3:5.
    /// Wider, the garage's pages that wait beside the screen would come into view.
    /// </summary>
    public static readonly (float Min, float Max) ArcadeAspects = (9f / 21f, 3f / 5f);

    /// <summary>
    /// The window shapes the two halves lay out for; beyond those the picture keeps the nearest shape it serves, between
    /// bars of the night navy. Below the minimum sizes the screens' texts can no longer be read.
    /// </summary>
    public static void FitScreen(ScreenState screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.LandscapeAspects = CompanionAspects;
        screen.PortraitAspects = ArcadeAspects;
        screen.MinimumLandscapeSize = (640, 360);
        screen.MinimumPortraitSize = (360, 640);
        screen.LetterboxColor = UI.CompanionStyle.NightNavy;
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
