/*
 * Builds a race in Awake, finishes it in Start and lets go of it in OnDestroy. Awake fixes the
 * lanes, random seeds and tuning values from the profile, then creates the player car, chooses the
 * traffic and adds the managers, in an order where later steps use fields set by earlier ones.
 * Start enters the intro state, applies the theme and prepares the icons. OnDestroy undoes the
 * shared registrations, but only those that still point to this race.
 */
using System.Numerics;
using Pitvane.Engine;

public sealed partial class GameMode
{

    protected override void Awake()
    {
        // A living earlier instance keeps its place, while ArcadeServices.Race is taken over in
        // either case; OnDestroy therefore checks the two separately.
        if (!instance.IsAlive()) instance = this;
        ArcadeServices.Race = this;
        roadGenerator ??= GameComponents.Instance?.roadGenerator ?? RoadGenerator.Instance ?? SceneObject.FindObjectOfType<RoadGenerator>();

        raceStats = new SurvivalStats();
        // The service lane goes first, so it has index 0 and the racing lanes follow from 1.
        allLanes = new List<LaneSetup>(racingLanes.Count + 1) { serviceLane };
        allLanes.AddRange(racingLanes);

        var profile = Profile.Instance;
        nightRaceConfig.nightRace = profile?.data.nightRace.nightRace ?? false;
        if (nightRaceConfig.nightRace)
        {
            // The profile's seed stays with the profile: the scene's seed gives every night race the same traffic.
            foreach (var lane in allLanes) lane.gasConsumption = 0f;
        }
        raceSeed = nightRaceConfig.nightRace ? nightRaceConfig.seed : ArcadeServices.NextRaceSeed();
        random = new System.Random(raceSeed);
        // The road draws from its own generator with a neighbouring seed, so the number of draws
        // made for one does not shift the other's sequence.
        if (roadGenerator is not null) roadGenerator.random = new System.Random(raceSeed + 1);

        // The template set in the scene stays in use when the profile has no living selected car.
        // This must precede BuildPlayerCar and setEnemyCar, which both read the template.
        if (profile?.selectedCar is { } selected && selected.IsAlive()) playerCarTemplate = selected;
        var record = profile?.selectedPlayerCarTuning;
        if (record is not null)
        {
            // Copied before the car is built, because BuildPlayerCar computes the piston capacity
            // from playerPistonCapacityValue. Without a record the fields keep what they held.
            playerEngineLevelValue = record.engineLevel;
            playerTurningLevelValue = record.RunningLevel;
            playerPistonCapacityValue = record.bodyLevel;
        }

        BuildPlayerCar(record);
        setEnemyCar();

        if (spawnManagerTemplate is not null)
        {
            var spawner = Instantiate(spawnManagerTemplate, Transform, false);
            spawnManager = spawner.GetComponent<SpawnManager>();
        }
        slipstreamManager = SceneObject.AddComponent<SlipStreamEffectManager>();

        MissionContainer.Init();
        myRecordBeaten = false;
        currentMultiplier = profile?.comboMultiplier ?? 1f;
    }

    /// <summary>
    /// Needs the template and tuning values already set. A missing template, or a car without
    /// physics or control, is logged and ends the method early, so the steps after it, camera
    /// included, do not run.
    /// </summary>
    private void BuildPlayerCar(PlayerCarTuning? record)
    {
        if (playerCarTemplate is null)
        {
            Log.Error("[GameMode] the race has no player car template.");
            return;
        }
        // The car starts in the first racing lane, or in the service lane if there are no others.
        var x = racingLanes.Count > 0 ? racingLanes[0].position : serviceLane.position;
        go = Instantiate(playerCarTemplate, Transform, false);
        go.Name = playerCarTemplate.Name;
        go.Transform.LocalPosition = new Vector3(x, 0f, 10f);
        car = go.GetComponent<CarPhysics>();
        carRenderers = go.GetComponentsInChildren<Renderer>(true);
        carcontrol = go.GetComponent<CarControl>();
        carwear = go.GetComponent<CarWear>();
        var tuning = go.GetComponent<CarTuning>();
        if (car is null || carcontrol is null)
        {
            Log.Error($"[GameMode] the player car '{playerCarTemplate.Name}' has no car physics or control.");
            return;
        }

        // The companion's customized car races as it was painted there; a catalogue car in its garage paint job.
        if (CustomCarLivery.IsCustom(tuning)) CustomCarLivery.Dress(go);
        else if (tuning is not null && record is not null && tuning.raceNumerO is not null && tuning.raceNumerT is not null)
            PaintPlayerCar(go, tuning, record);

        if (carwear is not null)
        {
            int capacity = 1;
            if (!nightRaceConfig.nightRace && tuning is not null)
            {
                TuningBlock s = tuning.Stock, t = tuning.Tuned;
                // Interpolates between the stock and tuned capacities and drops the fraction:
                // stock 3, tuned 7 and a value of 0.4 give 4.6, so 4. Night races and cars without
                // tuning data keep 1. The state starts equal to the capacity.
                capacity = (int)(playerPistonCapacityValue * (t.maxPistonCapacity - s.maxPistonCapacity) + s.maxPistonCapacity);
            }
            carwear.pistonCapacity = capacity;
            carwear.pistonState = capacity;
        }

        carCam = CarCamera.Find();
        carCam?.SetCar(go);
        car.enableCatchUp();
    }

