/*
 * Parses the powers once in the static initialiser; each lookup is then an array read, with fixed
 * results outside the range.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Pipdeck.Foundation;

/// <summary>Exact double powers of ten from 10^-340 to 10^308, parsed once.</summary>
static class Pow10Table
{
    /// <summary>
    /// Entries from 10^-324 down parse to 0, below the smallest subnormal double.
    /// </summary>
    const int MinExponent = -340;
    const int MaxExponent = 308;

    static readonly double[] Powers = Build();

    static double[] Build()
    {
        var powers = new double[MaxExponent - MinExponent + 1];
        for (int e = MinExponent; e <= MaxExponent; e++)
            powers[e - MinExponent] = double.Parse("1e" + e, CultureInfo.InvariantCulture);
        return powers;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Get(int exponent)
    {
        // An exponent below the minimum wraps to a huge index (-341 gives 4294967295), so one
        // comparison rejects both ends.
        uint index = (uint)(exponent - MinExponent);
        if (index < (uint)Powers.Length) return Powers[index];
        return exponent > MaxExponent ? double.PositiveInfinity : 0;
    }
}
