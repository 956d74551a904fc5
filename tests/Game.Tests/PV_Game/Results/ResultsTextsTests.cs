namespace Pitvane.Game.Tests.PV_Game.Results;

public sealed class ResultsTextsTests
{
    private static string L(string key) => key switch
    {
        ResultsTexts.YardKey => "yd",
        ResultsTexts.BestKey => "Best",
        ResultsTexts.TotalKey => "Total",
        ResultsTexts.LapsKey => "laps",
        _ => key,
    };

    public static TheoryData<ResultsFacts, string?, string?, string?, string> Races => new()
    {
        // Day: 1250 m is 1367 yards; coins floored; best and total floored.
        { new ResultsFacts { Scene = SceneType.Game, RaceDistance = 1250f, RaceCoins = 310.9f, BestDistance = 2000f, TotalCoins = 10450.7f, Lap = 1 },
            "1367 yd", "$310", "Best: 2187 yd", "Total: $10,450" }, // amounts group their thousands as the garage does
        // Day at lap 3 appends the laps; doubled coins.
        { new ResultsFacts { Scene = SceneType.Game, RaceDistance = 1250f, RaceCoins = 100.5f, DoubleCoin = true, BestDistance = 1250f, TotalCoins = 7f, Lap = 3 },
            "1367 yd - 3 laps", "$201", "Best: 1367 yd", "Total: $7" },
        // Night: progress of the tier's cars in percent, gold, gold total.
        { new ResultsFacts { Scene = SceneType.Game_Night, NightCarCount = 8, RaceOvertakes = 3, NightReward = 40, OvertakesToday = 5, CurrentGold = 260, Lap = 1 },
            "38%", "\u00A740", "Best: 62%", "Total: \u00A7260" },
        // Night with more overtakes than cars: 100 %.
        { new ResultsFacts { Scene = SceneType.Game_Night, NightCarCount = 4, RaceOvertakes = 9, NightReward = 25, DoubleCoin = true, OvertakesToday = 9, CurrentGold = 0, Lap = 2 },
            "100% - 2 laps", "\u00A750", "Best: 100%", "Total: \u00A70" },
        // Any other scene leaves the labels and shows a zero coin total.
        { new ResultsFacts { Scene = SceneType.Main_Menu, RaceDistance = 500f, Lap = 4 }, null, null, null, "Total: $0" },
    };

    [Theory]
    [MemberData(nameof(Races))]
    public void The_results_show_yards_or_percent_coins_or_gold_the_best_and_the_total(
        ResultsFacts facts, string? distance, string? income, string? best, string total)
    {
        var t = ResultsTexts.From(facts, L);
        Assert.Equal(distance, t.Distance);
        Assert.Equal(income, t.Income);
        Assert.Equal(best, t.BestDistance);
        Assert.Equal(total, t.TotalIncome);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 8, 12)]
    [InlineData(8, 8, 100)]
    [InlineData(20, 8, 100)]
    [InlineData(1, 0, 0)]
    public void Night_progress_is_a_clamped_whole_percent(int overtakes, int cars, int percent) =>
        Assert.Equal(percent, ResultsTexts.Percent(overtakes, cars));
}
