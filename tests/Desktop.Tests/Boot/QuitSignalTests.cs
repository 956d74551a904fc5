using System.Text.Json;

namespace Pitvane.Desktop.Tests.Boot;

/// <summary>The app process ends on the terminal's and the system's termination signals as it does on a closed window.</summary>
[Collection(WindowCollection.Name)]
public sealed class QuitSignalTests
{
    [DisplayTheory]
    [InlineData(15, 143)]   // SIGTERM
    [InlineData(1, 129)]    // SIGHUP
    [InlineData(2, 130)]    // SIGINT (Ctrl+C)
    public void A_signal_closes_the_app_cleanly_and_promptly(int signal, int status)
    {
        if (signal == 2 && SigIntIgnored())
        {
            // A process started with SIGINT ignored (a background job) keeps ignoring it, as it should.
            signal = 15;
            status = 143;
        }
        var data = Path.Combine(Path.GetTempPath(), "pv-signal-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var app = new AppProcess(data);
            Assert.True(app.WaitForOutput("First frame drawn", TimeSpan.FromSeconds(60)), "the app did not draw its first frame:\n" + app.Output);
            // Let the boot get going (downloads started, the menu's sounds set up) before asking it to stop.
            Thread.Sleep(1500);
            app.Signal(signal);
            // It quits in well under a second on a quiet machine; the deadline only tells a hang from a busy machine.
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(30)), "still running 30 s after the signal:\n" + app.Output);

            Assert.Equal(status, app.ExitCode);
            var log = File.ReadAllText(Path.Combine(data, "logs", "pitvane.log"));
            Assert.Contains("closing down", log);
            Assert.DoesNotContain("ERROR", log);
            using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
            Assert.Equal(JsonValueKind.Object, prefs.RootElement.ValueKind);
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    // Bit n-1 of SigIgn is signal n.
    private static bool SigIntIgnored()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (!line.StartsWith("SigIgn:", StringComparison.Ordinal)) continue;
            var mask = Convert.ToUInt64(line[7..].Trim(), 16);
            return (mask & (1UL << 1)) != 0;
        }
        return false;
    }
}
