using Pitvane.Engine;
using Pitvane.Engine.Desktop;

namespace Pitvane.Desktop.Tests.Shapes;

/// <summary>Window steps of the shape tests: a user's resize waited for, bars checked, and the design shapes put back.</summary>
internal static class WindowShapes
{
    public static readonly Color32 Navy = new(0x0B, 0x1F, 0x3A, 255);

    /// <summary>Resizes the window and runs frames until the engine has measured the new size.</summary>
    public static void Resize(DesktopHost host, int width, int height)
    {
        host.Backend.ResizeWindow(width, height);
        var screen = host.Engine.Screen;
        for (int i = 0; i < 600 && (screen.WindowWidth != width || screen.WindowHeight != height); i++) host.RunFrame();
        Assert.True(screen.WindowWidth == width && screen.WindowHeight == height,
            $"the window did not take {width}x{height} (it is {screen.WindowWidth}x{screen.WindowHeight})");
        // A frame drawn at the new size with every layout it started settled, as the player sees it.
        var ui = Pitvane.Engine.UI.UISystem.For(host.Engine);
        host.RunFrame();
        for (int i = 0; i < 600 && ui.PendingLayoutCount > 0; i++) host.RunFrame();
    }

    /// <summary>Puts the window where the real pointer can reach a window point: on the display's 1920x1080.</summary>
    public static void Reach(DesktopHost host, System.Numerics.Vector2 screenPoint)
    {
        var screen = host.Engine.Screen;
        var p = screen.ScreenToWindow(screenPoint);
        // Window points count from the bottom; the display from the top.
        float fromTop = screen.WindowHeight - p.Y;
        int x = Math.Min(0, (int)(1900 - p.X)), y = Math.Min(0, (int)(1060 - fromTop));
        host.Backend.MoveWindow(x, y);
        for (int i = 0; i < 600 && host.Backend.WindowPosition != (x, y); i++) host.RunFrame();
    }

    /// <summary>Pixels of the bars around the app area that are not the bar colour (0 when the letterbox is clean).</summary>
    public static int StrayBarPixels(FrameCapture shot, ScreenState screen)
    {
        int stray = 0;
        for (int y = 0; y < shot.Height; y += 3)
            for (int x = 0; x < shot.Width; x += 3)
            {
                bool inside = x >= screen.ViewportX && x < screen.ViewportX + screen.Width && y >= screen.ViewportY && y < screen.ViewportY + screen.Height;
                if (inside) continue;
                var c = shot.GetPixel(x, y);
                if (Math.Abs(c.r - Navy.r) > 2 || Math.Abs(c.g - Navy.g) > 2 || Math.Abs(c.b - Navy.b) > 2) stray++;
            }
        return stray;
    }

    /// <summary>The design shapes again in both orientations (the window remembers the size each shape was left at).</summary>
    public static void Restore(DesktopHost host)
    {
        var screen = host.Engine.Screen;
        host.Backend.MoveWindow(0, 0);
        void Design()
        {
            if (screen.WindowHeight > screen.WindowWidth) Resize(host, 576, 1024);
            else Resize(host, 1280, 720);
        }
        Design();
        screen.Orientation = screen.LaysOutPortrait ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        for (int i = 0; i < 5; i++) host.RunFrame();
        Design();
        screen.Orientation = ScreenOrientation.LandscapeLeft;
        for (int i = 0; i < 5; i++) host.RunFrame();
        Resize(host, 1280, 720);
        // Where the window opens on the test display: centred.
        host.Backend.MoveWindow(320, 180);
        for (int i = 0; i < 600 && host.Backend.WindowPosition != (320, 180); i++) host.RunFrame();
    }
}
