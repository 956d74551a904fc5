/*
 * Exercises mixer groups, exposed volumes and snapshots, and reads the results back as paths,
 * decibels or linear gain. The path and gain tests build a five-group hierarchy with Tree, while
 * the others borrow MixingTests.TestMixer, whose Quiet snapshot holds Music at -20 dB. A timed
 * transition moves only when audio time passes, so those tests pull frames through a MixRig or
 * step a HeadlessHost before calling GetFloat.
 */
namespace Pitvane.Engine.Tests.Audio;

public class MixerTests
{
    /// <summary>
    /// Builds Master with Music (holding Stingers) and SFX (holding UI); AddGroup without a parent
    /// attaches to Master. SFX is added before Stingers on purpose for the order check: creation
    /// order differs from tree order, so a search that listed groups as they were created would
    /// fail the "Master" row.
    /// </summary>
    private static AudioMixer Tree()
    {
        var m = new AudioMixer("M");
        var music = m.AddGroup("Music");
        m.AddGroup("SFX");
        m.AddGroup("Stingers", music);
        m.AddGroup("UI", m.FindMatchingGroups("SFX")[0]);
        return m;
    }

    /// <summary>
    /// A query matches whole path segments with exact case, and a match brings its subtree along.
    /// "SFX/UI" shows that a path need not start at Master; "music" fails on case and "Mus" because
    /// it is only part of a segment.
    /// </summary>
    [Theory]
    [InlineData("Music", "Master/Music,Master/Music/Stingers")]
    [InlineData("Master/Music", "Master/Music,Master/Music/Stingers")]
    [InlineData("SFX", "Master/SFX,Master/SFX/UI")]
    [InlineData("SFX/UI", "Master/SFX/UI")]
    [InlineData("Master", "Master,Master/Music,Master/Music/Stingers,Master/SFX,Master/SFX/UI")]
    [InlineData("music", "")]
    [InlineData("Mus", "")]
    [InlineData("Voice", "")]
    public void Groups_are_found_by_path_in_tree_order(string query, string expected)
    {
        var found = Tree().FindMatchingGroups(query);
        Assert.Equal(expected, string.Join(',', found.Select(g => g.Path)));
    }

    [Fact]
    public void Exposed_values_set_get_clear_and_clamp()
    {
        using var host = new HeadlessHost();
        var m = MixingTests.TestMixer();
        Assert.True(m.GetFloat("MusicVolume", out var v));
        Assert.Equal(0f, v);
        Assert.True(m.SetFloat("MusicVolume", -12.5f));
        Assert.True(m.GetFloat("MusicVolume", out v));
        Assert.Equal(-12.5f, v);
        // An out-of-range value is accepted and clamped rather than refused: 99 is stored as 20
        // dB.
        Assert.True(m.SetFloat("MusicVolume", 99f));
        m.GetFloat("MusicVolume", out v);
        Assert.Equal(20f, v);
        // Clearing drops the value set by hand, so the snapshot's own 0 dB shows again.
        Assert.True(m.ClearFloat("MusicVolume"));
        m.GetFloat("MusicVolume", out v);
        Assert.Equal(0f, v);

        // Unknown names give false, and GetFloat also resets its out value to 0. NaN is refused
        // even for a known name.
        Assert.False(m.SetFloat("Nope", 1f));
        Assert.False(m.GetFloat("Nope", out v));
        Assert.Equal(0f, v);
        Assert.False(m.ClearFloat("Nope"));
        Assert.False(m.SetFloat("MusicVolume", float.NaN));
    }

