using Mireth.Tolvane.Managers;
using Pitvane.Engine;

namespace Mireth.Tolvane.Audio;

/// <summary>
/// Plays the app's sounds by name through channels: each channel is a mixer group with a fixed pool of sources,
/// so it sounds at most as many clips at once as its pool holds. Also switches snapshots and sets, reads, mutes
/// and persists the mixer's exposed values.
/// </summary>
public sealed partial class AudioManager : BaseManager
{
    public const float DEFAULT_VOLUME_DB = 0.0f;
    public const float MIN_VOLUME_DB = -80.0f;
    public const float MAX_VOLUME_DB = 20.0f;

    private AudioMixer? _masterAudioMixer;
    private readonly Dictionary<string, AudioGroupSourcePool> _groupSourcePools = new(4, StringComparer.Ordinal);
    private readonly Dictionary<string, CachedAudioClip> _cachedAudioClips = new(StringComparer.Ordinal);
    private PrefsManager? _prefsManager;

    /// <summary>Raised after a mixer value was set or muted, with its name and new value in dB.</summary>
    public event Action<string, float>? ValueChanged;

    /// <summary>The master mixer; null before <see cref="Initialize"/>.</summary>
    public AudioMixer? Mixer => _masterAudioMixer;

    /// <summary>Stores the preferences manager and the master mixer; may be called again.</summary>
    public void Initialize(PrefsManager prefsManager, AudioMixer masterAudioMixer)
    {
        _prefsManager = prefsManager;
        _masterAudioMixer = masterAudioMixer;
    }

    /// <summary>Creates a channel's pool of <paramref name="maxPoolSize"/> sources on its mixer group.</summary>
    public bool CreateAudioSourcePool(string channel, int maxPoolSize)
    {
        if (string.IsNullOrEmpty(channel)) throw new ArgumentNullException(nameof(channel));
        ArgumentOutOfRangeException.ThrowIfNegative(maxPoolSize);
        if (!_masterAudioMixer.IsAlive())
        {
            Log.Warning("[AudioManager] The AudioManager does not have a master AudioMixer assigned.");
            return false;
        }
        if (_groupSourcePools.ContainsKey(channel)) return false;
        var groups = _masterAudioMixer.FindMatchingGroups(channel);
        if (groups.Length == 0)
        {
            Log.Error($"[AudioManager] Could not locate the AudioMixerGroup for the channel name '{channel}'.");
            return false;
        }
        var group = groups[0];
        var container = new SceneObject(channel + "_AudioSourcePool");
        var pool = new AudioGroupSourcePool(group, container, new AudioSource[maxPoolSize]);
        _groupSourcePools[channel] = pool;
        for (int i = 0; i < maxPoolSize; i++)
        {
            var element = new SceneObject(group.Name + "_AudioElement_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), container.Transform);
            var source = element.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.OutputAudioMixerGroup = group;
            pool.audioSources[i] = source;
        }
        return true;
    }

    /// <summary>Stops the channel's sounds at once and destroys its pool.</summary>
    public void DestroyAudioSourcePool(string channel)
    {
        if (string.IsNullOrEmpty(channel)) throw new ArgumentNullException(nameof(channel));
        // The host disposes the managers in registration order, so the modes release their pools after this
        // manager let go of every pool itself: there is nothing left to destroy and nothing missing.
        if (IsDisposed) return;
        if (!_groupSourcePools.TryGetValue(channel, out var pool))
        {
            Log.Error($"Could not locate an entry for the AudioSource pool with the name '{channel}'.");
            return;
        }
        pool.Dispose();
        if (pool.container.IsAlive()) EngineObject.Destroy(pool.container);
        _groupSourcePools.Remove(channel);
    }

    /// <summary>Loads the clip at <paramref name="path"/> and keeps it under <paramref name="name"/> for <paramref name="channel"/>.</summary>
    public void CacheAudioClip(string name, string path, string channel)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentNullException(nameof(name));
        if (string.IsNullOrEmpty(path)) throw new ArgumentNullException(nameof(path));
        if (string.IsNullOrEmpty(channel)) throw new ArgumentNullException(nameof(channel));
        if (_cachedAudioClips.ContainsKey(name))
        {
            Log.Error($"[AudioManager] An AudioClip has already been cached using the name '{name}'.");
            return;
        }
        var clip = Resources.Load<AudioClip>(path);
        if (clip is null)
        {
            Log.Error($"Could not load the AudioClip under path '{path}' within a Resources folder.");
            return;
        }
        _cachedAudioClips[name] = new CachedAudioClip(name, channel, clip, isAsset: false);
    }

