/*
 * Checks display handling at two levels: DisplayProbe.TcpEndpoint is called directly to see which
 * names lead to a TCP port, and the app is started with unusable DISPLAY and WAYLAND_DISPLAY
 * values to see its message and exit status.
 */
using Pitvane.Engine.Desktop;

namespace Pitvane.Desktop.Tests.Boot;

/// <summary>A display that is named but cannot be used ends the app with a clear message and status 2, not a crash.</summary>
public sealed class DisplayProbeTests
{
    [Theory]
    [InlineData(":55", null)]
    [InlineData("unix:7.0", null)]
    [InlineData("/tmp/launch-x/org.xquartz:0", null)]
    [InlineData("127.0.0.1:55", 6055)]
    [InlineData("tcp/buildhost:3.1", 6003)]
    [InlineData("buildhost:10", 6010)]
    public void Remote_displays_are_reached_over_tcp_and_local_ones_are_not(string display, int? port)
    {
        var ep = DisplayProbe.TcpEndpoint(display);
        // The port is 6000 plus the display number, with the screen number ignored:
        // tcp/buildhost:3.1 gives 6003. A local name gives a null endpoint, which ?. turns into a
        // null port.
        Assert.Equal(port, ep?.Port);
    }

    [Theory]
    [InlineData(":55", null, "The display ':55' (DISPLAY) could not be opened")]
    [InlineData("127.0.0.1:55", null, "no X server answers at 127.0.0.1:6055")]
    [InlineData(null, "wayland-pitvane-none", "The display 'wayland-pitvane-none' (WAYLAND_DISPLAY) cannot be reached")]
    [InlineData(null, null, "No display found")]
    public void An_unusable_display_ends_the_app_with_a_message_and_status_2(string? display, string? wayland, string message)
    {
        var data = Path.Combine(Path.GetTempPath(), "pv-display-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Wayland socket names are looked up under XDG_RUNTIME_DIR, so it is set to a known
            // folder.
            using var app = new AppProcess(data, new Dictionary<string, string?>
            {
                ["DISPLAY"] = display,
                ["WAYLAND_DISPLAY"] = wayland,
                ["XDG_RUNTIME_DIR"] = Path.GetTempPath(),
            });
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(30)), "the app kept running:\n" + app.Output);
            Assert.Equal(2, app.ExitCode);
            Assert.Contains(message, app.Output);
            Assert.Contains("xvfb-run", app.Output);
        }
        finally
        {
            // The test never creates the folder itself, and the app may stop before doing so.
            try { Directory.Delete(data, true); } catch (DirectoryNotFoundException) { }
        }
    }
}
