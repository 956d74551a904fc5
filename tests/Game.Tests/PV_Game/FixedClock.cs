namespace Pitvane.Game.Tests.PV_Game;

/// <summary>A clock that reads a set local time (UTC zone, so no daylight-saving jumps).</summary>
public sealed class FixedClock : TimeProvider
{
    public FixedClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Unspecified), TimeSpan.Zero);
}
