using System.Numerics;
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI;

/// <summary>
/// Builds a carousel for a screen template: a clipped scroll view of a fixed size whose content lays the items
/// out in a row, padded so that the first and the last item can sit in the middle, and a middle zone one item
/// pitch wide. Items are added at run time (<c>AddLast</c>) or placed under <see cref="CarouselControl"/>'s
/// content in the template.
/// </summary>
internal static class CarouselKit
{
    /// <summary>How a carousel feels: the Part's defaults are for a phone; these suit a mouse at the 1920 reference.</summary>
    public const float DriftSpeed = 14f;
    public const float CenterThreshold = 8f;

    /// <param name="parent">The screen (or panel) the carousel sits in.</param>
    /// <param name="size">The visible area, in reference units.</param>
    /// <param name="itemSize">Every item's size; the items are centred vertically.</param>
    /// <param name="spacing">Gap between two items.</param>
    public static CarouselControl Build(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset,
        Vector2 itemSize, float spacing, float endScale = 1.2f, float startAlpha = 1f)
    {
        var root = UiKit.Box(parent, name, anchor, size, offset);
        // An invisible backing so a drag between items still reaches the scroll view.
        UiKit.Fill(root, new Color32(0, 0, 0, 0), raycast: true);
        root.SceneObject.AddComponent<RectMask2D>();

        var content = UiKit.Rect(root, "Content", new Vector2(0f, 0f), new Vector2(0f, 1f));
        content.Pivot = new Vector2(0f, 0.5f);
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        int side = (int)MathF.Round((size.X - itemSize.X) * 0.5f);
        row.Padding = new RectOffset(side, side, 0, 0);
        row.Spacing = spacing;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;

        var zone = UiKit.Box(root, "ScaleReference", new Vector2(0.5f, 0.5f), new Vector2(itemSize.X + spacing, size.Y));

        var scroll = root.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.MovementType = MovementType.Elastic;
        // The carousel turns a wheel notch into a glide of one item.
        scroll.ScrollSensitivity = 0f;

        var carousel = root.SceneObject.AddComponent<CarouselControl>();
        carousel._contentArea = content;
        carousel._scaleReference = zone;
        carousel._driftSpeed = DriftSpeed;
        carousel._centerThreshold = CenterThreshold;
        carousel._endScale = endScale;
        carousel._startAlpha = startAlpha;
        return carousel;
    }

    /// <summary>Three height markers under the carousel for trophy mode: selected, neighbours, others.</summary>
    public static void MakeTrophyCarousel(CarouselControl carousel, float selectedHeight, float neighbourHeight, float otherHeight)
    {
        var t = carousel.SceneObject.Transform;
        carousel._isTrophyCarousel = true;
        carousel._firstPositionTransform = Marker(t, "FirstPosition", selectedHeight);
        carousel._secondPositionTransform = Marker(t, "SecondPosition", neighbourHeight);
        carousel._thirdPositionTransform = Marker(t, "ThirdPosition", otherHeight);
    }

    private static Transform Marker(Transform parent, string name, float height)
    {
        var marker = UiKit.Box(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero);
        marker.LocalPosition = new Vector3(0f, height, 0f);
        return marker;
    }
}
