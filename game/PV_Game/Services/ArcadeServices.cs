using Pitvane.Engine;

/// <summary>
/// Where the profile and progression code reaches the race, panels, garage, sound and log. Those parts register
/// themselves here when they start; a service that is gone (destroyed) reads as none.
/// </summary>
public static class ArcadeServices
{
    private static IArcadeRace? s_race;
    private static IBuyPanel? s_buyPanel;
    private static IMissionDisplays? s_displays;
    private static IGarageCarousel? s_carousel;
    private static IRaceNumberMaterials? s_raceNumbers;
    private static IArcadeSound? s_sound;
    private static IRaceHud? s_raceHud;
    private static IRaceCinematics? s_cinematics;
    private static IRaceScreenshots? s_screenshots;
    private static IRaceSound? s_raceSound;
    private static IRaceTrophies? s_trophies;
    private static IRaceTheme? s_theme;

    private static IArcadeLogger? s_logger;

    /// <summary>The arcade's developer log: the arcade logger unless another is set (tests record through their own).</summary>
    public static IArcadeLogger? Logger { get => s_logger ?? ArcadeLogger.Instance; set => s_logger = value; }

    public static IArcadeRace? Race { get => Live(s_race); set => s_race = value; }
    public static IBuyPanel? BuyPanel { get => Live(s_buyPanel); set => s_buyPanel = value; }
    public static IMissionDisplays? Displays { get => Live(s_displays); set => s_displays = value; }
    public static IGarageCarousel? Carousel { get => Live(s_carousel); set => s_carousel = value; }
    public static IRaceNumberMaterials? RaceNumbers { get => Live(s_raceNumbers); set => s_raceNumbers = value; }
    public static IArcadeSound? Sound { get => Live(s_sound); set => s_sound = value; }
    /// <summary>Scene changes; the arcade's first scene sets the level loader unless another is set.</summary>
    public static IArcadeSceneLoader? SceneLoader { get; set; }

    /// <summary>The race's panels; none: the race runs without a HUD.</summary>
    public static IRaceHud? RaceHud { get => Live(s_raceHud); set => s_raceHud = value; }

    /// <summary>The cinematic camera; none: the race times its intro and outro itself.</summary>
    public static IRaceCinematics? Cinematics { get => Live(s_cinematics); set => s_cinematics = value; }

    public static IRaceScreenshots? Screenshots { get => Live(s_screenshots); set => s_screenshots = value; }
    public static IRaceSound? RaceSound { get => Live(s_raceSound); set => s_raceSound = value; }
    public static IRaceTrophies? Trophies { get => Live(s_trophies); set => s_trophies = value; }
    public static IRaceTheme? Theme { get => Live(s_theme); set => s_theme = value; }

    /// <summary>Local time of the game (days, night-race countdown, profile stamps). Tests set a fixed clock.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Random picks that need no seed (missions past the list, daily rewards).</summary>
    public static Random Random { get; set; } = new();

    /// <summary>Seed of day races (traffic, road, race chances); none: each day race takes the clock's.</summary>
    public static int? RaceSeed { get; set; }

    /// <summary>A seed for a day race: the fixed one when set, else from the clock.</summary>
    public static int NextRaceSeed() => RaceSeed ?? Environment.TickCount;

    /// <summary>Coin price of a night race without a ticket.</summary>
    public static int NightRaceEntryCost { get; set; } = 5000;

    /// <summary>Local wall-clock time now.</summary>
    public static DateTime Now => Clock.GetLocalNow().DateTime;

    /// <summary>True while a race runs and it is a night race.</summary>
    public static bool InNightRace => Race?.IsNightRace == true;

    private static T? Live<T>(T? service) where T : class =>
        service is EngineObject eo && !eo.IsAlive() ? null : service;

    /// <summary>Back to no services and the system clock.</summary>
    public static void Reset()
    {
        Logger = null;
        s_race = null;
        s_buyPanel = null;
        s_displays = null;
        s_carousel = null;
        s_raceNumbers = null;
        s_sound = null;
        s_raceHud = null;
        s_cinematics = null;
        s_screenshots = null;
        s_raceSound = null;
        s_trophies = null;
        s_theme = null;
        SceneLoader = null;
        Clock = TimeProvider.System;
        Random = new Random();
        NightRaceEntryCost = 5000;
        RaceSeed = null;
    }
}
