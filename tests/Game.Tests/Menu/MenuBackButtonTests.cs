/*
 * Tests the garage's back button and language button against the running menu scene. Make builds a
 * back button with a sliding panel of its own, and CountReturns swaps the garage's upgrade panel
 * for a counter, so a return to the garage shows up as a number in _returns. The tests press Back,
 * let game time pass through the scene fixture, and then read onBack, the panel's active state and
 * the counter. The language is static state, so Dispose sets it back to English.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

/// <summary>The options and missions back button over the real garage, and the language button.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class MenuBackButtonTests : IDisposable
{
    private readonly MenuSceneFixture _menu = new();

    public void Dispose()
    {
        ArcadeLocalization.Language = "English";
        _menu.Dispose();
    }

    /// <summary>A back button of <paramref name="type"/> with a panel widget (one item sliding in and out) of its own.</summary>
    private (MainMenuBackButton Back, MainWidgetAnimationController Panel) Make(BackButtonType type)
    {
        var panelObj = new SceneObject("Panel Widget");
        panelObj.AddComponent<UIWidget>().SetDimensions(720, 1280);
        var panel = panelObj.AddComponent<MainWidgetAnimationController>();
        var item = new SceneObject("Item", panelObj.Transform).AddComponent<UISprite>();
        var at = new SceneObject("In", panelObj.Transform).AddComponent<UISprite>();
        var off = new SceneObject("Out", panelObj.Transform).AddComponent<UISprite>();
        // The out marker lies 800 units to the right while the in marker stays at the origin, so
        // the slide has a distance to cover.
        off.Transform.LocalPosition = new System.Numerics.Vector3(800, 0, 0);
        panel.AddItem(item, at, off);
        var back = new SceneObject("Back").AddComponent<MainMenuBackButton>();
        back.buttonType = type;
        // One frame runs first, so the new objects are live before a test presses the button.
        _menu.Host.Step();
        if (type == BackButtonType.Options) back.optionsController = panel; else back.missionController = panel;
        return (back, panel);
    }

    private int _returns;

    /// <summary>
    /// Must be called before the press whose return is to be counted, since it replaces the panel
    /// the garage shows.
    /// </summary>
    private void CountReturns() => _menu.Gui.widgets.upgradePanel = new CountingPanel(() => _returns++);

    private sealed class CountingPanel(Action shown) : IUpgradePanel
    {
        public void ShowPanel() => shown();
        public void HidePanel() { }
        public bool UpgradeCar() => false;
    }

    [Theory]
    [InlineData(BackButtonType.Options)]
    [InlineData(BackButtonType.Missions)]
    public void Presses_within_1_5_s_of_the_start_or_of_an_accepted_one_are_ignored_and_the_garage_returns_after_the_slide(BackButtonType type)
    {
        var (back, panel) = Make(type);
        CountReturns();
        // Only one frame after the button was made, so the guard still refuses the press.
        back.Back();
        Assert.False(back.onBack);

        _menu.Run(MainMenuBackButton.Guard + 0.05);
        back.Back();
        Assert.True(back.onBack);
        Assert.True(panel.runningAnimation);
        // Half a second after the accepted press the guard is running again, so this press must
        // add neither a slide nor a return.
        _menu.Run(0.5);
        back.Back();
        // The garage came back once, after the slide had finished.
        Assert.True(_menu.Host.StepUntil(() => !back.onBack, 90));
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Equal(1, _returns);
        // Another half second gives a late second return the time to show up in the counter.
        _menu.Run(0.5);
        Assert.Equal(1, _returns);
    }

    [Fact]
    public void Back_in_the_options_with_the_credits_open_closes_only_the_credits()
    {
        var (back, panel) = Make(BackButtonType.Options);
        var creditsObj = new SceneObject("Credits");
        var credits = creditsObj.AddComponent<CreditsContoller>();
        credits.creditsScreen = new SceneObject("Screen", creditsObj.Transform).AddComponent<UIWidget>();
        back.creditsContoller = credits;
        CountReturns();
        _menu.Run(MainMenuBackButton.Guard + 0.05);
        credits.SetActive(true);
        Assert.True(credits.activeSelf);

        back.Back();
        _menu.Host.Step(3);
        Assert.False(credits.activeSelf);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal(0, _returns);

        // Waiting out the guard once more keeps it from swallowing the second press, which finds
        // no credits open and goes back to the garage.
        _menu.Run(MainMenuBackButton.Guard + 0.05);
        back.Back();
        Assert.True(_menu.Host.StepUntil(() => !back.onBack, 90));
        Assert.Equal(1, _returns);
    }

    [Fact]
    public void The_language_button_cycles_through_the_tables_languages_and_wraps()
    {
        var label = new SceneObject("Lang").AddComponent<UILabel>();
        var button = label.SceneObject.AddComponent<ChangeLocalizaton>();
        button.langLabel = label;
        ArcadeLocalization.Language = "English";
        _menu.Host.Step(5);
        var languages = ArcadeLocalization.Languages;
        Assert.True(languages.Count >= 2);
        Assert.Equal("English", label.text);

        var seen = new List<string>();
        // Starting from English, as many presses as there are languages end on English again: with
        // three languages, two others and then English.
        for (int i = 0; i < languages.Count; i++)
        {
            button.SceneObject.SendMessage("OnPress", true);
            seen.Add(label.text);
        }
        button.SceneObject.SendMessage("OnPress", false);
        // Every other language once, then back to the first read.
        Assert.Equal("English", seen[^1]);
        // Sorting both lists leaves the order open but fails if a language is skipped or comes
        // twice.
        Assert.Equal(languages.OrderBy(l => l), seen.OrderBy(l => l));
        Assert.Equal(ArcadeLocalization.Language, label.text);
    }
}
