/*
 * Covers the way of a card from the offer in choosePile to the hand, and what DrawCard spends,
 * counts and deals afterwards. The tests usually fix the offer first, set cardDraws and the
 * multiDraw setting, then draw and compare hand, draw pile, remaining draws and type amounts. Some
 * of them quit and start again on the same platform, because a restored offer no longer shares its
 * card objects with the draw pile.
 */
using Pipdeck.Cards;
using Pipdeck.Core;

namespace Pipdeck.Tests.Cards;

[Collection(GameCollection.Name)]
public class CardDrawTests : CardGameTest
{
    /// <summary>
    /// Replaces the offer with a single card of the type. The card is the very object lying in the
    /// draw pile and stays there until it is drawn; First throws if the pile has none of that type.
    /// </summary>
    Card OfferedOfType(string type)
    {
        Card card = Main.drawPile.cards.First(c => c.cardType.name == type);
        Main.choosePile.Clear();
        Main.choosePile.AddCard(card);
        return card;
    }

    /// <summary>
    /// The pile holds four cards of type 7. With multi-draw on, 3 draws take 3 cards and 10 draws
    /// take all 4, leaving 6; with it off, one card is taken however many draws are left.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 3)]
    [InlineData(true, 10, 4)]
    [InlineData(false, 3, 1)]
    public void Multi_draw_takes_the_other_cards_of_the_type_as_far_as_the_draws_last(bool multiDraw, int draws, int expectedDrawn)
    {
        Main.settings.Get("multiDraw")!.Set(multiDraw ? "True" : "False");
        Main.cardDraws.Set(draws);
        Card chosen = OfferedOfType("7");

        Main.DrawCard(chosen);

        Assert.Equal(expectedDrawn, Main.hand.cards.Count);
        // The chosen card is moved first and its siblings follow, so a shortage of draws cannot
        // cost the player the card that was picked.
        Assert.Equal(chosen, Main.hand.cards[0]);
        Assert.All(Main.hand.cards, c => Assert.Equal("7", c.cardType.name));
        Assert.Equal(draws - expectedDrawn, Main.cardDraws.value.ToDouble());
        Assert.Equal(expectedDrawn, T("7").amount.ToDouble());
        Assert.Equal(52 - expectedDrawn, Main.drawPile.cards.Count);
        Assert.Equal(expectedDrawn, Main.cardsDrawnCurrentRun.v.ToDouble());
        Assert.Equal(expectedDrawn, Main.highestCardsDrawn.v.ToDouble());
    }

