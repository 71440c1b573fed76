namespace Pipdeck.Foundation;

public readonly partial struct LargeNumber
{
    /// <summary>10 to the power <paramref name="exponent"/>.</summary>
    public static LargeNumber Pow10(double exponent)
    {
        if (double.IsNaN(exponent)) return NaN;
        if (double.IsPositiveInfinity(exponent) || exponent >= InfinityExponent - 1) return PositiveInfinity;
        if (double.IsNegativeInfinity(exponent) || exponent <= long.MinValue + 2) return Zero;
        double whole = Math.Floor(exponent);
        double fraction = exponent - whole;
        return Normalize(fraction == 0 ? 1.0 : Math.Pow(10, fraction), (long)whole);
    }

    public static LargeNumber Pow(LargeNumber x, LargeNumber power) => Pow(x, power.ToDouble());

    public static LargeNumber Pow(LargeNumber x, double power)
    {
        if (x.IsNaN || double.IsNaN(power)) return NaN;
        if (power == 0) return One;
        if (x.IsZero || x.IsInfinity) return FromDouble(Math.Pow(x.IsZero ? 0 : x.Mantissa * double.PositiveInfinity, power));
        bool integral = Math.Floor(power) == power;
        if (x.Mantissa < 0 && !integral) return NaN;

        // Where base and result both fit a double, the direct power is exact for small integer cases (2^10 = 1024).
        if (PowerFitsDouble(x, power)) return FromDouble(Math.Pow(x.ToDouble(), power));
        LargeNumber magnitude = double.IsInfinity(power)
            ? Pow10((Math.Log10(Math.Abs(x.Mantissa)) + x.Exponent) * power)
            : PowerBeyondDoubleRange(Math.Abs(x.Mantissa), x.Exponent, power);
        bool negative = x.Mantissa < 0 && integral && Math.Abs(power % 2) == 1;
        return negative ? -magnitude : magnitude;
    }

    /// <summary>
    /// Whether x and x^power lie within 10^±300. A base within 10^±298 and a power small enough
    /// for its bound decide it without a logarithm (|log10 x| &lt; |exponent| + 1).
    /// </summary>
    static bool PowerFitsDouble(LargeNumber x, double power)
    {
        if ((ulong)(x.Exponent + 299) >= 599) return false;
        if ((Math.Abs(x.Exponent) + 1) * Math.Abs(power) < 299) return true;
        return Math.Abs((Math.Log10(Math.Abs(x.Mantissa)) + x.Exponent) * power) < 300;
    }

    /// <summary>
    /// (m·10^e)^power for 1 ≤ m &lt; 10 and a finite power, to a few units in the last place at any
    /// exponent. It is 10^(power·e′) × base^power with base = m·10^(e − e′): e′ is e, or e + 1 for a
    /// negative e, so that base and 10^e′ lie on one side of 1 and no part runs out of range where
    /// the whole does not. power·e′ is split exactly into a whole number and a fraction, and
    /// base^power is base^n × base^f for the whole part n of the power, all multiplied out wide.
    /// </summary>
    static LargeNumber PowerBeyondDoubleRange(double m, long e, double power)
    {
        int baseExponent = e < 0 ? -1 : 0;
        long tenExponent = e - baseExponent;
        if (tenExponent != 0 && Math.Abs(power) >= TwoToThe63)
            return (power > 0) == (tenExponent > 0) ? PositiveInfinity : Zero;
        (Int128 whole, double fraction) = SplitProduct(power, tenExponent);

        double n = Math.Truncate(power), f = power - n;
        WideNumber baseNumber = WideNumber.Of(m, 0, baseExponent);
        WideNumber result = n >= 0 ? baseNumber.Power(n) : baseNumber.Reciprocal().Power(-n);
        if (f != 0)
        {
            // base^f from the double nearest the base, corrected to first order for what it leaves out.
            double baseHigh = baseExponent == 0 ? m : m / 10;
            double baseLow = baseExponent == 0 ? 0 : Math.FusedMultiplyAdd(-baseHigh, 10, m) / 10;
            double partial = Math.Pow(baseHigh, f);
            result *= WideNumber.Of(partial, partial * f * baseLow / baseHigh, 0);
        }
        if (fraction != 0) result *= WideNumber.Of(Math.Pow(10, fraction), 0, 0);
        return result.TimesPowerOfTen(whole).ToLargeNumber();
    }

    const double TwoToThe63 = 9223372036854775808.0;

    /// <summary>
    /// power × e as a whole number (rounded down) and a fraction in [0, 1): exact, but for the
    /// fraction's rounding to a double. |power| &lt; 2^63, so the product fits 128 bits.
    /// </summary>
    static (Int128 Whole, double Fraction) SplitProduct(double power, long e)
    {
        if (e == 0) return (0, 0);
        long bits = BitConverter.DoubleToInt64Bits(power);
        int biased = (int)((bits >> 52) & 0x7FF);
        long significand = (bits & 0xF_FFFF_FFFF_FFFF) | (biased == 0 ? 0 : 1L << 52);
        int binaryExponent = Math.Max(biased, 1) - 1075; // power = ±significand × 2^binaryExponent
        Int128 product = (Int128)significand * e;
        if (power < 0) product = -product;
        if (binaryExponent >= 0) return (product << binaryExponent, 0);
        if (binaryExponent <= -120)
        {
            // |product| < 2^117: the whole part is 0 or −1.
            double tiny = Math.ScaleB((double)product, binaryExponent);
            return product < 0 ? (-1, tiny + 1) : (0, tiny);
        }
        Int128 whole = product >> -binaryExponent;
        Int128 rest = product - (whole << -binaryExponent);
        return (whole, Math.ScaleB((double)rest, binaryExponent));
    }

    public static LargeNumber Sqrt(LargeNumber x)
    {
        if (x.IsNaN || x.Mantissa < 0) return NaN;
        if (x.IsZero || x.IsInfinity) return x;
        return (x.Exponent & 1) == 0
            ? Normalize(Math.Sqrt(x.Mantissa), x.Exponent / 2)
            : Normalize(Math.Sqrt(x.Mantissa * 10), (x.Exponent - 1) / 2);
    }

    /// <summary>Exponents within which a number's logarithm is that of its nearest double.</summary>
    const int LogDoubleRangeExponent = 300;

    /// <summary>The natural logarithm as a double.</summary>
    public static double Log(LargeNumber x)
    {
        if (!(x.Mantissa > 0)) return x.IsZero ? double.NegativeInfinity : double.NaN;
        if ((ulong)(x.Exponent + LogDoubleRangeExponent) <= 2 * LogDoubleRangeExponent)
        {
            double value = NearestDouble(x, out double rest), log = Math.Log(value);
            return rest == 0 ? log : log + rest / value;
        }
        if (x.IsInfinity) return double.PositiveInfinity;
        return Math.Log(x.Mantissa) + x.Exponent * Math.Log(10);
    }

    /// <summary>The base-ten logarithm as a double.</summary>
    public static double Log10(LargeNumber x)
    {
        if (!(x.Mantissa > 0)) return x.IsZero ? double.NegativeInfinity : double.NaN;
        if ((ulong)(x.Exponent + LogDoubleRangeExponent) <= 2 * LogDoubleRangeExponent)
        {
            double value = NearestDouble(x, out double rest), log = Math.Log10(value);
            return rest == 0 ? log : log + rest / (value * Math.Log(10));
        }
        if (x.IsInfinity) return double.PositiveInfinity;
        return Math.Log10(x.Mantissa) + x.Exponent;
    }

    /// <summary>
    /// The double nearest a number within the double range, whose logarithm is as exact as the
    /// double one: adding the exponent to the mantissa's logarithm would cancel just below 1. There,
    /// at exponent −1, the mantissa's tenth is not always a double, and <paramref name="rest"/> is
    /// what the rounding left out (log(v + r) = log v + r / v); elsewhere it is 0.
    /// </summary>
    static double NearestDouble(LargeNumber x, out double rest)
    {
        double value = ScaleDown(x.Mantissa, (int)-x.Exponent);
        rest = x.Exponent == -1 ? Math.FusedMultiplyAdd(-value, 10, x.Mantissa) / 10 : 0;
        return value;
    }
}
