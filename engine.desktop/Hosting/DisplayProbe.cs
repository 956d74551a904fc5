namespace Pitvane.Engine.Desktop;

/// <summary>Tells whether a window can be opened at all, before any native window call is made.</summary>
public static class DisplayProbe
{
    /// <summary>
    /// True when a display server is named (DISPLAY or WAYLAND_DISPLAY on Linux; other desktops always have one).
    /// Otherwise <paramref name="reason"/> says what is missing and how to get a display.
    /// </summary>
    public static bool IsAvailable(out string reason)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            reason = "";
            return true;
        }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            reason = "";
            return true;
        }
        reason = "No display found: neither DISPLAY nor WAYLAND_DISPLAY is set, so the window cannot open. "
            + "Run Pitvane inside a desktop session, or on a headless machine under "
            + "xvfb-run -a -s \"-screen 0 1920x1080x24\".";
        return false;
    }
}
