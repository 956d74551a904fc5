/*
 * Checks which audio source the pool lends, when it makes a new one and what state a lent source
 * is in. Each test builds a mixing rig, a parent object and a pool through the Pool helper, then
 * moves sound time on by mixing by hand. Get does not reserve a source: it counts as busy only
 * while it plays or is paused, so a test must call Play before the next Get to be given a
 * different one.
 */
namespace Pitvane.Engine.Tests.Audio;

public sealed class AudioSourcePoolTests
{
    /// <summary>
    /// The rig's host is made current before the parent object is created. The caller owns the rig
    /// and must dispose it.
    /// </summary>
    private static (MixRig rig, AudioSourcePool pool, SceneObject parent) Pool()
    {
        var rig = new MixRig();
        rig.Host.MakeCurrent();
        var parent = new SceneObject("Sounds");
        return (rig, new AudioSourcePool(parent.Transform), parent);
    }

    [Fact]
    public void A_finished_one_shot_goes_back_and_the_next_play_on_it_allocates_nothing()
    {
        var (rig, pool, parent) = Pool();
        using var _ = rig;
        var clip = MixRig.Constant(0.25f, 480);
        var first = pool.Get("Audio: a");
        // These settings are moved off their defaults so that the checks on the second loan can
        // see them put back.
        first.Clip = clip;
        first.Volume = 0.5f;
        first.Mute = true;
        first.Play();
        Assert.Same(parent.Transform, first.Transform.Parent);
        Assert.True(AudioSourcePool.IsBusy(first));
        // Longer than the 480-long clip, so the sound ends within this one mix.
        rig.Mix(1024);
        // Its clip has ended: the source is free and is the one lent next, set back to a fresh source's settings.
        Assert.False(AudioSourcePool.IsBusy(first));
        var second = pool.Get("Audio: b");
        Assert.Same(first, second);
        Assert.Equal("Audio: b", second.SceneObject.Name);
        Assert.Null(second.Clip);
        Assert.Equal(1f, second.Volume);
        Assert.Equal(1f, second.Pitch);
        Assert.False(second.Loop || second.Mute || second.PlayOnAwake);
        Assert.Equal(1, pool.Count);

        // The buffer and the name are made before counting begins, so neither is charged to a
        // play.
        var buffer = new float[2048];
        var name = "Audio: c";
        // The runtime's own one-off work (tiering) shows in one round at most; a per-play allocation in every one.
        long fewest = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            // The counter covers this thread only, so tests running beside this one do not disturb
            // it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++)
            {
                var s = pool.Get(name);
                s.Clip = clip;
                s.Play();
                // Each mix outlasts the clip, which frees the source for the next Get and keeps
                // the pool at one.
                rig.Audio.MixInto(buffer);
            }
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
        Assert.Equal(1, pool.Count);
    }

    [Theory]
    [InlineData("loop")]
    [InlineData("paused")]
    [InlineData("one-shot playing")]
    public void A_source_that_still_sounds_or_holds_a_paused_sound_is_never_lent_until_it_stops(string kind)
    {
        var (rig, pool, _) = Pool();
        using var __ = rig;
        var busy = pool.Get("busy");
        busy.Clip = MixRig.Constant(0.25f, 4800);
        busy.Loop = kind == "loop";
        busy.Play();
        if (kind == "paused") busy.Pause();
        rig.Mix(9600);   // twice the clip: a loop wraps round, a paused sound holds, a one-shot would end
        if (kind == "one-shot playing")
        {
            // The long mix has ended the one-shot, so it is started again and mixed for only 512
            // of its 4800, leaving it in mid-sound.
            busy.Play();
            rig.Mix(512);
        }
        Assert.True(AudioSourcePool.IsBusy(busy));

        var other = pool.Get("other");
        Assert.NotSame(busy, other);
        Assert.Equal(2, pool.Count);
        Assert.True(busy.IsPlaying || busy.IsPaused);

        busy.Stop();
        Assert.False(AudioSourcePool.IsBusy(busy));
        // Both sources are free by now, since the other was never played; the pool lends the one
        // it made first.
        Assert.Same(busy, pool.Get("again"));
    }

    [Fact]
    public void Sources_destroyed_or_switched_off_under_the_pool_are_not_lent()
    {
        var (rig, pool, _) = Pool();
        using var __ = rig;
        var a = pool.Get("a");
        var b = pool.Get("a");
        Assert.Same(a, b);   // nothing played: still free
        b.SceneObject.SetActive(false);
        var c = pool.Get("c");
        Assert.NotSame(b, c);
        EngineObject.DestroyImmediate(c.SceneObject);
        var d = pool.Get("d");
        Assert.True(d.IsAlive());
        Assert.NotSame(b, d);
        // Three sources were made. The switched-off one still counts, the destroyed one has been
        // dropped, and the last is its replacement.
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void Prepared_sources_serve_the_first_sounds_played_together_without_making_more()
    {
        var (rig, pool, parent) = Pool();
        using var _ = rig;
        pool.Prepare(3, "Audio");
        Assert.Equal(3, pool.Count);
        Assert.Equal(3, parent.Transform.ChildCount);
        // Nothing is mixed in this test, so no sound ends and each source stays busy once played.
        var clip = MixRig.Constant(0.25f, 48000);
        var playing = new List<AudioSource>();
        for (int i = 0; i < 3; i++)
        {
            var s = pool.Get("Audio: " + i);
            s.Clip = clip;
            s.Play();
            playing.Add(s);
        }
        Assert.Equal(3, playing.Distinct().Count());
        Assert.Equal(3, pool.Count);
        // A fourth at once needs a source of its own; preparing again never takes the count down.
        pool.Get("Audio: 3").Play();
        Assert.Equal(4, pool.Count);
        // The number is a total to reach, not an amount to add: asking for 2 when there are 4
        // changes nothing.
        pool.Prepare(2, "Audio");
        Assert.Equal(4, pool.Count);
    }
}
