using System.Numerics;
using Mireth.Project.UI;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI;

/// <summary>Builders the browse pages share: rounded panels, icons, a back chip and a mouse-wheel scroll list.</summary>
internal static class PageKit
{
    /// <summary>Where page content starts below the top menu bar.</summary>
    public const float ContentTop = TopMenuBarTemplate.Height + 20f;

    /// <summary>A rounded panel (radius 16, 8 for chips) filling <paramref name="rt"/>.</summary>
    public static Image Panel(RectTransform rt, Color32 colour, int radius = 16, bool raycast = false)
    {
        var image = UiKit.Fill(rt, colour, raycast);
        image.Sprite = MenuIcons.RoundedPanel(radius);
        image.Type = ImageType.Sliced;
        return image;
    }

    public static Image Icon(Transform parent, string name, MenuIcons.Glyph glyph, Vector2 anchor, Vector2 size, Vector2 offset, Color32 colour)
    {
        var image = UiKit.Fill(UiKit.Box(parent, name, anchor, size, offset), colour);
        image.Sprite = MenuIcons.Create(glyph);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A "BACK" chip with a chevron, under the bar at the left.</summary>
    public static Button BackButton(Transform parent)
    {
        var rt = UiKit.Box(parent, "BackButton", new Vector2(0f, 1f), new Vector2(200f, 64f), new Vector2(140f, -ContentTop - 32f));
        var background = Panel(rt, CompanionStyle.DeepTeal, 8, raycast: true);
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        Icon(rt, "Chevron", MenuIcons.Glyph.Back, new Vector2(0f, 0.5f), new Vector2(36f, 36f), new Vector2(36f, 0f), CompanionStyle.White);
        UiKit.Label(UiKit.Rect(rt, "Text", Vector2.Zero, Vector2.One, new Vector2(56f, 0f), Vector2.Zero), "BACK",
            CompanionStyle.BodySize, CompanionStyle.White, TextAnchor.MiddleLeft).FontStyle = FontStyle.Bold;
        return button;
    }

    /// <summary>
    /// A vertical list that scrolls with the wheel and by dragging, clipped to its area: items go under the returned
    /// content, which grows to fit them.
    /// </summary>
    public static (ScrollRect Scroll, RectTransform Content) VerticalScroll(Transform parent, string name, Vector2 offsetMin, Vector2 offsetMax)
    {
        var area = UiKit.Rect(parent, name, Vector2.Zero, Vector2.One, offsetMin, offsetMax);
        // An invisible backing so the wheel and drags between items still reach the list.
        UiKit.Fill(area, new Color32(0, 0, 0, 0), raycast: true);
        area.SceneObject.AddComponent<RectMask2D>();
        var content = UiKit.Rect(area, "Content", new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = area.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 60f;
        return (scroll, content);
    }

    /// <summary>A short line in the middle of a page for an empty league; hidden until the page finds nothing to show.</summary>
    public static SceneObject EmptyMessage(Transform parent, string text)
    {
        var rt = UiKit.Box(parent, "EmptyMessage", new Vector2(0.5f, 0.5f), new Vector2(1200f, 80f), new Vector2(0f, -60f));
        UiKit.Label(rt, text, CompanionStyle.HeaderSize, CompanionStyle.SteelLight);
        rt.SceneObject.SetActive(false);
        return rt.SceneObject;
    }
}
