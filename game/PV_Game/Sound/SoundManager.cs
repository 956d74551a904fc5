using Pitvane.Engine;

/// <summary>
/// Plays the arcade scene's sounds by name from its table: a name with "loop" in it loops, a name with "music" in it
/// belongs to the music group, every other name to the effects group. Each play sounds on a source of its own, lent
/// from the manager's pool: a one-shot's source goes back when its clip ends, so sounds played over and over make
/// no new objects. A looping sound stops only as its clip wraps round, so a loop never cuts off mid-phrase.
/// </summary>
public sealed partial class SoundManager : Behaviour, IArcadeSound, IRaceSound, IMenuSound
{
    private const string MusicWord = "music";
    private const string LoopWord = "loop";

    // Sounds a race has playing at once (engine, music, alarm, refuel, a hit, the announcer...): the sources and
    // lists for them are made with the scene, so the first of them to play together make nothing.
    private const int MostAtOnce = 8;

    // The clip has just wrapped round when its position is this close to the start.
    private const float LoopPoint = 0.05f;

    private static SoundManager? instance;
    private static readonly Action s_clear = () => instance = null;

    /// <summary>Random clip picks of the arcade's sounds, apart from the race's own chances so sound never moves them.</summary>
    public static Random random = new(1);

    public static bool sfxMuted;
    public static bool musicMuted;

    public sfxContainer?[] sfxArray = Array.Empty<sfxContainer?>();

    [NotCopied] public Dictionary<string, sfxContainer> sounds = new(StringComparer.Ordinal);
    /// <summary>The sources of the sounds this manager plays that still sound (playing or paused).</summary>
    [NotCopied] public List<AudioSource> sources = new(MostAtOnce);

    // The row each source was played from. Stops and mutes go by the row, not by the clip: two rows may share a clip.
    [NotCopied] private readonly Dictionary<AudioSource, string> _rowOf = new(MostAtOnce);
    // Loops asked to stop, each waiting for its clip to wrap round.
    [NotCopied] private readonly List<AudioSource> _stopping = new(MostAtOnce);
    // Each clip's object name, made with the table.
    [NotCopied] private readonly Dictionary<AudioClip, string> _objectNames = new();
    [NotCopied] private AudioSourcePool? _pool;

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

    /// <summary>How many of the manager's sounds still sound (playing or paused).</summary>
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
            if (row.clips is null) continue;
            foreach (var clip in row.clips)
                if (clip.IsAlive()) ObjectName(clip);
        }
        ArcadeServices.Sound = this;
        ArcadeServices.RaceSound = this;
        _pool ??= new AudioSourcePool(Transform);
        _pool.Prepare(MostAtOnce, "Audio");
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
        // Finished sounds leave the list first, so the source lent next is never listed twice.
        Prune();
        _pool ??= new AudioSourcePool(Transform);
        var source = _pool.Get(ObjectName(clip));
        source.Transform.Position = Transform.Position;
        source.Clip = clip;
        source.Loop = IsLoop(name);
        source.Mute = IsMusic(name) ? musicMuted : sfxMuted;
        source.Volume = row.volume;
        _rowOf[source] = name;
        sources.Add(source);
        source.Play();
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
            if (source.Loop && source.Time > LoopPoint)
            {
                if (!_stopping.Contains(source)) _stopping.Add(source);
                continue;
            }
            source.Stop();
            Forget(source);
        }
    }

    /// <summary>
    /// Lets go of the sounds that have ended and stops each loop asked to stop once it is back at its start. Every
    /// frame, on real time: a paused race still lets its loops end.
    /// </summary>
    protected override void Update()
    {
        Prune();
        for (int i = _stopping.Count - 1; i >= 0; i--)
        {
            var source = _stopping[i];
            if (source.IsAlive() && AudioSourcePool.IsBusy(source) && source.Time > LoopPoint) continue;
            _stopping.RemoveAt(i);
            if (!source.IsAlive()) continue;
            source.Stop();
            Forget(source);
        }
    }

    private string ObjectName(AudioClip clip)
    {
        if (!_objectNames.TryGetValue(clip, out var objectName))
        {
            objectName = "Audio: " + clip.Name;
            _objectNames[clip] = objectName;
        }
        return objectName;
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

    /// <summary>Drops the sources that no longer sound (finished one-shots, sources switched off or gone).</summary>
    private void Prune()
    {
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            var s = sources[i];
            if (AudioSourcePool.IsBusy(s)) continue;
            sources.RemoveAt(i);
            _rowOf.Remove(s);
            _stopping.Remove(s);
        }
    }
}
