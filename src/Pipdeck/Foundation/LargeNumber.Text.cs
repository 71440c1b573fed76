using System.Globalization;

namespace Pipdeck.Foundation;

public readonly partial struct LargeNumber
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// The general text form written to the save: the double's 15-digit general format for
    /// exponents −6…20, otherwise the mantissa's general format, "E", the signed exponent.
    /// </summary>
    public override string ToString()
    {
        if (IsNaN) return "NaN";
        if (IsInfinity) return Mantissa > 0 ? "Infinity" : "-Infinity";
        if (IsZero) return "0";
        if (Exponent >= -6 && Exponent <= 20) return ToDouble().ToString("G15", Invariant);
        return Mantissa.ToString("G15", Invariant) + "E" + (Exponent >= 0 ? "+" : "") + Exponent.ToString(Invariant);
    }

    /// <summary>"F" + digits gives fixed-point text; "G" and "R" the general form; "E" + digits scientific.</summary>
    public string ToString(string format)
    {
        if (string.IsNullOrEmpty(format)) return ToString();
        char kind = char.ToUpperInvariant(format[0]);
        string digitsText = format[1..];
        int digits = digitsText.Length == 0 ? -1 : int.Parse(digitsText, Invariant);
        return kind switch
        {
            'F' => ToFixed(digits < 0 ? 2 : digits),
            'G' or 'R' => ToString(),
            'E' => ToScientific(digits < 0 ? 6 : digits),
            _ => throw new FormatException(string.Format(Invariant, "Unknown string format '{0}'", format)),
        };
    }

    /// <summary>
    /// Fixed-point text with exactly <paramref name="digits"/> decimals, rounded half away from zero
    /// after reduction to 15 significant digits. Numbers above exponent 16 are written whole.
    /// </summary>
    string ToFixed(int digits)
    {
        if (!IsFinite) return ToString();
        if (IsZero || Exponent < -28) return digits > 0 ? "0." + new string('0', digits) : "0";
        if (Exponent > 27) return ToString();
        decimal reduced = decimal.Parse(ToDouble().ToString("E14", Invariant), NumberStyles.Float, Invariant);
        decimal rounded = Math.Round(reduced, digits, MidpointRounding.AwayFromZero);
        return rounded.ToString("F" + digits.ToString(Invariant), Invariant);
    }

    string ToScientific(int digits)
    {
        if (!IsFinite) return ToString();
        return Mantissa.ToString("F" + digits.ToString(Invariant), Invariant) + "e" + Exponent.ToString(Invariant);
    }

    /// <summary>
    /// Parses the general form, the "e" form ("1.5e25", "1.23e40") and plain decimals, including
    /// "Infinity", "-Infinity" and "NaN". Throws <see cref="FormatException"/> on anything else.
    /// </summary>
    public static LargeNumber Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string s = text.Replace('E', 'e');
        int split = s.IndexOf('e');
        if (split >= 0)
        {
            double mantissa = double.Parse(s.AsSpan(0, split), NumberStyles.Float, Invariant);
            long exponent = long.Parse(s.AsSpan(split + 1), NumberStyles.AllowLeadingSign, Invariant);
            return new LargeNumber(mantissa, exponent);
        }
        if (s == "NaN") return NaN;
        double value = double.Parse(s, NumberStyles.Float, Invariant);
        if (double.IsNaN(value)) throw new FormatException("Invalid argument: " + text);
        return new LargeNumber(value);
    }

    /// <summary>Like <see cref="Parse"/>, but reports failure instead of throwing.</summary>
    public static bool TryParse(string? text, out LargeNumber result)
    {
        result = Zero;
        if (text is null) return false;
        try
        {
            result = Parse(text);
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return false;
        }
    }
}
