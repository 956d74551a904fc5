/*
 * Checks the weekly reminders from the boot step that plans them to the engine's notification list
 * and the file it is saved in. Boot sets the step's static clock, random source and routine host,
 * runs the step and steps one frame, since scheduling happens in a routine and not inside Execute.
 * Tests that boot twice depend on the constructor of the step, which cancels what an earlier boot
 * left. Statics are reset around every test, because the step's settings outlive a host.
 */
using Mireth.Project.Flow;
using Mireth.Tolvane;
using Pitvane.Engine;
using Pitvane.Game.Tests.Boot;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Reminders;

[Collection(ContentStoreCollection.Name)]
public sealed class ReminderScheduleTests : IDisposable
{
    /// <summary>
    /// The full set of texts expected in the schedule. The step shuffles them, so tests sort both
    /// sides by ordinal before comparing.
    /// </summary>
    private static readonly string[] Texts =
    {
        "Drivers, start your engines! There’s new stuff on Pitvane.",
        "Pit stop! Check out what’s new on Pitvane.",
        "Let’s go racing on Pitvane!",
        "Drivers, start your engines and head on over to Pitvane!",
        "Green flag is out - load up Pitvane and get your race on!",
        "Rev those engines and build your trophy collection on Pitvane!",
        "Check out the new trophy hardware on Pitvane!",
        "Victory lane is calling your name on Pitvane!",
        "Load up a new car and take a few turns around the track on Pitvane!",
    };

    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder and no saved schedule
    /// leaks into another test.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "pitvane-reminders-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost _host;

    public ReminderScheduleTests()
    {
        // Reset comes before the host is made, so the host does not start with statics from an
        // earlier test.
        CompanionStatics.Reset();
        _host = new HeadlessHost(dataPath: _data);
    }

    public void Dispose()
    {
        _host.Dispose();
        CompanionStatics.Reset();
        // The folder may be missing or still in use; a failed clean-up must not fail the test.
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }

    /// <summary>
    /// Runs one boot at the given local time and returns the engine's list. The seed changes only
    /// the order of the texts, not the times.
    /// </summary>
    private IReadOnlyList<LocalNotification> Boot(DateTime localNow, TimeZoneInfo zone, int seed = 7)
    {
        NotificationFlowStep.Clock = new ZoneClock(localNow, zone);
        NotificationFlowStep.Random = new Random(seed);
        // No app root here: the routine host stands in for it.
        NotificationFlowStep.RoutineHost = static () => RoutineUtils.Instance;
        var step = new NotificationFlowStep();
        // Constructing the step has cleared any schedule from an earlier boot, so the list is
        // empty even on a second call.
        Assert.Empty(_host.Engine.Notifications.Scheduled);
        step.Execute(Array.Empty<object>());
        Assert.True(step.IsRunning);
        Assert.Empty(_host.Engine.Notifications.Scheduled);
        _host.Step();
        Assert.True(step.HasCompleted);
        return _host.Engine.Notifications.Scheduled;
    }

    [Fact]
    public void A_boot_at_23_59_schedules_nine_weekly_reminders_at_16_00_on_calendar_days()
    {
        // One minute before midnight shows that the date counts and not the hours elapsed: the
        // first reminder is on 17 June and the ninth, 63 days on, on 12 August.
        var scheduled = Boot(new DateTime(2025, 6, 10, 23, 59, 0), TimeZoneInfo.Utc);

        Assert.Equal(9, scheduled.Count);
        for (int i = 0; i < 9; i++)
            Assert.Equal(new DateTime(2025, 6, 10, 16, 0, 0).AddDays(7 * (i + 1)), scheduled[i].FireTime);
        Assert.Equal(new DateTime(2025, 6, 17, 16, 0, 0), scheduled[0].FireTime);
        Assert.All(scheduled, n => Assert.Equal("PITVANE", n.Title));
        Assert.All(scheduled, n => Assert.Equal("channel_id", n.ChannelId));
        Assert.Equal(Texts.OrderBy(t => t, StringComparer.Ordinal), scheduled.Select(n => n.Text).OrderBy(t => t, StringComparer.Ordinal));

        var channel = _host.Engine.Notifications.GetChannel("channel_id")!;
        Assert.Equal("Default Channel", channel.Name);
        Assert.Equal(NotificationImportance.High, channel.Importance);
        Assert.Equal("Generic notifications", channel.Description);
    }

