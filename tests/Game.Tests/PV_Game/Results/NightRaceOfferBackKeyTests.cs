using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Game.Tests.PV_Game.Race;

namespace Pitvane.Game.Tests.PV_Game.Results;

/// <summary>One back key over the night race's entry offer on its results.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class NightRaceOfferBackKeyTests
{

    [Fact]
    public void One_escape_closes_only_the_offer_and_a_second_one_leaves_the_results()
    {
        using var run = new RaceRun(seed: 7, scene: RaceScene.NightBuildIndex);
        var host = run.Host;
        run.Drive(3f, laneChangeEvery: 0f);
        run.Race.GameOver(GameMode.eGameOverReason.Finished);
        Assert.True(host.StepUntil(() => FinishedGUI.instance is { IsAnimating: false, IsLaidOut: true } r && r.mainWidget!.alpha >= 0.999f, 600), "the results come in");
        var results = FinishedGUI.instance!;
        host.StepSeconds(1f);

        // Race again in the night race: the entry offer opens over the results.
        results.raceButton!.SceneObject.SendMessage("OnPress", true);
        var offer = BuyPanelController.Instance!;
        Assert.True(offer.activePanel, "the offer is open");
        host.Step();

        host.Engine.Input.SimulateKeyTap(KeyCode.Escape);
        host.Step();
        host.Step(3);
        Assert.False(offer.activePanel, "the offer closed");
        Assert.False(results.IsAnimating, "the results stay where they are");
        Assert.Null(SceneObject.FindObjectOfType<LevelLoader>());
        Assert.Equal(RaceScene.NightName, SceneManager.ActiveScene.Name);

        // The next press is the results' own: they leave for the garage.
        host.Engine.Input.SimulateKeyTap(KeyCode.Escape);
        host.Step();
        Assert.True(host.StepUntil(() => results.IsAnimating || SceneObject.FindObjectOfType<LevelLoader>() is not null || SceneManager.ActiveScene.Name != RaceScene.NightName, 60),
            "the second back key proceeds from the results");
    }
}
