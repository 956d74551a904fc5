/*
 * Builds the one panel that serves both paint schemes and hood designs; the path changes only the
 * root's name and the thumbnail folder. The private Build lays two views over the same card, items
 * showing and colours hidden, and gives each part to the CarCustomizerAssetPanelControl on the
 * root through its fields. SwapButton and Swatch make the one control that the shared kit does not
 * supply.
 */
using System.Numerics;
using Mireth.Project.Customizer;
using Mireth.Project.UI;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Customizer;

/// <summary>
/// The asset panels of paint schemes and hood designs: the item view (thumbnail tiles, the colour button) and the
/// colour view (the swap button, swatches, the custom colour and back).
/// </summary>
[ResourceBuilder(CarCustomizerPanelPaths.PaintJobPanel)]
[ResourceBuilder(CarCustomizerPanelPaths.HoodDesignPanel)]
public static class AssetPanelTemplates
{
    /// <summary>
    /// A path other than HoodDesignPanel falls through to the paint job panel, so a third
    /// registered path needs its own case here.
    /// </summary>
    public static object Build(string path) => path == CarCustomizerPanelPaths.HoodDesignPanel
        ? Build("HoodDesignPanel", HoodDesignCommand.ASSET_FOLDER)
        : Build("PaintJobPanel", PaintJobCommand.ASSET_FOLDER);

    private static SceneObject Build(string name, string thumbs)
    {
        var root = CustomizerPanelKit.Root(name);
        var panel = root.AddComponent<CarCustomizerAssetPanelControl>();
        panel._thumbDirectory = thumbs;

        var items = CustomizerPanelKit.View(root.Transform, "ItemLayout");
        panel._itemLayout = items.SceneObject;
        // The right inset clears one side button: 150 + 2 x 12 = 174 units, of which 24 stay free.
        panel._itemGrid = CustomizerPanelKit.List(items, "Items", 0f, CustomizerPanelKit.SideButton + 2f * CustomizerPanelKit.Gap, CustomizerPanelKit.TileHeight);
        panel._colorButton = CustomizerPanelKit.SideButtonAt(items, "ColorButton", "COLORS", CustomizerPanelKit.Drops(), 0, CompanionStyle.TrackYellow, CompanionStyle.NightNavy);

        var colours = CustomizerPanelKit.View(root.Transform, "ColorLayout");
        panel._colorLayout = colours.SceneObject;
        panel._colorSwapButton = SwapButton(colours);
        // Side buttons in slots 0 and 1 reach 150 + 12 + 150 = 312 units in, and the inset of 336
        // leaves 24 free. On the left the swap button ends at 116 + 110 = 226, again 24 short of
        // the list.
        panel._colorGrid = CustomizerPanelKit.SwatchList(colours, "Colors", 250f, 2f * CustomizerPanelKit.SideButton + 3f * CustomizerPanelKit.Gap);
        panel._customColorButton = CustomizerPanelKit.CustomColorButton(colours, 1);
        panel._backButton = CustomizerPanelKit.SideButtonAt(colours, "BackButton", "BACK", MenuIcons.Create(MenuIcons.Glyph.Back), 0, CompanionStyle.SteelDark, CompanionStyle.White);
        colours.SceneObject.SetActive(false);

        panel._itemTemplate = CustomizerPanelKit.Tile(root.Transform);
        panel._colorTemplate = CustomizerPanelKit.SwatchItem(root.Transform);
        return root;
    }

    /// <summary>Two overlapping round swatches marked 1 and 2, the second behind, and the caption under them.</summary>
    private static ColorSwapButtonControl SwapButton(Transform view)
    {
        var rt = UiKit.Box(view, "ColorSwapButton", new Vector2(0f, 0.5f), new Vector2(220f, 180f), new Vector2(116f, 0f));
        var hit = UiKit.Fill(rt, new Color32(0, 0, 0, 0), raycast: true);
        var control = rt.SceneObject.AddComponent<ColorSwapButtonControl>();
        control._colorSwap = CustomizerPanelKit.Press(rt, hit);
        // The holder is 135 units high: discs of 112, one 8 up and one 8 down, need 128. Set 68
        // apart, they overlap by 44.
        var holder = UiKit.Rect(rt, "Swatches", new Vector2(0f, 0.25f), Vector2.One);
        (control._second, control._twoLabel) = Swatch(holder, "Second", new Vector2(34f, -8f), "2");
        (control._first, control._oneLabel) = Swatch(holder, "First", new Vector2(-34f, 8f), "1");
        control._label = UiKit.Label(UiKit.Rect(rt, "Caption", Vector2.Zero, new Vector2(1f, 0.25f)), "1st COLOR", CompanionStyle.CaptionSize, CompanionStyle.White);
        control._label.FontStyle = FontStyle.Bold;
        return control;
    }

    private static (Image Swatch, Text Label) Swatch(RectTransform parent, string name, Vector2 offset, string number)
    {
        var ring = UiKit.Fill(UiKit.Box(parent, name, new Vector2(0.5f, 0.5f), new Vector2(112f, 112f), offset), CompanionStyle.White);
        ring.Sprite = CustomizerPanelKit.Disc();
        // The colour shows on the ring's first child.
        var fill = UiKit.Fill(UiKit.Box(ring.RectTransform!, "Fill", new Vector2(0.5f, 0.5f), new Vector2(100f, 100f)), CompanionStyle.White);
        fill.Sprite = CustomizerPanelKit.Disc();
        // Made after the fill, so the number draws over the colour and the fill stays the ring's
        // first child.
        var label = UiKit.Label(UiKit.Rect(ring.RectTransform!, "Number", Vector2.Zero, Vector2.One), number, CompanionStyle.HeaderSize, CompanionStyle.NightNavy);
        label.FontStyle = FontStyle.Bold;
        return (ring, label);
    }
}
