namespace Pitvane.Game.Tests.Reminders;

/// <summary>A clock fixed at a local time in a given zone.</summary>
public sealed class ZoneClock : TimeProvider
{
    private readonly TimeZoneInfo _zone;
    private readonly DateTimeOffset _utcNow;

    public ZoneClock(DateTime localNow, TimeZoneInfo zone)
    {
        _zone = zone;
        _utcNow = new DateTimeOffset(TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(localNow, DateTimeKind.Unspecified), zone), TimeSpan.Zero);
    }

    public override TimeZoneInfo LocalTimeZone => _zone;

    public override DateTimeOffset GetUtcNow() => _utcNow;

    /// <summary>UTC-5 with daylight saving (UTC-4) from the second Sunday of March to the first Sunday of November.</summary>
    public static TimeZoneInfo EasternLike { get; } = TimeZoneInfo.CreateCustomTimeZone("Test/Eastern", TimeSpan.FromHours(-5), "Test Eastern",
        "Test Standard", "Test Daylight", new[]
        {
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 2, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 11, 1, DayOfWeek.Sunday)),
        });
}
