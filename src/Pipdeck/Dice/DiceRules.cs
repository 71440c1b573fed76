namespace Pipdeck.Dice;

/// <summary>
/// Classifies rolled sides into a poker-style combination. The counts test "exactly", so a row of
/// fewer dice classifies by what it has (two equal dice are a pair, one die is always nothing).
/// </summary>
public static partial class DiceRules
{
    const int StraightLength = 5;

    public static Combo GetCombo(IReadOnlyList<int> rolls)
    {
        Dictionary<int, int> amounts = GetPointAmounts(rolls);
        if (ContainsPointAmount(amounts, 5)) return Combo.FIVE;
        if (ContainsPointAmount(amounts, 3) && ContainsPointAmount(amounts, 2)) return Combo.FULLHOUSE;
        if (ContainsPointAmount(amounts, 4)) return Combo.FOUR;
        if (IsStraight(rolls)) return Combo.STRAIGHT;
        if (ContainsPointAmount(amounts, 3)) return Combo.TRIPLET;
        if (IsTwoPair(amounts)) return Combo.TWOPAIR;
        if (ContainsPointAmount(amounts, 2)) return Combo.PAIR;
        return Combo.NOTHING;
    }

    /// <summary>Side → how many dice show it.</summary>
    public static Dictionary<int, int> GetPointAmounts(IEnumerable<int> rolls) => CountEqual(rolls);

    /// <summary>Whether some side occurs exactly <paramref name="n"/> times.</summary>
    public static bool ContainsPointAmount(Dictionary<int, int> pointAmounts, int n) => ContainsAmount(pointAmounts, n);

    /// <summary>Five or more sides that, sorted, rise by one each.</summary>
    public static bool IsStraight(IReadOnlyList<int> rolls)
    {
        if (rolls.Count < StraightLength) return false;
        var sorted = rolls.OrderBy(side => side).ToList();
        for (int i = 1; i < sorted.Count; i++)
            if (sorted[i] != sorted[i - 1] + 1) return false;
        return true;
    }

    /// <summary>Exactly two sides occur exactly twice.</summary>
    public static bool IsTwoPair(Dictionary<int, int> pointAmounts) => CountOfAmount(pointAmounts, 2) == 2;

    static Dictionary<T, int> CountEqual<T>(IEnumerable<T> items) where T : notnull
    {
        var amounts = new Dictionary<T, int>();
        foreach (T item in items) amounts[item] = amounts.GetValueOrDefault(item) + 1;
        return amounts;
    }

    static bool ContainsAmount<T>(Dictionary<T, int> amounts, int n) where T : notnull => amounts.ContainsValue(n);

    static int CountOfAmount<T>(Dictionary<T, int> amounts, int n) where T : notnull =>
        amounts.Values.Count(amount => amount == n);
}