    /// <summary>Keeps a clip object under <paramref name="name"/>; the manager never unloads it.</summary>
    public void CacheAudioClip(string name, AudioClip clip, string channel)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentNullException(nameof(name));
        if (clip is null) throw new ArgumentNullException(nameof(clip));
        if (string.IsNullOrEmpty(channel)) throw new ArgumentNullException(nameof(channel));
        if (_cachedAudioClips.ContainsKey(name))
        {
            Log.Error($"[AudioManager] An AudioClip has already been cached using the name '{name}'.");
            return;
        }
        _cachedAudioClips[name] = new CachedAudioClip(name, channel, clip, isAsset: true);
    }

    public bool RemoveCachedClip(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentNullException(nameof(name));
        if (!_cachedAudioClips.Remove(name, out var cached)) return false;
        cached.Dispose();
        return true;
    }

    public void ClearCachedClips()
    {
        foreach (var cached in _cachedAudioClips.Values) cached.Dispose();
        _cachedAudioClips.Clear();
    }

    /// <summary>Moves the mixer to the named snapshot alone over <paramref name="timeToReach"/> seconds.</summary>
    public void SetSnapshot(string snapshot, float timeToReach)
    {
        if (!_masterAudioMixer.IsAlive())
        {
            Log.Warning("[AudioManager] The AudioManager does not have a master AudioMixer assigned.");
            return;
        }
        var found = snapshot is null ? null : _masterAudioMixer.FindSnapshot(snapshot);
        if (found is null)
        {
            Log.Error($"No Snapshot with the name '{snapshot}' exists on the AudioMixer '{_masterAudioMixer.Name}'. Make sure you use exact spelling.");
            return;
        }
        _masterAudioMixer.TransitionToSnapshots(new[] { found }, new[] { 1f }, timeToReach);
    }

    /// <summary>Sets an exposed value to -80 dB; nothing is persisted.</summary>
    public void MuteValue(string valueName)
    {
        if (!CheckValue(valueName, out var mixer)) return;
        mixer.SetFloat(valueName, MIN_VOLUME_DB);
        ValueChanged?.Invoke(valueName, MIN_VOLUME_DB);
    }

    /// <summary>Sets an exposed value and keeps it in the preferences under "&lt;mixer&gt;.&lt;value&gt;".</summary>
    public void SetFloatValue(string valueName, float value)
    {
        if (!CheckValue(valueName, out var mixer)) return;
        mixer.SetFloat(valueName, value);
        _prefsManager?.SetFloat(mixer.Name + "." + valueName, value);
        ValueChanged?.Invoke(valueName, value);
    }

    /// <summary>The exposed value in dB, or 0 when it cannot be read.</summary>
    public float GetFloatValue(string valueName)
    {
        if (!CheckValue(valueName, out var mixer)) return 0f;
        mixer.GetFloat(valueName, out var value);
        return value;
    }

    private bool CheckValue(string valueName, out AudioMixer mixer)
    {
        mixer = null!;
        if (string.IsNullOrEmpty(valueName))
        {
            Log.Error("[AudioManager] The valueName argument cannot be null or empty.");
            return false;
        }
        if (!_masterAudioMixer.IsAlive())
        {
            Log.Warning("[AudioManager] The AudioManager does not have a master AudioMixer assigned.");
            return false;
        }
        if (!_masterAudioMixer.GetFloat(valueName, out _))
        {
            Log.Warning($"[AudioManager] No value for '{valueName}' could be found on AudioMixer '{_masterAudioMixer.Name}'.");
            return false;
        }
        mixer = _masterAudioMixer;
        return true;
    }

    protected override void OnDispose()
    {
        ClearCachedClips();
        foreach (var pool in _groupSourcePools.Values)
        {
            pool.Dispose();
            if (pool.container.IsAlive()) EngineObject.Destroy(pool.container);
        }
        _groupSourcePools.Clear();
    }
}
