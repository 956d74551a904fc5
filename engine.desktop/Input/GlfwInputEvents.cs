using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// Every mouse-button and key edge the window system delivers, in order, whoever polled it (the present, the host's
/// waits). Raylib keeps only the button state at the end of each poll, so a press and release handled in one poll
/// (a frame that ran long, a loaded machine) would vanish; this sits between GLFW and Raylib's own callbacks, records
/// each edge, then hands it on. Raylib's GLFW is linked in privately: its callback setters are found in the
/// library's symbol table. Where they cannot be found, <see cref="Installed"/> stays false and the reader falls back
/// to Raylib's polled state.
/// </summary>
internal static unsafe class GlfwInputEvents
{
    private const int Capacity = 256;
    private const int GlfwRelease = 0, GlfwPress = 1;

    // Written by the callbacks and drained by the reader, both on the window's thread.
    private static readonly GlfwInputEdge[] Edges = new GlfwInputEdge[Capacity];
    private static int s_count;
    private static bool s_overflowed;

    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> s_raylibMouse;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void> s_raylibKey;

    public static bool Installed { get; private set; }

    /// <summary>Puts the recorder in front of Raylib's callbacks. Call once after the window opened.</summary>
    public static bool Install(EngineLog log)
    {
        if (Installed) return true;
        try
        {
            if (!TryResolve(out var setMouse, out var setKey, out var why))
            {
                log.Write(LogLevel.Warning, $"Input: {why}; a click shorter than a frame may be missed.");
                return false;
            }
            var window = (IntPtr)Raylib.GetWindowHandle();
            var setM = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setMouse;
            var setK = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setKey;
            s_raylibMouse = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setM(window,
                (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnMouseButton);
            s_raylibKey = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)setK(window,
                (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)&OnKey);
            s_count = 0;
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            log.Write(LogLevel.Warning, $"Input: the window library's events could not be hooked ({e.Message}); a click shorter than a frame may be missed.");
            return false;
        }
    }

    /// <summary>Takes the edges recorded since the last call, oldest first. False if some were dropped (a full buffer).</summary>
    public static bool Drain(Span<GlfwInputEdge> into, out int count)
    {
        count = Math.Min(s_count, into.Length);
        Edges.AsSpan(0, count).CopyTo(into);
        s_count = 0;
        var complete = !s_overflowed;
        s_overflowed = false;
        return complete;
    }

    /// <summary>Forgets recorded edges (the window closed; a new one starts clean).</summary>
    public static void Uninstall()
    {
        Installed = false;
        s_count = 0;
        s_raylibMouse = null;
        s_raylibKey = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        if (action is GlfwPress or GlfwRelease) Record(new GlfwInputEdge(true, button, action == GlfwPress));
        if (s_raylibMouse != null) s_raylibMouse(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        // Repeats are not edges.
        if (action is GlfwPress or GlfwRelease) Record(new GlfwInputEdge(false, key, action == GlfwPress));
        if (s_raylibKey != null) s_raylibKey(window, key, scancode, action, mods);
    }

    private static void Record(GlfwInputEdge edge)
    {
        if (!Installed) return;
        if (s_count == Capacity)
        {
            s_overflowed = true;
            return;
        }
        Edges[s_count++] = edge;
    }

    private static bool TryResolve(out IntPtr setMouse, out IntPtr setKey, out string why)
    {
        setMouse = setKey = IntPtr.Zero;
        if (!GlfwSymbols.TryResolve(out var found, out why, "glfwSetMouseButtonCallback", "glfwSetKeyCallback")) return false;
        setMouse = found[0];
        setKey = found[1];
        return true;
    }
}
