using System.Globalization;
using Pipdeck.Cards;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Core.Content;

/// <summary>The six card piles, what a start does with them, and how the deck feeds the deck progression.</summary>
public static class CardPileDefinitions
{
    public static void Build(Main main)
    {
        CardPiles piles = main.piles;
        piles.collection = new CardPile("collection", new List<Card>());
        piles.deck = new CardPile("deck", CardPile.GetDefaultCards());
        piles.nextDeck = new CardPile("nextDeck", CardPile.GetDefaultCards());
        piles.choosePile = new CardPile("choosePile", new List<Card>());
        piles.hand = new CardPile("hand", new List<Card>());
        piles.drawPile = new CardPile("drawPile", new List<Card>());
    }

    /// <summary>
    /// Fills the collection, seeds the draw pile on the very first start, deals the offered cards
    /// when none are offered and re-applies the effects of owned cards.
    /// </summary>
    public static void PrepareCards(Main main)
    {
        CardPile collection = main.collection;
        // Only the cards the collection lacks, so a saved collection does not grow with every start.
        var held = collection.cards.Select(c => c.id).ToHashSet();
        collection.AddCards(CardPile.GetAllColorsMultiple(CardType.cardTypes.Select(t => t.name)).Where(c => !held.Contains(c.id)).ToList());
        Lock firstStart = Lock.Get("firstStart");
        if (!firstStart.unlocked)
        {
            main.drawPile.CopyCards(main.deck);
            firstStart.Unlock();
        }
        if (main.choosePile.cards.Count == 0) main.SetChooseableCards();
        // The saved ascensions stand while the values pass through the amounts of a part of the cards.
        using (Dice.Dice.HoldAscensions())
            foreach (CardType type in collection.cardTypes)
                if (type.GetAmount() > 0) type.TriggerOnAdd();
    }

    /// <summary>The deck size feeds the card progression multiplier; multiplier names of card types read as plurals.</summary>
    public static void ConnectDeckToCardProgression(Main main)
    {
        CardPile deck = main.deck;
        Value perCard = main.cardProgressionPerCard, progressionMulti = main.cardProgressionMulti;
        string DeckSizeTemplate() => deck.cards.Count.ToString(CultureInfo.InvariantCulture) + "*%value%";

        // The deck's size and the value per card feed one multiplier, whose breakdown names the deck's
        // size of now, not of the start. A change of the deck shows the value per card as it is then;
        // otherwise the breakdown formats it when drawn.
        void Feed(string formatValue)
        {
            Multiplier? fed = progressionMulti.SetMultiplier("cv_" + perCard.name, perCard.ModValue() * deck.cards.Count,
                Multiplier.Type.Add, "", false, DeckSizeTemplate(), formatValue);
            if (fed is not null) fed.formatValueFunc ??= () => Format.Number(perCard.ModValue(), 2, 10, true);
        }
        deck.OnChanged += () => Feed(Format.Number(perCard.ModValue()));
        perCard.OnChange += _ => Feed("");
        Feed("");
        // Multipliers named after a card type read as plurals: "K" → "Ks".
        Multiplier.multiplierNameFormats.Add(new MultiplierNameFormat(s => CardType.Get(s) is not null ? s + "s" : s));
    }
}
