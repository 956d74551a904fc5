using System.Collections;
using Pitvane.Engine;

/// <summary>
/// Plays the arcade scene's sounds by name from its table: a name with "loop" in it loops, a name with "music" in it
/// belongs to the music group, every other name to the effects group. Each play makes its own source, which a
/// one-shot removes again when its clip ends. A looping sound stops only as its clip wraps round, so a loop never
/// cuts off mid-phrase.
/// </summary>
public sealed partial class SoundManager : Behaviour, IArcadeSound, IRaceSound, IMenuSound
{
    private const string MusicWord = "music";
    private const string LoopWord = "loop";

    // The clip has just wrapped round when its position is this close to the start.
    private const float LoopPoint = 0.05f;
    private const float LoopPointPoll = 0.01f;

    private static SoundManager? instance;
    private static readonly Action s_clear = () => instance = null;

    /// <summary>Random clip picks of the arcade's sounds, apart from the race's own chances so sound never moves them.</summary>
    public static Random random = new(1);

    public static bool sfxMuted;
    public static bool musicMuted;

    public sfxContainer?[] sfxArray = Array.Empty<sfxContainer?>();

    [NotCopied] public Dictionary<string, sfxContainer> sounds = new(StringComparer.Ordinal);
    [NotCopied] public List<AudioSource> sources = new();

    // The row each source was played from. Stops and mutes go by the row, not by the clip: two rows may share a clip.
    [NotCopied] private readonly Dictionary<AudioSource, string> _rowOf = new();

    /// <summary>The live manager of this scene, or none.</summary>
    public static SoundManager? Instance
    {
        get => instance.IsAlive() ? instance : null;
        set => instance = value;
    }

    /// <summary>Kept with the player's preferences; nothing reads it.</summary>
    public float Volume
    {
        get => Prefs.GetFloat("Volume", 1f);
        set => Prefs.SetFloat("Volume", value);
    }

    /// <summary>How many of the sources the manager made still exist.</summary>
    public int LiveSourceCount
    {
        get
        {
            Prune();
            return sources.Count;
        }
    }

    protected override void Awake()
    {
        instance = this;
        LoadingScreen.AlsoClear(s_clear);
        var setup = Profile.Instance is not null ? Profile.Data.playerSetup : null;
        sfxMuted = setup is not null && setup.effect_volume == 0f;
        musicMuted = setup is not null && setup.music_volume == 0f;
        sounds.Clear();
        foreach (var row in sfxArray)
        {
            if (row is null || string.IsNullOrEmpty(row.name)) continue;
            sounds.TryAdd(row.name, row);
        }
        ArcadeServices.Sound = this;
        ArcadeServices.RaceSound = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        if (ReferenceEquals(ArcadeServices.Sound, this)) ArcadeServices.Sound = null;
        if (ReferenceEquals(ArcadeServices.RaceSound, this)) ArcadeServices.RaceSound = null;
    }

    public static bool IsMusic(string name) => name.Contains(MusicWord, StringComparison.Ordinal);

    public static bool IsLoop(string name) => name.Contains(LoopWord, StringComparison.Ordinal);

    public static void Play(string name) => Instance?.PlaySound(name);

    public static void Stop(string name) => Instance?.StopSounds(name);

    public static void PlayButtonTapSound() => Play("gui button");

    public static void PlayPopupSound() => Play("gui popup");

    public static void PlayGuiComeInSound(int index) => Play("gui come in " + index);

    public static void PlayGuiGoOutSound(int index) => Play("gui go out " + index);

    /// <summary>Plays a random clip of the row <paramref name="name"/>; nothing when there is no such row or it has no clips.</summary>
    public AudioSource? PlaySound(string name)
    {
        if (name is null || !sounds.TryGetValue(name, out var row)) return null;
        var clip = PickClip(row.clips);
        if (clip is null) return null;
        var o = new SceneObject("Audio: " + clip.Name, Transform);
        o.Transform.Position = Transform.Position;
        var source = o.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        bool loop = IsLoop(name);
        source.Loop = loop;
        source.Mute = IsMusic(name) ? musicMuted : sfxMuted;
        source.Volume = row.volume;
        _rowOf[source] = name;
        sources.Add(source);
        source.Play();
        if (!loop) Destroy(o, clip.Length);
        return source;
    }

    /// <summary>Stops every sound whose row name contains <paramref name="name"/>: a loop as it wraps round, a one-shot at once.</summary>
    public void StopSounds(string name)
    {
        if (name is null) return;
        Prune();
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            var source = sources[i];
            if (!_rowOf.TryGetValue(source, out var row) || !row.Contains(name, StringComparison.Ordinal)) continue;
            if (source.Loop)
            {
                StartRoutine(StopSound(source));
                continue;
            }
            source.Stop();
            Forget(source);
            Destroy(source.SceneObject);
        }
    }

    /// <summary>Waits until the loop is back at its start, then stops it and removes its object.</summary>
    private IEnumerator StopSound(AudioSource source)
    {
        // Audio runs on real time, so the wait does too: a paused race still lets its loops end.
        var poll = new WaitForSecondsRealtime(LoopPointPoll);
        while (source.IsAlive() && source.Time > LoopPoint) yield return poll;
        if (!source.IsAlive()) yield break;
        source.Stop();
        Forget(source);
        Destroy(source.SceneObject);
    }

    private static AudioClip? PickClip(AudioClip?[]? clips)
    {
        if (clips is null || clips.Length == 0) return null;
        var clip = clips.Length == 1 ? clips[0] : clips[random.Next(clips.Length)];
        return clip.IsAlive() ? clip : null;
    }

    private void Forget(AudioSource source)
    {
        sources.Remove(source);
        _rowOf.Remove(source);
    }

    /// <summary>Drops the sources that no longer exist (finished one-shots).</summary>
    private void Prune()
    {
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            var s = sources[i];
            if (s.IsAlive()) continue;
            sources.RemoveAt(i);
            _rowOf.Remove(s);
        }
    }
}
