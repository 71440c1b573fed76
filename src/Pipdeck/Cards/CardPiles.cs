namespace Pipdeck.Cards;

/// <summary>The six card piles of a game; built at first activation.</summary>
public sealed class CardPiles
{
    /// <summary>Every card that exists, the current run's deck, the next run's deck, the offered cards, the hand and the undrawn cards.</summary>
    public CardPile collection = null!, deck = null!, nextDeck = null!, choosePile = null!, hand = null!, drawPile = null!;
}
