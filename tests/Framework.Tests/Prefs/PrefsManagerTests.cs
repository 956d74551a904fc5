/*
 * Runs a PrefsManager registered on the AppController singleton against a real temporary folder,
 * covering typed reads and writes, delayed and forced saves, and the flush on dispose and quit.
 * Start builds a host and manager pair and hooks the save counter. Restart swaps in a new pair
 * over the same folder, which separates what reached disk from what was only cached. OnDisk reads
 * prefs.json without going through the manager. Frames last 0.25 s, so step counts convert
 * directly into seconds of save delay.
 */
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Mireth.Tolvane.Preferences;
using Pitvane.Engine;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.Prefs;

/// <summary>
/// Every test replaces the AppController instance. xUnit runs classes of one collection one after
/// another, so no other class in it can swap the instance halfway through a test.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class PrefsManagerTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so the GUID gives each test its own empty
    /// folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pitvane-prefs-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost _host;
    private PrefsManager _prefs;
    /// <summary>
    /// Counts SaveComplete for the current manager only, since Restart zeroes it after the old host
    /// has shut down and before the new manager is hooked up.
    /// </summary>
    private int _saves;

    public PrefsManagerTests()
    {
        (_host, _prefs) = Start(0.25f);
    }

    private (HeadlessHost, PrefsManager) Start(float frameTime)
    {
        // The reset has to come first, or Instance below could still be the controller that
        // belonged to the previous host.
        SingletonComponent<AppController>.ResetInstanceForTests();
        var host = new HeadlessHost(frameTime, _folder);
        var prefs = AppController.Instance.RegisterManager<PrefsManager>()!;
        prefs.SaveComplete += () => _saves++;
        return (host, prefs);
    }

    /// <summary>Quits and disposes the host and brings up a new one over the same data folder.</summary>
    private void Restart()
    {
        // The old host goes before a new one opens the same folder. Callers set values and restart
        // without calling Save, so this shutdown is what has to put them on disk.
        _host.Dispose();
        _saves = 0;
        (_host, _prefs) = Start(0.25f);
    }

    /// <summary>
    /// Opens a new store on each call, so a test sees the file as it is at that moment and not the
    /// manager's memory.
    /// </summary>
    private PreferenceStore OnDisk() => new(Path.Combine(_folder, "prefs.json"));

    public void Dispose()
    {
        _host.Dispose();
        SingletonComponent<AppController>.ResetInstanceForTests();
        // DirectoryNotFoundException derives from IOException, so a folder that was never created
        // passes here as well as one that is still in use.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Fact]
    public void A_value_reads_back_only_as_its_own_type()
    {
        _prefs.SetInt("k", 5);

        // A type mismatch returns false and fills the out value with the caller's default, or with
        // an empty string when none is given. The entry itself stays an intact integer, as the
        // later GetInt shows.
        Assert.False(_prefs.GetString("k", out var s));
        Assert.Equal(string.Empty, s);
        Assert.False(_prefs.GetString("k", out s, "dflt"));
        Assert.Equal("dflt", s);
        Assert.False(_prefs.GetFloat("k", out var f, 2f));
        Assert.Equal(2f, f);
        Assert.True(_prefs.GetInt("k", out var i));
        Assert.Equal(5, i);
        Assert.True(_prefs.GetValueType("k", out var type));
        Assert.Equal(PrefsValueType.Integer, type);
        Assert.True(_prefs.IsDirty);
    }

    [Fact]
    public void Writing_another_type_replaces_the_entry_and_the_stored_value()
    {
        _prefs.SetInt("k", 5);
        _prefs.SetString("k", "five");

        Assert.True(_prefs.GetValueType("k", out var type));
        Assert.Equal(PrefsValueType.String, type);
        Assert.True(_prefs.GetString("k", out var s));
        Assert.Equal("five", s);
        // The engine store already has the new value although no save has run: setters write
        // through, and saving only concerns the file.
        Assert.Equal("five", _host.Engine.Prefs.GetString("k"));
        Assert.False(_host.Engine.Prefs.TryGetInt("k", out _));
    }

    [Fact]
    public void Every_type_persists_and_booleans_are_stored_as_one_and_zero()
    {
        _prefs.SetInt("i", -7);
        _prefs.SetString("s", "héllo");
        _prefs.SetBool("yes", true);
        _prefs.SetBool("no", false);
        _prefs.SetFloat("f", 0.75f);
        Assert.Equal(1, _host.Engine.Prefs.GetInt("yes"));
        // The fallback of -1 tells a stored 0 apart from a missing key.
        Assert.Equal(0, _host.Engine.Prefs.GetInt("no", -1));

        Restart();

        Assert.True(_prefs.GetInt("i", out var i));
        Assert.Equal(-7, i);
        Assert.True(_prefs.GetString("s", out var s));
        Assert.Equal("héllo", s);
        Assert.True(_prefs.GetBool("yes", out var yes));
        Assert.True(yes);
        // The default is true, so a false result can only come from the stored 0.
        Assert.True(_prefs.GetBool("no", out var no, true));
        Assert.False(no);
        Assert.True(_prefs.GetFloat("f", out var f));
        Assert.Equal(0.75f, f);
        Assert.True(_prefs.GetValueType("yes", out var type));
        Assert.Equal(PrefsValueType.Boolean, type);
    }

    [Fact]
    public void A_fresh_manager_reads_a_stored_boolean_as_integer_too()
    {
        _prefs.SetBool("b", true);
        // The restart empties the cache and the store knows only the integer 1, so the first
        // getter to read the key settles its type. In the persistence test GetBool came first, and
        // the type was Boolean.
        Restart();

        Assert.True(_prefs.GetInt("b", out var i));
        Assert.Equal(1, i);
        // The cache now holds an integer, so the boolean read of the same key reports a mismatch.
        Assert.False(_prefs.GetBool("b", out _));
    }

    [Fact]
    public void A_missing_key_gives_the_default_and_caches_nothing()
    {
        Assert.False(_prefs.GetInt("absent", out var i, 42));
        Assert.Equal(42, i);
        // The failed read above must leave no entry behind, and handing out a default must not
        // count as a change to be saved.
        Assert.False(_prefs.GetValueType("absent", out var type));
        Assert.Equal(PrefsValueType.None, type);
        Assert.False(_prefs.IsDirty);
    }

    [Fact]
    public void A_value_stored_as_another_type_reads_as_the_default_without_being_cached()
    {
        // Written straight to the engine store, so the manager has no cached entry and must judge
        // the type from the store.
        _host.Engine.Prefs.SetFloat("volume", 0.5f);

        Assert.False(_prefs.GetInt("volume", out var i, 9));
        Assert.Equal(9, i);
        Assert.False(_prefs.GetValueType("volume", out _));
        Assert.False(_prefs.GetBool("volume", out _));
        Assert.False(_prefs.GetString("volume", out _));

        // Still succeeds after three reads as other types, which it could not if a failed read had
        // fixed the type of the key.
        Assert.True(_prefs.GetFloat("volume", out var f));
        Assert.Equal(0.5f, f);
        Assert.True(_prefs.GetValueType("volume", out var type));
        Assert.Equal(PrefsValueType.Float, type);
    }

    [Fact]
    public void Remove_and_clear_reach_both_cache_and_store()
    {
        Assert.False(_prefs.Remove("unknown"));
        Assert.False(_prefs.IsDirty);

        // This key bypasses the cache, so Remove has to look in the store as well to return true.
        _host.Engine.Prefs.SetInt("only-stored", 1);
        Assert.True(_prefs.Remove("only-stored"));
        Assert.True(_prefs.IsDirty);
        Assert.False(_host.Engine.Prefs.HasKey("only-stored"));

        _prefs.SetInt("a", 1);
        _prefs.SetString("b", "x");
        _prefs.Clear();
        Assert.False(_prefs.GetInt("a", out _));
        Assert.Empty(_host.Engine.Prefs.Keys);
    }

    [Fact]
    public void A_queued_save_flushes_once_when_thirty_seconds_of_dirty_frames_have_passed()
    {
        _prefs.SetInt("score", 3);
        _prefs.Save();
        _prefs.Save(); // queued already: no second save

        // 120 frames of 0.25 s make exactly 30 s. As 0.25 has an exact binary form, the sum does
        // not drift and the save falls on the last frame precisely.
        _host.Step(119); // 29.75 s
        Assert.Equal(0, _saves);
        Assert.False(OnDisk().HasKey("score"));

        _host.Step(); // 30.0 s
        Assert.Equal(1, _saves);
        Assert.False(_prefs.IsDirty);
        Assert.Equal(3, OnDisk().GetInt("score"));
        Assert.Equal(0f, _prefs.DelayTimer);

        // Another 50 s, well past the delay, would bring a second save if the request or the dirty
        // flag had survived the first.
        _host.Step(200);
        Assert.Equal(1, _saves);
    }

    [Fact]
    public void The_delay_counts_unqueued_dirty_frames_so_a_late_queue_flushes_next_frame()
    {
        _prefs.SetInt("score", 3);
        // 130 frames are 32.5 s, so the delay has run out before anything is queued and Save only
        // needs the next frame to act.
        _host.Step(130);
        Assert.Equal(0, _saves);

        _prefs.Save();
        _host.Step();
        Assert.Equal(1, _saves);
    }

    [Fact]
    public void The_delay_waits_while_nothing_is_dirty()
    {
        // These 50 s pass with nothing dirty and leave the timer at 0, so the full 120 frames are
        // still needed after the write.
        _host.Step(200);
        Assert.Equal(0f, _prefs.DelayTimer);
        _prefs.SetInt("x", 1);
        _prefs.Save();
        _host.Step(119);
        Assert.Equal(0, _saves);
        _host.Step();
        Assert.Equal(1, _saves);
    }

    [Fact]
    public void A_forced_save_flushes_at_once_and_does_nothing_when_clean()
    {
        _prefs.Save(true);
        Assert.Equal(0, _saves);

        _prefs.SetString("name", "Ana");
        // Queued first, so that the forced save below must also withdraw the pending request, as
        // IsQueuedToWrite confirms.
        _prefs.Save();
        _prefs.Save(false); // queued and not forced: nothing
        Assert.Equal(0, _saves);
        _prefs.Save(true);
        Assert.Equal(1, _saves);
        Assert.False(_prefs.IsQueuedToWrite);
        Assert.Equal("Ana", OnDisk().GetString("name"));
    }

    [Fact]
    public void Disposing_flushes_only_when_dirty()
    {
        _prefs.Dispose();
        Assert.Equal(0, _saves);

        // The first manager is disposed, so the dirty case needs a fresh one; the restart also
        // sets the save count back to 0.
        Restart();
        _prefs.SetInt("late", 8);
        _prefs.Dispose();
        Assert.Equal(1, _saves);
        Assert.Equal(8, OnDisk().GetInt("late"));
    }

    [Fact]
    public void An_accepted_quit_flushes_before_the_managers_are_disposed()
    {
        _prefs.SetInt("garage", 6);

        Assert.True(_host.Engine.RequestQuit());

        Assert.Equal(1, _saves);
        // The manager is still alive here, so the save came from the quit request and not from its
        // own Dispose.
        Assert.False(_prefs.IsDisposed);
        Assert.Equal(6, OnDisk().GetInt("garage"));
    }

    [Fact]
    public void A_cancelled_quit_does_not_flush()
    {
        // One handler returning false vetoes the quit. The value then stays dirty, ready for a
        // later save.
        _host.Engine.Application.QuitRequested += () => false;
        _prefs.SetInt("garage", 6);

        Assert.False(_host.Engine.RequestQuit());

        Assert.Equal(0, _saves);
        Assert.True(_prefs.IsDirty);
    }
}

public sealed class PrefsEntryTests
{
    [Fact]
    public void Setters_change_only_the_value_of_the_entry_type()
    {
        // The constructor argument fixes the entry's type as Integer. Setters of other types are
        // ignored, and their getters return null, 0 or false.
        var e = new PrefsEntry(3);
        e.StringValue = "x";
        e.FloatValue = 1f;
        e.BoolValue = true;
        e.IntValue = 4;

        Assert.Equal(PrefsValueType.Integer, e.ValueType);
        Assert.Equal(4, e.IntValue);
        Assert.Null(e.StringValue);
        Assert.Equal(0f, e.FloatValue);
        Assert.False(e.BoolValue);
    }
}
