/*
 * Tests two buttons that open other panels, each of which must hold back in certain states: the
 * missions button after its first press, the credits button while the options are moving. The
 * panels are minimal objects registered in the static GameUIPanels, which is initialised before
 * each scene and again in Dispose. Each button is created after the panels it needs, and one host
 * step lets it find its controller. Presses are sent as messages, so no camera or screen position
 * is involved.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.Results;

/// <summary>The garage's missions button and the options' credits button, with the panels they open.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class MissionsAndCreditsButtonTests : IDisposable
{
    private readonly ArcadeFixture _f = new();

    public void Dispose()
    {
        GameUIPanels.Initialize();
        _f.Dispose();
    }

    /// <summary>
    /// Both a component and an IGarageMenu, so it can sit under the main menu panel, where the
    /// button's call reaches it. Switches keeps the argument of each call, which shows how often
    /// the garage was sent out as well as which way.
    /// </summary>
    private sealed class Garage : Behaviour, IGarageMenu
    {
        public readonly List<bool> Switches = new();
        public bool activeMainMenu { get; set; } = true;
        public void UpgradeCarNextTier() { }
        public void BuyConfirmBuy() { }
        public void switchOtherPanel(bool optionsPanel) => Switches.Add(optionsPanel);
    }

    private static SceneObject Panel(PanelName name, string objectName)
    {
        var panel = new SceneObject(objectName);
        GameUIPanels.AddPanel(name, panel);
        return panel;
    }

    [Fact]
    public void The_missions_button_sends_the_garage_out_and_brings_the_panel_in_half_a_second_later_and_a_second_press_does_nothing()
    {
        _f.StartScene();
        GameUIPanels.Initialize();
        var menu = Panel(PanelName.Main_Menu_Panel, "Main Menu Panel");
        var garage = new SceneObject("Garage", menu.Transform).AddComponent<Garage>();
        menu.AddComponent<UIWidget>();
        var missions = Panel(PanelName.Mission_Panel, "Mission Panel");
        // The outer panel starts closed, so the first press has to open it. Its widget is a
        // separate object that comes in later.
        missions.SetActive(false);
        var widgetObject = new SceneObject("Mission Widget", missions.Transform);
        widgetObject.AddComponent<UIWidget>();
        var widget = widgetObject.AddComponent<MissionWidgetController>();
        widgetObject.AddComponent<MissionPanelController>().mainWidget = widgetObject.GetComponent<UIWidget>();
        var button = new SceneObject("Missions Button").AddComponent<MissionsButton>();
        _f.Host.Step();
        Assert.Same(widget, button.missionController);

        button.SceneObject.SendMessage("OnClick");
        Assert.True(missions.ActiveSelf, "the panel opens");
        _f.Host.Step();
        Assert.False(widgetObject.ActiveSelf, "its widget starts hidden");
        // A single false means the garage was sent out once, and not for the options panel. The
        // list must stay like this through both later presses.
        Assert.Equal(new[] { false }, garage.Switches);
        button.SceneObject.SendMessage("OnClick");
        Assert.Equal(new[] { false }, garage.Switches);

        // With the one step before it this is just under 0.4 s after the press, so the widget must
        // still be hidden. The next 0.2 s carries it past 0.5 s.
        _f.Host.StepSeconds(0.35f);
        Assert.False(widgetObject.ActiveSelf);
        _f.Host.StepSeconds(0.2f);
        Assert.True(widgetObject.ActiveSelf, "the widget comes in 0.5 s after the press");
        // Pressed once more with the panel fully in, since the earlier repeat only covered the
        // waiting time.
        button.SceneObject.SendMessage("OnClick");
        Assert.Equal(new[] { false }, garage.Switches);
    }

    [Fact]
    public void The_credits_button_toggles_the_credits_only_once_the_options_stop_moving()
    {
        _f.StartScene();
        GameUIPanels.Initialize();
        var options = Panel(PanelName.Options_Panel, "Options Panel");
        var optionsWidget = new SceneObject("Options Widget", options.Transform);
        optionsWidget.AddComponent<UIWidget>();
        var controller = optionsWidget.AddComponent<OptionsWidgetController>();
        var creditsPanel = Panel(PanelName.Credits_Panel, "Credits Panel");
        var screen = new SceneObject("Credits Screen", creditsPanel.Transform).AddComponent<UIWidget>();
        var credits = creditsPanel.AddComponent<CreditsContoller>();
        credits.creditsScreen = screen;
        credits.optionScreen = optionsWidget.GetComponent<UIWidget>();
        var button = new SceneObject("Credits Button").AddComponent<CreditsButton>();
        _f.Host.Step();
        Assert.False(credits.activeSelf);
        Assert.Same(controller, button.optionsController);

        // Set by hand to hold the options in motion for as long as the test needs.
        controller.runningAnimation = true;
        button.SceneObject.SendMessage("OnPress", true);
        _f.Host.Step(3);
        Assert.False(credits.activeSelf, "the options are still moving");
        // No new press is sent here: the one made during the motion has been kept and takes effect
        // once the flag falls.
        controller.runningAnimation = false;
        _f.Host.Step();
        Assert.True(credits.activeSelf);
        Assert.False(optionsWidget.ActiveSelf);
        Assert.True(credits.enableMoving);

        button.SceneObject.SendMessage("OnPress", false);
        _f.Host.Step();
        Assert.True(credits.activeSelf, "a release is no press");
        // A second press reverses the first: the credits close and stop scrolling, and the options
        // come back.
        button.SceneObject.SendMessage("OnPress", true);
        _f.Host.Step();
        Assert.False(credits.activeSelf);
        Assert.True(optionsWidget.ActiveSelf);
        Assert.False(credits.enableMoving);
    }
}
