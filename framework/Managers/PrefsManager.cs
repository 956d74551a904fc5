using Mireth.Tolvane.Attributes;
using Mireth.Tolvane.Preferences;
using Pitvane.Engine;

namespace Mireth.Tolvane.Managers;

/// <summary>
/// Typed access to the engine's preference store: every write goes through at once and is cached by type;
/// the store is flushed to disk at disposal, on a forced save, after a queued delay, or when the app quits.
/// </summary>
[BoilerplateDescription("Wraps the engine's preference store for easier access.")]
public sealed class PrefsManager : BaseManager
{
    public const float SAVE_DELAY = 30.0f;

    private readonly Dictionary<string, PrefsEntry> _preferences = new(32, StringComparer.Ordinal);
    private bool _isDirty;
    private bool _isQueuedToWrite;
    private float _delayTimer;
    private readonly PreferenceStore _store;
    private readonly ApplicationState? _application;

    public event Action? SaveComplete;

    public PrefsManager()
    {
        var engine = GameEngine.Current;
        _store = engine.Prefs;
        // Flush when the quit is accepted, before the host starts disposing managers: whatever was
        // written by then reaches the disk even if shutdown is cut short.
        _application = engine.Application;
        _application.QuitAccepted += OnQuitAccepted;
    }

    public bool IsDirty => _isDirty;

    internal float DelayTimer => _delayTimer;

    internal bool IsQueuedToWrite => _isQueuedToWrite;

    public void SetInt(string key, int value)
    {
        Cache(key, new PrefsEntry(value));
        _store.SetInt(key, value);
        _isDirty = true;
    }

    public void SetString(string key, string value)
    {
        value ??= string.Empty;
        Cache(key, new PrefsEntry(value));
        _store.SetString(key, value);
        _isDirty = true;
    }

    public void SetBool(string key, bool value)
    {
        Cache(key, new PrefsEntry(value));
        _store.SetInt(key, value ? 1 : 0);
        _isDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        Cache(key, new PrefsEntry(value));
        _store.SetFloat(key, value);
        _isDirty = true;
    }

    // Same type: the value is replaced; another type: the entry is replaced by one of the new type.
    private void Cache(string key, PrefsEntry entry) => _preferences[key] = entry;

    public bool GetInt(string key, out int value) => GetInt(key, out value, 0);

    public bool GetInt(string key, out int value, int defaultValue)
    {
        if (_preferences.TryGetValue(key, out var e))
        {
            var ok = e.ValueType == PrefsValueType.Integer;
            value = ok ? e.IntValue : defaultValue;
            return ok;
        }
        // A key stored as another kind is not an integer: report it missing and cache nothing.
        if (_store.TryGetInt(key, out var stored))
        {
            _preferences[key] = new PrefsEntry(stored);
            value = stored;
            return true;
        }
        value = defaultValue;
        return false;
    }

    public bool GetString(string key, out string value) => GetString(key, out value, string.Empty);

    public bool GetString(string key, out string value, string defaultValue)
    {
        if (_preferences.TryGetValue(key, out var e))
        {
            var ok = e.ValueType == PrefsValueType.String;
            value = ok ? e.StringValue ?? string.Empty : defaultValue;
            return ok;
        }
        if (_store.TryGetString(key, out var stored))
        {
            _preferences[key] = new PrefsEntry(stored);
            value = stored;
            return true;
        }
        value = defaultValue;
        return false;
    }

    public bool GetBool(string key, out bool value) => GetBool(key, out value, false);

    public bool GetBool(string key, out bool value, bool defaultValue)
    {
        if (_preferences.TryGetValue(key, out var e))
        {
            var ok = e.ValueType == PrefsValueType.Boolean;
            value = ok ? e.BoolValue : defaultValue;
            return ok;
        }
        if (_store.TryGetInt(key, out var stored))
        {
            value = stored != 0;
            _preferences[key] = new PrefsEntry(value);
            return true;
        }
        value = defaultValue;
        return false;
    }

    public bool GetFloat(string key, out float value) => GetFloat(key, out value, 0f);

    public bool GetFloat(string key, out float value, float defaultValue)
    {
        if (_preferences.TryGetValue(key, out var e))
        {
            var ok = e.ValueType == PrefsValueType.Float;
            value = ok ? e.FloatValue : defaultValue;
            return ok;
        }
        if (_store.TryGetFloat(key, out var stored))
        {
            _preferences[key] = new PrefsEntry(stored);
            value = stored;
            return true;
        }
        value = defaultValue;
        return false;
    }

    /// <summary>The cached entry's type; the store itself is not asked.</summary>
    public bool GetValueType(string key, out PrefsValueType type)
    {
        if (_preferences.TryGetValue(key, out var e))
        {
            type = e.ValueType;
            return true;
        }
        type = PrefsValueType.None;
        return false;
    }

    public bool Remove(string key)
    {
        var inStore = _store.HasKey(key);
        if (inStore) _store.DeleteKey(key);
        var inCache = _preferences.Remove(key);
        if (!inStore && !inCache) return false;
        _isDirty = true;
        return true;
    }

    public void Clear()
    {
        _preferences.Clear();
        _store.DeleteAll();
        _isDirty = true;
    }

    /// <summary>Queues a delayed save when there are unsaved changes.</summary>
    public void Save()
    {
        if (_isDirty && !_isQueuedToWrite) _isQueuedToWrite = true;
    }

    public void Save(bool force)
    {
        if (!_isDirty) return;
        if (force)
        {
            PerformSave();
            return;
        }
        if (_isQueuedToWrite) return;
        _isQueuedToWrite = true;
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!_isDirty) return;
        _delayTimer += deltaTime;
        if (_delayTimer >= SAVE_DELAY && _isQueuedToWrite)
        {
            PerformSave();
            _delayTimer = 0f;
        }
    }

    protected override void OnDispose()
    {
        if (_application is not null) _application.QuitAccepted -= OnQuitAccepted;
        if (_isDirty) PerformSave();
    }

    private void OnQuitAccepted()
    {
        if (_isDirty && !IsDisposed) PerformSave();
    }

    private void PerformSave()
    {
        _store.Save();
        _isDirty = false;
        _isQueuedToWrite = false;
        SaveComplete?.Invoke();
    }
}
