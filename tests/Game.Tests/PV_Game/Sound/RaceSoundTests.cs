/*
 * Runs whole races through RaceRun and asks the sound manager and the captured mix what was heard.
 * Playing looks a clip up by name among the manager's sources, and both tests rely on it after
 * stepping the race for four seconds. One test then measures the loudness of the mix over 24 more
 * seconds; the other drives the car into the pit lane and follows the alert until it falls silent.
 * The runs use fixed seeds, and the race moves on as the tests step the host.
 */
using Pitvane.Engine;
using Pitvane.Game.Tests.PV_Game.Race;

namespace Pitvane.Game.Tests.PV_Game.Sound;

/// <summary>A day race with its scene's sound table, heard through the headless mixer.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class RaceSoundTests
{
    private static bool Playing(SoundManager m, string clip)
    {
        // IsAlive is asked first, so the other properties are not read from a destroyed source; a
        // source without a clip just fails to match.
        foreach (var s in m.sources)
            if (s.IsAlive() && s.IsPlaying && s.Clip?.Name == clip) return true;
        return false;
    }

    [Fact]
    public void A_race_plays_its_music_ambience_engines_and_announcer_and_the_mix_never_clips()
    {
        using var run = new RaceRun(seed: 11);
        var audio = run.Host.Engine.Audio;
        // Capture starts before the first step, so the four seconds stepped below are part of the
        // measured mix too.
        audio.EnableCapture(30f);
        var manager = SoundManager.Instance!;
        Assert.NotNull(manager);
        run.Host.StepSeconds(4f);
        var gm = run.Race;
        Assert.True(Playing(manager, "MUS_Race_LOOP"), "race music");
        Assert.True(Playing(manager, "Track_Ambient_LOOP"), "track ambience");

        var player = gm.car!.carSound!;
        Assert.True(player.engine!.IsPlaying);
        Assert.Equal("Engine_Player_LOOP", player.engine.Clip!.Name);
        var traffic = gm.spawnManager!.enemies.Where(c => c.IsAlive()).ToArray();
        Assert.NotEmpty(traffic);
        foreach (var car in traffic)
        {
            Assert.Equal("Engine_Traffic_LOOP", car.carSound!.engine!.Clip!.Name);
            Assert.True(car.carSound.engine.IsPlaying);
        }

        bool announced = false;
        float peak = 0f;
        double energy = 0;
        long frames = 0;
        // One second of stereo: 48000 frames of two interleaved samples.
        var block = new float[48000 * 2];
        for (int f = 0; f < 30 * 24; f++)
        {
            run.Host.Step();
            foreach (var s in manager.sources) announced |= s.IsAlive() && s.Clip?.Name.StartsWith("Announcer_", StringComparison.Ordinal) == true;
            // Reads once a full second is waiting, and on the last frame whatever there is, up to
            // one block. The four seconds captured earlier are a backlog, so the first passes read
            // on every step until it is used up.
            if (audio.CapturedFrames < 48000 && f != 30 * 24 - 1) continue;
            int n = audio.ReadCaptured(block);
            for (int i = 0; i < n * 2; i++)
            {
                peak = MathF.Max(peak, MathF.Abs(block[i]));
                energy += block[i] * (double)block[i];
            }
            frames += n;
        }
        Assert.True(announced, "the announcer spoke within 24 s of racing");
        Assert.InRange(peak, 0.05f, 1f);
        // Root mean square over both channels, hence two samples for each frame.
        Assert.True(Math.Sqrt(energy / (frames * 2)) > 0.02, "the race is heard");

        // At racing speed the engine sings near full pitch: half pitch plus half the share of top speed.
        var speed = gm.car.myspeed / gm.car.topSpeed;
        // At half the top speed the expected pitch is 0.75, at full speed 1; the band allows 2%
        // below and 1% above.
        Assert.InRange(player.engine.Pitch, (0.5f + speed * 0.5f) * 0.98f, (0.5f + speed * 0.5f) * 1.01f);
    }

    [Fact]
    public void The_pit_lane_alert_sounds_while_the_car_lingers_and_stops_as_its_loop_wraps_after_the_game_over()
    {
        using var run = new RaceRun(seed: 3);
        run.Host.StepSeconds(4f);
        var gm = run.Race;
        var manager = SoundManager.Instance!;
        var player = (CarControl_Player)gm.carcontrol!;
        // Into the service lane well before any fuel section: the 3 s warning starts with its alert.
        for (int i = 0; i < 300 && !gm.inThePit; i++)
        {
            // The lane is cleared before every step, and a swipe goes out just when the last lane
            // change is complete and lane 0 is not yet reached.
            run.ClearPlayersLane();
            if (player.currentLane > 0 && player.desiredLane == player.currentLane) player.EvtOnSwipeLeft();
            run.Host.Step();
        }
        Assert.True(gm.inThePit && gm.pitWarning);
        run.Host.Step();
        Assert.True(Playing(manager, "Pit_Alert_LOOP"));
        // 200 frames are about 6.7 s at 30 frames a second, well over the 3 s warning.
        Assert.True(run.Host.StepUntil(() => gm.state != GameMode.eState.ingame, 200));
        Assert.Equal(GameMode.eGameOverReason.PitLane, gm.gameOverReason);
        // The alert plays on to the end of its two-second clip, then it is gone; the music plays on under the results.
        Assert.True(run.Host.StepUntil(() => !Playing(manager, "Pit_Alert_LOOP"), 70));
        Assert.True(Playing(manager, "MUS_Race_LOOP"));
        Assert.False(Playing(manager, "Fuel_Alarm_LOOP") || Playing(manager, "Refuel_LOOP"));
    }
}
