using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Race;

[Collection(ArcadeCollection.Name)]
public class SlipStreamTests
{
    [Theory]
    // gap → streaks on, rate, fuel saving (zero gap 20, full gap 5, full saving 0.5)
    [InlineData(-1f, false, 0f, 0f)]
    [InlineData(0f, false, 0f, 0f)]
    [InlineData(3f, true, 100f, 0.5f)]
    [InlineData(5f, true, 100f, 0.5f)]
    [InlineData(12.5f, true, 6.25f, 0.25f)] // half way: t = 0.5, rate 0.5⁴ × 100
    [InlineData(17f, true, 0.16f, 0.1f)]    // t = 0.2
    [InlineData(20f, false, 0f, 0f)]
    public void The_streaks_and_the_fuel_saving_grow_as_the_gap_closes(float gap, bool on, float rate, float saving)
    {
        var s = SlipStreamEffect.At(gap, 20f, 5f, 0.5f);
        Assert.Equal(on, s.Emitting);
        Assert.Equal(rate, s.Rate, 3);
        Assert.Equal(saving, s.Saving, 3);
    }

    [Fact]
    public void Drafting_starts_behind_a_car_ends_when_the_gap_opens_and_the_metres_go_to_the_race_total_when_the_streaks_go()
    {
        using var run = new RaceRun(seed: 4);
        run.Host.StepSeconds(3.2f);
        var gm = run.Race;
        Prefs.SetFloat(SlipStreamEffect.DraftingTotalPref, 0f);
        var spawner = gm.spawnManager!;
        // Clear the player's lane, then put one car just ahead that pulls away a little faster than the player.
        run.ClearPlayersLane();
        var hits = gm.raceStats.hits;
        PopulationGroup.create(spawner.Transform, gm.CarPos.Z + 14f, spawner.lanes[gm.carcontrol!.currentLane], gm.itemTemplates.opponent!, out var lead);
        var leadCar = lead.GetComponent<CarPhysics>()!;
        spawner.enemies.Add(leadCar);
        run.Host.Step();
        leadCar.topSpeed = gm.car!.topSpeed + 15f;
        leadCar.InstantSpeed(leadCar.topSpeed);

        var streaks = gm.slipstreamManager!.slipstream!;
        var effect = streaks.GetComponent<SlipStreamEffect>()!;
        float started = -1f, ended = -1f;
        for (int f = 0; f < 300 && ended < 0f; f++)
        {
            run.Host.Step();
            Assert.Equal(hits, gm.raceStats.hits); // no contact on the way
            if (effect._isDrafting && started < 0f) started = effect._initialDraftDistance;
            if (started >= 0f && !effect._isDrafting) ended = gm.raceStats.distance;
        }
        Assert.True(started >= 0f, "drafting began behind the car");
        Assert.True(ended > 0f, "drafting ended as the gap opened");
        Assert.True(lead.Transform.Position.Z - gm.CarPos.Z >= gm.zeroSlipStreamDist - 1f);
        Assert.InRange(effect._totalDraftThisRace, 1f, ended - started + 0.01f);
        Assert.Equal(0f, Prefs.GetFloat(SlipStreamEffect.DraftingTotalPref, 0f));

        // The manager switches the streaks off when no car is left to draft: the race total takes the metres.
        var drafted = effect._totalDraftThisRace;
        streaks.SetActive(false);
        Assert.Equal(drafted, Prefs.GetFloat(SlipStreamEffect.DraftingTotalPref, 0f), 3);
        Assert.Equal(0f, effect._totalDraftThisRace);
    }
}
