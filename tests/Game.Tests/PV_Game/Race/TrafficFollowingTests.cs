using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Race;

/// <summary>
/// Traffic in a real day race keeps its distance to the car ahead in its lane (the player's included), and the
/// intro, through which the player cannot steer, neither meets traffic nor scores.
/// </summary>
[Collection(ArcadeCollection.Name)]
public sealed class TrafficFollowingTests
{
    private const float CarLength = CarControl_Traffic.carLength;

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(21)]
    public void The_intro_starts_with_no_car_beside_or_behind_the_player_leaves_the_free_stretch_ahead_and_counts_no_near_miss_or_hit(int seed)
    {
        using var run = new RaceRun(seed);
        var gm = run.Race;
        var start = gm.CarPos;
        foreach (var car in gm.spawnManager!.enemies)
            Assert.True(car.Transform.Position.Z - start.Z > CarLength, $"{car.Name} starts at {car.Transform.Position.Z:F1}, the player at {start.Z:F1}");
        Assert.True(run.Host.StepUntil(() => gm.state != GameMode.eState.intro, 300), "the intro ended");
        Assert.Equal(GameMode.eState.ingame, gm.state);
        // The free stretch before the player's lane's first car is still there when the player takes over.
        var at = gm.CarPos;
        var spawner = gm.spawnManager!;
        foreach (var car in spawner.enemies)
        {
            var p = car.Transform.Position;
            if (MathF.Abs(p.X - at.X) < 1.8f && p.Z > at.Z)
                Assert.True(p.Z - at.Z > 0.9f * spawner.startHeadroom, $"{car.Name} waits {p.Z - at.Z:F0} m ahead in the player's lane as the player takes over");
        }
        Assert.Equal(0f, gm.raceStats.nearmiss);
        Assert.Equal(0, gm.raceStats.hits);
        Assert.Equal(0f, gm.raceStats.coins);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void In_a_night_race_the_player_who_takes_over_from_the_intro_is_not_hit_in_the_first_two_seconds(int seed)
    {
        using var f = new ArcadeFixture();
        ArcadeServices.RaceSeed = seed;
        var profile = f.StartScene();
        profile.data.nightRace.nightRace = true;
        profile.data.nightRace.seed = seed * 7919;
        profile.data.playerSetup.swipe_control = 1;
        f.EndScene();
        Mireth.Project.Scenes.CompanionScenes.Register(f.Host.Engine.Scenes);
        SceneManager.LoadScene(Mireth.Project.Scenes.RaceScene.NightBuildIndex);
        Assert.True(f.Host.StepUntil(() => GameMode.Instance is { state: GameMode.eState.ingame }, 400), "the night race reached ingame");
        var gm = GameMode.Instance!;
        Assert.True(gm.nightRaceConfig.nightRace);
        // One piston at night: a hit now would end the race before the player could react.
        f.Host.StepSeconds(2f);
        Assert.Equal(GameMode.eState.ingame, gm.state);
        Assert.Equal(0, gm.raceStats.hits);
    }

    private static (CarPhysics Behind, CarPhysics Ahead)? SameLanePair(GameMode gm)
    {
        var cars = gm.spawnManager!.enemies;
        // Well ahead of the player and out of its lane: the player meets neither of them.
        var far = gm.CarPos.Z + 150f;
        var playerX = gm.CarPos.X;
        foreach (var a in cars)
            foreach (var b in cars)
                if (!ReferenceEquals(a, b) && a.IsAlive() && b.IsAlive() && a.Transform.Position.Z > far
                    && MathF.Abs(a.Transform.Position.X - playerX) > 1.8f && MathF.Abs(a.Transform.Position.X - b.Transform.Position.X) < 0.8f
                    && b.Transform.Position.Z > a.Transform.Position.Z && a.carControl is { Enabled: true } && b.carControl is { Enabled: true })
                    return (a, b);
        return null;
    }

    [Fact]
    public void A_traffic_car_closing_on_a_slower_one_in_its_lane_slows_to_its_speed_without_touching_it()
    {
        using var run = new RaceRun(5);
        var gm = run.Race;
        Assert.True(run.Host.StepUntil(() => gm.state == GameMode.eState.ingame && SameLanePair(gm) is not null, 300));
        var (behind, ahead) = SameLanePair(gm)!.Value;
        // The car ahead, put 12 m before the other's nose, drives at 60 % of its speed (braking stops at 30 %).
        var p = behind.Transform.Position;
        ahead.Transform.Position = new Vector3(ahead.Transform.Position.X, p.Y, p.Z + CarLength + 12f);
        ahead.topSpeed = behind.topSpeed * 0.6f;
        ahead.InstantSpeed(ahead.topSpeed);
        float smallest = float.MaxValue;
        for (int i = 0; i < 90; i++)
        {
            run.Host.Step();
            if (!behind.IsAlive() || !ahead.IsAlive()) break;
            smallest = MathF.Min(smallest, ahead.Transform.Position.Z - behind.Transform.Position.Z - CarLength);
        }
        Assert.True(smallest > 0f, $"the follower came within {smallest:F2} m");
        Assert.True(behind.carControl!.Enabled && ahead.carControl!.Enabled, "neither car was hit");
        Assert.InRange(behind.myspeed, ahead.myspeed - 0.5f, ahead.myspeed + 0.5f);
    }

    [Fact]
    public void Traffic_from_behind_slows_for_a_slower_player_instead_of_driving_into_the_car()
    {
        using var run = new RaceRun(9);
        var gm = run.Race;
        Assert.True(run.Host.StepUntil(() => gm.state == GameMode.eState.ingame, 300));
        run.ClearPlayersLane();
        // The player's car slowed to 30 m/s; the fastest traffic of the race comes up from 25 m behind in its lane.
        var player = gm.car!;
        player.topSpeed = 30f;
        player.InstantSpeed(30f);
        player.catchUpTo = player.Transform.Position.Z;
        var follower = gm.spawnManager!.enemies.First(e => e.IsAlive() && e.carControl is { Enabled: true });
        var pp = player.Transform.Position;
        follower.Transform.Position = new Vector3(pp.X, pp.Y, pp.Z - 25f - CarLength);
        var control = (CarControl_Traffic)follower.carControl!;
        control.desiredLane = control.originalLane = control.GetClosestLane(pp.X);
        control.carChangedLane(control.desiredLane);
        follower.topSpeed = 75f;
        follower.InstantSpeed(75f);
        var hits = gm.raceStats.hits;
        float smallest = float.MaxValue;
        for (int i = 0; i < 120 && follower.IsAlive(); i++)
        {
            run.Host.Step();
            smallest = MathF.Min(smallest, player.Transform.Position.Z - follower.Transform.Position.Z - CarLength);
        }
        Assert.True(smallest > 0f, $"the traffic car came within {smallest:F2} m of the player");
        Assert.Equal(hits, gm.raceStats.hits);
        Assert.True(follower.myspeed < 45f, $"the traffic car still drives {follower.myspeed:F1} m/s");
    }
}
