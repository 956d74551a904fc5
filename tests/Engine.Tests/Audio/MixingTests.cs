/*
 * Plays clips through AudioSource components and checks the mixed samples, the playback position
 * and the playing state. With a MixRig, sound advances only when the test asks for frames, so
 * positions can be checked to the frame; the tests that use a HeadlessHost directly let Step
 * advance the audio by frame time instead. Mixed buffers are interleaved stereo at 48 kHz, left
 * sample first. TestMixer supplies the group and snapshot setup, and MixerTests uses it too.
 */
namespace Pitvane.Engine.Tests.Audio;

public class MixingTests
{
    /// <summary>
    /// The sample values are distinct and none is zero, so a dropped, repeated or silent frame at
    /// the loop point shows up. The comparison is exact because a 48 kHz clip at normal pitch and
    /// full volume must pass through unchanged.
    /// </summary>
    [Fact]
    public void A_looped_clip_wraps_sample_for_sample_without_a_gap()
    {
        using var rig = new MixRig();
        var values = new float[100];
        for (int i = 0; i < values.Length; i++) values[i] = (i + 1) / 200f;
        var source = rig.Source(MixRig.Mono(values), loop: true);
        source.Play();

        // Odd block sizes, so wraps land inside blocks and on their edges.
        var got = new List<float>();
        // 37 + 63 ends exactly on a wrap, 100 is one whole loop, 1 begins the next, and 149
        // crosses a wrap after its first 99 frames.
        foreach (var n in new[] { 37, 63, 100, 1, 149 }) got.AddRange(MixRig.Left(rig.Mix(n)));

        Assert.Equal(350, got.Count);
        for (int k = 0; k < got.Count; k++) Assert.Equal(values[k % 100], got[k]);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_main_clip_ends_on_its_last_frame_and_rewinds()
    {
        using var rig = new MixRig();
        var source = rig.Source(MixRig.Constant(0.5f, 300));
        source.Play();
        var mix = rig.Mix(1000);
        // The clip is a non-zero constant, so the last sounding frame marks its length. It ends
        // inside the block, and the rest of the block must be silent.
        Assert.Equal(300, MixRig.SoundingFrames(mix));
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, rig.Audio.ActiveSourceCount);
    }

    /// <summary>
    /// The expected length is 4800 frames (0.1 s) divided by pitch, whatever the clip's rate: at
    /// pitch 1.5 that is 3200.
    /// </summary>
    [Theory]
    [InlineData(1f, 48000, 4800)]
    [InlineData(2f, 48000, 2400)]
    [InlineData(0.5f, 48000, 9600)]
    [InlineData(1f, 24000, 4800)]      // a 24 kHz clip is resampled: it lasts as long as at 48 kHz
    [InlineData(1.5f, 24000, 3200)]
    [InlineData(1f, 22050, 4800)]
    public void Pitch_and_sample_rate_change_the_length(float pitch, int frequency, int expectedFrames)
    {
        using var rig = new MixRig();
        var clip = MixRig.Constant(0.25f, frequency / 10, frequency);   // 0.1 s
        var source = rig.Source(clip);
        source.Pitch = pitch;
        source.Play();
        // 20000 frames outlast the longest case, 9600, so the clip's end lies inside this block.
        var mix = rig.Mix(20000);
        // One frame of slack allows for rounding when the read position moves in fractional steps.
        Assert.InRange(MixRig.SoundingFrames(mix), expectedFrames - 1, expectedFrames + 1);
    }

    [Fact]
    public void Resampling_interpolates_between_frames()
    {
        using var rig = new MixRig();
        // At 24 kHz each output frame moves half a source frame, so every second output is the
        // mean of two neighbours. The final -0.5 lies between the last frame, -1, and the first,
        // 0, so interpolation must also reach across the loop point.
        var clip = AudioClip.Create("ramp", new[] { 0f, 1f, 0f, -1f }, 1, 24000);
        var source = rig.Source(clip, loop: true);
        source.Play();
        var left = MixRig.Left(rig.Mix(8));
        Assert.Equal(new[] { 0f, 0.5f, 1f, 0.5f, 0f, -0.5f, -1f, -0.5f }, left);
    }

