/*
 * Describes one stored item for CacheManager, which fills it on Add, and for CacheMap, which
 * writes it to the map file and rebuilds it from there. The manager joins CachedFileName to the
 * cache folder to find the bytes, sums CacheSize into its used space and evicts by LastAccessed.
 * The setters check nothing; names and kinds are checked when the map file is read.
 */
using System.Runtime.CompilerServices;

namespace Mireth.Tolvane.Cache;

/// <summary>One stored item of the disk cache: the caller's id, the stored file's name, its kind, size and last access.</summary>
public sealed class CacheEntry : IEquatable<CacheEntry>
{
    private string _originalFileName = string.Empty;
    private long _lastAccessed;
    private string _cachedFileName = string.Empty;
    private CacheEntryType _type;
    private ulong _cacheSize;
    private bool _isCompressed;

    /// <summary>
    /// Also the item's key in the map: the file stores no separate key, and eviction forgets the
    /// item by this value, so it must not change once added.
    /// </summary>
    public string OriginalFileName { get => _originalFileName; set => _originalFileName = value; }

    /// <summary>
    /// A Guid in "N" form, 32 lower-case hexadecimal digits; a record with any other form is
    /// dropped on load.
    /// </summary>
    public string CachedFileName { get => _cachedFileName; set => _cachedFileName = value; }

    public CacheEntryType Type { get => _type; set => _type = value; }

    /// <summary>
    /// Length of the bytes as stored, after a text or texture has been serialized.
    /// </summary>
    public ulong CacheSize { get => _cacheSize; set => _cacheSize = value; }

    public bool IsCompressed { get => _isCompressed; set => _isCompressed = value; }

    /// <summary>Last write or read, in whole milliseconds since 0001-01-01 00:00 UTC.</summary>
    public long LastAccessed { get => _lastAccessed; set => _lastAccessed = value; }

    public bool Equals(CacheEntry? other)
    {
        if (other is null) return false;
        if (ReferenceEquals(this, other)) return true;
        // LastAccessed counts too, so two copies of one item differ once either is restamped.
        return string.Equals(_originalFileName, other._originalFileName, StringComparison.Ordinal)
            && string.Equals(_cachedFileName, other._cachedFileName, StringComparison.Ordinal)
            && _type == other._type
            && _cacheSize == other._cacheSize
            && _isCompressed == other._isCompressed
            && _lastAccessed == other._lastAccessed;
    }

    public override bool Equals(object? obj) => obj is CacheEntry e && Equals(e);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public static bool operator ==(CacheEntry? a, CacheEntry? b) => a is not null && b is not null && a.Equals(b);

    public static bool operator !=(CacheEntry? a, CacheEntry? b) => !(a == b);

    public override string ToString() =>
        "[CacheEntry] " + $"OriginalFileName: {_originalFileName}" + $", CachedFileName: {_cachedFileName}" + $", Type: {_type}"
        + $", CacheSize: {_cacheSize}" + $", IsCompressed: {_isCompressed}" + $", LastAccessed: {_lastAccessed}";
}
