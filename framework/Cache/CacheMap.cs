using System.Collections;
using System.Text;
using Pitvane.Engine;

namespace Mireth.Tolvane.Cache;

/// <summary>
/// The disk cache's items by id, in insertion order, and their map file: a signature, the entry count and a
/// byte-sum checksum of everything after the header, then one record per entry.
/// </summary>
public sealed class CacheMap : IDictionary<string, CacheEntry>
{
    public static readonly char[] SIGNATURE = { 'E', 'H', 'C', 'A', 'C' };

    internal const int HeaderSize = 13;
    private const int ChecksumOffset = 9;

    // Insertion order is the file's order; Dictionary keeps it while nothing is removed, so order is kept in a list too.
    private readonly Dictionary<string, CacheEntry> _cacheEntries = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    /// <summary>The three header fields of the map file.</summary>
    public readonly record struct Header(char[] signature, int entryCount, uint entryCRC);

    public void Add(string key, CacheEntry value)
    {
        CheckKey(key);
        _cacheEntries.Add(key, value);
        _order.Add(key);
    }

    public bool ContainsKey(string key)
    {
        CheckKey(key);
        return _cacheEntries.ContainsKey(key);
    }

    public bool Remove(string key)
    {
        CheckKey(key);
        if (!_cacheEntries.Remove(key)) return false;
        _order.Remove(key);
        return true;
    }

    public bool TryGetValue(string key, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out CacheEntry value)
    {
        CheckKey(key);
        return _cacheEntries.TryGetValue(key, out value);
    }

    /// <summary>Reading a missing key gives null; writing adds or replaces.</summary>
    public CacheEntry this[string key]
    {
        get
        {
            CheckKey(key);
            return _cacheEntries.TryGetValue(key, out var e) ? e : null!;
        }
        set
        {
            CheckKey(key);
            if (!_cacheEntries.ContainsKey(key)) _order.Add(key);
            _cacheEntries[key] = value;
        }
    }

    public ICollection<string> Keys => _order.ToArray();

