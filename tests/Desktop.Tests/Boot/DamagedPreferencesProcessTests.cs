/*
 * Writes prefs.json and a sound prefs.json.bak into a new temporary folder, starts the app on it
 * through AppProcess, and judges it by its output and exit status. The first case is valid JSON
 * with two mistyped entries; the second is JSON cut off before its closing braces.
 */
namespace Pitvane.Desktop.Tests.Boot;

/// <summary>The real app on a data folder whose preference file is wrongly typed or damaged: it starts, and says what it did.</summary>
[Collection(WindowCollection.Name)]
public sealed class DamagedPreferencesProcessTests
{
    [DisplayTheory]
    [InlineData("{\"__wyftl3\":{\"i\":1},\"bad\":{\"i\":\"one\"},\"worse\":{\"f\":true}}", "2 entries of prefs.json do not read and are left out: bad, worse")]
    [InlineData("{\"__wyftl3\":{\"i\":1", "the preference file does not read (not valid JSON); kept as")]
    public void A_wrongly_typed_or_damaged_preference_file_does_not_stop_the_start(string prefs, string said)
    {
        var data = Path.Combine(Path.GetTempPath(), "pv-prefs-app-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            File.WriteAllText(Path.Combine(data, "prefs.json"), prefs);
            // The backup parses and has an entry of its own, so both cases run with a readable
            // copy beside the bad file.
            File.WriteAllText(Path.Combine(data, "prefs.json.bak"), "{\"__wyftl3\":{\"i\":1},\"from-backup\":{\"i\":5}}");
            using var app = new AppProcess(data);
            Assert.True(app.WaitForOutput("First frame drawn", TimeSpan.FromSeconds(90)), "the app did not start:\n" + app.Output);
            Assert.False(app.HasExited, "the app ended:\n" + app.Output);
            Assert.Contains(said, app.Output);
            Assert.DoesNotContain("Unhandled exception", app.Output);
            app.Signal(15);
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(10)));
            // 143 is 128 + 15: after a bad file the app must still close on SIGTERM with that
            // signal's status.
            Assert.Equal(143, app.ExitCode);
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
