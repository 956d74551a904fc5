using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// Ties the engine's screen to the window: an orientation change reshapes the window (landscape or portrait) centred on its monitor,
/// and each frame the screen reads the window's drawn size and the monitor's density.
/// </summary>
internal static class DesktopScreen
{
    public static void Attach(GameEngine engine)
    {
        var screen = engine.Screen;
        engine.Device.GraphicsDeviceName = "OpenGL " + Rlgl.GetVersion() + " (Raylib)";
        screen.ShapeChanged += static (w, h) => Reshape(w, h);
        // A virtual display reports no physical size: the density then stays at the fallback, never 0.
        int monitor = Raylib.GetCurrentMonitor();
        int mm = Raylib.GetMonitorPhysicalWidth(monitor);
        int px = Raylib.GetMonitorWidth(monitor);
        screen.Dpi = mm > 0 && px > 0 ? px / (mm / 25.4f) : 0f;
        ReadSize(screen);
        engine.AddFrameHook(FramePhase.EarlyUpdate, () => ReadSize(screen));
    }

    // Keeping the old corner would push a tall window off the bottom of the screen.
    private static void Reshape(int width, int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        var (x, y, w, h) = WindowPlacement.Fit(width, height, (int)origin.X, (int)origin.Y,
            Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition(x, y);
    }

    private static void ReadSize(ScreenState screen) => screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
}
