namespace Pitvane.Engine;

/// <summary>
/// Plays clips into the engine's mixer: a main clip (loop, time, pause) plus any number of overlapping one-shots,
/// at a volume and pitch, optionally through a mixer group. Sources are not spatialized: every sound is heard at
/// full level wherever it is.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MaxPitch = 3f;

    private AudioClip? _clip;
    private bool _loop;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private bool _playOnAwake = true;
    private float _maxDistance = 500f;
    private AudioMixerGroup? _output;

    [NotCopied] internal AudioVoice main;
    [NotCopied] internal List<AudioVoice>? oneShots;
    [NotCopied] internal int activeIndex = -1;
    [NotCopied] internal AudioSystem? system;

    /// <summary>The main clip. Changing it stops the main clip; one-shots play on.</summary>
    public AudioClip? Clip
    {
        get { ThrowIfDead(); return _clip; }
        set
        {
            ThrowIfDead();
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            main.Reset();
        }
    }

    public bool Loop { get { ThrowIfDead(); return _loop; } set { ThrowIfDead(); _loop = value; } }

    /// <summary>0..1.</summary>
    public float Volume { get { ThrowIfDead(); return _volume; } set { ThrowIfDead(); _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); } }

    /// <summary>Playback speed and pitch together, 0..3 (0 holds the sound silent in place).</summary>
    public float Pitch { get { ThrowIfDead(); return _pitch; } set { ThrowIfDead(); _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, MaxPitch); } }

    /// <summary>A muted source plays on in silence.</summary>
    public bool Mute { get { ThrowIfDead(); return _mute; } set { ThrowIfDead(); _mute = value; } }

    /// <summary>Plays the clip whenever the source becomes enabled and active.</summary>
    public bool PlayOnAwake { get { ThrowIfDead(); return _playOnAwake; } set { ThrowIfDead(); _playOnAwake = value; } }

    /// <summary>Kept for scene data; the mixer does not attenuate by distance.</summary>
    public float MaxDistance { get { ThrowIfDead(); return _maxDistance; } set { ThrowIfDead(); _maxDistance = Math.Max(0f, value); } }

    /// <summary>The mixer group this source plays through; null plays straight to the output.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get { ThrowIfDead(); return _output; } set { ThrowIfDead(); _output = value; } }

    /// <summary>True while the main clip or a one-shot sounds; a paused source is not playing.</summary>
    public bool IsPlaying
    {
        get
        {
            ThrowIfDead();
            if (main.Active && !main.Paused) return true;
            if (oneShots is null) return false;
            foreach (var v in oneShots)
                if (v.Active && !v.Paused) return true;
            return false;
        }
    }

    /// <summary>True while the source holds a sound that <see cref="Pause"/> stopped where it was.</summary>
    public bool IsPaused
    {
        get
        {
            ThrowIfDead();
            if (main.Active && main.Paused) return true;
            if (oneShots is null) return false;
            foreach (var v in oneShots)
                if (v.Active && v.Paused) return true;
            return false;
        }
    }

    /// <summary>Position of the main clip in seconds; setting it seeks.</summary>
    public float Time
    {
        get
        {
            ThrowIfDead();
            return _clip.IsAlive() ? (float)(main.Position / _clip.Frequency) : 0f;
        }
        set
        {
            ThrowIfDead();
            if (!_clip.IsAlive()) return;
            main.Position = Math.Clamp((double)value * _clip.Frequency, 0, Math.Max(0, _clip.Samples - 1));
        }
    }

    /// <summary>Position of the main clip in sample frames.</summary>
    public int TimeSamples
    {
        get { ThrowIfDead(); return (int)main.Position; }
        set
        {
            ThrowIfDead();
            if (!_clip.IsAlive()) return;
            main.Position = Math.Clamp(value, 0, Math.Max(0, _clip.Samples - 1));
        }
    }

    /// <summary>Plays the main clip from its start (also when it was paused or playing).</summary>
    public void Play()
    {
        ThrowIfDead();
        if (!CanPlay()) return;
        if (_clip is null || !_clip.IsLoaded)
        {
            main.Reset();
            return;
        }
        main.Start(_clip, 1f);
        Activate();
    }

    /// <summary>Plays a clip over whatever this source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ThrowIfDead();
        if (clip is null)
        {
            Log.Warning($"PlayOneShot on the audio source '{Name}' was called without a clip.");
            return;
        }
        if (!CanPlay() || !clip.IsLoaded) return;
        var voice = new AudioVoice();
        voice.Start(clip, float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale));
        oneShots ??= new List<AudioVoice>(4);
        oneShots.Add(voice);
        Activate();
    }

    /// <summary>Holds everything this source plays where it is.</summary>
    public void Pause()
    {
        ThrowIfDead();
        if (main.Active) main.Paused = true;
        if (oneShots is null) return;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(oneShots);
        for (int i = 0; i < span.Length; i++) span[i].Paused = true;
    }

    /// <summary>Carries on from where <see cref="Pause"/> held.</summary>
    public void UnPause()
    {
        ThrowIfDead();
        main.Paused = false;
        if (oneShots is null) return;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(oneShots);
        for (int i = 0; i < span.Length; i++) span[i].Paused = false;
    }

    /// <summary>Stops the main clip (back to its start) and every one-shot.</summary>
    public void Stop()
    {
        ThrowIfDead();
        StopAll();
    }

    protected override void OnEnable()
    {
        if (_playOnAwake && _clip is not null) Play();
    }

    protected override void OnDisable() => StopAll();

    protected override void OnDestroy() => StopAll();

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"Can not play a disabled audio source ('{owner?.RawName}').");
        return false;
    }

    private void StopAll()
    {
        main.Reset();
        oneShots?.Clear();
        system?.Deactivate(this);
    }

    private void Activate()
    {
        system ??= owner!.Engine.Audio;
        system.Activate(this);
    }

    internal bool Uses(AudioClip clip)
    {
        if (main.Active && ReferenceEquals(main.Clip, clip)) return true;
        if (oneShots is null) return false;
        foreach (var v in oneShots)
            if (v.Active && ReferenceEquals(v.Clip, clip)) return true;
        return false;
    }

    /// <summary>
    /// Adds this source's sound to <paramref name="mix"/> (stereo, output rate) and moves its voices on.
    /// False once nothing is left to play.
    /// </summary>
    internal bool MixInto(Span<float> mix, int frames)
    {
        if (destroyed) return false;
        float baseGain = _mute ? 0f : _volume;
        if (_output is not null) baseGain *= _output.IsAlive() && _output.AudioMixer.IsAlive() ? _output.EffectiveGain : 0f;
        bool any = false;
        if (main.Active)
        {
            if (!main.Paused) AudioVoiceMixer.Mix(ref main, _loop, _pitch, baseGain, mix, frames);
            any |= main.Active;
        }
        if (oneShots is { Count: > 0 })
        {
            var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(oneShots);
            for (int i = 0; i < span.Length; i++)
            {
                ref var v = ref span[i];
                if (!v.Paused) AudioVoiceMixer.Mix(ref v, false, _pitch, baseGain * v.VolumeScale, mix, frames);
            }
            for (int i = oneShots.Count - 1; i >= 0; i--)
                if (!oneShots[i].Active) oneShots.RemoveAt(i);
            any |= oneShots.Count > 0;
        }
        return any;
    }
}
