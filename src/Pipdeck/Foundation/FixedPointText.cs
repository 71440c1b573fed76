using System.Globalization;

namespace Pipdeck.Foundation;

/// <summary>
/// A double's fixed-point text with a given number of decimals, rounded half away from zero after
/// it has been reduced to 15 significant digits, and "-" only before a result that is not zero.
/// The digits are rounded as text, which is exact, so no decimal arithmetic is needed where all 15
/// digits lie within 28 places after the point; smaller numbers go through decimal, whose
/// precision ends there.
/// </summary>
static class FixedPointText
{
    const int SignificantDigits = 15;

    /// <summary>The most decimals decimal rounding allows; more is an error.</summary>
    const int MaxDecimals = 28;

    /// <summary>From this decimal exponent down, the 15 digits reach past decimal's 28 places.</summary>
    const int MinExactExponent = -14;

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static bool TryFormat(double value, int decimals, Span<char> destination, out int charsWritten)
    {
        // "-d.ddddddddddddddE+ddd": the 15 digits and the decimal exponent.
        Span<char> scientific = stackalloc char[32];
        value.TryFormat(scientific, out int length, "E14", Invariant);
        scientific = scientific[..length];
        int exponent = int.Parse(scientific[(scientific.IndexOf('E') + 1)..], NumberStyles.AllowLeadingSign, Invariant);
        if (exponent < MinExactExponent || decimals > MaxDecimals) return TryFormatThroughDecimal(scientific, decimals, destination, out charsWritten);

        bool negative = scientific[0] == '-';
        Span<byte> digits = stackalloc byte[SignificantDigits];
        ReadOnlySpan<char> mantissa = scientific[(negative ? 1 : 0)..];
        digits[0] = (byte)(mantissa[0] - '0');
        for (int i = 1; i < SignificantDigits; i++) digits[i] = (byte)(mantissa[i + 1] - '0');

        // One output digit per place from 10^integerPlaces−1 down to 10^−decimals, plus a carry place in front.
        int integerPlaces = Math.Max(exponent + 1, 1);
        Span<byte> places = stackalloc byte[1 + integerPlaces + decimals];
        for (int i = 1; i < places.Length; i++) places[i] = DigitAt(digits, exponent - (integerPlaces - i));
        if (DigitAt(digits, exponent + decimals + 1) >= 5)
        {
            int i = places.Length - 1;
            while (places[i] == 9) places[i--] = 0;
            places[i]++;
        }

        int first = places[0] == 0 ? 1 : 0;
        bool nonZero = places.IndexOfAnyExcept((byte)0) >= 0;
        int needed = (negative && nonZero ? 1 : 0) + places.Length - first + (decimals > 0 ? 1 : 0);
        charsWritten = 0;
        if (needed > destination.Length) return false;
        int at = 0;
        if (negative && nonZero) destination[at++] = '-';
        int pointAfter = places.Length - decimals;
        for (int i = first; i < places.Length; i++)
        {
            if (i == pointAfter) destination[at++] = '.';
            destination[at++] = (char)('0' + places[i]);
        }
        charsWritten = at;
        return true;
    }

    /// <summary>The significant digit at position <paramref name="index"/> (0 the first), 0 outside the 15.</summary>
    static byte DigitAt(ReadOnlySpan<byte> digits, int index) => (uint)index < SignificantDigits ? digits[index] : (byte)0;

    static bool TryFormatThroughDecimal(ReadOnlySpan<char> scientific, int decimals, Span<char> destination, out int charsWritten)
    {
        decimal reduced = decimal.Parse(scientific, NumberStyles.Float, Invariant);
        decimal rounded = Math.Round(reduced, decimals, MidpointRounding.AwayFromZero);
        Span<char> format = stackalloc char[12];
        format[0] = 'F';
        decimals.TryFormat(format[1..], out int length, default, Invariant);
        return rounded.TryFormat(destination, out charsWritten, format[..(length + 1)], Invariant);
    }
}
