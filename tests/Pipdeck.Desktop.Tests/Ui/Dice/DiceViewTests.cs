/*
 * Checks the texts and visibility rules of the dice rows, the choice of dice sprites, and the
 * shake and flash effects, without opening a window. The dice tests start a headless game, change
 * levels or multipliers on its model, and compare what the view helpers derive from it. The shake
 * tests install only a headless platform and step the effects by hand with chosen frame times.
 * Both classes work on static state, so they reset it in their constructors and share one test
 * collection, which keeps them from running in parallel with each other.
 */
using System.Numerics;
using Pipdeck.Core;
using Pipdeck.Desktop.Ui.Dice;
using Pipdeck.Desktop.Ui.Framework.Effects;
using Pipdeck.Desktop.Ui.Screens;
using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Platform.Headless;
using DiceModel = Pipdeck.Dice.Dice;

namespace Pipdeck.Desktop.Tests.Ui.Dice;

/// <summary>What the dice rows show, worked out without a window.</summary>
[Collection(GameCollection.Name)]
public sealed class DiceViewTests
{
    readonly Main main;

    /// <summary>
    /// xUnit builds a new instance for each test case, so levels and multipliers set by one case
    /// are gone in the next. The resets come before the start because the game is reached through
    /// statics as well as through main.
    /// </summary>
    public DiceViewTests()
    {
        GameStatics.ResetAll();
        WindowStatics.ResetAll();
        main = HeadlessGame.Start(new HeadlessPlatform(7)).Main;
        Txt.SetTable(new Dictionary<string, string> { ["combos.pair"] = "Pair", ["combos.nothing"] = "Nothing" });
    }

    /// <summary>
    /// Pairs the given faces with the first dice of the main group, so Roll(4, 4) is a pair on dice
    /// 0 and 1 and no random roll is involved.
    /// </summary>
    RollData Roll(params int[] faces) => new(faces.ToList(), main.mainDiceGroup.dice.Take(faces.Length), main.economy);

    [Fact]
    public void A_row_of_one_die_shows_neither_combination_nor_points()
    {
        // A multiplier other than one would show on a larger row, so the empty text proves that
        // the single die suppresses it.
        main.noComboMulti.Set(3);
        Assert.Equal(("", ""), DiceTexts.Score(Roll(6), main));
    }

    /// <summary>
    /// The name "Nothing" is in the text table but never expected here: the multiplier stands alone
    /// after its line break.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(0.5, "\nx0.5")]
    [InlineData(2, "\nx2")]
    public void A_roll_without_combination_shows_the_no_combination_multiplier_unless_it_is_exactly_one(double multi, string expected)
    {
        main.noComboMulti.Set(multi);
        RollData roll = Roll(1, 2);
        Assert.Equal(DiceRules.Combo.NOTHING, roll.combo);
        Assert.Equal(expected, DiceTexts.Score(roll, main).Combo);
    }

    [Fact]
    public void A_pair_shows_its_name_its_multiplier_times_the_combination_multiplier_and_the_points()
    {
        main.comboMulti.Set(3);
        RollData roll = Roll(4, 4);
        var (combo, points) = DiceTexts.Score(roll, main);
        Assert.Equal("Pair\nx" + Format.Number(roll.comboData.baseMulti * 3), combo);
        Assert.Equal(Format.Number(roll.PointSum()), points);
        // The effect trigger is the bare combination name, without the multiplier line.
        Assert.Equal("Pair", DiceTexts.EffectTrigger(roll));
    }

    /// <summary>
    /// Die 2 depends on die 1: level 9 hides it, level 10 shows it, and one ascension shows it even
    /// at level 0. Die 0 has no predecessor and is shown regardless, while die 3 stays hidden
    /// because die 2 was not raised.
    /// </summary>
    [Theory]
    [InlineData(9, 0, false)]
    [InlineData(10, 0, true)]
    [InlineData(0, 1, true)]
    public void The_next_die_appears_once_the_one_before_reaches_level_ten_or_ascends(long level, int ascension, bool shown)
    {
        List<DiceModel> dice = main.mainDiceGroup.dice;
        dice[1].upgrade.level = level;
        dice[1].ascension = ascension;
        Assert.True(DiceTexts.IsDieShown(dice, 0));
        Assert.Equal(shown, DiceTexts.IsDieShown(dice, 2));
        Assert.False(DiceTexts.IsDieShown(dice, 3));
    }

