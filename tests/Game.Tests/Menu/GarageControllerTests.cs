/*
 * Exercises MainMenuGUI, which runs the garage, against the fake widgets and a carousel supplied
 * by GarageFixture. Tests call its button handlers or set nextGUIAction, step the fixture, and
 * read the outcome from the call log, the fakes' fields and the carousel. Deferred actions take
 * effect on a later step, so several assertions deliberately stand before or after a single Step.
 * The dialog answers and the selected-car listeners are static and are called on the class.
 */
using Pitvane.Engine;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

[Collection(ArcadeCollection.Name)]
public class GarageControllerTests
{
    [Fact]
    public void The_garage_starts_covered_slides_in_and_lets_the_carousel_be_touched_a_frame_later()
    {
        using var g = new GarageFixture();
        var c = g.Carousel;
        Assert.Same(c, CarSelection.Instance);
        // One uncovering step of 0.03 has already been taken from full cover: 1 − 0.03 = 0.97.
        Assert.Equal(0.97f, c.actualAlpha, 3); // covered at once, then uncovering
        Assert.True(c.isTouchable, "the deferred action made the carousel touchable");
        Assert.Equal(MainMenuGUI.GUIActions.None, g.Gui.nextGUIAction);
        var calls = g.Fakes.Calls;
        // The shared log makes the slide-in order testable across widgets: main widget, then
        // header, then car view.
        Assert.True(calls.IndexOf("main show") < calls.IndexOf("header in"));
        Assert.True(calls.IndexOf("header in") < calls.IndexOf("view in"));
        Assert.Contains("engine in", calls);
        Assert.Contains("pager in", calls);
        Assert.Contains("play music menu loop", calls);
        Assert.Contains("page0", calls);
        Assert.Same(g.Carousel.cars[0].tuning, g.Gui.selectedCarTuning);
        Assert.Equal("PITVANE", MainMenuGUI.PlayerName);
        // The gate opens half a second later.
        g.Step(20);
        Assert.True(g.Gui.activeMainMenu);
    }

    [Fact]
    public void A_flash_action_frees_the_carousel_at_once_and_is_gone_two_frames_later()
    {
        using var g = new GarageFixture();
        g.Carousel.SetTouchable(false);
        g.Gui.nextGUIAction = MainMenuGUI.GUIActions.EnableCarSelectorAndFlashRunningGear;
        g.Step();
        Assert.True(g.Carousel.isTouchable);
        // The action is spent in its first frame but passes through DoNothing for one more before
        // the slot is None again.
        Assert.Equal(MainMenuGUI.GUIActions.DoNothing, g.Gui.nextGUIAction);
        Assert.Contains("running flash", g.Fakes.Calls);
        g.Step();
        Assert.Equal(MainMenuGUI.GUIActions.None, g.Gui.nextGUIAction);
    }

