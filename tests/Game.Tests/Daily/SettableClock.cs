namespace Game.Tests.Daily;

/// <summary>A clock whose local date and time the test sets; its zone is UTC, so local and universal time agree.</summary>
public sealed class SettableClock(DateTime localNow) : TimeProvider
{
    public DateTime LocalNow { get; set; } = localNow;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(LocalNow, DateTimeKind.Unspecified), TimeSpan.Zero);
}
