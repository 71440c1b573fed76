using Pipdeck.Platform;

namespace Pipdeck.Foundation;

/// <summary>
/// Durations between local wall times. Subtracting wall times directly is off by an hour across a
/// daylight-saving change, so both ends are taken to UTC through the clock's zone first.
/// </summary>
public static class LocalTime
{
    /// <summary>Seconds from <paramref name="from"/> to <paramref name="to"/>, both wall times of the clock's zone.</summary>
    public static double SecondsBetween(DateTime from, DateTime to) =>
        SecondsBetween(from, to, GamePlatform.Clock.TimeZone);

    public static double SecondsBetween(DateTime from, DateTime to, TimeZoneInfo zone) =>
        (ToUtc(to, zone) - ToUtc(from, zone)).TotalSeconds;

    /// <summary>
    /// The UTC moment of a wall time of <paramref name="zone"/>. A wall time skipped by a
    /// spring-forward change is read at the standard offset (as on a clock not yet moved forward); an
    /// ambiguous one as standard time.
    /// The extremes stay at the extremes (the smallest date-time means "long ago", the largest "never").
    /// </summary>
    public static DateTime ToUtc(DateTime wallTime, TimeZoneInfo zone)
    {
        if (wallTime == DateTime.MinValue || wallTime == DateTime.MaxValue) return wallTime;
        DateTime wall = DateTime.SpecifyKind(wallTime, DateTimeKind.Unspecified);
        if (zone.IsInvalidTime(wall)) return DateTime.SpecifyKind(wall - zone.BaseUtcOffset, DateTimeKind.Utc);
        return TimeZoneInfo.ConvertTimeToUtc(wall, zone);
    }
}
