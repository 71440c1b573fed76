using Pipdeck.Persistence;

namespace Pipdeck.Tests.Persistence;

/// <summary>Which saves of the history stay, from the times they were kept.</summary>
public class HistoryRetentionTests
{
    static readonly DateTime Now = new(2026, 3, 10, 12, 30, 0, DateTimeKind.Utc);

    /// <summary>Times given as minutes before <see cref="Now"/> (negative: after it).</summary>
    static DateTime Ago(double minutes) => Now.AddMinutes(-minutes);

    static double[] Kept(double[] minutesAgo) =>
        HistoryRetention.Kept(minutesAgo.Select(Ago), Now, TimeZoneInfo.Utc).Select(t => (Now - t).TotalMinutes).OrderBy(m => m).ToArray();

    static double[] Range(double first, int count, double step = 1) => Enumerable.Range(0, count).Select(i => first + i * step).ToArray();

    public static TheoryData<string, double[], double[]> Cases => new()
    {
        // 12:30 back to 12:19: the ten newest stay; the two oldest share their hour with newer ones.
        { "twelve saves a minute apart", Range(0, 12), Range(0, 10) },
        // Besides the ten newest, the newest of the hours 11:00 and 10:00 (the saves at 11:59 and 10:59).
        { "two hours of saves a minute apart", Range(0, 150), Range(0, 10).Concat([31, 91]).ToArray() },
        // Within the day each hour's newest stays (23:59 and 22:59 of 9 March); beyond it only the
        // newest of each calendar day (23:59 of 8 March); nine days ago is past the week.
        { "saves of the days before", Range(0, 10).Concat([751, 811, 2191, 2251, 9 * 24 * 60]).ToArray(), Range(0, 10).Concat([751, 811, 2191]).ToArray() },
        // A player back after a month: the last saves stay, however old.
        { "a month away", Range(30 * 24 * 60, 12), Range(30 * 24 * 60, 10) },
        // A clock set back by three days: the ten saves nearest to now stay as the newest; those of
        // the days ahead count by their distance, as one day's save.
        { "saves from three days ahead", Range(-3 * 24 * 60, 12).Concat(Range(0, 10)).ToArray(), new double[] { -3 * 24 * 60 }.Concat(Range(0, 10)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_ten_nearest_saves_one_an_hour_for_a_day_and_one_a_day_for_a_week_stay(string what, double[] saved, double[] kept)
    {
        double[] actual = Kept(saved);
        Assert.True(kept.SequenceEqual(actual), what + ": kept " + string.Join(", ", actual) + " instead of " + string.Join(", ", kept));
    }

    [Fact]
    public void A_day_begins_at_midnight_in_the_players_zone()
    {
        // 22:30 and 23:30 UTC of 8 March are one day in UTC, but two days (23:30 of 8 March and 00:30
        // of 9 March) at UTC+1.
        TimeZoneInfo plusOne = TimeZoneInfo.CreateCustomTimeZone("Test/PlusOne", TimeSpan.FromHours(1), "PlusOne", "PlusOne");
        DateTime late = new(2026, 3, 8, 22, 30, 0, DateTimeKind.Utc), later = late.AddHours(1);
        DateTime[] saved = [.. Range(0, 10).Select(Ago), late, later];

        Assert.Equal(Range(0, 10).Select(Ago).Append(later).ToHashSet(), HistoryRetention.Kept(saved, Now, TimeZoneInfo.Utc));
        Assert.Equal(saved.ToHashSet(), HistoryRetention.Kept(saved, Now, plusOne));
    }
}
