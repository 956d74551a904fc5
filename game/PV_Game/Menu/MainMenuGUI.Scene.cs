/*
 * Looks up the garage's widgets by path under the panel's Transform and connects presses and
 * scrolling to the menu's methods. Awake calls BindByPath after setting androidTV, which decides
 * whether the tuning page and its bars are bound; slots that already hold a widget are kept. Start
 * calls BindDots later, because the dots belong to the carousel it has just made. A path that is
 * not found raises no error: its slot stays null or its button does nothing.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

public sealed partial class MainMenuGUI
{
    /// <summary>
    /// These paths must match the scene's object names letter for letter. That includes odd
    /// spellings such as "CarNameConatiner" below, which cannot be changed here alone.
    /// </summary>
    private const string CarView = "Main Widget/CarContainer/CarViewContainer";
    private const string Header = "Main Widget/HeaderContainer";
    private const string BuyPopUp = "BuyPopUp";
    private const string TuningPage = "Main Widget/CarContainer/ScrollViewContainer/Scroll View/CarTuningContainer";

    /// <summary>Takes the garage's labels and buttons from their places under the panel when they were not set.</summary>
    private void BindByPath()
    {
        var w = widgets;
        w.mainWidget ??= Transform.Find("Main Widget")?.SceneObject.GetComponent<MainMenuWidgetController>();
        w.carView ??= Transform.Find(CarView)?.SceneObject.GetComponent<ICarViewContainer>();
        w.buyPopup ??= Transform.Find(BuyPopUp)?.SceneObject.GetComponent<IBuyPopup>();
        // By path: the page's children are still inactive while the panel wakes, so a search by type finds nothing.
        w.tuningLevels ??= Transform.Find(TuningPage)?.SceneObject.GetComponent<MainMenuTuningBarAnimation>();
        w.carNameLabel ??= LabelAt(CarView + "/CarNameConatiner/CarName");
        w.carTierLabel ??= LabelAt(CarView + "/CarNameConatiner/CarTier");
        w.purchasePrice ??= LabelAt(CarView + "/PurchaseCar/Price");
        w.purchaseCurrency ??= LabelAt(CarView + "/PurchaseCar/Currency");
        w.header ??= Transform.Find(Header)?.SceneObject.GetComponent<IHeaderContainer>();
        w.shine ??= Transform.Find(CarView + "/PurchaseCar")?.SceneObject.GetComponent<IPurchaseShine>();
        // On TV these slots are not filled from the scene; Start and Flash likewise use them only
        // off TV.
        if (!androidTV)
        {
            w.tuningPage ??= Transform.Find(TuningPage)?.SceneObject.GetComponent<IGarageWidgetPanel>();
            w.engineBar ??= Transform.Find(TuningPage + "/Engine")?.SceneObject.GetComponent<ITuningBarAnim>();
            w.runningGearBar ??= Transform.Find(TuningPage + "/RunningGear")?.SceneObject.GetComponent<ITuningBarAnim>();
            w.bodyBar ??= Transform.Find(TuningPage + "/Body")?.SceneObject.GetComponent<ITuningBarAnim>();
        }
        w.engineDescription ??= LabelAt(TuningPage + "/Engine/DescriptionHolder/Description");
        w.runningGearDescription ??= LabelAt(TuningPage + "/RunningGear/DescriptionHolder/Description");
        w.bodyDescription ??= LabelAt(TuningPage + "/Body/DescriptionHolder/Description");
        w.pot ??= LabelAt(Header + "/MoneyLabel");
        w.reputation ??= LabelAt(Header + "/CurrencyLabel");
        w.playerLevelLabel ??= LabelAt(Header + "/LevelProgressBar/LevelNumber");
        BindCarPages();
        w.levelBar ??= Transform.Find(Header + "/LevelProgressBar")?.SceneObject.GetComponent<UIProgressBar>();
        if (Transform.Find(Header + "/PlayerNameBG/PlayerName")?.SceneObject.GetComponent<UILabel>() is { } name) name.text = PlayerName;

        // The arcade's buttons act on the press.
        OnPress(CarView + "/PurchaseCar", tapPurchaseCar);
        OnPress(BuyPopUp + "/Buy", BuyConfirmBuy);
        OnPress(BuyPopUp + "/CancelButton", BuyConfirmCancel);
        OnPress(CarView + "/CarPaginatorContainer/Left Arrow", carSelectionPrevCar);
        OnPress(CarView + "/CarPaginatorContainer/Right Arrow", carSelectionNextCar);
        if (Transform.Find("Main Widget/CarouselTouch") is { } touch)
        {
            var listener = UIEventListener.Get(touch.SceneObject);
            // A press enables the carousel and a release disables it, so it follows the pointer
            // only while held. A release reported with button 0 still down is ignored.
            listener.onPress = (_, down) =>
            {
                if (down) EnableCarSlider();
                // Only a real release ends the drag (the pointer may leave the area while it is held).
                else if (!Input.GetMouseButton(0)) DisableCarSlider();
            };
            listener.onScroll = (_, notches) => WheelOverCarousel(notches);
        }
    }

    /// <summary>Each page dot selects its car.</summary>
    private void BindDots()
    {
        // Needs the carousel, so it has to run after Start has created it.
        if (carselection is null) return;
        foreach (var dot in carselection.pageDots)
        {
            // Declared inside the loop, so each handler keeps its own dot's car; dots without a
            // car get no handler.
            var car = dot.GetComponent<CarouselDot>()?.car;
            if (car is null) continue;
            UIEventListener.Get(dot).onPress = (_, down) =>
            {
                if (down) tapCarSelectionDot(car);
            };
        }
    }

    private UILabel? LabelAt(string path) => Transform.Find(path)?.SceneObject.GetComponent<UILabel>();

    /// <summary>
    /// Runs the action on the press and ignores the release, so one tap acts once. The handler is
    /// assigned, not added, so binding the same path again replaces the earlier action.
    /// </summary>
    private void OnPress(string path, Action action)
    {
        if (Transform.Find(path) is not { } target) return;
        UIEventListener.Get(target.SceneObject).onPress = (_, down) =>
        {
            if (down) action();
        };
    }
}
