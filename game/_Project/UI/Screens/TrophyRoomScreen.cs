namespace Mireth.Project.UI.Screens;

/// <summary>The trophy room (for now its title and a back button).</summary>
public class TrophyRoomScreen : PlaceholderScreen
{
    /// <summary>The room was opened from the home screen or the top menu bar.</summary>
    public bool IsComingFromLandingScreen;
}
