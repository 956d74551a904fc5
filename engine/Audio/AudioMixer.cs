namespace Pitvane.Engine;

/// <summary>
/// A mixer asset: a tree of groups under "Master", named parameters that expose group volumes in dB, and
/// snapshots the mixer blends between over time. Values set through a parameter win over snapshots until cleared.
/// </summary>
public sealed class AudioMixer : EngineObject
{
    public const float MinVolumeDb = -80f;
    public const float MaxVolumeDb = 20f;
    public const string MasterGroupName = "Master";

    private readonly List<AudioMixerGroup> _groups = new();        // tree pre-order
    private readonly List<AudioMixerSnapshot> _snapshots = new();
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);
    private int _slots;
    private bool _transitioned;
    private float[]? _fromDb;
    private float[]? _toDb;
    private float _duration;
    private float _elapsed;

    /// <summary>A mixer with its "Master" group and a first snapshot named "Snapshot", which it starts in.</summary>
    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup(this, MasterGroupName, null, _slots++, 0f);
        _groups.Add(Master);
        _snapshots.Add(new AudioMixerSnapshot(this, "Snapshot", new float[] { 0f }));
    }

    public AudioMixerGroup Master { get; }

    /// <summary>Groups in tree order (each group before its children).</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    public IReadOnlyList<AudioMixerSnapshot> Snapshots => _snapshots;

    public IEnumerable<string> ExposedParameters => _exposed.Keys;

    /// <summary>True while a snapshot transition is under way.</summary>
    public bool InTransition => _toDb is not null;

    /// <summary>Adds a group under <paramref name="parent"/> (the master group when null) at a volume in dB.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, float volumeDb = 0f)
    {
        ThrowIfDead();
        if (string.IsNullOrEmpty(name) || name.Contains('/')) throw new ArgumentException("A group name is a non-empty name without '/'.", nameof(name));
        parent ??= Master;
        CheckOwnGroup(parent);
        volumeDb = ClampDb(volumeDb);
        var group = new AudioMixerGroup(this, name, parent, _slots++, volumeDb);
        int at = _groups.IndexOf(parent) + 1;
        while (at < _groups.Count && IsBelow(_groups[at], parent)) at++;
        _groups.Insert(at, group);
        foreach (var s in _snapshots)
        {
            Array.Resize(ref s.volumes, _slots);
            s.volumes[group.slot] = volumeDb;
        }
        return group;
    }

    /// <summary>Adds a snapshot that starts as a copy of the first snapshot's volumes.</summary>
    public AudioMixerSnapshot AddSnapshot(string name)
    {
        ThrowIfDead();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindSnapshot(name) is not null) throw new ArgumentException($"The mixer '{Name}' already has a snapshot '{name}'.", nameof(name));
        var s = new AudioMixerSnapshot(this, name, (float[])_snapshots[0].volumes.Clone());
        _snapshots.Add(s);
        return s;
    }

    /// <summary>Exposes a group's volume as the named parameter read and written by <see cref="SetFloat"/>.</summary>
    public void ExposeVolume(string parameterName, AudioMixerGroup group)
    {
        ThrowIfDead();
        ArgumentException.ThrowIfNullOrEmpty(parameterName);
        CheckOwnGroup(group);
        if (!_exposed.TryAdd(parameterName, group)) throw new ArgumentException($"The mixer '{Name}' already exposes '{parameterName}'.", nameof(parameterName));
    }

    /// <summary>
    /// Groups whose path holds <paramref name="subPath"/> as whole consecutive names ("Music", "Master/Music"),
    /// in tree order, so a group comes before its children. Case-sensitive.
    /// </summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        ThrowIfDead();
        ArgumentNullException.ThrowIfNull(subPath);
        var segments = subPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var found = new List<AudioMixerGroup>();
        foreach (var g in _groups)
            if (g.PathContains(segments)) found.Add(g);
        return found.ToArray();
    }

    public AudioMixerSnapshot? FindSnapshot(string name)
    {
        ThrowIfDead();
        foreach (var s in _snapshots)
            if (string.Equals(s.RawName, name, StringComparison.Ordinal)) return s;
        return null;
    }

    /// <summary>Sets an exposed value in dB (clamped to -80..20). False when the mixer exposes no such value.</summary>
    public bool SetFloat(string name, float value)
    {
        ThrowIfDead();
        if (name is null || !_exposed.TryGetValue(name, out var group) || float.IsNaN(value)) return false;
        group.overrideDb = ClampDb(value);
        return true;
    }

    /// <summary>Reads an exposed value in dB. False when the mixer exposes no such value.</summary>
    public bool GetFloat(string name, out float value)
    {
        ThrowIfDead();
        if (name is null || !_exposed.TryGetValue(name, out var group))
        {
            value = 0f;
            return false;
        }
        value = group.VolumeDb;
        return true;
    }

    /// <summary>Hands an exposed value back to the snapshots. False when the mixer exposes no such value.</summary>
    public bool ClearFloat(string name)
    {
        ThrowIfDead();
        if (name is null || !_exposed.TryGetValue(name, out var group)) return false;
        group.overrideDb = float.NaN;
        return true;
    }

    /// <summary>
    /// Blends towards the weighted mix of <paramref name="snapshots"/> over <paramref name="timeToReach"/> seconds of
    /// mixed audio (0: at once).
    /// </summary>
    public void TransitionToSnapshots(AudioMixerSnapshot[] snapshots, float[] weights, float timeToReach)
    {
        ThrowIfDead();
        ArgumentNullException.ThrowIfNull(snapshots);
        ArgumentNullException.ThrowIfNull(weights);
        if (snapshots.Length == 0 || snapshots.Length != weights.Length)
            throw new ArgumentException("Give one weight per snapshot, and at least one snapshot.");
        float total = 0f;
        for (int i = 0; i < snapshots.Length; i++)
        {
            if (snapshots[i] is null || !ReferenceEquals(snapshots[i].AudioMixer, this))
                throw new ArgumentException($"A snapshot does not belong to the mixer '{Name}'.", nameof(snapshots));
            if (!(weights[i] >= 0f)) throw new ArgumentException("Weights are zero or more.", nameof(weights));
            total += weights[i];
        }
        if (total <= 0f) throw new ArgumentException("At least one weight must be above zero.", nameof(weights));

        var target = new float[_slots];
        for (int i = 0; i < snapshots.Length; i++)
        {
            var v = snapshots[i].volumes;
            float w = weights[i] / total;
            for (int s = 0; s < _slots; s++) target[s] += v[s] * w;
        }
        _transitioned = true;
        var audio = GameEngine.CurrentOrNull?.Audio;
        if (!(timeToReach > 0f) || audio is null)
        {
            for (int g = 0; g < _groups.Count; g++) _groups[g].currentDb = target[_groups[g].slot];
            _fromDb = _toDb = null;
            return;
        }
        var from = new float[_slots];
        foreach (var g in _groups) from[g.slot] = g.currentDb;
        _fromDb = from;
        _toDb = target;
        _duration = timeToReach;
        _elapsed = 0f;
        audio.TrackTransition(this);
    }

    /// <summary>Moves a running transition on by <paramref name="seconds"/>; false once it has arrived.</summary>
    internal bool AdvanceTransition(float seconds)
    {
        if (_toDb is null || _fromDb is null || destroyed) return false;
        _elapsed += seconds;
        float k = _elapsed >= _duration ? 1f : _elapsed / _duration;
        for (int i = 0; i < _groups.Count; i++)
        {
            var g = _groups[i];
            g.currentDb = _fromDb[g.slot] + (_toDb[g.slot] - _fromDb[g.slot]) * k;
        }
        if (k < 1f) return true;
        _fromDb = _toDb = null;
        return false;
    }

    internal void SnapshotEdited(AudioMixerSnapshot snapshot, AudioMixerGroup group)
    {
        // Until the first transition the mixer simply is in its first snapshot.
        if (!_transitioned && ReferenceEquals(snapshot, _snapshots[0])) group.currentDb = snapshot.volumes[group.slot];
    }

    internal void CheckOwnGroup(AudioMixerGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (!ReferenceEquals(group.AudioMixer, this)) throw new ArgumentException($"The group '{group.Path}' does not belong to the mixer '{Name}'.", nameof(group));
    }

    private static bool IsBelow(AudioMixerGroup g, AudioMixerGroup ancestor)
    {
        for (var p = g.Parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, ancestor)) return true;
        return false;
    }

    internal static float ClampDb(float db) => float.IsNaN(db) ? 0f : Math.Clamp(db, MinVolumeDb, MaxVolumeDb);

    /// <summary>dB to linear gain; -80 dB and below is silence.</summary>
    public static float DbToGain(float db) => db <= MinVolumeDb ? 0f : MathF.Pow(10f, db * 0.05f);

    protected override EngineObject CopyAsset() => throw new NotSupportedException("Mixers are shared assets and are not copied.");
}
