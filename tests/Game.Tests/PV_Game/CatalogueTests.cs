/*
 * Exercises the car catalogue and what is built on it: class order, car ids, tiers, tuning steps
 * and prices, the garage, and how a car object tunes and dresses itself when it is placed. Usually
 * a test builds an ArcadeFixture, sets preferences or service fakes, and then spawns the catalogue
 * or the start-up scene, because those inputs are read while the objects come up. Car ids tie the
 * parts together: the tens give the one-based class, the units the one-based place in it. Saved
 * results are read back from the preference store through Profile.TryRead.
 */
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game;

[Collection(ArcadeCollection.Name)]
public sealed class CatalogueTests
{
    /// <summary>A traffic template's speed range, as the race's traffic templates carry it.</summary>
    public sealed class TrafficParams : Behaviour, ITrafficCarParams
    {
        public float min = 30f, max = 60f;
        public float minSpeed => min;
        public float maxSpeed => max;
    }

    public sealed class Digits : IRaceNumberMaterials
    {
        /// <summary>
        /// Keeps the calls in order, so a test can check which digit went to which object and in
        /// what sequence.
        /// </summary>
        public readonly List<(string, int)> Shown = new();
        public void ShowDigit(SceneObject target, int digit) => Shown.Add((target.Name, digit));
    }

    /// <summary>
    /// A missing preference counts as 0. Values outside 0 to 2 bring in no custom class, which
    /// leaves four classes starting at Class_2. The id formula is checked with five classes
    /// because, without the custom class, the list index is one lower than the formula expects.
    /// </summary>
    [Theory]
    [InlineData(null, "Custom_Camaro", 5)]
    [InlineData(0, "Custom_Camaro", 5)]
    [InlineData(1, "Custom_Camry", 5)]
    [InlineData(2, "Custom_F150", 5)]
    [InlineData(-1, "Class_2", 4)]
    [InlineData(3, "Class_2", 4)]
    public void The_custom_car_class_chosen_by_the_companion_goes_first(int? rdcp, string first, int classes)
    {
        using var f = new ArcadeFixture();
        // Stored before the spawn, because the catalogue picks its first class while it is being
        // built; null leaves the key unset.
        if (rdcp is { } v) f.Prefs.SetInt(CarClasses.CAR_PREF, v);
        var cat = f.Spawn<CarClasses>("PV_Game/CarClasses");
        Assert.Equal(first, cat.carClasses[0]!.SceneObject.Name);
        Assert.Equal(classes, cat.carClasses.Count);
        Assert.All(cat.carClasses, c => Assert.All(c!.carTemplates, t => Assert.NotNull(t)));
        // The id rule holds for every car in its place.
        if (classes == 5)
            for (int ci = 0; ci < classes; ci++)
                for (int pi = 0; pi < cat.carClasses[ci]!.carTemplates.Count; pi++)
                    Assert.Equal((ci + 1) * 10 + pi + 1, cat.carClasses[ci]!.carTemplates[pi]!.GetComponent<CarTuning>()!.ID);
    }

    [Fact]
    public void A_night_race_loads_only_its_class()
    {
        using var f = new ArcadeFixture();
        // A zero-based class index: the five classes keep their places, but just the third gets
        // its car templates, so id 31 still resolves by position. Set after the fixture, whose
        // constructor resets the arcade statics, and before the spawn that depends on it.
        CarClasses.loadClass = 2;
        var cat = f.Spawn<CarClasses>("PV_Game/CarClasses");
        Assert.Equal(new[] { 0, 0, 3, 0, 0 }, cat.carClasses.Select(c => c!.carTemplates.Count));
        Assert.Equal("Torrent", cat.GetTuning(31).CarName);
    }

