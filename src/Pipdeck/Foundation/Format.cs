using System.Globalization;

namespace Pipdeck.Foundation;

/// <summary>Every number the player sees: suffixed, scientific, percentages and durations.</summary>
public static class Format
{
    /// <summary>Suffixes indexed by (decimal exponent / 3) − 1.</summary>
    public static readonly string[] namesShort = { "k", "M", "B", "T", "Qa", "Qi", "Sx", "Sp", "Oc", "No", "De" };

    /// <summary>The standard display; tiny positive numbers get decimals until a digit shows.</summary>
    public static string Number(LargeNumber n, int decimalPlaces = 2, int decimalPlacesMax = 10, bool cutZeroes = true)
    {
        while (true)
        {
            string s = NumberSuffix(n, decimalPlaces, cutZeroes);
            if (cutZeroes) s = CutZeros(s);
            if (!(n > 0) || s != "0" || decimalPlaces + 1 >= decimalPlacesMax) return s;
            decimalPlaces++;
        }
    }

    public static string NumberSuffix(LargeNumber n, int decimalPlaces = 2, bool cutZeroes = true)
    {
        int d = n.IsWhole ? 0 : decimalPlaces;
        long e = n.Exponent;
        long q = e / 3;
        if (q > 11 || e <= -6 || !n.IsFinite) return NumberSci(n, d);
        if (e <= 3) return n.ToString("F" + d.ToString(CultureInfo.InvariantCulture));
        string scaled = (n / LargeNumber.Pow10(3 * q)).ToString("F2");
        if (cutZeroes) scaled = CutZeros(scaled);
        return scaled + namesShort[q - 1];
    }

    public static string NumberSci(LargeNumber n, int decimalPlaces = 2)
    {
        long e = n.Exponent;
        if (!n.IsFinite || (e >= -2 && e <= 2)) return n.ToString("F" + decimalPlaces.ToString(CultureInfo.InvariantCulture));
        LargeNumber mantissa = LargeNumber.Round(n / LargeNumber.Pow10(e - 2)) / 100;
        return mantissa + "e" + e.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Drops trailing zeros and then a trailing point; texts without "." or with "e" stay.</summary>
    public static string CutZeros(string s)
    {
        if (!s.Contains('.') || s.Contains('e')) return s;
        return s.TrimEnd('0').TrimEnd('.');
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