    [Fact]
    public void Snapshots_move_values_over_mixed_time_and_set_values_win()
    {
        using var rig = new MixRig();
        var m = MixingTests.TestMixer();
        var music = m.FindMatchingGroups("Music")[0];
        var source = rig.Source(MixRig.Constant(0.5f, 48000), loop: true);
        source.OutputAudioMixerGroup = music;
        source.Play();

        // One second is 48000 frames, so 24000 frames reach the midpoint. The blend is linear in
        // decibels: halfway from 0 to -20 is -10 dB.
        m.FindSnapshot("Quiet")!.TransitionTo(1f);
        Assert.True(m.InTransition);
        rig.Mix(24000);
        m.GetFloat("MusicVolume", out var half);
        Assert.Equal(-10f, half, 2);
        rig.Mix(24000);
        m.GetFloat("MusicVolume", out var end);
        Assert.Equal(-20f, end, 3);
        Assert.False(m.InTransition);
        // DbToGain(-20) is 0.1, so the clip's 0.5 comes out as 0.05 from the first sample of this
        // block.
        Assert.Equal(0.5f * AudioMixer.DbToGain(-20f), rig.Mix(10)[0], 5);

        // A value set by hand holds through transitions until it is cleared.
        m.SetFloat("MusicVolume", -3f);
        // The transition runs underneath the held -3 dB. Its 0.5 s is 24000 frames, so after 12000
        // the hidden value is halfway from -20 to 0, which ClearFloat then reveals as -10.
        m.FindSnapshot("Snapshot")!.TransitionTo(0.5f);
        rig.Mix(12000);
        m.GetFloat("MusicVolume", out var held);
        Assert.Equal(-3f, held);
        m.ClearFloat("MusicVolume");
        m.GetFloat("MusicVolume", out var underneath);
        Assert.Equal(-10f, underneath, 2);
        rig.Mix(12000);
        m.GetFloat("MusicVolume", out var back);
        Assert.Equal(0f, back, 3);
    }

    [Fact]
    public void Snapshots_blend_by_weight_and_a_zero_time_is_immediate()
    {
        using var host = new HeadlessHost();
        var m = MixingTests.TestMixer();
        var music = m.FindMatchingGroups("Music")[0];
        var loud = m.AddSnapshot("Loud");
        loud.SetVolume(music, 10f);
        // Weights are taken relative to their sum: 1 and 3 become 0.25 and 0.75, giving -5 + 7.5 =
        // 2.5 dB. With a time of zero the result is readable without mixing a frame.
        m.TransitionToSnapshots(new[] { m.FindSnapshot("Quiet")!, loud }, new[] { 1f, 3f }, 0f);
        Assert.Equal(-20f * 0.25f + 10f * 0.75f, music.VolumeDb, 4);
        // Weights that sum to zero are rejected, and so is a snapshot that belongs to another
        // mixer.
        Assert.Throws<ArgumentException>(() => m.TransitionToSnapshots(new[] { loud }, new[] { 0f }, 1f));
        Assert.Throws<ArgumentException>(() => m.TransitionToSnapshots(new[] { new AudioMixer("Other").Snapshots[0] }, new[] { 1f }, 1f));
    }

    [Fact]
    public void Snapshot_transitions_advance_by_frame_time_without_a_device()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var m = MixingTests.TestMixer();
        m.FindSnapshot("Quiet")!.TransitionTo(1f);
        // Five steps of 0.1 s cover half of the transition. The six that follow reach 1.1 s, one
        // step past the end, so rounding in the frame time can't leave it short.
        host.Step(5);
        m.GetFloat("MusicVolume", out var v);
        Assert.Equal(-10f, v, 1);
        host.Step(6);
        m.GetFloat("MusicVolume", out v);
        Assert.Equal(-20f, v, 3);
    }

    [Fact]
    public void Group_gain_multiplies_down_the_tree()
    {
        var m = Tree();
        var stingers = m.FindMatchingGroups("Stingers")[0];
        m.ExposeVolume("M", m.FindMatchingGroups("Master/Music")[0]);
        m.ExposeVolume("S", stingers);
        m.SetFloat("M", -20f);
        m.SetFloat("S", -20f);
        // Each -20 dB is a gain of 0.1, and the gains of Music and Stingers multiply to 0.01;
        // Master stays at 0 dB.
        Assert.Equal(0.01f, stingers.EffectiveGain, 5);
        // An exposed name may be used only once per mixer. A group name can't contain a slash,
        // which separates the segments of a path.
        Assert.Throws<ArgumentException>(() => m.ExposeVolume("S", stingers));
        Assert.Throws<ArgumentException>(() => m.AddGroup("A/B"));
    }
}
