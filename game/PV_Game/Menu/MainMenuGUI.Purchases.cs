/*
 * Sells upgrades, cars and paint jobs in two steps. A tap method checks the shown car, the price
 * and the coins; Offer then records the product in productTypeForBuy, sets _purchasePending and
 * shows the popup or, on TV, the buy panel, with nothing charged yet. BuyConfirmBuy clears the
 * flag and passes the recorded product to its buy method, which tests the coins again before
 * taking them; BuyConfirmCancel drops the offer and takes a previewed paint off. The tier upgrade
 * skips these steps, because the upgrade panel handles its payment.
 */
using System.Collections;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

public sealed partial class MainMenuGUI
{
    /// <summary>A confirmation is open for <see cref="productTypeForBuy"/>; a second confirm buys nothing more.</summary>
    [NotCopied] private bool _purchasePending;

    /// <summary>
    /// The price table named here must match the one in buyEngineTuning: this one gives the price
    /// shown in the offer, that one the price charged on confirm. The running gear and body pairs
    /// follow the same rule.
    /// </summary>
    public void tapBuyEngineLevel() => TapTuning(TuningType.Engine, p => p.GetTopSpeedPriceForLevel, eProductTypes.Engine,
        "MainMenuPanel.Tuning Slider.Popup ENGINE Title String", "MainMenuPanel.Tuning Slider.Popup ENGINE Description String");

    public void tapBuyRunningGearLevel() => TapTuning(TuningType.RunningGear, p => p.GetMaxTurnAnglePriceForLevel, eProductTypes.RunningGear,
        "MainMenuPanel.Tuning Slider.Popup RUNNING Title String", "MainMenuPanel.Tuning Slider.Popup RUNNING Description String");

    public void tapBuyBodyLevel() => TapTuning(TuningType.Body, p => p.GetMaxPistonCapacityPriceForLevel, eProductTypes.Body,
        "MainMenuPanel.Tuning Slider.Popup Body Title String", "MainMenuPanel.Tuning Slider.Popup Body Description String");

    /// <summary>The next step's (min, max, current) and price of one bar of the shown car.</summary>
    private bool TryNextStep(TuningType type, Func<TuningPrice, Func<int, int>> table, out int current, out int max, out int price)
    {
        current = max = 0;
        // Remains the price when there is no TuningPrice instance. The method still returns true
        // then, so turning the purchase down rests on the caller's comparison with the coins.
        price = TuningPrice.UNAFFORDABLE;
        var car = selectedCarTuning;
        var manager = carselection?.tuning_manager;
        if (car is null || manager is null) return false;
        manager.GetTunningIndexRange(type, car, out _, out max, out current);
        // The table argument picks a price function, which is then asked for the level being
        // bought: at level 3 it is asked for level 4. The top level is not tested here, so callers
        // compare current with max themselves.
        if (TuningPrice.Instance is { } prices) price = table(prices)(current + 1);
        return true;
    }

    /// <summary>
    /// Offers one upgrade step and charges nothing. It ends without an offer while a car is up for
    /// purchase, at the top level, or when the coins are below the price; coins equal to the price
    /// are enough.
    /// </summary>
    private void TapTuning(TuningType type, Func<TuningPrice, Func<int, int>> table, eProductTypes product, string titleKey, string descriptionKey)
    {
        if (car_purchase_mode || !TryNextStep(type, table, out var current, out var max, out var price)) return;
        // Written before the checks, so the popup holds the maximized text if the next line
        // returns. When the offer goes ahead, Offer replaces it with the price, title and
        // description.
        if (!androidTV) widgets.buyPopup?.SetTexts(L("MainMenuPanel.Tuning Slider.MAXIMIZED String"), string.Empty, string.Empty);
        if (current >= max || Profile.Data.total.coins < price) return;
        Offer(product, BuyPanelType.CarTuning, Amount(price), L(descriptionKey), L(titleKey));
    }

    /// <summary>
    /// Ownership and coins are tested here only to decide whether to ask for confirmation; buyCar
    /// tests both again before it takes coins.
    /// </summary>
    public void tapPurchaseCar()
    {
        var car = selectedCarTuning;
        if (car is null) return;
        ArcadeLog.Log("tapPurchaseCar " + car.ID);
        if (Owned(car) is not null || Profile.Data.total.coins < car.CarPrice) return;
        Offer(eProductTypes.Car, BuyPanelType.CarTuning, Amount(car.CarPrice), string.Empty, L("MainMenuPanel.Bay Car Label"));
    }

