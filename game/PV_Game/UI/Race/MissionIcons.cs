/// <summary>The task icons of missions in the arcade atlas (the intro's rows and the HUD's mission-done banner).</summary>
public static class MissionIcons
{
    /// <summary>The sprite name of a task's icon; empty for coins, which has none of its own.</summary>
    public static string For(eMissonTask task) => task switch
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
