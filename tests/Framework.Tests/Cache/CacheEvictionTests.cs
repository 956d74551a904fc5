/*
 * Checks how CacheManager stores, evicts, returns and removes items, by looking at its answers,
 * its SpaceUsed count and the files on disk. StartCache registers a manager and steps the host
 * until its map is loaded; after that, Add, Get and Remove take effect without further steps.
 * Stored files have generated names, so ReadEntries and FindStoredFile match them by content,
 * which requires the item to be still in the cache. HoldAction occupies the file queue for the one
 * test that needs a read to wait.
 */
using Mireth.Tolvane.Cache;
using Mireth.Tolvane.IO;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.Cache;

[Collection(SingletonCollection.Name)]
public sealed class CacheEvictionTests : CacheTestBase
{
    [Fact]
    public void Passing_the_50_MiB_bound_evicts_the_least_recently_used_items_first()
    {
        var cache = StartCache();
        Assert.Equal(50ul * MiB, cache.RequestedCacheSize);
        cache.Add("a", Filled(20 * MiB, 1));
        cache.Add("b", Filled(20 * MiB, 2));
        cache.Add("c", Filled(5 * MiB, 3));
        // ReadEntries goes through Get in the order a, b, c, so the order of age stays as the adds
        // left it.
        var stored = ReadEntries(cache, "a", "b", "c");
        // Reading "a" makes "b" the oldest.
        object? read = null;
        cache.Get("a", (_, item) => read = item);
        Assert.Equal(20 * MiB, ((byte[])read!).Length);

        cache.Add("d", Filled(20 * MiB, 4));   // 65 MiB: "b" must go, which brings it to 45 MiB

        Assert.False(cache.Contains("b"));
        Assert.True(cache.Contains("a") && cache.Contains("c") && cache.Contains("d"));
        Assert.Equal(45ul * MiB, cache.SpaceUsed);
        Assert.False(File.Exists(stored["b"]));
        Assert.True(File.Exists(stored["a"]));

        cache.Add("e", Filled(20 * MiB, 5));   // 65 MiB again: "c" is now the oldest, then "a"
        // Dropping c leaves 60 MiB, still over the bound, so a goes too, and d and e remain with
        // 40 MiB.
        Assert.False(cache.Contains("c"));
        Assert.False(cache.Contains("a"));
        Assert.Equal(40ul * MiB, cache.SpaceUsed);
    }

    [Fact]
    public void Used_space_equal_to_the_limit_evicts_nothing()
    {
        var cache = StartCache();
        cache.RequestedCacheSize = 100;
        cache.Add("a", Filled(60, 1));
        cache.Add("b", Filled(40, 2));
        Assert.Equal(100ul, cache.SpaceUsed);
        Assert.True(cache.Contains("a"));

        // 60 + 40 + 1 = 101 is the first total over the limit; dropping a leaves 41.
        cache.Add("c", Filled(1, 3));
        Assert.False(cache.Contains("a"));
        Assert.Equal(41ul, cache.SpaceUsed);
    }