    /// <summary>Paint job <paramref name="n"/> (1..4) of the owned shown car is not owned yet: offer it.</summary>
    private void OfferPaintJob(int n)
    {
        var car = selectedCarTuning;
        if (car is null || Profile.Data.total.coins < car.CarPaintjobPrice) return;
        // Paint jobs count from 1 and their product values from 4, so job 3 becomes 6, which is
        // Paintjob3. BuyConfirmBuy turns the value back into the job number.
        var product = n == 1 ? eProductTypes.Paintjob1 : (eProductTypes)(n + 3);
        var price = androidTV ? car.CarPaintjobPrice.ToString(Numbers) : Amount(car.CarPaintjobPrice);
        Offer(product, BuyPanelType.CarPaint, price, string.Empty, L("MainMenuPanel.Tuning Slider.Popup BUY PAINTJOB String"));
    }

    /// <summary>
    /// The product is stored before anything is shown, because the confirm and cancel handlers take
    /// no argument and read productTypeForBuy. There is a single slot, so a later offer replaces an
    /// earlier one.
    /// </summary>
    private void Offer(eProductTypes product, BuyPanelType kind, string price, string description, string title)
    {
        productTypeForBuy = product;
        _purchasePending = true;
        if (androidTV) ArcadeServices.BuyPanel?.ShowPanel(false, kind, price, description, title, false);
        else
        {
            widgets.buyPopup?.SetTexts(price, title, description);
            OpenPopup();
        }
        // The setter only starts a routine, so the gate closes half a second after the offer is
        // shown.
        activeMainMenu = false;
    }

    /// <summary>Phones: the popup comes in over faded pages, the carousel and the upgrade panel step aside.</summary>
    public void OpenPopup()
    {
        Sound?.PlayPopupSound();
        widgets.upgradePanel?.HidePanel();
        carselection?.SetTouchable(false);
        if (widgets.scrollView is { } pages) TweenAlpha.Begin(pages, 0.5f, 0f);
        widgets.buyPopup?.ComeIn();
        // Replaces an EnableCarSelector that may still be waiting; the next Update would otherwise
        // make the carousel touchable again under the popup.
        nextGUIAction = GUIActions.DoNothing;
        hideUpgradeRoutine = StartRoutine(HideUpgradeWidget());
    }

    /// <summary>
    /// Hides the upgrade panel a second time, 1.3 seconds after the popup opens, which also covers
    /// a panel shown again in between.
    /// </summary>
    public IEnumerator HideUpgradeWidget()
    {
        yield return new WaitForSeconds(1.3f);
        widgets.upgradePanel?.HidePanel();
    }

    /// <summary>
    /// Undoes the fade started by OpenPopup. Confirm and cancel both register it on the popup
    /// before calling GoOut, so that it is in place when the exit finishes.
    /// </summary>
    public void ShowScrollView()
    {
        if (widgets.scrollView is { } pages) TweenAlpha.Begin(pages, 0.5f, 1f);
    }

    /// <summary>Carries out the pending purchase once, then saves once and redraws.</summary>
    public void BuyConfirmBuy()
    {
        Sound?.PlayButtonTapSound();
        if (!androidTV)
        {
            widgets.buyPopup?.AddOnFinished(ShowScrollView);
            widgets.buyPopup?.GoOut();
        }
        // The default follow-up; the three upgrade cases below replace it with an action that also
        // flashes the bought bar.
        nextGUIAction = GUIActions.EnableCarSelector;
        if (_purchasePending)
        {
            // Cleared before the purchase runs, so a second press finds nothing pending and only
            // repeats the sound, the popup's exit and the redraw.
            _purchasePending = false;
            switch (productTypeForBuy)
            {
                case eProductTypes.Car:
                    buyCar();
                    break;
                case eProductTypes.Engine:
                    buyEngineTuning();
                    nextGUIAction = GUIActions.EnableCarSelectorAndFlashEngine;
                    break;
                case eProductTypes.RunningGear:
                    buyRunningGearTuning();
                    nextGUIAction = GUIActions.EnableCarSelectorAndFlashRunningGear;
                    break;
                case eProductTypes.Body:
                    buyBodyTuning();
                    nextGUIAction = GUIActions.EnableCarSelectorAndFlashBody;
                    break;
                default:
                    // Paint products are the highest enum values: Paintjob2 is 5, and 5 - 4 + 1
                    // gives job 2. A product added to the enum without a case of its own would end
                    // up here too.
                    buyPaintjob(productTypeForBuy - eProductTypes.Paintjob1 + 1);
                    break;
            }
        }
        activeMainMenu = true;
        Refresh();
    }

