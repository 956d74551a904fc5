/*
 * Loads the game's audio resources through a headless engine host and measures their raw samples:
 * length, peak, silence at the ends and a seamless loop. Each test builds its own host with
 * HostWithGameResources before it calls the static Resources.Load, and disposes of it at the end.
 * Samples turns a clip into one interleaved float array and Energy sums the squares over a range
 * of that array; the sound assertions rest on these two.
 */
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Audio;

public class AudioResourceTests
{
    private const string Loop = "Audio/Music/MUS_Underscore_LOOP";

    private static HeadlessHost HostWithGameResources()
    {
        var host = new HeadlessHost();
        // The mixer type only serves to name its assembly; the resource paths used in these tests
        // resolve once that assembly is registered.
        host.Engine.Resources.RegisterAssembly(typeof(Mireth.Project.Resources.Audio.AudioMixerAsset).Assembly);
        return host;
    }

    private static float[] Samples(AudioClip clip)
    {
        // Clip.Samples counts frames, so a stereo clip of 48000 frames needs 96000 floats, left
        // and right alternating.
        var data = new float[clip.Samples * clip.Channels];
        Assert.True(clip.GetData(data, 0));
        return data;
    }

    [Fact]
    public void The_mixer_has_music_and_sfx_under_master_with_exposed_volumes()
    {
        using var host = HostWithGameResources();
        var mixer = Resources.Load<AudioMixer>("Audio/AudioMixer");
        Assert.NotNull(mixer);
        Assert.Equal("AudioMixer", mixer.Name);
        // Assert.Single fails on no match and on two, so the short name has to lead to one group
        // before its full path is compared.
        Assert.Equal("Master/Music", Assert.Single(mixer.FindMatchingGroups("Music")).Path);
        Assert.Equal("Master/SFX", Assert.Single(mixer.FindMatchingGroups("SFX")).Path);
        // The volume itself is discarded; what counts is that the lookup succeeds. The name is
        // passed as the message, so a failure says which parameter is missing.
        foreach (var value in new[] { "MasterVolume", "MusicVolume", "SFXVolume" })
            Assert.True(mixer.GetFloat(value, out _), value);
        Assert.NotNull(mixer.FindSnapshot("Snapshot"));
    }

    [Theory]
    [InlineData("Audio/SFX/UI_ButtonClick_Generic", 0.03, 0.15)]
    [InlineData("Audio/SFX/MenuPage_APPEAR", 0.15, 0.5)]
    [InlineData("Audio/SFX/MenuPage_DISAPPEAR", 0.15, 0.5)]
    [InlineData("Audio/SFX/UI_ButtonClick_SideScrolling", 0.05, 0.15)]
    [InlineData("Audio/SFX/ScreenWipe_APPEAR_CreateYourOwnVehicle", 0.3, 0.6, false)]
    [InlineData("Audio/SFX/Customizer/ScreenWipe_DISAPPEAR_CreateYourOwnVehicle", 0.3, 0.6, false)]
    [InlineData("Audio/SFX/Customizer/UI_ButtonClick_CarColour", 0.05, 0.15)]
    [InlineData("Audio/SFX/Customizer/UI_ButtonClick_PaintScheme", 0.05, 0.15)]
    [InlineData("Audio/SFX/Customizer/UI_ButtonClick_VehicleSelect_CAMARO", 0.4, 1.0, false)]
    [InlineData("Audio/SFX/Customizer/UI_ButtonClick_VehicleSelect_CAMRY", 0.4, 1.0, false)]
    [InlineData("Audio/SFX/Customizer/UI_ButtonClick_VehicleSelect_F150", 0.4, 1.0, false)]
    [InlineData("Audio/SFX/Customizer/UI_CustomColourWindow_Open", 0.15, 0.5)]
    [InlineData("Audio/SFX/Customizer/UI_CustomColourWindow_CLOSE", 0.15, 0.5)]
    [InlineData("Audio/SFX/Customizer/UI_CarAttributeMenu_APPEAR", 0.15, 0.5)]
    [InlineData("Audio/SFX/Customizer/UI_CarAttributeMenu_DISAPPEAR", 0.15, 0.5)]
    public void Sound_effects_are_short_gentle_and_end_in_silence(string path, double minSeconds, double maxSeconds, bool ringsAway = true)
    {
        using var host = HostWithGameResources();
        var clip = Resources.Load<AudioClip>(path)!;
        Assert.NotNull(clip);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        var data = Samples(clip);
        // The absolute value is compared, so a swing to -0.5 counts as a peak of 0.5. The lower
        // bound catches a clip that is nearly silent, the upper one a clip that is too loud.
        float peak = data.Max(MathF.Abs);
        Assert.InRange(peak, 0.2f, 0.6f);
        Assert.True(MathF.Abs(data[0]) < 0.05f, "starts without a click");
        Assert.True(MathF.Abs(data[^1]) < 0.002f, "ends at silence");
        // Most of the energy comes early: a tick or a chime, not a drone (a wipe or an engine blip swells first).
        if (ringsAway) Assert.True(Energy(data, 0, data.Length / 2) > 3 * Energy(data, data.Length / 2, data.Length));
    }

