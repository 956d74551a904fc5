/// <summary>The results' facts read from the running race controller and the profile.</summary>
public static class ResultsFactsFromRace
{
    public static ResultsFacts Read(GameMode race, Profile? profile, SceneType? scene, bool doubleCoin)
    {
        var data = profile?.data;
        var stats = race.raceStats;
        int cars = 0;
        var counts = race.nightRaceConfig.numberOfCars;
        if (counts.Length > 0)
        {
            var record = profile?.selectedPlayerCarTuning;
            int tier = record is null ? 0 : TierCalculator.GetTier(record);
            cars = counts[Math.Clamp(tier, 0, counts.Length - 1)];
        }
        // Today's best is read before the reward is asked for: asking raises it to this race's overtakes.
        int today = data?.nightRace.overtakesToday ?? 0;
        bool night = scene == SceneType.Game_Night;
        return new ResultsFacts
        {
            Scene = scene,
            RaceDistance = stats.distance,
            RaceCoins = stats.coins,
            DoubleCoin = doubleCoin,
            BestDistance = data?.survivalBest.distance ?? 0f,
            TotalCoins = data?.total.coins ?? 0f,
            NightCarCount = cars,
            RaceOvertakes = stats.overtakes,
            OvertakesToday = today,
            NightReward = night ? race.GetNightraceReward() : 0,
            CurrentGold = data?.currentGold ?? 0,
            Lap = race.lap,
            RaceInProgress = race.state is GameMode.eState.intro or GameMode.eState.ingame,
        };
    }
}