    public void BuyConfirmCancel()
    {
        Sound?.PlayButtonTapSound();
        _purchasePending = false;
        widgets.upgradePanel?.ShowPanel();
        // The hide started by OpenPopup may still be waiting out its 1.3 seconds; left running, it
        // would hide the panel shown just above.
        if (hideUpgradeRoutine.IsRunning) StopRoutine(hideUpgradeRoutine);
        // Goes back from a previewed paint to the job stored by ChangePaintJobToBuy. The
        // comparison relies on the paint jobs coming last in eProductTypes.
        if (productTypeForBuy >= eProductTypes.Paintjob1) carselection?.SetCarMaterial(usedPaintJobBeforeBuyPopup, false);
        widgets.buyPopup?.AddOnFinished(ShowScrollView);
        widgets.buyPopup?.GoOut();
        nextGUIAction = GUIActions.EnableCarSelector;
        Refresh();
        activeMainMenu = true;
    }

    /// <summary>Buys the shown car when it is not owned and the coins reach its price; it becomes the selected car.</summary>
    public void buyCar()
    {
        var car = selectedCarTuning;
        var profile = Profile.Instance;
        if (car is null || profile is null) return;
        var data = profile.data;
        // The method is public and can run without an offer, so both conditions are tested here,
        // before the profile or the display changes.
        if (data.playerCars.HasCar(car.ID) || data.total.coins < car.CarPrice)
        {
            Log.Warning("[MainMenuGUI] car " + car.ID + " is owned already or costs more than the coins; nothing is bought.");
            return;
        }
        Sound?.PlayButtonTapSound();
        data.playerCars.AddCar(car.ID, car.CarName);
        profile.SelectCar(car.ID);
        ArcadeLog.Log("buyCar " + car.ID);
        data.playerStat.races_before_buy_newcar = 0;
        data.total.coins -= car.CarPrice;
        ShowCoins();
        carselection?.SetTouchable(false);
        nextGUIAction = GUIActions.EnableCarSelector;
        widgets.carView?.GoOutPurchaseButton();
        // Tuning taps are refused while this is set, so clearing it opens the upgrades for the new
        // car.
        car_purchase_mode = false;
        ResetTuningSliders();
        // The colour shown in the carousel becomes the car's colour; everything is saved once below.
        carselection?.StoreShopCarColor();
        ResetPaintJobs();
        SelectCarColor(UpdateCarColorsGUI() + 1);
        // Comes after the car, the selection, the coins and the colour have changed, so one save
        // holds the whole purchase. Listeners are told only after that.
        Profile.Save();
        RaiseSelectedCar(car);
    }

    public void buyEngineTuning() => BuyTuning(TuningType.Engine, p => p.GetTopSpeedPriceForLevel, tapSound: false);

    public void buyRunningGearTuning() => BuyTuning(TuningType.RunningGear, p => p.GetMaxTurnAnglePriceForLevel, tapSound: true);

    public void buyBodyTuning() => BuyTuning(TuningType.Body, p => p.GetMaxPistonCapacityPriceForLevel, tapSound: false);

