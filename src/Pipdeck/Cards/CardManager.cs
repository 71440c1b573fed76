using Pipdeck.Foundation;
using Pipdeck.Model;

namespace Pipdeck.Cards;

/// <summary>
/// Builds the card catalog: the 61 card types with their effects, then one curse twin for each,
/// unlocks the standard deck and sets the start-up offer weights. Everything it creates registers
/// itself, so nothing reads this object afterwards.
/// </summary>
public partial class CardManager
{
    readonly CardContext context;
    readonly Economy economy;

    public CardManager(CardContext context)
    {
        this.context = context;
        economy = context.economy;
        BuildTemplates();
        BuildCatalog();
        // Backwards, so the twins appended meanwhile are not visited: the twin of the last type comes first.
        Util.ReverseForEach(CardType.cardTypes.ToList(), t => t.GetCurse());
        foreach (string name in CardPile.StandardTypes) CardType.Get(name)!.loc.Unlock();
        if (economy.highestDeckCompletions.ModValue() < 1)
        {
            // A player who never completed a deck is offered these two about twice as often.
            CardType.Get("2")!.weight = 2;
            CardType.Get("K")!.weight = 2;
        }
    }

    static Value DieValue(string diceId) =>
        Upgrade.Get("dice_" + diceId)?.value ?? throw new InvalidOperationException("The die upgrade \"dice_" + diceId + "\" does not exist.");

    /// <summary>The row-wide weight of one face (0-based) of a dice row.</summary>
    static Value FaceWeight(string groupName, int faceIndex) =>
        Value.Get(groupName + "_w_" + faceIndex) ?? throw new InvalidOperationException("The dice row \"" + groupName + "\" has no face weight " + faceIndex + ".");

    void Type(string name, params CardEffect[] effects) => new CardType(name, effects.ToList(), context);
}
