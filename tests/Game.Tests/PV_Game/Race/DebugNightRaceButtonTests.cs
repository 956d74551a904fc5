/*
 * Runs a seeded race, sets its night flag by hand and calls OnPress on a newly made debug button,
 * then reads the race's state and game-over reason.
 */
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Race;

[Collection(ArcadeCollection.Name)]
public class DebugNightRaceButtonTests
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]  // a day race is not finished on demand
    [InlineData(true, false, false)]  // the release does nothing
    public void The_debug_button_finishes_a_running_night_race_on_press_down_only(bool night, bool pressed, bool finished)
    {
        using var run = new RaceRun(seed: 3);
        Assert.True(run.Host.StepUntil(() => run.Race.state == GameMode.eState.ingame, 400));
        var gm = run.Race;
        gm.nightRaceConfig.nightRace = night;
        new SceneObject("Debug Complete").AddComponent<DebugCompleteNightRaceButton>().OnPress(pressed);
        // No frame is stepped after the press, so the state has to change within OnPress itself.
        Assert.Equal(finished ? GameMode.eState.outro : GameMode.eState.ingame, gm.state);
        if (finished) Assert.Equal(GameMode.eGameOverReason.Finished, gm.gameOverReason);
    }
}
