using Pipdeck.Cards;
using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Core;

public partial class Main
{
    public CardManager cardManager = null!;

    /// <summary>Every card that exists, the current run's deck, the next run's deck, the offered cards, the hand and the undrawn cards.</summary>
    public CardPile collection = null!, deck = null!, nextDeck = null!, choosePile = null!, hand = null!, drawPile = null!;

    /// <summary>The saved deck presets.</summary>
    public List<CardPile> deckPresets = new();

    /// <summary>The card popup of the screens: shows one card in its card display. Nothing is shown while none is set.</summary>
    public Action<Card>? cardPopup;

    partial void BuildSubsystemHandlers()
    {
        BuildAdRewardHandler();
        cardManager = new CardManager();
        BuildWheel();
        BuildChallengeHandler();
    }

    partial void BuildAdRewardHandler();

    partial void BuildWheel();

    partial void BuildChallengeHandler();

    partial void BuildCardPiles()
    {
        collection = new CardPile("collection", new List<Card>());
        deck = new CardPile("deck", CardPile.GetDefaultCards());
        nextDeck = new CardPile("nextDeck", CardPile.GetDefaultCards());
        choosePile = new CardPile("choosePile", new List<Card>());
        hand = new CardPile("hand", new List<Card>());
        drawPile = new CardPile("drawPile", new List<Card>());
        LoadDeckPresets();
    }

    partial void PrepareCards()
    {
        // Only the cards the collection lacks, so a saved collection does not grow with every start.
        var held = collection.cards.Select(c => c.id).ToHashSet();
        collection.AddCards(CardPile.GetAllColorsMultiple(CardType.cardTypes.Select(t => t.name)).Where(c => !held.Contains(c.id)).ToList());
        Lock firstStart = Lock.Get("firstStart");
        if (!firstStart.unlocked)
        {
            drawPile.CopyCards(deck);
            firstStart.Unlock();
        }
        if (choosePile.cards.Count == 0) SetChooseableCards();
        foreach (CardType type in collection.cardTypes)
            if (type.GetAmount() > 0) type.TriggerOnAdd();
    }

    partial void ConnectDeckToCardProgression()
    {
        deck.OnChanged += () => cardProgressionMulti.SetMultiplier("cv_" + cardProgressionPerCard.name,
            cardProgressionPerCard.ModValue() * deck.cards.Count, Multiplier.Type.Add, "", false,
            DeckSizeTemplate(), Format.Number(cardProgressionPerCard.ModValue()));
        cardProgressionPerCard.Connect(cardProgressionMulti, v => v * deck.cards.Count, Multiplier.Type.Add, null, DeckSizeTemplate());
        // Multipliers named after a card type read as plurals: "K" → "Ks".
        Multiplier.multiplierNameFormats.Add(new MultiplierNameFormat(s => CardType.Get(s) is not null ? s + "s" : s));
    }

    string DeckSizeTemplate() => deck.cards.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + "*%value%";

    partial void SubscribeChooseableCards() => choooseableCardsNum.OnUpgrade += _ => SetChooseableCards();

    partial void RunCardMinuteTrigger()
    {
        foreach (CardType type in CardType.cardTypes) type.OnMinute(1);
    }

    partial void CardsOnAscend()
    {
        foreach (CardType type in collection.cardTypes) type.OnAscend(1);
    }
}
