namespace Pipdeck.Foundation;

/// <summary>
/// A positive number to about 32 significant digits, for the powers of large numbers: an
/// unevaluated sum of two doubles (1 ≤ High &lt; 10, Low at most half a unit in High's last place)
/// times 10^Exponent. Its products round far below a double's last digit. An exponent that runs
/// out of the 64-bit range sticks at its end, so that a power out of range shows when it is
/// converted back.
/// </summary>
readonly struct WideNumber
{
    public double High { get; }
    public double Low { get; }
    public long Exponent { get; }

    WideNumber(double high, double low, long exponent)
    {
        High = high;
        Low = low;
        Exponent = exponent;
    }

    public static readonly WideNumber One = new(1, 0, 0);

    /// <summary>(high + low) × 10^exponent for a positive high and a low well below it, normalised.</summary>
    public static WideNumber Of(double high, double low, long exponent)
    {
        if (!(high > 0 && double.IsFinite(high))) throw new ArgumentOutOfRangeException(nameof(high), high, "A wide number is positive and finite.");
        while (high >= 10)
        {
            // Any quotient near high / 10 will do: the remainder is exact, and the rest carries it.
            double quotient = high * 0.1;
            low = (Math.FusedMultiplyAdd(-quotient, 10, high) + low) * 0.1;
            high = quotient;
            exponent = AddExponents(exponent, 1);
        }
        while (high < 1)
        {
            double product = high * 10;
            low = Math.FusedMultiplyAdd(high, 10, -product) + low * 10;
            high = product;
            exponent = AddExponents(exponent, -1);
        }
        (high, low) = TwoSum(high, low);
        // The sum can round up to 10 itself.
        return high < 10 ? new WideNumber(high, low, exponent) : Of(high, low, exponent);
    }

    /// <summary>The pair's sum rounded to a double, and what that rounding left out (|low| ≤ |high|).</summary>
    static (double High, double Low) TwoSum(double high, double low)
    {
        double sum = high + low;
        return (sum, low - (sum - high));
    }

    /// <summary>a + b, held at the 64-bit limit it would pass.</summary>
    static long AddExponents(long a, long b)
    {
        long sum = a + b;
        return ((a ^ sum) & (b ^ sum)) < 0 ? (a < 0 ? long.MinValue : long.MaxValue) : sum;
    }

    static bool IsOutOfRange(long exponent) => exponent is long.MaxValue or long.MinValue;

    public static WideNumber operator *(WideNumber a, WideNumber b)
    {
        double product = a.High * b.High;
        double error = Math.FusedMultiplyAdd(a.High, b.High, -product) + (a.High * b.Low + a.Low * b.High);
        return Of(product, error, AddExponents(a.Exponent, b.Exponent));
    }

    public WideNumber Reciprocal()
    {
        double quotient = 1 / High;
        double remainder = Math.FusedMultiplyAdd(-quotient, High, 1) - quotient * Low;
        return Of(quotient, remainder / High, IsOutOfRange(Exponent) ? ~Exponent : -Exponent);
    }

    /// <summary>This number to the power of <paramref name="count"/>, a whole number ≥ 0, by repeated squaring.</summary>
    public WideNumber Power(double count)
    {
        WideNumber result = One, square = this;
        bool first = true;
        while (true)
        {
            double half = Math.Floor(count * 0.5);
            if (count != half * 2)
            {
                result = first ? square : result * square;
                first = false;
            }
            count = half;
            if (count == 0) return result;
            // Every further factor lies on the same side of 1, so the power is out of range too.
            if (IsOutOfRange(square.Exponent)) return square;
            square *= square;
        }
    }

    /// <summary>This number times high + low, a positive number with a low part well below it.</summary>
    public WideNumber Times((double High, double Low) factor) =>
        factor == (1, 0) ? this : this * Of(factor.High, factor.Low, 0);

    public WideNumber TimesPowerOfTen(long exponent) => new(High, Low, AddExponents(Exponent, exponent));

    /// <summary>The nearest LargeNumber: infinity above its range, zero below it.</summary>
    public LargeNumber ToLargeNumber() => new(High + Low, Exponent);
}
