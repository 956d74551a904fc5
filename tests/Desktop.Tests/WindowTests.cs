/*
 * Drives the shared desktop window through whole frames and checks what comes out: the pixels
 * drawn, the time the frames take and what a close request does. Each test runs its steps on the
 * window's thread through WindowFixture.Invoke and returns plain values, which are asserted
 * afterwards. Changes to the shared host are undone before the lambda ends, except in the closing
 * test, which disposes the host and leaves Invoke to open a new one for the next test.
 */
using System.Diagnostics;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;

namespace Pitvane.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowTests(WindowFixture window)
{
    /// <summary>
    /// The two clear colours differ in every colour channel, so a corner pixel tells clearly which
    /// camera cleared last.
    /// </summary>
    private static readonly Color32 Magenta = new(200, 40, 120, 255);
    private static readonly Color32 Teal = new(20, 150, 140, 255);

    [DisplayFact]
    public void Drawn_frame_reads_back_the_clear_colour_of_the_last_camera()
    {
        var (capture, width, height) = window.Invoke(host =>
        {
            // Cameras clear in depth order, so the deeper camera's colour is the one left on screen,
            // even though it was enabled first.
            var front = new SceneObject("Front Camera");
            var frontCamera = front.AddComponent<Camera>();
            frontCamera.ClearColor = Magenta;
            frontCamera.Depth = 10;
            var back = new SceneObject("Back Camera");
            var backCamera = back.AddComponent<Camera>();
            backCamera.ClearColor = Teal;
            backCamera.Depth = -10;

            front.AddComponent<Rendering.CentreQuad>();
            var grabber = front.AddComponent<EndOfFrameGrabber>();
            // Stops at the first captured frame. If ten frames bring none, the capture stays null
            // and the NotNull check reports it, rather than the loop hanging.
            for (int i = 0; i < 10 && grabber.Capture is null; i++) host.RunFrame();
            var result = (grabber.Capture, host.Backend.RenderWidth, host.Backend.RenderHeight);
            // The engine is shared with later tests, so cameras left behind would go on clearing
            // their frames.
            EngineObject.DestroyImmediate(front);
            EngineObject.DestroyImmediate(back);
            return result;
        });

        Assert.NotNull(capture);
        capture.SavePng(Path.Combine(AppContext.BaseDirectory, "screenshots", "clear-colour.png"));
        Assert.Equal((width, height), (capture.Width, capture.Height));
        Assert.True(width >= 1280 && height >= 720, $"The window drew {width}x{height}, smaller than 1280x720.");

        // Corners show the clear colour; the middle shows a quad of the 2D draw list.
        Assert.Equal(Magenta, capture.GetPixel(2, 2));
        // Index width - 3 mirrors index 2 on the other side: both leave two pixels between the
        // sample and the edge.
        Assert.Equal(Magenta, capture.GetPixel(width - 3, height - 3));
        Assert.Equal(Magenta, capture.GetPixel(2, height - 3));
        Assert.Equal(Rendering.CentreQuad.QuadColor, capture.GetPixel(width / 2, height / 2));
    }

    [DisplayFact]
    public void Frames_are_paced_to_the_target_frame_rate()
    {
        var elapsed = window.Invoke(host =>
        {
            var previous = host.Engine.Application.TargetFrameRate;
            host.Engine.Application.TargetFrameRate = 20;
            try
            {
                // One frame runs at the new rate before timing starts, so the switch itself is not
                // measured.
                host.RunFrame();
                // This needs real time. The game clock moves at most 1/30 s a frame, so ten frames
                // would count as no more than about 0.33 s there, however long they took.
                var watch = Stopwatch.StartNew();
                for (int i = 0; i < 10; i++) host.RunFrame();
                return watch.Elapsed.TotalSeconds;
            }
            finally
            {
                host.Engine.Application.TargetFrameRate = previous;
            }
        });

        // Ten frames at 20 per second take half a second; allow a slow machine some slack above.
        Assert.InRange(elapsed, 0.45, 2.5);
    }

    [DisplayFact]
    public void Closing_the_window_asks_to_quit_and_a_subscriber_can_keep_it_open()
    {
        var r = window.Invoke(host =>
        {
            var engine = host.Engine;
            var listener = new SceneObject("Listener").AddComponent<QuitListener>();
            host.RunFrame();

            // A false answer refuses the quit. The delegate is kept in a local so that the very
            // same one can be unsubscribed later.
            Func<bool> keepOpen = static () => false;
            engine.Application.QuitRequested += keepOpen;
            bool closedWhileKept = host.HandleCloseRequest();
            bool runningWhileKept = host.IsRunning;
            int quitsWhileKept = listener.QuitCalls;
            // A frame after the refusal shows that the window survives the next pass of the loop,
            // not just the request.
            host.RunFrame();
            bool windowWhileKept = Raylib_cs.Raylib.IsWindowReady();
            engine.Application.QuitRequested -= keepOpen;

            // Nothing here saves the preferences, so finding this key in the file shows that
            // quitting or disposing wrote them.
            engine.Prefs.SetInt("window-test-closed", 1);
            bool closed = host.HandleCloseRequest();
            host.Run(); // returns at once: the quit went ahead
            var prefsFile = engine.Prefs.FilePath;
            // Invoke finds this host no longer running at its next call and disposes it again, so
            // Dispose has to bear a second call.
            host.Dispose();
            return (closedWhileKept, runningWhileKept, quitsWhileKept, windowWhileKept, closed,
                quits: listener.QuitCalls, destroys: listener.DestroyCalls, windowAfter: Raylib_cs.Raylib.IsWindowReady(),
                prefs: File.Exists(prefsFile) ? File.ReadAllText(prefsFile) : "");
        });

        Assert.False(r.closedWhileKept);
        Assert.True(r.runningWhileKept);
        Assert.Equal(0, r.quitsWhileKept);
        Assert.True(r.windowWhileKept);

        Assert.True(r.closed);
        // Exactly one: the refused request must not have told the listener, and Run and Dispose
        // must not tell it again.
        Assert.Equal(1, r.quits);
        Assert.Equal(1, r.destroys);
        Assert.False(r.windowAfter, "The window is still open after the host was disposed.");
        Assert.Contains("window-test-closed", r.prefs);
    }
}
