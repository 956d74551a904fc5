using Pitvane.Engine;
using Pitvane.Engine.UI2D;

internal static partial class MainMenuPanelTemplate
{
    /// <summary>
    /// The car view: the name box with the shown car's name and tier (it slides in from the left), the purchase
    /// button (from the right, onto the place where the upgrade offer stands for an owned car) or the level-unlock
    /// notice in its place, and the page dots; above the race buttons, the swiped pages.
    /// </summary>
    private static void CarView(SceneObject main)
    {
        var container = ArcadeUI.Node(main, "CarContainer");
        var view = ArcadeUI.Widget(container, "CarViewContainer", Width, 300, 0, -450, 1);
        ArcadeUI.Sprite(view.SceneObject, "Plate", ArcadeStyle.PanelNavy, Width - 40, 300, 0, 0, 1, sliced: true);
        var names = ArcadeUI.Sprite(view.SceneObject, "CarNameConatiner", ArcadeStyle.Panel, 620, 98, 0, 95, 2, sliced: true);
        ArcadeUI.Label(names.SceneObject, "CarName", "", ArcadeStyle.TitleSize, 580, 56, 0, 14, 3, bold: true);
        ArcadeUI.Label(names.SceneObject, "CarTier", "", ArcadeStyle.BodySize, 580, 30, 0, -31, 3, color: ArcadeStyle.SteelLight);
        var (namesIn, namesOut) = ArcadeUI.Markers(names, -Width - 40, 0);
        namesIn.SceneObject.Name = "CarNameConatinerIn";
        namesOut.SceneObject.Name = "CarNameConatinerOut";

        var buy = ArcadeUI.Button(view.SceneObject, "PurchaseCar", ArcadeStyle.ButtonYellow, "", 300, 86, 0, -10, 4);
        buy.SceneObject.Transform.Find("Label")!.SceneObject.SetActive(false);
        ArcadeUI.Focusable(buy.SceneObject, ButtonSelectedEffect.SelectedEffectType.MainMenu_PurchaseCarButton);
        ArcadeUI.Label(buy.SceneObject, "Price", "", ArcadeStyle.HeaderSize, 200, 60, 24, 2, 6, color: ArcadeStyle.NightNavy, bold: true);
        ArcadeUI.Label(buy.SceneObject, "Currency", "$", ArcadeStyle.HeaderSize, 40, 60, -100, 2, 6, color: ArcadeStyle.NightNavy, bold: true);
        var (buyIn, buyOut) = ArcadeUI.Markers(buy, Width + 40, 0);
        buyIn.SceneObject.Name = "PurchaseCarIn";
        buyOut.SceneObject.Name = "PurchaseCarOut";

        LevelUnlock(view.SceneObject);
        view.SceneObject.AddComponent<CarViewContainerAnim>();

        // The dots are spread from the first one's place (the carousel spaces them 58 apart around it): the row is
        // centred and scaled to fit between the arrows.
        var dots = ArcadeUI.Widget(view.SceneObject, "CarPaginatorContainer", Width, 80, 0, -108, 4);
        dots.Transform.LocalScale = new System.Numerics.Vector3(0.76f, 0.76f, 1f);
        var first = ArcadeUI.Sprite(dots.SceneObject, "page1", ArcadeStyle.White1, 22, 22, -58, 0, 4);
        first.color = ArcadeStyle.SteelDark;
        first.SceneObject.AddComponent<UICollider>();
        var marker = ArcadeUI.Sprite(dots.SceneObject, "page0", ArcadeStyle.White1, 30, 30, 0, 0, 5);
        marker.color = ArcadeStyle.TrackYellow;
        // The pad's shoulders turn the carousel as the arrows do.
        var left = ArcadeUI.Button(dots.SceneObject, "Left Arrow", ArcadeStyle.ButtonTeal, "<", 72, 72, -410, 0, 4).SceneObject;
        ArcadeUI.Focusable(left, ButtonSelectedEffect.SelectedEffectType.MainMenu_Arrows);
        ArcadeUI.Shortcut(left, GameInputController.ButtunType.PrevCar);
        var right = ArcadeUI.Button(dots.SceneObject, "Right Arrow", ArcadeStyle.ButtonTeal, ">", 72, 72, 410, 0, 4).SceneObject;
        ArcadeUI.Focusable(right, ButtonSelectedEffect.SelectedEffectType.MainMenu_Arrows);
        ArcadeUI.Shortcut(right, GameInputController.ButtunType.NextCar);

        CarPages(main, container);
    }

    /// <summary>"Unlocks at level" and the level inside the ring of the level before it, where the purchase button stands.</summary>
    private static void LevelUnlock(SceneObject view)
    {
        var notice = ArcadeUI.Widget(view, "LevelUnlock", 560, 96, 0, -10, 4);
        var caption = ArcadeUI.Label(notice.SceneObject, "Caption", "", ArcadeStyle.HeaderSize, 380, 56, -70, 0, 5,
            color: ArcadeStyle.SignalOrange, bold: true, key: "MainMenuPanel.Level Unlock");
        caption.alignment = UILabelAlignment.Right;
        var ring = ArcadeUI.Sprite(notice.SceneObject, "Background", MissionDoneContainerLevelUpAnimation.RingSpritePrefix + "3", 88, 88, 176, 0, 5);
        ring.color = ArcadeStyle.SignalOrange;
        ArcadeUI.Label(notice.SceneObject, "LevelNumber", "", ArcadeStyle.HeaderSize, 60, 48, 176, 2, 6, bold: true);
    }
}
