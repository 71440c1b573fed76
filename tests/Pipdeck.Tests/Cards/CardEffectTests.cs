/*
 * Checks how a card type turns its amount into contributions on the values of Main. Most tests set
 * an amount, directly or by gilding, and read back what the type wrote to a value under its own
 * name. Type "X" recurs as a tool: 1000 of its cards bring cardEffectMulti to exactly 2, so
 * boosted effects double and unboosted ones stand out. The rest covers timed and combination
 * effects, gilding costs and saving.
 */
using Pipdeck.Cards;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Tests.Cards;

[Collection(GameCollection.Name)]
public class CardEffectTests : CardGameTest
{
    [Fact]
    public void Types_without_counted_cards_write_the_neutral_contribution_and_keep_it_on_the_value()
    {
        T("2").TriggerOnAdd();
        T("1").TriggerOnAdd();

        // With no cards counted, a contribution is still written, but one that changes nothing: 1
        // for a multiplying effect and 0 for an adding one.
        Multiplier multiply = Main.cardProgressionMulti.GetMultiplier("2")!, add = Main.cardProgressionMulti.GetMultiplier("1")!;
        Assert.Equal(1.0, multiply.value.ToDouble());
        Assert.Equal(Multiplier.Type.Multiply, multiply.type);
        Assert.Equal(0.0, add.value.ToDouble());
        Assert.Equal(Multiplier.Type.Add, add.type);
        Assert.Equal("card", multiply.marker);
        Assert.False(multiply.save);
    }

    /// <summary>
    /// Whole sets are amount / 4 rounded down, each worth a factor of 10000: 7 cards make one set,
    /// 8 make two and give 10000 * 10000 = 1e8.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 10000)]
    [InlineData(7, 10000)]
    [InlineData(8, 1e8)]
    public void Complete_sets_count_only_whole_sets_of_four(int cards, double expected)
    {
        T("K").SetAmount(cards);
        Assert.Equal(expected, Written("allDiceMulti", "K").ToDouble());
    }

    /// <summary>
    /// The cost is 2 to the power of gold / 4 rounded down, so 12 gildings give 2 * 2 * 2 = 8.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(7, 2)]
    [InlineData(8, 4)]
    [InlineData(12, 8)]
    public void Gilding_costs_double_every_four_gildings(int gold, double cost) =>
        Assert.Equal(cost, CardType.GildCost(gold).ToDouble());

    [Fact]
    public void Disabled_gold_counts_nothing_and_enabling_it_restates_the_effects_at_once()
    {
        CardType two = T("2");
        two.Gild();
        two.Gild();
        // Two gildings count like two cards, each doubling the value: 2 * 2 = 4. Switched off,
        // they count as zero and the contribution falls back to the neutral 1.
        Assert.Equal(4.0, Written("cardProgressionMulti", "2").ToDouble());

        two.SetGoldEnabled(false);
        Assert.Equal(0.0, two.GetAmount().ToDouble());
        Assert.Equal(1.0, Written("cardProgressionMulti", "2").ToDouble());

        two.ToggleGoldEnabled();
        Assert.True(two.goldEnabled);
        Assert.Equal(4.0, Written("cardProgressionMulti", "2").ToDouble());
    }

    [Fact]
    public void A_rounded_strength_goes_up_to_the_next_whole_number_once_the_card_effect_multiplier_exceeds_one()
    {
        T("X").SetAmount(1);
        Assert.Equal(1.001, Main.cardEffectMulti.ModValue().ToDouble(), 12);

        // The boost of 1.001 lifts the rounded strength of "A" to the next whole number, 2, while
        // the unrounded "1" keeps 1.001.
        Assert.Equal(2.0, T("A").effects[0].GetMulti().ToDouble());
        Assert.Equal(1.001, T("1").effects[0].GetMulti().ToDouble(), 12);
    }

    [Fact]
    public void The_card_effect_multiplier_never_boosts_effects_on_itself()
    {
        T("X").SetAmount(1000);
        Assert.Equal(2.0, Main.cardEffectMulti.ModValue().ToDouble(), 12);

        // The strength stays at 0.001 per card although the multiplier is already 2. If it were
        // boosted as well, the multiplier would feed on itself and the next 1000 cards would not
        // lead to exactly 3.
        Assert.Equal(0.001, T("X").effects[0].GetMulti().ToDouble(), 15);
        T("X").ChangeAmount(1000);
        Assert.Equal(3.0, Main.cardEffectMulti.ModValue().ToDouble(), 12);
    }

