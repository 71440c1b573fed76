namespace Pipdeck.Foundation;

/// <summary>
/// Arithmetic on a number held as the unevaluated sum of two doubles, a high part and a low part
/// far below it, to about 32 significant digits: what the powers of large numbers need to stay
/// exact to a double's last digit.
/// </summary>
static class DoubleDouble
{
    /// <summary>a + b rounded, and exactly what the rounding left out.</summary>
    public static (double Sum, double Error) TwoSum(double a, double b)
    {
        double sum = a + b, bPart = sum - a;
        return (sum, (a - (sum - bPart)) + (b - bPart));
    }

    /// <summary>high + low rounded, and exactly what the rounding left out, for |low| ≤ |high|.</summary>
    public static (double High, double Low) QuickTwoSum(double high, double low)
    {
        double sum = high + low;
        return (sum, low - (sum - high));
    }

    /// <summary>(aHigh + aLow) × (bHigh + bLow): the rounded product of the high parts, the exact error of that rounding and the cross terms.</summary>
    public static (double High, double Low) Product(double aHigh, double aLow, double bHigh, double bLow)
    {
        double product = aHigh * bHigh;
        return QuickTwoSum(product, Math.FusedMultiplyAdd(aHigh, bHigh, -product) + (aHigh * bLow + aLow * bHigh));
    }

    /// <summary>1 / (high + low): the rounded quotient and its remainder's share.</summary>
    public static (double High, double Low) Reciprocal(double high, double low)
    {
        double quotient = 1 / high;
        double remainder = Math.FusedMultiplyAdd(-quotient, high, 1) - quotient * low;
        return (quotient, remainder / high);
    }
}
