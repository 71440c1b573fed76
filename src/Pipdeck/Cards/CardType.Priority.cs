
namespace Pipdeck.Cards;

public partial class CardType
{
    public void SetPriority(int prio)
    {
        priority = prio;
        SavePriority();
    }

    /// <summary>All card types by priority; renumbers the priorities densely from 0 and saves them.</summary>
    public static List<CardType> GetSorted()
    {
        var sorted = new List<CardType>(cardTypes);
        sorted.Sort((a, b) => a.priority.CompareTo(b.priority));
        for (int i = 0; i < sorted.Count; i++) sorted[i].SetPriority(i);
        return sorted;
    }

    /// <summary>Swaps priorities with the nearest type above this one that is in the deck; types not in the deck are passed over.</summary>
    public void IncreasePriority()
    {
        List<CardType> sorted = GetSorted();
        List<CardType> inDeck = context.piles.deck.cardTypes;
        for (int j = sorted.IndexOf(this) - 1; j >= 0; j--)
        {
            CardType above = sorted[j];
            if (!inDeck.Exists(t => t.name == above.name)) continue;
            int own = priority;
            SetPriority(above.priority);
            above.SetPriority(own);
            SortingChanged?.Invoke();
            return;
        }
    }
}
