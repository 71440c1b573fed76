using Pipdeck.Cards;
using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Core.Features;

/// <summary>
/// The draw pile ran empty: the hand is cleared without lowering amounts, curses may join the deck,
/// the draw pile is refilled from the deck and the completion is counted.
/// </summary>
public sealed class DeckCompletion
{
    readonly Main main;
    readonly Action raiseCompletion;

    /// <param name="raiseCompletion">Raises the central object's event at the end of a completion.</param>
    public DeckCompletion(Main main, Action raiseCompletion)
    {
        this.main = main;
        this.raiseCompletion = raiseCompletion;
    }

    public void CompletedDeck()
    {
        main.hand.Clear();
        AddCurses();
        main.drawPile.Clear();
        main.drawPile.CopyCards(main.deck);
        main.deckCompletions.Add(1);
        if (main.deckCompletions.ModValue() > main.highestDeckCompletions.ModValue())
            main.highestDeckCompletions.Set(main.deckCompletions.ModValue());
        raiseCompletion();
    }

    /// <summary>
    /// From the fourth completion of a run on, one curse roll per four completions (counting this
    /// one); each roll adds a curse card to the deck unless it falls under the curse prevention.
    /// A prevention of 1 prevents every curse, also for a draw of exactly 1.
    /// </summary>
    void AddCurses()
    {
        LargeNumber completions = main.deckCompletions.ModValue();
        if (!(completions > 2)) return;
        double rolls = LargeNumber.Floor((completions + 1) / 4).ToDouble();
        LargeNumber prevention = main.cursePrevention.ModValue();
        List<CardType> curses = CardType.cardTypes.FindAll(t => t.curse && t.loc.unlocked);
        for (int i = 0; i < rolls; i++)
        {
            // With no unlocked curse a roll that hits has nothing to add.
            if (GamePlatform.Random.Value < prevention || prevention >= 1 || curses.Count == 0) continue;
            main.deck.AddCard(new Card(Util.GetRandom(curses), Card.ColorType.CURSE));
        }
    }
}
