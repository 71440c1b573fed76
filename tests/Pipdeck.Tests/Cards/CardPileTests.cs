/*
 * Exercises card piles through a freshly started game: the default deck, saving and loading,
 * removal by equality, random offers and the two sort orders. A pile is bound to the save entry
 * "cp_" plus its name, which its constructor reads and later changes rewrite as ids joined by "|".
 * Tests that build a pile named "test" therefore share the entry "cp_test" with the store, and
 * anything to be loaded has to be stored before the constructor runs. Cards are written as ids
 * such as "K_HEARTS".
 */
using Pipdeck.Cards;
using Pipdeck.Core;
using Pipdeck.Persistence;
using Pipdeck.Tests.Support;

namespace Pipdeck.Tests.Cards;

[Collection(GameCollection.Name)]
public class CardPileTests : CardGameTest
{
    /// <summary>
    /// Turns an id into a card by splitting at the underscore: "K_HEARTS" gives type "K" and colour
    /// HEARTS. The colour part must match a colour name exactly, or parsing throws.
    /// </summary>
    static Card C(string id)
    {
        string[] parts = id.Split('_');
        return new Card(parts[0], Card.ParseColorType(parts[1]));
    }

    [Fact]
    public void The_standard_deck_is_thirteen_types_each_in_diamonds_clubs_hearts_spades()
    {
        List<Card> cards = CardPile.GetDefaultCards();

        Assert.Equal(52, cards.Count);
        Assert.Equal(new[] { "2_DIAMONDS", "2_CLUBS", "2_HEARTS", "2_SPADES", "3_DIAMONDS" }, cards.Take(5).Select(c => c.id));
        Assert.Equal("A_SPADES", cards[^1].id);
        // Distinct keeps the order of first appearance, so this checks the order of the types as
        // well as their set.
        Assert.Equal(CardPile.StandardTypes, cards.Select(c => c.cardType.name).Distinct());
    }

    [Theory]
    [InlineData("deck", 52)]
    [InlineData("nextDeck", 52)]
    [InlineData("hand", 0)]
    [InlineData("choosePile", 0)]
    public void A_pile_saved_empty_loads_its_default(string pile, int expectedCards)
    {
        // Clearing leaves an entry with an empty text, not a missing one, and loading has to treat
        // that as a reason to use the default.
        CardPile.GetCardPile(pile)!.Clear();
        Assert.Equal("", Store.save.data["cp_" + pile]);
        // Quitting writes the save to the platform's storage, which the second game started on the
        // same platform reads.
        Main.OnApplicationQuit();

        HeadlessGame.Start(game.Platform);

        CardPile loaded = CardPile.GetCardPile(pile)!;
        if (pile == "choosePile") Assert.NotEmpty(loaded.cards); // an empty offer is dealt anew at start
        else Assert.Equal(expectedCards, loaded.cards.Count);
    }

    [Fact]
    public void Saved_cards_of_unknown_types_are_skipped_and_unreadable_colours_are_logged_and_skipped()
    {
        // Two of the four ids are bad in different ways: Z9 is no known type, and PURPLE is no
        // colour. The other two must survive in their saved order.
        Store.SetItem("cp_test", new[] { "K_HEARTS", "Z9_CLUBS", "Q_PURPLE", "2_CURSE" });
        List<string> errors = Logged.Errors();

        var pile = new CardPile("test", new List<Card>());

        Assert.Equal(new[] { "K_HEARTS", "2_CURSE" }, pile.cards.Select(c => c.id));
        Assert.Single(errors, e => e.Contains("Q_PURPLE"));
        // The entry has lost the skipped ids, so loading also writes the filtered list back.
        Assert.Equal("K_HEARTS|2_CURSE", Store.save.data["cp_test"]);
    }

