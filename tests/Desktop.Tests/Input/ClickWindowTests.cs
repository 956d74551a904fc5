using System.Diagnostics;
using System.Numerics;
using Mireth.Project.UI;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;

namespace Pitvane.Desktop.Tests.Input;

[Collection(WindowCollection.Name)]
public sealed class ClickWindowTests(WindowFixture window)
{
    private const int Clicks = 20;

    private sealed record Outcome(int Clicked, FrameCapture Hovered, Vector2 HoveredAt, Vector2 OtherAt);

    [DisplayFact]
    public void Quick_clicks_on_the_real_window_are_never_lost_and_hover_shows_on_screen()
    {
        var r = window.Invoke(Drive);
        r.Hovered.SavePng(Path.Combine(AppContext.BaseDirectory, "screenshots", "click-hover.png"));

        Assert.Equal(Clicks, r.Clicked);
        var teal = CompanionStyle.DeepTeal;
        var lifted = (Color32)((Color)teal * CompanionStyle.ButtonHoverTint);
        Near(lifted, r.Hovered.GetPixel((int)r.HoveredAt.X, (int)r.HoveredAt.Y), "the hovered button");
        Near(teal, r.Hovered.GetPixel((int)r.OtherAt.X, (int)r.OtherAt.Y), "the other button");
    }

    // Frames that do work of their own (or a loaded machine) leave the window system unpolled for a while: both
    // edges of a click then reach the app in a single poll, and must still count as one click.
    [DisplayTheory]
    [InlineData(50)]
    [InlineData(120)]
    public void Quick_clicks_are_never_lost_when_frames_do_long_work(int workMs)
    {
        var r = window.Invoke(host => Drive(host, TimeSpan.FromMilliseconds(workMs)));
        Assert.Equal(Clicks, r.Clicked);
    }

    private static Outcome Drive(DesktopHost host) => Drive(host, TimeSpan.Zero);

    private static Outcome Drive(DesktopHost host, TimeSpan work)
    {
        var engine = host.Engine;
        var rate = engine.Application.TargetFrameRate;
        engine.Application.TargetFrameRate = 30;
        // What earlier tests left running (their event systems, canvases) must not take these clicks.
        var others = SceneObject.FindObjectsOfType<EventSystem>();
        foreach (var other in others) other.Enabled = false;
        var es = new SceneObject("EventSystem");
        es.AddComponent<EventSystem>();
        es.AddComponent<StandaloneInputModule>();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>().SortingOrder = 30000;
        canvas.AddComponent<GraphicRaycaster>();
        int clicked = 0;
        var target = Button(canvas, "Target", new Vector2(0.5f, 0.5f));
        target.OnClick.AddListener(() => clicked++);
        Button(canvas, "Other", new Vector2(0.5f, 0.15f));
        try
        {
            for (int i = 0; i < 3; i++) host.RunFrame();
            var (x, y) = host.Backend.WindowPosition;
            var (w, h) = host.Backend.WindowSize;
            using var pointer = new XTestPointer();
            pointer.MoveTo(x + w / 2, y + h / 2);
            for (int i = 0; i < 10; i++) host.RunFrame();
            var shot = Capture(host);
            var rw = shot.Width;
            var rh = shot.Height;

            // The clicks come from another thread while this one runs frames at 30 per second.
            var sender = Task.Run(() =>
            {
                for (int i = 0; i < Clicks; i++)
                {
                    pointer.Click(TimeSpan.FromMilliseconds(10));
                    Thread.Sleep(70);
                }
            });
            while (!sender.IsCompleted)
            {
                host.RunFrame();
                // The frame's own work: the CPU stays busy and nothing polls the window system meanwhile.
                if (work > TimeSpan.Zero) Busy(work);
            }
            sender.GetAwaiter().GetResult();
            // Each click needs a frame held and one let go: frames slower than the clicks show them late, never drop them.
            for (int i = 0; i < 3 * Clicks && clicked < Clicks; i++) host.RunFrame();
            // A few more, so a click counted twice would show.
            for (int i = 0; i < 5; i++) host.RunFrame();
            // Park the pointer off the window so later tests start with nothing hovered.
            pointer.MoveTo(0, 0);
            return new Outcome(clicked, shot, new Vector2(rw / 2f, rh / 2f), new Vector2(rw / 2f, rh * 0.15f));
        }
        finally
        {
            engine.Application.TargetFrameRate = rate;
            foreach (var other in others)
                if (other.IsAlive()) other.Enabled = true;
            EngineObject.Destroy(canvas);
            EngineObject.Destroy(es);
            host.RunFrame();
        }
    }

    private static void Busy(TimeSpan work)
    {
        var until = Stopwatch.GetTimestamp() + (long)(work.TotalSeconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(64);
    }

    private static Button Button(SceneObject canvas, string name, Vector2 anchor)
    {
        var o = new SceneObject(name, canvas.Transform);
        var rt = o.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.SizeDelta = new Vector2(360, 120);
        var image = o.AddComponent<Image>();
        image.Color = CompanionStyle.DeepTeal;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = CompanionStyle.ButtonColors;
        return button;
    }

    private static FrameCapture Capture(DesktopHost host) => EndOfFrameGrabber.Next(host);

    private static void Near(Color32 expected, Color32 actual, string what) =>
        Assert.True(Math.Abs(expected.r - actual.r) <= 4 && Math.Abs(expected.g - actual.g) <= 4 && Math.Abs(expected.b - actual.b) <= 4,
            $"{what}: expected {expected}, got {actual}");
}
