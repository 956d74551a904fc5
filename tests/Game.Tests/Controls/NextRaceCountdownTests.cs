/*
 * Drives the countdown tile and the grid item from a clock the tests control: StaticAssets.Clock
 * returns _utcNow, so time passes only when a test advances that field. The usual path is RaceIn,
 * which puts a race in the store, then Tile, which builds the control, then setting RaceInfo, and
 * a host step to refresh the texts. The clock, the store and the current culture are shared state
 * outside the test object. The constructor sets the clock and culture, and Dispose puts them back
 * before it releases the fixture.
 */
using System.Globalization;
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Mireth.Project.Resources.UI;
using Mireth.Project.UI.Controls;
using Mireth.Tolvane;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Controls;

[Collection(ContentStoreCollection.Name)]
public sealed class NextRaceCountdownTests : IDisposable
{
    private readonly ControlFixture _f = new();
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    /// <summary>
    /// A winter moment, when US Eastern time is five hours behind UTC; the fixed offset in RaceIn
    /// depends on that.
    /// </summary>
    private DateTime _utcNow = new(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc);

    public NextRaceCountdownTests()
    {
        // The lambda reads the field on each call, so adding seconds to _utcNow moves the clock
        // for controls that are already built.
        StaticAssets.Clock = () => _utcNow;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
    }

    public void Dispose()
    {
        StaticAssets.Clock = null;
        CultureInfo.CurrentCulture = _culture;
        _f.Dispose();
    }

    /// <summary>A race in the store starting <paramref name="fromNow"/> after the fixed clock, in league time.</summary>
    private Race RaceIn(TimeSpan fromNow, int id = 40)
    {
        // Noon UTC becomes 07:00 league time, so a race ten minutes away is stored as 07:10. It is
        // entered in the store as well as returned, because the tile refuses a race whose id the
        // store does not hold.
        var race = new Race { Id = id, Name = "Race " + id, SeriesId = 1, StartDateTime = _utcNow.AddHours(-5) + fromNow };
        StaticAssets.Races[id] = race;
        return race;
    }

    private NextRaceInformation Tile()
    {
        var canvas = ControlFixture.Rect("Canvas");
        var tile = CountdownKit.BuildNextRaceTile(canvas, new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero);
        // One frame runs before the tile is handed out, so a race is assigned to a control that
        // the host has already stepped.
        _f.Host.Step();
        return tile;
    }

    private static string Shown(NextRaceInformation t) =>
        string.Join(" ", t._daysText!.Value, t._hoursText!.Value, t._minutesText!.Value, t._secondsText!.Value);

    /// <summary>
    /// The half second keeps the remaining time off a whole-second boundary: 4.5 seconds must show
    /// as 04, and one second later 3.5 as 03. Rounding up would give 05 and fail.
    /// </summary>
    private static readonly TimeSpan OneDayTwoHours = new TimeSpan(1, 2, 3, 4) + TimeSpan.FromMilliseconds(500);

    [Theory]
    [InlineData(null)]
    [InlineData("Asia/Tokyo")]
    [InlineData("America/Los_Angeles")]
    [InlineData("Europe/Berlin")]
    public void The_countdown_runs_in_league_time_whatever_the_devices_zone(string? zone)
    {
        var tz = Environment.GetEnvironmentVariable("TZ");
        try
        {
            if (zone is not null)
            {
                Environment.SetEnvironmentVariable("TZ", zone);
                // .NET caches the local time zone, so a new TZ value has no effect until the cache
                // is dropped. The finally block clears it again after restoring the variable, or
                // later tests would still run in this zone.
                TimeZoneInfo.ClearCachedData();
            }
            var tile = Tile();
            tile.RaceInfo = RaceIn(OneDayTwoHours);
            Assert.Equal("01 02 03 04", Shown(tile));
            _utcNow = _utcNow.AddSeconds(1);
            _f.Host.Step();
            Assert.Equal("01 02 03 03", Shown(tile));
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", tz);
            TimeZoneInfo.ClearCachedData();
        }
    }

    [Fact]
    public void A_long_frame_or_a_stalled_timer_does_not_make_the_countdown_drift()
    {
        var tile = Tile();
        tile.RaceInfo = RaceIn(TimeSpan.FromMinutes(10));
        Assert.Equal("00 00 10 00", Shown(tile));
        // Seven seconds pass on the clock while the frames only add up to one.
        _utcNow = _utcNow.AddSeconds(7);
        // Ten minutes less seven seconds is 9:53. A countdown that subtracted frame time would
        // show about 09 59 here, so the text has to come from the clock.
        _f.Host.Step();
        Assert.Equal("00 00 09 53", Shown(tile));
    }

    [Fact]
    public void At_the_start_the_countdown_stops_at_zero_and_never_shows_negative_numbers()
    {
        var tile = Tile();
        var race = RaceIn(TimeSpan.FromSeconds(2));
        tile.RaceInfo = race;
        _utcNow = _utcNow.AddSeconds(5);
        // The race began three seconds ago before the first of these steps. Running many of them
        // would expose a count that went on below zero, and gives the timer frames in which to
        // stop.
        for (int i = 0; i < 40; i++) _f.Host.Step();
        Assert.Equal("00 00 00 00", Shown(tile));
        Assert.True(tile.TimeRemaining <= TimeSpan.Zero);
        Assert.False(tile.Timer!.IsRunning);
    }

