/*
 * Checks what a prestige pays, resets and keeps. Each test sets levels and values on a freshly
 * started game, calls Main.Prestige and compares the state before and after. The points come from
 * the dice levels and are paid before those levels are reset, and the OnBeforePrestige and
 * OnPrestige events fall on either side of the reset. Deck completions decide whether the gildings
 * are refilled and the card screen opened.
 */
using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Model;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Core;

[Collection(GameCollection.Name)]
public class PrestigeTests
{
    readonly HeadlessGame game = TestGame.Start();
    Main Main => game.Main;

    /// <summary>
    /// Dice upgrades are registered under the prefix dice_, so Die("main0") finds dice_main0.
    /// </summary>
    static Upgrade Die(string id) => Upgrade.Get("dice_" + id)!;

    /// <summary>
    /// The main0 die has level 1 in a new run, so the bought levels come on top of that: in the
    /// second row (1 + 99 + 100) * 2.5 = 500.
    /// </summary>
    [Theory]
    [InlineData(199, 0, 1, 200)]
    [InlineData(99, 100, 2.5, 500)]
    // Levels past the 32-bit range still add up.
    [InlineData(3_000_000_000, 3_000_000_000, 1, 6_000_000_001)]
    public void Prestige_points_are_the_sum_of_all_dice_levels_times_the_prestige_multiplier(
        long boughtMain0, long level5g4, double prestigeMulti, double expected)
    {
        Die("main0").Reset(false, 1 + boughtMain0);
        Die("5g4").Reset(false, level5g4);
        Main.prestigeMulti.Set(prestigeMulti);

        Assert.Equal(new LargeNumber(expected), Main.CalcPrestige());
    }

    [Fact]
    public void A_prestige_pays_the_points_then_resets_the_run_and_keeps_the_permanent_progress()
    {
        // Levels 150 + 50 at a multiplier of 1 are worth 200 points, which added to the 5 already
        // held give the 205 expected below.
        Die("main0").Reset(false, 150);
        Die("3g2").Reset(false, 50);
        Main.offlineTime.Reset(false, 4);
        Main.cardDraws.Set(10);
        // The first card of the choose pile is looked up again on each pass, since drawing changes
        // the pile.
        for (int i = 0; i < 10; i++) Main.DrawCard(Main.choosePile.cards[0], false);
        Main.cardProgression.AddProgress(50);
        // These values are set after the draws and the card progress, so nothing paid out by those
        // can shift the expected numbers.
        Main.money.Set(1e20);
        Main.cardDraws.Set(7);
        Main.spins.Set(12);
        Main.wheelShards.Set(3);
        Main.gold.Set(9);
        Main.prestige.Set(5);
        Main.deckCompletions.Set(2);
        Main.highestDeckCompletions.Set(4);
        Main.lastRollsMedian.Set(1234);
        Main.currentRunTime.Set(900);
        Main.gameLoop.currentAutoRoll = 0.7;
        // The curse makes the current deck differ from the next one, so the comparison below can
        // tell whether the deck was really replaced.
        Main.deck.AddCard(new Card(CardType.Get("K")!.GetCurse(), Card.ColorType.CURSE));
        Main.nextDeck.Clear();
        // Three card types in four colors make the 12 cards counted below.
        Main.nextDeck.AddCards(CardPile.GetAllColorsMultiple(new[] { "A", "K", "Q" }));
        CardType.Get("7")!.gold = 2;
        var order = new List<string>();
        // The handlers note the state they see: before the reset the points are already paid while
        // main0 is still at 150, and after it main0 is back at 1.
        Main.OnBeforePrestige += () => order.Add("before: prestige " + Main.prestige.value + ", main0 " + Die("main0").level);
        Main.OnPrestige += () => order.Add("after: main0 " + Die("main0").level);
        Main.gems.Set(40);

        Main.Prestige();

        Assert.Equal(new[] { "before: prestige 205, main0 150", "after: main0 1" }, order);
        Assert.Equal(new LargeNumber(205), Main.prestige.value);
        Assert.All(Main.diceUpgrades.upgrades, u => Assert.Equal(u.name == "dice_main0" ? 1 : 0, u.level));
        Assert.Equal(4, Main.offlineTime.level);
        Assert.Equal(LargeNumber.Zero, Main.money.value);
        Assert.Equal(LargeNumber.Zero, Main.cardDraws.value);
        Assert.Equal(LargeNumber.Zero, Main.spins.value);
        // Unused spins are not lost: the 12 left over become wheel shards, on top of the 3 held.
        Assert.Equal(new LargeNumber(15), Main.wheelShards.value);
        Assert.Equal(new LargeNumber(40), Main.gems.value);
        Assert.Equal(new LargeNumber(9), Main.gold.value);
        // The completions of the ended run move to deckCompletionsPrev before the counter is
        // cleared; the record in highestDeckCompletions stays at 4.
        Assert.Equal(new LargeNumber(2), Main.deckCompletionsPrev.v);
        Assert.Equal(LargeNumber.Zero, Main.deckCompletions.v);
        Assert.Equal(new LargeNumber(4), Main.highestDeckCompletions.v);
        Assert.Equal(LargeNumber.Zero, Main.lastRollsMedian.v);
        Assert.Equal(LargeNumber.Zero, Main.currentRunTime.v);
        Assert.Equal(LargeNumber.Zero, Main.cardsDrawnCurrentRun.v);
        // The ten draws live on as the record although the run's own count is back at zero.
        Assert.Equal(new LargeNumber(10), Main.highestCardsDrawn.v);
        Assert.Equal(0, Main.cardProgression.level);
        Assert.Equal(LargeNumber.Zero, Main.cardProgression.progress);
        Assert.Equal(LargeNumber.Zero, Main.gameLoop.currentAutoRoll);

        // The curse left with the old deck; the new deck and the draw pile are the next deck.
        var nextIds = Main.nextDeck.cards.Select(c => c.id).ToList();
        Assert.Equal(12, nextIds.Count);
        // The ids are compared in order, so deck and draw pile must both follow the sequence of
        // the next deck.
        Assert.Equal(nextIds, Main.deck.cards.Select(c => c.id));
        Assert.Equal(nextIds, Main.drawPile.cards.Select(c => c.id));
        Assert.Empty(Main.hand.cards);
        Assert.NotEmpty(Main.choosePile.cards);
        // Cards offered in the choose pile still belong to the draw pile and leave it only when
        // drawn.
        Assert.All(Main.choosePile.cards, c => Assert.Contains(c, Main.drawPile.cards));
        Assert.All(Main.collection.cardTypes, t => Assert.Equal(LargeNumber.Zero, t.amount));
        // A card type's amount belongs to the run and is cleared, while its gilding is permanent.
        Assert.Equal(new LargeNumber(2), CardType.Get("7")!.gold);
    }

