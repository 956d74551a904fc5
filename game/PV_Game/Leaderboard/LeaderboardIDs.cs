/// <summary>Ids of the online game service's leaderboards, categories and achievements (bound to its account).</summary>
public static class LeaderboardIDs
{
    public const string totalDistance = "pv_lb_total_distance";
    public const string totalGold = "pv_lb_total_gold";

    /// <summary>
    /// The position in this array is the zero-based tier index that GetTierIndexForDistanceCategory
    /// returns, so reordering the ids would assign scores to other tiers.
    /// </summary>
    public static readonly string[] tierDistranceIDs =
        { "pv_lb_distance_tier1", "pv_lb_distance_tier2", "pv_lb_distance_tier3", "pv_lb_distance_tier4", "pv_lb_distance_tier5" };

    public static readonly string[] tierRewardIDs =
        { "pv_lb_reward_tier1", "pv_lb_reward_tier2", "pv_lb_reward_tier3", "pv_lb_reward_tier4", "pv_lb_reward_tier5" };

    public static readonly string[] achievementIDs =
    {
        "pv_ach_first_race", "pv_ach_overtake_100", "pv_ach_distance_10k", "pv_ach_night_race",
        "pv_ach_tier_up", "pv_ach_level_10", "pv_ach_all_tunings", "pv_ach_level_20",
    };

    /// <summary>
    /// Exact, case-sensitive match: "pv_lb_distance_tier3" gives 2, and an id not in the array,
    /// such as a reward category, gives -1, which must be checked before it indexes a per-tier
    /// array.
    /// </summary>
    public static int GetTierIndexForDistanceCategory(string category) => Array.IndexOf(tierDistranceIDs, category);

    public static int GetTierIndexForRewardCategory(string category) => Array.IndexOf(tierRewardIDs, category);
}
