/*
 * Checks the nightly race and the daily reward, both run by DailyEventController on the fixture's
 * clock. Start builds a scene at a given time; StartNightRace then takes the payment, picks the
 * day's seed and car and loads the race, and RegisterNightRaceEnd books the result in the profile.
 * A game day runs from 06:00 to 06:00, and availability, counters, seed and countdown all follow
 * it.
 */
namespace Pitvane.Game.Tests.PV_Game;

[Collection(ArcadeCollection.Name)]
public sealed class NightRaceTests
{
    /// <summary>
    /// The clock is set before the scene starts, so the profile and the controller begin at that
    /// time. The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static (ArcadeFixture F, Profile P, DailyEventController C, FakeServices S) Start(DateTime now)
    {
        var f = new ArcadeFixture();
        f.Clock.Now = now;
        var s = FakeServices.Install();
        var p = f.StartScene();
        var c = f.Spawn<DailyEventController>("PV_Game/DailyEventController");
        return (f, p, c, s);
    }

    [Fact]
    public void A_player_who_never_raced_at_night_can_start_and_pays_with_a_ticket_first()
    {
        var (f, p, c, s) = Start(new DateTime(2024, 5, 14, 21, 0, 0));
        using var _ = f;
        Assert.True(c.IsNightRaceAvailable());
        // With both a ticket and coins at hand, the ticket goes and the coins stay.
        p.data.total.tickets = 1;
        p.data.total.coins = 20000f;
        c.StartNightRace();
        Assert.Equal((0, 20000f), (p.data.total.tickets, p.data.total.coins));
        Assert.True(p.data.nightRace.nightRace);
        Assert.Equal(1, p.data.nightRace.attemptsToday);
        Assert.Contains("load 2 True", s.Calls);
        // The class index comes from the tens digit of the car id: car 21 gives 21 / 10 - 1 = 1
        // and car 11 gives 0.
        Assert.Equal(p.data.nightRace.selectedCar / 10 - 1, CarClasses.loadClass);

        c.StartNightRace(); // still available (none finished): now coins
        Assert.Equal(15000f, p.data.total.coins);
    }

    [Fact]
    public void Without_a_ticket_or_enough_coins_nothing_happens()
    {
        var (f, p, c, s) = Start(new DateTime(2024, 5, 14, 21, 0, 0));
        using var _ = f;
        // One coin below the price of 5000, and a fresh profile has no ticket.
        p.data.total.coins = 4999f;
        c.StartNightRace();
        Assert.Equal(4999f, p.data.total.coins);
        Assert.False(p.data.nightRace.nightRace);
        Assert.DoesNotContain(s.Calls, x => x.StartsWith("load", StringComparison.Ordinal));
    }

    /// <summary>Game days start at 06:00. Rows: when the last night race ended, now, available?</summary>
    [Theory]
    [InlineData("2024-05-14 23:00", "2024-05-14 23:30", false)]
    [InlineData("2024-05-14 23:00", "2024-05-15 05:59", false)]
    [InlineData("2024-05-14 23:00", "2024-05-15 06:00", true)]
    [InlineData("2024-05-14 07:00", "2024-05-15 05:00", false)]
    [InlineData("2024-05-14 07:00", "2024-05-20 12:00", true)]
    // A race before 06:00 belongs to the game day that began the day before.
    [InlineData("2024-05-15 03:00", "2024-05-15 05:30", false)]
    [InlineData("2024-05-15 03:00", "2024-05-15 06:00", true)]
    public void One_finished_night_race_per_game_day(string ended, string now, bool available)
    {
        // The clock stands at the race's end time here, so that is the time RegisterNightRaceEnd
        // stores.
        var (f, p, c, _) = Start(DateTime.Parse(ended, System.Globalization.CultureInfo.InvariantCulture));
        using var __ = f;
        p.data.total.tickets = 1;
        c.StartNightRace();
        c.RegisterNightRaceEnd(true);
        Assert.False(c.IsNightRaceAvailable());
        f.Clock.Now = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        // A race at 07:00 on the 14th still blocks 05:00 on the 15th, as that game day lasts until
        // 06:00, although the calendar date has changed.
        Assert.Equal(available, c.IsNightRaceAvailable());
        if (!available) return;
        p.data.total.tickets = 1;
        // Without the new day, the counters would go on from one attempt and one completed race.
        c.StartNightRace(); // a new game day starts its counters over
        Assert.Equal((0, 1), (p.data.nightRace.completedToday, p.data.nightRace.attemptsToday));
    }

    [Fact]
    public void An_unfinished_night_race_does_not_use_up_the_day()
    {
        var (f, p, c, s) = Start(new DateTime(2024, 5, 14, 21, 0, 0));
        using var _ = f;
        s.Reward = 120;
        ArcadeServices.Race = s;
        p.data.total.tickets = 1;
        c.StartNightRace();
        // False marks the race as not finished; its reward of 120 gold is still paid.
        c.RegisterNightRaceEnd(false);
        Assert.True(c.IsNightRaceAvailable());
        Assert.Equal((120, 120), (p.data.currentGold, p.data.totalGold));
        // The attempts stand at 2 after one start, because registering an unfinished race adds one
        // as well.
        Assert.Equal((2, 0), (p.data.nightRace.attemptsToday, p.data.nightRace.completedToday));
        // The time is stored even for an unfinished race, so availability cannot rest on it alone;
        // the completed count decides too.
        Assert.Equal(f.Clock.Now, DateTime.FromBinary(p.data.nightRace.lastRaceCompletedTime));
    }

