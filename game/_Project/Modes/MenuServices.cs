namespace Mireth.Project.Modes;

/// <summary>
/// What the menu modes call in parts that come later: the trophy states are set up here when the menu starts.
/// The trophy manager plugs itself in; without it nothing happens.
/// </summary>
public static class MenuServices
{
    public static Action? InitializeTrophies { get; set; }
}