    [Fact]
    public void A_change_of_the_card_effect_multiplier_restates_every_type()
    {
        T("J").SetAmount(2);
        Assert.Equal(0.4, Written("autoRollSpeed", "J").ToDouble(), 12);

        // J itself is not touched here; its value doubles from 0.4 to 0.8 because the changed
        // multiplier makes it write its effect again.
        T("X").SetAmount(1000);
        Assert.Equal(0.8, Written("autoRollSpeed", "J").ToDouble(), 12);
    }

    [Fact]
    public void Five_minutes_at_once_pay_five_times_and_restore_the_batch_factor()
    {
        CardType nineteen = T("19");
        nineteen.SetAmount(2);
        LargeNumber before = Main.spins.value;

        nineteen.OnMinute(5);

        // Two cards pay 38 spins a minute, so five minutes handled in one call pay 190. The
        // temporary factor must be back at 1, or later effects would be multiplied too.
        Assert.Equal(190.0, (Main.spins.value - before).ToDouble());
        Assert.Equal(1.0, nineteen.tmpAmountMulti.ToDouble());
    }

    [Fact]
    public void Combination_effects_accumulate_only_for_their_combination_and_only_with_counted_cards()
    {
        CardType twenty = T("20");
        twenty.OnCombo(Pipdeck.Dice.DiceRules.Combo.TWOPAIR);
        // No entry at all, unlike the neutral one of the plain effects: neither a zero amount nor
        // the wrong combination writes anything.
        Assert.Null(Main.autoRollSpeed.GetMultiplier("20"));

        twenty.SetAmount(1);
        twenty.OnCombo(Pipdeck.Dice.DiceRules.Combo.PAIR);
        Assert.Null(Main.autoRollSpeed.GetMultiplier("20"));
        twenty.OnCombo(Pipdeck.Dice.DiceRules.Combo.TWOPAIR);
        twenty.OnCombo(Pipdeck.Dice.DiceRules.Combo.TWOPAIR);

        Multiplier written = Main.autoRollSpeed.GetMultiplier("20")!;
        // Two matching combinations add 0.002 each. The total is a running sum that the amount
        // alone cannot restore, which is why the entry is marked to be saved.
        Assert.Equal(0.004, written.value.ToDouble(), 15);
        Assert.Equal("prestige", written.marker);
        Assert.True(written.save);
    }

    [Fact]
    public void Card_420_lowers_the_animation_speed_unboosted_while_its_die_effects_are_boosted()
    {
        T("X").SetAmount(1000);
        T("420").SetAmount(3);

        // Three cards at -0.1 each, not doubled although the multiplier is 2. The two die values
        // below do contain the boost, as 40 and 8 per card raised to the third power.
        Assert.Equal(-0.3, Written("diceAnimationSpeed", "420").ToDouble(), 12);
        Assert.Equal(Math.Pow(40, 3), Written("u_dice_main3_v", "420").ToDouble(), 6);
        Assert.Equal(Math.Pow(8, 3), Written("u_dice_4g4_v", "420").ToDouble(), 6);
    }

    [Fact]
    public void Curse_twins_reverse_the_strength_and_are_never_boosted()
    {
        T("X").SetAmount(1000);
        CardType curseOfThree = T("-3"), curseOfJ = T("-J");
        curseOfThree.SetAmount(2);
        curseOfJ.SetAmount(2);

        // Two curses divide by three twice, giving 1/9, and J's gain of 0.2 per card turns into a
        // loss. With the multiplier at 2, a boost would show in both numbers.
        Assert.Equal(1.0 / 9, Written("allDiceMulti", "-3").ToDouble(), 12);
        Assert.Equal(-0.4, Written("autoRollSpeed", "-J").ToDouble(), 12);
        Assert.Same(curseOfThree, curseOfThree.GetCurse());
    }

    [Fact]
    public void Amount_gold_and_the_gold_switch_are_saved_and_announced()
    {
        CardType q = T("Q");
        int announced = 0;
        q.AmountChanged += () => announced++;

        q.SetAmount(2);
        q.Gild();
        q.SetGoldEnabled(false);

        // Each of the three changes announces itself once, the gold switch included, since it
        // alters the counted amount as well.
        Assert.Equal(3, announced);
        Assert.Equal("2", Pipdeck.Persistence.Store.save.data["ct_Q_a"]);
        Assert.Equal("1", Pipdeck.Persistence.Store.save.data["ct_Q_g"]);
        Assert.Equal("False", Pipdeck.Persistence.Store.save.data["ct_Q_ge"]);
    }

    [Fact]
    public void Gilding_advances_the_tutorial_from_step_eight_only()
    {
        Main.tutorialStep.Set(8);
        T("3").Gild();
        Assert.Equal(9.0, Main.tutorialStep.v.ToDouble());
        // The second gilding finds the tutorial at step 9 and must leave it there.
        T("3").Gild();
        Assert.Equal(9.0, Main.tutorialStep.v.ToDouble());
    }
}