    /// <summary>The selected paint job's vinyl and colour on the body; out-of-range choices fall back to the first.</summary>
    private static void PaintPlayerCar(SceneObject carObject, CarTuning tuning, PlayerCarTuning record)
    {
        // The body is found by its path in the model, so a car whose parts are named otherwise
        // keeps its own look, as does one without paints.
        var body = carObject.Transform.Find("Racecar_A/Body_Complete")?.SceneObject.GetComponent<Renderer>();
        if (body is null) return;
        var paints = tuning.selectablePaint;
        if (paints.Count == 0) return;
        var job = FirstIfOutOfRange(record.selected_paint_job, paints.Count);
        var material = body.Material;
        if (material is null) return;
        // Worn as the garage shows it, so the raced car is the one chosen there.
        CarBodyPaint.ApplyJob(material, tuning, job);
        if (tuning.carColors.Length == 0) return;
        // Colours are stored per paint job, so the job is the index: job 2 with colours 0, 3, 5, 1
        // gives 5. A job beyond the stored list takes its first entry, and an empty or missing
        // list gives colour 0.
        var colourIndex = record.selected_colors is { Length: > 0 } chosen ? chosen[FirstIfOutOfRange(job, chosen.Length)] : 0;
        CarBodyPaint.ApplyColour(material, tuning, colourIndex);
    }

    /// <summary>An index that lies outside a list (−1 from a failed lookup among them) takes the first entry.</summary>
    public static int FirstIfOutOfRange(int index, int count) => index >= 0 && index < count ? index : 0;

    /// <summary>The traffic template by the selected car's class, and the traffic's vinyl pool from its paints.</summary>
    public void setEnemyCar()
    {
        // Integer division makes the tens of the ID the class: 23 gives 2, 31 gives 3. Other IDs,
        // and a car without tuning data, take the default traffic car.
        var tuning = playerCarTemplate?.GetComponent<CarTuning>();
        var path = ((tuning?.ID ?? 0) / 10) switch
        {
            2 => "Racecar_A_Enemycar",
            3 => "Racecar_T_Enemycar",
            _ => "Racecar_B_Enemycar",
        };
        itemTemplates.opponent = Resources.Load<SceneObject>(path);
        if (itemTemplates.opponent is null) Log.Error($"[GameMode] the traffic car '{path}' does not load.");
        // Emptied first, so a repeated call does not mix in the paints of an earlier car.
        vinyls.Clear();
        vinyls_alpha.Clear();
        if (tuning is null) return;
        foreach (var p in tuning.selectablePaint)
        {
            // Both lists grow together, so a vinyl and its alpha texture share an index.
            vinyls.Add(Resources.Load<Texture>(p));
            vinyls_alpha.Add(Resources.Load<Texture>(p + "_Alpha"));
        }
    }

    /// <summary>
    /// Null when the traffic car failed to load or after forgetEnemyCar.
    /// </summary>
    public SceneObject? getEnemyCar() => itemTemplates.opponent;

    public void forgetEnemyCar()
    {
        itemTemplates.opponent = null;
        vinyls.Clear();
        vinyls_alpha.Clear();
    }

    protected override void Start()
    {
        // Uses the multiplier that Awake read from the profile.
        LOOT_PER_MILESTONE = new Loot(currentMultiplier, currentMultiplier);
        ChangeState(eState.intro);
        // Empties the catalogue's template slots, so it no longer holds those cars when
        // UnloadUnusedAssets runs at the end. The race took its own template in Awake; code that
        // reads the catalogue afterwards finds null entries.
        var classes = CarClasses.Instance;
        if (classes is not null)
            foreach (var cls in classes.carClasses)
                if (cls is not null)
                    for (int i = 0; i < cls.carTemplates.Count; i++) cls.carTemplates[i] = null;
        SwitchTheme();
        PrepareRewardIcons();
        Resources.UnloadUnusedAssets();
    }

    /// <summary>One icon of each reward kind made with the race, so the first of a kind shown mid-race makes none.</summary>
    private void PrepareRewardIcons()
    {
        EventIcon.Prepare(iconTemplates.overtake);
        EventIcon.Prepare(iconTemplates.nearMiss);
        EventIcon.Prepare(iconTemplates.hitAndRun);
        EventIcon.Prepare(iconTemplates.flipOver);
        EventIcon.Prepare(iconTemplates.fuel);
        // The repair icon is held by the repair item's template, so it is skipped when there is no
        // such item.
        if (itemTemplates.repair?.GetComponent<GameItem_Repair>() is { } repair) EventIcon.Prepare(repair.icon);
    }

    /// <summary>Night races clear every camera to the night colour; the scene's themed objects hear which race it is.</summary>
    public void SwitchTheme()
    {
        if (nightRaceConfig.nightRace)
            foreach (var cam in Camera.AllCameras) cam.ClearColor = nightRaceConfig.cameraClearColor;
        ArcadeServices.Theme?.Switch(nightRaceConfig.nightRace);
    }

    protected override void OnDestroy()
    {
        if (spawnManager.IsAlive()) Destroy(spawnManager!.SceneObject);
        forgetEnemyCar();
        // The identity checks leave a race that has registered itself in the meantime untouched.
        if (ReferenceEquals(instance, this)) instance = null;
        if (ReferenceEquals(ArcadeServices.Race, this)) ArcadeServices.Race = null;
    }
}
