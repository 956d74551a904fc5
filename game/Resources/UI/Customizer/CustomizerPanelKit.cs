using System.Numerics;
using Mireth.Project.Customizer;
using Mireth.Project.UI;
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using SkiaSharp;

namespace Mireth.Project.Resources.UI.Customizer;

/// <summary>
/// Builders the customizer's panel templates share. A panel fills the strip the editor gives it (about 1920 x 210
/// at the reference): a navy card with its content centred in height, lists that scroll with the wheel and by
/// dragging, rounded swatches and tiles, and the round buttons at the right end.
/// </summary>
internal static class CustomizerPanelKit
{
    public const float TileWidth = 224f, TileHeight = 140f, Swatch = 96f, Gap = 12f, SideButton = 150f, SwatchCell = Swatch + 84f;
    public const int SwatchLabelSize = CompanionStyle.CaptionSize - 2;

    public static readonly Color32 CardColour = new(CompanionStyle.NightNavy.r, CompanionStyle.NightNavy.g, CompanionStyle.NightNavy.b, 0xE6);

    /// <summary>The panel's root and its card; the root takes the panel component.</summary>
    public static SceneObject Root(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        root.AddComponent<RectTransform>().Stretch();
        UiKit.Panel(UiKit.Rect(root.Transform, "Card", Vector2.Zero, Vector2.One, new Vector2(24f, 8f), new Vector2(-24f, -8f)), CardColour, raycast: true);
        return root;
    }

    /// <summary>A view (item or colour view) over the whole card.</summary>
    public static RectTransform View(Transform parent, string name) => UiKit.Rect(parent, name, Vector2.Zero, Vector2.One, new Vector2(24f, 8f), new Vector2(-24f, -8f));

    /// <summary>A horizontal list from <paramref name="left"/> to <paramref name="right"/> units in from the view's edges; its grid is on the content.</summary>
    public static GridControl List(Transform view, string name, float left, float right, float itemHeight) => List(view, name, left, right, itemHeight, 0f);

    /// <summary>A row of swatch cells that shows only whole cells at rest.</summary>
    public static GridControl SwatchList(Transform view, string name, float left, float right) => List(view, name, left, right, Swatch + 34f, SwatchCell);

    private static GridControl List(Transform view, string name, float left, float right, float itemHeight, float wholeCell)
    {
        var area = UiKit.Rect(view, name, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(left, -itemHeight * 0.5f - 14f), new Vector2(-right, itemHeight * 0.5f + 14f));
        UiKit.Fill(area, new Color32(0, 0, 0, 0), raycast: true);
        area.SceneObject.AddComponent<RectMask2D>();
        var content = UiKit.Rect(area, "Content", Vector2.Zero, new Vector2(0f, 1f));
        content.Pivot = new Vector2(0f, 0.5f);
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(8, 8, 0, 0);
        row.Spacing = Gap;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var scroll = area.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 80f;
        if (wholeCell > 0f)
        {
            var fit = area.SceneObject.AddComponent<WholeCellRow>();
            (fit._row, fit._scroll, fit._cellWidth, fit._minimumGap) = (row, scroll, wholeCell, Gap);
        }
        var grid = area.SceneObject.AddComponent<GridControl>();
        grid._contentArea = content;
        return grid;
    }

