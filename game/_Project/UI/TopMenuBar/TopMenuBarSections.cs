/// <summary>The app's sections; the current one is held by the app root.</summary>
public enum TopMenuBarSections
{
    HOME = 0,
    CUSTOMIZER = 1,
    RACE_SCHEDULE = 2,
    VIDEOS = 3,
    ALL_DRIVERS = 4,
    ALL_TRACKS = 5,
    RACE_DAY = 6,
    TROPHY_ROOM = 7,
    TERMS_PRIVACY = 8,
}
