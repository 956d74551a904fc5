/*
 * Keeps typed preferences in memory and moves them to and from a JSON file with a backup beside
 * it. The constructor loads at once, trying the main file, then the backup, then starting empty; a
 * damaged file is renamed out of the way where possible. Getters and setters work on one
 * dictionary under a lock, and setters only mark the store dirty, so nothing reaches the main file
 * until Save is called. Save serializes under the lock but writes outside it through SafeFile. An
 * I/O or access error there is reported through the log, LastSaveError and SaveFailed instead of
 * being thrown.
 */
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
    /// <summary>
    /// Kinds are not converted into each other: after SetInt("a", 5), GetFloat("a", 1f) returns 1,
    /// because the getters compare the kind first.
    /// </summary>
    private enum Kind : byte { Int, Float, Text }

    /// <summary>
    /// Only the field that matches Kind carries the value; the setters and the reader leave the
    /// others at zero or null.
    /// </summary>
    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);

    private readonly object _gate = new();
    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private readonly EngineLog? _log;
    /// <summary>
    /// True while memory holds something the main file may lack, including values recovered from
    /// the backup.
    /// </summary>
    private bool _dirty;
    // False while the file on disk is one that did not load: replacing it must not rotate it into the backup.
    private bool _fileIsOurs = true;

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
            // A missing key or another kind gives 0 and false, so a stored 0 can be told from no
            // value.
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
    /// <summary>
    /// Null is stored as an empty text, so the key exists afterwards and reads back as empty, not
    /// as the caller's default.
    /// </summary>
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
        // A copy taken under the lock, so a caller can set or delete keys while looping over it.
        get { lock (_gate) return _values.Keys.ToArray(); }
    }

    /// <summary>Writes the store to disk if anything changed. The old file stays readable until the new one is complete.</summary>
    public void Save()
    {
        byte[] bytes;
        lock (_gate)
        {
            // A clean store still writes when its file is gone, so a first Save with no values
            // creates a file holding an empty object.
            if (!_dirty && File.Exists(FilePath)) return;
            bytes = Serialize();
            // Cleared together with taking the snapshot, before the slow write: a Set that arrives
            // during the write marks the store dirty again, and the next Save picks it up.
            _dirty = false;
        }
        try
        {
            WriteAtomically(bytes);
            LastSaveError = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The new values are still only in memory, so the next Save has to try again.
            lock (_gate) _dirty = true;
            LastSaveError = e;
            _log?.Write(LogLevel.Error, $"[Prefs] saving the preferences failed: {StorageFailure.Describe(e, FilePath)}");
            SaveFailed?.Invoke(e);
        }
    }

    /// <summary>Why the last save failed; none after a save that worked.</summary>
    public Exception? LastSaveError { get; private set; }

    /// <summary>Raised on the saving thread each time writing the file fails (the values stay in memory).</summary>
    public event Action<Exception>? SaveFailed;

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
        // Normally the old file becomes the backup. After a main file that did not read, null is
        // passed, so that file cannot overwrite the backup.
        SafeFile.WriteAllBytes(FilePath, bytes, _fileIsOurs ? BackupPath : null);
        _fileIsOurs = true;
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
                    // Written as text because JSON numbers cannot express NaN or infinity; "R"
                    // with the invariant culture reads back to the same float under any locale.
                    // 0.5f becomes "f": "0.5".
                    case Kind.Float: w.WriteString("f", e.Float.ToString("R", CultureInfo.InvariantCulture)); break;
                    default: w.WriteString("s", e.Text); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        // Taken after the inner using has disposed the writer, which flushes its buffered output
        // into the stream.
        return ms.ToArray();
    }

    /// <summary>
    /// Load treats the two failures differently: an Unreadable file is moved aside, while a Missing
    /// one needs no such step and, when both files are missing, no warning.
    /// </summary>
    private enum LoadResult : byte { Missing, Loaded, Unreadable }

    private void Load()
    {
        var main = TryLoad(FilePath, out var mainReason);
        if (main == LoadResult.Loaded) return;
        string? mainAside = null;
        if (main == LoadResult.Unreadable)
        {
            mainAside = KeepAside(FilePath);
            // Kept aside or not, the damaged file must never become the backup.
            _fileIsOurs = false;
        }
        var backup = TryLoad(BackupPath, out var backupReason);
        if (backup == LoadResult.Loaded)
        {
            // Memory now differs from the main file, so the next Save writes it back even if no
            // preference changes.
            _dirty = true;
            _log?.Write(LogLevel.Warning, main == LoadResult.Missing
                ? "[Prefs] the preference file is missing; using its backup."
                : $"[Prefs] the preference file does not read ({mainReason}); {Kept(mainAside)}using its backup.");
            return;
        }
        _values.Clear();
        if (main == LoadResult.Missing && backup == LoadResult.Missing) return;
        var backupAside = backup == LoadResult.Unreadable ? KeepAside(BackupPath) : null;
        var what = main == LoadResult.Unreadable ? $"the preference file does not read ({mainReason})" : "the preference file is missing";
        var why = backup == LoadResult.Unreadable ? $"its backup does not read either ({backupReason})" : "there is no backup";
        // Each Kept part ends in "; ", and with nothing kept the text ends in "preferences; ", so
        // the trim removes that tail before the full stop is added.
        _log?.Write(LogLevel.Warning, $"[Prefs] {what} and {why}; starting with empty preferences; {Kept(mainAside)}{Kept(backupAside)}".TrimEnd(' ', ';') + ".");
    }

    private static string Kept(string? aside) => aside is null ? string.Empty : $"kept as {aside}; ";

    /// <summary>Moves an unreadable file to a name of its own so that no later save overwrites it.</summary>
    private string? KeepAside(string path)
    {
        try
        {
            var aside = path + ".damaged";
            // With .damaged and .damaged-2 taken, the loop stops at .damaged-3, so earlier damaged
            // copies are kept.
            for (int i = 2; File.Exists(aside); i++) aside = path + ".damaged-" + i;
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Write(LogLevel.Error, $"[Prefs] could not keep the unreadable {Path.GetFileName(path)} aside: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Fills _values only after the whole document has parsed, so a failure leaves them untouched
    /// and Load can go on to the backup.
    /// </summary>
    private LoadResult TryLoad(string path, out string reason)
    {
        reason = string.Empty;
        if (!File.Exists(path)) return LoadResult.Missing;
        try
        {
            var bytes = File.ReadAllBytes(path);
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = "not a JSON object";
                return LoadResult.Unreadable;
            }
            var loaded = new Dictionary<string, Entry>(StringComparer.Ordinal);
            List<string>? skipped = null;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // A name that occurs twice keeps its last readable value.
                if (TryReadEntry(p.Value, out var entry)) loaded[p.Name] = entry;
                else (skipped ??= new List<string>()).Add(p.Name);
            }
            _values.Clear();
            foreach (var kv in loaded) _values[kv.Key] = kv.Value;
            // One wrongly typed entry must not cost every other preference: it is left out and named.
            if (skipped is not null)
                _log?.Write(LogLevel.Warning, $"[Prefs] {skipped.Count} entr{(skipped.Count == 1 ? "y" : "ies")} of {Path.GetFileName(path)} do not read and are left out: {string.Join(", ", skipped)}");
            return LoadResult.Loaded;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or DecoderFallbackException)
        {
            reason = e is JsonException ? "not valid JSON" : e.Message;
            return LoadResult.Unreadable;
        }
    }

    /// <summary>An entry is an object with one of "i" (integer), "f" (float, as text or number) or "s" (text).</summary>
    private static bool TryReadEntry(JsonElement value, out Entry entry)
    {
        entry = default;
        if (value.ValueKind != JsonValueKind.Object) return false;
        if (value.TryGetProperty("i", out var i))
        {
            // The first known property decides: an "i" holding 3000000000 does not fit an int and
            // rejects the entry without a look at "f" or "s".
            if (i.ValueKind != JsonValueKind.Number || !i.TryGetInt32(out var iv)) return false;
            entry = new Entry(Kind.Int, iv, 0, null);
            return true;
        }
        if (value.TryGetProperty("f", out var f))
        {
            // The text form also takes NaN and Infinity, which Serialize can write; the number
            // form must be finite, so 1e40 is refused.
            float fv;
            if (f.ValueKind == JsonValueKind.String) { if (!float.TryParse(f.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out fv)) return false; }
            else if (f.ValueKind == JsonValueKind.Number) { if (!f.TryGetSingle(out fv) || !float.IsFinite(fv)) return false; }
            else return false;
            entry = new Entry(Kind.Float, 0, fv, null);
            return true;
        }
        if (value.TryGetProperty("s", out var s) && s.ValueKind == JsonValueKind.String)
        {
            entry = new Entry(Kind.Text, 0, 0, s.GetString());
            return true;
        }
        return false;
    }
}