    /// <summary>
    /// The label drops its "Lv" prefix at 1300, while the card keeps "Level 1300". The star is
    /// followed by the ascension count, and the card's note switches between singular and plural.
    /// </summary>
    [Theory]
    [InlineData(12, 0, "Lv 12", "Adds 1")]
    [InlineData(117, 1, "Lv 117 ★1", "Adds 1\n★1 = 1 ascension")]
    [InlineData(1300, 12, "1300 ★12", "Adds 1\n★12 = 12 ascensions")]
    public void The_die_label_shows_the_level_of_its_card_and_the_ascensions_which_the_card_explains(long level, int ascension, string label, string cardDesc)
    {
        Pipdeck.Foundation.Txt.SetTable(new Dictionary<string, string> { ["level"] = "Level", ["upgrades.dice_main0.desc"] = "Adds %" });
        DiceModel die = main.mainDiceGroup.dice[0];
        die.upgrade.level = level;
        die.ascension = ascension;
        // The note supplies the second line of the description; with no ascensions nothing is
        // added, not even a line break.
        var card = new Pipdeck.Desktop.Ui.Economy.UpgradeInfoText { descNote = _ => DiceTexts.AscensionNote(die) };
        card.Set(die.upgrade);

        Assert.Equal(label, DiceTexts.Level(die));
        Assert.Equal("Level " + level, card.level);
        Assert.Equal(cardDesc, card.desc);
    }

    /// <summary>
    /// The level before stays below ten in each case, so only ownership of die 1 can make it
    /// visible.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(9, 1, true)]
    [InlineData(9, 0, false)]
    public void A_die_that_is_owned_is_shown_whatever_the_die_before_it(long levelBefore, long level, bool shown)
    {
        List<DiceModel> dice = main.mainDiceGroup.dice;
        dice[0].upgrade.level = levelBefore;
        dice[1].upgrade.level = level;
        Assert.Equal(shown, DiceTexts.IsDieShown(dice, 1));
    }

    /// <summary>
    /// The row index must be strictly below the value: index 1 is hidden at 1 but shown at 1.5.
    /// Owning a die overrides this, as with index 4 at value 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, false)]
    [InlineData(1, 1, 3, true)]
    [InlineData(2, 1, 0, true)]
    [InlineData(1.5, 1, 0, true)]
    [InlineData(1, 4, 0, false)]
    [InlineData(1, 4, 1, true)]
    public void A_row_is_shown_below_the_dice_rows_value_and_whenever_it_owns_a_die(double diceRows, int index, long levelOfItsLastDie, bool shown)
    {
        List<DiceModel> row = DiceGroup.diceGroups[index].dice;
        // Uses the fifth die, so a check of only the first die in the row would fail.
        row[4].upgrade.level = levelOfItsLastDie;
        Assert.Equal(shown, DiceTexts.IsRowShown(diceRows, index, row));
    }

    /// <summary>
    /// Counts whole indexes below the value, capped at the five rows: 2.5 admits 0, 1 and 2, giving
    /// 3, and 7 still gives 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2.5, 3)]
    [InlineData(5, 5)]
    [InlineData(7, 5)]
    public void Every_row_whose_index_is_below_the_dice_rows_value_is_active(double diceRows, int active) =>
        Assert.Equal(active, DiceTexts.RowsShown(diceRows, 5));

    [Fact]
    public void A_skin_with_one_d6_sprite_shows_it_for_every_face_while_the_pips_follow_the_face()
    {
        var asked = new List<string>();
        // The fake loader returns the path itself as the sprite, so the assertions can see which
        // file was chosen.
        var skins = new DiceSkinSprites<string>(path =>
        {
            asked.Add(path);
            return path == "dice/plain/d6" || path.StartsWith("dice/dots/") ? path : null;
        });

        Assert.True(skins.Load("plain", "dots"));
        Assert.All(Enumerable.Range(1, 6), face => Assert.Equal("dice/plain/d6", skins.Face(face)));
        Assert.Equal("dice/dots/d6_5", skins.Dots(5));
        // Once the single sprite is found, the separate face files are not looked up.
        Assert.DoesNotContain("dice/plain/d6_1", asked);

        // Loading the same pair of names again reports no change and does no lookups.
        asked.Clear();
        Assert.False(skins.Load("plain", "dots"));
        Assert.Empty(asked);
    }

