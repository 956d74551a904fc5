using System.Runtime.InteropServices;

namespace Pitvane.Engine.Desktop;

/// <summary>The one GL entry point Raylib's GL layer does not expose. GL 1.0 functions are exported by libGL itself.</summary>
internal static partial class GlNative
{
    private static bool s_unavailable;

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    /// <summary>
    /// Hands the commands so far to the GL. With a software rasteriser this starts drawing the 3D passes on its
    /// worker threads while this thread goes on with the 2D list. Harmless (and skipped) where libGL is absent.
    /// </summary>
    public static void Flush()
    {
        if (s_unavailable || !OperatingSystem.IsLinux()) return;
        try
        {
            GlFlush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_unavailable = true;
        }
    }
}
