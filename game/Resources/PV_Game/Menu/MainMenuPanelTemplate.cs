using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The garage panel (registered as the main menu panel): a header with the level and balances, the car view with
/// the shown car's name, tier, purchase button and page dots, and the carousel's touch area behind them. Object
/// names and paths are the garage controller's contract.
/// </summary>
[ResourceBuilder("PV_Game/Menu/MainMenuPanel")]
internal static class MainMenuPanelTemplate
{
    public const int Width = 720;

    public static object Build()
    {
        var panelObj = SceneObject.CreateTemplate("Main_Menu_Panel");
        panelObj.AddComponent<UIPanel>().depth = 2;
        var gui = panelObj.AddComponent<MainMenuGUI>();

        var main = ArcadeUI.Widget(panelObj, "Main Widget", Width, ArcadeStyle.RootHeight);
        // Behind everything: the area that drags the carousel.
        var touch = ArcadeUI.Widget(main.SceneObject, "CarouselTouch", Width, 760, 0, 60, 0);
        touch.SceneObject.AddComponent<UICollider>();

        Header(main.SceneObject);
        // The way back to the companion's home, under the header's left end.
        var league = ArcadeUI.Button(main.SceneObject, "CompanionButton", ArcadeStyle.ButtonTeal, "", 190, 64, -250, 455, 4,
            key: "MainMenuPanel.Companion Button");
        league.SceneObject.AddComponent<QuitButton>();
        RaceButtons(main.SceneObject);
        var container = ArcadeUI.Node(main.SceneObject, "CarContainer");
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
        BuyPopUp(panelObj);
        gui.comeInAndGoOutSound = true;
        return panelObj;
    }

    /// <summary>The day race (yellow) and the night race (teal, with its countdown and tickets) over the car view.</summary>
    private static void RaceButtons(SceneObject main)
    {
        var row = ArcadeUI.Node(main, "RaceButtons", 0, -170);
        var day = ArcadeUI.Button(row, "DayRace", ArcadeStyle.ButtonYellow, "", 320, 100, -170, 0, 4, key: "MainMenuPanel.Race Button");
        day.SceneObject.AddComponent<RaceButton>();
        var night = ArcadeUI.Button(row, "NightRace", ArcadeStyle.ButtonTeal, "", 320, 100, 170, 0, 4, key: "MainMenuPanel.Night Race Button");
        var button = night.SceneObject.AddComponent<RaceButton>();
        button.nightRace = true;
        button.icon = night;
        button.countdownText = ArcadeUI.Label(night.SceneObject, "Countdown", "", ArcadeStyle.BodySize, 300, 36, 0, -74, 5, color: ArcadeStyle.SteelLight);
        button.ticketText = ArcadeUI.Label(night.SceneObject, "Tickets", "", ArcadeStyle.BodySize, 60, 44, 136, 30, 6, color: ArcadeStyle.TrackYellow, bold: true);
    }

    /// <summary>
    /// The purchase confirmation over everything: the wall, a plate, two bars that open from the middle, the title
    /// and description, and the cancel and buy buttons that come up from below the screen.
    /// </summary>
    private static void BuyPopUp(SceneObject panel)
    {
        var root = ArcadeUI.Widget(panel, "BuyPopUp", Width, ArcadeStyle.RootHeight, 0, 0, 30);
        var anim = root.SceneObject.AddComponent<BuyPopUpAnim>();
        var wall = ArcadeUI.Dimmer(root.SceneObject, panel, 30);
        wall.SceneObject.Name = "InputWall";
        anim.wall = wall;
        ArcadeUI.Sprite(root.SceneObject, "Plate", ArcadeStyle.PanelNavy, 620, 460, 0, 20, 31, sliced: true);
        foreach (var (name, sign) in new[] { ("TopContainer", 1f), ("BottomContainer", -1f) })
        {
            ArcadeUI.Sprite(root.SceneObject, name, ArcadeStyle.Stripe, 580, 16, 0, 0, 33).color = ArcadeStyle.TrackYellow;
            ArcadeUI.Marker(root.SceneObject, name + "In", 580, 16, 0, 20 + sign * 220);
            ArcadeUI.Marker(root.SceneObject, name + "Middle", 580, 16, 0, 20 + sign * 90);
            ArcadeUI.Marker(root.SceneObject, name + "Out", 580, 16, 0, 20);
        }
        ArcadeUI.Label(root.SceneObject, "PopUpTitle", "", ArcadeStyle.TitleSize, 560, 64, 0, 150, 34, bold: true);
        var details = ArcadeUI.Label(root.SceneObject, "PopUpDetails", "", ArcadeStyle.BodySize, 540, 110, 0, 60, 34, color: ArcadeStyle.SteelLight);
        details.overflowMethod = UILabelOverflow.ShrinkContent;
        ButtonWithMarkers(root.SceneObject, "CancelButton", ArcadeStyle.ButtonTeal, -150, "BuyPanel.Cancel");
        var buy = ButtonWithMarkers(root.SceneObject, "Buy", ArcadeStyle.ButtonYellow, 150, null);
        buy.SceneObject.Transform.Find("Label")!.SceneObject.SetActive(false);
        ArcadeUI.Label(buy.SceneObject, "Money", "", ArcadeStyle.HeaderSize, 170, 60, 20, 2, 36, color: ArcadeStyle.NightNavy, bold: true);
        ArcadeUI.Label(buy.SceneObject, "Currency", "$", ArcadeStyle.HeaderSize, 36, 60, -90, 2, 36, color: ArcadeStyle.NightNavy, bold: true);
    }

    private static UISprite ButtonWithMarkers(SceneObject root, string name, string plate, float x, string? key)
    {
        var button = ArcadeUI.Button(root, name, plate, "", 250, 96, x, -100, 35, key: key);
        foreach (var (suffix, y) in new[] { ("In", -100f), ("Out", -780f) })
        {
            var marker = ArcadeUI.Node(root, name + suffix, x, y).AddComponent<UISprite>();
            marker.SetDimensions(250, 96);
        }
        return button;
    }

    private static void Header(SceneObject main)
    {
        var header = ArcadeUI.Widget(main, "HeaderContainer", Width, 120, 0, 560, 1);
        ArcadeUI.Sprite(header.SceneObject, "Plate", ArcadeStyle.Panel, Width - 24, 104, 0, 0, 1, sliced: true);
        ArcadeUI.Label(header.SceneObject, "PlayerName", MainMenuGUI.PlayerName, ArcadeStyle.HeaderSize, 240, 48, -210, 18, 3, bold: true);
        var level = ArcadeUI.Label(header.SceneObject, "Level", "1", ArcadeStyle.HeaderSize, 80, 48, -280, -28, 3, color: ArcadeStyle.TrackYellow, bold: true);
        level.alignment = UILabelAlignment.Left;
        var coins = ArcadeUI.Label(header.SceneObject, "Pot", "0", ArcadeStyle.HeaderSize, 220, 48, 190, 18, 3, color: ArcadeStyle.TrackYellow, bold: true);
        coins.alignment = UILabelAlignment.Right;
        var gold = ArcadeUI.Label(header.SceneObject, "Reputation", "§0", ArcadeStyle.HeaderSize, 220, 48, 190, -28, 3, color: ArcadeStyle.Gold, bold: true);
        gold.alignment = UILabelAlignment.Right;
    }
}
