using Pitvane.Engine;
using Xunit.Abstractions;

namespace Pitvane.Game.Tests.PV_Game.Race;

/// <summary>
/// The day race's frames make no garbage, events included: the benchmark's fixed load of traffic, then rounds of
/// a fuel stop (the pre-sign's bar and alarm, the arrows, the refuel and its icons, the pit warning as the section
/// ends with the car still in the pit lane), the announcer, a slow car passed close by (the near miss, its popup
/// and picture, the overtake's icon), a run into a slow car (contact points, sparks, the crash sound and the
/// hit's icon) and a repair pick-up placed ahead.
/// </summary>
[Collection(ArcadeCollection.Name)]
public class RaceFrameGarbageTests(ITestOutputHelper output)
{
    private const int TrafficCars = 30;

    [Fact]
    public void A_race_frame_with_a_fuel_stop_sounds_and_a_contact_allocates_nothing_once_each_has_happened()
    {
        using var run = new RaceRun(seed: 1);
        Load(run);
        var gm = run.Race;
        var sounds = SoundManager.Instance!;
        var crashes = CrashManager.Instance!;

        // The first rounds make what each event makes once (its sources, icons, the sparks' particles) and fill
        // the pools to the most a round has at once; every round after them must make nothing.
        const int warmUp = 2;
        var later = new List<long>();
        for (int round = 0; round < warmUp + 3; round++)
        {
            var events = new RoundEvents(sounds, crashes, gm);
            long bytes = Round(run, events);
            output.WriteLine($"round {round}: {bytes} B; {events}");
            Assert.True(events.AllHappened, $"round {round}: {events}; {run.Summary()}");
            if (round >= warmUp) later.Add(bytes);
        }
        Assert.Equal(GameMode.eState.ingame, gm.state);
        Assert.All(later, bytes => Assert.Equal(0, bytes));
    }

    /// <summary>
    /// What a race makes once for its first fuel stop is made as it starts: right after the start, a round of the
    /// first stop alone (the next-pit plate fading in with its yards counting down, the pre-sign's bar and alarm,
    /// the arrows, the refuel and its icons, the pit warning, and the banner of the mission the stop completes)
    /// makes no layout, measure, icon, bar, tween or callback of its own (those were 22 KB, 38 KB, about 4 KB and
    /// then 1 KB). What is left is a roadside crowd starting as its stand first comes into use, which marks its
    /// object's name (56 B).
    /// </summary>
    [Fact]
    public void The_first_fuel_stop_and_its_next_pit_plate_make_no_layout_icon_or_tween_after_the_start()
    {
        using var run = new RaceRun(seed: 1);
        Load(run);
        var gm = run.Race;
        var events = new RoundEvents(SoundManager.Instance!, CrashManager.Instance!, gm);

        long bytes = Round(run, events, fuelStopOnly: true);

        output.WriteLine($"{bytes} B; {events}");
        Assert.True(events.FuelStopHappened && events.Plate, $"{events}; {run.Summary()}");
        Assert.Equal(GameMode.eState.ingame, gm.state);
        Assert.InRange(bytes, 0, 128);
    }

    /// <summary>Once the race runs, the benchmark's load: the spawner stopped, 30 cars at the player's speed in the three lanes on its right.</summary>
    private static void Load(RaceRun run)
    {
        Assert.True(run.Host.StepUntil(() => run.Race.state == GameMode.eState.ingame, 2000), run.Summary());
        var gm = run.Race;
        var spawner = gm.spawnManager!;
        spawner.Enabled = false;
        foreach (var e in spawner.enemies)
            if (e.IsAlive()) EngineObject.Destroy(e.SceneObject);
        spawner.enemies.Clear();
        Profile.Instance!.debugSettings.pistonLoss = false;
        Profile.Instance.debugSettings.gasConsumption = false;
        var z = gm.CarPos.Z;
        for (int i = 0; i < TrafficCars; i++)
        {
            PopulationGroup.create(spawner.Transform, z + 25f + i * 7.5f, spawner.lanes[2 + i % 3], gm.itemTemplates.opponent!, out var car);
            var physics = car.GetComponent<CarPhysics>()!;
            spawner.SetupEnemy(car, physics);
            spawner.enemies.Add(physics);
        }
        gm.carcontrol!.desiredLane = 1;
        run.Host.Step();
        foreach (var e in spawner.enemies) e.topSpeed = gm.car!.topSpeed;
        run.Host.Step(120);
    }

