/*
 * Follows purchases in the garage from the tap to the changed profile. A tap method or SelectPaint
 * opens the confirm popup only if the purchase is possible, which the fakes log as "popup in";
 * BuyConfirmBuy then takes the coins and saves, while BuyConfirmCancel drops the purchase. Tests
 * set the coins relative to the real price and compare balance, records and SaveCount before and
 * after. The tier upgrade at the end needs no popup and is called directly.
 */
using Pitvane.Game.Tests.PV_Game;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Menu;

[Collection(ArcadeCollection.Name)]
public class GaragePurchaseTests
{
    private static int Index(GarageFixture g, int id) => g.Carousel.cars.FindIndex(c => c.tuning!.ID == id);

    private static CarTuning Car(GarageFixture g, int id) => g.Carousel.cars[Index(g, id)].tuning!;

    [Theory]
    // coins relative to the price, owned before, bought?
    [InlineData(0, false, true)]
    [InlineData(500, false, true)]
    [InlineData(-1, false, false)]
    [InlineData(500, true, false)]
    public void A_car_is_bought_once_for_its_price_and_becomes_the_selected_car(int spare, bool owned, bool bought)
    {
        using var g = new GarageFixture();
        var car = Car(g, 21);
        // Coins are set from the car's own price, so the cases hold whatever it costs: a spare of
        // 0 is just enough and -1 is one coin short.
        Profile.Data.total.coins = car.CarPrice + spare;
        if (owned) Profile.Data.playerCars.AddCar(21, car.CarName);
        // Any value but zero would do: a purchase must reset it, and a refused one must leave the
        // 7 alone.
        Profile.Data.playerStat.races_before_buy_newcar = 7;
        g.Show(Index(g, 21));
        var coins = Profile.Data.total.coins;

        g.Gui.tapPurchaseCar();
        Assert.Equal(bought, g.Fakes.Calls.Contains("popup in"));
        var saves = Profile.SaveCount;
        // Called in the refused cases too, where no popup opened: confirming without a pending
        // purchase must change nothing.
        g.Gui.BuyConfirmBuy();
        // A second confirm of the same popup buys nothing more.
        g.Gui.BuyConfirmBuy();
        if (bought)
        {
            // What is left is the spare: price + 500 less the price is 500, and a second charge
            // would show here.
            Assert.Equal(spare, Profile.Data.total.coins);
            Assert.Equal(21, Profile.Data.playerCars.selectedCarID);
            Assert.Same(car.SceneObject, Profile.Instance!.selectedCar);
            Assert.Equal(0, Profile.Data.playerStat.races_before_buy_newcar);
            Assert.False(g.Gui.car_purchase_mode);
            Assert.Equal(1, Profile.SaveCount - saves);
        }
        else
        {
            Assert.Equal(coins, Profile.Data.total.coins);
            Assert.Equal(7, Profile.Data.playerStat.races_before_buy_newcar);
            Assert.Equal(0, Profile.SaveCount - saves);
        }
        // Counts records rather than looking one up, so a car added twice is caught.
        Assert.Equal(owned || bought ? 1 : 0, Profile.Data.playerCars.cars!.Count(c => c?.carID == 21));
    }

