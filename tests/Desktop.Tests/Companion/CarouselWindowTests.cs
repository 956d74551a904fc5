/*
 * Drives a carousel of five coloured tiles in the shared test window with simulated mouse input
 * and checks where it comes to rest. The test method hands Drive to window.Invoke; Drive builds
 * the canvas, makes one drag and then one wheel notch, and returns its measurements and a capture
 * as an Outcome. The asserts run on that record after the canvas is destroyed. The wheel step
 * builds on the drag: a notch from index 1 must lead to index 2.
 */
using System.Numerics;
using Mireth.Project.Resources.UI;
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;

namespace Pitvane.Desktop.Tests.Companion;

[Collection(WindowCollection.Name)]
public sealed class CarouselWindowTests(WindowFixture window)
{
    private static readonly Color32 Navy = new(0x0B, 0x1F, 0x3A, 255);
    /// <summary>
    /// One colour per tile in item order, so a pixel tells which item is drawn there. The length
    /// also sets the number of items.
    /// </summary>
    private static readonly Color32[] Colours =
    {
        new(0xE7, 0x92, 0x39, 255), new(0x12, 0xA0, 0x5B, 255), new(0xFB, 0xDC, 0x1C, 255),
        new(0xAD, 0xAF, 0xB2, 255), new(0xC0, 0x30, 0x40, 255),
    };

    /// <summary>
    /// The offsets are in the centre zone's local units; Middle, PitchOnScreen and the widths are
    /// world values, used as window points.
    /// </summary>
    private sealed record Outcome(int AfterDrag, float OffsetAfterDrag, int AfterWheel, float OffsetAfterWheel,
        FrameCapture Shot, Vector2 Middle, float PitchOnScreen, float SelectedWidth, float NeighbourWidth);

    [DisplayFact]
    public void A_mouse_drag_and_a_wheel_notch_settle_the_carousel_on_an_item_in_the_middle()
    {
        var r = window.Invoke(Drive);
        r.Shot.SavePng(ShotPath("carousel-settled.png"));

        Assert.Equal(1, r.AfterDrag);
        // The drag may rest anywhere within CenterThreshold, while the wheel has to bring its item
        // within one unit.
        Assert.InRange(MathF.Abs(r.OffsetAfterDrag), 0f, CarouselKit.CenterThreshold + 0.5f);
        Assert.Equal(2, r.AfterWheel);
        Assert.InRange(MathF.Abs(r.OffsetAfterWheel), 0f, 1f);
        // The picture: the selected (third) item's colour in the middle, its neighbours either side, larger than they are.
        Assert.True(Close(Colours[2], At(r.Shot, r.Middle), 8), $"middle shows {At(r.Shot, r.Middle)}");
        Assert.True(Close(Colours[1], At(r.Shot, r.Middle - new Vector2(r.PitchOnScreen, 0f)), 8), "the previous item on the left");
        Assert.True(Close(Colours[3], At(r.Shot, r.Middle + new Vector2(r.PitchOnScreen, 0f)), 8), "the next item on the right");
        // Screen Y grows upwards, so adding one pitch samples a point above the selected tile.
        Assert.True(Close(Navy, At(r.Shot, r.Middle + new Vector2(0f, r.PitchOnScreen)), 8), "the backdrop above");
        // World widths include scaling, so their ratio is the enlargement of the selected item,
        // about 1.2.
        Assert.InRange(r.SelectedWidth / r.NeighbourWidth, 1.15f, 1.25f);
    }

    private static Outcome Drive(DesktopHost host)
    {
        var input = host.Engine.Input;
        // Real device input could disturb the simulated gestures; the finally block turns it back
        // on for the next user of the window.
        input.DeviceInputEnabled = false;
        var canvas = Canvas();
        try
        {
            UiKit.Backdrop(canvas);
            var carousel = CarouselKit.Build(canvas, "Carousel", new Vector2(0.5f, 0.5f), new Vector2(1400f, 520f), Vector2.Zero,
                new Vector2(360f, 360f), 40f);
            var template = SceneObject.CreateTemplate("Tile");
            template.AddComponent<RectTransform>().SizeDelta = new Vector2(360f, 360f);
            var image = template.AddComponent<Image>();
            image.RaycastTarget = true;
            var item = template.AddComponent<ButtonGridControlItem>();
            for (int i = 0; i < Colours.Length; i++)
                carousel.AddLast(item, null).SceneObject.GetComponent<Image>()!.Color = Colours[i];
            // Layout has to run before the world rectangles below mean anything.
            Frames(host, 5);

            var zone = carousel._scaleReference!;
            var middle = zone.WorldRect.center;
            float pitch = ((RectTransform)carousel[1]!.SceneObject.Transform).WorldRect.center.X
                - ((RectTransform)carousel[0]!.SceneObject.Transform).WorldRect.center.X;
            float Offset(int i) => Vector3.Transform(carousel[i]!.SceneObject.Transform.Position, zone.WorldToLocalMatrix).X;
            // Both conditions are needed: an item can pass the centre while still moving, or stand
            // still away from it.
            bool Settled(int i) => carousel.ScrollRect!.Velocity == Vector2.Zero && MathF.Abs(Offset(i)) <= CarouselKit.CenterThreshold;

            // A slow drag of a little more than one item to the left, held still before letting go.
            var from = middle + new Vector2(pitch * 0.3f, 0f);
            // The pointer goes from 0.3 of a pitch right of the middle to 0.9 left of it, 1.2 in
            // all. From item 0 that overshoots item 1 by about 0.2, which the carousel must take
            // back by itself.
            var to = from - new Vector2(pitch * 1.2f, 0f);
            input.SimulateMouseDown(from);
            host.RunFrame();
            for (int i = 1; i <= 16; i++)
            {
                input.SimulateMouseMove(Vector2.Lerp(from, to, i / 16f));
                host.RunFrame();
            }
            // The still frames let the drag's speed die away, so the release is not a fling.
            Frames(host, 25);
            input.SimulateMouseUp(to);
            host.RunFrame();
            Until(host, () => Settled(carousel.SelectedIndex), 300,
                () => $"selected {carousel.SelectedIndex}, offset {Offset(Math.Max(0, carousel.SelectedIndex))}, velocity {carousel.ScrollRect!.Velocity}");
            int afterDrag = carousel.SelectedIndex;
            float offsetAfterDrag = Offset(afterDrag);

            // The drag left the pointer off centre; it is moved back over the carousel, and a
            // frame is run, before the notch is sent.
            input.SimulateMouseMove(middle);
            host.RunFrame();
            input.SimulateScroll(new Vector2(0f, -1f));
            host.RunFrame();
            // The index is checked together with the offset because selection alone does not show
            // that the item has arrived.
            Until(host, () => carousel.SelectedIndex == 2 && MathF.Abs(Offset(2)) <= 1f, 300,
                () => $"after the drag {afterDrag} at {offsetAfterDrag}; selected {carousel.SelectedIndex}, offset {Offset(2)}, velocity {carousel.ScrollRect!.Velocity}, middle {middle}, pitch {pitch}");
            Frames(host, 3);
            var shot = Capture(host);
            return new Outcome(afterDrag, offsetAfterDrag, carousel.SelectedIndex, Offset(carousel.SelectedIndex), shot, middle, pitch,
                ((RectTransform)carousel[2]!.SceneObject.Transform).WorldRect.width,
                ((RectTransform)carousel[1]!.SceneObject.Transform).WorldRect.width);
        }
        finally
        {
            input.DeviceInputEnabled = true;
            EngineObject.DestroyImmediate(canvas.SceneObject);
            host.RunFrame();
        }
    }
}
