using System.Diagnostics;

namespace Pitvane.Desktop.Tests.Boot;

/// <summary>
/// The real app on a small filesystem of the test's own that fills up while it runs: it quits cleanly with the
/// signal's status, names the cause, and leaves no temporary or partial files behind.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FullDiskProcessTests
{
    [DisplayFact]
    public void A_disk_that_fills_up_while_the_app_runs_lets_it_quit_cleanly_and_leaves_no_temporaries()
    {
        var mount = Path.Combine(Path.GetTempPath(), "pv-fulldisk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(mount);
        // Only root (or a user allowed to mount) can make a small filesystem; elsewhere the write-failure tests cover it.
        if (!Run("mount", "-t", "tmpfs", "-o", "size=48m", "tmpfs", mount))
        {
            Directory.Delete(mount);
            return;
        }
        try
        {
            var data = Path.Combine(mount, "data");
            // Room for the folder, its lock and the log's first lines; the league's pictures do not fit.
            Fill(Path.Combine(mount, "filler"), leave: 200 * 1024);
            using var app = new AppProcess(data);
            Assert.True(app.WaitForOutput("First frame drawn", TimeSpan.FromSeconds(90)), "the app did not start:\n" + app.Output);
            Assert.True(app.WaitForOutput("there is no space left on the disk", TimeSpan.FromSeconds(90)), "no write ran out of space:\n" + app.Output);
            app.Signal(15);
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(10)), "still running after SIGTERM:\n" + app.Output);
            Assert.Equal(143, app.ExitCode);
            Assert.DoesNotContain("Unhandled exception", app.Output);
            var left = Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories)
                .Where(f => f.EndsWith(".tmp", StringComparison.Ordinal) || f.EndsWith(".part", StringComparison.Ordinal)).ToArray();
            Assert.True(left.Length == 0, "left behind: " + string.Join(", ", left));
        }
        finally
        {
            Run("umount", "-l", mount);
            try { Directory.Delete(mount, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static void Fill(string path, long leave)
    {
        var free = new DriveInfo(Path.GetDirectoryName(path)!).AvailableFreeSpace;
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write);
        fs.Write(new byte[Math.Max(0, free - leave)]);
    }

    private static bool Run(string file, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
