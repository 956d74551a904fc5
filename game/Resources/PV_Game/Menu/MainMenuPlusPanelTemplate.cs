using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The upgrade panel beside the garage: the tier-upgrade button with its coin and gold prices, sliding in from the
/// right onto the car view's button place (an owned car never shows the purchase button there).
/// </summary>
[ResourceBuilder(PATH)]
internal static class MainMenuPlusPanelTemplate
{
    public const string PATH = "PV_Game/Menu/MainMenuPlusPanel";

    public static object Build()
    {
        var root = ArcadeUI.PanelTemplate("Main_Menu_Plus_Panel", 3);
        var controller = root.AddComponent<MainMenuPlusController>();

        var widgetObj = ArcadeUI.Node(root, "Upgrade Widget");
        widgetObj.AddComponent<UIWidget>().SetDimensions(720, 1280);
        var widget = widgetObj.AddComponent<UpgradeButtonWidgetController>();
        widget.animationSpeed = 4f;
        controller.upgradeWidgetController = widget;

        var button = ArcadeUI.Button(widgetObj, "UpgradeButton", ArcadeStyle.ButtonOrange, "", 460, 86, 0, -460, 4);
        button.SceneObject.Transform.Find("Label")!.SceneObject.SetActive(false);
        button.SceneObject.AddComponent<MainMenuPlusUpgradeButton>();
        ArcadeUI.Focusable(button.SceneObject, ButtonSelectedEffect.SelectedEffectType.MainMenu_UpgradeCar);
        ArcadeUI.Shortcut(button.SceneObject, GameInputController.ButtunType.ButtonY);
        ArcadeUI.Label(button.SceneObject, "Caption", "", ArcadeStyle.BodySize, 150, 40, -140, 2, 6, bold: true, key: "MainMenuPlusPanel.Upgrade Buy Button Label");
        widget.upgradeButton = button;
        // "$ 36,600  § 350": each sign just before its amount, the amounts reading from the left.
        widget.moneyCurrency = Amount(button.SceneObject, "MoneyCurrency", "$", -45, 30, UILabelAlignment.Center);
        widget.money = Amount(button.SceneObject, "Money", "", 37, 130, UILabelAlignment.Left);
        widget.reputationCurrency = Amount(button.SceneObject, "ReputationCurrency", "§", 124, 30, UILabelAlignment.Center);
        widget.reputation = Amount(button.SceneObject, "Reputation", "", 182, 76, UILabelAlignment.Left);
        // The button scales its In marker down by 5: the markers are five times its size.
        var (upIn, upOut) = ArcadeUI.Markers(button, 760, 0);
        upIn.SetDimensions(460 * 5, 86 * 5);
        upOut.SetDimensions(460 * 5, 86 * 5);
        widget.upgradeButtonIn = upIn;
        widget.upgradeButtonOut = upOut;
        controller.buyWidgetController = BuyWidget(root);
        controller.tutorialSwipeList.Add(CarSwipeHint(root));
        return root;
    }

    /// <summary>
    /// The car buy widget at the upgrade button's place: the panel hides it at once and keeps it hidden (the car
    /// view's purchase button buys cars), its press stands for the panel's purchase handler.
    /// </summary>
    private static BuyButtonWidgetController BuyWidget(SceneObject root)
    {
        var widgetObj = ArcadeUI.Node(root, "Buy Widget");
        widgetObj.AddComponent<UIWidget>().SetDimensions(720, 1280);
        var button = ArcadeUI.Button(widgetObj, "BuyButton", ArcadeStyle.ButtonYellow, "", 460, 86, 0, -460, 4,
            key: "MainMenuPanel.Bay Car Label");
        var (buyIn, buyOut) = ArcadeUI.Markers(button, 760, 0);
        buyIn.SetDimensions(460 * 5, 86 * 5);
        buyOut.SetDimensions(460 * 5, 86 * 5);
        var widget = widgetObj.AddComponent<BuyButtonWidgetController>();
        widget.animationSpeed = 4f;
        widget.upgradeButton = button;
        widget.upgradeButtonIn = buyIn;
        widget.upgradeButtonOut = buyOut;
        return widget;
    }

    /// <summary>
    /// The new-car hint over the carousel's front: a swipe glyph with a thumb sweeping along a track under it, all
    /// of it shown and faded with the glyph.
    /// </summary>
    private static TutorialSwipeAnimationController CarSwipeHint(SceneObject root)
    {
        const float y = 150f;
        var place = ArcadeUI.Widget(root, "CarSwipePosition", 2, 2, 0, y);
        var hintObj = ArcadeUI.Node(root, "CarSwipeHint", 0, y);
        var hint = hintObj.AddComponent<TutorialSwipeAnimationController>();
        hint.positionType = TutorialSwipeAnimationController.PositionType.Car;
        hint.carSwipePosition = place;
        var arrow = ArcadeUI.Sprite(hintObj, "Arrow", "icon_swipe", 60, 60, 0, 40, 7, ArcadeStyle.TrackYellow);
        var track = ArcadeUI.Sprite(arrow.SceneObject, "Track", ArcadeGarageArt.HintTrack, 280, 16, 0, -40, 6, sliced: true);
        var thumb = ArcadeUI.Sprite(arrow.SceneObject, "Thumb", ArcadeGarageArt.HintThumb, 34, 34, 0, -40, 7);
        var bar = track.SceneObject.AddComponent<UIScrollBar>();
        bar.foregroundWidget = thumb;
        bar.barSize = 34f / 280f;
        hint.scrollBar = bar;
        hint.arrow = arrow;
        return hint;
    }

    private static UILabel Amount(SceneObject button, string name, string text, float x, int width, UILabelAlignment alignment)
    {
        var label = ArcadeUI.Label(button, name, text, ArcadeStyle.HeaderSize, width, 56, x, 2, 6, bold: true);
        label.alignment = alignment;
        label.overflowMethod = UILabelOverflow.ShrinkContent;
        return label;
    }
}
