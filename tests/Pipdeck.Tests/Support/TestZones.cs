namespace Pipdeck.Tests.Support;

/// <summary>Fixed time zones, independent of the machine's zone data.</summary>
public static class TestZones
{
    /// <summary>
    /// Central European time: UTC+1, summer time UTC+2 from the last Sunday of March 02:00 to the
    /// last Sunday of October 03:00 (in 2026: 29 March and 25 October).
    /// </summary>
    public static readonly TimeZoneInfo CentralEurope = TimeZoneInfo.CreateCustomTimeZone(
        "Test/CentralEurope", TimeSpan.FromHours(1), "Central Europe", "CET", "CEST",
        new[]
        {
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        });
}
