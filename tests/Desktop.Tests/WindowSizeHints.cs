using System.Runtime.InteropServices;
using Pitvane.Engine.Desktop;
using Raylib_cs;

namespace Pitvane.Desktop.Tests;

/// <summary>The size limits the window system was told for the app's window (its WM_NORMAL_HINTS), as a window manager reads them.</summary>
internal static class WindowSizeHints
{
    private const long MinSizeFlag = 1 << 4;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nuint GetX11Window(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetX11Display();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetHandle();

    /// <summary>The minimum size the window asks its window manager for, or null when it sets none. Call on the window's thread.</summary>
    public static (int Width, int Height)? Minimum()
    {
        if (!GlfwSymbols.TryResolve(out var found, out var why, "glfwGetX11Window", "glfwGetX11Display"))
            throw new InvalidOperationException("The window library's X11 handles cannot be reached: " + why);
        var window = Marshal.GetDelegateForFunctionPointer<GetX11Window>(found[0]);
        var display = Marshal.GetDelegateForFunctionPointer<GetX11Display>(found[1]);
        // Raylib's own export hands out its GLFW window.
        var raylib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var handle = Marshal.GetDelegateForFunctionPointer<GetHandle>(NativeLibrary.GetExport(raylib, "GetWindowHandle"))();
        // XSizeHints: a long of flags, then ints x, y, width, height, min_width, min_height, ... (18 ints in all).
        var hints = new byte[8 + 18 * 4];
        if (XGetWMNormalHints(display(), window(handle), hints, out _) == 0) return null;
        long flags = BitConverter.ToInt64(hints, 0);
        if ((flags & MinSizeFlag) == 0) return null;
        return (BitConverter.ToInt32(hints, 24), BitConverter.ToInt32(hints, 28));
    }

    [DllImport("libX11.so.6")]
    private static extern int XGetWMNormalHints(IntPtr display, nuint window, [Out] byte[] hints, out long supplied);
}
