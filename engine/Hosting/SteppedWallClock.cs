namespace Velquor.Engine;

/// <summary>A wall clock that moves only when it is told to.</summary>
public sealed class SteppedWallClock : TimeProvider
{
    public DateTimeOffset UtcNow { get; set; } = new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public void Advance(TimeSpan span) => UtcNow += span;
}
