/*
 * Checks how dice ascend when their level reaches a threshold: what an ascension pays in card
 * progress, how it multiplies the die's value, and how it outlives a restart but not a prestige.
 * The constructor gives ample money and records non-zero progress and OnAnyAscended calls, which
 * the tests compare with the die's own counters. A restart is played by calling OnApplicationQuit
 * and then starting a second game on the same platform, so dice must be read from the new Main
 * afterwards.
 */
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Persistence;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Dice;

using Pipdeck.Dice;

[Collection(GameCollection.Name)]
public class AscensionTests
{
    readonly HeadlessGame game = TestGame.Start();
    readonly List<LargeNumber> progressAdded = new();
    int anyAscended;

    Main Main => game.Main;
    /// <summary>
    /// Dice means the type here because its using directive stands inside the namespace; placed
    /// above it, the name would bind to the namespace Pipdeck.Tests.Dice.
    /// </summary>
    Dice FirstDie => Main.mainDiceGroup.dice[0];
    Dice SecondDie => Main.mainDiceGroup.dice[1];

    public AscensionTests()
    {
        Main.money.Set(new LargeNumber(1, 100));
        // A level-up re-checks the bar with 0 progress; only real additions count here.
        Main.cardProgression.OnChange += added => { if (added != 0) progressAdded.Add(added); };
        Main.OnAnyAscended += () => anyAscended++;
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 201)]
    [InlineData(3, 303)]
    [InlineData(4, 406)]
    public void Each_ascension_costs_one_level_more_than_the_last(int ascension, double level)
    {
        // The steps are 100, 101, 102 and 103 levels, so the fourth threshold is at 406. One level
        // below a threshold must still give the ascension before it, which pins the rounding of
        // the inverse.
        Assert.Equal(new LargeNumber(level), Dice.AscensionToLevel(ascension));
        Assert.Equal(new LargeNumber(ascension), Dice.LevelsToAscension((long)level));
        Assert.Equal(new LargeNumber(ascension - 1), Dice.LevelsToAscension((long)level - 1));
    }

    [Fact]
    public void Reaching_level_100_ascends_once_and_doubles_the_value()
    {
        FirstDie.upgrade.Reset(false, 99);
        int ascends = 0;
        FirstDie.OnAscend += () => ascends++;

        FirstDie.upgrade.UpgradeMultiple(1);

        Assert.Equal((1, 1, 1), (FirstDie.ascension, FirstDie.ascensionPrev, ascends));
        Assert.Equal(new LargeNumber(100), FirstDie.upgrade.value.v);
        Assert.Equal(new LargeNumber(200), FirstDie.upgrade.value.ModValue());
        Assert.Equal(new[] { new LargeNumber(1) }, progressAdded);
        Assert.Equal(1, anyAscended);
        Assert.Equal("1", Store.GetItem("main0_asc", "0"));
    }

    [Fact]
    public void One_purchase_past_two_thresholds_pays_both_ascensions_at_once()
    {
        SecondDie.upgrade.UpgradeMultiple(201);

        Assert.Equal(2, SecondDie.ascension);
        // Both ascensions arrive as one addition of 2 and one notification, and the value doubles
        // twice, hence the factor 4 below.
        Assert.Equal(new[] { new LargeNumber(2) }, progressAdded);
        Assert.Equal(1, anyAscended);
        Assert.Equal(SecondDie.upgrade.value.v * 4, SecondDie.upgrade.value.ModValue());
    }

    [Fact]
    public void A_later_ascension_pays_only_what_was_not_paid_yet()
    {
        SecondDie.upgrade.UpgradeMultiple(100);
        SecondDie.upgrade.UpgradeMultiple(203);

        Assert.Equal(3, SecondDie.ascension);
        // 100 levels pay 1; with 203 more the die reaches the third threshold, 303, and only the
        // difference 3 − 1 is paid.
        Assert.Equal(new[] { new LargeNumber(1), new LargeNumber(2) }, progressAdded);
    }

    [Fact]
    public void Fewer_levels_per_ascension_ascend_without_a_purchase()
    {
        FirstDie.upgrade.Reset(false, 60);
        Assert.Equal(0, FirstDie.ascension);

        // 0.99^100 ≈ 0.366: thresholds at 36.6 and 74.2 levels.
        Main.levelsForAscensionRaw.Set(100);

        // 60 levels lie between the two thresholds, so exactly one ascension follows from the
        // change of the setting alone.
        Assert.Equal(1, FirstDie.ascension);
        Assert.Equal(1, anyAscended);
    }

    [Fact]
    public void Ascending_by_hand_with_nothing_new_pays_nothing_but_still_notifies()
    {
        int ascends = 0;
        FirstDie.OnAscend += () => ascends++;

        FirstDie.Ascend();

        Assert.Empty(progressAdded);
        // A listener of either event therefore can't take it as proof that the ascension count
        // rose.
        Assert.Equal((1, 1), (anyAscended, ascends));
        Assert.Equal(0, FirstDie.ascension);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 9)]
    [InlineData(3, 7)]
    [InlineData(10, 90)]
    [InlineData(150, 51)]
    public void Buy_next_fills_to_ten_then_to_the_next_ascension(long level, long expected)
    {
        SecondDie.upgrade.Reset(false, level);
        // The argument -2 asks for the levels up to the next goal: one from level 0, then up to
        // 10, then to the next threshold, so 150 gives 201 − 150 = 51.
        Assert.Equal(expected, SecondDie.upgrade.GetMaxLevel(-2));
    }

    [Theory]
    [InlineData(100, 0f)]
    [InlineData(150, 50f / 101)]
    [InlineData(200, 100f / 101)]
    public void Progress_runs_from_the_reached_threshold_to_the_next(long level, float expected)
    {
        FirstDie.upgrade.Reset(false, level);
        Assert.Equal(1, FirstDie.ascension);
        // The span from 100 to 201 is 101 levels, so level 150 gives 50 / 101. The level text
        // counts from the reached threshold too, here 50.
        Assert.Equal(expected, FirstDie.GetAscensionProgress(), 6);
        Assert.Equal((level - 100).ToString(), FirstDie.GetLevelText());
    }

    [Fact]
    public void Before_a_prestige_every_die_loses_its_ascensions_without_payout()
    {
        FirstDie.upgrade.Reset(false, 250);
        SecondDie.upgrade.Reset(false, 100);
        // The levels set above already ascended the dice, so the records are emptied to leave just
        // what the prestige adds.
        progressAdded.Clear();
        anyAscended = 0;
        int ascends = 0;
        FirstDie.OnAscend += () => ascends++;

        MainEvents.Raise(Main, nameof(Main.OnBeforePrestige));

        Assert.All(Main.mainDiceGroup.dice, die => Assert.Equal((0, 0), (die.ascension, die.ascensionPrev)));
        Assert.Equal(FirstDie.upgrade.value.v, FirstDie.upgrade.value.ModValue());
        Assert.Equal(new LargeNumber(1), FirstDie.upgrade.value.GetMultiplier("ascension")!.value);
        // The fallback "none" tells a stored 0 from a missing entry.
        Assert.Equal("0", Store.GetItem("main0_asc", "none"));
        Assert.Empty(progressAdded);
        Assert.Equal((0, 0), (anyAscended, ascends));
    }

    [Fact]
    public void Ascensions_and_their_multiplier_survive_a_restart()
    {
        FirstDie.upgrade.Reset(false, 201);
        Main.OnApplicationQuit();

        Main restored = HeadlessGame.Start(game.Platform).Main;
        Dice die = restored.mainDiceGroup.dice[0];

        Assert.Equal((2, 2), (die.ascension, die.ascensionPrev));
        Assert.Equal(new LargeNumber(201 * 4), die.upgrade.value.ModValue());
    }

    [Fact]
    public void A_restart_keeps_the_ascension_multiplier_the_cards_raised_before_the_ascension()
    {
        // The cards raise the value per ascension from 2 to 2.9; the die then ascends twice.
        Pipdeck.Cards.CardType.Get("18")!.SetAmount(5);
        FirstDie.upgrade.Reset(false, 201);
        LargeNumber multiplier = FirstDie.upgrade.value.GetMultiplier("ascension")!.value, value = FirstDie.upgrade.value.ModValue();
        // Two ascensions multiply 2.9 by itself, about 8.41. A start that worked the multiplier
        // out before the cards' effects were back would give 4.
        Assert.Equal(Main.multiPerAscension.ModValue() * Main.multiPerAscension.ModValue(), multiplier);
        Main.OnApplicationQuit();

        Dice die = HeadlessGame.Start(game.Platform).Main.mainDiceGroup.dice[0];

        Assert.Equal((2, 2), (die.ascension, die.ascensionPrev));
        Assert.Equal(multiplier, die.upgrade.value.GetMultiplier("ascension")!.value);
        Assert.Equal(value, die.upgrade.value.ModValue());
    }

    [Fact]
    public void A_restart_keeps_the_ascensions_while_the_cards_pass_the_thresholds_through_lower_amounts()
    {
        FirstDie.upgrade.Reset(false, 60);
        // The curses first, then as many cards they cancel: the thresholds never fell in play.
        Pipdeck.Cards.CardType.Get("-4")!.SetAmount(25);
        Pipdeck.Cards.CardType.Get("4")!.SetAmount(25);
        Assert.Equal(0, FirstDie.ascension);
        LargeNumber progress = Main.cardProgression.progress, spins = Main.spins.value;
        Main.OnApplicationQuit();

        // The start restates the cards' effects one type at a time: the cards' alone put the first
        // threshold at 36.6 levels before their curses put it back at 100.
        Main restored = HeadlessGame.Start(game.Platform).Main;

        // With the threshold passing through 36.6, a die of 60 levels would ascend if it were
        // checked midway, and the progress, spins or achievement could show it.
        Assert.All(restored.mainDiceGroup.dice, die => Assert.Equal((0, 0), (die.ascension, die.ascensionPrev)));
        Assert.Equal((progress, spins), (restored.cardProgression.progress, restored.spins.value));
        Assert.Equal(LargeNumber.Zero, Pipdeck.Meta.Achievement.Get("ascension")!.value);
    }

    [Fact]
    public void A_restart_still_ascends_a_die_whose_level_the_restated_cards_let_reach_further()
    {
        FirstDie.upgrade.Reset(false, 60);
        Pipdeck.Cards.CardType.Get("4")!.SetAmount(25);
        Assert.Equal(1, FirstDie.ascension);
        // A save that holds the ascension from before the cards.
        Store.SetItem("main0_asc", "0");
        Main.OnApplicationQuit();

        // The counterpart of the test above: the start must still compare 60 levels with the final
        // threshold of 36.6 and add the ascension the save lacks.
        Dice die = HeadlessGame.Start(game.Platform).Main.mainDiceGroup.dice[0];

        Assert.Equal((1, 1), (die.ascension, die.ascensionPrev));
    }

    [Fact]
    public void A_damaged_saved_ascension_is_logged_and_starts_from_zero()
    {
        Store.SetItem("main1_asc", "two");
        Main.OnApplicationQuit();

        Main restored = HeadlessGame.Start(game.Platform).Main;

        // The unreadable entry costs this die its count, but the start goes on, the five-dice
        // group is still built, and the log names the key.
        Assert.Equal(0, restored.mainDiceGroup.dice[1].ascension);
        Assert.Equal(5, restored.diceGroup5.dice.Count);
        Assert.Contains(game.Platform.CrashReporter.Lines, line => line.Contains("main1_asc"));
    }
}
