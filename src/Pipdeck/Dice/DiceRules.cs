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
        // Every roll of every row is classified: the sides are counted on the stack, not in a map.
        Span<int> sides = rolls.Count <= StackSides ? stackalloc int[rolls.Count] : new int[rolls.Count];
        for (int i = 0; i < sides.Length; i++) sides[i] = rolls[i];
        Amounts amounts = Amounts.Of(sides);
        if (amounts.Has(5)) return Combo.FIVE;
        if (amounts.Has(3) && amounts.Has(2)) return Combo.FULLHOUSE;
        if (amounts.Has(4)) return Combo.FOUR;
        if (IsStraight(sides)) return Combo.STRAIGHT;
        if (amounts.Has(3)) return Combo.TRIPLET;
        if (amounts.pairs == 2) return Combo.TWOPAIR;
        if (amounts.Has(2)) return Combo.PAIR;
        return Combo.NOTHING;
    }

    const int StackSides = 32;

    /// <summary>Which counts of equal sides occur (as bits, for counts up to 31), and how many sides occur exactly twice.</summary>
    readonly struct Amounts(uint counts, int pairs)
    {
        public readonly int pairs = pairs;

        public bool Has(int n) => (counts & (1u << n)) != 0;

        /// <summary>Each side's count, taken at its first occurrence.</summary>
        public static Amounts Of(ReadOnlySpan<int> sides)
        {
            uint counts = 0;
            int pairs = 0;
            for (int i = 0; i < sides.Length; i++)
            {
                if (sides[..i].Contains(sides[i])) continue;
                int n = 0;
                foreach (int side in sides[i..])
                    if (side == sides[i]) n++;
                // Counts beyond 31 test none of the combinations, which need 2 to 5.
                if (n < 32) counts |= 1u << n;
                if (n == 2) pairs++;
            }
            return new Amounts(counts, pairs);
        }
    }

    /// <summary>Side → how many dice show it.</summary>
    public static Dictionary<int, int> GetPointAmounts(IEnumerable<int> rolls) => CountEqual(rolls);

    /// <summary>Whether some side occurs exactly <paramref name="n"/> times.</summary>
    public static bool ContainsPointAmount(Dictionary<int, int> pointAmounts, int n) => ContainsAmount(pointAmounts, n);

    /// <summary>Five or more sides that, sorted, rise by one each.</summary>
    public static bool IsStraight(IReadOnlyList<int> rolls)
    {
        if (rolls.Count < StraightLength) return false;
        Span<int> sides = rolls.Count <= StackSides ? stackalloc int[rolls.Count] : new int[rolls.Count];
        for (int i = 0; i < sides.Length; i++) sides[i] = rolls[i];
        return IsStraight(sides);
    }

    /// <summary>As <see cref="IsStraight(IReadOnlyList{int})"/>; sorts <paramref name="sides"/> in place.</summary>
    static bool IsStraight(Span<int> sides)
    {
        if (sides.Length < StraightLength) return false;
        SortSmall(sides);
        for (int i = 1; i < sides.Length; i++)
            if (sides[i] != sides[i - 1] + 1) return false;
        return true;
    }

    /// <summary>Insertion sort: a row has five sides, too few for the general sort to pay off.</summary>
    static void SortSmall(Span<int> sides)
    {
        for (int i = 1; i < sides.Length; i++)
        {
            int x = sides[i], j = i - 1;
            for (; j >= 0 && sides[j] > x; j--) sides[j + 1] = sides[j];
            sides[j + 1] = x;
        }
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
