using Pipdeck.Foundation;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Foundation;

public class LocalTimeTests
{
    static readonly TimeZoneInfo Zone = TestZones.CentralEurope;

    [Theory]
    // Across the spring change (29 March 2026, 02:00 → 03:00) the night is an hour shorter,
    [InlineData("2026-03-28T23:00:00", "2026-03-29T06:00:00", 6 * 3600)]
    // across the autumn change (25 October 2026, 03:00 → 02:00) an hour longer,
    [InlineData("2026-10-24T23:00:00", "2026-10-25T06:00:00", 8 * 3600)]
    // and an ordinary night as long as its wall times say.
    [InlineData("2026-01-10T23:00:00", "2026-01-11T06:00:00", 7 * 3600)]
    // A wall time inside the skipped hour reads at the standard offset: 02:30 CET is 03:30 CEST.
    [InlineData("2026-03-29T02:30:00", "2026-03-29T03:30:00", 0)]
    public void Durations_between_wall_times_follow_the_zone(string from, string to, double seconds) =>
        Assert.Equal(seconds, LocalTime.SecondsBetween(DateTime.Parse(from), DateTime.Parse(to), Zone));

    [Fact]
    public void The_smallest_date_time_stays_long_ago_and_the_largest_never()
    {
        Assert.Equal(DateTime.MinValue.Ticks, LocalTime.ToUtc(DateTime.MinValue, Zone).Ticks);
        Assert.Equal(DateTime.MaxValue.Ticks, LocalTime.ToUtc(DateTime.MaxValue, Zone).Ticks);
        Assert.True(LocalTime.SecondsBetween(DateTime.Parse("2026-01-01T00:00:00"), DateTime.MinValue, Zone) < -6e10);
    }

    public static TheoryData<DateTime, double, DateTime> Sums => new()
    {
        { DateTime.MaxValue, 24 * 3600, DateTime.MaxValue },
        { new DateTime(9999, 12, 31, 23, 0, 0), 7200, DateTime.MaxValue },
        { new DateTime(1, 1, 1, 1, 0, 0), -7200, DateTime.MinValue },
        { new DateTime(2026, 1, 1), 1e300, DateTime.MaxValue },
        { new DateTime(2026, 1, 1), double.NegativeInfinity, DateTime.MinValue },
        { new DateTime(2026, 1, 1), double.NaN, new DateTime(2026, 1, 1) },
        { new DateTime(2026, 1, 1), 90, new DateTime(2026, 1, 1, 0, 1, 30) },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void Date_sums_stop_at_the_ends_of_the_calendar(DateTime start, double seconds, DateTime expected) =>
        Assert.Equal(expected, LocalTime.AddSeconds(start, seconds));

    [Theory]
    // The clock goes on: the latest time seen is now.
    [InlineData("2026-01-01T12:00:00", "2026-01-01T12:00:01", 1, "2026-01-01T12:00:01")]
    [InlineData("2026-01-01T12:00:00", "2026-01-02T12:00:00", 0.02, "2026-01-02T12:00:00")]
    // The clock was set back: the latest time seen moves on by the frame only.
    [InlineData("2026-01-01T12:00:00", "2026-01-01T11:00:00", 0.5, "2026-01-01T12:00:00.5")]
    [InlineData("9999-12-31T23:59:59", "2026-01-01T11:00:00", 5, "9999-12-31T23:59:59.9999999")]
    public void The_latest_time_seen_never_moves_back(string seen, string now, double frame, string latest)
    {
        Assert.Equal(Parse(latest), LocalTime.LatestSeen(Parse(seen), Parse(now), frame, Zone));
    }

    /// <summary>Conversions are kept for the times seen last; alternating zones and times, across both changes, they stay the zone's.</summary>
    [Fact]
    public void Repeated_and_alternating_conversions_give_the_zones_own_answers()
    {
        DateTime[] walls = new[] { "2026-03-29T01:59:59", "2026-03-29T02:30:00", "2026-03-29T03:00:00", "2026-10-25T02:30:00", "2026-10-25T03:00:01", "2026-06-01T12:00:00" }
            .Select(Parse).ToArray();
        TimeZoneInfo[] zones = { Zone, TimeZoneInfo.Utc };
        for (int round = 0; round < 3; round++)
            foreach (DateTime wall in walls)
                foreach (TimeZoneInfo zone in zones)
                {
                    DateTime expected = zone.IsInvalidTime(wall)
                        ? DateTime.SpecifyKind(wall - zone.BaseUtcOffset, DateTimeKind.Utc)
                        : TimeZoneInfo.ConvertTimeToUtc(wall, zone);
                    Assert.Equal(expected, LocalTime.ToUtc(wall, zone));
                    Assert.Equal(expected, LocalTime.ToUtc(wall, zone));
                }
    }

    /// <summary>Times that follow one another, as the frames convert them, keep the zone's answers through both changes.</summary>
    [Theory]
    [InlineData("2026-03-29T00:00:00")]
    [InlineData("2026-10-25T01:00:00")]
    public void Times_walked_across_a_change_convert_as_the_zone_says(string start)
    {
        DateTime wall = Parse(start);
        for (int step = 0; step < 4 * 60 * 4; step++, wall = wall.AddSeconds(15.25))
        {
            DateTime expected = Zone.IsInvalidTime(wall)
                ? DateTime.SpecifyKind(wall - Zone.BaseUtcOffset, DateTimeKind.Utc)
                : TimeZoneInfo.ConvertTimeToUtc(wall, Zone);
            Assert.Equal(expected, LocalTime.ToUtc(wall, Zone));
        }
    }

    static DateTime Parse(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
