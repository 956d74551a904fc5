/*
 * Checks that a canvas placed in the world is drawn in perspective by its camera and can be hit by
 * the pointer. A green panel fills a 4x2 canvas ten units along z, and one step draws it. The test
 * then finds the panel's vertices in the draw list and casts two pointer positions through the
 * event system.
 */
using System.Numerics;
using Pitvane.Engine.UI;

namespace Pitvane.Engine.Tests.UI;

public sealed class WorldSpaceCanvasTests
{
    [Fact]
    public void AWorldCanvasDrawsThroughItsCameraAndTakesPointerRays()
    {
        using var host = new HeadlessHost();
        UISystem.For(host.Engine).ScreenSize = new Vector2(800, 600);
        var camObject = new SceneObject("Camera");
        var cam = camObject.AddComponent<Camera>();
        var es = new SceneObject("EventSystem");
        var events = es.AddComponent<EventSystem>();
        es.AddComponent<StandaloneInputModule>();

        var canvasObject = new SceneObject("WorldCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = cam;
        canvasObject.AddComponent<GraphicRaycaster>();
        var rt = (RectTransform)canvasObject.Transform;
        rt.SizeDelta = new Vector2(4, 2);
        rt.Position = new Vector3(0, 0, 10);
        var panel = new SceneObject("Panel", rt).AddComponent<RawImage>();
        panel.RectTransformOf.Stretch();
        panel.Color = new Color(0, 1, 0, 1);
        host.Step();

        var v = host.Engine.Graphics.DrawList.Vertices.ToArray();
        // The panel is recognised by its pure green vertex colour. FindIndex gives -1 when there
        // is none, so the index is checked before use.
        var i = Array.FindIndex(v, x => x.Color.g == 255 && x.Color.r == 0);
        Assert.True(i >= 0);
        // Vertices i and i + 2 are opposite corners of the quad, so their midpoint is its centre,
        // expected at half of 800x600.
        var centre = (v[i].Position + v[i + 2].Position) * 0.5f;
        Assert.Equal(400f, centre.X, 0);
        Assert.Equal(300f, centre.Y, 0);
        Assert.True(v[i + 2].Position.X - v[i].Position.X < 400f, "perspective makes the 4-unit panel smaller than the screen");

        var hit = events.RaycastTop(new PointerEventData(events) { Position = new Vector2(400, 300) });
        Assert.Same(panel.SceneObject, hit.SceneObject);
        // The position (20, 20) lies outside the projected panel, and a miss is a result whose
        // SceneObject is null.
        var miss = events.RaycastTop(new PointerEventData(events) { Position = new Vector2(20, 20) });
        Assert.Null(miss.SceneObject);
    }
}
