using Pitvane.Engine;

namespace Mireth.Tolvane.Audio;

/// <summary>
/// Plays clips through sources of its own object on one mixer channel of the audio manager's mixer, or through
/// the sources already on the object.
/// </summary>
public sealed class AudioPlaybackComponent : Behaviour
{
    private AudioSource[]? _audioSources;
    private bool _wasPlayingAudio;
    private bool _usePredefinedAudioSources;
    private uint _numAudioSources = 1;
    private string _channelName = string.Empty;
    private float _maxDistance = 10f;

    /// <summary>True: play on the audio sources already on the object; false: create its own.</summary>
    public bool UsePredefinedAudioSources { get => _usePredefinedAudioSources; set => _usePredefinedAudioSources = value; }

    public uint NumAudioSources { get => _numAudioSources; set => _numAudioSources = value; }

    /// <summary>The mixer group (channel) the created sources route through.</summary>
    public string ChannelName { get => _channelName; set => _channelName = value ?? string.Empty; }

    public float MaxDistance { get => _maxDistance; set => _maxDistance = value; }

    /// <summary>The sources it plays on; null before it has started.</summary>
    public IReadOnlyList<AudioSource>? AudioSources => _audioSources;

    protected override void Start()
    {
        if (_usePredefinedAudioSources)
        {
            _audioSources = GetComponents<AudioSource>();
            return;
        }
        var manager = AppController.Instance.GetManager<AudioManager>();
        if (manager is null)
        {
            Log.Error("[AudioPlaybackComponent] Could not retrieve the AudioManager from the AppController. Make sure the AudioManager is registered before the AudioPlaybackComponent's Start method executes.");
            Enabled = false;
            return;
        }
        if (string.IsNullOrEmpty(_channelName))
        {
            Log.Error("[AudioPlaybackComponent] The playback component requires the 'Channel Name' property to be set.");
            Enabled = false;
            return;
        }
        var mixer = manager.Mixer;
        if (!mixer.IsAlive())
        {
            // The audio step of the menu modes has not handed the manager its mixer yet.
            Log.Error("[AudioPlaybackComponent] The AudioManager has no master AudioMixer yet, so the playback component cannot route its sources.");
            Enabled = false;
            return;
        }
        var groups = mixer.FindMatchingGroups(_channelName);
        if (groups.Length == 0)
        {
            Log.Error($"[AudioPlaybackComponent] The AudioMixer used within the AudioManager does not contain a channel group with the name '{_channelName}'. Please, check your spelling and make sure the casing matches.");
            Enabled = false;
            return;
        }
        var sources = new AudioSource[_numAudioSources];
        for (int i = 0; i < sources.Length; i++)
        {
            var source = SceneObject.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.OutputAudioMixerGroup = groups[0];
            source.MaxDistance = _maxDistance;
            sources[i] = source;
        }
        _audioSources = sources;
    }

    /// <summary>Plays <paramref name="clip"/> as a one-shot on the first source that is not playing; null when all play.</summary>
    public AudioSource? PlayAudioClip(AudioClip clip, float volume, bool loop)
    {
        var sources = _audioSources;
        if (sources is null) return null;
        foreach (var source in sources)
        {
            if (!source.IsAlive() || source.IsPlaying) continue;
            source.Volume = volume;
            source.Loop = loop;
            source.PlayOneShot(clip);
            _wasPlayingAudio = true;
            return source;
        }
        return null;
    }

    public void PauseAudio()
    {
        var sources = _audioSources;
        if (sources is null) return;
        bool any = false;
        foreach (var s in sources)
            if (s.IsAlive() && s.IsPlaying) { any = true; break; }
        if (!any) return;
        _wasPlayingAudio = true;
        foreach (var s in sources)
            if (s.IsAlive()) s.Pause();
    }

    public void ResumeAudio()
    {
        var sources = _audioSources;
        if (sources is null || !_wasPlayingAudio) return;
        foreach (var s in sources)
            if (s.IsAlive()) s.UnPause();
    }

    /// <summary>Stops everything its sources play, one-shots included, and clears their clips.</summary>
    public void StopAudio()
    {
        var sources = _audioSources;
        if (sources is null || !_wasPlayingAudio) return;
        foreach (var s in sources)
        {
            if (!s.IsAlive()) continue;
            // One-shots hold no clip on the source, so a clip check alone would leave them sounding.
            if (s.IsPlaying || s.IsPaused) s.Stop();
            s.Clip = null;
        }
        _wasPlayingAudio = false;
    }
}
