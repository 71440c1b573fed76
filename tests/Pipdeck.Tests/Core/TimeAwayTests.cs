/*
 * Checks what the game pays for time the player was away and what its summary popup then lists.
 * Each test starts its own headless game with a median roll of 10, passes the time either through
 * the clock and a frame or by calling HandleTimeAway directly, and compares the currencies and the
 * recorded popups. The expected numbers rest on one roll per six seconds, so 600 s are 100 rolls.
 */
using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Dice;
using Pipdeck.Foundation;
using Pipdeck.Platform.Headless;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Core;

[Collection(GameCollection.Name)]
public class TimeAwayTests
{
    const double Median = 10;

    readonly HeadlessGame game = TestGame.Start();
    Main Main => game.Main;
    RecordingPresentation Presentation => game.Platform.Presentation;

    public TimeAwayTests() => Main.lastRollsMedian.Set(Median);

    /// <summary>
    /// The trailing line break makes a match cover the label to its end, and Format.Number keeps
    /// the expected amount in the summary's own notation.
    /// </summary>
    static string Listed(LargeNumber gain, string currency) => Format.Number(gain) + " " + Txt.Get("currency." + currency) + "\n";

    /// <summary>A card type that pays one gem per counted card for every <paramref name="combo"/>.</summary>
    CardType GemsOn(DiceRules.Combo combo)
    {
        var effect = new CardEffect(Main.cardManager.gainCurrencyOnCombo) { multi = 1, currency = Main.gems, combo = combo };
        var type = new CardType("gemsOn" + combo, new List<CardEffect> { effect }, Main.cardContext);
        // One counted card, so the gems gained equal the combinations counted.
        type.SetAmount(1);
        return type;
    }

    [Fact]
    public void The_spring_forward_hour_is_not_time_away()
    {
        game.Platform.Clock.TimeZone = TestZones.CentralEurope;
        game.Platform.Clock.Now = new DateTime(2026, 3, 29, 1, 59, 59, 900);
        // This frame takes in the new date, so that the next one measures only the step across the
        // clock change: 0.1 s of real time, though the wall clock moves by an hour and 0.1 s.
        game.Frame(0);
        // The jump to that date was time away of its own.
        Presentation.Popups.Clear();
        LargeNumber money = Main.money.value;

        // A tenth of a second later the wall clock reads three o'clock.
        game.Platform.Clock.Now = new DateTime(2026, 3, 29, 3, 0, 0);
        game.Frame(0);

        Assert.Equal(money, Main.money.value);
        Assert.Empty(Presentation.Popups);
    }

    [Fact]
    public void Ten_hours_away_pay_for_the_six_hour_cap_and_the_summary_says_so()
    {
        game.Suspend(TimeSpan.FromHours(10));
        game.Frame(0);

        // 21,600 s at the base rate of one roll per six seconds.
        Assert.Equal(3600 * Median, Main.money.value.ToDouble(), 9);
        Assert.Equal(6, Main.timeSinceLastRoll.v.ToDouble(), 9);
        string summary = Assert.Single(Presentation.Popups).Text;
        Assert.StartsWith("You were gone for 00:06:00:00 (max 6h).\nYour dice rolled " + Format.Number(3600) + " times.\n\nYou gained:\n", summary);
        Assert.Contains(Listed(3600 * Median, "money"), summary);
    }

    [Theory]
    [InlineData(600, 100, true)]
    [InlineData(121, 20.1666666666666667, true)]
    [InlineData(120, 20, false)]
    [InlineData(90, 15, false)]
    public void Rolls_missed_pay_the_runs_median_and_only_absences_over_two_minutes_show_a_summary(
        double seconds, double rolls, bool summary)
    {
        Main.HandleTimeAway(seconds);

        // Money follows the fractional rolls and the text the whole ones: 121 s are 20.17 rolls,
        // which pay 201.67 and read as 20.
        Assert.Equal(rolls * Median, Main.money.value.ToDouble(), 9);
        Assert.Equal(summary, Presentation.Popups.Count == 1);
        if (summary) Assert.Contains("\nYour dice rolled " + Format.Number(Math.Floor(rolls)) + " times.", Presentation.Popups[0].Text);
    }

    [Theory]
    [InlineData(59, 0)]
    [InlineData(61, 1)]
    [InlineData(3599, 59)]
    public void Whole_minutes_away_run_the_minute_trigger_once_with_their_count(double seconds, int minutes)
    {
        CardType.Get("19")!.SetAmount(1);

        Main.HandleTimeAway(seconds);

        // The card pays 19 spins per minute, so 3599 s give 59 × 19 = 1121 and the unfinished
        // minute gives nothing.
        Assert.Equal(new LargeNumber(19 * minutes), Main.spins.value);
    }

    [Fact]
    public void Without_a_median_no_money_is_paid_but_NOTHING_still_triggers_for_every_row_of_the_unrounded_rolls()
    {
        Main.lastRollsMedian.Set(0);
        Main.diceRows.Set(3);
        GemsOn(DiceRules.Combo.NOTHING);

        // 603 s are 100.5 rolls: floor(100.5 × 3) = 301, not 3 × 100.
        Main.HandleTimeAway(603);

        Assert.Equal(LargeNumber.Zero, Main.money.value);
        Assert.Equal(new LargeNumber(301), Main.gems.value);
        Assert.Contains(Listed(301, "gems"), Presentation.Popups[0].Text);
    }

    [Fact]
    public void A_combination_too_rare_for_one_whole_occurrence_runs_no_trigger()
    {
        CardType five = GemsOn(DiceRules.Combo.FIVE);
        int triggered = 0;
        five.effects[0].OnTrigger += (_, _) => triggered++;
        double chance = DiceRules.GetComboData(DiceRules.Combo.FIVE).chance;
        // With a chance of 0.00077 this is 7714 s, or about 1285.7 rolls, which hold 0.99 expected
        // fives, just under a whole one.
        double justTooShort = Math.Floor(0.99 / chance * 6);

        Main.HandleTimeAway(justTooShort);

        Assert.Equal(0, triggered);
        Assert.Equal(LargeNumber.Zero, Main.gems.value);
    }

    [Fact]
    public void A_failing_combination_effect_leaves_its_type_counting_its_cards_once()
    {
        CardType failing = GemsOn(DiceRules.Combo.NOTHING);
        failing.effects[0].OnTrigger = (_, _) => throw new InvalidOperationException("effect failed");

        Assert.Throws<InvalidOperationException>(() => Main.HandleTimeAway(600));

        // The count of combinations multiplies the type's amount only while its effects run. Were
        // it left in place after the exception, the single card would go on counting as many.
        Assert.Equal(LargeNumber.One, failing.tmpAmountMulti);
        Assert.Equal(LargeNumber.One, failing.GetAmount());
    }

    [Fact]
    public void Currencies_that_fell_while_away_are_not_listed()
    {
        Main.spins.Set(1000);
        CardType.Get("-19")!.SetAmount(1);

        Main.HandleTimeAway(600);

        // Ten minutes at 19 spins each take 190 from the 1000.
        Assert.Equal(new LargeNumber(810), Main.spins.value);
        string summary = Presentation.Popups[0].Text;
        Assert.Contains(Listed(100 * Median, "money"), summary);
        Assert.DoesNotContain(Txt.Get("currency.spins"), summary);
    }
}
