/*
 * Lays out the purchase pop-up as one widget tree under the panel, with named markers beside the
 * pieces that move. BuyPopUp stacks the wall, plate, bars, texts and buttons by rising depth, from
 * 30 to 36. ButtonWithMarkers makes each of the two buttons together with its resting and
 * off-screen places.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

internal static partial class MainMenuPanelTemplate
{
    /// <summary>
    /// The purchase confirmation over everything: the wall, a plate, two bars that open from the middle, the title
    /// and description, and the cancel and buy buttons that come up from below the screen.
    /// </summary>
    private static void BuyPopUp(SceneObject panel)
    {
        var root = ArcadeUI.Widget(panel, "BuyPopUp", Width, ArcadeStyle.RootHeight, 0, 0, 30);
        var anim = root.SceneObject.AddComponent<BuyPopUpAnim>();
        var wall = ArcadeUI.Dimmer(root.SceneObject, panel, 30, popup: root.SceneObject);
        wall.SceneObject.Name = "InputWall";
        anim.wall = wall;
        ArcadeUI.Sprite(root.SceneObject, "Plate", ArcadeStyle.PanelNavy, 620, 460, 0, 20, 31, sliced: true);
        // The signs mirror the bars about the plate's centre at y 20: In is 240 and -200, just
        // inside the plate's edges (250 and -210), Middle is 110 and -70, and Out is 20 for both,
        // where they meet.
        foreach (var (name, sign) in new[] { ("TopContainer", 1f), ("BottomContainer", -1f) })
        {
            ArcadeUI.Sprite(root.SceneObject, name, ArcadeStyle.Stripe, 580, 16, 0, 0, 33).color = ArcadeStyle.TrackYellow;
            ArcadeUI.Marker(root.SceneObject, name + "In", 580, 16, 0, 20 + sign * 220);
            ArcadeUI.Marker(root.SceneObject, name + "Middle", 580, 16, 0, 20 + sign * 90);
            ArcadeUI.Marker(root.SceneObject, name + "Out", 580, 16, 0, 20);
        }
        ArcadeUI.Label(root.SceneObject, "PopUpTitle", "", ArcadeStyle.TitleSize, 560, 64, 0, 150, 34, bold: true);
        var details = ArcadeUI.Label(root.SceneObject, "PopUpDetails", "", ArcadeStyle.BodySize, 540, 110, 0, 60, 34, color: ArcadeStyle.SteelLight);
        // A long description shrinks to stay in its 540 by 110 box instead of running into the
        // title or the buttons.
        details.overflowMethod = UILabelOverflow.ShrinkContent;
        var cancel = ButtonWithMarkers(root.SceneObject, "CancelButton", ArcadeStyle.ButtonTeal, -150, "BuyPanel.Cancel");
        ArcadeUI.Focusable(cancel.SceneObject, ButtonSelectedEffect.SelectedEffectType.MainMenu_Buy_Popup_CancelButton);
        var buy = ButtonWithMarkers(root.SceneObject, "Buy", ArcadeStyle.ButtonYellow, 150, null);
        ArcadeUI.Focusable(buy.SceneObject, ButtonSelectedEffect.SelectedEffectType.MainMenu_PurchaseCarButton2, first: true);
        // The button comes with a "Label" child even for empty text; it is hidden because the two
        // labels below show the price instead.
        buy.SceneObject.Transform.Find("Label")!.SceneObject.SetActive(false);
        ArcadeUI.Label(buy.SceneObject, "Money", "", ArcadeStyle.HeaderSize, 170, 60, 20, 2, 36, color: ArcadeStyle.NightNavy, bold: true);
        ArcadeUI.Label(buy.SceneObject, "Currency", "$", ArcadeStyle.HeaderSize, 36, 60, -90, 2, 36, color: ArcadeStyle.NightNavy, bold: true);
    }

    /// <summary>
    /// Both buttons share y -100 and a width of 250, so x of -150 and 150 leaves a gap of 50
    /// between them. A null key suits a button whose own label is not shown.
    /// </summary>
    private static UISprite ButtonWithMarkers(SceneObject root, string name, string plate, float x, string? key)
    {
        var button = ArcadeUI.Button(root, name, plate, "", 250, 96, x, -100, 35, key: key);
        foreach (var (suffix, y) in new[] { ("In", -100f), ("Out", -780f) })
        {
            // The markers are children of the root, not of the button, so they stay put when the
            // button moves; they get a size but no sprite name.
            var marker = ArcadeUI.Node(root, name + suffix, x, y).AddComponent<UISprite>();
            marker.SetDimensions(250, 96);
        }
        return button;
    }
}
