/*
 * Checks the audio manager's mixer values, snapshots and clip cache. Values are followed from the
 * set call to the mixer, the preferences, the change event and the mixed samples. The cache tests
 * follow who owns a clip: one loaded by path is unloaded when its entry goes, one handed in as an
 * object is left alone. Each test initializes the manager itself, or leaves that out where a
 * missing mixer or a bad argument is the point.
 */
using Mireth.Tolvane.Audio;
using Pitvane.Engine;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.Audio;

[Collection(SingletonCollection.Name)]
public sealed class AudioManagerValueTests : AudioTestBase
{
    [Fact]
    public void Setting_a_value_persists_it_under_the_mixer_name_and_raises_the_event()
    {
        Audio.Initialize(Prefs, Mixer);
        var changes = new List<(string, float)>();
        Audio.ValueChanged += (n, v) => changes.Add((n, v));

        Audio.SetFloatValue("MusicVolume", -12.5f);
        Assert.Equal(-12.5f, Audio.GetFloatValue("MusicVolume"));
        Assert.True(Prefs.GetFloat("AudioMixer.MusicVolume", out var saved));
        Assert.Equal(-12.5f, saved);

        Audio.MuteValue("SFXVolume");
        Assert.Equal(AudioManager.MIN_VOLUME_DB, Audio.GetFloatValue("SFXVolume"));
        // Muting raises the event like any other change but stores nothing, so the -80 dB never
        // replaces a saved volume.
        Assert.False(Prefs.GetFloat("AudioMixer.SFXVolume", out _));
        Assert.Equal(new[] { ("MusicVolume", -12.5f), ("SFXVolume", -80f) }, changes);
    }

    [Fact]
    public void Values_scale_what_the_channel_plays()
    {
        Audio.Initialize(Prefs, Mixer);
        Audio.CreateAudioSourcePool("SFX", 1);
        var audio = Host.Engine.Audio;
        audio.DrivenByOutput = true;
        // A constant signal of 0.5 makes each output sample show the gain directly, and looping
        // keeps it from running out.
        Audio.CacheAudioClip("dc", AudioClip.Create("dc", Enumerable.Repeat(0.5f, 4800).ToArray(), 1, 48000), "SFX");
        Audio.Play("dc", "SFX", true, 1f);
        var block = new float[200];
        audio.MixInto(block);
        Assert.Equal(0.5f, block[0], 5);
        Audio.MuteValue("SFXVolume");
        // Two blocks are mixed and only the last sample is read, which leaves a change of gain
        // room to settle.
        audio.MixInto(block);
        audio.MixInto(block);
        Assert.Equal(0f, block[^1]);
        // -6.0206 dB is a factor of 10^(-6.0206/20) = 0.5, so the 0.5 signal comes out as 0.25.
        Audio.SetFloatValue("SFXVolume", -6.0206f);
        audio.MixInto(block);
        audio.MixInto(block);
        Assert.Equal(0.25f, block[^1], 4);
    }

    [Fact]
    public void Value_calls_report_a_missing_name_mixer_or_value()
    {
        // Must run before Initialize, as the message is about the missing mixer.
        Audio.SetFloatValue("MusicVolume", 1f);
        Assert.True(Host.Logged("[AudioManager] The AudioManager does not have a master AudioMixer assigned."));
        Audio.Initialize(Prefs, Mixer);
        Assert.Equal(0f, Audio.GetFloatValue(""));
        Assert.True(Host.Logged("[AudioManager] The valueName argument cannot be null or empty."));
        bool raised = false;
        Audio.ValueChanged += (_, _) => raised = true;
        Audio.MuteValue("Volume");
        Audio.SetFloatValue("Volume", 3f);
        Assert.Equal(0f, Audio.GetFloatValue("Volume"));
        // Three warnings, one each from the mute, the set and the get; none of them raises the
        // event or writes a preference.
        Assert.Equal(3, Warnings("[AudioManager] No value for 'Volume' could be found on AudioMixer 'AudioMixer'."));
        Assert.False(raised);
        Assert.False(Prefs.GetFloat("AudioMixer.Volume", out _));
    }

