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
    /// <paramref name="d"/> moved by <paramref name="seconds"/>, held at the smallest or the largest
    /// date-time instead of overflowing (a saved date near either end must not end the game).
    /// </summary>
    public static DateTime AddSeconds(DateTime d, double seconds)
    {
        if (double.IsNaN(seconds)) return d;
        double ticks = seconds * TimeSpan.TicksPerSecond;
        if (ticks >= DateTime.MaxValue.Ticks - d.Ticks) return new DateTime(DateTime.MaxValue.Ticks, d.Kind);
        if (ticks <= DateTime.MinValue.Ticks - d.Ticks) return new DateTime(DateTime.MinValue.Ticks, d.Kind);
        return d.AddTicks((long)ticks);
    }

    /// <summary>
    /// The latest time the game has seen once a frame of <paramref name="frameSeconds"/> ends at
    /// <paramref name="now"/>: now, unless the clock was set back behind <paramref name="seen"/>; then
    /// <paramref name="seen"/> moves on by the frame's length only. Time away measured from this is
    /// never measured again over time already played or paid for.
    /// </summary>
    public static DateTime LatestSeen(DateTime seen, DateTime now, double frameSeconds) =>
        LatestSeen(seen, now, frameSeconds, GamePlatform.Clock.TimeZone);

    public static DateTime LatestSeen(DateTime seen, DateTime now, double frameSeconds, TimeZoneInfo zone) =>
        SecondsBetween(seen, now, zone) >= 0 ? now : AddSeconds(seen, frameSeconds);

    /// <summary>
    /// The UTC moment of a wall time of <paramref name="zone"/>. A wall time skipped by a
    /// spring-forward change is read at the standard offset (as on a clock not yet moved forward); an
    /// ambiguous one as standard time.
    /// The extremes stay at the extremes (the smallest date-time means "long ago", the largest "never").
    /// </summary>
    public static DateTime ToUtc(DateTime wallTime, TimeZoneInfo zone)
    {
        if (wallTime == DateTime.MinValue || wallTime == DateTime.MaxValue) return wallTime;
        // Every frame converts the time it saw last frame and the new one, and the per-second checks
        // a time of their own: two spans of wall times are kept, each around a conversion made and
        // sharing its offset, and a time inside either is moved by that offset alone.
        long ticks = wallTime.Ticks;
        OffsetSpans spans = offsetSpans ??= new OffsetSpans();
        OffsetSpan recent = spans.recent, older = spans.older;
        if (recent.Holds(zone, ticks)) return new DateTime(ticks - recent.offset, DateTimeKind.Utc);
        if (older.Holds(zone, ticks))
        {
            (spans.recent, spans.older) = (older, recent);
            return new DateTime(ticks - older.offset, DateTimeKind.Utc);
        }
        DateTime utc = Convert(DateTime.SpecifyKind(wallTime, DateTimeKind.Unspecified), zone);
        older.Cover(zone, ticks, ticks - utc.Ticks);
        (spans.recent, spans.older) = (older, recent);
        return utc;
    }

    static DateTime Convert(DateTime wall, TimeZoneInfo zone) =>
        zone.IsInvalidTime(wall) ? DateTime.SpecifyKind(wall - zone.BaseUtcOffset, DateTimeKind.Utc) : TimeZoneInfo.ConvertTimeToUtc(wall, zone);

    // Per thread: tests convert times on several threads at once.
    [ThreadStatic] static OffsetSpans? offsetSpans;

    sealed class OffsetSpans
    {
        public OffsetSpan recent = new(), older = new();
    }

    /// <summary>
    /// Wall times from <see cref="from"/> to before <see cref="to"/> that are <see cref="offset"/>
    /// ticks ahead of UTC in <see cref="zone"/>. Its two ends, and the time it was made for, are
    /// ordinary times of that offset, neither skipped nor repeated; as a zone changes its offset at
    /// most once in so short a span, so is every time between them.
    /// </summary>
    sealed class OffsetSpan
    {
        static readonly long HalfWidth = TimeSpan.FromMinutes(10).Ticks;

        TimeZoneInfo? zone;
        long from, to;
        public long offset;

        public bool Holds(TimeZoneInfo zone, long ticks) => ReferenceEquals(this.zone, zone) && ticks >= from && ticks < to;

        public void Cover(TimeZoneInfo zone, long ticks, long offset)
        {
            (this.zone, from, to, this.offset) = (zone, ticks, ticks, offset);
            if (ticks - DateTime.MinValue.Ticks <= HalfWidth || DateTime.MaxValue.Ticks - ticks <= HalfWidth) return;
            if (!Ordinary(zone, ticks - HalfWidth, offset) || !Ordinary(zone, ticks, offset) || !Ordinary(zone, ticks + HalfWidth, offset)) return;
            (from, to) = (ticks - HalfWidth, ticks + HalfWidth);
        }

        static bool Ordinary(TimeZoneInfo zone, long ticks, long offset)
        {
            var wall = new DateTime(ticks, DateTimeKind.Unspecified);
            return !zone.IsInvalidTime(wall) && !zone.IsAmbiguousTime(wall) && zone.GetUtcOffset(wall).Ticks == offset;
        }
    }
}
