using System.Runtime.InteropServices;

namespace Pitvane.Desktop.Tests;

/// <summary>
/// Moves and clicks the real pointer of the X display through the XTest extension, as a user's mouse would:
/// the events reach the window through the window system, not through the engine.
/// </summary>
public sealed class XTestPointer : IDisposable
{
    private readonly IntPtr _display;

    public XTestPointer()
    {
        _display = XOpenDisplay(IntPtr.Zero);
        if (_display == IntPtr.Zero) throw new InvalidOperationException("Could not connect to the X display for XTest.");
    }

    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XFlush(_display);
    }

    /// <summary>Presses the left button, holds it for <paramref name="hold"/>, lets go.</summary>
    public void Click(TimeSpan hold)
    {
        XTestFakeButtonEvent(_display, 1, 1, 0);
        XFlush(_display);
        Thread.Sleep(hold);
        XTestFakeButtonEvent(_display, 1, 0, 0);
        XFlush(_display);
    }

    /// <summary>Presses or lets go of the left button (a drag is a press, moves, and a release).</summary>
    public void Button(bool down)
    {
        XTestFakeButtonEvent(_display, 1, down ? 1 : 0, 0);
        XFlush(_display);
    }

    /// <summary>One click of the wheel: down (towards the user, X button 5) or up (button 4).</summary>
    public void Wheel(bool down)
    {
        uint button = down ? 5u : 4u;
        XTestFakeButtonEvent(_display, button, 1, 0);
        XTestFakeButtonEvent(_display, button, 0, 0);
        XFlush(_display);
    }

    public void Dispose() => XCloseDisplay(_display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
