using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Race;

[Collection(ArcadeCollection.Name)]
public class SpawnManagerTests
{
    [Theory]
    [InlineData(20f, 30f, 5, new[] { 33.3333f, 30f, 26.6667f, 23.3333f, 20f })]
    [InlineData(40f, 65f, 3, new[] { 90f, 65f, 40f })]
    // One racing lane: no step to divide by; it drives at the maximum.
    [InlineData(40f, 65f, 2, new[] { 65f, 65f })]
    public void Lane_speeds_fall_evenly_from_the_first_racing_lane_to_the_last_with_the_service_lane_a_step_above(float min, float max, int lanes, float[] expected)
    {
        var speeds = SpawnManager.LaneSpeeds(min, max, lanes);
        Assert.Equal(expected.Length, speeds.Length);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], speeds[i], 3);
    }

    [Theory]
    // lane, draw (below 0.5 steps left), normalizer before, next lane, normalizer after
    [InlineData(1, 0.2, 0, 2, 0)]   // off the left edge: bounced into lane 2, never the service lane
    [InlineData(4, 0.7, 0, 3, 0)]   // off the right edge: the lane before the last
    [InlineData(3, 0.2, 2, 2, 2)]   // only departures from lane 2 are counted
    [InlineData(2, 0.2, -2, 1, -3)] // the third departure the same way
    [InlineData(2, 0.2, -3, 3, 1)]  // the fourth goes the other way
    [InlineData(2, 0.7, -2, 3, 1)]  // a change of direction restarts the count
    [InlineData(2, 0.7, 0, 3, 1)]   // a count of 0 reads as rightwards
    public void The_route_steps_one_lane_bounces_off_the_edges_and_turns_after_three_same_way_departures_from_lane_2(
        int lane, double draw, int normalizer, int next, int normalizerAfter)
    {
        using var run = new RaceRun(seed: 2);
        var spawner = run.Race.spawnManager!;
        Assert.Equal(5, spawner.num_lanes);
        spawner.lane = lane;
        spawner.laneChangeNormalizer = normalizer;
        spawner.random = new ScriptedRandom(draw);
        Assert.Equal(next, spawner.playerRouteChangeLane());
        Assert.Equal(normalizerAfter, spawner.laneChangeNormalizer);
    }

    [Theory]
    // begin, end, min gap at both ends → the spots laid out (the smallest gap is one car length and a metre)
    [InlineData(100f, 200f, 10f, new[] { 102.625f, 112.625f, 122.625f, 132.625f, 142.625f, 152.625f, 162.625f, 172.625f, 182.625f, 197.375f })]
    [InlineData(100f, 112f, 10f, new[] { 102.625f })]
    [InlineData(100f, 120f, 2f, new[] { 102.625f, 108.875f, 117.375f })]
    public void A_stretch_starts_half_a_car_in_walks_by_its_gaps_and_ends_with_a_car_when_there_is_room(float begin, float end, float gap, float[] spots)
    {
        using var run = new RaceRun(seed: 2);
        var spawner = run.Race.spawnManager!;
        spawner.random = new ScriptedRandom(0); // every gap at its minimum
        spawner.populateRel = float.NegativeInfinity; // everything waits in the cache
        var cache = spawner.lanes[3].cache;
        cache.Clear();
        spawner.addTrafficToLane(3, begin, end, gap, gap, gap, gap);
        Assert.Equal(spots.Length, cache.Count);
        for (int i = 0; i < spots.Length; i++) Assert.Equal(spots[i], cache[i], 3);
    }

    [Fact]
    public void The_cache_releases_one_car_per_lane_a_frame_and_far_objects_go_one_per_lane_a_frame()
    {
        using var run = new RaceRun(seed: 2);
        var gm = run.Race;
        var spawner = gm.spawnManager!;
        var z = gm.CarPos.Z;
        spawner.populateRel = z + SpawnManager.populateMax;
        var cache = spawner.lanes[2].cache;
        cache.Clear();
        cache.AddRange(new[] { z + 100f, z + 120f, z + 140f });
        var before = spawner.enemies.Count;
        spawner.processCache();
        Assert.Equal(new[] { z + 120f, z + 140f }, cache);
        Assert.Equal(before + 1, spawner.enemies.Count);
        var made = spawner.enemies[^1];
        Assert.Equal(z + 100f, made.Transform.Position.Z, 3);
        Assert.Equal(gm.allLanes[2].position, made.Transform.Position.X, 3);

        // Two cars left 300 m behind in lane 4: one goes this frame, the other the next.
        var lane = spawner.lanes[4];
        var behind = new List<SceneObject>();
        for (int i = 0; i < 2; i++)
        {
            PopulationGroup.create(spawner.Transform, z - 300f - i * 10f, lane, gm.itemTemplates.opponent!, out var o);
            spawner.enemies.Add(o.GetComponent<CarPhysics>()!);
            behind.Add(o);
        }
        lane.refreshBounds();
        spawner.removeFarObjects();
        Assert.Equal(1, behind.Count(o => o.IsAlive()));
        lane.refreshBounds();
        spawner.removeFarObjects();
        run.Host.Step();
        Assert.All(behind, o => Assert.False(o.IsAlive()));
        Assert.DoesNotContain(spawner.enemies, e => behind.Contains(e.SceneObject));
    }

    [Fact]
    public void A_recentring_moves_every_placed_object_fill_mark_and_cached_spot_800_m_back()
    {
        using var run = new RaceRun(seed: 6);
        run.Host.StepSeconds(4f);
        var spawner = run.Race.spawnManager!;
        var fill = (float[])spawner.fill.Clone();
        var caches = spawner.lanes.Select(l => l.cache.ToArray()).ToArray();
        var objects = spawner.lanes.SelectMany(l => l.groups).Where(g => g.IsAlive()).Select(g => (g, g.Transform.Position.Z)).ToArray();
        Assert.NotEmpty(objects);
        spawner.Transport(new Vector3(0, 0, 800));
        for (int i = 0; i < fill.Length; i++) Assert.Equal(fill[i] - 800f, spawner.fill[i], 2);
        for (int i = 0; i < caches.Length; i++)
            Assert.Equal(caches[i].Select(c => MathF.Round(c - 800f, 2)), spawner.lanes[i].cache.Select(c => MathF.Round(c, 2)));
        foreach (var (g, z) in objects) Assert.Equal(z - 800f, g.Transform.Position.Z, 2);
    }

    [Fact]
    public void Inside_the_black_car_window_a_one_in_three_draw_makes_the_black_car_and_moves_the_window_on()
    {
        using var run = new RaceRun(seed: 2);
        var gm = run.Race;
        var spawner = gm.spawnManager!;
        gm.raceStats.distance = 600f / GameMode.YARD; // inside 500..1000 yards
        Assert.NotNull(gm.GetBlackCarConfig());
        PopulationGroup.create(spawner.Transform, gm.CarPos.Z + 200f, spawner.lanes[2], gm.itemTemplates.opponent!, out var o);
        var physics = o.GetComponent<CarPhysics>()!;
        spawner.random = new ScriptedRandom(0); // Next(1, 4) = 1
        spawner.SetupEnemy(o, physics);
        Assert.True(physics.blackCar);
        var paint = o.GetComponent<CarPaint>()!;
        Assert.False(paint.raceNumerO!.ActiveSelf || paint.raceNumerT!.ActiveSelf, "the black car has no race number");
        Assert.Equal(spawner.classes!.colors[0], o.Transform.Find("Renderer/LOD0/Racecar_A/Body_Complete")!.SceneObject.GetComponent<Renderer>()!.Material!.Color);
        // The window moved on by 2000 yards: the next car is ordinary.
        Assert.Null(gm.GetBlackCarConfig());
        Assert.Equal(600f + 2000f, gm.blackCarConfig.minYard, 2);
        PopulationGroup.create(spawner.Transform, gm.CarPos.Z + 220f, spawner.lanes[3], gm.itemTemplates.opponent!, out var o2);
        var p2 = o2.GetComponent<CarPhysics>()!;
        spawner.SetupEnemy(o2, p2);
        Assert.False(p2.blackCar);
        Assert.True(o2.GetComponent<CarPaint>()!.raceNumerO!.ActiveSelf);
    }
}
