using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Race;

/// <summary>Every way into the pause goes through the race's one pause: the icons still on their way pay first.</summary>
[Collection(ArcadeCollection.Name)]
public class RacePauseTests
{
    public enum Way { PauseButton, FocusLoss, SteeringChoice }

    private static void PauseBy(Way way, RaceRun run)
    {
        switch (way)
        {
            case Way.PauseButton:
                IngameGUI.Instance!.pauseAnim!.SceneObject.SendMessage("OnPress", true);
                break;
            case Way.FocusLoss:
                run.Host.Engine.SetFocus(false);
                break;
            case Way.SteeringChoice:
                // A player who never chose a steering: the choice stops the race as the HUD's start asks for it.
                Profile.Data.playerSetup.swipe_control = 2;
                GameUIPanels.GetPanel(PanelName.Swiper_Or_Tap_Panel)!.GetComponent<ControlPanelController>()!.StartContolPanel();
                break;
        }
    }

    [Theory]
    [InlineData(Way.PauseButton)]
    [InlineData(Way.FocusLoss)]
    [InlineData(Way.SteeringChoice)]
    public void A_pause_pays_the_icons_in_flight_whichever_way_it_comes(Way way)
    {
        using var run = new RaceRun(seed: 4);
        var gm = run.Race;
        Assert.True(run.Host.StepUntil(() => gm.state == GameMode.eState.ingame, 300));
        run.Host.StepSeconds(0.5f);
        run.ClearPlayersLane();
        var wear = gm.carwear!;
        // A 50-coin reward and a hit, both just on their way (well inside their 0.4 s).
        var coinsIcon = EventIcon.createEventIcon(gm.iconTemplates.overtake, gm.CarPos, new Loot(50f, 0f), null)!;
        var hitIcon = EventIcon.createEventIcon(gm.iconTemplates.hitAndRun, gm.CarPos, new Loot(0f, -1f), null)!;
        run.Host.Step();
        float pendingCoins = 0f, pendingPistons = 0f;
        foreach (var i in EventIcon.InFlight)
            if (!i.lootGiven && i.loot is { } l) { pendingCoins += l.coins * GameMode.LOOT_PER_MILESTONE.coins; pendingPistons += l.piston; }
        Assert.False(coinsIcon.lootGiven);
        var coins = gm.raceStats.coins;
        var pistons = wear.pistonState;

        PauseBy(way, run);
        run.Host.Step();

        Assert.Equal(GameMode.eState.pause, gm.state);
        Assert.True(coinsIcon.lootGiven && hitIcon.lootGiven);
        Assert.Equal(coins + pendingCoins, gm.raceStats.coins, 3);
        Assert.True(pendingCoins >= 50f);
        Assert.Equal(pistons + pendingPistons, wear.pistonState);
        Assert.True(wear.pistonState < pistons, "the hit took its piston");
        // Paid, the two leave their flight (the objects then wait for the race's next icons of their kinds).
        Assert.DoesNotContain(coinsIcon, EventIcon.InFlight);
        Assert.DoesNotContain(hitIcon, EventIcon.InFlight);
        // Nothing more arrives later: what was paid is not paid again.
        run.Host.Engine.Time.TimeScale = 1f;
        gm.state = GameMode.eState.ingame;
        run.Host.StepSeconds(0.6f);
        Assert.Equal(pistons + pendingPistons, wear.pistonState);
    }
}
