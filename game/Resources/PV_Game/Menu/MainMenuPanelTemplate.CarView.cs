using Pitvane.Engine;
using Pitvane.Engine.UI2D;

internal static partial class MainMenuPanelTemplate
{
    /// <summary>The car view: the shown car's name and tier, its purchase button and level notice, and the page dots.</summary>
    private static void CarView(SceneObject main)
    {
        var container = ArcadeUI.Node(main, "CarContainer");
        var view = ArcadeUI.Widget(container, "CarViewContainer", Width, 360, 0, -420, 1);
        ArcadeUI.Sprite(view.SceneObject, "Plate", ArcadeStyle.PanelNavy, Width - 40, 300, 0, 0, 1, sliced: true);
        var names = ArcadeUI.Node(view.SceneObject, "CarNameConatiner", 0, 90);
        ArcadeUI.Label(names, "CarName", "", ArcadeStyle.TitleSize, 600, 64, 0, 0, 3, bold: true);
        ArcadeUI.Label(names, "CarTier", "", ArcadeStyle.BodySize, 600, 40, 0, -52, 3, color: ArcadeStyle.SteelLight);

        var buy = ArcadeUI.Button(view.SceneObject, "PurchaseCar", ArcadeStyle.ButtonYellow, "", 300, 86, 0, -40, 4);
        buy.SceneObject.Transform.Find("Label")!.SceneObject.SetActive(false);
        // Shown by the garage when the shown car can be bought.
        buy.SceneObject.SetActive(false);
        ArcadeUI.Label(buy.SceneObject, "Price", "", ArcadeStyle.HeaderSize, 200, 60, 24, 2, 6, color: ArcadeStyle.NightNavy, bold: true);
        ArcadeUI.Label(buy.SceneObject, "Currency", "$", ArcadeStyle.HeaderSize, 40, 60, -100, 2, 6, color: ArcadeStyle.NightNavy, bold: true);

        var notice = ArcadeUI.Label(view.SceneObject, "LevelUnlock", "", ArcadeStyle.HeaderSize, 560, 60, 0, -40, 4, color: ArcadeStyle.SignalOrange, bold: true);
        notice.SceneObject.SetActive(false);
        var plain = view.SceneObject.AddComponent<CarViewPlain>();
        plain.purchaseButton = buy.SceneObject;
        plain.levelNotice = notice;

        // The dots are spread from the first one's place (the carousel spaces them 58 apart around it): the row is
        // centred and scaled to fit between the arrows.
        var dots = ArcadeUI.Node(view.SceneObject, "CarPaginatorContainer", 0, -130);
        dots.Transform.LocalScale = new System.Numerics.Vector3(0.76f, 0.76f, 1f);
        var first = ArcadeUI.Sprite(dots, "page1", ArcadeStyle.White1, 22, 22, -58, 0, 4);
        first.color = ArcadeStyle.SteelDark;
        first.SceneObject.AddComponent<UICollider>();
        var marker = ArcadeUI.Sprite(dots, "page0", ArcadeStyle.White1, 30, 30, 0, 0, 5);
        marker.color = ArcadeStyle.TrackYellow;
        ArcadeUI.Button(dots, "Left Arrow", ArcadeStyle.ButtonTeal, "<", 72, 72, -410, 0, 4);
        ArcadeUI.Button(dots, "Right Arrow", ArcadeStyle.ButtonTeal, ">", 72, 72, 410, 0, 4);
    }
}