    [Fact]
    public void Snapshots_are_reached_over_the_given_time()
    {
        Audio.Initialize(Prefs, Mixer);
        Audio.SetSnapshot("Quiet", 1f);
        // Five frames of 0.1 s are half of the one second asked for, so the value is halfway from
        // 0 to -20 dB. Six more frames go past the end, where it must stay at -20.
        Host.Step(5);
        Assert.Equal(-10f, Audio.GetFloatValue("MusicVolume"), 1);
        Host.Step(6);
        Assert.Equal(-20f, Audio.GetFloatValue("MusicVolume"), 3);
        // A time of zero applies the snapshot within the call, with no frame in between.
        Audio.SetSnapshot("Snapshot", 0f);
        Assert.Equal(0f, Audio.GetFloatValue("MusicVolume"));
        // Snapshot names are case-sensitive: Quiet exists, quiet does not.
        Audio.SetSnapshot("quiet", 1f);
        Assert.True(Host.Logged("No Snapshot with the name 'quiet' exists on the AudioMixer 'AudioMixer'. Make sure you use exact spelling."));
    }

    [Fact]
    public void Clips_are_cached_once_per_name_and_unloaded_only_when_loaded_by_path()
    {
        Audio.Initialize(Prefs, Mixer);
        var asset = Tone("asset", 0.1f);
        Audio.CacheAudioClip("byPath", Beep, "SFX");
        Audio.CacheAudioClip("asset", asset, "SFX");
        // A name already in use is refused before the path is loaded, so Other never gets into
        // memory.
        Audio.CacheAudioClip("byPath", Other, "SFX");
        Assert.True(Host.Logged("[AudioManager] An AudioClip has already been cached using the name 'byPath'."));
        Assert.False(Loaded(Other));
        Audio.CacheAudioClip("asset", Tone("again", 0.1f), "SFX");
        // One message for each refused duplicate, byPath and asset.
        Assert.Equal(2, Warnings("An AudioClip has already been cached using the name"));
        Audio.CacheAudioClip("missing", "Audio/SFX/Nothing", "SFX");
        Assert.True(Host.Logged("Could not load the AudioClip under path 'Audio/SFX/Nothing' within a Resources folder."));

        Assert.True(Audio.RemoveCachedClip("byPath"));
        Assert.False(Loaded(Beep));
        Assert.False(Audio.RemoveCachedClip("byPath"));
        // Removal frees the name, so it can be cached again; this time ClearCachedClips does the
        // unloading.
        Audio.CacheAudioClip("byPath", Beep, "SFX");
        Audio.ClearCachedClips();
        Assert.False(Loaded(Beep));
        Assert.True(asset.IsAlive() && asset.IsLoaded, "a clip handed in as an object is never unloaded");
        Assert.False(Audio.RemoveCachedClip("asset"));
    }

    /// <summary>
    /// The last row leaves all three arguments empty and expects name, which shows that name is
    /// checked first.
    /// </summary>
    [Theory]
    [InlineData("", "p", "c", "name")]
    [InlineData(null, "p", "c", "name")]
    [InlineData("n", "", "c", "path")]
    [InlineData("n", "p", "", "channel")]
    [InlineData("", "", "", "name")]
    public void Caching_by_path_checks_its_arguments_in_order(string? name, string path, string channel, string param)
    {
        Assert.Equal(param, Assert.Throws<ArgumentNullException>(() => Audio.CacheAudioClip(name!, path, channel)).ParamName);
    }

    [Fact]
    public void Caching_an_object_and_removing_check_their_arguments()
    {
        var clip = Tone("c", 0.1f);
        Assert.Equal("name", Assert.Throws<ArgumentNullException>(() => Audio.CacheAudioClip("", clip, "SFX")).ParamName);
        // The cast picks the AudioClip overload, since a bare null would fit the string one too.
        // The channel is empty as well, so this also shows that the clip is checked before it.
        Assert.Equal("clip", Assert.Throws<ArgumentNullException>(() => Audio.CacheAudioClip("n", (AudioClip)null!, "")).ParamName);
        Assert.Equal("channel", Assert.Throws<ArgumentNullException>(() => Audio.CacheAudioClip("n", clip, "")).ParamName);
        Assert.Equal("name", Assert.Throws<ArgumentNullException>(() => Audio.RemoveCachedClip("")).ParamName);
    }
}
