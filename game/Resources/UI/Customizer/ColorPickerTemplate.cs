/*
 * Builds the colour picker as a full-screen root carrying ColorPickerControl, with the visible
 * parts on a card beneath it. Build adds parts from back to front, since later siblings draw over
 * earlier ones, and hands the control those it works with through its fields. Ring and HueStrip
 * draw the sprites for the square's handle and the hue bar. Positions are sums from the card's
 * edges and Square, so a changed size can push one part into the next.
 */
using System.Numerics;
using Mireth.Project.Customizer;
using Mireth.Project.UI;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using SkiaSharp;

namespace Mireth.Project.Resources.UI.Customizer;

/// <summary>
/// The colour picker card, at the right above the tab strip: title and close button, the saturation and value
/// square with its ring, the hue bar with its marker, a preview of the colour and its code. Hidden until opened.
/// </summary>
[ResourceBuilder(CarCustomizerPanelPaths.ColorPicker)]
public static class ColorPickerTemplate
{
    /// <summary>
    /// Also the hue bar's height, and the preview and code hang from the square's top edge. The bar
    /// ends at x = 408 and the preview starts at 438, so above 330 they would overlap on this card.
    /// </summary>
    private const float Square = 300f;

    public static object Build()
    {
        // The root spans the screen and lets the pointer through; only the card takes it.
        var root = SceneObject.CreateTemplate("ColorPicker");
        root.AddComponent<RectTransform>().Stretch();
        var picker = root.AddComponent<ColorPickerControl>();
        // The offset is to the card's centre: its right edge lies 360 - 320 = 40 units in, its
        // foot 560 - 220 = 340 up.
        var card = UiKit.Box(root.Transform, "Card", new Vector2(1f, 0f), new Vector2(640f, 440f), new Vector2(-360f, 560f));
        UiKit.Panel(UiKit.Rect(card, "Shadow", Vector2.Zero, Vector2.One, new Vector2(-6f, -14f), new Vector2(6f, 2f)), new Color32(0, 0, 0, 90));
        UiKit.Panel(card, CompanionStyle.DeepTeal, raycast: true);
        UiKit.Panel(UiKit.Rect(card, "Inner", Vector2.Zero, Vector2.One, new Vector2(2f, 2f), new Vector2(-2f, -2f)), CompanionStyle.NightNavy);
        var t = card;
        var title = UiKit.Label(UiKit.Rect(t, "Title", new Vector2(0f, 1f), Vector2.One, new Vector2(32f, -72f), new Vector2(-100f, -16f)),
            "CUSTOM COLOR", CompanionStyle.BodySize, CompanionStyle.White, TextAnchor.MiddleLeft);
        title.FontStyle = FontStyle.Bold;
        var close = UiKit.Box(t, "CloseButton", Vector2.One, new Vector2(64f, 64f), new Vector2(-48f, -44f));
        var closeBack = UiKit.Panel(close, CompanionStyle.SteelDark, raycast: true, radius: 8);
        picker._closeButton = CustomizerPanelKit.Press(close, closeBack);
        PageKit.Icon(close, "Icon", MenuIcons.Glyph.Close, new Vector2(0.5f, 0.5f), new Vector2(32f, 32f), Vector2.Zero, CompanionStyle.White);

        var square = UiKit.Box(t, "Square", new Vector2(0f, 0f), new Vector2(Square, Square), new Vector2(32f + Square * 0.5f, 32f + Square * 0.5f));
        picker._squareImage = UiKit.Fill(square, CompanionStyle.White, raycast: true);
        picker._square = square.SceneObject.AddComponent<ColorPickerArea>();
        var ring = UiKit.Fill(UiKit.Box(square, "Handle", new Vector2(0.5f, 0.5f), new Vector2(28f, 28f)), CompanionStyle.White);
        ring.Sprite = Ring();
        picker._squareHandle = ring.RectTransform;

        // Centre at 32 margin + 300 square + 28 gap + 24 half width = 384, so the bar spans 360 to
        // 408.
        var bar = UiKit.Box(t, "HueBar", new Vector2(0f, 0f), new Vector2(48f, Square), new Vector2(32f + Square + 28f + 24f, 32f + Square * 0.5f));
        var hue = UiKit.Fill(bar, CompanionStyle.White, raycast: true);
        hue.Sprite = HueStrip();
        picker._hueBar = bar.SceneObject.AddComponent<ColorPickerArea>();
        var marker = UiKit.Fill(UiKit.Box(bar, "Handle", new Vector2(0.5f, 0.5f), new Vector2(64f, 14f)), CompanionStyle.White);
        marker.Sprite = MenuIcons.RoundedPanel(8);
        marker.Type = ImageType.Sliced;
        picker._hueHandle = marker.RectTransform;

        var preview = UiKit.Box(t, "Preview", new Vector2(1f, 0f), new Vector2(170f, 170f), new Vector2(-32f - 85f, 32f + Square - 85f));
        UiKit.Panel(preview, CompanionStyle.White);
        // Only this inner image goes to the control, so the 6-unit white edge stays whatever the
        // colour.
        var swatch = UiKit.Panel(UiKit.Rect(preview, "Colour", Vector2.Zero, Vector2.One, new Vector2(6f, 6f), new Vector2(-6f, -6f)), CompanionStyle.White);
        picker._preview = swatch;
        picker._code = UiKit.Label(UiKit.Box(t, "Code", new Vector2(1f, 0f), new Vector2(200f, 48f), new Vector2(-32f - 85f, 32f + Square - 200f)),
            "#FFFFFF", CompanionStyle.BodySize, CompanionStyle.SteelLight);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The dark stroke covers radii 19 to 29 and the light one over it 21 to 27, leaving 2 pixels
    /// of dark on both sides, so the ring shows on pale and dark colours alike.
    /// </summary>
    private static Sprite Ring() => ArtCanvas.Draw(64, 64, "ColorPickerRing", c =>
    {
        using var dark = new SKPaint { Color = new SKColor(0, 0, 0, 160), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10f };
        c.DrawCircle(32, 32, 24, dark);
        using var light = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6f };
        c.DrawCircle(32, 32, 24, light);
    });

    // Hue from red at the foot to red again at the top, as the bar's 0..1 reads it.
    private static Sprite HueStrip() => ArtCanvas.Draw(16, 256, "ColorPickerHue", c =>
    {
        using var p = new SKPaint();
        for (int y = 0; y < 256; y++)
        {
            // Rows count down from the top while hue rises from the foot, hence the 1 - y; the
            // half samples the row's middle. Row 0 gives about 0.998, row 255 about 0.002.
            var rgb = HsvColor.ToRgb(1f - (y + 0.5f) / 256f, 1f, 1f);
            p.Color = new SKColor((byte)(rgb.r * 255), (byte)(rgb.g * 255), (byte)(rgb.b * 255));
            c.DrawRect(new SKRect(0, y, 16, y + 1), p);
        }
    });
}
