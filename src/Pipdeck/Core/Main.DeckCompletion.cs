using Pipdeck.Cards;
using Pipdeck.Foundation;
using Pipdeck.Platform;

namespace Pipdeck.Core;

public partial class Main
{
    public partial void CompletedDeck()
    {
        hand.Clear();
        AddCurses();
        drawPile.Clear();
        drawPile.CopyCards(deck);
        deckCompletions.Add(1);
        if (deckCompletions.ModValue() > highestDeckCompletions.ModValue()) highestDeckCompletions.Set(deckCompletions.ModValue());
        OnCompletion?.Invoke();
    }

    /// <summary>
    /// From the fourth completion of a run on, one curse roll per four completions (counting this
    /// one); each roll adds a curse card to the deck unless it falls under the curse prevention.
    /// A prevention of 1 prevents every curse, also for a draw of exactly 1.
    /// </summary>
    void AddCurses()
    {
        LargeNumber completions = deckCompletions.ModValue();
        if (!(completions > 2)) return;
        double rolls = LargeNumber.Floor((completions + 1) / 4).ToDouble();
        LargeNumber prevention = cursePrevention.ModValue();
        List<CardType> curses = CardType.cardTypes.FindAll(t => t.curse && t.loc.unlocked);
        for (int i = 0; i < rolls; i++)
        {
            // With no unlocked curse a roll that hits has nothing to add.
            if (GamePlatform.Random.Value < prevention || prevention >= 1 || curses.Count == 0) continue;
            deck.AddCard(new Card(Util.GetRandom(curses), Card.ColorType.CURSE));
        }
    }
}
