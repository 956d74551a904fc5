using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Race;

[Collection(ArcadeCollection.Name)]
public class EventIconTests
{
    private static RaceRun Ingame()
    {
        var run = new RaceRun(seed: 4);
        run.Host.StepSeconds(3.2f);
        Assert.Equal(GameMode.eState.ingame, run.Race.state);
        return run;
    }

    [Fact]
    public void An_icon_from_the_screen_centre_is_half_way_to_its_corner_at_0_2_s_and_pays_on_arrival_at_0_4_s()
    {
        using var run = Ingame();
        var gm = run.Race;
        // Only this icon pays in the window watched: the race's own overtakes and near misses pay nothing here.
        gm.LOOT_OVERTAKE = 0f;
        foreach (var trigger in gm.go!.GetComponentsInChildren<StuntTrigger>(true))
            if (trigger is NearMissTrigger or OvertakeTrigger) trigger.EVENTLOOT = new Loot(0f, 0f);
        Assert.True(run.Host.StepUntil(() => EventIcon.InFlight.Count == 0, 60), "the icons already flying have landed");
        var coins = gm.raceStats.coins;
        var cam = Camera.Main!;
        // The centre of the picture: straight ahead of the camera, where the bend does not move it.
        var icon = EventIcon.createEventIcon(null, cam.Transform.Position + cam.Transform.Forward * 40f, new Loot(7f, 0f), null)!;
        var centre = icon.HudPoint(cam.Transform.Position + cam.Transform.Forward * 40f);
        icon.screenPos0 = new Vector3(0f, 0f, centre.Z);
        Assert.Equal(new Vector3(0.45f * Screen.Width, 0.45f * Screen.Height, 0f), icon.screenPos1);

        run.Host.StepSeconds(0.2f + 0.5f * run.Host.FrameTime);
        Assert.Equal(0.5f, icon.screenPosition.X / icon.screenPos1.X, 2);
        Assert.Equal(0.5f, icon.screenPosition.Y / icon.screenPos1.Y, 2);
        Assert.Equal(coins, gm.raceStats.coins);

        run.Host.StepSeconds(0.2f + run.Host.FrameTime);
        Assert.True(icon.lootGiven);
        Assert.Equal(coins + 7f * GameMode.LOOT_PER_MILESTONE.coins, gm.raceStats.coins, 3);
        Assert.Equal(icon.screenPos1.X, icon.screenPosition.X, 0);
        run.Host.Step(2);
        Assert.False(icon.IsAlive());
        Assert.DoesNotContain(icon, EventIcon.InFlight);
    }

    [Fact]
    public void A_point_straight_ahead_of_the_camera_with_no_bend_is_the_HUD_centre()
    {
        using var run = Ingame();
        var cam = Camera.Main!;
        var road = RoadGenerator.Instance!;
        var icon = EventIcon.createEventIcon(null, Vector3.Zero, null, null)!;
        road.curvyVector4 = Vector4.Zero;
        var p = icon.HudPoint(cam.Transform.Position + cam.Transform.Forward * 60f);
        Assert.Equal(0f, p.X, 0);
        Assert.Equal(0f, p.Y, 0);
        // With a bend the same point moves sideways on the HUD, as the road does.
        road.curvyVector4 = new Vector4(4f, 0, 0, 0);
        Assert.True(icon.HudPoint(cam.Transform.Position + cam.Transform.Forward * 60f).X > 1f);
    }

    [Theory]
    [InlineData(GameMode.eState.pause, true)]    // the pause hands the loot over first
    [InlineData(GameMode.eState.outro, false)]   // a game over drops it
    public void A_flight_cut_short_pays_when_the_race_pauses_and_drops_the_loot_at_game_over(GameMode.eState next, bool paid)
    {
        using var run = Ingame();
        var gm = run.Race;
        var icon = EventIcon.createEventIcon(null, gm.CarPos, new Loot(3f, -1f), null)!;
        run.Host.StepSeconds(0.1f);
        Assert.False(icon.lootGiven);
        // Other icons of the race may be in flight too: they share the fate of this one.
        var pistons = gm.carwear!.pistonState;
        var coins = gm.raceStats.coins;
        float pendingPistons = 0f, pendingCoins = 0f;
        foreach (var i in EventIcon.InFlight)
            if (!i.lootGiven && i.loot is { } l) { pendingPistons += l.piston; pendingCoins += l.coins * GameMode.LOOT_PER_MILESTONE.coins; }
        Assert.True(pendingPistons <= -1f);
        gm.ChangeState(next);
        run.Host.Step(3);
        Assert.False(icon.IsAlive());
        Assert.Equal(paid ? pistons + pendingPistons : pistons, gm.carwear.pistonState);
        Assert.Equal(paid ? coins + pendingCoins : coins, gm.raceStats.coins, 3);
    }
}