    [Fact]
    public void A_six_sprite_skin_shows_the_sprite_of_each_face()
    {
        // The plain "d6" path lacks the underscore and yields null, which makes the skin fall back
        // to one sprite per face.
        var skins = new DiceSkinSprites<string>(path => path.Contains("d6_") ? path : null);
        skins.Load("six", "dots");
        Assert.Equal("dice/six/d6_4", skins.Face(4));
    }

    [Fact]
    public void The_history_lists_points_and_combinations_of_scored_rows_only()
    {
        // The second roll has no faces, so it contributes neither points nor a name. Each point is
        // followed by a comma and a space, including the last.
        var entry = new RollDataCollection([Roll(4, 4), new RollData([], [], main.economy)]);
        var (points, sum, combo) = DiceTexts.History(entry);
        Assert.Equal("\n4, 4, \n", points);
        Assert.Equal("\nPair\n", combo);
        Assert.Equal(Format.Number(entry.sum), sum);
    }
}

/// <summary>The shake returns the shaken object to rest when it ends or is switched off.</summary>
[Collection(GameCollection.Name)]
public sealed class ShakeTests
{
    public ShakeTests()
    {
        GameStatics.ResetAll();
        WindowStatics.ResetAll();
        new HeadlessPlatform(3).Install();
    }

    [Fact]
    public void Switching_screen_shake_off_during_a_shake_puts_the_object_back_at_rest_on_the_next_frame()
    {
        bool enabled = true;
        var shake = new ShakeBehavior(() => enabled);
        var rest = new Vector2(10, 20);
        shake.Enable(rest);
        // Duration and magnitude are static, so they are set here directly to give the distance
        // check known numbers.
        ShakeBehavior.shakeDuration = 0.5f;
        ShakeBehavior.shakeMagnitude = 50;

        string seeded = ((Pipdeck.Platform.SeededRandom)Pipdeck.Platform.GamePlatform.Random).State;
        shake.Update(0.016f);
        // The jitter comes from the window's own chance, not from the game's seeded generator.
        Assert.Equal(seeded, ((Pipdeck.Platform.SeededRandom)Pipdeck.Platform.GamePlatform.Random).State);
        Assert.NotEqual(rest, shake.position);
        // The offset is bounded by magnitude times duration, here 50 * 0.5 = 25.
        Assert.InRange(Vector2.Distance(rest, shake.position), 0, 50 * 0.5f);

        // The shake asks the delegate again on its update, so changing the captured variable
        // reaches the existing object.
        enabled = false;
        shake.Update(0.016f);
        Assert.Equal(rest, shake.position);
        Assert.Equal(0, ShakeBehavior.shakeDuration);
    }

    [Fact]
    public void A_shake_runs_out_by_frame_time_and_ends_at_rest()
    {
        var shake = new ShakeBehavior(() => true);
        shake.Enable(Vector2.Zero);
        shake.TriggerShake();
        Assert.Equal(0.25f, shake.lastShake);
        // Three frames of 0.1 use up the 0.25 seconds; the position is checked after one further
        // frame.
        for (int i = 0; i < 3; i++) shake.Update(0.1f);
        Assert.True(ShakeBehavior.shakeDuration <= 0);
        shake.Update(0.1f);
        Assert.Equal(Vector2.Zero, shake.position);
    }

    [Fact]
    public void A_flash_is_ignored_while_flashes_are_off_and_fades_over_its_duration()
    {
        Pipdeck.Desktop.Ui.Framework.Effects.Flash.setting = () => false;
        Pipdeck.Desktop.Ui.Framework.Effects.Flash.MakeFlash(System.Drawing.Color.Red, 1, 0.2f);
        Assert.Equal(0, Pipdeck.Desktop.Ui.Framework.Effects.Flash.Update(0.05f));

        // Of 0.2 seconds, 0.15 remain after the first step, giving 0.75 of the full strength. The
        // next step overshoots the end and must give 0, not a negative value.
        Pipdeck.Desktop.Ui.Framework.Effects.Flash.setting = () => true;
        Pipdeck.Desktop.Ui.Framework.Effects.Flash.MakeFlash(System.Drawing.Color.Red, 1, 0.2f);
        Assert.Equal(0.75f, Pipdeck.Desktop.Ui.Framework.Effects.Flash.Update(0.05f), 3);
        Assert.Equal(0, Pipdeck.Desktop.Ui.Framework.Effects.Flash.Update(0.2f));
    }
}
