/*
 * Builds small sound tables and checks how SoundManager finds rows, lends out sources, loops,
 * mutes and stops. Manager sets up a scene object with the given rows and turns capture on; a test
 * then plays sounds, steps the host and looks at the sources, at the live count or at the level
 * Output reads from the mix. Because clips hold a constant level, the mix is the sum of level
 * times volume over the unmuted sounds. The mutes and the current manager are static state, so the
 * tests run in the arcade collection, each with its own ArcadeFixture.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.Sound;

/// <summary>The sound table's rules on the headless mixer: clips of constant level make the output buffer readable.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the fixture is fresh every
    /// time and Dispose ends it.
    /// </summary>
    private readonly ArcadeFixture _f = new();

    public void Dispose() => _f.Dispose();

    private HeadlessHost Host => _f.Host;

    /// <summary>A clip holding one level throughout, so the mix tells which sounds play.</summary>
    private static AudioClip Level(string name, float level, float seconds)
    {
        // Mono samples at 48000 a second, so a clip of 0.5 s has 24000 of them.
        var data = new float[(int)(seconds * 48000)];
        Array.Fill(data, level);
        return AudioClip.Create(name, data, 1, 48000);
    }

    private static sfxContainer Row(string name, float volume, params AudioClip?[] clips) => new() { name = name, volume = volume, clips = clips };

    private SoundManager Manager(params sfxContainer?[] rows)
    {
        var o = new SceneObject("SoundManager");
        // The rows are assigned while the object is inactive, so the table is already in place
        // when the manager is activated.
        o.SetActive(false);
        o.AddComponent<SoundManager>().sfxArray = rows;
        o.SetActive(true);
        // Output fails without captured frames, so capture has to be on before a test steps the
        // host.
        Host.Engine.Audio.EnableCapture(1f);
        return o.GetComponent<SoundManager>()!;
    }

    /// <summary>The level of the mix's left channel over the last frame.</summary>
    private float Output()
    {
        var audio = Host.Engine.Audio;
        var buffer = new float[audio.CapturedFrames * 2];
        int n = audio.ReadCaptured(buffer);
        Assert.True(n > 0, "the mixer produced output");
        // Samples are interleaved left and right, so the last frame's left one is at (n - 1) * 2:
        // index 3198 for 1600 frames.
        return buffer[(n - 1) * 2];
    }

    [Fact]
    public void Names_decide_looping_and_group_and_a_muted_group_stays_silent_until_unmuted()
    {
        // Level times volume gives 0.1 for the music, 0.1 for the ambience and 0.4 for the repair,
        // and the sums below follow from these.
        var m = Manager(
            Row("music game loop", 0.5f, Level("music", 0.2f, 1f)),
            Row("game ambient loop", 1f, Level("ambience", 0.1f, 1f)),
            Row("repair", 1f, Level("repair", 0.4f, 0.5f)));
        SoundManager.muteSFX(true);
        Assert.Equal(0f, UISound.volume);
        var music = m.PlaySound("music game loop")!;
        var ambience = m.PlaySound("game ambient loop")!;
        Assert.True(music.Loop && ambience.Loop);
        Assert.False(music.Mute);
        Assert.True(ambience.Mute);
        Host.Step(2);
        // Just the music is heard: 0.5 * 0.2. With the ambience unmuted it would be 0.2, as the
        // next step shows.
        Assert.Equal(0.1f, Output(), 4);

        SoundManager.muteSFX(false);
        Assert.Equal(1f, UISound.volume);
        Host.Step(2);
        Assert.Equal(0.2f, Output(), 4);

        // The music drops out and the repair joins the ambience: 0.1 + 0.4 = 0.5.
        SoundManager.muteMusic(true);
        var repair = m.PlaySound("repair")!;
        Assert.False(repair.Loop);
        Host.Step(2);
        Assert.Equal(0.5f, Output(), 4);
        Assert.True(SoundManager.musicMuted);
        // Music plays on, muted, past its clip's end; the one-shot is over after its length and its source free.
        Host.StepSeconds(0.6f);
        Assert.Equal(0.1f, Output(), 4);
        Assert.False(repair.IsPlaying);
        Assert.DoesNotContain(repair, m.sources);
        Assert.True(music.IsAlive() && music.IsPlaying);
        // The muted music still counts as live, since muting silences a source without giving it
        // back.
        Assert.Equal(2, m.LiveSourceCount);
        // The next one-shot sounds on the freed source; the loops keep theirs.
        var again = m.PlaySound("repair")!;
        Assert.Same(repair, again);
        Assert.True(again.IsPlaying && !again.Loop);
        Assert.Equal(3, m.LiveSourceCount);
    }

    [Fact]
    public void A_stopped_loop_plays_to_the_end_of_its_clip_and_stops_as_it_wraps()
    {
        var m = Manager(Row("game alert loop", 1f, Level("alert", 0.3f, 2f)));
        var alert = m.PlaySound("game alert loop")!;
        // Starting at 1.2 s of a 2 s clip leaves 0.8 s to the wrap, which is where the expected
        // end comes from.
        alert.Time = 1.2f;
        float stoppedAt = Time.UnscaledTime;
        m.StopSounds("game alert loop");
        float end = stoppedAt + 0.8f;
        // The extra second bounds the loop, so a sound that never stops fails the assertions below
        // instead of hanging the test.
        while (alert.IsPlaying && Time.UnscaledTime < end + 1f)
        {
            Host.Step();
            // The check ends 0.05 s before the expected wrap, because time moves in whole frames
            // and the stop may be seen slightly to either side.
            if (Time.UnscaledTime < end - 0.05f) Assert.True(alert.IsPlaying, $"still playing at {Time.UnscaledTime - stoppedAt:F2} s");
        }
        Host.Step();
        Assert.False(alert.IsPlaying);
        // The upper limit leaves room for two frames, one of them the extra step above: about
        // 0.077 s at 30 frames a second.
        Assert.InRange(Time.UnscaledTime - end, -0.05f, 0.01f + 2 * Host.FrameTime);
        Assert.Equal(0, m.LiveSourceCount);
    }

    [Fact]
    public void Stop_matches_part_of_a_name_and_ends_every_source_of_it()
    {
        var m = Manager(
            Row("gui come in 1", 1f, Level("in1", 0.1f, 1f)),
            Row("gui come in 2", 1f, Level("in2", 0.1f, 1f)),
            Row("gui button", 1f, Level("tap", 0.1f, 3f)),
            Row("refuel sound loop", 1f, Level("refuel", 0.1f, 1f)));
        m.PlaySound("gui come in 1");
        m.PlaySound("gui come in 2");
        var tap = m.PlaySound("gui button")!;
        var a = m.PlaySound("refuel sound loop")!;
        var b = m.PlaySound("refuel sound loop")!;
        // A second call takes a second source even for the same loop, so one name can own several
        // sources at once.
        Assert.NotSame(a, b);
        Assert.Equal(5, m.LiveSourceCount);

        // The shared part of the name matches two rows and not the button's. These are one-shots,
        // so they end at once although their clips have most of a second left: 5 - 2 = 3.
        m.StopSounds("gui come in");
        Host.Step();
        Assert.Equal(3, m.LiveSourceCount);
        Assert.True(tap.IsPlaying);

        // A loop on its way to its loop point is not lent to another sound.
        a.Time = b.Time = 0.5f;
        m.StopSounds("refuel");
        var other = m.PlaySound("gui come in 1")!;
        Assert.NotSame(a, other);
        Assert.NotSame(b, other);
        Assert.True(a.IsPlaying && b.IsPlaying);
        // 1.1 s covers the 0.5 s left of both loops and the whole 1 s of the other sound; the 3 s
        // tap is the one source still live.
        Host.StepSeconds(1.1f);
        Assert.False(a.IsPlaying);
        Assert.False(b.IsPlaying);
        Assert.Equal(1, m.LiveSourceCount);
    }

    [Fact]
    public void Two_rows_sharing_a_clip_are_stopped_and_muted_each_by_its_own_row()
    {
        // With one clip in both rows, the clip's name cannot tell the sounds apart, so muting and
        // stopping have to go by the row that was played.
        var shared = Level("shared", 0.1f, 1f);
        var m = Manager(Row("music menu loop", 1f, shared), Row("game ambient loop", 1f, shared));
        var music = m.PlaySound("music menu loop")!;
        var ambience = m.PlaySound("game ambient loop")!;
        Assert.Equal("shared", shared.Name);

        SoundManager.muteSFX(true);
        Assert.True(ambience.Mute);
        Assert.False(music.Mute);
        SoundManager.muteSFX(false);
        SoundManager.muteMusic(true);
        Assert.True(music.Mute);
        Assert.False(ambience.Mute);

        m.StopSounds("ambient");
        // Longer than the 1 s clip, so the stopped ambience reaches its wrap while the music loops
        // on.
        Host.StepSeconds(1.1f);
        Assert.False(ambience.IsPlaying);
        Assert.True(music.IsAlive() && music.IsPlaying);
    }

    [Fact]
    public void A_name_without_a_row_or_clips_plays_nothing_and_the_first_of_two_rows_wins()
    {
        // The null row and the one with an empty name stand before the coin rows, so the search
        // has to get past both to find them.
        var m = Manager(
            Row("gui popup", 1f),
            null,
            new sfxContainer { name = "", clips = new AudioClip?[] { Level("x", 0.1f, 1f) } },
            Row("plus coin", 0.25f, Level("first", 0.1f, 1f)),
            Row("plus coin", 1f, Level("second", 0.1f, 1f)));
        Assert.Null(m.PlaySound("gui popup"));
        Assert.Null(m.PlaySound("no such sound"));
        SoundManager.Stop("no such sound");
        var coin = m.PlaySound("plus coin")!;
        Assert.Equal("first", coin.Clip!.Name);
        // The row's own volume shows as well that the first one was used, since the second has 1.
        Assert.Equal(0.25f, coin.Volume);
        Assert.Equal("Audio: first", coin.SceneObject.Name);
        Assert.Same(m.Transform, coin.Transform.Parent);
        Assert.Equal(1, m.LiveSourceCount);
    }

    [Fact]
    public void A_clip_is_picked_at_random_among_the_rows_clips()
    {
        var clips = new[] { Level("a", 0.1f, 0.1f), Level("b", 0.1f, 0.1f), Level("c", 0.1f, 0.1f) };
        var m = Manager(Row("game announcement", 1f, clips));
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 300; i++)
        {
            var name = m.PlaySound("game announcement")!.Clip!.Name;
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }
        Assert.Equal(3, counts.Count);
        // Each clip is expected 100 times with a standard deviation of about 8.2, so 70 to 130
        // allows more than three and a half deviations.
        Assert.All(counts.Values, n => Assert.InRange(n, 70, 130));
    }

    [Fact]
    public void The_static_calls_reach_the_live_manager_and_the_profile_decides_the_starting_mutes()
    {
        _f.StartScene();
        // The volumes are set before the manager is made, because it takes its starting mutes from
        // them: 0 mutes the effects, 1 leaves the music on.
        Profile.Data.playerSetup.effect_volume = 0f;
        Profile.Data.playerSetup.music_volume = 1f;
        var m = Manager(Row("gui button", 1f, Level("tap", 0.1f, 0.2f)), Row("gui go out 2", 1f, Level("out", 0.1f, 0.2f)));
        Assert.Same(m, SoundManager.Instance);
        Assert.Same(m, ArcadeServices.Sound);
        Assert.Same(m, ArcadeServices.RaceSound);
        Assert.True(SoundManager.sfxMuted);
        Assert.False(SoundManager.musicMuted);
        SoundManager.PlayButtonTapSound();
        SoundManager.PlayGuiGoOutSound(2);
        ArcadeServices.Sound!.PlayGuiComeInSound(1);
        // Three calls but two sources: the table has no row for the come-in sound, so that call
        // plays nothing. Muted sounds still take a source.
        Assert.Equal(2, m.LiveSourceCount);
        Assert.All(m.sources, s => Assert.True(s.Mute));

        LoadingScreen.CleanUpSingletons();
        Assert.Null(SoundManager.Instance);
    }
}