    /// <summary>
    /// By day the tier is the class index plus the increment, held between 0 and 4: car 34 with one
    /// tier gives 3 - 1 + 1 = 3, and car 51 with two gives 6, cut to 4. At night the increment is
    /// left out, so car 34 stays at 2 and car 23 at 1.
    /// </summary>
    [Theory]
    [InlineData(34, 1, false, 3)]
    [InlineData(34, 1, true, 2)]
    [InlineData(51, 2, false, 4)]
    [InlineData(11, 0, false, 0)]
    [InlineData(21, 0, false, 1)]
    [InlineData(23, 9, true, 1)]
    public void A_cars_tier_is_its_class_plus_the_tiers_bought(int id, int increment, bool night, int tier)
    {
        using var f = new ArcadeFixture();
        ArcadeServices.Race = new FakeServices { Night = night };
        Assert.Equal(tier, TierCalculator.GetTier(new PlayerCarTuning(id, "x") { tierIncrement = increment }));
        // The overload with an id and an increment ignores the night flag: 23 with 9 gives 10, cut
        // to 4, even at night.
        Assert.Equal(Math.Clamp(increment + id / 10 - 1, 0, 4), TierCalculator.GetTier(id, increment));
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(9, 1000)]
    [InlineData(10, int.MaxValue)]
    [InlineData(-1, int.MaxValue)]
    public void A_step_past_the_price_table_is_never_affordable(int level, int price)
    {
        using var f = new ArcadeFixture();
        var prices = new SceneObject("prices").AddComponent<TuningPrice>();
        // Ten prices from 100 to 1000, with the level as a zero-based index, so level 9 reads the
        // last one. The three tables share one array, which lets one expected price serve the
        // three lookups.
        prices.topSpeed = Enumerable.Range(1, 10).Select(i => i * 100).ToArray();
        prices.MaxPistonCapacity = prices.topSpeed;
        prices.MaxTurnAngle = prices.topSpeed;
        Assert.Equal(price, prices.GetTopSpeedPriceForLevel(level));
        Assert.Equal(price, prices.GetMaxPistonCapacityPriceForLevel(level));
        Assert.Equal(price, prices.GetMaxTurnAnglePriceForLevel(level));
        // The component makes itself the instance when it is added to an object.
        Assert.Same(prices, TuningPrice.Instance);
    }

    [Fact]
    public void Every_step_of_every_car_has_a_price()
    {
        using var f = new ArcadeFixture();
        f.Prefs.SetInt(CarClasses.CAR_PREF, 2); // the F150 has the lowest stock top speed
        var cat = f.Spawn<CarClasses>("PV_Game/CarClasses");
        var prices = f.Spawn<TuningPrice>("PV_Game/TuningPrice");
        var manager = new CarTuningManager();
        Assert.Equal((98f, 205f, 15, 14f), (manager.min_engine_tuning, manager.max_engine_tuning, manager.max_body_tuning, manager.max_turning_tuning));
        // The top-speed spread of the catalogue, 205 - 98 = 107.
        Assert.Equal(107f, CarTuningManager.topspeed_step_count);
        foreach (var cls in cat.carClasses)
            foreach (var t in cls!.carTemplates)
            {
                var car = t!.GetComponent<CarTuning>()!;
                foreach (var type in new[] { TuningType.Engine, TuningType.Body, TuningType.RunningGear })
                {
                    manager.GetTunningIndexRange(type, car, out var min, out var max, out var current);
                    Assert.Equal(min, current); // not owned
                    Assert.True(max > min, $"{car.CarName} {type}");
                    // The lowest step is where an unowned car stands, so purchases start one above
                    // it. A step outside the price table would come back as int.MaxValue and break
                    // the upper bound below.
                    for (int step = min + 1; step <= max; step++)
                    {
                        var price = type switch
                        {
                            TuningType.Engine => prices.GetTopSpeedPriceForLevel(step),
                            TuningType.Body => prices.GetMaxPistonCapacityPriceForLevel(step),
                            _ => prices.GetMaxTurnAnglePriceForLevel(step),
                        };
                        Assert.InRange(price, 1, 100_000);
                    }
                }
            }
    }

