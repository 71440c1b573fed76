using System.Globalization;

namespace Pipdeck.Foundation;

public readonly partial struct LargeNumber : ISpanFormattable
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Room on the stack for the texts of every ordinary format; longer ones are written on the heap.</summary>
    const int StackTextLength = 64;

    /// <summary>
    /// The general text form written to the save: the double's 15-digit general format for
    /// exponents −6…20, otherwise the mantissa's general format, "E", the signed exponent.
    /// </summary>
    public override string ToString() => ToText(default);

    /// <summary>"F" + digits gives fixed-point text; "G" and "R" the general form; "E" + digits scientific.</summary>
    public string ToString(string? format) => ToText(format);

    /// <summary>As <see cref="ToString(string)"/>; the texts are always invariant, whatever the provider.</summary>
    public string ToString(string? format, IFormatProvider? formatProvider) => ToText(format);

    string ToText(ReadOnlySpan<char> format)
    {
        Span<char> text = stackalloc char[StackTextLength];
        int written;
        while (!TryFormat(text, out written, format)) text = new char[text.Length * 4];
        return new string(text[..written]);
    }

    /// <summary>Writes the text <see cref="ToString(string)"/> gives into <paramref name="destination"/>; false when it does not fit.</summary>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format = default, IFormatProvider? provider = null)
    {
        if (format.IsEmpty) return TryFormatGeneral(destination, out charsWritten);
        char kind = char.ToUpperInvariant(format[0]);
        ReadOnlySpan<char> digitsText = format[1..];
        int digits = digitsText.IsEmpty ? -1 : int.Parse(digitsText, NumberStyles.Integer, Invariant);
        return kind switch
        {
            'F' => TryFormatFixed(destination, out charsWritten, digits < 0 ? 2 : digits),
            'G' or 'R' => TryFormatGeneral(destination, out charsWritten),
            'E' => TryFormatScientific(destination, out charsWritten, digits < 0 ? 6 : digits),
            _ => throw new FormatException(string.Format(Invariant, "Unknown string format '{0}'", format.ToString())),
        };
    }

    bool TryFormatGeneral(Span<char> destination, out int charsWritten)
    {
        if (IsNaN) return TryWrite(destination, "NaN", out charsWritten);
        if (IsInfinity) return TryWrite(destination, Mantissa > 0 ? "Infinity" : "-Infinity", out charsWritten);
        if (IsZero) return TryWrite(destination, "0", out charsWritten);
        if (Exponent >= -6 && Exponent <= 20) return ToDouble().TryFormat(destination, out charsWritten, "G15", Invariant);
        return destination.TryWrite(Invariant, $"{Mantissa:G15}E{(Exponent >= 0 ? "+" : "")}{Exponent}", out charsWritten);
    }

    /// <summary>
    /// Fixed-point text with exactly <paramref name="digits"/> decimals, rounded half away from zero
    /// after reduction to 15 significant digits. Numbers above exponent 27 are written in the general form.
    /// </summary>
    internal bool TryFormatFixed(Span<char> destination, out int charsWritten, int digits)
    {
        if (!IsFinite || Exponent > 27) return TryFormatGeneral(destination, out charsWritten);
        if (IsZero || Exponent < -28)
        {
            charsWritten = 0;
            int length = digits > 0 ? digits + 2 : 1;
            if (length > destination.Length) return false;
            destination[..length].Fill('0');
            if (digits > 0) destination[1] = '.';
            charsWritten = length;
            return true;
        }
        return FixedPointText.TryFormat(ToDouble(), digits, destination, out charsWritten);
    }

    bool TryFormatScientific(Span<char> destination, out int charsWritten, int digits)
    {
        if (!IsFinite) return TryFormatGeneral(destination, out charsWritten);
        Span<char> mantissaFormat = stackalloc char[12];
        mantissaFormat[0] = 'F';
        digits.TryFormat(mantissaFormat[1..], out int length, default, Invariant);
        charsWritten = 0;
        if (!Mantissa.TryFormat(destination, out int mantissaLength, mantissaFormat[..(length + 1)], Invariant)) return false;
        if (!destination[mantissaLength..].TryWrite(Invariant, $"e{Exponent}", out int exponentLength)) return false;
        charsWritten = mantissaLength + exponentLength;
        return true;
    }

    static bool TryWrite(Span<char> destination, string text, out int charsWritten)
    {
        bool fits = text.AsSpan().TryCopyTo(destination);
        charsWritten = fits ? text.Length : 0;
        return fits;
    }

    /// <summary>
    /// Parses the general form, the "e" form ("1.5e25", "1.23e40") and plain decimals, including
    /// "Infinity", "-Infinity" and "NaN". Throws <see cref="FormatException"/> on anything else.
    /// </summary>
    public static LargeNumber Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        ReadOnlySpan<char> s = text;
        // "E" and "e" both split the mantissa from the exponent, at the first of them.
        int split = s.IndexOfAny('e', 'E');
        if (split >= 0)
        {
            double mantissa = double.Parse(s[..split], NumberStyles.Float, Invariant);
            long exponent = long.Parse(s[(split + 1)..], NumberStyles.AllowLeadingSign, Invariant);
            return new LargeNumber(mantissa, exponent);
        }
        if (text == "NaN") return NaN;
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