    /// <summary>One round of events; the bytes the frames allocated (the test's own set-up between frames is not counted).</summary>
    private static long Round(RaceRun run, RoundEvents events, bool fuelStopOnly = false)
    {
        var gm = run.Race;
        var host = run.Host;
        var player = (CarControl_Player)gm.carcontrol!;
        // The pre-sign 100 m ahead, then the fuel section; the announcer speaks at once.
        gm.nextFuelPoint = gm.raceStats.distance + gm.REFUEL_SEGMENTS * RoadGenerator.ROAD_LENGTH + gm.REFUEL_PRESIGN_DISTANCE + 100f;
        var fuelPoint = gm.nextFuelPoint;
        gm.nextAnnouncement = fuelStopOnly ? GameMode.Now + 1000f : 0f;
        // No repair pick-up before the one the round places past the stop.
        gm.nextRepairLootTime = GameMode.Now + 1000f;
        long bytes = 0;
        CarPhysics? blocker = null, passed = null;
        var pictures = ScreenShotCreator.Instance!;
        for (int f = 0; f < 1500; f++)
        {
            bool fuel = gm.isFuelSection();
            if (fuel && player.desiredLane != 0) player.EvtOnSwipeLeft();
            if (gm.pitWarning && player.desiredLane == 0) player.EvtOnSwipeRight();
            // Past the stop and back in lane 1: a slow car in the pit lane to pass close by (with a picture to take
            // of it), then a slow car ahead to run into.
            // The stop alone: done once the car is back in its lane.
            if (fuelStopOnly && events.FuelStopHappened && !gm.pitWarning && player.currentLane == 1) break;
            if (!fuelStopOnly && passed is null && gm.raceStats.distance > fuelPoint + 100f && player.currentLane == 1)
            {
                passed = Slow(run, 0, 30f);
                pictures.rules.existsScreenshot = false;
                pictures.rules.haltScreenshotTaking = false;
                pictures.lastTaken = null;
            }
            if (!fuelStopOnly && blocker is null && gm.raceStats.distance > fuelPoint + 150f && player.currentLane == 1)
            {
                blocker = Slow(run, player.currentLane, 40f);
            }
            // Clear of the stop: a repair pick-up is due.
            if (!fuelStopOnly && !events.RepairDue && gm.raceStats.distance > fuelPoint + 250f)
            {
                gm.nextRepairLootTime = GameMode.Now;
                events.RepairDue = true;
            }
            // The near miss asks for a picture; on a bend the rules refuse it, so it is asked for again until the
            // road runs straight (the asking is set-up; the frame that draws it is counted).
            if (passed is not null && !events.Picture && events.Passed) pictures.CreateScreenshot(ScreenShotEvent.NearMiss);
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            events.Watch();
            events.Picture |= passed is not null && pictures.lastTaken is not null;
            if (blocker is not null && events.AllHappened && !gm.pitWarning && player.currentLane == 1) break;
        }
        // The passed and the hit car leave the road with the test, not with the race.
        foreach (var car in new[] { passed, blocker })
        {
            if (!car.IsAlive()) continue;
            gm.spawnManager!.enemies.Remove(car!);
            EngineObject.Destroy(car!.SceneObject);
        }
        host.Step();
        return bytes;
    }

    /// <summary>A traffic car at walking pace in <paramref name="lane"/>, <paramref name="ahead"/> metres in front of the player.</summary>
    private static CarPhysics Slow(RaceRun run, int lane, float ahead)
    {
        var gm = run.Race;
        var spawner = gm.spawnManager!;
        PopulationGroup.create(spawner.Transform, gm.CarPos.Z + ahead, spawner.lanes[lane], gm.itemTemplates.opponent!, out var made);
        var physics = made.GetComponent<CarPhysics>()!;
        spawner.SetupEnemy(made, physics);
        spawner.enemies.Add(physics);
        run.Host.Step();
        physics.topSpeed = 5f;
        physics.InstantSpeed(5f);
        return physics;
    }

    /// <summary>What a round has shown: each event the test drives, seen from the race's side.</summary>
    private sealed class RoundEvents(SoundManager sounds, CrashManager crashes, GameMode gm)
    {
        private readonly int _impacts = crashes.impacts;
        private readonly int _hits = gm.raceStats.hits, _overtakes = gm.raceStats.overtakes;
        private readonly float _nearMisses = gm.raceStats.nearmiss;
        public bool PreSign, Arrows, Refuel, PitWarning, Announcement, FuelIcon, RepairDue, Repair, Picture;
        public int MostSounds;

        public bool Contact => crashes.impacts > _impacts && gm.raceStats.hits > _hits;

        public bool Passed => gm.raceStats.nearmiss > _nearMisses && gm.raceStats.overtakes > _overtakes;

        public bool AllHappened => FuelStopHappened && Announcement && Passed && Picture && Contact && Repair;

        public bool FuelStopHappened => PreSign && Arrows && Refuel && PitWarning && FuelIcon;

        /// <summary>The next-pit plate's yards have been seen, changing.</summary>
        public bool Plate => _plateTexts > 1;

        private string? _plateText;
        private int _plateTexts;

        public void Watch()
        {
            PreSign |= gm.fuelSign;
            if (IngameGUI.Instance?.fuelAnim?.yardDisplay is { alpha: > 0.99f } yards && yards.text != _plateText)
            {
                _plateText = yards.text;
                _plateTexts++;
            }
            Arrows |= ArcadeServices.RaceHud is IRaceFuelHud { FuelArrowsShown: true };
            Refuel |= gm.isRefuelSound;
            PitWarning |= gm.pitWarning;
            FuelIcon |= EventIcon.InFlight.Count > 0 && gm.inThePit;
            MostSounds = Math.Max(MostSounds, sounds.LiveSourceCount);
            // The race has placed it and drawn the time of the next.
            Repair |= RepairDue && gm.nextRepairLootTime > GameMode.Now + 1f;
            foreach (var s in sounds.sources)
                if (s.Clip is { } clip && Array.IndexOf(sounds.sounds["game announcement"].clips!, clip) >= 0) Announcement = true;
        }

        public override string ToString() =>
            $"pre-sign {PreSign}, arrows {Arrows}, refuel {Refuel}, fuel icon {FuelIcon}, pit warning {PitWarning}, announcement {Announcement}, passed close by {Passed} (near misses {gm.raceStats.nearmiss - _nearMisses}, overtakes {gm.raceStats.overtakes - _overtakes}), picture {Picture}, repair {Repair}, contact {Contact} (impacts {crashes.impacts - _impacts}, hits {gm.raceStats.hits - _hits}), most sounds at once {MostSounds}";
    }
}
