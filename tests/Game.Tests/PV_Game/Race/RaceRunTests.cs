/*
 * Runs whole day races through RaceRun and checks what they leave behind. One test inspects the
 * scene straight after loading, then steps past the intro and looks for traffic. The other drives
 * the same seed twice, disposing the first race before the second starts, and compares the two
 * summaries.
 */
using System.Diagnostics;
using Pitvane.Engine;
using Xunit.Abstractions;

namespace Pitvane.Game.Tests.PV_Game.Race;

[Collection(ArcadeCollection.Name)]
public class RaceRunTests(ITestOutputHelper output)
{
    [Fact]
    public void A_day_race_starts_with_the_player_car_on_the_road_and_goes_ingame_after_the_intro()
    {
        using var run = new RaceRun(seed: 7);
        var gm = run.Race;
        Assert.Equal(GameMode.eState.intro, gm.state);
        Assert.NotNull(gm.car);
        Assert.Equal(5, gm.allLanes.Count);
        Assert.Equal(RaceLanesProbe.FirstRacingLane, gm.CarPos.X, 2);
        Assert.NotNull(gm.spawnManager);
        Assert.NotNull(gm.itemTemplates.opponent);
        // Six slots, each showing exactly one of the three variants.
        var road = RoadGenerator.Instance!;
        for (int k = 0; k < RoadGenerator.ACTIVE_ROADS_NUM; k++)
            Assert.Equal(1, road.roadSegments[k].Count(r => r.SceneObject.ActiveSelf));
        // The state was still intro above, so these 3.2 simulated seconds have to cover the whole
        // intro.
        run.Host.StepSeconds(3.2f);
        Assert.Equal(GameMode.eState.ingame, gm.state);
        Assert.True(gm.spawnManager!.enemies.Count > 0, "traffic is on the road");
    }

    [Fact]
    public void Five_minutes_of_a_day_race_replay_exactly_for_a_seed()
    {
        // The time is only written to the output; no assertion depends on it.
        var clock = Stopwatch.StartNew();
        string first, second;
        // A seed whose traffic lets the blind scripted driver past 1000 m (the traffic starts ahead of the car).
        using (var run = new RaceRun(seed: 15))
        {
            run.Drive(300f);
            first = run.Summary();
            // These checks keep the replay comparison meaningful: two runs without traffic, lane
            // changes or a recentring could match while exercising little.
            Assert.Empty(run.SpawnOverlaps);
            Assert.True(run.MaxTraffic >= 5, $"traffic seen: {run.MaxTraffic}");
            Assert.True(run.Race.raceStats.distance > 1000f, first);
            Assert.True(run.Race.raceStats.laneswitches > 3, first);
            Assert.True(run.Recentrings >= 1, first);
        }
        using (var run = new RaceRun(seed: 15))
        {
            run.Drive(300f);
            second = run.Summary();
        }
        output.WriteLine(first);
        output.WriteLine($"two runs in {clock.Elapsed.TotalSeconds:F1} s");
        Assert.Equal(first, second);
    }
}

internal static class RaceLanesProbe
{
    /// <summary>
    /// Compared with the car's X to two decimals.
    /// </summary>
    public const float FirstRacingLane = -3.6f;
}
