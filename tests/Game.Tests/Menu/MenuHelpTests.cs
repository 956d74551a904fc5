/*
 * Tests the help tutorial inside the options of the real menu scene. The tests that drive the
 * interface begin with OpenOptions, then open the tutorial and leave it by its own button, by
 * back, by Escape or by the credits button. They read the result from the static flag
 * HelpController.activeTutorial, from the Help Screen and the Options Screen, which take each
 * other's place, and from the pager's page. Dispose resets the flag and the interface hooks,
 * because both are static and would reach the next test.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

/// <summary>The help tutorial of the real menu scene's options: opening, its pages, closing by its button, by back and by the credits.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class MenuHelpTests : IDisposable
{
    private readonly MenuSceneFixture _menu = new();

    public void Dispose()
    {
        ArcadeUIHooks.Reset();
        HelpController.activeTutorial = false;
        _menu.Dispose();
    }

    /// <summary>
    /// These properties look their objects up again on each read, so they follow the scene's
    /// present state. A missing name ends in an exception, as the exclamation marks only silence
    /// the compiler.
    /// </summary>
    private UIWidget OptionsWidget => GameUIPanels.GetMainWitget(PanelName.Options_Panel)!;
    private SceneObject OptionsScreen => OptionsWidget.Transform.Find("Options Screen")!.SceneObject;
    private SceneObject Help => OptionsWidget.Transform.Find("Help Screen")!.SceneObject;
    private HelpPager Pager => Help.GetComponent<HelpPager>()!;
    /// <summary>
    /// The path is relative to the parent and may lead to an inactive child: the Previous Button is
    /// found while it is hidden on the first page.
    /// </summary>
    private UIWidget Find(SceneObject parent, string path) => parent.Transform.Find(path)!.SceneObject.GetComponent<UIWidget>()!;
    private MainMenuBackButton Back => GameUIPanels.GetPanel(PanelName.Options_Panel)!.Transform.Find("Back Button")!.SceneObject.GetComponent<MainMenuBackButton>()!;
    private CreditsContoller Credits => GameUIPanels.GetPanel(PanelName.Credits_Panel)!.GetComponent<CreditsContoller>()!;

    /// <summary>The garage's options button tapped once the menu has settled, and the options slid in.</summary>
    private void OpenOptions()
    {
        _menu.Run(3.0);
        // The button is looked for in the header first and directly under the main widget second,
        // so either layout of the menu works.
        var options = _menu.Panel.Transform.Find("Main Widget/HeaderContainer/Options") ?? _menu.Panel.Transform.Find("Main Widget/OptionsButton")!;
        _menu.Tap(options.SceneObject.GetComponent<UIWidget>()!);
        _menu.Run(2.0);
        Assert.True(OptionsWidget.SceneObject.ActiveInHierarchy, "the options are open");
        Assert.True(OptionsScreen.ActiveSelf);
        Assert.False(Help.ActiveSelf);
    }

    /// <summary>
    /// Holds the key for one frame and leaves it up for the next, so two calls in a row are two
    /// separate presses.
    /// </summary>
    private void Key(KeyCode key)
    {
        _menu.Host.Engine.Input.SimulateKeyDown(key);
        _menu.Host.Step();
        _menu.Host.Engine.Input.SimulateKeyUp(key);
        _menu.Host.Step();
    }

    [Fact]
    public void The_help_button_opens_the_tutorial_whose_arrows_and_keys_turn_its_pages_and_whose_button_closes_it()
    {
        OpenOptions();
        var controller = OptionsWidget.GetComponent<OptionsWidgetController>()!;
        var helpButton = Find(OptionsScreen, "Help Button");
        // The flag is set by hand to stand for a slide in progress. The press is refused only
        // because of it, as the tap after it is cleared shows.
        controller.runningAnimation = true;
        helpButton.SceneObject.SendMessage("OnPress", true);
        Assert.False(HelpController.activeTutorial, "refused while the options move");
        controller.runningAnimation = false;

        _menu.Tap(helpButton);
        Assert.True(HelpController.activeTutorial);
        Assert.True(Help.ActiveSelf);
        Assert.False(OptionsScreen.ActiveSelf, "the tutorial takes the options' place");
        Assert.Equal(0, Pager.page);
        var previous = Find(Help, "Previous Button");
        var next = Find(Help, "Next Button");
        Assert.False(previous.SceneObject.ActiveSelf, "no way back from the first page");

        _menu.Tap(next);
        Assert.Equal(1, Pager.page);
        Key(KeyCode.RightArrow);
        Assert.Equal(2, Pager.page);
        Assert.False(next.SceneObject.ActiveSelf, "no way on from the last page");
        // On the last of the three pages the key must neither wrap to page 0 nor count on to 3.
        Key(KeyCode.RightArrow);
        Assert.Equal(2, Pager.page);
        for (int i = 0; i < Pager.pages.Length; i++) Assert.Equal(i == 2, Pager.pages[i].SceneObject.ActiveSelf);
        Key(KeyCode.LeftArrow);
        Assert.Equal(1, Pager.page);
        _menu.Tap(previous);
        Assert.Equal(0, Pager.page);
        // Half a second is enough for the page's fade to reach full alpha.
        _menu.Run(0.5);
        Assert.Equal(1f, Pager.pages[0].alpha, 3);
        Assert.Equal(ArcadeStyle.TrackYellow, (Color32)Pager.dots[0].color);
        // Leaves the pager on page 1 before closing, so finding page 0 after reopening proves a
        // reset.
        Pager.Turn(1);

        _menu.Tap(Find(Help, "Close Button"));
        Assert.False(HelpController.activeTutorial);
        Assert.False(Help.ActiveSelf);
        Assert.True(OptionsScreen.ActiveSelf);
        Assert.True(OptionsWidget.SceneObject.ActiveInHierarchy, "closing the tutorial leaves the options open");

        // Opened again it starts on its first page, fading in.
        _menu.Tap(helpButton);
        Assert.Equal(0, Pager.page);
        Assert.True(Pager.pages[0].SceneObject.ActiveSelf);
        Assert.False(Pager.pages[1].SceneObject.ActiveSelf);
        // Read straight after the tap, with no further time run, because the fade would otherwise
        // have finished.
        Assert.True(Pager.pages[0].alpha < 1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_with_the_tutorial_open_closes_only_the_tutorial_and_a_later_back_returns_to_the_garage(bool tv)
    {
        OpenOptions();
        var back = Back;
        back.androidTV = tv;
        _menu.Tap(Find(OptionsScreen, "Help Button"));
        Assert.True(HelpController.activeTutorial);

        // The tutorial takes this press for itself, which is why onBack stays false and the
        // options remain.
        back.Back();
        _menu.Host.Step(3);
        Assert.False(HelpController.activeTutorial);
        Assert.False(Help.ActiveSelf);
        Assert.True(OptionsScreen.ActiveSelf);
        Assert.False(back.onBack);
        Assert.True(OptionsWidget.SceneObject.ActiveInHierarchy, "the options stay open");

        // Within the guard nothing more happens; after it the options close.
        back.Back();
        Assert.False(back.onBack);
        _menu.Run(MainMenuBackButton.Guard + 0.05);
        back.Back();
        Assert.True(back.onBack);
        // Up to 120 frames, four seconds at the host's 30 a second, for the options to slide out.
        Assert.True(_menu.Host.StepUntil(() => !back.onBack, 120));
        Assert.False(OptionsWidget.SceneObject.ActiveInHierarchy);
        // The garage's input gate opens half a second after the return.
        _menu.Run(0.6);
        Assert.True(_menu.Gui.activeMainMenu, "back in the garage");
    }

    [Fact]
    public void Escape_on_the_desktop_closes_the_tutorial_first()
    {
        OpenOptions();
        _menu.Tap(Find(OptionsScreen, "Help Button"));
        // Goes through the simulated keyboard and not through Back(), so the handling of the key
        // is tested too.
        Key(KeyCode.Escape);
        Assert.False(HelpController.activeTutorial);
        Assert.True(OptionsScreen.ActiveSelf);
        // Gives a delayed closing of the options time to show before they are checked.
        _menu.Run(0.5);
        Assert.True(OptionsWidget.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_credits_button_with_the_tutorial_open_closes_it_and_then_opens_the_credits(bool tv)
    {
        OpenOptions();
        // The menu scene's input controller tells the interface the platform kind.
        if (tv) PlatformChecker.platformType = PlatformTypes.ANDROID_TV;
        _menu.Tap(Find(OptionsScreen, "Help Button"));
        Assert.True(HelpController.activeTutorial);

        // The credits button hangs directly under the options widget and not under the Options
        // Screen, which the tutorial has hidden.
        Find(OptionsWidget.SceneObject, "Credits Button").SceneObject.SendMessage("OnPress", true);
        _menu.Host.Step(2);
        Assert.False(HelpController.activeTutorial);
        Assert.False(Help.ActiveSelf, "the tutorial is gone");
        Assert.True(Credits.activeSelf, "the credits show");
        Assert.False(OptionsScreen.ActiveSelf, "in the options' place");
    }

    [Fact]
    public void Every_text_of_the_tutorial_has_a_line_in_every_language_of_the_table()
    {
        var table = UI2DSystem.For(_menu.Host.Engine).Localization;
        var keys = new List<string>();
        // The tutorial has not been opened here, so its labels are inactive and would be missed
        // without includeInactive.
        foreach (var l in Help.GetComponentsInChildren<UILocalize>(includeInactive: true)) keys.Add(l.key);
        // The help button's own label lies outside the tutorial and comes last: 2 + 3 + 14 + 1
        // makes 20 keys.
        keys.Add(OptionsScreen.Transform.Find("Help Button/Label")!.SceneObject.GetComponent<UILocalize>()!.key);
        // Title, close, three headings and seven rows of caption and text.
        Assert.Equal(2 + 3 + 7 * 2 + 1, keys.Count);
        ArcadeLocalization.Language = "English";
        // ConvertAll reads the texts at once, so the list stays English while the language changes
        // below.
        var english = keys.ConvertAll(table.Get);
        // A text equal to its key counts as missing, just like a blank one.
        foreach (var (key, text) in keys.Zip(english)) Assert.False(string.IsNullOrWhiteSpace(text) || text == key, $"no text for {key}");
        foreach (var language in ArcadeLocalization.Languages)
        {
            // English would be compared with itself and fail. In the other languages a translation
            // that reads exactly like the English fails as well.
            if (language == "English") continue;
            ArcadeLocalization.Language = language;
            // A missing line would fall back to the English one.
            for (int i = 0; i < keys.Count; i++) Assert.NotEqual(english[i], table.Get(keys[i]));
        }
        // Dispose does not touch the language, so the test sets it back itself.
        ArcadeLocalization.Language = "English";
    }
}
