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
                Prefs.SetString("name", "Åsa § \"quoted\"");
                Prefs.SetString("gone", "x");
                Prefs.DeleteKey("gone");
            }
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
            File.WriteAllText(path, "garbage");
            Assert.Equal(1, new PreferenceStore(path).GetInt("a"));
        }
        finally { Directory.Delete(folder, true); }
    }
}
