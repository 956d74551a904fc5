/*
 * Loads each arcade clip through a headless host and measures its samples: level, brightness, the
 * seam of a loop and the silence at the end of a one-shot. The Clips table supplies the paths and
 * says which measurements apply, and Samples turns a clip into an array. Further tests check that
 * building a clip twice gives equal samples and that both SoundManager tables point at suitable
 * clips. A host has to exist before the static Resources is used, and it must stay open while a
 * clip is being read.
 */
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Sound;

/// <summary>The arcade's synthesized clips and its two scene tables.</summary>
public sealed class ArcadeClipTests
{
    /// <summary>
    /// Each row gives the path, whether the clip loops, and whether the loop sounds without pauses.
    /// The last value plays no part for a one-shot.
    /// </summary>
    public static readonly TheoryData<string, bool, bool> Clips = new()
    {
        { "Audio/Arcade/Car/Engine_Player_LOOP", true, true },
        { "Audio/Arcade/Car/Engine_Traffic_LOOP", true, true },
        { "Audio/Arcade/Car/Crash_Fly_01", false, false },
        { "Audio/Arcade/Car/Crash_Fly_02", false, false },
        { "Audio/Arcade/Car/Crash_Slip_01", false, false },
        { "Audio/Arcade/Car/Crash_Slip_02", false, false },
        { "Audio/Arcade/Race/Plus_Coin", false, false },
        { "Audio/Arcade/Race/Repair", false, false },
        // Alarms beep with pauses between: loops, but not a steady bed.
        { "Audio/Arcade/Race/Pit_Alert_LOOP", true, false },
        { "Audio/Arcade/Race/Fuel_Alarm_LOOP", true, false },
        { "Audio/Arcade/Race/Refuel_LOOP", true, true },
        { "Audio/Arcade/Race/Track_Ambient_LOOP", true, true },
        { "Audio/Arcade/Race/Mission_Complete", false, false },
        { "Audio/Arcade/Voices/Announcer_01", false, false },
        { "Audio/Arcade/Voices/Announcer_02", false, false },
        { "Audio/Arcade/Voices/Announcer_03", false, false },
        { "Audio/Arcade/Voices/Crowd_01_LOOP", true, true },
        { "Audio/Arcade/Voices/Crowd_02_LOOP", true, true },
        { "Audio/Arcade/Voices/Crowd_Cheer", false, false },
        { "Audio/Arcade/Gui/Gui_Button", false, false },
        { "Audio/Arcade/Gui/Gui_Popup", false, false },
        { "Audio/Arcade/Gui/Gui_ComeIn_01", false, false },
        { "Audio/Arcade/Gui/Gui_ComeIn_02", false, false },
        { "Audio/Arcade/Gui/Gui_GoOut_01", false, false },
        { "Audio/Arcade/Gui/Gui_GoOut_02", false, false },
        { "Audio/Arcade/Music/MUS_Race_LOOP", true, true },
        { "Audio/Arcade/Music/MUS_Garage_LOOP", true, true },
    };

