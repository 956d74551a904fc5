using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Race;

[Collection(ArcadeCollection.Name)]
public class CarWearTests
{
    private static RaceRun Ingame(int seed = 4)
    {
        var run = new RaceRun(seed);
        run.Host.StepSeconds(3.2f);
        Assert.Equal(GameMode.eState.ingame, run.Race.state);
        return run;
    }

    [Theory]
    // lane use (per s), slipstream saving, engine tuning → fuel used in one second
    [InlineData(5f, 0f, 0f, 5f)]
    [InlineData(5f, 0.5f, 1f, 1.5f)] // the Part's case: 5 × (1 − 0.7)
    [InlineData(5f, 0f, 0.5f, 4.5f)]
    [InlineData(0f, 0.5f, 1f, 0f)]   // a night race's lanes use nothing
    public void Fuel_drains_at_the_lanes_rate_less_the_slipstream_and_the_engine_savings(float laneRate, float slip, float economy, float perSecond)
    {
        using var run = Ingame();
        var wear = run.Race.carwear!;
        wear.carControl!.currentLaneInfo!.gasConsumption = laneRate;
        wear.economy = economy;
        wear.gasTankState = 50f;
        float used = 0f;
        for (int f = 0; f < 30; f++)
        {
            var before = wear.gasTankState;
            SlipStreamEffect.bestEffect = slip;
            wear.UpdateGasTank(1f);
            used += before - wear.gasTankState;
            Assert.Equal(0f, SlipStreamEffect.bestEffect); // read and cleared each frame
        }
        Assert.Equal(perSecond * 30 * Time.DeltaTime, used, 3);
    }

    [Fact]
    public void An_empty_tank_stops_at_minus_a_thousandth_and_ends_the_race_once_for_fuel()
    {
        using var run = Ingame();
        var gm = run.Race;
        var wear = gm.carwear!;
        wear.carControl!.currentLaneInfo!.gasConsumption = 5f;
        wear.gasTankState = 0.05f;
        wear.UpdateGasTank(1f);
        Assert.Equal(-0.001f, wear.gasTankState, 5);
        Assert.Equal(GameMode.eState.outro, gm.state);
        Assert.Equal(GameMode.eGameOverReason.Gas, gm.gameOverReason);
    }

    [Fact]
    public void Hits_take_pistons_but_not_while_immune_after_a_repair_repairs_never_overfill_and_the_last_piston_ends_the_race()
    {
        using var run = Ingame();
        var gm = run.Race;
        var wear = gm.carwear!;
        wear.pistonCapacity = 5f;
        wear.pistonState = 5f;
        wear.ChangeLives(1f);
        Assert.Equal(5f, wear.pistonState); // a whole car gains nothing
        wear.ChangeLives(-1f);
        Assert.Equal(4f, wear.pistonState);

        wear.GrantImmunity(0.5f);
        wear.ChangeLives(-1f);
        Assert.Equal(4f, wear.pistonState); // ignored right after the repair
        wear.ChangeLives(1f);
        Assert.Equal(5f, wear.pistonState); // a repair's gain counts even while immune
        run.Host.StepSeconds(0.4f);
        wear.ChangeLives(-1f);
        Assert.Equal(5f, wear.pistonState);
        run.Host.StepSeconds(0.2f);
        Assert.False(wear.immune);
        wear.ChangeLives(-1f);
        Assert.Equal(4f, wear.pistonState);

        // Two repairs close together: the first one's end does not cut the second's immunity short.
        wear.GrantImmunity(0.5f);
        run.Host.StepSeconds(0.3f);
        wear.GrantImmunity(0.5f);
        run.Host.StepSeconds(0.3f);
        Assert.True(wear.immune, "the second repair's immunity still runs");
        run.Host.StepSeconds(0.3f);
        Assert.False(wear.immune);

        Assert.True(wear.canSurviveLoot(-3f));
        Assert.False(wear.canSurviveLoot(-4f));
        wear.ChangeLives(-10f);
        Assert.Equal(0f, wear.pistonState);
        Assert.Equal(GameMode.eGameOverReason.Piston, gm.gameOverReason);
        // Out of the race nothing changes any more.
        wear.ChangeLives(2f);
        Assert.Equal(0f, wear.pistonState);
    }

    [Theory]
    [InlineData(3300f, 0f)]
    [InlineData(3300f, 3299f)]
    [InlineData(6300f, 3300f)]
    [InlineData(9900f, 6300f)]
    [InlineData(14100f, 9900f)]
    [InlineData(18900f, 14100f)]
    public void Fuel_points_come_at_3300_m_then_3000_m_on_and_each_gap_600_m_longer(float next, float from)
    {
        using var run = Ingame();
        Assert.Equal(next, run.Race.getNextFuelPoint(from));
    }

    [Theory]
    [InlineData(2699f, false)]
    [InlineData(2700f, true)]  // 600 m before the fuel point
    [InlineData(3299f, true)]
    [InlineData(3300f, false)]
    public void The_fuel_section_is_the_600_m_before_the_fuel_point(float distance, bool inside)
    {
        using var run = Ingame();
        var gm = run.Race;
        gm.nextFuelPoint = 3300f;
        Assert.Equal(inside, gm.isFuelSection(distance));
    }

    [Theory]
    // pistons left of five → the damage effect shown (−1 none) of the three, mildest first
    [InlineData(5f, -1)]
    [InlineData(4f, -1)] // the first lost piston shows nothing yet
    [InlineData(3f, 0)]
    [InlineData(2f, 1)]
    [InlineData(1f, 2)]
    [InlineData(0f, 2)]  // none left: the worst
    public void Damage_shows_as_smoke_then_heavy_smoke_then_fire_as_pistons_go(float left, int shown)
    {
        using var run = Ingame();
        var wear = run.Race.carwear!;
        Assert.Equal(3, wear.smokes.Count);
        Assert.All(wear.smokes, s => Assert.Equal(wear.Transform, s.Transform.Parent));
        wear.pistonCapacity = 5f;
        wear.pistonState = left;
        wear.UpdateSmoke();
        for (int i = 0; i < wear.smokes.Count; i++) Assert.Equal(i == shown, wear.smokes[i].ActiveSelf);
        Assert.Equal(shown < 0 ? null : wear.smokes[shown], wear.active_smoke);
        // The fire sits at the car's fire points.
        var fx = wear.smokes[0].GetComponent<FireEffect>()!;
        Assert.Equal(wear.backFirePosition!.Position, fx.backParticles!.Transform.Position);
    }
}
