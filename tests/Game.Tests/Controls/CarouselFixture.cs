using System.Numerics;
using Mireth.Project.Resources.UI;
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Pitvane.Game.Tests.Controls;

/// <summary>
/// A carousel 1200 wide on a 1920x1080 canvas with items 300 wide and 40 apart (pitch 340), built by the same kit
/// the screens use, and an item template with an image.
/// </summary>
internal sealed class CarouselFixture
{
    public const float Pitch = 340f;

    public CarouselFixture(HeadlessHost host, bool trophy = false)
    {
        Host = host;
        var canvasObject = new SceneObject("CarouselCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        var rt = (RectTransform)canvasObject.Transform;
        rt.SizeDelta = new Vector2(1920f, 1080f);
        Canvas = canvas;
        Carousel = CarouselKit.Build(rt, "Carousel", new Vector2(0.5f, 0.5f), new Vector2(1200f, 500f), Vector2.Zero,
            new Vector2(300f, 300f), 40f);
        if (trophy) CarouselKit.MakeTrophyCarousel(Carousel, 120f, 60f, 0f);

        Item = SceneObject.CreateTemplate("Item");
        var itemRect = Item.AddComponent<RectTransform>();
        itemRect.SizeDelta = new Vector2(300f, 300f);
        var image = Item.AddComponent<Image>();
        image.RaycastTarget = true;
        var button = Item.AddComponent<Button>();
        button.TargetGraphic = image;
        var item = Item.AddComponent<ButtonGridControlItem>();
        item._selectableElement = button;
        ItemTemplate = item;
        host.Step();
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public CarouselControl Carousel { get; }
    public SceneObject Item { get; }
    public ButtonGridControlItem ItemTemplate { get; }

    public List<ButtonGridControlItem> Add(int count)
    {
        var list = new List<ButtonGridControlItem>();
        for (int i = 0; i < count; i++) list.Add(Carousel.AddLast(ItemTemplate, "item" + i));
        return list;
    }

    /// <summary>Horizontal distance of item i from the middle of the carousel.</summary>
    public float OffsetOf(int index)
    {
        var item = Carousel[index]!;
        var zone = Carousel._scaleReference!;
        return Vector3.Transform(item.SceneObject.Transform.Position, zone.WorldToLocalMatrix).X;
    }

    public RectTransform Content => Carousel._contentArea!;

    /// <summary>Moves the content as a drag would and lets the scroll view report it.</summary>
    public void Shift(float dx)
    {
        var p = Content.AnchoredPosition;
        Content.AnchoredPosition = new Vector2(p.X + dx, p.Y);
    }
}
