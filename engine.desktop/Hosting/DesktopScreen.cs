using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// Ties the engine's screen to the window: an orientation change reshapes the window (landscape or portrait) centred on
/// its monitor, giving back the size the user last left that shape at; the window keeps a minimum size for the
/// current layout; and each frame the screen reads the window's drawn size and the monitor's density.
/// </summary>
internal static class DesktopScreen
{
    // The size the user last left each shape at, in window units: a trip to the other shape and back restores it.
    private static (int Width, int Height)? s_lastLandscape, s_lastPortrait;
    private static (int Width, int Height) s_appliedMinimum;

    public static void Attach(GameEngine engine)
    {
        var screen = engine.Screen;
        engine.Device.GraphicsDeviceName = "OpenGL " + Rlgl.GetVersion() + " (Raylib)";
        s_lastLandscape = s_lastPortrait = null;
        s_appliedMinimum = default;
        screen.FitsAspect = true;
        screen.ShapeChanged += (w, h) => Reshape(screen, w, h);
        // A virtual display reports no physical size: the density then stays at the fallback, never 0.
        int monitor = Raylib.GetCurrentMonitor();
        int mm = Raylib.GetMonitorPhysicalWidth(monitor);
        int px = Raylib.GetMonitorWidth(monitor);
        screen.Dpi = mm > 0 && px > 0 ? px / (mm / 25.4f) : 0f;
        // The window opens at its design size, or smaller when the monitor's free area cannot hold it.
        Place(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        ApplyMinimum(screen);
        ReadSize(screen);
        engine.AddFrameHook(FramePhase.EarlyUpdate, () =>
        {
            ApplyMinimum(screen);
            ReadSize(screen);
        });
    }

    // Keeping the old corner would push a tall window off the bottom of the screen.
    private static void Reshape(ScreenState screen, int width, int height)
    {
        bool portrait = height > width;
        var current = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (portrait) s_lastLandscape = current;
        else s_lastPortrait = current;
        var (w, h) = (portrait ? s_lastPortrait : s_lastLandscape) ?? (width, height);
        // A size kept from before that no longer has the shape asked for (a landscape window dragged tall) starts over.
        if ((h > w) != portrait) (w, h) = (width, height);
        ApplyMinimum(screen);
        Place(w, h);
    }

    /// <summary>Sizes and centres the window on its monitor's free area, scaled down to fit.</summary>
    private static void Place(int width, int height)
    {
        var (mx, my, mw, mh) = MonitorArea.Of(Raylib.GetCurrentMonitor());
        var (x, y, w, h) = WindowPlacement.Fit(width, height, mx, my, mw, mh);
        if (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight()) Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition(x, y);
    }

    private static void ApplyMinimum(ScreenState screen)
    {
        var min = screen.MinimumSize;
        if (min == s_appliedMinimum) return;
        s_appliedMinimum = min;
        Raylib.SetWindowMinSize(min.Width, min.Height);
    }

    private static void ReadSize(ScreenState screen) => screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
}
