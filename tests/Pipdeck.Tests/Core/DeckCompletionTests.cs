/*
 * Checks what completing a deck does: the order of its steps, the counters it raises and the curse
 * cards it adds. Some tests reach the completion by drawing the last cards, the others call
 * CompletedDeck directly after setting deckCompletions to the count before it. Curse rolls depend
 * on the new count, on cursePrevention and on which card types are unlocked, so those are set
 * first.
 */
using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Foundation;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Core;

[Collection(GameCollection.Name)]
public class DeckCompletionTests
{
    readonly HeadlessGame game = TestGame.Start();
    Main Main => game.Main;

    /// <summary>
    /// Searches the deck anew at each use, so it can be compared before and after a completion.
    /// </summary>
    List<Card> Curses => Main.deck.cards.FindAll(c => c.colorType == Card.ColorType.CURSE);

    [Fact]
    public void Drawing_the_last_card_empties_the_hand_refills_the_draw_pile_and_counts_the_completion_first()
    {
        Main.drawPile.Clear();
        Main.drawPile.AddCards(CardPile.GetAllColors("K"));
        Main.settings.Get("multiDraw")!.Set("True");
        // With multiDraw on and four draws available, the single DrawCard call below takes all
        // four kings and so empties the pile.
        Main.cardDraws.Set(4);
        Main.tutorialStep.Set(7);
        var seen = new List<string>();
        // The state is noted while the event runs, since the finished call no longer shows in
        // which order things happened.
        Main.OnCompletion += () => seen.Add("completion: hand " + Main.hand.cards.Count + ", K " + CardType.Get("K")!.amount);

        Main.DrawCard(Main.drawPile.cards[0]);

        // The last K is counted after the completion; the amounts of the hand are kept.
        Assert.Equal(new[] { "completion: hand 0, K 3" }, seen);
        Assert.Equal(new LargeNumber(4), CardType.Get("K")!.amount);
        Assert.Empty(Main.hand.cards);
        Assert.Equal(Main.deck.cards.Select(c => c.id), Main.drawPile.cards.Select(c => c.id));
        Assert.All(Main.choosePile.cards, c => Assert.Contains(c, Main.drawPile.cards));
        Assert.Equal(LargeNumber.One, Main.deckCompletions.v);
        Assert.Equal(LargeNumber.One, Main.highestDeckCompletions.v);
        Assert.Equal(new LargeNumber(8), Main.tutorialStep.v);
    }

    [Fact]
    public void The_card_progressions_breakdown_names_the_decks_size_of_now_when_the_value_per_card_changes()
    {
        Main.deck.AddCards(CardPile.GetAllColors("K"));

        Main.cardProgressionPerCard.Set(0.5);

        Pipdeck.Model.Multiplier fed = Main.cardProgressionMulti.GetMultiplier("cv_cardProgressionPerCard")!;
        // The deck has 52 + 4 = 56 cards, and 56 * 0.5 = 28. The format must carry 56 although
        // only the value per card was changed after the cards were added.
        Assert.Equal(("56*%value%", new LargeNumber(28)), (fed.format, fed.value));
    }

    /// <summary>
    /// The rolls are the new count divided by four, rounded down: 6 before makes 7 and one roll, 7
    /// makes 8 and two, 11 makes 12 and three.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(11, 3)]
    public void From_the_fourth_completion_on_every_four_completions_add_one_curse_roll(double completionsBefore, int rolls)
    {
        Main.deckCompletions.Set(completionsBefore);

        Main.CompletedDeck();

        // Without prevention every roll adds a curse card of an unlocked curse type.
        Assert.Equal(rolls, Curses.Count);
        Assert.All(Curses, c => Assert.True(c.cardType.curse && c.cardType.loc.unlocked));
        // The refilled draw pile includes the new curses, so they must join the deck before the
        // refill.
        Assert.Equal(52 + rolls, Main.drawPile.cards.Count);
        Assert.Equal(new LargeNumber(completionsBefore + 1), Main.deckCompletions.v);
    }

    /// <summary>
    /// Two rolls are made. At prevention 0.5, a draw of 0.49 adds nothing and 0.5 adds a curse. A
    /// successful roll uses up one more number: in the last row 0.5 and 1 are the rolls, otherwise
    /// the 0 would fail and only one curse be added. At prevention 1 even a draw of 1 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f, 1f }, 0)]
    [InlineData(0.5, new[] { 0.49f, 0.5f, 0f }, 1)]
    [InlineData(0.5, new[] { 0.5f, 0f, 1f, 0.99f }, 2)]
    public void A_roll_adds_a_curse_only_from_the_curse_prevention_on_and_never_at_full_prevention(double prevention, float[] draws, int added)
    {
        Main.deckCompletions.Set(7);
        Main.cursePrevention.Set(prevention);
        game.Platform.UseRandom(new FixedRandom(draws));

        Main.CompletedDeck();

        Assert.Equal(added, Curses.Count);
    }

    [Fact]
    public void Curses_come_only_from_unlocked_types_and_stay_in_the_deck_until_the_next_prestige()
    {
        // Reaching completions unlocks card types (achievements), so the locks are set afterwards.
        Main.deckCompletions.Set(11);
        // A curse shares its type's lock.
        foreach (CardType type in CardType.cardTypes.Where(t => !t.curse))
        {
            if (type.name == "Q") type.loc.Unlock();
            else type.loc.Dolock();
        }

        Main.CompletedDeck();

        // Twelve completions give three rolls, and with one unlocked type all three yield the same
        // card, so duplicates are allowed.
        Assert.Equal(new[] { "-Q_CURSE", "-Q_CURSE", "-Q_CURSE" }, Curses.Select(c => c.id));
        Main.CompletedDeck();
        // The thirteenth completion again gives three rolls, on top of the curses already there.
        Assert.Equal(6, Curses.Count);

        Main.Prestige();

        Assert.Empty(Curses);
        Assert.Equal(52, Main.deck.cards.Count);
    }

    [Fact]
    public void Without_any_unlocked_curse_a_roll_adds_nothing()
    {
        // The eighth completion is due two rolls, so an empty result comes from the locks and not
        // from the count.
        Main.deckCompletions.Set(7);
        foreach (CardType type in CardType.cardTypes) type.loc.Dolock();

        Main.CompletedDeck();

        Assert.Empty(Curses);
        Assert.Equal(new LargeNumber(8), Main.deckCompletions.v);
    }

    [Fact]
    public void The_best_completion_count_is_kept_across_a_lower_run()
    {
        Main.highestDeckCompletions.Set(5);
        // The run only reaches 2, below the best of 5, which must not be lowered to it.
        Main.deckCompletions.Set(1);

        Main.CompletedDeck();

        Assert.Equal(new LargeNumber(5), Main.highestDeckCompletions.v);
    }
}