    [Theory]
    [InlineData("2024-05-14 23:00:00", "07:00:00")]
    [InlineData("2024-05-15 03:15:30", "02:44:30")]
    [InlineData("2024-05-15 06:00:00", "00:00:00")]
    [InlineData("2024-05-15 06:00:01", "23:59:59")]
    public void The_countdown_shows_the_time_to_the_next_day_change(string now, string shown)
    {
        var (f, _, c, _) = Start(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        using var __ = f;
        // At exactly 06:00:00 the countdown shows zero, and a second later it runs from 23:59:59
        // again.
        Assert.Equal(shown, c.GetNightRaceFormattedCountown());
    }

    [Fact]
    public void Players_on_the_same_game_day_get_the_same_seed_and_car()
    {
        int seedA, carA, seedB, carB;
        var (f, p, c, _) = Start(new DateTime(2024, 5, 14, 7, 0, 0));
        // The variable is assigned again below, so each fixture is disposed by its own block
        // before the other one is used.
        using (f)
        {
            p.data.total.tickets = 1;
            c.StartNightRace();
            (seedA, carA) = (p.data.nightRace.seed, p.data.nightRace.selectedCar);
            Assert.True(f.Host.Logged("seed: " + seedA));
            Assert.True(f.Host.Logged("carId: " + carA));
        }
        (f, p, c, _) = Start(new DateTime(2024, 5, 15, 5, 59, 0)); // same game day, another calendar date
        using (f)
        {
            // This player pays with coins instead of a ticket, which must not change the seed or
            // the car.
            p.data.total.coins = 5000f;
            c.StartNightRace();
            (seedB, carB) = (p.data.nightRace.seed, p.data.nightRace.selectedCar);
        }
        Assert.Equal((seedA, carA), (seedB, carB));
        // The seed is the number of whole days since the first 06:00 of the calendar, 739019 for
        // 14 May 2024. At 05:59 the next morning the count has not yet moved on.
        Assert.Equal((int)(new DateTime(2024, 5, 14, 6, 0, 0) - new DateTime(1, 1, 1, 6, 0, 0)).TotalDays, seedA);
    }

    [Fact]
    public void The_seeded_generator_gives_the_class_library_sequence()
    {
        // Pinned: the subtractive generator behind System.Random(seed); a change here would change every day's car.
        Assert.Equal(1434747710, new Random(42).Next());
        // The first draw of five neighbouring day seeds, each from a new generator; the check
        // below takes three draws from one generator, and both begin with 1.
        Assert.Equal(new[] { 1, 0, 1, 0, 1 }, Enumerable.Range(739020, 5).Select(seed => new Random(seed).Next(0, 3)));
        var one = new Random(739020);
        Assert.Equal(new[] { 1, 0, 2 }, new[] { one.Next(0, 3), one.Next(0, 3), one.Next(0, 3) });
        using var f = new ArcadeFixture();
        var c = f.Spawn<DailyEventController>("PV_Game/DailyEventController");
        Assert.Equal(21, c.CarForSeed(739020));
    }

    [Fact]
    public void The_night_race_scene_drives_the_days_car_fully_tuned_outside_the_garage()
    {
        using var f = new ArcadeFixture();
        var p = f.StartScene();
        p.data.total.tickets = 1;
        var c = f.Spawn<DailyEventController>("PV_Game/DailyEventController");
        c.StartNightRace();
        var car = p.data.nightRace.selectedCar;
        f.EndScene();
        // The night race flag and the chosen car reach this scene through the profile saved when
        // the last one ended.
        var night = f.StartScene(); // not the menu scene: the night set-up runs
        Assert.Equal(car, night.selectedCar!.GetComponent<CarTuning>()!.ID);
        Assert.Equal((car, 1f, 1f, 1f), (night.selectedPlayerCarTuning!.carID, night.selectedPlayerCarTuning.engineLevel, night.selectedPlayerCarTuning.RunningLevel, night.selectedPlayerCarTuning.bodyLevel));
        // The day's car is lent, not added to the player's cars. Car 11 is excepted because a
        // fresh profile already owns it.
        Assert.False(night.data.playerCars.HasCar(car) && car != 11);
    }

    [Fact]
    public void Daily_rewards_follow_consecutive_days()
    {
        var (f, p, c, _) = Start(new DateTime(2024, 5, 14, 12, 0, 0));
        using var _ = f;
        // The last launch lies one day back, so the run of days goes from 1 to 2.
        p.data.dailyReward.lastGameLaunchTime = new DateTime(2024, 5, 13, 12, 0, 0).ToBinary();
        p.data.dailyReward.consecutiveDays = 1;
        var reward = c.GetDailyReward();
        Assert.Equal(2, p.data.dailyReward.consecutiveDays);
        Assert.NotNull(reward);
        // A reward may not ask for more days than the player has reached.
        Assert.InRange(reward!.minDays, 0, 2);
        Assert.Null(c.GetDailyReward()); // the same day gives nothing more
        Assert.Equal("[Reward: Money: 500 ]", new DailyReward(DailyReward.RewardType.Money, 500, 1, 1).ToString());
        Assert.Equal((366, 365), (DaysInYear.GetDaysInYear(2024), DaysInYear.GetDaysInYear(2023)));
    }
}