    [Fact]
    public void Stereo_clips_keep_their_sides_and_mono_feeds_both()
    {
        using var rig = new MixRig();
        rig.Source(AudioClip.Create("st", new[] { 0.5f, -0.25f, 0.5f, -0.25f }, 2, 48000)).Play();
        rig.Source(MixRig.Mono(0.125f, 0.125f)).Play();
        var mix = rig.Mix(2);
        // Left is 0.5 + 0.125 and right is -0.25 + 0.125. These values are exact in binary, so no
        // tolerance is needed.
        Assert.Equal(new[] { 0.625f, -0.125f, 0.625f, -0.125f }, mix);
    }

    /// <summary>
    /// Each row holds a label, a change made before playback and the linear gain it should give. A
    /// change of -6.0206 dB halves the amplitude, and group and master gains multiply, so both
    /// together give 0.25. At -80 dB and below the expected gain is zero.
    /// </summary>
    public static TheoryData<string, Action<AudioSource, AudioMixer>, float> Gains() => new()
    {
        { "plain", (_, _) => { }, 1f },
        { "volume half", (s, _) => s.Volume = 0.5f, 0.5f },
        { "volume above one is clamped", (s, _) => s.Volume = 3f, 1f },
        { "muted", (s, _) => s.Mute = true, 0f },
        { "group -6.02 dB", (_, m) => m.SetFloat("MusicVolume", -6.0206f), 0.5f },
        { "group +6.02 dB", (_, m) => m.SetFloat("MusicVolume", 6.0206f), 2f },
        { "group and master -6.02 dB", (_, m) => { m.SetFloat("MusicVolume", -6.0206f); m.SetFloat("MasterVolume", -6.0206f); }, 0.25f },
        { "group at -80 dB is silent", (_, m) => m.SetFloat("MusicVolume", -80f), 0f },
        { "below -80 dB is clamped to silence", (_, m) => m.SetFloat("MusicVolume", -200f), 0f },
        { "volume and group", (s, m) => { s.Volume = 0.5f; m.SetFloat("MusicVolume", -6.0206f); }, 0.25f },
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void Volume_mute_and_group_dB_scale_the_samples(string label, Action<AudioSource, AudioMixer> setup, float expectedGain)
    {
        using var rig = new MixRig();
        var mixer = TestMixer();
        var source = rig.Source(MixRig.Constant(0.4f, 1000));
        source.OutputAudioMixerGroup = mixer.FindMatchingGroups("Music")[0];
        // Setup comes before Play so that the voice starts at its final gain. A change made during
        // playback would glide, and the first samples would miss the expected value.
        setup(source, mixer);
        source.Play();
        var mix = rig.Mix(500);
        for (int i = 0; i < mix.Length; i++) Assert.True(Math.Abs(mix[i] - 0.4f * expectedGain) < 1e-4f, $"{label}: sample {i} = {mix[i]}");
        Assert.True(source.IsPlaying, label);
    }

    [Fact]
    public void A_gain_change_while_playing_glides_instead_of_jumping()
    {
        using var rig = new MixRig();
        var source = rig.Source(MixRig.Constant(1f, 10000));
        source.Play();
        rig.Mix(100);
        // Muting during playback ramps the gain down over RampFrames rather than cutting it, which
        // would click. The second sample has barely dropped, the middle of the ramp is near half,
        // and the sample at RampFrames is exactly zero.
        source.Mute = true;
        var left = MixRig.Left(rig.Mix(400));
        Assert.True(left[1] > 0.9f && left[1] < 1f);
        for (int i = 1; i < left.Length; i++) Assert.True(left[i] <= left[i - 1]);
        Assert.InRange(left[AudioVoiceMixer.RampFrames / 2], 0.4f, 0.6f);
        Assert.Equal(0f, left[AudioVoiceMixer.RampFrames]);
        Assert.True(source.IsPlaying, "a muted source plays on");
        // Muted frames still consume the clip: 100 + 400 = 500, give or take one.
        Assert.InRange(source.TimeSamples, 499, 501);
    }

    [Fact]
    public void Pause_holds_the_position_in_silence_and_unpause_goes_on_from_there()
    {
        using var rig = new MixRig();
        var values = new float[1000];
        for (int i = 0; i < values.Length; i++) values[i] = i / 1000f;
        var source = rig.Source(MixRig.Mono(values));
        source.Play();
        rig.Mix(250);
        source.Pause();
        Assert.False(source.IsPlaying);
        // TimeSamples is the index of the next frame to be heard. Frames 0 to 249 have played, so
        // the first sample after UnPause must be values[250], at full level with no fade-in.
        Assert.Equal(250, source.TimeSamples);
        Assert.All(rig.Mix(300), v => Assert.Equal(0f, v));
        Assert.Equal(250, source.TimeSamples);
        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.Equal(values[250], rig.Mix(1)[0]);
        Assert.Equal(251f / 48000f, source.Time, 6);
    }

    [Fact]
    public void Stop_rewinds_and_play_restarts_from_the_beginning()
    {
        using var rig = new MixRig();
        var source = rig.Source(MixRig.Mono(0.1f, 0.2f, 0.3f, 0.4f));
        source.Play();
        rig.Mix(2);
        // Unlike Pause, Stop discards the position, so the next Play begins at 0.1 and not at 0.3.
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
        Assert.All(rig.Mix(4), v => Assert.Equal(0f, v));
        source.Play();
        Assert.Equal(0.1f, rig.Mix(1)[0]);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip()
    {
        using var rig = new MixRig();
        var source = rig.Source(MixRig.Constant(0.5f, 100), loop: true);
        var shot = MixRig.Constant(0.25f, 10);
        source.Play();
        source.PlayOneShot(shot);
        // The second argument scales this shot alone: 0.25 * 0.5 adds 0.125 to the mix.
        source.PlayOneShot(shot, 0.5f);
        var left = MixRig.Left(rig.Mix(20));
        Assert.Equal(0.5f + 0.25f + 0.125f, left[0], 6);
        // Both shots last 10 frames, so index 9 is their final frame and index 10 holds only the
        // loop.
        Assert.Equal(0.5f + 0.25f + 0.125f, left[9], 6);
        Assert.Equal(0.5f, left[10], 6);
        Assert.True(source.IsPlaying);

        // Stopping ends the loop, which leaves the next one-shot as the only sound of this source.
        source.Stop();
        source.PlayOneShot(shot);
        Assert.True(source.IsPlaying, "a one-shot alone makes the source play");
        source.Pause();
        Assert.False(source.IsPlaying);
        // These 20 frames are longer than the shot. All 10 of its frames still sound after
        // UnPause, which shows that a pause freezes one-shots as well as the main clip.
        rig.Mix(20);
        source.UnPause();
        Assert.Equal(10, MixRig.SoundingFrames(rig.Mix(20)));
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Covers two ways of losing a clip, unloading and destruction, the first under a main clip and
    /// the second under a one-shot. Both sources must fall silent in the next block without an
    /// exception.
    /// </summary>
    [Fact]
    public void A_clip_unloaded_or_destroyed_under_a_playing_source_stops_it_quietly()
    {
        using var rig = new MixRig();
        var a = MixRig.Constant(0.5f, 1000);
        var b = MixRig.Constant(0.5f, 1000);
        var sa = rig.Source(a);
        var sb = rig.Source(b);
        sa.Play();
        sb.PlayOneShot(b);
        rig.Mix(10);
        a.UnloadAudioData();
        EngineObject.DestroyImmediate(b);
        Assert.All(rig.Mix(10), v => Assert.Equal(0f, v));
        Assert.False(sa.IsPlaying);
        Assert.False(sb.IsPlaying);
        Assert.False(a.IsLoaded);
        Assert.Equal(1000, a.Samples);   // format and length survive an unload
        // Playing a clip whose data has been unloaded has no effect: the source stays stopped.
        sa.Play();
        Assert.False(sa.IsPlaying);
    }

    [Fact]
    public void Disabling_or_destroying_the_object_stops_its_sounds()
    {
        using var rig = new MixRig();
        var s1 = rig.Source(MixRig.Constant(0.5f, 1000));
        var s2 = rig.Source(MixRig.Constant(0.5f, 1000));
        s1.Play();
        s2.Play();
        s1.SceneObject.SetActive(false);
        EngineObject.DestroyImmediate(s2.SceneObject);
        Assert.False(s1.IsPlaying);
        // Both sources have left the active count already, without another mix call to sweep them
        // out.
        Assert.Equal(0, rig.Audio.ActiveSourceCount);
        s1.Play();
        Assert.True(rig.Host.Logged("Can not play a disabled audio source"));
        Assert.False(s1.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_an_instantiated_source()
    {
        using var rig = new MixRig();
        // PlayOnAwake keeps its default here, whereas MixRig.Source turns it off. The template
        // itself must stay silent; only the live copy made from it starts.
        var template = SceneObject.CreateTemplate("Jingle");
        var src = template.AddComponent<AudioSource>();
        src.Clip = MixRig.Constant(0.5f, 100);
        var copy = EngineObject.Instantiate(template);
        Assert.True(copy.GetComponent<AudioSource>()!.IsPlaying);
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void The_engine_mixes_by_frame_time_without_a_device_and_can_capture()
    {
        using var host = new HeadlessHost(frameTime: 1f / 30f);
        var audio = host.Engine.Audio;
        audio.EnableCapture(2f);
        var source = new SceneObject("S").AddComponent<AudioSource>();
        source.Clip = MixRig.Constant(0.5f, 24000);   // 0.5 s
        source.Play();
        host.Step(30);                                // 1 s
        // Thirty steps of 1/30 s make one second, or 48000 frames; the range absorbs rounding of
        // the frame time.
        Assert.InRange(audio.FramesMixed, 47999, 48001);
        Assert.False(source.IsPlaying);
        // CapturedFrames and ReadCaptured count stereo frames, so the buffer needs two floats per
        // frame. Reading also removes what was read, which is why the count ends at zero.
        var captured = new float[audio.CapturedFrames * 2];
        Assert.Equal(captured.Length / 2, audio.ReadCaptured(captured));
        Assert.Equal(24000, MixRig.SoundingFrames(captured));
        Assert.Equal(0, audio.CapturedFrames);
    }

    [Fact]
    public void Time_scale_zero_does_not_stop_the_sound()
    {
        using var host = new HeadlessHost();
        // Audio must follow unscaled time: with game time frozen, the 0.1 s clip still plays to
        // its end.
        host.Engine.Time.TimeScale = 0f;
        var source = new SceneObject("S").AddComponent<AudioSource>();
        source.Clip = MixRig.Constant(0.5f, 4800);
        source.Play();
        host.Step(10);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Guards the mixing path against garbage. It covers mixed sample rates, several pitches,
    /// looping and ending clips, one-shots, a group and a snapshot transition.
    /// </summary>
    [Fact]
    public void Mixing_allocates_nothing()
    {
        using var rig = new MixRig();
        var mixer = TestMixer();
        var group = mixer.FindMatchingGroups("Music")[0];
        var sources = new List<AudioSource>();
        for (int i = 0; i < 32; i++)
        {
            var s = rig.Source(MixRig.Constant(0.01f, 480 + i * 7, i % 2 == 0 ? 48000 : 44100), loop: i % 3 != 0);
            s.OutputAudioMixerGroup = group;
            s.Pitch = 0.8f + i * 0.01f;
            s.Play();
            s.PlayOneShot(MixRig.Constant(0.01f, 200));
            sources.Add(s);
        }
        mixer.FindSnapshot("Quiet")!.TransitionTo(0.2f);
        // This holds 512 stereo frames. The 200 warm-up calls therefore mix 102400 frames, over 2
        // s, well past the 0.2 s transition and the ends of the sounds that don't loop.
        var buffer = new float[1024];
        // Run every path once first (ends of one-shots, the transition's end) so first-call costs are not counted.
        for (int i = 0; i < 200; i++) rig.Audio.MixInto(buffer);
        // A per-call allocation shows in every round; the runtime's own one-off work (tiering) in one at most.
        long fewest = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            // The counter covers the current thread alone, so allocations on other threads don't
            // disturb the result.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 200; i++)
            {
                // Changing a volume before each call keeps the gain ramp code running inside the
                // measured section.
                sources[i % 32].Volume = (i % 10) / 10f;
                rig.Audio.MixInto(buffer);
            }
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
    }

    /// <summary>
    /// Exposes the volumes of Master and Music but not of SFX. Adding Quiet doesn't activate it, so
    /// Music starts at 0 dB and moves to -20 only once a test transitions to that snapshot.
    /// </summary>
    internal static AudioMixer TestMixer()
    {
        var mixer = new AudioMixer("TestMixer");
        var music = mixer.AddGroup("Music");
        mixer.AddGroup("SFX");
        mixer.ExposeVolume("MasterVolume", mixer.Master);
        mixer.ExposeVolume("MusicVolume", music);
        mixer.AddSnapshot("Quiet").SetVolume(music, -20f);
        return mixer;
    }
}
