namespace Mireth.Project.Defines;

/// <summary>The trophy room's fun-fact objects.</summary>
public enum ETrophyRoomFactType
{
    Jack = 0,
    Helmet = 1,
    Tire = 2,
    ShelfTrophy = 3,
    TrackImage = 4,
    None = 5,
}
