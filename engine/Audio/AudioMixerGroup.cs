namespace Pitvane.Engine;

/// <summary>
/// A bus of an <see cref="AudioMixer"/>: sources routed to it are scaled by its volume and by every parent's.
/// </summary>
public sealed class AudioMixerGroup : EngineObject
{
    internal readonly int slot;
    internal readonly string[] pathSegments;
    internal float currentDb;
    internal float overrideDb = float.NaN;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, int slot, float volumeDb)
    {
        Name = name;
        AudioMixer = mixer;
        Parent = parent;
        this.slot = slot;
        currentDb = volumeDb;
        var parentSegments = parent?.pathSegments ?? Array.Empty<string>();
        pathSegments = new string[parentSegments.Length + 1];
        parentSegments.CopyTo(pathSegments, 0);
        pathSegments[^1] = name;
        Path = string.Join('/', pathSegments);
    }

    public AudioMixer AudioMixer { get; }

    /// <summary>The group this one feeds; null for the mixer's "Master".</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>Slash-separated path from the master group, e.g. "Master/Music".</summary>
    public string Path { get; }

    /// <summary>The group's own volume in dB now: a value set through an exposed parameter, else the snapshot's.</summary>
    public float VolumeDb => float.IsNaN(overrideDb) ? currentDb : overrideDb;

    /// <summary>Linear gain of this group and all its parents.</summary>
    public float EffectiveGain
    {
        get
        {
            float g = 1f;
            for (var x = this; x is not null; x = x.Parent) g *= AudioMixer.DbToGain(x.VolumeDb);
            return g;
        }
    }

    /// <summary>True when <paramref name="segments"/> occur as consecutive whole names in this group's path.</summary>
    internal bool PathContains(string[] segments)
    {
        if (segments.Length == 0) return true;
        for (int start = 0; start + segments.Length <= pathSegments.Length; start++)
        {
            int i = 0;
            while (i < segments.Length && string.Equals(pathSegments[start + i], segments[i], StringComparison.Ordinal)) i++;
            if (i == segments.Length) return true;
        }
        return false;
    }

    protected override EngineObject CopyAsset() => throw new NotSupportedException("Mixer groups belong to their mixer and are not copied.");
}