    /// <summary>
    /// A refill replaces what was left instead of adding to it: after one completion the 3 old
    /// gildings become 1, not 4. Without a completion the 3 stay and no screen opens.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, false)]
    [InlineData(1, 3, 1, true)]
    public void Only_a_run_with_a_deck_completion_refills_the_gildings_and_opens_the_gilding_tab(
        double completions, double gildingsBefore, double gildingsAfter, bool tabOpened)
    {
        Main.deckCompletions.Set(completions);
        Main.gildingsAvailable.Set(gildingsBefore);

        Main.Prestige();

        Assert.Equal(new LargeNumber(completions), Main.deckCompletionsPrev.v);
        Assert.Equal(new LargeNumber(gildingsAfter), Main.gildingsAvailable.v);
        var presentation = game.Platform.Presentation;
        Assert.Equal(tabOpened, presentation.OpenedModals.Contains("card"));
        Assert.Equal(tabOpened ? new[] { ("card", "Content/Tabs", 1) } : Array.Empty<(string, string, int)>(),
            presentation.ActivatedTabs);
    }

    [Fact]
    public void Refilled_gildings_leave_the_card_screen_closed_when_nothing_can_be_gilded()
    {
        Main.deckCompletions.Set(1);
        // With each card type gilded there is no target left, so the gildings are still refilled
        // but the screen would have nothing to offer.
        foreach (CardType type in CardType.cardTypes) type.gold = 1;

        Main.Prestige();

        Assert.Equal(LargeNumber.One, Main.gildingsAvailable.v);
        Assert.Empty(game.Platform.Presentation.OpenedModals);
    }

    /// <summary>
    /// The start amount acts as a lower bound: level 10 of the upgrade gives 100, so 30 is raised
    /// to 100 and 500 stays.
    /// </summary>
    [Theory]
    [InlineData(30, 100)]
    [InlineData(500, 500)]
    public void Automatic_draws_are_raised_to_the_start_amount_but_never_lowered(double before, double after)
    {
        Main.startAutoDraws.Reset(false, 10);
        Assert.Equal(new LargeNumber(100), Main.startAutoDraws.value.ModValue());
        Main.autoDraws.Set(before);

        Main.Prestige();

        Assert.Equal(new LargeNumber(after), Main.autoDraws.value);
    }

    /// <summary>
    /// The last argument of SetMultiplier says what resets the entry. The factor 3 marked prestige
    /// goes and the factor 2 marked card stays, so the value falls to a third. Dividing the earlier
    /// value keeps the test independent of other multipliers on comboMulti.
    /// </summary>
    [Fact]
    public void Prestige_marked_values_and_multipliers_return_to_their_initial_state_and_others_stay()
    {
        Main.comboMulti.SetMultiplier("runBoost", 3, Multiplier.Type.Multiply, "prestige");
        Main.comboMulti.SetMultiplier("cardBoost", 2, Multiplier.Type.Multiply, "card");
        LargeNumber before = Main.comboMulti.ModValue();

        Main.Prestige();

        Assert.Equal(before / 3, Main.comboMulti.ModValue());
    }
}
