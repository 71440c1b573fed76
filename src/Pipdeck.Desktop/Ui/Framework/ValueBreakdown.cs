using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Desktop.Ui.Framework;

/// <summary>One line of a value's breakdown; shaded lines alternate with plain ones for readability.</summary>
public readonly record struct BreakdownRow(string Name, string Amount, bool Shaded);

/// <summary>
/// How a value is made up: its base, then every additive contribution that is not 0 and every
/// factor that is not 1, in list order, and the total with its limits.
/// </summary>
public static class ValueBreakdown
{
    public static string Title(Value value) => Txt.Get("values." + value.name);

    /// <summary>The value with the most contributions that are not neutral (the fullest breakdown to show).</summary>
    public static Value? Busiest() => Value.values.MaxBy(v => v.multipliers.Count(m => m.value != Multiplier.Neutral(m.type)));

    public static List<BreakdownRow> Rows(Value value)
    {
        var rows = new List<BreakdownRow> { new("Base: ", Number(value.v), false) };
        foreach (Multiplier m in value.multipliers)
            if (m.type == Multiplier.Type.Add && m.value != 0)
                rows.Add(Row(m, (m.value > 0 ? " +" : " ") + Number(m.value), rows.Count - 1));
        foreach (Multiplier m in value.multipliers)
            if (m.type == Multiplier.Type.Multiply && m.value != 1)
                rows.Add(Row(m, " x" + Number(m.value), rows.Count - 1));
        return rows;
    }

    public static string Total(Value value)
    {
        string total = Number(value.ModValue());
        if (value.min != LargeNumber.NegativeInfinity) total += " (min " + Number(value.min) + ")";
        if (value.max != LargeNumber.PositiveInfinity) total += " (max " + Number(value.max) + ")";
        return total;
    }

    /// <summary>Contribution rows count from 0; the odd ones are shaded.</summary>
    static BreakdownRow Row(Multiplier m, string amount, int position) =>
        new(m.format.Replace("%value%", m.GetName()) + ": ", amount, position % 2 == 1);

    static string Number(LargeNumber n) => Format.Number(n, 2, 10, true);
}
