namespace Mireth.Project.UI.Screens;

/// <summary>The drivers page (for now its title and a back button); opened for browsing or for the first-run pick.</summary>
public class DriverSelectScreen : PlaceholderScreen
{
    public enum ScreenMode
    {
        FeaturedDriverSelect = 0,
        FavouriteDriverSelect = 1,
        None = 2,
    }

    public enum NextScreenState
    {
        None = 0,
        MainMenu = 1,
        CarCustomization = 2,
        DriverDetails = 3,
    }

    public ScreenMode Mode { get; set; } = ScreenMode.None;
}
