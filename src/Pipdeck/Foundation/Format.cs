using System.Diagnostics;
using System.Globalization;

namespace Pipdeck.Foundation;

/// <summary>
/// Every number the player sees: suffixed, scientific, percentages and durations. The number
/// texts are written into a span; the string forms copy that out, so both give the same text.
/// Amounts from a thousand on are written in a <see cref="Notation"/>: the one passed, else the
/// one the player chose (<see cref="notation"/>), the game's own unless the window sets another.
/// </summary>
public static class Format
{
    /// <summary>Suffixes indexed by (decimal exponent / 3) − 1.</summary>
    public static readonly string[] namesShort = { "k", "M", "B", "T", "Qa", "Qi", "Sx", "Sp", "Oc", "No", "De" };

    /// <summary>
    /// The notation of the numbers shown when a call names none: the window's choice. Texts that
    /// must read the same whatever it is (a popup's message, a text key) name
    /// <see cref="Notation.Standard"/> or are made in <see cref="InStandardNotation"/>.
    /// </summary>
    public static Notation notation = Notation.Standard;

    /// <summary>Makes a text in the game's own notation whatever the player chose, for the texts of popups.</summary>
    public static string InStandardNotation(Func<string> text)
    {
        Notation chosen = notation;
        notation = Notation.Standard;
        try
        {
            return text();
        }
        finally
        {
            notation = chosen;
        }
    }

    /// <summary>
    /// Longer than any number text: a fixed-point text has at most five whole digits with its sign,
    /// a point and 28 decimals (more is an error); a scientific one at most "-9.99", "e" and a
    /// 64-bit exponent; a suffixed one at most "1000.00" and a suffix.
    /// </summary>
    public const int MaxNumberLength = 64;

    /// <summary>The standard display; tiny positive numbers get decimals until a digit shows.</summary>
    /// <param name="notation">How amounts from a thousand on are written; by default the player's choice.</param>
    public static string Number(LargeNumber n, int decimalPlaces = 2, int decimalPlacesMax = 10, bool cutZeroes = true, Notation? notation = null)
    {
        Span<char> text = stackalloc char[MaxNumberLength];
        return new string(text[..WriteNumber(n, text, decimalPlaces, decimalPlacesMax, cutZeroes, notation ?? Format.notation)]);
    }

    /// <summary>
    /// <see cref="Number"/> written into <paramref name="destination"/> without allocating; false,
    /// with nothing written, when it does not fit (<see cref="MaxNumberLength"/> always does).
    /// </summary>
    public static bool TryNumber(LargeNumber n, Span<char> destination, out int charsWritten,
        int decimalPlaces = 2, int decimalPlacesMax = 10, bool cutZeroes = true, Notation? notation = null)
    {
        // Drafts with more decimals or zeros still to be cut can be longer than the text itself.
        Span<char> text = stackalloc char[MaxNumberLength];
        int length = WriteNumber(n, text, decimalPlaces, decimalPlacesMax, cutZeroes, notation ?? Format.notation);
        bool fits = text[..length].TryCopyTo(destination);
        charsWritten = fits ? length : 0;
        return fits;
    }

    static int WriteNumber(LargeNumber n, Span<char> text, int decimalPlaces, int decimalPlacesMax, bool cutZeroes, Notation notation)
    {
        while (true)
        {
            int length = WriteNumberSuffix(n, text, decimalPlaces, cutZeroes, notation);
            if (cutZeroes) length = CutZerosLength(text[..length]);
            if (!(n > 0) || !text[..length].SequenceEqual("0") || decimalPlaces + 1 >= decimalPlacesMax) return length;
            decimalPlaces++;
        }
    }

    public static string NumberSuffix(LargeNumber n, int decimalPlaces = 2, bool cutZeroes = true, Notation? notation = null)
    {
        Span<char> text = stackalloc char[MaxNumberLength];
        return new string(text[..WriteNumberSuffix(n, text, decimalPlaces, cutZeroes, notation ?? Format.notation)]);
    }