    [Fact]
    public void The_date_reads_day_month_and_time_in_the_devices_culture_as_the_league_gives_it()
    {
        var tile = Tile();
        var race = new Race { Id = 41, StartDateTime = new DateTime(2025, 2, 16, 19, 30, 0) };
        StaticAssets.Races[41] = race;
        tile.RaceInfo = race;
        // The stored 19:30 appears unchanged as 7:30 PM, so the start is taken as league time
        // already and is not converted to the device's zone.
        Assert.Equal("SUNDAY, FEB. 16/7:30 PM ET", tile._nextRaceText!.Value);
        Assert.StartsWith("SONNTAG, ", RaceCountdown.FormatStart(race.StartDateTime, CultureInfo.GetCultureInfo("de-DE")));
    }

    [Fact]
    public void A_race_the_store_does_not_hold_is_refused_and_the_store_record_is_the_one_taken()
    {
        var tile = Tile();
        tile.RaceInfo = new Race { Id = 99, StartDateTime = _utcNow.AddDays(3) };
        Assert.Null(tile.RaceInfo);
        Assert.True(_f.Host.Logged("A race that is not in the content store was not taken"));

        var stored = RaceIn(TimeSpan.FromHours(3), 42);
        // This object carries only an id. The three hours shown below can come only from the
        // stored record, so the setter looks the race up by id and keeps the store's instance.
        tile.RaceInfo = new Race { Id = 42 };
        Assert.Same(stored, tile.RaceInfo);
        Assert.Equal("00 03 00 00", Shown(tile));
    }

    [Fact]
    public void A_destroyed_tile_gives_its_timer_back_to_the_host()
    {
        var tile = Tile();
        tile.RaceInfo = RaceIn(TimeSpan.FromHours(1));
        var timer = tile.Timer!;
        Assert.True(timer.IsRunning);
        // The lookup by id must succeed while the tile lives, otherwise the null result after its
        // destruction would prove nothing.
        Assert.Same(timer, AppController.Instance.GetTimer(timer.ID));
        EngineObject.Destroy(tile.SceneObject);
        _f.Host.Step();
        Assert.True(timer.IsDisposed);
        Assert.Null(AppController.Instance.GetTimer(timer.ID));
    }

    [Fact]
    public void The_grid_item_shows_its_countdown_in_four_cells()
    {
        var template = CountdownKit.BuildNextRaceGridItem();
        var item = EngineObject.Instantiate(template);
        _f.Host.Step();
        item.RaceInfo = RaceIn(OneDayTwoHours, 43);
        var grid = item._timeGrid!;
        Assert.Equal((1, 2, 3, 4), (grid.Days, grid.Hours, grid.Minutes, grid.Seconds));
        Assert.Equal("04", grid._secondsTimeGridControlItem!._numberText!.Value);
        Assert.EndsWith(" ET", item._nextRaceText!.Value);
        _utcNow = _utcNow.AddSeconds(1);
        _f.Host.Step();
        Assert.Equal(3, grid.Seconds);
        // Past the start the cells clamp to zero.
        grid.TimeRemaining = TimeSpan.FromSeconds(-90);
        Assert.Equal((0, 0, 0, 0), (grid.Days, grid.Hours, grid.Minutes, grid.Seconds));
    }

    [Theory]
    [InlineData(3, true, -5, "00")]
    [InlineData(3, true, 7, "07")]
    [InlineData(3, false, 7, "7")]
    [InlineData(0, true, 123, "123")]
    public void A_time_cell_clamps_and_pads_its_number(int before, bool twoDigits, int set, string shown)
    {
        var item = CountdownKit.BuildNextRaceGridItem();
        var copy = EngineObject.Instantiate(item);
        var cell = copy._timeGrid!._minutesTimeGridControlItem!;
        Assert.Equal("00", cell._numberText!.Value);
        // The starting number goes in before the digit mode, so the last assignment is a real
        // change made under that mode. Minus 5 is stored as 0 and shown as 00, while 123 is not
        // cut down to two digits.
        cell.Number = before;
        cell.UseDoubleDigits = twoDigits;
        cell.Number = set;
        Assert.Equal(shown, cell._numberText.Value);
        Assert.Equal(Math.Max(0, set), cell.Number);
    }

    [Fact]
    public void Turning_two_digits_on_rewrites_the_number()
    {
        var copy = EngineObject.Instantiate(CountdownKit.BuildNextRaceGridItem());
        var cell = copy._timeGrid!._hoursTimeGridControlItem!;
        cell.UseDoubleDigits = false;
        cell.Number = 7;
        Assert.Equal("7", cell._numberText!.Value);
        // No number is assigned after this, so the switch itself has to rewrite the text from 7 to
        // 07.
        cell.UseDoubleDigits = true;
        Assert.Equal("07", cell._numberText.Value);
    }
}
