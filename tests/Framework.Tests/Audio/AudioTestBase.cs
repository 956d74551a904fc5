/*
 * Gives the audio tests a common starting point: clips registered by path, a mixer with Music and
 * SFX groups, and the two managers. The constructor stops short of initializing the audio manager,
 * so a test can check that state first; the others call Initialize themselves or use
 * StandardSetup.
 */
using Mireth.Tolvane;
using Mireth.Tolvane.Audio;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.Audio;

/// <summary>A host at 10 frames a second with the audio and preferences managers registered and test clips by path.</summary>
public abstract class AudioTestBase : SingletonTestBase
{
    public const string Beep = "Audio/SFX/Beep";        // 0.5 s
    public const string Other = "Audio/SFX/Other";      // 2 s
    public const string Theme = "Audio/Music/Theme";    // 1 s
    public const string Broken = "Audio/SFX/Broken";    // builds nothing playable

    protected readonly AudioManager Audio;
    protected readonly PrefsManager Prefs;
    protected readonly AudioMixer Mixer;

    protected AudioTestBase() : base(0.1f)
    {
        var resources = Host.Engine.Resources;
        // Only a factory is registered here; the clip is built when something loads the path,
        // which is what Loaded lets tests observe.
        resources.Register(Beep, () => Tone("Beep", 0.5f));
        resources.Register(Other, () => Tone("Other", 2f));
        resources.Register(Theme, () => Tone("Theme", 1f));
        resources.Register(Broken, () => new TextAsset("Broken", "not a clip"));
        Mixer = MakeMixer();
        var host = AppController.Instance;
        Audio = host.RegisterManager<AudioManager>()!;
        Prefs = host.RegisterManager<PrefsManager>()!;
    }

    public static AudioMixer MakeMixer()
    {
        var mixer = new AudioMixer("AudioMixer");
        var music = mixer.AddGroup("Music");
        var sfx = mixer.AddGroup("SFX");
        mixer.ExposeVolume("MusicVolume", music);
        mixer.ExposeVolume("SFXVolume", sfx);
        // The snapshot lowers Music only and sets nothing for SFX.
        mixer.AddSnapshot("Quiet").SetVolume(music, -20f);
        return mixer;
    }

    public static AudioClip Tone(string name, float seconds)
    {
        // Length in samples is seconds times the sample rate, on one channel.
        var data = new float[(int)(seconds * AudioSystem.SampleRate)];
        for (int i = 0; i < data.Length; i++) data[i] = MathF.Sin(i * 0.06f) * 0.2f;
        return AudioClip.Create(name, data, 1, AudioSystem.SampleRate);
    }

    /// <summary>Initializes with the test mixer and the companion's two pools.</summary>
    protected void StandardSetup()
    {
        // Has to come first, because pool creation is refused while no mixer is assigned.
        Audio.Initialize(Prefs, Mixer);
        Assert.True(Audio.CreateAudioSourcePool("Music", 1));
        Assert.True(Audio.CreateAudioSourcePool("SFX", 6));
    }

    protected bool Loaded(string path) => Host.Engine.Resources.IsLoaded(path);

    protected int Warnings(string fragment)
    {
        // Counts by text alone, whatever the level, and holds the lock so the list cannot change
        // during the count.
        lock (Host.Messages) return Host.Messages.Count(m => m.Message.Contains(fragment, StringComparison.Ordinal));
    }
}
