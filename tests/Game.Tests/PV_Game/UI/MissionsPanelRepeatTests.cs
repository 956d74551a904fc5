/*
 * Runs the full menu scene and a full race to check that the missions panel works the same on its
 * second opening as on its first. Both tests loop over two visits: open the panel, wait until it
 * stands still, let the guard time pass, close it with Escape and check what lies behind it. The
 * widget belongs to the loaded scene and is found through the GameUIPanels registry, so the
 * fixture must exist first. It is looked up once and reused, so anything a first visit leaves
 * behind meets the second.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using Pitvane.Game.Tests.Menu;
using Pitvane.Game.Tests.PV_Game.Race;

namespace Pitvane.Game.Tests.PV_Game.UI;

/// <summary>The missions panel opened, closed and opened again, from the garage and from a race's results.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class MissionsPanelRepeatTests
{
    /// <summary>
    /// Finds the panel through the registry and does not check for null, so it may be called only
    /// once a scene with the missions panel is loaded.
    /// </summary>
    private static MissionWidgetController Widget() =>
        GameUIPanels.GetMainWitget(PanelName.Mission_Panel)!.GetComponent<MissionWidgetController>()!;


    /// <summary>Waits until the panel has come in whole: faded in, every row and the back button on its In marker.</summary>
    private static void UntilShown(HeadlessHost host, MissionWidgetController w, string visit)
    {
        // Active alone is not enough, since the object is switched on before its animation ends.
        // The fade is compared with 0.999 because a float may stop just short of 1.
        Assert.True(host.StepUntil(() => w.SceneObject.ActiveInHierarchy && !w.runningAnimation && w.GetComponent<UIWidget>()!.alpha >= 0.999f, 150),
            $"the panel comes in on the {visit} opening");
        // items and inPositions run in parallel: row i belongs on marker i. Half a unit of
        // distance is allowed for the end of the slide.
        for (int i = 0; i < w.items.Count; i++)
            Assert.True(System.Numerics.Vector3.Distance(w.inPositions[i].Transform.LocalPosition, w.items[i].Transform.LocalPosition) < 0.5f,
                $"{w.items[i].SceneObject.Name} stands at its place on the {visit} opening");
    }

    [Fact]
    public void From_the_garage_the_second_opening_comes_in_refreshed_guarded_and_hides_the_upgrade_offer_again()
    {
        using var menu = new MenuSceneFixture();
        var host = menu.Host;
        var missions = menu.Panel.Transform.Find("Main Widget/MissionsButton")!.SceneObject;
        var upgrade = GameUIPanels.GetPanel(PanelName.Main_Menu_Plus_Panel)!.GetComponent<MainMenuPlusController>()!.upgradeWidgetController!;
        var w = Widget();
        menu.Run(3);

        foreach (var visit in new[] { "first", "second" })
        {
            // The shown car's upgrade offer stands beside the garage before each opening.
            Assert.True(host.StepUntil(() => upgrade.SceneObject.ActiveSelf && !upgrade.runningAnimation, 150), $"the offer shows before the {visit} opening");
            // The garage button answers OnClick, while the results button in the other test
            // answers OnPress with true. Sending the wrong message would open nothing.
            missions.SendMessage("OnClick");
            UntilShown(host, w, visit);
            Assert.Equal(UILocalization.Get(MissionWidgetController.Text1Key), w.missionTitle!.text);
            menu.Run(1.2);
            // Means something only because the loop first waited for the offer to be visible. On
            // the second visit it also shows that hiding works again after the offer has come
            // back.
            Assert.False(upgrade.SceneObject.ActiveSelf, $"the upgrade offer is hidden behind the {visit} opening");
            // Guarded for its first 1.5 s, then one back closes it.
            var back = w.mainMenuBackButton as MainMenuBackButton;
            Assert.NotNull(back);
            menu.Run(GuardedBackButton.Guard);
            host.Engine.Input.SimulateKeyTap(KeyCode.Escape);
            host.Step();
            Assert.True(host.StepUntil(() => !w.SceneObject.ActiveInHierarchy, 150), $"the {visit} opening closes");
            // Gives the garage time to settle before the next round waits for the offer again.
            menu.Run(2);
        }
    }

    [Fact]
    public void From_a_races_results_the_second_opening_comes_in_and_hands_input_back_to_the_results()
    {
        using var run = new RaceRun(seed: 5);
        var host = run.Host;
        run.Drive(3f, laneChangeEvery: 0f);
        // Ends the race by a direct call after three seconds of driving, so the test does not
        // depend on reaching the finish. The fixed seed keeps the run repeatable.
        run.Race.GameOver(GameMode.eGameOverReason.Finished);
        // The results must be laid out, still and fully faded in before their button is used. The
        // pattern also covers the frames in which the instance is still null.
        Assert.True(host.StepUntil(() => FinishedGUI.instance is { IsAnimating: false, IsLaidOut: true } r && r.mainWidget!.alpha >= 0.999f, 600), "the results come in");
        var results = FinishedGUI.instance!;
        var w = Widget();
        var button = results.mission_resultsButton!.SceneObject;
        host.StepSeconds(2f);

        foreach (var visit in new[] { "first", "second" })
        {
            button.SendMessage("OnPress", true);
            UntilShown(host, w, visit);
            Assert.False(results.activeMenu, "the results leave the back key to the panel");
            // The panel's back button brings the results back through their own slide controller.
            var back = Assert.IsType<InGameResultsBackButton>(w.inGameBackButton);
            Assert.NotNull(back.finishedWidgetController);
            Assert.Same(results.GetComponent<FinishedWidgetController>(), back.finishedWidgetController);
            host.StepSeconds(GuardedBackButton.Guard);
            host.Engine.Input.SimulateKeyTap(KeyCode.Escape);
            host.Step();
            // Waits for both halves of the handover. If the panel closed without activeMenu coming
            // back, the results would stay on screen but ignore input.
            Assert.True(host.StepUntil(() => !w.SceneObject.ActiveInHierarchy && results.activeMenu, 150), $"the {visit} opening closes and the results take input again");
            host.StepSeconds(2f);
        }
    }
}
