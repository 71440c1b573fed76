namespace Pipdeck.Foundation;

public readonly partial struct LargeNumber
{
    /// <summary>Beyond this many orders of magnitude the smaller addend cannot change the larger.</summary>
    const int AddPrecisionDigits = 17;

    /// <summary>
    /// Within this exponent range both operands and the result are ordinary doubles, and the
    /// arithmetic runs on them: correctly rounded, so whole numbers add, subtract and multiply exactly.
    /// </summary>
    const int DoubleRangeExponent = 150;

    /// <summary>Both exponents within ±<see cref="DoubleRangeExponent"/> (NaN and zero included, the infinities not).</summary>
    static bool InDoubleRange(LargeNumber a, LargeNumber b) =>
        (ulong)(a.Exponent + (DoubleRangeExponent - 1)) < 2 * DoubleRangeExponent - 1
        && (ulong)(b.Exponent + (DoubleRangeExponent - 1)) < 2 * DoubleRangeExponent - 1;

    public static LargeNumber operator -(LargeNumber a) =>
        a.IsNaN || a.IsZero ? a : new LargeNumber(-a.Mantissa, a.Exponent, normalized: true);

    public static LargeNumber operator +(LargeNumber a, LargeNumber b)
    {
        if (a.IsZero) return b;
        if (b.IsZero) return a;
        return InDoubleRange(a, b)
            ? Rescale(ScaledDouble(a) + ScaledDouble(b), 0, (int)Math.Max(a.Exponent, b.Exponent))
            : AddBeyondDoubleRange(a, b);
    }

    static LargeNumber AddBeyondDoubleRange(LargeNumber a, LargeNumber b)
    {
        if (!a.IsFinite || !b.IsFinite) return SpecialAdd(a, b);
        if (a.Exponent < b.Exponent) (a, b) = (b, a);
        long delta = b.Exponent - a.Exponent;
        if (delta < -AddPrecisionDigits) return a;
        return Normalize(a.Mantissa + ScaleDown(b.Mantissa, (int)-delta), a.Exponent);
    }

    public static LargeNumber operator -(LargeNumber a, LargeNumber b) => a + -b;

    // NaN and zero have exponent 0: in the double range the double arithmetic gives them their results.
    public static LargeNumber operator *(LargeNumber a, LargeNumber b) =>
        InDoubleRange(a, b)
            ? Rescale(ScaledDouble(a) * ScaledDouble(b), 0, (int)(a.Exponent + b.Exponent))
            : MultiplyBeyondDoubleRange(a, b);

    static LargeNumber MultiplyBeyondDoubleRange(LargeNumber a, LargeNumber b)
    {
        if (!a.IsFinite || !b.IsFinite) return FromDouble(SpecialFactor(a) * SpecialFactor(b));
        if (a.IsZero || b.IsZero) return Zero;
        double m = a.Mantissa * b.Mantissa;
        long e = a.Exponent + b.Exponent;
        if (Math.Abs(m) >= 10) { m /= 10; e++; }
        return Finite(m, e);
    }

    public static LargeNumber operator /(LargeNumber a, LargeNumber b) =>
        InDoubleRange(a, b)
            ? Rescale(ScaledDouble(a) / ScaledDouble(b), 0, (int)(a.Exponent - b.Exponent))
            : DivideBeyondDoubleRange(a, b);

    static LargeNumber DivideBeyondDoubleRange(LargeNumber a, LargeNumber b)
    {
        if (!a.IsFinite || !b.IsFinite)
        {
            if (b.IsInfinity && a.IsFinite) return Zero;
            return FromDouble(SpecialFactor(a) / SpecialFactor(b));
        }
        if (b.IsZero) return FromDouble(a.Mantissa / 0.0);
        if (a.IsZero) return Zero;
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
