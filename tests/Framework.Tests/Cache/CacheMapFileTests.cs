/*
 * Checks the map file in which CacheManager keeps its list of items: the byte layout, what a start
 * does with damaged or foreign content, and the CacheMap and CacheEntry types behind it. Disposing
 * a manager that has loaded its map writes the file, so tests first call Restart or
 * AppControllerRemove, then read or alter the bytes, and start a new cache to see what it accepts.
 * Other tests build a CacheMap by hand, write it with WriteContents and place the data files
 * beside it before the start.
 */
using System.Buffers.Binary;
using Mireth.Tolvane.Cache;
using Pitvane.Engine;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.Cache;

[Collection(SingletonCollection.Name)]
public sealed class CacheMapFileTests : CacheTestBase
{
    [Fact]
    public void A_first_start_writes_an_empty_map_with_its_header()
    {
        var raised = 0;
        var cache = Mireth.Tolvane.AppController.Instance.RegisterManager<CacheManager>()!;
        cache.Ready += () => raised++;
        Host.Step();

        Assert.True(cache.IsReady);
        Assert.Equal(1, raised);
        // Thirteen bytes: the five signature letters EHCAC, a four-byte count of 0 and a four-byte
        // checksum of 0.
        Assert.Equal(new byte[] { 0x45, 0x48, 0x43, 0x41, 0x43, 0, 0, 0, 0, 0, 0, 0, 0 }, File.ReadAllBytes(MapFile));
    }

