namespace Pipdeck.Foundation;

/// <summary>
/// A positive number to about 32 significant digits, for the powers of large numbers: an
/// unevaluated sum of two doubles (1 ≤ High &lt; 10, Low at most half a unit in High's last place)
/// times 10^Exponent. Its products round far below a double's last digit, and its exponent runs
/// far past a LargeNumber's, so that a power out of range shows only when it is converted back.
/// </summary>
readonly struct WideNumber
{
    public double High { get; }
    public double Low { get; }
    public Int128 Exponent { get; }

    WideNumber(double high, double low, Int128 exponent)
    {
        High = high;
        Low = low;
        Exponent = exponent;
    }

    public static readonly WideNumber One = new(1, 0, 0);

    /// <summary>Beyond this exponent a number is out of any LargeNumber's range, however it is multiplied on.</summary>
    static readonly Int128 ExponentLimit = (Int128)1 << 64;

    /// <summary>(high + low) × 10^exponent for a positive high and a low well below it, normalised.</summary>
    public static WideNumber Of(double high, double low, Int128 exponent)
    {
        if (!(high > 0 && double.IsFinite(high))) throw new ArgumentOutOfRangeException(nameof(high), high, "A wide number is positive and finite.");
        (high, low) = TwoSum(high, low);
        while (high >= 10)
        {
            double quotient = high / 10;
            double remainder = Math.FusedMultiplyAdd(-quotient, 10, high); // exact
            (high, low) = TwoSum(quotient, (remainder + low) / 10);
            exponent++;
        }
        while (high < 1)
        {
            double product = high * 10;
            double error = Math.FusedMultiplyAdd(high, 10, -product); // exact
            (high, low) = TwoSum(product, error + low * 10);
            exponent--;
        }
        return new WideNumber(high, low, exponent);
    }

    /// <summary>The pair's sum rounded to a double, and what that rounding left out (|low| ≤ |high|).</summary>
    static (double High, double Low) TwoSum(double high, double low)
    {
        double sum = high + low;
        return (sum, low - (sum - high));
    }

    public static WideNumber operator *(WideNumber a, WideNumber b)
    {
        double product = a.High * b.High;
        double error = Math.FusedMultiplyAdd(a.High, b.High, -product) + (a.High * b.Low + a.Low * b.High);
        return Of(product, error, a.Exponent + b.Exponent);
    }

    public WideNumber Reciprocal()
    {
        double quotient = 1 / High;
        double remainder = Math.FusedMultiplyAdd(-quotient, High, 1) - quotient * Low;
        return Of(quotient, remainder / High, -Exponent);
    }

    /// <summary>This number to the power of <paramref name="count"/>, a whole number ≥ 0, by repeated squaring.</summary>
    public WideNumber Power(double count)
    {
        WideNumber result = One, square = this;
        while (true)
        {
            double half = Math.Floor(count * 0.5);
            if (count != half * 2) result *= square;
            count = half;
            if (count == 0) return result;
            // Every further factor lies on the same side of 1, so the power is out of range too.
            if (Int128.Abs(square.Exponent) > ExponentLimit) return square;
            square *= square;
        }
    }

    public WideNumber TimesPowerOfTen(Int128 exponent) => new(High, Low, Exponent + exponent);

    /// <summary>The nearest LargeNumber: infinity above its range, zero below it.</summary>
    public LargeNumber ToLargeNumber()
    {
        if (Exponent >= long.MaxValue - 1) return LargeNumber.PositiveInfinity;
        if (Exponent <= long.MinValue + 1) return LargeNumber.Zero;
        return new LargeNumber(High + Low, (long)Exponent);
    }
}
