using Pitvane.Engine;

namespace Mireth.Tolvane.Audio;

/// <summary>A clip the audio manager keeps under a name, with the channel it plays on.</summary>
public class CachedAudioClip : IDisposable
{
    public string name;
    public string channel;
    public AudioClip? clip;
    /// <summary>Handed in as an object: the manager never unloads it. False when the manager loaded it by path.</summary>
    public bool isAsset;
    public bool isReference;
    public AudioSource? referencedAudioSource;

    public CachedAudioClip(string name, string channel, AudioClip clip, bool isAsset)
    {
        this.name = name;
        this.channel = channel;
        this.clip = clip;
        this.isAsset = isAsset;
    }

    /// <summary>Unloads the clip unless it is an asset, then drops it.</summary>
    public void Dispose()
    {
        if (!isAsset && clip.IsAlive()) Resources.UnloadAsset(clip);
        clip = null;
        GC.SuppressFinalize(this);
    }
}