    [Fact]
    public void The_current_step_follows_the_owned_cars_level()
    {
        using var f = new ArcadeFixture();
        var p = f.StartScene(missions: false);
        var car = new SceneObject("car").AddComponent<CarTuning>();
        car.ID = 22;
        car.stock = new TuningBlock { topSpeed = 100f, maxPistonCapacity = 6, maxTurnAngle = 5f };
        car.tuned = new TuningBlock { topSpeed = 140f, maxPistonCapacity = 10, maxTurnAngle = 9f };
        p.data.playerCars.AddCar(22, "x");
        var rec = p.data.playerCars.Get(22)!;
        rec.engineLevel = 0.5f;
        rec.bodyLevel = 0.5f;
        rec.turningLevel = 0.75f; // legacy field, read through RunningLevel
        // Engine steps are counted from min_engine_tuning: stock 100 - 90 = 10, tuned 140 - 90 =
        // 50, and level 0.5 lands halfway at 30. Setting it here keeps the result independent of
        // the catalogue's cars.
        var manager = new CarTuningManager { min_engine_tuning = 90f };
        manager.GetTunningIndexRange(TuningType.Engine, car, out var min, out var max, out var current);
        Assert.Equal((10, 50, 30), (min, max, current));
        // Body steps are the piston counts themselves: 6 + 0.5 * (10 - 6) = 8.
        manager.GetTunningIndexRange(TuningType.Body, car, out min, out max, out current);
        Assert.Equal((6, 10, 8), (min, max, current));
        // Running gear steps are the turn angles: 5 + 0.75 * (9 - 5) = 8.
        manager.GetTunningIndexRange(TuningType.RunningGear, car, out min, out max, out current);
        Assert.Equal((5, 9, 8), (min, max, current));
    }

