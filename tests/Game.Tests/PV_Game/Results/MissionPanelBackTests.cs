/*
 * Runs the missions panel from its real resource inside a hand-built race scene with a results
 * widget beside it. RaceScene registers both in the static GameUIPanels, lets two steps pass for
 * start-up and returns the parts the tests act on. Because that registry outlives a test, it is
 * initialised again before each scene and in Dispose, otherwise a later test could find panels of
 * an earlier one. The tests cover the back button, the back key and the refresh after a skip.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.Results;

/// <summary>The missions panel as the scenes carry it: its back button in a race's results, and what a paid skip refreshes.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class MissionPanelBackTests : IDisposable
{
    private readonly ArcadeFixture _f = new();

    public void Dispose()
    {
        GameUIPanels.Initialize();
        _f.Dispose();
    }

    /// <summary>
    /// Panel is the outer object, which holds the back button and SkipMission. Widget is the part
    /// inside it that is shown, hidden and slid, so visibility is checked on Widget.
    /// </summary>
    private sealed record Scene(SceneObject Panel, MissionWidgetController Widget, InGameResultsBackButton Back, FinishedGUI Results, UIWidget ResultsWidget);

    /// <summary>The real missions panel and a results widget, registered as a race scene's loader does.</summary>
    private Scene RaceScene()
    {
        _f.StartScene();
        GameUIPanels.Initialize();
        // Set before the panel is instantiated, so that its start-up code already sees a race
        // scene.
        GameUIPanels.ActualScene = SceneType.Game;
        var root = new SceneObject("UI Root").AddComponent<UIRoot>();
        root.SceneObject.AddComponent<UICamera>();
        var finish = new SceneObject("Finish Panel", root.Transform);
        finish.AddComponent<UIPanel>();
        var resultsObject = new SceneObject("Finish Widget", finish.Transform);
        resultsObject.SetActive(false);
        var resultsWidget = resultsObject.AddComponent<UIWidget>();
        var results = resultsObject.AddComponent<FinishedGUI>();
        resultsObject.AddComponent<FinishedWidgetController>();
        GameUIPanels.AddPanel(PanelName.Finish_Panel, finish);
        var panel = EngineObject.Instantiate(_f.Host.Engine.Resources.Load<SceneObject>("PV_Game/UI/Mission Panel")!, root.Transform);
        GameUIPanels.AddPanel(PanelName.Mission_Panel, panel);
        var widget = GameUIPanels.GetMainWitget(PanelName.Mission_Panel)!.GetComponent<MissionWidgetController>()!;
        _f.Host.Step(2);
        return new Scene(panel, widget, panel.Transform.Find("Back Button")!.SceneObject.GetComponent<InGameResultsBackButton>()!, results, resultsWidget);
    }

    [Fact]
    public void In_a_race_the_panel_keeps_the_results_back_button_which_closes_it_and_hands_input_back_to_the_results()
    {
        var s = RaceScene();
        Assert.False(s.Widget.SceneObject.ActiveSelf, "the panel opens hidden");

        // Opened from the results: the race's back button is the one kept, and it refuses the first 1.5 s.
        s.ResultsWidget.SceneObject.SetActive(true);
        // Cleared by hand, so the true at the end of the test can only come from the panel
        // closing.
        s.Results.activeMenu = false;
        s.Widget.SceneObject.SetActive(true);
        _f.Host.StepSeconds(1f);
        // Both kinds of back button are looked up on the same object. In a race the main menu's
        // must be gone, leaving the results' one to answer.
        Assert.False(s.Panel.Transform.Find("Back Button")!.SceneObject.GetComponent<MainMenuBackButton>().IsAlive());
        Assert.True(s.Back.Enabled);
        // Only 1 s has passed since the panel opened, so this call is refused. The 0.6 s below
        // brings it to 1.6 s, past the limit of 1.5 s.
        s.Back.Back();
        Assert.False(s.Back.onClicked);
        _f.Host.StepSeconds(0.6f);
        s.Back.Back();
        Assert.True(s.Back.onClicked);
        // A repeated call while the first is still being carried out must not stop the slide.
        s.Back.Back();
        Assert.True(s.Widget.runningAnimation, "the panel slides out");

        _f.Host.StepSeconds(1.5f);
        Assert.False(s.Widget.SceneObject.ActiveSelf, "the panel went out");
        // The flag has to fall again, or the button would still count as clicked the next time the
        // panel opens.
        Assert.False(s.Back.onClicked);
        Assert.True(s.Results.activeMenu, "the results take input again");
    }

    [Fact]
    public void The_back_key_while_the_panel_is_hidden_does_nothing()
    {
        var s = RaceScene();
        // Waits past the 1.5 s refusal, so that the hidden panel, and not the delay, is what makes
        // the key do nothing.
        _f.Host.StepSeconds(1.6f);
        _f.Host.Engine.Input.SimulateKeyDown(KeyCode.Escape);
        _f.Host.Step();
        _f.Host.Engine.Input.SimulateKeyUp(KeyCode.Escape);
        Assert.False(s.Back.onClicked);
        Assert.False(s.Widget.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_paid_skip_refreshes_the_open_panel_with_the_new_mission()
    {
        var s = RaceScene();
        Profile.Data.total.coins = 1_000_000;
        s.Widget.SceneObject.SetActive(true);
        _f.Host.StepSeconds(1f);
        var row = s.Widget.mission2!;
        var label = row.Transform.Find("MissionDetails/Label")!.SceneObject.GetComponent<UILabel>()!;
        var before = MissionContainer.currentMissions[1]!;
        Assert.Equal(before.missionText, label.text);
        // Guards the comparison above, which two empty texts would also satisfy.
        Assert.False(string.IsNullOrEmpty(label.text));

        var skip = s.Panel.GetComponent<SkipMission>()!;
        // Missions are numbered from 1 here, so 2 stands for currentMissions[1] and the row
        // mission2. MissionComplited is called directly, without going through the buy panel.
        skip.SelectMission(2);
        skip.MissionComplited();

        var after = MissionContainer.currentMissions[1]!;
        // The mission object itself must have been replaced; otherwise the text check below would
        // pass on a panel that was never refreshed.
        Assert.NotSame(before, after);
        Assert.Equal(after.missionText, label.text);
    }
}
