/*
 * Checks parts of the race against the loaded scene, mostly by calling them directly and reading
 * the renderers, bodies or texts they change. The first three tests start from a seeded RaceRun;
 * the night race test instead goes through the start scene and the daily event, because the
 * profile's seed has to be in place before the night scene loads. Profile, language and the TV
 * hook are static state, and the shared xUnit collection keeps these classes from running in
 * parallel over it.
 */
using System.Numerics;
using Mireth.Project.Scenes;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Race;

/// <summary>The race's smaller pieces in the real scene: the car's number and colour, the crash tunings, the TV hints, the night race's traffic seed.</summary>
[Collection(ArcadeCollection.Name)]
public class RacePartsTests
{
    [Fact]
    public void The_cars_wear_puts_a_two_digit_number_on_its_plates_and_paints_its_body()
    {
        using var run = new RaceRun(seed: 4);
        var gm = run.Race;
        var car = gm.go!.Transform;
        // The digit materials the plates take (their art is scene data).
        var numbers = new SceneObject("RaceNumbers").AddComponent<RaceNumbers>();
        // Added in digit order, so index d holds "Digit d" and the material's name tells which
        // digit a plate shows.
        for (int d = 0; d < 10; d++) numbers.racenumbers.Add(new Material(Shader.Get("Unlit")) { Name = "Digit " + d });
        var ones = car.Find("Racecar_A/raceNumerO")!.SceneObject.GetComponent<Renderer>()!;
        var tens = car.Find("Racecar_A/raceNumerT")!.SceneObject.GetComponent<Renderer>()!;

        gm.carwear!.SetRaceNumber(47);
        Assert.Equal(("Digit 7", "Digit 4"), (ones.SharedMaterial!.Name, tens.SharedMaterial!.Name));
        // A one-digit number must write a 0 on the tens plate; otherwise the 4 of 47 would stay
        // there.
        gm.carwear.SetRaceNumber(9);
        Assert.Equal(("Digit 9", "Digit 0"), (ones.SharedMaterial!.Name, tens.SharedMaterial!.Name));

        var red = new Color(0.8f, 0.1f, 0.1f, 1f);
        gm.carwear.SetColor(red);
        Assert.Equal(red, car.Find("Racecar_A/Body_Complete")!.SceneObject.GetComponent<Renderer>()!.Material!.GetColor(Material.ColorId));

        // A car without the body model keeps what it has.
        var bare = new SceneObject("Bare").AddComponent<CarWear>();
        // These two calls pass simply by not throwing when the plates and the body can't be found.
        bare.SetRaceNumber(12);
        bare.SetColor(red);
    }

