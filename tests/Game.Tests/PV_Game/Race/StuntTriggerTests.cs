using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Race;

[Collection(ArcadeCollection.Name)]
public class StuntTriggerTests
{
    [Theory]
    // lanes to the right of the player → a near miss, an overtake counted
    [InlineData(1, true, true)]   // close by: passed (as its centre goes by) and then a near miss (as it leaves the volume)
    [InlineData(2, false, true)]  // two lanes off: only passed
    public void Passing_a_car_counts_an_overtake_and_close_by_a_near_miss_too_each_once(int lanesRight, bool nearMiss, bool overtake)
    {
        using var run = new RaceRun(seed: 4);
        var gm = run.Race;
        Assert.True(run.Host.StepUntil(() => gm.currentMileStone >= 0, 400));
        var spawner = gm.spawnManager!;
        var lane = gm.carcontrol!.currentLane + lanesRight;
        // Nobody else to pass in that lane nearby.
        foreach (var e in spawner.enemies.ToArray())
            if (e.IsAlive() && MathF.Abs(e.Transform.Position.Z - gm.CarPos.Z) < 120f) { spawner.enemies.Remove(e); EngineObject.Destroy(e.SceneObject); }
        PopulationGroup.create(spawner.Transform, gm.CarPos.Z + 40f, spawner.lanes[lane], gm.itemTemplates.opponent!, out var o);
        var slow = o.GetComponent<CarPhysics>()!;
        spawner.enemies.Add(slow);
        run.Host.Step();
        slow.topSpeed = 20f;
        slow.InstantSpeed(20f);
        var (nearmisses, overtakes, hits) = (gm.raceStats.nearmiss, gm.raceStats.overtakes, gm.raceStats.hits);

        Assert.True(run.Host.StepUntil(() => o.Transform.Position.Z < gm.CarPos.Z - 15f, 120), "the player passed the car");
        run.Host.StepSeconds(0.5f);
        Assert.Equal(hits, gm.raceStats.hits);
        var control = slow.carControl!;
        Assert.Equal(nearMiss, control.nearmissed);
        Assert.Equal(nearmisses + (nearMiss ? 1 : 0), gm.raceStats.nearmiss);
        Assert.Equal(overtakes + (overtake ? 1 : 0), gm.raceStats.overtakes);

        // Passing it again counts nothing more.
        o.Transform.Position = new System.Numerics.Vector3(o.Transform.Position.X, 0f, gm.CarPos.Z + 30f);
        Assert.True(run.Host.StepUntil(() => o.Transform.Position.Z < gm.CarPos.Z - 15f, 120));
        Assert.Equal(nearmisses + (nearMiss ? 1 : 0), gm.raceStats.nearmiss);
        Assert.Equal(overtakes + (overtake ? 1 : 0), gm.raceStats.overtakes);
    }
}
