/*
 * Builds one profile with its nested records filled in, so that a test can store it, read it back
 * and compare. Full returns a new object on every call, so a caller may change its copy freely.
 * Many values differ from their neighbours and from the type's default, which makes a lost or
 * swapped field show up.
 */
namespace Pitvane.Game.Tests.PV_Game;

/// <summary>Profiles with every record filled, for the stored-form tests.</summary>
public static class TestProfiles
{
    public static ProfileData Full()
    {
        var d = new ProfileData
        {
            lastLoaded = "Tuesday, 14 May 2024 12:00:00",
            playerAlias = "Rika",
            playerLevel = 7,
            completedMissionsCount = 2,
            lastMissionsAdded = 9,
            currentGold = 35,
            totalGold = 120,
            PermanentBoost = true,
            isRate = true,
            dontAskRate = false,
        };
        // The fractions test number formatting: 123456.8f needs all seven significant digits to
        // come back as the same float, while 37.25f is exact in binary.
        d.total = new CommonStats
        {
            races = 42, time = 3600.5f, overtakes = 512, nearmiss = 37.25f, distance = 123456.8f, tickets = 2,
            coins = 15000.5f, hits = 19, screwdriver = 6, laneswitches = 840, pit_lane_used = 11, black_car_hit = 3,
        };
        d.survival = new SurvivalStats { overtakes = 512, distance = 123456.8f, coins = 30000f, bonus = 0.5f };
        d.survivalBest = new SurvivalStats { time = 300.25f, overtakes = 64, distance = 9000.1f, coins = 2100f };
        d.playerCars.selectedCarID = 21;
        // This car leaves its tier, paint and tuning blocks as the constructor made them, while
        // the next one sets them, so both a sparse and a full record are covered. The cars are put
        // into slots the new profile already has.
        d.playerCars.cars![0] = new PlayerCarTuning(11, "Camaro") { engineLevel = 0.5f, runningLevel = 0.25f, bodyLevel = 1f, race_counter = 30, total_race_time = 2400.75f, total_distance = 98000 };
        d.playerCars.cars[1] = new PlayerCarTuning(21, "Kestrel")
        {
            tierIncrement = 1, enemyCarMinSpeed = 40f, enemyCarMaxSpeed = 70.5f, engineLevel = 0.1f, bodyLevel = 0.3f,
            selected_paint_job = 2, paint_jobs = new[] { true, false, true, false }, selected_colors = new[] { 0, 3, 7, 1 },
            stock = new TuningBlock { acceleration = 15f, deceleration = 28f, topSpeed = 125f, maxTurnAngle = 6f, maxPistonCapacity = 8 },
            tuned = new TuningBlock { acceleration = 18f, deceleration = 31f, topSpeed = 155f, maxTurnAngle = 10f, maxPistonCapacity = 11 },
        };
        d.playerSetup = new PlayerSetup { music_volume = 0f, effect_volume = 0.8f, swipe_control = 1 };
        d.playerStat = new PlayerStat { races_before_buy_newcar = 4, friendRecordsBeaten = 1 };
        d.CurrentMissions![0] = new MissionXML
        {
            task = eMissonTask.overtake, condition = 2, goal_value = 20f, missionText = "Overtake 20 cars!", templateIndex = 5,
            stats = new CommonStats { races = 1, overtakes = 7 },
        };
        d.CurrentMissions[1] = new MissionXML
        {
            task = eMissonTask.distance, condition = 8, condition_value = 3f, goal_value = 5000f, missionText = "Drive!", templateIndex = 18,
            stats = new CommonStats { races = 2, distance = 1000f },
        };
        // These dates have no time zone kind, so ToBinary gives the same number on every machine.
        d.dailyReward = new DailyRewardData { consecutiveDays = 3, lastGameLaunchTime = new DateTime(2024, 5, 13, 20, 0, 0).ToBinary() };
        // Car 21 is also the selected car and the second entry of the car list, so the records
        // refer to a car that exists.
        d.nightRace = new NightRaceData
        {
            nightRace = false, selectedCar = 21, seed = 739020, attemptsToday = 2, overtakesToday = 40, completedToday = 1,
            lastRaceCompletedTime = new DateTime(2024, 5, 13, 23, 0, 0).ToBinary(), existsLastRaceTime = false,
        };
        d.tutorialData = new TutorialData { newCarID = 2, newCar = true, levelUp = false, nextTuningPage = 3, nextTuning = true, successTuningSwipe = new List<int> { 11, 21 } };
        return d;
    }
}
