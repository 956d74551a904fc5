using System.Collections;
using Pitvane.Engine;

/// <summary>
/// The garage's tier-upgrade offer: 0.33 s after a car is shown it slides the upgrade button in for an owned car
/// that has a next tier, priced and coloured by what the balances cover, or out for any other car. The offer is
/// void the moment another car is shown, and the payment checks the price against the balances again.
/// </summary>
public sealed class MainMenuPlusController : Behaviour, IUpgradePanel
{
    public enum Actions
    {
        None = 0,
        HideUpgradeButton = 1,
        ShowUpgradeButton = 2,
        ShowBuyButton = 3,
    }

    public const float ActionDelay = 0.33f;
    public const float ActivationDelay = 1.5f;

    public UpgradeButtonWidgetController? upgradeWidgetController;
    public BuyButtonWidgetController? buyWidgetController;

    /// <summary>The swipe hints shown and hidden with the garage view.</summary>
    public List<TutorialSwipeAnimationController> tutorialSwipeList = new();

    [NotCopied] public long upgradeMoney = 10000;
    [NotCopied] public int upgradeReputation = 1000;
    [NotCopied] public Actions action;
    [NotCopied] public CarTuning? currentCar;
    [NotCopied] public CarTuning? selectedCar;
    [NotCopied] public MainMenuGUI? mainmenugui;

    /// <summary>The priced offer the button stands for; none while there is nothing to confirm.</summary>
    [NotCopied] public UpgradeOffer? offer;

    [NotCopied] private RoutineHandle _delay, _upgradeActivation, _buyActivation;

    protected override void Awake()
    {
        MainMenuGUI.SubscribeSelectedCar(this, SelectedCar);
        upgradeWidgetController?.SceneObject.SetActive(false);
        buyWidgetController?.SceneObject.SetActive(false);
        if (PlatformKind.IsTv) SetHintsActive(false);
    }

    private void SetHintsActive(bool active)
    {
        foreach (var hint in tutorialSwipeList)
            if (hint.IsAlive()) hint.SceneObject.SetActive(active);
    }

    protected override void Start() => mainmenugui = GameUIPanels.GetPanel(PanelName.Main_Menu_Panel)?.GetComponent<MainMenuGUI>();

    private SceneObject? UpgradeWidget => upgradeWidgetController?.SceneObject;

    private SceneObject? BuyWidget => buyWidgetController?.SceneObject;

    /// <summary>Slides the buy widget out when it shows and stands still; true when it was told to.</summary>
    private bool HideBuyWidgetIfIdle()
    {
        if (BuyWidget is not { ActiveSelf: true } || buyWidgetController!.runningAnimation) return false;
        buyWidgetController.HideWidget(false);
        Stop(ref _buyActivation);
        return true;
    }

    private void Stop(ref RoutineHandle handle)
    {
        if (handle.IsRunning) StopRoutine(handle);
        handle = default;
    }

    public void SelectedCar(CarTuning? selected)
    {
        if (selected is null) return;
        var cars = Profile.Data.playerCars;
        // Whatever the button showed was for the car before: nothing is confirmed until the new decision.
        if (offer is { } o && o.CarId != selected.ID) Void();
        if (cars.HasCar(selected.ID))
        {
            selectedCar = selected;
            int id = cars.selectedCarID, index = cars.GetIndex(id);
            bool hasNextTier = cars.cars is { } slots && index >= 0 && index < slots.Length && slots[index] is { } slot
                && slot.tierIncrement + id / 10 < (CarClasses.Instance?.carClasses.Count ?? 0);
            StartActionDelay(hasNextTier ? Actions.ShowUpgradeButton : Actions.HideUpgradeButton);
        }
        else
        {
            currentCar = selected;
            // No buy widget is shown in this garage: a car not owned simply has no upgrade offer.
            StartActionDelay(Actions.HideUpgradeButton);
        }
    }

    public void StartActionDelay(Actions next)
    {
        if (!this.IsAlive()) return;
        if (_delay.IsRunning) StopRoutine(_delay);
        _delay = StartRoutine(ActionDelaySteps(next));
    }

    private IEnumerator ActionDelaySteps(Actions next)
    {
        yield return new WaitForSeconds(ActionDelay);
        action = next;
    }

    protected override void Update()
    {
        switch (action)
        {
            case Actions.HideUpgradeButton:
                Void();
                if (UpgradeWidget is { ActiveSelf: true } && !upgradeWidgetController!.runningAnimation)
                {
                    upgradeWidgetController.HideWidget(false);
                    Stop(ref _upgradeActivation);
                    action = Actions.None;
                }
                else if (HideBuyWidgetIfIdle()) action = Actions.None;
                // Neither shows: nothing is left to hide.
                else if (UpgradeWidget is not { ActiveSelf: true } && BuyWidget is not { ActiveSelf: true }) action = Actions.None;
                break;
            case Actions.ShowUpgradeButton:
                ShowUpgradeStep();
                break;
        }
    }