    public ICollection<CacheEntry> Values
    {
        get
        {
            var values = new CacheEntry[_order.Count];
            for (int i = 0; i < values.Length; i++) values[i] = _cacheEntries[_order[i]];
            return values;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public int Count => _cacheEntries.Count;

    public bool IsReadOnly => false;

    public void Add(KeyValuePair<string, CacheEntry> item) => throw new NotImplementedException();

    public void Clear()
    {
        _cacheEntries.Clear();
        _order.Clear();
    }

    public bool Contains(KeyValuePair<string, CacheEntry> item) => throw new NotImplementedException();

    public void CopyTo(KeyValuePair<string, CacheEntry>[] array, int arrayIndex) => throw new NotImplementedException();

    public bool Remove(KeyValuePair<string, CacheEntry> item) => throw new NotImplementedException();

    public IEnumerator<KeyValuePair<string, CacheEntry>> GetEnumerator()
    {
        // A snapshot: callers remove entries while they walk the map.
        var pairs = new KeyValuePair<string, CacheEntry>[_order.Count];
        for (int i = 0; i < pairs.Length; i++) pairs[i] = new(_order[i], _cacheEntries[_order[i]]);
        return ((IEnumerable<KeyValuePair<string, CacheEntry>>)pairs).GetEnumerator();
    }

    private static void CheckKey(string key)
    {
        if (string.IsNullOrEmpty(key)) throw new ArgumentException("The key cannot be null or empty.", nameof(key));
    }

    /// <summary>Whether a stored file name is one this cache makes: 32 lower-case hexadecimal digits.</summary>
    public static bool IsCachedFileName(string? name)
    {
        if (name is null || name.Length != 32) return false;
        foreach (var c in name)
            if (!char.IsAsciiDigit(c) && c is not (>= 'a' and <= 'f')) return false;
        return true;
    }

    /// <summary>The whole map file: header, then the entries in the map's order.</summary>
    public byte[] WriteContents()
    {
        var count = _order.Count;
        using var entries = new MemoryStream();
        using (var w = new BinaryWriter(entries, Encoding.UTF8, leaveOpen: true))
        {
            for (int i = 0; i < _order.Count; i++)
            {
                var e = _cacheEntries[_order[i]];
                w.Write(e.OriginalFileName ?? string.Empty);
                w.Write(e.CachedFileName ?? string.Empty);
                w.Write(e.Type.ToString());
                w.Write(e.CacheSize);
                w.Write(e.IsCompressed);
                w.Write(e.LastAccessed);
            }
        }
        var payload = entries.ToArray();
        using var file = new MemoryStream(HeaderSize + payload.Length);
        using (var w = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
        {
            foreach (var c in SIGNATURE) w.Write((byte)c);
            w.Write(count);
            w.Write(Checksum(payload, 0));
            w.Write(payload);
        }
        return file.ToArray();
    }

    /// <summary>Sum of the unsigned byte values from <paramref name="start"/> to the end, modulo 2^32.</summary>
    public static uint Checksum(byte[] data, int start)
    {
        uint sum = 0;
        for (int i = start; i < data.Length; i++) sum += data[i];
        return sum;
    }

    /// <summary>
    /// Reads a map file into this map. False, with the reason logged, for a bad signature or checksum or a
    /// truncated record; the entries read before the fault stay. <paramref name="dropped"/> counts records left
    /// out because their kind or stored name is not one the cache makes.
    /// </summary>
    public bool ReadContents(byte[] data, out int dropped)
    {
        ArgumentNullException.ThrowIfNull(data);
        dropped = 0;
        if (data.Length < HeaderSize || !HasSignature(data))
        {
            Log.Error("[Mireth Cache] The signature for the cache file is not valid.");
            return false;
        }
        var header = new Header(SIGNATURE, BitConverter.ToInt32(data, SIGNATURE.Length), BitConverter.ToUInt32(data, ChecksumOffset));
        if (!BitConverter.IsLittleEndian)
            header = header with { entryCount = System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(header.entryCount), entryCRC = System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(header.entryCRC) };
        if (Checksum(data, HeaderSize) != header.entryCRC)
        {
            Log.Error("[Mireth Cache] The CRC checksums do not match.");
            return false;
        }
        using var reader = new BinaryReader(new MemoryStream(data, HeaderSize, data.Length - HeaderSize, writable: false), Encoding.UTF8);
        try
        {
            for (int i = 0; i < header.entryCount; i++)
            {
                var original = reader.ReadString();
                var cached = reader.ReadString();
                var typeName = reader.ReadString();
                var size = reader.ReadUInt64();
                var compressed = reader.ReadBoolean();
                var lastAccessed = reader.ReadInt64();
                if (!Enum.TryParse<CacheEntryType>(typeName, ignoreCase: true, out var type) || !Enum.IsDefined(type))
                {
                    Log.Error("Could not parse the CacheEntryType within a CacheEntry.");
                    dropped++;
                    continue;
                }
                // The map names files the cache deletes: only names of its own making, never a path.
                if (!IsCachedFileName(cached) || string.IsNullOrEmpty(original) || _cacheEntries.ContainsKey(original))
                {
                    Log.Error("[Mireth Cache] A cache map entry with an invalid id or stored file name was left out.");
                    dropped++;
                    continue;
                }
                Add(original, new CacheEntry
                {
                    OriginalFileName = original,
                    CachedFileName = cached,
                    Type = type,
                    CacheSize = size,
                    IsCompressed = compressed,
                    LastAccessed = lastAccessed,
                });
            }
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException or DecoderFallbackException)
        {
            return false;
        }
        return true;
    }

    private static bool HasSignature(byte[] data)
    {
        for (int i = 0; i < SIGNATURE.Length; i++)
            if (data[i] != (byte)SIGNATURE[i]) return false;
        return true;
    }
}