    [Fact]
    public void After_a_restart_multi_draw_takes_the_offered_card_once()
    {
        Main.settings.Get("multiDraw")!.Set("True");
        Main.cardDraws.Set(10);
        OfferedOfType("K");
        Main.OnApplicationQuit();
        // The offer and the draw pile come back from the save as separate objects of the same cards.
        Main restarted = HeadlessGame.Start(game.Platform).Main;
        Card chosen = Assert.Single(restarted.choosePile.cards);

        restarted.DrawCard(chosen);

        // Distinct and plain count must agree. If the chosen card were not recognised as the one
        // in the restored draw pile, it would be taken a second time as its own sibling.
        Assert.Equal(4, restarted.hand.cards.Distinct().Count());
        Assert.Equal(4, restarted.hand.cards.Count);
        Assert.Equal(48, restarted.drawPile.cards.Count);
        Assert.Equal(6.0, restarted.cardDraws.value.ToDouble());
        Assert.Equal(4.0, T("K").amount.ToDouble());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Multi_draw_of_a_curse_takes_every_other_copy_of_that_curse_once(bool restart)
    {
        // All copies of a curse share one id; each is its own card in the draw pile.
        Main.settings.Get("multiDraw")!.Set("True");
        Main.cardDraws.Set(10);
        // Raises the draw pile from 52 to 55 cards. Drawing the three curses brings it back to 52
        // and leaves 10 - 3 = 7 draws.
        Main.drawPile.AddCards([new Card(T("-Q"), Card.ColorType.CURSE), new Card(T("-Q"), Card.ColorType.CURSE), new Card(T("-Q"), Card.ColorType.CURSE)]);
        Main.choosePile.Clear();
        Main.choosePile.AddCard(Main.drawPile.cards.First(c => c.cardType.name == "-Q"));
        Main current = Main;
        if (restart)
        {
            Main.OnApplicationQuit();
            current = HeadlessGame.Start(game.Platform).Main;
        }
        Card chosen = Assert.Single(current.choosePile.cards);

        current.DrawCard(chosen);

        Assert.Equal(3, current.hand.cards.Count);
        Assert.All(current.hand.cards, c => Assert.Equal("-Q_CURSE", c.id));
        // The copies have the same id, so telling them apart takes a comparison by reference;
        // three different objects prove that none was added twice.
        Assert.Equal(3, current.hand.cards.Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.DoesNotContain(current.drawPile.cards, c => c.cardType.name == "-Q");
        Assert.Equal(52, current.drawPile.cards.Count);
        Assert.Equal(7.0, current.cardDraws.value.ToDouble());
        Assert.Equal(3.0, T("-Q").amount.ToDouble());
    }

    [Fact]
    public void Without_a_card_draw_nothing_moves_nothing_is_spent_and_the_offer_stays()
    {
        // Half a draw does not pay for a card: one needs a whole draw, and the fraction must stay
        // untouched.
        Main.cardDraws.Set(0.5);
        var offered = Main.choosePile.cards.Select(c => c.id).ToList();
        int drawn = 0;
        Main.OnDrawCard += () => drawn++;

        Main.DrawCard(Main.choosePile.cards[0]);

        Assert.Empty(Main.hand.cards);
        Assert.Equal(52, Main.drawPile.cards.Count);
        Assert.Equal(0.5, Main.cardDraws.value.ToDouble());
        Assert.Equal(offered, Main.choosePile.cards.Select(c => c.id));
        Assert.Equal(0, drawn);
    }

    [Fact]
    public void A_draw_pays_the_per_draw_effects_counts_the_card_plays_a_sound_and_deals_a_new_offer_from_the_draw_pile()
    {
        Main.cardDraws.Set(1);
        int drawn = 0;
        Main.OnDrawCard += () => drawn++;
        Card card = Main.choosePile.cards[0];

        Main.DrawCard(card);

        Assert.Equal(1, drawn);
        Assert.Contains("card", game.Platform.Presentation.Sounds);
        Assert.DoesNotContain(card, Main.drawPile.cards);
        Assert.Equal(2, Main.choosePile.cards.Count);
        // The new offer is dealt after the drawn card has left the pile, so it cannot contain that
        // card again.
        Assert.All(Main.choosePile.cards, c => Assert.Contains(c, Main.drawPile.cards));
        // An equal number of cards and types means that no type is offered twice.
        Assert.Equal(Main.choosePile.cards.Count, Main.choosePile.cardTypes.Count);
    }

    [Fact]
    public void The_offer_size_follows_the_upgrade_but_never_exceeds_the_distinct_types()
    {
        // Enough prestige to pay for the upgrade, which raises the offer from two cards to three
        // without a call to SetChooseableCards here.
        Main.prestige.Set(1e30);
        Main.choooseableCardsNum.UpgradeOnce();
        Assert.Equal(3, Main.choosePile.cards.Count);

        Main.drawPile.Clear();
        // Eight cards but two types. The offer holds one card per type, so it stops at 2 although
        // the upgrade allows 3.
        Main.drawPile.AddCards(CardPile.GetAllColorsMultiple(new[] { "5", "6" }));
        Main.SetChooseableCards();
        Assert.Equal(2, Main.choosePile.cards.Count);
    }

    [Fact]
    public void Leaving_the_hand_lowers_the_amounts()
    {
        Main.settings.Get("multiDraw")!.Set("True");
        Main.cardDraws.Set(4);
        Main.DrawCard(OfferedOfType("Q"));
        Assert.Equal(4.0, T("Q").amount.ToDouble());
        // Each counted Q adds one to diceRows, so the written value has to follow the amount up
        // and also back down to zero when the hand is emptied.
        Assert.Equal(4.0, Written("diceRows", "Q").ToDouble());

        Main.RemoveFromHand(Main.hand.cards[0]);
        Assert.Equal(3, Main.hand.cards.Count);
        Assert.Equal(3.0, T("Q").amount.ToDouble());

        Main.RemoveAllFromHand();
        Assert.Empty(Main.hand.cards);
        Assert.Equal(0.0, T("Q").amount.ToDouble());
        Assert.Equal(0.0, Written("diceRows", "Q").ToDouble());
    }

    [Fact]
    public void Gilding_is_possible_only_for_unlocked_non_curse_types_within_the_available_gildings_and_last_runs_completions()
    {
        Assert.False(Main.AnyCardGildable());

        // Completions of the last run and available gildings are both set to one, which lets K be
        // gilded a single time. The curse twin and the locked "C" stay excluded whatever these
        // numbers are.
        Main.deckCompletionsPrev.Set(1);
        Main.gildingsAvailable.Set(1);
        Assert.True(Main.AnyCardGildable());
        Assert.True(T("K").Gildable());
        Assert.False(T("-K").Gildable());
        Assert.False(T("C").Gildable());

        T("K").Gild();
        Assert.False(T("K").Gildable());
    }
}
