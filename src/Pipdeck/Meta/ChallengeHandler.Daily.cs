using System.Globalization;
using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Meta;

public partial class ChallengeHandler
{
    const int PickAttempts = 101;

    /// <summary>Today's date (local calendar) in the daily challenges' "yyyyMMdd" form.</summary>
    public static string Today() => GamePlatform.Clock.Now.ToString(DateFormat, CultureInfo.InvariantCulture);

    public Challenge GetDailyChallenge(DateTime date) => GetDailyChallenge(date.ToString(DateFormat, CultureInfo.InvariantCulture));

    /// <summary>The daily challenges made so far, by date: each is built once, since a challenge follows every card draw.</summary>
    readonly Dictionary<string, Challenge> dailyChallenges = new();

    /// <summary>
    /// The daily challenge of a "yyyyMMdd" date: two or three effects drawn with the date as seed.
    /// The shared generator's state is restored afterwards, so other random draws are not disturbed.
    /// </summary>
    public Challenge GetDailyChallenge(string date)
    {
        if (dailyChallenges.TryGetValue(date, out Challenge? made)) return made;
        Challenge daily = MakeDailyChallenge(date);
        dailyChallenges[date] = daily;
        return daily;
    }

    Challenge MakeDailyChallenge(string date)
    {
        if (!TryParseDate(date, out int seed))
            throw new FormatException($"A daily challenge needs a date as \"yyyyMMdd\", not \"{date}\".");
        IRandomSource random = GamePlatform.Random;
        string saved = random.State;
        List<ChallengeEffect> chosen;
        try
        {
            random.InitState(seed);
            List<ChallengeEffect> pool = DailyEffectPool();
            chosen = PickEffects(pool, random.Range(2, 4));
        }
        finally
        {
            random.State = saved;
        }
        return new Challenge(date, 0, 0, chosen, null, game, isDaily: true);
    }

    static bool TryParseDate(string text, out int seed)
    {
        seed = 0;
        return DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _)
            && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out seed);
    }

    /// <summary>
    /// Draws <paramref name="count"/> effects from the pool, each from up to 101 uniform picks: a pick is
    /// rejected when already chosen, when it shares a non-empty stat or power or the value of a chosen effect.
    /// After 101 rejections the last pick is taken anyway.
    /// </summary>
    public static List<ChallengeEffect> PickEffects(IReadOnlyList<ChallengeEffect> pool, int count)
    {
        var chosen = new List<ChallengeEffect>();
        for (int i = 0; i < count; i++)
        {
            ChallengeEffect pick = Util.GetRandom(pool);
            for (int attempt = 1; attempt < PickAttempts && Conflicts(pick, chosen); attempt++)
                pick = Util.GetRandom(pool);
            chosen.Add(pick);
        }
        return chosen;
    }

    static bool Conflicts(ChallengeEffect pick, List<ChallengeEffect> chosen) =>
        chosen.Any(c => c == pick
            || SameKey(c.stat, pick.stat)
            || SameKey(c.power, pick.power)
            || c.value == pick.value);

    static bool SameKey(string? a, string? b) => !string.IsNullOrEmpty(b) && a == b;

    /// <summary>floor(50 × L / (L + p)) gems for L cards drawn against the previous best p; 0 when both are 0.</summary>
    public LargeNumber GetDailyChallengeReward(LargeNumber level)
    {
        LargeNumber total = level + previousHighestLevel;
        if (total <= 0) return LargeNumber.Zero;
        return LargeNumber.Floor(dailyRewardForHighestLevel * (1 - previousHighestLevel / total));
    }

    /// <summary>The number of cards drawn at which the daily reward reaches one gem more; 0 once it is at its maximum.</summary>
    public LargeNumber NextCeiledReward(LargeNumber level)
    {
        LargeNumber next = GetDailyChallengeReward(level) + 1;
        if (next >= dailyRewardForHighestLevel) return LargeNumber.Zero;
        return LargeNumber.Ceiling(-dailyRewardForHighestLevel * previousHighestLevel / (next - dailyRewardForHighestLevel) - previousHighestLevel);
    }
}
