/*
 * Follows one black car through two drafting spells and checks when their metres reach the saved
 * total. The first spell ends because the car pulls away, the second because the car is switched
 * off. Distances are sampled from raceStats after each step, so the expected totals are ranges
 * rather than exact values.
 */
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Race;

[Collection(ArcadeCollection.Name)]
public class BlackCarDraftingTests
{
    [Fact]
    public void Drafting_a_black_car_starts_close_behind_it_ends_when_the_gap_opens_and_adds_the_metres_to_the_race_total()
    {
        using var run = new RaceRun(seed: 4);
        run.Host.StepSeconds(3.2f);
        var gm = run.Race;
        // The total is a stored preference that the spells add to, so it must start from a known
        // zero.
        Prefs.SetFloat("BlackCarDraftingTotalPref", 0f);
        var spawner = gm.spawnManager!;
        run.ClearPlayersLane();
        // Remembered to prove that the player never touches the car while following it.
        var hits = gm.raceStats.hits;
        // A black car just ahead in the player's lane that pulls away a little faster than the player.
        PopulationGroup.create(spawner.Transform, gm.CarPos.Z + 14f, spawner.lanes[gm.carcontrol!.currentLane], gm.itemTemplates.opponent!, out var black);
        var car = black.GetComponent<CarPhysics>()!;
        car.blackCar = true;
        spawner.enemies.Add(car);
        run.Host.Step();
        // With 12 more top speed than the player, the gap grows from about 14 m until drafting
        // stops.
        car.topSpeed = gm.car!.topSpeed + 12f;
        car.InstantSpeed(car.topSpeed);
        var control = black.GetComponent<CarControl_Traffic>()!;

        float started = -1f, ended = -1f;
        // The frame limit makes a spell that never ends fail the asserts below instead of looping
        // for ever. -1 means not seen yet.
        for (int f = 0; f < 400 && ended < 0f; f++)
        {
            run.Host.Step();
            Assert.Equal(hits, gm.raceStats.hits);
            if (control._isDraftingBlackCar && started < 0f) started = gm.raceStats.distance;
            if (started >= 0f && !control._isDraftingBlackCar) ended = gm.raceStats.distance;
            if (started >= 0f && ended < 0f) Assert.Equal(0f, Prefs.GetFloat("BlackCarDraftingTotalPref", -1f));
        }
        Assert.True(started >= 0f, "drafting began behind the black car");
        Assert.True(ended > started, "drafting ended as the gap opened");
        Assert.True(black.Transform.Position.Z - gm.CarPos.Z >= 30f);
        // The spell's metres went to the race total the moment it closed, and only once.
        float total = Prefs.GetFloat("BlackCarDraftingTotalPref", 0f);
        float frame = gm.car.myspeed * run.Host.FrameTime;
        // Start and end are each seen only after a whole step, so the total may differ by one
        // frame's travel.
        Assert.InRange(total, ended - started - frame, ended - started + frame);
        run.Host.Step(10);
        Assert.Equal(total, Prefs.GetFloat("BlackCarDraftingTotalPref", 0f));
        Assert.Equal(0f, control._totalDraftBehindThisBlackCar);

        // A second spell, closed by the car leaving play, adds to the total.
        black.Transform.Position = new System.Numerics.Vector3(black.Transform.Position.X, black.Transform.Position.Y, gm.CarPos.Z + 12f);
        // Matching the player's speed holds the gap near 12 m, so this spell doesn't close by
        // itself.
        car.InstantSpeed(gm.car.myspeed);
        var moved = gm.raceStats.distance;
        run.Host.Step(15);
        Assert.True(control._isDraftingBlackCar);
        var before = gm.raceStats.distance;
        run.Host.Step(15);
        float drafted = gm.raceStats.distance - before;
        black.SetActive(false);
        // The spell began somewhere after moved and was running at before. The metres since before
        // are therefore the least it can add, and those since moved the most. No step follows
        // SetActive, so switching the car off must save them at once.
        Assert.InRange(Prefs.GetFloat("BlackCarDraftingTotalPref", 0f), total + drafted, total + gm.raceStats.distance - moved + 0.01f);
    }
}