    [Fact]
    public void Across_a_daylight_saving_change_reminders_stay_at_16_00_local_time()
    {
        var zone = ZoneClock.EasternLike;
        var scheduled = Boot(new DateTime(2025, 3, 5, 9, 30, 0), zone);

        Assert.All(scheduled, n => Assert.Equal(new TimeSpan(16, 0, 0), n.FireTime.TimeOfDay));
        var bootDayFour = TimeZoneInfo.ConvertTimeToUtc(new DateTime(2025, 3, 5, 16, 0, 0), zone);
        // Both times are turned into UTC so that the real gap is measured: 167 hours, although the
        // local clock reads 16:00 on both days.
        var first = TimeZoneInfo.ConvertTimeToUtc(scheduled[0].FireTime, zone);
        // The clocks went forward on 9 March: a calendar week is one hour short of 7 x 24 hours.
        Assert.Equal(TimeSpan.FromHours(7 * 24 - 1), first - bootDayFour);
        Assert.Equal(new DateTime(2025, 3, 12, 16, 0, 0), scheduled[0].FireTime);
    }

    [Fact]
    public void Two_boots_on_one_day_leave_nine_reminders_with_the_same_times()
    {
        // Copied to an array at once, because the second boot cancels these reminders before it
        // schedules its own.
        var firstBoot = Boot(new DateTime(2025, 1, 8, 8, 0, 0), TimeZoneInfo.Utc, seed: 1).Select(n => n.FireTime).ToArray();
        var second = Boot(new DateTime(2025, 1, 8, 20, 0, 0), TimeZoneInfo.Utc, seed: 2);

        Assert.Equal(9, second.Count);
        Assert.Equal(firstBoot, second.Select(n => n.FireTime));
        Assert.Equal(9, second.Select(n => n.Text).Distinct().Count());
    }

    [Fact]
    public void The_schedule_is_kept_in_the_data_folder_and_the_next_start_cancels_it()
    {
        Boot(new DateTime(2025, 1, 8, 8, 0, 0), TimeZoneInfo.Utc);
        Assert.True(File.Exists(Path.Combine(_data, "notifications.json")));
        Assert.True(_host.Logged("[Notifications] scheduled"));
        // The first host is closed before another opens the same folder, as in a restart of the
        // app.
        _host.Dispose();
        CompanionStatics.Reset();

        _host = new HeadlessHost(dataPath: _data);
        var kept = _host.Engine.Notifications.Scheduled;
        Assert.Equal(9, kept.Count);
        Assert.Equal(new DateTime(2025, 1, 15, 16, 0, 0), kept[0].FireTime);

        // Construction alone cancels the kept reminders; Execute is never called here.
        _ = new NotificationFlowStep();
        Assert.Empty(_host.Engine.Notifications.Scheduled);
        Assert.True(_host.Logged("[Notifications] cancelled all (9)"));
    }

    [Fact]
    public void Shuffle_keeps_every_entry_once()
    {
        NotificationFlowStep.Random = new Random(3);
        var step = new NotificationFlowStep();
        var list = new List<string>(Texts);

        var shuffled = step.Shuffle(list);

        // The shuffle works in place and returns the list it was given, so the caller's own list
        // is reordered.
        Assert.Same(list, shuffled);
        Assert.Equal(Texts.OrderBy(t => t, StringComparer.Ordinal), shuffled.OrderBy(t => t, StringComparer.Ordinal));
    }

    [Fact]
    public void A_notification_on_an_unknown_channel_is_refused_with_a_warning()
    {
        // No boot has run in this test, so no channel of that name was registered. The refusal is
        // an id of -1 and a log line, not an exception.
        var id = _host.Engine.Notifications.Schedule("nope", "T", "x", DateTime.Now);

        Assert.Equal(-1, id);
        Assert.Empty(_host.Engine.Notifications.Scheduled);
        Assert.True(_host.Logged("channel 'nope' is not registered"));
    }
}
