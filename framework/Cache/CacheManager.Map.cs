/*
 * Loads the map file, keeps the stored bytes within the limit and completes queued reads. OnUpdate
 * starts the load while the cache is not ready; OnLoadCacheMapComplete then fills _cacheMap,
 * recounts _spaceUsed, evicts, subscribes OnFileActionComplete and raises Ready. From then on a
 * read queued by Get ends in OnFileActionComplete, which takes the waiting callback out of
 * _readFileMap, restamps the entry and rewrites the map.
 */
using Mireth.Tolvane.Cache.Translators;
using Mireth.Tolvane.IO;
using Pitvane.Engine;

namespace Mireth.Tolvane.Cache;

// Loading, writing and evicting: the map file and its upkeep.
public partial class CacheManager
{
    private bool _loading;

    private void LoadOrCreateCacheMap()
    {
        // OnUpdate calls this again on each update until the cache is ready; the flag keeps one
        // load under way.
        if (_loading) return;
        _loading = true;
        try
        {
            Directory.CreateDirectory(CACHE_DIR);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Mireth Cache] Cannot create the cache folder: {e.Message}");
            // Clearing the flag lets the next update try again.
            _loading = false;
            return;
        }
        // Subscribed before the read is queued, so its completion cannot be missed.
        FileService.Subscribe(_onLoadCacheMapComplete);
        FileService.ReadFile(CACHE_FILE);
    }

    private void OnLoadCacheMapComplete(FileEventArgs args)
    {
        // The event also reports other files and actions; those are left for other handlers.
        if (args.ActionType != FileActionType.Read || !string.Equals(args.FileName, CACHE_FILE, StringComparison.Ordinal)) return;
        FileService.Unsubscribe(_onLoadCacheMapComplete);
        _cacheMap = new CacheMap();
        if (args.Result == FileOperationResult.FileNotFound)
        {
            WriteCacheMap();
        }
        else if (args.Result == FileOperationResult.Success && args is ReadFileEventArgs { Contents: { } contents })
        {
            ParseCacheMap(contents);
        }
        // The total is not stored in the file, so it is summed again from the entries.
        _spaceUsed = 0;
        foreach (var pair in _cacheMap)
        {
            _spaceUsed += pair.Value.CacheSize;
            // New stamps follow the newest one read, even when the clock has since gone back.
            if (pair.Value.LastAccessed > _lastStamp) _lastStamp = pair.Value.LastAccessed;
        }
        PerformCleanupLRU();
        _isReady = true;
        _loading = false;
        FileService.Subscribe(_onFileActionComplete);
        Ready?.Invoke();
    }

    private void ParseCacheMap(byte[] contents)
    {
        var map = _cacheMap!;
        if (!map.ReadContents(contents, out var dropped))
        {
            Log.Error($"Failed to deserialize the cache file '{CACHE_FILE}'.");
            return;
        }
        var removed = dropped > 0;
        // The map enumerates a snapshot, which is why entries can be removed inside the loop.
        foreach (var pair in map)
        {
            if (File.Exists(StoredPath(pair.Value))) continue;
            map.Remove(pair.Key);
            removed = true;
        }
        if (removed) WriteCacheMap();
    }

    private void WriteCacheMap()
    {
        if (_cacheMap is null) return;
        FileService.WriteToFile(CACHE_FILE, _cacheMap.WriteContents(), STORAGE_LOCATION);
        _isReady = true;
    }

    /// <summary>Drops the least recently used items until the stored bytes are at or below the limit.</summary>
    private void PerformCleanupLRU()
    {
        if (_cacheMap is null || _spaceUsed <= _requestedCacheSize) return;
        // Oldest first; OrderBy is stable, so equal stamps go in map order.
        var byAge = _cacheMap.Values.OrderBy(static e => e.LastAccessed).ToArray();
        // With a limit of 100 and sizes 40, 50 and 30 from oldest to newest, 120 drops to 80 after
        // the first and the loop stops.
        for (int i = 0; i < byAge.Length && _spaceUsed > _requestedCacheSize; i++)
        {
            var entry = byAge[i];
            Forget(entry.OriginalFileName, entry);
            DeleteStoredFile(entry);
        }
    }

    private void OnFileActionComplete(FileEventArgs args)
    {
        if (args.ActionType == FileActionType.Write)
        {
            if (string.Equals(args.FileName, CACHE_FILE, StringComparison.Ordinal))
                Log.Info("[Mireth Cache] The cache file has been written to disk.");
            return;
        }
        // Removing the pending read claims it, so its callbacks run once; reads nobody queued
        // here, such as the map file's, end at this point.
        if (args.ActionType != FileActionType.Read || !_readFileMap.Remove(args.FileName, out var pending)) return;
        var (id, callback) = pending;
        // The item may have been removed or evicted while its read was under way.
        if (_cacheMap is null || !_cacheMap.TryGetValue(id, out var entry))
        {
            Log.Error("[Mireth Cache] The internal cache map does not contain an entry for the cached file using the identifier: " + id);
            callback(id, null);
            return;
        }
        if (args is not ReadFileEventArgs { Contents: { } bytes })
        {
            Log.Error("Unable to load contents for cached file: " + id);
            callback(id, null);
            return;
        }
        entry.LastAccessed = NextStamp();
        // Callers that joined the same read are combined in this one delegate and receive the same
        // object.
        callback(id, ToItem(entry.Type, bytes));
        WriteCacheMap();
    }

    /// <summary>
    /// Blobs go back as the bytes read, without a copy.
    /// </summary>
    private static object? ToItem(CacheEntryType type, byte[] bytes) => type switch
    {
        CacheEntryType.Text => new TextCacheEntryTranslator().Deserialize(bytes),
        CacheEntryType.Image => new ImageCacheEntryTranslator(true).Deserialize(bytes),
        _ => bytes,
    };
}
