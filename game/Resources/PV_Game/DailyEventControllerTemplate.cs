/*
 * Builds a template with one component that holds the night race's limits, car ids and reward
 * table.
 */
using Pitvane.Engine;

/// <summary>The night race's settings: the game day starts at 06:00, one finished night race a day.</summary>
[ResourceBuilder("PV_Game/DailyEventController")]
internal static class DailyEventControllerTemplate
{
    public static object Build()
    {
        var root = SceneObject.CreateTemplate("DailyEventController");
        var c = root.AddComponent<DailyEventController>();
        c.hourWhenDayChange = 6;
        c.allowedNightRaceCompletionPerDay = 1;
        // Catalogue ids: 11 is shared by the three custom body models.
        c.carIds = new[] { 11, 21, 31 };
        // The pair 2, 3 stands in both a Money and an XP row, so it does not identify a single
        // reward.
        c.rewards = new[]
        {
            new DailyReward(DailyReward.RewardType.Money, 500, 1, 1),
            new DailyReward(DailyReward.RewardType.Money, 1000, 2, 3),
            new DailyReward(DailyReward.RewardType.XP, 1, 2, 3),
            new DailyReward(DailyReward.RewardType.Money, 2500, 4, 6),
            new DailyReward(DailyReward.RewardType.Ticket, 1, 7, 365),
        };
        return root;
    }
}
