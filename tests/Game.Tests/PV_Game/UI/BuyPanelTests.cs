/*
 * Opens the real buy panel in a menu scene and checks what it shows, what its buttons do and how
 * it closes. Open builds the fixture, the fake services, the garage and the scene, and returns
 * them together as a Scene. A test sets coins and tickets on the profile, shows the panel through
 * ShowPanel, an offer or a mission skip, then presses buttons or taps keys and reads the widgets,
 * the garage's calls and the profile. Balances must be set before the panel is shown, because the
 * offer is worked out from them at that moment.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.UI;

/// <summary>The buy panel from its template in the menu scene: the openers' kinds, the night-race offer, the three buttons and the back key.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class BuyPanelTests
{
    /// <summary>
    /// Takes the garage's place and records the confirmations it receives. The panel switches
    /// activeMainMenu off while open and on again when it closes, so the flag shows who has the
    /// back key.
    /// </summary>
    private sealed class Garage : Behaviour, IGarageMenu
    {
        public bool activeMainMenu { get; set; } = true;
        public readonly List<string> Calls = new();
        public void UpgradeCarNextTier() => Calls.Add("upgrade");
        public void BuyConfirmBuy() => Calls.Add("buy");
    }

    private sealed class Sounds : IArcadeSound
    {
        /// <summary>
        /// Only button taps are counted; the popup sound is ignored so that opening the panel does
        /// not disturb the count.
        /// </summary>
        public int Taps;
        public void PlayPopupSound() { }
        public void PlayButtonTapSound() => Taps++;
    }

    private sealed class Scene
    {
        public required ArcadeFixture F;
        public required Profile Profile;
        public required DailyEventController Night;
        public required BuyPanelController Panel;
        public required BuyWidgetController Widget;
        public required Garage Garage;
        public required Sounds Sounds;
        public required List<string> Loads;
        public SceneObject Button(string name) => Widget.Transform.Find(name)!.SceneObject;
        /// <summary>
        /// Sends the press straight to the object instead of through a pointer hit, so it also
        /// reaches a button whose collider is disabled. Tests use this to press greyed or hidden
        /// buttons.
        /// </summary>
        public void Press(string name) => Button(name).SendMessage("OnPress", true);
    }

    /// <summary>
    /// Builds everything in the order the scene needs: clock and platform first, then services and
    /// sound, then the scene itself. The caller owns the fixture in F and has to dispose it, which
    /// is why tests begin with a using on it.
    /// </summary>
    private static Scene Open(string sceneName = "Main Menu", bool tv = false)
    {
        var f = new ArcadeFixture();
        // A fixed evening, so the night race's day does not depend on when the tests run.
        f.Clock.Now = new DateTime(2024, 5, 14, 21, 0, 0);
        // Set before the scene is loaded, so its input and panel objects start up on the TV
        // platform.
        if (tv) PlatformChecker.platformType = PlatformTypes.ANDROID_TV;
        var services = FakeServices.Install();
        var sounds = new Sounds();
        ArcadeServices.Sound = sounds;
        var p = f.StartScene();
        var night = f.Spawn<DailyEventController>("PV_Game/DailyEventController");
        var menu = PanelKit.Panel("Main Menu Panel");
        menu.AddComponent<Garage>();
        var buy = f.Host.Engine.Resources.Load<SceneObject>("PV_Game/UI/Buy Panel")!;
        PanelKit.LoadScene(f.Host, sceneName, PanelKit.Root(
            PanelKit.Entry(menu, SceneType.Main_Menu, PanelName.Main_Menu_Panel),
            PanelKit.Entry(buy, SceneType.AllScene, PanelName.Buy_Panel)), input: true);
        // The scene change took the profile and night-race objects: bring them back as the menu's start-up does.
        p = f.StartScene();
        // The references taken before the scene change point at objects that are gone, so both
        // variables are replaced before they go into the Scene.
        night = f.Spawn<DailyEventController>("PV_Game/DailyEventController");
        var panel = BuyPanelController.Instance!;
        return new Scene
        {
            F = f, Profile = p, Night = night, Panel = panel, Widget = panel.mainWidget!,
            Garage = SceneObject.FindObjectOfType<Garage>()!, Sounds = sounds, Loads = services.Calls,
        };
    }

    [Fact]
    public void The_panel_starts_closed_registers_itself_and_knows_the_garage()
    {
        var s = Open();
        using var _ = s.F;
        Assert.False(s.Widget.SceneObject.ActiveSelf);
        Assert.False(s.Panel.activePanel);
        Assert.Same(s.Panel, ArcadeServices.BuyPanel);
        Assert.Same(s.Garage, s.Panel.menuGUI);
        Assert.Same(s.Panel.SceneObject, GameUIPanels.GetPanel(PanelName.Buy_Panel));
    }

    /// <summary>
    /// The columns after the kind are: cancel visible, cancel pressable, ticket button visible and
    /// pressable, and whether buying closes the panel. The night race stays open on buying because
    /// it loads a scene instead, and Restore shows neither cancel nor ticket.
    /// </summary>
    [Theory]
    [InlineData(BuyPanelType.Mission, true, true, false, true)]
    [InlineData(BuyPanelType.NightRace, true, true, true, false)]
    [InlineData(BuyPanelType.CarUpgrade, true, true, false, true)]
    [InlineData(BuyPanelType.CarTuning, true, true, false, true)]
    [InlineData(BuyPanelType.CarPaint, true, true, false, true)]
    [InlineData(BuyPanelType.Restore, false, false, false, true)]
    public void Each_kind_shows_its_buttons_and_the_buy_button_runs_its_confirm(BuyPanelType type, bool cancel, bool cancelPressable, bool ticket, bool closesOnBuy)
    {
        var s = Open();
        using var _ = s.F;
        // Enough coins for any of the prices, so the buy button is not held back by the balance.
        s.Profile.data.total.coins = 100000f;
        s.Panel.ShowPanel(false, type, "1.500", "what it is", "Title", hidePriceIcon: false);
        Assert.True(s.Widget.SceneObject.ActiveSelf);
        Assert.False(s.Garage.activeMainMenu);
        Assert.Equal(cancel ? 1f : 0f, s.Widget.cancelButton!.alpha);
        // A button with alpha 0 could still be hit, so the collider is checked apart from the
        // visibility.
        Assert.Equal(cancelPressable, s.Widget.cancelButton.GetComponent<UICollider>()!.Enabled);
        Assert.Equal(ticket ? 1f : 0f, s.Widget.ticketButton!.alpha);
        Assert.Equal(ticket, s.Widget.ticketButton.GetComponent<UICollider>()!.Enabled);
        Assert.Equal(("Title", "what it is", "1.500"), (s.Widget.title!.text, s.Widget.description!.text, s.Widget.buyButtonPriceLabel!.text));
        Assert.True(s.Panel.priceIcon!.SceneObject.ActiveSelf);
        Assert.False(s.Panel.priceLabel!.SceneObject.ActiveSelf);

        s.Press("Buy Button");
        Assert.Equal(!closesOnBuy, s.Panel.activePanel);
        Assert.Equal(closesOnBuy, !s.Widget.SceneObject.ActiveSelf);
        // Tuning and paint share one garage call and the upgrade has its own; the other kinds must
        // leave the garage alone.
        var expected = type switch
        {
            BuyPanelType.CarUpgrade => new[] { "upgrade" },
            BuyPanelType.CarTuning or BuyPanelType.CarPaint => new[] { "buy" },
            _ => Array.Empty<string>(),
        };
        Assert.Equal(expected, s.Garage.Calls);
        // The fake services write scene loads into their call list, so the start of the race shows
        // up as this entry.
        if (type == BuyPanelType.NightRace) Assert.Contains("load 2 True", s.Loads);
        if (closesOnBuy)
        {
            Assert.True(s.Garage.activeMainMenu);
            // Closing after a purchase plays the tap too.
            Assert.Equal(1, s.Sounds.Taps);
        }
    }

    [Fact]
    public void With_no_ticket_and_one_coin_short_the_offer_is_greyed_shows_the_cost_on_the_button_and_names_the_missing_coin()
    {
        var s = Open();
        using var _ = s.F;
        s.Profile.data.total.tickets = 0;
        // The night race costs 5000 coins, so 4999 leaves a shortfall of 5000 - 4999 = 1, the
        // number in the description.
        s.Profile.data.total.coins = 4999f;
        BuyPanelController.ShowNightRaceOffer();
        var buy = s.Widget.buyButton!;
        Assert.Equal(BuyWidgetController.GreyedAlpha, buy.alpha);
        Assert.False(buy.GetComponent<UICollider>()!.Enabled);
        Assert.Equal("5,000", s.Widget.buyButtonPriceLabel!.text);
        Assert.True(s.Panel.priceIcon!.SceneObject.ActiveSelf);
        Assert.Equal("You need 1 more coins, or a ticket.", s.Widget.description!.text);
        Assert.Equal("Night race", s.Widget.title!.text);
        Assert.Equal(1f, s.Widget.ticketButton!.alpha);
    }

    [Fact]
    public void With_one_ticket_and_no_coins_the_offer_is_open_and_the_start_text_stands_alone()
    {
        var s = Open();
        using var _ = s.F;
        // A ticket is enough by itself, so the button opens with no coins at all. The price icon
        // and amount then give way to one centred text.
        s.Profile.data.total.tickets = 1;
        s.Profile.data.total.coins = 0f;
        BuyPanelController.ShowNightRaceOffer();
        Assert.Equal(1f, s.Widget.buyButton!.alpha);
        Assert.True(s.Widget.buyButton.GetComponent<UICollider>()!.Enabled);
        Assert.False(s.Panel.priceIcon!.SceneObject.ActiveSelf);
        Assert.True(s.Panel.priceLabel!.SceneObject.ActiveSelf);
        Assert.Equal(UILabelAlignment.Center, s.Panel.priceLabel.alignment);
        Assert.Equal("Use a ticket", s.Panel.priceLabel.text);
        Assert.Equal(string.Empty, s.Widget.buyButtonPriceLabel!.text);
        Assert.Equal("Start tonight's race? The day's car is waiting.", s.Widget.description!.text);
    }

    [Fact]
    public void When_tonights_race_is_done_the_offer_says_so_greys_the_buy_button_and_still_offers_tickets()
    {
        var s = Open();
        using var _ = s.F;
        // The finished race has to be registered before the offer is shown. It outranks the
        // balance: even with three tickets the buy button is greyed.
        s.Night.RegisterNightRaceEnd(true);
        s.Profile.data.total.tickets = 3;
        BuyPanelController.ShowNightRaceOffer();
        Assert.Equal("Tonight's race is done. Come back tomorrow!", s.Widget.description!.text);
        Assert.Equal(BuyWidgetController.GreyedAlpha, s.Widget.buyButton!.alpha);
        Assert.Equal(1f, s.Widget.ticketButton!.alpha);
    }

    [Fact]
    public void Each_ticket_press_adds_twenty_free_tickets_saves_and_refreshes_the_offer_but_only_for_the_night_race()
    {
        var s = Open();
        using var _ = s.F;
        s.Profile.data.total.tickets = 0;
        s.Profile.data.total.coins = 10f;
        BuyPanelController.ShowNightRaceOffer();
        Assert.Equal(BuyWidgetController.GreyedAlpha, s.Widget.buyButton!.alpha);
        s.Press("Ticket Button");
        s.Press("Ticket Button");
        // Two presses of twenty each. The coins are untouched, and the buy button opens without
        // showing the offer again, so the press itself refreshes the panel.
        Assert.Equal(40, s.Profile.data.total.tickets);
        Assert.Equal(10f, s.Profile.data.total.coins);
        Assert.Equal(1f, s.Widget.buyButton.alpha);
        Assert.False(s.Panel.priceIcon!.SceneObject.ActiveSelf);
        // Saved: the stored profile holds the tickets.
        s.F.EndScene();
        // Ending the scene and starting it anew reads the profile from storage, so the 40 tickets
        // must have been written by the presses.
        var again = s.F.StartScene();
        Assert.Equal(40, again.data.total.tickets);

        // The second fixture starts with its own profile, hence the expected 0 below. The two are
        // disposed in reverse order, this one first.
        var s2 = Open();
        using var __ = s2.F;
        s2.Panel.ShowPanel(false, BuyPanelType.Mission, "2000", "m", "t", false);
        // For a mission the ticket button is hidden, but the press still arrives; the handler
        // itself has to check the panel's kind.
        s2.Press("Ticket Button");
        Assert.Equal(0, s2.Profile.data.total.tickets);
    }

    [Fact]
    public void Skipping_a_mission_without_the_coins_does_nothing_and_closes()
    {
        var s = Open();
        using var _ = s.F;
        s.Profile.data.total.coins = 0f;
        var skip = new SceneObject("Skip").AddComponent<SkipMission>();
        // Opens the panel through the mission list's own path, which sets the kind to Mission and
        // works out whether the coins suffice.
        skip.SelectMission(1);
        Assert.Equal(BuyPanelType.Mission, s.Panel.type);
        Assert.Equal(BuyWidgetController.GreyedAlpha, s.Widget.buyButton!.alpha);
        // The greyed button gets the press anyway, so this tests the confirmation's own check: the
        // balance stays at 0 instead of going negative.
        s.Press("Buy Button");
        Assert.False(s.Panel.activePanel);
        Assert.Equal(0f, s.Profile.data.total.coins);
    }

    [Fact]
    public void Cancel_closes_and_hands_the_garage_its_back_key()
    {
        var s = Open();
        using var _ = s.F;
        s.Panel.ShowPanel(false, BuyPanelType.CarUpgrade, "p", "d", "t", true);
        s.Press("Cancel Button");
        Assert.False(s.Panel.activePanel);
        Assert.True(s.Garage.activeMainMenu);
        // No call at all, so cancelling an upgrade is not mistaken for confirming it.
        Assert.Empty(s.Garage.Calls);
    }

    [Fact]
    public void Escape_closes_the_panel_on_phones_and_holds_the_back_key_for_that_frame()
    {
        var s = Open();
        using var _ = s.F;
        s.Panel.ShowPanel(false, BuyPanelType.NightRace, "p", "d", "t", true);
        Assert.True(BuyPanelController.TakesBackKey);
        s.F.Host.Engine.Input.SimulateKeyTap(KeyCode.Escape);
        s.F.Host.Step();
        Assert.False(s.Panel.activePanel);
        // Still true in the frame that closed the panel, so the same key press does not also act
        // as back for the menu behind it. One step later the key is free again.
        Assert.True(BuyPanelController.TakesBackKey);
        s.F.Host.Step();
        Assert.False(BuyPanelController.TakesBackKey);
    }

    [Fact]
    public void On_a_tv_box_the_remotes_back_closes_it_and_the_remote_is_blocked_while_it_shows()
    {
        var s = Open(tv: true);
        using var _ = s.F;
        s.Panel.ShowPanel(false, BuyPanelType.NightRace, "p", "d", "t", true);
        // One step lets the panel take hold of the remote before the blocker is checked.
        s.F.Host.Step();
        Assert.True(s.Panel.activePanel);
        Assert.True(SpecialInputController.inputBlocker);
        // The pad's B is the logical Back that the scene's input controller gives the interface.
        s.F.Host.Engine.Input.SimulateKeyTap(KeyCode.JoystickButton1);
        s.F.Host.Step();
        Assert.False(s.Panel.activePanel);
        Assert.False(SpecialInputController.inputBlocker);
    }

    [Fact]
    public void The_panel_shows_with_its_buttons_sliding_up_to_their_places()
    {
        var s = Open();
        using var _ = s.F;
        s.Panel.ShowPanel(false, BuyPanelType.NightRace, "p", "d", "t", true);
        var buy = s.Widget.buyButton!;
        var target = s.Widget.buyButtonIn!.Transform.LocalPosition;
        // Right after ShowPanel the button is still at the height of its outer marker, compared to
        // two decimals.
        Assert.Equal(s.Widget.buyButtonOut!.Transform.LocalPosition.Y, buy.Transform.LocalPosition.Y, 2);
        s.F.Host.Step(20);
        // An exact comparison: after 20 steps the slide must have ended on the target itself and
        // not merely close to it.
        Assert.Equal(target, buy.Transform.LocalPosition);
        Assert.Equal(1f, s.Widget.GetComponent<UIWidget>()!.alpha);
    }
}
