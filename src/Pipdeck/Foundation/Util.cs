using System.Text;
using Pipdeck.Platform;

namespace Pipdeck.Foundation;

/// <summary>Small shared helpers: delayed actions, random choice, reverse iteration, the save's Base64 codec, links.</summary>
public static class Util
{
    /// <summary>Every timer ever made; inactive entries are reused, never removed.</summary>
    public static readonly List<TimerEntry> timers = new();

    /// <summary>Latin-1, with "?" for every character outside it.</summary>
    internal static readonly Encoding Latin1 = Encoding.GetEncoding(
        "ISO-8859-1", new EncoderReplacementFallback("?"), DecoderFallback.ReplacementFallback);

    /// <summary>Runs <paramref name="action"/> once after <paramref name="seconds"/>.</summary>
    public static TimerEntry Timer(Action action, float seconds)
    {
        foreach (TimerEntry entry in timers)
        {
            if (entry.active) continue;
            entry.time = seconds;
            entry.action = action;
            entry.active = true;
            return entry;
        }
        var created = new TimerEntry(action, seconds);
        timers.Add(created);
        return created;
    }

    /// <summary>Advances every active timer, last first; entries added meanwhile start next frame.</summary>
    public static void UpdateTimers(float deltaTime)
    {
        for (int i = timers.Count - 1; i >= 0; i--)
        {
            TimerEntry entry = timers[i];
            if (!entry.active) continue;
            entry.time -= deltaTime;
            if (entry.time > 0) continue;
            // Spent before it runs: an action that throws must not run again every frame.
            entry.active = false;
            entry.action();
        }
    }

    public static T GetRandom<T>(IReadOnlyList<T> list) => list[GamePlatform.Random.Range(0, list.Count)];

    /// <summary>
    /// Weighted choice: the first element whose cumulative weight exceeds r × total for r uniform in
    /// [0, 1]; the first element when none does (r = 1, or all weights 0).
    /// </summary>
    public static T GetRandomWeighted<T>(IReadOnlyList<T> list, Func<T, LargeNumber> WeightFunc)
    {
        double r = GamePlatform.Random.Value;
        // Every die roll comes through here: small lists keep their running sums on the stack.
        Span<LargeNumber> cumulative = list.Count <= 64 ? stackalloc LargeNumber[list.Count] : new LargeNumber[list.Count];
        LargeNumber total = CumulativeWeights(list, WeightFunc, cumulative);
        return list[PickWeighted(cumulative, total, r)];
    }

    /// <summary>The running sums of the weights, in list order, into <paramref name="cumulative"/>; returns the total.</summary>
    public static LargeNumber CumulativeWeights<T>(IReadOnlyList<T> list, Func<T, LargeNumber> weightFunc, Span<LargeNumber> cumulative)
    {
        LargeNumber total = LargeNumber.Zero;
        for (int i = 0; i < list.Count; i++)
        {
            total += weightFunc(list[i]);
            cumulative[i] = total;
        }
        return total;
    }

    /// <summary>The index of the first running sum above <paramref name="r"/> × total; 0 when none is.</summary>
    public static int PickWeighted(ReadOnlySpan<LargeNumber> cumulative, LargeNumber total, double r)
    {
        LargeNumber target = total * r;
        for (int i = 0; i < cumulative.Length; i++)
            if (cumulative[i] > target) return i;
        return 0;
    }

    public static void ReverseForEach<T>(IReadOnlyList<T> list, Action<T> action)
    {
        for (int i = list.Count - 1; i >= 0; i--) action(list[i]);
    }

    /// <summary>The Latin-1 bytes of the text (others become "?") as padded standard Base64.</summary>
    public static string EncodeTo64(string toEncode) => Convert.ToBase64String(Latin1.GetBytes(toEncode));

    /// <summary>Decodes padded standard Base64 and reads the bytes as Latin-1; throws <see cref="FormatException"/> on bad input.</summary>
    public static string DecodeFrom64(string encodedData) => Latin1.GetString(Convert.FromBase64String(encodedData));

    public static void OpenLink(string link) => GamePlatform.Host.OpenLink(link);
}
