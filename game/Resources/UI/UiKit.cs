using System.Numerics;
using Mireth.Project.UI;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI;

/// <summary>Small builders for the companion's templates: rectangles, panels, labels and buttons in the house style.</summary>
internal static class UiKit
{
    /// <summary>A view template stretched over its stack, with the standard open and close animation.</summary>
    public static SceneObject ViewTemplate(string name, bool animated = true)
    {
        var o = SceneObject.CreateTemplate(name);
        o.AddComponent<RectTransform>().Stretch();
        if (animated) ViewTransition.AddTo(o);
        return o;
    }

    /// <summary>A child rectangle between two anchors (0..1 of the parent), with offsets in reference units.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        var o = new SceneObject(name, parent);
        var rt = o.AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.OffsetMin = offsetMin;
        rt.OffsetMax = offsetMax;
        return rt;
    }

    /// <summary>A centred rectangle of a fixed size at an anchor point.</summary>
    public static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rt = Rect(parent, name, anchor, anchor);
        rt.SizeDelta = size;
        rt.AnchoredPosition = offset;
        return rt;
    }

    public static Image Fill(RectTransform rt, Color32 colour, bool raycast = false)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text Label(RectTransform rt, string text, int size, Color32 colour, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = rt.SceneObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = colour;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded-looking flat button: a filled background that takes the clicks and a centred caption.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 size, Vector2 offset = default,
        Color32? fill = null, Color32? text = null)
    {
        var rt = Box(parent, name, anchor, size, offset);
        var background = Fill(rt, fill ?? CompanionStyle.DeepTeal, raycast: true);
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Colors = CompanionStyle.ButtonColors;
        button.PressedScale = CompanionStyle.ButtonPressedScale;
        Label(Rect(rt, "Text", Vector2.Zero, Vector2.One), caption, CompanionStyle.BodySize, text ?? CompanionStyle.White);
        return button;
    }

    /// <summary>A screen title across the top of a view.</summary>
    public static Text Title(Transform parent, string text) =>
        Label(Rect(parent, "Title", new Vector2(0f, 1f), Vector2.One, new Vector2(80f, -180f), new Vector2(-80f, -60f)),
            text, CompanionStyle.TitleSize, CompanionStyle.White);

    /// <summary>The full-screen navy backdrop of a page.</summary>
    public static Image Backdrop(Transform parent) => Fill(Rect(parent, "Background", Vector2.Zero, Vector2.One), CompanionStyle.NightNavy, raycast: true);

    /// <summary>A rounded panel (radius 16 at the reference) in <paramref name="colour"/>.</summary>
    public static Image Panel(RectTransform rt, Color32 colour, bool raycast = false, int radius = 16)
    {
        var image = Fill(rt, colour, raycast);
        image.Sprite = MenuIcons.RoundedPanel(radius);
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A rounded button with an optional icon before its caption (or alone when the caption is empty).</summary>
    public static Button IconButton(Transform parent, string name, string caption, MenuIcons.Glyph? glyph, Vector2 anchor, Vector2 size,
        Vector2 offset, Color32 fill, Color32 ink, int textSize = CompanionStyle.BodySize)
    {
        var rt = Box(parent, name, anchor, size, offset);
        var background = Panel(rt, fill, raycast: true);
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        // A button sized by its layout group has no size yet: its icon takes the standard size.
        float iconSize = size.Y > 0f ? MathF.Min(size.Y * 0.5f, 56f) : 56f;
        bool alone = string.IsNullOrEmpty(caption);
        if (glyph is { } g)
        {
            var icon = Fill(Box(rt, "Icon", alone ? new Vector2(0.5f, 0.5f) : new Vector2(0f, 0.5f), new Vector2(iconSize, iconSize),
                alone ? Vector2.Zero : new Vector2(28f + iconSize * 0.5f, 0f)), ink);
            icon.Sprite = MenuIcons.Create(g);
            icon.PreserveAspect = true;
        }
        if (!alone)
        {
            var left = glyph is null ? 12f : 36f + iconSize;
            var label = Label(Rect(rt, "Text", Vector2.Zero, Vector2.One, new Vector2(left, 0f), new Vector2(-12f, 0f)), caption, textSize, ink,
                glyph is null ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft);
            label.FontStyle = FontStyle.Bold;
        }
        return button;
    }
}
