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

    public string Text() => Format.Number(Shown(), 2, 2, cutZeroes);
}