    [Fact]
    public void An_item_larger_than_the_limit_or_an_id_already_listed_changes_nothing()
    {
        var cache = StartCache();
        cache.RequestedCacheSize = 10;
        cache.Add("big", Filled(11, 0));
        Assert.False(cache.Contains("big"));
        Assert.True(Host.Logged("The RequestedCacheSize (Size 10) within the CacheManager is too small for the added file 'big' (Size: 11). The file will not be cached."));

        cache.Add("same", "first");
        cache.Add("same", "second!");
        // The second add is ignored: SpaceUsed stays at the 5 bytes of "first", where "second!"
        // would make it 7.
        Assert.Equal("first"u8.ToArray(), cache.Get("same"));
        Assert.Equal(5ul, cache.SpaceUsed);
        Assert.Single(Directory.GetFiles(CacheManager.CACHE_DIR), f => !f.EndsWith("cache_assets_file", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(100ul * 1024 * 1024, 50ul * 1024 * 1024)]
    [InlineData(1234ul, 1234ul)]
    public void The_requested_size_never_exceeds_50_MiB(ulong asked, ulong kept)
    {
        var cache = StartCache();
        cache.RequestedCacheSize = asked;
        Assert.Equal(kept, cache.RequestedCacheSize);
    }

    [Fact]
    public void Clear_deletes_every_stored_file_then_an_add_evicts_nothing()
    {
        var cache = StartCache();
        cache.RequestedCacheSize = 100;
        cache.Add("a", Filled(50, 1));
        cache.Add("b", Filled(50, 2));
        // Paths are collected before Clear because finding them needs Get to return each item.
        var stored = ReadEntries(cache, "a", "b");

        cache.Clear();
        Assert.False(File.Exists(stored["a"]));
        Assert.False(File.Exists(stored["b"]));
        Assert.Equal(0ul, cache.SpaceUsed);
        Assert.Empty(ReadMapFile());

        cache.Add("small", "x");
        Assert.True(cache.Contains("small"));
        Assert.Equal(1ul, cache.SpaceUsed);
    }

    [Fact]
    public void Items_come_back_by_kind_and_survive_a_restart()
    {
        var cache = StartCache();
        cache.Add("text", "héllo");
        cache.Add("blob", new byte[] { 7, 8, 9 });
        cache = Restart();

        var got = new Dictionary<string, object?>();
        cache.Get("text", (id, item) => got[id] = item);
        cache.Get("blob", (id, item) => got[id] = item);
        Assert.Equal("héllo", got["text"]);
        Assert.Equal(new byte[] { 7, 8, 9 }, got["blob"]);
        Assert.Equal(9ul, cache.SpaceUsed);   // "héllo" is six bytes of UTF-8
    }

    [Fact]
    public void An_image_is_stored_as_png_and_comes_back_as_a_texture()
    {
        var cache = StartCache();
        var source = new Pitvane.Engine.Texture2D(3, 2, Pitvane.Engine.TextureFormat.RGBA32, false);
        source.SetPixel32(2, 1, new Pitvane.Engine.Color32(10, 200, 30, 255));
        cache.Add("portrait", source, encodeAsPNG: true);
        // Get with only an id returns the stored bytes, here the start of the PNG signature; Get
        // with a callback decodes them by the entry's kind into a Texture2D.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, cache.Get("portrait")![..4]);

        object? item = null;
        cache.Get("portrait", (_, o) => item = o);
        var texture = Assert.IsType<Pitvane.Engine.Texture2D>(item);
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.Equal(new Pitvane.Engine.Color32(10, 200, 30, 255), texture.GetPixel32(2, 1));
        Assert.Equal("texture", Assert.Throws<ArgumentException>(() => cache.Add("x", (Pitvane.Engine.Texture2D)null!, true)).ParamName);
    }

    [Fact]
    public void Items_stamped_in_the_future_by_an_earlier_run_are_still_older_than_new_ones()
    {
        Directory.CreateDirectory(CacheManager.CACHE_DIR);
        var name = Guid.NewGuid().ToString("N");
        // The data file and the map are written by hand before the cache starts, since loading
        // drops entries whose file is missing.
        File.WriteAllBytes(CacheManager.CACHE_DIR + name, Filled(60, 1));
        // LastAccessed is in milliseconds, so this stamp lies one day ahead and, compared as it
        // stands, would make old look newer than new. 60 + 50 bytes passes the limit of 100, so
        // one item must go, and it has to be old.
        var future = (DateTime.UtcNow.Ticks / TimeSpan.TicksPerMillisecond) + (long)TimeSpan.FromDays(1).TotalMilliseconds;
        var map = new CacheMap();
        map.Add("old", new CacheEntry { OriginalFileName = "old", CachedFileName = name, Type = CacheEntryType.Blob, CacheSize = 60, LastAccessed = future });
        File.WriteAllBytes(CacheManager.CACHE_FILE, map.WriteContents());

        var cache = StartCache();
        cache.RequestedCacheSize = 100;
        cache.Add("new", Filled(50, 2));
        Assert.False(cache.Contains("old"));
        Assert.True(cache.Contains("new"));
    }

    [Fact]
    public void Unknown_ids_and_files_deleted_behind_the_caches_back_give_nothing()
    {
        var cache = StartCache();
        Assert.Null(cache.Get("nobody"));
        Assert.True(Host.Logged("No entry exists for 'nobody'"));

        cache.Add("vanishing", "soon gone");
        // The map still lists the entry while its file is gone, so Get has to cope with a failed
        // read: null to the callback, null as the result.
        File.Delete(ReadEntries(cache, "vanishing")["vanishing"]);
        var answered = false;
        object? item = "unset";
        cache.Get("vanishing", (_, o) => { answered = true; item = o; });
        Assert.True(answered);
        Assert.Null(item);
        Assert.Null(cache.Get("vanishing"));
    }

    [Fact]
    public void Removing_forgets_the_item_and_deletes_its_file_and_unknown_ids_are_reported()
    {
        var cache = StartCache();
        cache.Add("a", "1");
        cache.Add("b", "22");
        cache.Add("c", "333");
        var stored = ReadEntries(cache, "a", "b", "c");

        cache.Remove("a");
        Assert.False(File.Exists(stored["a"]));
        // No restart comes before this read, so Remove itself must have written the map.
        Assert.Equal(new[] { "b", "c" }, ReadMapFile().Keys);

        // The unknown id sits between two good ones to show that the removal goes on past it.
        cache.Remove(new[] { "b", "zzz", "c" });
        Assert.True(Host.Logged("The caching system does not contain an entry for id 'zzz'."));
        Assert.False(File.Exists(stored["b"]) || File.Exists(stored["c"]));
        Assert.Equal(0ul, cache.SpaceUsed);
        Assert.Empty(ReadMapFile());
    }

    [Fact]
    public void A_second_read_of_a_file_still_being_read_gets_the_same_answer()
    {
        var cache = StartCache();
        cache.Add("shared", "both callers");
        var answers = new List<string>();
        // Hold the queue busy so the read waits behind the running action.
        FileService.QueueForTests.EnqueueAction(new HoldAction(() =>
        {
            cache.Get("shared", (id, o) => answers.Add("one " + o));
            cache.Get("shared", (id, o) => answers.Add("two " + o));
            Assert.Empty(answers);
        }));
        Assert.Equal(new[] { "one both callers", "two both callers" }, answers);
    }

    [Fact]
    public void A_cache_that_is_not_ready_refuses_quietly()
    {
        var cache = Mireth.Tolvane.AppController.Instance.RegisterManager<CacheManager>()!;
        Assert.False(cache.IsReady);
        cache.Add("early", "x");
        Assert.False(cache.Contains("early"));
        // The starting text shows that the callback ran and handed over null even though the cache
        // is not ready.
        object? item = "unset";
        cache.Get("early", (_, o) => item = o);
        Assert.Null(item);
        // Argument checks come before the readiness check, so bad input throws even now.
        Assert.Throws<ArgumentException>(() => cache.Add("", "x"));
        Assert.Equal("contents", Assert.Throws<ArgumentException>(() => cache.Add("id", (string)null!)).ParamName);
    }

    private static Dictionary<string, string> ReadEntries(CacheManager cache, params string[] ids)
    {
        // The map file is only written later, so the stored files are found by their contents.
        var stored = new Dictionary<string, string>();
        foreach (var id in ids) stored[id] = FindStoredFile(cache, id);
        return stored;
    }

    /// <summary>
    /// Returns the first file with the same bytes, so two items with equal contents could resolve
    /// to one path; give items differing contents when their paths matter. The length test avoids
    /// reading files that cannot match, and the map file is skipped because it is not an item.
    /// </summary>
    private static string FindStoredFile(CacheManager cache, string id)
    {
        var bytes = cache.Get(id)!;
        foreach (var f in Directory.GetFiles(CacheManager.CACHE_DIR))
        {
            if (f.EndsWith("cache_assets_file", StringComparison.Ordinal)) continue;
            if (new FileInfo(f).Length == bytes.Length && File.ReadAllBytes(f).AsSpan().SequenceEqual(bytes)) return f;
        }
        throw new InvalidOperationException("no stored file for " + id);
    }

    /// <summary>
    /// Runs the delegate as the queue's current action, so reads asked for inside have to wait.
    /// Result is set before TriggerCompleted so that it is filled in when completion is announced.
    /// </summary>
    private sealed class HoldAction(Action during) : FileAction("hold", FileActionType.Read)
    {
        public override void Execute()
        {
            during();
            Result = FileOperationResult.Success;
            TriggerCompleted();
        }
    }
}
