namespace BurgerBuddies.Engine.Tests.Services;

/// <summary>A clock stopped at one instant, in UTC, so file stamps are predictable.</summary>
public sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
