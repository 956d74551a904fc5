/*
 * Follows the tier-upgrade offer from a car selection to the payment, along with the buy widget
 * that takes its place. Selecting a car only asks for a decision; MainMenuPlusController takes it
 * after a delay, sets or clears its offer, and the widgets then slide in or out. The tests
 * therefore raise the selection, step past the delay and wait for the animation to end before they
 * read anything. Coins, gold and owned cars come from the shared Profile.Data, and a confirm
 * checks the balances again.
 */
using Pitvane.Engine;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

/// <summary>The tier-upgrade offer in the real menu scene: its price, when it shows, and the payment.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class UpgradePanelTests : IDisposable
{
    private readonly MenuSceneFixture _menu = new();

    public void Dispose() => _menu.Dispose();

    private MainMenuPlusController Plus => GameUIPanels.GetPanel(PanelName.Main_Menu_Plus_Panel)!.GetComponent<MainMenuPlusController>()!;

    private UpgradeButtonWidgetController Widget => Plus.upgradeWidgetController!;

    private static ProfileData Data => Profile.Data;

    private static CarTuning Shown => CarSelection.Instance!.cars[CarSelection.Instance.selected].tuning!;

    /// <summary>The price the offer should have: the carousel's price step plus every level still to buy.</summary>
    private static long Expected(CarTuning car)
    {
        var carousel = CarSelection.Instance!;
        var prices = TuningPrice.Instance!;
        // The division drops the last digit of the car's ID: ID 31 with no increment gives 3, so
        // the step is the price of cars[3] less that of cars[2].
        int a = Data.playerCars.Get(car.ID)!.tierIncrement + Data.playerCars.selectedCarID / 10;
        // Widening before the subtraction keeps the whole sum in 64 bits, which the case with the
        // largest int prices needs.
        long sum = (long)carousel.cars[a].tuning!.CarPrice - carousel.cars[a - 1].tuning!.CarPrice;
        // The pairs are not obvious from the names: body levels are priced by piston capacity and
        // running gear levels by turn angle.
        foreach (var (type, price) in new (TuningType, Func<int, int>)[]
                 { (TuningType.Engine, prices.GetTopSpeedPriceForLevel), (TuningType.Body, prices.GetMaxPistonCapacityPriceForLevel), (TuningType.RunningGear, prices.GetMaxTurnAnglePriceForLevel) })
        {
            carousel.tuning_manager.GetTunningIndexRange(type, car, out _, out var max, out var current);
            // Levels already bought are not charged again: with current 2 and max 4 only levels 3
            // and 4 are added.
            for (int l = current + 1; l <= max; l++) sum += price(l);
        }
        return sum;
    }

    /// <summary>Asks for a decision on the shown car and steps until the offer stands still (or is gone).</summary>
    private void Decide()
    {
        MainMenuGUI.RaiseSelectedCar(Shown);
        _menu.Run(MainMenuPlusController.ActionDelay + 0.1);
        // Both conditions matter: the action may be over while the button still slides, and the
        // slide may not have begun while an action is pending.
        Assert.True(_menu.Host.StepUntil(() => Plus.action == MainMenuPlusController.Actions.None && !Widget.runningAnimation, 90));
    }

    /// <summary>
    /// Live means that the button can be pressed. An offer may be shown with its price and still
    /// not be live when a balance is too low.
    /// </summary>
    private bool Live => Widget.buttonScript!.Enabled;

    [Theory]
    // coins, gold, price change (none, one engine step at the largest int, a negative step): shown, live
    [InlineData(1_000_000f, 1000, "none", true, true)]
    [InlineData(0f, 1000, "none", true, false)]
    [InlineData(1_000_000f, 349, "none", true, false)]
    [InlineData(36_600f, 350, "none", true, true)]
    [InlineData(1_000_000f, 1000, "huge", true, false)]
    [InlineData(1_000_000f, 1000, "negative", false, false)]
    public void The_offer_prices_the_tier_step_and_every_missing_level_and_is_live_only_when_both_balances_cover_it(
        float coins, int gold, string change, bool priced, bool live)
    {
        // The price tables are changed before the decision, because the offer is worked out when
        // the decision falls. The rows with 349 and 350 gold stand on either side of the gold
        // cost.
        var prices = TuningPrice.Instance!;
        if (change == "huge") prices.topSpeed = Enumerable.Repeat(int.MaxValue, prices.topSpeed.Length).ToArray();
        if (change == "negative") prices.MaxPistonCapacity = prices.MaxPistonCapacity.Select(_ => -500).ToArray();
        Data.total.coins = coins;
        Data.currentGold = gold;

        Decide();

        Assert.Equal(priced, Plus.offer is not null);
        Assert.Equal(live, Live);
        if (!priced)
        {
            // The unpriceable offer is taken away, not shown as a gift.
            Assert.False(Widget.SceneObject.ActiveSelf && !Widget.runningAnimation && Widget.money!.text.StartsWith('-'));
            // Without an offer there is nothing to confirm, so the call reports false instead of
            // paying out a negative price.
            Assert.False(Plus.UpgradeCar());
            return;
        }
        long expected = Expected(Shown);
        Assert.Equal(expected, Plus.upgradeMoney);
        if (change == "huge") Assert.True(expected > int.MaxValue, "two steps at the largest int add up past it without wrapping");
        Assert.Equal(GameMode.upgradeCosts[0], Plus.upgradeReputation);
        Assert.Equal(expected.ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("en-US")), Widget.money!.text);
        // Each label is coloured by its own balance, so the player sees which of the two is short;
        // the button needs both.
        Assert.Equal(coins >= expected ? MainMenuGUI.gradientBottom_Orange : MainMenuGUI.gradientBottom_Red, Widget.money.gradientBottom);
        Assert.Equal(gold >= GameMode.upgradeCosts[0] ? MainMenuGUI.gradientBottom_Orange : MainMenuGUI.gradientBottom_Red, Widget.reputationCurrency!.gradientBottom);
    }

    [Theory]
    [InlineData("English", "en-US", ',')]
    [InlineData("Magyar", "hu-HU", ' ')]
    public void The_offer_is_priced_in_the_language_shown_not_the_systems(string language, string culture, char group)
    {
        // Kept so that the finally block can put it back; the culture and the arcade's language
        // would otherwise carry over into later tests.
        var system = System.Globalization.CultureInfo.CurrentCulture;
        // The machine is Hungarian either way; the arcade's own language decides.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("hu-HU");
        try
        {
            ArcadeLocalization.Language = language;
            Data.total.coins = 1_000_000f;
            Data.currentGold = 1000;
            Decide();
            Assert.True(Plus.upgradeMoney >= 1000, "the offer needs a grouped price to show the separator");
            // Culture data may group digits with a no-break space or a narrow one. Both become a
            // plain space here, because the label is expected to show plain ones.
            var want = Plus.upgradeMoney.ToString("N0", System.Globalization.CultureInfo.GetCultureInfo(culture)).Replace('\u00A0', ' ').Replace('\u202F', ' ');
            Assert.Equal(want, Widget.money!.text);
            Assert.Contains(group, Widget.money.text);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = system;
            ArcadeLocalization.Language = ArcadeLocalization.Languages[0];
        }
    }

    [Fact]
    public void Confirming_pays_once_and_raises_the_tier_and_balances_that_fell_meanwhile_are_checked_again()
    {
        Data.total.coins = 1_000_000f;
        Data.currentGold = 1000;
        Decide();
        Assert.True(Live);
        // The price is remembered before paying, since a successful confirm uses up the offer.
        long price = Plus.upgradeMoney;
        int tier = Data.playerCars.Get(Data.playerCars.selectedCarID)!.tierIncrement;

        // The coins went elsewhere after the offer was made: the confirm charges nothing and upgrades nothing.
        Data.total.coins = price - 1;
        // One coin short is the tightest failing case, and the gold and the tier must stay
        // untouched as well, so nothing is taken by halves.
        _menu.Gui.UpgradeCarNextTier();
        Assert.Equal(price - 1, Data.total.coins);
        Assert.Equal(1000, Data.currentGold);
        Assert.Equal(tier, Data.playerCars.Get(Data.playerCars.selectedCarID)!.tierIncrement);

        Data.total.coins = price + 250;
        _menu.Gui.UpgradeCarNextTier();
        // 250 coins more than the price leave exactly 250, which shows that the price was taken
        // once and in full.
        Assert.Equal(250f, Data.total.coins);
        Assert.Equal(1000 - GameMode.upgradeCosts[0], Data.currentGold);
        Assert.Equal(tier + 1, Data.playerCars.Get(Data.playerCars.selectedCarID)!.tierIncrement);
        // The paid offer is spent: a second confirm before the new offer charges nothing.
        Assert.False(Plus.UpgradeCar());
        Assert.Equal(250f, Data.total.coins);
    }

    [Fact]
    public void Showing_a_car_not_owned_voids_the_offer_at_once_and_slides_the_button_out()
    {
        Data.total.coins = 1_000_000f;
        Data.currentGold = 1000;
        Decide();
        Assert.True(Widget.SceneObject.ActiveSelf);
        Assert.True(Live);

        var gui = _menu.Gui;
        gui.carSelectionNextCar();
        Assert.True(_menu.Host.StepUntil(() => gui.car_purchase_mode, 120));
        // At once: nothing to confirm any more.
        Assert.Null(Plus.offer);
        Assert.False(Live);
        float coins = Data.total.coins;
        gui.UpgradeCarNextTier();
        Assert.Equal(coins, Data.total.coins);
        Assert.True(_menu.Host.StepUntil(() => !Widget.SceneObject.ActiveSelf, 120), "the button slid out");
    }

    [Fact]
    public void Several_selections_within_the_delay_apply_only_the_last()
    {
        var carousel = CarSelection.Instance!;
        var notOwned = carousel.cars[1].tuning!;
        Data.total.coins = 1_000_000f;
        // The first request, for the owned car, is overtaken 0.1 s later. Nothing has been decided
        // 0.2 s after the second one; 0.4 s after it, only the car not owned has had an effect.
        MainMenuGUI.RaiseSelectedCar(Shown);
        _menu.Run(0.1);
        MainMenuGUI.RaiseSelectedCar(notOwned);
        _menu.Run(0.2);
        Assert.Equal(MainMenuPlusController.Actions.None, Plus.action);
        _menu.Run(0.2);
        Assert.False(Widget.SceneObject.ActiveSelf);
        Assert.Null(Plus.offer);
    }

    [Fact]
    public void The_buy_widget_starts_hidden_shows_only_without_the_upgrade_offer_and_goes_out_with_it_and_with_the_panel()
    {
        var plus = Plus;
        var buy = plus.buyWidgetController!;
        Assert.False(buy.SceneObject.ActiveSelf, "hidden at creation");
        // A widget is active from the start of its slide, so being active and standing still
        // together mean that it has fully arrived.
        bool BuyStill() => !buy.runningAnimation;

        // While the upgrade offer stands, the delayed activation leaves the buy widget hidden.
        Assert.True(_menu.Host.StepUntil(() => Widget.SceneObject.ActiveSelf && !Widget.runningAnimation, 150), "the offer shows");
        plus.StartBuyWidgetSetActive(true);
        _menu.Run(MainMenuPlusController.ActivationDelay + 0.2);
        Assert.False(buy.SceneObject.ActiveSelf);

        // A car not owned: the offer goes; now the buy widget shows 1.5 s after it is asked for.
        var carousel = CarSelection.Instance!;
        var notOwned = carousel.cars.Find(c => !Data.playerCars.HasCar(c.tuning!.ID))!.tuning!;
        MainMenuGUI.RaiseSelectedCar(notOwned);
        Assert.True(_menu.Host.StepUntil(() => !Widget.SceneObject.ActiveSelf, 150), "the offer goes for a car not owned");
        plus.StartBuyWidgetSetActive(true);
        _menu.Run(MainMenuPlusController.ActivationDelay - 0.2);
        Assert.False(buy.SceneObject.ActiveSelf, "not before 1.5 s");
        Assert.True(_menu.Host.StepUntil(() => buy.SceneObject.ActiveSelf && BuyStill(), 60), "the buy widget shows");

        // Hiding the offer for another car not owned takes the buy widget out too.
        MainMenuGUI.RaiseSelectedCar(notOwned);
        Assert.True(_menu.Host.StepUntil(() => !buy.SceneObject.ActiveSelf, 150), "the buy widget goes with a hide");

        // Shown again, an owned car's offer takes its place.
        plus.StartBuyWidgetSetActive(true);
        Assert.True(_menu.Host.StepUntil(() => buy.SceneObject.ActiveSelf && BuyStill(), 90));
        MainMenuGUI.RaiseSelectedCar(Shown);
        Assert.True(_menu.Host.StepUntil(() => !buy.SceneObject.ActiveSelf && Widget.SceneObject.ActiveSelf, 150), "the offer replaces the buy widget");

        // And leaving the garage view slides both out.
        buy.SceneObject.SetActive(true);
        Assert.True(_menu.Host.StepUntil(BuyStill, 90));
        plus.HidePanel();
        Assert.True(_menu.Host.StepUntil(() => !buy.SceneObject.ActiveSelf && !Widget.SceneObject.ActiveSelf, 150), "both go out with the panel");
    }
}
