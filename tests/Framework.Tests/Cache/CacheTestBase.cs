using Mireth.Tolvane;
using Mireth.Tolvane.Cache;
using Mireth.Tolvane.IO;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.Cache;

/// <summary>A host whose data folder holds the cache, with the file service reset around each test.</summary>
public abstract class CacheTestBase : SingletonTestBase
{
    protected const int MiB = 1024 * 1024;

    protected CacheTestBase()
    {
        Host.MakeCurrent();
        FileService.ResetForTests();
    }

    protected static string MapFile => CacheManager.CACHE_FILE;

    protected static string StoredPath(CacheEntry entry) => CacheManager.CACHE_DIR + entry.CachedFileName;

    /// <summary>A cache registered with the host and stepped until its map is loaded.</summary>
    protected CacheManager StartCache()
    {
        var cache = AppController.Instance.RegisterManager<CacheManager>()!;
        Assert.True(Host.StepUntil(() => cache.IsReady, 10));
        return cache;
    }

    /// <summary>Disposes the running cache (which writes its map) and starts a new one over the same folder.</summary>
    protected CacheManager Restart()
    {
        AppController.Instance.RemoveManager<CacheManager>();
        return StartCache();
    }

    protected static byte[] Filled(int length, byte value)
    {
        var data = new byte[length];
        Array.Fill(data, value);
        return data;
    }

    protected static CacheMap ReadMapFile()
    {
        var map = new CacheMap();
        Assert.True(map.ReadContents(File.ReadAllBytes(MapFile), out _));
        return map;
    }
}