    [Fact]
    public void Cards_are_equal_by_id_and_removal_takes_the_first_equal_card()
    {
        // Two equal cards in one pile are allowed, and their positions 0 and 2 show which one a
        // removal takes.
        var pile = new CardPile("test", new List<Card> { C("K_HEARTS"), C("Q_HEARTS"), C("K_HEARTS") });
        int changes = 0;
        pile.OnChanged += () => changes++;

        Assert.Equal(C("K_HEARTS"), pile.cards[2]);
        Assert.NotEqual(C("K_SPADES"), pile.cards[0]);
        pile.RemoveCard(C("K_HEARTS"));
        pile.RemoveCard(C("A_CLUBS"));

        Assert.Equal(new[] { "Q_HEARTS", "K_HEARTS" }, pile.cards.Select(c => c.id));
        Assert.Equal(new[] { "Q", "K" }, pile.cardTypes.Select(t => t.name));
        // The second call finds no A_CLUBS and leaves the cards alone; the two calls together
        // raise the event twice.
        Assert.Equal(2, changes);
        Assert.Equal("Q_HEARTS|K_HEARTS", Store.save.data["cp_test"]);
    }

    [Fact]
    public void An_unknown_colour_name_is_an_error()
    {
        // Colour names are case-sensitive.
        Assert.Throws<FormatException>(() => Card.ParseColorType("hearts"));
        Assert.Equal(Card.ColorType.CURSE, Card.ParseColorType("CURSE"));
    }

    [Fact]
    public void Offered_cards_never_hold_two_of_one_type()
    {
        // The pile holds several cards but just two types, so a request for five can yield no more
        // than two.
        var pile = new CardPile("test", CardPile.GetAllColorsMultiple(new[] { "3", "4" }));
        for (int i = 0; i < 200; i++)
        {
            List<Card> offered = pile.GetRandom(5);
            Assert.Equal(2, offered.Count);
            Assert.NotEqual(offered[0].cardType, offered[1].cardType);
        }
        // A request for zero cards and a request to an empty pile both give an empty list instead
        // of failing.
        Assert.Empty(pile.GetRandom(0));
        Assert.Empty(new CardPile("empty", new List<Card>()).GetRandom(3));
    }

    /// <summary>
    /// One card of weight 2 against one of weight 1 for a single slot: the heavier is picked with
    /// p = 2/3. In n = 3000 seeded picks the count is binomial with mean 2000 and standard deviation
    /// sqrt(n p (1 − p)) ≈ 25.8; the tolerance of ±130 is five standard deviations, and equal weights
    /// (mean 1500) or a reversed weighting (mean 1000) lie far outside it.
    /// </summary>
    [Fact]
    public void A_type_of_weight_two_is_offered_about_twice_as_often_as_one_of_weight_one()
    {
        // The expected 2 : 1 ratio rests on these two weights, so they are checked first; a change
        // in the card content then fails here and not in the statistics.
        Assert.Equal(2.0, T("K").weight.ToDouble());
        Assert.Equal(1.0, T("Q").weight.ToDouble());
        var pile = new CardPile("test", new List<Card> { C("Q_HEARTS"), C("K_HEARTS") });

        const int picks = 3000;
        int heavy = Enumerable.Range(0, picks).Count(_ => pile.GetRandom(1)[0].cardType.name == "K");

        Assert.InRange(heavy, 2000 - 130, 2000 + 130);
    }

    [Fact]
    public void Alphabetical_order_puts_numbers_by_value_before_letters_and_curses_last()
    {
        // A plain text sort would put "10" and "111" before "2", so this input tells comparison by
        // value from comparison by characters.
        var cards = new[] { "-2", "K", "111", "A", "10", "-A", "Q", "3", "J", "2" }
            .Select(n => new Card(n, Card.ColorType.HEARTS)).ToList();

        CardSortMode.Sort(cards, CardSortMode.SortMode.ALPHABETICALLY);

        var names = cards.Select(c => c.cardType.name).ToList();
        Assert.Equal(new[] { "2", "3", "10", "111", "A", "J", "K", "Q" }, names.Take(8));
        // The order among curses is left open: they are sorted here before the comparison, and
        // just their place after the other eight is fixed.
        Assert.Equal(new[] { "-2", "-A" }, names.Skip(8).OrderBy(n => n, StringComparer.Ordinal));
    }

    [Fact]
    public void Priority_order_sorts_by_the_types_priority()
    {
        // A lower number comes first, so -5 moves Q ahead of 2, which would otherwise lead.
        T("Q").SetPriority(-5);
        var cards = new[] { "2", "Q", "A" }.Select(n => new Card(n, Card.ColorType.CLUBS)).ToList();

        CardSortMode.Sort(cards, CardSortMode.SortMode.PRIORITY);

        Assert.Equal(new[] { "Q", "2", "A" }, cards.Select(c => c.cardType.name));
    }
}