    [Fact]
    public void The_map_file_lists_entries_after_a_header_whose_checksum_sums_every_later_byte()
    {
        var cache = StartCache();
        cache.Add("greeting", "hello");
        cache.Add("blob", new byte[] { 1, 2, 3, 4 });
        Restart();

        var bytes = File.ReadAllBytes(MapFile);
        Assert.Equal("EHCAC"u8.ToArray(), bytes[..5]);
        Assert.Equal(2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(5)));
        uint sum = 0;
        for (int i = 13; i < bytes.Length; i++) sum += bytes[i];
        Assert.Equal(sum, BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(9)));

        // The first record: 7-bit length-prefixed texts, then size, compressed flag and last access.
        var at = 13;
        // Texts this short take one length byte plus their characters: 1 + 8 for the id, 1 + 32
        // for the stored file name, 1 + 4 for the kind, which is written by name.
        Assert.Equal(8, bytes[at]);
        Assert.Equal("greeting"u8.ToArray(), bytes[(at + 1)..(at + 9)]);
        at += 9;
        Assert.Equal(32, bytes[at]);
        Assert.Matches("^[0-9a-f]{32}$", System.Text.Encoding.ASCII.GetString(bytes, at + 1, 32));
        at += 33;
        Assert.Equal("\u0004Text"u8.ToArray(), bytes[at..(at + 5)]);
        at += 5;
        Assert.Equal(5ul, BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(at)));
        Assert.Equal(0, bytes[at + 8]);

        var map = ReadMapFile();
        Assert.Equal(new[] { "greeting", "blob" }, map.Keys);
        Assert.Equal(CacheEntryType.Blob, map["blob"].Type);
        Assert.Equal(4ul, map["blob"].CacheSize);
    }

    [Fact]
    public void A_map_file_followed_by_zero_room_reads_fine()
    {
        var cache = StartCache();
        cache.Add("kept", "still here");
        AppControllerRemove();
        // Zeros add nothing to a checksum that sums bytes, and the header still counts one record,
        // so the padding changes neither check nor content.
        File.AppendAllText(MapFile, new string('\0', 4096));

        cache = StartCache();
        Assert.True(cache.Contains("kept"));
        Assert.Equal("still here"u8.ToArray(), cache.Get("kept"));
    }

    /// <summary>
    /// Offset 20 falls in the first record: data starts at 13, the id "a" takes two bytes and a
    /// length byte comes next, so the stored file name begins at 16. A flipped bit there shifts the
    /// sum by one. Offset 2 lies in the signature.
    /// </summary>
    [Theory]
    [InlineData(20, "[Mireth Cache] The CRC checksums do not match.")]
    [InlineData(2, "[Mireth Cache] The signature for the cache file is not valid.")]
    public void A_damaged_map_file_leaves_the_cache_empty_until_the_next_write_replaces_it(int offset, string message)
    {
        var cache = StartCache();
        cache.Add("a", "alpha");
        cache.Add("b", "beta");
        var storedA = StoredPath(ReadMapFileAfterRestart(ref cache)["a"]);
        // The manager has to go before the bytes are changed, since its disposal writes the map
        // over the file.
        AppControllerRemove();
        var bytes = File.ReadAllBytes(MapFile);
        bytes[offset] ^= 0x01;
        File.WriteAllBytes(MapFile, bytes);

        cache = StartCache();
        Assert.False(cache.Contains("a"));
        Assert.Equal(0ul, cache.SpaceUsed);
        Assert.True(Host.Logged(message));
        Assert.True(Host.Logged($"Failed to deserialize the cache file '{MapFile}'."));
        // The cache never deletes files its map does not list.
        Assert.True(File.Exists(storedA));

        // Remove writes the map at once, which replaces the damaged file with a valid empty one.
        cache.Add("c", "gamma");
        cache.Remove("c");
        Assert.Empty(ReadMapFile());
    }

    [Fact]
    public void A_truncated_map_keeps_the_entries_read_before_the_fault()
    {
        var cache = StartCache();
        cache.Add("first", "1");
        cache.Add("second", "2");
        AppControllerRemove();
        var bytes = File.ReadAllBytes(MapFile);
        // The last six bytes belong to the second record, so the header still promises two records
        // but only the first is whole. The checksum is recomputed over the shorter data; otherwise
        // the load would stop at the checksum and keep nothing.
        var cut = bytes[..^6];
        BinaryPrimitives.WriteUInt32LittleEndian(cut.AsSpan(9), CacheMap.Checksum(cut, 13));
        File.WriteAllBytes(MapFile, cut);

        cache = StartCache();
        Assert.True(cache.Contains("first"));
        Assert.False(cache.Contains("second"));
        Assert.True(Host.Logged($"Failed to deserialize the cache file '{MapFile}'."));
    }

    [Fact]
    public void Entries_whose_files_are_gone_or_whose_names_are_not_the_caches_own_are_dropped()
    {
        var victim = Path.Combine(Host.DataPath, "victim.txt");
        File.WriteAllText(victim, "must survive");
        Directory.CreateDirectory(CacheManager.CACHE_DIR);
        var ownName = Guid.NewGuid().ToString("N");
        File.WriteAllText(CacheManager.CACHE_DIR + ownName, "own");
        var map = new CacheMap();
        // The size matches the 12 bytes of the victim file, so the name is the only ground for
        // dropping this entry. Clear deletes the files the map lists, which is why a name leading
        // out of the folder must not be kept.
        map.Add("escape", new CacheEntry { OriginalFileName = "escape", CachedFileName = "../victim.txt", Type = CacheEntryType.Text, CacheSize = 12 });
        map.Add("own", new CacheEntry { OriginalFileName = "own", CachedFileName = ownName, Type = CacheEntryType.Text, CacheSize = 3 });
        map.Add("gone", new CacheEntry { OriginalFileName = "gone", CachedFileName = Guid.NewGuid().ToString("N"), Type = CacheEntryType.Text, CacheSize = 3 });
        File.WriteAllBytes(MapFile, map.WriteContents());

        var cache = StartCache();
        Assert.False(cache.Contains("escape"));
        Assert.False(cache.Contains("gone"));
        Assert.True(cache.Contains("own"));
        Assert.Equal(3ul, cache.SpaceUsed);
        // Only the start has run so far, so loading must have written the pruned map back.
        Assert.Equal(new[] { "own" }, ReadMapFile().Keys);

        cache.Clear();
        Assert.Equal("must survive", File.ReadAllText(victim));
        Assert.False(File.Exists(CacheManager.CACHE_DIR + ownName));
    }

    [Fact]
    public void An_unknown_kind_name_skips_that_record_and_reads_on()
    {
        Directory.CreateDirectory(CacheManager.CACHE_DIR);
        var names = new[] { Guid.NewGuid().ToString("N"), Guid.NewGuid().ToString("N") };
        foreach (var n in names) File.WriteAllText(CacheManager.CACHE_DIR + n, "x");
        var map = new CacheMap();
        // Both data files exist with the right size, so the kind is the only fault. The reader has
        // to consume the whole odd record, or the next one would be read from the wrong offset.
        map.Add("odd", new CacheEntry { OriginalFileName = "odd", CachedFileName = names[0], Type = (CacheEntryType)7, CacheSize = 1 });
        map.Add("fine", new CacheEntry { OriginalFileName = "fine", CachedFileName = names[1], Type = CacheEntryType.Blob, CacheSize = 1 });
        File.WriteAllBytes(MapFile, map.WriteContents());

        var cache = StartCache();
        Assert.True(Host.Logged("Could not parse the CacheEntryType within a CacheEntry."));
        Assert.False(cache.Contains("odd"));
        Assert.True(cache.Contains("fine"));
    }

    [Fact]
    public void Disposing_before_the_map_is_loaded_leaves_the_map_file_alone()
    {
        var cache = StartCache();
        cache.Add("precious", "data");
        AppControllerRemove();
        var before = File.ReadAllBytes(MapFile);

        // Registered and removed without a host step, so this manager never loaded the map;
        // writing its empty list on disposal would lose the stored entry.
        Mireth.Tolvane.AppController.Instance.RegisterManager<CacheManager>();
        AppControllerRemove();
        Assert.Equal(before, File.ReadAllBytes(MapFile));
    }

    [Fact]
    public void Map_keys_must_be_present_and_pair_operations_are_not_implemented()
    {
        var map = new CacheMap();
        Assert.Equal("key", Assert.Throws<ArgumentException>(() => map.Add("", new CacheEntry())).ParamName);
        Assert.Equal("key", Assert.Throws<ArgumentException>(() => map.ContainsKey(null!)).ParamName);
        Assert.Equal("key", Assert.Throws<ArgumentException>(() => map[""]).ParamName);
        Assert.Throws<NotImplementedException>(() => map.Add(new KeyValuePair<string, CacheEntry>("k", new CacheEntry())));
        // Reading an absent key gives null instead of throwing, and assigning to a present key
        // replaces its entry.
        Assert.Null(map["missing"]);
        map["k"] = new CacheEntry { OriginalFileName = "k" };
        map["k"] = new CacheEntry { OriginalFileName = "k2" };
        Assert.Equal("k2", Assert.Single(map.Values).OriginalFileName);
        Assert.False(map.IsReadOnly);
    }

    [Fact]
    public void Entries_compare_by_value_but_never_equal_null()
    {
        CacheEntry Make() => new() { OriginalFileName = "a", CachedFileName = "b", Type = CacheEntryType.Blob, CacheSize = 3, LastAccessed = 9 };
        var a = Make();
        var b = Make();
        Assert.True(a == b);
        Assert.True(a.Equals(b));
        b.IsCompressed = true;
        Assert.True(a != b);
        CacheEntry? none = null;
        // The overloaded == gives false even for null against null, so a null test on a CacheEntry
        // needs "is null", which does not use the operator.
        Assert.False(none == null);
        Assert.True(a != null);
        Assert.Equal("[CacheEntry] OriginalFileName: a, CachedFileName: b, Type: Blob, CacheSize: 3, IsCompressed: False, LastAccessed: 9", a.ToString());
    }

    private void AppControllerRemove() => Mireth.Tolvane.AppController.Instance.RemoveManager<CacheManager>();

    private CacheMap ReadMapFileAfterRestart(ref CacheManager cache)
    {
        cache = Restart();
        return ReadMapFile();
    }
}
