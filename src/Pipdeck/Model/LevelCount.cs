using Pipdeck.Foundation;

namespace Pipdeck.Model;

/// <summary>Turns a count of levels from a growth rule into a 64-bit level count.</summary>
static class LevelCount
{
    /// <summary>
    /// The count truncated to a 64-bit integer. Infinite, NaN and out-of-range counts give the most
    /// negative 64-bit value, which every caller treats as "no usable count".
    /// </summary>
    public static long ToLong(LargeNumber count)
    {
        double d = count.ToDouble();
        if (!double.IsFinite(d) || d >= long.MaxValue || d < long.MinValue) return long.MinValue;
        return (long)d;
    }
}
