using Mireth.Tolvane.Cache.Translators;
using Mireth.Tolvane.IO;
using Pitvane.Engine;

namespace Mireth.Tolvane.Cache;

/// <summary>
/// Disk cache of texts, images and byte blobs stored under ids of the caller's choosing. Each item is one file
/// with a random name in the cache folder; the map file lists them. The least recently used items go once the
/// stored bytes pass the limit. File work runs through the <see cref="FileService"/>.
/// </summary>
public partial class CacheManager : BaseManager
{
    public delegate void GetCallback(string id, object? cachedObject);

    public delegate void LoadCachedFileCallback(byte[] contents);

    public const ulong MAX_CACHE_SIZE = 52428800;
    public const int BUFFER_SIZE = 65535;
    public const FileLocation STORAGE_LOCATION = FileLocation.Permanent;

    private CacheMap? _cacheMap;
    private bool _isEnabled = true;
    private bool _isReady;
    private ulong _requestedCacheSize = MAX_CACHE_SIZE;
    private ulong _spaceUsed;
    private readonly Dictionary<string, (string Id, GetCallback Callback)> _readFileMap = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _writeFileMap = new(StringComparer.Ordinal);
    private readonly EventObserverArg1<FileEventArgs>.Handler _onLoadCacheMapComplete;
    private readonly EventObserverArg1<FileEventArgs>.Handler _onFileActionComplete;
    private long _lastStamp;

    public event Action? Ready;

    public CacheManager()
    {
        _onLoadCacheMapComplete = OnLoadCacheMapComplete;
        _onFileActionComplete = OnFileActionComplete;
    }

    /// <summary>The cache folder: the data folder + "/cache_assets/".</summary>
    public static string CACHE_DIR => Path.Combine(Application.DataPath, "cache_assets") + Path.DirectorySeparatorChar;

    /// <summary>The map file: the data folder + "/cache_assets/cache_assets_file".</summary>
    public static string CACHE_FILE => CACHE_DIR + "cache_assets_file";

    public bool IsEnabled => _isEnabled;

    public bool IsReady => _isReady;

    public ulong SpaceUsed => _spaceUsed;

    /// <summary>The eviction limit; never above <see cref="MAX_CACHE_SIZE"/>.</summary>
    public ulong RequestedCacheSize
    {
        get => _requestedCacheSize;
        set => _requestedCacheSize = Math.Min(value, MAX_CACHE_SIZE);
    }

    /// <summary>The number of listed items (0 before the map is loaded).</summary>
    public int Count => _cacheMap?.Count ?? 0;

    public void Add(string id, Texture2D texture, bool encodeAsPNG)
    {
        if (string.IsNullOrEmpty(id)) throw new ArgumentException("The id cannot be null or empty.", nameof(id));
        if (texture is null) throw new ArgumentException("The texture cannot be null.", nameof(texture));
        Add(id, new ImageCacheEntryTranslator(encodeAsPNG).Serialize(texture), CacheEntryType.Image);
    }

    public void Add(string id, string contents)
    {
        if (string.IsNullOrEmpty(id)) throw new ArgumentException("The id cannot be null or empty.", nameof(id));
        if (contents is null) throw new ArgumentException("The contents cannot be null.", nameof(contents));
        Add(id, new TextCacheEntryTranslator().Serialize(contents), CacheEntryType.Text);
    }

    public void Add(string id, byte[] contents)
    {
        if (string.IsNullOrEmpty(id)) throw new ArgumentException("The id cannot be null or empty.", nameof(id));
        if (contents is null) throw new ArgumentException("The contents cannot be null.", nameof(contents));
        Add(id, contents, CacheEntryType.Blob);
    }

    public void Add(string id, byte[] contents, CacheEntryType type)
    {
        if (string.IsNullOrEmpty(id)) throw new ArgumentException("The id cannot be null or empty.", nameof(id));
        if (contents is null) throw new ArgumentException("The contents cannot be null.", nameof(contents));
        if (!_isEnabled || !_isReady || _cacheMap is null || _cacheMap.ContainsKey(id)) return;
        var length = (ulong)contents.LongLength;
        if (length > _requestedCacheSize)
        {
            Log.Error($"The RequestedCacheSize (Size {_requestedCacheSize}) within the CacheManager is too small for the added file '{id}' (Size: {length}). The file will not be cached.");
            return;
        }
        var entry = new CacheEntry
        {
            OriginalFileName = id,
            CachedFileName = Guid.NewGuid().ToString("N"),
            CacheSize = length,
            Type = type,
            IsCompressed = false,
            LastAccessed = NextStamp(),
        };
        _spaceUsed += length;
        _cacheMap.Add(id, entry);
        PerformCleanupLRU();
        // Eviction only reaches the newest item when older stamps lie in the future; then it is gone already.
        if (_cacheMap.ContainsKey(id)) FileService.WriteToFile(StoredPath(entry), contents, STORAGE_LOCATION);
    }

