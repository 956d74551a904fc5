/*
 * Tests stored preferences, both through Prefs on a running host and through a PreferenceStore
 * opened directly on a prefs.json in a temp folder. Save goes by way of a temporary file and keeps
 * the previous file as a .bak. Opening a store reads the main file, then the backup, then starts
 * empty, and sets files that do not read aside under a .damaged name. Most checks open a second
 * store on the same path, because that shows what reached the disk and not what the first store
 * holds in memory.
 */
namespace Pitvane.Engine.Tests.Core;

public class PreferenceStoreTests
{
    [Fact]
    public void Values_survive_a_new_host_on_the_same_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pv-prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = new HeadlessHost(dataPath: folder))
            {
                Prefs.SetInt("count", 3);
                Prefs.SetFloat("volume", 0.25f);
                // Letters outside ASCII and embedded quotes show that the text is encoded and
                // escaped the same way in both directions.
                Prefs.SetString("name", "Åsa § \"quoted\"");
                Prefs.SetString("gone", "x");
                Prefs.DeleteKey("gone");
            }
            // No save was asked for above, so the values must have reached the disk by the time
            // the first host was disposed.
            using (var host = new HeadlessHost(dataPath: folder))
            {
                Assert.Equal(3, Prefs.GetInt("count"));
                Assert.Equal(0.25f, Prefs.GetFloat("volume"));
                Assert.Equal("Åsa § \"quoted\"", Prefs.GetString("name"));
                Assert.False(Prefs.HasKey("gone"));
            }
        }
        finally { Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData("int-as-float")]
    [InlineData("float-as-string")]
    [InlineData("string-as-int")]
    public void A_value_of_another_kind_reads_as_the_default(string which)
    {
        using var host = new HeadlessHost();
        var s = host.Engine.Prefs;
        // Each value keeps the kind it was set with. Nothing is converted on reading, so even the
        // string "7" gives the default when read as an int.
        s.SetInt("i", 5); s.SetFloat("f", 1.5f); s.SetString("s", "7");
        switch (which)
        {
            case "int-as-float": Assert.Equal(-1f, s.GetFloat("i", -1f)); break;
            case "float-as-string": Assert.Equal("dflt", s.GetString("f", "dflt")); break;
            case "string-as-int": Assert.Equal(-1, s.GetInt("s", -1)); break;
        }
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_leaves_the_old_values_readable()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pv-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, "prefs.json");
            var store = new PreferenceStore(path);
            store.SetInt("level", 1);
            store.Save();
            store.SetInt("level", 2);
            // Returns the path of the temporary file and stops before the rename, so prefs.json
            // still holds level 1 while the store in memory has 2.
            var temp = store.WriteTemporaryOnly();
            // Simulate the crash: the temporary file is half-written and the rename never happened.
            File.WriteAllText(temp, "{\"level\":{\"i\":");
            var reopened = new PreferenceStore(path);
            Assert.Equal(1, reopened.GetInt("level"));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_corrupted_file_falls_back_to_the_backup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pv-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, "prefs.json");
            var store = new PreferenceStore(path);
            store.SetInt("a", 1);
            store.Save();
            store.SetInt("a", 2);
            store.Save(); // the backup now holds a = 1
            // The main file no longer parses, so the value comes from the previous save, 1, and
            // the latest value, 2, is lost.
            File.WriteAllText(path, "garbage");
            Assert.Equal(1, new PreferenceStore(path).GetInt("a"));
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// Creates the folder as well as naming it; the caller deletes it in its finally block.
    /// </summary>
    private static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pv-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// Call this before building the store, because loading and its log messages happen in the
    /// constructor. The lock keeps additions in order if messages come from several threads.
    /// </summary>
    private static List<string> Capture(EngineLog log)
    {
        var lines = new List<string>();
        log.Logged += (_, m) => { lock (lines) lines.Add(m); };
        return lines;
    }

    /// <summary>
    /// The bad entries are a string and an out-of-range 1e40 for an int, a boolean for a float, an
    /// array for a string, and a bare number where an object is expected. The good entry comes
    /// last, so loading must carry on past the bad one.
    /// </summary>
    [Theory]
    [InlineData("{\"bad\":{\"i\":\"one\"},\"good\":{\"i\":4}}")]
    [InlineData("{\"bad\":{\"f\":true},\"good\":{\"i\":4}}")]
    [InlineData("{\"bad\":{\"i\":1e40},\"good\":{\"i\":4}}")]
    [InlineData("{\"bad\":{\"s\":[1]},\"good\":{\"i\":4}}")]
    [InlineData("{\"bad\":7,\"good\":{\"i\":4}}")]
    public void A_wrongly_typed_entry_is_left_out_and_the_rest_loads(string json)
    {
        var folder = NewFolder();
        try
        {
            var path = Path.Combine(folder, "prefs.json");
            File.WriteAllText(path, json);
            using var log = new EngineLog(null, console: false);
            var lines = Capture(log);
            var store = new PreferenceStore(path, log);
            Assert.Equal(4, store.GetInt("good"));
            Assert.False(store.HasKey("bad"));
            Assert.Contains(lines, l => l.Contains("left out: bad", StringComparison.Ordinal));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_float_written_as_a_number_reads()
    {
        var folder = NewFolder();
        try
        {
            var path = Path.Combine(folder, "prefs.json");
            // The counterpart of the boolean row above: a JSON number is accepted for a float
            // entry.
            File.WriteAllText(path, "{\"v\":{\"f\":1.5}}");
            Assert.Equal(1.5f, new PreferenceStore(path).GetFloat("v"));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_never_becomes_the_backup()
    {
        var folder = NewFolder();
        try
        {
            var path = Path.Combine(folder, "prefs.json");
            var store = new PreferenceStore(path);
            store.SetInt("a", 1);
            store.Save();
            store.SetInt("a", 2);
            store.Save(); // backup: a = 1
            // Cut off in the middle of an entry, as a partial write would leave it.
            File.WriteAllText(path, "{\"a\":{\"i\":");
            using var log = new EngineLog(null, console: false);
            var lines = Capture(log);

            var recovered = new PreferenceStore(path, log);
            Assert.Equal(1, recovered.GetInt("a"));
            // The damaged text is kept exactly as it was, so it can still be inspected or repaired
            // by hand.
            Assert.Equal("{\"a\":{\"i\":", File.ReadAllText(path + ".damaged"));
            Assert.Contains(lines, l => l.Contains("does not read", StringComparison.Ordinal) && l.Contains(path + ".damaged", StringComparison.Ordinal) && l.Contains("using its backup", StringComparison.Ordinal));

            // A normal save turns the current main file into the backup. This one must not, or the
            // only good copy of a = 1 would be replaced.
            recovered.SetInt("b", 5);
            recovered.Save();
            // The good backup is still the good one; the new file holds what was recovered plus the change.
            var fromBackup = new PreferenceStore(recovered.BackupPath);
            Assert.Equal(1, fromBackup.GetInt("a"));
            Assert.False(fromBackup.HasKey("b"));
            Assert.Equal(5, new PreferenceStore(path).GetInt("b"));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_not_rotated_into_the_backup()
    {
        if (OperatingSystem.IsWindows() || Environment.UserName == "root") return; // root ignores folder permissions
        var folder = NewFolder();
        try
        {
            var path = Path.Combine(folder, "prefs.json");
            // Both files are written by hand, so the test starts with a good backup and a damaged
            // main file without relying on Save.
            File.WriteAllText(path + ".bak", "{\"a\":{\"i\":1}}");
            File.WriteAllText(path, "garbage");
            // An existing .damaged name is skipped, so block the move by a read-only folder instead.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            PreferenceStore store;
            // The folder is read-only just while the store loads. Write access comes back in the
            // finally block, since the later Save and the removal of the folder both need it.
            try { store = new PreferenceStore(path); }
            finally { File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute); }
            // Unchanged text under the old name confirms that the move really was blocked.
            Assert.Equal("garbage", File.ReadAllText(path));
            store.SetInt("b", 2);
            // The damaged file is still in the main place now, so this save has to replace it
            // without rotating it into the backup.
            store.Save();
            Assert.Equal(1, new PreferenceStore(path + ".bak").GetInt("a"));
            Assert.Equal(2, new PreferenceStore(path).GetInt("b"));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Both_copies_damaged_says_so_keeps_both_and_starts_empty()
    {
        var folder = NewFolder();
        try
        {
            var path = Path.Combine(folder, "prefs.json");
            // Valid JSON, but an array and not an object, so it counts as damaged just like the
            // text that does not parse at all.
            File.WriteAllText(path, "[1]");
            File.WriteAllText(path + ".bak", "nope");
            using var log = new EngineLog(null, console: false);
            var lines = Capture(log);
            var store = new PreferenceStore(path, log);
            Assert.Empty(store.Keys);
            Assert.True(File.Exists(path + ".damaged"));
            // The backup is set aside under its own name plus .damaged, so the two kept files do
            // not overwrite each other.
            Assert.True(File.Exists(path + ".bak.damaged"));
            Assert.DoesNotContain(lines, l => l.Contains("using its backup", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.Contains("its backup does not read either", StringComparison.Ordinal) && l.Contains("starting with empty preferences", StringComparison.Ordinal));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_failed_save_reports_its_cause_and_keeps_the_values_for_the_next_try()
    {
        var folder = NewFolder();
        try
        {
            var path = Path.Combine(folder, "prefs.json");
            var store = new PreferenceStore(path);
            Exception? seen = null;
            store.SaveFailed += e => seen = e;
            Directory.CreateDirectory(path + ".tmp"); // the temporary file cannot be made
            store.SetInt("a", 3);
            // The failure does not come out as an exception from Save. It is passed to SaveFailed
            // and kept in LastSaveError, as the same exception object.
            store.Save();
            Assert.NotNull(seen);
            Assert.Same(seen, store.LastSaveError);
            // Staying dirty is what lets a later Save try again without the values being set once
            // more.
            Assert.True(store.IsDirty);
            Assert.False(File.Exists(path));
            Directory.Delete(path + ".tmp");
            // With the obstacle gone the same store saves its kept value, and success clears the
            // recorded error.
            store.Save();
            Assert.Null(store.LastSaveError);
            Assert.Equal(3, new PreferenceStore(path).GetInt("a"));
        }
        finally { Directory.Delete(folder, true); }
    }
}
