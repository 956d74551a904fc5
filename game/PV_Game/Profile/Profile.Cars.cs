/*
 * Chooses the car that races and raises the selected car's tier. Awake runs one of the two set-up
 * methods after the profile is loaded; both leave their result in selectedCar and
 * selectedPlayerCarTuning, and the night set-up falls back to the normal one. The class of a car
 * comes from its id: id / 10 is the class counted from 1, and one less is its index in carClasses.
 * The tier upgrade works on the saved owned record and does not touch selectedCar.
 */
using Pitvane.Engine;

public sealed partial class Profile
{
    /// <summary>Makes the catalogue's car <paramref name="ID"/> the one that races; false (selection unchanged) when no template has it.</summary>
    public bool SelectCar(int ID)
    {
        var catalogue = CarClasses.Instance;
        if (catalogue is null) return false;
        var template = catalogue.FindTemplate(ID);
        if (template is null) return false;
        selectedCar = template;
        data.playerCars.selectedCarID = ID;
        // Null when the catalogue has the car but the player does not own it; the selection still
        // succeeds.
        selectedPlayerCarTuning = data.playerCars.Get(ID);
        // Id 23 gives 23 / 10 - 1 = 1, the second class. Ids below 10 give -1, so the range check
        // leaves comboMultiplier as it was.
        var classIndex = ID / 10 - 1;
        if (classIndex >= 0 && classIndex < catalogue.carClasses.Count && catalogue.carClasses[classIndex] is { } cls)
            comboMultiplier = cls.comboMultiplier;
        return true;
    }

    /// <summary>The night race drives the day's car fully tuned; the record is not among the owned cars.</summary>
    private void NightRaceSetUp()
    {
        var carId = data.nightRace.selectedCar;
        // Looked up by class, not by id: the template is the first of that class, while the record
        // below keeps carId.
        var template = CarClasses.Instance?.FirstTemplate(carId / 10 - 1);
        if (template is null)
        {
            Pitvane.Engine.Log.Warning($"[Profile] the night-race car {carId} is not in the catalogue; the player's own car races.");
            NormalSetUp();
            return;
        }
        selectedCar = template;
        selectedPlayerCarTuning = new PlayerCarTuning(carId, template.GetComponent<CarTuning>()?.CarName ?? "Dummy")
        {
            engineLevel = 1f,
            runningLevel = 1f,
            bodyLevel = 1f,
        };
    }

    /// <summary>
    /// Selects the saved car. When it is not in the catalogue another owned car is taken; without any, the first
    /// car of the first class is given. An owned car is never overwritten.
    /// </summary>
    private void NormalSetUp()
    {
        var cars = data.playerCars;
        cars.cars ??= new PlayerCarTuning?[PlayerCars.MAX_CARS];
        // Slots fill from the front, so a used slot 0 means that at least one car is owned.
        if (cars.cars.Length > 0 && cars.cars[0] is { carID: not -1 })
        {
            if (SelectCar(cars.selectedCarID)) return;
            foreach (var owned in cars.cars)
            {
                if (owned is null) break;
                // Success also stores this id as selectedCarID, so the fallback becomes the saved
                // choice.
                if (owned.carID != -1 && SelectCar(owned.carID)) return;
            }
        }
        var catalogue = CarClasses.Instance;
        if (catalogue is null) return;
        var first = catalogue.FirstTemplate(0);
        var tuning = first?.GetComponent<CarTuning>();
        if (first is null || tuning is null)
        {
            Pitvane.Engine.Log.Warning("[Profile] the catalogue has no first car to give.");
            return;
        }
        if (cars.cars.Length == 0) cars.cars = new PlayerCarTuning?[PlayerCars.MAX_CARS];
        // A free slot 0 is filled directly. Otherwise AddCar looks for a free slot and changes
        // nothing if the id is already owned.
        if (cars.cars[0] is null || cars.cars[0]!.carID == -1) cars.cars[0] = new PlayerCarTuning(tuning.ID, tuning.CarName);
        else cars.AddCar(tuning.ID, tuning.CarName);
        // When the lookup by id fails, the fields are set by hand from the template already found;
        // comboMultiplier then keeps its value.
        if (!SelectCar(tuning.ID))
        {
            selectedCar = first;
            selectedPlayerCarTuning = cars.Get(tuning.ID);
            cars.selectedCarID = tuning.ID;
        }
    }

