/*
 * Checks where the window is put and how large it is, first as plain arithmetic and then on the
 * real window. The arithmetic cases call WindowPlacement.Fit directly and need no display. The
 * others send a lambda through WindowFixture.Invoke, which runs it on the window's thread, and
 * assert on the returned values back on the test's own thread. Since the window outlives each
 * test, those that turn it set an orientation again in a finally block.
 */
using Pitvane.Engine;
using Pitvane.Engine.Desktop;

namespace Pitvane.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowPlacementTests(WindowFixture window)
{
    /// <summary>
    /// Columns are the wanted size, the monitor's origin and size, then the expected position and
    /// size. For 576x1024 on 1366x768 the scale is 768/1024 = 0.75, giving 432x768 at x = (1366 -
    /// 432) / 2 = 467. On the second monitor the origin is added: x stays 1920 and y is (768 - 576)
    /// / 2 = 96.
    /// </summary>
    [Theory]
    [InlineData(576, 1024, 0, 0, 1920, 1080, 672, 28, 576, 1024)]      // portrait fits: centred
    [InlineData(1280, 720, 0, 0, 1920, 1080, 320, 180, 1280, 720)]     // landscape fits: centred
    [InlineData(576, 1024, 0, 0, 1366, 768, 467, 0, 432, 768)]         // too tall: scaled to the height, aspect kept
    [InlineData(1280, 720, 1920, 0, 1024, 768, 1920, 96, 1024, 576)]   // too wide on a second monitor: scaled to the width
    [InlineData(576, 1024, 100, 50, 0, 0, 100, 50, 576, 1024)]         // a monitor without a size leaves the shape alone
    public void A_reshaped_window_is_centred_and_scaled_down_to_fit_its_monitor(
        int w, int h, int mx, int my, int mw, int mh, int x, int y, int fw, int fh)
    {
        Assert.Equal((x, y, fw, fh), WindowPlacement.Fit(w, h, mx, my, mw, mh));
    }

    [DisplayFact]
    public void Turning_to_portrait_keeps_the_whole_window_on_the_screen()
    {
        var (portrait, portraitAt, landscapeAt, shot) = window.Invoke(host =>
        {
            var screen = host.Engine.Screen;
            var before = screen.Orientation;
            try
            {
                screen.Orientation = ScreenOrientation.Portrait;
                // The turn gets five frames to take effect before the size and position are read.
                for (int i = 0; i < 5; i++) host.RunFrame();
                var size = host.Backend.WindowSize;
                var at = host.Backend.WindowPosition;
                // The grab has to come before the turn back to landscape, or the picture would
                // have the wrong shape.
                var frame = EndOfFrameGrabber.Next(host);
                screen.Orientation = ScreenOrientation.LandscapeLeft;
                for (int i = 0; i < 5; i++) host.RunFrame();
                return (size, at, host.Backend.WindowPosition, frame);
            }
            finally
            {
                // Runs even when a frame throws, so the next test does not inherit a portrait
                // window.
                screen.Orientation = before;
                host.RunFrame();
            }
        });
        shot.SavePng(Path.Combine(AppContext.BaseDirectory, "screenshots", "portrait-window.png"));

        // The test display is 1920x1080: the 1024-high window sits in the middle, bottom edge on the screen.
        Assert.Equal((576, 1024), portrait);
        Assert.Equal((672, 28), portraitAt);
        Assert.Equal((320, 180), landscapeAt);
        Assert.Equal((576, 1024), (shot.Width, shot.Height));
    }

    [DisplayFact]
    public void The_window_opens_inside_its_monitors_free_area()
    {
        // Runs no frame: this is the window as Invoke hands it over, newly opened or left by an
        // earlier test.
        var (area, at, size) = window.Invoke(host => (MonitorArea.Of(0), host.Backend.WindowPosition, host.Backend.WindowSize));
        if (OperatingSystem.IsLinux()) Assert.True(MonitorArea.ReadsWorkArea, "the work area is not read from the window library");
        Assert.True(area.Width > 0 && area.Height > 0, $"no free area ({area})");
        // Touching an edge of the area still counts as inside.
        Assert.True(at.X >= area.X && at.Y >= area.Y && at.X + size.Width <= area.X + area.Width && at.Y + size.Height <= area.Y + area.Height,
            $"the window at {at} size {size} reaches out of {area}");
    }

    [DisplayFact]
    public void The_window_asks_for_a_minimum_size_readable_in_each_shape()
    {
        var (landscape, portrait) = window.Invoke(host =>
        {
            var screen = host.Engine.Screen;
            Mireth.Project.Scenes.CompanionScenes.Install(host.Engine);
            try
            {
                host.RunFrame();
                // Minimum must be called on the window's thread, hence inside the lambda. It gives
                // null when no minimum is set, which fails the comparison below.
                var wide = WindowSizeHints.Minimum();
                screen.Orientation = ScreenOrientation.Portrait;
                for (int i = 0; i < 5; i++) host.RunFrame();
                return (wide, WindowSizeHints.Minimum());
            }
            finally
            {
                screen.Orientation = ScreenOrientation.LandscapeLeft;
                for (int i = 0; i < 5; i++) host.RunFrame();
            }
        });
        Assert.Equal((640, 360), landscape);
        Assert.Equal((360, 640), portrait);
    }
}
