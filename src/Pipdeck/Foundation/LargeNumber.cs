using System.Runtime.CompilerServices;

namespace Pipdeck.Foundation;

/// <summary>
/// A floating number of arbitrary magnitude: a double mantissa with 1 ≤ |mantissa| &lt; 10 and a
/// signed 64-bit base-ten exponent. Zero is (0, 0); the infinities carry the largest exponent and
/// a mantissa of ±1; NaN has a NaN mantissa.
/// </summary>
public readonly partial struct LargeNumber : IEquatable<LargeNumber>, IComparable<LargeNumber>
{
    const long InfinityExponent = long.MaxValue;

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
        Math.Abs(mantissa) is >= 1 and < 10 ? Finite(mantissa, exponent) : Rescale(mantissa, exponent, NoGuess);

    /// <summary>
    /// mantissa × 10^exponent normalised; <paramref name="guess"/> is the shift arithmetic expects,
    /// tried first where two shifts both give a mantissa in [1, 10) (see <see cref="SettleNearPowerOfTen"/>).
    /// The shift is read off the double's binary exponent and one comparison with a power of ten,
    /// so no logarithm is taken. The mantissa is always x / 10^shift for the final shift, so equal
    /// doubles give equal numbers.
    /// </summary>
    static LargeNumber Rescale(double mantissa, long exponent, int guess)
    {
        // 2^b ≤ |x| < 2^(b+1) puts floor(log10 |x|) at floor(b·log10 2) or one above it.
        int binary = (int)((BitConverter.DoubleToInt64Bits(mantissa) >> 52) & 0x7FF) - 1023;
        if ((uint)(binary - MinPlainBinaryExponent) > 1023 - MinPlainBinaryExponent)
        {
            if (!(Math.Abs(mantissa) >= SubnormalSafe) || !double.IsFinite(mantissa)) return NormalizeSpecial(mantissa, exponent);
        }
        int shift = FloorLog10OfPowerOfTwo(binary);
        double abs = Math.Abs(mantissa);
        if (abs >= Pow10Table.Get(shift + 1)) shift++;
        double scaled = ScaleDown(mantissa, shift), m = Math.Abs(scaled);
        if (m is > 1 + EdgeWidth and < 10 - 10 * EdgeWidth
            || (m is >= 1 and < 10 && (uint)(shift + ExactPowerLimit - 1) < 2 * ExactPowerLimit - 1))
            return Finite(scaled, exponent + shift);
        return SettleNearPowerOfTen(mantissa, exponent, guess);
    }

    /// <summary>floor(b·log10 2) in integer arithmetic, exact for |b| ≤ 2620.</summary>
    static int FloorLog10OfPowerOfTwo(int binary) => (binary * 315653) >> 20;

    static LargeNumber NormalizeSpecial(double mantissa, long exponent)
    {
        if (double.IsNaN(mantissa)) return NaN;
        if (double.IsInfinity(mantissa)) return mantissa > 0 ? PositiveInfinity : NegativeInfinity;
        if (mantissa == 0) return Zero;
        // Bring subnormal-range mantissas up first so the scaling below stays exact.
        return Normalize(mantissa * 1e300, exponent - 300);
    }

    /// <summary>
    /// Where the powers of ten are rounded (beyond 10^22), a double within a few units in the last
    /// place of one can give a mantissa in [1, 10) at two neighbouring shifts, one just below 10 and
    /// one just above 1. Such a double always gets the same one: the caller's guess if it gives one,
    /// else the shift the logarithm puts it at, moved by one if it gives none.
    /// </summary>
    static LargeNumber SettleNearPowerOfTen(double mantissa, long exponent, int guess)
    {
        double m;
        if (guess != NoGuess)
        {
            m = ScaleDown(mantissa, guess);
            if (Math.Abs(m) is >= 1 and < 10) return Finite(m, exponent + guess);
        }
        int shift = (int)Math.Floor(Math.Log10(Math.Abs(mantissa)));
        m = ScaleDown(mantissa, shift);
        if (Math.Abs(m) >= 10) m = ScaleDown(mantissa, ++shift);
        else if (Math.Abs(m) < 1) m = ScaleDown(mantissa, --shift);
        // A mantissa that rounds to 10 at one shift and below 1 at the next is 1 at the next,
        // whichever of the two was tried first.
        if (Math.Abs(m) >= 10) m = ScaleDown(mantissa, ++shift);
        if (Math.Abs(m) < 1) m = Math.CopySign(1, m);
        return Finite(m, exponent + shift);
    }

    const int NoGuess = int.MinValue;
    const double SubnormalSafe = 1e-290;

    /// <summary>Doubles below 2^this (about 2.6e-290) may need <see cref="NormalizeSpecial"/>.</summary>
    const int MinPlainBinaryExponent = -962;

    /// <summary>Powers of ten up to 10^22 are exact doubles; below this shift only one shift can give a mantissa in [1, 10).</summary>
    const int ExactPowerLimit = 22;

    /// <summary>How close to 1 or 10 (relatively) a mantissa must come before a second shift could also give one in [1, 10).</summary>
    const double EdgeWidth = 1e-14;

    /// <summary>
    /// x / 10^shift with one rounding: dividing or multiplying by an exact power of ten keeps
    /// integers and short decimals exact when they are scaled back in <see cref="ToDouble"/>.
    /// </summary>
    static double ScaleDown(double x, int shift) =>
        shift >= 0 ? x / Pow10Table.Get(shift) : x * Pow10Table.Get(-shift);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
        return ScaledDouble(this);
    }

    /// <summary>The double of a NaN or of a number with an exponent from −300 to 308.</summary>
    static double ScaledDouble(LargeNumber x)
    {
        double value = ScaleDown(x.Mantissa, (int)-x.Exponent);
        if (x.Exponent > MaxExactIntegerExponent) return value;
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
        return Order(this, other);
    }

    /// <summary>
    /// −1, 0 or 1 as a is below, equal to or above b, neither NaN: the signs first, then the
    /// exponents (their order turned round for negatives), then the mantissas.
    /// </summary>
    static int Order(LargeNumber a, LargeNumber b)
    {
        int sign = SignOf(a.Mantissa), otherSign = SignOf(b.Mantissa);
        if (sign != otherSign) return sign > otherSign ? 1 : -1;
        int byExponent = (a.Exponent > b.Exponent ? 1 : 0) - (a.Exponent < b.Exponent ? 1 : 0);
        return byExponent != 0 ? sign * byExponent : SignOf(a.Mantissa - b.Mantissa);
    }

    static int SignOf(double x) => (x > 0 ? 1 : 0) - (x < 0 ? 1 : 0);

    public static bool operator ==(LargeNumber a, LargeNumber b) => a.Equals(b);
    public static bool operator !=(LargeNumber a, LargeNumber b) => !a.Equals(b);
    public static bool operator >(LargeNumber a, LargeNumber b) =>
        a.Exponent == b.Exponent ? a.Mantissa > b.Mantissa : AboveWithExponentsApart(a, b);
    public static bool operator >=(LargeNumber a, LargeNumber b) =>
        a.Exponent == b.Exponent ? a.Mantissa >= b.Mantissa : AboveWithExponentsApart(a, b);
    public static bool operator <(LargeNumber a, LargeNumber b) => b > a;
    public static bool operator <=(LargeNumber a, LargeNumber b) => b >= a;

    /// <summary>
    /// a above b where their exponents differ (so a and b are not equal). Numbers of one sign are
    /// ordered by their exponents alone, the larger above among positives and the smaller among
    /// negatives. Otherwise the mantissas order them, NaN comparing false: signs that differ, or a
    /// zero (mantissa 0, between the negatives and the positives). The positives are tested first,
    /// with nothing but their signs, as they are nearly all the numbers compared.
    /// </summary>
    static bool AboveWithExponentsApart(LargeNumber a, LargeNumber b)
    {
        if (a.Mantissa > 0)
        {
            if (b.Mantissa > 0) return a.Exponent > b.Exponent;
        }
        else if (a.Mantissa < 0 && b.Mantissa < 0) return a.Exponent < b.Exponent;
        return a.Mantissa > b.Mantissa;
    }
}
