/*
 * Pins the rules that turn sides into a combination and row combinations into an ultra
 * combination. Fixed examples cover the order of the cases, random rows compare GetCombo with a
 * plain reading of the side counts, and all throws of five dice are counted against combinatorics.
 * The rules are static and need no game, so the class stands outside the game collection.
 */
using Pipdeck.Dice;
using static Pipdeck.Dice.DiceRules;

namespace Pipdeck.Tests.Dice;

public class DiceRulesTests
{
    /// <summary>
    /// Several rules can fit one row, and these examples fix which wins: 3, 3, 3, 5, 5 also holds a
    /// triplet and a pair, yet counts as a full house. Four sides rising by one are nothing,
    /// because a straight needs five.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 3, 5, 5 }, Combo.FULLHOUSE)]
    [InlineData(new[] { 3, 3, 3, 3, 5 }, Combo.FOUR)]
    [InlineData(new[] { 6, 6, 6, 6, 6 }, Combo.FIVE)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, Combo.STRAIGHT)]
    [InlineData(new[] { 6, 4, 2, 5, 3 }, Combo.STRAIGHT)]
    [InlineData(new[] { 1, 2, 3, 4, 6 }, Combo.NOTHING)]
    [InlineData(new[] { 2, 3, 4, 5, 5 }, Combo.PAIR)]
    [InlineData(new[] { 2, 2, 4, 4, 6 }, Combo.TWOPAIR)]
    [InlineData(new[] { 1, 1, 1, 2, 3 }, Combo.TRIPLET)]
    // Rows with fewer owned dice classify by what they have.
    [InlineData(new[] { 2, 2, 4, 4 }, Combo.TWOPAIR)]
    [InlineData(new[] { 4, 4, 4, 4 }, Combo.FOUR)]
    [InlineData(new[] { 1, 2, 3, 4 }, Combo.NOTHING)]
    [InlineData(new[] { 5, 5, 5 }, Combo.TRIPLET)]
    [InlineData(new[] { 5, 5 }, Combo.PAIR)]
    [InlineData(new[] { 6 }, Combo.NOTHING)]
    [InlineData(new int[0], Combo.NOTHING)]
    public void Sides_classify_into_their_combination(int[] sides, Combo expected) =>
        Assert.Equal(expected, GetCombo(sides));

    /// <summary>
    /// Rows of every length (longer than the counts on the stack too) and sides beyond a die's
    /// classify as the side counts say: the map of counts and its tests decide, as they always did.
    /// </summary>
    [Fact]
    public void Any_sides_classify_as_their_counts_say()
    {
        // The fixed seed repeats the same rows in each run, so a failure can be reproduced.
        var random = new Random(7);
        for (int n = 0; n < 2000; n++)
        {
            // Rows hold 0 to 39 sides from -2 to at most 7. The upper bound is drawn anew for each
            // side, which favours low ones and so brings repeats.
            int[] sides = Enumerable.Range(0, random.Next(0, 40)).Select(_ => random.Next(-2, random.Next(2, 9))).ToArray();
            Dictionary<int, int> amounts = GetPointAmounts(sides);
            // The first match wins, so the order of these tests is part of the rule.
            // ContainsPointAmount wants the exact count: six equal sides hold neither a five nor a
            // pair and come out as NOTHING.
            Combo expected = ContainsPointAmount(amounts, 5) ? Combo.FIVE
                : ContainsPointAmount(amounts, 3) && ContainsPointAmount(amounts, 2) ? Combo.FULLHOUSE
                : ContainsPointAmount(amounts, 4) ? Combo.FOUR
                : sides.Length >= 5 && sides.Order().Zip(sides.Order().Skip(1)).All(p => p.Second == p.First + 1) ? Combo.STRAIGHT
                : ContainsPointAmount(amounts, 3) ? Combo.TRIPLET
                : IsTwoPair(amounts) ? Combo.TWOPAIR
                : ContainsPointAmount(amounts, 2) ? Combo.PAIR
                : Combo.NOTHING;
            Assert.True(expected == GetCombo(sides), string.Join(",", sides));
        }
    }

    [Fact]
    public void Straights_need_five_sides_rising_by_one()
    {
        Assert.True(IsStraight(new[] { 5, 4, 3, 2, 1 }));
        Assert.False(IsStraight(new[] { 2, 3, 4, 5 }));
        Assert.False(IsStraight(new[] { 1, 2, 3, 5, 6 }));
        // More than five sides may form a straight if all of them rise by one: sorted, these are 2
        // to 7. The repeated 1 in the next row breaks it.
        Assert.True(IsStraight(new[] { 7, 3, 6, 4, 5, 2 }));
        Assert.False(IsStraight(new[] { 1, 1, 2, 3, 4, 5 }));
    }

    [Fact]
    public void Point_amounts_count_each_side_exactly()
    {
        Dictionary<int, int> amounts = GetPointAmounts(new[] { 2, 2, 4, 4, 4 });
        Assert.Equal(new Dictionary<int, int> { [2] = 2, [4] = 3 }, amounts);
        Assert.True(ContainsPointAmount(amounts, 3));
        // No side occurs just once, and only the 2 occurs exactly twice, so there is neither a
        // count of 1 nor a second pair.
        Assert.False(ContainsPointAmount(amounts, 1));
        Assert.False(IsTwoPair(amounts));
    }

    /// <summary>
    /// Classifying all 6^5 ordered outcomes of five dice gives the counts that combinatorics gives:
    /// five 6; four 6·5·5 = 150; full house 6·5·10 = 300; straight 2·5! = 240; triplet
    /// 6·C(5,2)·10·2 = 1200; two pair C(6,2)·4·30 = 1800; pair 6·C(5,3)·10·6 = 3600; the remaining
    /// 6! − 240 = 480 all-different outcomes are nothing.
    /// </summary>
    [Fact]
    public void All_outcomes_of_five_dice_match_the_combinatorial_counts()
    {
        Dictionary<Combo, int> counts = FiveDiceOutcomes.CountByCombo();
        var expected = new Dictionary<Combo, int>
        {
            [Combo.FIVE] = 6, [Combo.FOUR] = 150, [Combo.FULLHOUSE] = 300, [Combo.STRAIGHT] = 240,
            [Combo.TRIPLET] = 1200, [Combo.TWOPAIR] = 1800, [Combo.PAIR] = 3600, [Combo.NOTHING] = 480,
        };
        // The eight counts add up to 7776, so no outcome is left out.
        Assert.Equal(expected, counts);
    }

    /// <summary>
    /// Combinations are counted like sides, and NOTHING is a value like the others: five rows of it
    /// make an ultra FIVE, and three PAIR with two NOTHING a FULLHOUSE.
    /// </summary>
    [Theory]
    [InlineData(new[] { Combo.NOTHING, Combo.NOTHING, Combo.NOTHING, Combo.NOTHING, Combo.NOTHING }, UltraCombo.FIVE)]
    [InlineData(new[] { Combo.PAIR, Combo.PAIR, Combo.PAIR, Combo.NOTHING, Combo.NOTHING }, UltraCombo.FULLHOUSE)]
    [InlineData(new[] { Combo.PAIR, Combo.PAIR, Combo.PAIR, Combo.PAIR, Combo.NOTHING }, UltraCombo.FOUR)]
    [InlineData(new[] { Combo.PAIR, Combo.PAIR, Combo.PAIR, Combo.FIVE, Combo.NOTHING }, UltraCombo.TRIPLET)]
    [InlineData(new[] { Combo.PAIR, Combo.PAIR, Combo.FIVE, Combo.FIVE, Combo.NOTHING }, UltraCombo.TWOPAIR)]
    [InlineData(new[] { Combo.PAIR, Combo.PAIR, Combo.FIVE, Combo.TRIPLET, Combo.NOTHING }, UltraCombo.PAIR)]
    // The combinations of one level up have no straight.
    [InlineData(new[] { Combo.FIVE, Combo.FULLHOUSE, Combo.FOUR, Combo.TRIPLET, Combo.PAIR }, UltraCombo.NOTHING)]
    public void Row_combinations_classify_one_level_up(Combo[] combos, UltraCombo expected) =>
        Assert.Equal(expected, GetUltraCombo(combos));

    [Theory]
    [InlineData(Combo.NOTHING, "nothing", 0, 1f, 1, "Pair")]
    [InlineData(Combo.FIVE, "five", 5, 0.00077f, 1500, "Five")]
    [InlineData(Combo.FULLHOUSE, "fullhouse", 5, 0.038f, 30, "Fullhouse")]
    [InlineData(Combo.FOUR, "four", 4, 0.019f, 60, "Fullhouse")]
    [InlineData(Combo.TRIPLET, "triplet", 3, 0.154f, 7, "Triplet")]
    [InlineData(Combo.PAIR, "pair", 2, 0.3f, 2, "Pair")]
    [InlineData(Combo.STRAIGHT, "straight", 5, 0.03f, 20, "Fullhouse")]
    [InlineData(Combo.TWOPAIR, "twopair", 4, 0.2f, 5, "Pair")]
    [InlineData((Combo)99, "nothing", 0, 1f, 1, "Pair")]
    public void Each_combination_has_its_table_row(Combo combo, string name, int minDice, float chance, int baseMulti, string effect)
    {
        // A value outside the enum, here 99, gets the NOTHING row instead of an exception.
        ComboData data = GetComboData(combo);
        Assert.Equal((name, minDice, chance, baseMulti, effect, 50),
            (data.name, data.minDice, data.chance, data.baseMulti, data.effect, data.basePrice));
        // Each call gives its own object, so a caller that changes one leaves the next result
        // untouched.
        Assert.NotSame(data, GetComboData(combo));
    }
}