    /// <summary>
    /// Registers the resources of the assembly that holds SoundManager, which is what makes the
    /// clip and table paths loadable. The caller disposes of the host.
    /// </summary>
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.Engine.Resources.RegisterAssembly(typeof(SoundManager).Assembly);
        return host;
    }

    private static float[] Samples(AudioClip clip)
    {
        // Samples counts frames per channel and the data is interleaved, so 4,800 frames in stereo
        // need 9,600 values.
        var data = new float[clip.Samples * clip.Channels];
        Assert.True(clip.GetData(data, 0));
        return data;
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_sounds_without_clipping_and_a_loop_runs_into_its_start_and_a_one_shot_ends_in_silence(string path, bool loop, bool steady = true)
    {
        using var host = Host();
        var clip = Resources.Load<AudioClip>(path);
        Assert.NotNull(clip);
        // The table's loop flag must match the "_LOOP" ending of the path, so a row filled in
        // wrongly fails here before any measurement.
        Assert.Equal(loop, path.EndsWith("_LOOP", StringComparison.Ordinal));
        var data = Samples(clip);
        float peak = 0f;
        double energy = 0;
        foreach (var v in data)
        {
            peak = MathF.Max(peak, MathF.Abs(v));
            energy += v * (double)v;
        }
        Assert.InRange(peak, 0.2f, 1f);
        // Root mean square over all channels; the peak alone would let a single spike in a silent
        // clip pass.
        Assert.True(Math.Sqrt(energy / data.Length) > 0.02, "not silent");
        int ch = clip.Channels, frames = clip.Samples;
        // Soft, not hissy: the sample-to-sample steps carry less energy than the wave itself (most of the sound
        // lies well below 8 kHz).
        double steps = 0;
        // Starts at ch and looks back by ch, so a sample is compared with the one before it in the
        // same channel. For a pure sine the ratio is 2 - 2cos(360° × frequency / sample rate): a
        // twelfth of the rate gives about 0.27 and passes, a sixth gives 1 and fails.
        for (int i = ch; i < data.Length; i++) steps += (data[i] - data[i - ch]) * (double)(data[i] - data[i - ch]);
        Assert.True(steps < 0.6 * energy, $"bright: step energy {steps / energy:F2} of the wave's");
        if (loop)
        {
            // Across the seam the wave steps no more than it does anywhere inside the loop.
            for (int c = 0; c < ch; c++)
            {
                float maxStep = 0f;
                for (int f = 1; f < frames; f++) maxStep = MathF.Max(maxStep, MathF.Abs(data[f * ch + c] - data[(f - 1) * ch + c]));
                // The step from the last frame back to the first, which is what is heard when the
                // loop repeats. Channels are measured one by one, since a click in one could be
                // hidden by larger steps in the other.
                float seam = MathF.Abs(data[c] - data[(frames - 1) * ch + c]);
                Assert.True(seam <= maxStep, $"channel {c}: seam step {seam} > {maxStep}");
            }
            // No gap: every tenth of a steady loop sounds.
            int tenth = frames / 10;
            // The steady flag sits in the loop condition, so the alarms skip this check.
            // Whole-number division can leave up to nine frames at the end unmeasured.
            for (int i = 0; i < 10 && steady; i++)
            {
                double e = 0;
                // Only the first channel is summed, so the energy is divided by the frames in a
                // tenth and not by the number of values.
                for (int f = i * tenth; f < (i + 1) * tenth; f++) e += data[f * ch] * (double)data[f * ch];
                Assert.True(Math.Sqrt(e / tenth) > 0.005, $"tenth {i} is silent");
            }
        }
        else
        {
            Assert.True(MathF.Abs(data[0]) < 0.05f, "starts without a click");
            // The last value must be ten times closer to zero than the first, so the sound has
            // faded out before playback stops.
            Assert.True(MathF.Abs(data[^1]) < 0.005f, "ends at silence");
            Assert.InRange(clip.Length, 0.05f, 3f);
        }
    }

    [Fact]
    public void Clips_are_built_the_same_every_time()
    {
        float[] Build(string path)
        {
            // Each build has a host of its own, so the two arrays being compared come from
            // separate loads.
            using var host = Host();
            return Samples(Resources.Load<AudioClip>(path)!);
        }
        foreach (var path in new[] { "Audio/Arcade/Voices/Announcer_02", "Audio/Arcade/Car/Engine_Player_LOOP", "Audio/Arcade/Music/MUS_Race_LOOP" })
            Assert.Equal(Build(path), Build(path));
    }

    [Theory]
    [InlineData("PV_Game/Race/SoundManager", "music game loop,game ambient loop,game announcement,game alert loop,game fuel alarm loop,refuel sound loop,repair,plus coin,mission complited")]
    [InlineData("PV_Game/Menu/SoundManager", "music menu loop,mission complited")]
    public void Each_scene_table_has_its_sounds_and_the_panels_sounds_with_clips(string path, string names)
    {
        using var host = Host();
        var manager = Resources.Load<SceneObject>(path)!.GetComponent<SoundManager>()!;
        // Empty slots in the array are skipped. ToDictionary throws on a repeated name, so a table
        // with two rows of the same name fails here.
        var rows = manager.sfxArray.Where(r => r is not null).ToDictionary(r => r!.name, r => r!);
        // The names are matched exactly as they are spelled in the table, and the six gui sounds
        // are required of both scenes on top of their own.
        var wanted = names.Split(',').Concat(new[] { "gui button", "gui popup", "gui come in 1", "gui come in 2", "gui go out 1", "gui go out 2" });
        foreach (var name in wanted)
        {
            Assert.True(rows.TryGetValue(name, out var row), name);
            Assert.NotEmpty(row!.clips);
            Assert.All(row.clips, c => Assert.NotNull(c));
            Assert.InRange(row.volume, 0.1f, 1f);
            // A looping name has loop clips; every other name a one-shot.
            Assert.All(row.clips, c => Assert.Equal(SoundManager.IsLoop(name), c!.Name.EndsWith("_LOOP", StringComparison.Ordinal)));
        }
        // Only a table that has the announcement row is held to its three clips; the menu's list
        // does not ask for it.
        if (rows.TryGetValue("game announcement", out var announcer)) Assert.Equal(3, announcer.clips.Length);
    }
}
