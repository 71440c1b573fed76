using Pipdeck.Foundation;

namespace Pipdeck.Desktop.Ui.Economy;

/// <summary>
/// The eased amount a currency display shows: it closes 10 % of the gap each frame, and with
/// <see cref="floor"/> it shows whole numbers (rounding up only when within 0.1 of the next one).
/// </summary>
public sealed class CurrencyCount
{
    public LargeNumber displayValue;
    public bool floor = true;
    public bool cutZeroes = true;

    public void Step(LargeNumber target) => displayValue += (target - displayValue) * 0.1;

    public LargeNumber Shown()
    {
        if (!floor) return displayValue;
        LargeNumber up = LargeNumber.Ceiling(displayValue);
        return LargeNumber.Abs(displayValue - up) < 0.1 ? up : LargeNumber.Floor(displayValue);
    }

    /// <summary>
    /// The text of the shown amount. It is written into a buffer first, so a display that already
    /// shows <paramref name="shown"/> gets that same string back and nothing is allocated in the
    /// frames the text stays the same.
    /// </summary>
    public string Text(string shown = "")
    {
        Span<char> text = stackalloc char[Format.MaxNumberLength];
        Format.TryNumber(Shown(), text, out int length, 2, 2, cutZeroes);
        return text[..length].SequenceEqual(shown) ? shown : new string(text[..length]);
    }
}
