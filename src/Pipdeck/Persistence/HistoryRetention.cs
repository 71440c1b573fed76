namespace Pipdeck.Persistence;

/// <summary>
/// Which saves of the history stay: the ten nearest to now (the newest, unless the clock was set
/// back), the newest of each hour of the last 24 hours, and the newest of each of the player's
/// calendar days of the last 7 days. A save from the future (a clock set back) counts by its
/// distance from now, so it ages out like any other.
/// </summary>
public static class HistoryRetention
{
    public const int Recent = 10;
    public static readonly TimeSpan HourlyFor = TimeSpan.FromHours(24);
    public static readonly TimeSpan DailyFor = TimeSpan.FromDays(7);

    /// <param name="savedUtc">When each save of the history was kept.</param>
    /// <param name="zone">The player's zone, which decides where a day begins.</param>
    public static HashSet<DateTime> Kept(IEnumerable<DateTime> savedUtc, DateTime nowUtc, TimeZoneInfo zone)
    {
        List<DateTime> newestFirst = savedUtc.Distinct().OrderByDescending(t => t).ToList();
        HashSet<DateTime> kept = newestFirst.OrderBy(t => (nowUtc - t).Duration()).Take(Recent).ToHashSet();
        var hours = new HashSet<long>();
        var days = new HashSet<DateTime>();
        foreach (DateTime t in newestFirst)
        {
            TimeSpan age = (nowUtc - t).Duration();
            if (age < HourlyFor && hours.Add(t.Ticks / TimeSpan.TicksPerHour)) kept.Add(t);
            if (age < DailyFor && days.Add(TimeZoneInfo.ConvertTimeFromUtc(t, zone).Date)) kept.Add(t);
        }
        return kept;
    }
}
