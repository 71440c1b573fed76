using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Bench;

/// <summary>
/// Operand pairs for the number benchmarks, drawn once from a fixed seed in one of three
/// magnitude classes: inside the double range, near its top, and far beyond it.
/// </summary>
public static class MagnitudeOperands
{
    public const string Small = "1e3-1e15";
    public const string High = "1e200-1e300";
    public const string Huge = "1e1000-1e100000";

    /// <summary>Pairs per invocation: enough to defeat branch prediction on a fixed pair, small enough for the L1 cache.</summary>
    public const int Count = 1024;

    /// <summary>
    /// The second operand of each pair lies within this many orders of magnitude of the first,
    /// as an amount and what is added to it or compared with it usually do.
    /// </summary>
    const int PairSpread = 8;

    static (long Min, long Max) Exponents(string magnitude) => magnitude switch
    {
        Small => (3, 15),
        High => (200, 300),
        Huge => (1000, 100000),
        _ => throw new ArgumentException("Unknown magnitude class " + magnitude, nameof(magnitude)),
    };

    /// <summary><see cref="Count"/> pairs of positive numbers in the class, from one seed per class.</summary>
    public static (LargeNumber[] A, LargeNumber[] B) Pairs(string magnitude)
    {
        (long min, long max) = Exponents(magnitude);
        var random = new SeededRandom(magnitude.Length * 7919 + (int)min);
        var a = new LargeNumber[Count];
        var b = new LargeNumber[Count];
        for (int i = 0; i < Count; i++)
        {
            int exponent = random.Range((int)min, (int)max + 1);
            int near = Math.Clamp(exponent + random.Range(-PairSpread, PairSpread + 1), (int)min, (int)max);
            a[i] = new LargeNumber(1 + 9 * Unit(random), exponent);
            b[i] = new LargeNumber(1 + 9 * Unit(random), near);
        }
        return (a, b);
    }

    /// <summary>Powers for the power benchmark: whole and fractional, from 0.5 to 4.</summary>
    public static double[] Powers()
    {
        var random = new SeededRandom(31);
        var powers = new double[Count];
        for (int i = 0; i < Count; i++)
            powers[i] = random.Range(0, 2) == 0 ? random.Range(1, 5) : 0.5 + 3.5 * Unit(random);
        return powers;
    }

    /// <summary>A uniform double in [0, 1) with all 53 bits drawn.</summary>
    static double Unit(SeededRandom random) =>
        (random.Range(0, 1 << 26) * 134217728.0 + random.Range(0, 1 << 27)) / 9007199254740992.0;
}
