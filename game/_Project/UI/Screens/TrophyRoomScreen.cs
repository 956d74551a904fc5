namespace Mireth.Project.UI.Screens;

/// <summary>The trophy room (for now its title and a back button).</summary>
public class TrophyRoomScreen : PlaceholderScreen { }
