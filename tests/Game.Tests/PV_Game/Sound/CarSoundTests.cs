/*
 * Exercises CarSound, which drives an engine source and a collision source, and
 * CrowdSoundController, which lets one crowd in three be heard. Car builds a sound object by hand,
 * and the tests call updateSound or PlayCrash on it and read the state of the audio sources. The
 * crowd test creates its stands one frame at a time, because the choice depends on a static
 * running count. The mute flag is static as well, so these tests share the arcade collection.
 */
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Sound;

[Collection(ArcadeCollection.Name)]
public sealed class CarSoundTests : IDisposable
{
    private readonly ArcadeFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A tenth of a second of zeros: the tests tell clips apart by name and never by their sound.
    /// </summary>
    private static AudioClip Tone(string name) => AudioClip.Create(name, new float[4800], 1, 48000);

    private CarSound Car(float volume = 0.8f)
    {
        var o = new SceneObject("Car Sound");
        // The order of the two sources matters, as CarSound uses the first for the engine and the
        // second for collisions. The engine's volume is set before the step, since it serves as
        // the original volume that later changes scale.
        var engine = o.AddComponent<AudioSource>();
        engine.PlayOnAwake = false;
        engine.Clip = Tone("engine");
        engine.Volume = volume;
        o.AddComponent<AudioSource>().PlayOnAwake = false;
        var sound = o.AddComponent<CarSound>();
        sound.crashAndFly = new[] { Tone("fly a"), Tone("fly b") };
        sound.crashAndSlip = new[] { Tone("slip") };
        // The start-up runs in this step, after the crash clips have been assigned.
        _f.Host.Step();
        return sound;
    }

    /// <summary>
    /// The rows fit pitch = 0.5 + 0.5 × speed / top speed and volume = 0.8 × (1 + pitch) / 2. At
    /// speed 50 of 100 that is 0.75 and 0.8 × 0.875 = 0.7; an empty tank halves 0.6 to 0.3.
    /// </summary>
    [Theory]
    // speed, tank → pitch and volume once settled (pitch goal 1; original volume 0.8)
    [InlineData(0f, 10f, 0.5f, 0.6f)]
    [InlineData(0f, 0f, 0.5f, 0.3f)]
    [InlineData(50f, 10f, 0.75f, 0.7f)]
    [InlineData(100f, 10f, 1f, 0.8f)]
    public void The_engine_settles_at_half_pitch_at_a_standstill_and_full_at_top_speed_and_halves_on_an_empty_tank(float speed, float tank, float pitch, float volume)
    {
        var sound = Car();
        var engine = sound.engine!;
        Assert.True(engine.IsPlaying && engine.Loop);
        // Without a range the newly drawn goal can only be 1, which makes the settled values
        // exact.
        sound.pitchRange = 0f;
        sound.NewPitchGoal();
        Assert.Equal(1f, sound.pitchGoal);
        // One call moves the pitch by a limited amount, so many are needed before it rests at its
        // target.
        for (int i = 0; i < 200; i++) sound.updateSound(tank, speed, 100f);
        Assert.Equal(pitch, engine.Pitch, 3);
        Assert.Equal(volume, engine.Volume, 3);
    }

    [Fact]
    public void The_pitch_moves_at_most_its_speed_per_physics_step_and_wanders_round_the_goal()
    {
        var sound = Car();
        var engine = sound.engine!;
        float before = engine.Pitch;
        sound.updateSound(1f, 0f, 100f);
        // At a standstill the target lies further below than one step can reach, so the first call
        // lowers the pitch by the full limit.
        Assert.Equal(sound.pitchSpeed * Time.FixedDeltaTime, before - engine.Pitch, 4);
        var goals = new HashSet<float>();
        for (int i = 0; i < 2000; i++)
        {
            sound.updateSound(1f, 100f, 100f);
            goals.Add(sound.pitchGoal);
            // The goal wanders below 1 and never above it, by at most half of pitchRange.
            Assert.InRange(sound.pitchGoal, 1f - sound.pitchRange / 2f, 1f);
        }
        Assert.True(goals.Count > 3, "new goals are drawn as the pitch reaches each");
    }