    public void Remove(string id)
    {
        if (!_isEnabled || !_isReady || _cacheMap is null || string.IsNullOrEmpty(id)) return;
        if (!_cacheMap.TryGetValue(id, out var entry)) return;
        Forget(id, entry);
        WriteCacheMap();
        DeleteStoredFile(entry);
    }

    public void Remove(string[] ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        if (!_isEnabled || !_isReady || _cacheMap is null) return;
        foreach (var id in ids)
        {
            if (!string.IsNullOrEmpty(id) && _cacheMap.TryGetValue(id, out var entry))
            {
                Forget(id, entry);
                DeleteStoredFile(entry);
            }
            else
            {
                Log.Error($"The caching system does not contain an entry for id '{id}'.");
            }
        }
        WriteCacheMap();
    }

    public bool Contains(string id)
    {
        if (!_isEnabled || !_isReady || _cacheMap is null || string.IsNullOrEmpty(id)) return false;
        return _cacheMap.ContainsKey(id);
    }

    /// <summary>The stored bytes of an item, read now; null when it is not listed or its file is gone.</summary>
    public byte[]? Get(string id)
    {
        if (!_isEnabled || !_isReady || _cacheMap is null) return null;
        if (string.IsNullOrEmpty(id) || !_cacheMap.TryGetValue(id, out var entry))
        {
            Log.Error($"No entry exists for '{id}'");
            return null;
        }
        var path = StoredPath(entry);
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Unable to load contents for cached file: {id} ({e.Message})");
            return null;
        }
    }

    /// <summary>Reads an item through the file queue and hands it back as a text, a texture or bytes.</summary>
    public void Get(string id, GetCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!_isEnabled || !_isReady || _cacheMap is null)
        {
            callback(id, null);
            return;
        }
        if (string.IsNullOrEmpty(id) || !_cacheMap.TryGetValue(id, out var entry))
        {
            Log.Error($"No entry exists for '{id}'");
            callback(id, null);
            return;
        }
        var path = StoredPath(entry);
        if (_readFileMap.TryGetValue(path, out var pending))
        {
            // A read of this file is under way: the second caller hears from the same read.
            _readFileMap[path] = (pending.Id, pending.Callback + callback);
            return;
        }
        if (!File.Exists(path))
        {
            callback(id, null);
            return;
        }
        _readFileMap[path] = (id, callback);
        FileService.ReadFile(path);
    }

    /// <summary>Deletes every listed item's file, then forgets the items and writes the empty map.</summary>
    public void Clear()
    {
        if (!_isEnabled || !_isReady || _cacheMap is null) return;
        foreach (var pair in _cacheMap) DeleteStoredFile(pair.Value);
        _cacheMap.Clear();
        _spaceUsed = 0;
        WriteCacheMap();
    }

    public override void OnUpdate(float deltaTime)
    {
        if (_isEnabled && !_isReady) LoadOrCreateCacheMap();
    }

    protected override void OnDispose()
    {
        FileService.Unsubscribe(_onLoadCacheMapComplete);
        FileService.Unsubscribe(_onFileActionComplete);
        // A map never loaded is not written: that would wipe the file on disk.
        if (_cacheMap is not null) WriteCacheMap();
    }

    private static string StoredPath(CacheEntry entry) => CACHE_DIR + entry.CachedFileName;

    private void Forget(string id, CacheEntry entry)
    {
        _spaceUsed = _spaceUsed >= entry.CacheSize ? _spaceUsed - entry.CacheSize : 0;
        _cacheMap!.Remove(id);
    }

    private static void DeleteStoredFile(CacheEntry entry)
    {
        var path = StoredPath(entry);
        if (File.Exists(path)) FileService.DeleteFile(path);
    }

    /// <summary>Now in whole milliseconds since 0001-01-01 UTC, strictly rising so that access order survives a busy millisecond.</summary>
    private long NextStamp()
    {
        var now = DateTime.UtcNow.Ticks / TimeSpan.TicksPerMillisecond;
        _lastStamp = now > _lastStamp ? now : _lastStamp + 1;
        return _lastStamp;
    }
}
