using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Race;

/// <summary>What a race pays and keeps: the milestone multiplier, the night race's gold, the profile at game over.</summary>
[Collection(ArcadeCollection.Name)]
public class RaceRewardTests
{
    private static RaceRun Ingame()
    {
        var run = new RaceRun(seed: 4);
        Assert.True(run.Host.StepUntil(() => run.Race.state == GameMode.eState.ingame, 300));
        return run;
    }

    [Theory]
    [InlineData(2f, new[] { 2f, 3f, 4f, 5f, 5f, 5f })]
    [InlineData(1f, new[] { 1f, 2f, 3f, 4f, 5f, 5f })]
    [InlineData(7f, new[] { 5f, 5f })]   // a class above the cap is cut at the start gate
    public void The_multiplier_starts_at_the_class_value_grows_by_one_per_milestone_and_stops_at_5(float classMultiplier, float[] sequence)
    {
        using var run = new RaceRun(seed: 4);
        var gm = run.Race;
        Assert.Equal(-1, gm.currentMileStone);
        gm.currentMultiplier = classMultiplier;
        for (int lap = 0; lap < sequence.Length; lap++)
        {
            // The start gate first (from −1 to 0), then one milestone after another.
            if (lap == 0) Assert.True(run.Host.StepUntil(() => gm.currentMileStone == 0, 400), "the start gate");
            else gm.currentMileStone++;
            run.Host.Step();
            Assert.Equal(sequence[lap], gm.currentMultiplier);
            Assert.Equal((sequence[lap], sequence[lap]), (GameMode.LOOT_PER_MILESTONE.coins, GameMode.LOOT_PER_MILESTONE.piston));
            Assert.Equal(lap + 1, gm.lap);
        }
        // An overtake's coin is multiplied; a hit's piston is not.
        var coins = gm.raceStats.coins;
        var pistons = gm.carwear!.pistonState;
        gm.giveLootByMilestone(new Loot(gm.LOOT_OVERTAKE, 0f));
        gm.giveLootByMilestone(new Loot(0f, -1f));
        Assert.Equal(coins + sequence[^1], gm.raceStats.coins, 3);
        Assert.Equal(pistons - 1f, gm.carwear.pistonState);
    }

    [Theory]
    [InlineData(3, 5, 4)]     // two overtakes beyond the day's best at 2 gold
    [InlineData(3, 10, 28)]   // every car passed: doubled
    [InlineData(10, 10, 0)]   // every car passed but none beyond the day's best
    [InlineData(0, 0, 0)]
    public void The_night_race_gold_counts_overtakes_beyond_the_days_best_doubles_when_every_car_is_passed_and_is_fixed_once(int bestToday, int overtakes, int gold)
    {
        using var run = Ingame();
        var gm = run.Race;
        gm.nightRaceConfig.goldPerOvertakes = 2;
        gm.nightRaceConfig.numberOfCars = new[] { 10, 10, 10, 10, 10 };
        var night = Profile.Data.nightRace;
        night.overtakesToday = bestToday;
        gm.raceStats.overtakes = overtakes;

        Assert.Equal(gold, gm.GetNightraceReward());
        Assert.Equal(Math.Max(bestToday, overtakes), night.overtakesToday);
        // Asked again later in the race (the results and the race's end both ask), the first answer holds.
        gm.raceStats.overtakes = overtakes + 3;
        night.overtakesToday = 0;
        Assert.Equal(gold, gm.GetNightraceReward());
    }

    [Fact]
    public void Game_over_adds_the_race_to_the_profile_once_and_hides_the_reward_layer()
    {
        using var run = Ingame();
        var gm = run.Race;
        var data = Profile.Data;
        var car = Profile.Instance!.selectedPlayerCarTuning!;
        data.survival.overtakes = 10; data.survival.distance = 1000f; data.survival.coins = 100f; data.survival.bonus = 3f;
        data.survivalBest.time = 50f; data.survivalBest.overtakes = 40; data.survivalBest.distance = 500f; data.survivalBest.coins = 900f;
        data.total.time = 500f; data.total.overtakes = 70; data.total.distance = 9000f; data.total.coins = 3000f; data.total.races = 6;
        car.race_counter = 2; car.total_distance = 400; car.total_race_time = 60f;
        var s = gm.raceStats;
        s.time = 80f; s.overtakes = 12; s.distance = 1500.9f; s.coins = 250.7f;
        var icon = EventIcon.createEventIcon(gm.iconTemplates.overtake, gm.CarPos, new Loot(50f, 0f), null)!;

        gm.GameOver(GameMode.eGameOverReason.Gas);
        gm.GameOver(GameMode.eGameOverReason.Piston);

        Assert.Equal((GameMode.eState.outro, GameMode.eGameOverReason.Gas), (gm.state, gm.gameOverReason));
        Assert.Equal(250f, s.coins);
        Assert.Equal(0f, data.survival.bonus);
        Assert.Equal((22, 1000f + 1500.9f, 350f), (data.survival.overtakes, data.survival.distance, data.survival.coins));
        Assert.Equal((80f, 40, 1500.9f, 900f), (data.survivalBest.time, data.survivalBest.overtakes, data.survivalBest.distance, data.survivalBest.coins));
        Assert.Equal((580f, 82, 9000f + 1500.9f, 3250f, 7), (data.total.time, data.total.overtakes, data.total.distance, data.total.coins, data.total.races));
        // Whole yards of the race (1500.9 m is 1641.4 yards).
        Assert.Equal((3, 400 + 1641, 140f), (car.race_counter, car.total_distance, car.total_race_time));

        // The reward layer and its panel go with the race: the icon on its way gives nothing.
        Assert.False(GameUIPanels.GetPanel(PanelName.Moving_Elements_Panel)!.ActiveSelf);
        Assert.False(GameUIPanels.GetMainWitget(PanelName.Moving_Elements_Panel)!.SceneObject.ActiveSelf);
        run.Host.StepSeconds(1f);
        Assert.False(icon.lootGiven);
        Assert.Equal(250f, s.coins);
    }
}
