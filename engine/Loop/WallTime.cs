namespace Velquor.Engine;

/// <summary>
/// The real time between now and a moment of the local wall clock. Both ends are taken to UTC first, so a change to or
/// from summer time between them adds or takes nothing, as it would if the wall-clock readings were subtracted.
/// </summary>
public static class WallTime
{
    public static TimeSpan Until(this IClock clock, DateTime moment) => ToUtc(moment, clock.Zone) - clock.UtcNow;

    public static TimeSpan Since(this IClock clock, DateTime moment) => clock.UtcNow - ToUtc(moment, clock.Zone);

    /// <summary>
    /// The moment in UTC. One of the zone's wall clock that summer time skips counts as the moment after the gap, and one
    /// that its end repeats as the second of the two; neither throws.
    /// </summary>
    /// <param name="moment">UTC or the system's local time by its kind; otherwise a reading of the zone's wall clock.</param>
    public static DateTime ToUtc(DateTime moment, TimeZoneInfo zone)
    {
        if (moment.Kind == DateTimeKind.Utc)
            return moment;

        // The system's zone for a local reading: that is where it was read. An unset or damaged date stays within range.
        var wallZone = moment.Kind == DateTimeKind.Local ? TimeZoneInfo.Local : zone;
        var offset = wallZone.GetUtcOffset(DateTime.SpecifyKind(moment, DateTimeKind.Unspecified));
        return new DateTime(Math.Clamp(moment.Ticks - offset.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }
}