    /// <summary>An item tile: the thumbnail fills it, the label sits on a dark strip at its foot.</summary>
    public static ButtonGridControlItem Tile(Transform parent)
    {
        var rt = UiKit.Box(parent, "ItemTemplate", new Vector2(0.5f, 0.5f), new Vector2(TileWidth, TileHeight));
        // Untinted, so the thumbnail shows as drawn; until it comes the tile shows a plain card.
        var background = UiKit.Fill(rt, CompanionStyle.White, raycast: true);
        background.Sprite = TileCard();
        var button = Press(rt, background);
        var item = rt.SceneObject.AddComponent<ButtonGridControlItem>();
        item._selectableElement = button;
        item._backgroundImage = background;
        var strip = UiKit.Rect(rt, "Caption", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 36f));
        UiKit.Fill(strip, new Color32(0, 0, 0, 0x8C));
        var label = UiKit.Label(strip, string.Empty, CompanionStyle.CaptionSize - 2, CompanionStyle.White);
        label.FontStyle = FontStyle.Bold;
        item._description = label;
        // The current choice: a yellow frame round the tile.
        var frame = UiKit.Fill(UiKit.Rect(rt, "ChoiceMark", Vector2.Zero, Vector2.One, new Vector2(-2f, -2f), new Vector2(2f, 2f)), CompanionStyle.TrackYellow);
        frame.Sprite = Frame();
        frame.Type = ImageType.Sliced;
        Mark(rt, frame.SceneObject);
        rt.SceneObject.SetActive(false);
        return item;
    }

    /// <summary>A round swatch: a light ring (base) round the colour (fill), its name under it.</summary>
    public static CarCustomizerColorOptionItem SwatchItem(Transform parent)
    {
        // Wider than the disc, so the longest colour name fits under it.
        var rt = UiKit.Box(parent, "SwatchTemplate", new Vector2(0.5f, 0.5f), new Vector2(SwatchCell, Swatch + 34f));
        var hit = UiKit.Fill(rt, new Color32(0, 0, 0, 0), raycast: true);
        var button = Press(rt, hit);
        var item = rt.SceneObject.AddComponent<CarCustomizerColorOptionItem>();
        item._selectableElement = button;
        // The current choice: a yellow ring round the disc.
        var mark = UiKit.Fill(UiKit.Box(rt, "ChoiceMark", new Vector2(0.5f, 1f), new Vector2(Swatch + 24f, Swatch + 24f), new Vector2(0f, -Swatch * 0.5f)), CompanionStyle.TrackYellow);
        mark.Sprite = Disc();
        Mark(rt, mark.SceneObject);
        // A steel edge keeps dark swatches apart from the card.
        var edge = UiKit.Fill(UiKit.Box(rt, "Edge", new Vector2(0.5f, 1f), new Vector2(Swatch + 4f, Swatch + 4f), new Vector2(0f, -Swatch * 0.5f)), CompanionStyle.SteelDark);
        edge.Sprite = Disc();
        var ring = UiKit.Fill(UiKit.Box(rt, "Ring", new Vector2(0.5f, 1f), new Vector2(Swatch, Swatch), new Vector2(0f, -Swatch * 0.5f)), CompanionStyle.SteelLight);
        ring.Sprite = Disc();
        var rim = UiKit.Fill(UiKit.Box(ring.RectTransform!, "Rim", new Vector2(0.5f, 0.5f), new Vector2(Swatch - 8f, Swatch - 8f)), CompanionStyle.NightNavy);
        rim.Sprite = Disc();
        var fill = UiKit.Fill(UiKit.Box(rim.RectTransform!, "Fill", new Vector2(0.5f, 0.5f), new Vector2(Swatch - 16f, Swatch - 16f)), CompanionStyle.White);
        fill.Sprite = Disc();
        // The ring takes a pale wash of the colour, the fill the colour itself.
        item._base = ring;
        item._fill = fill;
        // Caption type less two: readable at 1280x720, and the longest name ("SIGNAL ORANGE") fits the cell whole.
        var label = UiKit.Label(UiKit.Rect(rt, "Name", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 28f)), string.Empty,
            SwatchLabelSize, CompanionStyle.SteelLight);
        item._description = label;
        rt.SceneObject.SetActive(false);
        return item;
    }

    private static void Mark(RectTransform item, SceneObject mark)
    {
        mark.SetActive(false);
        item.SceneObject.AddComponent<CustomizerChoiceMark>()._mark = mark;
    }

    /// <summary>A rounded frame, 5 units wide, for slicing round a tile.</summary>
    public static Sprite Frame() => ArtCanvas.Draw(48, 48, "CustomizerChoiceFrame", c =>
    {
        using var p = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f };
        c.DrawRoundRect(new SKRect(2.5f, 2.5f, 45.5f, 45.5f), 14f, 14f, p);
    }, border: new System.Numerics.Vector4(18f, 18f, 18f, 18f));

    /// <summary>A round button at the right end of a view, <paramref name="slot"/> places from the edge, with a caption under its icon.</summary>
    public static Button SideButtonAt(Transform view, string name, string caption, Sprite icon, int slot, Color32 fill, Color32 ink)
    {
        var rt = UiKit.Box(view, name, new Vector2(1f, 0.5f), new Vector2(SideButton, SideButton), new Vector2(-SideButton * 0.5f - slot * (SideButton + Gap), 0f));
        var background = UiKit.Panel(rt, fill, raycast: true);
        var button = Press(rt, background);
        var glyph = UiKit.Fill(UiKit.Box(rt, "Icon", new Vector2(0.5f, 0.62f), new Vector2(64f, 64f)), ink);
        glyph.Sprite = icon;
        glyph.PreserveAspect = true;
        var label = UiKit.Label(UiKit.Rect(rt, "Text", Vector2.Zero, new Vector2(1f, 0.35f), new Vector2(6f, 8f), new Vector2(-6f, 0f)), caption, CompanionStyle.CaptionSize - 2, ink);
        label.FontStyle = FontStyle.Bold;
        return button;
    }

    /// <summary>The custom-colour button: a hue ring on teal, "CUSTOM".</summary>
    public static CustomColorButtonControl CustomColorButton(Transform view, int slot)
    {
        var button = SideButtonAt(view, "CustomColorButton", "CUSTOM", HueRing(), slot, CompanionStyle.DeepTeal, CompanionStyle.White);
        // The ring keeps its own colours.
        button.Transform.Find("Icon")!.SceneObject.GetComponent<Image>()!.Color = CompanionStyle.White;
        var control = button.SceneObject.AddComponent<CustomColorButtonControl>();
        control._customColor = button;
        return control;
    }

    public static Button Press(RectTransform rt, Graphic target)
    {
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = target;
        button.Colors = CompanionStyle.ButtonColors;
        button.PressedScale = CompanionStyle.ButtonPressedScale;
        return button;
    }

    /// <summary>The tile's own card, drawn at the thumbnails' proportions.</summary>
    public static Sprite TileCard() => ArtCanvas.Draw(320, 200, "CustomizerTileCard", c =>
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 200),
            new[] { new SKColor(CompanionStyle.DeepTeal.r, CompanionStyle.DeepTeal.g, CompanionStyle.DeepTeal.b), new SKColor(CompanionStyle.NightNavy.r, CompanionStyle.NightNavy.g, CompanionStyle.NightNavy.b) },
            SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(0, 0, 320, 200), 16, 16, p);
    });

    public static Sprite Disc() => ArtCanvas.Draw(128, 128, "CustomizerDisc", c =>
    {
        using var p = new SKPaint { Color = SKColors.White, IsAntialias = true };
        c.DrawCircle(64, 64, 63, p);
    });

    public static Sprite HueRing() => ArtCanvas.Draw(128, 128, "CustomizerHueRing", c =>
    {
        var colours = new SKColor[7];
        for (int i = 0; i < 7; i++)
        {
            var rgb = HsvColor.ToRgb(i / 6f, 0.85f, 1f);
            colours[i] = new SKColor((byte)(rgb.r * 255), (byte)(rgb.g * 255), (byte)(rgb.b * 255));
        }
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 26f, Shader = SKShader.CreateSweepGradient(new SKPoint(64, 64), colours) };
        c.DrawCircle(64, 64, 48, ring);
        using var dot = new SKPaint { Color = SKColors.White, IsAntialias = true };
        c.DrawCircle(64, 64, 18, dot);
    });

    /// <summary>Three overlapping paint drops: the colour button's icon.</summary>
    public static Sprite Drops() => ArtCanvas.Draw(128, 128, "CustomizerDrops", c =>
    {
        using var p = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var cut = new SKPaint { Color = SKColors.Transparent, IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Stroke, StrokeWidth = 8f };
        foreach (var (x, y) in new[] { (44f, 58f), (84f, 58f), (64f, 92f) })
        {
            using var drop = new SKPath();
            drop.MoveTo(x, y - 42f);
            drop.CubicTo(x + 10f, y - 22f, x + 26f, y - 8f, x + 26f, y + 8f);
            drop.ArcTo(new SKRect(x - 26f, y - 18f, x + 26f, y + 34f), 0f, 180f, false);
            drop.CubicTo(x - 26f, y - 8f, x - 10f, y - 22f, x, y - 42f);
            drop.Close();
            c.DrawPath(drop, cut);
            c.DrawPath(drop, p);
        }
    });
}
