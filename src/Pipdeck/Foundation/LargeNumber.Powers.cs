using System.Runtime.CompilerServices;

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
        if (x.Mantissa > 0 && x.Exponent != InfinityExponent && double.IsFinite(power)) return PositivePower(x, power);
        if (x.IsNaN || double.IsNaN(power)) return NaN;
        if (power == 0) return One;
        if (x.IsZero || x.IsInfinity) return FromDouble(Math.Pow(x.IsZero ? 0 : x.Mantissa * double.PositiveInfinity, power));
        if (double.IsInfinity(power)) return Pow10((Math.Log10(Math.Abs(x.Mantissa)) + x.Exponent) * power);
        // A negative base: only whole powers are real, and the odd ones negative.
        if (Math.Floor(power) != power) return NaN;
        LargeNumber magnitude = PositivePower(-x, power);
        return Math.Abs(power % 2) == 1 ? -magnitude : magnitude;
    }

    /// <summary>
    /// x^power for a positive finite x and a finite power. Where base and result both fit a
    /// double, it is the double power, exact for small integer cases (2^10 = 1024).
    /// </summary>
    static LargeNumber PositivePower(LargeNumber x, double power) =>
        PowerFitsDouble(x, power)
            ? FromDouble(Math.Pow(ScaledDouble(x), power))
            : PowerBeyondDoubleRange(x.Mantissa, x.Exponent, power);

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
    /// the whole does not. A small whole power is base^n multiplied out wide times a whole power
    /// of ten. Otherwise power·e′ is split exactly into a whole number and a fraction, and base^power
    /// is one double power, or multiplied out wide for powers too large for a double.
    /// </summary>
    static LargeNumber PowerBeyondDoubleRange(double m, long e, double power)
    {
        int baseExponent = e < 0 ? -1 : 0;
        long tenExponent = e - baseExponent;
        // Both parts lie on one side of 1: where this one alone is out of range, so is the power.
        if (Math.Abs(power * tenExponent) >= MaxSplitProduct)
            return (power > 0) == (tenExponent > 0) ? PositiveInfinity : Zero;
        double size = Math.Abs(power);
        if (size <= SmallWholePowerLimit && power == Math.Truncate(power))
            return SmallWholePower(m, baseExponent, (int)power, (long)power * tenExponent);
        (long whole, double fraction, double fractionLow) = SplitProduct(power, tenExponent);
        return size > DirectPowerLimit
            ? LargePower(m, baseExponent, power, whole, fraction, fractionLow)
            : DirectPower(m, baseExponent, power, whole, fraction, fractionLow);
    }

    /// <summary>
    /// base^power × 10^(whole + fraction + fractionLow) for a power beyond <see cref="DirectPowerLimit"/>, multiplied out
    /// wide. Kept out of line, so that the common powers do not carry its wide numbers.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static LargeNumber LargePower(double m, int baseExponent, double power, long whole, double fraction, double fractionLow) =>
        RepeatedPower(m, baseExponent, power).Times(TenToThe(fraction, fractionLow)).TimesPowerOfTen(whole).ToLargeNumber();

    /// <summary>Up to this power a base from 0.1 to 10 has a power within the range of a double.</summary>
    const double DirectPowerLimit = 300;

    /// <summary>Whole powers up to this take at most six squarings, quicker than a double power and exact.</summary>
    const double SmallWholePowerLimit = 64;

    /// <summary>
    /// base^n × 10^whole for a whole n with |n| ≤ <see cref="SmallWholePowerLimit"/>: repeated squaring on the
    /// base as a pair of doubles, exact to about 32 digits. A base from 0.1 to 10 keeps every
    /// partial product within 10^±64, so no step needs bringing back to [1, 10).
    /// </summary>
    static LargeNumber SmallWholePower(double m, int baseExponent, int n, long whole)
    {
        (double high, double low) = BaseParts(m, baseExponent);
        if (n < 0)
        {
            (high, low) = DoubleDouble.Reciprocal(high, low);
            n = -n;
        }
        double resultHigh = 1, resultLow = 0;
        while (true)
        {
            if ((n & 1) != 0) (resultHigh, resultLow) = DoubleDouble.Product(resultHigh, resultLow, high, low);
            n >>= 1;
            if (n == 0) return Scaled(resultHigh, resultLow, whole);
            (high, low) = DoubleDouble.Product(high, low, high, low);
        }
    }

    /// <summary>The base m·10^baseExponent (an exponent of 0 or −1) as the double nearest it and what that leaves out.</summary>
    static (double High, double Low) BaseParts(double m, int baseExponent)
    {
        if (baseExponent == 0) return (m, 0);
        double high = m / 10;
        return (high, Math.FusedMultiplyAdd(-high, 10, m) / 10);
    }

    /// <summary>
    /// base^power × 10^(whole + fraction + fractionLow) in doubles: one double power, corrected to
    /// first order for what the base's double leaves out, times one exponential for the fraction
    /// (the two independent of each other), the product kept with its rounding error and brought
    /// to [1, 10) with one rounding; a few units in the last place in all.
    /// </summary>
    static LargeNumber DirectPower(double m, int baseExponent, double power, long whole, double fraction, double fractionLow)
    {
        (double high, double low) = BaseParts(m, baseExponent);
        double value = Math.Pow(high, power);
        (double ten, double tenLow) = TenToThe(fraction, fractionLow);
        double valueLow = low == 0 ? 0 : value * (power * low / high);
        double product = value * ten;
        double productLow = Math.FusedMultiplyAdd(value, ten, -product) + (value * tenLow + valueLow * ten);
        return Scaled(product, productLow, whole);
    }

    /// <summary>
    /// (high + low) × 10^exponent for a positive high from 10^−302 to 10^302 and a low far below it,
    /// rounded about once: the product with the reciprocal power of ten, corrected by its remainder
    /// (exact to far below its last digit) and the low part, is as good as a division and quicker.
    /// </summary>
    static LargeNumber Scaled(double high, double low, long exponent)
    {
        int shift = FloorLog10OfPowerOfTwo((int)(BitConverter.DoubleToInt64Bits(high) >> 52) - 1023);
        if (high >= Pow10Table.Get(shift + 1)) shift++;
        double divisor = Pow10Table.Get(shift), reciprocal = Pow10Table.Get(-shift);
        double quotient = high * reciprocal;
        double rest = Math.FusedMultiplyAdd(-quotient, divisor, high) + low;
        return Normalize(Math.FusedMultiplyAdd(rest, reciprocal, quotient), exponent + shift);
    }

    /// <summary>
    /// 10^(fraction + fractionLow) for a fraction near [0, 1), as e^(fraction·ln 10),
    /// and the part the products' roundings leave out (to first order).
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
    /// base^power for a power beyond <see cref="DirectPowerLimit"/>: base^n by repeated squaring for
    /// the whole part n of the power, times base^f for the rest from the double nearest the base,
    /// corrected to first order for what it leaves out.
    /// </summary>
    static WideNumber RepeatedPower(double m, int baseExponent, double power)
    {
        double n = Math.Truncate(power), f = power - n;
        WideNumber baseNumber = WideNumber.Of(m, 0, baseExponent);
        WideNumber result = n >= 0 ? baseNumber.Power(n) : baseNumber.Reciprocal().Power(-n);
        if (f == 0) return result;
        (double baseHigh, double baseLow) = BaseParts(m, baseExponent);
        double partial = Math.Pow(baseHigh, f);
        return result * WideNumber.Of(partial, partial * f * baseLow / baseHigh, 0);
    }

    /// <summary>
    /// From 2^63 − 4096 on, a power of ten is out of range (the largest exponent is 2^63 − 3); the
    /// margin leaves room in a 64-bit whole number for what the rest of a power adds to it.
    /// </summary>
    const double MaxSplitProduct = 9223372036854771712.0;

    /// <summary>
    /// power × e, below <see cref="MaxSplitProduct"/> in size, as a whole number (rounded down), a
    /// fraction from −0.5 to 1.5 and what the fraction's rounding leaves out. An e up to 2^53 is one
    /// exact double; a larger one (above the smallest long) is split into two that are.
    /// </summary>
    static (long Whole, double Fraction, double FractionLow) SplitProduct(double power, long e)
    {
        // With e ≥ 0 both parts lie within e, so no partial product is larger than the whole.
        if (e < 0) (power, e) = (-power, -e);
        if (e <= MaxExactInteger && Math.Abs(power * e) < MaxExactInteger / 2) return SplitSmallProduct(power, e);
        long low = e & 0xFFF_FFFF;
        (long highWhole, double highFraction, double highLow) = SplitExactProduct(power, e - low);
        (long lowWhole, double lowFraction, double lowLow) = SplitExactProduct(power, low);
        (double fraction, double sumLow) = DoubleDouble.TwoSum(highFraction, lowFraction);
        return Carried(highWhole + lowWhole, fraction, sumLow + highLow + lowLow);
    }

    /// <summary>2^53: every whole number up to it is an exact double.</summary>
    const double MaxExactInteger = 9007199254740992.0;

    /// <summary>
    /// power × e for an exact double e and a product below 2^52: its rounding error is then below
    /// one half, so the rounded product's fraction and the error sum to the whole fraction.
    /// </summary>
    static (long Whole, double Fraction, double FractionLow) SplitSmallProduct(double power, double e)
    {
        double product = power * e, error = Math.FusedMultiplyAdd(power, e, -product);
        double whole = Math.Floor(product);
        (double fraction, double fractionLow) = DoubleDouble.TwoSum(product - whole, error);
        return ((long)whole, fraction, fractionLow);
    }

    /// <summary>
    /// power × e for an exact double e of any size: the rounded product and its exact rounding
    /// error, each split into a whole number and a fraction, the fractions summed to about 32 digits.
    /// </summary>
    static (long Whole, double Fraction, double FractionLow) SplitExactProduct(double power, double e)
    {
        double product = power * e, error = Math.FusedMultiplyAdd(power, e, -product);
        (long productWhole, double productFraction) = WholeAndFraction(product);
        (long errorWhole, double errorFraction) = WholeAndFraction(error);
        (double fraction, double fractionLow) = DoubleDouble.TwoSum(productFraction, errorFraction);
        return Carried(productWhole + errorWhole, fraction, fractionLow);
    }

    /// <summary>A whole number and a fraction from 0 to 2 with its low part, the fraction's whole part carried over.</summary>
    static (long Whole, double Fraction, double FractionLow) Carried(long whole, double fraction, double fractionLow)
    {
        double carry = Math.Floor(fraction + fractionLow);
        return (whole + (long)carry, fraction - carry, fractionLow);
    }

    static (long Whole, double Fraction) WholeAndFraction(double x)
    {
        double whole = Math.Floor(x);
        return ((long)whole, x - whole);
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
