/*
 * Checks by pixel colour that a round mask cuts its children to a circle. The scene is built and
 * captured inside window.Invoke, which hands back the picture and the mask's rectangle; the canvas
 * is destroyed before any assertion runs. The sample points are then worked out from that
 * rectangle's centre and half width.
 */
using System.Numerics;
using Mireth.Project.Resources.UI;
using Mireth.Project.UI;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;

namespace Pitvane.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class ShapedMaskWindowTests(WindowFixture window)
{
    private static readonly Color32 Navy = new(0x0B, 0x1F, 0x3A, 255);
    private static readonly Color32 Yellow = new(0xFB, 0xDC, 0x1C, 255);

    [DisplayFact]
    public void A_mask_with_a_round_sprite_shows_its_children_only_inside_the_circle()
    {
        var (shot, rect) = window.Invoke(host =>
        {
            var canvas = Canvas();
            try
            {
                UiKit.Backdrop(canvas);
                var mask = UiKit.Box(canvas, "RoundMask", new Vector2(0.5f, 0.5f), new Vector2(400f, 400f));
                UiKit.Fill(mask, CompanionStyle.White).Sprite = MenuIcons.Create(MenuIcons.Glyph.Badge);
                // The mask's own white fill stays hidden while its shape still cuts the children,
                // so white can't cover the backdrop or the square.
                mask.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
                // A square and a label, both larger than the circle.
                UiKit.Fill(UiKit.Rect(mask, "Square", Vector2.Zero, Vector2.One), Yellow);
                UiKit.Label(UiKit.Rect(mask, "Label", Vector2.Zero, Vector2.One), "MASKED", 96, CompanionStyle.NightNavy);
                Frames(host, 5);
                return (Capture(host), mask.WorldRect);
            }
            finally
            {
                EngineObject.DestroyImmediate(canvas.SceneObject);
                host.RunFrame();
            }
        });
        shot.SavePng(ShotPath("shaped-mask.png"));

        var c = rect.center;
        // As fractions of r, the inner sample at (0.6, 0.5) lies about 0.78 from the centre,
        // inside the circle. The corner samples at (0.92, 0.92) lie about 1.30 away, outside the
        // circle yet still within the square.
        float r = rect.width / 2f;
        // Inside the circle the square shows; in the square's corners (outside the circle) the backdrop does.
        Assert.True(Close(Yellow, At(shot, c + new Vector2(r * 0.6f, r * 0.5f)), 8), "inside the circle");
        foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1) })
            Assert.True(Close(Navy, At(shot, c + corner * (r * 0.92f)), 8), $"corner {corner} shows {At(shot, c + corner * (r * 0.92f))}");
        // The label is cut by the circle too: its ink shows in the middle, none in the corners.
        Assert.True(Count(shot, new Rect(c.X - r * 0.5f, c.Y - r * 0.2f, r, r * 0.4f), p => Close(CompanionStyle.NightNavy, p, 8)) > 100, "the label in the circle");
    }
}
