/*
 * Checks how the audio manager builds, lends out and destroys its pools of audio sources. Most
 * tests call StandardSetup, which gives one Music source and six SFX sources, then play clips by
 * path or by cached name and look at the returned source, the scene objects and the log.
 * Destruction shows in two stages: sounds stop at once, while the objects are gone only after the
 * host has stepped a frame.
 */
using Mireth.Tolvane;
using Mireth.Tolvane.Audio;
using Pitvane.Engine;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.Audio;

/// <summary>
/// The tests share the static AppController.Instance; xUnit does not run tests of one collection in
/// parallel.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class AudioManagerPoolTests : AudioTestBase
{
    [Fact]
    public void A_pool_is_an_object_of_named_sources_routed_to_the_channel_group()
    {
        StandardSetup();
        var pool = SceneObject.Find("SFX_AudioSourcePool");
        Assert.NotNull(pool);
        Assert.Equal(6, pool.Transform.ChildCount);
        var sfx = Mixer.FindMatchingGroups("SFX")[0];
        for (int i = 0; i < 6; i++)
        {
            var child = pool.Transform.GetChild(i).SceneObject;
            Assert.Equal("SFX_AudioElement_" + i, child.Name);
            var source = child.GetComponent<AudioSource>()!;
            Assert.Same(sfx, source.OutputAudioMixerGroup);
            Assert.False(source.PlayOnAwake);
            Assert.False(source.IsPlaying);
        }
        // The pool lives and dies with its scene, which is what the scene load test further down
        // relies on.
        Assert.False(pool.SurvivesSceneLoads);
    }

    [Fact]
    public void Creating_a_pool_twice_fails_and_keeps_the_first()
    {
        StandardSetup();
        Assert.False(Audio.CreateAudioSourcePool("SFX", 3));
        Assert.Equal(6, SceneObject.Find("SFX_AudioSourcePool")!.Transform.ChildCount);
        // Six plays on six different sources show that the refused call neither replaced the pool
        // nor marked its sources as taken.
        var playing = new List<AudioSource>();
        for (int i = 0; i < 6; i++) playing.Add(Audio.Play(Beep, "SFX", false, 1f)!);
        Assert.Equal(6, playing.Distinct().Count());
    }

    [Fact]
    public void Pool_creation_reports_a_missing_mixer_group_or_channel()
    {
        // This call has to come before Initialize: with no mixer assigned, creation is refused
        // even for a channel the mixer would know.
        Assert.False(Audio.CreateAudioSourcePool("SFX", 6));
        Assert.True(Host.Logged("[AudioManager] The AudioManager does not have a master AudioMixer assigned."));
        Audio.Initialize(Prefs, Mixer);
        // The test mixer has only the groups Music and SFX, so Voice fails at the group lookup and
        // no pool object is left behind.
        Assert.False(Audio.CreateAudioSourcePool("Voice", 2));
        Assert.True(Host.Logged("[AudioManager] Could not locate the AudioMixerGroup for the channel name 'Voice'."));
        Assert.Null(SceneObject.Find("Voice_AudioSourcePool"));
        // Bad arguments throw, whereas a missing mixer or group only logs and returns false.
        Assert.Equal("channel", Assert.Throws<ArgumentNullException>(() => Audio.CreateAudioSourcePool("", 1)).ParamName);
        Assert.Equal("channel", Assert.Throws<ArgumentNullException>(() => Audio.CreateAudioSourcePool(null!, 1)).ParamName);
        Assert.Throws<ArgumentOutOfRangeException>(() => Audio.CreateAudioSourcePool("SFX", -1));
    }

    [Fact]
    public void A_seventh_sound_on_six_sources_is_dropped_and_the_six_play_on()
    {
        StandardSetup();
        var six = new List<AudioSource>();
        // Other lasts 2 s, so all six sources are still busy when the seventh sound is asked for
        // and after the three frames (0.3 s) below.
        for (int i = 0; i < 6; i++) six.Add(Audio.Play(Other, "SFX", false, 1f)!);
        Assert.Null(Audio.Play(Beep, "SFX", false, 1f));
        Assert.True(Host.Logged($"Attempted to play an AudioClip with the name '{Beep}' on channel 'SFX', except no available AudioSources could be found."));
        Assert.All(six, s => Assert.True(s.IsPlaying));
        Host.Step(3);
        Assert.All(six, s => Assert.True(s.IsPlaying));
    }

    [Fact]
    public void A_cached_name_plays_on_its_own_channel_whatever_channel_is_asked()
    {
        StandardSetup();
        Audio.CacheAudioClip("click", Beep, "SFX");
        var source = Audio.Play("click", "Music", false, 1f)!;
        // The source's parent is the pool object, SFX_AudioSourcePool; its first three letters
        // tell which channel the source came from.
        Assert.Equal("SFX", source.SceneObject.Transform.Parent!.SceneObject.Name[..3]);
        Assert.Equal("Beep", source.Clip!.Name);
        // The music source stays free for music.
        Assert.NotNull(Audio.Play(Theme, "Music", true, 1f));
    }

    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void Volume_is_clamped_to_zero_to_one(float asked, float played)
    {
        StandardSetup();
        Assert.Equal(played, Audio.Play(Beep, "SFX", false, asked)!.Volume);
        // Volume is checked on both routes, by path and by cached name. The empty channel does no
        // harm in the second, because the cached entry brings its own.
        Audio.CacheAudioClip("t", Theme, "Music");
        Assert.Equal(played, Audio.Play("t", "", true, asked)!.Volume);
    }

    [Fact]
    public void A_paused_music_source_is_taken_by_the_next_music()
    {
        StandardSetup();
        var first = Audio.Play(Theme, "Music", true, 1f)!;
        // Pausing makes the only Music source count as free, so the next play takes it over with a
        // new clip instead of being dropped.
        first.Pause();
        var second = Audio.Play(Other, "Music", true, 1f);
        Assert.Same(first, second);
        Assert.Equal("Other", second!.Clip!.Name);
        Assert.True(second.IsPlaying);
        Assert.True(second.Loop);
    }

    [Fact]
    public void Unknown_channels_and_paths_log_and_give_none()
    {
        StandardSetup();
        Assert.Null(Audio.Play(Beep, "Voice", false, 1f));
        Assert.True(Host.Logged("AudioManager: No channel pool exists for the given channel name 'Voice'."));
        // One failed play leaves two messages: the pool lookup reports the missing channel, then
        // the play reports that it found no source.
        Assert.True(Host.Logged($"Attempted to play an AudioClip with the name '{Beep}' on channel 'Voice'"));
        Assert.Null(Audio.Play("Audio/SFX/Nothing", "SFX", false, 1f));
        Assert.True(Host.Logged("Could not load an AudioClip from the path 'Audio/SFX/Nothing'."));
        // Broken does have a registered resource, but it builds a TextAsset; that is reported just
        // like a path with nothing behind it.
        Assert.Null(Audio.Play(Broken, "SFX", false, 1f));
        Assert.True(Host.Logged($"Could not load an AudioClip from the path '{Broken}'."));
    }

    [Fact]
    public void Destroying_a_pool_stops_its_sounds_at_once()
    {
        StandardSetup();
        var a = Audio.Play(Other, "SFX", false, 1f)!;
        var b = Audio.Play(Other, "SFX", false, 1f)!;
        // A paused sound still counts as active, hence two below, and destroying the pool has to
        // end it as well.
        b.Pause();
        Assert.Equal(2, Host.Engine.Audio.ActiveSourceCount);
        Audio.DestroyAudioSourcePool("SFX");
        Assert.Equal(0, Host.Engine.Audio.ActiveSourceCount);
        // The sources fall silent before this step; their objects are only checked as gone after
        // it.
        Host.Step();
        Assert.False(a.IsAlive());
        Assert.False(b.IsAlive());
        Assert.Null(SceneObject.Find("SFX_AudioSourcePool"));
        Assert.Null(Audio.Play(Beep, "SFX", false, 1f));
        // Destroying a pool also drops the channel's entry, otherwise this would be refused as a
        // second creation.
        Assert.True(Audio.CreateAudioSourcePool("SFX", 6), "the channel can be made again");

        Audio.DestroyAudioSourcePool("Voice");
        Assert.True(Host.Logged("Could not locate an entry for the AudioSource pool with the name 'Voice'."));
        Assert.Equal("channel", Assert.Throws<ArgumentNullException>(() => Audio.DestroyAudioSourcePool("")).ParamName);
    }

    /// <summary>Registered after the audio manager, as the mode manager is: its mode gives the pools back when disposed.</summary>
    public sealed class PoolReleasingManager : BaseManager
    {
        /// <summary>
        /// Needs the audio manager to be still reachable through the controller while this manager
        /// is disposed. Clips and pools released here are also ones the audio manager gives up in
        /// its own disposal, so the two clean-ups must tolerate each other.
        /// </summary>
        protected override void OnDispose()
        {
            var audio = Controller.GetManager<AudioManager>()!;
            audio.ClearCachedClips();
            audio.DestroyAudioSourcePool("SFX");
            audio.DestroyAudioSourcePool("Music");
        }
    }

    [Fact]
    public void Quitting_with_a_later_manager_releasing_the_pools_logs_no_error()
    {
        StandardSetup();
        AppController.Instance.RegisterManager<PoolReleasingManager>();
        var music = Audio.Play(Theme, "Music", true, 1f)!;
        var errors = new List<string>();
        // Subscribed after setup and play, so that only errors logged while quitting are
        // collected.
        Host.Engine.Log.Logged += (level, message) =>
        {
            if (level >= LogLevel.Error) errors.Add(message);
        };
        // Destroying the controller's object stands for quitting; the managers go with it.
        EngineObject.Destroy(AppController.Instance.SceneObject);
        Host.Step();
        Assert.Empty(errors);
        Assert.False(music.IsAlive());
        Assert.Equal(0, Host.Engine.Audio.ActiveSourceCount);
        Assert.Null(SceneObject.Find("Music_AudioSourcePool"));
    }

    [Fact]
    public void Sources_lost_in_a_scene_load_are_not_handed_out()
    {
        StandardSetup();
        // An empty scene is enough: loading it removes the pool objects, which do not survive
        // scene loads, while the manager keeps its channel entry. The play therefore fails for
        // want of a live source, not for want of a pool.
        Host.Engine.Scenes.Register(0, "Empty", _ => { });
        SceneManager.LoadScene("Empty");
        Host.Step();
        Assert.Null(Audio.Play(Beep, "SFX", false, 1f));
        Assert.True(Host.Logged("no available AudioSources could be found"));
    }

    [Fact]
    public void Disposing_the_manager_clears_the_cache_and_destroys_the_pools()
    {
        StandardSetup();
        Audio.CacheAudioClip("beep", Beep, "SFX");
        var playing = Audio.Play(Other, "SFX", false, 1f)!;
        Assert.True(playing.IsPlaying);
        Assert.True(Mireth.Tolvane.AppController.Instance.RemoveManager<Mireth.Tolvane.Audio.AudioManager>());
        Assert.Equal(0, Host.Engine.Audio.ActiveSourceCount);
        // The cached clip was loaded by path, so clearing the cache unloads it, and that happens
        // before any frame has passed.
        Assert.False(Loaded(Beep));
        Host.Step();
        Assert.Null(SceneObject.Find("SFX_AudioSourcePool"));
        Assert.Null(SceneObject.Find("Music_AudioSourcePool"));
    }
}
