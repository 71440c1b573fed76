namespace Pipdeck.Foundation;

/// <summary>
/// <c>Floor(x / unit)</c> for an x that grows a little at a time (seconds played, seconds since a
/// roll): the last result is kept with a span of x around it inside which the quotient is at least
/// a billionth of a unit away from every whole number. Rounding moves the quotient by a few units
/// in the last place at most, so every x inside the span floors to the kept result; only an x
/// outside it, or in the thin band at either edge, divides again. Results are bit for bit those of
/// dividing and flooring every time.
/// </summary>
public struct WholeUnits
{
    /// <summary>Relative margin kept from both edges of a unit; far above the rounding error of the division.</summary>
    const double Margin = 1e-9;

    /// <summary>Above this many units the doubles of the span's edges stop being whole multiples.</summary>
    const double MaxUnits = 1L << 50;

    LargeNumber from, below, units;
    bool known;

    /// <summary>
    /// Floor(<paramref name="x"/> / <paramref name="unit"/>), and Floor(<paramref name="x"/>) itself
    /// for a unit of 1; <paramref name="unit"/> must be positive and the same at every call.
    /// </summary>
    public LargeNumber Of(LargeNumber x, double unit)
    {
        if (known && x >= from && x < below) return units;
        units = LargeNumber.Floor(unit == 1 ? x : x / unit);
        double n = units.ToDouble();
        known = x.IsFinite && n is >= 0 and < MaxUnits && n == Math.Floor(n);
        if (known)
        {
            // A quotient of 0 starts at x = 0 itself: zero divides to zero.
            from = n == 0 ? LargeNumber.Zero : n * unit * (1 + Margin);
            below = (n + 1) * unit * (1 - Margin);
            // x may sit in an edge band, outside its own span: it is not kept then.
            known = x >= from && x < below;
        }
        return units;
    }
}
