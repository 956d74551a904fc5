/// <summary>The sprite of each mission task's icon; coin missions have none.</summary>
public static class MissionIcons
{
    /// <summary>
    /// Turns a mission's task into the sprite name that SetMission puts on the row's icon; a task
    /// without an arm here gives an empty string instead of throwing.
    /// </summary>
    public static string SpriteFor(eMissonTask task) => task switch
    {
        eMissonTask.overtake => "mission_icon_overtake",
        eMissonTask.near_miss => "mission_icon_nearmiss",
        eMissonTask.hit => "mission_icon_hit",
        eMissonTask.distance => "mission_icon_distance",
        eMissonTask.pit_usage => "mission_icon_pitlane",
        eMissonTask.lane_switch => "mission_icon_savvaltas",
        eMissonTask.screwdriver => "mission_icon_repair",
        eMissonTask.black_car_hit => "mission_icon_blackcar",
        _ => string.Empty,
    };
}
