using System.Diagnostics;
using System.Globalization;

namespace Pipdeck.Foundation;

/// <summary>
/// Every number the player sees: suffixed, scientific, percentages and durations. The number
/// texts are written into a span; the string forms copy that out, so both give the same text.
/// </summary>
public static class Format
{
    /// <summary>Suffixes indexed by (decimal exponent / 3) − 1.</summary>
    public static readonly string[] namesShort = { "k", "M", "B", "T", "Qa", "Qi", "Sx", "Sp", "Oc", "No", "De" };

    /// <summary>
    /// Longer than any number text: a fixed-point text has at most five whole digits with its sign,
    /// a point and 28 decimals (more is an error); a scientific one at most "-9.99", "e" and a
    /// 64-bit exponent; a suffixed one at most "1000.00" and a suffix.
    /// </summary>
    public const int MaxNumberLength = 64;

    /// <summary>The standard display; tiny positive numbers get decimals until a digit shows.</summary>
    public static string Number(LargeNumber n, int decimalPlaces = 2, int decimalPlacesMax = 10, bool cutZeroes = true)
    {
        Span<char> text = stackalloc char[MaxNumberLength];
        return new string(text[..WriteNumber(n, text, decimalPlaces, decimalPlacesMax, cutZeroes)]);
    }

    /// <summary>
    /// <see cref="Number"/> written into <paramref name="destination"/> without allocating; false,
    /// with nothing written, when it does not fit (<see cref="MaxNumberLength"/> always does).
    /// </summary>
    public static bool TryNumber(LargeNumber n, Span<char> destination, out int charsWritten,
        int decimalPlaces = 2, int decimalPlacesMax = 10, bool cutZeroes = true)
    {
        // Drafts with more decimals or zeros still to be cut can be longer than the text itself.
        Span<char> text = stackalloc char[MaxNumberLength];
        int length = WriteNumber(n, text, decimalPlaces, decimalPlacesMax, cutZeroes);
        bool fits = text[..length].TryCopyTo(destination);
        charsWritten = fits ? length : 0;
        return fits;
    }

    static int WriteNumber(LargeNumber n, Span<char> text, int decimalPlaces, int decimalPlacesMax, bool cutZeroes)
    {
        while (true)
        {
            int length = WriteNumberSuffix(n, text, decimalPlaces, cutZeroes);
            if (cutZeroes) length = CutZerosLength(text[..length]);
            if (!(n > 0) || !text[..length].SequenceEqual("0") || decimalPlaces + 1 >= decimalPlacesMax) return length;
            decimalPlaces++;
        }
    }

    public static string NumberSuffix(LargeNumber n, int decimalPlaces = 2, bool cutZeroes = true)
    {
        Span<char> text = stackalloc char[MaxNumberLength];
        return new string(text[..WriteNumberSuffix(n, text, decimalPlaces, cutZeroes)]);
    }

    static int WriteNumberSuffix(LargeNumber n, Span<char> text, int decimalPlaces, bool cutZeroes)
    {
        int d = n.IsWhole ? 0 : decimalPlaces;
        long e = n.Exponent;
        long q = e / 3;
        if (q > 11 || e <= -6 || !n.IsFinite) return WriteNumberSci(n, text, d);
        if (e <= 3) return WriteFixed(n, text, d);
        int length = WriteFixed(n / LargeNumber.Pow10(3 * q), text, 2);
        if (cutZeroes) length = CutZerosLength(text[..length]);
        string suffix = namesShort[q - 1];
        suffix.CopyTo(text[length..]);
        return length + suffix.Length;
    }

    public static string NumberSci(LargeNumber n, int decimalPlaces = 2)
    {
        Span<char> text = stackalloc char[MaxNumberLength];
        return new string(text[..WriteNumberSci(n, text, decimalPlaces)]);
    }

    static int WriteNumberSci(LargeNumber n, Span<char> text, int decimalPlaces)
    {
        long e = n.Exponent;
        if (!n.IsFinite || (e >= -2 && e <= 2)) return WriteFixed(n, text, decimalPlaces);
        // 10^(e − 2) exactly: a double exponent would be rounded beyond 2^53.
        LargeNumber mantissa = LargeNumber.Round(n / new LargeNumber(1, e - 2)) / 100;
        return text.TryWrite(CultureInfo.InvariantCulture, $"{mantissa}e{e}", out int length) ? length : throw TooLong();
    }

    static int WriteFixed(LargeNumber n, Span<char> text, int decimals) =>
        n.TryFormatFixed(text, out int length, decimals) ? length : throw TooLong();

    static UnreachableException TooLong() => new("A number text is longer than " + MaxNumberLength + " characters.");

    /// <summary>Drops trailing zeros and then a trailing point; texts without "." or with "e" stay.</summary>
    public static string CutZeros(string s)
    {
        int length = CutZerosLength(s);
        return length == s.Length ? s : s[..length];
    }

    /// <summary>The length <see cref="CutZeros"/> leaves of <paramref name="s"/>.</summary>
    static int CutZerosLength(ReadOnlySpan<char> s)
    {
        if (!s.Contains('.') || s.Contains('e')) return s.Length;
        return s.TrimEnd('0').TrimEnd('.').Length;
    }

    public static string Percent(LargeNumber n) => Percent(n, 2);

    /// <summary>A fraction as a percentage; values just below 1 get decimals until they stop showing 100.</summary>
    public static string Percent(LargeNumber n, int decimalPlaces)
    {
        string s = Number(n * 100, decimalPlaces, 10, true) + "%";
        if (s.Length > 2 && s.StartsWith("100", StringComparison.Ordinal) && n < 1)
            return decimalPlaces < 10 ? Percent(n, decimalPlaces + 1) : "~100%";
        return s;
    }

    /// <summary>A duration of <paramref name="n"/> seconds as dd:hh:mm:ss, with "-" before negatives.</summary>
    public static string Date(LargeNumber n)
    {
        double seconds = n.ToDouble();
        double ticks = Math.Abs(seconds * 1000 * 10000);
        // Durations past the largest time span (about 29,000 years) show that span.
        var span = ticks >= long.MaxValue ? TimeSpan.MaxValue : TimeSpan.FromTicks((long)ticks);
        return (seconds < 0 ? "-" : "") + span.ToString(@"dd\:hh\:mm\:ss", CultureInfo.InvariantCulture);
    }
}
