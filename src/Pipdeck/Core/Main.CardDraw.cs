using Pipdeck.Cards;
using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Core;

/// <summary>The card draw: offered cards, the hand and the draw pile.</summary>
public partial class Main
{
    /// <summary>
    /// Draws an offered card for card draws. With multi-draw, the other cards of its type in the
    /// draw pile follow as far as the card draws last. Deals new offered cards afterwards.
    /// </summary>
    public void DrawCard(Card card, bool multiDraw = true)
    {
        if (cardDraws.value < 1) return;
        if (multiDraw && settings.Get("multiDraw")!.GetBoolean())
        {
            var list = new List<Card> { card };
            list.AddRange(OtherCardsOfType(card));
            int drawn = 0;
            while (drawn < list.Count && cardDraws.value > drawn)
            {
                AddCardToHand(list[drawn]);
                drawn++;
            }
            cardDraws.Add(-drawn);
        }
        else
        {
            cardDraws.Add(-1);
            AddCardToHand(card);
        }
        SetChooseableCards();
    }

    /// <summary>
    /// The cards of the draw pile of the chosen card's type, leaving out the chosen card itself once:
    /// the same object, or after a restart (the offer and the draw pile load as separate objects)
    /// the first equal card. The copies of a curse are all equal by id, so only one is left out.
    /// </summary>
    List<Card> OtherCardsOfType(Card card)
    {
        List<Card> others = drawPile.cards.FindAll(c => c.cardType == card.cardType);
        int self = others.FindIndex(c => ReferenceEquals(c, card));
        if (self < 0) self = others.FindIndex(c => c.Equals(card));
        if (self >= 0) others.RemoveAt(self);
        return others;
    }

    /// <summary>Pays the per-draw effects, moves the card into the hand (completing the deck when it was the last) and counts it.</summary>
    public void AddCardToHand(Card card)
    {
        foreach (CardType type in collection.cardTypes) type.OnDrawCard();
        drawPile.TransferCard(card, hand);
        if (drawPile.cards.Count == 0) CompletedDeck();
        card.cardType.OnAdd(card);
        SoundPlayer.Play("card");
        cardsDrawnCurrentRun.Add(1);
        highestCardsDrawn.Set(LargeNumber.Max(highestCardsDrawn.v, cardsDrawnCurrentRun.v));
        OnDrawCard?.Invoke();
    }

    public void RemoveFromHand(Card card)
    {
        hand.RemoveCard(card);
        card.cardType.OnRemove(card);
    }

    public void RemoveAllFromHand()
    {
        foreach (Card card in hand.cards) card.cardType.OnRemove(card);
        hand.Clear();
    }

    /// <summary>Offers new cards from the draw pile, as many as the offered-cards upgrade allows, never two of one type.</summary>
    public void SetChooseableCards()
    {
        choosePile.Clear();
        int n = (int)choooseableCardsNum.value.ModValue().ToDouble();
        foreach (Card card in drawPile.GetRandom(n, false)) choosePile.AddCard(card, true);
    }

    /// <summary>Whether some card type of the collection can be gilded now.</summary>
    public bool AnyCardGildable() => collection.cardTypes.Exists(t => t.Gildable());
}
