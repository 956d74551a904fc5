/*
 * Checks that analytics logging recovers from a damaged log. Each case writes a file first, then
 * starts a host on that folder, logs two events and splits the file into lines. The old content
 * must stay untouched on line one, with each new record parsing as JSON on its own line.
 */
using System.Text.Json;

namespace Pitvane.Engine.Tests.Services;

/// <summary>An analytics file cut short or damaged: the next record starts a line of its own and reads whole.</summary>
public class AnalyticsFileDamageTests
{
    [Theory]
    [InlineData("{\"time\":\"2026-01-01T00:00:00Z\",\"event\":\"Land")]   // cut short mid-record
    [InlineData("\u0001\u00ffgarbage without a line end")]                   // random bytes
    [InlineData("{\"event\":\"whole\"}\n")]                                 // a whole file stays as it is
    public void The_first_record_after_damage_starts_a_new_line(string before)
    {
        // A fresh GUID folder keeps the three cases, and parallel runs, from sharing a file.
        var folder = Path.Combine(Path.GetTempPath(), "pv-analytics-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "analytics"));
            var path = Path.Combine(folder, "analytics", EventAnalyticsService.FileName);
            File.WriteAllText(path, before);
            // The host starts after the damaged file exists, so it has to cope with what it finds.
            // Being declared inside the try, it is disposed before the finally block deletes the
            // folder.
            using var host = new HeadlessHost(dataPath: folder);
            var events = host.Engine.EventAnalytics;
            events.SetAnalyticsCollectionEnabled(true);
            events.LogEvent("Landing", "General", "RaceDay");
            events.LogEvent("Landing", "General", "TrophyRoom");

            // The file is read while the host is still running, so both records must already be on
            // disk when LogEvent returns.
            var lines = File.ReadAllText(path).Split('\n');
            Assert.Equal("", lines[^1]);
            Assert.Equal(before.TrimEnd('\n'), lines[0]);
            // Four parts are the old content, two records and the empty piece after the final
            // newline. For the whole file this also proves that no blank line was added.
            Assert.Equal(4, lines.Length);
            using var first = JsonDocument.Parse(lines[1]);
            Assert.Equal("RaceDay", first.RootElement.GetProperty("params").GetProperty("General").GetString());
            using var second = JsonDocument.Parse(lines[2]);
            Assert.Equal("TrophyRoom", second.RootElement.GetProperty("params").GetProperty("General").GetString());
        }
        finally { Directory.Delete(folder, true); }
    }
}
