/*
 * Plays through the demo with simulated input and checks what the player would see. Drive does all
 * the work inside window.Invoke: it pushes the home screen, replaces it with the drivers screen,
 * covers that with the overlay, closes the overlay and flicks the list. Each step relies on the
 * state the one before it left. Findings are gathered in an Outcome, and the test asserts on them
 * after the demo has been disposed. Until, Click and Capture run the frames that each step needs.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;

namespace Pitvane.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class UiDemoWindowTests(WindowFixture window)
{
    private static string ShotPath(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    /// <summary>
    /// Holds plain values and captures instead of live objects, since the views are gone by the
    /// time the test reads it.
    /// </summary>
    private sealed record Outcome(
        string[] StackNames, float MidAnimationAlpha, bool HomeGoneAfterReplace, bool DriversFocusUnderOverlay,
        int ClicksUnderOverlay, bool FocusBackAfterPop, int ClicksAfterPop, float ReleaseSpeed, float MovedAfterRelease,
        float SpeedLater, FrameCapture Home, FrameCapture Drivers, Rect Viewport, Rect Row0);

    [DisplayFact]
    public void The_demo_animates_screens_in_replaces_them_blocks_input_under_an_overlay_and_scrolls_with_inertia()
    {
        var r = window.Invoke(host =>
        {
            var input = host.Engine.Input;
            // Real mouse movement would mix with the simulated presses, so device input stays off
            // for the run and the finally block turns it back on.
            input.DeviceInputEnabled = false;
            var demo = new UiDemoScene();
            try { return Drive(host, demo, input); }
            finally
            {
                input.DeviceInputEnabled = true;
                demo.Dispose();
                host.RunFrame();
            }
        });

        r.Home.SavePng(ShotPath("ui-demo-home.png"));
        r.Drivers.SavePng(ShotPath("ui-demo-drivers.png"));

        Assert.Equal(new[] { "Screens", "Overlays", "Modals", "LoadingScreens" }, r.StackNames);
        // Drive starts this value at -1, so a screen that appears without passing through a
        // partial fade fails here.
        Assert.InRange(r.MidAnimationAlpha, 0.05f, 0.95f);
        Assert.True(r.HomeGoneAfterReplace, "pushing the drivers screen replaced the home screen");
        Assert.False(r.DriversFocusUnderOverlay, "the overlay took focus from the screen");
        Assert.Equal(0, r.ClicksUnderOverlay);
        Assert.True(r.FocusBackAfterPop, "popping the overlay gave focus back");
        Assert.Equal(1, r.ClicksAfterPop);
        Assert.True(r.ReleaseSpeed > 300f, $"release speed {r.ReleaseSpeed}");
        Assert.True(r.MovedAfterRelease > 30f, $"content coasted only {r.MovedAfterRelease} px");
        Assert.True(r.SpeedLater < r.ReleaseSpeed, "and slowed down");

        // The home screen is night navy with white title ink; the drivers screen is teal with grey rows in its list.
        AssertNear(UiDemoScene.Navy, r.Home.GetPixel(10, 10), 6, "home background");
        // The title lies 60 to 200 units below the top, which is 40 to 133 pixels at 1280x720. The
        // sampled band covers 20 to 140 pixels below the top.
        Assert.True(Ink(r.Home, 40, r.Home.Height - 140, 500, 120) > 200, "the title is drawn");
        AssertNear(UiDemoScene.Teal, r.Drivers.GetPixel(10, 10), 6, "drivers background");
        // The samples run up a column 8 pixels inside the list. At 1280x720 the content's padding
        // of 12 units is also 8 pixels, so the column meets the rows' left edge, clear of their
        // labels; a wider padding would make it miss them.
        var v = r.Viewport;
        int rowPixels = 0;
        for (int y = (int)v.y + 2; y < (int)v.yMax - 2; y += 3)
            if (Close(UiDemoScene.RowColor, r.Drivers.GetPixel((int)(v.x + 8), y), 8)) rowPixels++;
        Assert.True(rowPixels > 20, $"rows seen in the list: {rowPixels}");
        // Nothing of the list is drawn outside its viewport (the mask clips).
        AssertNear(UiDemoScene.Teal, r.Drivers.GetPixel((int)v.center.X, (int)v.yMax + 4), 6, "above the list");
    }

    private static Outcome Drive(DesktopHost host, UiDemoScene demo, InputState input)
    {
        var names = new string[demo.Canvas.SceneObject.Transform.ChildCount];
        for (int i = 0; i < names.Length; i++) names[i] = demo.Canvas.SceneObject.Transform.GetChild(i).SceneObject.Name;

        // The first frames after the window sat idle carry a long frame time: let the clock settle before animating.
        for (int i = 0; i < 3; i++) host.RunFrame();
        var home = demo.Screens.Push(demo.Home)!;
        var group = home.SceneObject.GetComponent<CanvasGroup>()!;
        float mid = -1f;
        // The condition doubles as a probe: each check records the alpha while it is between 0.05
        // and 0.95, and the last such value is kept.
        Until(host, () =>
        {
            if (group.Alpha > 0.05f && group.Alpha < 0.95f) mid = group.Alpha;
            return home.HasFocus;
        });
        var homeShot = Capture(host);

        var drivers = demo.Screens.Push(demo.Drivers)!;
        // Focus alone isn't enough, because the replaced home screen has to be gone as well before
        // its absence is recorded.
        Until(host, () => drivers.HasFocus && !home.IsAlive());
        var homeGone = !home.IsAlive();
        host.RunFrame();
        demo.Wire();

        var overlay = demo.Overlays.Push(demo.Overlay)!;
        Until(host, () => overlay.HasFocus);
        // The first Wire call came before the overlay was pushed, so its Close button is connected
        // only now.
        demo.Wire();
        var focusUnder = drivers.HasFocus;
        var scroll = demo.LiveScroll!;
        var content = scroll.Content!;
        // Taken before any scrolling and used for both row clicks, so the blocked click and the
        // counted one hit the same spot.
        var row0 = ((RectTransform)content.GetChild(0)).WorldRect;
        Click(host, input, row0.center);
        var clicksUnder = demo.RowClicks;

        var close = overlay.SceneObject.Transform.Find("Panel/Close")!;
        Click(host, input, ((RectTransform)close).WorldRect.center);
        Until(host, () => demo.Overlays.Count == 0 && drivers.HasFocus && !overlay.IsAlive());
        var focusBack = drivers.HasFocus;
        Click(host, input, row0.center);
        var clicksAfter = demo.RowClicks;

        // Flick the list upwards and let go.
        var viewport = ((RectTransform)scroll.SceneObject.Transform).WorldRect;
        // Starting 30% up the viewport leaves room for the drag of 8 x 25 = 200 pixels. At
        // 1280x720 the viewport is 576 high, so the pointer goes from about 173 to 373 and stays
        // inside.
        var p = new Vector2(viewport.center.X, viewport.y + viewport.height * 0.3f);
        input.SimulateMouseDown(p);
        host.RunFrame();
        // One frame per move lets the scroll view see a steady drag, from which it gets its speed
        // at release.
        for (int i = 0; i < 8; i++)
        {
            p.Y += 25f;
            input.SimulateMouseMove(p);
            host.RunFrame();
        }
        input.SimulateMouseUp(p);
        host.RunFrame();
        var atRelease = content.AnchoredPosition.Y;
        var speed = scroll.Velocity.Y;
        // No pointer is down during these frames, so whatever distance the content covers comes
        // from inertia.
        for (int i = 0; i < 12; i++) host.RunFrame();
        var moved = content.AnchoredPosition.Y - atRelease;
        var later = scroll.Velocity.Y;
        var driversShot = Capture(host);
        return new Outcome(names, mid, homeGone, focusUnder, clicksUnder, focusBack, clicksAfter, speed, moved, later,
            homeShot, driversShot, viewport, row0);
    }

    /// <summary>
    /// Tests the condition before each frame, so no frame runs if it already holds. It is evaluated
    /// once more for the assertion, so it must stand being called again.
    /// </summary>
    private static void Until(DesktopHost host, Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames && !condition(); i++) host.RunFrame();
        Assert.True(condition(), "the demo did not reach the expected state in time");
    }

    /// <summary>
    /// Press and release fall in separate frames at one point, so the input code sees both states
    /// and takes them as a click, not a drag.
    /// </summary>
    private static void Click(DesktopHost host, InputState input, Vector2 at)
    {
        input.SimulateMouseDown(at);
        host.RunFrame();
        input.SimulateMouseUp(at);
        host.RunFrame();
    }

    /// <summary>
    /// Waits up to 10 frames for the grabber to deliver. The helper object is destroyed before the
    /// null check, so a failed capture leaves nothing in the scene.
    /// </summary>
    private static FrameCapture Capture(DesktopHost host)
    {
        var obj = new SceneObject("Grabber");
        var grabber = obj.AddComponent<EndOfFrameGrabber>();
        for (int i = 0; i < 10 && grabber.Capture is null; i++) host.RunFrame();
        EngineObject.DestroyImmediate(obj);
        return grabber.Capture ?? throw new InvalidOperationException("No frame was captured.");
    }

    /// <summary>
    /// Every colour channel must be within the tolerance by itself; alpha is ignored.
    /// </summary>
    private static bool Close(Color32 want, Color32 got, int tolerance) =>
        Math.Abs(want.r - got.r) <= tolerance && Math.Abs(want.g - got.g) <= tolerance && Math.Abs(want.b - got.b) <= tolerance;

    private static void AssertNear(Color32 want, Color32 got, int tolerance, string what) =>
        Assert.True(Close(want, got, tolerance), $"{what}: expected {want.r},{want.g},{want.b} got {got.r},{got.g},{got.b}");

    /// <summary>
    /// Counts near-white pixels, those with red, green and blue all above 180. The rectangle is cut
    /// to the picture, so a part outside it adds nothing.
    /// </summary>
    private static int Ink(FrameCapture shot, int x0, int y0, int w, int h)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(shot.Height, y0 + h); y++)
        for (int x = Math.Max(0, x0); x < Math.Min(shot.Width, x0 + w); x++)
        {
            var c = shot.GetPixel(x, y);
            if (c.r > 180 && c.g > 180 && c.b > 180) n++;
        }
        return n;
    }
}
