/*
 * Writes enough to a real log folder to force rollovers, then reads the files back. The log is
 * disposed by its using block before any file is opened.
 */
namespace Pitvane.Engine.Tests.Core;

public class EngineLogTests
{
    [Fact]
    public void The_log_file_rolls_over_and_keeps_three_files()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pv-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            var line = new string('x', 1000);
            using (var log = new EngineLog(folder, console: false))
            {
                log.Write(LogLevel.Info, "first line");
                // At 1000 characters each these lines pass 13 million bytes, more than three times
                // the 4 MiB limit checked below, so the oldest output, including the first line,
                // has to be dropped.
                for (int i = 0; i < 13_000; i++) log.Write(LogLevel.Warning, line);
                log.Write(LogLevel.Error, "last line");
            }
            var path = Path.Combine(folder, "pitvane.log");
            Assert.True(File.Exists(path + ".1"));
            Assert.True(File.Exists(path + ".2"));
            Assert.False(File.Exists(path + ".3"));
            Assert.True(new FileInfo(path).Length < 4 * 1024 * 1024);
            Assert.Contains("ERROR last line", File.ReadAllText(path));
            Assert.DoesNotContain("first line", File.ReadAllText(path + ".1"));
            Assert.Contains("WARN  " + line, File.ReadAllText(path + ".1"));
        }
        finally { if (Directory.Exists(folder)) Directory.Delete(folder, true); }
    }
}
