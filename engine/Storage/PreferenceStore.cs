using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pitvane.Engine;

/// <summary>
/// The key-value preference store: integers, floats and texts in one JSON file in the data folder.
/// Writes go to memory; <see cref="Save"/> writes the file atomically (temporary file, flush, replace with backup).
/// </summary>
public sealed class PreferenceStore
{
    private enum Kind : byte { Int, Float, Text }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);

    private readonly object _gate = new();
    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private readonly EngineLog? _log;
    private bool _dirty;

    public PreferenceStore(string filePath, EngineLog? log = null)
    {
        FilePath = filePath;
        _log = log;
        Load();
    }

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";

    public bool IsDirty { get { lock (_gate) return _dirty; } }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return _values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate) return _values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return _values.TryGetValue(key, out var e) && e.Kind == Kind.Text ? e.Text ?? defaultValue : defaultValue;
    }

    /// <summary>True when <paramref name="key"/> holds an integer (false for other kinds).</summary>
    public bool TryGetInt(string key, out int value)
    {
        lock (_gate)
        {
            var ok = _values.TryGetValue(key, out var e) && e.Kind == Kind.Int;
            value = ok ? e.Int : 0;
            return ok;
        }
    }

    public bool TryGetFloat(string key, out float value)
    {
        lock (_gate)
        {
            var ok = _values.TryGetValue(key, out var e) && e.Kind == Kind.Float;
            value = ok ? e.Float : 0f;
            return ok;
        }
    }

    public bool TryGetString(string key, out string value)
    {
        lock (_gate)
        {
            var ok = _values.TryGetValue(key, out var e) && e.Kind == Kind.Text;
            value = ok ? e.Text ?? string.Empty : string.Empty;
            return ok;
        }
    }

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));
    public void SetString(string key, string value) => Set(key, new Entry(Kind.Text, 0, 0, value ?? string.Empty));

    private void Set(string key, Entry e)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values[key] = e;
            _dirty = true;
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (_values.Remove(key)) _dirty = true;
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            _dirty = true;
        }
    }

    public IReadOnlyCollection<string> Keys
    {
        get { lock (_gate) return _values.Keys.ToArray(); }
    }

    /// <summary>Writes the store to disk if anything changed. The old file stays readable until the new one is complete.</summary>
    public void Save()
    {
        byte[] bytes;
        lock (_gate)
        {
            if (!_dirty && File.Exists(FilePath)) return;
            bytes = Serialize();
            _dirty = false;
        }
        try
        {
            WriteAtomically(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (_gate) _dirty = true;
            _log?.Write(LogLevel.Error, $"[Prefs] saving the preferences failed: {e.Message}");
        }
    }

    /// <summary>Writes the temporary file only (for tests of a crash before the replace).</summary>
    internal string WriteTemporaryOnly()
    {
        byte[] bytes;
        lock (_gate) bytes = Serialize();
        var temp = FilePath + ".tmp";
        File.WriteAllBytes(temp, bytes);
        return temp;
    }

    private void WriteAtomically(byte[] bytes)
    {
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        SafeFile.WriteAllBytes(FilePath, bytes, BackupPath);
    }

    private byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, e) in _values)
            {
                w.WriteStartObject(key);
                switch (e.Kind)
                {
                    case Kind.Int: w.WriteNumber("i", e.Int); break;
                    case Kind.Float: w.WriteString("f", e.Float.ToString("R", CultureInfo.InvariantCulture)); break;
                    default: w.WriteString("s", e.Text); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private void Load()
    {
        if (TryLoad(FilePath)) return;
        if (File.Exists(FilePath)) _log?.Write(LogLevel.Warning, "[Prefs] the preference file is unreadable; using its backup.");
        if (TryLoad(BackupPath)) { _dirty = true; return; }
        _values.Clear();
    }

    private bool TryLoad(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            var bytes = File.ReadAllBytes(path);
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            var loaded = new Dictionary<string, Entry>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Object) continue;
                if (p.Value.TryGetProperty("i", out var i) && i.TryGetInt32(out var iv)) loaded[p.Name] = new Entry(Kind.Int, iv, 0, null);
                else if (p.Value.TryGetProperty("f", out var f) && float.TryParse(f.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var fv)) loaded[p.Name] = new Entry(Kind.Float, 0, fv, null);
                else if (p.Value.TryGetProperty("s", out var s) && s.ValueKind == JsonValueKind.String) loaded[p.Name] = new Entry(Kind.Text, 0, 0, s.GetString());
            }
            _values.Clear();
            foreach (var kv in loaded) _values[kv.Key] = kv.Value;
            return true;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or DecoderFallbackException)
        {
            return false;
        }
    }
}