    [Theory]
    [InlineData("engine", 0, true)]      // coins exactly the price
    [InlineData("engine", -1, false)]
    [InlineData("running", 100, true)]
    [InlineData("body", 100, true)]
    public void A_tuning_step_is_bought_for_the_next_steps_price(string bar, int spare, bool bought)
    {
        using var g = new GarageFixture();
        var car = Car(g, 11);
        // Read before the tap, because the price belongs to the step after the present one and the
        // purchase moves that on.
        var (type, price) = Step(g, car, bar);
        Profile.Data.total.coins = price + spare;
        var record = Profile.Data.playerCars.Get(11)!;
        // The three levels are copied out, since the purchase changes the record object itself.
        var before = (record.engineLevel, record.RunningLevel, record.bodyLevel);
        var start = StepIndex(g, car, type);
        // No Show comes first: the garage starts with car 11 selected, and the tap applies to the
        // selected car.
        Tap(g.Gui, bar);
        Assert.Equal(bought, g.Fakes.Calls.Contains("popup in"));
        if (!bought) return;
        // The popup draws its own "$" beside the amount: the text is the grouped number alone.
        Assert.Equal(price.ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("en-US")), g.Fakes.BuyPopup.Texts.Price);
        var saves = Profile.SaveCount;
        g.Gui.BuyConfirmBuy();
        Assert.Equal(spare, Profile.Data.total.coins);
        Assert.Equal(1, Profile.SaveCount - saves);
        var after = (record.engineLevel, record.RunningLevel, record.bodyLevel);
        Assert.NotEqual(before, after);
        // The comparison above only proves that some level changed; this one proves that the
        // tapped bar moved by exactly one step.
        Assert.Equal(start + 1, StepIndex(g, car, type));
        // The bought bar flashes on the next frame.
        g.Step();
        Assert.Contains(bar + " flash", g.Fakes.Calls);
    }

    [Fact]
    public void Tuning_taps_do_nothing_for_a_car_not_owned_or_a_maximized_bar()
    {
        // Plenty of coins, so a missing popup can only come from ownership or from the full bar.
        using var g = new GarageFixture(coins: 10_000_000f);
        g.Show(Index(g, 21));
        g.Gui.tapBuyEngineLevel();
        Assert.DoesNotContain("popup in", g.Fakes.Calls);

        g.Show(Index(g, 11));
        var record = Profile.Data.playerCars.Get(11)!;
        // Writing the record does not touch the bars, so they are redrawn by hand before their
        // state is read.
        record.engineLevel = 1f;
        g.Gui.ResetTuningSliders();
        Assert.Equal(TuningBarColor.Maximized, g.Fakes.Engine.State);
        Assert.Equal(ArcadeLocalization.Get("MainMenuPanel.Tuning Slider.MAXIMIZED String"), g.Fakes.Engine.Price);
        g.Gui.tapBuyEngineLevel();
        Assert.DoesNotContain("popup in", g.Fakes.Calls);
    }

    [Fact]
    public void A_paint_job_is_bought_once_and_cancelling_a_preview_restores_the_old_one_without_a_save()
    {
        using var g = new GarageFixture();
        Profile.Data.playerCars.AddCar(21, "Car 21");
        var car = Car(g, 21);
        g.Show(Index(g, 21));
        var record = Profile.Data.playerCars.Get(21)!;
        // One coin short must open no popup; the exact price a few lines below must.
        Profile.Data.total.coins = car.CarPaintjobPrice - 1;
        g.Gui.SelectPaint(3);
        Assert.DoesNotContain("popup in", g.Fakes.Calls);

        Profile.Data.total.coins = car.CarPaintjobPrice;
        g.Gui.SelectPaint(3);
        Assert.Equal(MainMenuGUI.eProductTypes.Paintjob3, g.Gui.productTypeForBuy);
        // Puts the paint on the car as a preview while the purchase is still open. Paint jobs are
        // chosen from one and stored from zero, so choice 3 is texture "_vinyl2" and entry 2 of
        // the record.
        g.Gui.ChangePaintJobToBuy();
        var body = g.Carousel.cars[Index(g, 21)].shop_car!.Transform.Find("Racecar_A/Body_Complete")!.SceneObject.GetComponent<Pitvane.Engine.Renderer>()!.Material!;
        Assert.EndsWith("_vinyl2", body.GetTexture("_VinylTex")!.Name);
        var saves = Profile.SaveCount;
        g.Gui.BuyConfirmCancel();
        Assert.EndsWith("_vinyl0", body.GetTexture("_VinylTex")!.Name);
        Assert.Equal(0, Profile.SaveCount - saves);
        Assert.False(record.paint_jobs[2]);

        // The cancel closed the purchase, so the paint must be chosen again. The coins still equal
        // the price, which shows that neither preview nor cancel charged anything.
        g.Gui.SelectPaint(3);
        g.Gui.BuyConfirmBuy();
        Assert.True(record.paint_jobs[2]);
        Assert.Equal(2, record.selected_paint_job);
        Assert.Equal(0f, Profile.Data.total.coins);
        Assert.Equal(ArcadeLocalization.Get("MainMenuPanel.Tuning Slider.Equipped String"), g.W.paintPrices[2]!.text);
        Assert.Equal(ArcadeLocalization.Get("MainMenuPanel.Tuning Slider.Use String"), g.W.paintPrices[0]!.text);
    }

    [Theory]
    [InlineData(0, 1, false)]  // class 2 car raised to class 3
    [InlineData(3, 3, false)]  // already at the top tier: nothing changes
    [InlineData(0, 1, true)]   // the debug widget's button goes through the menu's own upgrade
    public void The_tier_upgrade_raises_the_selected_car_until_the_top_tier(int increment, int expected, bool debugButton)
    {
        using var g = new GarageFixture();
        Profile.Data.playerCars.AddCar(21, "Car 21");
        var record = Profile.Data.playerCars.Get(21)!;
        // The shown tier is the car's class plus this increment: class 2 with 0 rises to 3, and
        // class 2 with 3 stands at 5 and stays there.
        record.tierIncrement = increment;
        g.Show(Index(g, 21));
        if (debugButton) new SceneObject("Debug").AddComponent<DebugFunctions>().NextTier();
        else g.Gui.UpgradeCarNextTier();
        Assert.Equal(expected, record.tierIncrement);
        // The upgrade widget is called once in every case, even at the top tier where the
        // increment does not move.
        Assert.Equal(1, g.Fakes.Upgrade.Upgrades);
        Assert.Equal(2 + expected, g.Gui.GetSelectedCarActualTier());
        Assert.StartsWith((2 + expected).ToString(), g.W.carNameLabel!.text);
    }

    /// <summary>
    /// Gives the price of the next step, not of the present one: at index 4 it asks for level 5.
    /// Any bar name other than "engine" and "running" counts as the body, as it does in Tap.
    /// </summary>
    private static (TuningType Type, int Price) Step(GarageFixture g, CarTuning car, string bar)
    {
        var type = bar switch { "engine" => TuningType.Engine, "running" => TuningType.RunningGear, _ => TuningType.Body };
        var current = StepIndex(g, car, type);
        var prices = TuningPrice.Instance!;
        var price = type switch
        {
            TuningType.Engine => prices.GetTopSpeedPriceForLevel(current + 1),
            TuningType.RunningGear => prices.GetMaxTurnAnglePriceForLevel(current + 1),
            _ => prices.GetMaxPistonCapacityPriceForLevel(current + 1),
        };
        return (type, price);
    }

    /// <summary>
    /// Asks the garage's own tuning manager for the car's present step; the ends of the range are
    /// not needed here.
    /// </summary>
    private static int StepIndex(GarageFixture g, CarTuning car, TuningType type)
    {
        g.Carousel.tuning_manager.GetTunningIndexRange(type, car, out _, out _, out var current);
        return current;
    }

    private static void Tap(MainMenuGUI gui, string bar)
    {
        if (bar == "engine") gui.tapBuyEngineLevel();
        else if (bar == "running") gui.tapBuyRunningGearLevel();
        else gui.tapBuyBodyLevel();
    }
}
