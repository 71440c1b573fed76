/*
 * Counts how many of the 7776 throws fall to each combination, for tests to compare with theory.
 */
using static Pipdeck.Dice.DiceRules;

namespace Pipdeck.Tests.Dice;

/// <summary>Every ordered outcome of five six-sided dice, classified by the real rules.</summary>
static class FiveDiceOutcomes
{
    public const int Total = 6 * 6 * 6 * 6 * 6;

    public static Dictionary<Combo, int> CountByCombo()
    {
        var counts = new Dictionary<Combo, int>();
        for (int code = 0; code < Total; code++)
        {
            var sides = new int[5];
            // The base-6 digits of code, each plus one: code 8 gives 3, 2, 1, 1, 1.
            for (int d = 0, rest = code; d < 5; d++, rest /= 6) sides[d] = rest % 6 + 1;
            Combo combo = GetCombo(sides);
            counts[combo] = counts.GetValueOrDefault(combo) + 1;
        }
        return counts;
    }
}
