using System.Collections;

namespace Mireth.Tolvane.Localization;

/// <summary>
/// Texts by lower-cased key. The live map serves lookups; the entry list is the stored form, written from
/// the map before the asset is stored and read back into it after it is loaded.
/// </summary>
public sealed class LocaleStringMap : IEnumerable<KeyValuePair<string, string>>
{
    private readonly Dictionary<string, string> _map = new(StringComparer.Ordinal);
    private readonly List<LocaleDataEntry> _list = new();

    public LocaleStringMap()
    {
    }

    /// <summary>A map in its stored form (as a resource builder writes it); the live map is filled at once.</summary>
    public LocaleStringMap(IEnumerable<LocaleDataEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        _list.AddRange(entries);
        OnAfterDeserialize();
    }

    /// <summary>The stored form.</summary>
    public IReadOnlyList<LocaleDataEntry> Entries => _list;

    public int Count => _map.Count;

    public void Set(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _map[key.ToLowerInvariant()] = value;
    }

    public void SetRange(IEnumerable<LocaleDataEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        foreach (var e in entries) Set(e.key, e.value);
    }

    public string? Get(string key) => key is not null && _map.TryGetValue(key.ToLowerInvariant(), out var v) ? v : null;

    public bool Contains(string key) => key is not null && _map.ContainsKey(key.ToLowerInvariant());

    public bool Remove(string key) => key is not null && _map.Remove(key.ToLowerInvariant());

    public void Clear() => _map.Clear();

    public string[] Keys
    {
        get
        {
            var keys = new string[_map.Count];
            _map.Keys.CopyTo(keys, 0);
            return keys;
        }
    }

    /// <summary>Writes the live map into the entry list.</summary>
    public void OnBeforeSerialize()
    {
        _list.Clear();
        foreach (var kv in _map) _list.Add(new LocaleDataEntry(kv.Key, kv.Value));
    }

    /// <summary>
    /// Rebuilds the live map from the entry list, each key as stored. A key listed twice keeps its last
    /// value, as an editor that appends a corrected entry expects.
    /// </summary>
    public void OnAfterDeserialize()
    {
        _map.Clear();
        foreach (var e in _list)
        {
            if (e?.key is null) continue;
            _map[e.key] = e.value ?? string.Empty;
        }
    }

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => _map.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>One stored key and value.</summary>
    public sealed class LocaleDataEntry(string key, string value)
    {
#pragma warning disable IDE1006 // stored field names of the data format
        public string key = key;
        public string value = value;
#pragma warning restore IDE1006
    }
}