    /// <summary>
    /// Raises the selected car one tier: the new tier's blocks and traffic speeds go into its record and its
    /// tuning levels are re-expressed so that each bar keeps its step. Saves in every case.
    /// </summary>
    public void UpgradeSelectedCarToNextTier()
    {
        var catalogue = CarClasses.Instance;
        var id = data.playerCars.selectedCarID;
        var record = data.playerCars.Get(id);
        if (catalogue is null || record is null)
        {
            Pitvane.Engine.Log.Warning($"[Profile] no owned selected car ({id}) to raise a tier.");
            Save();
            return;
        }
        var classes = catalogue.carClasses.Count;
        // Index of the class above the current one. Id 23 with no increment is in class 1, so next
        // is 2; with three classes it can rise once, then next is 3 and only the save is left.
        var next = record.tierIncrement + id / 10;
        if (next < classes)
        {
            var carousel = ArcadeServices.Carousel;
            var car = carousel?.GetSelectedCarTuning() ?? (catalogue.TryGetTuning(id, out var t) ? t : null);
            var manager = carousel?.tuning_manager ?? new CarTuningManager();
            if (car is null)
            {
                Pitvane.Engine.Log.Warning($"[Profile] car {id} has no template; its tier stays.");
                Save();
                return;
            }
            // The old values must be read before the record changes, because the later calls ask
            // for the range of the raised tier.
            manager.GetTunningIndexRange(TuningType.RunningGear, car, out _, out _, out var oldRunning);
            manager.GetTunningIndexRange(TuningType.Engine, car, out _, out _, out var oldEngine);
            manager.GetTunningIndexRange(TuningType.Body, car, out _, out _, out var oldBody);

            record.tierIncrement++;
            SetTrafficSpeeds(record, next);

            // With the increment already added this equals next, so id 23 raised once gives 2 - 1
            // + 1 = 2.
            var tierClass = Math.Min(id / 10 - 1 + record.tierIncrement, classes - 1);
            var source = catalogue.FirstTemplate(tierClass)?.GetComponent<CarTuning>();
            if (source is not null)
            {
                record.tuned = source.tuned.Clone();
                record.stock = source.stock.Clone();
            }
            else Pitvane.Engine.Log.Warning($"[Profile] class {tierClass} has no car; the blocks stay.");

            manager.GetTunningIndexRange(TuningType.RunningGear, car, out var min, out var max, out _);
            // The old value becomes a fraction of the new range: 3 in a range of 2 to 6 is stored
            // as 0.25.
            record.RunningLevel = Mathf.InverseLerp(min, max, oldRunning);
            manager.GetTunningIndexRange(TuningType.Engine, car, out min, out max, out _);
            record.engineLevel = Mathf.InverseLerp(min, max, oldEngine);
            manager.GetTunningIndexRange(TuningType.Body, car, out min, out max, out _);
            record.bodyLevel = Mathf.InverseLerp(min, max, oldBody);
        }
        Save();
    }

    /// <summary>Traffic speeds of the new tier from its traffic template.</summary>
    private static void SetTrafficSpeeds(PlayerCarTuning record, int next)
    {
        // An unraised id 13 gives 1 and id 23 gives 2; the default case takes 3 and above.
        var name = next switch
        {
            1 => "Racecar_A_Enemycar",
            2 => "Racecar_T_Enemycar",
            _ => "Racecar_B_Enemycar",
        };
        var traffic = Pitvane.Engine.Resources.Load<SceneObject>(name)?.GetComponent<ITrafficCarParams>();
        // Leaving here does not stop the upgrade: the caller has already raised tierIncrement and
        // goes on to the blocks and levels.
        if (traffic is null)
        {
            Pitvane.Engine.Log.Warning($"[Profile] the traffic template '{name}' is missing; the traffic speeds stay.");
            return;
        }
        record.enemyCarMinSpeed = traffic.minSpeed;
        record.enemyCarMaxSpeed = traffic.maxSpeed;
    }
}
