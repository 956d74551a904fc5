using System.Numerics;
using Pitvane.Engine;
using static CarControl_Player;

namespace Pitvane.Game.Tests.PV_Game.Race;

[Collection(ArcadeCollection.Name)]
public class CarControlTests
{
    private static (RaceRun Run, CarControl_Player Player) Ingame(int seed = 4)
    {
        var run = new RaceRun(seed);
        run.Host.StepSeconds(3.2f);
        Assert.Equal(GameMode.eState.ingame, run.Race.state);
        return (run, (CarControl_Player)run.Race.carcontrol!);
    }

    [Fact]
    public void Two_swipes_during_a_lane_change_wait_their_turn_and_a_third_is_dropped()
    {
        var (run, player) = Ingame();
        using var _ = run;
        Assert.Equal(1, player.currentLane);
        player.EvtOnSwipeRight(); // taken at once
        Assert.Equal(2, player.desiredLane);
        player.EvtOnSwipeRight();
        player.EvtOnSwipeLeft();
        player.EvtOnSwipeLeft(); // two already wait
        Assert.Equal(new[] { InputDirection.Right, InputDirection.Left }, player.inputQueue);

        var aimed = new List<int> { player.desiredLane };
        for (int f = 0; f < 120 && aimed.Count < 3; f++)
        {
            run.Host.Step();
            if (player.desiredLane != aimed[^1]) aimed.Add(player.desiredLane);
        }
        // Lane 2, then on to 3 once there, then back to 2.
        Assert.Equal(new[] { 2, 3, 2 }, aimed);
        Assert.Empty(player.inputQueue);
    }

    [Fact]
    public void A_gesture_outside_the_race_empties_the_queue_and_requests_from_before_a_pause_run_after_it()
    {
        var (run, player) = Ingame();
        using var _ = run;
        var gm = run.Race;
        player.EvtOnSwipeRight();
        player.EvtOnSwipeRight();
        Assert.Single(player.inputQueue);
        gm.state = GameMode.eState.pause;
        player.EvtOnTouch(new Vector2(Screen.Width * 0.9f, Screen.Height * 0.5f));
        Assert.Empty(player.inputQueue);

        player.EvtOnSwipeLeft();
        Assert.Empty(player.inputQueue);
        gm.state = GameMode.eState.ingame;
        run.Host.StepSeconds(1f);
        Assert.Equal(2, player.currentLane);

        // Queued before a pause (and no gesture during it): carried out after resuming.
        player.EvtOnSwipeRight();
        player.EvtOnSwipeRight();
        Assert.Equal(3, player.desiredLane);
        Assert.Single(player.inputQueue);
        gm.state = GameMode.eState.pause;
        run.Host.Step(10);
        Assert.Single(player.inputQueue);
        gm.state = GameMode.eState.ingame;
        run.Host.StepSeconds(1.5f);
        Assert.Empty(player.inputQueue);
        Assert.Equal(4, player.desiredLane);
    }

    [Theory]
    [InlineData(0.25f, 0.5f, new[] { InputDirection.Left })]
    [InlineData(0.75f, 0.5f, new[] { InputDirection.Right })]
    [InlineData(0.5f, 0.5f, new[] { InputDirection.Right })] // the middle belongs to the right half
    [InlineData(0.25f, 0.05f, new InputDirection[0])]         // the bottom tenth does nothing
    [InlineData(0.75f, 0.1f, new InputDirection[0])]
    public void A_tap_asks_for_the_side_of_the_screen_it_lands_on(float x, float y, InputDirection[] queued)
    {
        var (run, player) = Ingame();
        using var _ = run;
        // A lane change under way keeps the request in the queue where it can be read.
        player.desiredLane = player.currentLane + 1;
        player.EvtOnTouch(new Vector2(Screen.Width * x, Screen.Height * y));
        Assert.Equal(queued, player.inputQueue);
    }

    [Theory]
    [InlineData(0, false, 0)] // at the edge the request is used up without effect
    [InlineData(4, true, 4)]
    [InlineData(2, false, 1)]
    [InlineData(2, true, 3)]
    [InlineData(1, false, 0)] // into the service lane
    public void A_lane_request_moves_one_lane_and_stops_at_the_edges(int lane, bool right, int desired)
    {
        var (run, player) = Ingame();
        using var _ = run;
        player.currentLane = player.desiredLane = lane;
        if (right) player.TurnRight();
        else player.TurnLeft();
        Assert.Equal(desired, player.desiredLane);
    }

    [Theory]
    // lane offset (m), maxTurnAngle → heading aimed at, sideways shift per second, blend
    [InlineData(6f, 5f, 5f, 0f, 0.3f)]
    [InlineData(6f, 15f, 7.001f, 4.669f, 0.5f)]    // above the cap the rest becomes skew
    [InlineData(-6f, 15f, -7.001f, -4.669f, 0.5f)]
    [InlineData(1f, 5f, 2.5f, 0f, 0.3f)]           // eased near the lane: half way
    [InlineData(-0.5f, 10f, -1.02530f, -0.19536f, 0.4f)]
    [InlineData(0f, 15f, 0f, 0f, 0.5f)]
    public void Steering_eases_into_the_lane_and_never_heads_more_than_7_degrees(float offset, float maxTurnAngle, float heading, float skew, float blend)
    {
        var s = Steering(offset, maxTurnAngle);
        Assert.Equal(heading, s.Heading, 3);
        Assert.Equal(skew, s.Skew, 3);
        Assert.Equal(blend, s.Blend, 3);
    }
}