    [Fact]
    public void The_crash_tunings_stand_in_the_race_and_apply_only_what_they_override()
    {
        using var run = new RaceRun(seed: 4);
        var config = CollisionConfig.Instance;
        Assert.NotNull(config);
        Assert.Same(SceneObject.FindObjectOfType<CollisionConfig>(), config);
        var body = new SceneObject("Body").AddComponent<Rigidbody>();
        body.Mass = 2f;
        body.Drag = 0.3f;

        // Every value here is set but no override flag is, so the body must keep mass 2 and drag
        // 0.3 and stay at rest.
        CollisionConfig.ApplyParams(body, new CollisionConfig.ConfigClass { mass = 9f, drag = 4f, force = new Vector3(0, 100f, 0), torque = new Vector3(0, 50f, 0) });
        // A force or torque only shows in the velocities after a physics step, so checking without
        // one would prove nothing.
        run.Host.Step();
        Assert.Equal((2f, 0.3f, Vector3.Zero, Vector3.Zero), (body.Mass, body.Drag, body.Velocity, body.AngularVelocity));

        // The zero drag is deliberate: the flag decides whether a value applies, not whether it
        // differs from zero.
        CollisionConfig.ApplyParams(body, new CollisionConfig.ConfigClass
        {
            overrideMass = true, mass = 9f, overrideDrag = true, drag = 0f,
            overrideForce = true, force = new Vector3(0, 0, 900f), relativePosition = body.Transform.Position,
            overrideTorque = true, torque = new Vector3(0, 90f, 0),
        });
        // Mass and drag change at once, before any step, while the push and spin need the one
        // below.
        Assert.Equal((9f, 0f), (body.Mass, body.Drag));
        run.Host.Step();
        Assert.True(body.Velocity.Z > 0f, "pushed");
        Assert.True(body.AngularVelocity.Y > 0f, "spun");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_a_TV_box_the_hints_that_have_a_remote_text_use_it_and_the_others_stay_plain(bool tv)
    {
        using var run = new RaceRun(seed: 4);
        ArcadeLocalization.Language = "English";
        // The hook is set after the race has loaded and before the hints are read, so the hints
        // have to follow it at the time of reading.
        ArcadeUIHooks.IsAndroidTV = tv ? static () => true : static () => false;
        var gm = run.Race;
        var fuel = ArcadeLocalization.Get("Hint.OutOfFuel");
        var fuelTv = ArcadeLocalization.Get("Hint.OutOfFuel ATV");
        // If both texts were the same, the next check could not tell which one was used.
        Assert.NotEqual(fuel, fuelTv);
        Assert.Equal(tv ? fuelTv : fuel, Assert.Single(gm.outOfFuelHints));
        // No TV text of its own: the plain one.
        Assert.Equal(ArcadeLocalization.Get("Hint.Totaled"), Assert.Single(gm.totaledHints));
        // The finished hints have no TV variant even when a text for one exists.
        gm.finishedHints_ = new[] { "Hint.OutOfFuel" };
        Assert.Equal(fuel, Assert.Single(gm.finishedHints));
    }

    /// <summary>
    /// Runs a night race from the daily event to two seconds of driving and returns the seed the
    /// race used with a snapshot of its traffic. It builds its own fixture and disposes it on
    /// return, so two calls in one test are separate races.
    /// </summary>
    private static (int Seed, string Traffic) NightRace(int profileSeed)
    {
        using var f = new ArcadeFixture();
        var p = f.StartScene();
        p.data.total.tickets = 1;
        f.Spawn<DailyEventController>("PV_Game/DailyEventController").StartNightRace();
        // Written after StartNightRace, so nothing done there can replace it; the check after
        // loading confirms it is still in the profile.
        p.data.nightRace.seed = profileSeed;
        f.EndScene();
        CompanionScenes.Register(f.Host.Engine.Scenes);
        SceneManager.LoadScene(RaceScene.NightBuildIndex);
        f.Host.Step(2);
        // With a steering already chosen, the first-race choice does not stop the race before it
        // gets under way.
        Profile.Data.playerSetup.swipe_control = 1;
        var gm = GameMode.Instance!;
        Assert.True(gm.nightRaceConfig.nightRace);
        Assert.Equal(profileSeed, Profile.Data.nightRace.seed);
        Assert.True(f.Host.StepUntil(() => gm.state == GameMode.eState.ingame, 400));
        f.Host.StepSeconds(2f);
        // X is rounded to one decimal and Z to a whole number, as in "1.5/230", and the cars stay
        // in list order, so a different order also counts as different traffic.
        var traffic = string.Join(" ", gm.spawnManager!.enemies.Where(e => e.IsAlive()).Select(e => $"{e.Transform.Position.X:F1}/{e.Transform.Position.Z:F0}"));
        return (gm.nightRaceConfig.seed, traffic);
    }

    [Fact]
    public void Every_night_race_meets_the_traffic_of_the_scenes_seed_whatever_the_profiles_seed()
    {
        var a = NightRace(profileSeed: 111);
        var b = NightRace(profileSeed: 98765);
        Assert.Equal(20261229, a.Seed);
        // The tuples compare by value, so the seed and the whole traffic text must match although
        // the profile seeds differ.
        Assert.Equal(a, b);
        // Two races without any cars would also compare equal, so the snapshot must hold some.
        Assert.NotEmpty(a.Traffic);
    }
}
