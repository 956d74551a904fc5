/*
 * Builds the scene template of the buy panel. The root carries BuyPanelController, and a full-size
 * child carries BuyWidgetController with all the art, labels and buttons below it. Title,
 * description and prices start empty, and their labels are handed to the two controllers to be
 * filled. The buttons are built and placed first, then wired to the widget and given their In and
 * Out markers, and finally the widget is given to the panel's controller.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The buy panel: a dimmer that keeps presses from the screen below, a navy plate with the title, the description
/// and the price, and three buttons that slide up from below the screen: cancel, buy (with its price and the coin
/// sign) and the ticket button.
/// </summary>
[ResourceBuilder(PATH)]
internal static class BuyPanelTemplate
{
    public const string PATH = "PV_Game/UI/Buy Panel";

    public static object Build()
    {
        var root = ArcadeUI.PanelTemplate("Buy Panel", 40);
        var controller = root.AddComponent<BuyPanelController>();

        var mainObj = ArcadeUI.Node(root, "Buy Widget");
        var main = mainObj.AddComponent<UIWidget>();
        main.SetDimensions(720, 1280);
        var widget = mainObj.AddComponent<BuyWidgetController>();
        widget.animationSpeed = 4f;
        widget.isComeSounds = true;
        // These three values configure the widget's controller on the template, so they are the
        // starting values of panels made from it.
        widget.deactiveSpecialButtons = true;

        ArcadeUI.Dimmer(mainObj, root);
        ArcadeUI.Sprite(mainObj, "Shadow", ArcadeStyle.Shadow, 660, 740, 0, 52, 1, sliced: true);
        ArcadeUI.Sprite(mainObj, "Plate", ArcadeStyle.PanelNavy, 620, 700, 0, 60, 2, sliced: true);
        ArcadeUI.Sprite(mainObj, "Stripe", ArcadeStyle.Stripe, 560, 16, 0, 370, 3).color = new Color(1, 1, 1, 0.85f);

        widget.title = ArcadeUI.Label(mainObj, "Title", "", ArcadeStyle.TitleSize, 560, 64, 0, 310, 4, ArcadeStyle.TrackYellow, bold: true);
        var description = ArcadeUI.Label(mainObj, "Description", "", ArcadeStyle.HeaderSize, 540, 170, 0, 180, 4);
        widget.description = description;
        // The price appears twice: this label on the plate belongs to the panel's controller,
        // while the one on the buy button goes to the widget's controller further down.
        var price = ArcadeUI.Label(mainObj, "Price", "", ArcadeStyle.TitleSize, 540, 64, 0, 50, 4, ArcadeStyle.TrackYellow, bold: true);
        controller.priceLabel = price;

        // Buttons with their In markers on the plate and Out markers below the screen.
        var cancel = ArcadeUI.Button(mainObj, "Cancel Button", ArcadeStyle.ButtonGrey, "", 250, 100, -140, -90, 6, key: "BuyPanel.Cancel");
        cancel.SceneObject.AddComponent<BuyPanelCancelButton>();
        ArcadeUI.Focusable(cancel.SceneObject, ButtonSelectedEffect.SelectedEffectType.MainMenu_Buy_Popup_CancelButton);
        // The buy button is put together by hand because it holds two rows: the caption at 22 and
        // the price at -20. It therefore needs its own collider to take presses.
        var buy = ArcadeUI.Sprite(mainObj, "Buy Button", ArcadeStyle.ButtonYellow, 250, 100, 140, -90, 6, sliced: true);
        buy.SceneObject.AddComponent<UICollider>();
        ArcadeUI.Focusable(buy.SceneObject, ButtonSelectedEffect.SelectedEffectType.MainMenu_PurchaseCarButton, first: true);
        buy.SceneObject.AddComponent<BuyPanelBuyButton>().buyPanelController = controller;
        var caption = ArcadeUI.Label(buy.SceneObject, "Label", "", 28, 220, 40, 0, 22, 7, ArcadeStyle.NightNavy, bold: true, key: "BuyPanel.Buy");
        caption.effectStyle = UILabelEffect.None;
        // The sign is 30 wide around -62 and ends at -47. The price label, 150 wide around 30,
        // starts at -45.
        var icon = ArcadeUI.Label(buy.SceneObject, "Price Icon", "$", 32, 30, 40, -62, -20, 7, ArcadeStyle.NightNavy, bold: true);
        icon.effectStyle = UILabelEffect.None;
        controller.priceIcon = icon;
        var onButton = ArcadeUI.Label(buy.SceneObject, "Price", "", 32, 150, 40, 30, -20, 7, ArcadeStyle.NightNavy, bold: true);
        // Left alignment keeps the first digit next to the sign, however long the price is.
        onButton.alignment = UILabelAlignment.Left;
        onButton.effectStyle = UILabelEffect.None;
        var ticket = ArcadeUI.Button(mainObj, "Ticket Button", ArcadeStyle.ButtonTeal, "", 330, 90, 0, -215, 6, key: "BuyPanel.Tickets");
        // The caption moves right to make room for the ticket icon, which covers -154 to -90. The
        // lookup relies on the button's child being named "Label".
        ticket.Transform.Find("Label")!.LocalPosition = new System.Numerics.Vector3(24, 2, 0);
        ArcadeUI.Sprite(ticket.SceneObject, "Ticket Icon", ArcadeStyle.TicketIcon, 64, 64, -122, 2, 8);
        ArcadeUI.Focusable(ticket.SceneObject, ButtonSelectedEffect.SelectedEffectType.MainMenu_BuyTicket);
        ticket.SceneObject.AddComponent<BuyPanelTicketButton>().buyPanelController = controller;

        // The widget's controller gets the finished buttons here; the marker calls below read them
        // again, so they must already exist and stand in place.
        widget.cancelButton = cancel;
        widget.buyButton = buy;
        widget.ticketButton = ticket;
        widget.buyButtonPriceLabel = onButton;
        widget.buyButtonCaption = caption;
        (widget.cancelButtonIn, widget.cancelButtonOut) = ArcadeUI.Markers(cancel, 0, -1000);
        (widget.buyButtonIn, widget.buyButtonOut) = ArcadeUI.Markers(buy, 0, -1000);
        (widget.ticketButtonIn, widget.ticketButtonOut) = ArcadeUI.Markers(ticket, 0, -1100);
        controller.mainWidget = widget;
        return root;
    }
}
