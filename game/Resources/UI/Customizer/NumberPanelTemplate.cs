/*
 * Builds the number panel as a template object tree and hands its parts to one
 * CarCustomizerNumberPanelControl on the root. Build lays out two sibling views, the digits and
 * the colours, fills the control's fields as each part is made, and leaves just the digit view
 * active. Digits makes each of the two carousels, so both share sizes and item structure and
 * differ only in name and horizontal position.
 */
using System.Globalization;
using System.Numerics;
using Mireth.Project.Customizer;
using Mireth.Project.UI;
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Customizer;

/// <summary>
/// The number panel: the two digits side by side on carousels of 0 to 9 (wheel, drag or a click on a digit), the
/// colour button; and the colour view with swatches, the custom colour and back.
/// </summary>
[ResourceBuilder(CarCustomizerPanelPaths.NumberPanel)]
public static class NumberPanelTemplate
{
    private static readonly Vector2 DigitSize = new(112f, 150f);

    public static object Build()
    {
        var root = CustomizerPanelKit.Root("NumberPanel");
        var panel = root.AddComponent<CarCustomizerNumberPanelControl>();

        var items = CustomizerPanelKit.View(root.Transform, "ItemLayout");
        panel._itemLayout = items.SceneObject;
        var caption = UiKit.Label(UiKit.Box(items, "Caption", new Vector2(0f, 0.5f), new Vector2(260f, 120f), new Vector2(150f, 0f)),
            "RACE\nNUMBER", CompanionStyle.HeaderSize, CompanionStyle.White);
        caption.FontStyle = FontStyle.Bold;
        panel._leftNumber = Digits(items, "LeftNumber", -250f);
        panel._rightNumber = Digits(items, "RightNumber", 250f);
        panel._colorButton = CustomizerPanelKit.SideButtonAt(items, "ColorButton", "COLORS", CustomizerPanelKit.Drops(), 0, CompanionStyle.TrackYellow, CompanionStyle.NightNavy);

        var colours = CustomizerPanelKit.View(root.Transform, "ColorLayout");
        panel._colorLayout = colours.SceneObject;
        // Two side buttons and three gaps are kept free beside the swatches, matching the back and
        // custom colour buttons in slots 0 and 1.
        panel._colorGrid = CustomizerPanelKit.SwatchList(colours, "Colors", 0f, 2f * CustomizerPanelKit.SideButton + 3f * CustomizerPanelKit.Gap);
        panel._customColorButton = CustomizerPanelKit.CustomColorButton(colours, 1);
        panel._backButton = CustomizerPanelKit.SideButtonAt(colours, "BackButton", "BACK", MenuIcons.Create(MenuIcons.Glyph.Back), 0, CompanionStyle.SteelDark, CompanionStyle.White);
        // Hidden only after its children are built, so the panel opens on the digits.
        colours.SceneObject.SetActive(false);

        // Parented to the root instead of the colour view, so the pattern swatch is not itself an
        // entry in the grid.
        panel._colorTemplate = CustomizerPanelKit.SwatchItem(root.Transform);
        return root;
    }

    /// <summary>A carousel of the ten digits in order, so an item's index is its digit.</summary>
    private static CarouselControl Digits(Transform view, string name, float x)
    {
        // A digit enlarged by 1.12 is 168 high (150 × 1.12), which still fits the 176 high
        // carousel.
        var carousel = CarouselKit.Build(view, name, new Vector2(0.5f, 0.5f), new Vector2(440f, 176f), new Vector2(x, 0f), DigitSize, 22f, endScale: 1.12f, startAlpha: 0.45f);
        // Relies on CarouselKit.Build having set the content area; the operator silences the
        // compiler and checks nothing.
        var content = carousel._contentArea!;
        // Creation order carries the meaning: digit 7 must be the eighth item added, or index and
        // digit drift apart.
        for (int d = 0; d <= 9; d++)
        {
            var rt = UiKit.Box(content, "Digit" + d, new Vector2(0f, 0.5f), DigitSize);
            var back = UiKit.Panel(rt, CompanionStyle.DeepTeal, raycast: true);
            var button = CustomizerPanelKit.Press(rt, back);
            var item = rt.SceneObject.AddComponent<ButtonGridControlItem>();
            item._selectableElement = button;
            item.Muted = true;
            var label = UiKit.Label(UiKit.Rect(rt, "Text", Vector2.Zero, Vector2.One), d.ToString(CultureInfo.InvariantCulture), 96, CompanionStyle.White);
            label.FontStyle = FontStyle.Bold;
            item._description = label;
        }
        return carousel;
    }
}
