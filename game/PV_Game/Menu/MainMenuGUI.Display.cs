/*
 * Draws the garage's shown car and reacts when another one is picked. A selection arrives in
 * CarSelected, which stores the car, chooses between the owned, for-sale and locked states, and
 * ends in Refresh, the full redraw of texts, paint jobs, colours and tuning bars. Ownership is
 * read from the profile at each step, so a redraw after a purchase shows the new state. Methods
 * taking a paint job or colour number count from 1, while the profile records and widget arrays
 * count from 0. A shared counter holds back the bars' signs until the last bar has hidden its own.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

public sealed partial class MainMenuGUI
{
    public const string SelectedFrame = "menu_colouring_button_selected";
    public const string BaseFrame = "menu_colouring_button_base";

    private static string L(string key) => ArcadeLocalization.Get(key);

    /// <summary>
    /// The profile's record of the car; null stands for both no car and a car not owned, and
    /// callers use it as the ownership test.
    /// </summary>
    private static PlayerCarTuning? Owned(CarTuning? car) => car is null ? null : Profile.Data.playerCars.Get(car.ID);

    /// <summary>The shown car's tier: its class number plus the tiers bought for it.</summary>
    public int GetSelectedCarActualTier() =>
        selectedCarTuning is null ? 0 : selectedCarTuning.ID / 10 + (Owned(selectedCarTuning)?.tierIncrement ?? 0);

    /// <summary>Redraws everything of the shown car: name and tier lines, balances, descriptions, pages and bars.</summary>
    public void Refresh()
    {
        var data = Profile.Data;
        // A negative balance is raised to zero and saved first, so the balance and price checks
        // below never work with a debt.
        if (data.total.coins < 0f)
        {
            data.total.coins = 0f;
            Profile.Save();
        }
        var tier = GetSelectedCarActualTier().ToString(Numbers);
        SetText(widgets.carNameLabel, tier + L("MainMenuPanel.Bonus Label"));
        SetText(widgets.carTierLabel, L("MainMenuPanel.CarTier") + tier);
        SetText(widgets.reputation, ArcadeMoney.Gold(data.currentGold));
        SetText(widgets.engineDescription, L("MainMenuPanel.Engine Description label"));
        SetText(widgets.runningGearDescription, L("MainMenuPanel.Running Description label"));
        SetText(widgets.bodyDescription, L("MainMenuPanel.Boody Description label"));
        ShowCoins();
        RaiseSelectedCar(selectedCarTuning);

        // The tuning hint stays on while it applies (it used to flip with every redraw).
        var car = selectedCarTuning;
        // The hint needs an owned car, coins for at least one paint job (an exact match counts)
        // and a car ID not yet in the list of successful swipes. A missing list counts as empty.
        var tutorial = data.tutorialData;
        tutorial.nextTuning = car is not null && Owned(car) is not null && data.total.coins >= car.CarPaintjobPrice
            && !(tutorial.successTuningSwipe?.Contains(car.ID) ?? false);

        // Paint comes before colour because each paint job has its own stored colour. For an owned
        // car the colour step also stores the colour in the profile, so a redraw is not read-only.
        ResetPaintJobs();
        SelectCarColor(UpdateCarColorsGUI() + 1);
        ResetTuningSliders();
    }

    /// <summary>The reaction to a car selected in the carousel (also after an engine purchase).</summary>
    public void CarSelected(CarTuning selected)
    {
        // Listeners hear of the new car before the field below changes, and once more from Refresh
        // at the end.
        RaiseSelectedCar(selected);
        // The swipe hint expects a class index from 0: car 21 gives 21 / 10 - 1 = 1, the second
        // class.
        if (Profile.Data.tutorialData.newCar) TutorialSwipeEvents.RaiseCarSelected(selected.ID / 10 - 1);
        // The shine goes off for every selection; only an unlocked, affordable car for sale turns
        // it on again further down.
        widgets.shine?.SetEnabled(false);
        // A non-zero counter means signs are still being hidden, so quick swipes through the
        // carousel do not start a second round or register ShowSigns twice.
        if (runningSignsAnimation == 0)
        {
            foreach (var bar in Bars())
            {
                runningSignsAnimation++;
                bar.HideSigns(false);
                bar.AddOnSignsHidden(ShowSigns);
            }
        }
        // Must be set before Refresh, which reads the car from this field rather than from a
        // parameter.
        selectedCarTuning = selected;
        if (Owned(selected) is not null)
        {
            car_purchase_mode = false;
            Profile.Instance?.SelectCar(selected.ID);
            LockCarouselUntilNextFrame();
            widgets.carView?.HideLevelUnlock();
            // The slide-out starts only when the button is visible, so moving between two owned
            // cars does not replay it.
            if (widgets.carView is { PurchaseButtonVisible: true } view) view.GoOutPurchaseButton();
        }
        else
        {
            car_purchase_mode = true;
            LockCarouselUntilNextFrame();
            ShowPurchaseOrUnlock(selected);
        }
        Refresh();
    }

    /// <summary>
    /// Switches off carousel touches and queues the action that enables them. An action already
    /// waiting is kept, not overwritten.
    /// </summary>
    private void LockCarouselUntilNextFrame()
    {
        carselection?.SetTouchable(false);
        if (nextGUIAction == GUIActions.None) nextGUIAction = GUIActions.EnableCarSelector;
    }

    /// <summary>A car not owned: the level-unlock notice while its class is out of reach, else the priced button.</summary>
    private void ShowPurchaseOrUnlock(CarTuning car)
    {
        // Level is checked before price: a locked car shows only the required level, and its price
        // label and shine are not updated.
        var view = widgets.carView;
        var required = RequiredLevel(car);
        if (Profile.Data.playerLevel < required)
        {
            if (view is { PurchaseButtonVisible: true }) view.GoOutPurchaseButton();
            view?.ShowLevelUnlock(required);
            return;
        }
        view?.HideLevelUnlock();
        SetText(widgets.purchasePrice, Amount(car.CarPrice));
        if (view is { PurchaseButtonVisible: false }) view.ComeInPurchaseButton();
        // A balance equal to the price is enough: 500 coins for a car at 500 leave 0, which
        // passes.
        var affordable = Profile.Data.total.coins - car.CarPrice >= 0f;
        if (affordable) widgets.shine?.SetEnabled(true, 5f, 1f);
        else widgets.shine?.SetEnabled(false);
        Gradient(widgets.purchasePrice, affordable);
        Gradient(widgets.purchaseCurrency, affordable);
    }

    /// <summary>
    /// The class's level from the car ID: 31 / 10 - 1 = 2, the third class. Without a catalogue, or
    /// with an index outside it or an empty entry, the answer is 0, so a missing class does not
    /// lock a car for a player at level 0 or above.
    /// </summary>
    private static int RequiredLevel(CarTuning car)
    {
        var classes = CarClasses.Instance?.carClasses;
        var index = car.ID / 10 - 1;
        return classes is not null && index >= 0 && index < classes.Count && classes[index] is { } cls ? cls.requiredLevel : 0;
    }

    /// <summary>
    /// Yields only the bars that are bound, so the counter in CarSelected matches the number of
    /// callbacks to wait for even when one is missing.
    /// </summary>
    private IEnumerable<ITuningBarAnim> Bars()
    {
        if (widgets.engineBar is { } e) yield return e;
        if (widgets.runningGearBar is { } r) yield return r;
        if (widgets.bodyBar is { } b) yield return b;
    }

    /// <summary>One bar has hidden its signs; after the last of the three the bars are reset and show them again.</summary>
    public void ShowSigns()
    {
        // With three bars the counter runs 3, 2, 1, 0, and only the call that finds 1 goes on. A
        // stray call at 0 stays at 0 and does nothing.
        var before = runningSignsAnimation;
        runningSignsAnimation = Math.Max(0, runningSignsAnimation - 1);
        if (before != 1) return;
        ResetTuningSliders();
        foreach (var bar in Bars()) bar.ShowSigns(false);
    }

    /// <summary>The three bars: their ranges, next-step prices and colour states.</summary>
    public void ResetTuningSliders()
    {
        ArcadeLog.Log("reset tuning sliders");
        var car = selectedCarTuning;
        var manager = carselection?.tuning_manager;
        var prices = TuningPrice.Instance;
        if (car is null || manager is null) return;
        var owned = Owned(car) is not null;
        // The manager's indexes are shifted for display: engine up by 1, body unchanged, running
        // gear down by 3, so a running gear index of 4 shows as 1. Prices use the unshifted index,
        // always for the step after the current one.
        manager.GetTunningIndexRange(TuningType.Engine, car, out var min, out var max, out var current);
        widgets.tuningLevels?.SetRange(min + 1, max + 1, current + 1, 0);
        // Without a price table the step costs UNAFFORDABLE. At the top step the looked-up price
        // is ignored, as ShowBar then prints the maximized text.
        ShowBar(widgets.engineBar, owned, current, max, prices?.GetTopSpeedPriceForLevel(current + 1) ?? TuningPrice.UNAFFORDABLE);

        manager.GetTunningIndexRange(TuningType.Body, car, out min, out max, out current);
        widgets.tuningLevels?.SetRange(min, max, current, 1);
        ShowBar(widgets.bodyBar, owned, current, max, prices?.GetMaxPistonCapacityPriceForLevel(current + 1) ?? TuningPrice.UNAFFORDABLE);
        ArcadeLog.Log(L("MainMenuPanel.Tuning Slider.Body current String") + ":" + current + "; " + L("MainMenuPanel.Tuning Slider.Max String") + ":" + max);

        manager.GetTunningIndexRange(TuningType.RunningGear, car, out min, out max, out current);
        // The last argument is 0 for engine, 1 for body and 2 for running gear, which differs from
        // the order in Bars.
        widgets.tuningLevels?.SetRange(min - 3, max - 3, current - 3, 2);
        ShowBar(widgets.runningGearBar, owned, current, max, prices?.GetMaxTurnAnglePriceForLevel(current + 1) ?? TuningPrice.UNAFFORDABLE);
    }

    private static void ShowBar(ITuningBarAnim? bar, bool owned, int current, int max, int price)
    {
        // A car not owned gets only the unavailable colours; the price text keeps its last value.
        if (bar is null) return;
        if (!owned)
        {
            bar.SetColors(TuningBarColor.NotAvailable);
            return;
        }
        bar.SetPrice(current < max ? ArcadeMoney.Coins(price) : L("MainMenuPanel.Tuning Slider.MAXIMIZED String"));
        // The maximum is tested before the money, so a finished bar does not turn to the
        // too-expensive colours when coins are short.
        bar.SetColors(current >= max ? TuningBarColor.Maximized
            : Profile.Data.total.coins - price < 0f ? TuningBarColor.NotEnoughtMoney : TuningBarColor.Normal);
    }

    /// <summary>The preview sprite name of paint job <paramref name="job"/> of car <paramref name="id"/>.</summary>
    public static string PaintPreviewName(int id, int job) => id switch
    {
        11 => "menu_content_paint_button_car2_",
        21 => "menu_content_paint_button_car3_",
        41 => "menu_content_paint_button_car5_",
        51 => "menu_content_paint_button_car4_",
        _ => "menu_content_paint_button_car1_",
    } + job.ToString(Numbers);

    /// <summary>The four paint buttons: previews, and prices or their Equipped and Use states.</summary>
    public void ResetPaintJobs()
    {
        var car = selectedCarTuning;
        if (car is null) return;
        // Previews are set for cars not owned too. Jobs count from 0 here: car 21 with job 2 gives
        // menu_content_paint_button_car3_2.
        for (int p = 0; p < 4; p++)
            if (widgets.paintPreviews[p] is { } preview) preview.spriteName = PaintPreviewName(car.ID, p);
        var record = Owned(car);
        if (record is null)
        {
            for (int p = 0; p < 4; p++) PriceLabel(p);
            return;
        }
        // Puts the stored paint job on the car again, not just its label; the loop below then
        // writes all four labels.
        SelectPaint(record.selected_paint_job + 1);
        for (int p = 0; p < 4; p++)
        {
            // The worn job is tested first, since it is normally also an owned one and would
            // otherwise read as merely usable.
            if (p == record.selected_paint_job) StateLabel(p, L("MainMenuPanel.Tuning Slider.Equipped String"));
            else if (record.paint_jobs[p]) StateLabel(p, L("MainMenuPanel.Tuning Slider.Use String"));
            else PriceLabel(p);
        }
    }

    private void PriceLabel(int p)
    {
        if (widgets.paintPrices[p] is not { } label || selectedCarTuning is not { } car) return;
        label.color = Color.white;
        Gradient(label, Profile.Data.total.coins >= car.CarPaintjobPrice);
        label.text = ArcadeMoney.Coins(car.CarPaintjobPrice);
    }

    private void StateLabel(int p, string text)
    {
        if (widgets.paintPrices[p] is not { } label) return;
        label.color = Color.white;
        Gradient(label, true);
        label.text = text;
    }

    /// <summary>The nine swatches with the selected one framed; returns the selected colour index.</summary>
    public int UpdateCarColorsGUI()
    {
        var car = selectedCarTuning;
        if (car is null) return 0;
        var record = Owned(car);
        // A car not owned shows the base colour of its first paint job; an owned one shows the
        // colour stored for the job it wears.
        var index = record is null ? car.Base_Color_Indexes_Per_Vinyl[0] : record.selected_colors[record.selected_paint_job];
        for (int i = 0; i < 9; i++)
        {
            // Swatches beyond the car's colour list keep their previous colour, while the frame is
            // still updated for all nine.
            if (widgets.carColorSprites[i] is { } swatch && i < car.carColors.Length) swatch.color = car.carColors[i];
            if (widgets.carColorFrames[i] is { } frame) frame.spriteName = i == index ? SelectedFrame : BaseFrame;
        }
        return index;
    }

    /// <summary>Colour <paramref name="carColorNumber"/> (1..9) on the shown owned car, stored for its paint job.</summary>
    public void SelectCarColor(int carColorNumber)
    {
        // Cars not owned are left alone, which lets Refresh call this for any car. The frames are
        // redrawn from the profile record, not from the number passed in.
        if (Owned(selectedCarTuning) is null || carselection is null) return;
        carselection.SetCarColor(carColorNumber - 1);
        UpdateCarColorsGUI();
        carselection.SaveShopCarColorInProfile();
    }

    /// <summary>
    /// Reapplies the stored colour: index 4 is passed as number 5 and reaches the carousel as 4
    /// again.
    /// </summary>
    public void ResetCarColors() => SelectCarColor(UpdateCarColorsGUI() + 1);

    /// <summary>Paint job <paramref name="paintjobNumber"/> (1..4): worn when owned, offered for sale otherwise.</summary>
    public void SelectPaint(int paintjobNumber)
    {
        var car = selectedCarTuning;
        var record = Owned(car);
        if (car is null || record is null || paintjobNumber < 1 || paintjobNumber > 4) return;
        var job = paintjobNumber - 1;
        // A job not owned only opens the offer; the worn paint, its label and the colours stay as
        // they are.
        if (!record.paint_jobs[job])
        {
            OfferPaintJob(paintjobNumber);
            return;
        }
        // Read before the material changes, so that the button of the job being taken off can
        // return to its use or price label. Choosing the worn job again skips this.
        var previous = record.selected_paint_job;
        if (previous != job)
        {
            if (record.paint_jobs[previous]) StateLabel(previous, L("MainMenuPanel.Tuning Slider.Use String"));
            else PriceLabel(previous);
        }
        carselection?.SetCarMaterial(job, true);
        // The framed swatch is redrawn after the paint change because the stored colour depends on
        // the paint job.
        UpdateCarColorsGUI();
        StateLabel(job, L("MainMenuPanel.Tuning Slider.Equipped String"));
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null) label.text = text;
    }

    /// <summary>Orange for what the player can afford (and for states), red for what they cannot.</summary>
    internal static void Gradient(UILabel? label, bool affordable)
    {
        if (label is null) return;
        label.applyGradient = true;
        label.gradientTop = affordable ? gradientTop_Orange : gradientTop_Red;
        label.gradientBottom = affordable ? gradientBottom_Orange : gradientBottom_Red;
    }
}
