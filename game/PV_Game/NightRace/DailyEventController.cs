using Pitvane.Engine;

/// <summary>
/// The daily night race: one per game day (from <see cref="hourWhenDayChange"/> to the same hour of the next
/// date), paid with a ticket or coins, with the day's car picked from the date so every player gets the same.
/// </summary>
public sealed class DailyEventController : Behaviour
{
    /// <summary>Build index of the night-race scene.</summary>
    public const int NIGHT_RACE_SCENE = 2;

    public static DailyEventController? instance;

    /// <summary>Local hour at which a game day begins.</summary>
    public int hourWhenDayChange = 6;

    public bool debugAlwaysTomorrow;
    public bool debugInfiniteNightRace;
    public DailyReward[] rewards = Array.Empty<DailyReward>();
    public int allowedNightRaceCompletionPerDay = 1;

    /// <summary>The night-race cars: the first car of the first three classes.</summary>
    public int[] carIds = { 11, 21, 31 };

    /// <summary>The first controller created, else the one found in the scene.</summary>
    public static DailyEventController? Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            instance = SceneObject.FindObjectOfType<DailyEventController>();
            return instance;
        }
    }

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
    }

    public bool IsNightRaceAvailable()
    {
        if (debugInfiniteNightRace) return true;
        var nr = Profile.Data.nightRace;
        return DaysSincePreviousTime(nr.lastRaceCompletedTime) > 0 || nr.completedToday < allowedNightRaceCompletionPerDay;
    }

    /// <summary>Whole game days from the start of the game day of <paramref name="previousTime"/> (binary form) to now.</summary>
    public int DaysSincePreviousTime(long previousTime)
    {
        if (debugAlwaysTomorrow) return 1;
        var previous = DateTime.FromBinary(previousTime);
        // A time before the change hour still belongs to the game day that began the calendar day before.
        var dayStart = previous.Date.AddHours(hourWhenDayChange);
        if (previous < dayStart && dayStart.Date > DateTime.MinValue.Date) dayStart = dayStart.AddDays(-1);
        return (int)(ArcadeServices.Now - dayStart).TotalDays;
    }

    /// <summary>Time to the next day change as "HH:MM:SS" (whole days dropped).</summary>
    public string GetNightRaceFormattedCountown()
    {
        var now = ArcadeServices.Now;
        var left = now.Date.AddDays(1).AddHours(hourWhenDayChange) - now;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds);
    }

    /// <summary>The seed of the day: whole days since 1 January of year 1 at the change hour, plus today's completions.</summary>
    public int DaySeed(int completedToday) =>
        (int)(ArcadeServices.Now - new DateTime(1, 1, 1, hourWhenDayChange, 0, 0)).TotalDays + completedToday;

    /// <summary>The night car for a seed: the first draw in [0, 3) of the class library's seeded generator.</summary>
    public int CarForSeed(int seed) => carIds[new System.Random(seed).Next(0, carIds.Length)];

    /// <summary>
    /// Takes the entry (a ticket, else the coins), picks the day's car and loads the night race; false when it did
    /// not start. <paramref name="countRace"/>: the garage counts it among the races run since the last car bought.
    /// </summary>
    public bool StartNightRace(bool countRace = false)
    {
        if (!IsNightRaceAvailable()) return false;
        var profile = Profile.Instance;
        if (profile is null) return false;
        var total = profile.data.total;
        var nr = profile.data.nightRace;
        if (total.tickets > 0) total.tickets--;
        else if (!profile.SpendCoins(ArcadeServices.NightRaceEntryCost)) return false;

        if (DaysSincePreviousTime(nr.lastRaceCompletedTime) > 0)
        {
            nr.completedToday = 0;
            nr.attemptsToday = 0;
            nr.overtakesToday = 0;
        }
        var seed = DaySeed(nr.completedToday);
        Pitvane.Engine.Log.Info("seed: " + seed);
        var car = CarForSeed(seed);
        Pitvane.Engine.Log.Info("carId: " + car);
        profile.SetNightRace(true, seed, car);
        nr.attemptsToday++;
        if (countRace) profile.data.playerStat.races_before_buy_newcar++;
        Profile.Save();
        if (ArcadeServices.SceneLoader is { } loader) loader.LoadLevel(NIGHT_RACE_SCENE, true, null);
        else Pitvane.Engine.Log.Warning("[DailyEventController] no scene loader to start the night race.");
        return true;
    }

    /// <summary>Books a night race's end: its gold, the attempt, the time and, when finished, the day's completion.</summary>
    public void RegisterNightRaceEnd(bool finishedSuccessfully)
    {
        var profile = Profile.Instance;
        if (profile is null) return;
        var gold = ArcadeServices.Race?.GetNightraceReward() ?? 0;
        profile.AddGold(gold, false);
        var nr = profile.data.nightRace;
        nr.attemptsToday++;
        nr.lastRaceCompletedTime = ArcadeServices.Now.ToBinary();
        if (finishedSuccessfully) nr.completedToday++;
        Profile.Save();
    }

    /// <summary>The daily log-in reward (nothing in the game hands it out).</summary>
    public DailyReward? GetDailyReward()
    {
        var d = Profile.Data.dailyReward;
        var days = DaysSincePreviousTime(d.lastGameLaunchTime);
        ArcadeLog.Log("GetDailyReward daysSincePrevious: " + days);
        d.consecutiveDays = days > 1 ? 1 : days == 1 ? d.consecutiveDays + 1 : 0;
        ArcadeLog.Log("GetDailyReward consecutiveDays: " + d.consecutiveDays);
        DailyReward? reward = null;
        if (days > 0)
        {
            reward = GenerateReward(d.consecutiveDays);
            ArcadeLog.Log("Daily Reward generated: " + reward);
            d.lastGameLaunchTime = ArcadeServices.Now.ToBinary();
            if (reward is not null) AddRewardToProfile(reward);
            Profile.Save();
        }
        return reward;
    }

    /// <summary>One reward picked uniformly among those for <paramref name="days"/>; none when the table has none.</summary>
    public DailyReward? GenerateReward(int days)
    {
        var fits = new List<DailyReward>();
        foreach (var r in rewards)
            if (r is not null && r.minDays <= days && days <= r.maxDays) fits.Add(r);
        if (fits.Count == 0) return null;
        var pick = fits[ArcadeServices.Random.Next(fits.Count)];
        pick.consecutiveDays = days;
        return pick;
    }

    public void AddRewardToProfile(DailyReward reward)
    {
        var d = Profile.Data;
        switch (reward.type)
        {
            case DailyReward.RewardType.XP:
                Profile.AddCompletedMission(d);
                break;
            case DailyReward.RewardType.Money:
                if (reward.amount > 0) d.total.coins += reward.amount;
                break;
        }
    }
}