    /// <summary>
    /// Tiny numbers (exponent −6 and below) and non-finite ones are scientific and small ones
    /// fixed-point in every notation; from a thousand on (ten thousand in the suffixed ones) the
    /// notation decides.
    /// </summary>
    static int WriteNumberSuffix(LargeNumber n, Span<char> text, int decimalPlaces, bool cutZeroes, Notation notation)
    {
        int d = n.IsWhole ? 0 : decimalPlaces;
        long e = n.Exponent;
        long q = e / 3;
        bool suffixed = notation is Notation.Standard or Notation.Letters;
        if (e <= -6 || !n.IsFinite || notation == Notation.Standard && q > 11) return WriteNumberSci(n, text, d);
        if (e <= (suffixed ? 3 : 2)) return WriteFixed(n, text, d);
        return notation switch
        {
            Notation.Scientific => WriteExponential(n, text, e, 1, cutZeroes),
            Notation.Engineering => WriteExponential(n, text, e - e % 3, 3, cutZeroes),
            Notation.Logarithm => WriteLogarithm(n, text, cutZeroes),
            _ => WriteSuffixed(n, text, q, cutZeroes),
        };
    }

    /// <summary>n ÷ 10^(3q) with two decimals and the suffix of q: the named ones, then letters.</summary>
    static int WriteSuffixed(LargeNumber n, Span<char> text, long q, bool cutZeroes)
    {
        int length = WriteScaled(n, text, 3 * q, cutZeroes);
        if (q <= namesShort.Length)
        {
            string suffix = namesShort[q - 1];
            suffix.CopyTo(text[length..]);
            return length + suffix.Length;
        }
        return length + WriteLetters(q - namesShort.Length - 1, text[length..]);
    }

    /// <summary>
    /// The letters of the k-th group past "De": "aa" … "zz", then "aaa" … "zzz" and so on, each
    /// length taking all its combinations before the next begins.
    /// </summary>
    static int WriteLetters(long k, Span<char> text)
    {
        Int128 rest = k, combinations = 26 * 26;
        int letters = 2;
        while (rest >= combinations)
        {
            rest -= combinations;
            combinations *= 26;
            letters++;
        }
        for (int i = letters - 1; i >= 0; i--)
        {
            text[i] = (char)('a' + (int)(rest % 26));
            rest /= 26;
        }
        return letters;
    }

    /// <summary>
    /// n as a mantissa with two decimals and "e" and its exponent, a multiple of
    /// <paramref name="step"/>: a mantissa that rounds up to the next step moves to it ("1e41", not "10e40").
    /// </summary>
    static int WriteExponential(LargeNumber n, Span<char> text, long exponent, int step, bool cutZeroes)
    {
        if (LargeNumber.Abs(LargeNumber.Round(n / new LargeNumber(1, exponent - 2))) >= new LargeNumber(1, step + 2)) exponent += step;
        int length = WriteScaled(n, text, exponent, cutZeroes);
        text[length++] = 'e';
        return exponent.TryFormat(text[length..], out int digits, default, CultureInfo.InvariantCulture) ? length + digits : throw TooLong();
    }

    /// <summary>n ÷ 10^<paramref name="exponent"/> (exactly, at any exponent) with two decimals.</summary>
    static int WriteScaled(LargeNumber n, Span<char> text, long exponent, bool cutZeroes)
    {
        int length = WriteFixed(n / new LargeNumber(1, exponent), text, 2);
        return cutZeroes ? CutZerosLength(text[..length]) : length;
    }

    /// <summary>
    /// "e" and the decimal logarithm of |n| with two decimals ("-e" for a negative n): the exponent,
    /// then the mantissa's logarithm, so the decimals stay exact at any exponent.
    /// </summary>
    static int WriteLogarithm(LargeNumber n, Span<char> text, bool cutZeroes)
    {
        long whole = n.Exponent;
        int hundredths = (int)Math.Round(Math.Log10(Math.Abs(n.Mantissa)) * 100, MidpointRounding.AwayFromZero);
        if (hundredths == 100)
        {
            whole++;
            hundredths = 0;
        }
        int length = 0;
        if (n < 0) text[length++] = '-';
        text[length++] = 'e';
        if (!whole.TryFormat(text[length..], out int digits, default, CultureInfo.InvariantCulture)) throw TooLong();
        length += digits;
        if (cutZeroes && hundredths == 0) return length;
        text[length++] = '.';
        text[length++] = (char)('0' + hundredths / 10);
        if (cutZeroes && hundredths % 10 == 0) return length;
        text[length++] = (char)('0' + hundredths % 10);
        return length;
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