    [Fact]
    public void The_back_key_in_the_garage_only_logs_and_after_leaving_it_does_nothing()
    {
        using var g = new GarageFixture();
        // The key is heeded once the main menu is active, which needs these steps after the start.
        g.Step(20);
        var input = g.Menu.Host.Engine.Input;
        input.SimulateKeyDown(KeyCode.Escape);
        g.Step();
        // Released so that the second SimulateKeyDown is a new press and not a key still held.
        input.SimulateKeyUp(KeyCode.Escape);
        Assert.True(g.Menu.Host.Logged("*** [MainMenuGUI] exit game"));
        Assert.False(Application.IsQuitting);

        g.Gui.switchOtherPanel(optionsPanel: false);
        g.Step(20);
        // Cleared because the first press has already logged "exit game", which would make the
        // last check fail.
        g.Menu.Host.Messages.Clear();
        input.SimulateKeyDown(KeyCode.Escape);
        g.Step();
        Assert.False(g.Menu.Host.Logged("exit game"));
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void Leaving_for_the_options_keeps_the_carousel_visible_and_other_panels_cover_it(bool options, float alpha)
    {
        using var g = new GarageFixture();
        var quad = new Material(Shader.Get("Unlit"));
        // Starts uncovered, so an alpha of 1 after the switch can only come from the switch
        // itself.
        quad.SetFloat(CarSelection.AlphaProperty, 0f);
        // The fixture's camera parameters get a quad of the test's own, whose material can be read
        // back directly.
        g.Gui.menu3DCameraParams!.alphaQuad = new SceneObject("quad").AddComponent<MeshRenderer>();
        g.Gui.menu3DCameraParams.alphaQuad.SharedMaterial = quad;
        g.Gui.switchOtherPanel(options);
        Assert.Equal(alpha, quad.GetFloat(CarSelection.AlphaProperty));
        Assert.False(g.Carousel.isTouchable);
        Assert.False(g.Fakes.Paginator.Touchable);
        Assert.False(g.Fakes.TuningPage.Active);
        Assert.Contains("view out", g.Fakes.Calls);

        g.Gui.switchOtherPanelToMainMenu();
        Assert.Equal(0f, quad.GetFloat(CarSelection.AlphaProperty));
        Assert.True(g.Fakes.TuningPage.Active);
        // Coming back restores the quad and the tuning page at once, but touch is checked after a
        // step because it is given back by a deferred action.
        g.Step();
        Assert.True(g.Carousel.isTouchable);
    }

    [Fact]
    public void Returning_to_a_car_beyond_the_players_level_shows_the_level_notice()
    {
        // With a million coins the price cannot be what holds the car back; the level alone
        // decides.
        using var g = new GarageFixture(coins: 1_000_000f, level: 1);
        var locked = g.Carousel.cars.FindIndex(c => c.tuning!.ID == 31); // class 3 needs level 5
        g.Show(locked);
        Assert.Equal(5, g.Fakes.CarView.UnlockLevel);
        Assert.False(g.Fakes.CarView.PurchaseButtonVisible);
        // Leaving and returning must rebuild the notice from the car still selected, and must not
        // fall back to the purchase button.
        g.Gui.switchOtherPanel(false);
        g.Gui.switchOtherPanelToMainMenu();
        Assert.Equal(5, g.Fakes.CarView.UnlockLevel);
        Assert.False(g.Fakes.CarView.PurchaseButtonVisible);

        // Within reach, the priced purchase button shows instead.
        Profile.Data.playerLevel = 5;
        // Shown again because the new level is taken into account when the car is presented.
        g.Show(locked);
        Assert.Null(g.Fakes.CarView.UnlockLevel);
        Assert.True(g.Fakes.CarView.PurchaseButtonVisible);
        Assert.Equal(MainMenuGUI.Amount(g.Carousel.cars[locked].tuning!.CarPrice), g.W.purchasePrice!.text);
        Assert.True(g.Fakes.PurchaseShine.On);
    }

    [Fact]
    public void The_arrows_wrap_round_the_ring()
    {
        using var g = new GarageFixture();
        // From index 0 the previous car is the last one, so the request is count − 1. No step
        // follows, so force_selecting still holds the request when it is read.
        g.Gui.carSelectionPrevCar();
        Assert.Equal(g.Carousel.CarCount() - 1, g.Carousel.force_selecting);
        // Moves the selection by hand instead of waiting for the turn, to test the wrap in the
        // other direction.
        g.Carousel.selected = g.Carousel.CarCount() - 1;
        g.Gui.carSelectionNextCar();
        Assert.Equal(0, g.Carousel.force_selecting);
        g.Gui.tapCarSelectionDot(g.Carousel.cars[4]);
        Assert.Equal(4, g.Carousel.force_selecting);
    }

    [Fact]
    public void Listeners_of_a_menu_scene_that_is_gone_are_dropped()
    {
        using var g = new GarageFixture();
        // The list is static and may already hold listeners, so the test compares with this count
        // and not with zero.
        var before = MainMenuGUI.SelectedCarListenerCount;
        var owner = new SceneObject("upgrade panel").AddComponent<MeshRenderer>();
        var heard = 0;
        // The owner ties the listener to a scene object: once that is destroyed the listener must
        // neither be called nor counted, although nobody unsubscribes it.
        MainMenuGUI.SubscribeSelectedCar(owner, _ => heard++);
        MainMenuGUI.RaiseSelectedCar(null);
        Assert.Equal(1, heard);
        EngineObject.Destroy(owner.SceneObject);
        g.Step();
        MainMenuGUI.RaiseSelectedCar(null);
        Assert.Equal(1, heard);
        Assert.Equal(before, MainMenuGUI.SelectedCarListenerCount);
        Assert.True(before >= 1, "the first do-nothing listener stays");
    }

    /// <summary>
    /// The second page is a well-formed URI with another scheme, so being parseable is not enough
    /// to be opened.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/pitvane", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void The_rate_dialogs_positive_answer_opens_only_an_http_store_page_and_is_never_asked_again(string page, bool opened)
    {
        using var g = new GarageFixture();
        var browser = new RecordingWebBrowser();
        g.Menu.Host.Engine.Browser = browser;
        g.Menu.Host.Engine.Settings.Set(MainMenuGUI.RatePageSetting, page);
        // SaveCount is static and keeps running, so the saves are measured as a difference; the
        // refusal and the acceptance together add two.
        var saves = Profile.SaveCount;
        MainMenuGUI.RateDialogClickedEvent("no thanks");
        Assert.Empty(browser.Opened);
        // The dialog reports the text of the tapped button, so the positive answer is fetched
        // through its localisation key and holds in any language.
        MainMenuGUI.RateDialogClickedEvent(ArcadeLocalization.Get(MainMenuGUI.RatePositiveKey));
        // new Uri(page) is evaluated only in the opened case, so the empty page is never parsed
        // here.
        Assert.Equal(opened ? new[] { new Uri(page) } : Array.Empty<Uri>(), browser.Opened);
        Assert.True(Profile.Data.dontAskRate);
        Assert.Equal(2, Profile.SaveCount - saves);
    }

    [Fact]
    public void Only_the_quit_dialogs_positive_answer_quits()
    {
        using var g = new GarageFixture();
        // The refusal comes first, because once IsQuitting is true it could no longer show that
        // "Cancel" has no effect.
        MainMenuGUI.ExitDialogClickedEvent("Cancel");
        Assert.False(Application.IsQuitting);
        MainMenuGUI.ExitDialogClickedEvent(ArcadeLocalization.Get(MainMenuGUI.QuitPositiveKey));
        Assert.True(Application.IsQuitting);
    }
}
