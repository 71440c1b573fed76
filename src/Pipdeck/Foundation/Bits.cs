namespace Pipdeck.Foundation;

/// <summary>Identity of numbers down to the bit, for caches: equal numbers may still differ in their last bit and print differently.</summary>
public static class Bits
{
    public static bool Identical(LargeNumber a, LargeNumber b) =>
        a.Exponent == b.Exponent && BitConverter.DoubleToInt64Bits(a.Mantissa) == BitConverter.DoubleToInt64Bits(b.Mantissa);
}
