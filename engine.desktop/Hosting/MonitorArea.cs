using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// The part of a monitor a window may take: its work area (without panels and docks) where the window library can
/// tell, else the whole monitor. Raylib offers only the latter, so the work area comes from its GLFW directly.
/// </summary>
internal static unsafe class MonitorArea
{
    private static bool s_resolved;
    private static delegate* unmanaged[Cdecl]<int*, IntPtr*> s_getMonitors;
    private static delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int*, int*, void> s_getWorkarea;

    /// <summary>Whether the work area comes from the window library (else the whole monitor stands in).</summary>
    internal static bool ReadsWorkArea => Resolve();

    public static (int X, int Y, int Width, int Height) Of(int monitor)
    {
        var origin = Raylib.GetMonitorPosition(monitor);
        var whole = ((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (!Resolve()) return whole;
        int count = 0;
        var monitors = s_getMonitors(&count);
        if (monitors == null || (uint)monitor >= (uint)count) return whole;
        int x = 0, y = 0, w = 0, h = 0;
        s_getWorkarea(monitors[monitor], &x, &y, &w, &h);
        return w > 0 && h > 0 ? (x, y, w, h) : whole;
    }

    private static bool Resolve()
    {
        if (s_resolved) return s_getWorkarea != null;
        s_resolved = true;
        try
        {
            if (!GlfwSymbols.TryResolve(out var found, out _, "glfwGetMonitors", "glfwGetMonitorWorkarea")) return false;
            s_getMonitors = (delegate* unmanaged[Cdecl]<int*, IntPtr*>)found[0];
            s_getWorkarea = (delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int*, int*, void>)found[1];
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
