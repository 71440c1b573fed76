/*
 * Checks which game state each trigger records, and at which moment, by looking at the catalog
 * achievement that uses it. A test prepares the state, then raises the event or makes the ordinary
 * call that leads to it, and reads the achievement's level or value. Where MainEvents.Raise is
 * used, the state has to be set first, because the trigger reads it during the event.
 */
using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Meta;
using Pipdeck.Model;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Meta;

/// <summary>The game events each kind of trigger observes, seen through the catalog's achievements.</summary>
[Collection(GameCollection.Name)]
public class AchievementTriggerTests
{
    readonly HeadlessGame game = TestGame.Start();
    Main Main => game.Main;

    static Achievement A(string name) => Achievement.Get(name)!;

    [Theory]
    [InlineData("2", 1)]
    [InlineData("K", 0)]
    public void Only_a_two_as_the_single_card_in_hand_counts_as_drawn_first(string first, long level)
    {
        // With K first, the 2 arrives as the second card of the hand and no longer counts.
        Main.hand.AddCard(new Card(first, Card.ColorType.CLUBS));
        Main.hand.AddCard(new Card("2", Card.ColorType.HEARTS));

        Assert.Equal(level, A("draw2First").level);
        // Without the level the multiplier is missing, the comparison with null gives false, and
        // that matches level == 1 being false.
        Assert.Equal(level == 1, Main.cardProgressionMulti.GetMultiplier("draw2FirstAch")?.value == new LargeNumber(1.01));
    }

    [Fact]
    public void The_amount_of_kings_counts_without_their_gold()
    {
        CardType king = CardType.Get("K")!;
        // Gold is set before the amount, so if it were counted, the value observed at three kings
        // would not be 3.
        king.gold = 10;
        king.SetAmount(3);
        Assert.Equal(new LargeNumber(3), A("fourKs").value);

        // The amount replaces the earlier one as the recorded value. 4 reaches the first goal and
        // unlocks the lock.
        king.SetAmount(4);

        Assert.Equal(1, A("fourKs").level);
        Assert.True(Lock.Get("ratePopupEnabled").unlocked);
    }

    [Fact]
    public void Bought_die_levels_add_up()
    {
        Main.money.Set(new LargeNumber(1, 30));
        Upgrade.Get("dice_main0")!.UpgradeMultiple(4);
        // 4 + 6 = 10 shows that levels are summed over different dice rather than taken from the
        // best one.
        Upgrade.Get("dice_main1")!.UpgradeMultiple(6);

        Assert.Equal(new LargeNumber(10), A("levels").value);
        Assert.Equal(1, A("levels").level);
    }

    /// <summary>
    /// The event is raised once, so the recorded 3 comes from the completion count and not from
    /// counting events. The limit excludes 60 itself.
    /// </summary>
    [Theory]
    // Completions within the first minute of a run record the completion count.
    [InlineData(59, 3, 3)]
    [InlineData(60, 3, 0)]
    public void Completions_within_a_minute_record_the_completions_of_the_run(double runTime, int completions, double recorded)
    {
        Main.currentRunTime.Set(runTime);
        Main.deckCompletions.Set(completions);

        MainEvents.Raise(Main, "OnCompletion");

        Assert.Equal(new LargeNumber(recorded), A("completeInOneMinute").value);
    }

    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    public void A_completion_counts_for_the_big_deck_only_with_a_hundred_cards_in_the_deck(int deckSize, long level)
    {
        // A fresh deck already holds cards, which would push 99 over the limit.
        Main.deck.Clear();
        for (int i = 0; i < deckSize; i++) Main.deck.AddCard(new Card("2", Card.ColorType.SPADES), false);
        Main.deckCompletions.Set(1);

        MainEvents.Raise(Main, "OnCompletion");

        Assert.Equal(level, A("completions100cards").level);
    }

    [Fact]
    public void No_dice_rows_is_reached_only_when_the_rows_drop_to_zero()
    {
        // Half a row is still above zero and must not count, which rules out rounding down.
        Main.diceRows.Set(0.5);
        Assert.Equal(0, A("noDiceRows").level);

        Main.diceRows.Set(0);

        Assert.Equal(1, A("noDiceRows").level);
        Assert.True(Lock.Get("c_777").unlocked);
    }

    [Fact]
    public void Drawn_cards_and_the_best_roll_are_counted()
    {
        for (int i = 0; i < 5; i++) MainEvents.Raise(Main, "OnDrawCard");
        Main.money.Set(new LargeNumber(1, 30));
        Upgrade.Get("dice_main0")!.UpgradeMultiple(200);
        Main.gameLoop.RollAll();
        // 30 frames of 0.1 seconds give the roll 3 seconds to finish and be scored.
        game.Frames(30, 0.1f);

        Assert.Equal(1, A("drawCards").level);
        Assert.True(Lock.Get("completionProgress").unlocked);
        // The test does not fix the faces, so the value is compared with the game's own record.
        Assert.Equal(Main.gameLoop.highestInHistory, A("rollPoints").value);
        Assert.True(A("rollPoints").value > 0);
    }
}
