namespace Pitvane.Engine.UI;

/// <summary>How arrow keys and the stick leave a selectable: to the nearest one in that direction, or to named ones.</summary>
public struct Navigation
{
    public NavigationMode Mode;
    public Selectable? SelectOnUp;
    public Selectable? SelectOnDown;
    public Selectable? SelectOnLeft;
    public Selectable? SelectOnRight;

    public static Navigation DefaultNavigation => new() { Mode = NavigationMode.Automatic };
}
