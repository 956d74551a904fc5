using Pitvane.Engine;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.Audio;

/// <summary>The delayed unload of one-shots loaded by path (frames of 0.1 s; Beep lasts 0.5 s, Other 2 s).</summary>
[Collection(SingletonCollection.Name)]
public sealed class AudioManagerUnloadTests : AudioTestBase
{
    [Fact]
    public void A_one_shot_by_path_is_unloaded_about_its_length_after_it_started()
    {
        StandardSetup();
        var source = Audio.Play(Beep, "SFX", false, 1f)!;
        var clip = source.Clip!;
        Host.Step(4);
        Assert.True(Loaded(Beep));
        Assert.True(clip.IsAlive());
        Host.Step(3);
        Assert.False(Loaded(Beep));
        Assert.False(clip.IsAlive());
        Assert.Null(source.Clip);
        // The next play loads it afresh.
        Assert.True(Audio.Play(Beep, "SFX", false, 1f)!.Clip.IsAlive());
    }

    [Fact]
    public void A_looping_clip_by_path_stays_loaded()
    {
        StandardSetup();
        var source = Audio.Play(Theme, "Music", true, 1f)!;
        Host.Step(30);
        Assert.True(Loaded(Theme));
        Assert.True(source.IsPlaying);
        Assert.Equal("Theme", source.Clip!.Name);
    }

    [Fact]
    public void A_cached_clip_is_never_unloaded_by_play()
    {
        StandardSetup();
        Audio.CacheAudioClip("beep", Beep, "SFX");
        Audio.Play("beep", "SFX", false, 1f);
        // The same clip reached by its path, not its cache name: the delayed unload must leave it.
        Audio.Play(Beep, "SFX", false, 1f);
        Host.Step(20);
        Assert.True(Loaded(Beep));
        Assert.True(Audio.Play("beep", "SFX", false, 1f)!.IsPlaying);
    }

    [Fact]
    public void The_unload_leaves_the_clip_a_reused_source_holds_by_then()
    {
        Audio.Initialize(Prefs, Mixer);
        Audio.CreateAudioSourcePool("SFX", 1);
        var source = Audio.Play(Beep, "SFX", false, 1f)!;
        var beep = source.Clip!;
        Host.Step();
        source.Pause();                               // a paused source is free: the next sound takes it
        Assert.Same(source, Audio.Play(Other, "SFX", false, 1f));
        var other = source.Clip!;
        Host.Step(7);                                 // Beep's unload is due
        Assert.False(beep.IsAlive(), "the clip the unload was started for goes");
        Assert.True(other.IsAlive(), "the clip the reused source plays stays");
        Assert.Same(other, source.Clip);
        Assert.True(source.IsPlaying);
        Host.Step(15);                                // Other's own unload
        Assert.False(other.IsAlive());
        Assert.Null(source.Clip);
    }

    [Fact]
    public void The_unload_leaves_a_clip_that_its_reused_source_now_loops()
    {
        Audio.Initialize(Prefs, Mixer);
        Audio.CreateAudioSourcePool("SFX", 1);
        var source = Audio.Play(Beep, "SFX", false, 1f)!;
        var beep = source.Clip!;
        source.Pause();                               // free: the loop of the same path takes this source
        Assert.Same(source, Audio.Play(Beep, "SFX", true, 1f));
        Assert.Same(beep, source.Clip);
        Host.Step(20);                                // well past the one-shot's unload
        Assert.True(source.IsPlaying);
        source.Stop();                                // a stopped loop keeps its clip for the next start
        Host.Step(20);
        Assert.True(beep.IsAlive() && beep.IsLoaded);
        Assert.Same(beep, source.Clip);
        Assert.True(Loaded(Beep));
        source.Play();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void The_unload_waits_while_the_same_clip_still_plays_on_another_source()
    {
        StandardSetup();
        var first = Audio.Play(Beep, "SFX", false, 1f)!;
        Host.Step(3);
        var second = Audio.Play(Beep, "SFX", false, 1f)!;
        Assert.NotSame(first, second);
        Assert.Same(first.Clip, second.Clip);         // one loaded resource, two sources
        var clip = second.Clip!;
        Host.Step(3);                                 // the first one's unload is due while the second plays
        Assert.True(clip.IsAlive());
        Assert.True(second.IsPlaying);
        Assert.Same(clip, second.Clip);
        Host.Step(4);
        Assert.False(clip.IsAlive());
        Assert.Null(second.Clip);
    }

    [Fact]
    public void A_one_shot_held_paused_past_its_length_is_unloaded_only_after_it_ends()
    {
        StandardSetup();
        var source = Audio.Play(Beep, "SFX", false, 1f)!;
        var clip = source.Clip!;
        Host.Step(2);
        source.Pause();
        Host.Step(10);
        Assert.True(clip.IsAlive());
        Assert.Same(clip, source.Clip);
        source.UnPause();
        Host.Step(20);
        Assert.False(source.IsPlaying);
        Assert.False(clip.IsAlive());
    }

    [Fact]
    public void A_slowed_one_shot_plays_to_its_end_before_it_is_unloaded()
    {
        StandardSetup();
        var source = Audio.Play(Beep, "SFX", false, 1f)!;
        source.Pitch = 0.5f;                          // now lasts 1 s, twice its length
        var clip = source.Clip!;
        var audio = Host.Engine.Audio;
        audio.EnableCapture(2f);
        Host.Step(8);
        Assert.True(clip.IsAlive());
        Assert.True(source.IsPlaying);
        Host.Step(12);
        Assert.False(clip.IsAlive());
        var captured = new float[audio.CapturedFrames * 2];
        audio.ReadCaptured(captured);
        int sounding = 0;
        for (int f = 0; f < captured.Length / 2; f++) if (captured[2 * f] != 0f) sounding = f;
        Assert.InRange(sounding, 47000, 48000);       // one second of sound, not cut at half a second
    }

    [Fact]
    public void Unloading_after_the_manager_is_gone_does_nothing()
    {
        StandardSetup();
        var source = Audio.Play(Beep, "SFX", false, 1f)!;
        Host.Step();
        Mireth.Tolvane.AppController.Instance.RemoveManager<Mireth.Tolvane.Audio.AudioManager>();
        Host.Step(10);
        Assert.False(source.IsAlive());
    }
}
