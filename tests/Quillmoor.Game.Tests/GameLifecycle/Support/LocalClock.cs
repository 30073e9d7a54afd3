namespace Quillmoor.Game.Tests.GameLifecycle.Support;

/// <summary>A wall clock set by the test; its local time zone is UTC so the set time is the local time.</summary>
public sealed class LocalClock : TimeProvider
{
    public LocalClock(DateTime localNow)
    {
        Now = localNow;
    }

    public DateTime Now { get; set; }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));
}