    private void ShowUpgradeStep()
    {
        var widget = upgradeWidgetController;
        if (widget is null)
        {
            action = Actions.None;
            return;
        }
        HideBuyWidgetIfIdle();
        if (!widget.SceneObject.ActiveSelf) widget.SceneObject.SetActive(true);
        if (widget.runningAnimation || !widget.SceneObject.ActiveSelf) return;
        action = Actions.None;
        var priced = selectedCar is { } car ? Price(car) : null;
        if (priced is not { } o)
        {
            Void();
            widget.HideWidget(false);
            return;
        }
        offer = o;
        upgradeMoney = o.Coins;
        upgradeReputation = o.Gold;
        var data = Profile.Data;
        var (coinsOk, goldOk) = o.Affordable(data.total.coins, data.currentGold);
        widget.ConfigureUpgradeButton(upgradeMoney, upgradeReputation, coinsOk, goldOk);
        _upgradeActivation = StartRoutine(UpgradeWidgetSetActive(true));
    }

    /// <summary>The offer for an owned car from the carousel's prices; none outside a garage or when unpriceable.</summary>
    private static UpgradeOffer? Price(CarTuning car)
    {
        var data = Profile.Data;
        var record = data.playerCars.Get(car.ID);
        if (record is null || CarSelection.Instance is not { } carousel || TuningPrice.Instance is not { } prices) return null;
        int a = record.tierIncrement + data.playerCars.selectedCarID / 10;
        return UpgradeOffer.Compute(car, a, carousel.cars, carousel.tuning_manager, prices, GameMode.upgradeCosts);
    }

    public IEnumerator UpgradeWidgetSetActive(bool enable)
    {
        yield return new WaitForSeconds(ActivationDelay);
        UpgradeWidget?.SetActive(enable);
        if (enable && BuyWidget is { ActiveSelf: true }) buyWidgetController!.HideWidget(true);
    }

    /// <summary>Shows or hides the buy widget 1.5 s later, unless the upgrade widget shows by then.</summary>
    public IEnumerator BuyWidgetSetActive(bool enable)
    {
        yield return new WaitForSeconds(ActivationDelay);
        if (UpgradeWidget is not { ActiveSelf: true }) BuyWidget?.SetActive(enable);
    }

    /// <summary>Starts <see cref="BuyWidgetSetActive"/>, replacing one still waiting.</summary>
    public void StartBuyWidgetSetActive(bool enable)
    {
        Stop(ref _buyActivation);
        _buyActivation = StartRoutine(BuyWidgetSetActive(enable));
    }

    private void Void()
    {
        offer = null;
        upgradeWidgetController?.Disarm();
    }

    /// <summary>
    /// Takes the offer's price, checked again against the balances now; false (nothing taken) when the offer is
    /// gone, is for another car than the selected one, or is no longer covered.
    /// </summary>
    public bool UpgradeCar()
    {
        var data = Profile.Data;
        if (offer is not { } o || o.CarId != data.playerCars.selectedCarID)
        {
            Log.Warning("[MainMenuPlusController] no upgrade offer stands for the selected car; nothing is charged.");
            return false;
        }
        var (coinsOk, goldOk) = o.Affordable(data.total.coins, data.currentGold);
        if (!coinsOk || !goldOk || Profile.Instance is not { } profile)
        {
            Log.Warning("[MainMenuPlusController] the balances no longer cover the upgrade; nothing is charged.");
            return false;
        }
        if (!profile.SpendGold(o.Gold, false)) return false;
        data.total.coins -= o.Coins;
        Void();
        Profile.Save();
        return true;
    }

    /// <summary>
    /// The buy widget's handler: the shown car not owned becomes owned and selected. It is paid like the car view's
    /// purchase (never handed out for nothing): a car already owned, or one the coins do not cover, is refused.
    /// </summary>
    public void PurchaseCar()
    {
        var profile = Profile.Instance;
        if (currentCar is not { } car || profile is null) return;
        ArcadeServices.Sound?.PlayButtonTapSound();
        var data = profile.data;
        if (data.playerCars.HasCar(car.ID) || data.total.coins < car.CarPrice)
        {
            Log.Warning("[MainMenuPlusController] car " + car.ID + " is owned already or costs more than the coins; nothing is bought.");
            return;
        }
        data.total.coins -= car.CarPrice;
        data.playerCars.AddCar(car.ID, car.CarName);
        profile.SelectCar(car.ID);
        Profile.Save();
        mainmenugui?.CarSelected(car);
    }

    /// <summary>Back to the garage: the swipe hints show again; the offer comes back with the next selection.</summary>
    public void ShowPanel()
    {
        if (!PlatformKind.IsTv) SetHintsActive(true);
    }

    public void HidePanel()
    {
        SetHintsActive(false);
        if (UpgradeWidget is { ActiveSelf: true }) upgradeWidgetController!.HideWidget(false);
        if (BuyWidget is { ActiveSelf: true }) buyWidgetController!.HideWidget(false);
        Stop(ref _upgradeActivation);
        Stop(ref _buyActivation);
    }
}
