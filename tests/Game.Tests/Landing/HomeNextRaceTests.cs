/*
 * Checks which race the home tile picks and what its countdown shows. StaticAssets supplies both
 * the races and the clock, so each test fixes the time, fills the race table, then opens the home
 * and steps a few frames. Start times are league times and the clock gives UTC, so the two must be
 * converted before they are compared. Both are static, and Dispose puts the clock back before the
 * fixture goes.
 */
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Mireth.Project.UI.Controls;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Landing;

/// <summary>The home's next-race tile: the first race of series 1 still to come, in league time.</summary>
[Collection(ContentStoreCollection.Name)]
public sealed class HomeNextRaceTests : IDisposable
{
    private static readonly DateTime UtcNoon = new(2027, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly LandingFixture _f = new();

    public HomeNextRaceTests()
    {
        _f.Garage();
        StaticAssets.Clock = () => UtcNoon;
    }

    public void Dispose()
    {
        StaticAssets.Clock = null;
        _f.Dispose();
    }

    private static Race Race(int id, int series, DateTime leagueStart) => new() { Id = id, Name = "Race " + id, SeriesId = series, StartDateTime = leagueStart };

    /// <summary>
    /// Race 1 is over, race 2 is still to come but belongs to series 2, and race 4 starts a week
    /// after race 3. Only race 3 is the earliest of series 1 still ahead, with 08:00 - 07:00 = 1
    /// hour left.
    /// </summary>
    [Fact]
    public void A_race_an_hour_ahead_in_league_time_is_shown_though_device_time_is_past_it()
    {
        // League time is UTC - 5: at 12:00 UTC the league's clock says 07:00, so an 08:00 start is still to come.
        StaticAssets.Races = new Dictionary<int, Race>
        {
            [1] = Race(1, 1, new DateTime(2027, 3, 1, 6, 0, 0)),
            [2] = Race(2, 2, new DateTime(2027, 3, 1, 7, 30, 0)),
            [3] = Race(3, 1, new DateTime(2027, 3, 1, 8, 0, 0)),
            [4] = Race(4, 1, new DateTime(2027, 3, 8, 8, 0, 0)),
        };
        _f.Home();
        _f.Host.Step(3);
        Assert.Equal(3, _f.Controller.NextRace?.Id);
        Assert.Equal(TimeSpan.FromHours(1), _f.Controller._nextRaceInformation!.TimeRemaining);
    }

    [Fact]
    public void With_no_race_to_come_the_tile_waits_and_takes_one_that_appears_later()
    {
        StaticAssets.Races = new Dictionary<int, Race> { [1] = Race(1, 1, new DateTime(2027, 3, 1, 6, 0, 0)) };
        _f.Home();
        _f.Host.Step(10);
        Assert.Null(_f.Controller.NextRace);
        // Added to the same dictionary while the home is open, so the tile has to look again by
        // itself and not only when it is shown.
        StaticAssets.Races[5] = Race(5, 1, new DateTime(2027, 3, 2, 20, 0, 0));
        _f.Host.Step(2);
        Assert.Equal(5, _f.Controller.NextRace?.Id);
    }

    [Fact]
    public void The_ticking_countdown_makes_no_garbage_once_each_figure_was_shown()
    {
        StaticAssets.Races = new Dictionary<int, Race> { [3] = Race(3, 1, new DateTime(2027, 3, 9, 8, 0, 0)) };
        _f.Home();
        _f.Host.Step(3);
        var tile = _f.Controller._nextRaceInformation!;
        Assert.Equal(3, _f.Controller.NextRace?.Id);
        var now = UtcNoon;
        // The delegate reads the variable now, so advancing that variable moves the clock without
        // a new delegate, which would count as garbage.
        StaticAssets.Clock = () => now;
        // Calls the timer handler directly, one call for each second, so that only the tile's own
        // work is measured and not a whole engine frame.
        void Tick(int seconds)
        {
            for (int i = 0; i < seconds; i++)
            {
                now = now.AddSeconds(1);
                tile.OnTimerInterval(tile.Timer!);
            }
        }
        // Two minutes shows every second and minute figure once.
        Tick(125);
        // Counts the allocations of this thread only, so work on other threads cannot disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Tick(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.EndsWith(" ET", tile._nextRaceText!.Value);
        // 125 + 300 = 425 seconds have passed, which is 7 minutes and 5 seconds. The start falls
        // on a full minute, so 60 - 5 = 55 is shown.
        Assert.Equal("55", tile._secondsText!.Value);
    }

    [Fact]
    public void Every_countdown_figure_is_ready_before_the_tile_first_shows_it()
    {
        // This first call also gets any static setup out of the way before the measurement starts.
        Assert.Equal("07", RaceCountdown.CachedField(7));
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) RaceCountdown.CachedField(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(RaceCountdown.CachedField(99), RaceCountdown.CachedField(99));
        // 100 is the first figure outside the measured range and is compared by value only; it
        // must still come out whole, not cut to two digits.
        Assert.Equal("100", RaceCountdown.CachedField(100));
    }

    [Fact]
    public void A_hungarian_system_leaves_the_english_home_in_english()
    {
        // The culture belongs to the thread, which later tests may use too, so it is kept here and
        // put back in the finally block.
        var (system, systemUi) = (System.Globalization.CultureInfo.CurrentCulture, System.Globalization.CultureInfo.CurrentUICulture);
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("hu-HU");
        System.Globalization.CultureInfo.CurrentUICulture = System.Globalization.CultureInfo.GetCultureInfo("hu-HU");
        try
        {
            // The document's date form is read the same way on any machine.
            var race = new Race(new Mireth.Project.Models.RaceData { id = 3, name = "Race 3", series_id = 1, start_date_time = "3/7/2027 8:00:00 PM" });
            // Month first: 3/7 is 7 March, not 3 July, whatever the system culture.
            Assert.Equal(new DateTime(2027, 3, 7, 20, 0, 0), race.StartDateTime);
            StaticAssets.Races = new Dictionary<int, Race> { [3] = race };
            _f.Home();
            _f.Host.Step(3);
            Assert.Equal(3, _f.Controller.NextRace?.Id);
            // Day and month names and the 12-hour clock stay English under hu-HU. The start is
            // shown in league time as given, 20:00 as 8:00 PM.
            Assert.Equal("SUNDAY, MAR. 07/8:00 PM ET", _f.Controller._nextRaceInformation!._nextRaceText!.Value);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = system;
            System.Globalization.CultureInfo.CurrentUICulture = systemUi;
        }
    }
}
