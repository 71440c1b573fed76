using Pipdeck.Model;

namespace Pipdeck.Cards;

/// <summary>
/// What the card types and cards read from the rest of the game: the economy they change, the
/// piles, and the screen's hooks for showing a card and telling how a locked one is unlocked.
/// The game builds one and hands it to the catalog, which hands it to every card type.
/// </summary>
public sealed class CardContext
{
    public readonly Economy economy;
    public readonly CardPiles piles;

    /// <summary>Told after each gilding.</summary>
    public readonly Action onGilded;

    /// <summary>The card popup of the screens: shows one card in its card display. Nothing is shown while none is set.</summary>
    public Action<Card>? cardPopup;

    /// <summary>How a locked card's type is unlocked, or null when nothing unlocks it.</summary>
    public Func<Card, string?> unlockHint = _ => null;

    public CardContext(Economy economy, CardPiles piles, Action onGilded)
    {
        this.economy = economy;
        this.piles = piles;
        this.onGilded = onGilded;
    }
}
