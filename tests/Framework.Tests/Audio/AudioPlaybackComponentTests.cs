/*
 * Checks the component that plays clips on audio sources of its own scene object instead of the
 * manager's pools. Make builds a speaker object, sets the component up and steps one frame,
 * because the component finds or creates its sources only when it starts. From then on it either
 * has sources to play on, or has logged a reason and switched itself off.
 */
using Mireth.Tolvane;
using Mireth.Tolvane.Audio;
using Pitvane.Engine;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.Audio;

[Collection(SingletonCollection.Name)]
public sealed class AudioPlaybackComponentTests : AudioTestBase
{
    private AudioPlaybackComponent Make(string channel, uint count = 1, bool predefined = false, Action<SceneObject>? before = null)
    {
        var obj = new SceneObject("Speaker");
        // Runs before the component is added, so that predefined sources are already on the object
        // when it starts.
        before?.Invoke(obj);
        var c = obj.AddComponent<AudioPlaybackComponent>();
        c.ChannelName = channel;
        c.NumAudioSources = count;
        c.UsePredefinedAudioSources = predefined;
        c.MaxDistance = 25f;
        Host.Step();   // Start runs in the next frame
        return c;
    }

    [Fact]
    public void It_creates_its_sources_on_the_channel_group_when_it_starts()
    {
        Audio.Initialize(Prefs, Mixer);
        var c = Make("Music", 3);
        var sources = c.SceneObject.GetComponents<AudioSource>();
        Assert.Equal(3, sources.Length);
        Assert.Equal(sources, c.AudioSources);
        Assert.All(sources, s =>
        {
            Assert.Same(Mixer.FindMatchingGroups("Music")[0], s.OutputAudioMixerGroup);
            Assert.Equal(25f, s.MaxDistance);
        });
        Assert.True(c.Enabled);
    }

    [Fact]
    public void Predefined_sources_are_used_as_they_are()
    {
        // No mixer is initialized and the channel is empty: with predefined sources the component
        // needs neither.
        var c = Make("", predefined: true, before: o => { o.AddComponent<AudioSource>(); o.AddComponent<AudioSource>(); });
        Assert.Equal(2, c.AudioSources!.Count);
        Assert.True(c.Enabled);
    }

    [Theory]
    [InlineData("no manager", "[AudioPlaybackComponent] Could not retrieve the AudioManager from the AppController.")]
    [InlineData("no channel", "[AudioPlaybackComponent] The playback component requires the 'Channel Name' property to be set.")]
    [InlineData("no mixer", "[AudioPlaybackComponent] The AudioManager has no master AudioMixer yet")]
    [InlineData("unknown group", "[AudioPlaybackComponent] The AudioMixer used within the AudioManager does not contain a channel group with the name 'Voice'. Please, check your spelling and make sure the casing matches.")]
    public void It_switches_itself_off_when_it_cannot_route(string situation, string message)
    {
        // Each situation takes away just one thing. Without the manager, the mixer is still
        // initialized through the reference the test holds, so only the lookup in the controller
        // fails.
        if (situation == "no manager") AppController.Instance.RemoveManager<AudioManager>();
        if (situation != "no mixer") Audio.Initialize(Prefs, Mixer);
        var c = Make(situation switch { "no channel" => "", "unknown group" => "Voice", _ => "SFX" });
        Assert.True(Host.Logged(message), situation);
        Assert.False(c.Enabled);
        Assert.Null(c.AudioSources);
        Assert.Empty(c.SceneObject.GetComponents<AudioSource>());
        // Nothing to play on: the calls do nothing.
        Assert.Null(c.PlayAudioClip(Tone("t", 0.1f), 1f, false));
        c.PauseAudio();
        c.ResumeAudio();
        c.StopAudio();
    }

    [Fact]
    public void It_plays_on_free_sources_pauses_resumes_and_stops()
    {
        Audio.Initialize(Prefs, Mixer);
        var c = Make("SFX", 2);
        var clip = Tone("t", 1f);
        var a = c.PlayAudioClip(clip, 0.5f, false)!;
        // The second sound goes to the other source, and the volume of 2 is clamped to 1.
        var b = c.PlayAudioClip(clip, 2f, false)!;
        Assert.NotSame(a, b);
        Assert.Equal(0.5f, a.Volume);
        Assert.Equal(1f, b.Volume);
        Assert.Null(c.PlayAudioClip(clip, 1f, false));
        Assert.True(a.IsPlaying && b.IsPlaying);

        c.PauseAudio();
        Assert.False(a.IsPlaying || b.IsPlaying);
        // Twenty frames are 2 s, longer than the 1 s clip; the sounds can only carry on if pausing
        // held their position.
        Host.Step(20);
        c.ResumeAudio();
        Assert.True(a.IsPlaying && b.IsPlaying, "paused sounds carry on after two seconds");

        c.StopAudio();
        Assert.False(a.IsPlaying || b.IsPlaying);
        Assert.Equal(0, Host.Engine.Audio.ActiveSourceCount);
        // Stopping frees both sources, and the search starts again at the first.
        Assert.Same(a, c.PlayAudioClip(clip, 1f, false));
    }

    [Fact]
    public void Resume_does_nothing_unless_it_was_playing()
    {
        Audio.Initialize(Prefs, Mixer);
        var c = Make("SFX", 1);
        var source = c.AudioSources![0];
        // The source is played and paused directly, behind the component's back. ResumeAudio
        // restarts only what PauseAudio itself has paused, so it leaves this sound alone.
        source.Clip = Tone("own", 1f);
        source.Play();
        source.Pause();
        c.ResumeAudio();
        Assert.False(source.IsPlaying);
        c.PauseAudio();   // nothing plays: stays as it was
        c.ResumeAudio();
        Assert.False(source.IsPlaying);
    }
}