    /// <summary>
    /// 57 and 19 name a real class but no car at that place, 10 has place 0, 61 points past the
    /// fifth class, and 0 and -21 lie below the id range. GetTuning throws with the id in its
    /// message, while TryGetTuning reports the same case by returning false.
    /// </summary>
    [Theory]
    [InlineData(57)]
    [InlineData(19)]
    [InlineData(10)]
    [InlineData(0)]
    [InlineData(-21)]
    [InlineData(61)]
    public void Asking_for_a_car_id_that_names_no_car_fails_clearly(int id)
    {
        using var f = new ArcadeFixture();
        var cat = f.Spawn<CarClasses>("PV_Game/CarClasses");
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => cat.GetTuning(id));
        Assert.Contains($"No car with the id {id}", e.Message);
        Assert.False(cat.TryGetTuning(id, out _));
    }

    [Fact]
    public void Cars_are_found_by_id_and_by_their_neighbour()
    {
        using var f = new ArcadeFixture();
        var cat = f.Spawn<CarClasses>("PV_Game/CarClasses");
        Assert.Equal("Kestrel", cat.GetTuning(21).CarName);
        Assert.Equal("Vanta", cat.GetTuningBefore(23).CarName);
        // 21 is the first car of its class, so the search steps back into the class before it; 11
        // has nothing before it and throws.
        Assert.Equal("Camaro", cat.GetTuningBefore(21).CarName);
        Assert.Equal("Ridgeback", cat.GetTuningBefore(31).CarName);
        Assert.Throws<ArgumentOutOfRangeException>(() => cat.GetTuningBefore(11));
        // From 1, the next unlock comes at level 5 and opens 2. At 15 nothing is left to unlock,
        // and both the result and the out value are -1.
        Assert.Equal(5, cat.GetLevelToUnlockNextTier(1, out var next));
        Assert.Equal(2, next);
        Assert.Equal(-1, cat.GetLevelToUnlockNextTier(15, out next));
        Assert.Equal(-1, next);
    }

    [Fact]
    public void Selecting_a_car_takes_its_class_multiplier_and_an_unknown_id_changes_nothing()
    {
        using var f = new ArcadeFixture();
        var p = f.StartScene(missions: false);
        p.data.playerCars.AddCar(42, "Brigand");
        Assert.True(p.SelectCar(42));
        Assert.Equal((42, 1.8f), (p.data.playerCars.selectedCarID, p.comboMultiplier));
        Assert.Same(p.data.playerCars.Get(42), p.selectedPlayerCarTuning);
        // A refused selection returns false and must leave the previous car object in place.
        Assert.False(p.SelectCar(44));
        Assert.Equal(42, p.selectedCar!.GetComponent<CarTuning>()!.ID);
    }

    [Fact]
    public void An_owned_car_missing_from_the_catalogue_is_never_overwritten()
    {
        using var f = new ArcadeFixture();
        var d = new ProfileData();
        d.playerCars.cars![0] = new PlayerCarTuning(11, "Camaro") { engineLevel = 0.7f };
        d.playerCars.selectedCarID = 11;
        // Written in its stored form, serialised and then encrypted, before StartScene, because
        // the profile is loaded as the scene starts.
        f.Prefs.SetString(Profile.XML_DATA, FixKeyEncryptor.Encrypt(ProfileXml.Serialize(d)));
        f.Prefs.SetInt(CarClasses.CAR_PREF, -1); // no custom class: id 11 names no car now
        var p = f.StartScene(missions: false);
        // Slot 0 keeps the Camaro and its level although the catalogue cannot resolve it; car 21
        // goes into slot 1 and becomes the selection.
        Assert.Equal((11, 0.7f), (p.data.playerCars.cars![0]!.carID, p.data.playerCars.cars[0]!.engineLevel));
        Assert.Equal(21, p.data.playerCars.cars[1]!.carID);
        Assert.Equal(21, p.data.playerCars.selectedCarID);
    }

    [Fact]
    public void A_car_placed_in_a_race_takes_the_races_levels()
    {
        using var f = new ArcadeFixture();
        var race = new FakeServices { playerEngineLevel = 0.5f, playerTurningLevel = 0.25f, playerPistonCapacity = 1f };
        ArcadeServices.Race = race;
        f.Spawn<CarClasses>("PV_Game/CarClasses");
        // No frame is stepped: the car takes its levels and hands its values back to the race
        // while it is being instantiated. Its body level comes from playerPistonCapacity.
        var car = f.Spawn<CarTuning>("PV_Game/Cars/Car_21");
        Assert.Equal((0.5f, 0.25f, 1f), (car.engineLevel, car.turningLevel, car.bodyLevel));
        Assert.Equal(new RaceTuningValues(14.5f, 27.5f, 120f, 6f, 0.5f), race.Applied);
    }

    [Fact]
    public void A_car_placed_in_a_race_wears_its_body_texture()
    {
        using var f = new ArcadeFixture();
        ArcadeServices.Race = new FakeServices();
        var texture = new Texture2D(2, 2);
        f.Host.Engine.Resources.Register("PV_Game/Cars/Textures/Test_diffuse", () => texture);
        var shared = new Material(Shader.Get("Unlit"));
        var template = SceneObject.CreateTemplate("Car_Test");
        var tuning = template.AddComponent<CarTuning>();
        tuning.ID = 21;
        tuning.diffuseTexture = "PV_Game/Cars/Textures/Test_diffuse";
        var model = new SceneObject("Racecar_A", template.Transform);
        new SceneObject("Body_Complete", model.Transform).AddComponent<MeshRenderer>().SharedMaterial = shared;

        var car = EngineObject.Instantiate(template);
        var body = car.Transform.Find("Racecar_A/Body_Complete")!.SceneObject.GetComponent<MeshRenderer>()!;
        Assert.Same(texture, body.SharedMaterial!.MainTexture);
        Assert.Null(shared.MainTexture);   // the template's shared material is left as it was

        // A change to the template reaches the next instance. A texture that does not load is
        // reported in the log and does not throw.
        tuning.diffuseTexture = "PV_Game/Cars/Textures/Missing";
        EngineObject.Instantiate(template);
        Assert.True(f.Host.Logged("[CarTuning] the body texture 'PV_Game/Cars/Textures/Missing' of car 21 does not load."));
    }

    [Fact]
    public void The_showroom_car_shows_the_player_level()
    {
        using var f = new ArcadeFixture();
        var digits = new Digits();
        ArcadeServices.RaceNumbers = digits;
        var p = f.StartScene(missions: false);
        // 47 splits into units for raceNumerO (7) and tens for raceNumerT (4), shown in that
        // order. The level is set before the frame that starts ShopCar.
        p.data.playerLevel = 47;
        var root = new SceneObject("Shop");
        var a = new SceneObject("Racecar_A", new SceneObject("Renderer", root.Transform).Transform);
        new SceneObject("raceNumerO", a.Transform);
        new SceneObject("raceNumerT", a.Transform);
        root.AddComponent<ShopCar>();
        f.Host.Step();
        Assert.Equal(new[] { ("raceNumerO", 7), ("raceNumerT", 4) }, digits.Shown);
    }

    [Fact]
    public void Raising_a_tier_moves_the_car_onto_the_next_class_and_keeps_each_bars_step()
    {
        using var f = new ArcadeFixture();
        var traffic = SceneObject.CreateTemplate("Racecar_T_Enemycar");
        // The raise copies this template's speed range, 45 to 80, into the car's garage record.
        var tp = traffic.AddComponent<TrafficParams>();
        (tp.min, tp.max) = (45f, 80f);
        f.Host.Engine.Resources.Register("Racecar_T_Enemycar", () => traffic);
        var p = f.StartScene(missions: false);
        // In a late slot, so the raise must not depend on where the car sits in the garage.
        for (int i = 0; i < 5; i++) p.data.playerCars.AddCar(22 + i, "filler");
        p.data.playerCars.AddCar(21, "Kestrel");
        var rec = p.data.playerCars.Get(21)!;
        // The starting car holds slot 0 and the five fillers slots 1 to 5, so this one lands in
        // slot 6.
        Assert.Equal(6, p.data.playerCars.GetIndex(21));
        (rec.engineLevel, rec.runningLevel, rec.bodyLevel) = (1f, 1f, 1f);
        Assert.True(p.SelectCar(21));

        // The raise keeps the value a level stood for, not the level: top speed 135 on the new bar
        // from 125 to 155 is (135 - 125) / 30, a third. Carrying over the old level of 1 would
        // hand out the new maximum at once.
        p.UpgradeSelectedCarToNextTier();
        Assert.Equal(1, rec.tierIncrement);
        Assert.Equal((45f, 80f), (rec.enemyCarMinSpeed, rec.enemyCarMaxSpeed));
        Assert.Equal(155f, rec.tuned!.topSpeed); // the first car of class 3
        Assert.Equal(125f, rec.stock!.topSpeed);
        var car = f.Catalogue.GetTuning(21);
        // By day the catalogue car's Tuned property returns the garage record's own block object,
        // which is how the raise reaches the car.
        Assert.Same(rec.tuned, car.Tuned);
        Assert.Equal(2, TierCalculator.GetTier(rec));
        // Fully tuned before (top speed 135, pistons 9, turn 9) is the same value on the new bars.
        Assert.Equal(10f / 30f, rec.engineLevel, 4);
        Assert.Equal(1f / 3f, rec.bodyLevel, 4);
        Assert.Equal(0.75f, rec.RunningLevel, 4);
        Assert.True(Profile.TryRead(f.Prefs.GetString(Profile.XML_DATA), out var saved, out _));
        Assert.Equal(1, saved.playerCars.cars![6]!.tierIncrement);

        // A night race drives every car on its own blocks.
        ArcadeServices.Race = new FakeServices { Night = true };
        Assert.Same(car.tuned, car.Tuned);
    }

    [Fact]
    public void A_car_at_the_top_tier_is_not_raised_but_the_profile_is_saved()
    {
        using var f = new ArcadeFixture();
        var p = f.StartScene(missions: false);
        p.data.playerCars.AddCar(51, "Zephyr");
        p.SelectCar(51);
        p.data.playerLevel = 13;
        // A class 5 car already stands at tier 4, the highest, so its increment stays 0. The level
        // of 13 set just before proves that the save still ran.
        p.UpgradeSelectedCarToNextTier();
        Assert.Equal(0, p.data.playerCars.Get(51)!.tierIncrement);
        Assert.True(Profile.TryRead(f.Prefs.GetString(Profile.XML_DATA), out var saved, out _));
        Assert.Equal(13, saved.playerLevel);
    }
}