    [Fact]
    public void A_crash_plays_a_clip_of_its_kind_on_the_collision_source_muted_with_the_effects()
    {
        var sound = Car();
        var collision = sound.sounds[(int)CarSound.eSfx.collision];
        sound.PlayCrash(CarSound.eCollisionKind.slipAway);
        Assert.Equal("slip", collision.Clip!.Name);
        Assert.True(collision.IsPlaying);
        Assert.False(collision.Mute);
        var names = new HashSet<string>();
        // Set only after the first crash, which was heard, so the source has to pick up the mute
        // flag when a later crash plays.
        SoundManager.sfxMuted = true;
        // Which clip plays is a matter of chance; with even odds, 30 draws would miss one of the
        // two about once in 540 million runs.
        for (int i = 0; i < 30; i++)
        {
            sound.PlayCrash(CarSound.eCollisionKind.flyAway);
            names.Add(collision.Clip!.Name);
        }
        Assert.Equal(new HashSet<string> { "fly a", "fly b" }, names);
        Assert.True(collision.Mute);
        // Beyond the car's sources, nothing; no clip keeps the source's own.
        sound.play(5, Tone("x"));
        sound.play((int)CarSound.eSfx.collision, null);
        // Either fly clip may have been drawn last, so only the shared first three letters are
        // compared.
        Assert.Equal("fly", collision.Clip!.Name[..3]);
    }

    [Fact]
    public void Every_third_crowd_to_start_plays_and_marks_its_stand_and_the_count_runs_on()
    {
        var clips = new[] { Tone("murmur a"), Tone("murmur b"), Tone("cheer") };
        var crowds = new List<CrowdSoundController>();
        for (int i = 0; i < 7; i++)
        {
            // Some stands still carry the mark of an earlier play.
            var stand = new SceneObject("Stand " + i + (i % 2 == 0 ? CrowdSoundController.PlayingMark : ""));
            // The controller marks the object three levels above its own, so the stand needs these
            // two objects between itself and the crowd.
            var a = new SceneObject("Spectators", stand.Transform);
            var b = new SceneObject("Voices", a.Transform);
            var crowd = new SceneObject("Crowd", b.Transform);
            var source = crowd.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Clip = clips[2];
            var c = crowd.AddComponent<CrowdSoundController>();
            c.audioSources = new AudioSource?[] { source };
            c.audioClips = clips;
            crowds.Add(c);
            // Stepping after each crowd makes them start in the order of their index, which the
            // expected pattern depends on.
            _f.Host.Step();
        }
        for (int i = 0; i < crowds.Count; i++)
        {
            var c = crowds[i];
            var stand = c.Transform.Parent!.Parent!.Parent!.SceneObject;
            var source = c.audioSources[0]!;
            // Of the seven, indices 2 and 5 play.
            bool plays = i % 3 == 2;
            Assert.Equal(plays, c.playingSound);
            Assert.Equal(plays, source.IsPlaying);
            var before = "Stand " + i + (i % 2 == 0 ? CrowdSoundController.PlayingMark : "");
            // A crowd that plays adds a mark to whatever the name holds, so stand 2 ends with two
            // and stand 5 with one. A silent crowd removes an old mark, as on stands 0, 4 and 6.
            Assert.Equal(plays ? before + CrowdSoundController.PlayingMark : "Stand " + i, stand.Name);
            if (plays)
            {
                Assert.True(source.Loop);
                Assert.StartsWith("murmur", source.Clip!.Name);
            }
            else Assert.Null(source.Clip);
        }
        Assert.Equal(2, CrowdSoundController.crowdNumber);
    }
}
