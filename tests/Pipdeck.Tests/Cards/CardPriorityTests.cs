/*
 * Checks how card types are ordered by priority, where a lower number means an earlier place.
 * GetSorted both returns the order and renumbers the types, and IncreasePriority exchanges numbers
 * with the closest earlier type in the deck.
 */
using Pipdeck.Cards;

namespace Pipdeck.Tests.Cards;

[Collection(GameCollection.Name)]
public class CardPriorityTests : CardGameTest
{
    [Fact]
    public void Sorting_renumbers_the_priorities_densely_from_zero_and_saves_them()
    {
        T("K").SetPriority(-3);

        List<CardType> sorted = CardType.GetSorted();

        Assert.Equal("K", sorted[0].name);
        // K's -3 becomes 0 and the others close up behind it, so the 122 types use exactly 0 to
        // 121.
        Assert.Equal(Enumerable.Range(0, 122), sorted.Select(t => t.priority));
        Assert.Equal("1", sorted[1].name);
        Assert.Equal("0", Pipdeck.Persistence.Store.save.data["ct_K_p"]);
        Assert.Equal("121", Pipdeck.Persistence.Store.save.data["ct_-1_p"]);
    }

    [Fact]
    public void Raising_the_priority_swaps_with_the_nearest_type_above_that_is_in_the_deck()
    {
        int raised = 0;
        CardType.SortingChanged += () => raised++;
        // Above 2 in the registry only 1 lies, and 1 is not in the deck.
        T("2").IncreasePriority();
        Assert.Equal(0, raised);

        // Renumbering first gives the two types distinct, current numbers to exchange.
        CardType.GetSorted();
        int five = T("5").priority, six = T("6").priority;
        T("6").IncreasePriority();

        Assert.Equal(1, raised);
        Assert.Equal(five, T("6").priority);
        Assert.Equal(six, T("5").priority);
    }

    [Fact]
    public void Types_outside_the_deck_are_passed_over()
    {
        // Between 10 and A lie only types outside the deck (11 … 777).
        CardType.GetSorted();
        int ten = T("10").priority, a = T("A").priority;
        T("A").IncreasePriority();

        // A and 10 trade numbers directly, although other types lie between them.
        Assert.Equal(ten, T("A").priority);
        Assert.Equal(a, T("10").priority);
    }
}
