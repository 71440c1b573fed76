/*
 * Checks how rows of dice roll and score in a headless game: which dice take part, how sides
 * become points, how rows add up and how weights steer the random draws. The scoring tests build
 * RollData from fixed sides and so need no random draw, while the rolling tests go through Roll or
 * RollAll. Both work on the live dice and multipliers of the game, so these have to be set before
 * a record is made or first read. The last test compares many seeded rolls with the exact shares
 * from FiveDiceOutcomes.
 */
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Tests.Support;
using Xunit.Abstractions;

namespace Pipdeck.Tests.Dice;

using Pipdeck.Dice;

[Collection(GameCollection.Name)]
public class RollScoringTests(ITestOutputHelper output)
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this start runs before each one and the
    /// test changes the game it returned.
    /// </summary>
    readonly HeadlessGame game = TestGame.Start();
    Main Main => game.Main;
    List<Dice> MainRow => Main.mainDiceGroup.dice;

    /// <summary>
    /// A new game owns just the first die; bringing the others to level 1 makes all five of the row
    /// roll.
    /// </summary>
    void OwnMainRow()
    {
        foreach (Dice die in MainRow.Skip(1)) die.upgrade.Reset(false, 1);
    }

    [Fact]
    public void A_new_game_rolls_exactly_one_die()
    {
        Main.gameLoop.RollAll();

        List<RollData> rows = Main.gameLoop.latestRollDatas.rollDatas;
        Assert.Equal(5, rows.Count);
        Assert.Single(rows[0].points);
        Assert.InRange(rows[0].points[0], 1, 6);
        Assert.Equal(rows[0].points[0], MainRow[0].latestRoll);
        // Rows without owned dice still get a record, with no points, so the row count stays five.
        Assert.All(rows.Skip(1), row => Assert.Empty(row.points));
    }

    [Fact]
    public void A_row_without_owned_dice_scores_nothing()
    {
        // Level 0 takes away the only die a new game owns.
        MainRow[0].upgrade.Reset(false, 0);

        RollData roll = Main.mainDiceGroup.RollAll();

        Assert.Empty(roll.points);
        Assert.Empty(roll.multipliedPoints);
        Assert.Equal(DiceRules.Combo.NOTHING, roll.combo);
        Assert.Equal(LargeNumber.Zero, roll.PointSum());
        // The group keeps the very instance it returns, not a copy.
        Assert.Same(roll, Main.mainDiceGroup.latestRollData);
    }

    [Theory]
    // (3·4 + 10·4) × pair 2 × comboMulti 1.5
    [InlineData(new[] { 4, 4 }, 156)]
    // (3·4 + 10·5) × noComboMulti 7
    [InlineData(new[] { 4, 5 }, 434)]
    public void A_row_scores_its_dice_values_times_the_combination(int[] sides, double expected)
    {
        // Without this the second die is unowned and the second side would have no die to score
        // with.
        MainRow[1].upgrade.Reset(false, 1);
        MainRow[0].upgrade.value.Set(3);
        MainRow[1].upgrade.value.Set(10);
        // The two multipliers differ so that picking the wrong one shows: 52 × 2 × 1.5 = 156 for
        // the pair, 62 × 7 = 434 without one.
        Main.comboMulti.Set(1.5);
        Main.noComboMulti.Set(7);

        var roll = new RollData(sides.ToList(), MainRow, Main.economy);

        // These points are value times side for each die, before the combination is applied.
        Assert.Equal(new[] { new LargeNumber(3 * sides[0]), new LargeNumber(10 * sides[1]) }, roll.multipliedPoints);
        Assert.Equal(new LargeNumber(expected), roll.PointSum());
    }

    [Fact]
    public void A_read_score_stays_when_the_combo_multiplier_changes_later()
    {
        MainRow[1].upgrade.Reset(false, 1);
        var roll = new RollData(new List<int> { 4, 4 }, MainRow, Main.economy);
        // This first read fixes the score, so it has to come before the multiplier changes.
        LargeNumber first = roll.PointSum();

        Main.comboMulti.Set(10);

        Assert.Equal(first, roll.PointSum());
        Assert.Equal(first * 10, new RollData(new List<int> { 4, 4 }, MainRow, Main.economy).PointSum());
    }

    [Fact]
    public void Owned_dice_pair_with_the_points_in_order_skipping_unowned_ones()
    {
        OwnMainRow();
        // Four dice stay owned for four sides. Pairing by position in the row would hand side 2 to
        // this unowned die and shift the rest.
        MainRow[1].upgrade.Reset(false, 0);
        MainRow[3].upgrade.value.Set(100);

        var roll = new RollData(new List<int> { 1, 2, 3, 4 }, MainRow, Main.economy);

        // Dice 0, 2, 3, 4 (worth 1, 4, 100, 16) own the sides 1, 2, 3, 4.
        Assert.Equal(new LargeNumber[] { 1, 8, 300, 64 }, roll.multipliedPoints);
    }

    [Fact]
    public void The_collection_sums_the_rows_scores()
    {
        Main.diceGroup2.dice[0].upgrade.Reset(false, 1);
        var rows = new List<RollData>
        {
            new(new List<int> { 6 }, MainRow, Main.economy),
            new(new List<int> { 2 }, Main.diceGroup2.dice, Main.economy),
        };

        // No total is passed in: the collection adds 6 × 1 and 2 × 32 itself.
        var collection = new RollDataCollection(rows);

        // The first die of row "2g" is worth 32 at level 1.
        Assert.Equal(new LargeNumber(6 + 64), collection.sum);
        Assert.Same(rows, collection.rollDatas);
    }

    [Fact]
    public void Row_weights_multiply_into_every_die_of_the_row()
    {
        // One draw of 0.5 lands on side 4 with equal weights; a side 6 five times as heavy takes it.
        game.Platform.UseRandom(new FixedRandom(0.5f, 0.5f));
        // Each roll uses up one draw, which is why two are supplied.
        Assert.Equal(4, MainRow[0].Roll());

        // Index 5 is side 6. The weights now add up to 10, so 0.5 points at 5, just past the five
        // light sides; with equal weights it pointed at 3 of 6, just past side 3.
        Main.mainDiceGroup.weights[5].Set(5);

        Assert.Equal(new LargeNumber(5), MainRow[0].weights[5].ModValue());
        Assert.Equal(6, MainRow[0].Roll());
    }

    [Fact]
    public void The_same_seed_rolls_the_same_sides()
    {
        // Starts a new game per call, so two calls with one seed begin from the same random state.
        // Fifty rolls of five dice give 250 sides, far too many for two seeds to agree by chance.
        List<int> Rolls(int seed)
        {
            HeadlessGame run = TestGame.Start(seed);
            foreach (Dice die in run.Main.mainDiceGroup.dice.Skip(1)) die.upgrade.Reset(false, 1);
            return Enumerable.Range(0, 50).SelectMany(_ => run.Main.mainDiceGroup.RollAll().points).ToList();
        }

        List<int> first = Rolls(7);
        Assert.Equal(first, Rolls(7));
        Assert.NotEqual(first, Rolls(8));
    }

    /// <summary>
    /// 10^5 rolls of five fair dice, each combination's share against its exact probability
    /// (all 6^5 outcomes classified by the rules). The tolerance is 5 standard deviations of the
    /// binomial share, √(p(1 − p)/n); the seed makes the run repeatable.
    /// </summary>
    [Fact]
    public void Combination_shares_of_fair_dice_match_their_exact_probabilities()
    {
        const int Rolls = 100_000;
        OwnMainRow();
        var counts = new Dictionary<DiceRules.Combo, int>();
        for (int i = 0; i < Rolls; i++)
        {
            DiceRules.Combo combo = Main.mainDiceGroup.RollAll().combo;
            counts[combo] = counts.GetValueOrDefault(combo) + 1;
        }

        // Goes through the expected combinations, not the rolled ones, so one that never came up
        // counts as share 0 and is checked too.
        foreach (var (combo, outcomes) in FiveDiceOutcomes.CountByCombo())
        {
            double p = (double)outcomes / FiveDiceOutcomes.Total;
            double share = (double)counts.GetValueOrDefault(combo) / Rolls;
            // With 6 of 7776 outcomes, p is 0.00077 and the tolerance about 0.00044, so a share of
            // 0 would still fail.
            double tolerance = 5 * Math.Sqrt(p * (1 - p) / Rolls);
            output.WriteLine($"{combo}: share {share:F5}, exact {p:F5}, tolerance {tolerance:F5}");
            Assert.True(Math.Abs(share - p) <= tolerance, $"{combo}: share {share:F5}, exact {p:F5}, tolerance {tolerance:F5}");
        }
    }
}
