using System.Runtime.InteropServices;

namespace Pitvane.Engine.Desktop;

/// <summary>The GL entry points Raylib's GL layer does not expose. GL 1.x functions are exported by libGL itself.</summary>
internal static partial class GlNative
{
    private static bool s_unavailable;

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    [LibraryImport("libGL.so.1", EntryPoint = "glCopyTexSubImage2D")]
    private static partial void GlCopyTexSubImage2D(uint target, int level, int xOffset, int yOffset, int x, int y, int width, int height);

    private const uint Texture2D = 0x0DE1;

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

    /// <summary>
    /// Copies a rectangle of the framebuffer being drawn into the texture bound to the active unit, on the GPU.
    /// False where libGL is absent; the caller then copies through the processor.
    /// </summary>
    public static bool CopyToBoundTexture(int width, int height)
    {
        if (s_unavailable || !OperatingSystem.IsLinux()) return false;
        try
        {
            GlCopyTexSubImage2D(Texture2D, 0, 0, 0, 0, 0, width, height);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_unavailable = true;
            return false;
        }
    }
}