    /// <summary>
    /// Charges for one level and raises the car's record. Price and limits come from the shown car
    /// through TryNextStep, the record from the profile's selected car, so the two must be the same
    /// car. A missing record, the top level or too few coins end it with a warning and no charge.
    /// </summary>
    private void BuyTuning(TuningType type, Func<TuningPrice, Func<int, int>> table, bool tapSound)
    {
        var profile = Profile.Instance;
        var car = profile?.selectedCar?.GetComponent<CarTuning>();
        var manager = carselection?.tuning_manager;
        if (profile is null || car is null || manager is null) return;
        if (tapSound) Sound?.PlayButtonTapSound();
        if (!TryNextStep(type, table, out var current, out var max, out var price)) return;
        var data = profile.data;
        var record = data.playerCars.Get(car.ID);
        if (record is null || current >= max || data.total.coins < price)
        {
            Log.Warning("price > Profile.Instance.data.total.coins");
            return;
        }
        data.total.coins -= price;
        ShowCoins();
        TuningBlock stock = car.Stock, tuned = car.Tuned;
        switch (type)
        {
            case TuningType.Engine:
                // The level is kept as a share of the way from stock to tuned, not as a count of
                // steps. With a step of 5, stock 100 and tuned 150, one purchase adds 5 / 50 =
                // 0.1. Stock and tuned must differ, as their distance is the divisor; the other
                // two cases work alike.
                record.engineLevel += manager.topspeed_step / (tuned.topSpeed - stock.topSpeed);
                ArcadeLog.Log("buyEngineTuning " + car.ID + " entry " + data.playerCars.GetIndex(car.ID));
                ResetTuningSliders();
                CheckPriceColor();
                break;
            case TuningType.RunningGear:
                record.RunningLevel += manager.turning_step / (tuned.maxTurnAngle - stock.maxTurnAngle);
                ResetTuningSliders();
                break;
            default:
                record.bodyLevel += manager.body_step / (tuned.maxPistonCapacity - stock.maxPistonCapacity);
                ResetTuningSliders();
                break;
        }
        Profile.Save();
        RaiseSelectedCar(selectedCarTuning);
    }

    /// <summary>Paint job <paramref name="PaintjobID"/> (1..4) of the owned shown car: bought when not owned, then worn.</summary>
    public void buyPaintjob(int PaintjobID)
    {
        var car = selectedCarTuning;
        var record = Owned(car);
        if (car is null || record is null || PaintjobID < 1 || PaintjobID > 4) return;
        var job = PaintjobID - 1;
        if (!record.paint_jobs[job] && Profile.Data.total.coins < car.CarPaintjobPrice)
        {
            Log.Warning("price > Profile.Instance.data.total.coins");
            return;
        }
        // Read before SetCarMaterial puts the new job on, so the label reset below belongs to the
        // job worn until now. If the same job is chosen again, its label is reset first and then
        // ends as equipped, because that text is written last.
        var previous = record.selected_paint_job;
        if (record.paint_jobs[previous]) StateLabel(previous, L("MainMenuPanel.Tuning Slider.Use String"));
        else PriceLabel(previous);
        // Only a job not yet owned costs coins; an owned one passes the check above whatever the
        // balance and is simply put on.
        if (!record.paint_jobs[job])
        {
            Profile.Data.total.coins -= car.CarPaintjobPrice;
            ShowCoins();
        }
        carselection?.SetCarMaterial(job, true);
        StateLabel(job, L("MainMenuPanel.Tuning Slider.Equipped String"));
    }

    /// <summary>The paint prices in their colours, then the selection reaction again.</summary>
    public void CheckPriceColor()
    {
        for (int p = 0; p < 4; p++) PriceLabel(p);
        if (selectedCarTuning is { } car) CarSelected(car);
    }

    /// <summary>Previews the pending paint job on the owned car without keeping it.</summary>
    public void ChangePaintJobToBuy()
    {
        var record = Owned(selectedCarTuning);
        if (record is null || productTypeForBuy < eProductTypes.Paintjob1) return;
        var job = productTypeForBuy - eProductTypes.Paintjob1;
        // Gives BuyConfirmCancel the index to return to if the offer is dropped.
        usedPaintJobBeforeBuyPopup = record.selected_paint_job;
        carselection?.SetCarMaterial(job, false);
        carselection?.SetCarColor(selectedCarTuning!.Base_Color_Indexes_Per_Vinyl[record.selected_paint_job]);
    }

    /// <summary>The tier upgrade: charged by the upgrade panel, carried out by the profile, shown with a burst.</summary>
    public void UpgradeCarNextTier()
    {
        // Unpaid is not upgraded: without a panel, or when the payment was refused, the car keeps its tier.
        if (widgets.upgradePanel?.UpgradeCar() != true) return;
        // Runs only once the panel has reported the payment; the sliders and labels are redrawn
        // afterwards so that they follow the new tier.
        Profile.Instance?.UpgradeSelectedCarToNextTier();
        ResetTuningSliders();
        Refresh();
        if (widgets.tierUpgradeParticleTemplate is { } burst && widgets.carTierLabel is { } label)
        {
            var effect = Instantiate(burst, label.Transform.Position, System.Numerics.Quaternion.Identity);
            // Removes the burst after 4 seconds, so repeated upgrades do not pile up effects in
            // the scene.
            Destroy(effect, 4f);
        }
    }
}
