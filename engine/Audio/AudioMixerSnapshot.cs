namespace Pitvane.Engine;

/// <summary>A stored set of group volumes of a mixer; the mixer blends towards snapshots over time.</summary>
public sealed class AudioMixerSnapshot : EngineObject
{
    internal float[] volumes;

    internal AudioMixerSnapshot(AudioMixer mixer, string name, float[] volumes)
    {
        Name = name;
        AudioMixer = mixer;
        this.volumes = volumes;
    }

    public AudioMixer AudioMixer { get; }

    /// <summary>Sets the volume this snapshot gives a group (dB, clamped to -80..20).</summary>
    public void SetVolume(AudioMixerGroup group, float volumeDb)
    {
        ThrowIfDead();
        AudioMixer.CheckOwnGroup(group);
        volumes[group.slot] = AudioMixer.ClampDb(volumeDb);
        AudioMixer.SnapshotEdited(this, group);
    }

    public float GetVolume(AudioMixerGroup group)
    {
        ThrowIfDead();
        AudioMixer.CheckOwnGroup(group);
        return volumes[group.slot];
    }

    /// <summary>Moves the mixer to this snapshot alone over <paramref name="timeToReach"/> seconds.</summary>
    public void TransitionTo(float timeToReach) => AudioMixer.TransitionToSnapshots(new[] { this }, new[] { 1f }, timeToReach);

    protected override EngineObject CopyAsset() => throw new NotSupportedException("Snapshots belong to their mixer and are not copied.");
}
