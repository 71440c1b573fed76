namespace Pipdeck.Foundation;

/// <summary>
/// A floating number of arbitrary magnitude: a double mantissa with 1 ≤ |mantissa| &lt; 10 and a
/// signed 64-bit base-ten exponent. Zero is (0, 0); the infinities carry the largest exponent and
/// a mantissa of ±1; NaN has a NaN mantissa.
/// </summary>
public readonly partial struct LargeNumber : IEquatable<LargeNumber>, IComparable<LargeNumber>
{
    const long InfinityExponent = long.MaxValue;

    /// <summary>Beyond this many orders of magnitude the smaller addend cannot change the larger.</summary>
    const int AddPrecisionDigits = 17;

    public static readonly LargeNumber Zero = default;
    public static readonly LargeNumber One = new(1.0, 0, normalized: true);
    public static readonly LargeNumber PositiveInfinity = new(1.0, InfinityExponent, normalized: true);
    public static readonly LargeNumber NegativeInfinity = new(-1.0, InfinityExponent, normalized: true);
    public static readonly LargeNumber NaN = new(double.NaN, 0, normalized: true);

    public double Mantissa { get; }
    public long Exponent { get; }

    public LargeNumber(double value) : this(value, 0) { }

    public LargeNumber(double mantissa, long exponent)
    {
        this = Normalize(mantissa, exponent);
    }

    LargeNumber(double mantissa, long exponent, bool normalized)
    {
        Mantissa = mantissa;
        Exponent = exponent;
    }

    public bool IsNaN => double.IsNaN(Mantissa);
    public bool IsInfinity => Exponent == InfinityExponent && !IsNaN;
    public bool IsPositiveInfinity => IsInfinity && Mantissa > 0;
    public bool IsNegativeInfinity => IsInfinity && Mantissa < 0;
    public bool IsFinite => !IsNaN && !IsInfinity;
    public bool IsZero => Mantissa == 0;
    public int Sign => IsNaN ? 0 : Math.Sign(Mantissa);

    static LargeNumber Normalize(double mantissa, long exponent) =>
        Math.Abs(mantissa) is >= 1 and < 10 ? Finite(mantissa, exponent) : Normalize(mantissa, exponent, GuessShift(mantissa));

    static int GuessShift(double x) => x == 0 || !double.IsFinite(x) ? 0 : (int)Math.Floor(Math.Log10(Math.Abs(x)));

    /// <summary>
    /// mantissa × 10^exponent normalised, with <paramref name="guess"/> as the likely decimal
    /// exponent of the mantissa: arithmetic knows it to within one, which saves the logarithm.
    /// The mantissa is always x / 10^shift for the final shift, so equal doubles give equal numbers.
    /// </summary>
    static LargeNumber Normalize(double mantissa, long exponent, int guess)
    {
        if (mantissa == 0) return Zero;
        if (double.IsNaN(mantissa)) return NaN;
        if (double.IsInfinity(mantissa)) return mantissa > 0 ? PositiveInfinity : NegativeInfinity;
        if (Math.Abs(mantissa) < 1e-290)
        {
            // Bring subnormal-range mantissas up first so the scaling below stays exact.
            return Normalize(mantissa * 1e300, exponent - 300);
        }
        int shift = guess;
        double m = ScaleDown(mantissa, shift);
        if (Math.Abs(m) >= 10 || Math.Abs(m) < 1)
        {
            shift = GuessShift(mantissa);
            m = ScaleDown(mantissa, shift);
            if (Math.Abs(m) >= 10) m = ScaleDown(mantissa, ++shift);
            else if (Math.Abs(m) < 1) m = ScaleDown(mantissa, --shift);
            // A mantissa that rounds to 10 at one shift and below 1 at the next is 1 at the next.
            if (Math.Abs(m) < 1) m = Math.CopySign(1, m);
        }
        return Finite(m, exponent + shift);
    }

    /// <summary>
    /// x / 10^shift with one rounding: dividing or multiplying by an exact power of ten keeps
    /// integers and short decimals exact when they are scaled back in <see cref="ToDouble"/>.
    /// </summary>
    static double ScaleDown(double x, int shift) =>
        shift >= 0 ? x / Pow10Table.Get(shift) : x * Pow10Table.Get(-shift);

    static LargeNumber Finite(double mantissa, long exponent)
    {
        if (exponent >= InfinityExponent - 1) return mantissa > 0 ? PositiveInfinity : NegativeInfinity;
        if (exponent <= long.MinValue + 1) return Zero;
        return new LargeNumber(mantissa, exponent, normalized: true);
    }

    public static implicit operator LargeNumber(double value) => new(value);
    public static implicit operator LargeNumber(int value) => new(value);
    public static implicit operator LargeNumber(long value) => new(value);
    public static explicit operator double(LargeNumber value) => value.ToDouble();
    public static explicit operator long(LargeNumber value) => value.ToLong();

    /// <summary>The nearest double; ±infinity beyond its range, 0 below it.</summary>
    public double ToDouble()
    {
        if (IsNaN) return double.NaN;
        if (IsInfinity) return Mantissa > 0 ? double.PositiveInfinity : double.NegativeInfinity;
        if (Exponent > 308) return Mantissa > 0 ? double.PositiveInfinity : double.NegativeInfinity;
        if (Exponent < -340) return 0;
        if (Exponent < -300) return ScaleDown(Mantissa / 1e300, (int)-Exponent - 300);
        double value = ScaleDown(Mantissa, (int)-Exponent);
        if (Exponent > MaxExactIntegerExponent) return value;
        // The scaled mantissa may sit one unit in the last place beside the integer it came from.
        double nearest = Math.Round(value);
        return Math.Abs(value - nearest) <= Math.Abs(value) * 4e-16 ? nearest : value;
    }

    /// <summary>Up to this exponent a double holds every integer of that size exactly.</summary>
    const int MaxExactIntegerExponent = 15;

    /// <summary>The value truncated to a 64-bit integer, saturating at its limits.</summary>
    public long ToLong()
    {
        double d = ToDouble();
        if (double.IsNaN(d)) return 0;
        if (d >= long.MaxValue) return long.MaxValue;
        if (d <= long.MinValue) return long.MinValue;
        return (long)d;
    }

    public bool Equals(LargeNumber other)
    {
        if (IsNaN || other.IsNaN) return false;
        return Exponent == other.Exponent && Math.Abs(Mantissa - other.Mantissa) < 1e-18;
    }

    public override bool Equals(object? obj) => obj is LargeNumber other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Mantissa, Exponent);

    /// <summary>Total order with NaN below everything.</summary>
    public int CompareTo(LargeNumber other)
    {
        if (IsNaN || other.IsNaN) return IsNaN.CompareTo(other.IsNaN) * -1;
        int sign = Math.Sign(Mantissa), otherSign = Math.Sign(other.Mantissa);
        if (sign != otherSign) return sign.CompareTo(otherSign);
        if (sign == 0) return 0;
        if (Exponent != other.Exponent) return sign * Exponent.CompareTo(other.Exponent);
        return Mantissa.CompareTo(other.Mantissa);
    }

    public static bool operator ==(LargeNumber a, LargeNumber b) => a.Equals(b);
    public static bool operator !=(LargeNumber a, LargeNumber b) => !a.Equals(b);
    public static bool operator <(LargeNumber a, LargeNumber b) => !a.IsNaN && !b.IsNaN && a.CompareTo(b) < 0;
    public static bool operator >(LargeNumber a, LargeNumber b) => !a.IsNaN && !b.IsNaN && a.CompareTo(b) > 0;
    public static bool operator <=(LargeNumber a, LargeNumber b) => !a.IsNaN && !b.IsNaN && a.CompareTo(b) <= 0;
    public static bool operator >=(LargeNumber a, LargeNumber b) => !a.IsNaN && !b.IsNaN && a.CompareTo(b) >= 0;

    public static LargeNumber operator -(LargeNumber a) =>
        a.IsNaN || a.IsZero ? a : new LargeNumber(-a.Mantissa, a.Exponent, normalized: true);

    /// <summary>
    /// Within this exponent range both operands and the result are ordinary doubles, and the
    /// arithmetic runs on them: correctly rounded, so whole numbers add, subtract and multiply exactly.
    /// </summary>
    const int DoubleRangeExponent = 150;

    static bool InDoubleRange(LargeNumber a, LargeNumber b) =>
        a.Exponent is > -DoubleRangeExponent and < DoubleRangeExponent
        && b.Exponent is > -DoubleRangeExponent and < DoubleRangeExponent;

    public static LargeNumber operator +(LargeNumber a, LargeNumber b)
    {
        if (!a.IsFinite || !b.IsFinite) return SpecialAdd(a, b);
        if (a.IsZero) return b;
        if (b.IsZero) return a;
        if (InDoubleRange(a, b)) return Normalize(a.ToDouble() + b.ToDouble(), 0, (int)Math.Max(a.Exponent, b.Exponent));
        if (a.Exponent < b.Exponent) (a, b) = (b, a);
        long delta = b.Exponent - a.Exponent;
        if (delta < -AddPrecisionDigits) return a;
        return Normalize(a.Mantissa + ScaleDown(b.Mantissa, (int)-delta), a.Exponent);
    }

    public static LargeNumber operator -(LargeNumber a, LargeNumber b) => a + -b;

    public static LargeNumber operator *(LargeNumber a, LargeNumber b)
    {
        if (!a.IsFinite || !b.IsFinite) return FromDouble(SpecialFactor(a) * SpecialFactor(b));
        if (a.IsZero || b.IsZero) return Zero;
        if (InDoubleRange(a, b)) return Normalize(a.ToDouble() * b.ToDouble(), 0, (int)(a.Exponent + b.Exponent));
        double m = a.Mantissa * b.Mantissa;
        long e = a.Exponent + b.Exponent;
        if (Math.Abs(m) >= 10) { m /= 10; e++; }
        return Finite(m, e);
    }

    public static LargeNumber operator /(LargeNumber a, LargeNumber b)
    {
        if (!a.IsFinite || !b.IsFinite)
        {
            if (b.IsInfinity && a.IsFinite) return Zero;
            return FromDouble(SpecialFactor(a) / SpecialFactor(b));
        }
        if (b.IsZero) return FromDouble(a.Mantissa / 0.0);
        if (a.IsZero) return Zero;
        if (InDoubleRange(a, b)) return Normalize(a.ToDouble() / b.ToDouble(), 0, (int)(a.Exponent - b.Exponent));
        double m = a.Mantissa / b.Mantissa;
        long e = a.Exponent - b.Exponent;
        if (Math.Abs(m) < 1) { m *= 10; e--; }
        return Finite(m, e);
    }

    static LargeNumber FromDouble(double value) => new(value);

    /// <summary>Stand-in double for a NaN, infinite or finite operand in multiplication and division.</summary>
    static double SpecialFactor(LargeNumber x) => x.IsNaN ? double.NaN
        : x.IsInfinity ? x.Mantissa * double.PositiveInfinity
        : Math.Sign(x.Mantissa);

    static LargeNumber SpecialAdd(LargeNumber a, LargeNumber b)
    {
        static double AsDouble(LargeNumber x) => x.IsFinite ? 0 : x.ToDouble();
        return FromDouble(AsDouble(a) + AsDouble(b));
    }

    public static LargeNumber Abs(LargeNumber x) => x.Mantissa < 0 ? -x : x;

    public static LargeNumber Min(LargeNumber a, LargeNumber b) => a.IsNaN || b.IsNaN ? NaN : a <= b ? a : b;

    public static LargeNumber Max(LargeNumber a, LargeNumber b) => a.IsNaN || b.IsNaN ? NaN : a >= b ? a : b;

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

        double log10 = (Math.Log10(Math.Abs(x.Mantissa)) + x.Exponent) * power;
        double sign = x.Mantissa < 0 && integral && Math.Abs(power % 2) == 1 ? -1 : 1;
        if (Math.Abs(log10) < 300 && Math.Abs(x.Exponent) < 300)
        {
            // Where base and result both fit a double, the direct power is exact for small integer cases (2^10 = 1024).
            return FromDouble(Math.Pow(x.ToDouble(), power));
        }
        LargeNumber magnitude = Pow10(log10);
        return sign < 0 ? -magnitude : magnitude;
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
        if (x.IsNaN || x.Mantissa < 0) return double.NaN;
        if (x.IsZero) return double.NegativeInfinity;
        if (x.IsInfinity) return double.PositiveInfinity;
        return Math.Log(x.Mantissa) + x.Exponent * Math.Log(10);
    }

    /// <summary>The base-ten logarithm as a double.</summary>
    public static double Log10(LargeNumber x)
    {
        if (x.IsNaN || x.Mantissa < 0) return double.NaN;
        if (x.IsZero) return double.NegativeInfinity;
        if (x.IsInfinity) return double.PositiveInfinity;
        return Math.Log10(x.Mantissa) + x.Exponent;
    }

    /// <summary>Nearest integer, halves to even: 0 below exponent −1, unchanged above exponent 16.</summary>
    public static LargeNumber Round(LargeNumber x) => Integral(x, v => Math.Round(v, MidpointRounding.ToEven));

    public static LargeNumber Floor(LargeNumber x) => Integral(x, Math.Floor);

    public static LargeNumber Ceiling(LargeNumber x) => Integral(x, Math.Ceiling);

    static LargeNumber Integral(LargeNumber x, Func<double, double> toIntegral)
    {
        if (!x.IsFinite) return x;
        if (x.Exponent < -1) return Zero;
        if (x.Exponent <= 16) return FromDouble(toIntegral(x.ToDouble()));
        return x;
    }

    /// <summary>Whether the number equals its rounding to the nearest integer.</summary>
    public bool IsWhole => this == Round(this);
}
