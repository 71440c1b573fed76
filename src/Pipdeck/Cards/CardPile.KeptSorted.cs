namespace Pipdeck.Cards;

public partial class CardPile
{
    /// <summary>The order the pile's own list is kept in once a screen shows it sorted; null while none does.</summary>
    public CardSortMode.SortMode? keptSortedBy;

    /// <summary>
    /// Keeps the pile's own list sorted by <paramref name="mode"/>: now, and after every change of the
    /// pile, of the draw order and of the unlocked card types, as a screen showing the whole pile
    /// sorted does. The order is the game's (a refilled draw pile takes it), so keeping it is an action
    /// of the game, not of the screen; the pile's own save still runs first.
    /// </summary>
    public void KeepSorted(CardSortMode.SortMode mode)
    {
        if (keptSortedBy is null)
        {
            OnChanged += SortKept;
            CardType.SortingChanged += SortKept;
            CardType.OnAnyUnlocked += SortKept;
        }
        keptSortedBy = mode;
        SortKept();
    }

    void SortKept() => CardSortMode.Sort(cards, keptSortedBy!.Value);
}
