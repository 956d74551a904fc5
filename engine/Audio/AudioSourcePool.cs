namespace Pitvane.Engine;

/// <summary>
/// Audio sources on child objects of one parent, lent one per sound. A source is free again as soon as it has
/// nothing left to play or hold (its one-shot clip ended, it was stopped, its object was switched off), so a
/// steady stream of sounds reuses the same few sources instead of making an object per play. A looping or paused
/// source stays lent until it is stopped.
/// </summary>
public sealed class AudioSourcePool
{
    private readonly Transform _parent;
    private readonly List<AudioSource> _sources = new(8);

    public AudioSourcePool(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _parent = parent;
    }

    /// <summary>Sources the pool has made that still exist, lent or free.</summary>
    public int Count
    {
        get
        {
            Prune();
            return _sources.Count;
        }
    }

    /// <summary>True while <paramref name="source"/> plays or holds a paused sound: the pool does not lend it.</summary>
    public static bool IsBusy(AudioSource source) => source.IsAlive() && source.activeIndex >= 0;

    /// <summary>
    /// A free source named <paramref name="name"/>, set back to a fresh source's settings (no clip, volume and pitch
    /// 1, not looping, not muted, no mixer group, no play on awake); a new child of the parent when every source is
    /// busy. Play it before asking for the next: a source that has not started is still free.
    /// </summary>
    public AudioSource Get(string name)
    {
        Prune();
        AudioSource? source = null;
        for (int i = 0; i < _sources.Count; i++)
        {
            var s = _sources[i];
            if (s.activeIndex >= 0 || !s.SceneObject.ActiveSelf) continue;
            source = s;
            break;
        }
        if (source is null)
        {
            source = new SceneObject(name, _parent).AddComponent<AudioSource>();
            _sources.Add(source);
        }
        else source.SceneObject.Name = name;
        source.PlayOnAwake = false;
        source.Clip = null;
        source.Loop = false;
        source.Volume = 1f;
        source.Pitch = 1f;
        source.Mute = false;
        source.OutputAudioMixerGroup = null;
        return source;
    }

    /// <summary>
    /// Makes free sources named <paramref name="name"/> until the pool holds <paramref name="count"/>, so the first
    /// sounds of a scene played at once take sources already there.
    /// </summary>
    public void Prepare(int count, string name)
    {
        Prune();
        while (_sources.Count < count) _sources.Add(new SceneObject(name, _parent).AddComponent<AudioSource>());
    }

    private void Prune()
    {
        for (int i = _sources.Count - 1; i >= 0; i--)
            if (!_sources[i].IsAlive()) _sources.RemoveAt(i);
    }
}
