using System.Globalization;

namespace Pipdeck.Cards;

/// <summary>The orders in which card lists are shown.</summary>
public static class CardSortMode
{
    public enum SortMode
    {
        PRIORITY = 0,
        ALPHABETICALLY = 1,
    }

    /// <summary>Sorts in place; not stable. Any other mode leaves the list as it is.</summary>
    public static void Sort(List<Card> cards, SortMode sortMode)
    {
        switch (sortMode)
        {
            case SortMode.PRIORITY:
                cards.Sort((a, b) => a.cardType.priority.CompareTo(b.cardType.priority));
                break;
            case SortMode.ALPHABETICALLY:
                cards.Sort((a, b) => CompareAlphabetically(a.cardType, b.cardType));
                break;
        }
    }

    /// <summary>Non-curses first; numeric names by value and before other names; the rest by culture-aware comparison.</summary>
    static int CompareAlphabetically(CardType a, CardType b)
    {
        if (a.curse != b.curse) return a.curse ? 1 : -1;
        bool aNumeric = TryWhole(a.name, out int aNumber), bNumeric = TryWhole(b.name, out int bNumber);
        if (aNumeric && bNumeric) return aNumber.CompareTo(bNumber);
        if (aNumeric != bNumeric) return aNumeric ? -1 : 1;
        return string.Compare(a.name, b.name, CultureInfo.CurrentCulture, CompareOptions.None);
    }

    static bool TryWhole(string name, out int number) =>
        int.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
}