    [Theory]
    [InlineData("Audio/SFX/Customizer/UI_SprayPaint_LOOP")]
    [InlineData("Audio/SFX/Customizer/Vehicle_Idle_LOOP")]
    public void The_customizer_loops_sound_all_the_way_through(string path)
    {
        using var host = HostWithGameResources();
        var data = Samples(Resources.Load<AudioClip>(path)!);
        Assert.InRange(data.Max(MathF.Abs), 0.2f, 0.5f);
        // No gap: every tenth of the loop carries sound.
        int tenth = data.Length / 10;
        // The bound is a mean square of 0.0001, an RMS level of 0.01, multiplied by the number of
        // values in a tenth. The integer division above leaves at most nine values at the end
        // unchecked.
        for (int i = 0; i < 10; i++)
            Assert.True(Energy(data, i * tenth, (i + 1) * tenth) > 0.01 * tenth * 0.01, $"tenth {i} is silent");
    }

    [Fact]
    public void Sounds_are_built_the_same_every_time()
    {
        using var a = HostWithGameResources();
        var first = Samples(Resources.Load<AudioClip>("Audio/SFX/MenuPage_APPEAR")!);
        using var b = HostWithGameResources();
        var second = Samples(Resources.Load<AudioClip>("Audio/SFX/MenuPage_APPEAR")!);
        // Compared value by value without a tolerance, so randomness or a clock used in building
        // the clip would fail here.
        Assert.Equal(first, second);
    }

    [Fact]
    public void The_music_loop_continues_from_its_last_sample_into_its_first()
    {
        using var host = HostWithGameResources();
        var clip = Resources.Load<AudioClip>(Loop)!;
        Assert.Equal(2, clip.Channels);
        Assert.Equal(48000, clip.Frequency);
        Assert.InRange(clip.Length, 8f, 30f);
        var data = Samples(clip);
        int frames = clip.Samples;
        for (int ch = 0; ch < 2; ch++)
        {
            // C# keeps the sign of the dividend in a remainder, hence the added frames: f = -1
            // gives frames - 1, and f = frames gives 0. The factor 2 is the channel count asserted
            // above.
            float At(int f) => data[((f % frames + frames) % frames) * 2 + ch];
            // Step and curvature across the seam are no larger than anywhere inside the loop.
            float maxStep = 0, maxCurve = 0;
            // Starts at 1 and stops before the last frame so that f - 1 and f + 1 stay inside the
            // clip; the seam must not feed the maxima it is judged by.
            for (int f = 1; f < frames - 1; f++)
            {
                maxStep = Math.Max(maxStep, Math.Abs(At(f + 1) - At(f)));
                // The second difference is zero on a straight line and grows with a kink: 0.1,
                // 0.2, 0.1 gives 0.1 - 0.4 + 0.1, a curvature of 0.2.
                maxCurve = Math.Max(maxCurve, Math.Abs(At(f + 1) - 2 * At(f) + At(f - 1)));
            }
            float seamStep = Math.Abs(At(0) - At(frames - 1));
            // Two second differences reach over the seam, one centred on the last frame and one on
            // the first; the larger one counts.
            float seamCurve = Math.Max(Math.Abs(At(0) - 2 * At(frames - 1) + At(frames - 2)), Math.Abs(At(1) - 2 * At(0) + At(frames - 1)));
            Assert.True(seamStep <= maxStep, $"channel {ch}: seam step {seamStep} > {maxStep}");
            Assert.True(seamCurve <= maxCurve, $"channel {ch}: seam curvature {seamCurve} > {maxCurve}");
            Assert.True(maxStep < 0.05f, $"channel {ch}: the bed is calm, yet steps reach {maxStep}");
        }
        // The music keeps sounding across the seam; a loop that fades to silence at its ends would "pump".
        Assert.True(Energy(data, 0, 9600) > 0.1 * Energy(data, 0, data.Length) * 9600 / data.Length);
    }

    [Fact]
    public void Played_looping_the_bed_wraps_into_its_start_sample_for_sample()
    {
        using var host = HostWithGameResources();
        var clip = Resources.Load<AudioClip>(Loop)!;
        var audio = host.Engine.Audio;
        audio.DrivenByOutput = true;
        var source = new SceneObject("Music").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        // Starts 100 frames before the end. The buffer of 400 values holds 200 stereo frames, so
        // half come from the end of the clip and half from its start.
        source.TimeSamples = clip.Samples - 100;
        var mix = new float[400];
        audio.MixInto(mix);
        var data = Samples(clip);
        for (int f = 0; f < 200; f++)
        {
            // f = 99 is the last frame of the clip and f = 100 is frame 0 again.
            int at = (clip.Samples - 100 + f) % clip.Samples;
            // Exact equality also demands that the mix applies no gain, fade or resampling to this
            // source.
            Assert.Equal(data[at * 2], mix[f * 2]);
            Assert.Equal(data[at * 2 + 1], mix[f * 2 + 1]);
        }
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Sums the squares over a half-open range counted in array values, not frames: 0 to 9600 in
    /// the stereo loop at 48000 Hz is its first tenth of a second. The sum is kept in double
    /// because a float total would lose small squares over a long clip.
    /// </summary>
    private static double Energy(float[] d, int from, int to)
    {
        double e = 0;
        for (int i = from; i < to; i++) e += d[i] * (double)d[i];
        return e;
    }
}
