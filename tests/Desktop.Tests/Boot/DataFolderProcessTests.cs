/*
 * Starts the app as a separate process on folders under a fresh root from NewRoot, and judges it
 * by its exit status, its first output line and what is on disk afterwards. Status 3 means a named
 * folder that cannot be used, 4 a folder held by another copy, and 2 an unusable display, which
 * the fallback test uses as its stopping point. Only the last test needs a display, because it
 * waits for drawn frames.
 */
namespace Pitvane.Desktop.Tests.Boot;

/// <summary>
/// The real app on a data folder it cannot use, and two copies on one folder: one line of output that says what is
/// wrong and an exit status of its own, never a stack trace; a killed copy never leaves the folder locked.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DataFolderProcessTests
{
    private static string NewRoot()
    {
        var root = Path.Combine(Path.GetTempPath(), "pv-datafolder-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        return root;
    }

    /// <summary>
    /// Split gives at least one element, so empty output yields an empty string and fails the
    /// caller's comparison, not the indexing.
    /// </summary>
    private static string FirstLine(AppProcess app) => app.Output.Split('\n')[0].TrimEnd('\r');

    [Theory]
    [InlineData("file")]
    [InlineData("below-file")]
    public void A_named_data_folder_that_cannot_be_used_ends_with_one_line_and_status_3(string shape)
    {
        var root = NewRoot();
        try
        {
            var file = Path.Combine(root, "in-the-way");
            File.WriteAllText(file, "x");
            // "file" names the file itself as the data folder; "below-file" names
            // in-the-way/Pitvane, which cannot be created because its parent is a file.
            var data = shape == "file" ? file : Path.Combine(file, "Pitvane");
            using var app = new AppProcess(data);
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(60)), "the app kept running:\n" + app.Output);
            Assert.Equal(3, app.ExitCode);
            Assert.StartsWith("Pitvane cannot use the data folder " + data + " (PITVANE_DATA_DIR): ", FirstLine(app));
            Assert.Contains(shape == "file" ? "it is a file" : "a file is in the way", FirstLine(app));
            Assert.DoesNotContain("Unhandled exception", app.Output);
            Assert.DoesNotContain("   at ", app.Output);
            // The app may not delete or overwrite the user's file to make room for its folder.
            Assert.Equal("x", File.ReadAllText(file));
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void A_home_folder_that_is_a_file_falls_back_to_the_temporary_folder()
    {
        var root = NewRoot();
        try
        {
            var home = Path.Combine(root, "home");
            File.WriteAllText(home, "x");
            var temp = Path.Combine(root, "tmp");
            Directory.CreateDirectory(temp);
            // No display: the app goes as far as the data folder and its lock, then stops with the display's status.
            using var app = new AppProcess(Path.Combine(root, "unused"), new Dictionary<string, string?>
            {
                ["PITVANE_DATA_DIR"] = null,
                ["HOME"] = home,
                ["XDG_DATA_HOME"] = null,
                ["TMPDIR"] = temp,
                ["DISPLAY"] = ":55",
                ["WAYLAND_DISPLAY"] = null,
            });
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(60)), "the app kept running:\n" + app.Output);
            Assert.Equal(2, app.ExitCode);
            // Single throws unless exactly one pitvane-* folder exists under TMPDIR, so this line
            // also checks that the fallback was made there, and once.
            var fallback = Directory.GetDirectories(temp, "pitvane-*").Single();
            var line = FirstLine(app);
            // With XDG_DATA_HOME null, the expected default lies under HOME, where nothing can be
            // created because home is a file.
            Assert.StartsWith("Pitvane cannot use the data folder " + Path.Combine(home, ".local", "share", "Pitvane"), line);
            Assert.EndsWith("using " + Path.Combine(fallback, "Pitvane") + " for this run.", line);
            // The lock file shows that the fallback folder was taken into use before the display
            // ended the run.
            Assert.True(File.Exists(Path.Combine(fallback, "Pitvane", ".lock")));
            Assert.DoesNotContain("Unhandled exception", app.Output);
        }
        finally { Directory.Delete(root, true); }
    }

    [DisplayFact]
    public void A_second_copy_on_the_same_folder_says_so_and_a_killed_copy_leaves_no_lock()
    {
        var root = NewRoot();
        var data = Path.Combine(root, "data");
        try
        {
            // This scope keeps the first copy alive while the second runs, and disposes it before
            // the third starts.
            using (var first = new AppProcess(data))
            {
                Assert.True(first.WaitForOutput("First frame drawn", TimeSpan.FromSeconds(90)), "the first copy did not start:\n" + first.Output);
                using (var second = new AppProcess(data))
                {
                    Assert.True(second.WaitForExit(TimeSpan.FromSeconds(60)), "the second copy kept running:\n" + second.Output);
                    Assert.Equal(4, second.ExitCode);
                    Assert.Equal("Pitvane is already running on the data folder " + data + ".", FirstLine(second));
                }
                Assert.False(first.HasExited, "the first copy ended:\n" + first.Output);
                first.Signal(9); // SIGKILL: no chance to clean up
                Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)));
            }
            // Whatever the killed copy left on disk must not count as a running copy, so the third
            // has to reach its first frame.
            using var third = new AppProcess(data);
            Assert.True(third.WaitForOutput("First frame drawn", TimeSpan.FromSeconds(90)), "a copy after the kill did not start:\n" + third.Output);
            Assert.DoesNotContain("already running", third.Output);
        }
        finally
        {
            // An exception thrown here would replace a failed assertion from the try block, so a
            // folder that cannot be deleted is left behind.
            try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
