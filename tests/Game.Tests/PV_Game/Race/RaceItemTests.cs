/*
 * Plays the day race with a fixed seed and checks the repair item and the start gate as the
 * player's car meets them. Each test builds its own RaceRun, steps the headless host until the
 * scene is where it needs it, then reads the item, the spawner's lanes and the race stats. Some
 * pickups happen by driving into the item, others by calling onPlayerCarEnter directly, which
 * needs no contact. The tests work on live scene state, so the order of steps and reads matters.
 */
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Race;

[Collection(ArcadeCollection.Name)]
public class RaceItemTests
{
    [Fact]
    public void A_repair_drives_ahead_at_half_the_players_speed_and_once_taken_gives_a_piston_and_a_short_immunity_once()
    {
        using var run = new RaceRun(seed: 4);
        run.Host.StepSeconds(3.2f);
        var gm = run.Race;
        var wear = gm.carwear!;
        // Two pistons below capacity leaves room for the gain to show when the wear is compared at
        // the end.
        wear.pistonState = wear.pistonCapacity - 2f;
        var spawner = gm.spawnManager!;
        // Other cars in this lane could be hit before the repair and change the piston count.
        run.ClearPlayersLane();
        var repair = PopulationGroup.create(spawner.Transform, gm.CarPos.Z + 60f, spawner.lanes[gm.carcontrol!.currentLane], gm.itemTemplates.repair!);
        var item = repair.GetComponent<GameItem_Repair>()!;
        float z0 = item.Transform.Position.Z, c0 = gm.CarPos.Z;
        run.Host.Step(10);
        // Both distances cover the same ten frames, so their ratio is the speed ratio: 3 for the
        // item against 6 for the car gives 0.5.
        var share = (item.Transform.Position.Z - z0) / (gm.CarPos.Z - c0);
        Assert.InRange(share, 0.4f, 0.6f);

        // Both counts are read before the pickup, as the baseline for the checks below.
        var screwdrivers = gm.raceStats.screwdriver;
        var pistons = wear.pistonState;
        Assert.True(run.Host.StepUntil(() => gm.raceStats.screwdriver > screwdrivers, 150));
        Assert.True(wear.immune, "a short immunity after the repair");
        Assert.False(item.GetComponent<Collider>()!.Enabled);
        // The piston gain and the end of the immunity are only checked after this wait; at the
        // pickup itself only the counter, the immunity and the collider are.
        run.Host.StepSeconds(0.6f);
        Assert.Equal(pistons + item.change, wear.pistonState);
        Assert.False(wear.immune);

        // Driven through again (or reported twice), a taken item does nothing.
        item.onPlayerCarEnter();
        Assert.Equal(screwdrivers + 1, gm.raceStats.screwdriver);
    }

    [Fact]
    public void A_repair_left_far_behind_is_placed_again_as_the_next_one_ready_to_be_taken()
    {
        using var run = new RaceRun(seed: 4);
        run.Host.StepSeconds(3.2f);
        var gm = run.Race;
        var spawner = gm.spawnManager!;
        spawner.createRepair();
        var items = SceneObject.FindObjectsOfType<GameItem_Repair>();
        var first = Assert.Single(items);
        var group = first.GetComponent<PopulationGroup>()!;
        // Called by hand, this takes the repair without driving to it and leaves its collider off,
        // the state the reuse has to undo.
        first.onPlayerCarEnter();
        Assert.False(first.GetComponent<Collider>()!.Enabled);
        // Not yet as far behind as the spawner puts things away: the next repair is a new one.
        spawner.createRepair();
        Assert.Equal(2, SceneObject.FindObjectsOfType<GameItem_Repair>().Length);

        // Ten beyond killMin, measured from the car, puts the taken repair past the limit for
        // reuse, so the count below stays at 2.
        first.Transform.Position = new System.Numerics.Vector3(first.Transform.Position.X, 0f, gm.CarPos.Z + SpawnManager.killMin - 10f);
        spawner.createRepair();
        Assert.Equal(2, SceneObject.FindObjectsOfType<GameItem_Repair>().Length);
        Assert.True(first.SceneObject.ActiveInHierarchy);
        Assert.True(first.GetComponent<Collider>()!.Enabled, "ready to be taken again");
        Assert.True(first.Transform.Position.Z > gm.CarPos.Z, "placed ahead, where the spawner places");
        var lane = group.lane!;
        // Being placed again must leave the group in its new lane's list exactly once; a duplicate
        // or a stale entry in another lane would fail here or in the loop below.
        Assert.Equal(1, lane.groups.Count(g => ReferenceEquals(g, group)));
        Assert.Equal(gm.allLanes[lane.id].position, first.Transform.Position.X, 3);
        foreach (var other in spawner.lanes)
            if (!ReferenceEquals(other, lane)) Assert.DoesNotContain(group, other.groups);

        // The spawner clearing the road behind puts a repair away, switched off, instead of destroying it.
        first.Transform.Position = new System.Numerics.Vector3(first.Transform.Position.X, 0f, gm.CarPos.Z + SpawnManager.killMin - 400f);
        // The clearing is left to the spawner's own update, so frames have to pass before the
        // repair is switched off and out of its lane's list.
        run.Host.Step(2);
        Assert.True(first.IsAlive());
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.DoesNotContain(group, group.lane!.groups);
        // A repair that was put away inactive is also taken up again, without a third one being
        // created.
        spawner.createRepair();
        Assert.True(first.SceneObject.ActiveInHierarchy);
        Assert.Equal(2, SceneObject.FindObjectsOfType<GameItem_Repair>().Length);
    }

    [Fact]
    public void The_start_gate_starts_the_distance_once()
    {
        using var run = new RaceRun(seed: 4);
        var gm = run.Race;
        // The milestone stands at -1 until the gate is passed and 0 from then on.
        Assert.Equal(-1, gm.currentMileStone);
        run.Host.StepSeconds(3.2f);
        // Before the gate the clock runs but the distance waits.
        Assert.True(run.Host.StepUntil(() => gm.raceStats.time > 0.2f, 300));
        Assert.Equal(-1, gm.currentMileStone);
        Assert.Equal(0f, gm.raceStats.distance);
        Assert.True(run.Host.StepUntil(() => gm.currentMileStone >= 0, 300));
        Assert.Equal(0, gm.currentMileStone);
        // The car has just crossed the gate, so the milestone nearest to it along Z is the one
        // that was triggered.
        var gate = SceneObject.FindObjectsOfType<GameItem_Milestone>().OrderBy(g => MathF.Abs(g.Transform.Position.Z - gm.CarPos.Z)).First();
        Assert.False(gate.GetComponent<Collider>()!.Enabled);
        // A second report from the same gate must not raise the milestone to 1.
        gate.onPlayerCarEnter();
        Assert.Equal(0, gm.currentMileStone);
        // From the gate on, the distance is the car's travel.
        var d0 = gm.raceStats.distance;
        var z0 = gm.CarPos.Z;
        run.Host.Step(20);
        // Without real travel the next check could pass as zero equal to zero.
        Assert.True(gm.CarPos.Z > z0 + 10f, "the car drove on");
        Assert.Equal(gm.CarPos.Z - z0, gm.raceStats.distance - d0, 2);
    }
}
