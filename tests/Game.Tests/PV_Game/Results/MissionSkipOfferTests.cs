/*
 * Plays the whole way from a race's end to the missions panel with simulated mouse presses, then
 * compares a completed mission's row with the open ones. RaceToResults starts the race, waits for
 * the results and aims each press at the widget's current place on screen. Every stage therefore
 * has to be visible and at rest before the next press.
 */
using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using static Pitvane.Game.Tests.PV_Game.Results.RaceToResults;

namespace Pitvane.Game.Tests.PV_Game.Results;

/// <summary>
/// The missions panel opened from the results of a day race that completed a mission, in the real race scene: the
/// done mission offers no skip (nothing to buy), the open ones do.
/// </summary>
[Collection(ArcadeCollection.Name)]
public sealed class MissionSkipOfferTests
{
    [Fact]
    public void A_mission_the_race_completed_offers_no_skip_and_a_press_where_it_was_buys_nothing()
    {
        using var f = new ArcadeFixture();
        // Plenty of coins, so a lack of money cannot be the reason for a missing offer.
        Start(f, RaceScene.DayBuildIndex, menu => menu.data.total.coins = 1_000_000f);
        MissionContainer.currentMissions[1]!.InstantComplete();
        GameMode.Instance!.GameOver(GameMode.eGameOverReason.Gas);
        void Press(UIWidget w) => RaceToResults.Press(f.Host, w);
        // The player taps the mission box away: the done mission is not replaced before the garage.
        FinishedGUI? gui = null;
        // Waits for the collider as well as the fade, since a press on the box needs something to
        // hit.
        Assert.True(f.Host.StepUntil(() => (gui = FinishedGUI.instance) is { } g && g.mainWidget!.SceneObject.ActiveInHierarchy
            && g.missionDoneContainer!.finalAlpha > 0.5f && g.missionDoneContainerCollider is { Enabled: true }, 2400), "the mission box");
        Press(gui!.missionDoneContainer!);
        gui = Shown(f);
        Assert.True(MissionSkipPopupButton.IsDone(2), "the done mission waits for the garage");
        f.Host.StepSeconds(1.6f);
        Press(gui.mission_resultsButton!);
        var panel = GameUIPanels.GetPanel(PanelName.Mission_Panel)!;
        // Sorted by number, so index i belongs to mission i + 1 whatever the order in the
        // hierarchy.
        var skips = panel.GetComponentsInChildren<MissionSkipPopupButton>(includeInactive: true).OrderBy(s => s.missionNumber).ToArray();
        var controller = panel.GetComponentInChildren<MissionWidgetController>(includeInactive: true)!;
        Assert.True(f.Host.StepUntil(() => controller.SceneObject.ActiveInHierarchy && !controller.runningAnimation, 600), "the missions panel");

        Assert.Equal(3, skips.Length);
        for (int i = 0; i < 3; i++)
        {
            var widget = skips[i].GetComponent<UIWidget>()!;
            bool done = i == 1;
            Assert.True((done ? 0f : 1f) == widget.alpha, $"row {i + 1}: alpha {widget.alpha}, done {MissionSkipPopupButton.IsDone(i + 1)}, progress {MissionContainer.currentMissions[i]!.Progress()}");
            Assert.Equal(!done, skips[i].GetComponent<UICollider>()!.Enabled);
        }
        var buy = BuyPanelController.Instance!;
        // The done mission is pressed first, while the buy panel is still closed. In the other
        // order the panel would already be open and this check could not tell the two apart.
        Press(skips[1].GetComponent<UIWidget>()!);
        Assert.False(buy.mainWidget!.SceneObject.ActiveSelf, "no offer for the done mission");
        Press(skips[0].GetComponent<UIWidget>()!);
        Assert.True(buy.mainWidget!.SceneObject.ActiveSelf, "an open mission is offered");
    }
}
