using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Race;

[Collection(ArcadeCollection.Name)]
public class CrashTests
{
    /// <summary>A traffic car parked in the player's lane ahead: the player runs into it.</summary>
    private static CarPhysics Blocker(GameMode gm, float ahead)
    {
        var spawner = gm.spawnManager!;
        var lane = spawner.lanes[gm.carcontrol!.currentLane];
        PopulationGroup.create(spawner.Transform, gm.CarPos.Z + ahead, lane, gm.itemTemplates.opponent!, out var made);
        var physics = made.GetComponent<CarPhysics>()!;
        spawner.enemies.Add(physics);
        return physics;
    }

    /// <summary>The pistons the car has once every hit's icon still in flight has landed.</summary>
    private static float Pistons(GameMode gm)
    {
        var pistons = gm.carwear!.pistonState;
        foreach (var icon in EventIcon.InFlight)
            if (!icon.lootGiven && icon.loot is { } l) pistons += l.piston;
        return pistons;
    }

    [Fact]
    public void Running_into_traffic_costs_a_piston_throws_the_car_and_is_counted_once()
    {
        using var run = new RaceRun(seed: 3);
        run.Host.StepSeconds(3.2f);
        var gm = run.Race;
        Assert.Equal(GameMode.eState.ingame, gm.state);
        // A hit in the intro (the start lane's first car is reached as it ends) counts but costs nothing: the
        // pistons and the hits are both read from here on.
        var pistons = Pistons(gm);
        var hits = gm.raceStats.hits;
        var blocker = Blocker(gm, 30f);
        run.Host.Step(1);
        blocker.topSpeed = 5f; // far slower than the player
        blocker.InstantSpeed(5f);
        run.Host.StepSeconds(2f);
        // Other traffic may be hit on the way too: every hit in the race costs exactly one piston, paid when its
        // icon lands (a hit of the last 0.4 s is still in flight).
        Assert.True(gm.raceStats.hits > hits);
        Assert.Equal(pistons - (gm.raceStats.hits - hits), Pistons(gm));
        Assert.True(blocker.carControl!.overtaken && blocker.carControl.nearmissed, "a touched car pays no later overtake or near miss");
        Assert.False(blocker.carControl!.Enabled, "the hit car lets go of the wheel");
        Assert.True(blocker.body!.UseGravity && !blocker.body.Driven, "the hit car falls freely");
        Assert.True(CrashManager.Instance!.impacts >= 1);
        Assert.Equal(0, Prefs.GetInt("NoCollisionThisRace", 1));
    }

    [Fact]
    public void The_last_piston_ends_the_race_as_totaled_and_the_outro_throws_a_car_in()
    {
        using var run = new RaceRun(seed: 5);
        run.Host.StepSeconds(3.2f);
        var gm = run.Race;
        gm.carwear!.pistonState = 1f;
        var blocker = Blocker(gm, 30f);
        run.Host.Step(1);
        blocker.topSpeed = 5f;
        blocker.InstantSpeed(5f);
        run.Host.StepSeconds(2f);
        Assert.Equal(GameMode.eState.outro, gm.state);
        Assert.Equal(GameMode.eGameOverReason.Piston, gm.gameOverReason);
        Assert.Single(gm.outroCars);
        Assert.Null(gm.itemTemplates.opponent);
        Assert.False(gm.carcontrol!.Enabled);
        // The spin of the totaled car stays within the body's clamp.
        Assert.True(gm.car!.body!.AngularVelocity.Length() <= gm.car.body.MaxAngularVelocity + 1e-3f);
        Assert.Equal(1, Profile.Data.total.races);
    }

    [Fact]
    public void An_impact_throws_sparks_at_the_contact_and_a_third_impact_restarts_the_older_pair()
    {
        using var run = new RaceRun(seed: 3);
        run.Host.Step(2);
        var crashes = CrashManager.Instance!;
        Assert.All(crashes.sparks, s => Assert.NotNull(s));
        Assert.All(crashes.crashes, s => Assert.NotNull(s));
        var car = run.Race.car!.body!;
        var at = new[] { car.Position + new Vector3(1f, 0.5f, 2f), car.Position + new Vector3(-1f, 0.5f, 1f), car.Position + new Vector3(0f, 0.5f, 2.4f) };
        crashes.ShowImpact(at[0], Vector3.UnitX, car);
        Assert.True(crashes.sparks[0]!.IsPlaying && crashes.sparks[0]!.ParticleCount > 0, "sparks fly at the first impact");
        Assert.Equal(at[0].X, crashes.sparks[0]!.Transform.Position.X, 3);
        crashes.ShowImpact(at[1], -Vector3.UnitX, car);
        Assert.Equal(at[1].X, crashes.sparks[1]!.Transform.Position.X, 3);
        crashes.ShowImpact(at[2], Vector3.UnitZ, car);
        Assert.Equal(at[2].X, crashes.sparks[0]!.Transform.Position.X, 3);
        Assert.Equal(1, crashes.next_index);
        // Across the road the sparks stay where they struck; along it they go with the car, keeping their place on it.
        run.Host.Step(3);
        Assert.Equal(at[2].X, crashes.sparks[0]!.Transform.Position.X, 3);
        Assert.InRange(crashes.sparks[0]!.Transform.Position.Z - car.Position.Z, 2.4f - 3.5f, 2.4f + 0.01f);
        Assert.True(car.Position.Z - at[2].Z > 5f, "the car drove on");
    }
}
