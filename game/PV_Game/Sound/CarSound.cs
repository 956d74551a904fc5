using Pitvane.Engine;

/// <summary>
/// A car's engine and crash sound. The engine's pitch rises from half at a standstill to full at top speed with a
/// slight wander; its volume follows the pitch and halves on an empty tank. Crashes play a random clip of their kind.
/// </summary>
public sealed class CarSound : Behaviour
{
    public enum eSfx { engine = 0, collision = 1 }

    public enum eCollisionKind { flyAway = 0, slipAway = 1 }

    public float pitchRange = 0.01f;
    public float pitchSpeed = 0.3f;
    [NotCopied] public float pitchGoal;
    [NotCopied] public float originalPitch = 1f;
    [NotCopied] public float originalVolume = 1f;
    [NotCopied] public AudioSource[] sounds = Array.Empty<AudioSource>();
    public AudioClip?[] crashAndFly = Array.Empty<AudioClip?>();
    public AudioClip?[] crashAndSlip = Array.Empty<AudioClip?>();

    // Each car wanders on its own seed, taken in the order the cars start, so a race sounds the same run to run.
    private static int s_nextSeed = 1;
    [NotCopied] public Random random = new(0);

    /// <summary>The engine source, or none when the car has no sources.</summary>
    public AudioSource? engine => sounds.Length > (int)eSfx.engine ? sounds[(int)eSfx.engine] : null;

    protected override void Start()
    {
        random = new Random(s_nextSeed++);
        sounds = GetComponents<AudioSource>();
        if (engine is { } e)
        {
            e.Loop = true;
            e.Mute = SoundManager.sfxMuted;
            if (!e.IsPlaying) e.Play();
            originalPitch = e.Pitch;
            originalVolume = e.Volume;
        }
        NewPitchGoal();
    }

    public void NewPitchGoal() =>
        pitchGoal = Mathf.Clamp01(originalPitch + ((float)random.NextDouble() - 0.5f) * pitchRange);

    /// <summary>Called by the car's speed step with the tank level, the speed and the car's top speed.</summary>
    public void updateSound(float tankLevel, float speed, float topSpeed)
    {
        var e = engine;
        if (e is null || !e.IsAlive()) return;
        float s = topSpeed > 0f ? speed / topSpeed * 0.5f + 0.5f : 0.5f;
        float target = s * pitchGoal;
        if (MathF.Abs(target - e.Pitch) < 0.001f)
        {
            NewPitchGoal();
            target = s * pitchGoal;
        }
        float step = pitchSpeed * Time.FixedDeltaTime;
        e.Pitch = e.Pitch + Math.Clamp(target - e.Pitch, -step, step);
        float volume = (e.Pitch * 0.5f + 0.5f) * originalVolume;
        if (tankLevel <= 0f) volume *= 0.5f;
        e.Volume = volume;
    }

    /// <summary>A crash of the kind: a random clip of its list on the collision source.</summary>
    public void PlayCrash(eCollisionKind kind)
    {
        var clips = kind == eCollisionKind.flyAway ? crashAndFly : crashAndSlip;
        AudioClip? clip = clips.Length == 0 ? null : clips[random.Next(clips.Length)];
        play((int)eSfx.collision, clip);
    }

    /// <summary>Plays a source of the car (muted with the effects); keeps the source's clip when none is given.</summary>
    public void play(int index, AudioClip? clip)
    {
        if (index < 0 || index >= sounds.Length) return;
        var source = sounds[index];
        if (!source.IsAlive()) return;
        if (clip.IsAlive()) source.Clip = clip;
        source.Mute = SoundManager.sfxMuted;
        source.Play();
    }
}
