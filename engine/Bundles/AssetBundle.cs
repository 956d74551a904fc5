using System.IO.Compression;
using System.Security.Cryptography;

namespace Pitvane.Engine;

/// <summary>
/// A downloaded package of objects: a zip archive whose files become engine objects when loaded. Bundles hold
/// data only (texts and bytes, and scene names that refer to scenes registered in code); nothing in one runs.
/// The archive is checked against the SHA-256 its publisher announced before anything in it is read.
/// </summary>
public sealed class AssetBundle
{
    public const long MaxUncompressedBytes = 256L * 1024 * 1024;
    public const int MaxEntries = 10_000;
    public const string SceneExtension = ".scene";

    private readonly GameEngine _engine;
    private readonly Dictionary<string, byte[]> _entries = new(StringComparer.Ordinal);
    private readonly string[] _assetNames;
    private readonly string[] _scenePaths;
    private readonly Dictionary<string, EngineObject> _loaded = new(StringComparer.Ordinal);
    private bool _unloaded;

    private AssetBundle(GameEngine engine, string name, List<string> assetNames, List<string> scenePaths)
    {
        _engine = engine;
        Name = name;
        _assetNames = assetNames.ToArray();
        _scenePaths = scenePaths.ToArray();
    }

    public string Name { get; }

    public bool IsUnloaded => _unloaded;

    /// <summary>The SHA-256 of some bytes as 64 lower-case hexadecimal digits.</summary>
    public static string HashOf(ReadOnlySpan<byte> data) => Convert.ToHexStringLower(SHA256.HashData(data));

    /// <summary>
    /// Opens a bundle from its downloaded bytes. False, with the reason, when the bytes do not match
    /// <paramref name="expectedSha256"/>, are no archive, or exceed the size limits.
    /// </summary>
    public static bool TryLoadFromMemory(byte[] data, string expectedSha256, string name, out AssetBundle? bundle, out string error)
    {
        bundle = null;
        error = string.Empty;
        if (data is null || data.Length == 0)
        {
            error = "The bundle is empty.";
            return false;
        }
        if (string.IsNullOrEmpty(expectedSha256) || !string.Equals(HashOf(data), expectedSha256, StringComparison.OrdinalIgnoreCase))
        {
            error = "The bundle does not match its expected SHA-256 hash.";
            return false;
        }
        var assetNames = new List<string>();
        var scenePaths = new List<string>();
        var contents = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        try
        {
            using var zip = new ZipArchive(new MemoryStream(data, writable: false), ZipArchiveMode.Read);
            if (zip.Entries.Count > MaxEntries)
            {
                error = "The bundle holds too many entries.";
                return false;
            }
            long total = 0;
            foreach (var entry in zip.Entries)
            {
                var path = entry.FullName.Replace('\\', '/');
                if (path.EndsWith('/')) continue;
                if (path.StartsWith('/') || path.Split('/').Contains("..") || path.Contains(':'))
                {
                    error = "The bundle holds an entry with an invalid name.";
                    return false;
                }
                var bytes = ReadCapped(entry, MaxUncompressedBytes - total);
                if (bytes is null)
                {
                    error = "The bundle is larger than allowed.";
                    return false;
                }
                total += bytes.Length;
                if (!contents.TryAdd(path, bytes)) continue;
                if (path.EndsWith(SceneExtension, StringComparison.OrdinalIgnoreCase)) scenePaths.Add(path);
                else assetNames.Add(path);
            }
        }
        catch (InvalidDataException)
        {
            error = "The bundle is not a valid archive.";
            return false;
        }
        var b = new AssetBundle(GameEngine.Current, name ?? string.Empty, assetNames, scenePaths);
        foreach (var kv in contents) b._entries[kv.Key] = kv.Value;
        bundle = b;
        return true;
    }

    /// <summary>The names of the bundle's objects (archive paths); empty for a scenes bundle's scenes.</summary>
    public string[] GetAllAssetNames() => (string[])_assetNames.Clone();

    /// <summary>The scene paths a scenes bundle lists.</summary>
    public string[] GetAllScenePaths() => (string[])_scenePaths.Clone();

    public bool Contains(string name) => !_unloaded && name is not null && Array.IndexOf(_assetNames, name) >= 0;

    /// <summary>Loads one object by its archive path; completes in the next frame (none when missing).</summary>
    public AssetBundleRequest LoadAssetAsync(string name)
    {
        var request = new AssetBundleRequest();
        FinishNextFrame(request, () =>
        {
            var obj = Contains(name) ? Materialize(name) : null;
            request.Finish(obj, obj is null ? Array.Empty<object>() : new object[] { obj });
        });
        return request;
    }

    /// <summary>Loads every object, in archive order; completes in the next frame.</summary>
    public AssetBundleRequest LoadAllAssetsAsync() => LoadAllAssetsAsync(typeof(object));

    /// <summary>Loads every object of <paramref name="type"/>, in archive order.</summary>
    public AssetBundleRequest LoadAllAssetsAsync(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var request = new AssetBundleRequest();
        FinishNextFrame(request, () =>
        {
            var all = new List<object>();
            if (!_unloaded)
                foreach (var n in _assetNames)
                {
                    var obj = Materialize(n);
                    if (type.IsInstanceOfType(obj)) all.Add(obj);
                }
            request.Finish(all.Count > 0 ? all[0] : null, all.ToArray());
        });
        return request;
    }

    /// <summary>Frees the bundle's data; with <paramref name="unloadAllLoadedObjects"/> also destroys what was loaded from it.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (_unloaded) return;
        _unloaded = true;
        _entries.Clear();
        if (unloadAllLoadedObjects)
            foreach (var obj in _loaded.Values)
                if (obj.IsAlive()) EngineObject.DestroyImmediate(obj);
        _loaded.Clear();
    }

    private EngineObject Materialize(string path)
    {
        if (_loaded.TryGetValue(path, out var existing) && existing.IsAlive()) return existing;
        var obj = new TextAsset(ObjectName(path), _entries[path]);
        _loaded[path] = obj;
        return obj;
    }

    /// <summary>An object is named by its file name without folder or extension.</summary>
    private static string ObjectName(string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        var dot = name.LastIndexOf('.');
        return dot > 0 ? name[..dot] : name;
    }

    private void FinishNextFrame(AssetBundleRequest request, Action finish)
    {
        request.SetProgress(0f);
        var frame = _engine.Time.FrameCount;
        void Hook()
        {
            if (_engine.Time.FrameCount <= frame) return;
            _engine.RemoveFrameHook(FramePhase.EarlyUpdate, Hook);
            finish();
        }
        _engine.AddFrameHook(FramePhase.EarlyUpdate, Hook);
    }

    private static byte[]? ReadCapped(ZipArchiveEntry entry, long room)
    {
        // The declared length can lie: count what actually comes out.
        if (entry.Length > room) return null;
        using var stream = entry.Open();
        using var ms = new MemoryStream();
        var buffer = new byte[81920];
        long read = 0;
        int n;
        while ((n = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            read += n;
            if (read > room) return null;
            ms.Write(buffer, 0, n);
        }
        return ms.ToArray();
    }
}
