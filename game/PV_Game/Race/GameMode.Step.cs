using Pitvane.Engine;

public sealed partial class GameMode
{
    /// <summary>Per frame, in every state: the cars' two-pass step, milestones, then the ingame bookkeeping.</summary>
    protected override void Update()
    {
        SpeedStepAllCars();

        if (prevMileStone != currentMileStone)
        {
            lap++;
            ArcadeServices.Screenshots?.CreateScreenshotAfter("Milestone", 0f);
            _updateLootPerMilestone();
            prevMileStone = currentMileStone;
            ArcadeServices.RaceHud?.ShowMileStone(lap);
        }

        var pos = CarPos;
        if (state == eState.ingame)
        {
            var d = pos.Z - lastCarPos.Z;
            // A step backwards is the world recentring by 800 m this frame (the car itself only drives forward).
            if (pos.Z < lastCarPos.Z) d += 800f;
            if (currentMileStone >= 0)
            {
                raceStats.distance += d;
                if (!myRecordBeaten && Profile.Instance is { } profile && raceStats.distance >= profile.data.survivalBest.distance)
                {
                    ArcadeServices.Screenshots?.CreateScreenshotAfter("NewRecord", 0f);
                    myRecordBeaten = true;
                }
            }
            raceStats.time += Time.DeltaTime;
            FuelScheduleStep();
            RefuelStep(d);
            NextPitDistanceStep();
            if (nextAnnouncement < Now)
            {
                nextAnnouncement = Now + sfxAnnouncementDelay + sfxAnnouncementDelay * (float)random.NextDouble();
                ArcadeServices.RaceSound?.Play("game announcement");
            }
            PitTimerStep();
            FuelPreSignStep();
            if (!nightRaceConfig.nightRace) addRepairItem();
        }
        PlainShotStep();
        lastCarPos = pos;
    }

    protected override void LateUpdate()
    {
        if (state == eState.ingame) UpdateRaceConditionsForMissions();
    }

    /// <summary>Speed step of every traffic car then the player; then their placement steps in the same order.</summary>
    public void SpeedStepAllCars()
    {
        var enemies = spawnManager.IsAlive() ? spawnManager!.enemies : null;
        if (enemies is not null)
            for (int i = 0; i < enemies.Count; i++)
                if (enemies[i].IsAlive()) enemies[i].Physics_SpeedStep();
        if (car.IsAlive()) car!.Physics_SpeedStep();
        if (enemies is not null)
            for (int i = 0; i < enemies.Count; i++)
                if (enemies[i].IsAlive()) enemies[i].Physics_PlaceStep();
        if (car.IsAlive()) car!.Physics_PlaceStep();
    }

    /// <summary>The multiplier grows by one per milestone after the start one, up to 5.</summary>
    public void _updateLootPerMilestone()
    {
        var m = currentMileStone >= 1 ? currentMultiplier + 1f : currentMultiplier;
        m = MathF.Min(m, 5f);
        currentMultiplier = m;
        LOOT_PER_MILESTONE.Set(m, m);
    }

    /// <summary>Repair pick-ups every 20 to 60 s, none from 1200 m before a fuel point to 200 m after it.</summary>
    public void addRepairItem()
    {
        var distance = raceStats.distance;
        if (nextFuelPoint - RoadGenerator.ROAD_LENGTH * REFUEL_SEGMENTS - 600f <= distance && distance < nextFuelPoint + 200f) return;
        if (nextRepairLootTime < Now)
        {
            var old = nextRepairLootTime;
            nextRepairLootTime = Now + secondsForRepair * 0.5f + (float)random.NextDouble() * secondsForRepair;
            if (old != 0f && spawnManager.IsAlive()) spawnManager!.createRepair();
        }
    }

    public void giveLootByMilestone(Loot? loot)
    {
        if (loot is null) return;
        giveLoot(loot.coins * LOOT_PER_MILESTONE.coins, loot.piston);
    }

    public void giveLoot(Loot loot) => giveLoot(loot.coins, loot.piston);

    private void giveLoot(float coins, float pistons)
    {
        // An icon still flying when the race ends lands after its booking: its coins would show on the results only.
        if (!isEndGame()) raceStats.coins += coins;
        carwear?.ChangeLives(pistons);
    }

    public bool canSurviveLoot(Loot loot) => carwear is null || carwear.canSurviveLoot(loot.piston);

    /// <summary>The milestone gates and black-car window the spawner reads; none outside the window.</summary>
    public BlackCarConfiguration? GetBlackCarConfig() => blackCarConfig.GoodConfig(raceStats.distance) ? blackCarConfig : null;

    public void TransportOutroCar(System.Numerics.Vector3 shift)
    {
        foreach (var o in outroCars)
            if (o.IsAlive()) o.Transform.Position -= shift;
    }

    public void ShowNearmissGUI() => ArcadeServices.RaceHud?.ShowNearmiss();

    /// <summary>Sets the pistons back to capacity (the amount is not used).</summary>
    public void recoverDamage(float amount)
    {
        if (carwear is not null) carwear.pistonState = carwear.pistonCapacity;
    }

    /// <summary>
    /// Gold of the night race, fixed by the first call (none included: what the results say was earned is what the
    /// race's end booked): gold per overtake beyond the day's best, doubled when every car of the night race was passed.
    /// </summary>
    public int GetNightraceReward()
    {
        if (actualReward >= 0) return actualReward;
        var night = Profile.Instance?.data.nightRace;
        var t = night?.overtakesToday ?? 0;
        var o = raceStats.overtakes;
        var result = 0;
        actualReward = 0;
        if (o > t)
        {
            result = nightRaceConfig.goldPerOvertakes * (o - t);
            if (night is not null) night.overtakesToday = o;
        }
        var record = Profile.Instance?.selectedPlayerCarTuning;
        var tier = record is null ? 0 : TierCalculator.GetTier(record);
        var cars = nightRaceConfig.numberOfCars;
        if (cars.Length > 0 && o >= cars[Math.Clamp(tier, 0, cars.Length - 1)]) result *= 2;
        // Fixed by the first caller, a reward of 0 included: the race's end and the results read the same gold.
        actualReward = result;
        return result;
    }
}
