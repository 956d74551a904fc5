/*
 * Checks the race schedule screen against small leagues built in code, with the clock held at one
 * moment so that past and coming races are predictable. `League` turns series and start times into
 * a content document, an `OfflineApp` boots from it, and `Open` pushes the screen and waits until
 * its lists are filled. The tests then read the grid items directly: `Layout` flattens a list into
 * text so that headers, rows and dividers can be compared in order. Others switch the series
 * toggles or call the screen's handlers and follow the resulting lists, pages and events.
 */
using System.Text.Json.Nodes;
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Controls.ContentGrid.RaceSchedule;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Pitvane.Game.Tests.Boot;
using Pitvane.Game.Tests.Content;
using Pitvane.Game.Tests.Drivers;

namespace Pitvane.Game.Tests.Tracks;

[Collection(ContentStoreCollection.Name)]
public sealed class RaceScheduleScreenTests : IDisposable
{
    // League time is UTC minus five hours: noon on 1 March 2026.
    private static readonly DateTime Now = new(2026, 3, 1, 17, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The clock is static, so it is set before a test builds its app and cleared in `Dispose`;
    /// leaving it set would carry the fixed date into other tests.
    /// </summary>
    public RaceScheduleScreenTests() => StaticAssets.Clock = () => Now;

    public void Dispose() => StaticAssets.Clock = null;

    /// <summary>
    /// Race ids count up from 100 in argument order, and every race is held at track 3. Only series
    /// 1, 2 and 3 are defined, so a race given any other series belongs to none of the lists.
    /// </summary>
    private static JsonObject League(params (int Series, DateTime Start)[] races)
    {
        var list = new JsonArray();
        for (int i = 0; i < races.Length; i++) list.Add(ContentFixtures.Race(100 + i, 3, races[i].Series, races[i].Start));
        var doc = ContentFixtures.Document(races: list);
        doc["series"] = DriverLeague.Series(1, 2, 3);
        return doc;
    }

    /// <summary>
    /// Waits in two stages, first for the screen and then for its lists, because the screen can be
    /// on top before they are filled. Tests must not read `Lists` before this returns.
    /// </summary>
    private static RaceScheduleScreen Open(OfflineApp app)
    {
        app.Screens.Push(Resources.Load<SceneObject>(AssetPaths.UI.RaceScheduleScreen)!.GetComponent<RaceScheduleScreen>()!);
        var screen = app.WaitFor<RaceScheduleScreen>();
        Assert.True(app.App.Host.StepUntil(() => screen.IsFilled, 60), "the lists were not filled");
        return screen;
    }

    /// <summary>List A as "MONTH YEAR", "row" and "line" items in order.</summary>
    private static string Layout(GridControl list) => string.Join(",", Enumerable.Range(0, list.ItemCount).Select(i => list[i] switch
    {
        MonthSeparatorGridControlItem m => m._monthText!.Value + " " + m._yearText!.Value,
        RaceScheduleGridControlItem => "row",
        _ => "line",
    }));

    /// <summary>
    /// A line stands only between two rows of the same month. When the month changes, the new
    /// header takes its place, so 5 March, 19 March and 2 April give one line and two headers,
    /// while 30 December and 6 January give no line at all.
    /// </summary>
    public static TheoryData<DateTime[], string> Headers => new()
    {
        { new[] { new DateTime(2026, 3, 5, 19, 30, 0), new DateTime(2026, 3, 19, 14, 0, 0), new DateTime(2026, 4, 2, 19, 30, 0) },
            "MARCH 2026,row,line,row,APRIL 2026,row" },
        { new[] { new DateTime(2026, 12, 30, 19, 30, 0), new DateTime(2027, 1, 6, 19, 30, 0) }, "DECEMBER 2026,row,JANUARY 2027,row" },
        { new[] { new DateTime(2026, 5, 1, 19, 30, 0) }, "MAY 2026,row" },
        { Array.Empty<DateTime>(), "" },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void Races_get_a_header_per_month_and_a_line_between_races_of_one_month(DateTime[] starts, string expected)
    {
        // Every race goes into series 1, so the whole layout is found in the first list.
        using var app = new OfflineApp(League(starts.Select(s => (1, s)).ToArray()));
        var screen = Open(app);
        Assert.Equal(expected, Layout(screen.Lists[0]!));
        Assert.Equal(starts.Length == 0, screen._emptyMessage!.ActiveSelf);
    }

    /// <summary>
    /// Hour 0 alone marks an unknown time: 0:45 gives TBD just like 0:00, so the minutes play no
    /// part in it.
    /// </summary>
    [Theory]
    [InlineData(0, 45, "TBD")]
    [InlineData(0, 0, "TBD")]
    [InlineData(19, 30, "7:30 PM ET")]
    [InlineData(9, 5, "9:05 AM ET")]
    public void The_time_column_shows_league_time_or_TBD_at_midnight(int hour, int minute, string expected)
    {
        Assert.Equal(expected, RaceScheduleGridControlItem.TimeText(new DateTime(2026, 3, 5, hour, minute, 0)));
    }

    [Fact]
    public void A_race_that_started_an_hour_ago_in_league_time_is_gone_and_each_series_has_its_list()
    {
        // The fixed clock reads 12:00 in league time and race starts are already in league time.
        // Race 100 at 11:00 is therefore dropped and race 101 at 13:00 stays, though both are
        // earlier than 17:00, the UTC hour. Series 12 is not defined, so its race must appear
        // nowhere.
        using var app = new OfflineApp(League(
            (1, new DateTime(2026, 3, 1, 11, 0, 0)),
            (1, new DateTime(2026, 3, 1, 13, 0, 0)),
            (2, new DateTime(2026, 3, 8, 15, 0, 0)),
            (3, new DateTime(2026, 3, 9, 15, 0, 0)),
            (12, new DateTime(2026, 3, 9, 15, 0, 0))));
        var screen = Open(app);
        var rowsA = Enumerable.Range(0, screen.Lists[0]!.ItemCount).Select(i => screen.Lists[0]![i]).OfType<RaceScheduleGridControlItem>().ToArray();
        Assert.Equal(new[] { 101 }, rowsA.Select(r => r.Race!.Id));
        Assert.Equal("SUNDAY, MAR 01", rowsA[0]._dateText!.Value);
        Assert.Equal("Marlow Speedway", rowsA[0]._trackNameText!.Value);
        // One race makes two items, a month header and a row, so halving the count gives the
        // number of races here.
        Assert.Equal(new[] { 1, 1, 1 }, screen.Lists.Select(l => l!.ItemCount / 2));
        // Only the first series' list shows at first.
        Assert.Equal(new[] { true, false, false }, screen.Lists.Select(l => l!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Switching_series_shows_its_list_and_reports_every_change_but_the_first()
    {
        using var app = new OfflineApp(League((1, new DateTime(2026, 4, 1, 19, 0, 0)), (2, new DateTime(2026, 4, 2, 19, 0, 0))));
        var screen = Open(app);
        // The filter group mixes toggles with dividers, so its item indexes are not series
        // indexes; filtering by type leaves the toggles in series order.
        var toggles = Enumerable.Range(0, screen._filterGroup!.ItemCount).Select(i => screen._filterGroup[i]).OfType<SeriesToggleGridControlItem>().ToArray();
        Assert.Equal(new[] { 1, 2, 3 }, toggles.Select(t => t.Series!.Id));
        Assert.Equal(5, screen._filterGroup.ItemCount); // three toggles and two dividers
        Assert.True(toggles[0].IsOn);

        // Turning one toggle on must turn the previous one off and swap the visible list at once,
        // as no frame is stepped before the checks.
        toggles[1].IsOn = true;
        Assert.False(toggles[0].IsOn);
        Assert.Equal(2, screen.CurrentSeries!.Id);
        Assert.Equal(new[] { false, true, false }, screen.Lists.Select(l => l!.SceneObject.ActiveSelf));
        toggles[0].IsOn = true;
        Assert.Equal(new[] { true, false, false }, screen.Lists.Select(l => l!.SceneObject.ActiveSelf));

        // Switching back to the first series logs the Summit event last, so once it has arrived
        // the Crestline one should be there too. Had the opening selection been reported, an extra
        // Summit entry would stand before Crestline.
        Assert.True(app.App.Host.StepUntil(() => app.Events().Contains("RaceSchedule SeriesFilter=Summit"), TimeSpan.FromSeconds(30)));
        var filters = app.Events().Where(e => e.StartsWith("RaceSchedule SeriesFilter", StringComparison.Ordinal)).ToArray();
        Assert.Equal(new[] { "RaceSchedule SeriesFilter=Crestline", "RaceSchedule SeriesFilter=Summit" }, filters);
    }

    [Fact]
    public void Every_series_lists_its_races_in_its_own_list_and_an_empty_one_says_so()
    {
        using var app = new OfflineApp(League(
            (1, new DateTime(2026, 4, 1, 19, 0, 0)),
            (2, new DateTime(2026, 4, 2, 19, 0, 0)), (2, new DateTime(2026, 4, 9, 19, 0, 0)), (2, new DateTime(2026, 5, 9, 19, 0, 0))));
        var screen = Open(app);
        var host = app.App.Host;
        var toggles = Enumerable.Range(0, screen._filterGroup!.ItemCount).Select(i => screen._filterGroup[i]).OfType<SeriesToggleGridControlItem>().ToArray();
        // At opening only the chosen badge is bright.
        Assert.Equal(new[] { 1f, 0.5f, 0.5f }, toggles.Select(t => t._image!.Color.a));

        // Indexed by toggle position: series 3 has no races, so it is the case that must show the
        // empty message.
        var expected = new[] { (Rows: 1, Empty: false), (Rows: 3, Empty: false), (Rows: 0, Empty: true) };
        // Visits the empty series between two filled ones and ends on one shown before, so a
        // message left on or rows lost while their list was hidden would be caught.
        foreach (var i in new[] { 1, 2, 0, 1 })
        {
            toggles[i].IsOn = true;
            // The positions read below depend on layout, so the newly shown list gets a few frames
            // to settle first.
            host.Step(3);
            var list = screen.Lists[i]!;
            var listRect = ((RectTransform)list.Transform).WorldRect;
            var rows = Enumerable.Range(0, list.ItemCount).Select(k => list[k]).OfType<RaceScheduleGridControlItem>().ToArray();
            Assert.Equal(expected[i].Rows, rows.Length);
            Assert.Equal(i switch { 0 => "APRIL 2026,row", 1 => "APRIL 2026,row,line,row,MAY 2026,row", _ => "" }, Layout(list));
            Assert.Equal(expected[i].Empty, screen._emptyMessage!.ActiveInHierarchy);
            // The selected toggle's badge has full alpha and the others half, after each switch
            // and not just at opening.
            Assert.Equal(toggles.Select((t, k) => k == i ? 1f : 0.5f), toggles.Select(t => t._image!.Color.a));
            foreach (var row in rows)
            {
                // Laid out inside the shown list, not left where the template stands.
                Assert.True(row.SceneObject.ActiveInHierarchy, "series " + (i + 1) + ": a row is not shown");
                Assert.Same(list.Transform, row.Transform.Parent);
                var r = ((RectTransform)row.Transform).WorldRect;
                // Half a unit of slack absorbs rounding in the layout. The rows must fit
                // vertically, but horizontally only their width is compared.
                Assert.True(r.yMin >= listRect.yMin - 0.5f && r.yMax <= listRect.yMax + 0.5f && r.width <= listRect.width + 0.5f,
                    $"series {i + 1}: row {r} outside its list {listRect}");
            }
        }
    }

    [Fact]
    public void More_info_opens_the_featured_track_from_the_schedule_in_the_tracks_section()
    {
        using var app = new OfflineApp(League((1, new DateTime(2026, 4, 1, 19, 0, 0))));
        var screen = Open(app);
        // Track 3 is where `League` holds its races, so it is the one expected here and on the
        // details page.
        Assert.Equal(3, screen.FeaturedTrack!.Id);
        Assert.Equal("FEATURED TRACKS", screen._featuredFilterButton!.Text);
        // Calling the handler directly changes the button's label in the same call, without a
        // frame in between.
        screen.OnFeaturedFilterButtonClicked(screen._featuredFilterButton);
        Assert.Equal("ALL TRACKS", screen._featuredFilterButton.Text);

        screen.OnMoreInfoButtonClicked();
        var page = app.WaitFor<TrackDetailsScreen>();
        Assert.Equal(3, page.Track!.Id);
        // The page remembers that it was opened from the schedule, while the app's current section
        // moves on to the tracks; the two are set separately and both are checked.
        Assert.Equal(DetailsScreen.PrevScreenState.RaceSchedule, page.PreviousScreen);
        Assert.Equal(TopMenuBarSections.ALL_TRACKS, GameController.Instance.CurrentActiveAppSection);
        Assert.True(app.App.Host.StepUntil(() => app.Events().Contains("RaceSchedule FeaturedTrack=Marlow Speedway"), TimeSpan.FromSeconds(30)));
    }
}
