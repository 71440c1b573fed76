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
        while (high >= 10) (high, low, exponent) = Tenth(high, low, exponent);
        while (high < 1)
        {
            double product = high * 10;
            low = Math.FusedMultiplyAdd(high, 10, -product) + low * 10;
            high = product;
            exponent = AddExponents(exponent, -1);
        }
        return Settled(high, low, exponent);
    }

    /// <summary>The number a tenth the size with an exponent one larger: any quotient near high / 10 will do, as the remainder is exact and the low part carries it.</summary>
    static (double High, double Low, long Exponent) Tenth(double high, double low, long exponent)
    {
        double quotient = high * 0.1;
        return (quotient, (Math.FusedMultiplyAdd(-quotient, 10, high) + low) * 0.1, AddExponents(exponent, 1));
    }

    /// <summary>high + low with 1 ≤ high ≤ 10 as a pair whose low part is below half a unit in high's last place.</summary>
    static WideNumber Settled(double high, double low, long exponent)
    {
        (high, low) = DoubleDouble.QuickTwoSum(high, low);
        // The sum can round up to 10 itself.
        return high < 10 ? new WideNumber(high, low, exponent) : Of(high, low, exponent);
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
        (double product, double error) = DoubleDouble.Product(a.High, a.Low, b.High, b.Low);
        long exponent = AddExponents(a.Exponent, b.Exponent);
        // Factors from 1 to 10 give a product from 1 to 100: at most one step of ten.
        if (product >= 10) (product, error, exponent) = Tenth(product, error, exponent);
        return Settled(product, error, exponent);
    }

    public WideNumber Reciprocal()
    {
        (double high, double low) = DoubleDouble.Reciprocal(High, Low);
        return Of(high, low, IsOutOfRange(Exponent) ? ~Exponent : -Exponent);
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
