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
    /// Whether x and x^power lie within 10^±300, as (log10 |m| + e)·power decides it. The bounds
    /// e ≤ log10 |x| &lt; e + 1 decide most powers without that logarithm.
    /// </summary>
    static bool PowerFitsDouble(LargeNumber x, double power)
    {
        long e = x.Exponent;
        if ((ulong)(e + 299) >= 599) return false;
        double p = Math.Abs(power);
        if ((Math.Abs(e) + 1) * p < 299) return true;
        if ((e >= 0 ? e : -e - 1) * p >= 301) return false;
        return Math.Abs((Math.Log10(Math.Abs(x.Mantissa)) + e) * power) < 300;
    }

    /// <summary>
    /// (m·10^e)^power for 1 ≤ m &lt; 10 and a finite power, to a few units in the last place at any
    /// exponent. It is 10^(power·e′) × base^power with base = m·10^(e − e′): e′ is e, or e + 1 for a
    /// negative e, so that base and 10^e′ lie on one side of 1 and no part runs out of range where
    /// the whole does not. power·e′ is split exactly into a whole number and a fraction; base^power
    /// is multiplied out wide for small whole powers and for powers too large for a double, and is
    /// one double power in between.
    /// </summary>
    static LargeNumber PowerBeyondDoubleRange(double m, long e, double power)
    {
        int baseExponent = e < 0 ? -1 : 0;
        long tenExponent = e - baseExponent;
        // Both parts lie on one side of 1: where this one alone is out of range, so is the power.
        if (Math.Abs(power * tenExponent) >= MaxSplitProduct)
            return (power > 0) == (tenExponent > 0) ? PositiveInfinity : Zero;
        (long whole, double fraction, double fractionLow) = SplitProduct(power, tenExponent);
        // The base as the double nearest it and what that leaves out.
        double baseHigh = baseExponent == 0 ? m : m / 10;
        double baseLow = baseExponent == 0 ? 0 : Math.FusedMultiplyAdd(-baseHigh, 10, m) / 10;
        double size = Math.Abs(power);
        if (size > DirectPowerLimit || (size <= RepeatedWholePowerLimit && power == Math.Truncate(power)))
            return RepeatedPower(m, baseExponent, baseHigh, baseLow, power).Times(TenToThe(fraction, fractionLow)).TimesPowerOfTen(whole).ToLargeNumber();
        return DirectPower(baseHigh, baseLow, power, whole, fraction, fractionLow);
    }

    /// <summary>Up to this power a base from 0.1 to 10 has a power within the range of a double.</summary>
    const double DirectPowerLimit = 300;

    /// <summary>Whole powers up to this take at most six squarings, quicker than a double power and exact.</summary>
    const double RepeatedWholePowerLimit = 64;

    /// <summary>
    /// (high + low)^power × 10^(whole + fraction + fractionLow) in doubles: one double power,
    /// corrected to first order for the low part and brought to [1, 10) by a power of ten (exactly
    /// within 10^±22, else with that power's half unit of rounding), times one exponential for the
    /// fraction; a few units in the last place in all.
    /// </summary>
    static LargeNumber DirectPower(double high, double low, double power, long whole, double fraction, double fractionLow)
    {
        double value = Math.Pow(high, power);
        if (low != 0) value += value * (power * low / high);
        int binary = (int)(BitConverter.DoubleToInt64Bits(value) >> 52) - 1023;
        int shift = FloorLog10OfPowerOfTwo(binary);
        if (value >= Pow10Table.Get(shift + 1)) shift++;
        double scaled, rest;
        if (shift >= 0)
        {
            double divisor = Pow10Table.Get(shift);
            scaled = value / divisor;
            // The remainder is exact; scaling it by the reciprocal power is as good as dividing.
            rest = Math.FusedMultiplyAdd(-scaled, divisor, value) * Pow10Table.Get(-shift);
        }
        else
        {
            double factor = Pow10Table.Get(-shift);
            scaled = value * factor;
            rest = Math.FusedMultiplyAdd(value, factor, -scaled);
        }
        (double ten, double tenLow) = TenToThe(fraction, fractionLow);
        return new LargeNumber(Math.FusedMultiplyAdd(scaled, ten, rest * ten + scaled * tenLow), whole + shift);
    }

    /// <summary>
    /// 10^(fraction + fractionLow) for a fraction near [0, 1), as e^(fraction·ln 10), and the part
    /// the products' roundings leave out (to first order).
    /// </summary>
    static (double Value, double Low) TenToThe(double fraction, double fractionLow)
    {
        if (fraction == 0 && fractionLow == 0) return (1, 0);
        double exponent = fraction * Ln10High;
        double exponentLow = Math.FusedMultiplyAdd(fraction, Ln10High, -exponent) + fraction * Ln10Low + fractionLow * Ln10High;
        double value = Math.Exp(exponent);
        return (value, value * exponentLow);
    }

    const double Ln10High = 2.302585092994046;
    const double Ln10Low = -2.1707562233822494e-16;

    /// <summary>
    /// base^power for a small whole power or one beyond <see cref="DirectPowerLimit"/>: base^n by repeated squaring for
    /// the whole part n of the power, times base^f for the rest from the double nearest the base,
    /// corrected to first order for what it leaves out.
    /// </summary>
    static WideNumber RepeatedPower(double m, int baseExponent, double baseHigh, double baseLow, double power)
    {
        double n = Math.Truncate(power), f = power - n;
        WideNumber baseNumber = WideNumber.Of(m, 0, baseExponent);
        WideNumber result = n >= 0 ? baseNumber.Power(n) : baseNumber.Reciprocal().Power(-n);
        if (f == 0) return result;
        double partial = Math.Pow(baseHigh, f);
        return result * WideNumber.Of(partial, partial * f * baseLow / baseHigh, 0);
    }

    /// <summary>
    /// From 2^63 − 4096 on, a power of ten is out of range (the largest exponent is 2^63 − 3); the
    /// margin leaves room in a 64-bit whole number for what the rest of a power adds to it.
    /// </summary>
    const double MaxSplitProduct = 9223372036854771712.0;

    /// <summary>
    /// power × e, below <see cref="MaxSplitProduct"/> in size, as a whole number (rounded down), a fraction in [0, 1) and
    /// what the fraction's rounding leaves out. e (above the smallest long) is split into two parts that are exact doubles,
    /// each product into its rounded value and its exact rounding error, and each of those four
    /// into a whole and a fractional part; the fractional parts are summed to about 32 digits.
    /// </summary>
    static (long Whole, double Fraction, double FractionLow) SplitProduct(double power, long e)
    {
        // With e ≥ 0 both parts lie within e, so no partial product is larger than the whole.
        if (e < 0) (power, e) = (-power, -e);
        long low = e & 0xFFF_FFFF;
        double eLow = low, eHigh = e - low;
        double a = power * eHigh, b = power * eLow;
        double aError = Math.FusedMultiplyAdd(power, eHigh, -a), bError = Math.FusedMultiplyAdd(power, eLow, -b);
        (long aWhole, double aFraction) = WholeAndFraction(a);
        (long aErrorWhole, double aErrorFraction) = WholeAndFraction(aError);
        (long bWhole, double bFraction) = WholeAndFraction(b);
        (long bErrorWhole, double bErrorFraction) = WholeAndFraction(bError);
        // Summed in pairs, to about 32 digits.
        (double first, double firstLow) = TwoSum(aFraction, bFraction);
        (double second, double secondLow) = TwoSum(aErrorFraction, bErrorFraction);
        (double fraction, double sumLow) = TwoSum(first, second);
        double fractionLow = sumLow + firstLow + secondLow;
        double carry = Math.Floor(fraction + fractionLow);
        return (aWhole + aErrorWhole + bWhole + bErrorWhole + (long)carry, fraction - carry, fractionLow);
    }

    static (long Whole, double Fraction) WholeAndFraction(double x)
    {
        double whole = Math.Floor(x);
        return ((long)whole, x - whole);
    }

    /// <summary>a + b rounded, and exactly what the rounding left out.</summary>
    static (double Sum, double Error) TwoSum(double a, double b)
    {
        double sum = a + b, bPart = sum - a;
        return (sum, (a - (sum - bPart)) + (b - bPart));
    }

    public static LargeNumber Sqrt(LargeNumber x)
    {
        if (x.IsNaN || x.Mantissa < 0) return NaN;
        if (x.IsZero || x.IsInfinity) return x;
        return (x.Exponent & 1) == 0
            ? Normalize(Math.Sqrt(x.Mantissa), x.Exponent / 2)
            : Normalize(Math.Sqrt(x.Mantissa * 10), (x.Exponent - 1) / 2);
    }

    /// <summary>The natural logarithm as a double.</summary>
    public static double Log(LargeNumber x)
    {
        if (!(x.Mantissa > 0) || x.IsInfinity) return LogOfSpecial(x);
        if (x.Exponent != -1) return Math.Log(x.Mantissa) + x.Exponent * Ln10High;
        double tenth = Tenth(x.Mantissa, out double rest);
        return Math.Log(tenth) + rest / tenth;
    }

    /// <summary>The base-ten logarithm as a double.</summary>
    public static double Log10(LargeNumber x)
    {
        if (!(x.Mantissa > 0) || x.IsInfinity) return LogOfSpecial(x);
        if (x.Exponent != -1) return Math.Log10(x.Mantissa) + x.Exponent;
        double tenth = Tenth(x.Mantissa, out double rest);
        return Math.Log10(tenth) + rest / (tenth * Ln10High);
    }

    /// <summary>Zero, negatives, NaN and the infinities: −∞, NaN, NaN, NaN and +∞.</summary>
    static double LogOfSpecial(LargeNumber x) =>
        x.IsZero ? double.NegativeInfinity : x.IsPositiveInfinity ? double.PositiveInfinity : double.NaN;

    /// <summary>
    /// m / 10 rounded, and what the rounding left out. At exponent −1, just below 1, the mantissa's
    /// logarithm and the exponent would cancel; the logarithm of the tenth does not, and the rest
    /// enters as log(t + r) = log t + r / t, so the result is as exact as a double logarithm.
    /// </summary>
    static double Tenth(double m, out double rest)
    {
        double tenth = m / 10;
        rest = Math.FusedMultiplyAdd(-tenth, 10, m) / 10;
        return tenth;
    }
}
