/*
 * Decides from DISPLAY and WAYLAND_DISPLAY whether a window can open, and words the reason when it
 * cannot. A set DISPLAY is tested in up to two steps: a time-limited TCP connect when it names a
 * remote host, then a real open and close through libX11. With only WAYLAND_DISPLAY set the answer
 * is no either way, and its socket is tried just to pick the right message. The last answer is
 * cached under a lock together with the two variables it was based on.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// Tells whether a window can be opened at all, before the window library is asked for one: that library crashes the
/// process when the display it is given does not answer. The window library speaks X11 (a Wayland desktop serves it
/// through XWayland's DISPLAY).
/// </summary>
public static class DisplayProbe
{
    private const string Advice = "Run Pitvane inside a desktop session, or on a headless machine under "
        + "xvfb-run -a -s \"-screen 0 1920x1080x24\".";

    /// <summary>
    /// Bounds how long an unresponsive remote host can hold up the caller.
    /// </summary>
    private static readonly TimeSpan TcpTimeout = TimeSpan.FromSeconds(2);
    private static readonly object Gate = new();
    /// <summary>
    /// Null until the first probe. Failures are kept as well as successes, so a repeated check with
    /// the same variables returns the same reason without connecting again.
    /// </summary>
    private static (string? Display, string? Wayland, bool Available, string Reason)? s_last;

    /// <summary>
    /// True when the named display answers (DISPLAY on Linux; other desktops always have one). Otherwise
    /// <paramref name="reason"/> says what is wrong and how to get a display. The answer is kept while the
    /// variables stay the same.
    /// </summary>
    public static bool IsAvailable(out string reason)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            reason = "";
            return true;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        // Held during the probe too, so concurrent callers wait for one result instead of each
        // opening connections.
        lock (Gate)
        {
            if (s_last is not { } last || last.Display != display || last.Wayland != wayland)
            {
                var ok = Probe(display, wayland, out var why);
                s_last = last = (display, wayland, ok, why);
            }
            reason = last.Reason;
            return last.Available;
        }
    }

    private static bool Probe(string? display, string? wayland, out string reason)
    {
        reason = "";
        // DISPLAY decides alone when it is set: a failure here does not fall back to
        // WAYLAND_DISPLAY.
        if (!string.IsNullOrEmpty(display)) return ProbeX11(display, out reason);
        if (string.IsNullOrEmpty(wayland))
        {
            reason = "No display found: neither DISPLAY nor WAYLAND_DISPLAY is set, so the window cannot open. " + Advice;
            return false;
        }
        reason = ProbeWaylandSocket(wayland)
            ? $"The Wayland display '{wayland}' has no X11 service for the window (DISPLAY is not set: start XWayland). " + Advice
            : $"The display '{wayland}' (WAYLAND_DISPLAY) cannot be reached: nothing answers on its socket. " + Advice;
        return false;
    }

    private static bool ProbeX11(string display, out string reason)
    {
        reason = "";
        // A remote display gets the bounded connect first, so a dead host is reported before
        // libX11 is asked to reach it. Local displays yield null and go straight to XOpenDisplay.
        var tcp = TcpEndpoint(display);
        if (tcp is { } ep && !CanConnect(ep.Host, ep.Port))
        {
            reason = $"The display '{display}' (DISPLAY) cannot be reached: no X server answers at {ep.Host}:{ep.Port}. " + Advice;
            return false;
        }
        IntPtr handle;
        try
        {
            // The native library is loaded at this first call, so a missing libX11 surfaces here
            // as an exception, while an unreachable display comes back as a zero handle.
            handle = XOpenDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "The X11 client library (libX11.so.6) is not installed, so the window cannot open. Install libx11-6. " + Advice;
            return false;
        }
        if (handle == IntPtr.Zero)
        {
            reason = $"The display '{display}' (DISPLAY) could not be opened: no X server answers there, or it refused the connection. " + Advice;
            return false;
        }
        // The connection only served as proof that the server answers; leaving it open would leak
        // it.
        XCloseDisplay(handle);
        return true;
    }

    /// <summary>For "host:N" (or "tcp/host:N") the X server's TCP address; null for local displays.</summary>
    internal static (string Host, int Port)? TcpEndpoint(string display)
    {
        // The last colon separates host from display number, so a host that itself contains colons
        // stays whole. ":0" has its colon at index 0 and counts as local.
        int colon = display.LastIndexOf(':');
        if (colon <= 0) return null;
        var host = display[..colon];
        if (host.StartsWith("tcp/", StringComparison.Ordinal)) host = host[4..];
        if (host.Length == 0 || host == "unix" || host.StartsWith('/')) return null;
        var rest = display[(colon + 1)..];
        // Drops the screen number: "localhost:10.0" leaves "10", which gives port 6010.
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        // NumberStyles.None accepts digits alone, so a sign, a space or an empty number gives
        // null, and the display is left to XOpenDisplay to judge.
        if (!int.TryParse(rest, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)) return null;
        return (host, 6000 + n);
    }

    private static bool CanConnect(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            // Wait returns false on timeout and throws AggregateException when the connect fails;
            // both end as false.
            return client.ConnectAsync(host, port).Wait(TcpTimeout) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException)
        {
            return false;
        }
    }

    private static bool ProbeWaylandSocket(string wayland)
    {
        // A relative name such as "wayland-0" is looked up in the runtime directory, while an
        // absolute path is used as it is.
        var path = Path.IsPathRooted(wayland)
            ? wayland
            : Path.Combine(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "/run/user/" + Environment.UserName, wayland);
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern IntPtr XOpenDisplay(string display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
